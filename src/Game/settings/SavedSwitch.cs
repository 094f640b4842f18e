using Engine.Graphics;
using Engine.Scenes;
using Engine.UI;
using Game.Core;

namespace Game.Settings;

/// <summary>An on/off row of the settings, saved for both countries under its own key; on unless turned off.</summary>
public abstract class SavedSwitch : Component
{
    public bool isOn = true;

    public Text? text;

    /// <summary>The switch picture, with its two states.</summary>
    public Image? knob;

    public VectorSprite? switchOn;
    public VectorSprite? switchOff;

    protected abstract string key { get; }

    /// <summary>The row's label before "ON" or "OFF".</summary>
    protected abstract string prefix { get; }

    public void onSwitch()
    {
        isOn = !isOn;
        SaveBroker.SetIntG(key, isOn ? 1 : 0);
        show();
    }

    protected override void Awake()
    {
        isOn = SaveBroker.GetIntG(key, 1, 0, 1) == 1;
        show();
    }

    /// <summary>Puts the state into effect, at creation and at every switch.</summary>
    protected virtual void apply()
    {
    }

    private void show()
    {
        if (text is not null)
        {
            text.Value = prefix + (isOn ? "ON" : "OFF");
        }
        if (knob is not null)
        {
            knob.Sprite = isOn ? switchOn : switchOff;
        }
        apply();
    }
}
