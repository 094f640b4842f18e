namespace Game.Ads.Sdk;

/// <summary>The player's answer on the consent form, as stored (the values are saved).</summary>
public enum ConsentChoice
{
    None = 0,
    Consented = 1,
    Refused = 2,
}
