namespace Engine.Hosting;

/// <summary>
/// The frame rate a window paces to: its normal one while the player is there, a lower one when the window is in
/// the background or left untouched, to spare the battery. The game's time follows real time, so nothing runs slower.
/// </summary>
public static class PowerSavingPace
{
    public const int SavingFps = 30;

    /// <summary>Seconds without input after which a focused window counts as left alone.</summary>
    public const double IdleSeconds = 60.0;

    /// <param name="normalFps">The rate asked for; 0 or less is uncapped.</param>
    /// <param name="enabled">The player's power-saving switch.</param>
    /// <param name="focused">Whether the window has the keyboard focus.</param>
    /// <param name="secondsSinceInput">Real seconds since the last input or since the window regained focus.</param>
    public static int TargetFps(int normalFps, bool enabled, bool focused, double secondsSinceInput)
    {
        var saving = enabled && (!focused || secondsSinceInput >= IdleSeconds);
        if (!saving)
        {
            return normalFps;
        }
        // Never faster than asked: a rate already below the saving one stays.
        return normalFps > 0 ? Math.Min(normalFps, SavingFps) : SavingFps;
    }
}
