namespace Game.Economy;

/// <summary>The roof of a business's first, smallest building.</summary>
internal enum ShopRoof : byte
{
    Flat,
    Gable,
    Round,
    Steps,
}
