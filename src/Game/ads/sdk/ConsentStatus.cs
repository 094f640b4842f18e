namespace Game.Ads.Sdk;

/// <summary>What the consent service knows about the need for consent.</summary>
internal enum ConsentStatus
{
    Unknown,
    Required,
    NotRequired,
    Obtained,
}
