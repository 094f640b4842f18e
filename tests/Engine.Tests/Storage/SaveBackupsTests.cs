/*
 * Exercises SaveBackups against real SQLite files in a temporary folder, with a clock the tests
 * move by hand so that names and times can be checked exactly. A typical test opens a
 * SqlitePreferenceStore at SavePath, commits a state, calls Backups.Take, then puts the backup
 * back with TryRestore or reads it with TryRead. WriteFirstState and AssertFirstState are a pair:
 * one writes a known state, the other checks that it came back whole. MakeBad builds the files
 * that must be refused. Generations and QuickCheck look into a backup through plain SQLite
 * connections, so those checks do not lean on the code under test.
 */
using Engine.Storage;
using Engine.Timing;
using Microsoft.Data.Sqlite;

namespace Engine.Tests.Storage;

/// <summary>Backups of the save: one committed state each, whatever is being written; listed, read and put back exactly.</summary>
[Collection("Environment")]
public sealed class SaveBackupsTests : IDisposable
{
    private readonly TempFolder _folder = new();
    /// <summary>
    /// The stamp 20260305-060708 in the expected names comes from this time. It stands still until
    /// a test moves it, so two takes without a move fall in the same second.
    /// </summary>
    private readonly FakeWallClock _clock = new(new DateTime(2026, 3, 5, 6, 7, 8));
    private readonly LogCapture _log = new();

    /// <summary>
    /// Field initializers run before the constructor body, so the folder and the clock exist when
    /// they are passed on here.
    /// </summary>
    public SaveBackupsTests() => Backups = SaveBackups.InDataFolder(_folder.Root, _clock);

    private SaveBackups Backups { get; }

    private string SavePath => _folder.PathOf(DataDirectory.SaveFileName);

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void A_backup_is_one_self_contained_file_with_the_committed_state_and_restoring_it_brings_back_exactly_that()
    {
        // The backup is taken between two commits of a store that stays open, so it must hold the
        // first state and not the second. The restore comes after the block, when the store has
        // let go of the file.
        using (var store = SqlitePreferenceStore.Open(SavePath))
        {
            WriteFirstState(store);
            store.Commit();
            Assert.NotNull(Backups.Take());

            // Everything about the state changes: values, kinds, keys gone and keys new.
            store.SetInt("coins", 99);
            store.SetString("zero", "text now");
            store.DeleteKey("name");
            store.SetInt("new", 1);
            store.Commit();
        }

        var backup = Assert.Single(Backups.List());
        // The journal mode byte says "rollback": nothing beside the file is needed to read it.
        Assert.Equal(1, File.ReadAllBytes(backup.Path)[18]);
        Assert.False(File.Exists(backup.Path + "-wal"));
        Assert.True(Backups.TryRestore(backup, out var aside, out var problem), problem);

        // The clock has not moved since the backup was taken, so the replaced save carries the
        // same stamp as the backup.
        Assert.Equal(SavePath + ".replaced-20260305-060708", aside);
        using var restored = SqlitePreferenceStore.Open(SavePath);
        AssertFirstState(restored.Snapshot());
        // The file moved aside must still open as a save and hold the second commit, which proves
        // that a restore can itself be undone.
        using var previous = SqlitePreferenceStore.Open(aside!);
        Assert.Equal(99, previous.GetInt("coins"));
    }

    [Fact]
    public void Read_gives_the_backups_entries_without_writing_anything_beside_it()
    {
        using (var store = SqlitePreferenceStore.Open(SavePath))
        {
            WriteFirstState(store);
            store.Commit();
            Backups.Take();
        }
        var backup = Backups.List()[0];
        // Taken before the read, so that the comparison below shows any byte the read changed in
        // the backup. The folder listing then shows any side file left behind.
        var bytes = File.ReadAllBytes(backup.Path);
        var entries = new List<KeyValuePair<string, PreferenceValue>>();

        Assert.True(Backups.TryRead(backup, entries, out var problem), problem);

        AssertFirstState(entries);
        Assert.Equal(bytes, File.ReadAllBytes(backup.Path));
        Assert.Equal([backup.Path], Directory.GetFiles(Backups.Folder));
    }

    [Fact]
    public void A_live_save_copied_in_by_hand_reads_and_restores_from_its_file_alone_with_nothing_made_beside_it()
    {
        // A folder name that means something in a URI.
        var data = Directory.CreateDirectory(_folder.PathOf("odd ?#% name")).FullName;
        // In a URI the ? would start the query, the # the fragment and the % an escape, so a path
        // pasted in unescaped would lead to another file or to none.
        var backups = SaveBackups.InDataFolder(data, _clock);
        Directory.CreateDirectory(backups.Folder);
        // The name has to follow the pattern of a backup, or List would pass over the file.
        var copied = Path.Combine(backups.Folder, "save-20260101-000000.db");
        // There is no explicit commit here: disposing the store commits the pending changes.
        using (var live = SqlitePreferenceStore.Open(copied))
        {
            WriteFirstState(live);
        }
        // A 2 in this byte means write-ahead logging, where a backup made by Take has 1. Opened
        // the plain way, such a file would get a log and an index beside it, which the folder
        // check below would catch.
        Assert.Equal(2, File.ReadAllBytes(copied)[18]);
        using (var current = SqlitePreferenceStore.Open(backups.SavePath))
        {
            current.SetInt("coins", 5);
        }

        Assert.True(backups.TryRestore(backups.List()[0], out _, out var problem), problem);

        Assert.Equal([copied], Directory.GetFiles(backups.Folder));
        using var restored = SqlitePreferenceStore.Open(backups.SavePath);
        AssertFirstState(restored.Snapshot());
    }

    [Fact]
    public void A_backup_taken_while_a_commit_is_open_holds_the_state_before_it_and_one_after_holds_it_whole()
    {
        using var store = SqlitePreferenceStore.Open(SavePath);
        for (var i = 0; i < 500; i++)
        {
            store.SetInt($"k{i}", 1);
        }
        store.Commit();
        using var writer = Connect(SavePath);
        using (var transaction = writer.BeginTransaction())
        {
            using var update = writer.CreateCommand();
            update.Transaction = transaction;
            // Keys compare as text, so this picks k0 to k2, k10 to k29 and k100 to k299: 223 of
            // the 500 rows turn to 2 and 277 stay at 1. A backup of the finished commit therefore
            // holds both values.
            update.CommandText = "UPDATE prefs SET ival = 2 WHERE key < 'k3'";
            Assert.True(update.ExecuteNonQuery() > 0);

            // The update has run but is not committed, so the backup must neither wait for it nor
            // show a 2.
            var during = Backups.Take();

            transaction.Commit();
            Assert.Equal([1], Generations(during!));
        }
        // Moves the stamp on to 060709, so the second backup gets a plain name of its own.
        _clock.Advance(TimeSpan.FromSeconds(1));

        var after = Backups.Take();

        Assert.Equal([1, 2], Generations(after!));
    }

    /// <summary>
    /// The writer gives all 2000 keys the same number in each commit. A backup of one whole commit
    /// thus has a single distinct value, while one that mixed two commits, say 7 and 8, would show
    /// both.
    /// </summary>
    [Fact]
    public void Backups_taken_while_another_connection_commits_without_pause_each_hold_one_whole_commit()
    {
        const int Keys = 2000;
        using (var seed = SqlitePreferenceStore.Open(SavePath))
        {
            for (var i = 0; i < Keys; i++)
            {
                seed.SetInt($"k{i:D4}", 0);
            }
        }
        using var stop = new CancellationTokenSource();
        var committed = 0;
        Exception? failure = null;
        var writer = new Thread(() =>
        {
            try
            {
                Commit();
            }
            catch (Exception e)
            {
                // An exception that escaped a thread would end the test process. It is kept here
                // and checked after the join.
                failure = e;
            }
        });

        void Commit()
        {
            // The store is opened, used and disposed on the writer's own thread; the test thread
            // touches the file just through Backups and the read-only checks.
            using var store = SqlitePreferenceStore.Open(SavePath);
            for (var generation = 1; !stop.IsCancellationRequested; generation++)
            {
                for (var i = 0; i < Keys; i++)
                {
                    store.SetInt($"k{i:D4}", generation);
                }
                store.Commit();
                // Written after the commit returns, so the number never runs ahead of what is in
                // the file. It serves the failure message at the end.
                Volatile.Write(ref committed, generation);
            }
        }

        writer.Start();
        var seen = new HashSet<int>();
        try
        {
            // Bounded: the writer commits far faster than this many backups take.
            for (var taken = 0; taken < 400 && (seen.Count < 5 || taken < 20); taken++)
            {
                var backup = Backups.Take();
                Assert.NotNull(backup);
                var generations = Generations(backup);
                Assert.Single(generations);
                Assert.Equal("ok", QuickCheck(backup.Path));
                seen.Add(generations[0]);
                // The clock stands still, so leftover backups would share one stamp and pile up
                // under numbered names. Deleting each one also keeps the clearing out of old
                // backups from playing a part.
                File.Delete(backup.Path);
            }
        }
        finally
        {
            // Runs even when an assertion above fails: the writer must have stopped and closed its
            // store before Dispose removes the folder.
            stop.Cancel();
            writer.Join();
        }
        Assert.Null(failure);
        // Two commits are enough to pass, fewer than the five the loop hopes for, so a slow
        // machine does not fail the test. The seeded 0 counts as one of them.
        Assert.True(seen.Count >= 2, $"the backups saw only the commits {string.Join(", ", seen)} of {committed}");
    }

    [Fact]
    public void List_is_newest_first_and_holds_only_backups()
    {
        Directory.CreateDirectory(Backups.Folder);
        // The first four names are good. The others fail on month 13, a stamp that is no time, an
        // extra ending after .db, or a different prefix and extension.
        foreach (var name in new[]
                 {
                     "save-20260301-100000.db", "save-20260305-060708.db", "save-20260305-060708-2.db", "save-20260302-235959.db",
                     "save-20261301-000000.db", "save-bad.db", "save-20260301-100000.db.partial", "notes.txt", "export-20260301-100000.txt",
                 })
        {
            // Three bytes are no database, yet the files must be listed: List goes by the name and
            // the size and leaves the content to TryRead.
            File.WriteAllBytes(Path.Combine(Backups.Folder, name), [1, 2, 3]);
        }

        var names = Backups.List().Select(b => b.FileName).ToList();

        // Within one second the numbered name is the later one, so -2 comes before the plain name.
        Assert.Equal(["save-20260305-060708-2.db", "save-20260305-060708.db", "save-20260302-235959.db", "save-20260301-100000.db"], names);
        Assert.Equal(new DateTime(2026, 3, 2, 23, 59, 59), Backups.List()[2].Time);
        Assert.Equal(3, Backups.List()[2].Size);
    }

    [Fact]
    public void Takes_in_one_second_get_names_of_their_own_and_no_save_file_means_no_backup()
    {
        // Without a save file Take returns null and does not even create the backup folder.
        Assert.Null(Backups.Take());
        Assert.False(Directory.Exists(Backups.Folder));
        using var store = SqlitePreferenceStore.Open(SavePath);
        store.SetInt("coins", 1);
        store.Commit();

        var first = Backups.Take();
        var second = Backups.Take();

        Assert.Equal("save-20260305-060708.db", first!.FileName);
        Assert.Equal("save-20260305-060708-2.db", second!.FileName);
        // Compares by equality, so what Take returns must equal the entry that List builds from
        // the folder.
        Assert.Equal([second, first], Backups.List());
    }

    [Fact]
    public void Taking_backups_over_days_keeps_the_last_ten_and_the_newest_of_each_of_the_last_seven_days()
    {
        using var store = SqlitePreferenceStore.Open(SavePath);
        store.SetInt("coins", 1);
        store.Commit();
        var start = _clock.Now;
        // Three backups an evening for twelve days, ten minutes apart.
        for (var day = 0; day < 12; day++)
        {
            for (var n = 0; n < 3; n++)
            {
                // The days run from 5 to 16 March, with backups at 20:00, 20:10 and 20:20. Take
                // does the clearing out itself, since nothing else is called between the takes.
                _clock.Now = start.Date.AddDays(day).AddHours(20).AddMinutes(10 * n);
                Backups.Take();
            }
        }

        var kept = Backups.List().Select(b => b.Time.ToString("MM-dd HH:mm")).ToList();

        // The last ten are the nine of 16, 15 and 14 March and 20:20 of the 13th. The seven days
        // go back to the 10th, which adds 20:20 of the 12th, 11th and 10th: 13 kept of 36.
        Assert.Equal(
        [
            "03-16 20:20", "03-16 20:10", "03-16 20:00", "03-15 20:20", "03-15 20:10", "03-15 20:00", "03-14 20:20",
            "03-14 20:10", "03-14 20:00", "03-13 20:20", "03-12 20:20", "03-11 20:20", "03-10 20:20",
        ], kept);
    }

    public static TheoryData<string> BadBackups() =>
        ["garbage bytes", "empty file", "database of another program", "truncated save", "folder in its place"];

    [Theory]
    [MemberData(nameof(BadBackups))]
    public void A_backup_that_is_not_a_readable_save_is_refused_with_its_name_and_nothing_changes(string kind)
    {
        using (var store = SqlitePreferenceStore.Open(SavePath))
        {
            store.SetInt("coins", 7);
        }
        Directory.CreateDirectory(Backups.Folder);
        var bad = Path.Combine(Backups.Folder, "save-20260304-120000.db");
        MakeBad(kind, bad);
        var saveBytes = File.ReadAllBytes(SavePath);
        // A bad file must still be listed, since it is refused on reading and not hidden. The
        // folder case is built by hand instead of being looked up in the list.
        var backup = kind == "folder in its place" ? new SaveBackup(bad, default, 0) : Assert.Single(Backups.List());

        Assert.False(Backups.TryRead(backup, [], out var readProblem));
        Assert.False(Backups.TryRestore(backup, out var aside, out var restoreProblem));

        Assert.Contains("save-20260304-120000.db is not a readable save", readProblem);
        Assert.Equal(readProblem, restoreProblem);
        Assert.Null(aside);
        Assert.Equal(saveBytes, File.ReadAllBytes(SavePath));
        // No replaced save and no temporary file may be left by the refused restore. GetFiles
        // leaves out subfolders, so a backup folder does not count.
        Assert.Equal([SavePath], Directory.GetFiles(_folder.Root));
    }

    [Theory]
    [InlineData("../save.db")]
    [InlineData("/etc/hostname")]
    public void A_backup_outside_the_folder_is_never_read(string path)
    {
        using (var store = SqlitePreferenceStore.Open(SavePath))
        {
            store.SetInt("coins", 7);
        }
        // Path.Combine drops the first part when the second is rooted, so /etc/hostname stands as
        // it is, while ../save.db climbs out of the backup folder.
        var outside = new SaveBackup(Path.Combine(Backups.Folder, path), default, 0);

        Assert.False(Backups.TryRead(outside, [], out var problem));
        Assert.Contains("is not in " + Backups.Folder, problem);
    }

    [Fact]
    public void Restoring_with_no_save_in_place_moves_nothing_and_takes_any_stray_log_away()
    {
        using (var store = SqlitePreferenceStore.Open(SavePath))
        {
            WriteFirstState(store);
            store.Commit();
            Backups.Take();
        }
        File.Delete(SavePath);
        // A log with no database beside it would be replayed into the restored one.
        File.WriteAllBytes(SavePath + "-wal", [1, 2, 3]);

        Assert.True(Backups.TryRestore(Backups.List()[0], out var aside, out var problem), problem);

        // The aside path is given even though no save was moved: it is the base name under which
        // the stray log was put.
        Assert.Equal([1, 2, 3], File.ReadAllBytes(aside + "-wal"));
        Assert.False(File.Exists(aside));
        using var restored = SqlitePreferenceStore.Open(SavePath);
        AssertFirstState(restored.Snapshot());
    }

    /// <summary>
    /// Holds values that a careless round trip would change: negative zero, NaN, a fraction with no
    /// exact binary form, a non-ASCII character, and a key that begins with another key. It does
    /// not commit; the caller must commit or dispose the store.
    /// </summary>
    private static void WriteFirstState(SqlitePreferenceStore store)
    {
        store.SetInt("coins", 1234);
        store.SetInt("coinsRussia", -5);
        store.SetFloat("zero", -0f);
        store.SetFloat("nan", float.NaN);
        store.SetFloat("ratio", 0.1f);
        store.SetString("name", "Vera ✓");
    }

    private static void AssertFirstState(IReadOnlyList<KeyValuePair<string, PreferenceValue>> entries)
    {
        var byKey = entries.ToDictionary(e => e.Key, e => e.Value);
        // Comparing the whole key set also catches keys left over from a later state, such as
        // "new". A key that came twice would already have thrown in ToDictionary.
        Assert.Equal(["coins", "coinsRussia", "name", "nan", "ratio", "zero"], byKey.Keys.Order(StringComparer.Ordinal));
        Assert.Equal(PreferenceValue.OfInt(1234), byKey["coins"]);
        Assert.Equal(PreferenceValue.OfInt(-5), byKey["coinsRussia"]);
        Assert.Equal(PreferenceValue.OfString("Vera ✓"), byKey["name"]);
        // Floats are compared by their bits because -0f == 0f is true and would hide a lost sign.
        // For NaN any bit pattern will do.
        Assert.Equal(BitConverter.SingleToInt32Bits(0.1f), BitConverter.SingleToInt32Bits(byKey["ratio"].FloatValue));
        Assert.Equal(BitConverter.SingleToInt32Bits(-0f), BitConverter.SingleToInt32Bits(byKey["zero"].FloatValue));
        Assert.True(float.IsNaN(byKey["nan"].FloatValue));
    }

    private static void MakeBad(string kind, string path)
    {
        switch (kind)
        {
            case "garbage bytes":
                // The cast keeps the low eight bits, so index 37 gives 259 and is stored as 3. The
                // bytes are the same on every run and do not begin with a SQLite header.
                File.WriteAllBytes(path, [.. Enumerable.Range(0, 4096).Select(i => (byte)(i * 7))]);
                break;
            case "empty file":
                File.WriteAllBytes(path, []);
                break;
            case "database of another program":
                // A sound SQLite file, so it has to be refused for what it holds and not for
                // damage.
                using (var other = Connect(path))
                {
                    using var create = other.CreateCommand();
                    create.CommandText = "CREATE TABLE invoices(id INTEGER PRIMARY KEY, total REAL); INSERT INTO invoices VALUES (1, 9.5);";
                    create.ExecuteNonQuery();
                }
                break;
            case "truncated save":
                using (var store = SqlitePreferenceStore.Open(path))
                {
                    for (var i = 0; i < 2000; i++)
                    {
                        store.SetString($"key{i}", new string('x', 100));
                    }
                }
                // With the log gone, no commit can be recovered from beside the file. Delete does
                // nothing when a file is already missing.
                File.Delete(path + "-wal");
                File.Delete(path + "-shm");
                var bytes = File.ReadAllBytes(path);
                // The first third keeps the header, so the file still looks like SQLite at the
                // start but lacks most of its pages.
                File.WriteAllBytes(path, bytes[..(bytes.Length / 3)]);
                break;
            default:
                // Reached by "folder in its place", but any misspelt kind would land here too.
                Directory.CreateDirectory(path);
                break;
        }
    }

    /// <summary>The distinct values of the backup's keys, in order.</summary>
    private static List<int> Generations(SaveBackup backup)
    {
        // Without pooling the file handle is closed on dispose, so the caller can delete the
        // backup straight away.
        using var connection = new SqliteConnection($"Data Source={backup.Path};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT DISTINCT ival FROM prefs ORDER BY ival";
        using var reader = command.ExecuteReader();
        var values = new List<int>();
        while (reader.Read())
        {
            values.Add(reader.GetInt32(0));
        }
        return values;
    }

    private static string? QuickCheck(string path)
    {
        using var connection = new SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        // Gives a single row "ok" for a sound file and otherwise a row for each problem, of which
        // the first is returned.
        command.CommandText = "PRAGMA quick_check";
        return command.ExecuteScalar() as string;
    }

    private static SqliteConnection Connect(string path)
    {
        // The default mode creates a missing file, which MakeBad relies on. The caller owns the
        // open connection and must dispose it.
        var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        return connection;
    }
}
