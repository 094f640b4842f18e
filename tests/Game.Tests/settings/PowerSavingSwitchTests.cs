/*
 * Checks that the power saving switch in the settings, the host's power saving state and the
 * stored preference agree. Both tests build a SettingsWorld over a preference store and read the
 * switch from its parts after the first frame. One varies what was stored beforehand; the other
 * taps the switch, restarts over the same store and taps again.
 */
using Engine.Storage;
using Game.Settings;
using Game.Tests.Support;

namespace Game.Tests.Preferences;

public sealed class PowerSavingSwitchTests
{
    private static PowerSavingSwitch Switch(SettingsWorld world) => world.Parts.Settings!.PowerSaving!;

    /// <summary>
    /// The switch sits inside the popup, so the popup is opened and given a frame before the tap.
    /// </summary>
    private static void TapSwitch(SettingsWorld world)
    {
        world.Settings.popupON();
        world.Headless.Step();
        world.Headless.Tap(world.Settings.popup!.Find("Card/PowerSaving")!);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(5, true)]
    public void The_switch_and_the_host_start_from_the_stored_choice_on_when_there_is_none(int? stored, bool on)
    {
        var store = new MemoryPreferenceStore();
        if (stored is { } value)
        {
            store.SetInt(PowerSavingSwitch.powerSavingKey, value);
        }

        var world = new SettingsWorld(store);

        Assert.Equal((on, on), (Switch(world).isOn, world.Headless.Host.PowerSaving));
        Assert.Equal(PowerSavingSwitch.Prefix + (on ? "ON" : "OFF"), Switch(world).text!.Value);
    }

    [Fact]
    public void A_tap_turns_it_off_for_the_host_and_for_good_and_another_turns_it_on()
    {
        var world = new SettingsWorld();
        TapSwitch(world);
        // The fallback of -1 tells a stored 0 from a key that was never written.
        Assert.Equal((false, false, 0), (Switch(world).isOn, world.Headless.Host.PowerSaving, world.Store.GetInt(PowerSavingSwitch.powerSavingKey, -1)));
        Assert.Same(Switch(world).switchOff, Switch(world).knob!.Sprite);
        // The neighbouring switch must keep its state when this one is tapped.
        Assert.True(world.Parts.Settings!.Hotkeys!.isOn);

        var restarted = world.Restart();
        Assert.Equal((false, false), (Switch(restarted).isOn, restarted.Headless.Host.PowerSaving));
        TapSwitch(restarted);

        Assert.Equal((true, true, 1), (Switch(restarted).isOn, restarted.Headless.Host.PowerSaving, restarted.Store.GetInt(PowerSavingSwitch.powerSavingKey, -1)));
        Assert.Equal(PowerSavingSwitch.Prefix + "ON", Switch(restarted).text!.Value);
    }
}
