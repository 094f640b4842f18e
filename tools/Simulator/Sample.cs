using Game.Core;

namespace Simulator;

/// <summary>The state of the simulated game at one simulated minute.</summary>
/// <param name="Away">The player is away: the game does not run, and what it earns meanwhile is paid on return.</param>
public readonly record struct Sample(
    int Minute,
    IdleFloat Gold,
    IdleFloat IncomePerSecond,
    IdleFloat Prestige,
    IdleFloat Shares,
    int HeroLevel,
    int Reincarnations,
    long Purchases,
    bool Away);
