using Engine.Diagnostics;
using Engine.Timing;
using Game.Ads.Sdk;

namespace Game.Ads;

/// <summary>
/// The provider over the advertising SDK: maps placement names to ad unit ids, initializes the SDK once consent allows
/// it, loads and shows rewarded ads, and runs a show routine that first gathers consent if needed.
/// </summary>
/// <remarks>
/// The SDK calls back on its own threads. Only <see cref="isInitialized"/> and <see cref="isInitializationInProgress"/>
/// are written there; every other answer is forwarded to the main thread before it touches game state.
/// </remarks>
public sealed partial class AdMobAdsBroker : AdsBroker
{
    /// <summary>Real seconds the show routine waits for consent, and then for its ad to load.</summary>
    public const float ShowBudget = 100.0f;

    private static readonly Action s_nothing = static () => { };

    private readonly Dictionary<string, PlacementId> _placementLookup = new(StringComparer.Ordinal);
    private volatile bool _sdkInitialized;
    private volatile bool _sdkInitializing;
    private MainThreadDispatcher _dispatcher = null!;

    /// <summary>The placement names and their ad unit ids; scene data.</summary>
    public List<PlacementId> placementIds = new();

    /// <summary>Loaded ads by ad unit id.</summary>
    public readonly Dictionary<string, RewardedAd> rewardedAds = new(StringComparer.Ordinal);

    /// <summary>Placements whose show routine is running.</summary>
    public readonly HashSet<string> rewardedAdsDuringShowing = new(StringComparer.Ordinal);

    /// <summary>The consent component; scene data.</summary>
    internal AdmobConsent _consentController = null!;

    /// <summary>The SDK; set by the scene.</summary>
    internal IAdsSdk sdk = null!;

    /// <summary>The SDK reported that its initialization completed.</summary>
    public bool isInitialized => _sdkInitialized;

    /// <summary>An SDK initialization was started and has not answered yet.</summary>
    public bool isInitializationInProgress => _sdkInitializing;

    public void TryInitializeIfConsentCollected()
    {
        if (!_consentController.IsUpdated)
        {
            Log.Info("Consent not collected - pause ads initialization");
            return;
        }
        _consentController.OnStatusUpdate -= TryInitializeIfConsentCollected;
        if (_consentController.CanRequestAds)
        {
            Log.Info("Consent collected - Initialize Ads");
            Initialize();
            return;
        }
        Log.Info("Consent NOT collected - show ad buttons and wait for user");
        if (_sdkInitialized || _sdkInitializing)
        {
            return;
        }
        // Every placement counts as ready so the ad buttons appear; consent is asked for at the first view.
        for (var i = 0; i < placementIds.Count; i++)
        {
            AdLoaded(placementIds[i].placementId);
        }
        CompleteInitialization();
    }

    /// <summary>Starts the SDK, unless it is started or starting.</summary>
    public void Initialize()
    {
        if (_sdkInitialized || _sdkInitializing)
        {
            return;
        }
        _sdkInitializing = true;
        Log.Info("Start admob initialization");
        sdk.Initialize(OnSdkInitialized);
    }

    public void LoadRewarded(string placement, string adUnitId)
    {
        if (!_sdkInitialized)
        {
            return;
        }
        DestroyAd(adUnitId);
        Log.Info("Load ad " + placement + " id:" + adUnitId);
        sdk.LoadRewardedAd(adUnitId, new AdRequest(), (ad, error) =>
            _dispatcher.Post(() => OnRewardedLoaded(placement, adUnitId, ad, error)));
    }

    public void ShowAd(string placement, string adUnitId)
    {
        Log.Info("Show ad " + placement + " id:" + adUnitId);
        if (!rewardedAds.TryGetValue(adUnitId, out var ad))
        {
            Log.Warn("Cannot show ad " + placement + " because ad doesn't exist.");
            rewardedAdsDuringShowing.Remove(placement);
            return;
        }
        if (sdk.CanShowAd(ad))
        {
            var relay = new EarnedRewardRelay(_dispatcher, () => OnRewardEarned(placement));
            sdk.ShowAd(ad, relay.OnEarned);
            return;
        }
        Log.Warn("Showing ad " + placement + " failed.");
        rewardedAdsDuringShowing.Remove(placement);
        AdCompleted(placement, false);
    }

    public void DestroyAd(string adUnitId)
    {
        if (rewardedAds.Remove(adUnitId, out var ad))
        {
            sdk.DestroyAd(ad);
        }
    }

    protected override void InitializeAndroid()
    {
    }

    protected override void InitializeIOS()
    {
    }

    protected override void LoadPlacement(string placement)
    {
        if (_placementLookup.TryGetValue(placement, out var id))
        {
            LoadRewarded(placement, AdUnitId(id));
        }
    }

    protected override void ShowPlacement(string placement)
    {
        if (_placementLookup.TryGetValue(placement, out var id))
        {
            StartRoutine(ShowRoutine(placement, AdUnitId(id)));
        }
    }

    protected override void Awake()
    {
        _dispatcher = Host.Dispatcher;
        rewardedAds.Clear();
        rewardedAdsDuringShowing.Clear();
        _placementLookup.Clear();
        for (var i = 0; i < placementIds.Count; i++)
        {
            var entry = placementIds[i];
            if (!_placementLookup.TryAdd(entry.placementId, entry))
            {
                Log.Error($"Placement \"{entry.placementId}\" is listed twice in the ads provider; the first entry is used.");
            }
        }
    }

    protected override void Start()
    {
        _consentController.OnStatusUpdate += TryInitializeIfConsentCollected;
        TryInitializeIfConsentCollected();
    }

    protected override void OnDestroy() => _consentController.OnStatusUpdate -= TryInitializeIfConsentCollected;

    private string AdUnitId(PlacementId id) => IsAndroid ? id.androidAdUnitId : id.iosAdUnitId;

    /// <summary>The SDK's answer to the initialization; runs on an SDK thread.</summary>
    private void OnSdkInitialized(InitializationStatus? status)
    {
        if (status is null)
        {
            _sdkInitializing = false;
            Log.Error("Admob initialization failed.");
            return;
        }
        Log.Info("Admob initialization completed.");
        // Set before the in-progress flag drops, so a show routine never sees neither and gives up.
        _sdkInitialized = true;
        _sdkInitializing = false;
        _dispatcher.Post(CompleteInitialization);
    }

    private void OnRewardedLoaded(string placement, string adUnitId, RewardedAd? ad, SdkError? error)
    {
        if (ad is null)
        {
            Log.Warn("Load ad " + placement + " failed");
            AdLoadFail(placement);
            return;
        }
        Log.Info("Load ad " + placement + " success");
        rewardedAds[adUnitId] = ad;
        AdLoaded(placement);
    }

    private void OnRewardEarned(string placement)
    {
        Log.Info("Show ad " + placement + " success.");
        rewardedAdsDuringShowing.Remove(placement);
        AdCompleted(placement, true);
    }
}
