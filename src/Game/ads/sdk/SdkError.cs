namespace Game.Ads.Sdk;

/// <summary>An error reported by the SDK to a callback.</summary>
public sealed record SdkError(string Message);
