using Game.Ads.Sdk;
using Game.Ads.View;

namespace Game.Ads;

/// <summary>The ad objects that live across scene loads.</summary>
public sealed record AdsObjects(
    AddManager Manager,
    AdMobAdsBroker Broker,
    AdmobConsent Consent,
    RewardedAdCard Card,
    ConsentDialog Dialog,
    IAdsSdk Sdk,
    ISdkTimer Timer);
