using System.Globalization;
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.UI;

namespace Game.Core;

/// <summary>
/// The player's currencies and lifetime gold. The amounts are process-wide so any component reads them directly;
/// the wallet of each country scene loads them at creation, writes them on the save event and erases the run
/// currencies on the claim event.
/// </summary>
public sealed class Wallet : Component
{
    public const string key = "walletcash";
    public const string lifetimeKey = "walletcashGold";
    public const string prestigeKey = "walletprestige";
    public const string diamondKey = "walletdiamond";
    public const string tokensKey = "wallettokens";

    public static Wallet? Instance;

    /// <summary>Gold on hand.</summary>
    public static IdleFloat tg;

    /// <summary>Gold gained in this run; the basis of the shares.</summary>
    public static IdleFloat lifetimeGold;

    /// <summary>Prestige on hand.</summary>
    public static IdleFloat tp;

    /// <summary>Diamonds, shared by both countries.</summary>
    public static int td;

    /// <summary>Tokens, shared by both countries.</summary>
    public static long tt;

    private Text? _prestigeShownOn;
    private IdleFloat _prestigeShown;
    private NumberNotation _prestigeNotation;

    public event Action? OnBuy;
    public event Action? OnPrestigeChange;
    public event Action? OnDiamondChange;
    public event Action? OnTokensChange;

    /// <summary>A label that always shows the prestige on hand.</summary>
    public Text? prestigeText { get; set; }

    /// <summary>Gold on hand; a rise also counts toward lifetime gold.</summary>
    public static IdleFloat totalGold
    {
        get => tg;
        set
        {
            if (value > tg)
            {
                lifetimeGold += value - tg;
            }
            tg = value;
        }
    }

    public static IdleFloat totalPrestige
    {
        get => tp;
        set
        {
            tp = value;
            Instance?.onPrestigeChangeTrigger();
        }
    }

    public static int totalDiamonds
    {
        get => td;
        set
        {
            td = value;
            Instance?.onDiamondChangeTrigger();
        }
    }

    public static long totalTokens
    {
        get => tt;
        set
        {
            tt = value;
            Instance?.onTokensChangeTrigger();
        }
    }

    public static bool canBuy(IdleFloat gold, IdleFloat prestige) => gold <= tg && prestige <= tp;

    /// <summary>Pays gold; the caller checks <see cref="canBuy"/> first.</summary>
    public static void buy(IdleFloat gold)
    {
        totalGold = tg - gold;
        Instance?.onBuyTrigger();
    }

    /// <summary>Pays gold and prestige; the caller checks <see cref="canBuy"/> first.</summary>
    public static void buy(IdleFloat gold, IdleFloat prestige)
    {
        totalGold = tg - gold;
        totalPrestige = tp - prestige;
        Instance?.onBuyTrigger();
    }

    public void onBuyTrigger() => OnBuy?.Invoke();

    public void onPrestigeChangeTrigger() => OnPrestigeChange?.Invoke();

    public void onDiamondChangeTrigger() => OnDiamondChange?.Invoke();

    public void onTokensChangeTrigger() => OnTokensChange?.Invoke();

    public void load()
    {
        // A damaged store must not carry a negative, infinite or NaN amount into the run: such an entry reads as
        // the default of a fresh game and the next save writes a sound one.
        totalGold = SaveBroker.GetIdleFloat(key, new IdleFloat(1f), NumberRule.NotNegative);
        lifetimeGold = SaveBroker.GetIdleFloat(lifetimeKey, default, NumberRule.NotNegative);
        totalPrestige = SaveBroker.GetIdleFloat(prestigeKey, default, NumberRule.NotNegative);
        totalDiamonds = SaveBroker.GetIntG(diamondKey, 0, 0, int.MaxValue);
        totalTokens = ParseTokens(SaveBroker.GetStringG(tokensKey, "0"));
    }

    public void save()
    {
        SaveBroker.SetIdleFloat(key, tg);
        SaveBroker.SetIdleFloat(lifetimeKey, lifetimeGold);
        SaveBroker.SetIdleFloat(prestigeKey, tp);
        SaveBroker.SetIntG(diamondKey, td);
        SaveBroker.SetStringG(tokensKey, tt.ToString(CultureInfo.InvariantCulture));
    }

    public void claim()
    {
        SaveBroker.DeleteIdleFloatKey(key);
        SaveBroker.DeleteIdleFloatKey(lifetimeKey);
        SaveBroker.DeleteIdleFloatKey(prestigeKey);
    }

    protected override void Awake()
    {
        Instance = this;
        load();
    }

    protected override void Start()
    {
        var manager = GameManager.Instance;
        if (manager is null)
        {
            return;
        }
        manager.OnSave += save;
        manager.OnClaim += claim;
    }

    protected override void Update()
    {
        var label = prestigeText;
        if (label is null || (ReferenceEquals(label, _prestigeShownOn) && tp.d == _prestigeShown.d && tp.m == _prestigeShown.m
            && _prestigeNotation == IdleFloat.notation))
        {
            return;
        }
        label.Value = tp.ToString3();
        _prestigeShownOn = label;
        _prestigeShown = tp;
        _prestigeNotation = IdleFloat.notation;
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    // Only the game writes this key, so a bad text means a damaged store: start from no tokens rather than fail
    // to open the country; the next save writes a valid count again.
    private static long ParseTokens(string text)
    {
        if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var tokens) && tokens >= 0)
        {
            return tokens;
        }
        Log.Warn($"Stored tokens {LogText.Quote(text)} under \"{tokensKey}\" are not a whole number of 0 or more; counting 0 tokens.");
        return 0;
    }
}
