/*
 * Draws the pile pictures as vector sprites. Each size gets its own IconPen, built up from shared
 * pieces: coin stacks, a loose coin and a mound. MoneyPileCamera makes one node per entry of All
 * in the order given, so that order decides which size a pile index shows.
 */
using Engine.Graphics;
using Game.Ui;

namespace Game.Presentation;

/// <summary>The three money piles of the offline board, small to large, in the icons' hand.</summary>
internal static class MoneyPiles
{
    private static readonly Color s_deep = Color.FromHex("#C99A1E");
    private static readonly Color s_rim = Color.FromHex("#B98512");
    private static readonly Color s_bag = Color.FromHex("#B07A45");
    private static readonly Color s_cash = Color.FromHex("#6CC66A");

    public static VectorSprite[] All() => [Small(), Medium(), Large()];

    private static VectorSprite Small()
    {
        var pen = new IconPen();
        Stack(pen, 30, 86, 3);
        Stack(pen, 56, 86, 5);
        LooseCoin(pen, 78, 84);
        return pen.Glint(50, 52, 3).Build();
    }

    private static VectorSprite Medium()
    {
        var pen = new IconPen();
        Mound(pen, 52, 86, 30, 20);
        Stack(pen, 20, 88, 4);
        Stack(pen, 82, 88, 6);
        LooseCoin(pen, 44, 90);
        return pen.Glint(42, 66, 4).Build();
    }

    private static VectorSprite Large()
    {
        // The bars and the bag go in before the mound and the stacks, which are meant to stand in
        // front of them.
        var pen = new IconPen();
        pen.Box(56, 40, 30, 10, Palette.Gold, 2).Box(60, 30, 22, 10, Palette.Gold, 2);
        pen.Ellipse(28, 48, 16, 18, s_bag).Tri(20, 30, 36, 30, 28, 38, s_bag);
        pen.Details().Bar(20, 32, 36, 32, IconPen.Shade(s_bag, 0.7f), 3).Box(21, 46, 14, 8, s_cash, 2).Bodies();
        Mound(pen, 50, 90, 44, 28);
        Stack(pen, 12, 90, 5);
        Stack(pen, 88, 90, 7);
        return pen.Glint(36, 66, 5).Glint(66, 34, 3).Build();
    }

    /// <summary>
    /// Coins are laid from the bottom up, each 6 high: with bottom 86 and 3 coins the boxes start
    /// at y 80, 74 and 68, and the lid ellipse is centred on 68. Alternating colours keep
    /// neighbouring coins apart.
    /// </summary>
    private static void Stack(IconPen pen, float cx, float bottom, int coins)
    {
        const float thick = 6f;
        for (var i = 0; i < coins; i++)
        {
            var y = bottom - (i + 1) * thick;
            pen.Box(cx - 11, y, 22, thick, i % 2 == 0 ? Palette.Gold : s_deep, 2);
        }
        // Bodies() closes what Details() opened, because the caller goes on drawing with the same
        // pen.
        pen.Details().Ellipse(cx, bottom - coins * thick, 11, 3.5f, IconPen.Light(Palette.Gold, 0.3f)).Bodies();
    }

    private static void LooseCoin(IconPen pen, float cx, float cy) =>
        pen.Circle(cx, cy, 9, Palette.Gold).Details().Arc(cx, cy, 5, 7, s_rim).Bodies();

    private static void Mound(IconPen pen, float cx, float bottom, float rx, float ry)
    {
        pen.Ellipse(cx, bottom, rx, ry, Palette.Gold);
        pen.Details();
        for (var i = 0; i < 9; i++)
        {
            // Dividing by 8 takes nine coins from 0 to exactly 1, so both ends are reached.
            var a = i / 8f;
            var x = cx - rx * 0.75f + a * rx * 1.5f;
            // The coins follow an arch, with i % 3 lifting them unevenly. In the medium mound (52,
            // 86, 30, 20) coin 0 lies at 29.5, 82, coin 4 at 52, 68 and coin 8 at 74.5, 76.
            var y = bottom - ry * 0.2f - ry * 0.55f * (1f - MathF.Abs(a - 0.5f) * 2f) - (i % 3) * 3f;
            pen.Circle(x, y, 5, IconPen.Light(Palette.Gold, 0.25f)).Arc(x, y, 3, 5, s_deep);
        }
        pen.Bodies();
    }
}
