using Engine.Graphics;

namespace Game.Economy;

/// <summary>One icon per business line, indexed by the <see cref="BussinesType"/> value.</summary>
public sealed class BussinesTypeIcon(IReadOnlyList<VectorSprite> icons)
{
    public readonly IReadOnlyList<VectorSprite> icons = icons;
}
