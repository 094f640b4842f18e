using System.Numerics;
using Engine.Graphics;

namespace Game.Events.Country;

/// <summary>Mirrors a drawn picture left to right, for the aeroplane that flies the other way.</summary>
public static class SpriteMirror
{
    public static VectorSprite Horizontal(VectorSprite source)
    {
        var w = source.Width;
        var mirrored = new VectorSprite(w, source.Height);
        var shapes = source.Shapes;
        for (var i = 0; i < shapes.Count; i++)
        {
            mirrored.Add(Flip(shapes[i], w));
        }
        return mirrored;
    }

    private static Shape Flip(Shape s, float w)
    {
        Vector2 X(Vector2 p) => new(w - p.X, p.Y);
        switch (s.Kind)
        {
            case ShapeKind.Rect or ShapeKind.RoundedRect or ShapeKind.StrokeRoundedRect or ShapeKind.GradientRect:
                return s with { A = new Vector2(w - s.A.X - s.B.X, s.A.Y) };
            case ShapeKind.Circle:
                return s with { A = X(s.A) };
            case ShapeKind.Ring:
                // Angles run clockwise from the top, so a mirror turns each one back the other way.
                return s with { A = X(s.A), Angle1 = -s.Angle2, Angle2 = -s.Angle1 };
            case ShapeKind.Triangle:
                // Swapping two corners keeps the winding the painter was given.
                return s with { A = X(s.A), B = X(s.C), C = X(s.B) };
            case ShapeKind.Line:
                return s with { A = X(s.A), B = X(s.B) };
            case ShapeKind.Polygon when s.Points is { } points:
                var flipped = new Vector2[points.Length];
                for (var i = 0; i < points.Length; i++)
                {
                    flipped[i] = X(points[points.Length - 1 - i]);
                }
                return s with { Points = flipped };
            default:
                return s;
        }
    }
}
