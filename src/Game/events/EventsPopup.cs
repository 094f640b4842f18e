/*
 * Builds the shared parts of the events' popups: a hidden panel with backdrop and card, and the
 * buttons, texts and pictures that callers place on it. Build leaves the panel switched off, and
 * activating it plays the fade and scale, so opening needs no further call. The buttons come back
 * without click handlers, which are left to the caller.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Graphics;
using Engine.Scenes;
using Engine.UI;
using Game.Career;
using Game.Ui;

namespace Game.Events;

/// <summary>The game's one popup grammar for the events' panels: a darkened backdrop, a centred card that fades and scales in, the close button in its top right corner.</summary>
internal static class EventsPopup
{
    public const string ShowState = "show";
    public const float CloseSize = 44f;

    /// <summary>A hidden popup under <paramref name="parent"/>; returns its panel (shown to open it) and its card.</summary>
    public static (GameObject Panel, GameObject Card) Build(GameObject parent, string name, Rect cardRect)
    {
        var panel = parent.CreateChild(name);
        panel.RectTransform!.Stretch();
        panel.AddComponent<CanvasGroup>();
        var backdrop = panel.CreateChild("Backdrop");
        backdrop.RectTransform!.Stretch();
        backdrop.AddComponent<TouchBlocker>().Color = Color.Black.WithAlpha(0.62f);
        var card = UiFactory.Panel(panel, "Card", cardRect, Palette.Panel, 24);
        card.OutlineColor = Palette.Gold.WithAlpha(0.7f);
        card.OutlineThickness = 3f;
        var rect = card.RectTransform!;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        // With the pivot at its centre the card scales from the middle; adding half its size makes
        // up for the moved pivot. A 600 by 400 card shifts by 300 and 200.
        rect.AnchoredPosition += rect.SizeDelta / 2f;
        // The alpha track has no path and so fades the whole panel, while the scale touches just
        // the card and leaves the backdrop at full size.
        var clip = new AnimationClip(ShowState, 0.18f)
            .Add(new AlphaTrack(0f, 1f) { Duration = 0.15f })
            .Add(new ScaleTrack(0.9f, 1f) { Path = "Card", Ease = Ease.BackOut });
        panel.AddComponent<Animator>().AddState(clip);
        panel.AddComponent<PlayOnEnable>().state = ShowState;
        panel.SetActive(false);
        return (panel, card.GameObject);
    }

    public static Button CloseButton(GameObject card)
    {
        // SizeDelta is the width only while the card has a fixed size, not stretched anchors. For
        // a width of 600 the button starts at 600 - 44 - 12 = 544, leaving 12 at the right.
        var width = card.RectTransform!.SizeDelta.X;
        var close = UiFactory.Panel(card, "Close", new Rect(width - CloseSize - 12, 12, CloseSize, CloseSize), Palette.PanelLight);
        close.Shape = ImageShape.Circle;
        UiFactory.Label(close.GameObject, "Glyph", new Rect(0, 0, CloseSize, CloseSize), "×", 30, FontWeight.Bold);
        return close.GameObject.AddComponent<Button>();
    }

    /// <summary>A rounded button with a label; the face dips when pressed.</summary>
    public static Button TextButton(GameObject parent, string name, Rect rect, string label, Color face, float fontSize = 24)
    {
        var image = UiFactory.Panel(parent, name, rect, face, 18);
        UiFactory.Label(image.GameObject, "Label", new Rect(0, 0, rect.Width, rect.Height), label, fontSize, FontWeight.Bold).Shadow = true;
        return image.GameObject.AddComponent<Button>();
    }

    public static Text Paragraph(GameObject parent, string name, Rect rect, string text, float size)
    {
        var label = UiFactory.Label(parent, name, rect, text, size);
        label.Wrap = true;
        label.Color = Palette.TextDim;
        return label;
    }

    public static Image Picture(GameObject parent, string name, Rect rect, VectorSprite sprite)
    {
        var image = UiFactory.Node(parent, name, rect.X, rect.Y, rect.Width, rect.Height).AddComponent<Image>();
        image.Sprite = sprite;
        // Keeps the picture from taking taps meant for what lies under it.
        image.RaycastTarget = false;
        return image;
    }
}
