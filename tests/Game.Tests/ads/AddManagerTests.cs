/*
 * Checks how AddManager turns completed ad views into rewards and counters, and how the counters
 * reach the preference store. Tests raise completions through the broker or call the manager
 * directly, then read AddManager's static members, the reward probe, the log and the store.
 * Because the manager's state is static, AdsWorld calls AdsSetup.ResetStatics before it builds its
 * scene. A completed view changes a counter in memory, and the tests look for it in the store only
 * after the game loop's save event.
 */
using Engine.Storage;
using Game.Ads;
using Game.Core;

namespace Game.Tests.Ads;

public class AddManagerTests
{
    /// <summary>
    /// Literal keys make the tests fail if the stored names change, which would leave a player's
    /// earlier counts unread.
    /// </summary>
    private const string GoldKey = "gold_count_ad_watched";
    private const string ShareKey = "share_count_ad_watched";

    [Theory]
    [InlineData("offlineGold", 1, 0, "applyReward")]
    [InlineData("reincarnationBonus", 0, 1, "adMultiShares")]
    public void ACompletedViewPaysItsOwnRewardAndIsSavedAtTheSaveEvent(string placement, int gold, int share, string reward)
    {
        using var world = new AdsWorld();
        world.Step();

        world.Broker.AdCompleted(placement, success: true);
        world.GameLoop.triggerOnSave();

        Assert.Equal([reward], world.Rewards.Calls);
        Assert.Equal((gold, share), (AddManager.goldCount, AddManager.shareCount));
        // The fallback of -1 tells a missing key from a stored zero, so the pair (1, 0) proves
        // that the save writes both counters, including the one that did not change.
        Assert.Equal((gold, share), (world.Fixture.Store.GetInt(GoldKey, -1), world.Fixture.Store.GetInt(ShareKey, -1)));
    }

    /// <summary>
    /// Matching is exact: "offlinegold" differs only in case and "reincarnationBonus " only by a
    /// trailing space, and neither pays. "bird" is a real placement, but it has no counter and no
    /// reward.
    /// </summary>
    [Theory]
    [InlineData("bird")]
    [InlineData("offlinegold")]
    [InlineData("reincarnationBonus ")]
    [InlineData("")]
    public void ACompletionOfAnyOtherPlacementOnlyLogs(string placement)
    {
        using var world = new AdsWorld();
        world.Step();

        world.Ads.Manager.onAdCompleted(placement);
        world.GameLoop.triggerOnSave();

        Assert.True(world.Log.Has("On ad completed"));
        Assert.Empty(world.Rewards.Calls);
        Assert.Equal((0, 0), (AddManager.goldCount, AddManager.shareCount));
        Assert.Equal((0, 0), (world.Fixture.Store.GetInt(GoldKey, -1), world.Fixture.Store.GetInt(ShareKey, -1)));
    }

    [Fact]
    public void AFailedViewPaysNothing()
    {
        using var world = new AdsWorld();
        world.Step();
        world.Broker.AdCompleted("offlineGold", success: false);
        Assert.Empty(world.Rewards.Calls);
        // The manager logs this line even for unknown placements, so its absence shows that a
        // failed view never reaches the handler.
        Assert.False(world.Log.Has("On ad completed"));
    }

    [Fact]
    public void CountersStartFromTheStoreWithoutTheCountrySuffixAndMissingKeysReadAsZero()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(GoldKey, 4);
        // The 9 sits under a suffixed key, so the share count must start at 0 while gold takes its
        // 4.
        store.SetInt(ShareKey + "Russia", 9);
        using var world = new AdsWorld(store: store);
        Assert.Equal((4, 0), (AddManager.goldCount, AddManager.shareCount));
    }

    [Fact]
    public void ASecondManagerRemovesItselfAndTheFirstKeepsItsCountersAndItsOnlyHandler()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(GoldKey, 3);
        using var world = new AdsWorld(store: store);
        world.Step();
        var first = AddManager.Instance!;
        AddManager? second = null;
        world.Host.Scenes.Register("WithAnotherManager", host =>
        {
            host.World.CreateRoot("GameManager").AddComponent<GameManager>();
            second = host.World.CreateRoot("AddManager").AddComponent<AddManager>();
            // Sharing the first manager's broker gives the test its force: if the second manager
            // also stayed subscribed, one completion would raise gold from 3 to 5 and log twice.
            second.adsBroker = world.Broker;
        });
        world.Host.Scenes.Load("WithAnotherManager");
        world.RunFrames(2);

        Assert.Same(first, AddManager.Instance);
        Assert.True(second!.GameObject.IsDestroyed);
        Assert.False(first.GameObject.IsDestroyed);
        Assert.Equal(3, AddManager.goldCount);
        world.Broker.AdCompleted("offlineGold", success: true);
        Assert.Equal(4, AddManager.goldCount);
        Assert.Equal(1, world.Log.Count("On ad completed"));
    }

    [Fact]
    public void TheManagerSurvivesSceneLoadsAndSavesWithTheGameLoopOfEachLaterScene()
    {
        using var world = new AdsWorld();
        world.Step();
        var objects = world.Ads;
        // BuildScene runs again for the later scene and reassigns world.Ads, so the Same check
        // below proves that AdsSetup.Build handed back the surviving objects.
        world.Host.Scenes.Register("Later", world.BuildScene);
        world.Host.Scenes.Load("Later");
        world.Step();

        Assert.Same(objects, world.Ads);
        Assert.Same(objects.Manager, AddManager.Instance);
        var laterLoop = GameManager.Instance!;
        world.Broker.AdCompleted("reincarnationBonus", success: true);
        world.Broker.AdCompleted("reincarnationBonus", success: true);
        // Only the new scene's loop is triggered, so a stored 2 means that the surviving manager
        // has subscribed to it.
        laterLoop.triggerOnSave();

        Assert.Equal(2, world.Fixture.Store.GetInt(ShareKey, -1));
    }

    [Fact]
    public void ReadinessFollowsTheProviderAndIsFalseWithoutAManager()
    {
        using var world = new AdsWorld();
        world.Step();
        world.Broker.AdLoaded("bird");
        Assert.Equal((true, false, false), (AddManager.isBirdReady(), AddManager.isGoldReady(), AddManager.isShareReady()));

        // With the statics reset there is no instance, and the query must answer false instead of
        // throwing.
        Game.Ads.AdsSetup.ResetStatics();
        Assert.False(AddManager.isBirdReady());
    }

    [Fact]
    public void TheWatchButtonOfTheReincarnationPlaneShowsTheShareAd()
    {
        using var world = new AdsWorld();
        world.RunUntilConsentKnown();
        world.Step();
        var button = world.Host.World.CreateRoot("Watch").AddComponent<AdButtonShares>();

        button.OnWatchTap();

        Assert.True(world.Log.Has("Start showing ad reincarnationBonus id:local-ios-rewarded-reincarnation"));
    }
}
