namespace Game.Ads.Sdk;

/// <summary>Where the stand-in SDK pretends the device is.</summary>
public enum AdsRegion
{
    /// <summary>The European Economic Area: consent must be asked for.</summary>
    Eea,

    /// <summary>Anywhere consent is not required.</summary>
    Other,
}
