using Game.Core;

namespace Game.Tests.Prestige;

/// <summary>Rewarded ads whose share ad is ready when a test says so; counts the share ads shown.</summary>
internal sealed class RecordingAds : IAdOffers
{
    public bool ShareReady { get; set; }

    public int ShareAdsShown { get; private set; }

    public bool isBirdReady() => false;

    public bool isGoldReady() => false;

    public bool isShareReady() => ShareReady;

    public void showGoldAd()
    {
    }

    public void showShareAd() => ShareAdsShown++;
}
