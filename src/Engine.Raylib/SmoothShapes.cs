using System.Numerics;
using Engine.Graphics;
using RlColor = Raylib_cs.Color;

namespace Engine.RaylibBackend;

/// <summary>
/// Fills shapes with smooth edges and no multisampling: the solid shape, then a fringe one texel wide around its
/// outline that fades to clear. A render texture cannot be multisampled here, and drawing it larger to shrink it
/// costs several times the fill; a fringe costs a few triangles per shape.
/// </summary>
/// <remarks>Triangles go out in either winding, so the caller draws with back-face culling off.</remarks>
internal sealed class SmoothShapes(ITriangleSink sink)
{
    /// <summary>Width of the fading edge, in canvas units (one texel of the canvas).</summary>
    public const float Fringe = 1f;

    /// <summary>Longest chord of a curve, in canvas units; shorter chords hide the polygon inside a circle.</summary>
    private const float MaxChord = 3f;

    private const float MinSidesPerTurn = 16f;

    // A miter longer than this at a sharp corner would throw a spike; past it the fringe is clipped short.
    private const float MaxMiter = 2f;

    private Vector2[] _outer = new Vector2[128];
    private Vector2[] _inner = new Vector2[128];
    private Vector2[] _normals = new Vector2[128];
    private Vector2[] _edgeNormals = new Vector2[128];

    public void Circle(Vector2 center, float radius, RlColor color)
    {
        var count = Arc(ref _outer, 0, center, radius, 0f, 360f, Segments(radius, 360f), closed: true);
        FillFan(center, _outer, count, closed: true, color);
        FringeAround(_outer, count, closed: true, center, outward: true, color);
    }

    /// <summary>A ring or, with no inner radius, a pie; angles in degrees clockwise from the top.</summary>
    public void Ring(Vector2 center, float innerRadius, float outerRadius, float startAngle, float endAngle, RlColor color)
    {
        var full = MathF.Abs(endAngle - startAngle) >= 360f;
        var segments = Segments(outerRadius, endAngle - startAngle);
        var outer = Arc(ref _outer, 0, center, outerRadius, startAngle, endAngle, segments, full);
        if (innerRadius <= 0f)
        {
            if (full)
            {
                FillFan(center, _outer, outer, closed: true, color);
                FringeAround(_outer, outer, closed: true, center, outward: true, color);
                return;
            }
            // A pie: the centre closes the outline, whose radial sides get their fringe too.
            Grow(ref _outer, outer + 1);
            _outer[outer] = center;
            // Open: closing the fan would also fill the triangle across the missing part of the disc.
            FillFan(center, _outer, outer, closed: false, color);
            FringeAround(_outer, outer + 1, closed: true, Centroid(_outer, outer + 1), outward: true, color);
            return;
        }
        var inner = Arc(ref _inner, 0, center, innerRadius, startAngle, endAngle, segments, full);
        FillBand(_outer, _inner, outer, full, color);
        FringeAround(_outer, outer, full, center, outward: true, color);
        FringeAround(_inner, inner, full, center, outward: false, color);
    }

    public void RoundedRect(Rect rect, float radius, RlColor color)
    {
        var count = RoundedOutline(ref _outer, rect, radius);
        var center = rect.Center;
        FillFan(center, _outer, count, closed: true, color);
        FringeAround(_outer, count, closed: true, center, outward: true, color);
    }

    /// <summary>The band between a rounded rectangle and the one <paramref name="thickness"/> inside it.</summary>
    public void RoundedRectStroke(Rect rect, float radius, float thickness, RlColor color)
    {
        var inset = rect.Inset(thickness);
        // Both outlines get the same corner steps, so point i of one faces point i of the other.
        var steps = CornerSteps(radius);
        var count = RoundedOutline(ref _outer, rect, radius, steps);
        RoundedOutline(ref _inner, inset, MathF.Max(0f, radius - thickness), steps);
        var center = rect.Center;
        FillBand(_outer, _inner, count, closed: true, color);
        FringeAround(_outer, count, closed: true, center, outward: true, color);
        FringeAround(_inner, count, closed: true, center, outward: false, color);
    }

    /// <summary>A convex polygon, points in either winding.</summary>
    public void Polygon(ReadOnlySpan<Vector2> points, RlColor color)
    {
        Grow(ref _outer, points.Length);
        points.CopyTo(_outer);
        var center = Centroid(_outer, points.Length);
        FillFan(center, _outer, points.Length, closed: true, color);
        FringeAround(_outer, points.Length, closed: true, center, outward: true, color);
    }

    public void Line(Vector2 from, Vector2 to, float thickness, RlColor color)
    {
        var along = to - from;
        var length = along.Length();
        if (!(length > 0f))
        {
            return;
        }
        var side = new Vector2(-along.Y, along.X) / length * (thickness / 2f);
        Span<Vector2> quad = [from + side, to + side, to - side, from - side];
        Polygon(quad, color);
    }

    private static int Segments(float radius, float sweepDegrees)
    {
        var turn = MathF.Min(1f, MathF.Abs(sweepDegrees) / 360f);
        var arc = turn * MathF.Tau * radius;
        // Even a dot keeps enough sides to stay round: with few, its fringe would show the corners as points.
        return Math.Clamp((int)MathF.Ceiling(arc / MaxChord), (int)MathF.Ceiling(MinSidesPerTurn * turn), 256);
    }

    private static int CornerSteps(float radius) => Math.Clamp((int)MathF.Ceiling(radius * MathF.PI / 2f / MaxChord), 2, 32);

    /// <summary>Points along an arc into <paramref name="points"/> from <paramref name="start"/>; returns the new count.</summary>
    private static int Arc(ref Vector2[] points, int start, Vector2 center, float radius, float fromDegrees, float toDegrees, int segments, bool closed)
    {
        // A closed arc does not repeat its first point at the end.
        var count = closed ? segments : segments + 1;
        Grow(ref points, start + count);
        var step = (toDegrees - fromDegrees) / segments;
        for (var i = 0; i < count; i++)
        {
            // Clockwise from the top on a y-down canvas.
            var radians = (fromDegrees + step * i) * (MathF.PI / 180f);
            points[start + i] = center + new Vector2(MathF.Sin(radians), -MathF.Cos(radians)) * radius;
        }
        return start + count;
    }

    private static int RoundedOutline(ref Vector2[] points, Rect rect, float radius) =>
        RoundedOutline(ref points, rect, radius, CornerSteps(radius));

    private static int RoundedOutline(ref Vector2[] points, Rect rect, float radius, int steps)
    {
        // A corner of radius 0 repeats its point, so the outline keeps the point count of a rounded one.
        var r = Math.Clamp(radius, 0f, MathF.Min(rect.Width, rect.Height) / 2f);
        var count = 0;
        count = Arc(ref points, count, new Vector2(rect.Right - r, rect.Y + r), r, 0f, 90f, steps, closed: false);
        count = Arc(ref points, count, new Vector2(rect.Right - r, rect.Bottom - r), r, 90f, 180f, steps, closed: false);
        count = Arc(ref points, count, new Vector2(rect.X + r, rect.Bottom - r), r, 180f, 270f, steps, closed: false);
        count = Arc(ref points, count, new Vector2(rect.X + r, rect.Y + r), r, 270f, 360f, steps, closed: false);
        return count;
    }

    private static Vector2 Centroid(Vector2[] points, int count)
    {
        var sum = Vector2.Zero;
        for (var i = 0; i < count; i++)
        {
            sum += points[i];
        }
        return sum / count;
    }

    private void FillFan(Vector2 center, Vector2[] points, int count, bool closed, RlColor color)
    {
        var triangles = closed ? count : count - 1;
        sink.Begin(triangles * 3);
        for (var i = 0; i < triangles; i++)
        {
            sink.Vertex(center, color);
            sink.Vertex(points[i], color);
            sink.Vertex(points[i + 1 == count ? 0 : i + 1], color);
        }
        sink.End();
    }

    private void FillBand(Vector2[] outer, Vector2[] inner, int count, bool closed, RlColor color)
    {
        var quads = closed ? count : count - 1;
        sink.Begin(quads * 6);
        for (var i = 0; i < quads; i++)
        {
            var j = i + 1 == count ? 0 : i + 1;
            Quad(outer[i], color, outer[j], color, inner[j], color, inner[i], color);
        }
        sink.End();
    }

    private void Quad(Vector2 a, RlColor ca, Vector2 b, RlColor cb, Vector2 c, RlColor cc, Vector2 d, RlColor cd)
    {
        sink.Vertex(a, ca);
        sink.Vertex(b, cb);
        sink.Vertex(c, cc);
        sink.Vertex(a, ca);
        sink.Vertex(c, cc);
        sink.Vertex(d, cd);
    }

    /// <summary>
    /// The fading edge along an outline, on the side away from <paramref name="reference"/> (a point inside the
    /// shape) when <paramref name="outward"/>, else towards it (the hole of a ring).
    /// </summary>
    private void FringeAround(Vector2[] points, int count, bool closed, Vector2 reference, bool outward, RlColor color)
    {
        if (count < 2)
        {
            return;
        }
        Grow(ref _normals, count);
        Grow(ref _edgeNormals, count);
        var edges = closed ? count : count - 1;
        for (var e = 0; e < edges; e++)
        {
            _edgeNormals[e] = EdgeNormal(points, count, e, reference, outward);
        }
        for (var i = 0; i < count; i++)
        {
            // The corner's normal is the mean of its two edges' normals, lengthened so the fringe keeps its width.
            // Points repeated at a sharp corner all take the normals of the real edges on either side of it.
            var before = NearestEdgeNormal(i - 1, -1, edges, closed);
            var after = NearestEdgeNormal(i, 1, edges, closed);
            var sum = before + after;
            var length = sum.Length();
            if (!(length > 1e-6f))
            {
                _normals[i] = before == Vector2.Zero ? after : before;
                continue;
            }
            var mean = sum / length;
            var cos = Vector2.Dot(mean, after == Vector2.Zero ? before : after);
            _normals[i] = mean * MathF.Min(MaxMiter, cos > 1e-3f ? 1f / cos : MaxMiter);
        }
        // Colours are premultiplied: clear is nothing at all.
        var clear = new RlColor(0, 0, 0, 0);
        sink.Begin(edges * 6);
        for (var i = 0; i < edges; i++)
        {
            var j = i + 1 == count ? 0 : i + 1;
            Quad(points[i], color, points[i] + _normals[i] * Fringe, clear, points[j] + _normals[j] * Fringe, clear, points[j], color);
        }
        sink.End();
    }

    private Vector2 NearestEdgeNormal(int start, int step, int edges, bool closed)
    {
        for (var k = 0; k < edges; k++)
        {
            var e = start + k * step;
            if (closed)
            {
                e = ((e % edges) + edges) % edges;
            }
            else if (e < 0 || e >= edges)
            {
                return Vector2.Zero;
            }
            if (_edgeNormals[e] != Vector2.Zero)
            {
                return _edgeNormals[e];
            }
        }
        return Vector2.Zero;
    }

    private static Vector2 EdgeNormal(Vector2[] points, int count, int edge, Vector2 reference, bool outward)
    {
        var a = points[edge];
        var b = points[edge + 1 == count ? 0 : edge + 1];
        var along = b - a;
        var length = along.Length();
        if (!(length > 1e-6f))
        {
            // A point repeated at a sharp corner: the edges either side carry the corner.
            return Vector2.Zero;
        }
        var normal = new Vector2(along.Y, -along.X) / length;
        var away = Vector2.Dot(normal, (a + b) / 2f - reference) >= 0f;
        return away == outward ? normal : -normal;
    }

    private static void Grow(ref Vector2[] buffer, int needed)
    {
        if (buffer.Length < needed)
        {
            Array.Resize(ref buffer, Math.Max(needed, buffer.Length * 2));
        }
    }
}
