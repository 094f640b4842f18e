/*
 * Turns a business's design, season style, icon and accent colour into finished vector pictures,
 * one public method per kind of building. Each of these methods opens its own BuildingPen, paints
 * from back to front and returns the built sprite, so the order of calls decides what covers what.
 * Coordinates run down from the top edge: the roof fills the space above `top`, the wall starts
 * there, and the foot of the building lies on the bottom edge. The two private helpers paint the
 * roof into the caller's pen before the wall goes on. Nothing is kept between calls except
 * constants and fixed colours.
 */
using Engine.Graphics;
using Game.Ui;

namespace Game.Economy;

/// <summary>
/// Draws a business's three buildings from its design: a shop with a striped awning and its sign (tier 0), a
/// middle building with its emblem and a roof top (tier 1), and its floor of the tower (tier 2).
/// </summary>
internal static class BuildingDrawings
{
    public const float ShopWidth = 100f;
    public const float MidWidth = 112f;
    /// <summary>
    /// Height kept free above the middle building's wall. The tallest roof top is the spire, whose
    /// ball reaches 65.5 units above the wall, so a taller one needs this raised.
    /// </summary>
    public const float MidRoofRoom = 72f;
    public const float GlassWidth = 104f;
    /// <summary>
    /// The glass tower's mast light is centred at y 4 with radius 4, so it just touches the top
    /// edge. The mast's upper end is fixed while its foot follows this value, so changing it
    /// stretches the mast.
    /// </summary>
    public const float GlassRoofRoom = 64f;
    public const float FloorWidth = 380f;
    public const float FloorHeight = 72f;

    private static readonly Color s_snow = Color.FromHex("#F4F8FF");
    /// <summary>
    /// Besides sign boards, this dark tone draws the clock's hands and the dark half of the
    /// scaffolding's warning stripes.
    /// </summary>
    private static readonly Color s_board = Color.FromHex("#2B2540");
    private static readonly Color s_concrete = Color.FromHex("#B4B7C6");
    private static readonly Color s_brace = Color.FromHex("#7C8699");
    private static readonly Color s_hazard = Color.FromHex("#FF9A3C");

    /// <summary>
    /// The fixed parts take up 92 units of wall: 86 down to the shop window and 6 beneath it.
    /// ShopHeight must therefore exceed 92, or the window's height is no longer positive.
    /// </summary>
    public static VectorSprite Shop(BuildingDesign design, SkylineStyle style, VectorSprite icon, Color accent)
    {
        // Roof height sets both the picture's height and where the wall begins. ShopRoofOf draws
        // up to y 0 from this same value, so a new roof shape needs a case in both places.
        var roof = design.Roof switch { ShopRoof.Gable => 34f, ShopRoof.Round => 28f, ShopRoof.Steps => 28f, _ => 16f };
        var w = ShopWidth;
        var body = design.ShopHeight;
        var top = roof;
        var pen = new BuildingPen(w, roof + body);
        // Painted first so that the wall and the trim band, which starts 5 units above the wall,
        // cover the roof's lower edge.
        ShopRoofOf(pen, design, style, top);
        pen.Box(4, top, w - 8, body, design.Wall)
            .Box(w - 20, top, 16, body, BuildingPen.Shade(design.Wall, 0.86f))
            .Box(0, top - 5, w, 11, design.Trim);
        if (style.Snow)
        {
            pen.Round(-1, top - 9, w + 2, 6, 3, s_snow);
        }
        pen.Round(w / 2f - 31, top + 12, 62, 46, 9, s_board)
            .Round(w / 2f - 27, top + 16, 54, 38, 7, BuildingPen.Shade(accent, 0.55f))
            .Stamp(icon, w / 2f - 19, top + 16, 38)
            .Awning(6, top + 66, w - 12, 11, accent, Pigments.White);
        // The awning's scallops end about 84.3 units below the wall top (66 + 11 + a radius of
        // 7.3), so the window starts just clear of them at 86.
        var below = top + 86;
        var glass = w - 48;
        pen.Box(10, below, glass, body - 92, style.Lit)
            .Line(10 + glass / 2f, below, 10 + glass / 2f, top + body - 6, 3, BuildingPen.Shade(design.Trim, 0.8f))
            .Box(w - 32, below - 2, 20, body - 88, BuildingPen.Shade(design.Trim, 0.62f))
            .Circle(w - 17, below + (body - 88) / 2f, 2.2f, Pigments.Lemon)
            .Box(0, roof + body - 5, w, 5, BuildingPen.Shade(design.Wall, 0.6f));
        return pen.Build();
    }

    public static VectorSprite Mid(BuildingDesign design, SkylineStyle style, VectorSprite icon, Color accent, int seed)
    {
        // The wall starts at MidRoofRoom whatever the roof top, so buildings with different tops
        // but equal MidHeight give pictures of equal size.
        var w = MidWidth;
        var body = design.MidHeight;
        var top = MidRoofRoom;
        var pen = new BuildingPen(w, top + body);
        RoofTopOf(pen, design, style, icon, accent, top);
        pen.Fade(4, top, w - 8, body, BuildingPen.Light(design.Wall, 0.12f), BuildingPen.Shade(design.Wall, 0.9f))
            .Box(w - 22, top, 18, body, BuildingPen.Shade(design.Wall, 0.82f))
            .Box(0, top - 6, w, 12, design.Trim);
        if (style.Snow)
        {
            pen.Round(-1, top - 10, w + 2, 7, 3.5f, s_snow);
        }

        var windowsTop = top + 16f;
        // A billboard already carries the icon on the roof, so the front needs no emblem and its
        // windows can start 56 units higher.
        if (design.Top != RoofTop.Billboard)
        {
            // The business's emblem at the top of the front, so the building reads as that business.
            pen.Circle(w / 2f - 5, top + 36, 27, design.Trim)
                .Circle(w / 2f - 5, top + 36, 23, BuildingPen.Shade(accent, 0.6f))
                .Stamp(icon, w / 2f - 25, top + 16, 40);
            windowsTop = top + 72f;
        }
        // The lowest 64 units are the shop front. Whatever remains between the first window row
        // and this line is divided into storeys of 34 units.
        var groundTop = top + body - 64f;
        // Rounds down, leaving spare height as plain wall. With a MidHeight of 240 the ground
        // floor starts at 248: with an emblem the windows start at 144 and 104 / 34 gives 3 rows,
        // with a billboard they start at 88 and 160 / 34 gives 4. The minimum of 1 also keeps
        // Windows from dividing by zero rows.
        var rows = Math.Max(1, (int)((groundTop - windowsTop) / 34f));
        pen.Windows(12, windowsTop, w - 38, rows * 34f, design.Columns, rows, style.Lit, style.Dark, seed);
        // Starts at 1 because only the joints between rows get a ledge. Each is 3 thick and
        // centred on the joint, inside the gap of about 13 units that Windows leaves between
        // panes.
        for (var r = 1; r < rows; r++)
        {
            pen.Box(4, windowsTop + r * 34f - 1.5f, w - 8, 3, BuildingPen.Shade(design.Wall, 0.88f));
        }

        // Comes after the windows, so the ground floor covers the bottom of a forced single row on
        // a very low building.
        pen.Box(0, groundTop - 4, w, 7, design.Trim)
            .Awning(6, groundTop + 5, w - 12, 11, accent, Pigments.White)
            .Box(12, groundTop + 26, w - 56, 34, style.Lit)
            .Box(w - 38, groundTop + 22, 22, 42, BuildingPen.Shade(design.Trim, 0.62f))
            .Box(0, top + body - 5, w, 5, BuildingPen.Shade(design.Wall, 0.6f));
        return pen.Build();
    }

    public static VectorSprite Floor(BuildingDesign design, SkylineStyle style, VectorSprite icon, Color accent, int seed)
    {
        var w = FloorWidth;
        var h = FloorHeight;
        var pen = new BuildingPen(w, h)
            .Box(6, 8, w - 12, h - 8, design.Wall)
            .Box(w - 52, 8, 46, h - 8, BuildingPen.Shade(design.Wall, 0.84f))
            .Box(0, 0, w, 9, design.Trim)
            .Box(6, h - 9, w - 12, 6, accent)
            .Round(14, 13, 72, 50, 9, s_board)
            .Round(18, 17, 64, 42, 7, BuildingPen.Shade(accent, 0.6f))
            .Stamp(icon, 29, 15, 44);
        // One row of nine windows, starting at 98 to clear the sign, which ends at 86. The seed
        // decides which are lit, so the same seed repeats the same pattern.
        pen.Windows(98, 14, w - 116, 46, 9, 1, style.Lit, style.Dark, seed);
        return pen.Build();
    }

    /// <summary>The glass tower a business keeps in its street once it has grown into the big tower.</summary>
    public static VectorSprite Glass(BuildingDesign design, SkylineStyle style, VectorSprite icon, Color accent, int seed)
    {
        const float w = GlassWidth;
        const float top = GlassRoofRoom;
        // Taller than the middle building of the same design by 150 units, so the two keep their
        // proportions when MidHeight changes.
        var body = design.MidHeight + 150f;
        var pen = new BuildingPen(w, top + body);
        // The glass is coloured from the accent rather than the design's wall colour, fading from
        // a light tint to a darker one at the foot.
        var glassTop = BuildingPen.Light(accent, 0.55f);
        var glassBottom = BuildingPen.Shade(BuildingPen.Light(accent, 0.2f), 0.8f);
        pen.Line(w / 2f, top - 30, w / 2f, 2, 3, Pigments.Steel)
            .Circle(w / 2f, 4, 4, Pigments.Red)
            .Box(22, top - 30, w - 44, 16, design.Trim)
            .Box(10, top - 16, w - 20, 18, BuildingPen.Shade(design.Trim, 0.9f))
            .Fade(6, top, w - 12, body, glassTop, glassBottom)
            .Box(w - 24, top, 18, body, BuildingPen.Shade(glassBottom, 0.85f));
        // Gives four upright bars, at x 20, 38, 56 and 74; the next would be 92, which is the
        // limit.
        for (var x = 20f; x < w - 12f; x += 18f)
        {
            pen.Box(x, top + 62, 2.5f, body - 110, BuildingPen.Light(accent, 0.7f).WithAlpha(0.55f));
        }
        // The 110 units set aside are 62 above the windows for the emblem and 48 below for the
        // entrance. A MidHeight of 240 gives a body of 390 and 280 / 28 = 10 rows. No minimum is
        // needed for a positive MidHeight, since at least 40 units remain.
        var rows = (int)((body - 110f) / 28f);
        // Unlit panes get zero alpha, so the gradient shows through and only lit ones stand out.
        pen.Windows(10, top + 62, w - 24, rows * 28f, 4, rows, style.Lit, BuildingPen.Shade(glassBottom, 0.9f).WithAlpha(0f), seed);
        // Runs to `rows` inclusive to close the grid at both ends: 10 rows get 11 floor lines.
        for (var r = 0; r <= rows; r++)
        {
            pen.Box(6, top + 60 + r * 28f, w - 12, 2.5f, BuildingPen.Shade(glassBottom, 0.7f));
        }
        pen.Circle(w / 2f - 4, top + 30, 25, design.Trim)
            .Circle(w / 2f - 4, top + 30, 21, BuildingPen.Shade(accent, 0.6f))
            .Stamp(icon, w / 2f - 22, top + 12, 36)
            .Box(6, top + body - 44, w - 12, 6, accent)
            .Box(14, top + body - 36, w - 28, 36, BuildingPen.Shade(glassBottom, 0.6f))
            .Box(w / 2f - 10, top + body - 32, 20, 32, style.Lit)
            .Box(0, top + body - 5, w, 5, BuildingPen.Shade(design.Trim, 0.6f));
        return pen.Build();
    }

    /// <summary>A floor of the tower nobody owns yet: bare concrete in scaffolding.</summary>
    public static VectorSprite EmptyFloor(SkylineStyle style)
    {
        var w = FloorWidth;
        var h = FloorHeight;
        var pen = new BuildingPen(w, h)
            .Box(6, 8, w - 12, h - 8, s_concrete)
            .Box(0, 0, w, 9, BuildingPen.Shade(s_concrete, 0.8f));
        // Lit and dark are the same colour here, so every opening looks unlit and the seed of 0
        // has no effect.
        pen.Windows(18, 14, w - 36, 44, 10, 1, BuildingPen.Shade(style.Dark, 0.8f), BuildingPen.Shade(style.Dark, 0.8f), 0);
        // Six crossed braces, starting at x 6 to 316; the last ends at 378, within the width of
        // 380.
        for (var x = 6f; x < w - 50f; x += 62f)
        {
            pen.Line(x, 12, x + 62, h - 8, 3.5f, s_brace).Line(x + 62, 12, x, h - 8, 3.5f, s_brace);
        }
        for (var x = 6f; x < w - 6f; x += 28f)
        {
            pen.Box(x, h - 8, 14, 6, s_hazard).Box(x + 14, h - 8, 14, 6, s_board);
        }
        return pen.Build();
    }

    /// <summary>
    /// Fills the space from y 0 down to `top`, which must be the height Shop chose for this roof.
    /// The stepped roof needs it above 17, because its uppermost block is `top - 17` high.
    /// </summary>
    private static void ShopRoofOf(BuildingPen pen, BuildingDesign design, SkylineStyle style, float top)
    {
        var w = ShopWidth;
        switch (design.Roof)
        {
            case ShopRoof.Gable:
                pen.Tri(-2, top, w + 2, top, w / 2f, 0, style.Roof);
                if (style.Snow)
                {
                    // At y 10 the gable is about 15 units wide on each side of the middle, so a
                    // cap of 18 hangs slightly over the slopes.
                    pen.Tri(w / 2f - 18, 10, w / 2f + 18, 10, w / 2f, 0, s_snow);
                }
                break;
            case ShopRoof.Round:
                pen.Dome(w / 2f, top, w / 2f - 3, top, style.Roof);
                if (style.Snow)
                {
                    pen.Dome(w / 2f, top * 0.45f, w / 4f, top * 0.45f, s_snow);
                }
                break;
            case ShopRoof.Steps:
                // Each block reaches one unit into the one below, so no gap shows between the
                // steps.
                pen.Box(8, top - 10, w - 16, 10, design.Trim)
                    .Box(18, top - 18, w - 36, 9, design.Trim)
                    .Box(28, 0, w - 56, top - 17, design.Trim);
                break;
            default:
                pen.Box(6, 0, w - 12, top, BuildingPen.Shade(design.Trim, 0.85f))
                    .Box(w - 26, 2, 12, 8, BuildingPen.Shade(design.Wall, 0.7f));
                break;
        }
    }

    /// <summary>
    /// Draws upward from the wall line at `top`, and must stay within MidRoofRoom. Only the
    /// billboard uses the icon and accent.
    /// </summary>
    private static void RoofTopOf(BuildingPen pen, BuildingDesign design, SkylineStyle style, VectorSprite icon, Color accent, float top)
    {
        var w = MidWidth;
        var cx = w / 2f;
        switch (design.Top)
        {
            case RoofTop.WaterTower:
                pen.Line(cx - 14, top, cx - 10, top - 22, 3, Pigments.WoodDark)
                    .Line(cx + 14, top, cx + 10, top - 22, 3, Pigments.WoodDark)
                    .Round(cx - 16, top - 46, 32, 26, 4, Pigments.Wood)
                    .Box(cx - 16, top - 38, 32, 3, Pigments.WoodDark)
                    .Tri(cx - 19, top - 45, cx + 19, top - 45, cx, top - 60, style.Roof);
                break;
            case RoofTop.Antenna:
                pen.Box(cx - 20, top - 14, 26, 14, BuildingPen.Shade(design.Trim, 0.8f))
                    .Line(cx + 14, top, cx + 14, top - 58, 3, Pigments.Steel)
                    .Line(cx + 6, top - 36, cx + 22, top - 36, 2.5f, Pigments.Steel)
                    .Circle(cx + 14, top - 60, 4, Pigments.Red);
                break;
            case RoofTop.Billboard:
                pen.Line(cx - 22, top, cx - 22, top - 14, 3, Pigments.Steel)
                    .Line(cx + 22, top, cx + 22, top - 14, 3, Pigments.Steel)
                    .Round(cx - 40, top - 62, 80, 50, 6, s_board)
                    .Round(cx - 36, top - 58, 72, 42, 4, BuildingPen.Shade(accent, 0.7f))
                    .Stamp(icon, cx - 19, top - 56, 38);
                break;
            case RoofTop.Spire:
                pen.Box(cx - 18, top - 16, 36, 16, design.Trim)
                    .Tri(cx - 14, top - 16, cx + 14, top - 16, cx, top - 62, BuildingPen.Shade(style.Roof, 1.1f))
                    .Circle(cx, top - 62, 3.5f, Pigments.Lemon);
                break;
            case RoofTop.Dome:
                pen.Box(cx - 26, top - 12, 52, 12, design.Trim)
                    .Dome(cx, top - 12, 26, 34, style.Roof)
                    .Line(cx, top - 46, cx, top - 58, 3, Pigments.Lemon);
                if (style.Snow)
                {
                    // The cap's peak, 34 + 12 = 46 above the wall, meets the dome's own peak at 12
                    // + 34, so both must change together.
                    pen.Dome(cx, top - 34, 14, 12, s_snow);
                }
                break;
            case RoofTop.Onion:
                pen.Box(cx - 12, top - 16, 24, 16, design.Trim)
                    .Onion(cx, top - 16, 15, Palette.Gold)
                    .Line(cx, top - 58, cx, top - 64, 2.5f, Palette.Gold);
                break;
            case RoofTop.Garden:
                pen.Box(6, top - 8, w - 12, 8, Pigments.Leaf)
                    .Circle(cx - 26, top - 18, 12, BuildingPen.Shade(Pigments.Leaf, 0.8f))
                    .Circle(cx + 4, top - 24, 16, Pigments.Leaf)
                    .Circle(cx + 30, top - 16, 10, BuildingPen.Shade(Pigments.Leaf, 0.85f))
                    .Circle(cx - 2, top - 30, 4, Pigments.Pink);
                break;
            // Clock lands here, as would any value without its own case. The long hand points up
            // and the short one right, showing three o'clock.
            default:
                pen.Box(cx - 18, top - 40, 36, 40, design.Trim)
                    .Tri(cx - 22, top - 40, cx + 22, top - 40, cx, top - 62, style.Roof)
                    .Circle(cx, top - 20, 13, Pigments.White)
                    .Line(cx, top - 20, cx, top - 29, 2.5f, s_board)
                    .Line(cx, top - 20, cx + 7, top - 20, 2.5f, s_board);
                break;
        }
    }
}
