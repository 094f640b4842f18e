namespace Game.Ads.Sdk;

/// <summary>The geography the consent service is told to simulate in development builds.</summary>
public enum DebugGeography
{
    /// <summary>No simulation: the device's own region counts.</summary>
    Disabled = 0,

    /// <summary>The European Economic Area, where consent is required.</summary>
    Eea = 1,
}
