/*
 * Checks that a DrawList records bounds wide enough for what each call draws, and that Replay
 * passes on only the calls a region needs. Each test records into a fresh list that measures text
 * with ApproximateTextMeasurer, then checks either the list's first entry or the outcome of a
 * replay. Two private painters receive the drawing: CallLog turns calls into strings so that their
 * order can be compared, and PointLog keeps the outermost points of shapes so that they can be
 * held against recorded bounds.
 */
using System.Numerics;
using Engine.Graphics;

namespace Engine.Tests.Graphics;

public sealed class DrawListTests
{
    [Fact]
    public void ReplayDrawsTheCallsOverTheRegionInOrderUnderTheirOwnClipsInsideTheRegion()
    {
        var list = new DrawList(new ApproximateTextMeasurer());
        list.FillRect(new Rect(0, 0, 100, 100), Color.Black);
        list.PushClip(new Rect(0, 0, 50, 50));
        list.FillCircle(new Vector2(20, 20), 10, Color.White);
        // Lies outside both the open 50 by 50 clip and the replayed region, so it must be missing
        // from the log while the push and pop around it stay paired.
        list.FillRect(new Rect(300, 300, 10, 10), Color.White);
        list.PopClip();
        // Starts at y 60, below the popped clip but within the region's height of 80, so it is
        // expected under the region's clip alone.
        list.DrawText("hi", new Vector2(10, 60), 12, FontWeight.Bold, Color.White);
        list.FillRect(new Rect(400, 400, 10, 10), Color.White);
        var painter = new CallLog();

        list.Replay(painter, new Rect(0, 0, 60, 80));

        // The first clip and the last unclip are added by Replay itself to confine the painter to
        // the region; the rects at 300 and 400 leave no trace.
        Assert.Equal(
            ["clip 0,0 60x80", "rect 0,0", "clip 0,0 50x50", "circle 20,20", "unclip", "text hi", "unclip"],
            painter.Calls);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(37f, 1.5f)]
    [InlineData(90f, 0.5f)]
    [InlineData(-200f, 2f)]
    public void ASpriteStaysInsideItsBoundsAtAnyRotationAndScale(float rotation, float scale)
    {
        // Shapes reaching past the design box on every side.
        var sprite = new VectorSprite(40, 20)
            .Rect(-10, -5, 60, 30, Color.White)
            .Circle(50, 10, 12, Color.Black)
            .Line(new Vector2(0, 0), new Vector2(40, 25), 6, Color.Black);
        var list = new DrawList(new ApproximateTextMeasurer());
        var center = new Vector2(200, 300);

        list.DrawSprite(sprite, center, scale, rotation, Color.White);
        var points = new PointLog();
        // Draws the same sprite with the same placement straight into the point log, which gives
        // the real extent to hold against the bounds the list recorded.
        SpritePainter.DrawShapes(points, sprite, center, scale, rotation, Color.White);

        var bounds = list[0].Bounds;
        Assert.All(points.Points, p => Assert.True(bounds.Contains(p), $"{p} is outside {bounds}"));
    }

    [Fact]
    public void TextBoundsCoverTheMeasuredWidthAndTheFontHeight()
    {
        // One measurer serves both the list and the expected width, so the result does not depend
        // on how close its estimate is to a real font.
        var measurer = new ApproximateTextMeasurer();
        var list = new DrawList(measurer);
        var topLeft = new Vector2(100, 100);

        list.DrawText("Reincarnate", topLeft, 20, FontWeight.Bold, Color.White);

        var bounds = list[0].Bounds;
        var width = measurer.MeasureText("Reincarnate", 20, FontWeight.Bold);
        // Two opposite corners are enough: an upright box that contains both contains the whole
        // text area.
        Assert.True(bounds.Contains(topLeft) && bounds.Contains(topLeft + new Vector2(width, 20)), $"{bounds}");
    }

    /// <summary>Writes each call the replay makes, clip pushes and pops included.</summary>
    private sealed class CallLog : IPainter
    {
        public List<string> Calls { get; } = new();

        public float MeasureText(string text, float size, FontWeight weight) => text.Length * size / 2f;

        /// <summary>
        /// Only the position is logged, not the size or colour. Whole coordinates print without
        /// decimals, as in "rect 0,0", which the expected strings rely on.
        /// </summary>
        public void FillRect(Rect rect, Color color) => Calls.Add($"rect {rect.X},{rect.Y}");

        public void FillRectGradient(Rect rect, Color top, Color bottom) => Calls.Add("gradient");

        public void FillRoundedRect(Rect rect, float radius, Color color) => Calls.Add("rounded");

        public void StrokeRoundedRect(Rect rect, float radius, float thickness, Color color) => Calls.Add("stroke");

        public void FillCircle(Vector2 center, float radius, Color color) => Calls.Add($"circle {center.X},{center.Y}");

        public void FillRing(Vector2 center, float innerRadius, float outerRadius, float startAngle, float endAngle, Color color) => Calls.Add("ring");

        public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => Calls.Add("triangle");

        public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) => Calls.Add("polygon");

        public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) => Calls.Add("line");

        public void DrawText(string text, Vector2 topLeft, float size, FontWeight weight, Color color) => Calls.Add($"text {text}");

        public void PushClip(Rect rect) => Calls.Add($"clip {rect.X},{rect.Y} {rect.Width}x{rect.Height}");

        public void PopClip() => Calls.Add("unclip");
    }

    /// <summary>Every point a drawing reaches: corners of boxes and polygons, the extremes of circles.</summary>
    private sealed class PointLog : IPainter
    {
        public List<Vector2> Points { get; } = new();

        public float MeasureText(string text, float size, FontWeight weight) => 0f;

        public void FillRect(Rect rect, Color color) => Box(rect);

        public void FillRectGradient(Rect rect, Color top, Color bottom) => Box(rect);

        public void FillRoundedRect(Rect rect, float radius, Color color) => Box(rect);

        public void StrokeRoundedRect(Rect rect, float radius, float thickness, Color color) => Box(rect);

        public void FillCircle(Vector2 center, float radius, Color color) => Round(center, radius);

        /// <summary>
        /// Takes the outer radius and ignores the angles, so a partial ring counts as a full circle
        /// and can only make the check stricter.
        /// </summary>
        public void FillRing(Vector2 center, float innerRadius, float outerRadius, float startAngle, float endAngle, Color color) => Round(center, outerRadius);

        public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => Points.AddRange([a, b, c]);

        public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) => Points.AddRange(points.ToArray());

        public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color)
        {
            // A vector across the line, half the thickness long. From (0,0) to (10,0) with
            // thickness 6 it is (0,-3), giving corners at y -3 and 3 on both ends. The ends must
            // differ, since normalising a zero vector gives NaN.
            var side = Vector2.Normalize(new Vector2(to.Y - from.Y, from.X - to.X)) * thickness / 2f;
            Points.AddRange([from + side, from - side, to + side, to - side]);
        }

        /// <summary>
        /// Adds no points, so text plays no part in a check made with this log.
        /// </summary>
        public void DrawText(string text, Vector2 topLeft, float size, FontWeight weight, Color color)
        {
        }

        public void PushClip(Rect rect)
        {
        }

        public void PopClip()
        {
        }

        private void Box(Rect rect) => Points.AddRange([rect.Min, rect.Min + rect.Size, new Vector2(rect.X, rect.Bottom), new Vector2(rect.Right, rect.Y)]);

        /// <summary>
        /// These four points touch the sides of the circle's upright bounding box, so bounds that
        /// contain them contain the whole circle.
        /// </summary>
        private void Round(Vector2 center, float radius) =>
            Points.AddRange([center + new Vector2(radius, 0), center - new Vector2(radius, 0), center + new Vector2(0, radius), center - new Vector2(0, radius)]);
    }
}
