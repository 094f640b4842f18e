using System.Globalization;
using Engine.Animation;
using Engine.Diagnostics;
using Engine.Graphics;
using Engine.Scenes;
using Engine.UI;
using Game.Core;
using Game.Economy;
using Game.Ui;

namespace Game.Shop;

/// <summary>
/// The diamond shop of a country scene: nine items sold after a confirmation. Income and speed boosts raise this
/// country's totals, applied to every income business as the ratio of the new total to the old one, up to their
/// caps; two perks are owned once for both countries; time warps pay a stretch of production at once, in full.
/// </summary>
public sealed class ShopManager : Component, IBackLayer
{
    public const string tvKey = "bonus_tv_key";
    public const string birdKey = "bird_bite_key";
    public const string incomeKey = "shop_total_income";
    public const string speedKey = "shop_total_speed";

    /// <summary>The camera's trigger after a time warp.</summary>
    public const string hashDrunk = "drunk";

    public const string tvMultiText = "x4";

    public const int TvItem = 4;
    public const int BiteItem = 5;
    public const int FirstTimeItem = 6;

    public static ShopManager? Instance;

    public float totalIncome = 1f;
    public float totalSpeed = 1f;
    public float maxIncome = 75f;
    public float maxSpeed = 31f;
    public float[] incomeMultis = [2f, 20f];
    public float[] speedMultis = [2f, 8f];

    /// <summary>Seconds of production paid by the three time warps.</summary>
    public float[] timeTiers = [3600f, 86400f, 604800f];

    /// <summary>Diamond price of each item.</summary>
    public int[] itemPrizes = [200, 1800, 550, 2000, 1500, 2000, 40, 170, 380];

    public bool isTvBonus;
    public bool isBirdBite;

    /// <summary>The item shown in the confirmation panel.</summary>
    public int actualItemSelected;

    public Button[] incomeButtons = [];
    public Button[] speedButtons = [];
    public GameObject[] incomeVisualPrize = [];
    public GameObject[] incomeVisualMax = [];
    public GameObject[] speedVisualPrize = [];
    public GameObject[] speedVisualMax = [];
    public Text? totalIncomeText;
    public Text? totalSpeedText;
    public Text? diamondInfo;

    public GameObject? confirmationPanel;

    /// <summary>Plays the confirmation's entrance each time it opens.</summary>
    public Animator? confiAnim;

    public Image? confiImage;
    public Text? confiPrize;
    public Text? confiDescription;
    public Text? confiTitle;

    /// <summary>The confirm button's face, lit while the diamonds on hand cover the price.</summary>
    public PricePlate? confiPlate;

    public VectorSprite[] itemsIcons = [];
    public string[] itemName = [];
    public string[] itemDescription = [];

    /// <summary>Each item's price face and label, lit while the diamonds on hand cover it.</summary>
    public PricePlate?[] pricePlates = [];

    public Text?[] priceTexts = [];

    public Animator? cameraAnim;

    /// <summary>The shop's tab: switching it off closes the shop panel.</summary>
    public Toggle? shopToggle;

    public Text? tvInfoMulti;
    public EpicActiveSetter? tvButSetter;
    public EpicActiveSetter? birdButSetter;

    /// <summary>The hero's salary, paid by the time warps; none pays none.</summary>
    public IHeroPay? hero { get; set; }

    public ICoinCounter? goldIndicator { get; set; }

    /// <summary>The television's own multiplier label, once the scene has a television.</summary>
    public ITelevisionLabel? television { get; set; }

    /// <summary>The bird's bite, once the scene has birds.</summary>
    public IBirdBite? birdBite { get; set; }

    private Wallet? _wallet;

    /// <summary>
    /// Divides the cycle time of every income business by <paramref name="ms"/> and multiplies its revenue by
    /// <paramref name="mr"/>, without the multiplier popup.
    /// </summary>
    public static void applyBuffs(float ms, float mr)
    {
        var manager = ScrollObjectsManager.Instance;
        if (manager is null)
        {
            return;
        }
        var revenue = new IdleFloat(mr);
        var lists = manager.incomeObjects;
        for (var t = 0; t < lists.Count; t++)
        {
            var rows = lists[t];
            for (var i = 0; i < rows.Count; i++)
            {
                rows[i].setMultis(ms, revenue, false);
            }
        }
    }

    /// <summary>An item button: shows item <paramref name="i"/> in the confirmation panel.</summary>
    public void selectItem(int i)
    {
        actualItemSelected = i;
        if (confirmationPanel is { ActiveSelf: false })
        {
            confirmationPanel.SetActive(true);
            confiAnim?.Play(ShopPopup.ShowState);
        }
        if (confiImage is not null)
        {
            confiImage.Sprite = itemsIcons[i];
        }
        var affordable = Wallet.td >= itemPrizes[i];
        confiPlate?.show(affordable);
        if (confiPrize is not null)
        {
            confiPrize.Value = itemPrizes[i].ToString(CultureInfo.CurrentCulture);
            confiPrize.Color = affordable ? Color.White : UpgradeButton.tooMuchColor;
        }
        if (confiDescription is not null)
        {
            confiDescription.Value = itemDescription[i];
        }
        if (confiTitle is not null)
        {
            confiTitle.Value = itemName[i];
        }
    }

    /// <summary>The confirm button: pays the selected item's diamonds and gives its effect.</summary>
    public void confirmItem()
    {
        var i = actualItemSelected;
        if (Wallet.td < itemPrizes[i])
        {
            closePanel();
            return;
        }
        Wallet.totalDiamonds = Wallet.td - itemPrizes[i];
        switch (i)
        {
            case 0:
            case 1:
                buyIncome(i);
                break;
            case 2:
            case 3:
                buySpeed(i - 2);
                break;
            case TvItem:
                isTvBonus = true;
                SaveBroker.SetIntG(tvKey, 1);
                // The television's x2 is already in every revenue: doubling once more makes it x4.
                applyBuffs(1f, 2f);
                tvButSetter?.setButton();
                showTvMulti();
                break;
            case BiteItem:
                isBirdBite = true;
                SaveBroker.SetIntG(birdKey, 1);
                birdButSetter?.setButton();
                birdBite?.showBite();
                break;
            default:
                buyTime(i - FirstTimeItem);
                break;
        }
        closePanel();
    }

    public void closePanel() => confirmationPanel?.SetActive(false);

    bool IBackLayer.IsOpen => confirmationPanel is { ActiveSelf: true };

    void IBackLayer.Close() => closePanel();

    public void buyIncome(int i)
    {
        var increment = incomeMultis[i];
        IncomeSpeedIncrease.Instance?.openPanel(false, totalIncome, increment, itemsIcons[i]);
        applyBuffs(1f, (totalIncome + increment) / totalIncome);
        totalIncome += increment;
        save();
        GameManager.Instance?.triggerOnSave();
    }

    public void buySpeed(int i)
    {
        var increment = speedMultis[i];
        IncomeSpeedIncrease.Instance?.openPanel(true, totalSpeed, increment, itemsIcons[i + 2]);
        applyBuffs((totalSpeed + increment) / totalSpeed, 1f);
        totalSpeed += increment;
        save();
        GameManager.Instance?.triggerOnSave();
    }

    /// <summary>A time warp: the production of <see cref="timeTiers"/>[<paramref name="i"/>] seconds, paid in full.</summary>
    public void buyTime(int i)
    {
        var seconds = timeTiers[i];
        var gold = OfflineProgress.totalGold(seconds);
        if (hero is not null)
        {
            gold += hero.jobRoute(seconds);
        }
        gold = OfflineProgress.Sane(gold, "time warp gold");
        Wallet.totalGold = Wallet.tg + gold;
        save();
        GameManager.Instance?.triggerOnSave();
        goldIndicator?.setExplosion(10, gold);
        cameraAnim?.SetTrigger(hashDrunk);
        if (shopToggle is not null)
        {
            shopToggle.IsOn = false;
        }
    }

    /// <summary>Shows which boosts have reached their cap, and the totals.</summary>
    public void refreshButtonsInfo()
    {
        for (var i = 0; i < incomeButtons.Length; i++)
        {
            showMax(incomeButtons[i], incomeVisualPrize[i], incomeVisualMax[i], maxIncome < totalIncome + incomeMultis[i]);
        }
        for (var i = 0; i < speedButtons.Length; i++)
        {
            showMax(speedButtons[i], speedVisualPrize[i], speedVisualMax[i], maxSpeed < totalSpeed + speedMultis[i]);
        }
        if (totalIncomeText is not null)
        {
            totalIncomeText.Value = "x " + totalIncome.ToString(CultureInfo.CurrentCulture);
        }
        if (totalSpeedText is not null)
        {
            totalSpeedText.Value = "x " + totalSpeed.ToString(CultureInfo.CurrentCulture);
        }
    }

    /// <summary>Shows the diamonds on hand, and which prices they cover.</summary>
    public void setDiamondInfo()
    {
        if (diamondInfo is not null)
        {
            diamondInfo.Value = Wallet.td.ToString(CultureInfo.CurrentCulture);
        }
        for (var i = 0; i < pricePlates.Length; i++)
        {
            var affordable = Wallet.td >= itemPrizes[i];
            pricePlates[i]?.show(affordable);
            if (priceTexts[i] is { } text)
            {
                text.Color = affordable ? Color.White : UpgradeButton.tooMuchColor;
            }
        }
    }

    public void save()
    {
        SaveBroker.SetFloat(incomeKey, totalIncome);
        SaveBroker.SetFloat(speedKey, totalSpeed);
        refreshButtonsInfo();
    }

    public void load()
    {
        totalIncome = readTotal(incomeKey);
        totalSpeed = readTotal(speedKey);
        isBirdBite = SaveBroker.GetIntG(birdKey, 0) != 0;
        isTvBonus = SaveBroker.GetIntG(tvKey, 0) != 0;
    }

    /// <summary>Gives the businesses of a reincarnation's fresh run this country's boosts again.</summary>
    public void afterClaim() => applyBuffs(totalSpeed, totalIncome);

    protected override void Awake()
    {
        Instance = this;
        load();
    }

    protected override void Start()
    {
        _wallet = Wallet.Instance;
        if (_wallet is not null)
        {
            _wallet.OnDiamondChange += setDiamondInfo;
        }
        setDiamondInfo();
        refreshButtonsInfo();
        if (isTvBonus)
        {
            tvButSetter?.setButton();
            showTvMulti();
        }
        if (isBirdBite)
        {
            birdButSetter?.setButton();
        }
        if (GameManager.isAfterClaim)
        {
            afterClaim();
        }
    }

    protected override void OnDestroy()
    {
        if (_wallet is not null)
        {
            _wallet.OnDiamondChange -= setDiamondInfo;
        }
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private void showTvMulti()
    {
        if (tvInfoMulti is not null)
        {
            tvInfoMulti.Value = tvMultiText;
        }
        television?.setMultiText(tvMultiText);
    }

    private static void showMax(Button button, GameObject prize, GameObject max, bool isMax)
    {
        button.Interactable = !isMax;
        prize.SetActive(!isMax);
        max.SetActive(isMax);
    }

    // Totals only grow from 1: anything else was never written by the game and would scale every business wrongly.
    private static float readTotal(string key)
    {
        var stored = SaveBroker.GetFloat(key, 1f);
        if (float.IsFinite(stored) && stored >= 1f)
        {
            return stored;
        }
        Log.Warn($"Stored shop total {stored} under \"{key}\" is not a number of at least 1; counting 1.");
        return 1f;
    }
}
