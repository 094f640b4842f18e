/*
 * Tests the announcement icons, which appear after a set amount of active play, open a popup when
 * tapped and go away once completed or expired. The tests set the play time directly and then run
 * just over a second, because icons are updated by a pass that runs once a second. Completion is
 * kept in the store under one key per slot, so a restarted world over the same store shows what
 * survives.
 */
using Engine.Input;
using Game.Core;
using Game.Events.Announcements;
using Game.Settings;
using Game.Tests.Preferences;

namespace Game.Tests.Events.Announcements;

public class AnnouncementTests
{
    /// <summary>
    /// These are indexes into the icons, timers, popUps and completed collections, and the suffix
    /// of the stored key. Slot 0 has no constant because it is completed from the first start.
    /// </summary>
    private const int Rating = 1;
    private const int Comic = 2;
    private const int Social = 3;

    private static bool Shown(SettingsWorld world, int slot) => world.Announcements.icons[slot].ActiveSelf;

    private static float Top(SettingsWorld world, int slot) => world.Announcements.icons[slot].RectTransform!.AnchoredPosition.Y;

    /// <summary>Sets the active play time and lets the next check pass see it.</summary>
    private static void Played(SettingsWorld world, float seconds)
    {
        world.PlayedFor(seconds);
        // Slightly more than the one-second interval, so at least one pass sees the new time.
        world.Headless.RunSeconds(1.05f);
    }

    [Fact]
    public void AtTheFirstStartSlotZeroIsCompletedAndSavedAndItsIconNeverShows()
    {
        var world = new SettingsWorld();

        Assert.True(world.Announcements.completed[0]);
        // The fallback is -1, so the zeros prove that the open slots were written too and not just
        // left missing.
        Assert.Equal([1, 0, 0, 0], Enumerable.Range(0, 4).Select(i => world.Store.GetInt("announcement_completed" + i, -1)));
        Played(world, 100_000f);
        Assert.False(Shown(world, 0));
    }

    /// <summary>The rating slot's 30 and 90 minutes: shown once active play passes 1800 s, expired past 5400 s.</summary>
    [Theory]
    [InlineData(0f, false, false)]
    [InlineData(1800f, false, false)]
    [InlineData(1800.5f, true, false)]
    [InlineData(5400f, true, false)]
    [InlineData(5400.5f, false, true)]
    public void ASlotShowsAfterItsMinutesOfActivePlayAndExpiresAfterItsOffMinutes(float activeSeconds, bool shown, bool done)
    {
        var world = new SettingsWorld();
        // The slot's 30 and 90 minutes in seconds: 30 * 60 = 1800 and 90 * 60 = 5400. Both limits
        // are exclusive, so exactly 1800 does not show the icon yet and exactly 5400 does not
        // expire it.
        Assert.Equal((1800f, 5400f), (world.Announcements.timers[Rating], world.Announcements.timersOff[Rating]));
        if (activeSeconds > 5400f)
        {
            // An icon expires only once it was shown.
            Played(world, 1801f);
        }

        Played(world, activeSeconds);

        Assert.Equal(shown, Shown(world, Rating));
        Assert.Equal(done, world.Announcements.completed[Rating]);
        Assert.Equal(done ? 1 : 0, world.Store.GetInt("announcement_completed1", -1));
    }

    [Fact]
    public void ASlotCompletedEarlyNeverShowsAgainEvenInTime()
    {
        var world = new SettingsWorld();
        world.Announcements.complete(Rating);

        Played(world, 1801f);

        Assert.False(Shown(world, Rating));
    }

    [Fact]
    public void ShownIconsCloseUpInSlotOrderFromTheFirstStackPosition()
    {
        // The comic is stored as completed, so after 46 minutes the rating and social icons are
        // the ones left to show, and social must take the second position instead of leaving a
        // gap.
        var world = new SettingsWorld(SettingsWorld.StoreWith(("announcement_completed2", 1)));
        var yPos = world.Announcements.yPos;
        Assert.Equal(yPos.OrderBy(y => y), yPos);

        Played(world, 46 * 60f);

        Assert.Equal([false, true, false, true], Enumerable.Range(0, 4).Select(i => Shown(world, i)));
        Assert.Equal(yPos[0], Top(world, Rating));
        Assert.Equal(yPos[1], Top(world, Social));

        world.Announcements.complete(Rating);
        // No frame runs after complete, so the remaining icon has to move up within that call.
        Assert.Equal(yPos[0], Top(world, Social));
    }

    [Fact]
    public void TheComicPays20DiamondsOnceAndItsSlotStaysClosedAfterARestart()
    {
        var world = new SettingsWorld();
        Played(world, 16 * 60f);
        world.Headless.Tap(world.Announcements.icons[Comic]);
        world.Headless.Tap(world.Announcements.popUps[Comic]!.Find("Card/Read")!);

        Assert.Equal(20, Wallet.td);
        Assert.Equal([(4, 20)], world.Burst.Bursts);
        Assert.Equal([Links.Placeholders.patreonComic!], world.Opened);
        Assert.False(world.Announcements.popUps[Comic]!.ActiveSelf);
        Assert.False(Shown(world, Comic));

        // Killed without a quit save: the diamonds were saved with the slot's flag.
        var again = world.Restart();
        // The same play time that showed the icon before must not bring it back.
        Played(again, 16 * 60f);
        Assert.Equal(20, Wallet.td);
        Assert.True(again.Announcements.completed[Comic]);
        Assert.False(Shown(again, Comic));
    }

    [Fact]
    public void AShownIconWobblesEveryTenToSeventeenSeconds()
    {
        var world = new SettingsWorld();
        Played(world, 16 * 60f);
        var anim = world.Announcements.anim[Comic]!;
        var baits = new List<double>();
        var start = world.Fixture.Host.Time.Time;
        for (var frame = 0; frame < 60 * 60; frame++)
        {
            world.Headless.Step();
            // The wobble state lasts for several frames, so a sighting counts as a new wobble only
            // when more than a second has passed since the last one recorded.
            if (anim.CurrentState == world.Announcements.hashBait && (baits.Count == 0 || world.Fixture.Host.Time.Time - baits[^1] > 1.0))
            {
                baits.Add(world.Fixture.Host.Time.Time);
            }
        }

        Assert.InRange(baits.Count, 3, 6);
        // Pairs each wobble with the next and puts the wait for the first one in front: a start at
        // 0 with wobbles at 12 and 25 gives gaps of 12 and 13.
        var gaps = baits.Zip(baits.Skip(1), (a, b) => b - a).Prepend(baits[0] - start);
        // Passes run once a second, so a pause is counted in whole passes.
        Assert.All(gaps, gap => Assert.InRange(gap, 9.0, 19.0));
    }

    [Fact]
    public void BackClosesAnOpenAnnouncementPopup()
    {
        var world = new SettingsWorld();
        Played(world, 16 * 60f);
        world.Headless.Tap(world.Announcements.icons[Comic]);
        Assert.True(world.Announcements.popUps[Comic]!.ActiveSelf);

        world.Headless.PressKey(Key.Escape);

        Assert.False(world.Announcements.popUps[Comic]!.ActiveSelf);
        // Closing the popup does not complete the slot, so its icon stays.
        Assert.True(Shown(world, Comic));
    }

    [Fact]
    public void ShownIconsAllocateNothingFrameByFrame()
    {
        var world = new SettingsWorld();
        world.Headless.Render = false;
        // Rendering and the top bar are switched off so that their work does not enter the
        // measurement.
        world.Fixture.Host.World.Roots.First(r => r.Name == "CountryCanvas").Find("TopBar")!.SetActive(false);
        Played(world, 46 * 60f);
        // Warm up: every icon has wobbled once.
        world.Headless.RunSeconds(20f);

        // The counter covers the current thread alone, and reading it before and after the run
        // leaves just what those 15 seconds allocated.
        var before = GC.GetAllocatedBytesForCurrentThread();
        world.Headless.RunSeconds(15f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
