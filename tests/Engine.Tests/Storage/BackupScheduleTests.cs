/*
 * Runs a host on short simulated frames with a SQLite store in a temporary folder and looks at
 * which backups exist at chosen frames. The scene's one component stores the number of frames so
 * far, so the value inside a backup tells which frame's commit it was taken from.
 */
using Engine.Hosting;
using Engine.Scenes;
using Engine.Storage;
using Engine.Timing;

namespace Engine.Tests.Storage;

/// <summary>The host backs the save up after every ten minutes of frames and at the quit, after the commit.</summary>
[Collection("Environment")]
public sealed class BackupScheduleTests : IDisposable
{
    /// <summary>
    /// A missing key reads as 0, so after n frames the store holds n.
    /// </summary>
    private sealed class Counter : Component
    {
        protected override void Update() => Host.Store.SetInt("frames", Host.Store.GetInt("frames") + 1);
    }

    private readonly TempFolder _folder = new();
    private readonly LogCapture _log = new();

    /// <summary>
    /// The test's own using has closed the database by the time this runs, so the folder is
    /// released last.
    /// </summary>
    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void A_backup_follows_each_ten_minutes_of_frames_and_the_quit_and_holds_that_frames_commit()
    {
        using var store = SqlitePreferenceStore.Open(_folder.PathOf(DataDirectory.SaveFileName));
        var clock = new FakeWallClock(new DateTime(2026, 3, 5, 6, 0, 0));
        var backups = SaveBackups.InDataFolder(_folder.Root, clock);
        var headless = new HeadlessHost(new GameHostServices { Store = store, Clock = clock, Backups = backups }) { FrameTime = 0.25f, Render = false };
        headless.Host.Scenes.Register("s", host => host.World.CreateRoot("counter").AddComponent<Counter>());
        headless.Start("s");
        // 0.25 has an exact binary form, so adding up frame times brings no rounding error. Ten
        // minutes are 600 seconds, and 600 / 0.25 = 2400 frames.
        var framesPerInterval = (int)(BackupSchedule.Interval.TotalSeconds / 0.25);

        // Stops at frame 2399, one short of the interval. The single Step after the check reaches
        // 2400 and must produce the backup.
        headless.RunFrames(framesPerInterval - 1);
        Assert.Empty(backups.List());
        headless.Step();
        var first = Assert.Single(backups.List());
        // Ends at frame 4799, again one short, so the second backup can only come from the quit.
        headless.RunFrames(framesPerInterval - 1);
        headless.Host.Quit();
        var all = backups.List();

        Assert.Equal(2, all.Count);
        Assert.Equal(framesPerInterval, FramesIn(backups, first));
        // The list has the newest backup first, so index 0 is the one made at the quit, with 2 *
        // 2400 - 1 = 4799 frames.
        Assert.Equal(2 * framesPerInterval - 1, FramesIn(backups, all[0]));
    }

    /// <summary>
    /// Passes the reported problem on as the failure message. Single also fails if the key is
    /// missing or appears twice.
    /// </summary>
    private static int FramesIn(SaveBackups backups, SaveBackup backup)
    {
        var entries = new List<KeyValuePair<string, PreferenceValue>>();
        Assert.True(backups.TryRead(backup, entries, out var problem), problem);
        return entries.Single(e => e.Key == "frames").Value.IntValue;
    }
}
