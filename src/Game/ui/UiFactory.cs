using System.Numerics;
using Engine.Graphics;
using Engine.Hosting;
using Engine.Scenes;
using Engine.UI;

namespace Game.Ui;

/// <summary>Small helpers that keep scene-building code short: canvases, panels, labels.</summary>
public static class UiFactory
{
    /// <summary>Size of the popups' close button, and its distance from the card's top and right edges.</summary>
    public const float CloseSize = 48f;

    public const float CloseInset = 14f;

    private static readonly Color s_closeFace = Color.FromHex("#E8484F");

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

    /// <summary>The one close button of every popup: a red disc with a white cross in the card's top right corner.</summary>
    public static Button CloseButton(GameObject card)
    {
        var go = Node(card, "Close", 0, 0, CloseSize, CloseSize);
        var rect = go.RectTransform!;
        // Pivot in the middle, so the press dips in place.
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = new Vector2(card.RectTransform!.SizeDelta.X - CloseInset - CloseSize / 2f, CloseInset + CloseSize / 2f);
        var face = go.AddComponent<Image>();
        face.Shape = ImageShape.Circle;
        face.Color = s_closeFace;
        var cross = Node(go, "Cross", 12, 12, CloseSize - 24, CloseSize - 24).AddComponent<Image>();
        cross.Sprite = new VectorSprite(24, 24)
            .Line(new Vector2(3, 3), new Vector2(21, 21), 4.5f, Color.White)
            .Line(new Vector2(21, 3), new Vector2(3, 21), 4.5f, Color.White);
        cross.RaycastTarget = false;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = face;
        return button;
    }
}
