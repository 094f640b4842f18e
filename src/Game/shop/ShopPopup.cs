using System.Numerics;
using Engine.Animation;
using Engine.Graphics;
using Engine.Scenes;
using Engine.UI;
using Game.Ui;

namespace Game.Shop;

/// <summary>
/// The game's popup grammar for the shop's popups: a darkened backdrop that swallows taps, a centred card that
/// fades and scales in, the title at its top and the red close button in its top-right corner.
/// </summary>
public sealed class ShopPopup
{
    /// <summary>The animator state that scales and fades the card in; play it when showing the panel.</summary>
    public const string ShowState = "show";

    private ShopPopup(GameObject panel, GameObject card, TouchBlocker backdrop, Animator animator)
    {
        Panel = panel;
        Card = card;
        Backdrop = backdrop;
        Animator = animator;
    }

    /// <summary>The backdrop and card together: shown and hidden as one.</summary>
    public GameObject Panel { get; }

    public GameObject Card { get; }

    public TouchBlocker Backdrop { get; }

    public Animator Animator { get; }

    /// <summary>Builds the popup, shown, under <paramref name="parent"/>; the caller hides it once filled.</summary>
    public static ShopPopup Build(GameObject parent, string name, float width, float height, Color accent)
    {
        var panel = parent.CreateChild(name);
        panel.RectTransform!.Stretch();
        panel.AddComponent<CanvasGroup>();
        var backdrop = UiFactory.Node(panel, "Backdrop", 0, 0, 0, 0);
        backdrop.RectTransform!.Stretch();
        var blocker = backdrop.AddComponent<TouchBlocker>();
        blocker.Color = new Color(0f, 0f, 0f, 0.62f);

        var card = UiFactory.Panel(panel, "Card", new Rect((Canvas.ReferenceWidth - width) / 2f, (Canvas.ReferenceHeight - height) / 2f, width, height), Palette.Panel, 24f);
        card.OutlineColor = accent.WithAlpha(0.8f);
        card.OutlineThickness = 3f;
        var rect = card.RectTransform!;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition += rect.SizeDelta / 2f;

        var clip = new AnimationClip(ShowState, 0.18f)
            .Add(new AlphaTrack(0f, 1f) { Duration = 0.15f })
            .Add(new ScaleTrack(0.9f, 1f) { Path = "Card", Ease = Ease.BackOut });
        var animator = panel.AddComponent<Animator>().AddState(clip);
        return new ShopPopup(panel, card.GameObject, blocker, animator);
    }

    /// <summary>The card's title, in the accent colour, across its top.</summary>
    public Text Title(string text, Color color, float size = 30f)
    {
        var width = Card.RectTransform!.SizeDelta.X;
        var title = UiFactory.Label(Card, "Title", new Rect(60, 16, width - 120, 44), text, size, FontWeight.Bold);
        title.Color = color;
        title.Shadow = true;
        return title;
    }

    /// <summary>The red round close button in the card's top-right corner.</summary>
    public Button CloseButton()
    {
        const float size = 48f;
        var width = Card.RectTransform!.SizeDelta.X;
        var go = UiFactory.Node(Card, "Close", width - 14f - size, 14f, size, size);
        var face = go.AddComponent<Image>();
        face.Shape = ImageShape.Circle;
        face.Color = Pigments.Red;
        var cross = UiFactory.Node(go, "Cross", 12, 12, size - 24, size - 24).AddComponent<Image>();
        cross.Sprite = new VectorSprite(24, 24)
            .Line(new Vector2(3, 3), new Vector2(21, 21), 4.5f, Color.White)
            .Line(new Vector2(21, 3), new Vector2(3, 21), 4.5f, Color.White);
        cross.RaycastTarget = false;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = face;
        return button;
    }

    /// <summary>A big button with a label, on a face of <paramref name="color"/> with a darker lip under it.</summary>
    public static Button BigButton(GameObject parent, string name, Rect rect, string caption, Color color, out Text label)
    {
        const float lip = 5f;
        var go = UiFactory.Node(parent, name, rect.X, rect.Y, rect.Width, rect.Height);
        var under = go.AddComponent<Image>();
        under.Shape = ImageShape.RoundedRect;
        under.CornerRadius = 18f;
        under.Color = IconPen.Shade(color, 0.62f);
        var face = UiFactory.Panel(go, "Face", new Rect(0, 0, rect.Width, rect.Height - lip), color, 18f);
        face.RaycastTarget = false;
        label = UiFactory.Label(face.GameObject, "Label", new Rect(8, 0, rect.Width - 16, rect.Height - lip), caption, 26, FontWeight.Bold);
        label.Shadow = true;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = face;
        return button;
    }
}
