/*
 * Computes the axis-aligned box of a shape list by growing a minimum and a maximum corner over the
 * points each shape kind contributes. VectorSprite caches the result until another shape is added.
 */
using System.Numerics;

namespace Engine.Graphics;

/// <summary>The box a list of shapes covers, in their own units.</summary>
internal static class ShapeBounds
{
    public static Rect Of(IReadOnlyList<Shape> shapes)
    {
        // The corners start inverted, so the first included point replaces both, and a list that
        // includes nothing is still recognisable at the end.
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        for (var i = 0; i < shapes.Count; i++)
        {
            var shape = shapes[i];
            switch (shape.Kind)
            {
                case ShapeKind.Circle:
                    Include(ref min, ref max, shape.A, shape.Radius);
                    break;
                case ShapeKind.Ring:
                    // Takes the larger radius whichever field holds it; the angles are ignored, so
                    // a narrow sector still counts as a full circle.
                    Include(ref min, ref max, shape.A, MathF.Max(shape.Radius, shape.Radius2));
                    break;
                case ShapeKind.Triangle:
                    Include(ref min, ref max, shape.A, 0f);
                    Include(ref min, ref max, shape.B, 0f);
                    Include(ref min, ref max, shape.C, 0f);
                    break;
                case ShapeKind.Line:
                    // Radius holds a line's thickness, half of which lies on each side.
                    Include(ref min, ref max, shape.A, shape.Radius / 2f);
                    Include(ref min, ref max, shape.B, shape.Radius / 2f);
                    break;
                case ShapeKind.Polygon when shape.Points is { } points:
                    for (var p = 0; p < points.Length; p++)
                    {
                        Include(ref min, ref max, points[p], 0f);
                    }
                    break;
                // Without points it must add nothing; the default case would pull A into the box.
                case ShapeKind.Polygon:
                    break;
                default:
                    Include(ref min, ref max, shape.A, 0f);
                    Include(ref min, ref max, shape.A + shape.B, 0f);
                    break;
            }
        }
        // Still inverted means no point was included, giving a default rectangle instead of
        // infinite sizes.
        return min.X > max.X ? default : new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    private static void Include(ref Vector2 min, ref Vector2 max, Vector2 point, float reach)
    {
        min = Vector2.Min(min, point - new Vector2(reach));
        max = Vector2.Max(max, point + new Vector2(reach));
    }
}
