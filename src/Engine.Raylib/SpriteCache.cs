using System.Numerics;
using Engine.Graphics;
using Raylib_cs;
using Color = Engine.Graphics.Color;

namespace Engine.RaylibBackend;

/// <summary>
/// Vector sprites baked once into the atlas and then copied as one textured rectangle, instead of sending their
/// shapes' triangles every frame. A picture is baked at the very scale and sub-pixel offset it is drawn at and
/// copied texel for texel onto whole pixels, so it looks the same as drawn shape by shape.
/// </summary>
/// <remarks>
/// A miss is drawn shape by shape and baked between frames, outside the canvas's render target. A translucent
/// sprite is baked with its alpha on every shape, as it is drawn, so its shapes still show through each other;
/// the tint's colour is applied when copying. Rotated sprites are always drawn shape by shape, and so is a sprite
/// that keeps asking for new bakes, such as one whose scale or alpha is animated, until it has been quiet a while.
/// </remarks>
internal sealed class SpriteCache(SpriteAtlas atlas, RlglTriangles triangles)
{
    // A picture is used only at the very fraction of a pixel it was baked at: a hard edge lying on a pixel's centre
    // would otherwise fall on the other side of it, even a hundredth of a pixel off, and a whole row would change.
    // Moving sprites are lively anyway, and drawn shape by shape while they move.

    // Room around the shapes for their smooth edge and for rounding.
    private const int Margin = 2;

    // A sprite baked this many times within the window is animating.
    private const int BakesPerWindow = 8;
    private const int WindowFrames = 120;
    private const int FirstQuietFrames = 120;
    private const int LongestQuietFrames = 7200;

    // Beyond this many pictures the atlas is cleared, so stale scales do not pile up for ever.
    private const int MaxEntries = 4096;

    // Farther out than this a position or scale is not worth keeping a picture for.
    private const float Limit = 1e6f;

    private readonly Dictionary<Key, Entry> _entries = new();
    private readonly Dictionary<VectorSprite, Liveliness> _liveliness = new(ReferenceEqualityComparer.Instance);
    private readonly List<Bake> _pending = new();
    private int _frame;

    /// <summary>Sprites copied from the atlas, counted for the frame profile.</summary>
    public int Copies { get; set; }

    /// <summary>Draws the sprite from the atlas when it is there; false when the caller must draw its shapes.</summary>
    /// <param name="center">The sprite's centre in the render target's pixels.</param>
    /// <param name="targetOrigin">The canvas point at the render target's top-left corner.</param>
    public bool TryDraw(VectorSprite sprite, Vector2 center, Vector2 targetOrigin, float scale, float rotation, Color tint)
    {
        if (rotation != 0f || !(tint.A > 0f) || !(scale > 0f) || scale > Limit ||
            !(MathF.Abs(center.X) < Limit) || !(MathF.Abs(center.Y) < Limit) || sprite.Shapes.Count == 0)
        {
            return false;
        }
        var pixelX = (int)MathF.Floor(center.X);
        var pixelY = (int)MathF.Floor(center.Y);
        var fraction = center - new Vector2(pixelX, pixelY);
        var key = new Key(sprite, sprite.Revision, scale, MathF.Min(tint.A, 1f), fraction);
        if (_entries.TryGetValue(key, out var entry))
        {
            // Not baked yet, or never: too large for a page.
            if (entry.Page < 0)
            {
                return false;
            }
            Copy(entry, new Vector2(pixelX, pixelY) + targetOrigin, tint);
            Copies++;
            return true;
        }
        if (IsLively(sprite))
        {
            return false;
        }
        _entries[key] = new Entry { Page = -1 };
        _pending.Add(new Bake(key, new Vector2(pixelX, pixelY)));
        return false;
    }

    /// <summary>Bakes the pictures asked for in the last frame; call before the frame's drawing begins.</summary>
    public void BakePending(RaylibPainter painter)
    {
        _frame++;
        if (_pending.Count == 0)
        {
            return;
        }
        if (_entries.Count > MaxEntries)
        {
            Reset();
            return;
        }
        var open = -1;
        for (var i = 0; i < _pending.Count; i++)
        {
            var bake = _pending[i];
            var size = Measure(bake, out var left, out var top);
            if (size.X > SpriteAtlas.PageSize || size.Y > SpriteAtlas.PageSize)
            {
                // Larger than a page: it stays drawn shape by shape.
                _entries[bake.Key] = new Entry { Page = -1 };
                continue;
            }
            if (!atlas.TryPlace(size.X, size.Y, out var page, out var x, out var y))
            {
                EndBaking(open);
                Reset();
                return;
            }
            if (page != open)
            {
                EndBaking(open);
                BeginBaking(page);
                open = page;
            }
            // The shapes are laid out exactly as on the canvas and moved into place by whole pixels, so an edge that
            // falls right on a pixel's centre falls the same way in the picture.
            Rlgl.PushMatrix();
            Rlgl.Translatef(x - left - bake.Pixel.X, y - top - bake.Pixel.Y, 0f);
            SpritePainter.DrawShapes(painter, bake.Key.Sprite, bake.Pixel + bake.Key.Fraction, bake.Key.Scale, 0f, Color.White with { A = bake.Key.Alpha });
            Rlgl.PopMatrix();
            _entries[bake.Key] = new Entry { Page = page, X = x, Y = y, Width = size.X, Height = size.Y, Left = left, Top = top };
        }
        EndBaking(open);
        _pending.Clear();
    }

    /// <summary>The picture's size in texels, and its top-left corner relative to the whole pixel of its centre.</summary>
    private static (int X, int Y) Measure(in Bake bake, out int left, out int top)
    {
        var sprite = bake.Key.Sprite;
        var bounds = sprite.Bounds;
        var pivot = new Vector2(sprite.Width / 2f, sprite.Height / 2f);
        var min = (bounds.Min - pivot) * bake.Key.Scale + bake.Key.Fraction;
        var max = (bounds.Min + bounds.Size - pivot) * bake.Key.Scale + bake.Key.Fraction;
        left = (int)MathF.Floor(min.X) - Margin;
        top = (int)MathF.Floor(min.Y) - Margin;
        return ((int)MathF.Ceiling(max.X) + Margin - left, (int)MathF.Ceiling(max.Y) + Margin - top);
    }

    private void Copy(in Entry entry, Vector2 pixel, Color tint)
    {
        var min = pixel + new Vector2(entry.Left, entry.Top);
        var max = min + new Vector2(entry.Width, entry.Height);
        var (uvMin, uvMax) = SpriteAtlas.TextureCoordinates(entry.X, entry.Y, entry.Width, entry.Height);
        // The alpha is in the picture already.
        triangles.TexturedRectangle(atlas.Target(entry.Page).Texture.Id, min, max, uvMin, uvMax, (tint with { A = 1f }).ToPremultiplied());
    }

    private bool IsLively(VectorSprite sprite)
    {
        if (!_liveliness.TryGetValue(sprite, out var state))
        {
            state = new Liveliness { QuietFrames = FirstQuietFrames };
            _liveliness[sprite] = state;
        }
        if (_frame < state.QuietUntil)
        {
            return true;
        }
        if (_frame - state.WindowStart > WindowFrames)
        {
            state.WindowStart = _frame;
            state.Bakes = 0;
        }
        if (++state.Bakes <= BakesPerWindow)
        {
            return false;
        }
        // Each time it proves lively again it is left alone for longer.
        state.QuietUntil = _frame + state.QuietFrames;
        state.QuietFrames = Math.Min(state.QuietFrames * 2, LongestQuietFrames);
        state.Bakes = 0;
        return true;
    }

    private void Reset()
    {
        _entries.Clear();
        _pending.Clear();
        // Sprites made and dropped while the game runs would otherwise be remembered for ever.
        _liveliness.Clear();
        atlas.Clear();
    }

    private void BeginBaking(int page)
    {
        Raylib.BeginTextureMode(atlas.Target(page));
        PremultipliedBlend.Begin();
        // A page cannot be sampled while it is drawn into, so flat shapes take Raylib's own white texture.
        triangles.UseWhiteTexel(Rlgl.GetTextureIdDefault(), Vector2.Zero);
    }

    private void EndBaking(int page)
    {
        if (page < 0)
        {
            return;
        }
        PremultipliedBlend.End();
        Raylib.EndTextureMode();
        triangles.UseWhiteTexel(atlas.FirstTexture, SpriteAtlas.WhiteTexel);
    }

    private readonly record struct Key(VectorSprite Sprite, int Revision, float Scale, float Alpha, Vector2 Fraction);

    private readonly record struct Bake(Key Key, Vector2 Pixel);

    private struct Entry
    {
        public int Page;
        public int X;
        public int Y;
        public int Width;
        public int Height;
        public int Left;
        public int Top;
    }

    private sealed class Liveliness
    {
        public int WindowStart;
        public int Bakes;
        public int QuietUntil;
        public int QuietFrames;
    }
}
