using Engine.Animation;
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.Timing;
using Engine.UI;
using Game.Core;
using Game.Ui;

namespace Game.Prestige;

/// <summary>
/// The shares of a country: all gold gained in it stands for √(gold / <see cref="sMulti"/>) shares, a reincarnation
/// adds the claimable ones to the owned ones, and every owned share raises every business's income by
/// <see cref="profitPerShare"/>. Recomputes the claimable shares once a second and runs the reincarnation popup.
/// </summary>
public sealed partial class Shares : Component, IBackLayer
{
    public const string key = "shares_fed_key";
    public const string countKey = "number_of_reincarnations";

    /// <summary>Seconds between two recomputations of the claimable shares.</summary>
    public const float CheckInterval = 1f;

    public const string ShowState = "show";

    public static Shares? Instance;

    /// <summary>Share multiplier on every business's base income: 1 + <see cref="profitPerShare"/> × <see cref="shares"/>.</summary>
    public static IdleFloat multi = new(1f);

    /// <summary>Hero level from which a claim is possible.</summary>
    /// <remarks>Process-wide, so the career's diamond rewards read it whether or not a scene has shares.</remarks>
    public static int memberLvl = 7;

    private static readonly IdleFloat s_one = new(1f);
    private static readonly IdleFloat s_wholeSharesBelow = new(999f);
    private static readonly IdleFloat s_signalAbove = new(1000f);

    private readonly WaitForSeconds _checkWait = new(CheckInterval);
    private ShownValue _claimShown;
    private ShownValue _futureShown;
    private GameManager? _events;

    /// <summary>Owned shares of this country.</summary>
    public IdleFloat shares;

    /// <summary>Shares a claim would add now.</summary>
    public IdleFloat curShares;

    /// <summary>The gold the owned shares stand for: shares² × <see cref="sMulti"/>.</summary>
    public IdleFloat previousGold;

    /// <summary>Gold scale of the shares formula, parsed from <see cref="multiBase"/> at creation.</summary>
    public IdleFloat sMulti;

    public string multiBase = "50b";
    public float profitPerShare = 0.05f;

    /// <summary>How much a watched share ad raises the claim.</summary>
    public float adMulti = 1.2f;

    public GameObject? popup;
    public Text? actualText;
    public Text? actualText2;
    public Text? toClaimText;
    public Text? toClaimText2;

    /// <summary>Shown until the first reincarnation of the country, while claims are still locked.</summary>
    public GameObject? reqLabel;

    /// <summary>Shown while the hero is below <see cref="memberLvl"/>.</summary>
    public GameObject? reqText;

    /// <summary>What a claim gives up and keeps; shown once the hero reaches <see cref="memberLvl"/>.</summary>
    public GameObject? agreeText;

    public Button? agreeButton;
    public GameObject? warningPlane;
    public Text? warningText;
    public GameObject? adPlane;
    public Text? multiInfo;
    public Text? multiDesc;

    /// <summary>The owned shares' multiplier in the city; its parent shows only once shares are owned.</summary>
    public Text? ownedMultiText;

    /// <summary>Plays the popup's appearance.</summary>
    public Animator? popAnim;

    /// <summary>Animations that play the "ascend" trigger when the reincarnation starts.</summary>
    public Animator[] ascendAnimations = [];

    /// <summary>Lit when a claim would multiply income by more than 1000.</summary>
    public GameObject[] overShareSignals = [];

    /// <summary>The hero's career level; none counts as level 0.</summary>
    public IHeroLevel? hero { get; set; }

    /// <summary>The rewarded ads; none means no share ad is ever ready.</summary>
    public IAdOffers? ads { get; set; }

    public IScreenFader? fader { get; set; }

    public IReincarnationMusic? music { get; set; }

    public IReincarnationSounds? sounds { get; set; }

    public int heroLevel => hero?.heroLevel ?? 0;

    public bool isOpen => popup is { ActiveSelf: true };

    /// <summary>The total shares that <paramref name="gold"/> stands for: √(gold / <see cref="sMulti"/>).</summary>
    public IdleFloat sharesAlgorithm(IdleFloat gold) => IdleFloat.sqrt(gold / sMulti);

    /// <summary>Recomputes the claimable shares from the lifetime gold and refreshes the popup.</summary>
    public void calculateShares()
    {
        var claimable = sharesAlgorithm(Wallet.lifetimeGold + previousGold) - shares;
        // Rounding may leave the difference a hair below zero; a claim must never lower the owned shares.
        curShares = claimable.d > 0f ? claimable : default;
        if (_claimShown.Changes(0, curShares))
        {
            var text = SharesText(curShares);
            SetText(toClaimText, text);
            SetText(toClaimText2, text);
        }
        if (agreeButton is { Interactable: false } && heroLevel >= memberLvl && (curShares >= s_one || shares >= s_one))
        {
            agreeButton.Interactable = true;
        }
        if (isOpen)
        {
            checkFuture();
        }
        if (sharesMultiplier() > s_signalAbove)
        {
            for (var i = 0; i < overShareSignals.Length; i++)
            {
                if (!overShareSignals[i].ActiveSelf)
                {
                    overShareSignals[i].SetActive(true);
                }
            }
        }
    }

    /// <summary>The factor by which a claim now would multiply income; below 999 claimable shares only whole ones count.</summary>
    public IdleFloat sharesMultiplier()
    {
        var afterClaim = shares + new IdleFloat(1f / profitPerShare);
        var counted = curShares >= s_wholeSharesBelow ? curShares : new IdleFloat(MathF.Truncate(curShares.d));
        return s_one + counted / afterClaim;
    }

    public void setMulti() => multi = s_one + new IdleFloat(profitPerShare * shares.d, shares.m);

    /// <summary>Writes the future-multiplier label and colours it with its description.</summary>
    public void checkFuture()
    {
        var future = sharesMultiplier();
        if (!_futureShown.Changes(0, future))
        {
            return;
        }
        var colour = FutureIncomeLabel.Colour(future);
        if (multiInfo is not null)
        {
            multiInfo.Value = FutureIncomeLabel.Text(future);
            multiInfo.Color = colour;
        }
        if (multiDesc is not null)
        {
            multiDesc.Color = colour;
        }
    }

    /// <summary>Shows the popup with fresh numbers.</summary>
    public void open()
    {
        calculateShares();
        checkFuture();
        popup?.SetActive(true);
        popAnim?.Play(ShowState);
    }

    public void close()
    {
        if (!isReincarnating)
        {
            popup?.SetActive(false);
        }
    }

    /// <summary>The handler of the game loop's reset event: forgets the owned shares.</summary>
    public void reset() => SaveBroker.DeleteIdleFloatKey(key);

    /// <summary>The hero's promotion: reaching <see cref="memberLvl"/> opens claims.</summary>
    public void onLevelUp(int lvl)
    {
        if (lvl != memberLvl)
        {
            return;
        }
        reqLabel?.SetActive(false);
        reqText?.SetActive(false);
        agreeText?.SetActive(true);
        if (agreeButton is not null && curShares >= s_one)
        {
            agreeButton.Interactable = true;
        }
    }

    public int getReincarnationCount() => SaveBroker.GetInt(countKey, 0);

    protected override void Awake()
    {
        sMulti = new IdleFloat(multiBase);
        Instance = this;
        shares = LoadShares();
        var owned = SharesText(shares);
        SetText(actualText, owned);
        SetText(actualText2, owned);
        previousGold = IdleFloat.pow(shares) * sMulti;
        setMulti();
        ShowOwnedMultiplier();
        if (hero is not null)
        {
            hero.OnLevelUp += onLevelUp;
        }
        if (agreeButton is not null)
        {
            agreeButton.Interactable = false;
        }
        if (shares >= s_one)
        {
            reqLabel?.SetActive(false);
        }
    }

    protected override void Start()
    {
        _events = GameManager.Instance;
        if (_events is not null)
        {
            _events.OnReset += reset;
        }
        if (heroLevel >= memberLvl)
        {
            onLevelUp(memberLvl);
        }
        StartRoutine(CheckLoop());
    }

    bool IBackLayer.IsOpen => !isReincarnating
        && (popup is { ActiveSelf: true } || warningPlane is { ActiveSelf: true } || adPlane is { ActiveSelf: true });

    // The back key closes the warning first, then the ad offer, then the popup.
    void IBackLayer.Close()
    {
        if (warningPlane is { ActiveSelf: true })
        {
            closeWarning();
        }
        else if (adPlane is { ActiveSelf: true })
        {
            closeAd();
        }
        else
        {
            close();
        }
    }

    protected override void OnDestroy()
    {
        if (hero is not null)
        {
            hero.OnLevelUp -= onLevelUp;
        }
        if (_events is not null)
        {
            _events.OnReset -= reset;
        }
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private IEnumerator<object?> CheckLoop()
    {
        while (true)
        {
            yield return _checkWait;
            calculateShares();
        }
    }

    // Only the game writes this key; a damaged entry must not turn into negative or endless income.
    private static IdleFloat LoadShares()
    {
        var mantissa = SaveBroker.GetFloat(key + "d", 0f);
        var exponent = SaveBroker.GetInt(key + "m", 0);
        if (float.IsFinite(mantissa) && mantissa >= 0f && exponent is >= 0 and <= short.MaxValue)
        {
            return new IdleFloat(mantissa, (short)exponent);
        }
        Log.Warn($"Stored shares under \"{key}\" ({mantissa} e{exponent}) are not a finite number of at least 0; counting 0 shares.");
        return default;
    }

    private void ShowOwnedMultiplier()
    {
        if (ownedMultiText is null)
        {
            return;
        }
        ownedMultiText.Value = "shares x" + multi.ToString();
        ownedMultiText.GameObject.Parent?.SetActive(shares.d > 0f);
    }

    private static string SharesText(IdleFloat value) => value >= s_one ? value.ToString(1) : "0";

    private static void SetText(Text? label, string value)
    {
        if (label is not null)
        {
            label.Value = value;
        }
    }
}
