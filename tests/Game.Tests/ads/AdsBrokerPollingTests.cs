/*
 * Drives the ad broker frame by frame with a scripted SDK that answers only when told to, so that
 * each load request can be tied to a frame. Initialized takes a world through the consent answer
 * up to the one initialization call and leaves that call unanswered. Each test then answers it or
 * not, and steps on to the polling frames.
 */
using Game.Ads;

namespace Game.Tests.Ads;

public class AdsBrokerPollingTests
{
    private static (AdsWorld World, ScriptedSdk Sdk) Initialized()
    {
        var sdk = new ScriptedSdk();
        var world = new AdsWorld(sdk: sdk);
        // The world needs the SDK when it is built and the frame source needs the world, so the
        // source is attached here, before the first step.
        sdk.Frame = () => world.Host.Time.FrameCount;
        world.Step();
        sdk.AnswerConsentInfo();
        world.Step();
        Assert.Equal(1, sdk.InitializeCalls);
        return (world, sdk);
    }

    [Fact]
    public void LoadsAreAskedForOnlyOnFramesThatAreMultiplesOf180AndAFailedLoadIsRetriedThere()
    {
        var (world, sdk) = Initialized();
        using var _ = world;
        sdk.AnswerInitialization(success: true);
        // Frames 180, 360 and 540 lie below 560, so three polls of three placements give nine
        // loads. Answering after each step clears a failed load before the next poll, which would
        // skip one still pending.
        for (var frame = world.Host.Time.FrameCount; frame < 560; frame++)
        {
            world.Step();
            sdk.AnswerLoads(filled: false);
        }

        Assert.Equal([180, 180, 180, 360, 360, 360, 540, 540, 540], sdk.LoadFrames);
        Assert.All(AddManager.Placements, p => Assert.Equal(3, world.Log.Count("Load ad " + p + " failed")));
        Assert.False(AddManager.isGoldReady());
    }

    [Fact]
    public void EachPollLoadsThePlacementsInRegistrationOrderAndSkipsThoseLoadingOrReady()
    {
        var (world, sdk) = Initialized();
        using var _ = world;
        sdk.AnswerInitialization(success: true);
        world.RunToFrameMultipleOf(180);
        Assert.Equal(["local-ios-rewarded-bird", "local-ios-rewarded-offline-gold", "local-ios-rewarded-reincarnation"], sdk.PendingLoadUnits);

        // RunToFrameMultipleOf steps before it tests, so this call moves on from 180 to 360, where
        // the loads are still pending. The next one reaches 540, where the ads are ready.
        world.RunToFrameMultipleOf(180);
        Assert.Equal(3, sdk.LoadFrames.Count);
        sdk.AnswerLoads(filled: true);
        world.RunToFrameMultipleOf(180);
        Assert.Equal(3, sdk.LoadFrames.Count);
        Assert.True(AddManager.isBirdReady() && AddManager.isGoldReady() && AddManager.isShareReady());
        Assert.Equal(["Load ad bird id:local-ios-rewarded-bird", "Load ad bird success"],
            world.Log.Messages.Where(m => m.StartsWith("Load ad bird", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(false, "unanswered")]
    [InlineData(true, "failed")]
    public void NoLoadIsAskedForBeforeTheSdkHasInitialized(bool answer, string initialization)
    {
        var (world, sdk) = Initialized();
        using var _ = world;
        if (answer)
        {
            sdk.AnswerInitialization(success: false);
        }
        // Any 400 frames in a row hold at least two multiples of 180, so polling has had its
        // chance to ask.
        world.RunFrames(400);

        Assert.True(sdk.LoadFrames.Count == 0, $"a load was asked for with the initialization {initialization}");
        Assert.False(AddManager.isBirdReady());
        Assert.Equal(answer, world.Log.Has("Admob initialization failed."));
        Assert.Equal(!answer, world.Broker.isInitializationInProgress);
    }
}
