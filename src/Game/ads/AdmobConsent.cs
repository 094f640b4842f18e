using Engine.Diagnostics;
using Engine.Scenes;
using Engine.Timing;
using Game.Ads.Sdk;

namespace Game.Ads;

/// <summary>
/// Drives the SDK's consent flow: asks for the consent information at start, tells the provider when it is known,
/// gathers consent through the SDK's form when a view is requested, and reopens the form for the settings panel.
/// </summary>
/// <remarks>
/// The SDK answers on its own threads. Only <see cref="IsUpdated"/> and <see cref="isRequestingUpdate"/> are written
/// there; everything else goes through the main-thread dispatcher.
/// </remarks>
public sealed class AdmobConsent : Component
{
    private static AdmobConsent? s_live;

    private volatile bool _isUpdated;
    private volatile bool _isRequestingUpdate;
    private MainThreadDispatcher _dispatcher = null!;

    /// <summary>Raised on the main thread after a consent-information update that succeeded.</summary>
    public event Action? OnStatusUpdate;

    /// <summary>Allows a test geography in development builds.</summary>
    public bool debugMode = true;

    /// <summary>The geography the SDK is told to simulate.</summary>
    public DebugGeography testGeography = DebugGeography.Eea;

    /// <summary>The SDK; set by the scene.</summary>
    internal IAdsSdk sdk = null!;

    /// <summary>The consent-information request has answered, with or without an error.</summary>
    public bool IsUpdated => _isUpdated;

    /// <summary>A consent-information request is outstanding.</summary>
    public bool isRequestingUpdate => _isRequestingUpdate;

    /// <summary>The SDK's answer whether ads may be requested under the current consent state.</summary>
    public bool CanRequestAds => sdk.CanRequestAds();

    private static bool IsDevelopmentBuild =>
#if DEBUG
        true;
#else
        false;
#endif

    /// <summary>Opens the SDK's consent form again (the settings panel's consent button); <paramref name="onComplete"/> runs on the main thread.</summary>
    public static void ShowConsent(Action onComplete)
    {
        var consent = s_live;
        if (consent is null)
        {
            return;
        }
        Log.Info("Showing privacy options form.");
        consent.sdk.LoadConsentForm((form, error) =>
        {
            if (error is not null)
            {
                Log.Error(error.Message);
            }
            if (form is null)
            {
                consent._dispatcher.Post(onComplete);
                return;
            }
            consent.sdk.ShowConsentForm(form, showError =>
            {
                if (showError is not null)
                {
                    Log.Error("Error showing privacy options form with error: " + showError.Message);
                }
                consent._dispatcher.Post(onComplete);
            });
        });
    }

    public void RequestConsentInformation()
    {
        if (!(IsDevelopmentBuild && debugMode))
        {
            testGeography = DebugGeography.Disabled;
        }
        var parameters = new ConsentRequestParameters(TagForUnderAgeOfConsent: false, testGeography);
        if (_isRequestingUpdate)
        {
            Log.Warn("Request consent info already in progress.");
            return;
        }
        _isRequestingUpdate = true;
        sdk.RequestConsentInfoUpdate(parameters, OnConsentInfoUpdated);
    }

    /// <summary>The SDK's answer to the consent-information request; runs on an SDK thread.</summary>
    public void OnConsentInfoUpdated(SdkError? error)
    {
        _isUpdated = true;
        _isRequestingUpdate = false;
        if (error is not null)
        {
            Log.Error(error.Message);
            return;
        }
        Log.Info("OnConsentInfoUpdated");
        _dispatcher.Post(RaiseStatusUpdate);
    }

    /// <summary>Once the consent information is known, shows the SDK's form if consent is required; then runs <paramref name="onComplete"/> on the main thread.</summary>
    public void GatherConsent(Action onComplete) => StartRoutine(Gather(onComplete));

    /// <summary>Clears the stored consent; bound to no control by default.</summary>
    public void ResetConsent() => sdk.ResetConsent();

    internal static void ResetStatics() => s_live = null;

    protected override void Awake()
    {
        s_live = this;
        _dispatcher = Host.Dispatcher;
    }

    protected override void Start() => RequestConsentInformation();

    protected override void OnDestroy()
    {
        if (s_live == this)
        {
            s_live = null;
        }
    }

    private IEnumerator<object?> Gather(Action onComplete)
    {
        while (!_isUpdated)
        {
            yield return null;
        }
        sdk.LoadAndShowConsentFormIfRequired(error =>
        {
            if (error is not null)
            {
                Log.Error(error.Message);
            }
            _dispatcher.Post(onComplete);
        });
    }

    private void RaiseStatusUpdate()
    {
        Log.Info("Calling OnStatusUpdate");
        OnStatusUpdate?.Invoke();
    }
}
