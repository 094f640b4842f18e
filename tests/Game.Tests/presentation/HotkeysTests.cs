/*
 * Checks what each hotkey does in the game: the number keys for the tabs, B for the buy amount,
 * Space for the hero, C for full bars and U for upgrades. Each test sets up a HotkeyWorld, presses
 * keys and reads the result from the scene's parts or from static state such as Wallet and
 * BuyAmount. Where timing matters the tests call Headless.PressKey directly, because world.Press
 * runs a further 0.3 seconds in which bars, boost and gold can move.
 */
using Engine.Input;
using Game.Career;
using Game.Core;
using Game.Economy;
using Game.Presentation;
using Game.Scenes;

namespace Game.Tests.Presentation;

public sealed class HotkeysTests
{
    private static readonly Key[] s_numbers = [Key.D1, Key.D2, Key.D3, Key.D4, Key.D5, Key.D6];

    [Fact]
    public void The_number_keys_open_the_six_tabs_from_left_to_right_switch_between_them_and_close_the_open_one()
    {
        var world = new HotkeyWorld();
        var tabs = world.Parts.Menu.Controller.tabs;
        var opened = new List<int>();

        foreach (var key in s_numbers)
        {
            world.Press(key);
            opened.Add(HotkeyWorld.OpenTab);
            Assert.True(DownPanelControler.Instance!.isOpen(HotkeyWorld.OpenTab));
            // Exactly one tab may report itself open, so switching has to close the one before.
            Assert.Equal(1, Enumerable.Range(0, BottomMenu.TabCount).Count(DownPanelControler.Instance.isOpen));
        }
        // D6 is the tab left open by the loop, so pressing it again closes it and leaves no panel.
        world.Press(Key.D6);

        Assert.Equal(BottomMenu.TabCount, opened.Distinct().Count());
        var lefts = opened.Select(nr => tabs[nr]!.RectTransform!.WorldRect.X).ToList();
        // Sorting the left edges must change nothing. Positions are compared because tab numbers
        // do not follow the screen: D1 opens togD, which is not tab 0.
        Assert.Equal(lefts.Order(), lefts);
        Assert.Equal(DownPanelControler.NoPanel, HotkeyWorld.OpenTab);
    }

    [Fact]
    public void A_tab_the_tutorial_still_hides_stays_shut_and_so_does_the_upgrades_buy_all()
    {
        var world = new HotkeyWorld(tutorial: true);
        world.Headless.RunSeconds(4f);
        // With an upgrade affordable, the count of 0 below comes from the hidden tab and not from
        // a lack of gold.
        world.GoldForFirstUpgrade();

        world.Press(Key.D4);
        Assert.Equal(DownPanelControler.NoPanel, HotkeyWorld.OpenTab);
        world.Press(Key.U);
        Assert.Equal(0, HotkeyWorld.UpgradesBought());

        // The first challenge has slid the Good tab in.
        world.Press(Key.D1);
        Assert.Equal(DownPanelControler.togD, HotkeyWorld.OpenTab);
    }

    [Fact]
    public void B_walks_the_buy_amount_round_through_the_selector_and_every_row_follows()
    {
        var world = new HotkeyWorld();
        world.Own(0);
        // MAX follows the gold on the open panel's rows only.
        world.Press(Key.D1);
        var row = HotkeyWorld.Row(0, 0);
        var label = BuyAmount.Instance!.text[0];
        var steps = new List<(BuyType, string, int)>();

        // Four presses make a full round, ending on ONE. The row gives 1 under MAX, so it follows
        // the gold and does not keep the 100 from the step before.
        for (var i = 0; i < 4; i++)
        {
            world.Press(Key.B);
            steps.Add((BuyAmount.curAmount, label.Value, row.LevelsToBuy));
        }

        Assert.Equal([(BuyType.TEN, "BUY 10", 10), (BuyType.HUNDRED, "BUY 100", 100), (BuyType.MAX, "BUY MAX", 1), (BuyType.ONE, "BUY 1", 1)], steps);
    }

    [Fact]
    public void Space_taps_the_hero_as_a_tap_on_him_does()
    {
        var world = new HotkeyWorld();
        var hero = Character.Instance!;
        var figure = world.Parts.Career!.Animation.GameObject;
        var reserve = hero.jobBoostBuf;

        world.Headless.PressKey(Key.Space);

        Assert.Equal(1, hero.clicks);
        // The range reaches 0.01 below the full boost because the reserve may drain a little in
        // the frame of the press.
        Assert.InRange(hero.jobBoostBuf, reserve + Character.TapBoost - 0.01f, reserve + Character.TapBoost);
        Assert.True(figure.Transform.LocalScale.X < 1f, "the hero dips under the tap");
    }

    [Fact]
    public void C_collects_every_full_bar_once_and_leaves_the_bars_still_filling()
    {
        var world = new HotkeyWorld();
        world.Own(0);
        world.Own(1);
        // Long enough for the bars of rows 0 and 1 to fill. Row 2 is bought only afterwards, so
        // its bar is still on the way when C is pressed.
        world.Headless.RunSeconds(3.2f);
        world.Own(2);
        var full = new[] { HotkeyWorld.Row(0, 0), HotkeyWorld.Row(0, 1) };
        var filling = HotkeyWorld.Row(0, 2);
        Assert.All(full, r => Assert.True(r.waitOnHarvest));
        Assert.False(filling.waitOnHarvest);
        var gold = Wallet.tg;

        world.Headless.PressKey(Key.C);

        Assert.All(full, r => Assert.Equal((false, 1), (r.waitOnHarvest, r.gathered)));
        Assert.Equal(0, filling.gathered);
        // At least, not exactly, since the hero's salary can add gold in the same frame.
        Assert.True(Wallet.tg >= gold + full[0].income + full[1].income);
        // The bars have only just been emptied, so a second press must collect nothing.
        world.Headless.PressKey(Key.C);
        Assert.All(full, r => Assert.Equal(1, r.gathered));
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(2, 2)]
    [InlineData(0, 0)]
    public void U_buys_the_affordable_prefix_of_upgrades_as_the_buy_all_button_does(int affordable, int bought)
    {
        // No hero, so no salary moves the gold between the two looks at it.
        var world = new HotkeyWorld(hero: false);
        var segregater = UpgradeSegregater.Instance!;
        var firsts = segregater.getFirsts();
        // Adds up the prices of the first upgrades; with 0 affordable the sum stays at the default
        // value.
        var price = firsts.Take(affordable).Aggregate(default(IdleFloat), (sum, u) => sum + u.floatPrice);
        // A coin short of the next one, so the list stops exactly there.
        Wallet.tg = price + new IdleFloat(0.5f) * firsts[affordable].floatPrice;
        // Rebuilt after the gold is set, so that the list matches the new amount.
        segregater.createToBuyList();
        world.Headless.Step();
        var before = Wallet.tg;

        world.Headless.PressKey(Key.U);

        Assert.Equal(bought, HotkeyWorld.UpgradesBought());
        // The upgrades themselves are compared, in order, so the right number of the wrong ones
        // would fail.
        Assert.Equal(firsts.Take(bought), segregater.upgrades.Where(u => u.isBought));
        Assert.Equal(before - price, Wallet.tg);
    }
}
