using Game.Core;

namespace Game.Ads;

/// <summary>The live ad manager as the features see it; with none alive, no ad is ever ready.</summary>
public sealed class AdOffers : IAdOffers
{
    public bool isBirdReady() => AddManager.isBirdReady();

    public bool isGoldReady() => AddManager.isGoldReady();

    public bool isShareReady() => AddManager.isShareReady();

    public void showGoldAd() => AddManager.Instance?.showGoldAd();

    public void showShareAd() => AddManager.Instance?.showShareAd();
}
