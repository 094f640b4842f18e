/*
 * Tests when GameManager saves, how it measures online and active time, and what it reports to its
 * career clock and offline progress. Each test builds a Country, which opens a scene with a
 * manager wired to a recording Probe, then moves frames or the wall clock and reads the calls, the
 * save count and the preference store. Two countries given the same store act as two launches of
 * the game. The flags reset, isAfterClaim and isEnd are static, so they belong to no single
 * Country.
 */
using Engine.Scenes;
using Engine.Storage;
using Game.Core;
using Game.Tests.Support;
using Game.Tutorial;

namespace Game.Tests.Core;

public class GameManagerTests
{
    /// <summary>
    /// Stands in for both collaborators at once, so that a single list shows the order of calls
    /// across the two interfaces.
    /// </summary>
    private sealed class Probe : ICareerClock, IOfflineProgress
    {
        public List<string> Calls { get; } = new();
        public List<TimeSpan> Intervals { get; } = new();

        public void jobRecompensation() => Calls.Add("peak");
        public void resetBoost() => Calls.Add("resetBoost");

        public void calculateInterval(TimeSpan ts)
        {
            Calls.Add("offline");
            Intervals.Add(ts);
        }
    }

    /// <summary>Sees the claim flag as start-up work does, in the first frame.</summary>
    private sealed class StartupWitness : Component
    {
        public bool? SeenInStart;
        public bool? SeenAfterFirstFrame;
        private int _frames;

        protected override void Start() => SeenInStart = GameManager.isAfterClaim;

        /// <summary>
        /// The second Update is the earliest one that surely runs after the whole first frame,
        /// whatever order the components update in, so a test needs two frames before
        /// SeenAfterFirstFrame is set.
        /// </summary>
        protected override void Update()
        {
            if (++_frames == 2)
            {
                SeenAfterFirstFrame = GameManager.isAfterClaim;
            }
        }
    }

    private sealed class Country
    {
        public GameFixture Fixture { get; }
        public GameManager Manager { get; private set; } = null!;
        public Probe Probe { get; } = new();
        public StartupWitness Witness { get; private set; } = null!;
        public int Saves { get; private set; }

        public Country(MemoryPreferenceStore? store = null, DateTime? start = null)
        {
            // The probe and the tutorial are assigned inside the scene callback, so they are in
            // place before a test steps the first frame, in which the manager already calls the
            // career clock.
            Fixture = new GameFixture(store, start).OpenCustom(SceneNames.Usa, host =>
            {
                Manager = host.World.CreateRoot("GameManager").AddComponent<GameManager>();
                Manager.career = Probe;
                Manager.offlineProgress = Probe;
                Manager.tutorial = new TutorialProgress();
                Witness = host.World.CreateRoot("Witness").AddComponent<StartupWitness>();
            });
            Manager.OnSave += () => Saves++;
        }
    }

    [Fact]
    public void FirstAutosaveComesJustAfter19SecondsThenEvery29()
    {
        var country = new Country();
        // The second save is due 29 seconds after the first, at about 48: after 18.9 + 0.3 + 28.8
        // = 48.0 seconds it has not come, and 0.3 seconds later it has.
        country.Fixture.Headless.RunSeconds(18.9f);
        Assert.Equal(0, country.Saves);
        country.Fixture.Headless.RunSeconds(0.3f);
        Assert.Equal(1, country.Saves);
        Assert.True(country.Manager.saveBuf < 0.5f);

        country.Fixture.Headless.RunSeconds(28.8f);
        Assert.Equal(1, country.Saves);
        country.Fixture.Headless.RunSeconds(0.3f);
        Assert.Equal(2, country.Saves);
    }

    [Fact]
    public void SaveEventWithoutHandlersDoesNothingAndResetSuppressesSaves()
    {
        var country = new Country();
        country.Fixture.Headless.Step();
        GameManager.reset = true;
        country.Fixture.Headless.RunSeconds(25f);
        Assert.Equal(0, country.Saves);
        // The timer runs on past 29 because no save sets it back. It exceeds 29 after only 25
        // seconds, which fits a start near 10 and the first autosave at 19.
        Assert.True(country.Manager.saveBuf > 29f);
    }

    [Fact]
    public void FirstFramePaysThePeakThenLoadsAndStoresTheTime()
    {
        var country = new Country();
        // Building the scene calls nothing; the peak is paid only when the first frame runs.
        Assert.Empty(country.Probe.Calls);
        country.Fixture.Headless.Step();

        Assert.Equal(new[] { "peak" }, country.Probe.Calls);
        Assert.True(country.Fixture.Store.HasKey("lastTimeyear"));
    }

    [Fact]
    public void ReturningAfterAnHourHandsTheIntervalToOfflineProgressWithoutCountingItAsOnline()
    {
        var store = new MemoryPreferenceStore();
        var first = new Country(store, new DateTime(2026, 3, 1, 10, 0, 0));
        first.Fixture.Headless.RunSeconds(5f);
        first.Fixture.Host.Quit();
        // The default of -1 lies outside the range below, so a missing key fails the test too.
        var online = store.GetFloat("onlineTimeKey", -1f);
        Assert.InRange(online, 4f, 6f);

        // The first run ends about five seconds after 10:00:00, so a start at 11:00:05 leaves a
        // gap of 3600 seconds. The range below leaves room for the dropped fraction of a second
        // and the frame times.
        var second = new Country(store, new DateTime(2026, 3, 1, 11, 0, 5));
        second.Fixture.Headless.Step();

        Assert.Equal(new[] { "peak", "offline" }, second.Probe.Calls);
        Assert.InRange(second.Probe.Intervals[0].TotalSeconds, 3599, 3602);
        // The total carries on from the stored value and grows by a second at most, so the hour
        // away is not in it.
        Assert.InRange(second.Manager.onlineTime, online, online + 1f);
    }

    [Fact]
    public void OnlineTimeCountsTheWallClockAcrossManySavesWithoutGainingTheDroppedFractions()
    {
        // Starting 400 ms into a second makes the stored whole second differ from the real time
        // from the outset.
        var country = new Country(start: new DateTime(2026, 3, 1, 10, 0, 0, 400));
        var clock = country.Fixture.Headless.Clock;
        country.Fixture.Headless.Step();
        var first = clock.Now;

        // "lastTime" keeps whole seconds; saves 29.9 s apart land on ever other fractions of a second.
        for (var i = 0; i < 20; i++)
        {
            clock.Advance(TimeSpan.FromSeconds(29.9));
            country.Manager.save();
        }

        var elapsed = (float)(clock.Now - first).TotalSeconds;
        // Twenty saves cover 598 seconds. An error of half a second at each save would add up to
        // about ten, far outside the one second allowed.
        Assert.InRange(country.Manager.onlineTime, elapsed - 1f, elapsed + 1f);
        Assert.Equal(country.Manager.onlineTime, country.Fixture.Store.GetFloat("onlineTimeKey", -1f));
    }

    [Fact]
    public void AClockSetBackAddsNoOnlineTime()
    {
        var country = new Country(start: new DateTime(2026, 3, 1, 10, 0, 0));
        country.Fixture.Headless.Step();
        country.Manager.save();
        var before = country.Manager.onlineTime;

        // A negative advance puts the clock three hours before the last saved time, so the span at
        // the next save is negative and must leave both totals unchanged.
        country.Fixture.Headless.Clock.Advance(TimeSpan.FromHours(-3));
        country.Manager.save();

        Assert.Equal(before, country.Manager.onlineTime);
        Assert.Equal(before, country.Manager.activeTime);
    }

    [Fact]
    public void PauseSavesAndResumeAfterTheFirstFrameResetsTheBoostThenLoads()
    {
        var country = new Country();
        country.Fixture.Headless.Step();
        // Drops the "peak" of the first frame, so that the list below holds only what pausing and
        // resuming call.
        country.Probe.Calls.Clear();

        country.Fixture.Host.Pause();
        Assert.Equal(1, country.Saves);
        country.Fixture.Headless.Clock.Advance(TimeSpan.FromMinutes(10));
        country.Fixture.Host.Resume();

        Assert.Equal(new[] { "resetBoost", "offline" }, country.Probe.Calls);
        // The interval runs from the time stored by the save on pause, which is why it comes to
        // the ten minutes the clock was moved.
        Assert.InRange(country.Probe.Intervals[0].TotalMinutes, 9.9, 10.1);
    }

    [Fact]
    public void ResumeBeforeTheFirstFrameDoesNothing()
    {
        var country = new Country();
        country.Fixture.Host.Pause();
        country.Fixture.Host.Resume();
        Assert.Empty(country.Probe.Calls);
        Assert.True(country.Manager.firstUpdate);
    }

    [Fact]
    public void ActiveTimeStopsGrowing30SecondsAfterTheLastTouch()
    {
        // Touches count as activity only once the tutorial has ended, so this must be set before
        // the tap.
        TutorialManager.isEnd = true;
        var country = new Country();
        country.Fixture.Headless.Tap(10, 10);
        country.Fixture.Headless.RunSeconds(60f);
        country.Manager.save();

        // Activity is judged at each save for the span since the previous one: the autosave at 19 s counts,
        // the ones at 48 s and 60 s come more than 30 s after the touch and do not.
        Assert.InRange(country.Manager.onlineTime, 59f, 62f);
        // Only the span up to the first autosave, about 19 seconds, is added to the active time,
        // while the online time gets all 60.
        Assert.InRange(country.Manager.activeTime, 18f, 20f);
        Assert.False(country.Manager.isUserActive());
    }

    [Fact]
    public void DuringTheTutorialTouchesDoNotCountAsActivity()
    {
        var country = new Country();
        country.Fixture.Headless.RunSeconds(1f);
        // The pointer goes down and no release is sent, so the same touch is still there for the
        // step after the tutorial flag changes. The first half relies on isEnd being false.
        country.Fixture.Host.Latch.PointerDown(new(10, 10));
        country.Fixture.Headless.Step();
        Assert.True(country.Manager.afkBuf > 1f);

        TutorialManager.isEnd = true;
        country.Fixture.Headless.Step();
        Assert.Equal(0f, country.Manager.afkBuf);
    }

    [Fact]
    public void ClaimErasesTheLastTimeAndTheNextStartIsAfterClaimWithNoOfflinePay()
    {
        var store = new MemoryPreferenceStore();
        var first = new Country(store);
        first.Fixture.Headless.RunSeconds(2f);
        // A claim leaves no last time to measure an interval from and stores a mark for the next
        // launch.
        first.Manager.triggerOnClaim();
        Assert.False(store.HasKey("lastTimeyear"));
        Assert.Equal(1, store.GetInt("after_claim", 0));

        var second = new Country(store, new DateTime(2026, 6, 1));
        // The mark is used up while the second scene opens: the static flag is already true and
        // the stored value is back to 0 before any frame runs. The default of -1 tells a stored 0
        // from a missing key.
        Assert.True(GameManager.isAfterClaim);
        Assert.Equal(0, store.GetInt("after_claim", -1));
        second.Fixture.Headless.RunFrames(2);

        // Start-up work in the first frame must still see the flag, and it must be cleared by the
        // second Update, so that only this one launch counts as following a claim.
        Assert.True(second.Witness.SeenInStart);
        Assert.False(second.Witness.SeenAfterFirstFrame);
        Assert.DoesNotContain("offline", second.Probe.Calls);
    }
}
