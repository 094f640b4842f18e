using Engine.Graphics;
using Engine.Scenes;
using Engine.UI;
using Game.Core;

namespace Game.Settings;

/// <summary>The settings' switch for the lower frame rate in the background or when left alone: on unless turned off, for both countries.</summary>
public sealed class PowerSavingSwitch : Component
{
    public const string powerSavingKey = "power_saving_key";
    public const string Prefix = "Power saving: ";

    public bool isOn = true;

    public Text? text;

    /// <summary>The switch picture, with its two states.</summary>
    public Image? knob;

    public VectorSprite? switchOn;
    public VectorSprite? switchOff;

    public void onSwitch()
    {
        isOn = !isOn;
        SaveBroker.SetIntG(powerSavingKey, isOn ? 1 : 0);
        show();
    }

    protected override void Awake()
    {
        isOn = SaveBroker.GetIntG(powerSavingKey, 1, 0, 1) == 1;
        show();
    }

    private void show()
    {
        // The window reads the host's flag before every frame.
        Host.PowerSaving = isOn;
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
