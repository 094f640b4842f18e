/*
 * Builds the currency pictures directly on a 100 by 100 VectorSprite, without a pen or a final
 * build step. Every call creates a new sprite and adds shapes from back to front, ending with a
 * translucent white highlight near the upper left. The main colours come from Palette, while the
 * darker and lighter tones are fixed here and won't follow a palette change.
 */
using System.Numerics;
using Engine.Graphics;

namespace Game.Ui;

/// <summary>The currency pictures, drawn from shapes in a 100 x 100 box with the light from the top left.</summary>
public static class CurrencyIcons
{
    /// <summary>
    /// The face sits 4 units above the rim, so the rim shows only as a thick lower edge. Two open
    /// rings form the S: 180 to 420 leaves the upper one open at the right, 0 to 240 the lower one
    /// at the left.
    /// </summary>
    public static VectorSprite Coin()
    {
        var rim = Color.FromHex("#B98512");
        var face = Palette.Gold;
        var mark = Color.FromHex("#A8700C");
        return new VectorSprite(100, 100)
            .Circle(50, 52, 47, rim)
            .Circle(50, 48, 45, face)
            .Ring(50, 48, 35, 39, Color.FromHex("#E0AC2C"))
            .Line(new Vector2(50, 22), new Vector2(50, 74), 6, mark)
            .Ring(50, 38, 6, 12, mark, 180, 420)
            .Ring(50, 58, 6, 12, mark, 0, 240)
            .Circle(33, 30, 7, Color.White.WithAlpha(0.45f));
    }

    /// <summary>
    /// The jewels sit on the spike tips and share their coordinates.
    /// </summary>
    public static VectorSprite Crown()
    {
        var body = Palette.Prestige;
        var shade = Color.FromHex("#6F44D6");
        var jewel = Color.FromHex("#E3D6FF");
        return new VectorSprite(100, 100)
            .Triangle(new Vector2(10, 70), new Vector2(12, 26), new Vector2(42, 70), body)
            .Triangle(new Vector2(28, 70), new Vector2(50, 16), new Vector2(72, 70), body)
            .Triangle(new Vector2(58, 70), new Vector2(88, 26), new Vector2(90, 70), body)
            .Rect(12, 52, 76, 20, body)
            .RoundedRect(8, 68, 84, 18, 5, shade)
            .Circle(12, 26, 7, jewel)
            .Circle(50, 16, 7, jewel)
            .Circle(88, 26, 7, jewel)
            .Circle(50, 77, 5, Palette.Gold)
            .Triangle(new Vector2(34, 66), new Vector2(50, 28), new Vector2(44, 66), Color.White.WithAlpha(0.25f));
    }

    /// <summary>
    /// Facets are painted over two base shapes and reuse their corners, above all the y 40 line and
    /// the point (50, 92).
    /// </summary>
    public static VectorSprite Diamond()
    {
        var light = Color.FromHex("#9BEBFB");
        var dark = Color.FromHex("#2397B8");
        return new VectorSprite(100, 100)
            .Polygon(light, new Vector2(28, 16), new Vector2(72, 16), new Vector2(94, 40), new Vector2(6, 40))
            .Triangle(new Vector2(6, 40), new Vector2(94, 40), new Vector2(50, 92), Palette.Diamond)
            .Triangle(new Vector2(28, 16), new Vector2(72, 16), new Vector2(50, 40), Color.FromHex("#D4F7FF"))
            .Triangle(new Vector2(50, 40), new Vector2(94, 40), new Vector2(50, 92), dark)
            .Triangle(new Vector2(30, 40), new Vector2(50, 40), new Vector2(50, 92), Color.FromHex("#62DCF4"))
            .Triangle(new Vector2(20, 24), new Vector2(30, 18), new Vector2(22, 36), Color.White.WithAlpha(0.7f));
    }

    public static VectorSprite Chip()
    {
        var edge = Color.FromHex("#E9FFF0");
        var sprite = new VectorSprite(100, 100)
            .Circle(50, 52, 47, Color.FromHex("#2F8F4A"))
            .Circle(50, 48, 46, Palette.Token);
        // Eight marks, 18 degrees wide with gaps of 27. The first runs from -9 to 9.
        for (var a = 0f; a < 360f; a += 45f)
        {
            sprite.Ring(50, 48, 35, 46, edge, a - 9f, a + 9f);
        }
        return sprite
            .Circle(50, 48, 29, Color.FromHex("#3FAE5E"))
            .Ring(50, 48, 24, 27, Color.FromHex("#B4F2C6"))
            .Rect(38, 36, 24, 6, edge)
            .Rect(47, 36, 6, 26, edge)
            .Circle(32, 30, 5, Color.White.WithAlpha(0.4f));
    }
}
