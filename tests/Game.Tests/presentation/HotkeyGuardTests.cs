/*
 * Checks that hotkeys do nothing to the game while a popup is open or while they are switched off
 * in the settings, and that they work again once the popup is gone. Ready prepares a world in
 * which the keys have something to change, and Open brings up one popup. Snapshot is taken before
 * and after the key presses, and the two tuples are compared by value, so a change in any one part
 * fails the test.
 */
using Engine.Input;
using Game.Economy;
using Game.Presentation;
using Game.Scenes;

namespace Game.Tests.Presentation;

public sealed class HotkeyGuardTests
{
    public enum Popup
    {
        Settings,
        BusinessInfo,
        JobInfo,
        Shares,
        QuitConfirmation,
        HotkeyList,
    }

    /// <summary>
    /// Six popups times six keys, less the one pair left out, gives 35 cases. A new Popup value
    /// gets its cases by itself, but Open treats it as the hotkey list until it has its own branch.
    /// </summary>
    public static TheoryData<Popup, Key> PopupsAndKeys()
    {
        var data = new TheoryData<Popup, Key>();
        foreach (var popup in Enum.GetValues<Popup>())
        {
            foreach (var key in new[] { Key.D1, Key.B, Key.Space, Key.C, Key.U, Key.F1 })
            {
                // The list's own key closes it: the overlay's tests see to that.
                if (popup != Popup.HotkeyList || key != Key.F1)
                {
                    data.Add(popup, key);
                }
            }
        }
        return data;
    }

    /// <summary>What any hotkey would change: the open tab, the amount, the hero's taps, the collections, the upgrades, the list.</summary>
    private static (int Tab, BuyType Amount, int Clicks, int Gathered, int Upgrades, bool List) Snapshot(HotkeyWorld world) =>
        (HotkeyWorld.OpenTab, BuyAmount.curAmount, HotkeyWorld.Clicks, HotkeyWorld.Row(0, 0).gathered, HotkeyWorld.UpgradesBought(), world.Overlay.IsOpen);

    /// <summary>A full bar and an affordable upgrade waiting, so every hotkey has something to do.</summary>
    private static HotkeyWorld Ready()
    {
        var world = new HotkeyWorld();
        world.Own(0);
        // The bar of the row just bought fills in this time, which gives C something to collect.
        world.Headless.RunSeconds(1f);
        world.GoldForFirstUpgrade();
        return world;
    }

    private static void Open(HotkeyWorld world, Popup popup)
    {
        var parts = world.Parts;
        switch (popup)
        {
            case Popup.Settings:
                world.Headless.Tap(parts.Settings!.Gear.GameObject);
                break;
            case Popup.BusinessInfo:
                parts.Progression!.Info.showInfo(HotkeyWorld.Row(0, 0));
                break;
            case Popup.JobInfo:
                parts.Career!.Info.show();
                break;
            case Popup.Shares:
                parts.Prestige.Shares.open();
                break;
            case Popup.QuitConfirmation:
                parts.Settings!.Exit.show();
                break;
            default:
                world.Press(Key.F1);
                break;
        }
        // Lets the opening settle, so that its own effects are over when the snapshot is taken.
        world.Headless.RunSeconds(0.3f);
    }

    [Theory]
    [MemberData(nameof(PopupsAndKeys))]
    public void No_hotkey_reaches_the_game_behind_an_open_popup(Popup popup, Key key)
    {
        var world = Ready();
        Open(world, popup);
        // Taken after the popup is up, because opening the list changes the snapshot's last part.
        var before = Snapshot(world);

        world.Press(key);

        Assert.Equal(before, Snapshot(world));
    }

    [Fact]
    public void The_same_keys_work_once_the_popup_is_closed_again()
    {
        var world = Ready();
        Open(world, Popup.Settings);
        world.Parts.Settings!.Settings.popupOFF();
        var before = Snapshot(world);

        // F1 is left out because it would open the list, and the expected value below has it
        // closed.
        foreach (var key in new[] { Key.D1, Key.B, Key.Space, Key.C, Key.U })
        {
            world.Press(key);
        }

        // One press of each key: D1 opens the first business tab, B moves the amount from ONE to
        // TEN, and Space, C and U each add one to their count.
        Assert.Equal((DownPanelControler.togD, BuyType.TEN, before.Clicks + 1, before.Gathered + 1, before.Upgrades + 1, false), Snapshot(world));
    }

    [Fact]
    public void Switched_off_in_the_settings_no_hotkey_fires_not_even_the_list()
    {
        var world = Ready();
        world.Headless.Tap(world.Parts.Settings!.Gear.GameObject);
        // Tapping this entry turns the hotkeys off, as the last assertion confirms. The popup is
        // closed afterwards so that it cannot be what holds the keys back.
        world.Headless.Tap(world.Parts.Settings.Settings.popup!.Find("Card/Hotkeys")!);
        world.Parts.Settings.Settings.popupOFF();
        world.Headless.Step();
        var before = Snapshot(world);

        // Both help keys are here, since the list too must stay shut.
        foreach (var key in new[] { Key.D1, Key.B, Key.Space, Key.C, Key.U, Key.F1, Key.Question })
        {
            world.Press(key);
        }

        Assert.Equal(before, Snapshot(world));
        Assert.False(world.Hotkeys.isOn);
    }
}
