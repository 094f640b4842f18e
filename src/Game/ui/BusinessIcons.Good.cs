/*
 * Draws the icons for one group of businesses, one parameterless method per picture, each
 * returning a freshly built VectorSprite. A method starts a new IconPen, chains shapes with
 * hard-coded coordinates on a square of about 100 units where y grows downward, and finishes with
 * Build. Shapes are listed back to front, so moving a call changes what covers what. Bodies and
 * Details switch the pen between two kinds of shape for the calls that follow, so a shape's place
 * in the chain also decides its kind. The methods share no state and can run in any order.
 */
using Engine.Graphics;

namespace Game.Ui;

/// <summary>The Good businesses of both countries.</summary>
public static partial class BusinessIcons
{
    /// <summary>
    /// The straw is drawn twice: the first bar goes in before the glass and shows above the rim at
    /// y 26, and the second repeats its lower part on top of the drink. The lemon polygon stays
    /// about 2.5 units inside the sloping glass walls. The pen returns to Bodies for the slice,
    /// which has to come late to cover the right corner of the rim.
    /// </summary>
    private static VectorSprite Lemonade() => new IconPen()
        .Bar(60, 10, 53, 40, Pigments.Pink, 5)
        .Poly(Pigments.Glass, 26, 26, 74, 26, 67, 88, 33, 88)
        .Details()
        .Poly(Pigments.Lemon, 30, 40, 70, 40, 65, 83, 35, 83)
        .Bar(58, 26, 53, 44, Pigments.Pink, 5)
        .Circle(44, 56, 3, Pigments.White).Circle(56, 66, 2.5f, Pigments.White).Circle(46, 72, 2, Pigments.White)
        .Bodies()
        .Circle(74, 28, 13, Pigments.Lemon)
        .Details()
        .Circle(74, 28, 9, IconPen.Light(Pigments.Lemon, 0.55f))
        .Bar(74, 20, 74, 36, Pigments.Lemon, 2).Bar(66, 28, 82, 28, Pigments.Lemon, 2)
        .GlintBar(33, 34, 37, 76)
        .Build();

    /// <summary>
    /// The plate comes first because the bun stands on it: the bun's lower edge, 56 + 26 = 82,
    /// equals the plate's, 70 + 12 = 82. Change one and the other must follow.
    /// </summary>
    private static VectorSprite Bun() => new IconPen()
        .Ellipse(50, 70, 42, 12, Pigments.White)
        .Ellipse(50, 56, 36, 26, Color.FromHex("#E3A04F"))
        .Details()
        .Ellipse(50, 48, 26, 14, Color.FromHex("#EDB566"))
        .Bar(36, 44, 44, 38, Pigments.Brown, 3).Bar(48, 42, 56, 36, Pigments.Brown, 3).Bar(60, 46, 68, 40, Pigments.Brown, 3)
        .Circle(34, 56, 2, Pigments.Cream).Circle(46, 54, 2, Pigments.Cream).Circle(58, 56, 2, Pigments.Cream).Circle(68, 54, 2, Pigments.Cream)
        .Circle(40, 62, 2, Pigments.Cream).Circle(54, 62, 2, Pigments.Cream)
        .Glint(30, 42, 5)
        .Build();

    /// <summary>
    /// The frame bars meet at repeated points: (26, 64) and (74, 64) are the wheel centres, (48,
    /// 64), (42, 38) and (68, 40) the other joints. A joint has no variable, so moving one means
    /// editing every bar that names it, as well as any hub circle there.
    /// </summary>
    private static VectorSprite Bicycle() => new IconPen()
        .Arc(26, 64, 11, 17, Pigments.Ink).Arc(74, 64, 11, 17, Pigments.Ink)
        .Bar(26, 64, 48, 64, Pigments.Red).Bar(48, 64, 42, 38, Pigments.Red).Bar(42, 38, 68, 40, Pigments.Red)
        .Bar(68, 40, 48, 64, Pigments.Red).Bar(26, 64, 42, 38, Pigments.Red).Bar(68, 40, 74, 64, Pigments.Red)
        .Box(32, 30, 18, 7, Pigments.Ink, 3).Bar(64, 30, 76, 30, Pigments.Ink, 5).Bar(68, 40, 68, 30, Pigments.Ink, 4)
        .Details()
        .Circle(26, 64, 3, Pigments.Metal).Circle(74, 64, 3, Pigments.Metal).Circle(48, 64, 5, Pigments.Metal)
        .GlintBar(44, 40, 56, 40, 2.5f)
        .Build();

    /// <summary>
    /// The toes mirror around x 50 (27 with 73, 41 with 59) and their tilts swap sign, so a change
    /// to one side needs its opposite on the other.
    /// </summary>
    private static VectorSprite Paw() => new IconPen()
        .Ellipse(50, 64, 21, 17, Pigments.Cream)
        .Ellipse(27, 44, 8, 10, Pigments.Cream, -20).Ellipse(41, 30, 8.5f, 11, Pigments.Cream, -8)
        .Ellipse(59, 30, 8.5f, 11, Pigments.Cream, 8).Ellipse(73, 44, 8, 10, Pigments.Cream, 20)
        .Details()
        .Ellipse(50, 66, 12, 8, Pigments.Pink)
        .Glint(42, 58, 5).Glint(38, 26, 3)
        .Build();

    /// <summary>
    /// The stem runs down to y 62 and is drawn before the pot, whose rim box starts at y 56 and
    /// hides the stem's end. The rim spans x 25 to 75, 5 units wider than the pot's mouth on both
    /// sides.
    /// </summary>
    private static VectorSprite Sprout()
    {
        // The rim is a lightened copy of this colour, so changing it here recolours the whole pot.
        var pot = Color.FromHex("#D9713A");
        return new IconPen()
            .Bar(50, 62, 50, 34, Pigments.Leaf, 5)
            .Ellipse(36, 34, 15, 8, Pigments.Leaf, -30).Ellipse(63, 26, 16, 8, Pigments.Leaf, 28)
            .Poly(pot, 30, 62, 70, 62, 64, 90, 36, 90)
            .Box(25, 56, 50, 11, IconPen.Light(pot, 0.15f), 4)
            .Details()
            .Bar(28, 36, 42, 32, IconPen.Shade(Pigments.Leaf, 0.8f), 2).Bar(56, 28, 70, 24, IconPen.Shade(Pigments.Leaf, 0.8f), 2)
            .GlintBar(31, 60, 44, 60, 3).Glint(30, 30, 3)
            .Build();
    }

    private static VectorSprite Solar()
    {
        var panel = Color.FromHex("#2F5DA8");
        var cell = Color.FromHex("#7FB2FF");
        var pen = new IconPen().Circle(70, 26, 13, Pigments.Lemon);
        // The value returned by Bar is dropped inside the loop, so the rays reach the sprite only
        // because the call changes the pen itself.
        for (var i = 0; i < 8; i++)
        {
            // Eight rays at 45 degree steps, running from 18 to 23 units out so that a gap remains
            // around the disc of radius 13. For i = 2 the angle is 90 degrees and the ray runs
            // from (70, 44) to (70, 49), straight down.
            var a = i * MathF.PI / 4f;
            pen.Bar(70 + MathF.Cos(a) * 18, 26 + MathF.Sin(a) * 18, 70 + MathF.Cos(a) * 23, 26 + MathF.Sin(a) * 23, Pigments.Lemon, 3.5f);
        }
        // The cell lines follow the slant of the panel. Its top edge from 18 to 66 is cut into
        // thirds at 34 and 50, and its bottom edge from 32 to 84 at about 50 and 66, so new panel
        // corners need new line ends.
        return pen
            .Bar(50, 76, 50, 90, Pigments.Steel, 6).Bar(36, 90, 64, 90, Pigments.Steel, 5)
            .Poly(panel, 18, 46, 66, 46, 84, 78, 32, 78)
            .Details()
            .Bar(34, 46, 50, 78, cell, 2).Bar(50, 46, 66, 78, cell, 2)
            .Bar(24, 57, 72, 57, cell, 2).Bar(29, 67, 78, 67, cell, 2)
            .GlintBar(24, 50, 38, 50, 3)
            .Build();
    }

    private static VectorSprite WindTurbine()
    {
        var pen = new IconPen()
            .Ellipse(50, 90, 32, 6, Pigments.Leaf)
            .Poly(Pigments.White, 47, 38, 53, 38, 57, 90, 43, 90);
        for (var i = 0; i < 3; i++)
        {
            // Subtracting 90 degrees makes the first blade point up, as y grows downward. The tips
            // lie 34 units from the hub centre: (50, 2) for i = 0, then about (79, 53) and (21,
            // 53).
            var a = (i * 120f - 90f) * MathF.PI / 180f;
            // A quarter turn from the blade's direction, used to give it width. For i = 0 this
            // points right, so the corners are (54, 36), (56, 22), the tip (50, 2) and (46, 36),
            // which makes one edge bulge and the other straight.
            var side = a + MathF.PI / 2f;
            pen.Poly(Pigments.White,
                50 + MathF.Cos(side) * 4, 36 + MathF.Sin(side) * 4,
                50 + MathF.Cos(a) * 14 + MathF.Cos(side) * 6, 36 + MathF.Sin(a) * 14 + MathF.Sin(side) * 6,
                50 + MathF.Cos(a) * 34, 36 + MathF.Sin(a) * 34,
                50 - MathF.Cos(side) * 4, 36 - MathF.Sin(side) * 4);
        }
        // The hub follows the blades because its radius of 6 hides their root corners, which lie 4
        // units from the centre, and also the top of the tower at y 38.
        return pen
            .Circle(50, 36, 6, Pigments.Metal)
            .Details()
            .Circle(50, 36, 2.5f, Pigments.Steel)
            .GlintBar(48, 46, 47, 80, 2)
            .Build();
    }

    /// <summary>
    /// The pages sit 5 units inside the outer cover edges and end 6 units higher, which leaves the
    /// cover showing as a border. The text lines slope about as much as the page tops, falling
    /// towards the spine on the left and rising away from it on the right.
    /// </summary>
    private static VectorSprite Book()
    {
        var cover = Color.FromHex("#C0504D");
        var line = Color.FromHex("#B8BEDB");
        return new IconPen()
            .Poly(cover, 8, 30, 50, 38, 50, 86, 8, 78)
            .Poly(cover, 50, 38, 92, 30, 92, 78, 50, 86)
            .Poly(Pigments.White, 13, 26, 50, 34, 50, 80, 13, 72)
            .Poly(Pigments.Cream, 50, 34, 87, 26, 87, 72, 50, 80)
            .Details()
            .Bar(20, 38, 42, 43, line, 2.5f).Bar(20, 48, 42, 53, line, 2.5f).Bar(20, 58, 42, 63, line, 2.5f)
            .Bar(58, 43, 80, 38, line, 2.5f).Bar(58, 53, 80, 48, line, 2.5f).Bar(58, 63, 80, 58, line, 2.5f)
            .Bar(50, 34, 50, 80, IconPen.Shade(Pigments.Cream, 0.85f), 2)
            .Build();
    }

    /// <summary>
    /// The legs come before the body so that it hides their tops. The tail's arc ends at 450 rather
    /// than 90 to keep the end above the start: 180 to 450 sweeps 270 degrees and leaves a quarter
    /// open. The coin's lower edge, at y 27, stays clear of the slot at y 34.
    /// </summary>
    private static VectorSprite Piggy() => new IconPen()
        .Box(26, 68, 11, 18, IconPen.Shade(Pigments.Pink, 0.9f), 4).Box(56, 68, 11, 18, IconPen.Shade(Pigments.Pink, 0.9f), 4)
        .Tri(58, 40, 66, 20, 74, 40, Pigments.Pink)
        .Ellipse(47, 56, 33, 24, Pigments.Pink)
        .Circle(80, 58, 10, IconPen.Shade(Pigments.Pink, 0.9f))
        .Circle(46, 18, 9, Palette.Gold)
        .Details()
        .Bar(40, 34, 54, 34, Pigments.Ink, 4)
        .Circle(77, 57, 2, Pigments.Brown).Circle(83, 57, 2, Pigments.Brown)
        .Circle(66, 48, 3, Pigments.Ink)
        .Arc(15, 52, 4, 7, IconPen.Shade(Pigments.Pink, 0.8f), 180, 450)
        .Bar(46, 13, 46, 23, IconPen.Shade(Palette.Gold, 0.75f), 2.5f)
        .Glint(32, 44, 6)
        .Build();

    /// <summary>
    /// The fins go first so the hull covers their inner edges. The flame is two triangles with a
    /// shared base line at y 82, the inner one narrower and shorter (tip at 92 against 98). The
    /// window's ring starts at radius 8, exactly where its disc ends, so both radii must change
    /// together or a gap or overlap appears.
    /// </summary>
    private static VectorSprite Rocket() => new IconPen()
        .Tri(36, 56, 36, 82, 20, 86, Pigments.Red).Tri(64, 56, 64, 82, 80, 86, Pigments.Red)
        .Ellipse(50, 48, 16, 36, Pigments.White)
        .Details()
        .Tri(42, 82, 58, 82, 50, 98, Pigments.Orange).Tri(46, 82, 54, 82, 50, 92, Pigments.Lemon)
        .Ellipse(50, 20, 9, 9, Pigments.Red)
        .Bodies()
        .Circle(50, 46, 8, Pigments.Sky)
        .Details()
        .Arc(50, 46, 8, 10.5f, Pigments.Steel)
        .Bar(42, 78, 58, 78, Pigments.Red, 4)
        .Glint(46, 43, 2.5f).GlintBar(40, 32, 38, 58, 3)
        .Build();

    /// <summary>
    /// The layers run from glass to tea to metal holder. The tea reaches from y 32 to 74, but the
    /// holder starts at y 54 and covers the rest, so only the upper part shows. The handle's arc
    /// from 0 to 180 is the right half, since angles run clockwise from the top.
    /// </summary>
    private static VectorSprite TeaGlass()
    {
        var tea = Color.FromHex("#C8762E");
        var steam = Color.White.WithAlpha(0.75f);
        return new IconPen()
            .Poly(Pigments.Glass, 32, 22, 68, 22, 65, 78, 35, 78)
            .Details()
            .Poly(tea, 34, 32, 66, 32, 64, 74, 36, 74)
            .Bodies()
            .Arc(71, 60, 7, 12, Pigments.Metal, 0, 180)
            .Box(31, 54, 38, 26, Pigments.Metal, 4)
            .Box(27, 78, 46, 7, Pigments.Steel, 3)
            .Details()
            .Bar(36, 62, 64, 62, Pigments.Steel, 2).Bar(36, 70, 64, 70, Pigments.Steel, 2)
            .Circle(44, 66, 2, Pigments.Steel).Circle(56, 66, 2, Pigments.Steel)
            .Bar(44, 16, 42, 8, steam, 3).Bar(56, 16, 58, 6, steam, 3)
            .GlintBar(36, 28, 37, 50, 3)
            .Build();
    }

    /// <summary>
    /// The blue ring precedes the dumplings so they hide the parts beneath them. The upper dumpling
    /// is painted after the lower two and overlaps both. Folds are a shade of the dough colour and
    /// follow any change to it.
    /// </summary>
    private static VectorSprite Dumplings()
    {
        var dough = Pigments.Cream;
        var plate = Color.FromHex("#EAF2FF");
        var rim = Color.FromHex("#4A78C8");
        return new IconPen()
            .Ellipse(50, 70, 42, 15, plate)
            .Details()
            .EllipseRing(50, 70, 36, 11, rim, 2.5f)
            .Bodies()
            .Ellipse(31, 60, 16, 12, dough).Ellipse(69, 60, 16, 12, dough).Ellipse(50, 46, 17, 13, dough)
            .Details()
            .Bar(21, 58, 41, 58, IconPen.Shade(dough, 0.85f), 2).Bar(59, 58, 79, 58, IconPen.Shade(dough, 0.85f), 2)
            .Bar(38, 42, 62, 42, IconPen.Shade(dough, 0.85f), 2)
            .Circle(44, 32, 2, Pigments.Leaf).Circle(52, 31, 2, Pigments.Leaf)
            .Glint(42, 45, 3).Glint(24, 58, 3)
            .Build();
    }

    /// <summary>
    /// Two overlapping boxes of one colour, the shaft and the foot, merge into a single L shape
    /// because both start at x 30. The sole comes after them and covers the foot's last 4 units.
    /// The stripes are as wide as the shaft and must be resized with it.
    /// </summary>
    private static VectorSprite FeltBoot()
    {
        var felt = Color.FromHex("#D9CBBE");
        return new IconPen()
            .Box(30, 12, 30, 64, felt, 8)
            .Box(30, 52, 54, 30, felt, 14)
            .Box(28, 78, 58, 9, Pigments.Ink, 4)
            .Details()
            .Box(30, 20, 30, 6, Pigments.Red, 0).Box(30, 30, 30, 3, Pigments.Red, 0)
            .Circle(45, 46, 3, Pigments.Red).Circle(39, 52, 2, Pigments.Red).Circle(51, 52, 2, Pigments.Red)
            .GlintBar(36, 16, 36, 44, 4)
            .Build();
    }

    /// <summary>
    /// The blade is drawn after the handle because the handle ends at (56, 58), a little inside the
    /// blade's upper edge, and the blade hides that end.
    /// </summary>
    private static VectorSprite Shovel() => new IconPen()
        .Ellipse(30, 84, 22, 8, Pigments.White)
        .Bar(30, 14, 56, 58, Pigments.Wood, 6)
        .Bar(22, 20, 38, 10, Pigments.Wood, 6)
        .Poly(Pigments.Steel, 46, 58, 68, 50, 82, 80, 62, 92)
        .Details()
        .Ellipse(66, 76, 10, 6, Pigments.White, -25)
        .GlintBar(52, 60, 64, 56, 3)
        .Build();

    /// <summary>
    /// Head and body are both red and overlap between y 38 and 49, which joins them into one
    /// outline. The eyes and cheeks mirror around x 50.
    /// </summary>
    private static VectorSprite NestingDoll() => new IconPen()
        .Ellipse(50, 64, 26, 26, Pigments.Red)
        .Circle(50, 32, 17, Pigments.Red)
        .Details()
        .Circle(50, 33, 11, Pigments.Skin)
        .Ellipse(50, 68, 15, 18, Pigments.Lemon)
        .Circle(50, 66, 5, Pigments.Red).Circle(44, 72, 3, Pigments.Leaf).Circle(56, 72, 3, Pigments.Leaf)
        .Circle(45, 32, 1.8f, Pigments.Ink).Circle(55, 32, 1.8f, Pigments.Ink)
        .Circle(43, 37, 2.5f, Pigments.Pink).Circle(57, 37, 2.5f, Pigments.Pink)
        .Glint(38, 22, 4).Glint(30, 52, 4)
        .Build();

    /// <summary>
    /// The front curl is the right half of a ring around (80, 73). Its lower end, 4 to 8.5 units
    /// below the centre, meets the blade's end at (80, 80), so the two move together.
    /// </summary>
    private static VectorSprite Skate() => new IconPen()
        .Box(24, 16, 32, 48, Pigments.White, 8)
        .Box(24, 42, 54, 22, Pigments.White, 11)
        .Box(24, 62, 54, 6, Pigments.Steel, 3)
        .Bar(32, 68, 32, 78, Pigments.Metal, 5).Bar(68, 68, 68, 78, Pigments.Metal, 5)
        .Bar(16, 80, 80, 80, Pigments.Metal, 5)
        .Arc(80, 73, 4, 8.5f, Pigments.Metal, 0, 180)
        .Details()
        .Bar(44, 24, 54, 28, Pigments.Ink, 2.5f).Bar(44, 32, 54, 36, Pigments.Ink, 2.5f).Bar(44, 40, 54, 44, Pigments.Ink, 2.5f)
        .GlintBar(30, 22, 30, 50, 4)
        .Build();

    /// <summary>
    /// A steam plume is two bars that share a bend, such as (36, 38) to (32, 28) to (36, 16), so a
    /// bend has to be edited in both. The hoops get shorter further down, from 50 to 46 units,
    /// because the tub narrows.
    /// </summary>
    private static VectorSprite Tub()
    {
        var steam = Color.White.WithAlpha(0.8f);
        return new IconPen()
            .Bar(20, 48, 80, 48, Pigments.Brown, 5)
            .Poly(Pigments.Wood, 22, 50, 78, 50, 72, 88, 28, 88)
            .Details()
            .Bar(25, 60, 75, 60, Pigments.Brown, 4).Bar(27, 78, 73, 78, Pigments.Brown, 4)
            .Bar(38, 52, 39, 86, IconPen.Shade(Pigments.Wood, 0.85f), 2).Bar(62, 52, 61, 86, IconPen.Shade(Pigments.Wood, 0.85f), 2)
            .Bar(36, 38, 32, 28, steam, 4).Bar(32, 28, 36, 16, steam, 4)
            .Bar(52, 38, 48, 26, steam, 4).Bar(48, 26, 52, 12, steam, 4)
            .Bar(68, 38, 64, 28, steam, 4).Bar(64, 28, 68, 16, steam, 4)
            .Glint(30, 56, 3)
            .Build();
    }

    /// <summary>
    /// The windows are 16 wide and start 20 apart, giving gaps of 4 and margins of 6 at both ends
    /// of the body. The wheels reach y 89, just above the rail at y 90.
    /// </summary>
    private static VectorSprite Tram() => new IconPen()
        .Bar(40, 22, 50, 10, Pigments.Ink, 3).Bar(60, 22, 50, 10, Pigments.Ink, 3).Bar(38, 8, 62, 8, Pigments.Ink, 3)
        .Box(16, 22, 68, 56, Pigments.Red, 10)
        .Circle(32, 82, 7, Pigments.Ink).Circle(68, 82, 7, Pigments.Ink)
        .Details()
        .Box(22, 30, 16, 18, Pigments.Glass, 4).Box(42, 30, 16, 18, Pigments.Glass, 4).Box(62, 30, 16, 18, Pigments.Glass, 4)
        .Box(16, 56, 68, 6, Pigments.Cream, 0)
        .Circle(50, 70, 4, Pigments.Lemon)
        .Bar(6, 90, 94, 90, Pigments.Steel, 3)
        .GlintBar(24, 33, 24, 44, 3)
        .Build();

    /// <summary>
    /// The roof overlaps the top of the wall by 4 units to hide the seam. The white stripes start
    /// at the roof's own peak (50, 14) and end on its lower edge at y 54, so they must follow any
    /// change to the roof.
    /// </summary>
    private static VectorSprite CircusTent() => new IconPen()
        .Bar(50, 16, 50, 4, Pigments.Ink, 3)
        .Tri(51, 4, 51, 12, 62, 8, Pigments.Lemon)
        .Poly(Pigments.White, 18, 50, 82, 50, 80, 88, 20, 88)
        .Tri(50, 14, 10, 54, 90, 54, Pigments.Red)
        .Details()
        .Tri(50, 14, 30, 54, 42, 54, Pigments.White).Tri(50, 14, 58, 54, 70, 54, Pigments.White)
        .Box(30, 54, 10, 34, Pigments.Red, 0).Box(60, 54, 10, 34, Pigments.Red, 0)
        .Tri(50, 60, 40, 88, 60, 88, Pigments.Ink)
        .Glint(34, 36, 3)
        .Build();

    /// <summary>
    /// Funnel, cabin and hull are stacked back to front, each covering the foot of the one before:
    /// the cabin starts at y 36 over a funnel ending at 40, the hull at 54 over a cabin ending at
    /// 56. The white block at the bow comes after the hull to lie in front of it.
    /// </summary>
    private static VectorSprite Icebreaker() => new IconPen()
        .Box(56, 20, 12, 20, Pigments.Lemon, 3)
        .Box(28, 36, 40, 20, Pigments.White, 4)
        .Poly(Pigments.Red, 8, 54, 84, 54, 94, 60, 82, 80, 20, 80)
        .Poly(Pigments.White, 78, 74, 94, 66, 96, 84, 80, 86)
        .Details()
        .Box(56, 24, 12, 5, Pigments.Red, 0)
        .Box(34, 42, 8, 7, Pigments.Sky, 2).Box(46, 42, 8, 7, Pigments.Sky, 2).Box(58, 42, 6, 7, Pigments.Sky, 2)
        .Bar(12, 62, 84, 62, Pigments.White, 3)
        .Bar(4, 88, 74, 88, Pigments.Sky, 4)
        .Glint(30, 40, 3)
        .Build();
}
