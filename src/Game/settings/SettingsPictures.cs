/*
 * Composes vector icons by chaining shape calls on a new VectorSprite, which each method builds
 * afresh on every call. The order of a chain is the paint order: base shapes first, then shading
 * and marks, then the translucent glint where a picture has one. Shape calls change the sprite
 * they are made on as well as returning it; Gear, Cat and AddStar drop the returned value in loops
 * and cases and rely on that. Ring angles are degrees clockwise from straight up: the speaker's
 * waves run from 45 to 135 and so open to the right.
 */
using System.Numerics;
using Engine.Graphics;
using Game.Ui;

namespace Game.Settings;

/// <summary>The pictures of the settings and the rating popup, drawn from shapes in a 100 x 100 box, lit from the top left.</summary>
public static class SettingsPictures
{
    private static readonly Color s_glint = Color.White.WithAlpha(0.45f);

    /// <summary>A cog wheel: the settings button.</summary>
    public static VectorSprite Gear(Color color)
    {
        var sprite = new VectorSprite(100, 100);
        // Eight teeth, 45 degrees apart and 24 wide, which leaves gaps of 21. The first runs from
        // -12 to 12, so Ring has to accept angles below 0.
        for (var a = 0f; a < 360f; a += 45f)
        {
            sprite.Ring(50, 50, 26, 44, color, a - 12f, a + 12f);
        }
        // The body reaches out to 34 while the teeth start at 26, so it covers their inner ends
        // and no seam shows. The darker band runs from 90 to 270, the lower half, away from the
        // light.
        return sprite
            .Ring(50, 50, 14, 34, color)
            .Ring(50, 50, 28, 34, IconPen.Shade(color, 0.85f), 90, 270)
            .Circle(38, 36, 4, s_glint);
    }

    /// <summary>
    /// The cone starts at x 28, inside the box that ends at 32, so the two join. Both waves share
    /// the centre (56, 50), and the gap between them is 7, the same as their thickness.
    /// </summary>
    public static VectorSprite Speaker() => new VectorSprite(100, 100)
        .RoundedRect(10, 36, 22, 28, 4, Pigments.Metal)
        .Polygon(Pigments.Metal, new Vector2(28, 36), new Vector2(54, 14), new Vector2(54, 86), new Vector2(28, 64))
        .Ring(56, 50, 14, 21, Pigments.Metal, 45, 135)
        .Ring(56, 50, 28, 35, Pigments.Metal, 45, 135)
        .Circle(18, 42, 3, s_glint);

    /// <summary>
    /// The second note is the first moved by (42, -10), and the beam climbs the same 10 units. Each
    /// stem overlaps the right edge of its head and ends 2 below the head's centre.
    /// </summary>
    public static VectorSprite Note() => new VectorSprite(100, 100)
        .Circle(30, 74, 14, Pigments.Metal)
        .Circle(72, 64, 14, Pigments.Metal)
        .Rect(38, 20, 8, 56, Pigments.Metal)
        .Rect(80, 10, 8, 56, Pigments.Metal)
        .Polygon(Pigments.Metal, new Vector2(38, 20), new Vector2(88, 10), new Vector2(88, 26), new Vector2(38, 36))
        .Circle(25, 69, 3, s_glint);

    /// <summary>The muted symbol laid over the speaker or the note: a red bar across.</summary>
    public static VectorSprite Muted() => new VectorSprite(100, 100)
        .Line(new Vector2(14, 86), new Vector2(86, 14), 16, Pigments.Ink)
        .Line(new Vector2(14, 86), new Vector2(86, 14), 10, Pigments.Red);

    /// <summary>
    /// The centre sits at 54, not 50, because the upper tip reaches further than the lower ones:
    /// the tips end at y 8 and about y 91, which leaves nearly equal margins.
    /// </summary>
    public static VectorSprite Star(Color color) => AddStar(new VectorSprite(100, 100), 50, 54, 46, 20, color);

    /// <summary>A cat's face for a star count: 0 cries, 1 frowns, 2 shrugs, 3 smiles, 4 beams.</summary>
    public static VectorSprite Cat(int mood)
    {
        var fur = Pigments.Orange;
        var dark = IconPen.Shade(fur, 0.7f);
        // The head is drawn after the ears and hides their lower ends, leaving the tips that rise
        // above its top at y 18.
        var sprite = new VectorSprite(100, 100)
            .Triangle(new Vector2(14, 40), new Vector2(22, 6), new Vector2(44, 26), dark)
            .Triangle(new Vector2(86, 40), new Vector2(78, 6), new Vector2(56, 26), dark)
            .Triangle(new Vector2(20, 32), new Vector2(24, 14), new Vector2(36, 26), Pigments.Pink)
            .Triangle(new Vector2(80, 32), new Vector2(76, 14), new Vector2(64, 26), Pigments.Pink)
            .Circle(50, 56, 38, fur)
            .Circle(50, 66, 20, Pigments.Cream)
            .Triangle(new Vector2(45, 58), new Vector2(55, 58), new Vector2(50, 64), Pigments.Pink);
        // From mood 3 up the eyes are closed upward arcs, 270 to 450 being left over the top to
        // right. Below that they are open, and both white dots sit 2 to the left of the pupil
        // instead of mirrored, to match the light.
        sprite = mood >= 3
            ? sprite.Ring(36, 48, 4, 8, Pigments.Ink, 270, 450).Ring(64, 48, 4, 8, Pigments.Ink, 270, 450)
            : sprite.Circle(36, 48, 6, Pigments.Ink).Circle(64, 48, 6, Pigments.Ink).Circle(34, 46, 2, Color.White).Circle(62, 46, 2, Color.White);
        // Only the mouth and its extras differ here. The default takes 4 and every number outside
        // 0 to 3, so an unexpected mood still gets a mouth.
        switch (mood)
        {
            case 0:
                // A sweep centred on 360 arches upward and reads as a frown; 280 to 440 is wider
                // than the 290 to 430 of mood 1.
                sprite.Ring(50, 80, 7, 11, Pigments.Ink, 280, 440).Circle(30, 60, 4, Pigments.Sky).Circle(70, 60, 4, Pigments.Sky);
                break;
            case 1:
                sprite.Ring(50, 78, 6, 9, Pigments.Ink, 290, 430);
                break;
            case 2:
                sprite.Line(new Vector2(42, 72), new Vector2(58, 72), 3, Pigments.Ink);
                break;
            case 3:
                // Centred on 180, the bottom of the ring, so the arc hangs down as a smile.
                sprite.Ring(50, 64, 7, 10, Pigments.Ink, 110, 250);
                break;
            default:
                // An inner radius of 0 fills the half ring, which turns the smile into an open
                // mouth.
                sprite.Ring(50, 64, 0, 11, Pigments.Red, 90, 270).Circle(28, 66, 6, Pigments.Pink.WithAlpha(0.8f)).Circle(72, 66, 6, Pigments.Pink.WithAlpha(0.8f));
                break;
        }
        return sprite.Circle(34, 32, 5, s_glint);
    }

    public static VectorSprite Door() => new VectorSprite(100, 100)
        .RoundedRect(22, 10, 46, 80, 6, Pigments.Wood)
        .RoundedRect(30, 18, 30, 64, 4, Pigments.WoodDark)
        .Circle(54, 52, 4, Palette.Gold)
        .Polygon(Pigments.Red, new Vector2(70, 42), new Vector2(84, 42), new Vector2(84, 32), new Vector2(98, 50), new Vector2(84, 68), new Vector2(84, 58), new Vector2(70, 58));

    /// <summary>A speech bubble: the social pages.</summary>
    public static VectorSprite Bubble(Color color, Color mark) => new VectorSprite(100, 100)
        .RoundedRect(8, 14, 84, 58, 22, color)
        .Triangle(new Vector2(22, 66), new Vector2(44, 66), new Vector2(16, 92), color)
        .Circle(32, 43, 7, mark)
        .Circle(50, 43, 7, mark)
        .Circle(68, 43, 7, mark)
        .Circle(24, 26, 4, s_glint);

    /// <summary>A heart over a coin: supporting the maker.</summary>
    public static VectorSprite Heart() => new VectorSprite(100, 100)
        .Circle(34, 38, 22, Pigments.Red)
        .Circle(66, 38, 22, Pigments.Red)
        .Triangle(new Vector2(13, 46), new Vector2(87, 46), new Vector2(50, 88), Pigments.Red)
        .Circle(28, 30, 6, s_glint);

    /// <summary>
    /// The second polygon repeats only the points from x 50 to the right, so the half away from the
    /// light is darker. The tick's two strokes share the point (46, 62).
    /// </summary>
    public static VectorSprite Shield() => new VectorSprite(100, 100)
        .Polygon(Pigments.Sky, new Vector2(50, 8), new Vector2(86, 20), new Vector2(80, 60), new Vector2(50, 92), new Vector2(20, 60), new Vector2(14, 20))
        .Polygon(IconPen.Shade(Pigments.Sky), new Vector2(50, 8), new Vector2(86, 20), new Vector2(80, 60), new Vector2(50, 92))
        .Line(new Vector2(34, 50), new Vector2(46, 62), 8, Color.White)
        .Line(new Vector2(46, 62), new Vector2(68, 36), 8, Color.White);

    /// <summary>A sheet with ticks: the ad consent form.</summary>
    public static VectorSprite Form() => new VectorSprite(100, 100)
        .RoundedRect(18, 8, 64, 84, 8, Pigments.Paper)
        .Rect(48, 26, 24, 5, Pigments.PaperLine)
        .Rect(48, 48, 24, 5, Pigments.PaperLine)
        .Rect(48, 70, 24, 5, Pigments.PaperLine)
        .Line(new Vector2(28, 28), new Vector2(33, 33), 5, Palette.Good)
        .Line(new Vector2(33, 33), new Vector2(41, 22), 5, Palette.Good)
        .Line(new Vector2(28, 50), new Vector2(33, 55), 5, Palette.Good)
        .Line(new Vector2(33, 55), new Vector2(41, 44), 5, Palette.Good);

    public static VectorSprite Question() => new VectorSprite(100, 100)
        .Circle(50, 50, 44, Palette.Prestige)
        .Ring(50, 38, 10, 20, Color.White, 270, 500)
        .Rect(46, 50, 8, 14, Color.White)
        .Circle(50, 76, 6, Color.White)
        .Circle(34, 28, 6, s_glint);

    /// <summary>Three rising bars on a base line: the statistics.</summary>
    public static VectorSprite Chart() => new VectorSprite(100, 100)
        .RoundedRect(14, 54, 18, 32, 4, Palette.Token)
        .RoundedRect(41, 34, 18, 52, 4, Palette.Gold)
        .RoundedRect(68, 14, 18, 72, 4, Palette.Prestige)
        .Rect(8, 86, 84, 6, Pigments.Metal)
        .Circle(46, 40, 3, s_glint);

    /// <summary>A switch knob: on to the right in green, off to the left in grey.</summary>
    public static VectorSprite Switch(bool on) => new VectorSprite(100, 56)
        .RoundedRect(2, 2, 96, 52, 26, on ? Palette.Good : Pigments.Steel)
        .Circle(on ? 72 : 28, 28, 21, Color.White);

    /// <summary>A five-pointed star as five points around a pentagon, since shapes are convex.</summary>
    private static VectorSprite AddStar(VectorSprite sprite, float cx, float cy, float outer, float inner, Color color)
    {
        // Collects one inner corner per point; together they form the pentagon that fills the
        // middle.
        var core = new Vector2[5];
        for (var i = 0; i < 5; i++)
        {
            // Radians for MathF, measured from the right with y growing downward, so -90 degrees
            // is up. This differs from Ring, which starts at the top.
            var tip = (-90f + i * 72f) * (MathF.PI / 180f);
            // Inner corners lie halfway between tips, 36 of the 72 degrees to each side, so one
            // point's right corner is the next one's left.
            var left = tip - 36f * (MathF.PI / 180f);
            var right = tip + 36f * (MathF.PI / 180f);
            sprite.Triangle(
                new Vector2(cx + MathF.Cos(tip) * outer, cy + MathF.Sin(tip) * outer),
                new Vector2(cx + MathF.Cos(right) * inner, cy + MathF.Sin(right) * inner),
                new Vector2(cx + MathF.Cos(left) * inner, cy + MathF.Sin(left) * inner), color);
            // Taking just the right corner gives five distinct points in order around the centre.
            // For Star the first is about (61.8, 37.8).
            core[i] = new Vector2(cx + MathF.Cos(right) * inner, cy + MathF.Sin(right) * inner);
        }
        return sprite.Polygon(color, core);
    }
}
