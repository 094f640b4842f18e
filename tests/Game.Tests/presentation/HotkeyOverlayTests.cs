/*
 * Checks the overlay that lists the hotkeys: which keys and taps open and close it, and that its
 * lines agree with what is bound. The tests drive it through HotkeyWorld, whose Press also lets
 * the panels settle. Listed joins the ordinary bindings with the help entry, and that sequence is
 * what the overlay's lines are compared with.
 */
using Engine.Input;
using Game.Presentation;
using Game.Scenes;

namespace Game.Tests.Presentation;

public sealed class HotkeyOverlayTests
{
    /// <summary>
    /// The order here is free, as both sides are sorted before they are compared. A key bound twice
    /// fails as well, because sorting keeps duplicates.
    /// </summary>
    private static readonly Key[] s_fullGame =
        [Key.D1, Key.D2, Key.D3, Key.D4, Key.D5, Key.D6, Key.B, Key.Space, Key.C, Key.U, Key.F1, Key.Question];

    /// <summary>
    /// The help hotkey is kept apart from the bindings and goes last, which is also its place in
    /// the overlay.
    /// </summary>
    private static IEnumerable<Hotkey> Listed(HotkeyWorld world) =>
        world.Hotkeys.bindings.Append(world.Hotkeys.help!);

    [Theory]
    [InlineData(Key.F1, Key.F1)]
    [InlineData(Key.Question, Key.Question)]
    [InlineData(Key.F1, Key.Question)]
    [InlineData(Key.Question, Key.Escape)]
    public void The_help_key_opens_the_list_and_the_help_key_or_back_closes_it(Key open, Key close)
    {
        var world = new HotkeyWorld();

        world.Press(open);
        Assert.True(world.Overlay.IsOpen);
        world.Press(close);

        Assert.False(world.Overlay.IsOpen);
    }

    [Fact]
    public void Back_closes_the_list_before_the_panel_behind_it()
    {
        var world = new HotkeyWorld();
        world.Press(Key.D1);
        world.Press(Key.F1);

        world.Press(Key.Escape);
        Assert.False(world.Overlay.IsOpen);
        Assert.Equal(DownPanelControler.togD, HotkeyWorld.OpenTab);
        world.Press(Key.Escape);

        Assert.Equal(DownPanelControler.NoPanel, HotkeyWorld.OpenTab);
    }

    [Fact]
    public void The_list_shows_each_hotkey_once_with_its_keys_and_action_and_the_full_game_binds_these_keys()
    {
        var world = new HotkeyWorld();
        var listed = Listed(world).ToList();

        // Compares in sequence, so a missing, extra or misplaced line fails.
        Assert.Equal(listed.Select(h => (h.KeyText, h.Action)), world.Overlay.lines.Select(l => (l.Keys.Value, l.Action.Value)));
        Assert.Equal(s_fullGame.Order(), listed.SelectMany(h => h.Keys).Order());
        Assert.Equal(listed.Count, listed.Select(h => h.Action).Distinct().Count());
    }

    [Fact]
    public void A_scene_without_the_hero_and_the_upgrades_binds_and_lists_neither()
    {
        // The lines must shrink with the bindings: the overlay is compared with what this scene
        // binds, not with a fixed list.
        var world = new HotkeyWorld(hero: false, progression: false);
        var keys = Listed(world).SelectMany(h => h.Keys).ToList();

        Assert.DoesNotContain(Key.Space, keys);
        Assert.DoesNotContain(Key.U, keys);
        Assert.Equal(Listed(world).Select(h => h.Action), world.Overlay.lines.Select(l => l.Action.Value));
    }

    [Fact]
    public void Tapping_beside_the_card_closes_the_list_and_tapping_the_card_does_not()
    {
        var world = new HotkeyWorld();
        world.Press(Key.F1);
        var card = world.Overlay.panel!.Find("Card")!;

        world.Headless.Tap(card);
        Assert.True(world.Overlay.IsOpen);
        // This point near the canvas corner lies outside the card, so the tap counts as beside it.
        world.Headless.Tap(8f, 8f);

        Assert.False(world.Overlay.IsOpen);
    }
}
