using Game.Ads.Sdk;
using Game.Ads.Settings;

using Game.Core;

namespace Game.Ads;

/// <summary>What the ad objects are built from: the SDK's settings, the placement table and the SDK's timer.</summary>
public sealed record AdsConfig(AdsSettings Settings, IReadOnlyList<PlacementId> Placements, ISdkTimer Timer)
{
    /// <summary>Another SDK in place of the local one.</summary>
    public IAdsSdk? Sdk { get; init; }

    /// <summary>The shipped settings (with the environment on top), the shipped placement table and real worker-thread delays.</summary>
    /// <exception cref="ContentError">The placement table is wrong.</exception>
    public static AdsConfig FromContent() =>
        new(AdsSettingsLoader.Load(Environment.GetEnvironmentVariable), ShippedPlacements(), new TaskDelayTimer());

    /// <exception cref="ContentError">The placement table is wrong.</exception>
    public static List<PlacementId> ShippedPlacements() => PlacementContent.Load(PlacementContent.DefaultPath, AddManager.Placements);
}
