/*
 * Builds each tab picture as a new 100 x 100 sprite on every call, layering flat shapes from back
 * to front.
 */
using System.Numerics;
using Engine.Graphics;

namespace Game.Ui;

/// <summary>Tab pictures that are not business icons.</summary>
public static class TabIcons
{
    /// <summary>
    /// The ring's zero inner radius makes a solid half disc, 270 to 450 degrees, capping the head
    /// one unit wider.
    /// </summary>
    public static VectorSprite Hero() => new VectorSprite(100, 100)
        .Circle(50, 30, 18, Color.FromHex("#F2C9A0"))
        .Ring(50, 30, 0, 19, Color.FromHex("#4A3222"), 270, 450)
        .RoundedRect(22, 54, 56, 40, 16, Color.FromHex("#3F6FD8"))
        .Triangle(new Vector2(44, 54), new Vector2(56, 54), new Vector2(50, 78), Color.FromHex("#D84A4A"));

    /// <summary>
    /// Arrow mirrored about x = 50.
    /// </summary>
    public static VectorSprite Upgrades() => new VectorSprite(100, 100)
        .RoundedRect(14, 14, 72, 72, 18, Color.FromHex("#2B8F6A"))
        .Polygon(Color.White, new Vector2(50, 22), new Vector2(76, 50), new Vector2(60, 50), new Vector2(60, 78),
            new Vector2(40, 78), new Vector2(40, 50), new Vector2(24, 50));
}
