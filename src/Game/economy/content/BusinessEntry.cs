using Engine.Graphics;

namespace Game.Economy;

/// <summary>One checked line of a country's business table.</summary>
internal sealed class BusinessEntry
{
    public required string Name { get; init; }
    public required string Description { get; init; }
    public required string StartPrice { get; init; }
    public required float PriceFactor { get; init; }
    public required string BaseIncome { get; init; }

    /// <summary>0 for prestige businesses, which have no cycle.</summary>
    public required float Cycle { get; init; }

    /// <summary>Empty except for Evil businesses.</summary>
    public required string PrestigePrice { get; init; }

    public required VectorSprite Icon { get; init; }
    public required Color IconColour { get; init; }
}
