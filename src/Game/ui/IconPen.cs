using System.Numerics;
using Engine.Graphics;

namespace Game.Ui;

/// <summary>
/// Draws business icons in the game's one hand: a 100 x 100 box, solid bodies that stand on a darker copy of
/// themselves <see cref="Depth"/> units lower (light from the top left), flat details on top, and a white glint.
/// </summary>
internal sealed class IconPen
{
    public const float Size = 100f;
    public const float Depth = 4f;
    public const float Corner = 6f;
    public const float Stroke = 6f;

    private static readonly Color s_glint = Color.White.WithAlpha(0.5f);

    private readonly List<Shape> _shapes = new();
    private readonly List<bool> _isBody = new();
    private bool _details;

    /// <summary>Shapes from here on are flat details without depth.</summary>
    public IconPen Details()
    {
        _details = true;
        return this;
    }

    /// <summary>Shapes from here on are bodies with depth again.</summary>
    public IconPen Bodies()
    {
        _details = false;
        return this;
    }

    public IconPen Circle(float cx, float cy, float r, Color c) =>
        Add(new Shape(ShapeKind.Circle, c, new Vector2(cx, cy), Radius: r));

    public IconPen Box(float x, float y, float w, float h, Color c, float radius = Corner) =>
        Add(new Shape(ShapeKind.RoundedRect, c, new Vector2(x, y), new Vector2(w, h), Radius: radius));

    public IconPen Frame(float x, float y, float w, float h, Color c, float thickness = Stroke, float radius = Corner) =>
        Add(new Shape(ShapeKind.StrokeRoundedRect, c, new Vector2(x, y), new Vector2(w, h), Radius: radius, Radius2: thickness));

    /// <summary>A ring or pie slice; angles in degrees clockwise from the top.</summary>
    public IconPen Arc(float cx, float cy, float inner, float outer, Color c, float from = 0f, float to = 360f) =>
        Add(new Shape(ShapeKind.Ring, c, new Vector2(cx, cy), Radius: inner, Radius2: outer, Angle1: from, Angle2: to));

    public IconPen Tri(float ax, float ay, float bx, float by, float cx, float cy, Color c) =>
        Add(new Shape(ShapeKind.Triangle, c, new Vector2(ax, ay), new Vector2(bx, by), new Vector2(cx, cy)));

    /// <summary>A convex polygon from x, y pairs.</summary>
    public IconPen Poly(Color c, params float[] xy)
    {
        var points = new Vector2[xy.Length / 2];
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = new Vector2(xy[2 * i], xy[2 * i + 1]);
        }
        return Add(new Shape(ShapeKind.Polygon, c, default, Points: points));
    }

    /// <summary>An ellipse, turned by <paramref name="angle"/> degrees clockwise.</summary>
    public IconPen Ellipse(float cx, float cy, float rx, float ry, Color c, float angle = 0f)
    {
        const int Points = 32;
        var xy = new float[Points * 2];
        var turn = angle * (MathF.PI / 180f);
        for (var i = 0; i < Points; i++)
        {
            var a = i * (2f * MathF.PI / Points);
            var x = MathF.Cos(a) * rx;
            var y = MathF.Sin(a) * ry;
            xy[2 * i] = cx + x * MathF.Cos(turn) - y * MathF.Sin(turn);
            xy[2 * i + 1] = cy + x * MathF.Sin(turn) + y * MathF.Cos(turn);
        }
        return Poly(c, xy);
    }

    /// <summary>An elliptic outline made of round-ended bars.</summary>
    public IconPen EllipseRing(float cx, float cy, float rx, float ry, Color c, float width = Stroke)
    {
        const int Segments = 20;
        for (var i = 0; i < Segments; i++)
        {
            var a0 = i * (2f * MathF.PI / Segments);
            var a1 = (i + 1) * (2f * MathF.PI / Segments);
            Bar(cx + MathF.Cos(a0) * rx, cy + MathF.Sin(a0) * ry, cx + MathF.Cos(a1) * rx, cy + MathF.Sin(a1) * ry, c, width);
        }
        return this;
    }

    /// <summary>A five-pointed star with a point at the top.</summary>
    public IconPen Star(float cx, float cy, float outer, float inner, Color c)
    {
        var xy = new float[10];
        for (var i = 0; i < 5; i++)
        {
            var a = (-90f + i * 72f) * (MathF.PI / 180f);
            var b = (-90f + i * 72f + 36f) * (MathF.PI / 180f);
            Tri(cx + MathF.Cos(a) * outer, cy + MathF.Sin(a) * outer,
                cx + MathF.Cos(a - 0.6283f) * inner, cy + MathF.Sin(a - 0.6283f) * inner,
                cx + MathF.Cos(b) * inner, cy + MathF.Sin(b) * inner, c);
            xy[2 * i] = cx + MathF.Cos(b) * inner;
            xy[2 * i + 1] = cy + MathF.Sin(b) * inner;
        }
        return Poly(c, xy);
    }

    /// <summary>A thick line with round ends.</summary>
    public IconPen Bar(float x1, float y1, float x2, float y2, Color c, float width = Stroke)
    {
        Add(new Shape(ShapeKind.Line, c, new Vector2(x1, y1), new Vector2(x2, y2), Radius: width));
        Circle(x1, y1, width / 2f, c);
        return Circle(x2, y2, width / 2f, c);
    }

    /// <summary>The highlight where the light from the top left catches a body.</summary>
    public IconPen Glint(float cx, float cy, float r = 6f)
    {
        var details = _details;
        _details = true;
        Circle(cx, cy, r, s_glint);
        _details = details;
        return this;
    }

    public IconPen GlintBar(float x1, float y1, float x2, float y2, float width = 5f)
    {
        var details = _details;
        _details = true;
        Bar(x1, y1, x2, y2, s_glint, width);
        _details = details;
        return this;
    }

    /// <summary>The finished picture: every body's depth first, then all shapes in the order drawn.</summary>
    public VectorSprite Build()
    {
        var sprite = new VectorSprite(Size, Size);
        for (var i = 0; i < _shapes.Count; i++)
        {
            if (_isBody[i])
            {
                sprite.Add(Lowered(_shapes[i]));
            }
        }
        for (var i = 0; i < _shapes.Count; i++)
        {
            sprite.Add(_shapes[i]);
        }
        return sprite;
    }

    /// <summary>A colour a step darker, for the shaded side of a body.</summary>
    public static Color Shade(Color c, float amount = 0.72f) => new(c.R * amount, c.G * amount, c.B * amount, c.A);

    /// <summary>A colour a step towards white.</summary>
    public static Color Light(Color c, float amount = 0.35f) => Color.Lerp(c, Color.White, amount) with { A = c.A };

    private IconPen Add(Shape shape)
    {
        _shapes.Add(shape);
        _isBody.Add(!_details);
        return this;
    }

    private static Shape Lowered(Shape s)
    {
        var down = new Vector2(0f, Depth);
        Vector2[]? points = null;
        if (s.Points is { } source)
        {
            points = new Vector2[source.Length];
            for (var i = 0; i < source.Length; i++)
            {
                points[i] = source[i] + down;
            }
        }
        return s with
        {
            Color = Shade(s.Color, 0.62f),
            A = s.A + down,
            B = s.Kind is ShapeKind.Triangle or ShapeKind.Line ? s.B + down : s.B,
            C = s.Kind == ShapeKind.Triangle ? s.C + down : s.C,
            Points = points,
        };
    }
}
