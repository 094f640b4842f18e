/*
 * Draws the genetics artwork from vector shapes with fixed coordinates. Shapes are laid down in
 * call order, a later one covering an earlier one, so the order inside a chain matters. The
 * drawing calls change the sprite or pen they are made on, which is why some results are dropped
 * and the object is returned at the end. Icons and BranchIcon pick among the private icon methods
 * by branch index, and an index other than 0 or 1 gets the third branch. Nothing is cached: a
 * repeated icon is drawn anew.
 */
using System.Numerics;
using Engine.Graphics;
using Game.Ui;

namespace Game.Events;

/// <summary>
/// The genetics lab in the game's one hand: the tube with its helix, the pipes (empty and filled), the skill
/// bulbs (dark and filled), the two status badges and the skill icons of the three branches.
/// </summary>
internal static class GeneticsPictures
{
    /// <summary>
    /// Shares the token colour, so a change in the palette recolours tube, pipes and bulbs
    /// together.
    /// </summary>
    public static readonly Color Fluid = Palette.Token;
    public static readonly Color FluidDark = Color.FromHex("#2F9E5A");
    public static readonly Color Glass = Color.FromHex("#A9C7E8");
    public static readonly Color GlassDark = Color.FromHex("#1A1F36");
    public static readonly Color Pending = Color.FromHex("#FFB347");
    /// <summary>
    /// Also colours the remainder in the empty tube, and GeneticsView takes it for the locked plate
    /// and the unlit bulbs.
    /// </summary>
    public static readonly Color Locked = Color.FromHex("#5A6080");

    /// <summary>The tube's glass and fluid, behind the bubbles; 120 x 240 design units, fluid up to y 50.</summary>
    public static VectorSprite TubeBack(bool full)
    {
        // Two nested capsules, the inner one 6 units in on every side, leave a rim of glass around
        // the dark inside.
        var sprite = new VectorSprite(120, 240)
            .RoundedRect(6, 4, 108, 232, 54, Glass.WithAlpha(0.35f))
            .RoundedRect(12, 10, 96, 220, 48, GlassDark);
        if (!full)
        {
            // The grey remainder ends at y 226, the same floor as the full fluid (50 + 176).
            return sprite.RoundedRect(16, 186, 88, 40, 40, Locked.WithAlpha(0.6f));
        }
        // The lighter body lies inside the darker one and leaves it as an edge; the bright strip
        // from y 48 to 54 marks the surface. The veil in GeneticsView.BuildTube repeats the
        // lighter body's rectangle, so the two must change together.
        sprite.RoundedRect(16, 50, 88, 176, 44, FluidDark)
            .RoundedRect(22, 52, 76, 168, 38, Fluid.WithAlpha(0.85f))
            .Rect(16, 48, 88, 6, IconPen.Light(Fluid, 0.5f));
        // A double helix drifting up the fluid.
        for (var i = 0; i < 14; i++)
        {
            // Rungs run from y 66 to 209, which keeps the helix between the surface and the floor
            // of the fluid.
            var y = 66 + i * 11f;
            var phase = i * 0.75f;
            // The strands mirror each other about x 60: at i = 0 they meet there, and at i = 2 the
            // phase is 1.5, which puts them near x 84 and x 36.
            var x1 = 60 + MathF.Sin(phase) * 24;
            var x2 = 60 - MathF.Sin(phase) * 24;
            sprite.Line(new Vector2(x1, y), new Vector2(x2, y), 3, Color.White.WithAlpha(0.25f))
                .Circle(x1, y, 4.5f, Color.White.WithAlpha(0.8f))
                .Circle(x2, y, 4.5f, Palette.Diamond.WithAlpha(0.8f));
        }
        return sprite;
    }

    /// <summary>The glass's shine, over the bubbles.</summary>
    public static VectorSprite TubeFront() => new VectorSprite(120, 240)
        .RoundedRect(22, 24, 10, 180, 5, Color.White.WithAlpha(0.28f))
        .RoundedRect(36, 30, 5, 60, 2.5f, Color.White.WithAlpha(0.2f))
        .RoundedRect(2, 0, 116, 12, 6, Glass);

    /// <summary>A round bubble with a shine.</summary>
    public static VectorSprite Bubble() => new VectorSprite(40, 40)
        .Circle(20, 20, 18, Color.White.WithAlpha(0.45f))
        .Circle(20, 20, 13, Fluid.WithAlpha(0.5f))
        .Circle(14, 14, 5, Color.White.WithAlpha(0.8f));

    /// <summary>A cable between two skills, 20 x 21 like its place: empty glass, or filled with the fluid.</summary>
    public static VectorSprite Pipe(bool filled)
    {
        // The height is the gap between two bulbs in the tree, 105 - 84 = 21. Both variants start
        // from this same outline, so swapping one for the other shifts nothing.
        var sprite = new VectorSprite(20, 21).Rect(0, 0, 20, 21, Glass.WithAlpha(0.5f)).Rect(4, 0, 12, 21, GlassDark);
        return filled ? sprite.Rect(4, 0, 12, 21, Fluid).Rect(6, 0, 3, 21, Color.White.WithAlpha(0.35f)) : sprite;
    }

    /// <summary>A skill's bulb: dark glass with a ring, or full of fluid.</summary>
    public static VectorSprite Bulb(bool filled)
    {
        // Rim and dark glass are common to both states; only what is drawn inside radius 44
        // differs.
        var sprite = new VectorSprite(100, 100).Circle(50, 50, 49, Glass.WithAlpha(0.6f)).Circle(50, 50, 44, GlassDark);
        if (!filled)
        {
            return sprite.Ring(50, 50, 38, 43, Color.White.WithAlpha(0.85f));
        }
        // The light disc is 4 smaller and sits 4 higher than the dark one, so their tops meet at y
        // 6 while a dark crescent stays visible below, from y 86 to 94.
        return sprite.Circle(50, 50, 44, FluidDark).Circle(50, 46, 40, Fluid).Ring(50, 50, 40, 44, IconPen.Light(Fluid, 0.4f))
            .Circle(32, 30, 8, Color.White.WithAlpha(0.45f));
    }

    /// <summary>A badge with a check: white disc, tinted by the applied colour.</summary>
    public static VectorSprite Check() => new VectorSprite(100, 100)
        .Circle(50, 50, 48, Pigments.Ink)
        .Circle(50, 50, 41, Color.White)
        .Line(new Vector2(28, 52), new Vector2(44, 68), 12, Pigments.Ink)
        .Line(new Vector2(42, 68), new Vector2(74, 32), 12, Pigments.Ink)
        .Circle(44, 68, 6, Pigments.Ink);

    /// <summary>A badge with an hourglass: white disc, tinted by the pending colour.</summary>
    public static VectorSprite Hourglass() => new VectorSprite(100, 100)
        .Circle(50, 50, 48, Pigments.Ink)
        .Circle(50, 50, 41, Color.White)
        .Rect(28, 20, 44, 8, Pigments.Ink).Rect(28, 72, 44, 8, Pigments.Ink)
        .Triangle(new(32, 28), new(68, 28), new(50, 50), Pigments.Ink)
        .Triangle(new(50, 50), new(68, 72), new(32, 72), Pigments.Ink)
        .Triangle(new(40, 34), new(60, 34), new(50, 44), Color.White);

    /// <summary>The genetics button's picture: a helix on a disc.</summary>
    public static VectorSprite Helix()
    {
        var pen = new IconPen().Circle(50, 50, 46, FluidDark).Details().Circle(50, 47, 42, Fluid);
        for (var i = 0; i < 7; i++)
        {
            var y = 20 + i * 9.5f;
            // The offset changes sign along the way: about 19.5 at i = 2 but about -8.9 at i = 4,
            // where the two strands have swapped sides.
            var x = MathF.Sin(i * 0.9f) * 20;
            pen.Bar(50 + x, y, 50 - x, y, Color.White.WithAlpha(0.5f), 3);
        }
        // The beads repeat the bars' formulas so that each lands on the end of its bar; both loops
        // must change together. At i = 0 the two beads coincide and the second covers the first.
        for (var i = 0; i < 7; i++)
        {
            var y = 20 + i * 9.5f;
            var x = MathF.Sin(i * 0.9f) * 20;
            pen.Circle(50 + x, y, 6, Pigments.White).Circle(50 - x, y, 6, Palette.Diamond);
        }
        return pen.Glint(30, 28, 6).Build();
    }

    /// <summary>The icons of one branch, skill 1 to 6.</summary>
    public static VectorSprite[] Icons(int branch) => branch switch
    {
        0 => [SoonerBirds(), GoldParcel(), SoonerBirds(), DoubleParcel(), GoldParcel(), SoonerBirds()],
        1 => [Income(Palette.Good), Income(Pigments.Red), PriceCut(), Income(Palette.Good), Income(Pigments.Red), Midas()],
        _ => [Speed(), Salary(), Sleep(), Salary(), Tokens(), Speed()],
    };

    /// <summary>A small picture for a branch's title.</summary>
    public static VectorSprite BranchIcon(int branch) => branch switch
    {
        0 => SoonerBirds(),
        1 => Income(Palette.Gold),
        _ => Speed(),
    };

    /// <summary>
    /// A clock with wings. The wings come first so that the dial hides their inner ends.
    /// </summary>
    private static VectorSprite SoonerBirds() => new IconPen()
        .Ellipse(22, 46, 20, 9, Pigments.White, -30).Ellipse(78, 46, 20, 9, Pigments.White, 30)
        .Circle(50, 54, 28, Pigments.Cream)
        .Details()
        .Circle(50, 54, 22, Pigments.White)
        .Bar(50, 54, 50, 38, Pigments.Ink, 5).Bar(50, 54, 62, 60, Pigments.Ink, 5)
        .Circle(50, 54, 4, Pigments.Red)
        .Build();

    /// <summary>
    /// A parcel with a coin over its top right corner, which is why the coin is drawn after the box
    /// and its tape.
    /// </summary>
    private static VectorSprite GoldParcel() => new IconPen()
        .Box(16, 40, 50, 46, Pigments.Wood, 5)
        .Details().Box(36, 40, 10, 46, Color.FromHex("#EDD3A2"), 0).Bodies()
        .Circle(66, 36, 22, Palette.Gold)
        .Details().Circle(66, 36, 16, Color.FromHex("#FFD966")).Bar(66, 26, 66, 46, Color.FromHex("#B98512"), 5)
        .Glint(58, 28, 4)
        .Build();

    /// <summary>
    /// Each strip of tape is centred on its own box (x 52 and x 40), so moving a box means moving
    /// its strip too.
    /// </summary>
    private static VectorSprite DoubleParcel() => new IconPen()
        .Box(30, 14, 44, 36, Pigments.Wood, 5)
        .Box(18, 52, 44, 36, Pigments.Wood, 5)
        .Details()
        .Box(48, 14, 8, 36, Color.FromHex("#EDD3A2"), 0).Box(36, 52, 8, 36, Color.FromHex("#EDD3A2"), 0)
        .Star(78, 66, 14, 6, Pigments.Lemon)
        .Build();

    /// <summary>
    /// A coin beside an arrow that points up whatever its colour; the colour alone tells the
    /// variants apart.
    /// </summary>
    private static VectorSprite Income(Color arrow) => new IconPen()
        .Circle(40, 58, 28, Palette.Gold)
        .Details().Circle(40, 58, 21, Color.FromHex("#FFD966")).Bar(40, 46, 40, 70, Color.FromHex("#B98512"), 6).Bodies()
        .Poly(arrow, 74, 12, 94, 38, 82, 38, 82, 62, 66, 62, 66, 38, 54, 38)
        .Glint(30, 48, 5)
        .Build();

    /// <summary>
    /// A price tag with a hole near its corner and a minus sign across it.
    /// </summary>
    private static VectorSprite PriceCut() => new IconPen()
        .Poly(Palette.Prestige, 14, 30, 44, 14, 86, 56, 56, 86, 14, 72)
        .Details()
        .Circle(32, 32, 6, Pigments.White)
        .Bar(46, 56, 66, 56, Pigments.White, 7)
        .Build();

    /// <summary>
    /// The inner star keeps nearly the outer one's ratio of radii (10/22 against 18/40), so the
    /// border follows the points evenly.
    /// </summary>
    private static VectorSprite Midas() => new IconPen()
        .Star(50, 52, 40, 18, Palette.Gold)
        .Details().Star(50, 52, 22, 10, Pigments.Lemon)
        .Glint(38, 38, 5)
        .Build();

    /// <summary>
    /// The bolt is two overlapping triangles of one colour, which read as a single shape.
    /// </summary>
    private static VectorSprite Speed() => new IconPen()
        .Tri(64, 6, 22, 60, 58, 52, Pigments.Lemon).Tri(42, 44, 78, 38, 36, 96, Pigments.Lemon)
        .Details()
        .Bar(10, 30, 26, 30, Color.White.WithAlpha(0.6f), 4).Bar(6, 46, 18, 46, Color.White.WithAlpha(0.6f), 4)
        .Build();

    /// <summary>
    /// The handle is centred over the case at x 44 and reaches 4 units into it, so no gap shows
    /// between them.
    /// </summary>
    private static VectorSprite Salary() => new IconPen()
        .Box(14, 36, 60, 46, Pigments.Brown, 7)
        .Frame(32, 24, 24, 16, Pigments.Brown, 5, 4)
        .Details().Box(14, 52, 60, 5, Pigments.WoodDark, 0).Bodies()
        .Circle(74, 70, 18, Palette.Gold)
        .Details().Circle(74, 70, 12, Color.FromHex("#FFD966"))
        .Build();

    /// <summary>
    /// The crescent is painted, not cut out: a disc close to the panel colour covers part of the
    /// moon, so the effect depends on Palette.Panel.
    /// </summary>
    private static VectorSprite Sleep() => new IconPen()
        .Circle(44, 48, 32, Pigments.Lemon)
        .Details().Circle(58, 38, 28, IconPen.Light(Palette.Panel, 0.1f)).Bodies()
        .Circle(72, 72, 18, Palette.Token)
        .Details().Circle(72, 72, 11, Color.FromHex("#3FAE5E"))
        .Build();

    /// <summary>
    /// Two chips, the later one in front; its two thin boxes form a T centred on x 62.
    /// </summary>
    private static VectorSprite Tokens() => new IconPen()
        .Circle(40, 60, 26, Palette.Token)
        .Details().Circle(40, 60, 17, Color.FromHex("#3FAE5E")).Bodies()
        .Circle(62, 40, 26, Palette.Token)
        .Details().Circle(62, 40, 17, Color.FromHex("#3FAE5E")).Box(56, 30, 12, 4, Color.FromHex("#E9FFF0"), 0).Box(60, 30, 4, 20, Color.FromHex("#E9FFF0"), 0)
        .Build();
}
