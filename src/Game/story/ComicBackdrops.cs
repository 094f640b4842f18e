/*
 * Paints the comic backgrounds as vector sprites made of flat shapes, where later shapes cover
 * earlier ones, so the order of the calls is the depth of the scene. Large shapes are placed by
 * fractions of the width and height, with y growing downwards, while small details keep fixed
 * sizes. ComicBook hands these methods to its Panel helper, which calls them with the frame's size
 * less its border. Skyline and Stars are shared helpers that draw into the sprite they are given.
 * Nothing is random, so the same size yields the same picture.
 */
using System.Numerics;
using Engine.Graphics;
using Game.Ui;

namespace Game.Story;

/// <summary>The backgrounds of the comic frames, each drawn to its frame's size.</summary>
internal static class ComicBackdrops
{
    private static readonly Color s_building = Color.FromHex("#2A2D4F");
    /// <summary>
    /// Also colours the dashes on the road in Arrival, so a change here shows in more than the
    /// windows.
    /// </summary>
    private static readonly Color s_window = Palette.Gold;
    private static readonly Color s_snow = Color.FromHex("#F7FBFF");

    /// <summary>A city street at dusk with the bus pulling away.</summary>
    public static VectorSprite Arrival(float w, float h)
    {
        // The sprite is kept in a variable because Skyline has to draw between two chains: after
        // the sky and the sun, which the houses may cover, and before the road, whose top edge is
        // the same 0.78 of the height that the houses stand on.
        var s = new VectorSprite(w, h)
            .Gradient(0, 0, w, h, Color.FromHex("#4B3F8C"), Color.FromHex("#F2A65A"))
            .Circle(w * 0.78f, h * 0.3f, 40, Color.FromHex("#FFD27A"));
        Skyline(s, w, h * 0.78f, 8, 0.55f);
        return s
            .Rect(0, h * 0.78f, w, h * 0.22f, Color.FromHex("#1A1C33"))
            .Rect(w * 0.05f, h * 0.88f, w * 0.12f, 4, s_window)
            .Rect(w * 0.3f, h * 0.88f, w * 0.12f, 4, s_window)
            .Rect(w * 0.55f, h * 0.88f, w * 0.12f, 4, s_window)
            .RoundedRect(w * 0.68f, h * 0.5f, w * 0.3f, h * 0.3f, 14, Color.FromHex("#F5A623"))
            .Rect(w * 0.7f, h * 0.55f, w * 0.26f, h * 0.1f, Color.FromHex("#7FA6DA"))
            .Circle(w * 0.74f, h * 0.8f, 12, Color.FromHex("#2A2430"))
            .Circle(w * 0.92f, h * 0.8f, 12, Color.FromHex("#2A2430"))
            .Rect(w * 0.08f, h * 0.42f, 5, h * 0.36f, Color.FromHex("#8A8FA8"))
            .Circle(w * 0.08f + 2.5f, h * 0.42f, 14, Color.FromHex("#3FB67A"));
    }

    /// <summary>Where the road forks: a green way and a purple way.</summary>
    public static VectorSprite Crossroads(float w, float h)
    {
        var road = Color.FromHex("#5A5470");
        // The trunk narrows from 0.16 of the width at the bottom edge to 0.06 at three quarters of
        // the height, where both branches start from its two halves and meet at the middle,
        // leaving no gap. The two arrow boards are blank here: ComicBook lays the words GOOD and
        // EVIL over them with boxes in fixed units, so moving a board means moving its sign as
        // well.
        return new VectorSprite(w, h)
            .Gradient(0, 0, w, h * 0.55f, Color.FromHex("#5E8FD0"), Color.FromHex("#CFE3F6"))
            .Rect(0, h * 0.55f, w * 0.5f, h * 0.45f, Color.FromHex("#4CAF50"))
            .Rect(w * 0.5f, h * 0.55f, w * 0.5f, h * 0.45f, Color.FromHex("#5E2F8F"))
            .Polygon(road, new Vector2(w * 0.42f, h), new Vector2(w * 0.58f, h), new Vector2(w * 0.53f, h * 0.75f), new Vector2(w * 0.47f, h * 0.75f))
            .Polygon(road, new Vector2(w * 0.47f, h * 0.75f), new Vector2(w * 0.5f, h * 0.75f), new Vector2(w * 0.2f, h * 0.55f), new Vector2(w * 0.14f, h * 0.55f))
            .Polygon(road, new Vector2(w * 0.5f, h * 0.75f), new Vector2(w * 0.53f, h * 0.75f), new Vector2(w * 0.86f, h * 0.55f), new Vector2(w * 0.8f, h * 0.55f))
            .Rect(w * 0.5f - 3, h * 0.2f, 6, h * 0.5f, Color.FromHex("#8A5A3C"))
            .Polygon(Palette.Good, new Vector2(w * 0.1f, h * 0.24f), new Vector2(w * 0.49f, h * 0.24f), new Vector2(w * 0.49f, h * 0.36f), new Vector2(w * 0.1f, h * 0.36f), new Vector2(w * 0.04f, h * 0.3f))
            .Polygon(Palette.Evil, new Vector2(w * 0.51f, h * 0.38f), new Vector2(w * 0.9f, h * 0.38f), new Vector2(w * 0.96f, h * 0.44f), new Vector2(w * 0.9f, h * 0.5f), new Vector2(w * 0.51f, h * 0.5f));
    }

    /// <summary>The park in the evening: a tree, a lamp and the path.</summary>
    public static VectorSprite Park(float w, float h)
    {
        // This scene serves both a tall frame in the first comic and a wide one in the end comic.
        // The tree's crown takes its radius from the width, so at 528 wide it is about 90 units
        // and reaches past the top edge of a 250-unit frame. The lamp's circles are shifted by
        // 2.5, half the width of its 5-unit post, to sit centred on it.
        return new VectorSprite(w, h)
            .Gradient(0, 0, w, h, Color.FromHex("#3A4A8C"), Color.FromHex("#E8A07A"))
            .Rect(0, h * 0.7f, w, h * 0.3f, Color.FromHex("#3E8E5E"))
            .Rect(0, h * 0.84f, w, h * 0.06f, Color.FromHex("#C9B48A"))
            .Rect(w * 0.8f, h * 0.3f, 12, h * 0.42f, Color.FromHex("#6B4A32"))
            .Circle(w * 0.82f, h * 0.26f, w * 0.17f, Color.FromHex("#2F7A4A"))
            .Circle(w * 0.7f, h * 0.32f, w * 0.12f, Color.FromHex("#388C56"))
            .Rect(w * 0.12f, h * 0.36f, 5, h * 0.36f, Color.FromHex("#3A3450"))
            .Circle(w * 0.12f + 2.5f, h * 0.35f, 9, Color.FromHex("#FFE9A8"))
            .Circle(w * 0.12f + 2.5f, h * 0.35f, 18, Color.FromHex("#FFE9A8").WithAlpha(0.25f));
    }

    /// <summary>A lemonade stand on a sunny pavement.</summary>
    public static VectorSprite Stand(float w, float h)
    {
        var wood = Color.FromHex("#C98A4E");
        var lemon = Color.FromHex("#FFE066");
        // The posts go in before the counter, which hides their lower ends. The right post starts
        // 8 units, its own width, left of 0.7 so that it ends there and mirrors the left one.
        var s = new VectorSprite(w, h)
            .Gradient(0, 0, w, h, Color.FromHex("#7EC8F2"), Color.FromHex("#E6F4FB"))
            .Circle(w * 0.15f, h * 0.18f, 30, Color.FromHex("#FFE27A"))
            .Rect(0, h * 0.78f, w, h * 0.22f, Color.FromHex("#B8BCC8"))
            .Rect(w * 0.3f, h * 0.35f, 8, h * 0.45f, IconPen.Shade(wood))
            .Rect(w * 0.7f - 8, h * 0.35f, 8, h * 0.45f, IconPen.Shade(wood))
            .RoundedRect(w * 0.26f, h * 0.55f, w * 0.48f, h * 0.25f, 8, wood)
            .RoundedRect(w * 0.26f, h * 0.55f, w * 0.48f, 10, 5, IconPen.Light(wood));
        // Six stripes share the counter's width of 0.48, so each is 0.08 of the frame and the
        // awning ends flush with the counter at 0.74. Even stripes are yellow and odd ones white.
        var stripe = w * 0.48f / 6f;
        for (var i = 0; i < 6; i++)
        {
            s.Rect(w * 0.26f + i * stripe, h * 0.26f, stripe, h * 0.1f, i % 2 == 0 ? Color.FromHex("#FFD23F") : Color.White);
        }
        return s
            .RoundedRect(w * 0.3f, h * 0.46f, 26, 30, 6, Color.FromHex("#CFEFFF"))
            .RoundedRect(w * 0.3f + 3, h * 0.5f, 20, 22, 4, lemon)
            .Circle(w * 0.5f, h * 0.52f, 9, lemon)
            .Circle(w * 0.56f, h * 0.52f, 9, lemon)
            .Circle(w * 0.53f, h * 0.48f, 9, lemon)
            .RoundedRect(w * 0.6f, h * 0.42f, w * 0.12f, h * 0.1f, 4, Color.White)
            .Circle(w * 0.66f, h * 0.47f, 8, Palette.Gold);
    }

    /// <summary>A warm street corner with a crate to sit on.</summary>
    public static VectorSprite Corner(float w, float h) => new VectorSprite(w, h)
        .Gradient(0, 0, w, h, Color.FromHex("#F2B880"), Color.FromHex("#F7E2C6"))
        .Rect(0, 0, w * 0.2f, h * 0.78f, Color.FromHex("#C86A4A"))
        .Rect(w * 0.2f, 0, 6, h * 0.78f, Color.FromHex("#A8553A"))
        .Rect(0, h * 0.78f, w, h * 0.22f, Color.FromHex("#9A8F8A"))
        .RoundedRect(w * 0.35f, h * 0.62f, w * 0.4f, h * 0.18f, 4, Color.FromHex("#B07A48"))
        .Rect(w * 0.35f, h * 0.7f, w * 0.4f, 4, Color.FromHex("#8A5A34"));

    /// <summary>The skyline the hero dreams of, gold raining on it.</summary>
    public static VectorSprite Dream(float w, float h)
    {
        var s = new VectorSprite(w, h).Gradient(0, 0, w, h, Palette.NightTop, Palette.NightBottom);
        Stars(s, w, h * 0.5f);
        // The houses come after the stars and hide those behind them; the full height as ground
        // stands them on the bottom edge.
        Skyline(s, w, h, 6, 0.75f);
        for (var i = 0; i < 7; i++)
        {
            var x = w * (0.1f + i * 0.13f);
            // The remainders run 0, 2, 4, 1, 3, 0, 2, so the coins hang at 0.12, 0.26, 0.40, 0.19,
            // 0.33, 0.12 and 0.26 of the height and look scattered without random numbers.
            var y = h * (0.12f + (i * 37 % 5) * 0.07f);
            // The darker disc lies 2 units lower and is drawn first, so only a thin rim of it
            // shows under the coin.
            s.Circle(x, y + 2, 8, Color.FromHex("#B98512")).Circle(x, y, 8, Palette.Gold);
        }
        return s;
    }

    /// <summary>A snowy runway under a pale sky.</summary>
    public static VectorSprite Runway(float w, float h)
    {
        // Each hill is a ring with no hole, centred on the bottom edge and swept over half a turn;
        // going on to 450 lets the sweep pass 360 in one piece. The snow follows and buries the
        // feet of the hills.
        var s = new VectorSprite(w, h)
            .Gradient(0, 0, w, h, Color.FromHex("#5E8FD0"), Color.FromHex("#CFE3F6"))
            .Ring(w * 0.72f, h, 0, h * 0.42f, Color.FromHex("#DDE8F4"), 270, 450)
            .Ring(w * 0.22f, h, 0, h * 0.34f, Color.FromHex("#E6EEF8"), 270, 450)
            .Rect(0, h * 0.84f, w, h * 0.16f, s_snow)
            .Rect(0, h * 0.9f, w, 6, Color.FromHex("#8A8FA8"));
        ReadOnlySpan<Vector2> flakes = [new(0.08f, 0.12f), new(0.25f, 0.45f), new(0.9f, 0.18f), new(0.62f, 0.1f), new(0.42f, 0.58f), new(0.94f, 0.52f)];
        for (var i = 0; i < flakes.Length; i++)
        {
            s.Circle(flakes[i].X * w, flakes[i].Y * h, 4, s_snow);
        }
        return s;
    }

    /// <summary>The arrivals hall: a tiled floor and a window onto the snow.</summary>
    public static VectorSprite Arrivals(float w, float h) => new VectorSprite(w, h)
        .Rect(0, 0, w, h, Color.FromHex("#D8DEE9"))
        .RoundedRect(w * 0.08f, h * 0.14f, w * 0.84f, h * 0.34f, 8, Color.FromHex("#9CC3E8"))
        .Rect(w * 0.08f, h * 0.38f, w * 0.84f, h * 0.1f, s_snow)
        .Rect(w * 0.5f - 2, h * 0.14f, 4, h * 0.34f, Color.FromHex("#8A8FA8"))
        .Rect(0, h * 0.72f, w, h * 0.28f, Color.FromHex("#B8BCC8"))
        .Rect(0, h * 0.72f, w, 4, Color.FromHex("#8A8FA8"));

    /// <summary>A snowy street of the second country, roofs with onion domes.</summary>
    public static VectorSprite SnowStreet(float w, float h)
    {
        // Both towers reach down to 0.81 of the height, just below the ground line at 0.8, and the
        // snow is painted last to cover their feet. Each tower body also overlaps the lower part
        // of its dome.
        var s = new VectorSprite(w, h).Gradient(0, 0, w, h, Color.FromHex("#2B3A6A"), Color.FromHex("#8CA8D8"));
        Skyline(s, w, h * 0.8f, 5, 0.5f);
        return s
            .Circle(w * 0.3f, h * 0.3f, 18, Color.FromHex("#D9453B"))
            .Triangle(new Vector2(w * 0.3f - 8, h * 0.25f), new Vector2(w * 0.3f + 8, h * 0.25f), new Vector2(w * 0.3f, h * 0.16f), Color.FromHex("#D9453B"))
            .Rect(w * 0.3f - 16, h * 0.31f, 32, h * 0.5f, Color.FromHex("#E9E4D4"))
            .Circle(w * 0.72f, h * 0.38f, 14, Palette.Gold)
            .Triangle(new Vector2(w * 0.72f - 6, h * 0.34f), new Vector2(w * 0.72f + 6, h * 0.34f), new Vector2(w * 0.72f, h * 0.27f), Palette.Gold)
            .Rect(w * 0.72f - 12, h * 0.39f, 24, h * 0.42f, Color.FromHex("#E9E4D4"))
            .Rect(0, h * 0.8f, w, h * 0.2f, s_snow);
    }

    /// <summary>The top of the tallest tower at night.</summary>
    public static VectorSprite Summit(float w, float h)
    {
        // Stars, houses and the roof are painted from far to near. The roof block runs from 0.72
        // to 1.02 of the height, past the bottom edge, and its gold ledge at 0.7 is what the hero
        // of the end comic stands on.
        var s = new VectorSprite(w, h).Gradient(0, 0, w, h, Color.FromHex("#0E1230"), Palette.NightBottom);
        Stars(s, w, h * 0.6f);
        Skyline(s, w, h, 9, 0.3f);
        return s.Circle(w * 0.82f, h * 0.2f, 26, Color.FromHex("#F4ECDC"))
            .RoundedRect(w * 0.3f, h * 0.72f, w * 0.4f, h * 0.3f, 6, Color.FromHex("#3A3F70"))
            .Rect(w * 0.28f, h * 0.7f, w * 0.44f, 8, Palette.Gold);
    }

    /// <summary>The city vanishing in a violet fog.</summary>
    public static VectorSprite Fog(float w, float h)
    {
        var fog = Color.FromHex("#B8A8D8");
        var s = new VectorSprite(w, h).Gradient(0, 0, w, h, Color.FromHex("#1B1A30"), Color.FromHex("#4A3F6E"));
        Skyline(s, w, h * 0.9f, 7, 0.2f);
        for (var i = 0; i < 6; i++)
        {
            // The centres are 0.19 of the width apart but the radius is 0.16, so neighbours
            // overlap and the fog thickens there. Alternating between 0.72 and 0.80 of the height
            // makes its upper edge uneven.
            s.Circle(w * (0.05f + i * 0.19f), h * (0.72f + (i % 2) * 0.08f), w * 0.16f, fog.WithAlpha(0.55f));
        }
        return s.Rect(0, h * 0.82f, w, h * 0.18f, fog.WithAlpha(0.8f));
    }

    /// <summary>
    /// Draws count houses of equal width standing on the line ground, with lit as the share of
    /// bright windows from 0 to 1. It changes the sprite in place, so callers must paint whatever
    /// belongs in front of the houses afterwards.
    /// </summary>
    private static void Skyline(VectorSprite s, float w, float ground, int count, float lit)
    {
        var width = w / count;
        for (var i = 0; i < count; i++)
        {
            // The remainders run 3, 0, 2, 4, 1 and then repeat, so houses measure 0.54, 0.30,
            // 0.46, 0.62 and 0.38 of the ground's y and the pattern starts again at the sixth.
            var height = ground * (0.3f + ((i * 7 + 3) % 5) * 0.08f);
            // Three units are left free on either side, which makes a gap of 6 between neighbours.
            var x = i * width + 3f;
            var top = ground - height;
            s.Rect(x, top, width - 6f, height, s_building);
            for (var y = top + 10f; y < ground - 14f; y += 18f)
            {
                // The limit keeps a 7-unit window at least 3 units inside the right wall; the
                // limit on y likewise keeps its 9 units more than 5 above the ground.
                for (var wx = x + 6f; wx < x + width - 16f; wx += 14f)
                {
                    // The cast applies to the sum alone, and its product with 31 gives a remainder
                    // from 0 to 99 that stands in for chance. A sum of 50 gives 1550 and so 50,
                    // which is lit at 0.55 but dark at 0.3. One window to the right shifts the
                    // remainder by 34 and one row down by 58, so lit windows do not line up in
                    // plain rows.
                    if (((int)(wx + y) * 31 % 100) < lit * 100f)
                    {
                        s.Rect(wx, y, 7, 9, s_window);
                    }
                }
            }
        }
    }

    private static void Stars(VectorSprite s, float w, float h)
    {
        for (var i = 0; i < 14; i++)
        {
            // Multiplying by 37 and 53, which share no factor with 100, gives the 14 stars
            // different columns and different rows: star 1 sits at 0.37 and 0.53, star 2 at 0.74
            // and 0.06. Every third star is larger.
            s.Circle(w * ((i * 37 % 100) / 100f), h * ((i * 53 % 100) / 100f), i % 3 == 0 ? 2.2f : 1.4f, Color.White.WithAlpha(0.8f));
        }
    }
}
