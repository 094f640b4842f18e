using Engine.Scenes;
using Game.Core;

namespace Game.Stats;

/// <summary>
/// Counts, for the country being played, what the game keeps no count of by itself: taps on the hero, birds caught,
/// parcels by kind, ads watched, levels bought, prestige earned, the gold of finished runs, the best income per
/// second and the day the country was first played. Counts in memory and writes on the save event; a
/// reincarnation erases none of it.
/// </summary>
public sealed class Statistics : Component
{
    public const string heroTapsKey = "stats_hero_taps";
    public const string birdsKey = "stats_birds_caught";
    public const string goldParcelsKey = "stats_gold_parcels";
    public const string diamondParcelsKey = "stats_diamond_parcels";
    public const string adsKey = "stats_ads_watched";
    public const string levelsKey = "stats_levels_bought";
    public const string prestigeKey = "stats_prestige_earned";
    public const string pastGoldKey = "stats_past_gold";
    public const string bestIncomeKey = "stats_best_income";
    public const string firstStartKey = "stats_first_start";

    /// <summary>The parcel reward kind that pays diamonds; every other kind pays gold.</summary>
    public const int DiamondParcel = 1;

    /// <summary>Seconds between two looks at the income per second, which its panel refreshes once a second.</summary>
    public const float IncomeCheckInterval = 1f;

    public int heroTaps;
    public int birdsCaught;
    public int goldParcels;
    public int diamondParcels;
    public int adsWatched;
    public int levelsBought;

    /// <summary>Every rise of the prestige on hand, whatever lowered it in between.</summary>
    public IdleFloat prestigeEarned;

    /// <summary>The lifetime gold of the runs that ended in a reincarnation.</summary>
    public IdleFloat pastGold;

    public IdleFloat bestIncome;

    /// <summary>When this country was first played with statistics kept.</summary>
    public DateTime firstStart;

    /// <summary>The index of the country whose keys this component keeps.</summary>
    public int country;

    private readonly Action<string> _onAdWatched;
    private readonly Action _onPrestigeChange;
    private IdleFloat _lastPrestige;
    private float _incomeBuf;
    private GameManager? _events;
    private Wallet? _wallet;
    private IAdViews? _adsListened;

    public Statistics()
    {
        _onAdWatched = countAd;
        _onPrestigeChange = onPrestigeChange;
    }

    public IIncomeRate? income { get; set; }

    public IAdViews? ads { get; set; }

    /// <summary>All the gold this country has gained: finished runs and the run being played.</summary>
    public IdleFloat lifetimeGold => pastGold + Wallet.lifetimeGold;

    public void countHeroTap() => heroTaps = Plus(heroTaps, 1);

    public void countBirdCatch() => birdsCaught = Plus(birdsCaught, 1);

    /// <param name="reward">The parcel's reward kind: <see cref="DiamondParcel"/>, or gold.</param>
    public void countParcel(int reward)
    {
        if (reward == DiamondParcel)
        {
            diamondParcels = Plus(diamondParcels, 1);
        }
        else
        {
            goldParcels = Plus(goldParcels, 1);
        }
    }

    public void countLevels(int added) => levelsBought = Plus(levelsBought, Math.Max(0, added));

    public void countAd(string placement) => adsWatched = Plus(adsWatched, 1);

    public void save()
    {
        SaveBroker.SetInt(heroTapsKey, heroTaps);
        SaveBroker.SetInt(birdsKey, birdsCaught);
        SaveBroker.SetInt(goldParcelsKey, goldParcels);
        SaveBroker.SetInt(diamondParcelsKey, diamondParcels);
        SaveBroker.SetInt(adsKey, adsWatched);
        SaveBroker.SetInt(levelsKey, levelsBought);
        SaveBroker.SetIdleFloat(prestigeKey, prestigeEarned);
        SaveBroker.SetIdleFloat(pastGoldKey, pastGold);
        SaveBroker.SetIdleFloat(bestIncomeKey, bestIncome);
        SaveBroker.SaveDate(firstStart, firstStartKey);
    }

    /// <remarks>The run's lifetime gold is erased with the claim and no save follows it, so its share is written at once.</remarks>
    public void claim()
    {
        pastGold += Wallet.lifetimeGold;
        SaveBroker.SetIdleFloat(pastGoldKey, pastGold);
    }

    protected override void Awake()
    {
        country = Math.Max(0, IndexOf(SaveBroker.getCurId()));
        heroTaps = Count(heroTapsKey);
        birdsCaught = Count(birdsKey);
        goldParcels = Count(goldParcelsKey);
        diamondParcels = Count(diamondParcelsKey);
        adsWatched = Count(adsKey);
        levelsBought = Count(levelsKey);
        prestigeEarned = SaveBroker.GetIdleFloat(prestigeKey, default, NumberRule.NotNegative);
        pastGold = SaveBroker.GetIdleFloat(pastGoldKey, default, NumberRule.NotNegative);
        bestIncome = SaveBroker.GetIdleFloat(bestIncomeKey, default, NumberRule.NotNegative);
        var stored = SaveBroker.LoadDate(firstStartKey);
        firstStart = stored.Year > 2016 ? stored : Today();
    }

    protected override void Start()
    {
        _events = GameManager.Instance;
        if (_events is not null)
        {
            _events.OnSave += save;
            _events.OnClaim += claim;
        }
        _wallet = Wallet.Instance;
        if (_wallet is not null)
        {
            _wallet.OnPrestigeChange += _onPrestigeChange;
        }
        _lastPrestige = Wallet.tp;
        _adsListened = ads;
        if (_adsListened is not null)
        {
            _adsListened.OnAdWatched += _onAdWatched;
        }
    }

    protected override void Update()
    {
        _incomeBuf += Time.DeltaTime;
        if (_incomeBuf < IncomeCheckInterval || income is null)
        {
            return;
        }
        _incomeBuf = 0f;
        var now = income.income;
        if (now > bestIncome)
        {
            bestIncome = now;
        }
    }

    protected override void OnDestroy()
    {
        if (_events is not null)
        {
            _events.OnSave -= save;
            _events.OnClaim -= claim;
        }
        if (_wallet is not null)
        {
            _wallet.OnPrestigeChange -= _onPrestigeChange;
        }
        if (_adsListened is not null)
        {
            _adsListened.OnAdWatched -= _onAdWatched;
        }
    }

    private void onPrestigeChange()
    {
        var now = Wallet.tp;
        if (now > _lastPrestige)
        {
            prestigeEarned += now - _lastPrestige;
        }
        _lastPrestige = now;
    }

    private static int Count(string key) => SaveBroker.GetInt(key, 0, 0, int.MaxValue);

    // A count that reached the top stays there rather than turning negative.
    private static int Plus(int count, int added) => (int)Math.Min(int.MaxValue, (long)count + added);

    private static int IndexOf(string suffix)
    {
        for (var i = 0; i < SaveBroker.indexes.Count; i++)
        {
            if (SaveBroker.indexes[i] == suffix)
            {
                return i;
            }
        }
        return -1;
    }

    // The stored form keeps whole seconds, so the day in memory is the one the save will hold.
    private static DateTime Today()
    {
        var now = GameServices.Clock.Now;
        return new DateTime(now.Year, now.Month, now.Day, now.Hour, now.Minute, now.Second);
    }
}
