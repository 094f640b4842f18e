using Engine.Scenes;
using Engine.UI;

namespace Game.Economy;

/// <summary>One entry of the information popup's milestone lists: factor, kind, level and, for a special one, its target.</summary>
public sealed class BusinessUnlock : Component
{
    /// <summary>The entry's frame.</summary>
    public GameObject square = null!;

    public Text bonusText = null!;
    public Image bonusIcon = null!;
    public Text lvlText = null!;

    /// <summary>Icon of a special milestone's target; its parent is shown only for special milestones.</summary>
    public Image? forIcon;

    public void setUO(UnlockObject uo)
    {
        var receiver = ConstantReceiver.Instance!;
        square.SetActive(true);
        bonusText.Value = "x" + uo.multi;
        bonusIcon.Sprite = receiver.getUpgradeIcon(uo.speed ? 1 : 0);
        lvlText.Value = uo.level.ToString(System.Globalization.CultureInfo.CurrentCulture);
        if (forIcon is null)
        {
            return;
        }
        forIcon.GameObject.Parent!.SetActive(uo.special);
        if (uo.special)
        {
            forIcon.Sprite = receiver.getIconImage(uo.type, uo.business);
        }
    }

    public void setEmpty() => square.SetActive(false);
}
