using System.Globalization;
using Engine.Animation;
using Engine.Diagnostics;
using Engine.Graphics;
using Engine.Scenes;
using Engine.UI;
using Game.Core;
using Game.Ui;

namespace Game.Economy;

/// <summary>
/// A business row: its level, the price of every level, how many levels the next purchase covers and what it
/// costs, whether the player can afford it, and the purchase itself.
/// </summary>
/// <remarks>
/// <see cref="ScrollObjectsManager"/> creates the rows and calls <see cref="Init"/> on each at its first activation;
/// a row does nothing per frame before that.
/// </remarks>
public abstract partial class ForSaleObject : Component
{
    /// <summary>Animation trigger of the purchase pop.</summary>
    public const string buyHash = "play";

    public const string keyPrice = "bussines_price_key";

    /// <summary>Levels owned; 0 means the business is not owned yet.</summary>
    public int level;

    public BussinesType bussinesType;

    /// <summary>0 to 9, the row's place within its type.</summary>
    public int bussinesNumber;

    /// <summary>The first-purchase layout, shown while a GOOD or BAD row has level 0.</summary>
    public GameObject? beforePack;

    public Image? icon;
    public Image? iconBg;
    public Text? bussinesName;
    public Text? bussinesNameBefore;
    public Text levelText = null!;
    public Text prizeText = null!;
    public Text? prizeTextBefore;

    /// <summary>Prestige price of a BAD row; a PRESTIGE row shows its prestige per level here.</summary>
    public Text? prestigeText;

    public Text? prestigeTextBefore;

    /// <summary>"+" and the amount, or "MAX".</summary>
    public Text buyText = null!;

    public Button buyButton = null!;
    public Button? buyButtonBefore;

    /// <summary>The faces behind the price labels, coloured with their affordability.</summary>
    public PricePlate? prizePlate;
    public PricePlate? prestigePlate;
    public PricePlate? prizePlateBefore;
    public PricePlate? prestigePlateBefore;

    /// <summary>Progress toward the next milestone.</summary>
    public Image? unlockBar;

    public float lastFactor;
    public Animator? buyAnim;
    public Color tooMuchColor = new(0.35f, 0f, 0f, 1f);

    /// <summary>The price list ends on the first multiple of 1000 entries past this price.</summary>
    public IdleFloat maxPrice = new("1dr");

    /// <summary>Prestige price of one level; zero except for BAD rows.</summary>
    public IdleFloat pPrice;

    /// <summary>A purchase costs gold and prestige.</summary>
    public bool isPres;

    /// <summary>Entry k is the gold price of going from level k to k + 1.</summary>
    public List<IdleFloat> prizes = new();

    public int LevelsToBuy;
    public int maxLevelsToBuy;
    public IdleFloat actualPrice;
    public IdleFloat maxActualPrice;
    public IdleFloat actualPrestige;
    public IdleFloat maxActualPrestige;

    /// <summary>Copy of the rounding setting.</summary>
    public bool ocd;

    private const int FormValue = 0;
    private const int FormOut = 1;

    private string _priceKey = "";
    private string _levelKey = "";
    private GameManager? _gameManager;
    private BuyAmount? _buyAmount;
    private ShownValue _levelShown;
    private ShownValue _buyShown;
    private ShownValue _prizeShown;
    private ShownValue _prestigeShown;
    private ShownValue _prizeBeforeShown;
    private ShownValue _prestigeBeforeShown;

    /// <summary>Set once <see cref="Init"/> has run.</summary>
    protected bool isInitialised { get; private set; }

    /// <summary>A GOOD or BAD row that has not been bought yet: one level per purchase, first-purchase layout.</summary>
    public bool isBeforeFirstPurchase => level == 0 && bussinesType != BussinesType.PRESTIGE;

    /// <summary>Type name + stem + number, the form of every per-business key.</summary>
    protected string businessKey(string stem) => bussinesType.ToString() + stem + bussinesNumber.ToString(CultureInfo.InvariantCulture);

    /// <summary>The level stored under <paramref name="key"/>, at least 0; <see cref="Init"/> caps it at the top level.</summary>
    protected int loadLevel(string key)
    {
        _levelKey = key;
        return SaveBroker.GetInt(key, 0, 0, int.MaxValue);
    }

    /// <summary>Builds the row; the subclasses load their level first.</summary>
    public virtual void Init()
    {
        var receiver = ConstantReceiver.Instance ?? throw new InvalidOperationException("Business rows need the scene's ConstantReceiver.");
        buyButton.Interactable = false;
        paint(prizeText, prizePlate, false, false);
        if (buyButtonBefore is not null)
        {
            buyButtonBefore.Interactable = false;
            paint(prizeTextBefore, prizePlateBefore, false, false);
        }

        beforePack?.SetActive(level == 0);

        _gameManager = GameManager.Instance;
        if (_gameManager is not null)
        {
            _gameManager.OnClaim += onClaim;
        }

        ocd = Settings.Settings.isRounding;
        if (bussinesType == BussinesType.BAD)
        {
            isPres = true;
            pPrice = receiver.getPrestigePrices(bussinesNumber);
        }

        _buyAmount = BuyAmount.Instance;
        if (_buyAmount is not null)
        {
            _buyAmount.OnBuyAmountChange += onBuyAmountChange;
        }

        _priceKey = businessKey(keyPrice);
        // A price that is not positive never grows to the cap, so the list would never end.
        var first = SaveBroker.GetIdleFloat(_priceKey, receiver.getStartPrice(bussinesType, bussinesNumber), NumberRule.Positive);
        prizes = PriceList.Build(first, receiver.getMultiplier(bussinesType, bussinesNumber), maxPrice);
        if (level > prizes.Count)
        {
            Log.Warn($"Stored \"{_levelKey}\" is {level}, past the top level {prizes.Count}; reading {prizes.Count} instead.");
            level = prizes.Count;
        }

        setPrizes(BuyAmount.curAmount);

        if (bussinesType != BussinesType.PRESTIGE)
        {
            ScrollObjectsManager.Instance?.milestones?.reportLevelChange(this, level, 0);
        }

        if (bussinesName is not null)
        {
            var name = receiver.getBussinesName(bussinesType, bussinesNumber);
            bussinesName.Value = name + " lv.";
            placeLevelText(bussinesName);
            if (bussinesNameBefore is not null)
            {
                bussinesNameBefore.Value = name;
            }
        }

        if (icon is not null)
        {
            icon.Sprite = receiver.getIconImage(bussinesType, bussinesNumber);
            if (iconBg is not null)
            {
                iconBg.Color = receiver.getIconBackgroundColor(bussinesType, bussinesNumber);
            }
        }

        isInitialised = true;
        refreshInfo();
    }

    /// <summary>The buy button's action, in both layouts.</summary>
    public virtual void buyObject()
    {
        if (LevelsToBuy <= 0 || level >= prizes.Count)
        {
            // Complete, or a MAX count not yet published for a panel that is not open.
            return;
        }
        if (!Wallet.canBuy(actualPrice, actualPrestige))
        {
            Log.Info("TO MUCH COST ALERT");
            return;
        }
        var startLevel = level;
        var added = LevelsToBuy;
        buyAnim?.SetTrigger(buyHash);
        var manager = ScrollObjectsManager.Instance;
        manager?.TriggerOnObjectBuy(this, startLevel, added);

        if (bussinesType == BussinesType.BAD && bussinesNumber == 9 && manager is not null)
        {
            // The armoury: over a run business 8 earns (100 + level of 9) / 100 times its revenue.
            var factor = (startLevel + 100f + added) / (startLevel + 100f);
            manager.incomeObjects[(int)BussinesType.BAD][8].setMultis(1f, new IdleFloat(factor), false);
        }

        level += added;
        if (beforePack is { ActiveSelf: true })
        {
            beforePack.SetActive(level == 0);
        }

        if (isPres)
        {
            Wallet.buy(actualPrice, actualPrestige);
        }
        else
        {
            Wallet.buy(actualPrice);
        }

        LevelsToBuy = 1;
        if (level < prizes.Count)
        {
            actualPrice = prizes[level];
        }
        setPrizes(BuyAmount.curAmount);
        refreshInfo();

        if (startLevel == 0 && bussinesType != BussinesType.PRESTIGE)
        {
            onFirstLevelBought();
        }
        manager?.sounds?.playBuyButton();
        manager?.refreshPrices(bussinesType);
    }

    /// <summary>Rewrites the level, amount and price texts (only those whose value changed).</summary>
    public virtual void refreshInfo()
    {
        if (isBeforeFirstPurchase)
        {
            refreshInfoBefore();
            return;
        }
        if (_levelShown.Changes(FormValue, level))
        {
            levelText.Value = level.ToString(CultureInfo.CurrentCulture);
        }
        var complete = level >= prizes.Count;
        if (_buyShown.Changes(complete ? FormOut : FormValue, complete ? 0 : LevelsToBuy))
        {
            buyText.Value = complete ? "MAX" : "+" + LevelsToBuy.ToString(CultureInfo.CurrentCulture);
        }
        if (_prizeShown.Changes(complete ? FormOut : FormValue, actualPrice))
        {
            prizeText.Value = complete ? "out" : actualPrice.ToString();
        }
        if (isPres && prestigeText is not null && _prestigeShown.Changes(complete ? FormOut : FormValue, actualPrestige))
        {
            prestigeText.Value = complete ? "out" : actualPrestige.ToString3();
        }
    }

    /// <summary>The first-purchase layout's price texts.</summary>
    public void refreshInfoBefore()
    {
        if (prizeTextBefore is not null && _prizeBeforeShown.Changes(FormValue, actualPrice))
        {
            prizeTextBefore.Value = actualPrice.ToString();
        }
        if (isPres && prestigeTextBefore is not null && _prestigeBeforeShown.Changes(FormValue, actualPrestige))
        {
            prestigeTextBefore.Value = actualPrestige.ToString3();
        }
    }

    /// <summary>Recomputes amount and price as if the selected amount had just changed.</summary>
    public void refreshPrice() => onBuyAmountChange(BuyAmount.curAmount, BuyAmount.texts[(int)BuyAmount.curAmount]);

    public void onBuyAmountChange(BuyType bt, string s)
    {
        ocd = Settings.Settings.isRounding;
        setPrizes(bt);
        refreshInfo();
    }

    /// <summary>Run every frame by the subclasses.</summary>
    public void baseUpdate()
    {
        if (fallowMax())
        {
            refreshInfo();
        }
        checkAvailability();
    }

    public void setUnlockBar(float f)
    {
        if (unlockBar is null)
        {
            return;
        }
        unlockBar.FillAmount = f;
        lastFactor = f;
    }

    public void onClaim() => SaveBroker.DeleteIdleFloatKey(_priceKey);

    /// <summary>Speed factor <paramref name="ms"/> divides the cycle time, revenue factor <paramref name="mr"/> multiplies the income per level.</summary>
    public virtual void setMultis(float ms, IdleFloat mr)
    {
    }

    /// <summary>Applies the factors to the stored state of this business in country <paramref name="c"/>.</summary>
    public virtual void setMultisS(float ms, IdleFloat mr, int c)
    {
    }

    public virtual void setMultis(float ms, IdleFloat mr, bool anim)
    {
    }

    /// <summary>Runs after the first level of a GOOD or BAD row has been bought.</summary>
    protected virtual void onFirstLevelBought()
    {
    }

    protected override void OnDestroy()
    {
        if (_gameManager is not null)
        {
            _gameManager.OnClaim -= onClaim;
        }
        if (_buyAmount is not null)
        {
            _buyAmount.OnBuyAmountChange -= onBuyAmountChange;
        }
    }

    private void placeLevelText(Text name)
    {
        // The level follows the name; a name too long for its box is shrunk to the box, so the level stops there.
        var width = MathF.Min(name.PreferredWidth, name.RectTransform!.SizeDelta.X);
        var rect = levelText.RectTransform!;
        rect.AnchoredPosition = new(width + 10f, rect.AnchoredPosition.Y);
    }
}
