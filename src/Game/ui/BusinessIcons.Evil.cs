/*
 * Builds one icon per method by chaining shapes on a fresh IconPen and returning the sprite from
 * Build(). Coordinates run from 0 to 100 on both axes with y growing downward, and most drawings
 * are balanced around x = 50. Later shapes cover earlier ones, so the order of calls is part of
 * each picture. A chain starts with the large shapes, calls Details() before the marks that lie on
 * them, and calls Bodies() to return to large shapes. Box takes a corner and a size, while Bar
 * takes two end points, so moving a part means editing them differently.
 */
using Engine.Graphics;

namespace Game.Ui;

/// <summary>The Evil businesses of both countries.</summary>
public static partial class BusinessIcons
{
    /// <summary>
    /// Each white lens has radius 10, the inner radius of its frame ring, so the two numbers must
    /// change together or a gap opens. Both pupils sit 3 right of and 2 below their lens centre,
    /// which makes the eyes look the same way. Brows and moustache halves mirror each other around
    /// x = 50.
    /// </summary>
    private static VectorSprite Disguise()
    {
        var hair = Color.FromHex("#3B2418");
        return new IconPen()
            .Bar(16, 20, 40, 24, hair, 7).Bar(60, 24, 84, 20, hair, 7)
            .Arc(32, 40, 10, 16, Pigments.Ink).Arc(68, 40, 10, 16, Pigments.Ink)
            .Bar(44, 38, 56, 38, Pigments.Ink, 5)
            .Ellipse(50, 56, 11, 14, Pigments.Pink)
            .Ellipse(34, 74, 20, 9, hair, -14).Ellipse(66, 74, 20, 9, hair, 14)
            .Details()
            .Circle(32, 40, 10, Pigments.White).Circle(68, 40, 10, Pigments.White)
            .Circle(35, 42, 4, Pigments.Ink).Circle(71, 42, 4, Pigments.Ink)
            .Bar(50, 70, 50, 78, IconPen.Shade(hair, 0.6f), 2)
            .Glint(45, 50, 3.5f).Glint(26, 32, 2.5f)
            .Build();
    }

    /// <summary>
    /// The pupils are at x 39 and 71, both 5 right of their eye centres at 34 and 66, so the glance
    /// is sideways rather than crossed. The coin is a separate large shape below the mask, hence
    /// the return to Bodies() and the second Details() for its slot.
    /// </summary>
    private static VectorSprite BurglarMask() => new IconPen()
        .Bar(12, 46, 4, 58, Pigments.Ink, 5).Bar(12, 50, 8, 64, Pigments.Ink, 5)
        .Ellipse(50, 48, 40, 17, Pigments.Ink)
        .Details()
        .Ellipse(34, 48, 11, 7, Pigments.White).Ellipse(66, 48, 11, 7, Pigments.White)
        .Circle(39, 49, 4, Pigments.Ink).Circle(71, 49, 4, Pigments.Ink)
        .Bar(22, 36, 44, 40, Pigments.Steel, 2.5f).Bar(56, 40, 78, 36, Pigments.Steel, 2.5f)
        .Bodies()
        .Circle(50, 80, 9, Palette.Gold)
        .Details()
        .Bar(50, 75, 50, 85, IconPen.Shade(Palette.Gold, 0.75f), 2.5f)
        .Glint(28, 40, 3)
        .Build();

    /// <summary>
    /// The filling is stacked from the bottom up: the patty spans y 54 to 68 and the lower bun
    /// starts at 66, so an overlap of 2 hides the seam. The white arc, bar and dot form a question
    /// mark; the arc sweeps 270 degrees and passes 360, which is why its end is written as 540 and
    /// not 180.
    /// </summary>
    private static VectorSprite MysteryBurger()
    {
        var bun = Color.FromHex("#E8A65A");
        var meat = Color.FromHex("#6B3B2A");
        return new IconPen()
            .Box(16, 66, 68, 16, bun, 8)
            .Box(12, 54, 76, 14, meat, 7)
            .Poly(Pigments.Leaf, 14, 50, 86, 50, 82, 58, 18, 58)
            .Tri(40, 52, 66, 52, 56, 64, Pigments.Lemon)
            .Ellipse(50, 42, 36, 22, bun)
            .Box(14, 42, 72, 10, bun, 5)
            .Details()
            .Arc(50, 30, 5, 10, Pigments.White, 270, 540)
            .Bar(55, 35, 50, 40, Pigments.White, 5)
            .Circle(50, 46, 3, Pigments.White)
            .Circle(28, 36, 1.8f, Pigments.Cream).Circle(70, 36, 1.8f, Pigments.Cream).Circle(36, 28, 1.8f, Pigments.Cream)
            .Glint(28, 30, 4)
            .Build();
    }

    /// <summary>
    /// The three finger holes lie about 8 from the dial centre (50, 70), for example (57, 66) at
    /// the root of 49 + 16. With their radius of 1.8 they reach about 9.9, just inside the cream
    /// disc of radius 11.
    /// </summary>
    private static VectorSprite Phone() => new IconPen()
        .Poly(Pigments.Red, 26, 54, 74, 54, 86, 86, 14, 86)
        .Bar(24, 40, 76, 40, Pigments.Ink, 12)
        .Box(12, 34, 20, 18, Pigments.Ink, 6).Box(68, 34, 20, 18, Pigments.Ink, 6)
        .Details()
        .Circle(50, 70, 11, Pigments.Cream)
        .Arc(50, 70, 4, 7, Pigments.Ink)
        .Circle(50, 62, 1.8f, Pigments.Red).Circle(57, 66, 1.8f, Pigments.Red).Circle(43, 66, 1.8f, Pigments.Red)
        .Bar(14, 22, 20, 28, Pigments.Lemon, 3).Bar(86, 22, 80, 28, Pigments.Lemon, 3)
        .GlintBar(30, 58, 24, 78, 3)
        .Build();

    /// <summary>
    /// The feet come before the body, which covers their top 2 units; the hinges come after it and
    /// lie over its left edge. The three wheel spokes are each about 16 long and roughly 120
    /// degrees apart, and the red hub is drawn last to cover the point where they meet.
    /// </summary>
    private static VectorSprite Vault() => new IconPen()
        .Box(22, 82, 12, 8, Pigments.Ink, 2).Box(66, 82, 12, 8, Pigments.Ink, 2)
        .Box(14, 14, 72, 70, Pigments.Metal, 8)
        .Box(8, 26, 10, 12, Pigments.Steel, 3).Box(8, 60, 10, 12, Pigments.Steel, 3)
        .Details()
        .Arc(50, 49, 22, 27, Pigments.Steel)
        .Circle(50, 49, 22, IconPen.Light(Pigments.Metal, 0.3f))
        .Bar(50, 49, 50, 33, Pigments.Ink, 5).Bar(50, 49, 64, 57, Pigments.Ink, 5).Bar(50, 49, 36, 57, Pigments.Ink, 5)
        .Circle(50, 49, 6, Pigments.Red)
        .Circle(22, 22, 2, Pigments.Steel).Circle(78, 22, 2, Pigments.Steel).Circle(22, 76, 2, Pigments.Steel).Circle(78, 76, 2, Pigments.Steel)
        .GlintBar(20, 20, 40, 20, 3)
        .Build();

    /// <summary>
    /// The antenna starts at y 30, inside the head that begins at 28, and is drawn first so the
    /// joint is hidden. The mouth runs from x 34 to 66, and the bars at 42, 50 and 58 cut it into
    /// four teeth of 8; a wider mouth needs new bar positions.
    /// </summary>
    private static VectorSprite Robot() => new IconPen()
        .Bar(50, 30, 50, 16, Pigments.Steel, 4)
        .Circle(50, 13, 6, Pigments.Red)
        .Box(14, 42, 10, 18, Pigments.Steel, 3).Box(76, 42, 10, 18, Pigments.Steel, 3)
        .Box(22, 28, 56, 48, Pigments.Metal, 11)
        .Box(34, 78, 32, 10, Pigments.Steel, 4)
        .Details()
        .Circle(38, 47, 8, Pigments.Ink).Circle(62, 47, 8, Pigments.Ink)
        .Circle(38, 47, 5, Pigments.Red).Circle(62, 47, 5, Pigments.Red)
        .Bar(30, 36, 44, 40, Pigments.Ink, 3).Bar(70, 36, 56, 40, Pigments.Ink, 3)
        .Box(34, 61, 32, 8, Pigments.Ink, 3)
        .Bar(42, 61, 42, 69, Pigments.Metal, 2).Bar(50, 61, 50, 69, Pigments.Metal, 2).Bar(58, 61, 58, 69, Pigments.Metal, 2)
        .Glint(36, 45, 1.5f).Glint(60, 45, 1.5f).GlintBar(28, 34, 28, 56, 3)
        .Build();

    private static VectorSprite Storm()
    {
        var cloud = Color.FromHex("#B9C0D4");
        // Three circles give the cloud its bumps and the box fills the gaps between them and
        // levels the base. The lightning is two triangles that share the band from y 70 to 78, so
        // they read as one bolt.
        return new IconPen()
            .Circle(32, 46, 14, cloud).Circle(52, 36, 19, cloud).Circle(70, 48, 13, cloud)
            .Box(20, 44, 62, 18, cloud, 9)
            .Tri(56, 52, 38, 78, 54, 76, Pigments.Lemon)
            .Tri(48, 70, 64, 70, 42, 94, Pigments.Lemon)
            .Details()
            .Circle(44, 30, 6, IconPen.Light(cloud, 0.5f))
            .Bar(26, 72, 22, 80, Pigments.Sky, 3).Bar(74, 70, 70, 78, Pigments.Sky, 3)
            .Build();
    }

    /// <summary>
    /// The rings are centred on the screen, not the cabinet: the screen spans x 18 to 70, so its
    /// middle is 44. Disc and rings alternate with gaps of 4 (0 to 5, 9 to 13, 17 to 21), and the
    /// outermost stays within the screen's half height of 22.
    /// </summary>
    private static VectorSprite HypnoTv()
    {
        var spiral = Color.FromHex("#B06CFF");
        return new IconPen()
            .Bar(50, 24, 36, 8, Pigments.Ink, 3).Bar(50, 24, 66, 10, Pigments.Ink, 3)
            .Box(26, 76, 8, 10, Pigments.Brown, 2).Box(66, 76, 8, 10, Pigments.Brown, 2)
            .Box(12, 22, 76, 56, Pigments.Wood, 9)
            .Details()
            .Box(18, 28, 52, 44, Pigments.White, 6)
            .Arc(44, 50, 17, 21, spiral).Arc(44, 50, 9, 13, spiral).Circle(44, 50, 5, spiral)
            .Circle(79, 38, 4, Pigments.Brown).Circle(79, 52, 4, Pigments.Brown)
            .Bar(75, 64, 83, 64, Pigments.Brown, 3)
            .GlintBar(22, 32, 22, 44, 3)
            .Build();
    }

    /// <summary>
    /// The lava cap repeats the cone's top edge, 34 to 66 at y 38, so both must move together. The
    /// streams start at y 46, inside the cap that ends at 48, and therefore flow out of it without
    /// a break.
    /// </summary>
    private static VectorSprite Volcano()
    {
        var rock = Color.FromHex("#8A7090");
        var lava = Pigments.Orange;
        return new IconPen()
            .Ellipse(50, 22, 20, 11, lava).Circle(36, 14, 7, Pigments.Red).Circle(64, 12, 8, Pigments.Lemon)
            .Poly(rock, 34, 38, 66, 38, 94, 90, 6, 90)
            .Details()
            .Poly(lava, 34, 38, 66, 38, 62, 48, 38, 48)
            .Bar(42, 46, 32, 66, lava, 6).Bar(58, 46, 66, 62, lava, 6).Bar(50, 46, 50, 56, lava, 5)
            .Box(44, 72, 12, 18, Pigments.Ink, 5)
            .Circle(50, 79, 2.5f, Pigments.Lemon)
            .GlintBar(28, 52, 18, 74, 4)
            .Build();
    }

    /// <summary>
    /// The grip is drawn first so the body covers its top. The red bands run from y 34 to 54 while
    /// the barrel spans 36 to 52, so they stand out by 2 on each side and seem to wrap around it.
    /// </summary>
    private static VectorSprite RayGun()
    {
        var ray = Color.FromHex("#6CFF8E");
        return new IconPen()
            .Poly(Pigments.Ink, 24, 52, 46, 52, 40, 88, 20, 88)
            .Box(54, 36, 32, 16, Pigments.Metal, 6)
            .Ellipse(40, 44, 28, 17, Pigments.Metal)
            .Circle(90, 44, 8, ray)
            .Details()
            .Bar(62, 34, 62, 54, Pigments.Red, 4).Bar(72, 34, 72, 54, Pigments.Red, 4)
            .Circle(32, 42, 6, Pigments.Red)
            .Bar(28, 68, 38, 68, Pigments.Steel, 3).Bar(26, 78, 36, 78, Pigments.Steel, 3)
            .GlintBar(24, 36, 44, 32, 4)
            .Build();
    }

    /// <summary>
    /// Handle, block and pad each overlap the next by 2 units, so no seam shows. The printed frame
    /// uses the same colour as the pad, and its line at y 83 is the middle of the frame, 74 + 18 /
    /// 2.
    /// </summary>
    private static VectorSprite RubberStamp()
    {
        var ink = Color.FromHex("#D23B4A");
        return new IconPen()
            .Circle(50, 18, 10, Pigments.Red)
            .Box(44, 24, 12, 22, Pigments.Wood, 3)
            .Box(22, 44, 56, 14, Pigments.Wood, 5)
            .Box(18, 56, 64, 10, ink, 3)
            .Details()
            .Frame(22, 74, 56, 18, ink, 3, 4)
            .Bar(30, 83, 70, 83, ink, 3)
            .Glint(46, 14, 3).GlintBar(26, 48, 40, 48, 3)
            .Build();
    }

    /// <summary>
    /// The notches are centred on the side edges at half height, 30 + 42 / 2 = 51. The tear line is
    /// four dashes of 4, one every 10 units from y 34, so a taller ticket needs more of them.
    /// </summary>
    private static VectorSprite Ticket()
    {
        var paper = Color.FromHex("#FFCF5A");
        return new IconPen()
            .Box(10, 30, 80, 42, paper, 6)
            .Details()
            .Circle(10, 51, 7, Pigments.Ink.WithAlpha(0.35f)).Circle(90, 51, 7, Pigments.Ink.WithAlpha(0.35f))
            .Bar(64, 34, 64, 38, Pigments.Brown, 2).Bar(64, 44, 64, 48, Pigments.Brown, 2).Bar(64, 54, 64, 58, Pigments.Brown, 2).Bar(64, 64, 64, 68, Pigments.Brown, 2)
            .Star(38, 51, 14, 6, Pigments.Red)
            .Bar(72, 44, 82, 44, Pigments.Brown, 3).Bar(72, 54, 82, 54, Pigments.Brown, 3)
            .GlintBar(16, 36, 30, 36, 3)
            .Build();
    }

    /// <summary>
    /// The loose strip is drawn before the roll, which hides its start. Its lower left corner (40,
    /// 76) is the roll's lowest point, 46 + 30, so the tape leaves the roll along its underside; a
    /// new radius means moving that corner.
    /// </summary>
    private static VectorSprite TapeRoll()
    {
        var tape = Pigments.Red;
        return new IconPen()
            .Poly(IconPen.Light(tape, 0.15f), 40, 62, 92, 66, 92, 80, 40, 76)
            .Circle(40, 46, 30, tape)
            .Details()
            .Arc(40, 46, 20, 22, IconPen.Shade(tape, 0.8f))
            .Circle(40, 46, 11, Pigments.Cream)
            .Arc(40, 46, 9, 11, Pigments.Steel)
            .Bar(74, 68, 74, 78, Pigments.Cream, 2).Bar(84, 69, 84, 79, Pigments.Cream, 2)
            .Glint(26, 30, 5)
            .Build();
    }

    /// <summary>
    /// The darker sheet is the same 44 by 60 box as the white one, shifted by 4 both ways to peek
    /// out behind it. The rows are 14 apart, and each line sits at its checkbox's middle, such as
    /// 32 + 8 / 2 = 36. The tick is two bars that meet at (37, 53) in the second box.
    /// </summary>
    private static VectorSprite Clipboard()
    {
        var line = Color.FromHex("#9AA3B5");
        return new IconPen()
            .Box(20, 16, 60, 76, Pigments.Wood, 6)
            .Details()
            .Box(32, 26, 44, 60, IconPen.Shade(Pigments.White, 0.88f), 2)
            .Box(28, 22, 44, 60, Pigments.White, 2)
            .Bodies()
            .Box(38, 10, 24, 12, Pigments.Steel, 4)
            .Details()
            .Frame(33, 32, 8, 8, Pigments.Ink, 2, 1).Bar(46, 36, 66, 36, line, 3)
            .Frame(33, 46, 8, 8, Pigments.Ink, 2, 1).Bar(46, 50, 66, 50, line, 3)
            .Frame(33, 60, 8, 8, Pigments.Ink, 2, 1).Bar(46, 64, 60, 64, line, 3)
            .Bar(34, 50, 37, 53, Pigments.Red, 2).Bar(37, 53, 42, 45, Pigments.Red, 2)
            .Arc(62, 74, 6, 9, Pigments.Red)
            .Build();
    }

    /// <summary>
    /// The crown's base lies on the brim's centre line at y 68. The band widens downward with the
    /// crown and overhangs it slightly: at y 52 the crown's left edge is near 27.8 and the band
    /// starts at 27, so no felt shows beside it.
    /// </summary>
    private static VectorSprite Fedora()
    {
        var felt = Color.FromHex("#5B5575");
        return new IconPen()
            .Ellipse(50, 68, 44, 12, felt)
            .Poly(felt, 26, 68, 31, 24, 69, 24, 74, 68)
            .Details()
            .Tri(40, 24, 60, 24, 50, 36, IconPen.Shade(felt, 0.7f))
            .Poly(Pigments.Red, 27, 52, 73, 52, 74, 64, 26, 64)
            .GlintBar(35, 30, 32, 48, 4).GlintBar(12, 66, 24, 62, 3)
            .Build();
    }

    /// <summary>
    /// Head and body overlap by 5, since the head ends at y 52 and the body starts at 47. The mouth
    /// runs from 100 to 260 degrees, 80 to either side of 180, which keeps it level. The hat ribbon
    /// repeats the hat's x and width, so resize them together.
    /// </summary>
    private static VectorSprite Snowman() => new IconPen()
        .Circle(50, 70, 23, Pigments.White)
        .Circle(50, 36, 16, Pigments.White)
        .Box(36, 18, 28, 5, Pigments.Ink, 2)
        .Box(41, 4, 18, 16, Pigments.Ink, 3)
        .Details()
        .Tri(50, 37, 50, 42, 66, 41, Pigments.Orange)
        .Bar(40, 28, 47, 31, Pigments.Ink, 3).Bar(60, 28, 53, 31, Pigments.Ink, 3)
        .Circle(44, 33, 2, Pigments.Ink).Circle(56, 33, 2, Pigments.Ink)
        .Arc(50, 40, 7, 9.5f, Pigments.Ink, 100, 260)
        .Circle(50, 62, 2.5f, Pigments.Ink).Circle(50, 72, 2.5f, Pigments.Ink)
        .Box(41, 15, 18, 3, Pigments.Red, 0)
        .Glint(40, 26, 3).Glint(36, 58, 5)
        .Build();

    private static VectorSprite Snowflake()
    {
        var ice = Color.FromHex("#E4F6FF");
        var pen = new IconPen();
        for (var i = 0; i < 6; i++)
        {
            // Six arms, 60 degrees apart; subtracting a quarter turn makes the first point
            // straight up, because y grows downward.
            var a = i * MathF.PI / 3f - MathF.PI / 2f;
            // X and Y turn a distance from the centre into a point on the current arm, and turn
            // swings it aside in radians. For the first arm, X(38) and Y(38) give (50, 12), the
            // tip.
            float X(float r, float turn = 0f) => 50 + MathF.Cos(a + turn) * r;
            float Y(float r, float turn = 0f) => 50 + MathF.Sin(a + turn) * r;
            // Each arm has two barbs leaving it at radius 22 and ending at 31, turned 0.35 (about
            // 20 degrees) either way; on the first arm one goes from (50, 28) to about (60.6,
            // 20.9). The chain's result is dropped here, so the loop relies on the calls drawing
            // into pen itself.
            pen.Bar(50, 50, X(38), Y(38), ice, 6)
                .Bar(X(22), Y(22), X(31, 0.35f), Y(31, 0.35f), ice, 4)
                .Bar(X(22), Y(22), X(31, -0.35f), Y(31, -0.35f), ice, 4);
        }
        // The centre disc follows the loop so that it covers the spot where all six arms meet.
        return pen
            .Circle(50, 50, 9, ice)
            .Details()
            .Circle(50, 50, 4, Pigments.Sky)
            .Glint(36, 30, 2.5f)
            .Build();
    }

    /// <summary>
    /// The notes end at y 46 and 42, below the envelope's top edge at 32, and are drawn first so
    /// they seem tucked in. The seal at (50, 60) covers the flap's tip at (50, 62); move the two
    /// together.
    /// </summary>
    private static VectorSprite Envelope()
    {
        var cash = Color.FromHex("#6CC66A");
        return new IconPen()
            .Box(24, 16, 36, 30, cash, 3).Box(40, 12, 36, 30, IconPen.Light(cash, 0.2f), 3)
            .Box(12, 32, 76, 50, Pigments.Cream, 5)
            .Details()
            .Circle(58, 26, 6, IconPen.Shade(cash, 0.8f))
            .Tri(12, 34, 88, 34, 50, 62, IconPen.Shade(Pigments.Cream, 0.9f))
            .Tri(12, 82, 40, 56, 12, 56, IconPen.Shade(Pigments.Cream, 0.95f))
            .Circle(50, 60, 8, Pigments.Red)
            .Circle(50, 60, 4, IconPen.Shade(Pigments.Red, 0.75f))
            .GlintBar(18, 40, 18, 72, 3)
            .Build();
    }

    /// <summary>
    /// Three battlements of 6 with gaps of 1 fill a tower's width exactly: 6 + 1 + 6 + 1 + 6 = 20.
    /// They reach 2 units into the tower or wall below, and the towers overlap the wall by 6, so
    /// the ice reads as one piece.
    /// </summary>
    private static VectorSprite Fortress()
    {
        var ice = Color.FromHex("#BFE6FF");
        return new IconPen()
            .Bar(50, 30, 50, 10, Pigments.Ink, 3)
            .Tri(51, 10, 51, 20, 64, 15, Pigments.Red)
            .Box(24, 42, 52, 44, ice, 4)
            .Box(10, 28, 20, 58, ice, 4).Box(70, 28, 20, 58, ice, 4)
            .Box(10, 20, 6, 10, ice, 2).Box(17, 20, 6, 10, ice, 2).Box(24, 20, 6, 10, ice, 2)
            .Box(70, 20, 6, 10, ice, 2).Box(77, 20, 6, 10, ice, 2).Box(84, 20, 6, 10, ice, 2)
            .Box(32, 34, 8, 10, ice, 2).Box(46, 34, 8, 10, ice, 2).Box(60, 34, 8, 10, ice, 2)
            .Details()
            .Box(40, 60, 20, 26, Color.FromHex("#3A5A80"), 9)
            .Box(16, 44, 8, 10, Color.FromHex("#3A5A80"), 3).Box(76, 44, 8, 10, Color.FromHex("#3A5A80"), 3)
            .GlintBar(14, 34, 14, 70, 3)
            .Build();
    }

    /// <summary>
    /// The round ends depend on the barrel's corners. The breech (15, 68) is the midpoint of (10,
    /// 58) and (20, 78), with radius 11 for an edge about 22.4 long; the muzzle (83, 30) is the
    /// midpoint of the other end. The wheel's spokes reach 16 from its centre, ending inside the
    /// rim of 10 to 18.
    /// </summary>
    private static VectorSprite Cannon()
    {
        var barrel = Color.FromHex("#9ED8FF");
        return new IconPen()
            .Circle(76, 84, 7, Pigments.White).Circle(90, 84, 7, Pigments.White).Circle(83, 72, 7, Pigments.White)
            .Poly(barrel, 10, 58, 20, 78, 88, 40, 78, 20)
            .Circle(15, 68, 11, barrel)
            .Arc(40, 70, 10, 18, Pigments.Wood)
            .Details()
            .Circle(83, 30, 9, IconPen.Shade(barrel, 0.75f))
            .Circle(83, 30, 5, Pigments.Ink)
            .Bar(56, 34, 64, 50, IconPen.Shade(barrel, 0.8f), 3)
            .Bar(40, 54, 40, 86, Pigments.Wood, 3).Bar(24, 70, 56, 70, Pigments.Wood, 3)
            .Circle(40, 70, 5, Pigments.Brown)
            .GlintBar(22, 56, 74, 28, 3)
            .Build();
    }

}
