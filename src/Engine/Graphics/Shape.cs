using System.Numerics;

namespace Engine.Graphics;

/// <summary>
/// One primitive of a <see cref="VectorSprite"/>, in the sprite's design units (y down).
/// Rectangles use <see cref="A"/> as the corner and <see cref="B"/> as the size; circles and rings use
/// <see cref="A"/> as the centre; triangles and lines use <see cref="A"/>, <see cref="B"/>, <see cref="C"/>.
/// </summary>
public readonly record struct Shape(
    ShapeKind Kind,
    Color Color,
    Vector2 A,
    Vector2 B = default,
    Vector2 C = default,
    float Radius = 0f,
    float Radius2 = 0f,
    float Angle1 = 0f,
    float Angle2 = 360f,
    Color Color2 = default,
    Vector2[]? Points = null);
