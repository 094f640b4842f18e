using System.Numerics;
using Engine.Graphics;

namespace Game.Tests.Presentation;

/// <summary>A painter that keeps what one frame drew: filled shapes by their shown bounds and colour, and lines of text.</summary>
internal sealed class RecordingPainter : IPainter
{
    private readonly ApproximateTextMeasurer _measurer = new();
    private readonly Stack<Rect> _clips = new();

    public readonly record struct Fill(Rect Bounds, Color Color);

    public readonly record struct Line(string Text, Rect Bounds, float Size);

    public List<Fill> Fills { get; } = new();

    public List<Line> Texts { get; } = new();

    /// <summary>Draws one frame of <paramref name="host"/> into a fresh recording.</summary>
    public static RecordingPainter Frame(Engine.Hosting.GameHost host)
    {
        var painter = new RecordingPainter();
        host.Render(painter);
        return painter;
    }

    /// <summary>The colour of the last filled shape whose bounds hold <paramref name="point"/>.</summary>
    public Color ColorAt(Vector2 point)
    {
        for (var i = Fills.Count - 1; i >= 0; i--)
        {
            if (Fills[i].Bounds.Contains(point))
            {
                return Fills[i].Color;
            }
        }
        return Color.Transparent;
    }

    /// <summary>Every visible line of text that reads <paramref name="text"/>.</summary>
    public IEnumerable<Line> Drawn(string text) => Texts.Where(t => t.Text == text);

    public float MeasureText(string text, float size, FontWeight weight) => _measurer.MeasureText(text, size, weight);

    public void FillRect(Rect rect, Color color) => Add(rect, color);

    public void FillRectGradient(Rect rect, Color top, Color bottom) => Add(rect, top);

    public void FillRoundedRect(Rect rect, float radius, Color color) => Add(rect, color);

    public void StrokeRoundedRect(Rect rect, float radius, float thickness, Color color)
    {
    }

    public void FillCircle(Vector2 center, float radius, Color color) =>
        Add(new Rect(center.X - radius, center.Y - radius, 2 * radius, 2 * radius), color);

    public void FillRing(Vector2 center, float innerRadius, float outerRadius, float startAngle, float endAngle, Color color)
    {
        if (innerRadius <= 0f && endAngle - startAngle >= 360f)
        {
            FillCircle(center, outerRadius, color);
        }
    }

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
    }

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
    }

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color)
    {
    }

    public void DrawText(string text, Vector2 topLeft, float size, FontWeight weight, Color color)
    {
        var bounds = new Rect(topLeft.X, topLeft.Y, MeasureText(text, size, weight), size);
        // A shadowed text comes twice, its shadow first, a little lower right.
        if (color.A > 0f && Visible(bounds))
        {
            Texts.Add(new Line(text, bounds, size));
        }
    }

    public void PushClip(Rect rect) => _clips.Push(_clips.Count == 0 ? rect : _clips.Peek().Intersect(rect));

    public void PopClip() => _clips.Pop();

    // What shows of a shape is the part inside the clip (a scroll view, a bar's fill amount).
    private void Add(Rect bounds, Color color)
    {
        var shown = Clipped(bounds);
        if (color.A > 0f && shown.Width > 0f && shown.Height > 0f)
        {
            Fills.Add(new Fill(shown, color));
        }
    }

    private bool Visible(Rect bounds)
    {
        var shown = Clipped(bounds);
        return shown.Width > 0f && shown.Height > 0f;
    }

    private Rect Clipped(Rect bounds) => _clips.Count == 0 ? bounds : _clips.Peek().Intersect(bounds);
}
