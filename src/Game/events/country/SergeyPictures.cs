/*
 * Draws Sergey, his call signs and the pictures of his paid tasks as vector sprites, built by
 * chained shape calls in which later shapes cover earlier ones, so the order of calls is part of
 * the picture. Figure and Portrait lay down body and clothes first and then share Head, which adds
 * the face and hat at a given centre and radius. The task pictures are composed with IconPen and
 * finished by Build. Coordinates grow rightwards and downwards, and outside Head they are
 * absolute, so changing a sprite's size does not rescale its shapes. Every call builds a new
 * sprite, while the colours are shared constants.
 */
using System.Numerics;
using Engine.Graphics;
using Game.Ui;

namespace Game.Events.Country;

/// <summary>Sergey and his tasks drawn from shapes in the game's flat style, light from the top left.</summary>
public static class SergeyPictures
{
    /// <summary>Size of Sergey's standing figure; his felt boots rest on the bottom edge.</summary>
    public static readonly Vector2 FigureSize = new(100, 160);

    /// <summary>
    /// Shared by the face, ears and hands, and by the photo on the permit, so a change here keeps
    /// them matching.
    /// </summary>
    private static readonly Color s_skin = Color.FromHex("#F2C29B");
    /// <summary>
    /// Darker skin for the neck and the nose, which would otherwise merge with the face.
    /// </summary>
    private static readonly Color s_skinShade = Color.FromHex("#D9A27C");
    /// <summary>
    /// The crown of the hat only; the brim and flaps use the lighter fur so that they stand out
    /// against it.
    /// </summary>
    private static readonly Color s_fur = Color.FromHex("#6B4A35");
    private static readonly Color s_furLight = Color.FromHex("#9C7758");
    /// <summary>
    /// Also colours the shoulders in the permit photo, so that the photo matches the man.
    /// </summary>
    private static readonly Color s_jacket = Color.FromHex("#5E7B4A");
    private static readonly Color s_jacketLine = Color.FromHex("#4A6339");
    private static readonly Color s_scarf = Color.FromHex("#D9453B");
    private static readonly Color s_trousers = Color.FromHex("#34405E");
    private static readonly Color s_boots = Color.FromHex("#8C8C96");
    /// <summary>
    /// Used for the eyebrows as well as the moustache.
    /// </summary>
    private static readonly Color s_moustache = Color.FromHex("#5A3A22");
    /// <summary>
    /// Translucent, so the skin beneath shows through the blush.
    /// </summary>
    private static readonly Color s_cheek = Color.FromHex("#F08A7A").WithAlpha(0.45f);
    private static readonly Color s_snow = Color.FromHex("#EEF3FA");
    /// <summary>
    /// Shades the rims of the snowballs and also draws the streaks beside them.
    /// </summary>
    private static readonly Color s_snowShade = Color.FromHex("#B9C8DE");
    /// <summary>
    /// Body of the samovar, and the badge on the fur hat.
    /// </summary>
    private static readonly Color s_brass = Color.FromHex("#E0A93B");
    private static readonly Color s_brassShade = Color.FromHex("#B37E22");

    /// <summary>Sergey standing in his fur hat and quilted jacket, waving, his clipboard of errands in hand.</summary>
    public static VectorSprite Figure()
    {
        // Built from the ground up so that each garment hides the end of the one before: the
        // trousers reach y 140 and cover the boot tops at 136, then the jacket, ending at 126,
        // covers the trouser tops at 116 and the shoulder end of the waving arm. The boots end at
        // 158, leaving the shadow visible down to the bottom edge at 160. The chain stops at the
        // jacket because the seams are added in a loop.
        var s = new VectorSprite(FigureSize.X, FigureSize.Y)
            .RoundedRect(22, 152, 56, 8, 4, Color.Black.WithAlpha(0.22f))
            // Felt boots and trousers.
            .RoundedRect(31, 136, 16, 22, 5, s_boots)
            .RoundedRect(53, 136, 16, 22, 5, s_boots)
            .Rect(33, 138, 5, 18, Color.White.WithAlpha(0.18f))
            .RoundedRect(33, 116, 14, 24, 4, s_trousers)
            .RoundedRect(53, 116, 14, 24, 4, s_trousers)
            // The waving arm, behind the body.
            .Line(new Vector2(68, 78), new Vector2(84, 52), 11, s_jacket)
            .Circle(85, 48, 6, s_skin)
            // Quilted jacket.
            .RoundedRect(26, 68, 48, 58, 14, s_jacket);
        // Four seams, at y 82, 93, 104 and 115; the next would be 126, the jacket's lower edge,
        // and the limit of 124 stops it.
        for (var y = 82f; y < 124f; y += 11f)
        {
            // The return value is dropped: the shape is added to s itself, which Head relies on
            // too. Running from x 30 to 70 keeps the seam 4 units inside the jacket's sides.
            s.Line(new Vector2(30, y), new Vector2(70, y), 2, s_jacketLine);
        }
        // The middle seam comes before the arm and clipboard so that they cover it. The hand at
        // (42, 106) follows the board and its paper, so it appears to grip them from the front.
        // The scarf comes after the jacket to lie over its collar, and its pale stripe at y 82 to
        // 85 sits just above the hanging end at 86.
        s.Line(new Vector2(50, 70), new Vector2(50, 124), 2, s_jacketLine)
            .Circle(34, 80, 6, Color.White.WithAlpha(0.12f))
            // The other arm holds the clipboard.
            .Line(new Vector2(31, 80), new Vector2(38, 104), 11, s_jacket)
            .RoundedRect(34, 92, 26, 32, 3, Pigments.Wood)
            .Rect(37, 97, 20, 24, Pigments.Paper)
            .Rect(44, 90, 6, 5, Pigments.Steel)
            .Line(new Vector2(40, 103), new Vector2(54, 103), 2, Pigments.PaperLine)
            .Line(new Vector2(40, 109), new Vector2(54, 109), 2, Pigments.PaperLine)
            .Line(new Vector2(40, 115), new Vector2(50, 115), 2, Pigments.PaperLine)
            .Circle(42, 106, 5, s_skin)
            // Scarf, its end hanging down.
            .RoundedRect(34, 62, 32, 10, 5, s_scarf)
            .RoundedRect(56, 66, 8, 20, 3, s_scarf)
            .Rect(56, 82, 8, 3, Color.White.WithAlpha(0.5f));
        // With radius 17 the chin lies at 44 + 17 = 61, one unit above the scarf's top at 62, and
        // the neck bridges that gap. Moving the head or the scarf alone would open or close it.
        Head(s, 50, 44, 17);
        return s;
    }

    /// <summary>Sergey's head and shoulders on an orange disc, for his panel.</summary>
    public static VectorSprite Portrait()
    {
        // The darker disc spans y 2 to 98 and the bright one 2 to 94, so the shade shows as a rim
        // along the bottom only. The shoulders run down to the sprite's edge at 100, and the
        // scarf, from y 70, covers their top at 74.
        var s = new VectorSprite(100, 100)
            .Circle(50, 50, 48, IconPen.Shade(Pigments.Orange, 0.8f))
            .Circle(50, 48, 46, Pigments.Orange)
            .Circle(36, 30, 18, Color.White.WithAlpha(0.1f))
            .RoundedRect(18, 74, 64, 26, 13, s_jacket)
            .RoundedRect(34, 70, 32, 10, 5, s_scarf);
        // The larger radius of 20 enlarges every feature in proportion; the hat then spans x 24 to
        // 76, since its flaps reach 1.3 radii to each side.
        Head(s, 50, 48, 20);
        return s;
    }

    /// <summary>The speech bubble with a red "!" that calls the player over.</summary>
    public static VectorSprite Bubble() => new VectorSprite(60, 56)
        .RoundedRect(4, 6, 52, 40, 14, IconPen.Shade(Pigments.White, 0.8f))
        .RoundedRect(4, 2, 52, 40, 14, Pigments.White)
        .Triangle(new Vector2(18, 40), new Vector2(32, 40), new Vector2(18, 54), Pigments.White)
        .RoundedRect(26.5f, 8, 7, 20, 3.5f, Pigments.Red)
        .Circle(30, 34, 4, Pigments.Red);

    /// <summary>A fat arrow pointing down, for the first task's pointer.</summary>
    public static VectorSprite ArrowDown(Color c) => new VectorSprite(60, 60)
        .RoundedRect(19, 4, 22, 28, 6, IconPen.Shade(c, 0.75f))
        .Polygon(IconPen.Shade(c, 0.75f), new Vector2(4, 30), new Vector2(56, 30), new Vector2(30, 58))
        .RoundedRect(19, 2, 22, 28, 6, c)
        .Polygon(c, new Vector2(4, 28), new Vector2(56, 28), new Vector2(30, 55))
        .Rect(24, 6, 5, 20, Color.White.WithAlpha(0.4f));

    /// <summary>Task 0: a snowball fight, two snowballs flying past each other.</summary>
    public static VectorSprite Snowballs() => new IconPen()
        .Circle(34, 60, 22, s_snow)
        .Circle(70, 36, 18, s_snow)
        .Details()
        .Arc(34, 60, 14, 22, s_snowShade, 100, 220)
        .Arc(70, 36, 11, 18, s_snowShade, 100, 220)
        .Bar(58, 64, 88, 64, s_snowShade, 4)
        .Bar(64, 74, 84, 74, s_snowShade, 4)
        .Bar(12, 30, 40, 30, s_snowShade, 4)
        .Bar(18, 20, 36, 20, s_snowShade, 4)
        .Glint(28, 52, 5)
        .Glint(65, 30, 4)
        .Build();

    /// <summary>Task 2: the samovar of hot tea that wins over the market.</summary>
    public static VectorSprite Samovar() => new IconPen()
        .Box(30, 82, 40, 10, s_brassShade, 4)
        .Box(40, 70, 20, 14, s_brass, 3)
        .Circle(50, 50, 26, s_brass)
        .Box(38, 14, 24, 14, s_brass, 4)
        .Box(32, 24, 36, 8, s_brassShade, 3)
        .Bar(22, 40, 14, 56, s_brassShade, 6)
        .Bar(78, 40, 86, 56, s_brassShade, 6)
        .Details()
        .Bar(50, 58, 50, 68, Pigments.Brown, 5)
        .Box(44, 66, 12, 6, Pigments.Brown, 3)
        .Arc(50, 50, 18, 21, s_brassShade, 200, 340)
        .Box(42, 6, 16, 8, Pigments.Red, 4)
        .Glint(40, 40, 6)
        .Build();

    /// <summary>Task 4: the residence permit, photo and red stamp included.</summary>
    public static VectorSprite Permit() => new IconPen()
        .Box(16, 10, 68, 82, Pigments.Paper, 6)
        .Details()
        .Box(24, 20, 22, 26, Pigments.Sky, 3)
        .Circle(35, 30, 6, s_skin)
        .Box(28, 37, 14, 9, s_jacket, 3)
        .Bar(52, 24, 76, 24, Pigments.PaperLine, 4)
        .Bar(52, 34, 72, 34, Pigments.PaperLine, 4)
        .Bar(52, 44, 76, 44, Pigments.PaperLine, 4)
        .Bar(24, 58, 76, 58, Pigments.PaperLine, 4)
        .Bar(24, 68, 60, 68, Pigments.PaperLine, 4)
        .Arc(64, 74, 11, 15, Pigments.Red)
        .Circle(64, 74, 6, Pigments.Red)
        .Build();

    /// <summary>The "PAID" stamp that lands on a paid task's picture.</summary>
    public static VectorSprite PaidStamp() => new VectorSprite(120, 56)
        .StrokeRoundedRect(4, 4, 112, 48, 10, 5, Pigments.Red)
        .StrokeRoundedRect(12, 12, 96, 32, 6, 2, Pigments.Red.WithAlpha(0.7f));

    /// <summary>
    /// Adds the head to s, centred on the face at (cx, cy). Offsets and sizes are all multiples of
    /// r, so one drawing serves both the figure and the portrait. The hat rises above the face
    /// circle to 1.2 r over the centre, and the flaps reach 1.3 r sideways, so callers must leave
    /// that much room: at r = 17 that is 20.4 up and 22.1 to each side.
    /// </summary>
    private static void Head(VectorSprite s, float cx, float cy, float r)
    {
        // The neck and ears come before the face so that its circle covers their inner parts, and
        // the features follow on top. The dark arc precedes the two moustache halves, which hide
        // its upper part and meet at the centre line. The hat comes last: its flaps, from 0.82 r
        // to 1.3 r, cover the outer part of the ears, and the brim hides the straight lower edge
        // of the crown. Left and right shapes mirror each other around cx, so change them in
        // pairs; only the highlight on the crown is one-sided.
        s.Rect(cx - r * 0.3f, cy + r * 0.8f, r * 0.6f, r * 0.5f, s_skinShade)
            .Circle(cx - r * 0.98f, cy + r * 0.1f, r * 0.22f, s_skin)
            .Circle(cx + r * 0.98f, cy + r * 0.1f, r * 0.22f, s_skin)
            .Circle(cx, cy, r, s_skin)
            .Circle(cx - r * 0.55f, cy + r * 0.3f, r * 0.2f, s_cheek)
            .Circle(cx + r * 0.55f, cy + r * 0.3f, r * 0.2f, s_cheek)
            .Circle(cx - r * 0.36f, cy - r * 0.02f, r * 0.11f, Pigments.Ink)
            .Circle(cx + r * 0.36f, cy - r * 0.02f, r * 0.11f, Pigments.Ink)
            .Line(new Vector2(cx - r * 0.55f, cy - r * 0.28f), new Vector2(cx - r * 0.18f, cy - r * 0.24f), r * 0.1f, s_moustache)
            .Line(new Vector2(cx + r * 0.18f, cy - r * 0.24f), new Vector2(cx + r * 0.55f, cy - r * 0.28f), r * 0.1f, s_moustache)
            .Circle(cx, cy + r * 0.2f, r * 0.16f, s_skinShade)
            // The big moustache, curled at both ends.
            .Ring(cx, cy + r * 0.62f, r * 0.14f, r * 0.28f, Pigments.Ink, 110f, 250f)
            .Polygon(s_moustache, new Vector2(cx, cy + r * 0.3f), new Vector2(cx - r * 0.7f, cy + r * 0.36f), new Vector2(cx - r * 0.82f, cy + r * 0.54f), new Vector2(cx - r * 0.2f, cy + r * 0.52f))
            .Polygon(s_moustache, new Vector2(cx, cy + r * 0.3f), new Vector2(cx + r * 0.2f, cy + r * 0.52f), new Vector2(cx + r * 0.82f, cy + r * 0.54f), new Vector2(cx + r * 0.7f, cy + r * 0.36f))
            // The fur hat: crown, brim and ear flaps.
            .Ring(cx, cy - r * 0.1f, 0f, r * 1.1f, s_fur, -90f, 90f)
            .RoundedRect(cx - r * 1.3f, cy - r * 0.36f, r * 0.48f, r * 1.04f, r * 0.22f, s_furLight)
            .RoundedRect(cx + r * 0.82f, cy - r * 0.36f, r * 0.48f, r * 1.04f, r * 0.22f, s_furLight)
            .RoundedRect(cx - r * 1.18f, cy - r * 0.64f, r * 2.36f, r * 0.46f, r * 0.22f, s_furLight)
            .Circle(cx, cy - r * 0.42f, r * 0.13f, s_brass)
            .Circle(cx - r * 0.5f, cy - r * 0.86f, r * 0.16f, Color.White.WithAlpha(0.25f));
    }
}
