using Engine.Graphics;
using Engine.Scenes;
using Engine.UI;
using Game.Core;

namespace Game.Settings;

/// <summary>The settings' switch for the keyboard shortcuts: on unless the player turned them off, for both countries.</summary>
public sealed class HotkeysSwitch : Component
{
    public const string hotkeysKey = "hotkeys_key";
    public const string Prefix = "Hotkeys: ";

    public bool isOn = true;

    public Text? text;

    /// <summary>The switch picture, with its two states.</summary>
    public Image? knob;

    public VectorSprite? switchOn;
    public VectorSprite? switchOff;

    public void onSwitch()
    {
        isOn = !isOn;
        SaveBroker.SetIntG(hotkeysKey, isOn ? 1 : 0);
        show();
    }

    protected override void Awake()
    {
        isOn = SaveBroker.GetIntG(hotkeysKey, 1, 0, 1) == 1;
        show();
    }

    private void show()
    {
        if (text is not null)
        {
            text.Value = Prefix + (isOn ? "ON" : "OFF");
        }
        if (knob is not null)
        {
            knob.Sprite = isOn ? switchOn : switchOff;
        }
    }
}
