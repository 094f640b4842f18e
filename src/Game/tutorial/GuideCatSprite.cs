/*
 * Draws the guide cat as vector shapes, either sitting or as a head alone. Both builders pass an
 * IconPen to Head, which adds the same face at the height they ask for, so a change there alters
 * both sprites. Shapes added later must cover earlier ones, which makes the call order part of the
 * drawing.
 */
using Engine.Graphics;
using Game.Ui;

namespace Game.Tutorial;

/// <summary>The guide cat in the game's one hand: an orange tabby in a red business tie.</summary>
public static class GuideCatSprite
{
    private static readonly Color s_fur = Color.FromHex("#F29A4A");
    private static readonly Color s_stripe = Color.FromHex("#C86A26");
    private static readonly Color s_cream = Color.FromHex("#FBE3C2");
    private static readonly Color s_pink = Color.FromHex("#EF7F9A");
    private static readonly Color s_eye = Color.FromHex("#7BD88F");
    private static readonly Color s_ink = Color.FromHex("#2A2440");
    private static readonly Color s_tie = Color.FromHex("#C8344A");
    private static readonly Color s_whisker = Color.White.WithAlpha(0.85f);

    /// <summary>The cat sitting, tail curled, in a 100 x 100 box.</summary>
    public static VectorSprite Sitting()
    {
        // The three tail bars share end points, (84, 84) and (91, 68), so they read as one curled
        // line; move a joint in both bars.
        var pen = new IconPen()
            .Bar(64, 90, 84, 84, s_fur, 9)
            .Bar(84, 84, 91, 68, s_fur, 9)
            .Bar(91, 68, 86, 56, s_fur, 9)
            .Ellipse(50, 75, 25, 21, s_fur)
            .Details()
            .Ellipse(50, 79, 13, 14, s_cream)
            .Bar(27, 70, 33, 72, s_stripe, 3)
            .Bar(67, 72, 73, 70, s_stripe, 3)
            .Bodies()
            .Ellipse(39, 94, 9, 5, s_cream)
            .Ellipse(61, 94, 9, 5, s_cream);
        // With the centre at 40 the head reaches down to 65 and overlaps the top of the body,
        // which starts at 54.
        Head(pen, 40f);
        // The tie comes after the head because its knot starts at 62, above the chin at 65, and
        // would otherwise be partly covered.
        return pen
            .Details()
            .Box(46, 62, 8, 5, s_tie, 2)
            .Poly(s_tie, 46, 66, 54, 66, 57, 79, 50, 86, 43, 79)
            .Build();
    }

    /// <summary>The cat's head alone, for small badges.</summary>
    public static VectorSprite Face()
    {
        var pen = new IconPen();
        // Centred on 56, the head runs from the ear tips at 24 to the chin at 81, about the middle
        // of the box.
        Head(pen, 56f);
        return pen.Build();
    }

    /// <summary>
    /// Only the height varies: x is fixed around 50, and paired features mirror each other with x
    /// values that add up to 100, such as the ears at 27 and 73. The pen is left in Bodies mode, so
    /// a caller adding details must call Details again, as Sitting does.
    /// </summary>
    private static void Head(IconPen pen, float cy)
    {
        pen.Bodies()
            .Tri(27, cy - 8, 32, cy - 32, 46, cy - 20, s_fur)
            .Tri(73, cy - 8, 68, cy - 32, 54, cy - 20, s_fur)
            .Circle(50, cy, 25, s_fur)
            .Details()
            .Tri(31, cy - 17, 33, cy - 29, 41, cy - 22, s_pink)
            .Tri(69, cy - 17, 67, cy - 29, 59, cy - 22, s_pink)
            .Bar(50, cy - 24, 50, cy - 16, s_stripe, 4)
            .Bar(42, cy - 22, 44, cy - 15, s_stripe, 3)
            .Bar(58, cy - 22, 56, cy - 15, s_stripe, 3)
            .Ellipse(50, cy + 11, 12, 8, s_cream)
            .Circle(40, cy - 1, 6, Color.White)
            .Circle(60, cy - 1, 6, Color.White)
            .Ellipse(40, cy, 3, 5, s_eye)
            .Ellipse(60, cy, 3, 5, s_eye)
            .Ellipse(40, cy, 1.4f, 3.6f, s_ink)
            .Ellipse(60, cy, 1.4f, 3.6f, s_ink)
            .Tri(46, cy + 6, 54, cy + 6, 50, cy + 10, s_pink)
            .Arc(47, cy + 10, 2.4f, 4f, s_ink, 90, 270)
            .Arc(53, cy + 10, 2.4f, 4f, s_ink, 90, 270)
            .Bar(37, cy + 9, 20, cy + 6, s_whisker, 1.4f)
            .Bar(37, cy + 12, 20, cy + 14, s_whisker, 1.4f)
            .Bar(63, cy + 9, 80, cy + 6, s_whisker, 1.4f)
            .Bar(63, cy + 12, 80, cy + 14, s_whisker, 1.4f)
            .Glint(38, cy - 14, 5)
            .Bodies();
    }
}
