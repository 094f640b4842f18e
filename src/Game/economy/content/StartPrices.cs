namespace Game.Economy;

/// <summary>
/// Price of each business's first level as amount text ("4", "1.5K", "2ab"); also the holder of the Evil
/// businesses' prestige price per level, where the type is ignored.
/// </summary>
public sealed class StartPrices(BussinesType type, IReadOnlyList<string> prices)
{
    public readonly BussinesType type = type;
    public readonly IReadOnlyList<string> prices = prices;
}
