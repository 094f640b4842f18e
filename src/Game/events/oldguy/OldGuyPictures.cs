using Engine.Graphics;
using Game.Ui;

namespace Game.Events.OldGuy;

/// <summary>
/// The old guy in the icons' hand, in the comic's colours: his park bench (with his croissant on it), his seated
/// body, his head, the arm that aims, the toy cork pistol, the puff of a shot and the cork. Each part is drawn in
/// its own 100 x 100 box with its pivot at the centre; the bench and the body share the scene's box.
/// </summary>
internal static class OldGuyPictures
{
    /// <summary>Where the parts' pivots sit in the scene's box (y down), and the ground line there.</summary>
    public const float NeckX = 36f;
    public const float NeckY = 34f;
    public const float ShoulderX = 42f;
    public const float ShoulderY = 40f;
    public const float Ground = 98f;

    /// <summary>In the arm's box: where the hand holds the pistol's grip.</summary>
    public const float HandX = 79f;

    /// <summary>In the pistol's box: the barrel's mouth.</summary>
    public const float MuzzleX = 71f;
    public const float MuzzleY = 46.5f;

    private static readonly Color s_cardigan = Color.FromHex("#7A6A9A");
    private static readonly Color s_trousers = Color.FromHex("#4B4F63");
    private static readonly Color s_shoe = Color.FromHex("#3A3446");
    private static readonly Color s_hair = Color.FromHex("#F4F1EA");
    private static readonly Color s_cap = Color.FromHex("#8A6F4E");
    private static readonly Color s_nose = Color.FromHex("#E9A98B");
    private static readonly Color s_bench = Color.FromHex("#8A5A3C");
    private static readonly Color s_iron = Color.FromHex("#3B3F52");
    private static readonly Color s_croissant = Color.FromHex("#E8A64A");
    private static readonly Color s_crust = Color.FromHex("#B8742C");
    private static readonly Color s_toy = Pigments.Red;
    private static readonly Color s_cork = Color.FromHex("#D9A066");

    /// <summary>The park bench, with the croissant on a napkin at its far end or without it.</summary>
    public static VectorSprite Bench(bool croissant)
    {
        var pen = new IconPen()
            .Bar(12, 30, 12, 62, s_iron, 4).Bar(88, 30, 88, 62, s_iron, 4)
            .Box(6, 31, 88, 7, s_bench, 3)
            .Box(6, 42, 88, 7, s_bench, 3)
            .Bar(10, 68, 8, 92, s_iron, 5).Bar(90, 68, 92, 92, s_iron, 5)
            .Box(2, 58, 96, 9, s_bench, 3)
            .Details()
            .Bar(20, 34.5f, 40, 34.5f, IconPen.Shade(s_bench), 1.2f).Bar(58, 45.5f, 80, 45.5f, IconPen.Shade(s_bench), 1.2f)
            .Bar(4, 90, 14, 90, s_iron, 3).Bar(86, 90, 96, 90, s_iron, 3)
            .GlintBar(8, 59.5f, 60, 59.5f, 2f);
        if (croissant)
        {
            pen.Poly(Pigments.Paper, 66, 58, 96, 58, 93, 55.5f, 69, 55.5f)
                .Bodies()
                .Ellipse(67, 55, 3.2f, 2.2f, s_crust, -55)
                .Ellipse(93, 55, 3.2f, 2.2f, s_crust, 55)
                .Ellipse(72, 51.5f, 5, 3.8f, s_croissant, -35)
                .Ellipse(88, 51.5f, 5, 3.8f, s_croissant, 35)
                .Ellipse(80, 48.5f, 6, 5.5f, s_croissant)
                .Details()
                .Bar(75.5f, 45, 75.5f, 53.5f, s_crust, 1.4f).Bar(84.5f, 45, 84.5f, 53.5f, s_crust, 1.4f)
                .Glint(78.5f, 45.5f, 1.8f);
        }
        return pen.Build();
    }

    /// <summary>Him sitting on the bench's left half, facing right: cardigan, trousers, shoes; no head, no aiming arm.</summary>
    public static VectorSprite Body() => new IconPen()
        .Ellipse(63, 90.5f, 8, 3.5f, s_shoe)
        .Bar(56, 68, 58, 87, s_trousers, 9)
        .Bar(30, 63, 56, 66, s_trousers, 12)
        .Poly(s_cardigan, 22, 40, 28, 33, 44, 33, 49, 42, 50, 66, 22, 66)
        .Details()
        .Tri(33, 33, 41, 33, 37, 41, Pigments.Paper)
        .Circle(43, 49, 1.4f, IconPen.Shade(s_cardigan, 0.5f))
        .Circle(44, 57, 1.4f, IconPen.Shade(s_cardigan, 0.5f))
        .Glint(30, 40, 2.5f)
        .Build();

    /// <summary>His head, the neck at the box's centre, facing right: flat cap, bushy brows, a big nose, a white moustache.</summary>
    public static VectorSprite Head() => new IconPen()
        .Ellipse(41, 39, 5.5f, 8, s_hair)
        .Circle(52, 36, 13, Pigments.Skin)
        .Poly(s_cap, 38, 31, 40, 25, 47, 21, 58, 21, 64, 25, 65, 30)
        .Ellipse(68, 29.5f, 7.5f, 2.4f, IconPen.Shade(s_cap))
        .Circle(65.5f, 38.5f, 3.8f, s_nose)
        .Ellipse(55, 43.5f, 4.5f, 2.8f, s_hair, 10)
        .Ellipse(61.5f, 44, 6.5f, 3, s_hair, -8)
        .Details()
        .Ellipse(46, 37.5f, 3, 4, IconPen.Shade(Pigments.Skin, 0.85f))
        .Circle(55, 40, 2.6f, Pigments.Pink.WithAlpha(0.5f))
        .Bar(56, 30.5f, 62, 31.5f, s_hair, 2.6f)
        .Circle(59.5f, 34.5f, 1.8f, Pigments.Ink)
        .Glint(47, 27, 2)
        .Build();

    /// <summary>The aiming arm, the shoulder at the box's centre, stretched out to the right.</summary>
    public static VectorSprite Arm() => new IconPen()
        .Bar(50, 50, 73, 50, s_cardigan, 9)
        .Details()
        .Bar(73, 50, 75, 50, Pigments.Paper, 8)
        .Bodies()
        .Circle(HandX, 50, 4.2f, Pigments.Skin)
        .Details()
        .Circle(HandX, 46.5f, 2, Pigments.Skin)
        .GlintBar(54, 47, 69, 47, 2.5f)
        .Build();

    /// <summary>The red toy pistol, its grip at the box's centre, the short barrel pointing right.</summary>
    public static VectorSprite Pistol() => new IconPen()
        .Bar(50, 51, 46.5f, 61, Pigments.Wood, 6.5f)
        .Bar(49, 43, 46.5f, 39.5f, s_iron, 3)
        .Poly(s_toy, 47, 43, 68, 43, 68, 50, 47, 50)
        .Poly(s_iron, 67, 42, MuzzleX, 42, MuzzleX, 51, 67, 51)
        .Details()
        .Bar(53, 50, 54, 54.5f, s_iron, 1.6f)
        .GlintBar(50, 45, 64, 45, 1.5f)
        .Build();

    /// <summary>The little cloud of a shot, white so it can be faded.</summary>
    public static VectorSprite Puff() => new IconPen()
        .Details()
        .Circle(50, 50, 9, Color.White.WithAlpha(0.9f))
        .Circle(42, 46, 6, Color.White.WithAlpha(0.85f))
        .Circle(58, 44, 6.5f, Color.White.WithAlpha(0.85f))
        .Circle(57, 56, 5.5f, Color.White.WithAlpha(0.8f))
        .Build();

    /// <summary>The cork in flight, its wide end first (to the right), with two speed lines behind it.</summary>
    public static VectorSprite Cork() => new IconPen()
        .Details()
        .Bar(22, 47, 36, 47, Color.White.WithAlpha(0.55f), 2)
        .Bar(18, 53, 34, 53, Color.White.WithAlpha(0.45f), 2)
        .Bodies()
        .Poly(s_cork, 42, 46, 58, 44, 58, 56, 42, 54)
        .Details()
        .Bar(56, 45.5f, 56, 54.5f, IconPen.Shade(s_cork), 1.5f)
        .Glint(49, 47, 1.6f)
        .Build();
}
