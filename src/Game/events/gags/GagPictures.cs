/*
 * Builds each picture of the tap gags as a chain of shapes on a new VectorSprite; nothing is
 * cached, so two calls give two sprites. Coordinates lie in the sprite's own box with y growing
 * downwards, and later shapes cover earlier ones, so the order of the calls is part of the
 * picture. GagsView gives the sprites their place and size on the screen. The methods share only
 * the fixed colours below.
 */
using System.Numerics;
using Engine.Graphics;
using Game.Ui;

namespace Game.Events.Gags;

/// <summary>The tap gags' pictures: the president on his balcony, the shoe and the tesseract.</summary>
public static class GagPictures
{
    private static readonly Color s_skin = Color.FromHex("#F2C29B");
    private static readonly Color s_hair = Color.FromHex("#D8DCE6");
    private static readonly Color s_suit = Color.FromHex("#243A6B");
    private static readonly Color s_stone = Color.FromHex("#C9BFAE");
    private static readonly Color s_stoneShade = Color.FromHex("#9A8F7E");
    private static readonly Color s_leather = Color.FromHex("#7A4A25");
    private static readonly Color s_sole = Color.FromHex("#3A2A20");
    /// <summary>
    /// Comes from the game's palette, so a change there recolours both the cube and the glow behind
    /// it.
    /// </summary>
    private static readonly Color s_cyan = Palette.Diamond;
    private static readonly Color s_violet = Palette.Prestige;

    /// <summary>The president from the waist up, waving to the street, in a 80 x 90 box.</summary>
    public static VectorSprite President()
    {
        // Painted from back to front: the waving arm goes under the suit, and the neck and ears go
        // under the head, which hides their inner edges. Ring angles count from straight up: -100
        // to 100 lays the hair over the crown, while 110 to 250 is centred on 180 and gives the
        // smile. The hair ring's outer radius of 18 reaches one unit past the head's 17, so no
        // skin shows outside it.
        var s = new VectorSprite(80, 90)
            .Line(new Vector2(64, 56), new Vector2(74, 30), 9, s_suit)
            .Circle(74, 26, 5.5f, s_skin)
            .RoundedRect(12, 50, 56, 44, 14, s_suit)
            .Triangle(new Vector2(33, 50), new Vector2(47, 50), new Vector2(40, 66), Pigments.White)
            .Polygon(Pigments.Red, new Vector2(38, 52), new Vector2(42, 52), new Vector2(44, 70), new Vector2(40, 76), new Vector2(36, 70))
            .Line(new Vector2(16, 56), new Vector2(62, 88), 6, Palette.Gold)
            .Circle(54, 60, 3, Palette.Gold)
            .Rect(35, 40, 10, 12, Color.FromHex("#D9A27C"))
            .Circle(23, 28, 4, s_skin)
            .Circle(57, 28, 4, s_skin)
            .Circle(40, 26, 17, s_skin)
            .Ring(40, 26, 12, 18, s_hair, -100f, 100f)
            .Circle(31, 12, 7, s_hair)
            .Circle(42, 10, 7, s_hair)
            .Circle(34, 27, 2.2f, Pigments.Ink)
            .Circle(46, 27, 2.2f, Pigments.Ink)
            .Line(new Vector2(30, 21.5f), new Vector2(37, 21.5f), 2, Pigments.Ink)
            .Line(new Vector2(43, 21.5f), new Vector2(50, 21.5f), 2, Pigments.Ink)
            .Ring(40, 31, 5, 7.5f, Pigments.Ink, 110f, 250f)
            .Circle(33, 15, 4, Color.White.WithAlpha(0.35f));
        return s;
    }

    /// <summary>His residence: a facade with an arched, lit door onto the balcony and windows below, in a 124 x 232 box.</summary>
    public static VectorSprite Facade()
    {
        var wall = Color.FromHex("#4A5088");
        var door = Color.FromHex("#2C3060");
        var light = Color.FromHex("#F5D76E");
        // The arch is a circle as wide as the door below it: the door spans x 30 to 94, so the
        // centre is 62 and the radius 32. The lit part repeats this 6 units further in, with
        // radius 26. Change a rectangle and its circle together, or the arch no longer meets the
        // door's sides.
        var s = new VectorSprite(124, 232)
            .Rect(0, 8, 124, 224, wall)
            .RoundedRect(-4, 0, 132, 12, 4, Color.FromHex("#5B629E"))
            .Rect(30, 40, 64, 80, door)
            .Circle(62, 40, 32, door)
            .Rect(36, 46, 52, 74, light.WithAlpha(0.35f))
            .Circle(62, 46, 26, light.WithAlpha(0.35f))
            .Rect(6, 30, 16, 24, light.WithAlpha(0.75f))
            .Rect(102, 30, 16, 24, light.WithAlpha(0.75f));
        // Gives two rows of windows, at y 150 and 190; the next step, 230, ends the loop.
        for (var y = 150f; y < 220f; y += 40f)
        {
            // The returned sprite is dropped, so the loop relies on the shape methods adding to s
            // itself. The side windows are brighter than the middle one.
            s.Rect(14, y, 18, 24, light.WithAlpha(0.6f))
                .Rect(53, y, 18, 24, light.WithAlpha(0.25f))
                .Rect(92, y, 18, 24, light.WithAlpha(0.6f));
        }
        return s;
    }

    /// <summary>The balcony he stands on, drawn in front of him, in a 112 x 48 box.</summary>
    public static VectorSprite Balcony()
    {
        var s = new VectorSprite(112, 48)
            .RoundedRect(0, 2, 112, 8, 4, s_stone);
        // Eight balusters, at x 8, 22 and so on up to 106. Each is 7 wide, with its right-hand 2
        // units shaded.
        for (var x = 8f; x < 108f; x += 14f)
        {
            s.RoundedRect(x, 10, 7, 24, 3, s_stone)
                .Rect(x + 5, 10, 2, 24, s_stoneShade);
        }
        // Added after the balusters because they run down to y 34 and this slab starts at 32, so
        // it covers their feet.
        return s.RoundedRect(0, 32, 112, 10, 4, s_stone)
            .Rect(0, 40, 112, 4, s_stoneShade)
            .Triangle(new Vector2(20, 44), new Vector2(92, 44), new Vector2(56, 48), s_stoneShade)
            .Rect(4, 3, 60, 2, Color.White.WithAlpha(0.4f));
    }

    /// <summary>A brown leather shoe, toe to the left, in a 60 x 34 box.</summary>
    public static VectorSprite Shoe() => new VectorSprite(60, 34)
        .RoundedRect(2, 24, 56, 8, 4, s_sole)
        .RoundedRect(36, 4, 20, 24, 6, s_leather)
        .RoundedRect(4, 14, 44, 14, 7, s_leather)
        .Circle(12, 21, 8, s_leather)
        .RoundedRect(38, 2, 16, 5, 2.5f, IconPen.Shade(s_leather, 0.7f))
        .Line(new Vector2(30, 14), new Vector2(38, 10), 2, Pigments.Cream)
        .Line(new Vector2(32, 18), new Vector2(40, 14), 2, Pigments.Cream)
        .Circle(14, 18, 3, Color.White.WithAlpha(0.35f));

    /// <summary>The tesseract: a cube inside a cube, every corner joined, in cyan and violet.</summary>
    public static VectorSprite Cube()
    {
        // Both squares list their corners in the same order, from the top left by way of the top
        // right. The loops below pair corners by index, so reordering one array alone would cross
        // the joining lines.
        var outer = new[] { new Vector2(14, 26), new Vector2(70, 14), new Vector2(86, 72), new Vector2(28, 86) };
        var inner = new[] { new Vector2(36, 38), new Vector2(62, 33), new Vector2(68, 58), new Vector2(42, 64) };
        var s = new VectorSprite(100, 100)
            .Polygon(s_violet.WithAlpha(0.25f), outer)
            .Polygon(s_cyan.WithAlpha(0.35f), inner);
        for (var i = 0; i < 4; i++)
        {
            s.Line(outer[i], inner[i], 3, s_violet);
        }
        for (var i = 0; i < 4; i++)
        {
            // The remainder closes the outline: for i = 3 the next corner is 0.
            s.Line(outer[i], outer[(i + 1) % 4], 4, s_cyan)
                .Line(inner[i], inner[(i + 1) % 4], 3, Pigments.White);
        }
        for (var i = 0; i < 4; i++)
        {
            // The dots come last so that they cover the line ends meeting at each corner.
            s.Circle(outer[i].X, outer[i].Y, 4, Pigments.White)
                .Circle(inner[i].X, inner[i].Y, 3, s_cyan);
        }
        return s;
    }

    /// <summary>The soft light around the tesseract, brightest in the middle.</summary>
    public static VectorSprite Glow()
    {
        var s = new VectorSprite(100, 100);
        // Eight discs of radius 50, 44 and so on down to 8 lie over each other. The rim gets one
        // layer of 0.12, while the middle gets all eight, about 1 - 0.88^8 = 0.64 opaque.
        for (var r = 50f; r > 6f; r -= 6f)
        {
            s.Circle(50, 50, r, s_cyan.WithAlpha(0.12f));
        }
        return s;
    }
}
