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
    public const float HandX = 75f;

    /// <summary>In the pistol's box: the barrel's mouth.</summary>
    public const float MuzzleX = 77f;
    public const float MuzzleY = 47.5f;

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
                .Ellipse(72.5f, 53, 4.5f, 3.4f, s_croissant, -25)
                .Ellipse(87.5f, 53, 4.5f, 3.4f, s_croissant, 25)
                .Ellipse(68, 55.5f, 2.6f, 2, s_crust, -40)
                .Ellipse(92, 55.5f, 2.6f, 2, s_crust, 40)
                .Ellipse(80, 50.5f, 6.5f, 5, s_croissant)
                .Details()
                .Bar(76.5f, 47, 76.5f, 54.5f, s_crust, 1.2f).Bar(83.5f, 47, 83.5f, 54.5f, s_crust, 1.2f)
                .Glint(79, 48, 1.8f);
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
        .GlintBar(26, 41, 26, 58, 2.5f)
        .Build();

    /// <summary>His head, the neck at the box's centre: flat cap, glasses, a white moustache.</summary>
    public static VectorSprite Head() => new IconPen()
        .Ellipse(41, 41, 5, 7, s_hair)
        .Circle(51, 38, 11, Pigments.Skin)
        .Poly(s_cap, 38, 34, 40, 28, 46, 24.5f, 56, 24.5f, 62, 28, 63, 33)
        .Ellipse(65, 32.5f, 6.5f, 2, IconPen.Shade(s_cap))
        .Circle(62, 41, 3.2f, s_nose)
        .Ellipse(58.5f, 45.5f, 6.5f, 2.6f, s_hair, -5)
        .Details()
        .Ellipse(45, 40, 2.6f, 3.4f, IconPen.Shade(Pigments.Skin, 0.85f))
        .Bar(53, 34.5f, 59, 35, s_hair, 2)
        .EllipseRing(57, 38.5f, 3.6f, 3.4f, Pigments.Steel, 1.3f)
        .Circle(57.5f, 38.5f, 1.4f, Pigments.Ink)
        .Glint(46, 31, 2)
        .Build();

    /// <summary>The aiming arm, the shoulder at the box's centre, pointing right.</summary>
    public static VectorSprite Arm() => new IconPen()
        .Bar(50, 50, 69, 50, s_cardigan, 9)
        .Details()
        .Bar(69, 50, 71, 50, Pigments.Paper, 8)
        .Bodies()
        .Circle(HandX, 50, 4.2f, Pigments.Skin)
        .Details()
        .Circle(HandX, 46.5f, 2, Pigments.Skin)
        .GlintBar(54, 47, 65, 47, 2.5f)
        .Build();

    /// <summary>The red toy pistol, its grip at the box's centre, the barrel pointing right.</summary>
    public static VectorSprite Pistol() => new IconPen()
        .Bar(49, 52, 46, 62, Pigments.Wood, 6)
        .Bar(45, 44, 42, 39.5f, s_iron, 3)
        .Poly(s_toy, 43, 43.5f, 74, 43.5f, 74, 51.5f, 43, 51.5f)
        .Poly(s_iron, 73, 42, MuzzleX, 42, MuzzleX, 53, 73, 53)
        .Details()
        .Bar(51, 52, 53, 56, s_iron, 1.5f)
        .GlintBar(46, 45.5f, 70, 45.5f, 1.5f)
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
