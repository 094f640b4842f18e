using Engine.Animation;
using Engine.Scenes;
using Engine.UI;
using Game.Core;

namespace Game.Prestige;

/// <summary>After the first reincarnation of a country, explains once what the new share multiplier does.</summary>
public sealed class FirstReincarnationInfo : Component
{
    public const string key = "reincarnation_info_showed";

    private static readonly IdleFloat s_manyShares = new(1f, 3);

    public Shares? shares;
    public GameObject? panel;

    /// <summary>The multiplier.</summary>
    public Text? multi;

    /// <summary>What a business that earned 2 earns now.</summary>
    public Text? lemoIncome;

    /// <summary>Plays the panel's appearance.</summary>
    public Animator? popAnim;

    public void close() => panel?.SetActive(false);

    protected override void Start()
    {
        if (shares is null || shares.getReincarnationCount() != 1 || shares.shares >= s_manyShares || SaveBroker.GetIntG(key, 0) != 0)
        {
            return;
        }
        panel?.SetActive(true);
        popAnim?.Play(Shares.ShowState);
        if (multi is not null)
        {
            multi.Value = "x" + Shares.multi.ToString();
        }
        if (lemoIncome is not null)
        {
            lemoIncome.Value = (Shares.multi * 2).ToString();
        }
        SaveBroker.SetIntG(key, 1);
    }
}
