using System.Globalization;
using Engine.Graphics;
using Engine.Scenes;
using Engine.UI;
using Game.Core;
using Game.Prestige;
using Game.Ui;

namespace Game.Career;

/// <summary>
/// The popup of a new career peak: the step up from the previous job, and its diamonds to claim. Its only way out is
/// the claim, so the back key claims too.
/// </summary>
public sealed class NewCareerPopup : Component, IBackLayer
{
    public static NewCareerPopup? Instance;

    public GameObject? panel;
    public Image? prevPortrait;
    public Image? curPortrait;
    public Text? curJob;

    /// <summary>The diamonds label.</summary>
    public Text? reward;

    public Image[] curBonuses = [];
    public Color bonusColor = Color.White;
    public Color noneColor = new(1f, 1f, 1f, 0.5f);

    public IDiamondBurst? diamondIndicator { get; set; }

    bool IBackLayer.IsOpen => panel?.ActiveSelf == true;

    /// <summary>The diamonds of the hero's current level as a new peak.</summary>
    public static int rewardAmount() =>
        (Character.Instance?.level ?? 0) < Shares.memberLvl ? Character.PeakReward : Character.MemberPeakReward;

    /// <param name="pjc">The previous job.</param>
    /// <param name="cjc">The new job.</param>
    public void show(JobComponent pjc, JobComponent cjc)
    {
        if (reward is not null)
        {
            reward.Value = rewardAmount().ToString(CultureInfo.InvariantCulture);
        }
        panel?.SetActive(true);
        if (prevPortrait is not null)
        {
            prevPortrait.Sprite = pjc.portrait;
        }
        if (curJob is not null)
        {
            curJob.Value = cjc.jobName;
        }
        if (curPortrait is not null)
        {
            curPortrait.Sprite = cjc.portrait;
        }
        setBonuses(cjc, curBonuses);
    }

    /// <summary>The claim button: pays the diamonds and stores the new peak.</summary>
    public void getReward()
    {
        var amount = rewardAmount();
        Wallet.totalDiamonds = Wallet.td + amount;
        diamondIndicator?.setExplosion(amount, amount);
        Character.Instance?.saveCareerPeak();
        panel?.SetActive(false);
    }

    public void setBonuses(JobComponent jc, Image[] b) => BonusList.Fill(jc, b, bonusColor, noneColor);

    void IBackLayer.Close() => getReward();

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
