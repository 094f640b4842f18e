using Engine.Hosting;
using Game.Ads.Sdk;
using Game.Ads.View;
using Game.Core;
using Game.Ui;

namespace Game.Ads;

/// <summary>
/// Builds the rewarded-ad objects once per run of the app and wires each scene's reward seams to them. Call it from
/// every scene builder that offers ads; the first call builds, later calls reuse what survived the load.
/// </summary>
public static class AdsSetup
{
    /// <summary>The ads canvas draws over everything and takes taps first.</summary>
    public const int CanvasSortOrder = 10_000;

    private static AdsObjects? s_built;

    /// <summary>The ad objects over the shipped content and the local SDK, with this scene's rewards.</summary>
    /// <exception cref="ContentError">The shipped placement table is wrong (only when building).</exception>
    public static AdsObjects Build(GameHost host, IOfflineGoldReward? offlineGold = null, ISharesAdReward? sharesBonus = null)
    {
        if (!IsBuiltIn(host))
        {
            s_built = Create(host, AdsConfig.FromContent());
        }
        return Wire(s_built!, offlineGold, sharesBonus);
    }

    /// <summary>The ad objects over the given configuration, with this scene's rewards.</summary>
    public static AdsObjects Build(GameHost host, AdsConfig config, IOfflineGoldReward? offlineGold = null, ISharesAdReward? sharesBonus = null)
    {
        if (!IsBuiltIn(host))
        {
            s_built = Create(host, config);
        }
        return Wire(s_built!, offlineGold, sharesBonus);
    }

    /// <summary>Puts every static of the ads back to its start-of-process value.</summary>
    public static void ResetStatics()
    {
        // The previous game's service must not answer into the next one.
        (s_built?.Timer as IDisposable)?.Dispose();
        s_built = null;
        AdsBroker.ResetStatics();
        AddManager.ResetStatics();
        AdmobConsent.ResetStatics();
    }

    private static bool IsBuiltIn(GameHost host) =>
        s_built is { } built && built.Manager.Host == host && !built.Manager.GameObject.IsDestroyed;

    private static AdsObjects Wire(AdsObjects built, IOfflineGoldReward? offlineGold, ISharesAdReward? sharesBonus)
    {
        built.Manager.offlineReward = offlineGold;
        built.Manager.sharesReward = sharesBonus;
        return built;
    }

    private static AdsObjects Create(GameHost host, AdsConfig config)
    {
        // Creation steps wait for the wiring below, also when called outside a scene load.
        using var batch = host.World.BeginBatch();
        var canvas = UiFactory.Canvas(host, "AdsCanvas", CanvasSortOrder);
        canvas.KeepAcrossLoads();
        var card = RewardedAdCardView.Build(canvas, config.Settings.AdSecondsMax);
        var dialog = ConsentDialogView.Build(canvas, config.Settings.PrivacyPolicyUrl);
        var sdk = config.Sdk ?? new LocalAdsSdk(config.Settings, config.Timer, host, card, dialog);

        var brokerRoot = host.World.CreateRoot("AdsBroker");
        brokerRoot.KeepAcrossLoads();
        var consent = brokerRoot.AddComponent<AdmobConsent>();
        consent.sdk = sdk;
        var broker = brokerRoot.AddComponent<AdMobAdsBroker>();
        broker.sdk = sdk;
        broker._consentController = consent;
        broker.placementIds = [.. config.Placements];

        var manager = host.World.CreateRoot("AddManager").AddComponent<AddManager>();
        manager.adsBroker = broker;
        return new AdsObjects(manager, broker, consent, card, dialog, sdk, config.Timer);
    }
}
