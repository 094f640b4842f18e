using Engine.Scenes;

namespace Game.Ads;

/// <summary>
/// A provider of named rewarded-ad placements: for each registered name whether an ad is loading and whether one is
/// ready; it polls for loads and raises <see cref="OnAdCompleted"/> when a view earned its reward.
/// </summary>
/// <remarks>Main thread only. The placement tables are class-wide: one provider serves the whole run of the app.</remarks>
public abstract class AdsBroker : Component
{
    /// <summary>Loads are requested only on frames whose count is a multiple of this.</summary>
    public const int PollFrames = 180;

    /// <summary>The platform identity on which the Android branch is taken; every other platform takes the iOS one.</summary>
    public const string AndroidPlatform = "android";

    protected internal static List<string> _placementIds = new();
    protected internal static List<bool> _isLoading = new();
    protected internal static List<bool> _isReady = new();
    protected internal static bool _isInitialized;

    /// <summary>Raised once per view that earned its reward, with the placement name.</summary>
    public event StringContainer? OnAdCompleted;

    /// <summary>Registers the placement names, unless loading has already been allowed.</summary>
    public void Initialize(List<string> placements)
    {
        if (_isInitialized)
        {
            return;
        }
        _placementIds = new List<string>(placements);
        _isLoading = new List<bool>(new bool[placements.Count]);
        _isReady = new List<bool>(new bool[placements.Count]);
        if (IsAndroid)
        {
            InitializeAndroid();
        }
        else
        {
            InitializeIOS();
        }
    }

    /// <summary>Whether an ad of the placement may be shown; false for a name never registered.</summary>
    public bool IsReady(string placement)
    {
        var id = GetId(placement);
        return id >= 0 && _isReady[id];
    }

    public void Show(string placement)
    {
        if (IsReady(placement))
        {
            ShowPlacement(placement);
        }
    }

    /// <summary>The placement's position among the registered names, or -1.</summary>
    public int GetId(string placement)
    {
        for (var i = 0; i < _placementIds.Count; i++)
        {
            if (string.Equals(_placementIds[i], placement, StringComparison.Ordinal))
            {
                return i;
            }
        }
        return -1;
    }

    public void AdLoaded(string placement)
    {
        var id = GetId(placement);
        if (id >= 0)
        {
            _isLoading[id] = false;
            _isReady[id] = true;
        }
    }

    public void AdLoadFail(string placement)
    {
        var id = GetId(placement);
        if (id >= 0)
        {
            _isLoading[id] = false;
        }
    }

    public void AdCompleted(string placement, bool success)
    {
        var id = GetId(placement);
        if (id >= 0)
        {
            _isReady[id] = false;
        }
        if (success)
        {
            OnAdCompleted?.Invoke(placement);
        }
    }

    /// <summary>Lets the polling load ads.</summary>
    public void CompleteInitialization() => _isInitialized = true;

    protected bool IsAndroid => Host.Platform.Identity == AndroidPlatform;

    protected abstract void InitializeAndroid();

    protected abstract void InitializeIOS();

    protected abstract void LoadPlacement(string placement);

    protected abstract void ShowPlacement(string placement);

    protected override void Update()
    {
        if (Time.FrameCount % PollFrames != 0 || !_isInitialized)
        {
            return;
        }
        for (var i = 0; i < _placementIds.Count; i++)
        {
            if (!_isLoading[i] && !_isReady[i])
            {
                _isLoading[i] = true;
                LoadPlacement(_placementIds[i]);
            }
        }
    }

    /// <summary>Puts the class-wide tables back to their start-of-process state.</summary>
    internal static void ResetStatics()
    {
        _placementIds = new List<string>();
        _isLoading = new List<bool>();
        _isReady = new List<bool>();
        _isInitialized = false;
    }
}
