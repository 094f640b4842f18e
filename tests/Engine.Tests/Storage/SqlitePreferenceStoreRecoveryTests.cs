/*
 * Puts SqlitePreferenceStore.Open and Commit in front of damaged files, write-protected files,
 * unusable paths and a locked database, and checks what the player would keep. Three outcomes are
 * told apart: an unreadable file is moved aside and a fresh save begun, an older or empty database
 * is adopted in place, and a file that cannot be written leaves a store that works in memory with
 * IsPersistent false. WriteUnreadableFile makes the damaged inputs, while Execute and Scalar reach
 * the file by raw SQL. Log text is captured through LogCapture, since the messages are part of
 * what is tested.
 */
using Engine.Storage;
using Microsoft.Data.Sqlite;

namespace Engine.Tests.Storage;

/// <summary>Bad files, unusable folders and failing commits: the game keeps running and nothing readable is destroyed.</summary>
[Collection("Environment")]
public sealed class SqlitePreferenceStoreRecoveryTests : IDisposable
{
    /// <summary>
    /// Stamp below is this instant written as yyyyMMdd-HHmmss; the two must be changed together, or
    /// the expected names of rescued files no longer match.
    /// </summary>
    private static readonly DateTimeOffset s_now = new(2024, 3, 5, 6, 7, 8, TimeSpan.Zero);
    private const string Stamp = "20240305-060708";

    private readonly TempFolder _folder = new();
    private readonly LogCapture _log = new();

    private string SavePath => _folder.PathOf("save.db");

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }

    public static TheoryData<string> UnreadableFiles() =>
        ["garbage bytes", "too short for a header", "truncated database", "damaged page", "newer format", "prefs table of another shape",
            "database of another program", "unversioned database with an extra table", "current format without the game's table"];

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void Unreadable_file_is_moved_aside_with_its_bytes_and_the_store_starts_fresh(string kind)
    {
        WriteUnreadableFile(kind, SavePath);
        // Read before the store opens, because by the time Open returns another file stands at
        // this path.
        var original = File.ReadAllBytes(SavePath);

        using (var store = SqlitePreferenceStore.Open(SavePath, new FixedClock(s_now)))
        {
            Assert.True(store.IsPersistent);
            Assert.Equal(0, store.Count);
            store.SetInt("fresh", 1);
        }

        var aside = $"{SavePath}.corrupt-{Stamp}";
        Assert.Equal(original, File.ReadAllBytes(aside));
        Assert.Contains($"[warn] save file {SavePath} cannot be read", _log.Text);
        Assert.Contains(aside, _log.Text);
        // The reopen proves that the fresh save is itself readable: its value is there, and there
        // is still just one rescued file.
        using var reopened = SqlitePreferenceStore.Open(SavePath, new FixedClock(s_now));
        Assert.Equal(1, reopened.GetInt("fresh"));
        Assert.Single(Directory.GetFiles(_folder.Root, "*.corrupt-*"));
    }

    [Fact]
    public void Side_files_move_along_and_an_earlier_rescued_file_is_never_overwritten()
    {
        File.WriteAllBytes(SavePath, [1, 2, 3, 4]);
        File.WriteAllBytes(SavePath + "-wal", [5, 6, 7]);
        // Opening moves the bad pair aside and disposing leaves a fresh save in place, which the
        // next line overwrites with other bad bytes.
        SqlitePreferenceStore.Open(SavePath, new FixedClock(s_now)).Dispose();
        File.WriteAllBytes(SavePath, [9, 9, 9, 9]);
        SqlitePreferenceStore.Open(SavePath, new FixedClock(s_now)).Dispose();

        var aside = $"{SavePath}.corrupt-{Stamp}";
        Assert.Equal([1, 2, 3, 4], File.ReadAllBytes(aside));
        Assert.Equal([5, 6, 7], File.ReadAllBytes(aside + "-wal"));
        // The fixed clock gives the second rescue the same stamp, so it gets the ending -2 and the
        // first keeps its bytes.
        Assert.Equal([9, 9, 9, 9], File.ReadAllBytes(aside + "-2"));
    }

    // Saves written before the format was stamped have user_version 0 and the game's table alone.
    [Theory]
    [InlineData("unversioned save of the game")]
    [InlineData("empty database")]
    public void Database_that_is_the_games_or_empty_is_adopted_and_stamped_not_moved(string kind)
    {
        // The row has kind 0 and 42 in ival, which GetInt must read back as it stands. The empty
        // database has no prefs table, so there the same call gives 0.
        Execute(SavePath, kind == "empty database"
            ? "PRAGMA user_version = 0;"
            : GameTable + "INSERT INTO prefs VALUES ('coins', 0, 42, NULL, NULL);");

        using (var store = SqlitePreferenceStore.Open(SavePath))
        {
            Assert.True(store.IsPersistent);
            Assert.Equal(kind == "empty database" ? 0 : 42, store.GetInt("coins"));
            store.SetString("k", "v");
        }

        using var reopened = SqlitePreferenceStore.Open(SavePath);
        Assert.Equal("v", reopened.GetString("k"));
        // SQLite integers arrive as long, hence 1L. The stamp shows that the file was taken over
        // as the current format.
        Assert.Equal(1L, Scalar(SavePath, "PRAGMA user_version"));
        Assert.Empty(Directory.GetFiles(_folder.Root, "*.corrupt-*"));
        Assert.DoesNotContain("[warn]", _log.Text);
    }

    [Fact]
    public void Read_only_save_keeps_its_progress_for_the_session_and_leaves_nothing_that_blocks_saving_later()
    {
        using (var store = SqlitePreferenceStore.Open(SavePath))
        {
            store.SetInt("coins", 42);
        }
        using (new WriteProtection(SavePath))
        {
            // Declared inside the block, so the store is disposed while the file is still
            // protected. Even its closing must not write or leave anything.
            using var readOnly = SqlitePreferenceStore.Open(SavePath);

            Assert.False(readOnly.IsPersistent);
            Assert.Equal(42, readOnly.GetInt("coins"));
            Assert.Contains($"{SavePath} cannot be written", readOnly.SavingProblem);
            Assert.Contains($"[error] cannot use save file {SavePath} ({SavePath} cannot be written", _log.Text);
            // This change lives in memory for the session. The 42 read after the protection is
            // lifted shows that it never reached the file.
            readOnly.SetInt("coins", 7);
            readOnly.Commit();
            // Checked while the store is still open, since side files could be gone again after it
            // closes.
            Assert.False(File.Exists(SavePath + "-wal"), "a side file was created beside the read-only save");
            Assert.False(File.Exists(SavePath + "-shm"), "a side file was created beside the read-only save");
        }

        using (var writable = SqlitePreferenceStore.Open(SavePath))
        {
            Assert.True(writable.IsPersistent);
            Assert.Null(writable.SavingProblem);
            Assert.Equal(42, writable.GetInt("coins"));
            writable.SetInt("coins", 43);
        }
        using var reopened = SqlitePreferenceStore.Open(SavePath);
        Assert.Equal(43, reopened.GetInt("coins"));
    }

    [Fact]
    public void Read_only_side_file_with_commits_in_it_is_kept_and_named()
    {
        // Must stay open until the copies are made: closing the last connection would fold the log
        // into the database and remove it.
        using var store = SqlitePreferenceStore.Open(SavePath);
        store.SetInt("coins", 42);
        store.Commit();
        // The open store keeps its log; a copy of the pair is a save whose last commit lives only in the log.
        var copy = _folder.PathOf("copy.db");
        File.Copy(SavePath, copy);
        File.Copy(SavePath + "-wal", copy + "-wal");

        // Just the log is protected and the database file is not, so a check of the main file
        // alone would miss the trouble.
        using (new WriteProtection(copy + "-wal"))
        {
            using var blocked = SqlitePreferenceStore.Open(copy);

            Assert.False(blocked.IsPersistent);
            Assert.Equal(42, blocked.GetInt("coins"));
            Assert.Contains($"{copy}-wal cannot be written", blocked.SavingProblem);
        }
        // After the blocked store has closed, the log must still have its content, because the
        // last commit exists nowhere else in the copy.
        Assert.True(new FileInfo(copy + "-wal").Length > 0);
    }

    public static TheoryData<string> UnusableLocations() => ["folder under a regular file", "path is a folder"];

    [Theory]
    [MemberData(nameof(UnusableLocations))]
    public void Unusable_location_gives_a_working_store_that_says_it_does_not_save(string kind)
    {
        string path;
        if (kind == "path is a folder")
        {
            path = Directory.CreateDirectory(_folder.PathOf("a folder")).FullName;
        }
        else
        {
            // The parent of "sub" is a regular file, so the folder for the save cannot be created.
            File.WriteAllText(_folder.PathOf("plain file"), "not a folder");
            path = Path.Combine(_folder.PathOf("plain file"), "sub", "save.db");
        }

        using var store = SqlitePreferenceStore.Open(path);

        Assert.False(store.IsPersistent);
        store.SetInt("coins", 5);
        store.Commit();
        Assert.Equal(5, store.GetInt("coins"));
        Assert.Contains($"[error] cannot use save file {path}", _log.Text);
        Assert.Contains("progress will not be saved", _log.Text);
        // A bad location is not a bad save, so nothing may be renamed as corrupt.
        Assert.Empty(Directory.GetFiles(_folder.Root, "*.corrupt-*"));
    }

    [Fact]
    public void Failed_commit_keeps_the_changes_and_the_next_commit_saves_them()
    {
        using var store = SqlitePreferenceStore.Open(SavePath);
        store.SetInt("kept", 1);
        store.Commit();

        // The pending work is a clear followed by a new value. Both must survive the failure, in
        // this order, or the old key would come back or the new one be lost.
        store.DeleteAll();
        store.SetString("after clear", "yes");
        using (var other = Connect(SavePath))
        {
            // Another writer holds the file past the store's wait limit.
            using var writeLock = other.BeginTransaction(deferred: false);
            store.Commit();
        }
        Assert.Contains($"[error] saving to {SavePath} failed", _log.Text);
        Assert.Contains($"saving to {SavePath} fails", store.SavingProblem);

        // Nothing was set since the failure, so this commit has just the kept changes to write.
        store.Commit();
        Assert.Contains($"[info] saving to {SavePath} works again", _log.Text);
        Assert.Null(store.SavingProblem);
        // Closes the store before the file is read again. The using declaration disposes it a
        // second time at the end, so Dispose must bear being called twice.
        store.Dispose();
        using var reopened = SqlitePreferenceStore.Open(SavePath);
        Assert.False(reopened.HasKey("kept"));
        Assert.Equal("yes", reopened.GetString("after clear"));
    }

    private static void WriteUnreadableFile(string kind, string path)
    {
        switch (kind)
        {
            case "garbage bytes":
                var garbage = new byte[5000];
                // The fixed seed gives the same bytes on every run, so a failure can be repeated.
                new Random(7).NextBytes(garbage);
                File.WriteAllBytes(path, garbage);
                break;
            case "too short for a header":
                // A SQLite header takes 100 bytes; this file has three.
                File.WriteAllBytes(path, [0x53, 0x51, 0x4c]);
                break;
            case "truncated database":
                WriteValidStore(path);
                using (var file = new FileStream(path, FileMode.Open))
                {
                    // The header survives but names more pages than are left.
                    file.SetLength(file.Length / 2);
                }
                break;
            case "damaged page":
                WriteValidStore(path);
                using (var file = new FileStream(path, FileMode.Open))
                {
                    // Overwrites 4096 bytes from the middle on and leaves the header and the size
                    // alone, so the damage shows only when the pages are looked at.
                    file.Position = file.Length / 2;
                    var noise = new byte[4096];
                    Array.Fill(noise, (byte)0xA5);
                    file.Write(noise);
                }
                break;
            case "newer format":
                WriteValidStore(path);
                // The store stamps its files with 1, so 2 stands for a format it does not know.
                // The data itself is sound.
                Execute(path, "PRAGMA user_version = 2;");
                break;
            case "prefs table of another shape":
                // The table has the right name but other columns, so finding a table called prefs
                // is not enough to accept a file.
                Execute(path, "CREATE TABLE prefs(name TEXT, payload BLOB); INSERT INTO prefs VALUES ('a', x'00');");
                break;
            case "database of another program":
                Execute(path, "CREATE TABLE other(x INTEGER); INSERT INTO other VALUES (42);");
                break;
            case "unversioned database with an extra table":
                // The counterpart of the adopted save: version 0 and the right table, but the
                // second table marks it as not the game's own.
                Execute(path, GameTable + "CREATE TABLE other(x INTEGER);");
                break;
            case "current format without the game's table":
                Execute(path, "CREATE TABLE other(x INTEGER); PRAGMA user_version = 1;");
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(kind), kind, null);
        }
    }

    /// <summary>
    /// 2000 values of 40 characters make at least 80,000 bytes, so the file spans many pages and a
    /// cut or overwritten middle hits real data. Disposing the store commits them.
    /// </summary>
    private static void WriteValidStore(string path)
    {
        using var store = SqlitePreferenceStore.Open(path);
        for (var i = 0; i < 2000; i++)
        {
            store.SetString($"entry.{i}", new string('x', 40));
        }
    }

    /// <summary>
    /// Has to match the table the store expects, column for column, or the unversioned save would
    /// be moved aside instead of adopted.
    /// </summary>
    private const string GameTable =
        "CREATE TABLE prefs(key TEXT PRIMARY KEY, kind INTEGER NOT NULL, ival INTEGER, fval REAL, sval TEXT) WITHOUT ROWID;";

    private static object? Scalar(string path, string sql)
    {
        using var connection = Connect(path);
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    private static void Execute(string path, string sql)
    {
        using var connection = Connect(path);
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        // Runs all statements in the string, which the callers use to create, fill and stamp a
        // database in one call.
        command.ExecuteNonQuery();
    }

    private static SqliteConnection Connect(string path)
    {
        // The builder quotes the path where needed. With pooling off, disposing really closes the
        // file, so no hidden handle gets in the way of the store under test.
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }
}
