namespace Game.Settings;

/// <summary>The player's settings.</summary>
public static class Settings
{
    /// <summary>Multi-level purchases stop at the next multiple of 10 or 100 instead of buying a fixed count.</summary>
    public static bool isRounding;
}
