using Engine.Diagnostics;
using Engine.Scenes;
using Game.Core;

namespace Game.Ads;

/// <summary>
/// The game's rewarded-ad placements: registers them with the provider, answers whether each is ready, asks for
/// views, and pays and counts the reward of each completed view. One manager lives for the whole run of the app.
/// </summary>
/// <remarks>
/// The counters are global to the installation. The manager outlives every scene, so it writes them at the save event
/// of the game loop of each scene loaded after it, not only the first.
/// </remarks>
public sealed class AddManager : Component
{
    public static readonly string birdID = "bird";
    public static readonly string goldID = "offlineGold";
    public static readonly string shareID = "reincarnationBonus";

    /// <summary>The placement names, in the order they are registered.</summary>
    public static readonly IReadOnlyList<string> Placements = [birdID, goldID, shareID];

    public static AddManager? Instance;

    /// <summary>Views of the gold placement completed with a reward since the app was installed.</summary>
    public static int goldCount;

    /// <summary>Views of the share placement completed with a reward since the app was installed.</summary>
    public static int shareCount;

    public readonly string goldKey = "gold_count_ad_watched";
    public readonly string shareKey = "share_count_ad_watched";

    private GameManager? _savedWith;

    /// <summary>The provider; scene data.</summary>
    public AdsBroker adsBroker = null!;

    /// <summary>Pays the gold ad; wired by each country scene to its offline progress.</summary>
    public IOfflineGoldReward? offlineReward { get; set; }

    /// <summary>Pays the share ad; wired by each country scene to its shares.</summary>
    public ISharesAdReward? sharesReward { get; set; }

    public static bool isBirdReady() => IsReady(birdID);

    public static bool isGoldReady() => IsReady(goldID);

    public static bool isShareReady() => IsReady(shareID);

    public void showGoldAd() => adsBroker.Show(goldID);

    public void showShareAd() => adsBroker.Show(shareID);

    /// <summary>Pays the reward of a completed view of <paramref name="placement"/>; other names change nothing.</summary>
    public void onAdCompleted(string placement)
    {
        Log.Warn("On ad completed");
        if (placement == goldID)
        {
            offlineReward?.applyReward();
            goldCount++;
        }
        else if (placement == shareID)
        {
            sharesReward?.adMultiShares();
            shareCount++;
        }
    }

    public void load()
    {
        goldCount = SaveBroker.GetIntG(goldKey, 0);
        shareCount = SaveBroker.GetIntG(shareKey, 0);
    }

    public void save()
    {
        SaveBroker.SetIntG(goldKey, goldCount);
        SaveBroker.SetIntG(shareKey, shareCount);
    }

    internal static void ResetStatics()
    {
        Instance = null;
        goldCount = 0;
        shareCount = 0;
    }

    protected override void Awake()
    {
        if (Instance is not null)
        {
            // Hidden at once so that nothing of it starts before it is gone at the end of the frame.
            GameObject.SetActive(false);
            Host.World.Destroy(GameObject);
            return;
        }
        GameObject.KeepAcrossLoads();
        Instance = this;
        load();
        adsBroker.Initialize([.. Placements]);
        adsBroker.OnAdCompleted += onAdCompleted;
    }

    protected override void Start()
    {
        SaveWithLiveGameLoop();
        Host.Scenes.Loaded += OnSceneLoaded;
    }

    protected override void OnDestroy()
    {
        if (Instance != this)
        {
            return;
        }
        Instance = null;
        adsBroker.OnAdCompleted -= onAdCompleted;
        Host.Scenes.Loaded -= OnSceneLoaded;
        if (_savedWith is not null)
        {
            _savedWith.OnSave -= save;
        }
    }

    private static bool IsReady(string placement) => Instance is { } manager && manager.adsBroker.IsReady(placement);

    private void OnSceneLoaded(string scene) => SaveWithLiveGameLoop();

    private void SaveWithLiveGameLoop()
    {
        var gameLoop = GameManager.Instance;
        if (gameLoop is null || gameLoop == _savedWith)
        {
            return;
        }
        _savedWith = gameLoop;
        gameLoop.OnSave += save;
    }
}
