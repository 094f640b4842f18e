using System.Numerics;
using Engine.Graphics;
using Engine.Scenes;
using Engine.UI;
using Game.Ui;

namespace Game.Settings;

/// <summary>
/// Adds the hotkeys and power-saving switches side by side at the foot of the settings card, which grows to hold
/// them; one row each would not fit the canvas.
/// </summary>
public static class HotkeysSwitchView
{
    public const string Hint = "F1 or ? lists the keys";
    public const string PowerSavingHint = "30 FPS when idle";

    private const float Height = 84f;
    private const float Gap = 16f;
    private const float Side = 30f;

    /// <summary>Room the settings card leaves under its last row.</summary>
    private const float BottomMargin = 20f;

    public static (HotkeysSwitch Hotkeys, PowerSavingSwitch PowerSaving) Build(Settings settings)
    {
        var card = settings.popup?.Find("Card") ?? throw new InvalidOperationException("The settings popup has no card.");
        var rect = card.RectTransform!;
        var width = rect.SizeDelta.X;
        var top = rect.SizeDelta.Y - BottomMargin + Gap;
        // The card is centred on its pivot, so it grows evenly up and down.
        rect.SizeDelta = new Vector2(width, rect.SizeDelta.Y + Height + Gap);
        var half = (width - 2 * Side - Gap) / 2f;

        // On the settings' own object, which is active while the popup is hidden, so the switches load with the scene.
        var hotkeys = settings.GameObject.AddComponent<HotkeysSwitch>();
        (hotkeys.text, hotkeys.knob) = Tile(card, "Hotkeys", new Rect(Side, top, half, Height), Hint, hotkeys.onSwitch);
        hotkeys.switchOn = SettingsPictures.Switch(true);
        hotkeys.switchOff = SettingsPictures.Switch(false);

        var saving = settings.GameObject.AddComponent<PowerSavingSwitch>();
        (saving.text, saving.knob) = Tile(card, "PowerSaving", new Rect(Side + half + Gap, top, half, Height), PowerSavingHint, saving.onSwitch);
        saving.switchOn = SettingsPictures.Switch(true);
        saving.switchOff = SettingsPictures.Switch(false);
        return (hotkeys, saving);
    }

    /// <summary>A half-width tile like the best-buy one: its state, a hint and the switch picture.</summary>
    private static (Text Text, Image Knob) Tile(GameObject card, string name, Rect rect, string hint, Action onTap)
    {
        var tile = UiFactory.Panel(card, name, rect, Palette.PanelLight, 18);
        tile.GameObject.AddComponent<Button>().Clicked += onTap;
        var text = UiFactory.Label(tile.GameObject, "Text", new Rect(14, 8, rect.Width - 90, 34), "", 20, FontWeight.Bold, HorizontalAlign.Left);
        text.MinFontSize = 12f;
        var note = UiFactory.Label(tile.GameObject, "Hint", new Rect(14, 46, rect.Width - 28, 28), hint, 15, FontWeight.Regular, HorizontalAlign.Left);
        note.Color = Palette.TextDim;
        note.MinFontSize = 11f;
        var knob = UiFactory.Node(tile.GameObject, "Switch", rect.Width - 72, 10, 60, 34).AddComponent<Image>();
        knob.RaycastTarget = false;
        return (text, knob);
    }
}
