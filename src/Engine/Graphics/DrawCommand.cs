using System.Numerics;

namespace Engine.Graphics;

internal enum DrawKind : byte
{
    Rect,
    Gradient,
    RoundedRect,
    StrokeRoundedRect,
    Circle,
    Ring,
    Polygon,
    Line,
    Text,
    Sprite,
}

/// <summary>
/// One painter call as recorded: its arguments, the clip it was drawn under and the canvas box it can touch.
/// Which fields mean what depends on <see cref="Kind"/>; unused ones stay default, so equal calls compare equal.
/// </summary>
internal struct DrawCommand
{
    public DrawKind Kind;
    public FontWeight Weight;
    public bool Clipped;
    public Rect Rect;
    public Vector2 Point;
    public Vector2 Point2;
    public float A;
    public float B;
    public float C;
    public float D;
    public Color Color;
    public Color Color2;
    public int PointStart;
    public int PointCount;
    public int Revision;
    public string? Text;
    public VectorSprite? Sprite;
    public Rect Clip;

    /// <summary>Where the call can change pixels, clip applied.</summary>
    public Rect Bounds;

    /// <summary>Same call with the same arguments under the same clip; polygon points are compared by the lists.</summary>
    public readonly bool SameAs(in DrawCommand other) =>
        Kind == other.Kind && Clipped == other.Clipped && Weight == other.Weight &&
        Rect == other.Rect && Point == other.Point && Point2 == other.Point2 &&
        A.Equals(other.A) && B.Equals(other.B) && C.Equals(other.C) && D.Equals(other.D) &&
        Color == other.Color && Color2 == other.Color2 && PointCount == other.PointCount &&
        Revision == other.Revision && ReferenceEquals(Sprite, other.Sprite) &&
        (!Clipped || Clip == other.Clip) && string.Equals(Text, other.Text, StringComparison.Ordinal);
}
