using Engine.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Engine.Storage;

/// <summary>
/// The player's durable preference store: every read is served from memory, and <see cref="Commit"/> writes the
/// changes since the last commit to an SQLite file in one transaction.
/// </summary>
/// <remarks>
/// Opening never throws for a bad file or folder: an unreadable file is moved aside and the store starts fresh;
/// an unusable location gives a store that works but keeps nothing (<see cref="IsPersistent"/> is false).
/// </remarks>
public sealed class SqlitePreferenceStore : MemoryPreferenceStore, IDisposable
{
    // A null value marks a deleted key.
    private readonly Dictionary<string, PreferenceValue?> _changes = new(StringComparer.Ordinal);
    private readonly string _path;
    private PreferenceDatabase? _database;
    private bool _clearPending;
    private bool _commitFailing;
    private bool _disposed;

    private SqlitePreferenceStore(string path, PreferenceDatabase? database, string? problem)
    {
        _path = path;
        _database = database;
        SavingProblem = problem;
    }

    /// <summary>False when the file could not be used and progress lives only until the game quits.</summary>
    public bool IsPersistent => _database is not null;

    public string? SavingProblem { get; private set; }

    /// <summary>Opens the store at <paramref name="path"/>, creating the file and its folder when missing.</summary>
    public static SqlitePreferenceStore Open(string path) => Open(path, TimeProvider.System);

    internal static SqlitePreferenceStore Open(string path, TimeProvider clock)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        var fullPath = Path.GetFullPath(path);
        var entries = new List<KeyValuePair<string, PreferenceValue>>();
        var database = OpenDatabase(fullPath, clock, entries, out var problem);
        var store = new SqlitePreferenceStore(fullPath, database, problem);
        for (var i = 0; i < entries.Count; i++)
        {
            store.Preload(entries[i].Key, entries[i].Value);
        }
        return store;
    }

    public override void Commit()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_database is null || (!_clearPending && _changes.Count == 0))
        {
            return;
        }
        try
        {
            _database.Write(_clearPending, _changes);
        }
        catch (SqliteException e)
        {
            // The transaction rolled back and the changes are still pending, so the next commit retries them all.
            if (!_commitFailing)
            {
                Log.Error($"saving to {_path} failed, progress is kept in memory and saving is retried: {e.Message}");
                _commitFailing = true;
                SavingProblem = $"saving to {_path} fails: {e.Message}";
            }
            return;
        }
        if (_commitFailing)
        {
            Log.Info($"saving to {_path} works again");
            _commitFailing = false;
            SavingProblem = null;
        }
        _clearPending = false;
        _changes.Clear();
    }

    /// <summary>Commits pending changes and closes the file.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        Commit();
        _database?.Dispose();
        _database = null;
        _disposed = true;
    }

    protected override void OnChanged(string key, PreferenceValue value)
    {
        if (_database is not null)
        {
            _changes[key] = value;
        }
    }

    protected override void OnDeleted(string key)
    {
        if (_database is not null)
        {
            _changes[key] = null;
        }
    }

    protected override void OnDeletedAll()
    {
        if (_database is not null)
        {
            _changes.Clear();
            _clearPending = true;
        }
    }

    private static PreferenceDatabase? OpenDatabase(string path, TimeProvider clock, List<KeyValuePair<string, PreferenceValue>> entries, out string? problem)
    {
        problem = null;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            SaveFileAccess.RemoveStaleSideFiles(path);
            if (SaveFileAccess.FindUnwritable(path) is { } unwritable)
            {
                // Opened in place, SQLite would leave side files as read-only as the save, blocking it once writable.
                ReadOnlySave.Read(path, entries);
                return NotSaving(path, unwritable, out problem);
            }
            try
            {
                return PreferenceDatabase.Open(path, entries);
            }
            catch (Exception e) when (IsUnreadableFile(e))
            {
                entries.Clear();
                if (!UnreadableSaveFile.MoveAside(path, clock.GetLocalNow(), e.Message))
                {
                    return NotSaving(path, "the unreadable save file is in the way", out problem);
                }
            }
            return PreferenceDatabase.Open(path, entries);
        }
        catch (Exception e) when (e is SqliteException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            entries.Clear();
            return NotSaving(path, e.Message, out problem);
        }
    }

    private static bool IsUnreadableFile(Exception e) =>
        e is InvalidDataException
        || e is SqliteException { SqliteErrorCode: SQLitePCL.raw.SQLITE_NOTADB or SQLitePCL.raw.SQLITE_CORRUPT or SQLitePCL.raw.SQLITE_ERROR };

    private static PreferenceDatabase? NotSaving(string path, string reason, out string problem)
    {
        Log.Error($"cannot use save file {path} ({reason}); the game runs, but progress will not be saved");
        problem = $"progress is not saved: {reason}";
        return null;
    }
}
