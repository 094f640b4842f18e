/*
 * Draws each picture in code from simple shapes and returns a new VectorSprite on every call, so a
 * caller that needs one repeatedly should keep it. The item icons, the money pile and the cat go
 * through an IconPen, in coordinates of roughly 0 to 100 with y growing downward, and end with
 * Build. They switch between Bodies and Details along the way, and that mode stays set until the
 * next switch. The badge, the play symbol and the arrow are composed directly on a VectorSprite of
 * their own size. Order matters throughout, because later shapes cover earlier ones.
 */
using Engine.Graphics;
using Game.Ui;

namespace Game.Shop;

/// <summary>The pictures of the shop's items and of the welcome-back board, in the business icons' one hand.</summary>
internal static class ShopIcons
{
    /// <summary>
    /// Coins use this for the face and s_goldDark for the edge, in PayRise as well as in the money
    /// pile's stacks.
    /// </summary>
    private static readonly Color s_gold = Palette.Gold;
    private static readonly Color s_goldDark = Color.FromHex("#C9931E");
    private static readonly Color s_arrow = Color.FromHex("#4CD964");
    /// <summary>
    /// Shared by the parachute's money bag and the money pile's bills; the darker tone marks the
    /// bag's knot and the disc on each bill.
    /// </summary>
    private static readonly Color s_bill = Color.FromHex("#6CC57C");
    private static readonly Color s_billDark = Color.FromHex("#3E8F52");

    /// <summary>Income +2: a stack of coins and a green arrow up.</summary>
    public static VectorSprite PayRise()
    {
        var pen = new IconPen();
        for (var i = 0; i < 4; i++)
        {
            // Works from the bottom coin up, at y = 78, 65, 52 and 39, so that each coin overlaps
            // the one below. The step of 13 is one more than the edge's height, and the face
            // ellipse covers that gap.
            var y = 78 - i * 13;
            pen.Box(12, y, 52, 12, s_goldDark, 5).Ellipse(38, y, 26, 7, s_gold);
        }
        // The inner ring belongs on the top coin, so its y of 39 must follow the loop's last
        // value, 78 - 3 * 13.
        pen.Details().Ellipse(38, 39, 16, 3.5f, s_goldDark);
        // Returns to Bodies for the arrow after the ring's Details. The shaft starts at y = 34,
        // two units inside the head that ends at 36, so no seam shows.
        return pen.Bodies()
            .Tri(78, 10, 98, 36, 58, 36, s_arrow)
            .Box(70, 34, 16, 48, s_arrow, 4)
            .Glint(24, 36, 4)
            .GlintBar(78, 20, 70, 30, 4)
            .Build();
    }

    /// <summary>Income +20: a money bag floating down under a striped parachute.</summary>
    public static VectorSprite GoldenParachute()
    {
        // The canopy is three wedges of 60 degrees, with inner radius 0 to fill them. Arc angles
        // count clockwise from straight up, so -90 to 90 is the upper half. The strings end at y =
        // 68 and 70, below the bag's top at 64, and the bag is drawn after them to hide their
        // ends.
        return new IconPen()
            .Arc(50, 42, 0, 40, s_gold, -90, -30)
            .Arc(50, 42, 0, 40, Pigments.Cream, -30, 30)
            .Arc(50, 42, 0, 40, s_gold, 30, 90)
            .Details()
            .Bar(12, 42, 44, 70, Pigments.Ink, 2.5f)
            .Bar(88, 42, 56, 70, Pigments.Ink, 2.5f)
            .Bar(50, 42, 50, 68, Pigments.Ink, 2.5f)
            .Bodies()
            .Circle(50, 80, 16, s_bill)
            .Tri(40, 66, 60, 66, 50, 74, s_billDark)
            .Details()
            .Bar(50, 72, 50, 90, Pigments.Cream, 3f)
            .Arc(50, 81, 4, 7, Pigments.Cream, 200, 360)
            .Glint(30, 26, 5)
            .Glint(44, 76, 4)
            .Build();
    }

    /// <summary>Speed +2: a cup of coffee, steaming, with a lightning bolt.</summary>
    public static VectorSprite DoubleEspresso()
    {
        // Each wisp of steam is two bars that share a point at y = 28. The lightning bolt is three
        // overlapping pieces, the last bridging the joint between the upper and the lower one, so
        // they have to be moved together. The handle's arc from 20 to 160 degrees opens toward the
        // cup.
        return new IconPen()
            .Ellipse(44, 86, 34, 7, Pigments.Metal)
            .Arc(70, 62, 7, 14, Pigments.White, 20, 160)
            .Box(20, 46, 48, 38, Pigments.White, 12)
            .Details()
            .Ellipse(44, 49, 22, 5, Pigments.Patty)
            .Bar(34, 38, 30, 28, Pigments.Snow, 4)
            .Bar(30, 28, 34, 18, Pigments.Snow, 4)
            .Bar(50, 38, 46, 28, Pigments.Snow, 4)
            .Bar(46, 28, 50, 18, Pigments.Snow, 4)
            .Bodies()
            .Poly(Pigments.Lemon, 80, 8, 94, 8, 86, 26)
            .Poly(Pigments.Lemon, 78, 24, 96, 24, 80, 48)
            .Poly(Pigments.Lemon, 86, 8, 90, 24, 78, 26)
            .Glint(28, 56, 4)
            .Build();
    }

    /// <summary>Speed +8: a rocket with its flame.</summary>
    public static VectorSprite RocketFuel()
    {
        // Fins and flame come before the hull, which reaches down to y = 80 and so covers the
        // flame's upper edge at 76. The porthole is a circle of 8 under one of 5.5, which leaves a
        // rim 2.5 wide.
        return new IconPen()
            .Tri(36, 56, 20, 80, 38, 76, Pigments.Red)
            .Tri(64, 56, 80, 80, 62, 76, Pigments.Red)
            .Tri(40, 76, 60, 76, 50, 98, Pigments.Orange)
            .Ellipse(50, 44, 16, 36, Pigments.Snow)
            .Poly(Pigments.Red, 38, 22, 50, 6, 62, 22, 50, 18)
            .Details()
            .Tri(44, 78, 56, 78, 50, 90, Pigments.Lemon)
            .Circle(50, 40, 8, Pigments.Steel)
            .Circle(50, 40, 5.5f, Pigments.Sky)
            .Box(38, 60, 24, 5, Pigments.Steel, 2)
            .Glint(42, 28, 4)
            .Build();
    }

    /// <summary>The television perk: a television shining with stars.</summary>
    public static VectorSprite BigScreen()
    {
        // The legs start at y = 78, inside the cabinet that ends at 82, and are drawn first so
        // that it hides their tops. The screen stops at x = 76, which leaves a strip up to 90 for
        // the two knobs centred at 83.
        return new IconPen()
            .Details()
            .Bar(40, 24, 28, 8, Pigments.Steel, 3)
            .Bar(60, 24, 72, 8, Pigments.Steel, 3)
            .Bodies()
            .Bar(26, 78, 22, 92, Pigments.WoodDark, 5)
            .Bar(74, 78, 78, 92, Pigments.WoodDark, 5)
            .Box(10, 24, 80, 58, Pigments.Wood, 10)
            .Details()
            .Box(16, 30, 60, 46, Pigments.Screen, 6)
            .Star(46, 52, 15, 6.5f, Pigments.Lemon)
            .Star(28, 38, 6, 2.5f, Pigments.White)
            .Star(66, 66, 5, 2f, Pigments.White)
            .Circle(83, 40, 3.5f, Pigments.Cream)
            .Circle(83, 52, 3.5f, Pigments.Cream)
            .GlintBar(20, 34, 30, 34, 3)
            .Build();
    }

    /// <summary>The bite perk: a bird pecking at crumbs.</summary>
    public static VectorSprite Breadcrumbs()
    {
        // The tail is drawn before the body, which covers its root, while the beak comes after the
        // head and starts inside its edge, at 78 against 82. The legs begin at y = 74, the body's
        // lowest point.
        return new IconPen()
            .Tri(26, 50, 6, 40, 12, 64, Pigments.Blue)
            .Ellipse(44, 56, 26, 18, Pigments.Sky)
            .Circle(68, 42, 14, Pigments.Sky)
            .Tri(78, 36, 96, 44, 78, 50, Pigments.Orange)
            .Circle(84, 84, 5, Pigments.Wood)
            .Circle(70, 88, 4, Pigments.Wood)
            .Circle(94, 90, 3.5f, Pigments.Wood)
            .Details()
            .Ellipse(38, 56, 14, 8, Pigments.Blue, -15f)
            .Circle(71, 39, 3.5f, Pigments.Ink)
            .Bar(40, 74, 38, 86, Pigments.Orange, 3)
            .Bar(50, 74, 52, 86, Pigments.Orange, 3)
            .Glint(62, 34, 3.5f)
            .Build();
    }

    /// <summary>One hour: an hourglass running.</summary>
    public static VectorSprite LongLunch()
    {
        // The two glass halves meet at 50, 50, and the stream of sand runs from 48 to 72 through
        // that neck into the heap, whose tip is at 68. The wooden caps come last because they
        // cover the flat ends of the glass at 16 and 84.
        return new IconPen()
            .Tri(26, 16, 74, 16, 50, 50, Pigments.Glass)
            .Tri(50, 50, 26, 84, 74, 84, Pigments.Glass)
            .Details()
            .Tri(36, 30, 64, 30, 50, 46, Pigments.Lemon)
            .Bar(50, 48, 50, 72, Pigments.Lemon, 2.5f)
            .Tri(50, 68, 34, 84, 66, 84, Pigments.Orange)
            .Bodies()
            .Box(18, 8, 64, 10, Pigments.Wood, 4)
            .Box(18, 82, 64, 10, Pigments.Wood, 4)
            .GlintBar(32, 20, 40, 30, 3)
            .Build();
    }

    /// <summary>One day: a calendar page with the sun on it.</summary>
    public static VectorSprite DayOff()
    {
        // The red header takes two boxes: the first rounds all its corners, and the second, with
        // radius 0, squares off the lower ones at y = 30 to 38. The eight rays are placed by hand
        // around the sun's centre at 50, 64, so moving the sun means moving each of them.
        return new IconPen()
            .Box(12, 18, 76, 72, Pigments.Paper, 8)
            .Details()
            .Box(12, 18, 76, 20, Pigments.Red, 8)
            .Box(12, 30, 76, 8, Pigments.Red, 0)
            .Bodies()
            .Bar(32, 10, 32, 26, Pigments.Steel, 6)
            .Bar(68, 10, 68, 26, Pigments.Steel, 6)
            .Details()
            .Circle(50, 64, 13, Pigments.Lemon)
            .Bar(50, 44, 50, 48, Pigments.Orange, 3.5f)
            .Bar(50, 80, 50, 84, Pigments.Orange, 3.5f)
            .Bar(30, 64, 34, 64, Pigments.Orange, 3.5f)
            .Bar(66, 64, 70, 64, Pigments.Orange, 3.5f)
            .Bar(36, 50, 39, 53, Pigments.Orange, 3.5f)
            .Bar(64, 50, 61, 53, Pigments.Orange, 3.5f)
            .Bar(36, 78, 39, 75, Pigments.Orange, 3.5f)
            .Bar(64, 78, 61, 75, Pigments.Orange, 3.5f)
            .Glint(22, 26, 3)
            .Build();
    }

    /// <summary>One week: a striped beach umbrella on the sand.</summary>
    public static VectorSprite BeachWeek()
    {
        // Five wedges of 36 degrees fill the canopy's 180, red at both ends. The pole's top at y =
        // 36 lies under the canopy's lower edge at 40 and is drawn earlier, so the canopy hides
        // it.
        return new IconPen()
            .Ellipse(50, 88, 44, 8, Pigments.Lemon)
            .Bar(50, 36, 56, 86, Pigments.Wood, 5)
            .Arc(48, 40, 0, 40, Pigments.Red, -90, -54)
            .Arc(48, 40, 0, 40, Pigments.Snow, -54, -18)
            .Arc(48, 40, 0, 40, Pigments.Red, -18, 18)
            .Arc(48, 40, 0, 40, Pigments.Snow, 18, 54)
            .Arc(48, 40, 0, 40, Pigments.Red, 54, 90)
            .Details()
            .Circle(84, 16, 9, Pigments.Lemon)
            .Glint(24, 28, 4)
            .Build();
    }

    /// <summary>The money pile of the welcome-back board: 0 a small heap, 1 a heap with stacks, 2 a mountain with bills.</summary>
    public static VectorSprite MoneyPile(int size)
    {
        var pen = new IconPen();
        // Half the heap's width, and below it the height. OfflineBoardView passes 0 to 2, one for
        // each tier of time away.
        var rx = size switch { 0 => 32f, 1 => 38f, _ => 46f };
        var ry = size switch { 0 => 22f, 1 => 30f, _ => 40f };
        // The bills come before the heap so that it covers their lower parts and they seem to
        // stick out of it.
        if (size >= 2)
        {
            pen.Box(6, 50, 36, 20, s_bill, 3).Box(58, 44, 36, 20, s_bill, 3);
            // The discs sit at the bills' centres, such as 6 + 18 = 24 and 50 + 10 = 60. Bodies is
            // restored at the end because Mound and Stack draw in whatever mode the pen is in.
            pen.Details().Circle(24, 60, 5, s_billDark).Circle(76, 54, 5, s_billDark).Bodies();
        }
        Mound(pen, 50, 94, rx, ry, s_gold);
        if (size >= 1)
        {
            // Stands just outside the heap's edge on the same ground line, 94. Size 1 gets 3 coins
            // on the left and 4 on the right, size 2 gets 4 and 5.
            Stack(pen, 50 - rx - 2, 94, size + 2);
            Stack(pen, 50 + rx + 2, 94, size + 3);
        }
        pen.Details();
        // Coins lying on the heap's face catch the light.
        for (var k = 0; k < 3 + 2 * size; k++)
        {
            // Spreads the 3, 5 or 7 coins evenly over the middle 60 % of the heap. Size 0 gives x
            // = 30.8, 50 and 69.2, and the divisor is the count less one, so the last coin lands
            // on the right end.
            var x = 50f - rx * 0.6f + k * (1.2f * rx / (2 + 2 * size));
            // Alternates between a low and a high row: for size 0, y is 86.3 for even coins and
            // 80.8 for odd ones.
            var y = 94f - ry * (k % 2 == 0 ? 0.35f : 0.6f);
            pen.Ellipse(x, y, 6, 3, Pigments.Lemon);
        }
        return pen.Glint(50 - rx * 0.35f, 94 - ry * 0.75f, 3f).Build();
    }

    /// <summary>A heap: the upper half of an ellipse standing on <paramref name="baseY"/>.</summary>
    private static void Mound(IconPen pen, float cx, float baseY, float rx, float ry, Color color)
    {
        const int Points = 16;
        // Holds x and y in turn for 17 points, since 16 segments need both ends of the curve.
        var xy = new float[(Points + 1) * 2];
        for (var i = 0; i <= Points; i++)
        {
            // Runs from 0 to pi, so the outline starts at the right foot, passes the top at i = 8
            // and ends at the left foot. For size 0 these are 82, 94, then 50, 72, then 18, 94;
            // the polygon's closing edge is the flat base.
            var a = MathF.PI * i / Points;
            xy[2 * i] = cx + MathF.Cos(a) * rx;
            xy[2 * i + 1] = baseY - MathF.Sin(a) * ry;
        }
        pen.Poly(color, xy);
    }

    /// <summary>A stack of <paramref name="count"/> coins standing on <paramref name="baseY"/>.</summary>
    private static void Stack(IconPen pen, float cx, float baseY, int count)
    {
        for (var k = 0; k < count; k++)
        {
            // The first coin's lower edge rests on baseY, and each further one sits exactly 7
            // higher: from 94 the edges start at 87, 80, 73.
            var y = baseY - 7f - k * 7f;
            pen.Box(cx - 10, y, 20, 7, s_goldDark, 3).Ellipse(cx, y, 10, 3.5f, s_gold);
        }
    }

    /// <summary>The guide of the first-diamond tip: a cat's face.</summary>
    public static VectorSprite GuideCat()
    {
        // Ears and head share one colour so that they read as a single shape.
        var fur = Pigments.Orange;
        // The face mirrors around x = 50, so a change at x on one side needs its twin at 100 - x.
        // The eye highlights are the exception, both shifted 2 to the right so that the light
        // comes from one side. The mouth is two lower half rings, from 90 to 270 degrees, which
        // meet under the nose's tip at y = 68.
        return new IconPen()
            .Tri(16, 42, 22, 8, 46, 28, fur)
            .Tri(84, 42, 78, 8, 54, 28, fur)
            .Circle(50, 56, 36, fur)
            .Details()
            .Tri(22, 34, 25, 16, 38, 28, Pigments.Pink)
            .Tri(78, 34, 75, 16, 62, 28, Pigments.Pink)
            .Ellipse(50, 70, 18, 13, Pigments.Cream)
            .Circle(36, 52, 6, Pigments.Ink)
            .Circle(64, 52, 6, Pigments.Ink)
            .Circle(38, 50, 2, Pigments.White)
            .Circle(66, 50, 2, Pigments.White)
            .Tri(45, 62, 55, 62, 50, 68, Pigments.Pink)
            .Arc(45, 68, 3, 5.5f, Pigments.Ink, 90, 270)
            .Arc(55, 68, 3, 5.5f, Pigments.Ink, 90, 270)
            .Bar(26, 66, 8, 62, Pigments.Ink, 1.5f)
            .Bar(26, 70, 8, 72, Pigments.Ink, 1.5f)
            .Bar(74, 66, 92, 62, Pigments.Ink, 1.5f)
            .Bar(74, 70, 92, 72, Pigments.Ink, 1.5f)
            .Glint(32, 36, 4)
            .Build();
    }

    /// <summary>The owned badge of a perk: a green disc with a check mark.</summary>
    public static VectorSprite Owned() => new VectorSprite(40, 40)
        .Circle(20, 21, 18, Color.FromHex("#2B8F4A"))
        .Circle(20, 19, 18, Palette.Token)
        .Line(new(11, 20), new(18, 27), 5f, Color.White)
        .Line(new(18, 27), new(30, 13), 5f, Color.White)
        .Circle(11, 20, 2.5f, Color.White)
        .Circle(18, 27, 2.5f, Color.White)
        .Circle(30, 13, 2.5f, Color.White);

    /// <summary>The ad button's play symbol: a white triangle on a round face.</summary>
    public static VectorSprite Play() => new VectorSprite(40, 40)
        .Circle(20, 20, 19, Color.White)
        .Triangle(new(15, 11), new(30, 20), new(15, 29), Color.FromHex("#2B8F4A"));

    /// <summary>The pointer of the first-diamond tip: a fat arrow pointing down.</summary>
    public static VectorSprite PointerArrow() => new VectorSprite(40, 48)
        .Rect(12, 0, 16, 24, Palette.Diamond)
        .Triangle(new(0, 22), new(40, 22), new(20, 46), Palette.Diamond)
        .Rect(15, 2, 4, 18, Color.White.WithAlpha(0.5f));
}
