using System.Numerics;
using Engine.Graphics;

namespace Game.Economy;

/// <summary>
/// Draws one building into a picture of its own size, in design units (100 to a world unit, y down, the ground
/// along the bottom edge), in the skyline's flat hand: light from the top left, the right side a step darker.
/// </summary>
internal sealed class BuildingPen(float width, float height)
{
    public const float UnitsPerWorld = 100f;

    private readonly VectorSprite _sprite = new(width, height);

    public VectorSprite Build() => _sprite;

    public BuildingPen Box(float x, float y, float w, float h, Color c)
    {
        _sprite.Rect(x, y, w, h, c);
        return this;
    }

    public BuildingPen Round(float x, float y, float w, float h, float r, Color c)
    {
        _sprite.RoundedRect(x, y, w, h, r, c);
        return this;
    }

    public BuildingPen Fade(float x, float y, float w, float h, Color top, Color bottom)
    {
        _sprite.Gradient(x, y, w, h, top, bottom);
        return this;
    }

    public BuildingPen Circle(float cx, float cy, float r, Color c)
    {
        _sprite.Circle(cx, cy, r, c);
        return this;
    }

    public BuildingPen Tri(float ax, float ay, float bx, float by, float cx, float cy, Color c)
    {
        _sprite.Triangle(new Vector2(ax, ay), new Vector2(bx, by), new Vector2(cx, cy), c);
        return this;
    }

    public BuildingPen Line(float x1, float y1, float x2, float y2, float thickness, Color c)
    {
        _sprite.Line(new Vector2(x1, y1), new Vector2(x2, y2), thickness, c);
        return this;
    }

    /// <summary>A convex polygon from x, y pairs.</summary>
    public BuildingPen Poly(Color c, params float[] xy)
    {
        var points = new Vector2[xy.Length / 2];
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = new Vector2(xy[2 * i], xy[2 * i + 1]);
        }
        _sprite.Polygon(c, points);
        return this;
    }

    /// <summary>The top half of an ellipse standing on <paramref name="baseY"/>: a dome.</summary>
    public BuildingPen Dome(float cx, float baseY, float rx, float ry, Color c)
    {
        const int Steps = 16;
        var xy = new float[(Steps + 1) * 2];
        for (var i = 0; i <= Steps; i++)
        {
            var a = MathF.PI * i / Steps;
            xy[2 * i] = cx - MathF.Cos(a) * rx;
            xy[2 * i + 1] = baseY - MathF.Sin(a) * ry;
        }
        return Poly(c, xy);
    }

    /// <summary>An onion dome of radius <paramref name="r"/> on a short drum, drawn to a point.</summary>
    public BuildingPen Onion(float cx, float baseY, float r, Color c)
    {
        Box(cx - r * 0.62f, baseY - r * 0.35f, r * 1.24f, r * 0.35f, Shade(c, 0.85f));
        Circle(cx, baseY - r * 1.15f, r, c);
        return Tri(cx - r * 0.62f, baseY - r * 1.9f, cx + r * 0.62f, baseY - r * 1.9f, cx, baseY - r * 2.8f, c);
    }

    /// <summary>A grid of windows; each is lit or dark by a fixed pattern, so a building looks the same every run.</summary>
    public BuildingPen Windows(float x, float y, float w, float h, int columns, int rows, Color lit, Color dark, int seed)
    {
        var cellW = w / columns;
        var cellH = h / rows;
        var winW = cellW * 0.6f;
        var winH = cellH * 0.62f;
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < columns; c++)
            {
                var on = Hash(seed, r, c) % 5 < 2;
                Box(x + c * cellW + (cellW - winW) / 2f, y + r * cellH + (cellH - winH) / 2f, winW, winH, on ? lit : dark);
            }
        }
        return this;
    }

    /// <summary>A striped shop awning with a scalloped edge.</summary>
    public BuildingPen Awning(float x, float y, float w, float h, Color stripe, Color between)
    {
        const int Stripes = 6;
        var sw = w / Stripes;
        Box(x, y, w, h, between);
        for (var i = 0; i < Stripes; i += 2)
        {
            Box(x + i * sw, y, sw, h, stripe);
        }
        for (var i = 0; i < Stripes; i++)
        {
            Circle(x + (i + 0.5f) * sw, y + h, sw / 2f, i % 2 == 0 ? stripe : between);
        }
        return this;
    }

    /// <summary>Copies a picture's shapes into a square of <paramref name="size"/> at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public BuildingPen Stamp(VectorSprite icon, float x, float y, float size)
    {
        var scale = size / MathF.Max(icon.Width, icon.Height);
        var offset = new Vector2(x, y);
        var shapes = icon.Shapes;
        for (var i = 0; i < shapes.Count; i++)
        {
            _sprite.Add(Moved(shapes[i], offset, scale));
        }
        return this;
    }

    public static Color Shade(Color c, float amount = 0.78f) => new(c.R * amount, c.G * amount, c.B * amount, c.A);

    public static Color Light(Color c, float amount = 0.3f) => Color.Lerp(c, Color.White, amount) with { A = c.A };

    private static Shape Moved(Shape s, Vector2 offset, float scale)
    {
        Vector2 Map(Vector2 p) => offset + p * scale;
        Vector2[]? points = null;
        if (s.Points is { } source)
        {
            points = new Vector2[source.Length];
            for (var i = 0; i < source.Length; i++)
            {
                points[i] = Map(source[i]);
            }
        }
        var isBox = s.Kind is ShapeKind.Rect or ShapeKind.RoundedRect or ShapeKind.StrokeRoundedRect or ShapeKind.GradientRect;
        return s with
        {
            A = Map(s.A),
            B = isBox ? s.B * scale : Map(s.B),
            C = Map(s.C),
            Radius = s.Radius * scale,
            Radius2 = s.Kind == ShapeKind.Ring || s.Kind == ShapeKind.StrokeRoundedRect ? s.Radius2 * scale : s.Radius2,
            Points = points,
        };
    }

    private static int Hash(int seed, int a, int b)
    {
        unchecked
        {
            var h = seed * 73856093 ^ a * 19349663 ^ b * 83492791;
            return (h ^ (h >> 13)) & int.MaxValue;
        }
    }
}
