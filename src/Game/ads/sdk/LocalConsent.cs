namespace Game.Ads.Sdk;

/// <summary>The stand-in consent service's state: the need for consent here and the player's stored choice.</summary>
/// <remarks>Read and written from the main thread and the SDK's workers, so every access takes the lock.</remarks>
internal sealed class LocalConsent(AdsRegion region, ConsentChoice stored)
{
    private readonly Lock _lock = new();
    private ConsentStatus _status = ConsentStatus.Unknown;
    private ConsentChoice _choice = stored;
    private bool _updated;

    public bool IsUpdated
    {
        get
        {
            lock (_lock)
            {
                return _updated;
            }
        }
    }

    public bool IsRequired
    {
        get
        {
            lock (_lock)
            {
                return _status == ConsentStatus.Required;
            }
        }
    }

    public bool CanRequestAds
    {
        get
        {
            lock (_lock)
            {
                // Before this session's answer, a consent stored earlier still counts, as with a real SDK.
                return _status is ConsentStatus.NotRequired or ConsentStatus.Obtained ||
                    (_status == ConsentStatus.Unknown && _choice == ConsentChoice.Consented);
            }
        }
    }

    /// <summary>The answer to a consent-information request made with <paramref name="geography"/>.</summary>
    public void Update(DebugGeography geography)
    {
        lock (_lock)
        {
            var inEea = geography == DebugGeography.Eea || region == AdsRegion.Eea;
            _status = !inEea ? ConsentStatus.NotRequired
                : _choice == ConsentChoice.Consented ? ConsentStatus.Obtained : ConsentStatus.Required;
            _updated = true;
        }
    }

    public void Choose(ConsentChoice choice)
    {
        lock (_lock)
        {
            _choice = choice;
            if (_status is ConsentStatus.Required or ConsentStatus.Obtained)
            {
                _status = choice == ConsentChoice.Consented ? ConsentStatus.Obtained : ConsentStatus.Required;
            }
        }
    }

    public void Reset()
    {
        lock (_lock)
        {
            _choice = ConsentChoice.None;
            _status = ConsentStatus.Unknown;
            _updated = false;
        }
    }
}
