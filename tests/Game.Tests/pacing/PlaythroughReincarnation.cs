namespace Game.Tests.Pacing;

/// <summary>
/// A reincarnation: when it was claimed (play and wall seconds), what the claim multiplied income by, and the shares and
/// share multiplier the next run starts with.
/// </summary>
internal sealed record PlaythroughReincarnation(int Number, double Play, double Wall, double ClaimMultiplier, double SharesAfter,
    double MultiAfter);
