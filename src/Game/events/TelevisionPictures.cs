using Engine.Graphics;
using Game.Ui;

namespace Game.Events;

/// <summary>The old wooden television, its screen's light, and the dog that watches it, in the icons' hand.</summary>
internal static class TelevisionPictures
{
    /// <summary>The screen's rectangle in the television's 100 x 100 design box.</summary>
    public const float ScreenX = 18f;
    public const float ScreenY = 36f;
    public const float ScreenWidth = 48f;
    public const float ScreenHeight = 38f;

    /// <summary>Bottom of the legs in the drawing box.</summary>
    public const float Foot = 98f;

    private static readonly Color s_glow = Color.FromHex("#CFE8FF");
    private static readonly Color s_dog = Pigments.Wood;
    private static readonly Color s_dogLight = Pigments.Cream;

    public static VectorSprite Set() => new IconPen()
        .Bar(28, 80, 20, Foot - 2, Pigments.WoodDark, 5).Bar(72, 80, 80, Foot - 2, Pigments.WoodDark, 5)
        .Bar(50, 26, 30, 6, Pigments.Steel, 3).Bar(50, 26, 70, 4, Pigments.Steel, 3)
        .Circle(50, 26, 6, Pigments.SteelDark)
        .Box(6, 26, 88, 58, Pigments.Wood, 9)
        .Details()
        .Box(13, 31, 58, 48, Pigments.Dark, 8)
        .Box(ScreenX, ScreenY, ScreenWidth, ScreenHeight, Pigments.Screen, 6)
        .Circle(83, 42, 5.5f, Pigments.Metal).Circle(83, 42, 2, Pigments.SteelDark)
        .Circle(83, 58, 5.5f, Pigments.Metal).Circle(83, 58, 2, Pigments.SteelDark)
        .Bar(77, 70, 89, 70, Pigments.WoodDark, 2).Bar(77, 75, 89, 75, Pigments.WoodDark, 2)
        .GlintBar(12, 32, 12, 74, 3)
        .Build();

    /// <summary>The light over the screen, drawn white so the light changer tints it.</summary>
    public static VectorSprite Light()
    {
        var sprite = new VectorSprite(100, 100)
            .RoundedRect(ScreenX, ScreenY, ScreenWidth, ScreenHeight, 6, s_glow.WithAlpha(0.6f));
        for (var y = ScreenY + 4; y < ScreenY + ScreenHeight - 2; y += 5)
        {
            sprite.Rect(ScreenX + 3, y, ScreenWidth - 6, 1.5f, Pigments.Screen.WithAlpha(0.25f));
        }
        return sprite
            .Triangle(new(ScreenX + 4, ScreenY + 4), new(ScreenX + 20, ScreenY + 4), new(ScreenX + 4, ScreenY + 18), Color.White.WithAlpha(0.45f));
    }

    /// <summary>The dog sitting by the television, looking at it (to its left); two tail positions.</summary>
    public static VectorSprite[] Dog() => [DogPose(tailUp: true), DogPose(tailUp: false)];

    private static VectorSprite DogPose(bool tailUp)
    {
        var pen = new IconPen()
            .Bar(72, 76, tailUp ? 90 : 92, tailUp ? 56 : 70, s_dog, 6)
            .Ellipse(60, 72, 20, 18, s_dog)
            .Ellipse(68, 86, 13, 8, s_dog)
            .Bar(48, 78, 46, 92, s_dog, 8).Bar(56, 80, 56, 92, s_dog, 8)
            .Circle(40, 46, 16, s_dog)
            .Ellipse(28, 53, 10, 7, s_dogLight)
            .Details()
            .Ellipse(56, 44, 6, 12, Pigments.Brown, 20)
            .Ellipse(60, 76, 10, 10, s_dogLight)
            .Circle(20, 51, 4, Pigments.Ink)
            .Circle(35, 41, 3, Pigments.Ink)
            .Bar(42, 61, 58, 64, Pigments.Red, 4)
            .Circle(50, 67, 3, Palette.Gold);
        return pen.Glint(36, 36, 4).Build();
    }
}
