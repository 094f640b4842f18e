using System.Numerics;
using Engine.Animation;
using Engine.Graphics;
using Engine.Scenes;
using Engine.UI;

namespace Game.Ui;

/// <summary>
/// One popup of the game's grammar: a darkened backdrop that swallows taps, a centred card that fades and scales
/// in, the title across its top and the one close button in its top-right corner.
/// </summary>
public sealed class PopupCard
{
    /// <summary>The animator state that brings the card in; play it as the popup is shown.</summary>
    public const string ShowState = "show";

    public const float Lip = 5f;

    private PopupCard(GameObject panel, GameObject card, TouchBlocker backdrop, Animator animator)
    {
        Panel = panel;
        Card = card;
        Backdrop = backdrop;
        Animator = animator;
    }

    /// <summary>The backdrop and card together, shown and hidden as one.</summary>
    public GameObject Panel { get; }

    public GameObject Card { get; }

    public TouchBlocker Backdrop { get; }

    public Animator Animator { get; }

    public float Width => Card.RectTransform!.SizeDelta.X;

    /// <summary>Builds the popup, hidden, under <paramref name="parent"/> (an object that fills a canvas).</summary>
    public static PopupCard Build(GameObject parent, string name, float width, float height, Color accent)
    {
        var panel = parent.CreateChild(name);
        panel.RectTransform!.Stretch();
        panel.AddComponent<CanvasGroup>();
        var backdrop = UiFactory.Node(panel, "Backdrop", 0, 0, 0, 0);
        backdrop.RectTransform!.Stretch();
        var blocker = backdrop.AddComponent<TouchBlocker>();
        blocker.Color = new Color(0f, 0f, 0f, 0.62f);

        var card = UiFactory.Panel(panel, "Card", new Rect(0, 0, width, height), Palette.Panel, 24f);
        card.OutlineColor = accent.WithAlpha(0.8f);
        card.OutlineThickness = 3f;
        var rect = card.RectTransform!;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = new Vector2(Canvas.ReferenceWidth / 2f, Canvas.ReferenceHeight / 2f - 30f);

        var clip = new AnimationClip(ShowState, 0.18f)
            .Add(new AlphaTrack(0f, 1f) { Duration = 0.15f })
            .Add(new ScaleTrack(0.9f, 1f) { Path = "Card", Ease = Ease.BackOut });
        var animator = panel.AddComponent<Animator>().AddState(clip);
        panel.SetActive(false);
        return new PopupCard(panel, card.GameObject, blocker, animator);
    }

    /// <summary>Shows the popup and plays its entrance.</summary>
    public static void Open(GameObject? panel)
    {
        if (panel is null)
        {
            return;
        }
        panel.SetActive(true);
        panel.GetComponent<Animator>()?.Play(ShowState);
    }

    /// <summary>The card's title, in the accent colour, across its top.</summary>
    public Text Title(string text, Color color, float size = 30f)
    {
        var title = UiFactory.Label(Card, "Title", new Rect(60, 18, Width - 120, 44), text, size, FontWeight.Bold);
        title.Color = color;
        title.Shadow = true;
        return title;
    }

    public Button CloseButton() => UiFactory.CloseButton(Card);

    /// <summary>A wrapped, centred line of plain text on the card.</summary>
    public Text Note(string name, Rect rect, string value, float size)
    {
        var text = UiFactory.Label(Card, name, rect, value, size);
        text.Wrap = true;
        text.Color = Palette.TextDim;
        return text;
    }

    /// <summary>A raised button with a bold caption on a face of <paramref name="color"/>; it dips about its centre when pressed.</summary>
    public static Button BigButton(GameObject parent, string name, Rect rect, string caption, Color color, out Text label, float size = 26f)
    {
        var go = UiFactory.Node(parent, name, 0, 0, rect.Width, rect.Height);
        var transform = go.RectTransform!;
        transform.Pivot = new Vector2(0.5f, 0.5f);
        transform.AnchoredPosition = new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
        var under = go.AddComponent<Image>();
        under.Shape = ImageShape.RoundedRect;
        under.CornerRadius = 18f;
        under.Color = IconPen.Shade(color, 0.62f);
        var face = UiFactory.Panel(go, "Face", new Rect(0, 0, rect.Width, rect.Height - Lip), color, 18f);
        face.RaycastTarget = false;
        label = UiFactory.Label(face.GameObject, "Label", new Rect(8, 0, rect.Width - 16, rect.Height - Lip), caption, size, FontWeight.Bold);
        label.Shadow = true;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = face;
        // A locked button goes grey and flat, so it never reads as one to press.
        button.DisabledTint = new Color(0.5f, 0.5f, 0.56f, 0.9f);
        return button;
    }
}
