/*
 * Draws the comic figures and props, each method returning a new sprite in its own fixed units
 * that ComicBook then places in a box of its choosing. Shapes are painted from back to front, so
 * the order of a chain decides what hides what: shadow and legs come before the body, and the face
 * comes after the head. The shared colours keep skin, shoes and shadows alike across the figures.
 * Hero and Plane vary with their arguments, while the others are fixed pictures.
 */
using System.Numerics;
using Engine.Graphics;
using Game.Ui;

namespace Game.Story;

/// <summary>
/// The people and things of the comics, one picture each, in the game's flat style: the hero as he starts out
/// (orange tee, red cap), the old man with his croissant, a parcel pigeon, Sergey, the aeroplane and the tesseract.
/// </summary>
internal static class ComicCast
{
    /// <summary>
    /// Used for eyes, mouths and thin lines here, and by ComicBook for the lettering of the
    /// ARRIVALS sign, which is why it is public.
    /// </summary>
    public static readonly Color Ink = Color.FromHex("#2A2440");

    private static readonly Color s_skin = Color.FromHex("#F2C29B");
    private static readonly Color s_hair = Color.FromHex("#5A3A22");
    private static readonly Color s_tee = Color.FromHex("#F08A3C");
    private static readonly Color s_pants = Color.FromHex("#3F5F8F");
    private static readonly Color s_cap = Color.FromHex("#D9453B");
    private static readonly Color s_shoe = Color.FromHex("#2A2430");
    /// <summary>
    /// A quarter-opaque black, painted first in the standing and sitting figures so that feet and
    /// chair legs cover it.
    /// </summary>
    private static readonly Color s_shadow = Color.Black.WithAlpha(0.25f);

    /// <summary>The hero standing, 60 x 130, holding up a gold coin and wearing a crown when asked.</summary>
    public static VectorSprite Hero(bool coin = false, bool crown = false)
    {
        // Only the left arm is part of the common body; the right one depends on the coin and is
        // added next, before the head.
        var s = new VectorSprite(60, 130)
            .RoundedRect(8, 122, 44, 8, 4, s_shadow)
            .RoundedRect(17, 84, 12, 38, 5, s_pants)
            .RoundedRect(31, 84, 12, 38, 5, s_pants)
            .RoundedRect(13, 118, 16, 8, 4, s_shoe)
            .RoundedRect(31, 118, 16, 8, 4, s_shoe)
            .RoundedRect(12, 48, 36, 42, 11, s_tee)
            .Line(new Vector2(16, 56), new Vector2(8, 80), 9, s_tee)
            .Circle(8, 82, 5, s_skin);
        if (coin)
        {
            // The raised arm ends in a hand at y = 28 with the coin above it. The darker disc is
            // one unit larger and one lower than the gold one, which leaves a rim mostly along the
            // bottom.
            s.Line(new Vector2(44, 56), new Vector2(54, 30), 9, s_tee)
                .Circle(54, 28, 5, s_skin)
                .Circle(54, 17, 9, Color.FromHex("#B98512"))
                .Circle(54, 16, 8, Palette.Gold);
        }
        else
        {
            s.Line(new Vector2(44, 56), new Vector2(52, 80), 9, s_tee)
                .Circle(52, 82, 5, s_skin);
        }
        // The neck goes in before the head, which hides its upper part. The hair is a filled wedge
        // of 150 degrees, half a unit larger than the head so that no skin shows round its edge.
        // It must come before the crown or cap, which sits over it.
        s.Rect(25, 40, 10, 10, IconPen.Shade(s_skin, 0.88f))
            .Circle(30, 28, 15, s_skin)
            .Ring(30, 28, 0, 15.5f, s_hair, 285, 435)
            .Circle(25, 29, 2, Ink)
            .Circle(35, 29, 2, Ink)
            .Ring(30, 33, 4, 5.5f, Ink, 100, 260)
            .Circle(21, 34, 3, Color.FromHex("#F08A7A").WithAlpha(0.45f))
            .Circle(39, 34, 3, Color.FromHex("#F08A7A").WithAlpha(0.45f));
        if (crown)
        {
            // The crown replaces the cap instead of sitting on it. Its middle point is at y = 0,
            // the sprite's upper edge, so it cannot be raised without a taller picture.
            s.Polygon(Palette.Gold, new Vector2(16, 16), new Vector2(18, 2), new Vector2(24, 10), new Vector2(30, 0),
                    new Vector2(36, 10), new Vector2(42, 2), new Vector2(44, 16))
                .Circle(30, 4, 2.5f, Palette.Diamond);
        }
        else
        {
            // The cap is a half disc with the head's radius, centred 4 units higher. Its peak runs
            // from x = 28 to 50, past the head's edge at 45, so the hero looks to the right.
            s.Ring(30, 24, 0, 15, s_cap, 270, 450)
                .RoundedRect(28, 19, 22, 5, 2.5f, s_cap);
        }
        return s;
    }

    /// <summary>The old man on his chair, 130 x 120: croissant in one hand, cork pistol aimed up in the other.</summary>
    public static VectorSprite OldMan()
    {
        var chair = Color.FromHex("#8A5A3C");
        var cardigan = Color.FromHex("#7A6A9A");
        var white = Color.FromHex("#F4F1EA");
        var croissant = Color.FromHex("#E8A64A");
        // The chair is painted first and the man over it. The pistol follows its hand so that the
        // grip covers part of the fist, and the cork sits just beyond the barrel, which ends at x
        // = 108. The white hair is two arcs, from 200 to 300 and from 60 to 160 degrees, which
        // leave the crown of the head bare. The nose comes last, on top of the moustache.
        return new VectorSprite(130, 120)
            .RoundedRect(18, 112, 84, 8, 4, s_shadow)
            .RoundedRect(24, 30, 10, 82, 4, IconPen.Shade(chair))
            .RoundedRect(24, 70, 72, 12, 5, chair)
            .Rect(28, 80, 6, 34, IconPen.Shade(chair))
            .Rect(86, 80, 6, 34, IconPen.Shade(chair))
            .RoundedRect(48, 76, 40, 12, 6, Color.FromHex("#4B4F63"))
            .RoundedRect(80, 76, 11, 36, 5, Color.FromHex("#4B4F63"))
            .RoundedRect(78, 108, 20, 7, 3, s_shoe)
            .RoundedRect(34, 40, 34, 42, 12, cardigan)
            .Line(new Vector2(60, 50), new Vector2(88, 34), 8, cardigan)
            .Circle(89, 33, 4.5f, s_skin)
            .RoundedRect(88, 22, 20, 7, 2, Color.FromHex("#3A3A46"))
            .RoundedRect(88, 24, 6, 12, 2, Color.FromHex("#3A3A46"))
            .Circle(110, 25, 4, Color.FromHex("#C9A27A"))
            .Line(new Vector2(40, 52), new Vector2(24, 60), 8, cardigan)
            .Circle(22, 60, 4.5f, s_skin)
            .Ring(18, 60, 5, 11, croissant, 200, 340)
            .Circle(50, 24, 14, s_skin)
            .Ring(50, 24, 11, 15, white, 200, 300)
            .Ring(50, 24, 11, 15, white, 60, 160)
            .Circle(45, 22, 1.8f, Ink)
            .Circle(55, 22, 1.8f, Ink)
            .Ring(45, 31, 0, 6, white, 180, 360)
            .Ring(55, 31, 0, 6, white, 0, 180)
            .Circle(50, 27, 3, IconPen.Shade(s_skin, 0.85f));
    }

    /// <summary>A pigeon carrying a parcel, 90 x 70, flying right.</summary>
    public static VectorSprite Bird()
    {
        var grey = Color.FromHex("#9AA3B8");
        var dark = Color.FromHex("#6B7590");
        var parcel = Color.FromHex("#C08A4E");
        // The string and parcel are painted before the body, whose lower edge is at y = 42, so
        // only the bit of string between there and the parcel at 44 stays in sight. The tail also
        // goes behind the body and the wing in front. The beak points right, which suits an
        // entrance from the left.
        return new VectorSprite(90, 70)
            .Line(new Vector2(44, 34), new Vector2(44, 46), 2, Ink)
            .RoundedRect(30, 44, 28, 22, 4, parcel)
            .Rect(42, 44, 4, 22, Color.FromHex("#D9453B"))
            .Triangle(new Vector2(14, 26), new Vector2(30, 20), new Vector2(28, 34), dark)
            .Circle(46, 26, 16, grey)
            .Triangle(new Vector2(36, 22), new Vector2(60, 18), new Vector2(44, 0), dark)
            .Circle(64, 20, 9, grey)
            .Circle(67, 18, 2, Ink)
            .Triangle(new Vector2(72, 18), new Vector2(82, 21), new Vector2(72, 24), Palette.Gold);
    }

    /// <summary>Sergey, 70 x 130: fur hat, green coat, a big grin and his clipboard.</summary>
    public static VectorSprite Sergey()
    {
        var coat = Color.FromHex("#3E8E5E");
        var fur = Color.FromHex("#8A6A4A");
        // The clipboard lies over the coat, with its board, paper and writing in that order, and
        // the last line of writing is 3 units shorter, like the end of a text. The hat has to
        // follow the head to cover its top; it ends at y = 26, so the eyes, which begin at 28,
        // stay clear of it.
        return new VectorSprite(70, 130)
            .RoundedRect(12, 122, 46, 8, 4, s_shadow)
            .RoundedRect(20, 86, 13, 36, 5, Color.FromHex("#3A3450"))
            .RoundedRect(37, 86, 13, 36, 5, Color.FromHex("#3A3450"))
            .RoundedRect(16, 118, 18, 8, 4, s_shoe)
            .RoundedRect(36, 118, 18, 8, 4, s_shoe)
            .RoundedRect(12, 46, 46, 50, 12, coat)
            .Rect(33, 48, 4, 46, IconPen.Shade(coat))
            .Line(new Vector2(16, 54), new Vector2(4, 26), 9, coat)
            .Circle(4, 24, 5, s_skin)
            .RoundedRect(40, 58, 24, 30, 3, Color.FromHex("#C9A27A"))
            .RoundedRect(43, 62, 18, 24, 2, Color.White)
            .Line(new Vector2(46, 68), new Vector2(58, 68), 1.5f, Ink)
            .Line(new Vector2(46, 74), new Vector2(58, 74), 1.5f, Ink)
            .Line(new Vector2(46, 80), new Vector2(55, 80), 1.5f, Ink)
            .Circle(35, 30, 15, s_skin)
            .RoundedRect(17, 10, 36, 16, 7, fur)
            .RoundedRect(16, 20, 8, 18, 4, fur)
            .RoundedRect(46, 20, 8, 18, 4, fur)
            .Circle(30, 30, 2, Ink)
            .Circle(40, 30, 2, Ink)
            .Ring(35, 34, 4, 6.5f, Ink, 95, 265)
            .Circle(35, 30, 2.5f, IconPen.Shade(s_skin, 0.85f));
    }

    /// <summary>The long list of errands, 80 x 150, unrolling to the floor.</summary>
    public static VectorSprite Scroll()
    {
        var paper = Color.FromHex("#F4ECDC");
        // The paper runs from y = 7 to 137, and the lower roll, painted after it, starts at 132
        // and hides its cut end.
        var s = new VectorSprite(80, 150)
            .RoundedRect(6, 0, 68, 14, 7, IconPen.Shade(paper, 0.85f))
            .Rect(10, 7, 60, 130, paper)
            .RoundedRect(4, 132, 72, 16, 8, IconPen.Shade(paper, 0.85f));
        // Gives eleven entries, from y = 20 to 120, all above the lower roll.
        for (var y = 20f; y < 128f; y += 10f)
        {
            // Lines at 20, 40 and so on end at x = 62, those between at 52, so they look
            // handwritten. The exact comparison works because y holds whole numbers, which a float
            // stores exactly; a fractional step could break it. The small green mark in front
            // belongs to the same entry.
            s.Line(new Vector2(18, y), new Vector2(y % 20f == 0f ? 62 : 52, y), 2, Ink.WithAlpha(0.6f))
                .RoundedRect(12, y - 3, 4, 4, 1, Palette.Good);
        }
        return s;
    }

    /// <summary>The aeroplane, 220 x 90, flying right, or left when <paramref name="left"/>.</summary>
    public static VectorSprite Plane(bool left)
    {
        var body = Color.FromHex("#E3E8F2");
        var accent = Color.FromHex("#C8344A");
        var window = Color.FromHex("#7FA6DA");
        var sprite = new VectorSprite(220, 90);
        void Tri(float ax, float ay, float bx, float by, float cx, float cy, Color c) =>
            sprite.Triangle(X(ax, ay), X(bx, by), X(cx, cy), c);
        // A box is placed by its left edge, so mirroring must take off its width too: the stripe
        // at x = 24, 176 wide, moves to 220 - 24 - 176 = 20. Mirroring x alone would put it at
        // 196, where it would run out of the picture.
        void Box(float x, float y, float w, float h, float r, Color c) =>
            sprite.RoundedRect(left ? 220 - x - w : x, y, w, h, r, c);
        // Mirrors a single point about the middle of the 220-unit sprite, so the tail at x = 14
        // goes to 206. All shapes are written for flight to the right and pass through these
        // helpers; one drawn directly would stay put when the plane turns.
        Vector2 X(float x, float y) => new(left ? 220 - x : x, y);
        // This wing and the tail fin are painted before the fuselage, which hides their roots; the
        // near wing comes last and lies in front.
        Tri(90, 40, 140, 40, 70, 6, Color.FromHex("#AEB8CC"));
        Tri(14, 44, 40, 44, 8, 10, accent);
        Box(10, 38, 200, 30, 15, body);
        Box(24, 52, 176, 5, 2, accent);
        for (var i = 0; i < 6; i++)
        {
            // Only x needs mirroring. The windows stand at 80, 100 and so on up to 180, and the
            // larger one at 194 marks the nose.
            sprite.Circle(X(80 + i * 20, 48).X, 48, 4, window);
        }
        sprite.Circle(X(194, 50).X, 50, 6, window);
        Tri(96, 62, 150, 62, 74, 88, Color.FromHex("#C9D1E0"));
        return sprite;
    }

    /// <summary>The strange tesseract, 100 x 100: a cube inside a cube, glowing.</summary>
    public static VectorSprite Tesseract()
    {
        var glow = Color.FromHex("#7FE0FF");
        var s = new VectorSprite(100, 100)
            .Circle(50, 50, 48, glow.WithAlpha(0.18f))
            .Circle(50, 50, 34, glow.WithAlpha(0.2f))
            .StrokeRoundedRect(14, 14, 72, 72, 2, 3, glow)
            .StrokeRoundedRect(34, 34, 32, 32, 2, 3, Color.White);
        // Both lists name the corners in the same order, starting at the top left, so equal
        // indexes join matching corners. They repeat the squares stroked above, 14 + 72 = 86 and
        // 34 + 32 = 66, and must change together with them or the edges miss the corners.
        ReadOnlySpan<Vector2> outer = [new(14, 14), new(86, 14), new(86, 86), new(14, 86)];
        ReadOnlySpan<Vector2> inner = [new(34, 34), new(66, 34), new(66, 66), new(34, 66)];
        for (var i = 0; i < outer.Length; i++)
        {
            s.Line(outer[i], inner[i], 2.5f, glow);
        }
        return s;
    }
}
