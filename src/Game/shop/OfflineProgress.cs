using System.Globalization;
using Engine.Animation;
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.UI;
using Game.Core;
using Game.Economy;

namespace Game.Shop;

/// <summary>
/// Pays for the time away from a country: the businesses with managers and the hero's salary for up to twelve
/// hours, at 60 %, and the hero's tokens; after more than five minutes away it shows the welcome-back board with an
/// offer to double the gold by watching an ad.
/// </summary>
public sealed class OfflineProgress : Component, IOfflineProgress
{
    public const string maxText = " max";
    public const string adPrefix = "+      ";
    public const string tokensNote = "Tokens ";

    /// <summary>Degrees per second the spinner turns while no ad is ready.</summary>
    public const float SpinnerSpeed = -180f;

    public static OfflineProgress? Instance;

    /// <summary>Cap on the paid interval, in seconds: twelve hours.</summary>
    public float maxOfflineTime = 43200f;

    /// <summary>The board shows only for intervals longer than this.</summary>
    public float showTime = 300f;

    public float offlineRatio = 0.6f;

    /// <summary>The gold paid for the last interval, already multiplied by <see cref="offlineRatio"/>.</summary>
    public IdleFloat offlineGold;

    /// <summary>
    /// True while the doubling ad plays: set by <see cref="watchForGold"/>, cleared by <see cref="buttonOK"/>. The ad
    /// pauses the app, and the resume that follows must not pay the time spent watching: while this is set an
    /// interval is ignored. The ads system may set it itself when it shows the gold ad by another way.
    /// </summary>
    public bool isWatching;

    /// <summary>Heights of the money pile with and without the token line.</summary>
    public float yPosHigh = 59f;

    public float yPosLow = 45f;

    /// <summary>Upper bounds, in seconds away, of the three money-pile sizes.</summary>
    public float[] pileTiers = [3600f, 25200f, 100000000f];

    public GameObject? board;

    /// <summary>Plays the board's entrance each time it opens.</summary>
    public Animator? boardAnim;
    public Text? time;
    public Text? income;
    public Text? adIncome;
    public Text? tokens;
    public Text? tokenInfo;
    public GameObject? tokensPanel;
    public LoadingSpinner? loading;
    public GameObject? playSymbol;
    public RectTransform? moneyPile;
    public MoneyPileCamera? pileCamera;

    /// <summary>Where <see cref="setMoneyPoleY"/> measures the pile's height from: its top edge at height 0.</summary>
    public float pileBaseline;

    /// <summary>The rewarded ads; none means no ad is ever ready.</summary>
    public IAdOffers? ads { get; set; }

    /// <summary>The tutorial; in the first country nothing is paid until it has ended (none counts as not ended).</summary>
    public ITutorialState? tutorial { get; set; }

    /// <summary>The hero's salary and tokens; none pays neither.</summary>
    public IHeroPay? hero { get; set; }

    public IOfflineGenetics? genetics { get; set; }

    public ICoinCounter? goldIndicator { get; set; }

    private int _adShown = -1;

    /// <summary>The gold the businesses of the two income lists produce in <paramref name="seconds"/>; advances their cycles.</summary>
    /// <remarks>A business with a manager pays its whole cycles and keeps the rest; one without fills its bar and waits.</remarks>
    public static IdleFloat totalGold(float seconds)
    {
        var sum = default(IdleFloat);
        var manager = ScrollObjectsManager.Instance;
        if (manager is null)
        {
            return sum;
        }
        var lists = manager.incomeObjects;
        for (var t = 0; t < lists.Count; t++)
        {
            var rows = lists[t];
            for (var i = 0; i < rows.Count; i++)
            {
                sum += Sane(rows[i].checkIncome(seconds), "gold of a business");
            }
        }
        return sum;
    }

    /// <summary>The tokens paid for an interval: the hero's <paramref name="k"/> with the third genetic improvement at level <paramref name="g"/>.</summary>
    public static long offlineTokens(long k, int g)
    {
        k = k * (g >= 1 ? 3 : 1) * (g >= 6 ? 3 : 1);
        return k / (g >= 3 ? 5 : 10);
    }

    /// <summary>The board's time text: hours and minutes of <paramref name="t"/> seconds, and " max" at the cap.</summary>
    public string timeText(float t)
    {
        var minutes = (int)(t / 60f);
        var text = string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", minutes / 60, minutes % 60);
        return t >= maxOfflineTime ? text + maxText : text;
    }

    /// <summary>Pays the interval <paramref name="ts"/> since the country's last save.</summary>
    public void calculateInterval(TimeSpan ts)
    {
        if (isWatching || (Launcher.getCurrentIndex() == 0 && tutorial is not { isEnd: true }))
        {
            return;
        }
        var t = (float)Math.Clamp(ts.TotalSeconds, 0d, maxOfflineTime);
        var gold = totalGold(t);
        if (hero is not null)
        {
            gold += hero.jobRoute(t);
        }
        offlineGold = Sane(gold * offlineRatio, "offline gold");
        Wallet.totalGold = Wallet.tg + offlineGold;

        var g = genetics?.thirdImprovementLevel ?? 0;
        var k = Math.Max(0L, offlineTokens(hero?.getTokens(t) ?? 0L, g));
        Wallet.totalTokens = Wallet.tt + k;

        if (t > showTime)
        {
            showBoard(t, k, g);
        }
    }

    /// <summary>The board's ad button: plays the doubling ad when one is ready.</summary>
    public void watchForGold()
    {
        if (ads is null || !ads.isGoldReady())
        {
            return;
        }
        isWatching = true;
        ads.showGoldAd();
    }

    /// <summary>The gold ad was watched to the end: pays the interval's gold a second time and closes the board.</summary>
    public void applyReward()
    {
        Wallet.totalGold = Wallet.tg + offlineGold;
        goldIndicator?.setExplosion(10, offlineGold);
        buttonOK();
    }

    public void buttonOK()
    {
        board?.SetActive(false);
        isWatching = false;
    }

    /// <summary>Moves the money pile to height <paramref name="y"/> above its baseline.</summary>
    public void setMoneyPoleY(float y)
    {
        if (moneyPile is not null)
        {
            moneyPile.AnchoredPosition = new(moneyPile.AnchoredPosition.X, pileBaseline - y);
        }
    }

    protected override void Awake() => Instance = this;

    protected override void Update()
    {
        if (board is null || !board.ActiveSelf)
        {
            return;
        }
        var ready = ads is not null && ads.isGoldReady();
        var shown = ready ? 1 : 0;
        if (_adShown != shown)
        {
            _adShown = shown;
            playSymbol?.SetActive(ready);
            loading?.GameObject.SetActive(!ready);
        }
        if (!ready)
        {
            loading?.turn(SpinnerSpeed * Time.DeltaTime);
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private void showBoard(float t, long k, int g)
    {
        if (board is { ActiveSelf: false })
        {
            board.SetActive(true);
            boardAnim?.Play(ShopPopup.ShowState);
        }
        if (time is not null)
        {
            time.Value = timeText(t);
        }
        var goldText = offlineGold.ToString();
        if (income is not null)
        {
            income.Value = goldText;
        }
        if (adIncome is not null)
        {
            adIncome.Value = adPrefix + goldText;
        }
        tokensPanel?.SetActive(k > 0);
        if (k > 0)
        {
            if (tokens is not null)
            {
                tokens.Value = k.ToString(CultureInfo.CurrentCulture);
            }
            if (tokenInfo is not null)
            {
                tokenInfo.Value = tokensNote + (g > 2 ? "20%" : "10%");
            }
        }
        setMoneyPoleY(k > 0 ? yPosHigh : yPosLow);
        pileCamera?.setPile(pileTier(t));
        // The ad's state is shown afresh each time the board opens.
        _adShown = -1;
    }

    private int pileTier(float t)
    {
        for (var i = 0; i < pileTiers.Length; i++)
        {
            if (t < pileTiers[i])
            {
                return i;
            }
        }
        return pileTiers.Length - 1;
    }

    /// <summary><paramref name="amount"/>, or none with a log line when it is negative or not a number.</summary>
    /// <remarks>A business whose saved state was damaged must not turn the wallet negative or into not-a-number.</remarks>
    internal static IdleFloat Sane(IdleFloat amount, string what)
    {
        if (amount.d >= 0f && float.IsFinite(amount.d))
        {
            return amount;
        }
        Log.Warn($"The {what} came out as {amount.d}e{amount.m * 3}; counting none.");
        return default;
    }
}
