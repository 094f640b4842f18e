using Engine.Scenes;
using Engine.Sprites;
using Engine.UI;

namespace Game.Presentation;

/// <summary>
/// Continues a full-width bar or a world backdrop past the sides of the 9:16 layout, for screens that show more
/// canvas than that. The continuations lie outside the layout, so a 9:16 screen never sees them.
/// </summary>
public static class SideFill
{
    /// <summary>Interface units each continuation reaches past the bar's end: enough for the widest canvas shown.</summary>
    public const float Reach = ScreenAdjusterManager.baseWidthUI / 2f;

    /// <summary>Adds two plain continuations of a bar's picture: its colour and gradient, no outline.</summary>
    public static void Bar(Image bar)
    {
        var rect = bar.RectTransform!;
        var size = rect.SizeIn(Canvas.ReferenceSize);
        Continuation(bar, "FillLeft", -Reach, size.Y);
        Continuation(bar, "FillRight", size.X, size.Y);
    }

    /// <summary>Repeats a world sprite once on either side, touching it edge to edge.</summary>
    public static void World(SpriteRenderer sprite)
    {
        for (var side = -1; side <= 1; side += 2)
        {
            var copy = sprite.GameObject.CreateChild(side < 0 ? "TileLeft" : "TileRight");
            // In the original's scaled frame, as the copy's drawn width is: one sprite width away, edge to edge.
            copy.Transform.LocalPosition = new System.Numerics.Vector2(side * sprite.WorldWidth, 0f);
            var renderer = copy.AddComponent<SpriteRenderer>();
            renderer.Sprite = sprite.Sprite;
            renderer.WorldWidth = sprite.WorldWidth;
            renderer.SortingOrder = sprite.SortingOrder;
            renderer.Color = sprite.Color;
        }
    }

    private static void Continuation(Image bar, string name, float x, float height)
    {
        var fill = bar.GameObject.CreateChild(name);
        fill.RectTransform!.SetRect(x, 0f, Reach, height);
        fill.SetAsFirstSibling();
        var image = fill.AddComponent<Image>();
        image.Color = bar.Color;
        image.GradientBottom = bar.GradientBottom;
    }
}
