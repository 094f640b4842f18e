using Engine.Graphics;
using Engine.Scenes;

namespace Engine.Sprites;

/// <summary>Draws a vector sprite at its object's world transform, <see cref="WorldWidth"/> units wide, centred.</summary>
public sealed class SpriteRenderer : Component
{
    public VectorSprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Width of the sprite in world units at scale 1; the height follows the sprite's aspect.</summary>
    public float WorldWidth { get; set; } = 1f;

    /// <summary>Higher orders draw on top.</summary>
    public int SortingOrder { get; set; }

    internal long DrawSequence => Sequence;
}
