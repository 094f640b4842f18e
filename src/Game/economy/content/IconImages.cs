using Engine.Graphics;

namespace Game.Economy;

/// <summary>Business icons of one line, by business number; looked up by position, not by <see cref="type"/>.</summary>
public sealed class IconImages(BussinesType type, IReadOnlyList<VectorSprite> icons)
{
    public readonly BussinesType type = type;
    public readonly IReadOnlyList<VectorSprite> icons = icons;
}
