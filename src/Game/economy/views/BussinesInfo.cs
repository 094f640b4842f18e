using System.Globalization;
using Engine.Animation;
using Engine.Scenes;
using Engine.UI;
using Game.Ui;

namespace Game.Economy;

/// <summary>
/// The information popup of a business: name, level and description, its next milestone with progress and the
/// ones after it, and the same for its type's synergies.
/// </summary>
public sealed class BussinesInfo : Component, IBackLayer
{
    /// <summary>How many milestones after the next one each list shows.</summary>
    public const int FollowingCount = 4;

    public static BussinesInfo? Instance;

    public GameObject popup = null!;

    /// <summary>The next business milestone, and what shows instead when none is left.</summary>
    public GameObject bonusFrame = null!;

    public GameObject bonusCompleted = null!;

    /// <summary>The next synergy, and what shows instead when none is left.</summary>
    public GameObject synergyFrame = null!;

    public GameObject synergyCompleted = null!;

    /// <summary>Icon of a special milestone's target; its parent is shown only for special milestones.</summary>
    public Image forSpecial = null!;

    public Image icon = null!;

    /// <summary>The disc behind <see cref="icon"/>, in the business's colour.</summary>
    public Image? iconBg;

    public Text busName = null!;
    public Text lvl = null!;
    public Text description = null!;

    /// <summary>Which line the business belongs to.</summary>
    public Text? kindText;

    /// <summary>The tabs; the popup opens on the milestones, or on the description for a prestige business.</summary>
    public BusinessView? view;

    /// <summary>Plays the popup's entrance.</summary>
    public Animator? popAnim;

    public Image bonusIcon = null!;
    public Text bonusMulti = null!;
    public Text levelReq = null!;
    public Text percentage = null!;
    public Image buffor = null!;
    public List<BusinessUnlock> busUnlocks = new();

    public Image bonusIconSyn = null!;
    public Text bonusMultiSyn = null!;
    public Text levelReqSyn = null!;
    public Text percentageSyn = null!;
    public Image bufforSyn = null!;
    public List<BusinessUnlock> synUnlocks = new();

    public Text synergyInfo = null!;

    bool IBackLayer.IsOpen => popup.ActiveSelf;

    /// <summary>Opens the popup for a row (its info button).</summary>
    public void showInfo(ForSaleObject fso)
    {
        var receiver = ConstantReceiver.Instance!;
        var type = fso.bussinesType;
        icon.Sprite = receiver.getIconImage(type, fso.bussinesNumber);
        if (iconBg is not null)
        {
            iconBg.Color = receiver.getIconBackgroundColor(type, fso.bussinesNumber);
        }
        description.Value = receiver.getDescription(type, fso.bussinesNumber);
        busName.Value = receiver.getBussinesName(type, fso.bussinesNumber) + " lv.";
        lvl.Value = fso.level.ToString(CultureInfo.CurrentCulture);
        PlaceLevel();
        if (kindText is not null)
        {
            kindText.Value = type switch
            {
                BussinesType.GOOD => "Good investment",
                BussinesType.BAD => "Evil investment",
                _ => "Prestige",
            };
        }

        ShowMilestoneTabs(type != BussinesType.PRESTIGE);
        if (type == BussinesType.PRESTIGE)
        {
            bonusFrame.SetActive(false);
            synergyFrame.SetActive(false);
            bonusCompleted.SetActive(false);
            synergyCompleted.SetActive(false);
            Open(BussinesInfoView.AboutTab);
            return;
        }

        var unlocks = UnlockManager.Instance!;
        var next = unlocks.getNextUnlock(fso);
        bonusFrame.SetActive(next is not null);
        bonusCompleted.SetActive(next is null);
        if (next is not null)
        {
            levelReq.Value = next.level.ToString(CultureInfo.CurrentCulture);
            bonusMulti.Value = "x " + next.multi;
            bonusIcon.Sprite = receiver.getUpgradeIcon(next.speed ? 1 : 0);
            setBar(percentage, buffor, fso.lastFactor);
            forSpecial.GameObject.Parent!.SetActive(next.special);
            if (next.special)
            {
                forSpecial.Sprite = receiver.getIconImage(next.type, next.business);
            }
        }
        Fill(busUnlocks, unlocks.getNextArray(fso, FollowingCount));

        var synergy = unlocks.getNextSynergy(fso);
        synergyFrame.SetActive(synergy is not null);
        synergyCompleted.SetActive(synergy is null);
        if (synergy is not null)
        {
            levelReqSyn.Value = synergy.level.ToString(CultureInfo.CurrentCulture);
            bonusMultiSyn.Value = "x " + synergy.multi;
            bonusIconSyn.Sprite = receiver.getUpgradeIcon(synergy.speed ? 1 : 0);
            setBar(percentageSyn, bufforSyn, unlocks.SynergyCompleted(synergy, (int)type) / 10f);
            synergyInfo.Value = "(on all " + (type == BussinesType.GOOD ? "Good" : "Evil") + " investments)";
        }
        Fill(synUnlocks, unlocks.getNextSynergyArray(fso, FollowingCount));
        Open(BussinesInfoView.MilestonesTab);
    }

    public void exit() => popup.SetActive(false);

    void IBackLayer.Close() => exit();

    /// <summary>Shows a fraction as a whole percentage (halves to even) and as the bar's fill.</summary>
    public void setBar(Text t, Image r, float f)
    {
        t.Value = MathF.Round(f * 100f).ToString(CultureInfo.CurrentCulture) + "%";
        r.FillAmount = f;
    }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>Prestige businesses have no milestones: only their description tab is offered.</summary>
    private void ShowMilestoneTabs(bool show)
    {
        if (view is null)
        {
            return;
        }
        for (var b = 0; b < view.buttons.Length; b++)
        {
            if (b != BussinesInfoView.AboutTab)
            {
                view.buttons[b].SetActive(show);
            }
        }
    }

    private void Open(int tab)
    {
        view?.onButton(tab);
        popup.SetActive(true);
        popAnim?.Play(BussinesInfoView.ShowState);
    }

    // The level follows the name; a name too long for its box is shrunk to the box, so the level stops there.
    private void PlaceLevel()
    {
        var nameRect = busName.RectTransform!;
        var width = MathF.Min(busName.PreferredWidth, nameRect.SizeDelta.X);
        var rect = lvl.RectTransform!;
        rect.AnchoredPosition = new(nameRect.AnchoredPosition.X + width + 8f, rect.AnchoredPosition.Y);
    }

    private static void Fill(List<BusinessUnlock> entries, List<UnlockObject> milestones)
    {
        for (var i = 0; i < entries.Count; i++)
        {
            if (i < milestones.Count)
            {
                entries[i].setUO(milestones[i]);
            }
            else
            {
                entries[i].setEmpty();
            }
        }
    }
}
