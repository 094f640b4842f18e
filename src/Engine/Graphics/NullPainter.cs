/*
 * Stands in for a drawing backend by counting: shape calls add to DrawCalls, text calls to
 * TextCalls, and their arguments are ignored. Measuring text is passed on to the given measurer,
 * so callers still get widths to lay out with. Clip calls touch neither count, but their depth is
 * tracked so that an unmatched pop throws.
 */
using System.Numerics;

namespace Engine.Graphics;

/// <summary>A painter that draws nothing and counts the calls; for headless frames, tests and benchmarks.</summary>
public sealed class NullPainter(ITextMeasurer measurer) : IPainter
{
    /// <summary>
    /// Clips now open; Reset leaves this alone, so a push still open when the counts are cleared
    /// can be popped afterwards.
    /// </summary>
    private int _clipDepth;

    public NullPainter()
        : this(new ApproximateTextMeasurer())
    {
    }

    public int DrawCalls { get; private set; }

    public int TextCalls { get; private set; }

    /// <summary>Forgets the counts; call at the start of a frame.</summary>
    public void Reset()
    {
        DrawCalls = 0;
        TextCalls = 0;
    }

    public float MeasureText(string text, float size, FontWeight weight) => measurer.MeasureText(text, size, weight);

    public void FillRect(Rect rect, Color color) => DrawCalls++;

    public void FillRectGradient(Rect rect, Color top, Color bottom) => DrawCalls++;

    public void FillRoundedRect(Rect rect, float radius, Color color) => DrawCalls++;

    public void StrokeRoundedRect(Rect rect, float radius, float thickness, Color color) => DrawCalls++;

    public void FillCircle(Vector2 center, float radius, Color color) => DrawCalls++;

    public void FillRing(Vector2 center, float innerRadius, float outerRadius, float startAngle, float endAngle, Color color) => DrawCalls++;

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => DrawCalls++;

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) => DrawCalls++;

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) => DrawCalls++;

    public void DrawText(string text, Vector2 topLeft, float size, FontWeight weight, Color color) => TextCalls++;

    public void PushClip(Rect rect) => _clipDepth++;

    public void PopClip()
    {
        // A pop at depth 0 gives -1 and throws at that very call; a push that is never popped
        // raises no error here.
        if (--_clipDepth < 0)
        {
            throw new InvalidOperationException("PopClip without a matching PushClip.");
        }
    }
}
