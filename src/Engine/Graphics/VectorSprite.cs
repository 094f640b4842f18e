using System.Numerics;

namespace Engine.Graphics;

/// <summary>
/// A picture made of shapes inside a design box of <see cref="Width"/> x <see cref="Height"/> units (y down).
/// Drawn scaled into any rectangle; built once at load time with the fluent methods.
/// </summary>
public sealed class VectorSprite(float width, float height)
{
    private readonly List<Shape> _shapes = new();
    private Rect? _bounds;

    public float Width { get; } = width;

    public float Height { get; } = height;

    public IReadOnlyList<Shape> Shapes => _shapes;

    /// <summary>Counts changes to the shapes, so a picture cached from them can tell it is out of date.</summary>
    public int Revision { get; private set; }

    /// <summary>The box every shape lies in, in design units (it may reach past the design box).</summary>
    public Rect Bounds => _bounds ??= ShapeBounds.Of(_shapes);

    public VectorSprite Add(Shape shape)
    {
        _shapes.Add(shape);
        _bounds = null;
        Revision++;
        return this;
    }

    public VectorSprite Rect(float x, float y, float w, float h, Color color) =>
        Add(new Shape(ShapeKind.Rect, color, new Vector2(x, y), new Vector2(w, h)));

    public VectorSprite RoundedRect(float x, float y, float w, float h, float radius, Color color) =>
        Add(new Shape(ShapeKind.RoundedRect, color, new Vector2(x, y), new Vector2(w, h), Radius: radius));

    public VectorSprite StrokeRoundedRect(float x, float y, float w, float h, float radius, float thickness, Color color) =>
        Add(new Shape(ShapeKind.StrokeRoundedRect, color, new Vector2(x, y), new Vector2(w, h), Radius: radius, Radius2: thickness));

    public VectorSprite Gradient(float x, float y, float w, float h, Color top, Color bottom) =>
        Add(new Shape(ShapeKind.GradientRect, top, new Vector2(x, y), new Vector2(w, h), Color2: bottom));

    public VectorSprite Circle(float cx, float cy, float radius, Color color) =>
        Add(new Shape(ShapeKind.Circle, color, new Vector2(cx, cy), Radius: radius));

    public VectorSprite Ring(float cx, float cy, float inner, float outer, Color color, float startAngle = 0f, float endAngle = 360f) =>
        Add(new Shape(ShapeKind.Ring, color, new Vector2(cx, cy), Radius: inner, Radius2: outer, Angle1: startAngle, Angle2: endAngle));

    public VectorSprite Triangle(Vector2 a, Vector2 b, Vector2 c, Color color) =>
        Add(new Shape(ShapeKind.Triangle, color, a, b, c));

    public VectorSprite Polygon(Color color, params Vector2[] points) =>
        Add(new Shape(ShapeKind.Polygon, color, default, Points: points));

    public VectorSprite Line(Vector2 from, Vector2 to, float thickness, Color color) =>
        Add(new Shape(ShapeKind.Line, color, from, to, Radius: thickness));
}
