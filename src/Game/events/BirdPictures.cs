/*
 * Draws the birds as vector sprites, one set of frames per bird kind. Flight and Startled choose
 * the wing angles and flags, Draw picks the bird, and that bird's method adds its shapes to one
 * IconPen, passing the same pen through Wing, Eye and Loose before building the sprite. Within a
 * kind only the wing, the eye and the loose feathers differ between frames; the body's coordinates
 * are fixed, so it stays still while the frames play. Sprites are drawn anew on each call.
 */
using Engine.Graphics;
using Game.Ui;

namespace Game.Events;

/// <summary>
/// The three birds in the icons' hand (100 x 100, facing left, light from the top left): a wing beat of four
/// frames and a startled pair for the moment of the catch.
/// </summary>
internal static class BirdPictures
{
    private static readonly Color s_pigeon = Color.FromHex("#93A8D8");
    private static readonly Color s_pigeonWing = Color.FromHex("#6E84BE");
    private static readonly Color s_pigeonBelly = Color.FromHex("#E4EAF8");
    private static readonly Color s_sheen = Color.FromHex("#6FD3B8");
    private static readonly Color s_swift = Color.FromHex("#E0563B");
    private static readonly Color s_swiftWing = Color.FromHex("#A93A2B");
    private static readonly Color s_parrot = Color.FromHex("#F5C542");
    private static readonly Color s_parrotWing = Color.FromHex("#E08A1E");
    private static readonly Color s_parrotCrest = Color.FromHex("#3FD0F0");
    private static readonly Color s_speedLine = Color.White.WithAlpha(0.55f);

    /// <summary>Wing angles of the beat, degrees clockwise from pointing straight back: up, level, down, level.</summary>
    private static readonly float[] s_beat = [-62f, -14f, 58f, -14f];

    /// <summary>
    /// One frame per entry of s_beat, in its order. The level angle is listed twice so that a
    /// looping animation passes through it on the way down and again on the way up.
    /// </summary>
    public static VectorSprite[] Flight(BirdControler.BirdType kind)
    {
        var frames = new VectorSprite[s_beat.Length];
        for (var i = 0; i < frames.Length; i++)
        {
            frames[i] = Draw(kind, s_beat[i], startled: false, feathers: false);
        }
        return frames;
    }

    /// <summary>
    /// Two frames with the wing raised, first at -75 and then at -40 degrees; the feathers come
    /// loose only in the second.
    /// </summary>
    public static VectorSprite[] Startled(BirdControler.BirdType kind) =>
        [Draw(kind, -75f, startled: true, feathers: false), Draw(kind, -40f, startled: true, feathers: true)];

    /// <summary>
    /// Any kind other than FAST and AD is drawn as the pigeon, so a newly added kind would get that
    /// picture until it has its own case.
    /// </summary>
    private static VectorSprite Draw(BirdControler.BirdType kind, float wing, bool startled, bool feathers) => kind switch
    {
        BirdControler.BirdType.FAST => Swift(wing, startled, feathers),
        BirdControler.BirdType.AD => Parrot(wing, startled, feathers),
        _ => Pigeon(wing, startled, feathers),
    };

    private static VectorSprite Pigeon(float wing, bool startled, bool feathers)
    {
        var pen = new IconPen()
            .Poly(s_pigeonWing, 70, 52, 96, 42, 98, 54, 74, 62)
            .Ellipse(58, 54, 26, 17, s_pigeon)
            .Circle(31, 40, 14, s_pigeon)
            .Details()
            .Ellipse(52, 61, 18, 8, s_pigeonBelly)
            .Ellipse(40, 49, 8, 4, s_sheen, -20)
            .Bar(50, 70, 47, 77, Pigments.Orange, 3).Bar(60, 70, 60, 77, Pigments.Orange, 3)
            .Bodies()
            .Tri(19, 38, 6, 43, 19, 46, Pigments.Orange);
        Wing(pen, 54, 48, 22, 8, wing, s_pigeonWing);
        Eye(pen, 27, 37, startled);
        Loose(pen, feathers, s_pigeon);
        return pen.Glint(50, 44, 4).Build();
    }

    /// <summary>
    /// Slimmer than the pigeon, with a body half-height of 10 against 17, a longer and thinner
    /// wing, and translucent lines trailing behind the tail on the right.
    /// </summary>
    private static VectorSprite Swift(float wing, bool startled, bool feathers)
    {
        var pen = new IconPen()
            .Details()
            .Bar(82, 40, 98, 40, s_speedLine, 3).Bar(86, 58, 99, 58, s_speedLine, 3).Bar(78, 68, 94, 68, s_speedLine, 2)
            .Bodies()
            .Tri(70, 52, 96, 44, 84, 56, s_swiftWing)
            .Tri(70, 54, 94, 66, 82, 56, s_swiftWing)
            .Ellipse(54, 54, 26, 10, s_swift)
            .Circle(30, 51, 11, s_swift)
            .Details()
            .Ellipse(50, 58, 16, 4, Pigments.Cream)
            .Bodies()
            .Tri(20, 49, 8, 53, 20, 55, Pigments.Lemon);
        Wing(pen, 52, 50, 30, 6, wing, s_swiftWing);
        Eye(pen, 27, 48, startled);
        Loose(pen, feathers, s_swift);
        return pen.Glint(48, 49, 3).Build();
    }

    private static VectorSprite Parrot(float wing, bool startled, bool feathers)
    {
        var pen = new IconPen()
            .Poly(Pigments.Red, 70, 54, 98, 58, 96, 68, 72, 62)
            .Ellipse(30, 26, 5, 10, s_parrotCrest, -25).Ellipse(38, 24, 5, 10, s_parrotCrest, 10)
            .Ellipse(58, 54, 25, 18, s_parrot)
            .Circle(32, 40, 15, s_parrot)
            .Details()
            .Ellipse(52, 62, 16, 8, Pigments.Cream)
            .Bar(50, 71, 47, 78, Pigments.Ink, 3).Bar(60, 71, 60, 78, Pigments.Ink, 3)
            .Bodies()
            .Poly(Pigments.Orange, 22, 36, 4, 46, 10, 52, 24, 48)
            .Details()
            .Poly(Pigments.Ink, 6, 47, 10, 52, 16, 50)
            .Bodies();
        Wing(pen, 54, 48, 23, 9, wing, s_parrotWing);
        Eye(pen, 29, 37, startled);
        // The sparkles have fixed places and are part of every frame, so they do not move with the
        // wing.
        pen.Details()
            .Star(84, 22, 7, 3, Color.White.WithAlpha(0.9f))
            .Star(14, 16, 5, 2, Color.White.WithAlpha(0.8f))
            .Star(90, 80, 4, 1.6f, Color.White.WithAlpha(0.7f));
        Loose(pen, feathers, s_parrot);
        return pen.Glint(52, 44, 4).Build();
    }

    /// <summary>A wing from the shoulder, turned <paramref name="angle"/> degrees clockwise from pointing back.</summary>
    private static void Wing(IconPen pen, float x, float y, float half, float thickness, float angle, Color color)
    {
        // The bird faces left and y grows downwards, so 0 degrees points right, towards the tail,
        // and a negative angle lifts the wing. The ellipse is placed by its centre, half a wing
        // length from the shoulder, which keeps its near end on the shoulder at any angle. For the
        // pigeon (shoulder 54, 48, half 22), -62 degrees puts the centre near (64, 29), above the
        // back, and 58 degrees near (66, 67), below it.
        var radians = angle * (MathF.PI / 180f);
        var cx = x + MathF.Cos(radians) * half;
        var cy = y + MathF.Sin(radians) * half;
        pen.Bodies().Ellipse(cx, cy, half, thickness, color, angle);
        // A smaller ellipse on the same centre and angle, so it turns with the wing. This leaves
        // the pen in its Details mode; shapes added afterwards must choose their own mode if they
        // need the other.
        pen.Details().Ellipse(cx, cy, half * 0.7f, thickness * 0.45f, IconPen.Light(color, 0.3f), angle);
    }

    /// <summary>
    /// A startled eye has a larger white and a smaller pupil, 6 and 1.8 against 4.5 and 2.3. In
    /// both, the pupil sits one unit left of centre, towards the bill.
    /// </summary>
    private static void Eye(IconPen pen, float x, float y, bool startled)
    {
        pen.Details();
        if (startled)
        {
            pen.Circle(x, y, 6, Pigments.White).Circle(x - 1, y, 1.8f, Pigments.Ink);
            return;
        }
        pen.Circle(x, y, 4.5f, Pigments.White).Circle(x - 1, y, 2.3f, Pigments.Ink);
    }

    /// <summary>
    /// Adds three loose feathers above and behind the body, at the same places for each kind; only
    /// the colour follows the bird. Without the flag the pen is left untouched.
    /// </summary>
    private static void Loose(IconPen pen, bool feathers, Color color)
    {
        if (!feathers)
        {
            return;
        }
        pen.Details()
            .Ellipse(18, 14, 6, 2.5f, color, -30)
            .Ellipse(74, 12, 6, 2.5f, color, 25)
            .Ellipse(90, 30, 5, 2, color, 60);
    }
}
