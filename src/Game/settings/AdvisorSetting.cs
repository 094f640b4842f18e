using Engine.Graphics;
using Engine.Scenes;
using Engine.UI;
using Game.Core;

namespace Game.Settings;

/// <summary>The settings entry that shows, on each business row, how soon its next purchase pays for itself; off by default.</summary>
/// <remarks>Loads at creation, so the rows' first frame already knows it.</remarks>
public sealed class AdvisorSetting : Component
{
    public const string advisorKey = "best_buy_advisor_key";
    public const string Prefix = "Best buy: ";

    /// <summary>Whether the business rows show their payback times.</summary>
    public static bool isAdvisor;

    public Text? text;
    public Image? knob;
    public VectorSprite? switchOn;
    public VectorSprite? switchOff;

    public void onAdvisor()
    {
        isAdvisor = !isAdvisor;
        SaveBroker.SetIntG(advisorKey, isAdvisor ? 1 : 0);
        show();
    }

    protected override void Awake()
    {
        isAdvisor = SaveBroker.GetIntG(advisorKey, 0) == 1;
        show();
    }

    private void show()
    {
        if (text is not null)
        {
            text.Value = Prefix + (isAdvisor ? "ON" : "OFF");
        }
        if (knob is not null)
        {
            knob.Sprite = isAdvisor ? switchOn : switchOff;
        }
    }
}
