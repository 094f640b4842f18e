using System.Numerics;
using Engine.Graphics;
using Engine.UI;
using Game.Ui;

namespace Game.Settings;

/// <summary>Adds the hotkeys switch to the foot of the settings card, which grows to hold it.</summary>
public static class HotkeysSwitchView
{
    public const string Hint = "F1 or ? lists the keys";

    private const float Height = 84f;
    private const float Gap = 16f;
    private const float Side = 30f;

    /// <summary>Room the settings card leaves under its last row.</summary>
    private const float BottomMargin = 20f;

    public static HotkeysSwitch Build(Settings settings)
    {
        var card = settings.popup?.Find("Card") ?? throw new InvalidOperationException("The settings popup has no card.");
        var rect = card.RectTransform!;
        var width = rect.SizeDelta.X;
        var top = rect.SizeDelta.Y - BottomMargin + Gap;
        // The card is centred on its pivot, so it grows evenly up and down.
        rect.SizeDelta = new Vector2(width, rect.SizeDelta.Y + Height + Gap);

        var row = UiFactory.Panel(card, "Hotkeys", new Rect(Side, top, width - 2 * Side, Height), Palette.PanelLight, 18);
        // On the settings' own object, which is active while the popup is hidden, so the switch loads with the scene.
        var hotkeys = settings.GameObject.AddComponent<HotkeysSwitch>();
        row.GameObject.AddComponent<Button>().Clicked += hotkeys.onSwitch;
        hotkeys.text = UiFactory.Label(row.GameObject, "Text", new Rect(20, 8, 330, 40), "", 24, FontWeight.Bold, HorizontalAlign.Left);
        var hint = UiFactory.Label(row.GameObject, "Hint", new Rect(20, 46, 330, 28), Hint, 16, FontWeight.Regular, HorizontalAlign.Left);
        hint.Color = Palette.TextDim;
        hotkeys.switchOn = SettingsPictures.Switch(true);
        hotkeys.switchOff = SettingsPictures.Switch(false);
        var knob = UiFactory.Node(row.GameObject, "Switch", width - 2 * Side - 94, 20, 80, 44).AddComponent<Image>();
        knob.RaycastTarget = false;
        hotkeys.knob = knob;
        return hotkeys;
    }
}
