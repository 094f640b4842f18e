/*
 * Records painter calls as data so that a frame can be compared with another and partly redrawn.
 * Each drawing method works out a box that its shape cannot leave and hands a command to Add,
 * which stamps it with the current clip, cuts the box to that clip and appends it. Replay walks
 * the commands in recorded order, skips those whose box misses the region, and turns the rest back
 * into painter calls through Draw. Polygon corners live in one shared array that commands index
 * into. Clear must come before each new frame, since recording only appends.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine.Graphics;

/// <summary>
/// A frame's drawing recorded instead of drawn: every call with its clip and the box it can touch, so two frames
/// can be compared (<see cref="FrameDamage"/>) and only the calls over a changed region replayed.
/// Its buffers are reused from frame to frame.
/// </summary>
public sealed class DrawList(ITextMeasurer measurer) : IPainter
{
    // Reach of a smooth edge and of a miter at a sharp corner past the shape's own outline.
    private const float EdgeReach = 3f;

    // Glyphs reach a little past the advance width and below the font size (descenders, accents).
    private const float GlyphSlack = 0.25f;

    /// <summary>
    /// Must stay a power of two, because Width masks a hash with this minus one: 512 gives the mask
    /// 511 and slots 0 to 511.
    /// </summary>
    private const int WidthCacheSize = 512;

    private DrawCommand[] _commands = new DrawCommand[256];
    /// <summary>
    /// Corners of the recorded polygons, back to back. Commands hold a start and a count instead of
    /// a reference, so they stay valid when the array is replaced by a larger one.
    /// </summary>
    private Vector2[] _points = new Vector2[256];
    private readonly ClipStack _clips = new();
    private int _pointCount;
    private readonly TextWidth[] _widths = new TextWidth[WidthCacheSize];

    public int Count { get; private set; }

    /// <summary>
    /// Not checked against Count: an index past it but inside the array yields a leftover command
    /// from an earlier frame.
    /// </summary>
    internal ref readonly DrawCommand this[int index] => ref _commands[index];

    /// <summary>Forgets the recorded calls; call before recording a frame.</summary>
    public void Clear()
    {
        // Only the counters go back to zero. The arrays keep their size and old contents, and the
        // text widths carry over to the next frame.
        Count = 0;
        _pointCount = 0;
        _clips.Clear();
    }

    internal ReadOnlySpan<Vector2> PointsOf(in DrawCommand command) => _points.AsSpan(command.PointStart, command.PointCount);

    /// <summary>Draws the calls that touch <paramref name="region"/> into a painter, clipped to that region.</summary>
    public void Replay(IPainter painter, Rect region) => Replay(painter, region, 0, Count);

    /// <summary>Draws the calls from <paramref name="first"/> up to <paramref name="end"/> that touch a region.</summary>
    public void Replay(IPainter painter, Rect region, int first, int end)
    {
        // The region is the outermost clip, so a call that only partly overlaps it cannot paint
        // outside.
        painter.PushClip(region);
        var clipped = false;
        var clip = default(Rect);
        // The range is cut to what was recorded: with 10 calls, first -2 and end 50 replay calls 0
        // to 9.
        for (var i = Math.Max(0, first); i < Math.Min(end, Count); i++)
        {
            ref readonly var command = ref _commands[i];
            if (!Overlaps(command.Bounds, region))
            {
                continue;
            }
            // A clip around the whole region changes nothing, and every change of clip costs the backend a flush.
            var needsClip = command.Clipped && !Encloses(command.Clip, region);
            // Consecutive calls under one clip share a single push. The remembered clip counts
            // only while one is pushed, hence the test of clipped before comparing.
            if (needsClip != clipped || (clipped && command.Clip != clip))
            {
                // The old clip comes off before the new one goes on. One level above the region is
                // enough, as a recorded clip is already intersected with those around it.
                if (clipped)
                {
                    painter.PopClip();
                }
                clipped = needsClip;
                clip = command.Clip;
                if (clipped)
                {
                    painter.PushClip(clip);
                }
            }
            Draw(painter, command);
        }
        if (clipped)
        {
            painter.PopClip();
        }
        painter.PopClip();
    }

    public float MeasureText(string text, float size, FontWeight weight) => measurer.MeasureText(text, size, weight);

    public void FillRect(Rect rect, Color color)
    {
        if (rect.Width > 0f && rect.Height > 0f && color.A > 0f)
        {
            Add(new DrawCommand { Kind = DrawKind.Rect, Rect = rect, Color = color }, Grow(rect, 1f));
        }
    }

    public void FillRectGradient(Rect rect, Color top, Color bottom)
    {
        // Unlike FillRect, this does not test alpha, so a fully transparent gradient is recorded
        // too.
        if (rect.Width > 0f && rect.Height > 0f)
        {
            Add(new DrawCommand { Kind = DrawKind.Gradient, Rect = rect, Color = top, Color2 = bottom }, Grow(rect, 1f));
        }
    }

    public void FillRoundedRect(Rect rect, float radius, Color color) =>
        Add(new DrawCommand { Kind = DrawKind.RoundedRect, Rect = rect, A = radius, Color = color }, Grow(rect, EdgeReach));

    public void StrokeRoundedRect(Rect rect, float radius, float thickness, Color color) =>
        Add(new DrawCommand { Kind = DrawKind.StrokeRoundedRect, Rect = rect, A = radius, B = thickness, Color = color }, Grow(rect, EdgeReach));

    public void FillCircle(Vector2 center, float radius, Color color) =>
        Add(new DrawCommand { Kind = DrawKind.Circle, Point = center, A = radius, Color = color }, Around(center, radius));

    public void FillRing(Vector2 center, float innerRadius, float outerRadius, float startAngle, float endAngle, Color color) =>
        Add(new DrawCommand { Kind = DrawKind.Ring, Point = center, A = innerRadius, B = outerRadius, C = startAngle, D = endAngle, Color = color }, Around(center, outerRadius));

    /// <summary>
    /// Recorded as a polygon, so on replay the target painter receives FillPolygon.
    /// </summary>
    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        Span<Vector2> corners = [a, b, c];
        FillPolygon(corners, color);
    }

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        if (points.Length < 3)
        {
            return;
        }
        var start = _pointCount;
        if (_points.Length < start + points.Length)
        {
            // Doubling alone may not be enough: with 256 slots, 250 used and 300 new points, the
            // size becomes 550, not 512.
            Array.Resize(ref _points, Math.Max(_points.Length * 2, start + points.Length));
        }
        // Copied because the span belongs to the caller and may not outlive this call.
        points.CopyTo(_points.AsSpan(start));
        _pointCount += points.Length;
        Add(new DrawCommand { Kind = DrawKind.Polygon, PointStart = start, PointCount = points.Length, Color = color }, Grow(BoxOf(points), EdgeReach));
    }

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color)
    {
        var box = BoxOf([from, to]);
        // Half the thickness lies on each side of the line, so a thickness of 4 grows the box by 2
        // + 3 = 5.
        Add(new DrawCommand { Kind = DrawKind.Line, Point = from, Point2 = to, A = thickness, Color = color }, Grow(box, thickness / 2f + EdgeReach));
    }

    public void DrawText(string text, Vector2 topLeft, float size, FontWeight weight, Color color)
    {
        if (text.Length == 0)
        {
            return;
        }
        // At size 20 the slack is 7 on each side, so a text 100 wide gets a box of 114 by 34.
        var slack = size * GlyphSlack + 2f;
        var box = new Rect(topLeft.X - slack, topLeft.Y - slack, Width(text, size, weight) + 2f * slack, size + 2f * slack);
        Add(new DrawCommand { Kind = DrawKind.Text, Text = text, Point = topLeft, A = size, Weight = weight, Color = color }, box);
    }

    public void DrawSprite(VectorSprite sprite, Vector2 center, float scale, float rotation, Color tint)
    {
        var bounds = sprite.Bounds;
        // The pivot is the middle of the sprite's nominal size, not of its bounds, so the shapes
        // may lie off centre around it.
        var pivot = new Vector2(sprite.Width / 2f, sprite.Height / 2f);
        // The box of the shapes turned by the rotation, from their distance to the pivot.
        var reach = MathF.Max(Vector2.Distance(bounds.Min, pivot), Vector2.Distance(bounds.Min + bounds.Size, pivot));
        reach = MathF.Max(reach, MathF.Max(Vector2.Distance(new Vector2(bounds.X, bounds.Bottom), pivot), Vector2.Distance(new Vector2(bounds.Right, bounds.Y), pivot)));
        // Unrotated sprites get a tight box. Otherwise a square reaching to the farthest corner
        // holds at any angle: bounds of 6 by 8 around their middle reach 5, so scale 2 gives a
        // square of side 20.
        var box = rotation == 0f
            ? new Rect(center.X + (bounds.X - pivot.X) * scale, center.Y + (bounds.Y - pivot.Y) * scale, bounds.Width * scale, bounds.Height * scale)
            : new Rect(center.X - reach * scale, center.Y - reach * scale, 2f * reach * scale, 2f * reach * scale);
        // The sprite is held by reference, so the revision taken now is what lets SameAs tell a
        // later change to it.
        Add(new DrawCommand { Kind = DrawKind.Sprite, Sprite = sprite, Revision = sprite.Revision, Point = center, A = scale, B = rotation, Color = tint }, Grow(box, EdgeReach));
    }

    public void PushClip(Rect rect) => _clips.Push(rect);

    public void PopClip() => _clips.Pop();

    private static bool Encloses(Rect outer, Rect inner) =>
        outer.X <= inner.X && outer.Y <= inner.Y && outer.Right >= inner.Right && outer.Bottom >= inner.Bottom;

    /// <summary>
    /// Strict comparisons: boxes that only share an edge, such as 0 to 10 and 10 to 20, do not
    /// overlap.
    /// </summary>
    internal static bool Overlaps(Rect a, Rect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    private void Add(DrawCommand command, Rect bounds)
    {
        if (_clips.Depth > 0)
        {
            command.Clipped = true;
            command.Clip = _clips.Current;
            bounds = bounds.Intersect(command.Clip);
        }
        command.Bounds = bounds;
        if (Count == _commands.Length)
        {
            Array.Resize(ref _commands, _commands.Length * 2);
        }
        _commands[Count++] = command;
    }

    /// <summary>
    /// Reads the fields as the recording methods filled them; A is a radius, thickness, text size
    /// or scale depending on the kind. A new kind needs a case here, or it is silently not drawn.
    /// </summary>
    private void Draw(IPainter painter, in DrawCommand c)
    {
        switch (c.Kind)
        {
            case DrawKind.Rect:
                painter.FillRect(c.Rect, c.Color);
                break;
            case DrawKind.Gradient:
                painter.FillRectGradient(c.Rect, c.Color, c.Color2);
                break;
            case DrawKind.RoundedRect:
                painter.FillRoundedRect(c.Rect, c.A, c.Color);
                break;
            case DrawKind.StrokeRoundedRect:
                painter.StrokeRoundedRect(c.Rect, c.A, c.B, c.Color);
                break;
            case DrawKind.Circle:
                painter.FillCircle(c.Point, c.A, c.Color);
                break;
            case DrawKind.Ring:
                painter.FillRing(c.Point, c.A, c.B, c.C, c.D, c.Color);
                break;
            case DrawKind.Polygon:
                painter.FillPolygon(PointsOf(c), c.Color);
                break;
            case DrawKind.Line:
                painter.DrawLine(c.Point, c.Point2, c.A, c.Color);
                break;
            case DrawKind.Text:
                painter.DrawText(c.Text!, c.Point, c.A, c.Weight, c.Color);
                break;
            case DrawKind.Sprite:
                painter.DrawSprite(c.Sprite!, c.Point, c.A, c.B, c.Color);
                break;
        }
    }

    /// <summary>Text widths by string, size and weight, in a small table that never grows: labels repeat.</summary>
    private float Width(string text, float size, FontWeight weight)
    {
        // Hashes the string's identity, not its characters, so the cost does not depend on length.
        // Equal text in another string object is measured separately.
        var slot = (RuntimeHelpers.GetHashCode(text) ^ size.GetHashCode() ^ (int)weight) & (WidthCacheSize - 1);
        ref var cached = ref _widths[slot];
        // The full key is compared because different keys can share a slot; the newer one then
        // overwrites the older.
        if (!ReferenceEquals(cached.Text, text) || cached.Size != size || cached.Weight != weight)
        {
            cached = new TextWidth(text, size, weight, measurer.MeasureText(text, size, weight));
        }
        return cached.Width;
    }

    private static Rect Around(Vector2 center, float radius)
    {
        // A negative radius counts as zero, which leaves a box of 3 around the centre.
        var reach = MathF.Max(0f, radius) + EdgeReach;
        return new Rect(center.X - reach, center.Y - reach, 2f * reach, 2f * reach);
    }

    private static Rect BoxOf(ReadOnlySpan<Vector2> points)
    {
        // Needs at least one point; callers pass two or more.
        var min = points[0];
        var max = points[0];
        for (var i = 1; i < points.Length; i++)
        {
            min = Vector2.Min(min, points[i]);
            max = Vector2.Max(max, points[i]);
        }
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    private static Rect Grow(Rect rect, float amount) => rect.Inset(-amount);

    private readonly record struct TextWidth(string? Text, float Size, FontWeight Weight, float Width);
}
