/*
 * Draws the small symbols for business lines and bonus kinds, one new VectorSprite per call and
 * with no shared state. Each method chains shapes on an IconPen from back to front and ends with
 * Build, so call order decides what stays visible.
 */
using Engine.Graphics;

namespace Game.Ui;

/// <summary>The line icons (Good, Evil, Prestige) and the bonus-kind icons (revenue, speed, manager).</summary>
public static partial class BusinessIcons
{
    /// <summary>
    /// The circles overlap by 4 units at x 50, and the polygon fills the space below them down to
    /// the point at (50, 88).
    /// </summary>
    private static VectorSprite HaloHeart()
    {
        var heart = Color.FromHex("#FF5C7A");
        return new IconPen()
            .Circle(36, 50, 16, heart).Circle(64, 50, 16, heart)
            .Poly(heart, 21, 56, 50, 44, 79, 56, 50, 88)
            .Details()
            .EllipseRing(50, 20, 22, 7, Palette.Gold, 5)
            .Glint(30, 44, 5)
            .Build();
    }

    /// <summary>
    /// The horns go first so the head hides their bases. The mouth's arc from 100 to 260 is centred
    /// on 180, the bottom, which makes it a smile.
    /// </summary>
    private static VectorSprite DevilGrin()
    {
        var face = Pigments.Red;
        return new IconPen()
            .Tri(22, 40, 36, 28, 16, 8, face).Tri(78, 40, 64, 28, 84, 8, face)
            .Circle(50, 56, 32, face)
            .Details()
            .Tri(30, 44, 46, 50, 34, 54, Pigments.Lemon).Tri(70, 44, 54, 50, 66, 54, Pigments.Lemon)
            .Arc(50, 58, 14, 20, Pigments.Ink, 100, 260)
            .Tri(40, 73, 44, 73, 42, 78, Pigments.White).Tri(56, 73, 60, 73, 58, 78, Pigments.White)
            .Glint(34, 36, 5)
            .Build();
    }

    /// <summary>
    /// Both stars keep nearly the same ratio of inner to outer radius (19/44 and 11/26), so the
    /// dark border follows the light shape.
    /// </summary>
    private static VectorSprite PrestigeStar()
    {
        var light = Color.FromHex("#C9B0FF");
        return new IconPen()
            .Star(50, 54, 44, 19, Palette.Prestige)
            .Details()
            .Star(50, 54, 26, 11, light)
            .Glint(38, 38, 4)
            .Build();
    }

    /// <summary>
    /// The coins are 12 high and placed 12 apart, and each line sits 6 below its coin's top, as 74
    /// gives 80.
    /// </summary>
    private static VectorSprite CoinsUp()
    {
        var arrow = Color.FromHex("#4CD46A");
        var deep = Color.FromHex("#C99A1E");
        return new IconPen()
            .Box(14, 74, 44, 12, Palette.Gold, 6).Box(14, 62, 44, 12, Palette.Gold, 6).Box(14, 50, 44, 12, Palette.Gold, 6)
            .Box(64, 40, 14, 46, arrow, 3)
            .Tri(56, 42, 86, 42, 71, 12, arrow)
            .Details()
            .Bar(20, 56, 52, 56, deep, 2).Bar(20, 68, 52, 68, deep, 2).Bar(20, 80, 52, 80, deep, 2)
            .GlintBar(68, 44, 68, 78, 3)
            .Build();
    }

    /// <summary>
    /// The two halves overlap between y 44 and 48 to avoid a gap.
    /// </summary>
    private static VectorSprite Lightning() => new IconPen()
        .Poly(Pigments.Lemon, 58, 6, 72, 6, 52, 48, 34, 48)
        .Poly(Pigments.Lemon, 40, 44, 70, 44, 40, 94, 44, 60)
        .Details()
        .GlintBar(58, 12, 46, 38, 3)
        .Build();

    /// <summary>
    /// Knot and blade meet at y 34, so that edge moves in both polygons.
    /// </summary>
    private static VectorSprite Tie()
    {
        var tie = Color.FromHex("#3F7BE0");
        return new IconPen()
            .Tri(20, 8, 50, 20, 30, 36, Pigments.White).Tri(80, 8, 50, 20, 70, 36, Pigments.White)
            .Poly(tie, 38, 16, 62, 16, 57, 34, 43, 34)
            .Poly(tie, 42, 34, 58, 34, 72, 78, 50, 96, 28, 78)
            .Details()
            .Bar(44, 48, 62, 40, IconPen.Light(tie, 0.3f), 4).Bar(38, 68, 66, 56, IconPen.Light(tie, 0.3f), 4)
            .GlintBar(46, 38, 38, 72, 3)
            .Build();
    }

}
