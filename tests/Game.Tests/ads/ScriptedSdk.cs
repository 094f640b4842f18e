/*
 * Keeps the callbacks for initialization, consent information, loads and shows until the test
 * fires them with the Answer methods or EarnAll. Those run the callbacks on worker threads and
 * return once they have ended. The consent form calls are different: they answer at once, without
 * an error, though still from a worker. AnswerLoads and EarnAll do nothing when no callback is
 * held, while the two single answers throw.
 */
using Game.Ads.Sdk;

namespace Game.Tests.Ads;

/// <summary>
/// An SDK that only records what it is asked and keeps the callbacks; the test fires them on worker threads when it
/// wants the SDK to answer.
/// </summary>
internal sealed class ScriptedSdk : IAdsSdk
{
    private readonly Lock _lock = new();
    private readonly List<(string AdUnitId, Action<RewardedAd?, SdkError?> Callback)> _loads = new();
    private readonly List<(RewardedAd Ad, Action OnEarned)> _shows = new();
    /// <summary>
    /// AnswerLoads leaves this list alone, so it is a history of the loads asked for, whereas
    /// _loads holds only the unanswered ones.
    /// </summary>
    private readonly List<long> _loadFrames = new();
    private Action<InitializationStatus?>? _init;
    private Action<SdkError?>? _consentInfo;
    /// <summary>
    /// Volatile, so that a change made by the test is seen by whichever thread asks next.
    /// </summary>
    private volatile bool _canRequestAds = true;

    /// <summary>The frame the game is in, to stamp the loads with.</summary>
    public Func<long> Frame { get; set; } = static () => 0;

    public bool AllowAds
    {
        get => _canRequestAds;
        set => _canRequestAds = value;
    }

    public int InitializeCalls { get; private set; }

    public int ShowCalls { get; private set; }

    public List<long> LoadFrames
    {
        get
        {
            lock (_lock)
            {
                return [.. _loadFrames];
            }
        }
    }

    public int PendingLoads
    {
        get
        {
            lock (_lock)
            {
                return _loads.Count;
            }
        }
    }

    public List<string> PendingLoadUnits
    {
        get
        {
            lock (_lock)
            {
                return _loads.Select(static l => l.AdUnitId).ToList();
            }
        }
    }

    public int PendingShows
    {
        get
        {
            lock (_lock)
            {
                return _shows.Count;
            }
        }
    }

    public void Initialize(Action<InitializationStatus?> onComplete)
    {
        InitializeCalls++;
        // Only the latest callback is kept; a second call before the answer replaces the first.
        _init = onComplete;
    }

    public void LoadRewardedAd(string adUnitId, AdRequest request, Action<RewardedAd?, SdkError?> onLoaded)
    {
        lock (_lock)
        {
            _loads.Add((adUnitId, onLoaded));
            _loadFrames.Add(Frame());
        }
    }

    public bool CanShowAd(RewardedAd ad) => ad.IsFresh;

    public void ShowAd(RewardedAd ad, Action onEarned)
    {
        ShowCalls++;
        // Spends the ad right away, so CanShowAd refuses it even before the reward is reported.
        ad.TryMarkShown();
        lock (_lock)
        {
            _shows.Add((ad, onEarned));
        }
    }

    public void DestroyAd(RewardedAd ad) => ad.Destroy();

    public void RequestConsentInfoUpdate(ConsentRequestParameters parameters, Action<SdkError?> onUpdated)
    {
        _consentInfo = onUpdated;
    }

    public bool CanRequestAds() => _canRequestAds;

    public void LoadAndShowConsentFormIfRequired(Action<SdkError?> onDismissed) => Workers.RunAtOnce([() => onDismissed(null)]);

    public void LoadConsentForm(Action<ConsentForm?, SdkError?> onLoaded) => Workers.RunAtOnce([() => onLoaded(null, null)]);

    public void ShowConsentForm(ConsentForm form, Action<SdkError?> onDismissed) => Workers.RunAtOnce([() => onDismissed(null)]);

    /// <summary>
    /// Nothing to reset, since CanRequestAds follows AllowAds alone.
    /// </summary>
    public void ResetConsent()
    {
    }

    public void AnswerConsentInfo() => Workers.RunAtOnce([() => Take(ref _consentInfo)(null)]);

    /// <summary>
    /// A failed initialization is reported as a null status.
    /// </summary>
    public void AnswerInitialization(bool success) =>
        Workers.RunAtOnce([() => Take(ref _init)(success ? new InitializationStatus() : null)]);

    /// <summary>Answers every outstanding load at once, each on its own thread.</summary>
    public void AnswerLoads(bool filled)
    {
        List<(string AdUnitId, Action<RewardedAd?, SdkError?> Callback)> loads;
        lock (_lock)
        {
            loads = [.. _loads];
            _loads.Clear();
        }
        // Runs after the lock is released. This thread waits for the workers, so a callback asking
        // for another load would otherwise block on the lock until the timeout.
        Workers.RunAtOnce(loads.Select(l => (Action)(() =>
        {
            if (filled)
            {
                l.Callback(new RewardedAd(l.AdUnitId, HouseAds.All[0], 5), null);
            }
            else
            {
                l.Callback(null, new SdkError("no fill"));
            }
        })).ToList());
    }

    /// <summary>Reports the reward of every ad on screen, each one from <paramref name="threadsEach"/> threads at the same moment.</summary>
    public void EarnAll(int threadsEach)
    {
        List<(RewardedAd Ad, Action OnEarned)> shows;
        lock (_lock)
        {
            shows = [.. _shows];
            _shows.Clear();
        }
        // Two ads with threadsEach at 3 give six actions released together, three of them racing
        // on the same reward callback.
        Workers.RunAtOnce(shows.SelectMany(s => Enumerable.Repeat(s.OnEarned, threadsEach)).ToList());
    }

    /// <summary>
    /// The exchange empties the field as it reads it, so one request can be answered once. The
    /// callers run this inside the worker action, so the exception reaches the test wrapped in the
    /// AggregateException from Task.WaitAll.
    /// </summary>
    private static T Take<T>(ref T? field) where T : class =>
        Interlocked.Exchange(ref field, null) ?? throw new InvalidOperationException("Nothing is waiting for that answer.");
}
