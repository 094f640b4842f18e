using Engine.Graphics;

namespace Game.Economy;

/// <summary>Colour of the disc behind each icon of one line; looked up by position, not by <see cref="type"/>.</summary>
public sealed class BackgroundIconColors(BussinesType type, IReadOnlyList<Color> color)
{
    public readonly BussinesType type = type;
    public readonly IReadOnlyList<Color> color = color;
}
