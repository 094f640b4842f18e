using System.Globalization;
using System.Numerics;
using Engine.Animation;
using Engine.Graphics;
using Engine.Scenes;
using Engine.UI;
using Game.Ui;

namespace Game.Settings;

/// <summary>
/// The popup grammar of the settings and the announcements: a darkened backdrop over the canvas, a card in the
/// middle with its title on top and the one close button in the corner, fading and scaling in when shown.
/// </summary>
internal static class PopupFrame
{
    public const string ShowState = "show";
    public const float TitleTop = 18f;
    public const float TitleHeight = 46f;
    public const float TitleSize = 30f;

    /// <summary>A hidden popup named <paramref name="name"/> under <paramref name="parent"/>; returns its backdrop and card.</summary>
    public static (GameObject Panel, GameObject Card, Text Title, Button Close) Build(GameObject parent, string name, float width, float height, string title)
    {
        var panel = parent.CreateChild(name);
        panel.RectTransform!.Stretch();
        panel.AddComponent<Image>().Color = Color.Black.WithAlpha(0.62f);
        panel.AddComponent<CanvasGroup>();
        var rect = new Rect((Canvas.ReferenceWidth - width) / 2f, (Canvas.ReferenceHeight - height) / 2f, width, height);
        var card = UiFactory.Panel(panel, "Card", rect, Palette.Panel, 24);
        card.OutlineColor = Palette.Gold.WithAlpha(0.7f);
        card.OutlineThickness = 3f;
        var cardRect = card.RectTransform!;
        // Pivot in the middle, so the card scales in about its centre.
        cardRect.Pivot = new Vector2(0.5f, 0.5f);
        cardRect.AnchoredPosition += cardRect.SizeDelta / 2f;

        var label = UiFactory.Label(card.GameObject, "Title", new Rect(UiFactory.CloseSize + 20f, TitleTop, width - 2f * (UiFactory.CloseSize + 20f), TitleHeight),
            title, TitleSize, FontWeight.Bold);
        label.Color = Palette.Gold;
        label.Shadow = true;
        var close = UiFactory.CloseButton(card.GameObject);

        var clip = new AnimationClip(ShowState, 0.18f)
            .Add(new AlphaTrack(0f, 1f) { Duration = 0.15f })
            .Add(new ScaleTrack(0.9f, 1f) { Path = "Card", Ease = Ease.BackOut });
        panel.AddComponent<Animator>().AddState(clip);
        panel.AddComponent<ShowOnEnable>();
        panel.SetActive(false);
        return (panel, card.GameObject, label, close);
    }

    /// <summary>A rounded button with a bold label across it.</summary>
    public static (Button Button, Text Label) LabelButton(GameObject parent, string name, Rect rect, string text, Color face, float fontSize = 22f)
    {
        var image = UiFactory.Panel(parent, name, rect, face, 16);
        var label = UiFactory.Label(image.GameObject, "Label", new Rect(0, 0, rect.Width, rect.Height), text, fontSize, FontWeight.Bold);
        label.Shadow = true;
        return (image.GameObject.AddComponent<Button>(), label);
    }

    /// <summary>A rounded button with a picture on its left and a bold label beside it.</summary>
    public static (Button Button, Text Label) IconButton(GameObject parent, string name, Rect rect, VectorSprite icon, string text, Color face, float fontSize = 20f)
    {
        var image = UiFactory.Panel(parent, name, rect, face, 16);
        var inset = 8f;
        var size = rect.Height - 2f * inset;
        var picture = UiFactory.Node(image.GameObject, "Icon", inset + 4f, inset, size, size).AddComponent<Image>();
        picture.Sprite = icon;
        picture.RaycastTarget = false;
        var textX = inset + size + 12f;
        var label = UiFactory.Label(image.GameObject, "Label", new Rect(textX, 0, rect.Width - textX - 10f, rect.Height), text, fontSize, FontWeight.Bold, HorizontalAlign.Left);
        label.Shadow = true;
        return (image.GameObject.AddComponent<Button>(), label);
    }

    /// <summary>A pill with a diamond and "+" the amount, pinned to a corner of a button to advertise its reward.</summary>
    public static (GameObject Pill, GameObject Diamond, Text Amount) DiamondBadge(GameObject parent, string name, Rect rect, int amount)
    {
        var pill = UiFactory.Panel(parent, name, rect, Palette.Panel, rect.Height / 2f);
        pill.OutlineColor = Palette.Diamond;
        pill.OutlineThickness = 2f;
        pill.RaycastTarget = false;
        var text = UiFactory.Label(pill.GameObject, "Amount", new Rect(6, 0, rect.Width - rect.Height - 6, rect.Height), "+" + amount.ToString(CultureInfo.InvariantCulture), rect.Height * 0.6f, FontWeight.Bold, HorizontalAlign.Right);
        text.Color = Palette.Diamond;
        var diamond = UiFactory.Node(parent, name + "Diamond", rect.Right - rect.Height + 1, rect.Y + 2, rect.Height - 4, rect.Height - 4);
        var picture = diamond.AddComponent<Image>();
        picture.Sprite = CurrencyIcons.Diamond();
        picture.RaycastTarget = false;
        return (pill.GameObject, diamond, text);
    }

    /// <summary>A wrapped paragraph, top-aligned.</summary>
    public static Text Paragraph(GameObject parent, string name, Rect rect, string value, float size)
    {
        var text = UiFactory.Label(parent, name, rect, value, size);
        text.Wrap = true;
        text.VerticalAlign = VerticalAlign.Top;
        text.Color = Palette.TextDim;
        return text;
    }
}
