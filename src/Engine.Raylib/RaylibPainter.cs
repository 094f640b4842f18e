using System.Numerics;
using Engine.Graphics;
using Raylib_cs;
using Color = Engine.Graphics.Color;

namespace Engine.RaylibBackend;

/// <summary>Draws the engine's primitives into the current Raylib render target, in canvas units.</summary>
internal sealed unsafe class RaylibPainter(FontLibrary fonts) : IPainter
{
    private const int CornerSegments = 8;

    private Rect[] _clips = new Rect[16];
    private int _clipDepth;
    private Vector2[] _reversed = new Vector2[16];

    /// <summary>The canvas point at the render texture's top-left corner, where the view begins.</summary>
    public Vector2 Origin { get; set; }

    public float MeasureText(string text, float size, FontWeight weight) => fonts.MeasureText(text, size, weight);

    /// <summary>Ends a clip the frame left open, so the scissor cannot leak into presenting.</summary>
    public void EndFrame()
    {
        if (_clipDepth > 0)
        {
            _clipDepth = 0;
            Raylib.EndScissorMode();
        }
    }

    public void FillRect(Rect rect, Color color)
    {
        if (rect.Width > 0f && rect.Height > 0f)
        {
            Raylib.DrawRectangleRec(ToRectangle(rect), color.ToRaylib());
        }
    }

    public void FillRectGradient(Rect rect, Color top, Color bottom)
    {
        if (rect.Width > 0f && rect.Height > 0f)
        {
            var t = top.ToRaylib();
            var b = bottom.ToRaylib();
            Raylib.DrawRectangleGradientEx(ToRectangle(rect), t, b, b, t);
        }
    }

    public void FillRoundedRect(Rect rect, float radius, Color color)
    {
        if (rect.Width <= 0f || rect.Height <= 0f)
        {
            return;
        }
        if (radius <= 0f)
        {
            FillRect(rect, color);
            return;
        }
        Raylib.DrawRectangleRounded(ToRectangle(rect), Roundness(rect, radius), CornerSegments, color.ToRaylib());
    }

    public void StrokeRoundedRect(Rect rect, float radius, float thickness, Color color)
    {
        if (rect.Width <= 0f || rect.Height <= 0f || thickness <= 0f)
        {
            return;
        }
        // Raylib strokes outside the rectangle it is given; the stroke here stays inside the caller's rectangle.
        var inner = rect.Inset(thickness);
        if (inner.Width <= 0f || inner.Height <= 0f)
        {
            FillRoundedRect(rect, radius, color);
            return;
        }
        var innerRadius = MathF.Max(0f, radius - thickness);
        var roundness = innerRadius > 0f ? Roundness(inner, innerRadius) : 0f;
        Raylib.DrawRectangleRoundedLinesEx(ToRectangle(inner), roundness, CornerSegments, thickness, color.ToRaylib());
    }

    public void FillCircle(Vector2 center, float radius, Color color)
    {
        if (radius > 0f)
        {
            Raylib.DrawCircleV(center, radius, color.ToRaylib());
        }
    }

    public void FillRing(Vector2 center, float innerRadius, float outerRadius, float startAngle, float endAngle, Color color)
    {
        if (outerRadius <= 0f || startAngle == endAngle)
        {
            return;
        }
        if (MathF.Abs(endAngle - startAngle) >= 360f)
        {
            startAngle = 0f;
            endAngle = 360f;
        }
        // Ours: clockwise from the top. Raylib's: from the +x axis, which on a y-down target also turns clockwise.
        Raylib.DrawRing(center, MathF.Max(0f, innerRadius), outerRadius, startAngle - 90f, endAngle - 90f, 0, color.ToRaylib());
    }

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        // Raylib wants counter-clockwise as seen on screen, a negative cross product on a y-down target.
        if (Cross(a, b, c) > 0f)
        {
            (b, c) = (c, b);
        }
        Raylib.DrawTriangle(a, b, c, color.ToRaylib());
    }

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        if (points.Length < 3)
        {
            return;
        }
        var raylibColor = color.ToRaylib();
        if (SignedArea(points) <= 0f)
        {
            fixed (Vector2* p = points)
            {
                Raylib.DrawTriangleFan(p, points.Length, raylibColor);
            }
            return;
        }
        if (_reversed.Length < points.Length)
        {
            _reversed = new Vector2[Math.Max(points.Length, _reversed.Length * 2)];
        }
        for (var i = 0; i < points.Length; i++)
        {
            _reversed[i] = points[points.Length - 1 - i];
        }
        fixed (Vector2* p = _reversed)
        {
            Raylib.DrawTriangleFan(p, points.Length, raylibColor);
        }
    }

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color)
    {
        if (thickness > 0f)
        {
            Raylib.DrawLineEx(from, to, thickness, color.ToRaylib());
        }
    }

    public void DrawText(string text, Vector2 topLeft, float size, FontWeight weight, Color color)
    {
        // Whole-pixel positions keep glyphs from being resampled between texels.
        var position = new Vector2(MathF.Round(topLeft.X), MathF.Round(topLeft.Y));
        fonts.DrawText(text, position, size, weight, color.ToRaylib());
    }

    public void PushClip(Rect rect)
    {
        var clip = _clipDepth == 0 ? rect : _clips[_clipDepth - 1].Intersect(rect);
        if (_clipDepth == _clips.Length)
        {
            Array.Resize(ref _clips, _clips.Length * 2);
        }
        _clips[_clipDepth++] = clip;
        Scissor(clip);
    }

    public void PopClip()
    {
        if (_clipDepth == 0)
        {
            throw new InvalidOperationException("PopClip without a matching PushClip.");
        }
        _clipDepth--;
        if (_clipDepth == 0)
        {
            Raylib.EndScissorMode();
        }
        else
        {
            Scissor(_clips[_clipDepth - 1]);
        }
    }

    private void Scissor(Rect clip)
    {
        // Inside a render texture the scissor is in the texture's top-left coordinates, which the drawing transform
        // does not move: the view's origin is taken off by hand.
        var x = (int)MathF.Round(clip.X - Origin.X);
        var y = (int)MathF.Round(clip.Y - Origin.Y);
        var right = (int)MathF.Round(clip.Right - Origin.X);
        var bottom = (int)MathF.Round(clip.Bottom - Origin.Y);
        Raylib.BeginScissorMode(x, y, Math.Max(0, right - x), Math.Max(0, bottom - y));
    }

    private static Rectangle ToRectangle(Rect rect) => new(rect.X, rect.Y, rect.Width, rect.Height);

    // Raylib's corner roundness is a fraction of the shorter side's half.
    private static float Roundness(Rect rect, float radius) => MathF.Min(1f, 2f * radius / MathF.Min(rect.Width, rect.Height));

    private static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    private static float SignedArea(ReadOnlySpan<Vector2> points)
    {
        var sum = 0f;
        for (var i = 0; i < points.Length; i++)
        {
            var p = points[i];
            var q = points[i + 1 == points.Length ? 0 : i + 1];
            sum += p.X * q.Y - q.X * p.Y;
        }
        return sum;
    }
}
