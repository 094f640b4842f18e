using System.Numerics;
using Engine.Graphics;
using Game.Ui;

namespace Game.Events.Country;

/// <summary>The travel feature's pictures: the aeroplane, the lock, the two countries' tickets and the sky of the flight.</summary>
public static class TravelPictures
{
    private static readonly Color s_fuselage = Color.FromHex("#F4F7FC");
    private static readonly Color s_fuselageShade = Color.FromHex("#C9D3E3");
    private static readonly Color s_tail = Color.FromHex("#E8484F");
    private static readonly Color s_window = Color.FromHex("#2E6FC7");

    /// <summary>An aeroplane flying left, nose at the left edge, in a 200 x 100 box.</summary>
    public static VectorSprite Aeroplane() => new VectorSprite(200, 100)
        .Polygon(IconPen.Shade(s_tail, 0.8f), new Vector2(150, 46), new Vector2(176, 10), new Vector2(194, 10), new Vector2(182, 48))
        .Polygon(s_fuselageShade, new Vector2(90, 46), new Vector2(126, 46), new Vector2(100, 16), new Vector2(88, 16))
        .RoundedRect(14, 40, 180, 30, 15, s_fuselage)
        .Circle(22, 55, 15, s_fuselage)
        .RoundedRect(14, 58, 180, 12, 6, s_fuselageShade)
        .Polygon(s_tail, new Vector2(150, 42), new Vector2(172, 6), new Vector2(190, 6), new Vector2(180, 44))
        .Polygon(Color.FromHex("#DDE4F0"), new Vector2(84, 58), new Vector2(132, 58), new Vector2(104, 96), new Vector2(86, 96))
        .Polygon(s_window, new Vector2(12, 48), new Vector2(28, 44), new Vector2(30, 54), new Vector2(10, 54))
        .Circle(46, 50, 3.5f, s_window)
        .Circle(58, 50, 3.5f, s_window)
        .Circle(70, 50, 3.5f, s_window)
        .Circle(132, 50, 3.5f, s_window)
        .Circle(144, 50, 3.5f, s_window)
        .Line(new Vector2(36, 60), new Vector2(184, 60), 3, s_tail)
        .RoundedRect(30, 43, 60, 4, 2, Color.White.WithAlpha(0.7f));

    /// <summary>A small aeroplane seen from above, climbing to the top right, on a blue disc: the travel button's glyph.</summary>
    public static VectorSprite PlaneBadge()
    {
        var white = Pigments.White;
        return new VectorSprite(100, 100)
            .Circle(50, 52, 46, IconPen.Shade(Pigments.Sky, 0.7f))
            .Circle(50, 48, 46, Pigments.Sky)
            .Circle(34, 30, 8, Color.White.WithAlpha(0.35f))
            .Polygon(white, Up(50, 40), Up(86, 60), Up(86, 67), Up(50, 58))
            .Polygon(white, Up(50, 58), Up(14, 67), Up(14, 60), Up(50, 40))
            .Polygon(white, Up(50, 72), Up(66, 83), Up(66, 88), Up(50, 84))
            .Polygon(white, Up(50, 84), Up(34, 88), Up(34, 83), Up(50, 72))
            .Line(Up(50, 20), Up(50, 84), 12, white)
            .Circle(Up(50, 20).X, Up(50, 20).Y, 6, white)
            .Circle(Up(50, 84).X, Up(50, 84).Y, 6, white);
    }

    /// <summary>A point of the glyph drawn nose up, turned 45 degrees clockwise about the disc's centre.</summary>
    private static Vector2 Up(float x, float y)
    {
        const float c = 0.70710677f;
        var dx = x - 50f;
        var dy = y - 48f;
        return new Vector2(50f + dx * c - dy * c, 48f + dx * c + dy * c);
    }

    /// <summary>A padlock, for a flight not yet unlocked.</summary>
    public static VectorSprite Lock(Color c) => new VectorSprite(100, 100)
        .Ring(50, 42, 18, 28, IconPen.Shade(c, 0.8f), -90f, 90f)
        .Rect(22, 40, 10, 12, IconPen.Shade(c, 0.8f))
        .Rect(68, 40, 10, 12, IconPen.Shade(c, 0.8f))
        .RoundedRect(16, 48, 68, 46, 10, c)
        .Circle(50, 66, 8, IconPen.Shade(c, 0.55f))
        .Rect(47, 68, 6, 14, IconPen.Shade(c, 0.55f));

    /// <summary>The first country's skyline: glass towers, a gold star on top.</summary>
    public static VectorSprite UsaPicture() => new IconPen()
        .Circle(50, 50, 46, Color.FromHex("#4A6FC0"))
        .Details()
        .Box(16, 46, 18, 40, Pigments.Sky, 2)
        .Box(38, 22, 22, 64, Color.FromHex("#9FD6FF"), 2)
        .Box(64, 38, 18, 48, Pigments.Sky, 2)
        .Bar(49, 22, 49, 10, Pigments.Metal, 3)
        .Star(49, 10, 7, 3, Palette.Gold)
        .Bar(42, 32, 56, 32, Pigments.Glass, 3)
        .Bar(42, 44, 56, 44, Pigments.Glass, 3)
        .Bar(42, 56, 56, 56, Pigments.Glass, 3)
        .Bar(42, 68, 56, 68, Pigments.Glass, 3)
        .Box(10, 84, 80, 6, Color.FromHex("#1B2A55"), 3)
        .Build();

    /// <summary>The second country's skyline: onion domes in red, green and gold.</summary>
    public static VectorSprite RussiaPicture() => new IconPen()
        .Circle(50, 50, 46, Color.FromHex("#A8414F"))
        .Details()
        .Box(18, 56, 20, 30, Pigments.Cream, 2)
        .Box(40, 44, 20, 42, Pigments.Snow, 2)
        .Box(62, 56, 20, 30, Pigments.Cream, 2)
        .Ellipse(28, 50, 11, 10, Pigments.Leaf)
        .Tri(20, 48, 36, 48, 28, 34, Pigments.Leaf)
        .Ellipse(50, 36, 13, 12, Palette.Gold)
        .Tri(40, 34, 60, 34, 50, 16, Palette.Gold)
        .Ellipse(72, 50, 11, 10, Pigments.Sky)
        .Tri(64, 48, 80, 48, 72, 34, Pigments.Sky)
        .Box(46, 62, 8, 24, Pigments.Brown, 4)
        .Box(10, 84, 80, 6, Color.FromHex("#4A1E26"), 3)
        .Build();

    /// <summary>A map pin, for the ticket of the country the player is in.</summary>
    public static VectorSprite Pin(Color c) => new VectorSprite(100, 100)
        .Circle(50, 40, 30, c)
        .Triangle(new Vector2(24, 52), new Vector2(76, 52), new Vector2(50, 94), c)
        .Circle(50, 40, 12, Pigments.White)
        .Circle(40, 28, 6, Color.White.WithAlpha(0.35f));

    /// <summary>A puffy white cloud for the flight's sky.</summary>
    public static VectorSprite Cloud() => new VectorSprite(160, 70)
        .Circle(44, 44, 24, Pigments.White)
        .Circle(80, 32, 30, Pigments.White)
        .Circle(116, 44, 22, Pigments.White)
        .RoundedRect(24, 42, 112, 26, 13, Pigments.White);
}
