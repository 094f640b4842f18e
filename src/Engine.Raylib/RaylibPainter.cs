using System.Numerics;
using Engine.Graphics;
using Raylib_cs;
using Color = Engine.Graphics.Color;

namespace Engine.RaylibBackend;

/// <summary>
/// Draws the engine's primitives into the current Raylib render target, in canvas units, with colours
/// premultiplied by their alpha. Vector sprites come from baked pictures while <see cref="BakeSprites"/> is on.
/// </summary>
internal sealed class RaylibPainter : IPainter, IDisposable
{
    // Two pages hold every picture of a busy scene several times over.
    private const int AtlasPages = 2;

    private readonly FontLibrary _fonts;
    private readonly RlglTriangles _triangles = new();
    private readonly SmoothShapes _shapes;
    private readonly SpriteCache _sprites;
    private readonly SpriteAtlas _atlas;
    private readonly BoxPictures _boxes = new();
    private readonly ClipStack _clips = new();
    // Set while a picture's own shapes are drawn (baked, or drawn for a miss): they go straight to triangles.
    private bool _drawingShapes;

    /// <summary>Needs the window's graphics context: the atlas is made here.</summary>
    public RaylibPainter(FontLibrary fonts)
    {
        _fonts = fonts;
        _shapes = new SmoothShapes(_triangles);
        _atlas = new SpriteAtlas(AtlasPages);
        _triangles.UseWhiteTexel(_atlas.FirstTexture, SpriteAtlas.WhiteTexel);
        _sprites = new SpriteCache(_atlas, _triangles);
    }

    /// <summary>Off: every sprite is drawn shape by shape, every frame.</summary>
    public bool BakeSprites { get; set; } = true;

    /// <summary>Triangles sent since the counters were last taken, sprite copies included.</summary>
    public int Triangles => _triangles.Triangles;

    /// <summary>Sprites copied from baked pictures since the counters were last taken.</summary>
    public int SpriteCopies => _sprites.Copies;

    public void ResetCounters()
    {
        _triangles.Triangles = 0;
        _sprites.Copies = 0;
    }

    /// <summary>The canvas point at the render texture's top-left corner, where the view begins.</summary>
    public Vector2 Origin { get; set; }

    public float MeasureText(string text, float size, FontWeight weight) => _fonts.MeasureText(text, size, weight);

    /// <summary>Bakes the pictures the last frame asked for; call before the canvas's frame begins.</summary>
    public void BeginFrame()
    {
        _drawingShapes = true;
        _sprites.BakePending(this);
        _drawingShapes = false;
    }

    /// <summary>Ends a clip the frame left open, so the scissor cannot leak into presenting.</summary>
    public void EndFrame()
    {
        if (_clips.Depth > 0)
        {
            _clips.Clear();
            Raylib.EndScissorMode();
        }
    }

    public void FillRect(Rect rect, Color color)
    {
        if (rect.Width > 0f && rect.Height > 0f)
        {
            var c = color.ToPremultiplied();
            _triangles.Rectangle(rect.Min, rect.Min + rect.Size, c, c);
        }
    }

    public void FillRectGradient(Rect rect, Color top, Color bottom)
    {
        if (rect.Width > 0f && rect.Height > 0f)
        {
            _triangles.Rectangle(rect.Min, rect.Min + rect.Size, top.ToPremultiplied(), bottom.ToPremultiplied());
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
        if (!TryDrawBox(rect, radius, 0f, color))
        {
            _shapes.RoundedRect(rect, radius, color.ToPremultiplied());
        }
    }

    public void StrokeRoundedRect(Rect rect, float radius, float thickness, Color color)
    {
        if (rect.Width <= 0f || rect.Height <= 0f || thickness <= 0f)
        {
            return;
        }
        // The stroke stays inside the caller's rectangle.
        var inner = rect.Inset(thickness);
        if (inner.Width <= 0f || inner.Height <= 0f)
        {
            FillRoundedRect(rect, radius, color);
            return;
        }
        if (!TryDrawBox(rect, radius, thickness, color))
        {
            _shapes.RoundedRectStroke(rect, radius, thickness, color.ToPremultiplied());
        }
    }

    public void FillCircle(Vector2 center, float radius, Color color)
    {
        if (radius > 0f)
        {
            _shapes.Circle(center, radius, color.ToPremultiplied());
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
        _shapes.Ring(center, MathF.Max(0f, innerRadius), outerRadius, startAngle, endAngle, color.ToPremultiplied());
    }

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        Span<Vector2> corners = [a, b, c];
        _shapes.Polygon(corners, color.ToPremultiplied());
    }

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        if (points.Length >= 3)
        {
            _shapes.Polygon(points, color.ToPremultiplied());
        }
    }

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color)
    {
        if (thickness > 0f)
        {
            _shapes.Line(from, to, thickness, color.ToPremultiplied());
        }
    }

    public void DrawSprite(VectorSprite sprite, Vector2 center, float scale, float rotation, Color tint)
    {
        if (_drawingShapes || !BakeSprites || !_sprites.TryDraw(sprite, center - Origin, Origin, scale, rotation, tint))
        {
            DrawShapes(sprite, center, scale, rotation, tint);
        }
    }

    public void DrawText(string text, Vector2 topLeft, float size, FontWeight weight, Color color)
    {
        // Whole-pixel positions keep glyphs from being resampled between texels.
        var position = new Vector2(MathF.Round(topLeft.X), MathF.Round(topLeft.Y));
        _fonts.DrawText(text, position, size, weight, color.ToPremultiplied());
    }

    private void DrawShapes(VectorSprite sprite, Vector2 center, float scale, float rotation, Color tint)
    {
        var nested = _drawingShapes;
        _drawingShapes = true;
        SpritePainter.DrawShapes(this, sprite, center, scale, rotation, tint);
        _drawingShapes = nested;
    }

    /// <summary>A box drawn before at this size, corner and colour is copied as a baked picture.</summary>
    private bool TryDrawBox(Rect rect, float radius, float thickness, Color color)
    {
        if (_drawingShapes || !BakeSprites || _boxes.For(rect, radius, thickness, color) is not { } picture)
        {
            return false;
        }
        DrawSprite(picture, rect.Center, 1f, 0f, Color.White);
        return true;
    }

    public void PushClip(Rect rect) => Scissor(_clips.Push(rect));

    public void PopClip()
    {
        _clips.Pop();
        if (_clips.Depth == 0)
        {
            Raylib.EndScissorMode();
        }
        else
        {
            Scissor(_clips.Current);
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

    public void Dispose() => _atlas.Dispose();
}
