/*
 * Builds the list once, hidden, and hands back the HotkeyOverlay that opens and closes it. The
 * overlay component sits on the canvas while the panel it switches is a child, so hiding the panel
 * leaves the component itself active. The backdrop and the close button both lead to hide, and
 * show plays the clip registered here. Lines copy the hotkeys' texts at build time, so a later
 * change to the list does not reach them.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Graphics;
using Engine.Scenes;
using Engine.UI;
using Game.Ui;

namespace Game.Presentation;

/// <summary>Builds the hidden hotkey list: a card over a dimmed backdrop, one line per hotkey with its keys on a keycap.</summary>
public static class HotkeyOverlayView
{
    public const string Title = "HOTKEYS";
    public const string Footer = "Esc closes this list. The settings switch the hotkeys off.";

    private const float CardWidth = 500f;
    private const float LineHeight = 40f;
    private const float Top = 84f;
    private const float Side = 28f;
    private const float CapWidth = 132f;
    private const float FooterHeight = 64f;

    private static readonly Color s_cap = Color.FromHex("#1B2038");

    /// <param name="listed">The hotkeys in the order they are listed.</param>
    public static HotkeyOverlay Build(GameObject canvas, IReadOnlyList<Hotkey> listed)
    {
        var overlay = canvas.AddComponent<HotkeyOverlay>();
        var panel = canvas.CreateChild("HotkeyList");
        panel.RectTransform!.Stretch();
        panel.AddComponent<CanvasGroup>();
        var backdrop = panel.AddComponent<TouchBlocker>();
        backdrop.Color = Color.Black.WithAlpha(0.62f);
        // Wired before overlay.panel is set, which works because hide reads the field only when it
        // runs.
        backdrop.Tapped += overlay.hide;

        // The card grows with the list: ten hotkeys give 84 + 40 * 10 + 64 = 548.
        var height = Top + LineHeight * listed.Count + FooterHeight;
        var card = UiFactory.Panel(panel, "Card", new Rect(0, 0, CardWidth, height), Palette.Panel, 24f);
        card.OutlineColor = Palette.Gold.WithAlpha(0.7f);
        card.OutlineThickness = 3f;
        var rect = card.RectTransform!;
        // The centre pivot puts the card's middle on the canvas centre whatever its height, and
        // lets the opening scale grow from the middle.
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = Canvas.ReferenceSize / 2f;
        // Taps on the card stay on the card rather than closing it through the backdrop.
        card.GameObject.AddComponent<TouchBlocker>();

        var title = UiFactory.Label(card.GameObject, "Title", new Rect(70, 18, CardWidth - 140, 46), Title, 30, FontWeight.Bold);
        title.Color = Palette.Gold;
        title.Shadow = true;
        UiFactory.CloseButton(card.GameObject).Clicked += overlay.hide;

        for (var i = 0; i < listed.Count; i++)
        {
            // Kept in listed order, so lines[i] belongs to listed[i].
            overlay.lines.Add(Line(card.GameObject, i, listed[i]));
        }
        // Starts 8 below the last line and ends 12 above the card's edge: at height 548 it covers
        // 492 to 536.
        var footer = UiFactory.Label(card.GameObject, "Footer", new Rect(Side, height - FooterHeight + 8, CardWidth - 2 * Side, FooterHeight - 20), Footer, 16);
        footer.Wrap = true;
        footer.Color = Palette.TextDim;

        // The fade has no path and so plays on the whole panel, backdrop included, while the scale
        // is aimed at the child named "Card". Renaming that node means changing Path too.
        overlay.anim = panel.AddComponent<Animator>().AddState(new AnimationClip(HotkeyOverlay.ShowState, 0.15f)
            .Add(new AlphaTrack(0f, 1f))
            .Add(new ScaleTrack(0.92f, 1f) { Path = "Card", Ease = Ease.BackOut }));
        // Hidden only once everything is built; IsOpen reads this active flag, so the first toggle
        // opens the list.
        panel.SetActive(false);
        overlay.panel = panel;
        return overlay;
    }

    private static (Text Keys, Text Action) Line(GameObject card, int index, Hotkey hotkey)
    {
        var y = Top + LineHeight * index;
        var cap = UiFactory.Panel(card, "Keys" + index, new Rect(Side, y + 3, CapWidth, LineHeight - 6), s_cap, 8f);
        cap.OutlineColor = Palette.TextDim.WithAlpha(0.5f);
        cap.OutlineThickness = 1.5f;
        cap.RaycastTarget = false;
        var keys = UiFactory.Label(cap.GameObject, "Text", new Rect(4, 0, CapWidth - 8, LineHeight - 6), hotkey.KeyText, 19, FontWeight.Bold);
        keys.Color = Palette.Gold;
        var action = UiFactory.Label(card, "Action" + index, new Rect(Side + CapWidth + 16, y, CardWidth - 2 * Side - CapWidth - 16, LineHeight),
            hotkey.Action, 19, FontWeight.Regular, HorizontalAlign.Left);
        return (keys, action);
    }
}
