/*
 * Draws the icons for the prestige businesses, one new VectorSprite per method, with no state kept
 * between calls. A method chains shapes on a fresh IconPen from back to front and closes with
 * Build. Many shapes depend on being partly hidden by a later one, so neither their order nor
 * their overlaps can be changed alone. Where a picture needs Bodies again after Details, a shape
 * has to lie over a detail already drawn.
 */
using Engine.Graphics;

namespace Game.Ui;

/// <summary>The prestige businesses of both countries.</summary>
public static partial class BusinessIcons
{
    /// <summary>
    /// The star has the same gold as the card, so it looks like a hole cut through the darker disc.
    /// </summary>
    private static VectorSprite Card()
    {
        var deep = Color.FromHex("#B98512");
        return new IconPen()
            .Box(12, 26, 76, 48, Palette.Gold, 6)
            .Details()
            .Circle(30, 44, 9, deep)
            .Star(30, 44, 6, 2.5f, Palette.Gold)
            .Bar(46, 38, 78, 38, deep, 4).Bar(46, 50, 70, 50, deep, 3).Bar(22, 62, 78, 62, deep, 3)
            .GlintBar(18, 32, 40, 32, 3)
            .Build();
    }

    /// <summary>
    /// The pole's foot at y 78 lies within the turf, which spans y 69 to 91. The flag starts at x
    /// 48, the right edge of a pole 4 wide centred on 46.
    /// </summary>
    private static VectorSprite Golf()
    {
        var turf = Color.FromHex("#5FCB6A");
        return new IconPen()
            .Ellipse(50, 80, 40, 11, turf)
            .Bar(46, 14, 46, 78, Pigments.White, 4)
            .Tri(48, 14, 48, 40, 78, 27, Pigments.Red)
            .Circle(24, 72, 6, Pigments.White)
            .Details()
            .Ellipse(62, 81, 7, 3, Pigments.Ink)
            .Circle(22, 70, 1.2f, Pigments.Steel).Circle(26, 73, 1.2f, Pigments.Steel)
            .Glint(22, 68, 2).GlintBar(52, 20, 60, 24, 3)
            .Build();
    }

    /// <summary>
    /// The wings mirror around x 50 (44 with 56, 12 with 88, 8 with 92). The knot spans 40 to 60
    /// and follows them to cover their inner edges.
    /// </summary>
    private static VectorSprite BowTie() => new IconPen()
        .Poly(Pigments.Ink, 44, 44, 12, 28, 8, 50, 12, 72, 44, 56)
        .Poly(Pigments.Ink, 56, 44, 88, 28, 92, 50, 88, 72, 56, 56)
        .Box(40, 38, 20, 24, Pigments.Ink, 6)
        .Details()
        .Bar(18, 38, 36, 46, IconPen.Light(Pigments.Ink, 0.2f), 3).Bar(82, 38, 64, 46, IconPen.Light(Pigments.Ink, 0.2f), 3)
        .Star(16, 16, 7, 3, Palette.Gold).Star(86, 84, 6, 2.5f, Palette.Gold)
        .Glint(46, 44, 3)
        .Build();

    /// <summary>
    /// The order of the details matters here. The blue shoulders are a box with rounded corners
    /// down to y 90, the face goes over their top, and a white box from y 80 then wipes out the
    /// rounded bottom to leave a flat edge. The line at y 84 has to come after that white box or it
    /// would vanish.
    /// </summary>
    private static VectorSprite Magazine()
    {
        var line = Color.FromHex("#B8BEDB");
        return new IconPen()
            .Box(20, 10, 60, 80, Pigments.White, 4)
            .Details()
            .Box(24, 14, 52, 14, Pigments.Red, 2)
            .Bar(30, 21, 70, 21, Pigments.White, 4)
            .Box(32, 66, 36, 24, Pigments.Sky, 12)
            .Circle(50, 52, 12, Pigments.Skin)
            .Box(30, 80, 40, 10, Pigments.White, 0)
            .Bar(26, 40, 34, 40, line, 2.5f).Bar(66, 40, 74, 40, line, 2.5f).Bar(26, 84, 74, 84, line, 3)
            .Star(70, 62, 6, 2.5f, Palette.Gold)
            .GlintBar(24, 34, 24, 60, 3)
            .Build();
    }

    /// <summary>
    /// The board hides the top of the head piece. The cord runs from (50, 38) over (78, 44) to (78,
    /// 66), and the pen goes back to Bodies for the button and tassel, which must follow the cord
    /// to cover its two ends.
    /// </summary>
    private static VectorSprite GradCap() => new IconPen()
        .Box(28, 42, 44, 24, Pigments.Ink, 8)
        .Poly(Pigments.Ink, 50, 20, 92, 38, 50, 56, 8, 38)
        .Details()
        .Poly(IconPen.Light(Pigments.Ink, 0.15f), 50, 24, 82, 38, 50, 52, 18, 38)
        .Bar(50, 38, 78, 44, Palette.Gold, 3).Bar(78, 44, 78, 66, Palette.Gold, 3)
        .Bodies()
        .Circle(50, 38, 4, Palette.Gold).Box(74, 64, 8, 12, Palette.Gold, 3)
        .Details()
        .GlintBar(30, 34, 44, 28, 3)
        .Build();

    /// <summary>
    /// The three steps end on the same floor at y 88 (40 + 48, 56 + 32, 64 + 24), so a new height
    /// needs a new top as well. The side steps overlap the middle one by 2 units, which closes the
    /// joints. The two bars on the middle step form a 1.
    /// </summary>
    private static VectorSprite Podium()
    {
        var silver = Color.FromHex("#C9D1E0");
        var bronze = Color.FromHex("#D08A4E");
        return new IconPen()
            .Box(36, 40, 28, 48, Palette.Gold, 4)
            .Box(10, 56, 28, 32, silver, 4)
            .Box(62, 64, 28, 24, bronze, 4)
            .Star(50, 20, 13, 5.5f, Palette.Gold)
            .Details()
            .Bar(50, 52, 50, 74, IconPen.Shade(Palette.Gold, 0.7f), 5).Bar(45, 56, 50, 52, IconPen.Shade(Palette.Gold, 0.7f), 5)
            .GlintBar(40, 46, 40, 80, 3)
            .Build();
    }

    /// <summary>
    /// The sails stand 4 units to either side of the mast at x 52. The cabin hides the mast's foot,
    /// and the hull, starting at y 60, covers the cabin's last 2 units.
    /// </summary>
    private static VectorSprite Yacht() => new IconPen()
        .Bar(52, 10, 52, 56, Pigments.Steel, 3)
        .Tri(56, 12, 56, 48, 82, 48, Pigments.Cream)
        .Tri(48, 20, 48, 48, 26, 48, Pigments.White)
        .Box(34, 48, 36, 14, Pigments.White, 4)
        .Poly(Pigments.White, 8, 60, 92, 60, 80, 78, 20, 78)
        .Details()
        .Bar(20, 68, 82, 68, Pigments.Sky, 3)
        .Circle(44, 55, 2.5f, Pigments.Sky).Circle(54, 55, 2.5f, Pigments.Sky).Circle(64, 55, 2.5f, Pigments.Sky)
        .Bar(8, 86, 30, 86, Pigments.Sky, 4).Bar(40, 88, 62, 88, Pigments.Sky, 4).Bar(72, 86, 92, 86, Pigments.Sky, 4)
        .Star(18, 24, 6, 2.5f, Palette.Gold)
        .Build();

    /// <summary>
    /// The arc from 90 to 270 is the lower half of a ring and cradles the head. Its inner radius of
    /// 20 leaves space around the head's 17. The head comes after the grip to hide its upper end.
    /// </summary>
    private static VectorSprite Microphone() => new IconPen()
        .Box(32, 84, 36, 7, Pigments.Ink, 3)
        .Bar(50, 62, 50, 84, Pigments.Ink, 5)
        .Arc(50, 34, 20, 25, Pigments.Ink, 90, 270)
        .Bar(50, 48, 50, 66, Pigments.Steel, 10)
        .Circle(50, 32, 17, Pigments.Metal)
        .Details()
        .Bar(38, 26, 62, 26, Pigments.Steel, 2).Bar(36, 34, 64, 34, Pigments.Steel, 2).Bar(38, 42, 62, 42, Pigments.Steel, 2)
        .Bar(44, 18, 44, 46, Pigments.Steel, 2).Bar(56, 18, 56, 46, Pigments.Steel, 2)
        .Glint(42, 24, 4)
        .Build();

    /// <summary>
    /// The ribbons are mirror images that cross, with the red one on top because it is drawn
    /// second. The disc reaches up to y 40 and hides the lower ends of both.
    /// </summary>
    private static VectorSprite Medal()
    {
        var ribbonA = Color.FromHex("#3F7BE0");
        var ribbonB = Pigments.Red;
        var deep = Color.FromHex("#C99A1E");
        return new IconPen()
            .Poly(ribbonA, 28, 8, 46, 8, 60, 50, 46, 54)
            .Poly(ribbonB, 72, 8, 54, 8, 40, 50, 54, 54)
            .Circle(50, 64, 24, Palette.Gold)
            .Details()
            .Arc(50, 64, 17, 20, deep)
            .Star(50, 64, 12, 5, deep)
            .Glint(40, 54, 4)
            .Build();
    }

    /// <summary>
    /// The pearls use the exact tips of the spikes, (16, 28), (50, 18) and (84, 28), and must move
    /// with them. The box from y 52 fills the valleys between the spikes, and the band then covers
    /// its lower edge.
    /// </summary>
    private static VectorSprite Crown()
    {
        var band = Color.FromHex("#E0AC2C");
        return new IconPen()
            .Tri(14, 66, 16, 28, 42, 66, Palette.Gold)
            .Tri(30, 66, 50, 18, 70, 66, Palette.Gold)
            .Tri(58, 66, 84, 28, 86, 66, Palette.Gold)
            .Box(14, 52, 72, 16, Palette.Gold, 0)
            .Box(10, 64, 80, 18, band, 5)
            .Circle(16, 28, 6, Pigments.White).Circle(50, 18, 6, Pigments.White).Circle(84, 28, 6, Pigments.White)
            .Details()
            .Circle(30, 73, 4, Pigments.Red).Circle(50, 73, 5, Pigments.Sky).Circle(70, 73, 4, Pigments.Red)
            .GlintBar(36, 56, 46, 32, 3)
            .Build();
    }

    /// <summary>
    /// The flaps and the dome are drawn first so that the trim across y 44 to 64 hides where they
    /// join.
    /// </summary>
    private static VectorSprite FurHat()
    {
        var fur = Color.FromHex("#8B5A3C");
        var trim = Color.FromHex("#B98358");
        return new IconPen()
            .Box(12, 48, 16, 32, trim, 8).Box(72, 48, 16, 32, trim, 8)
            .Ellipse(50, 42, 30, 24, fur)
            .Box(16, 44, 68, 20, trim, 10)
            .Details()
            .Star(50, 54, 7, 3, Pigments.Red)
            .Bar(24, 50, 30, 58, IconPen.Shade(trim, 0.85f), 2).Bar(70, 50, 76, 58, IconPen.Shade(trim, 0.85f), 2)
            .Glint(36, 28, 5)
            .Build();
    }

    /// <summary>
    /// The roof reaches 8 units past the main walls on both sides (14 to 80 over 22 to 72) and
    /// starts from y 48 to cover their top edge. The window bars cross at the centre of their pane,
    /// (38, 63), and need moving with it.
    /// </summary>
    private static VectorSprite Dacha()
    {
        var roof = Color.FromHex("#3FA66A");
        return new IconPen()
            .Box(62, 14, 10, 20, Pigments.Brown, 2)
            .Box(22, 46, 50, 42, Pigments.Wood, 3)
            .Box(72, 60, 20, 28, IconPen.Light(Pigments.Wood, 0.15f), 3)
            .Tri(14, 48, 47, 16, 80, 48, roof)
            .Details()
            .Box(30, 56, 16, 14, Pigments.Lemon, 2)
            .Bar(38, 56, 38, 70, Pigments.Brown, 2).Bar(30, 63, 46, 63, Pigments.Brown, 2)
            .Box(54, 62, 12, 26, Pigments.Brown, 2)
            .Box(76, 66, 12, 10, Pigments.Lemon, 2)
            .Glint(34, 36, 3)
            .Build();
    }

    /// <summary>
    /// The white mask is second and so lies in front. Its mouth, 100 to 260, is centred on the
    /// bottom and smiles, while the other runs from 290 to 430, through the top at 360, and frowns.
    /// Writing 430 rather than 70 keeps the end above the start. The eyes repeat the tilt of their
    /// mask, -10 or 10.
    /// </summary>
    private static VectorSprite TheatreMasks()
    {
        var sad = Palette.Gold;
        return new IconPen()
            .Ellipse(64, 54, 20, 24, sad, 10)
            .Ellipse(38, 44, 21, 25, Pigments.White, -10)
            .Details()
            .Ellipse(31, 38, 5, 3.5f, Pigments.Ink, -10).Ellipse(46, 36, 5, 3.5f, Pigments.Ink, -10)
            .Arc(38, 50, 9, 13, Pigments.Ink, 100, 260)
            .Ellipse(58, 52, 4, 3, IconPen.Shade(sad, 0.6f), 10).Ellipse(71, 54, 4, 3, IconPen.Shade(sad, 0.6f), 10)
            .Arc(64, 72, 6, 9, IconPen.Shade(sad, 0.6f), 290, 430)
            .Glint(28, 28, 4)
            .Build();
    }

    /// <summary>
    /// The parts form a column in which neighbours overlap by 2 units: the cross ends at y 20 and
    /// the head starts at 18, the collar at 36, the body at 42 and the base at 76. Shifting a
    /// single part opens a gap.
    /// </summary>
    private static VectorSprite ChessKing() => new IconPen()
        .Bar(50, 6, 50, 20, Pigments.Cream, 5).Bar(43, 12, 57, 12, Pigments.Cream, 5)
        .Circle(50, 28, 10, Pigments.Cream)
        .Poly(Pigments.Cream, 36, 42, 64, 42, 70, 78, 30, 78)
        .Box(32, 36, 36, 8, Pigments.Cream, 3)
        .Box(24, 76, 52, 12, Pigments.Cream, 4)
        .Details()
        .Bar(30, 40, 70, 40, IconPen.Shade(Pigments.Cream, 0.8f), 2)
        .Bar(32, 76, 68, 76, IconPen.Shade(Pigments.Cream, 0.8f), 2)
        .GlintBar(41, 48, 37, 72, 3).Glint(45, 24, 2.5f)
        .Build();

    /// <summary>
    /// The tin's side is a box between two ellipses of equal size. Its width of 72 is twice their
    /// radius of 36, and its top and bottom, y 54 and 68, are their centres, so these numbers
    /// change together.
    /// </summary>
    private static VectorSprite Caviar()
    {
        var roe = Color.FromHex("#FF6A3D");
        var pen = new IconPen()
            .Box(14, 54, 72, 14, Pigments.Metal, 0)
            .Ellipse(50, 68, 36, 12, Pigments.Metal)
            .Ellipse(50, 54, 36, 12, Pigments.Steel)
            .Details()
            .Ellipse(50, 54, 31, 9, roe);
        // The nine highlights step 6 units from x 26 to 74 and alternate between two rows: even i
        // gives y 52, odd i gives 56. They stay inside the roe's ellipse, whose radii are 31 and
        // 9. The pen is still in Details from the chain above.
        for (var i = 0; i < 9; i++)
        {
            pen.Circle(26 + i * 6, 54 + ((i % 2) * 4 - 2), 2.5f, IconPen.Light(roe, 0.4f));
        }
        // The spoon needs Bodies again and has to follow the loop, since it lies over the roe and
        // its highlights.
        return pen
            .Bodies()
            .Bar(70, 20, 56, 46, Pigments.Cream, 4)
            .Ellipse(56, 48, 7, 5, Pigments.Cream, -30)
            .Details()
            .GlintBar(20, 62, 32, 66, 3)
            .Build();
    }

    /// <summary>
    /// The upper slab of the plinth ends at y 70, 2 units below the top of the lower one, and both
    /// share the stone colour, so they read as a single stepped block. The raised arm starts inside
    /// the torso at (54, 32) to leave no gap at the shoulder.
    /// </summary>
    private static VectorSprite Statue()
    {
        var stone = Color.FromHex("#D6D0E2");
        return new IconPen()
            .Box(24, 68, 52, 22, stone, 3)
            .Box(30, 62, 40, 8, stone, 2)
            .Circle(46, 18, 8, stone)
            .Poly(stone, 38, 28, 56, 28, 58, 62, 36, 62)
            .Bar(54, 32, 70, 12, stone, 6)
            .Details()
            .Bar(30, 78, 70, 78, IconPen.Shade(stone, 0.8f), 2)
            .GlintBar(40, 34, 40, 56, 3)
            .Build();
    }

    /// <summary>
    /// The left handle uses the half ring from 180 to 360 and the right one 0 to 180, so both open
    /// towards the body, which is drawn later and covers their inner ends. The dark dot marks the
    /// end of the tap at (88, 66).
    /// </summary>
    private static VectorSprite Samovar()
    {
        var brass = Palette.Gold;
        var deep = Color.FromHex("#C99A1E");
        return new IconPen()
            .Arc(22, 52, 6, 10, deep, 180, 360).Arc(78, 52, 6, 10, deep, 0, 180)
            .Box(36, 76, 28, 8, deep, 3).Box(30, 84, 40, 6, deep, 3)
            .Ellipse(50, 54, 26, 24, brass)
            .Box(38, 22, 24, 12, brass, 4)
            .Circle(50, 14, 7, Pigments.Red)
            .Bar(74, 62, 88, 66, deep, 4)
            .Details()
            .Bar(30, 50, 70, 50, deep, 2).Bar(30, 60, 70, 60, deep, 2)
            .Circle(88, 66, 2.5f, Pigments.Ink)
            .Glint(38, 42, 5)
            .Build();
    }

    /// <summary>
    /// The seat is drawn after the legs and the backrest because it hides the join with both: it
    /// spans y 58 to 72, the backrest ends at 64 and the legs start at 70. The velvet panels are
    /// inset by 6 units at the sides so that a gold frame remains.
    /// </summary>
    private static VectorSprite Throne()
    {
        var velvet = Pigments.Red;
        return new IconPen()
            .Box(26, 70, 8, 18, Palette.Gold, 2).Box(66, 70, 8, 18, Palette.Gold, 2)
            .Box(28, 10, 44, 54, Palette.Gold, 10)
            .Box(20, 58, 60, 14, Palette.Gold, 5)
            .Bar(18, 50, 18, 62, Palette.Gold, 6).Bar(82, 50, 82, 62, Palette.Gold, 6)
            .Details()
            .Box(34, 16, 32, 40, velvet, 8)
            .Box(26, 60, 48, 8, velvet, 3)
            .Circle(50, 8, 5, Pigments.Sky)
            .Star(50, 34, 7, 3, Palette.Gold)
            .GlintBar(31, 16, 31, 52, 3)
            .Build();
    }

    /// <summary>
    /// The egg covers the top of its stand, reaching y 82 where the stand starts at 78. The gold
    /// bands end just inside the shell at their own height, so the one at y 22 is only 32 wide
    /// against 50 at the middle. A change to the shell's radii means refitting both.
    /// </summary>
    private static VectorSprite JewelEgg()
    {
        var shell = Color.FromHex("#F08CC0");
        return new IconPen()
            .Box(36, 84, 28, 7, Palette.Gold, 3)
            .Poly(Palette.Gold, 42, 78, 58, 78, 62, 86, 38, 86)
            .Ellipse(50, 48, 26, 34, shell)
            .Details()
            .Box(25, 44, 50, 6, Palette.Gold, 0)
            .Bar(34, 22, 66, 22, Palette.Gold, 3)
            .Circle(34, 47, 3.5f, Pigments.Sky).Circle(50, 47, 4, Pigments.Red).Circle(66, 47, 3.5f, Pigments.Sky)
            .Star(50, 64, 6, 2.5f, Palette.Gold)
            .Glint(38, 30, 5)
            .Build();
    }
}
