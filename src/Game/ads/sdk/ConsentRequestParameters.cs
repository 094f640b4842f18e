namespace Game.Ads.Sdk;

/// <summary>What a consent-information request says about the user and the simulated geography.</summary>
public sealed record ConsentRequestParameters(bool TagForUnderAgeOfConsent, DebugGeography DebugGeography);
