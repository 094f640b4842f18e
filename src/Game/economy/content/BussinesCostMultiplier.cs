namespace Game.Economy;

/// <summary>Factor by which each level's price exceeds the previous level's, by business number.</summary>
public sealed class BussinesCostMultiplier(BussinesType type, IReadOnlyList<float> multipliers)
{
    public readonly BussinesType type = type;
    public readonly IReadOnlyList<float> multipliers = multipliers;
}
