using System.Numerics;
using Engine.Animation;
using Engine.Graphics;
using Engine.Scenes;
using Engine.UI;
using Game.Ui;

namespace Game.Prestige;

/// <summary>The reincarnation popups' parts: a card over a darkened backdrop, its close button, its buttons.</summary>
internal static class PopupKit
{
    public static readonly Color CloseFace = Color.FromHex("#E8484F");

    /// <summary>A locked button goes grey and flat, so it never reads as one to press.</summary>
    public static readonly Color DisabledTint = new(0.5f, 0.5f, 0.56f, 0.9f);

    /// <summary>
    /// A hidden popup under <paramref name="holder"/>: a backdrop that swallows taps and a card centred on the
    /// canvas, which fade and scale in when the returned animator plays <see cref="Shares.ShowState"/>.
    /// </summary>
    public static (GameObject Popup, TouchBlocker Backdrop, GameObject Card, Animator Animator) Popup(GameObject holder, float width, float height, Color outline)
    {
        var popup = holder.CreateChild("Popup");
        popup.RectTransform!.Stretch();
        popup.AddComponent<CanvasGroup>();
        var backdrop = popup.CreateChild("Backdrop");
        backdrop.RectTransform!.Stretch();
        var blocker = backdrop.AddComponent<TouchBlocker>();
        blocker.Color = new Color(0f, 0f, 0f, 0.62f);

        var card = UiFactory.Panel(popup, "Card", new Rect(0, 0, width, height), Palette.Panel, 24f);
        card.OutlineColor = outline.WithAlpha(0.8f);
        card.OutlineThickness = 3f;
        card.GameObject.AddComponent<CanvasGroup>();
        var rect = card.RectTransform!;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = CardCentre;

        var animator = popup.AddComponent<Animator>();
        animator.AddState(new AnimationClip("idle", 0f));
        animator.AddState(new AnimationClip(Shares.ShowState, 0.15f)
            .Add(new AlphaTrack(0f, 1f))
            .Add(new ScaleTrack(0.92f, 1f) { Path = "Card", Ease = Ease.BackOut }));
        popup.SetActive(false);
        return (popup, blocker, card.GameObject, animator);
    }

    /// <summary>Where every popup card's centre sits on the canvas.</summary>
    public static Vector2 CardCentre => new(Canvas.ReferenceWidth / 2f, Canvas.ReferenceHeight / 2f - 30f);

    /// <summary>The red round close button in the card's top right corner.</summary>
    public static Button CloseButton(GameObject card, float cardWidth)
    {
        const float size = 48f;
        var go = UiFactory.Node(card, "Close", 0, 0, size, size);
        var rect = go.RectTransform!;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = new Vector2(cardWidth - 14f - size / 2f, 14f + size / 2f);
        var face = go.AddComponent<Image>();
        face.Shape = ImageShape.Circle;
        face.Color = CloseFace;
        var cross = UiFactory.Node(go, "Cross", 12, 12, size - 24, size - 24).AddComponent<Image>();
        cross.Sprite = new VectorSprite(24, 24)
            .Line(new Vector2(3, 3), new Vector2(21, 21), 4.5f, Color.White)
            .Line(new Vector2(21, 3), new Vector2(3, 21), 4.5f, Color.White);
        cross.RaycastTarget = false;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = face;
        return button;
    }

    /// <summary>A raised button with a bold caption; it dips about its centre when pressed.</summary>
    public static Button ActionButton(GameObject parent, string name, Rect rect, Color face, string caption, float size = 26f)
    {
        var go = UiFactory.Node(parent, name, 0, 0, rect.Width, rect.Height);
        var transform = go.RectTransform!;
        transform.Pivot = new Vector2(0.5f, 0.5f);
        transform.AnchoredPosition = new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
        var lip = go.AddComponent<Image>();
        lip.Shape = ImageShape.RoundedRect;
        lip.CornerRadius = 18f;
        lip.Color = Shade(face);
        var top = UiFactory.Panel(go, "Face", new Rect(0, 0, rect.Width, rect.Height - 5f), face, 18f);
        var label = UiFactory.Label(top.GameObject, "Label", new Rect(8, 0, rect.Width - 16, rect.Height - 5f), caption, size, FontWeight.Bold);
        label.Shadow = true;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = top;
        button.DisabledTint = DisabledTint;
        return button;
    }

    /// <summary>A wrapped, centred line of plain text.</summary>
    public static Text Note(GameObject parent, string name, Rect rect, string value, float size)
    {
        var text = UiFactory.Label(parent, name, rect, value, size);
        text.Wrap = true;
        text.Color = Palette.TextDim;
        return text;
    }

    private static Color Shade(Color face) => new(face.R * 0.62f, face.G * 0.62f, face.B * 0.62f, face.A);
}
