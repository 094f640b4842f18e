namespace Game.Ads.Sdk;

/// <summary>A request for an ad, with no targeting options.</summary>
public sealed class AdRequest;
