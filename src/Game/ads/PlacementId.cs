namespace Game.Ads;

/// <summary>A placement name and the SDK's ad unit ids for it; Android uses its own, every other platform the iOS one.</summary>
public sealed record PlacementId(string placementId, string androidAdUnitId, string iosAdUnitId);
