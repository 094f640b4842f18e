using System.Numerics;
using Engine.Graphics;
using Engine.Scenes;
using Engine.Sprites;

namespace Game.Presentation;

/// <summary>The night city behind the hero: sky with stars and a moon, two rows of buildings and the street.</summary>
public static class CityBackdrop
{
    /// <summary>World y of the street's top edge, where the hero stands.</summary>
    public const float StreetY = -0.95f;

    private const float Width = Camera2D.DefaultWidth;

    private static readonly Color s_far = Color.FromHex("#2B2F58");
    private static readonly Color s_near = Color.FromHex("#383D70");
    private static readonly Color s_window = Color.FromHex("#F5D76E");
    private static readonly Color s_streetTop = Color.FromHex("#3A3660");
    private static readonly Color s_streetBottom = Color.FromHex("#1B1A30");

    public static void Build(GameObject worldRoot)
    {
        Place(worldRoot, "Stars", Stars(), new Vector2(0, 5.5f), Width, -100);
        Place(worldRoot, "FarSkyline", Skyline(seed: 7, s_far, minHeight: 120, maxHeight: 420, lit: 0.12f), new Vector2(0, StreetY + 2.5f), Width, -90);
        Place(worldRoot, "NearSkyline", Skyline(seed: 3, s_near, minHeight: 80, maxHeight: 300, lit: 0.3f), new Vector2(0, StreetY + 2.5f), Width, -80);
        Place(worldRoot, "Street", Street(), new Vector2(0, StreetY - 5f), Width, -70);
    }

    private static void Place(GameObject parent, string name, VectorSprite sprite, Vector2 position, float width, int order)
    {
        var go = parent.CreateChild(name);
        go.Transform.LocalPosition = position;
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.WorldWidth = width;
        renderer.SortingOrder = order;
    }

    private static VectorSprite Stars()
    {
        var sprite = new VectorSprite(1125, 600);
        var random = new Random(11);
        for (var i = 0; i < 40; i++)
        {
            var alpha = 0.35f + 0.5f * random.NextSingle();
            sprite.Circle(random.Next(10, 1115), random.Next(10, 590), 2f + 2.5f * random.NextSingle(), Color.White.WithAlpha(alpha));
        }
        return sprite
            .Circle(900, 160, 70, Color.FromHex("#F7EBC0"))
            .Circle(875, 145, 14, Color.FromHex("#E6D6A2"))
            .Circle(925, 190, 10, Color.FromHex("#E6D6A2"));
    }

    /// <summary>A row of buildings standing on the bottom edge of a 11.25 x 5 unit box, the same every run.</summary>
    private static VectorSprite Skyline(int seed, Color color, int minHeight, int maxHeight, float lit)
    {
        var sprite = new VectorSprite(1125, 500);
        var random = new Random(seed);
        var x = -20f;
        while (x < 1125f)
        {
            var width = random.Next(70, 150);
            var height = random.Next(minHeight, maxHeight);
            var top = 500f - height;
            sprite.Rect(x, top, width, height, color);
            if (random.Next(3) == 0)
            {
                sprite.Rect(x + width * 0.4f, top - 30, width * 0.2f, 30, color);
            }
            for (var wy = top + 18; wy < 480; wy += 34)
            {
                for (var wx = x + 14; wx < x + width - 22; wx += 28)
                {
                    if (random.NextSingle() < lit)
                    {
                        sprite.Rect(wx, wy, 12, 16, s_window.WithAlpha(0.75f));
                    }
                }
            }
            x += width + random.Next(4, 18);
        }
        return sprite;
    }

    private static VectorSprite Street() => new VectorSprite(1125, 1000)
        .Gradient(0, 0, 1125, 1000, s_streetTop, s_streetBottom)
        .Rect(0, 0, 1125, 8, Color.FromHex("#55507F"))
        .Rect(0, 70, 1125, 4, Color.FromHex("#2A2847"));
}
