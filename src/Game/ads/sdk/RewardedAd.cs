namespace Game.Ads.Sdk;

/// <summary>A loaded rewarded ad: shown at most once, then destroyed.</summary>
/// <remarks>Its state changes atomically, since the SDK's worker threads and the main thread both look at it.</remarks>
public sealed class RewardedAd
{
    private const int Fresh = 0;
    private const int Shown = 1;
    private const int Destroyed = 2;

    private int _state;

    internal RewardedAd(string adUnitId, HouseAd creative, int seconds)
    {
        AdUnitId = adUnitId;
        Creative = creative;
        Seconds = seconds;
    }

    public string AdUnitId { get; }

    internal HouseAd Creative { get; }

    /// <summary>How long the ad must be watched to earn its reward.</summary>
    internal int Seconds { get; }

    internal bool IsFresh => Volatile.Read(ref _state) == Fresh;

    /// <summary>Marks the ad shown; false when it was already shown or destroyed.</summary>
    internal bool TryMarkShown() => Interlocked.CompareExchange(ref _state, Shown, Fresh) == Fresh;

    internal void Destroy() => Interlocked.Exchange(ref _state, Destroyed);
}
