using Engine.Hosting;
using Engine.Randomness;
using Engine.Storage;
using Engine.Timing;
using Game.Ads.Settings;

namespace Game.Ads.Sdk;

/// <summary>
/// The game's own stand-in for an advertising SDK. It answers on worker threads after the delays of its settings,
/// fails a share of its loads, fills its ads with the game's house adverts shown by an <see cref="IAdPresenter"/>,
/// and asks for consent with an <see cref="IConsentPresenter"/> where its region (or the requested debug geography)
/// needs it, keeping the player's choice in the preference store.
/// </summary>
/// <remarks>
/// Build it and call it on the main thread: it reads the store when built, and draws its random numbers on the calling
/// thread. Presenters are called on the main thread through the host's dispatcher; callbacks run on workers.
/// </remarks>
public sealed class LocalAdsSdk : IAdsSdk
{
    /// <summary>Global key of the player's consent choice (a <see cref="ConsentChoice"/>).</summary>
    public const string ConsentKey = "local_ads_sdk_consent";

    private static readonly SdkError s_noFill = new("No ad to show (no fill).");
    private static readonly SdkError s_notRequested = new("The consent information has not been requested.");

    private readonly AdsSettings _settings;
    private readonly SdkWorker _worker;
    private readonly IRandomSource _random;
    private readonly MainThreadDispatcher _dispatcher;
    private readonly IPreferenceStore _store;
    private readonly IAdPresenter _adPresenter;
    private readonly IConsentPresenter _consentPresenter;
    private readonly LocalConsent _consent;

    public LocalAdsSdk(AdsSettings settings, ISdkTimer timer, GameHost host, IAdPresenter adPresenter, IConsentPresenter consentPresenter)
    {
        _settings = settings;
        _worker = new SdkWorker(timer);
        _random = host.Random;
        _dispatcher = host.Dispatcher;
        _store = host.Store;
        _adPresenter = adPresenter;
        _consentPresenter = consentPresenter;
        var stored = (ConsentChoice)_store.GetInt(ConsentKey, (int)ConsentChoice.None);
        _consent = new LocalConsent(settings.Geography, Enum.IsDefined(stored) ? stored : ConsentChoice.None);
    }

    public void Initialize(Action<InitializationStatus?> onComplete) =>
        _worker.After(_settings.AnswerDelay, () => onComplete(new InitializationStatus()));

    public void LoadRewardedAd(string adUnitId, AdRequest request, Action<RewardedAd?, SdkError?> onLoaded)
    {
        var delay = _random.Range(_settings.LoadDelayMin, _settings.LoadDelayMax);
        if (_random.Value() >= _settings.FillRate)
        {
            _worker.After(delay, () => onLoaded(null, s_noFill));
            return;
        }
        var ad = new RewardedAd(adUnitId, HouseAds.All[_random.Range(0, HouseAds.All.Count)],
            _random.Range(_settings.AdSecondsMin, _settings.AdSecondsMax + 1));
        _worker.After(delay, () => onLoaded(ad, null));
    }

    public bool CanShowAd(RewardedAd ad) => ad.IsFresh;

    public void ShowAd(RewardedAd ad, Action onEarned)
    {
        if (!ad.TryMarkShown())
        {
            return;
        }
        _dispatcher.Post(() => _adPresenter.Present(ad.Creative, ad.Seconds, watched =>
        {
            if (watched)
            {
                _worker.After(_settings.AnswerDelay, onEarned);
            }
        }));
    }

    public void DestroyAd(RewardedAd ad) => ad.Destroy();

    public void RequestConsentInfoUpdate(ConsentRequestParameters parameters, Action<SdkError?> onUpdated) =>
        _worker.After(_settings.AnswerDelay, () =>
        {
            _consent.Update(parameters.DebugGeography);
            onUpdated(null);
        });

    public bool CanRequestAds() => _consent.CanRequestAds;

    public void LoadAndShowConsentFormIfRequired(Action<SdkError?> onDismissed) =>
        _worker.After(_settings.AnswerDelay, () =>
        {
            if (!_consent.IsUpdated)
            {
                onDismissed(s_notRequested);
            }
            else if (!_consent.IsRequired)
            {
                onDismissed(null);
            }
            else
            {
                _dispatcher.Post(() => _consentPresenter.Present(choice => Answer(choice, onDismissed)));
            }
        });

    public void LoadConsentForm(Action<ConsentForm?, SdkError?> onLoaded) =>
        _worker.After(_settings.AnswerDelay, () =>
        {
            if (_consent.IsUpdated)
            {
                onLoaded(new ConsentForm(), null);
            }
            else
            {
                onLoaded(null, s_notRequested);
            }
        });

    public void ShowConsentForm(ConsentForm form, Action<SdkError?> onDismissed) =>
        _dispatcher.Post(() => _consentPresenter.Present(choice => Answer(choice, onDismissed)));

    public void ResetConsent()
    {
        _consent.Reset();
        _dispatcher.Post(() => _store.DeleteKey(ConsentKey));
    }

    /// <summary>The player answered the form (on the main thread): keep the choice, then tell the caller from a worker.</summary>
    private void Answer(ConsentChoice choice, Action<SdkError?> onDismissed)
    {
        _consent.Choose(choice);
        _store.SetInt(ConsentKey, (int)choice);
        _worker.After(_settings.AnswerDelay, () => onDismissed(null));
    }
}
