/*
 * Walks the broker's show routine through its outcomes, with a ScriptedSdk that answers only when
 * told to. The rhythm is the same throughout: step so that the broker asks, answer from worker
 * threads, then step again so that the game takes the answer up. Whether a request shows an ad or
 * gives up, rewardedAdsDuringShowing has to be empty afterwards, or the placement would count as
 * still in progress.
 */
using Game.Ads;
using Game.Ads.Sdk;

namespace Game.Tests.Ads;

public class ShowRoutineTests
{
    private const string Gold = "offlineGold";
    private const string GoldUnit = "local-ios-rewarded-offline-gold";

    /// <summary>Consent allows ads, the SDK is initialized and every placement has loaded.</summary>
    private static (AdsWorld World, ScriptedSdk Sdk) AllReady()
    {
        var sdk = new ScriptedSdk();
        var world = new AdsWorld(sdk: sdk);
        // The order of these calls is fixed. The first step makes the broker ask for consent
        // information, and answering before that throws; initialization is requested only after
        // the consent answer has been taken up.
        world.Step();
        sdk.AnswerConsentInfo();
        world.Step();
        sdk.AnswerInitialization(success: true);
        // Loads are requested on a poll frame. Answered earlier, the call below would find none
        // and the placements would stay unready.
        world.RunToFrameMultipleOf(AdsBroker.PollFrames);
        sdk.AnswerLoads(filled: true);
        world.Step();
        Assert.True(AddManager.isGoldReady());
        return (world, sdk);
    }

    [Fact]
    public void ASecondRequestWhileTheFirstRunsLogsAlreadyInProgressAndChangesNothing()
    {
        var (world, sdk) = AllReady();
        // AllReady hands over a live world, so the caller has to dispose it.
        using var _ = world;
        world.Broker.Show(Gold);
        // Show asks for a load of its own even though the placement is already ready.
        Assert.Equal([GoldUnit], sdk.PendingLoadUnits);

        world.Broker.Show(Gold);
        Assert.Equal(1, world.Log.Count("Requested ad is already in progress."));
        // The start message is logged before the check for a running request, so it appears twice
        // while the load is still asked for once.
        Assert.Equal(2, world.Log.Count("Start showing ad offlineGold id:" + GoldUnit));
        Assert.Equal([GoldUnit], sdk.PendingLoadUnits);
        Assert.Contains(Gold, world.Broker.rewardedAdsDuringShowing);

        sdk.AnswerLoads(filled: true);
        world.RunFrames(3);
        Assert.Equal(1, sdk.ShowCalls);
        Assert.Equal(1, world.Log.Count("End loading ad: offlineGold"));
        Assert.Empty(world.Broker.rewardedAdsDuringShowing);
    }

    [Fact]
    public void ARequestBeforeTheConsentInformationHasArrivedEndsAtOnce()
    {
        var sdk = new ScriptedSdk();
        using var world = new AdsWorld(sdk: sdk);
        world.Step();
        // Marks the placement ready without the SDK, so that the missing consent answer is the
        // only thing left to stop the request.
        world.Broker.AdLoaded(Gold);

        world.Broker.Show(Gold);
        world.RunFrames(10);

        Assert.True(world.Log.Has("Cannot show ad offlineGold because consent is not yet initialized."));
        Assert.False(world.Log.Has("Start showing ad offlineGold id:" + GoldUnit));
        Assert.Empty(world.Broker.rewardedAdsDuringShowing);
        Assert.Equal((0, 0, 0), (sdk.InitializeCalls, sdk.PendingLoads, sdk.ShowCalls));
        Assert.True(AddManager.isGoldReady());
    }

    [Fact]
    public void WhenTheInitializationFailsTheRoutineGivesUpAndTheNextRequestTriesAgain()
    {
        var sdk = new ScriptedSdk();
        using var world = new AdsWorld(sdk: sdk);
        world.Step();
        sdk.AnswerConsentInfo();
        world.Step();
        sdk.AnswerInitialization(success: false);
        world.Step();
        world.Broker.AdLoaded(Gold);

        world.Broker.Show(Gold);
        // The first call came at startup and failed; Show makes the second.
        Assert.Equal(2, sdk.InitializeCalls);
        world.RunFrames(5);
        // The routine waits for the new answer and does not give up on the strength of the earlier
        // failure.
        Assert.False(world.Log.Has("Cannot show ad - initialization failed."));
        sdk.AnswerInitialization(success: false);
        world.Step();

        Assert.True(world.Log.Has("Cannot show ad - initialization failed."));
        Assert.Empty(world.Broker.rewardedAdsDuringShowing);
        Assert.True(AddManager.isGoldReady());
    }

    [Fact]
    public void AnAdThatCannotBeShownCompletesWithoutRewardAndThePlacementGoesBackToLoading()
    {
        var (world, sdk) = AllReady();
        using var _ = world;
        var completed = 0;
        world.Broker.OnAdCompleted += _ => completed++;
        // An ad that the SDK no longer shows, though it is still held under its unit.
        Assert.True(world.Broker.rewardedAds[GoldUnit].TryMarkShown());
        // Calls ShowAd directly, because Show would first load a new ad and the spent one would
        // not be tried.
        world.Broker.ShowAd(Gold, GoldUnit);

        Assert.True(world.Log.Has("Showing ad offlineGold failed."));
        Assert.Equal(0, completed);
        Assert.False(AddManager.isGoldReady());
        world.RunToFrameMultipleOf(AdsBroker.PollFrames);
        Assert.True(AdsBroker._isLoading[world.Broker.GetId(Gold)]);
    }
}
