namespace Game.Tests.Pacing;

/// <summary>How a playthrough is played: session and time-away lengths, and when it stops.</summary>
internal sealed record PlaythroughPlan(string Name, double Session, double Away, int Reincarnations, double MaxPlay, int ClaimCap = int.MaxValue)
{
    /// <summary>Fifteen minutes of play, then eight hours away, up to the third reincarnation or ten hours of play.</summary>
    public static PlaythroughPlan Routine { get; } = new("sessions with time away", 15 * 60, 8 * 3600, 3, 10 * 3600);

    /// <summary>Play without a break, so nothing but the content moves the run on: up to the third reincarnation or six hours.</summary>
    public static PlaythroughPlan Continuous { get; } = new("one long session", 6 * 3600, 0, 3, 6 * 3600);

    /// <summary>
    /// Two hours of play without a break, reincarnating whenever a claim doubles income up to the tenth (each
    /// reload costs the test run time), then playing the last run on: what birds and genetics add up to.
    /// </summary>
    public static PlaythroughPlan TwoHours { get; } = new("two hours of play", 2 * 3600, 0, int.MaxValue, 2 * 3600, ClaimCap: 10);

    public static PlaythroughPlan Named(string name) =>
        name == Routine.Name ? Routine : name == TwoHours.Name ? TwoHours : Continuous;
}
