using System.Numerics;
using Engine.Graphics;

namespace Game.Events;

/// <summary>
/// Left-right mirror images of pictures. A negative scale would turn a sprite upside down (the renderer takes one
/// scale for both axes), so a bird that flies the other way gets a mirrored copy of its pictures instead.
/// </summary>
internal static class SpriteMirror
{
    public static VectorSprite Flip(VectorSprite sprite)
    {
        var w = sprite.Width;
        var flipped = new VectorSprite(w, sprite.Height);
        var shapes = sprite.Shapes;
        for (var i = 0; i < shapes.Count; i++)
        {
            flipped.Add(Flip(shapes[i], w));
        }
        return flipped;
    }

    private static Shape Flip(Shape s, float w) => s.Kind switch
    {
        ShapeKind.Rect or ShapeKind.RoundedRect or ShapeKind.StrokeRoundedRect or ShapeKind.GradientRect =>
            s with { A = new Vector2(w - s.A.X - s.B.X, s.A.Y) },
        ShapeKind.Circle => s with { A = X(s.A, w) },
        // Angles run clockwise from the top: the mirror runs them back from 360.
        ShapeKind.Ring => s with { A = X(s.A, w), Angle1 = 360f - s.Angle2, Angle2 = 360f - s.Angle1 },
        ShapeKind.Triangle or ShapeKind.Line => s with { A = X(s.A, w), B = X(s.B, w), C = X(s.C, w) },
        _ => s with { Points = FlipPoints(s.Points, w) },
    };

    private static Vector2 X(Vector2 p, float w) => new(w - p.X, p.Y);

    private static Vector2[]? FlipPoints(Vector2[]? points, float w)
    {
        if (points is null)
        {
            return null;
        }
        var flipped = new Vector2[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            flipped[i] = X(points[i], w);
        }
        return flipped;
    }
}
