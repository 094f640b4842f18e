namespace Game.Ads.Sdk;

/// <summary>Shows an ad over the whole window; called on the main thread.</summary>
public interface IAdPresenter
{
    /// <summary>
    /// Shows <paramref name="ad"/> for <paramref name="seconds"/>; <paramref name="onClosed"/> runs on the main thread
    /// when it closes, with true when it was watched to the end.
    /// </summary>
    void Present(HouseAd ad, int seconds, Action<bool> onClosed);
}
