/*
 * Draws the night city as five stacked vector pictures, which Build places under the world root.
 * Stars, Silhouettes and Street each fill a picture 1125 design units wide, and Place sets it in
 * the world with a sorting order that rises from the sky at -100 to the street at -70. Variation
 * comes from Next, a repeatable number sequence started from a fixed seed for each picture, so the
 * number and order of its calls shape the result. The town and its lit windows are two pictures
 * that line up only because both use up the same sequence in step.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Scenes;
using Engine.Sprites;
using Game.Ui;

namespace Game.Presentation;

/// <summary>
/// The night city behind the hero and his town: sky with stars and a moon, the far city, the town whose material
/// tints the business buildings, and the street in front: pavement, road, and a park with lamps.
/// </summary>
public static class CityBackdrop
{
    /// <summary>World y of the street's top edge, where the hero and the buildings stand.</summary>
    public const float StreetY = -0.95f;

    /// <summary>
    /// The offsets in Build count on 1125 design units covering 11.25 world units.
    /// </summary>
    private const float Width = Camera2D.DefaultWidth;

    private static readonly Color s_far = Color.FromHex("#22264A");
    private static readonly Color s_window = Color.FromHex("#F5D76E");
    private static readonly Color s_pavement = Color.FromHex("#4B4674");
    private static readonly Color s_paverLine = Color.FromHex("#3E3A63");
    private static readonly Color s_kerb = Color.FromHex("#6E6A9A");
    private static readonly Color s_road = Color.FromHex("#2A2944");
    private static readonly Color s_lane = Color.FromHex("#E8D48A");
    private static readonly Color s_lawnTop = Color.FromHex("#2C4A4E");
    private static readonly Color s_lawnBottom = Color.FromHex("#161A30");
    private static readonly Color s_hedge = Color.FromHex("#2F6152");
    private static readonly Color s_post = Color.FromHex("#1E2038");
    private static readonly Color s_glow = Color.FromHex("#FFE9A8");

    /// <summary>The town's material: violet down in the street light, night blue higher up.</summary>
    private static readonly Color s_townNear = Color.FromHex("#5E5AA0");
    private static readonly Color s_townFar = Color.FromHex("#3C4C8E");

    /// <summary>Builds the backdrop under <paramref name="worldRoot"/>; returns the town, the skyline's reference picture.</summary>
    public static GameObject Build(GameObject worldRoot)
    {
        Place(worldRoot, "Stars", Stars(), new Vector2(0, 5.5f), -100);
        // Half the picture's height of 5 is added so that its bottom edge meets the street: the
        // centre is -0.95 + 2.5 = 1.55 and the base 1.55 - 2.5 = -0.95.
        Place(worldRoot, "FarSkyline", Silhouettes(seed: 7, s_far, minHeight: 140, maxHeight: 380, windows: 0.06f, lit: false), new Vector2(0, StreetY + 2.5f), -90);
        // White blocks let the material's two colours show; a window chance of 0 leaves windows
        // out, since Next never returns less than 0.
        var town = Place(worldRoot, "Town", Silhouettes(seed: 3, Color.White, minHeight: 70, maxHeight: 240, windows: 0f, lit: false), new Vector2(0, StreetY + 2.5f), -89);
        var material = town.AddComponent<SpriteMaterial>().block;
        material.NearColor = s_townNear;
        material.FarColor = s_townFar;
        material.Near = -3f;
        material.Far = 3f;
        // Seed and height range must equal the Town's, or the windows miss their blocks. They are
        // a separate picture without the material, so they keep their own colour.
        Place(worldRoot, "TownWindows", Silhouettes(seed: 3, Color.Transparent, minHeight: 70, maxHeight: 240, windows: 0.16f, lit: true), new Vector2(0, StreetY + 2.5f), -88);
        Place(worldRoot, "Street", Street(), new Vector2(0, StreetY - 5f), -70);
        return town;
    }

    private static GameObject Place(GameObject parent, string name, VectorSprite sprite, Vector2 position, int order)
    {
        var go = parent.CreateChild(name);
        go.Transform.LocalPosition = position;
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.WorldWidth = Width;
        renderer.SortingOrder = order;
        return go;
    }

    private static VectorSprite Stars()
    {
        var sprite = new VectorSprite(1125, 600);
        var seed = 11u;
        for (var i = 0; i < 40; i++)
        {
            // Alpha runs from 0.35 to just under 0.85. Each star takes its numbers in the order
            // alpha, x, y, radius, so reordering the calls rearranges the sky.
            var alpha = 0.35f + 0.5f * Next(ref seed);
            sprite.Circle(10 + 1105 * Next(ref seed), 10 + 580 * Next(ref seed), 2f + 2.5f * Next(ref seed), Color.White.WithAlpha(alpha));
        }
        return sprite
            .Circle(900, 160, 70, Color.FromHex("#F7EBC0"))
            .Circle(875, 145, 14, Color.FromHex("#E6D6A2"))
            .Circle(925, 190, 10, Color.FromHex("#E6D6A2"));
    }

    /// <summary>
    /// A row of plain blocks on the bottom edge of a 11.25 x 5 unit box, the same every run: the blocks in
    /// <paramref name="color"/>, or, with <paramref name="lit"/>, only their lit windows.
    /// </summary>
    private static VectorSprite Silhouettes(uint seed, Color color, int minHeight, int maxHeight, float windows, bool lit)
    {
        var sprite = new VectorSprite(1125, 500);
        var x = -20f;
        while (x < 1125f)
        {
            var width = 70f + 80f * Next(ref seed);
            var height = minHeight + (maxHeight - minHeight) * Next(ref seed);
            var top = 500f - height;
            // Taken from the sequence even when only windows are drawn, to keep both modes in
            // step.
            var spire = Next(ref seed) < 0.33f;
            if (!lit)
            {
                sprite.Rect(x, top, width, height, color);
                if (spire)
                {
                    sprite.Rect(x + width * 0.4f, top - 30, width * 0.2f, 30, color);
                }
            }
            // A block 110 wide and 155 high has its top at 345, which gives rows at 363, 397, 431
            // and 465 and columns 14, 42 and 70 from its left: twelve numbers used.
            for (var wy = top + 18; wy < 480; wy += 34)
            {
                for (var wx = x + 14; wx < x + width - 22; wx += 28)
                {
                    // The number is taken before it is compared, so how many are used depends on
                    // the block's size and not on the window chance; this keeps Town and
                    // TownWindows aligned.
                    if (Next(ref seed) < windows)
                    {
                        sprite.Rect(wx, wy, 12, 16, s_window.WithAlpha(0.75f));
                    }
                }
            }
            x += width + 4f + 14f * Next(ref seed);
        }
        return sprite;
    }

    /// <summary>Pavement, road and a park under the street's top edge, 10 world units deep (100 design units each).</summary>
    private static VectorSprite Street()
    {
        // The bands meet edge to edge going down: pavement to 56, kerb to 65, road to 215, kerb to
        // 224, pavement to 270, lawn to 1000. Resizing one means moving those below it.
        var sprite = new VectorSprite(1125, 1000)
            .Rect(0, 0, 1125, 56, s_pavement)
            .Rect(0, 0, 1125, 6, Color.FromHex("#6A6599"));
        for (var x = 40f; x < 1125f; x += 80f)
        {
            sprite.Rect(x, 6, 3, 50, s_paverLine);
        }
        sprite.Rect(0, 56, 1125, 9, s_kerb)
            .Rect(0, 65, 1125, 150, s_road)
            .Rect(0, 65, 1125, 10, Color.FromHex("#222139"));
        for (var x = 20f; x < 1125f; x += 110f)
        {
            // The dashes span 136 to 144, centred on the road's middle at 140.
            sprite.RoundedRect(x, 136, 60, 8, 4, s_lane);
        }
        sprite.Rect(0, 215, 1125, 9, s_kerb)
            .Rect(0, 224, 1125, 46, s_pavement)
            .Gradient(0, 270, 1125, 730, s_lawnTop, s_lawnBottom);
        var seed = 5u;
        for (var x = 40f; x < 1125f; x += 190f)
        {
            Tree(sprite, x + 60f * Next(ref seed), 330f + 40f * Next(ref seed), 34f + 16f * Next(ref seed));
        }
        for (var x = -30f; x < 1125f; x += 150f)
        {
            sprite.RoundedRect(x, 262, 130, 40, 20, s_hedge);
            sprite.Circle(x + 40, 270, 22, Color.FromHex("#387060"));
        }
        for (var x = 260f; x < 1125f; x += 300f)
        {
            // Benches at 260, 560 and 860 stand midway between the lamps at 110, 410, 710 and
            // 1010.
            Bench(sprite, x, 420f);
        }
        for (var x = 110f; x < 1125f; x += 300f)
        {
            Lamp(sprite, x, 262);
        }
        sprite.RoundedRect(0, 560, 1125, 26, 13, Color.FromHex("#2B3F47"));
        for (var x = 30f; x < 1125f; x += 70f)
        {
            // One dot in three is pink: x of 30, 100 and 170 give about 0.43, 1.43 and 2.43, so
            // pink, lemon, lemon, and 240 starts again with pink.
            sprite.Circle(x, 566, 5, (x / 70f) % 3f < 1f ? Pigments.Pink.WithAlpha(0.7f) : Pigments.Lemon.WithAlpha(0.6f));
        }
        return sprite;
    }

    private static void Tree(VectorSprite sprite, float x, float foot, float r)
    {
        // The main crown reaches down to foot - r / 2, so it hides the upper half of the trunk.
        sprite.Rect(x - 5, foot - r, 10, r, Color.FromHex("#2A2236"))
            .Circle(x, foot - r * 1.5f, r, Color.FromHex("#2E5B4E"))
            .Circle(x - r * 0.55f, foot - r * 1.2f, r * 0.7f, Color.FromHex("#2A5247"))
            .Circle(x + r * 0.3f, foot - r * 1.8f, r * 0.55f, Color.FromHex("#3A6E5C"));
    }

    private static void Bench(VectorSprite sprite, float x, float foot)
    {
        sprite.Rect(x - 40, foot - 26, 80, 8, Color.FromHex("#5A3F36"))
            .Rect(x - 40, foot - 44, 80, 7, Color.FromHex("#5A3F36"))
            .Rect(x - 34, foot - 18, 6, 18, s_post)
            .Rect(x + 28, foot - 18, 6, 18, s_post);
    }

    private static void Lamp(VectorSprite sprite, float x, float foot)
    {
        // The faint halos go first so that the post and the bulb lie over them.
        sprite.Circle(x, foot - 150, 34, s_glow.WithAlpha(0.12f))
            .Circle(x, foot - 150, 20, s_glow.WithAlpha(0.22f))
            .Rect(x - 4, foot - 150, 8, 150, s_post)
            .RoundedRect(x - 16, foot - 8, 32, 10, 3, s_post)
            .RoundedRect(x - 12, foot - 166, 24, 16, 5, s_post)
            .Circle(x, foot - 150, 9, s_glow);
    }

    // A small fixed sequence (xorshift), so the backdrop is the same picture every run.
    private static float Next(ref uint state)
    {
        // A state of 0 would stay 0 through all three steps, so a seed must not be 0.
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        // The low 24 bits divided by 2 to the 24th give 0 up to just under 1; a float holds 24
        // bits exactly, so the result never rounds up to 1.
        return (state & 0xFFFFFF) / (float)0x1000000;
    }
}
