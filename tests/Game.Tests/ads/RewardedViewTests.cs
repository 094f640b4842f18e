/*
 * Drives rewarded ads through a whole AdsWorld, from the request and consent over loading and the
 * card to the reward or an early close. The tests step simulated frames and then look at the
 * broker's static flags, the log, the card and the rewards paid. Two clocks matter: game time
 * stands still while the card shows, but the countdown and the load timeout follow unscaled time.
 * The last test instead asks its own LocalAdsSdk directly, to sample the default settings.
 */
using Game.Ads;
using Game.Ads.Sdk;
using Game.Ads.Settings;
using Game.Ads.View;

namespace Game.Tests.Ads;

public class RewardedViewTests
{
    private const string Gold = "offlineGold";

    [Fact]
    public void AViewWatchedToTheEndRaisesOnAdCompletedOnceAndLeavesThePlacementIdleUntilTheNextPoll()
    {
        using var world = new AdsWorld();
        var completions = new List<string>();
        world.Broker.OnAdCompleted += completions.Add;
        world.ShowAndConsent(Gold);
        world.RunUntilCardShows();
        world.WatchToTheEnd();
        world.RunUntil(() => completions.Count > 0);

        Assert.Equal([Gold], completions);
        Assert.True(world.Log.Has("Show ad offlineGold success."));
        var id = world.Broker.GetId(Gold);
        // The pair is (ready, loading). Both are false because the ad is used up and a new load
        // has to wait for the poll.
        Assert.Equal((false, false), (AdsBroker._isReady[id], AdsBroker._isLoading[id]));

        // Stops on the frame just before a multiple of PollFrames, so the single Step after the
        // loop is the poll itself.
        while ((world.Host.Time.FrameCount + 1) % AdsBroker.PollFrames != 0)
        {
            world.Step();
            Assert.False(AdsBroker._isLoading[id] || AdsBroker._isReady[id]);
        }
        world.Step();
        Assert.True(AdsBroker._isLoading[id]);
        // Time for the new load to finish, which must not raise the completion or pay the gold a
        // second time.
        world.RunSeconds(10f);
        Assert.Equal([Gold], completions);
        Assert.Equal(1, AddManager.goldCount);
    }

    [Fact]
    public void TheCardShowsAHouseAdvertAndCountsDownInWholeRealSeconds()
    {
        using var world = new AdsWorld();
        world.ShowAndConsent(Gold);
        world.RunUntilCardShows();
        var card = world.Ads.Card;

        Assert.Contains(card.Current!, HouseAds.All);
        Assert.Equal(card.Current!.Headline, card.headline.Value);
        Assert.Equal("Reward in 5 s", card.countdown.Value);
        // The extra 0.05 s steps clear of the whole second: 5 - 1.05 = 3.95 s remain, which the
        // card rounds up to 4. Another 4 s brings the total to 5.05 s, just past the end.
        world.RunSeconds(1.05f);
        Assert.Equal("Reward in 4 s", card.countdown.Value);
        Assert.False(card.collectButton.Interactable);
        world.RunSeconds(4f);
        Assert.Equal(RewardedAdCard.EarnedText, card.countdown.Value);
        Assert.True(card.collectButton.Interactable);
    }

    [Fact]
    public void ClosingBeforeTheEndEarnsNothingAndKeepsThePlacementReady()
    {
        using var world = new AdsWorld();
        world.ShowAndConsent(Gold);
        world.RunUntilCardShows();
        world.RunSeconds(4f);
        Assert.True(world.Ads.Card.Remaining > 0f);
        Assert.False(world.Ads.Card.collectButton.Interactable);

        world.Tap(world.Ads.Card.closeButton.GameObject);
        // Longer than the second or so that was left, so a countdown still running after the close
        // would show up as a reward.
        world.RunSeconds(5f);

        Assert.False(world.Ads.Card.IsShowing);
        Assert.Empty(world.Rewards.Calls);
        Assert.Equal(0, AddManager.goldCount);
        Assert.True(AddManager.isGoldReady());
        Assert.False(world.Log.Has("Show ad offlineGold success."));
    }

    [Fact]
    public void TheGameIsPausedWhileTheCardShowsAndResumesBeforeTheRewardArrives()
    {
        using var world = new AdsWorld();
        var events = new List<string>();
        // The probe and the completion handler write to the same list, which turns pause, resume
        // and reward into one checkable sequence.
        world.Host.World.CreateRoot("Probe").AddComponent<PauseProbe>().Events = events;
        world.Broker.OnAdCompleted += p => events.Add("reward " + p);
        world.ShowAndConsent(Gold);
        world.RunUntilCardShows();

        Assert.True(world.Host.IsPaused);
        Assert.Equal(0f, world.Host.Time.TimeScale);
        var gameTime = world.Host.Time.Time;
        world.WatchToTheEnd();
        Assert.Equal(gameTime, world.Host.Time.Time, 3);
        Assert.False(world.Host.IsPaused);
        Assert.Equal(1f, world.Host.Time.TimeScale);
        world.RunUntil(() => events.Contains("reward " + Gold));

        Assert.Equal(["pause", "resume", "reward " + Gold], events);
    }

    [Fact]
    public void ALoadSlowerThan100RealSecondsEndsTheRoutineWithoutAnAd()
    {
        // Equal bounds fix the delay at 150 s, so the load cannot finish before the routine stops
        // waiting at 100 s. The 120 s allowed below leaves room for that.
        using var world = new AdsWorld(AdsWorld.Quick with { LoadDelayMin = 150f, LoadDelayMax = 150f });
        world.ShowAndConsent(Gold);
        world.RunUntil(() => world.Log.Has("Start loading ad: offlineGold"));
        var loadingFrom = world.Host.Time.UnscaledTime;
        world.RunUntil(() => world.Log.Has("End loading ad: offlineGold"), 120f);

        Assert.InRange(world.Host.Time.UnscaledTime - loadingFrom, 99.9, 100.1);
        var end = world.Log.IndexOf("End loading ad: offlineGold");
        // Exactly one other message stands between these two, and the offset of 2 pins that order.
        Assert.Equal(end + 2, world.Log.IndexOf("Cannot show ad offlineGold because ad doesn't exist."));
        Assert.Empty(world.Broker.rewardedAdsDuringShowing);
        Assert.False(world.Ads.Card.IsShowing);
        Assert.True(AddManager.isGoldReady());
    }

    /// <summary>
    /// A rate of 0 fails each load and 1 fills each one, so ready and failed placements add up to
    /// three in both cases.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 3)]
    public void TheFillRateDecidesWhetherPolledLoadsSucceed(float fillRate, int ready)
    {
        using var world = new AdsWorld(AdsWorld.Quick with { FillRate = fillRate }, consentRequired: false);
        world.RunUntilConsentKnown();
        world.RunToFrameMultipleOf(AdsBroker.PollFrames);
        world.RunSeconds(2f);

        Assert.Equal(ready, AddManager.Placements.Count(world.Broker.IsReady));
        Assert.Equal(3 - ready, AddManager.Placements.Count(p => world.Log.Has("Load ad " + p + " failed")));
    }

    [Fact]
    public void TheDefaultSettingsFailAboutOneLoadInTenAndTakeHalfASecondToThreeSeconds()
    {
        var timer = new InlineTimer();
        using var world = new AdsWorld();
        var sdk = new LocalAdsSdk(AdsSettings.Default, timer, world.Host, world.Ads.Card, world.Ads.Dialog);
        var outcomes = new List<bool>();
        for (var i = 0; i < 2000; i++)
        {
            sdk.LoadRewardedAd("unit", new AdRequest(), (ad, error) => outcomes.Add(ad is not null));
        }
        var delays = timer.Delays;

        // About 200 of 2000 loads should fail. The standard deviation is sqrt(2000 * 0.1 * 0.9),
        // roughly 13, so the range reaches more than four deviations to either side and chance
        // will hardly break it.
        Assert.InRange(outcomes.Count(static ok => !ok), 140, 260);
        Assert.All(delays, d => Assert.InRange(d.TotalSeconds, 0.5, 3.0));
        // The delays can differ by 2.5 s at most, so a spread above 2 s shows that they vary over
        // nearly the whole range.
        Assert.True(delays.Max().TotalSeconds - delays.Min().TotalSeconds > 2.0);
    }
}
