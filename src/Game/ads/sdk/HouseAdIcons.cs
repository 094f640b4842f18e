/*
 * Builds the four pictures the house adverts carry, each as a new 100 x 100 sprite filled shape by
 * shape. Later shapes cover earlier ones, so the order of the calls is part of the picture. The
 * drawing calls change the sprite in place and also return it, which allows both the long chains
 * and the loops that ignore the result.
 */
using System.Numerics;
using Engine.Graphics;

namespace Game.Ads.Sdk;

/// <summary>The pictures of the house adverts, drawn from shapes in a 100 x 100 box with the light from the top left.</summary>
internal static class HouseAdIcons
{
    private static readonly Color s_shine = Color.White.WithAlpha(0.4f);

    public static VectorSprite Bird()
    {
        var body = Color.FromHex("#F2F4FA");
        var wing = Color.FromHex("#C9D2E8");
        var beak = Color.FromHex("#F5A23B");
        var parcel = Color.FromHex("#B07A3C");
        // The string goes first so that the body hides its top end, (50, 56) being inside the
        // circle of radius 22 around (48, 40), and the parcel hides its lower end.
        return new VectorSprite(100, 100)
            .Line(new Vector2(50, 56), new Vector2(50, 70), 3, Color.FromHex("#6B5B45"))
            .RoundedRect(36, 68, 28, 24, 4, parcel)
            .Rect(48, 68, 4, 24, Color.FromHex("#E6C15A"))
            .Circle(48, 40, 22, body)
            .Circle(70, 30, 12, body)
            .Triangle(new Vector2(80, 27), new Vector2(95, 32), new Vector2(80, 36), beak)
            .Circle(73, 27, 3, Color.FromHex("#1B2140"))
            .Triangle(new Vector2(22, 30), new Vector2(52, 36), new Vector2(30, 58), wing)
            .Triangle(new Vector2(28, 44), new Vector2(8, 40), new Vector2(22, 54), wing)
            .Circle(40, 30, 5, s_shine);
    }

    public static VectorSprite Helix()
    {
        var strandA = Color.FromHex("#5ED47A");
        var strandB = Color.FromHex("#9B6BFF");
        var rung = Color.FromHex("#DDE3F5");
        var sprite = new VectorSprite(100, 100);
        const int Steps = 9;
        for (var i = 0; i < Steps; i++)
        {
            var y = 10f + i * 10f;
            // The angle runs from 0 to 6.4 radians, just over one turn: the swing is 0 at i = 0,
            // about 28 at i = 2 and about -28 at i = 6, so the strands cross near the middle.
            var swing = MathF.Sin(i * 0.8f) * 28f;
            sprite.Line(new Vector2(50 - swing, y), new Vector2(50 + swing, y), 3, rung);
        }
        // A second pass puts the beads over the rung ends; its y and swing must match those of the
        // first loop.
        for (var i = 0; i < Steps; i++)
        {
            var y = 10f + i * 10f;
            var swing = MathF.Sin(i * 0.8f) * 28f;
            sprite.Circle(50 - swing, y, 6, strandA).Circle(50 + swing, y, 6, strandB);
        }
        return sprite;
    }

    public static VectorSprite Gem()
    {
        var light = Color.FromHex("#A9EEFA");
        var mid = Color.FromHex("#3FD0F0");
        var dark = Color.FromHex("#1E8FB8");
        // The first polygon is the whole outline; the facets laid over it leave three triangles in
        // the middle tone.
        return new VectorSprite(100, 100)
            .Polygon(mid, new Vector2(24, 20), new Vector2(76, 20), new Vector2(94, 42), new Vector2(50, 92), new Vector2(6, 42))
            .Polygon(light, new Vector2(24, 20), new Vector2(50, 20), new Vector2(38, 42), new Vector2(6, 42))
            .Triangle(new Vector2(38, 42), new Vector2(62, 42), new Vector2(50, 92), light)
            .Polygon(dark, new Vector2(62, 42), new Vector2(94, 42), new Vector2(50, 92))
            .Triangle(new Vector2(50, 20), new Vector2(76, 20), new Vector2(62, 42), dark)
            .Circle(30, 28, 4, s_shine);
    }

    public static VectorSprite Rebirth()
    {
        var arrow = Color.FromHex("#C7AEFF");
        var star = Color.FromHex("#F5C542");
        // The second arc and arrowhead are the first pair turned half a circle about (50, 50): the
        // tip at (80, 20) becomes (20, 80).
        return new VectorSprite(100, 100)
            .Ring(50, 50, 32, 42, arrow, 200, 340)
            .Ring(50, 50, 32, 42, arrow, 20, 160)
            .Triangle(new Vector2(80, 20), new Vector2(96, 40), new Vector2(72, 42), arrow)
            .Triangle(new Vector2(20, 80), new Vector2(4, 60), new Vector2(28, 58), arrow)
            .Polygon(star, new Vector2(50, 30), new Vector2(56, 44), new Vector2(71, 45), new Vector2(59, 54),
                new Vector2(63, 69), new Vector2(50, 61), new Vector2(37, 69), new Vector2(41, 54), new Vector2(29, 45), new Vector2(44, 44));
    }
}
