namespace Game.Ads.Sdk;

/// <summary>The SDK's answer to a successful initialization; its contents are not used.</summary>
public sealed class InitializationStatus;
