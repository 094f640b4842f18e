using Game.Core;

namespace Game.Stats;

/// <summary>The figures of one country, or of both together: what the statistics panel shows on one tab.</summary>
public sealed class StatisticsSheet
{
    /// <summary>Seconds the game ran.</summary>
    public float onlineTime;

    /// <summary>The part of <see cref="onlineTime"/> in which the player was not idle.</summary>
    public float activeTime;

    public IdleFloat lifetimeGold;
    public IdleFloat prestigeEarned;
    public IdleFloat bestIncome;
    public long reincarnations;
    public long birdsCaught;
    public long goldParcels;
    public long diamondParcels;
    public long adsWatched;
    public long handCollections;
    public long heroTaps;
    public long levelsBought;

    /// <summary>When the country was first played; none for a country never played.</summary>
    public DateTime? firstStart;

    /// <summary>Sums the two sheets into this one: the best income is the better one, the first start the earlier.</summary>
    public void combine(StatisticsSheet a, StatisticsSheet b)
    {
        onlineTime = a.onlineTime + b.onlineTime;
        activeTime = a.activeTime + b.activeTime;
        lifetimeGold = a.lifetimeGold + b.lifetimeGold;
        prestigeEarned = a.prestigeEarned + b.prestigeEarned;
        bestIncome = a.bestIncome > b.bestIncome ? a.bestIncome : b.bestIncome;
        reincarnations = a.reincarnations + b.reincarnations;
        birdsCaught = a.birdsCaught + b.birdsCaught;
        goldParcels = a.goldParcels + b.goldParcels;
        diamondParcels = a.diamondParcels + b.diamondParcels;
        adsWatched = a.adsWatched + b.adsWatched;
        handCollections = a.handCollections + b.handCollections;
        heroTaps = a.heroTaps + b.heroTaps;
        levelsBought = a.levelsBought + b.levelsBought;
        firstStart = a.firstStart is not { } first ? b.firstStart
            : b.firstStart is not { } second ? first
            : first < second ? first : second;
    }
}
