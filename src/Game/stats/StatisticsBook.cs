using Game.Core;

namespace Game.Stats;

/// <summary>
/// Keeps the figures of both countries and of the two together: the live counts of the country being played (its
/// play time up to this second), and the stored keys of the other, which cannot change while this one is played.
/// </summary>
/// <remarks>Reading the store builds key strings, so it happens once per <see cref="begin"/>, not on every refresh.</remarks>
public sealed class StatisticsBook(Statistics live, ICountryRecords? records)
{
    private const int Countries = 2;

    private static readonly IdleFloat s_none = default;

    private bool _storedRead;

    // The last save's stamp, read again only when a save has moved the stored play time.
    private DateTime _lastSave;
    private float _lastSaveOnline = float.NaN;

    /// <summary>By country index, then both together at <see cref="StatisticsPanel.AllTab"/>.</summary>
    public StatisticsSheet[] sheets { get; } = [new(), new(), new()];

    /// <summary>The country being played.</summary>
    public int liveCountry => live.country;

    /// <summary>Reads what only changes between two openings of the panel: the other country, the reincarnations.</summary>
    public void begin()
    {
        _storedRead = false;
        _lastSaveOnline = float.NaN;
    }

    /// <summary>Brings the sheets up to date.</summary>
    public void refresh()
    {
        for (var c = 0; c < Countries; c++)
        {
            if (c == live.country)
            {
                readLive(sheets[c]);
            }
            else if (!_storedRead)
            {
                readStored(c, sheets[c]);
            }
        }
        _storedRead = true;
        sheets[Countries].combine(sheets[0], sheets[1]);
    }

    private void readLive(StatisticsSheet into)
    {
        var clock = GameManager.Instance;
        var (online, active) = clock is null ? (0f, 0f) : playTime(clock);
        into.onlineTime = online;
        into.activeTime = active;
        into.lifetimeGold = live.lifetimeGold;
        into.prestigeEarned = live.prestigeEarned;
        into.bestIncome = live.bestIncome;
        into.birdsCaught = live.birdsCaught;
        into.goldParcels = live.goldParcels;
        into.diamondParcels = live.diamondParcels;
        into.adsWatched = live.adsWatched;
        into.heroTaps = live.heroTaps;
        into.levelsBought = live.levelsBought;
        into.firstStart = live.firstStart;
        into.handCollections = records?.handCollections(live.country) ?? 0;
        if (!_storedRead)
        {
            into.reincarnations = records?.reincarnations(live.country) ?? 0;
        }
    }

    private void readStored(int country, StatisticsSheet into)
    {
        into.onlineTime = Seconds(SaveBroker.GetFloatS(GameManager.onlineTimeKey, 0f, country));
        into.activeTime = Seconds(SaveBroker.GetFloatS(GameManager.activeTimeKey, 0f, country));
        into.lifetimeGold = Amount(Statistics.pastGoldKey, country) + Amount(Wallet.lifetimeKey, country);
        into.prestigeEarned = Amount(Statistics.prestigeKey, country);
        into.bestIncome = Amount(Statistics.bestIncomeKey, country);
        into.birdsCaught = Count(Statistics.birdsKey, country);
        into.goldParcels = Count(Statistics.goldParcelsKey, country);
        into.diamondParcels = Count(Statistics.diamondParcelsKey, country);
        into.adsWatched = Count(Statistics.adsKey, country);
        into.heroTaps = Count(Statistics.heroTapsKey, country);
        into.levelsBought = Count(Statistics.levelsKey, country);
        var first = SaveBroker.LoadDateS(Statistics.firstStartKey, country);
        into.firstStart = first.Year > 2016 ? first : null;
        into.handCollections = records?.handCollections(country) ?? 0;
        into.reincarnations = records?.reincarnations(country) ?? 0;
    }

    /// <summary>The stored times and the span since the last save, which the next save will add the same way.</summary>
    private (float Online, float Active) playTime(GameManager clock)
    {
        var online = clock.onlineTime;
        var active = clock.activeTime;
        if (clock.firstUpdate)
        {
            return (online, active);
        }
        if (online != _lastSaveOnline)
        {
            _lastSave = SaveBroker.LoadDate(GameManager.timeKey);
            _lastSaveOnline = online;
        }
        if (_lastSave.Year > 2016)
        {
            var since = MathF.Max(0f, (float)(GameServices.Clock.Now - _lastSave).TotalSeconds);
            online += since;
            if (clock.isUserActive())
            {
                active += since;
            }
        }
        return (online, active);
    }

    // Another country's keys were written by the game, but a damaged store must not show a negative figure.
    private static float Seconds(float stored) => float.IsFinite(stored) && stored > 0f ? stored : 0f;

    private static long Count(string key, int country) => Math.Max(0, SaveBroker.GetIntS(key, 0, country));

    private static IdleFloat Amount(string key, int country)
    {
        var stored = SaveBroker.GetIdleFloatS(key, s_none, country);
        return stored.d > 0f ? stored : s_none;
    }
}
