/*
 * Runs the game's restore option as a separate process on a temporary data folder and checks its
 * exit code, its messages and the files left behind. Seed writes a save with a marker number, and
 * that marker later tells which save ended up where. Backups come from real game runs, from
 * SaveBackups with a fake clock, or from files placed by hand. RunGame then shows that a save is
 * still playable, or produces a backup by quitting.
 */
using System.Text.RegularExpressions;
using Engine.Storage;
using Engine.Timing;

namespace Window.Tests;

/// <summary>
/// <c>--restore</c> run as the player runs it: the quits' backups are listed, one is brought back for the next start,
/// and a number or a file that will not do is refused with a message, the save untouched.
/// </summary>
public sealed partial class RestoreTests
{
    [Fact]
    public void EveryQuitLeavesABackupAndRestoreListsThemNewestFirstWithoutADisplay()
    {
        using var temp = new TempFolder();
        Seed(temp, marker: 1);

        RunGame(temp);
        RunGame(temp);
        // Started without --headless and without DISPLAY, so listing must work before any window
        // is needed.
        using var list = GameProcess.Start(new Dictionary<string, string?>(), "--data-dir", temp.Path, "--restore");
        var exitCode = list.WaitForExit();

        Assert.True(exitCode == 0, $"exit code {exitCode}\n{list.Output}");
        // The output may hold other lines, so only those shaped like a backup row are counted.
        var rows = list.Output.Split('\n').Where(line => BackupRow().IsMatch(line)).ToList();
        Assert.True(rows.Count == 2, list.Output);
        Assert.StartsWith("  1  ", rows[0]);
        Assert.StartsWith("  2  ", rows[1]);
    }

    [Fact]
    public void RestoreNMovesTheSaveAsideAndPutsThatBackupInItsPlaceForTheNextStart()
    {
        using var temp = new TempFolder();
        // The fixed clock makes the backup times predictable: 03:04:05 and, ten minutes later,
        // 03:14:05. Listed newest first, the older one is number 2.
        var clock = new FakeWallClock(new DateTime(2026, 1, 2, 3, 4, 5));
        var backups = SaveBackups.InDataFolder(temp.Path, clock);
        Seed(temp, marker: 1);
        backups.Take();
        clock.Advance(TimeSpan.FromMinutes(10));
        Seed(temp, marker: 2);
        backups.Take();
        // Marker 3 is never backed up. The values 1, 2 and 3 thus identify the older backup, the
        // newer backup and the live save.
        Seed(temp, marker: 3);

        using var restore = GameProcess.Start(new Dictionary<string, string?>(), "--data-dir", temp.Path, "--restore", "2");
        var exitCode = restore.WaitForExit();

        Assert.True(exitCode == 0, $"exit code {exitCode}\n{restore.Output}");
        Assert.Contains("Restored backup 2 of 2026-01-02 03:04:05", restore.Output);
        Assert.Equal(1, SaveFile.ReadInt(SavePath(temp), "marker"));
        var aside = Assert.Single(Directory.GetFiles(temp.Path, "save.db.replaced-*"));
        Assert.Equal(3, SaveFile.ReadInt(aside, "marker"));
        // The restored save must also survive a real start: the marker stays 1, while the time
        // stamp, which Seed never writes, shows that the game saved into it.
        RunGame(temp);
        Assert.Equal(1, SaveFile.ReadInt(SavePath(temp), "marker"));
        Assert.NotNull(SaveFile.ReadInt(SavePath(temp), "lastTimeyear"));
    }

    public enum Bad
    {
        NumberPastTheList,
        NoBackupsAtAll,
        BackupNotADatabase,
        GameRunning,
    }

    [Theory]
    [InlineData(Bad.NumberPastTheList, "3", "There is no backup 3 in ")]
    [InlineData(Bad.NoBackupsAtAll, "1", "There is no backup 1 in ")]
    [InlineData(Bad.BackupNotADatabase, "1", "Backup 1 cannot be restored: save-20260101-000000.db is not a readable save")]
    [InlineData(Bad.GameRunning, "1", "The game is running on ")]
    public void ARestoreThatCannotBeDoneSaysWhyExitsWithOneAndLeavesTheSaveAlone(Bad bad, string number, string expected)
    {
        using var temp = new TempFolder();
        Seed(temp, marker: 3);
        var backups = SaveBackups.InDataFolder(temp.Path, new FakeWallClock(new DateTime(2026, 1, 1)));
        if (bad != Bad.NoBackupsAtAll)
        {
            Directory.CreateDirectory(backups.Folder);
            var first = Path.Combine(backups.Folder, "save-20260101-000000.db");
            if (bad == Bad.BackupNotADatabase)
            {
                // This is the only backup in the folder, so it is number 1 and the restore has to
                // open it to find out that it is unusable.
                File.WriteAllText(first, "these are not the pages of a database");
            }
            else
            {
                File.Copy(SavePath(temp), first);
                // With an older second backup the list has two entries, which makes 3 the first
                // number past its end.
                File.Copy(SavePath(temp), Path.Combine(backups.Folder, "save-20251231-000000.db"));
            }
        }
        // Taken after all setup, so any later difference in the bytes comes from the restore.
        var before = File.ReadAllBytes(SavePath(temp));
        // The test itself holds the folder's lock in place of a running game, until the method
        // ends. In the other cases it is null, which using accepts.
        using var held = bad == Bad.GameRunning ? DataFolderLock.Acquire(temp.Path) : null;

        using var restore = GameProcess.Start(new Dictionary<string, string?>(), "--data-dir", temp.Path, "--restore", number);
        var exitCode = restore.WaitForExit();

        Assert.True(exitCode == 1, $"exit code {exitCode}\n{restore.Output}");
        // Refusals are looked for on standard error alone; Output would also match text printed on
        // standard output.
        Assert.Contains(expected, restore.Error);
        Assert.Contains("Nothing was changed.", restore.Error);
        Assert.Equal(before, File.ReadAllBytes(SavePath(temp)));
        Assert.Empty(Directory.GetFiles(temp.Path, "save.db.replaced-*"));
    }

    private static string SavePath(TempFolder temp) => temp.File(DataDirectory.SaveFileName);

    /// <summary>A save whose comic is seen, with a marker to tell saves apart.</summary>
    private static void Seed(TempFolder temp, int marker)
    {
        // Disposing the store on return closes the save before callers copy it, read its bytes or
        // start the game. Seeding again changes the marker in the same file.
        using var store = SqlitePreferenceStore.Open(SavePath(temp));
        store.SetInt("isComicWasDisplay", 1);
        store.SetInt("marker", marker);
    }

    /// <summary>Plays long enough to reach the country, which stamps its time in the save, and quits.</summary>
    private static void RunGame(TempFolder temp)
    {
        using var game = GameProcess.StartHeadless("--data-dir", temp.Path, "--frames", "300");
        var exitCode = game.WaitForExit();
        Assert.True(exitCode == 0, $"exit code {exitCode}\n{game.Output}");
    }

    /// <summary>
    /// Matches rows such as "  1  2026-01-02 03:04:05  12.0 KB". The trailing \s* also accepts a
    /// carriage return left over from splitting on the newline alone.
    /// </summary>
    [GeneratedRegex(@"^\s+\d+  \d{4}-\d\d-\d\d \d\d:\d\d:\d\d\s+\d+\.\d KB\s*$")]
    private static partial Regex BackupRow();
}
