/*
 * Small replacements for the shop, income, ad and coin interfaces, which give fixed answers or
 * record calls so that a test decides each outside influence on the events.
 */
using Game.Core;
using Game.Events;

namespace Game.Tests.Events;

internal sealed class FakePerks(bool tv = false, bool bite = false) : IShopPerks
{
    public bool isTvBonus => tv;

    public bool isBirdBite => bite;
}

internal sealed class FakeIncome(IdleFloat perSecond) : IIncomeSource
{
    public IdleFloat income => perSecond;
}

internal sealed class FakeAds(bool birdReady) : IAdOffers
{
    public bool isBirdReady() => birdReady;

    /// <summary>
    /// Gold and share offers stay unready, so only the bird ad can influence a test.
    /// </summary>
    public bool isGoldReady() => false;

    public bool isShareReady() => false;

    public void showGoldAd()
    {
    }

    public void showShareAd()
    {
    }
}

/// <summary>Remembers every coin burst asked for: (pieces, gold).</summary>
internal sealed class RecordingCoins : ICoinBurst
{
    public List<(int Pieces, IdleFloat Gold)> Bursts { get; } = new();

    public void setExplosion(int a, IdleFloat v) => Bursts.Add((a, v));
}
