namespace Game.Ads.Sdk;

/// <summary>
/// What the game asks of an advertising SDK with rewarded ads and a user-consent service.
/// </summary>
/// <remarks>
/// Call the operations from the main thread. Every callback may run on one of the SDK's own worker threads, later:
/// a caller that changes game state in one must forward that work to the main thread.
/// </remarks>
public interface IAdsSdk
{
    /// <summary>Starts the SDK; the callback gets a status, or null when initialization failed.</summary>
    void Initialize(Action<InitializationStatus?> onComplete);

    /// <summary>Loads a rewarded ad; the callback gets either the loaded ad or an error.</summary>
    void LoadRewardedAd(string adUnitId, AdRequest request, Action<RewardedAd?, SdkError?> onLoaded);

    /// <summary>True while the ad is fresh and unshown.</summary>
    bool CanShowAd(RewardedAd ad);

    /// <summary>Shows the ad; <paramref name="onEarned"/> runs once if the user earns the reward.</summary>
    void ShowAd(RewardedAd ad, Action onEarned);

    /// <summary>Releases the ad's resources.</summary>
    void DestroyAd(RewardedAd ad);

    /// <summary>Asks whether consent is needed here; the callback gets an error, or null on success.</summary>
    void RequestConsentInfoUpdate(ConsentRequestParameters parameters, Action<SdkError?> onUpdated);

    /// <summary>Whether ads may be requested under the current consent state.</summary>
    bool CanRequestAds();

    /// <summary>Shows the consent form if consent is required; the callback runs when it was dismissed or not needed.</summary>
    void LoadAndShowConsentFormIfRequired(Action<SdkError?> onDismissed);

    /// <summary>Loads the consent form; the callback gets the form (or null) and an error (or null).</summary>
    void LoadConsentForm(Action<ConsentForm?, SdkError?> onLoaded);

    /// <summary>Shows a loaded consent form; the callback runs when it is closed.</summary>
    void ShowConsentForm(ConsentForm form, Action<SdkError?> onDismissed);

    /// <summary>Clears the stored consent.</summary>
    void ResetConsent();
}
