using Game.Core;

namespace Game.Tests.Shop;

/// <summary>An ad system whose gold ad is ready when the test says so.</summary>
internal sealed class FakeAds : IAdOffers
{
    public bool GoldReady { get; set; }

    public int GoldShown { get; private set; }

    public bool isBirdReady() => false;

    public bool isGoldReady() => GoldReady;

    public bool isShareReady() => false;

    public void showGoldAd() => GoldShown++;

    public void showShareAd()
    {
    }
}
