/*
 * Draws each named shape through SmoothShapes into a sink that records vertices, then checks the
 * triangles against a distance function and an area worked out separately here. BuildShapes pairs
 * each drawing call with both. The theory receives only a name and looks the pair up. Every vertex
 * must be either opaque and within the shape or clear and a little outside it. The area of the
 * fully opaque triangles then shows that the shape is filled, which the corner checks alone
 * cannot.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.RaylibBackend;
using RlColor = Raylib_cs.Color;

namespace Window.Tests;

/// <summary>
/// The geometry of smooth shapes, without a window: the solid part covers the shape and stays inside it, and the
/// fringe fades to clear one texel outside it, whatever the shape and the winding of its points.
/// </summary>
public sealed class SmoothShapesTests
{
    private static readonly RlColor s_color = new(200, 100, 50, 255);

    /// <summary>
    /// Keyed by name, so two cases with the same name would throw here before a test runs.
    /// </summary>
    private static readonly Dictionary<string, Case> s_shapes = BuildShapes().ToDictionary(s => s.Name);

    /// <summary>
    /// Passes names instead of cases, because a string identifies a test in the runner's list and a
    /// delegate does not.
    /// </summary>
    public static TheoryData<string> Shapes() => new(s_shapes.Keys);

    /// <summary>A shape drawn, its signed distance (negative inside) and its area.</summary>
    private sealed record Case(string Name, Action<SmoothShapes> Draw, Func<Vector2, float> Distance, float Area);

    private static Case[] BuildShapes()
    {
        var c = new Vector2(100, 100);
        // Base 100 and height 80 give the area of 4000 expected below.
        Vector2[] triangle = [new(0, 0), new(100, 0), new(50, 80)];
        // Corners lie 40 from the centre, so the side is 40 too and the area is 1.5 * sqrt(3) *
        // 1600, about 4157.
        Vector2[] hexagon = Enumerable.Range(0, 6).Select(i => c + 40 * new Vector2(MathF.Cos(i * MathF.PI / 3), MathF.Sin(i * MathF.PI / 3))).ToArray();
        Vector2[] line = [new(10, 10), new(110, 60)];
        // The 6 must match the thickness drawn in the line case.
        var lineQuad = LineQuad(line[0], line[1], 6f);
        // Half the height is 40, so the case drawn with radius 60 is measured as if drawn with 40.
        var rect = new Rect(10, 20, 200, 80);
        // The quarter ring is measured against the whole annulus, so its area is what checks the
        // sweep. The strokes' inner radius is the outer one less the thickness, but not below
        // zero: 16 - 4 = 12, and 3 - 6 gives 0.
        return
        [
            new("circle", s => s.Circle(c, 30, s_color), p => Vector2.Distance(p, c) - 30, MathF.PI * 900),
            new("dot", s => s.Circle(c, 2.5f, s_color), p => Vector2.Distance(p, c) - 2.5f, MathF.PI * 6.25f),
            new("ring", s => s.Ring(c, 20, 30, 0, 360, s_color), p => Annulus(p, c, 20, 30), MathF.PI * 500),
            new("ring quarter", s => s.Ring(c, 20, 30, 0, 90, s_color), p => Annulus(p, c, 20, 30), MathF.PI * 500 / 4),
            new("disc through ring", s => s.Ring(c, 0, 30, 0, 360, s_color), p => Vector2.Distance(p, c) - 30, MathF.PI * 900),
            new("pie", s => s.Ring(c, 0, 30, 45, 200, s_color), p => Pie(p, c, 30, 45, 200), MathF.PI * 900 * 155 / 360),
            new("rounded rect", s => s.RoundedRect(rect, 16, s_color), p => RoundedBox(p, rect, 16), RoundedArea(rect, 16)),
            new("rounded rect, radius past half", s => s.RoundedRect(rect, 60, s_color), p => RoundedBox(p, rect, 40), RoundedArea(rect, 40)),
            new("stroke", s => s.RoundedRectStroke(rect, 16, 4, s_color), p => Stroke(p, rect, 16, 4), RoundedArea(rect, 16) - RoundedArea(rect.Inset(4), 12)),
            new("stroke thicker than its radius", s => s.RoundedRectStroke(rect, 3, 6, s_color), p => Stroke(p, rect, 3, 6), RoundedArea(rect, 3) - RoundedArea(rect.Inset(6), 0)),
            new("triangle", s => s.Polygon(triangle, s_color), p => Convex(p, triangle), 4000),
            new("triangle, other winding", s => s.Polygon(triangle.Reverse().ToArray(), s_color), p => Convex(p, triangle), 4000),
            new("hexagon", s => s.Polygon(hexagon, s_color), p => Convex(p, hexagon), 1.5f * MathF.Sqrt(3) * 1600),
            new("line", s => s.Line(line[0], line[1], 6, s_color), p => Convex(p, lineQuad), 6 * Vector2.Distance(line[0], line[1])),
        ];
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void TheSolidPartCoversTheShapeAndTheFringeFadesJustOutsideIt(string name)
    {
        var shape = s_shapes[name];
        var sink = new RecordingSink();

        shape.Draw(new SmoothShapes(sink));

        // The loop below reads vertices in threes, so a leftover one would break the last
        // triangle.
        Assert.True(sink.Vertices.Count > 0 && sink.Vertices.Count % 3 == 0, $"{sink.Vertices.Count} vertices");
        var solidArea = 0f;
        for (var t = 0; t < sink.Vertices.Count; t += 3)
        {
            var corners = sink.Vertices.GetRange(t, 3);
            foreach (var (point, alpha) in corners)
            {
                var distance = shape.Distance(point);
                if (alpha == 255)
                {
                    Assert.True(distance <= 0.02f, $"a solid corner {point} lies {distance} outside the shape");
                }
                else
                {
                    // The drawn colour is fully opaque, so no alpha between 0 and 255 is expected
                    // at a vertex.
                    Assert.Equal(0, alpha);
                    Assert.True(distance >= SmoothShapes.Fringe * 0.5f && distance <= SmoothShapes.Fringe * 2.05f, $"a clear corner {point} lies {distance} outside the shape");
                }
            }
            // A triangle with a clear corner belongs to the fringe and adds nothing to the solid
            // area.
            if (corners.TrueForAll(v => v.Alpha == 255))
            {
                solidArea += Area(corners[0].Point, corners[1].Point, corners[2].Point);
            }
        }
        // Chords cut inside a curve, so more is allowed below than above: the circle's 2827 may
        // come out between about 2714 and 2856. Overlapping triangles count twice and push the sum
        // up.
        Assert.InRange(solidArea, shape.Area * 0.96f, shape.Area * 1.01f);
    }

    /// <summary>
    /// Half the cross product of two sides; the absolute value makes the winding irrelevant.
    /// </summary>
    private static float Area(Vector2 a, Vector2 b, Vector2 c) => MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X)) / 2f;

    private static float Annulus(Vector2 p, Vector2 c, float inner, float outer)
    {
        var d = Vector2.Distance(p, c);
        // With radii 20 and 30, a point 25 from the centre gives -5, and one at 15, in the hole,
        // gives 5.
        return MathF.Max(d - outer, inner - d);
    }

    /// <summary>A sector of a disc, angles clockwise from the top; exact on its sides, a lower bound at corners.</summary>
    private static float Pie(Vector2 p, Vector2 c, float radius, float from, float to)
    {
        // Y grows downwards, so 0 degrees gives (0, -1), up, and 90 gives (1, 0), right.
        static Vector2 Direction(float degrees) => new(MathF.Sin(degrees * MathF.PI / 180f), -MathF.Cos(degrees * MathF.PI / 180f));
        var d = p - c;
        // The sides' outward normals: turning back from the start, and on from the end.
        var startSide = Vector2.Dot(d, -Perpendicular(Direction(from)));
        var endSide = Vector2.Dot(d, Perpendicular(Direction(to)));
        // The maximum intersects the disc with two half-planes, which describes a sector only up
        // to 180 degrees; the case here spans 155.
        return MathF.Max(d.Length() - radius, MathF.Max(startSide, endSide));
    }

    // On a y-down canvas this turns a direction a quarter clockwise, the way the angles run.
    private static Vector2 Perpendicular(Vector2 v) => new(-v.Y, v.X);

    private static float RoundedBox(Vector2 p, Rect rect, float radius)
    {
        var half = new Vector2(rect.Width, rect.Height) / 2f;
        // Folds the point into one quadrant and measures from the centre of that corner's arc. For
        // the 200 by 80 rectangle with radius 16, a point 10 right of the middle of the right side
        // gives q = (26, -24), and 26 - 16 = 10.
        var q = Vector2.Abs(p - rect.Center) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    /// <summary>
    /// Each corner loses a square of side radius less a quarter disc; radius 16 takes about 220 off
    /// 16000.
    /// </summary>
    private static float RoundedArea(Rect rect, float radius) => rect.Width * rect.Height - (4f - MathF.PI) * radius * radius;

    /// <summary>
    /// Inside the outer box and outside the inner one, whose distance is negated for that.
    /// </summary>
    private static float Stroke(Vector2 p, Rect rect, float radius, float thickness) =>
        MathF.Max(RoundedBox(p, rect, radius), -RoundedBox(p, rect.Inset(thickness), MathF.Max(0f, radius - thickness)));

    /// <summary>Distance outside a convex polygon in either winding; exact on its sides, a lower bound at corners.</summary>
    private static float Convex(Vector2 p, Vector2[] points)
    {
        // The mean of the corners lies inside a convex polygon, so it tells which way is inward.
        var center = points.Aggregate(Vector2.Zero, (sum, q) => sum + q) / points.Length;
        var distance = float.MinValue;
        for (var i = 0; i < points.Length; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Length];
            var normal = Vector2.Normalize(new Vector2(b.Y - a.Y, a.X - b.X));
            // Which side the normal points to depends on the winding; flipping it away from the
            // centre makes both windings give the same distance.
            if (Vector2.Dot(normal, center - a) > 0)
            {
                normal = -normal;
            }
            // The largest side distance decides: a point is inside only when it is behind every
            // side.
            distance = MathF.Max(distance, Vector2.Dot(p - a, normal));
        }
        return distance;
    }

    private static Vector2[] LineQuad(Vector2 from, Vector2 to, float thickness)
    {
        // Half the thickness goes to either side of the line, and the ends stay square at its two
        // points.
        var side = Vector2.Normalize(new Vector2(from.Y - to.Y, to.X - from.X)) * thickness / 2f;
        return [from + side, to + side, to - side, from - side];
    }

    /// <summary>
    /// Keeps the vertices in drawing order, so each run of three is one triangle, and of the colour
    /// only the alpha.
    /// </summary>
    private sealed class RecordingSink : ITriangleSink
    {
        public List<(Vector2 Point, byte Alpha)> Vertices { get; } = [];

        public void Begin(int vertexCount)
        {
        }

        public void Vertex(Vector2 point, RlColor color) => Vertices.Add((point, color.A));

        public void End()
        {
        }
    }
}
