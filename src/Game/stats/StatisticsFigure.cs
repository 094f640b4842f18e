namespace Game.Stats;

/// <summary>The lines of the statistics panel, in the order they are shown.</summary>
public enum StatisticsFigure
{
    OnlineTime,
    ActiveTime,
    LifetimeGold,
    PrestigeEarned,
    BestIncome,
    Reincarnations,
    LevelsBought,
    HandCollections,
    HeroTaps,
    BirdsCaught,
    GoldParcels,
    DiamondParcels,
    AdsWatched,
    FirstStarted,
}
