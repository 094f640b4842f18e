using System.Numerics;
using Engine.Graphics;
using Game.Ui;

namespace Game.Prestige;

/// <summary>The pictures of reincarnation, drawn from shapes in a 100 x 100 box with the light from the top left.</summary>
public static class SharesPictures
{
    /// <summary>A circling arrow round a star: a life that starts over, with something gained.</summary>
    public static VectorSprite Rebirth()
    {
        var shade = Color.FromHex("#6F44D6");
        var star = Palette.Gold;
        var sprite = new VectorSprite(100, 100)
            .Ring(50, 53, 30, 42, shade, 40, 330)
            .Ring(50, 50, 30, 42, Palette.Prestige, 40, 330)
            .Triangle(new Vector2(30, 2), new Vector2(30, 36), new Vector2(56, 19), Palette.Prestige)
            .Circle(38, 24, 4, Color.White.WithAlpha(0.55f));
        return Star(sprite, 50, 52, 19, 8, star);
    }

    /// <summary>A soft round glow, brightest in its middle.</summary>
    public static VectorSprite Glow(Color color)
    {
        var sprite = new VectorSprite(100, 100);
        // Many faint discs, so the glow has no visible steps.
        for (var i = 0; i < 24; i++)
        {
            sprite.Circle(50, 50, 50 - i * 2f, color.WithAlpha(0.05f));
        }
        return sprite;
    }

    /// <summary>A bold arrow pointing right.</summary>
    public static VectorSprite ArrowRight(Color color) => new VectorSprite(100, 100)
        .RoundedRect(4, 32, 54, 36, 8, color)
        .Triangle(new Vector2(96, 50), new Vector2(48, 6), new Vector2(48, 94), color);

    // A star is not convex: its middle and each of its points are drawn apart.
    private static VectorSprite Star(VectorSprite sprite, float cx, float cy, float outer, float inner, Color color)
    {
        var middle = new Vector2[5];
        for (var i = 0; i < 5; i++)
        {
            middle[i] = Point(cx, cy, inner, MathF.PI * (2 * i + 1) / 5f);
        }
        sprite.Polygon(color, middle);
        for (var i = 0; i < 5; i++)
        {
            sprite.Triangle(Point(cx, cy, outer, MathF.PI * 2 * i / 5f), middle[(i + 4) % 5], middle[i], color);
        }
        return sprite;
    }

    private static Vector2 Point(float cx, float cy, float radius, float angle) =>
        new(cx + radius * MathF.Sin(angle), cy - radius * MathF.Cos(angle));
}
