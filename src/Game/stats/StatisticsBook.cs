using Game.Core;

namespace Game.Stats;

/// <summary>
/// Reads the figures of a country into a sheet: the live counts for the country being played (its play time up
/// to this second), the stored keys for the other.
/// </summary>
public sealed class StatisticsBook(Statistics live, ICountryRecords? records)
{
    private static readonly IdleFloat s_none = default;

    /// <summary>The country being played.</summary>
    public int liveCountry => live.country;

    public void read(int country, StatisticsSheet into)
    {
        if (country == live.country)
        {
            readLive(into);
        }
        else
        {
            readStored(country, into);
        }
        into.reincarnations = records?.reincarnations(country) ?? 0;
        into.handCollections = records?.handCollections(country) ?? 0;
    }

    private void readLive(StatisticsSheet into)
    {
        var clock = GameManager.Instance;
        var (online, active) = clock is null ? (0f, 0f) : PlayTime(clock);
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
    }

    private static void readStored(int country, StatisticsSheet into)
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
    }

    /// <summary>The stored times and the span since the last save, which the next save will add the same way.</summary>
    private static (float Online, float Active) PlayTime(GameManager clock)
    {
        var online = clock.onlineTime;
        var active = clock.activeTime;
        var last = SaveBroker.LoadDate(GameManager.timeKey);
        if (!clock.firstUpdate && last.Year > 2016)
        {
            var since = MathF.Max(0f, (float)(GameServices.Clock.Now - last).TotalSeconds);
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
