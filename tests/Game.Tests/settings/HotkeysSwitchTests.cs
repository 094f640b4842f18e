/*
 * Checks the hotkeys switch of the settings popup: how it reads its stored choice, how a tap
 * changes and saves it, and where it sits on the card. The choice is an integer in the preference
 * store, 1 for on and 0 for off, read when a world starts. A restart therefore shows whether a tap
 * really reached the store.
 */
using Engine.Graphics;
using Engine.Storage;
using Engine.UI;
using Game.Settings;
using Game.Tests.Support;

namespace Game.Tests.Preferences;

public sealed class HotkeysSwitchTests
{
    /// <summary>
    /// Looks the switch up in the world it is given, because a restarted world has a switch of its
    /// own.
    /// </summary>
    private static HotkeysSwitch Switch(SettingsWorld world) => world.Parts.Settings!.Hotkeys!;

    /// <summary>
    /// The popup must be open and have run a frame before the tap can land on the entry.
    /// </summary>
    private static void TapSwitch(SettingsWorld world)
    {
        world.Settings.popupON();
        world.Headless.Step();
        world.Headless.Tap(world.Settings.popup!.Find("Card/Hotkeys")!);
    }

    /// <summary>
    /// No stored value means on. Values other than 0 and 1 still give a state, 7 on and -2 off, but
    /// are logged under their key.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(7, true)]
    [InlineData(-2, false)]
    public void The_switch_starts_from_the_stored_choice_on_when_there_is_none(int? stored, bool on)
    {
        var store = new MemoryPreferenceStore();
        // For null the key is left out of the store altogether, which is the state of a new
        // player.
        if (stored is { } value)
        {
            store.SetInt(HotkeysSwitch.hotkeysKey, value);
        }
        using var log = new LogCapture();

        var world = new SettingsWorld(store);

        Assert.Equal(on, Switch(world).isOn);
        Assert.Equal(HotkeysSwitch.Prefix + (on ? "ON" : "OFF"), Switch(world).text!.Value);
        Assert.Equal(stored is not (null or 0 or 1), log.Text.Contains(HotkeysSwitch.hotkeysKey));
    }

    [Fact]
    public void A_tap_turns_them_off_at_once_for_good_and_another_turns_them_on()
    {
        var world = new SettingsWorld();
        TapSwitch(world);
        // The default of -1 tells a saved 0 from a key that was never written.
        Assert.Equal((false, 0), (Switch(world).isOn, world.Store.GetInt(HotkeysSwitch.hotkeysKey, -1)));
        Assert.Same(Switch(world).switchOff, Switch(world).knob!.Sprite);

        var restarted = world.Restart();
        Assert.False(Switch(restarted).isOn);
        TapSwitch(restarted);

        Assert.Equal((true, 1), (Switch(restarted).isOn, restarted.Store.GetInt(HotkeysSwitch.hotkeysKey, -1)));
        Assert.Equal(HotkeysSwitch.Prefix + "ON", Switch(restarted).text!.Value);
    }

    [Fact]
    public void The_grown_card_holds_the_switches_side_by_side_below_every_other_entry_and_stays_on_the_screen()
    {
        var world = new SettingsWorld();
        world.Settings.popupON();
        world.Headless.Step();
        var card = world.Settings.popup!.Find("Card")!;
        var row = card.Find("Hotkeys")!.RectTransform!.WorldRect;
        var beside = card.Find("PowerSaving")!.RectTransform!.WorldRect;
        var cardRect = card.RectTransform!.WorldRect;
        // Collects every other direct child of the card that has a button, so an entry added later
        // is covered without changing the test.
        var others = card.Children.Where(c => c.Name is not ("Hotkeys" or "PowerSaving") && c.GetComponent<Button>() is not null).Select(c => c.RectTransform!.WorldRect).ToList();

        // The far corner is tested one unit inside the right and bottom edges, so a row that ends
        // flush with the card still counts as inside.
        Assert.All([row, beside], r => Assert.True(cardRect.Contains(new(r.X, r.Y)) && cardRect.Contains(new(r.Right - 1, r.Bottom - 1)), $"{r} leaves the card {cardRect}"));
        Assert.True(row.Right <= beside.X && row.Y == beside.Y, $"{row} and {beside} are not side by side");
        // Y grows downward, so a bottom edge at or above the row's top means that the entry lies
        // over it.
        Assert.All(others, o => Assert.True(o.Bottom <= row.Y, $"{o} overlaps the switches at {row}"));
        Assert.True(cardRect.Y >= 0 && cardRect.Bottom <= Canvas.ReferenceHeight);
    }
}
