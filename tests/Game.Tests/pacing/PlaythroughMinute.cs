namespace Game.Tests.Pacing;

/// <summary>
/// One minute of play as the probe saw it at its end: the run (0 before the first reincarnation), gold per second and
/// lifetime gold as powers of ten, prestige on hand, the hero's level, upgrades owned, and the purchases in the minute.
/// </summary>
internal sealed record PlaythroughMinute(int Minute, int Run, double Income, double LifetimeGold, double Prestige, int HeroLevel,
    int UpgradesOwned, int Purchases);
