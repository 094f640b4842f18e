namespace Game.Settings;

/// <summary>The settings' switch for the keyboard shortcuts.</summary>
public sealed class HotkeysSwitch : SavedSwitch
{
    public const string hotkeysKey = "hotkeys_key";
    public const string Prefix = "Hotkeys: ";

    protected override string key => hotkeysKey;

    protected override string prefix => Prefix;
}
