using System.Numerics;
using Engine.Graphics;
using Game.Ui;

namespace Game.Tutorial;

/// <summary>The pointing glove of the tutorial pointers, drawn pointing up or down in a 100 x 120 box.</summary>
public static class PointerHand
{
    public const float Width = 100f;
    public const float Height = 120f;

    /// <summary>Where the fingertip is, as a fraction of the box's height, for a hand pointing up.</summary>
    public const float TipY = 0.02f;

    private static readonly Color s_outline = Color.FromHex("#2A2440");
    private static readonly Color s_glove = Color.White;
    private static readonly Color s_shade = Color.FromHex("#D9DCEB");
    private static readonly Color s_cuff = Palette.Gold;

    public static VectorSprite Up() => Draw(flip: false);

    public static VectorSprite Down() => Draw(flip: true);

    private static VectorSprite Draw(bool flip)
    {
        var sprite = new VectorSprite(Width, Height);
        // The outline is the glove drawn larger in ink underneath.
        Glove(sprite, flip, 4f, s_outline, s_outline, s_outline);
        Glove(sprite, flip, 0f, s_glove, s_shade, s_cuff);
        return sprite;
    }

    private static void Glove(VectorSprite sprite, bool flip, float grow, Color glove, Color shade, Color cuff)
    {
        Box(sprite, flip, 38, 2, 24, 62, 12, grow, glove);
        Box(sprite, flip, 20, 46, 64, 52, 20, grow, glove);
        Box(sprite, flip, 8, 54, 26, 18, 9, grow, glove);
        Box(sprite, flip, 56, 50, 14, 20, 7, grow, shade);
        Box(sprite, flip, 68, 52, 14, 20, 7, grow, shade);
        Box(sprite, flip, 26, 94, 52, 22, 6, grow, cuff);
    }

    private static void Box(VectorSprite sprite, bool flip, float x, float y, float w, float h, float r, float grow, Color c)
    {
        var top = flip ? Height - y - h : y;
        sprite.Add(new Shape(ShapeKind.RoundedRect, c, new Vector2(x - grow, top - grow), new Vector2(w + 2 * grow, h + 2 * grow), Radius: r + grow));
    }
}
