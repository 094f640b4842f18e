using Engine.Graphics;
using Engine.Hosting;
using Engine.Scenes;
using Engine.UI;

namespace Game.Ui;

/// <summary>Small helpers that keep scene-building code short: canvases, panels, labels.</summary>
public static class UiFactory
{
    public static GameObject Canvas(GameHost host, string name, int sortOrder = 0)
    {
        var root = host.World.CreateUiRoot(name);
        root.RectTransform!.Stretch();
        root.AddComponent<Canvas>().SortOrder = sortOrder;
        return root;
    }

    /// <summary>An empty interface object at a rect of its parent, to hold other parts.</summary>
    public static GameObject Node(GameObject parent, string name, float x, float y, float width, float height)
    {
        var go = parent.CreateChild(name);
        go.RectTransform!.SetRect(x, y, width, height);
        return go;
    }

    public static Image Panel(GameObject parent, string name, Rect rect, Color color, float cornerRadius = 0f)
    {
        var go = parent.CreateChild(name);
        go.RectTransform!.SetRect(rect.X, rect.Y, rect.Width, rect.Height);
        var image = go.AddComponent<Image>();
        image.Color = color;
        if (cornerRadius > 0f)
        {
            image.Shape = ImageShape.RoundedRect;
            image.CornerRadius = cornerRadius;
        }
        return image;
    }

    public static Text Label(GameObject parent, string name, Rect rect, string value, float size,
        FontWeight weight = FontWeight.Regular, HorizontalAlign align = HorizontalAlign.Center)
    {
        var go = parent.CreateChild(name);
        go.RectTransform!.SetRect(rect.X, rect.Y, rect.Width, rect.Height);
        var text = go.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Weight = weight;
        text.HorizontalAlign = align;
        text.Color = Palette.TextMain;
        text.MinFontSize = size * 0.6f;
        return text;
    }
}
