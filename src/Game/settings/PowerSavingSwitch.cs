namespace Game.Settings;

/// <summary>The settings' switch for the lower frame rate in the background or when left alone.</summary>
public sealed class PowerSavingSwitch : SavedSwitch
{
    public const string powerSavingKey = "power_saving_key";
    public const string Prefix = "Power saving: ";

    protected override string key => powerSavingKey;

    protected override string prefix => Prefix;

    // The window reads the host's flag before every frame.
    protected override void apply() => Host.PowerSaving = isOn;
}
