using Engine.Graphics;

namespace Game.Economy;

/// <summary>Bonus-kind icons: 0 revenue, 1 speed, 2 manager or cost reduction.</summary>
public sealed class UpgradeIcon(IReadOnlyList<VectorSprite> sprite)
{
    public readonly IReadOnlyList<VectorSprite> sprite = sprite;
}
