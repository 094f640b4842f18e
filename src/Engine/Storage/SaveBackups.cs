using System.Globalization;
using System.Text.RegularExpressions;
using Engine.Diagnostics;
using Engine.Timing;
using Microsoft.Data.Sqlite;

namespace Engine.Storage;

/// <summary>
/// Copies of the save database in a folder of their own, each taken with SQLite's online backup so it holds one
/// committed state whole, whatever is being written meanwhile. Old ones go as <see cref="BackupRetention"/> says.
/// </summary>
/// <remarks>Main thread only; the data folder lock keeps other processes out.</remarks>
public sealed partial class SaveBackups
{
    /// <summary>Name of the backups' folder inside the data folder.</summary>
    public const string FolderName = "backups";

    private const string StampFormat = "yyyyMMdd-HHmmss";
    private const string PartialSuffix = ".partial";

    private readonly IWallClock _clock;

    public SaveBackups(string savePath, string folder, IWallClock clock)
    {
        ArgumentException.ThrowIfNullOrEmpty(savePath);
        ArgumentException.ThrowIfNullOrEmpty(folder);
        ArgumentNullException.ThrowIfNull(clock);
        SavePath = Path.GetFullPath(savePath);
        Folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        _clock = clock;
    }

    /// <summary>The backups of the save file in <paramref name="dataFolder"/>, kept in its <see cref="FolderName"/> folder.</summary>
    public static SaveBackups InDataFolder(string dataFolder, IWallClock clock) =>
        new(Path.Combine(dataFolder, DataDirectory.SaveFileName), Path.Combine(dataFolder, FolderName), clock);

    public string SavePath { get; }

    public string Folder { get; }

    /// <summary>Every backup in the folder, newest first.</summary>
    public IReadOnlyList<SaveBackup> List()
    {
        var found = new List<(SaveBackup Backup, int Number)>();
        if (!Directory.Exists(Folder))
        {
            return [];
        }
        string[] paths;
        try
        {
            paths = Directory.GetFiles(Folder, "save-*.db");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"cannot list the backups in {Folder}: {e.Message}");
            return [];
        }
        foreach (var path in paths)
        {
            var match = BackupName().Match(Path.GetFileName(path));
            if (!match.Success ||
                !DateTime.TryParseExact(match.Groups[1].Value, StampFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var time))
            {
                continue;
            }
            var number = 1;
            if (match.Groups[2].Success && !int.TryParse(match.Groups[2].Value, NumberStyles.None, CultureInfo.InvariantCulture, out number))
            {
                continue;
            }
            long size;
            try
            {
                size = new FileInfo(path).Length;
            }
            catch (IOException)
            {
                continue;
            }
            found.Add((new SaveBackup(path, time, size), number));
        }
        found.Sort(static (a, b) => a.Backup.Time != b.Backup.Time ? b.Backup.Time.CompareTo(a.Backup.Time) : b.Number.CompareTo(a.Number));
        var backups = new SaveBackup[found.Count];
        for (var i = 0; i < backups.Length; i++)
        {
            backups[i] = found[i].Backup;
        }
        return backups;
    }

    /// <summary>Copies the committed save into a new backup, then removes the ones no longer kept.</summary>
    /// <returns>The new backup; null when there is no save file yet, when it cannot be written, or when the copy failed (logged).</returns>
    public SaveBackup? Take()
    {
        if (!File.Exists(SavePath))
        {
            return null;
        }
        // Opened in place, a save that cannot be written would get side files beside it; and it cannot change anyway.
        if (SaveFileAccess.FindUnwritable(SavePath) is { } unwritable)
        {
            Log.Info($"no backup of {SavePath}: {unwritable}");
            return null;
        }
        var now = _clock.Now;
        SaveBackup taken;
        var partial = "";
        try
        {
            Directory.CreateDirectory(Folder);
            var target = FreeName(now);
            partial = target + PartialSuffix;
            Copy(SavePath, partial);
            File.Move(partial, target);
            taken = new SaveBackup(target, Truncate(now), new FileInfo(target).Length);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            Log.Warn($"could not back up {SavePath} into {Folder}: {e.Message}");
            TryDelete(partial);
            return null;
        }
        Prune(now, taken.Path);
        return taken;
    }

    /// <summary>Reads a backup's entries, having checked it is a whole save of the game; writes nothing anywhere.</summary>
    /// <returns>False, with the reason in <paramref name="problem"/>, when it is not one.</returns>
    public bool TryRead(SaveBackup backup, List<KeyValuePair<string, PreferenceValue>> entries, out string problem)
    {
        ArgumentNullException.ThrowIfNull(backup);
        ArgumentNullException.ThrowIfNull(entries);
        entries.Clear();
        if (!IsInFolder(backup.Path))
        {
            problem = $"{backup.Path} is not in {Folder}";
            return false;
        }
        try
        {
            PreferenceDatabase.Read(backup.Path, entries);
            problem = "";
            return true;
        }
        catch (Exception e) when (e is SqliteException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            entries.Clear();
            problem = $"{backup.FileName} is not a readable save ({e.Message})";
            return false;
        }
    }

    /// <summary>
    /// Puts a backup in place of the save file, after moving the save and its side files aside to
    /// <paramref name="aside"/> (null when there was none). Only while no store has the save open.
    /// </summary>
    /// <returns>False, with the reason, when the backup is not a readable save or a file could not be moved; then nothing changed.</returns>
    public bool TryRestore(SaveBackup backup, out string? aside, out string problem)
    {
        aside = null;
        if (!TryRead(backup, [], out problem))
        {
            return false;
        }
        var incoming = SavePath + ".restoring";
        try
        {
            // Copied beside the save first, so the save is only moved once its replacement is whole on the disk.
            File.Copy(backup.Path, incoming, overwrite: true);
            aside = SaveFileMover.MoveAside(SavePath, "replaced", _clock.Now);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(incoming);
            problem = $"could not make room for it: {e.Message}";
            return false;
        }
        try
        {
            File.Move(incoming, SavePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(incoming);
            PutBack(aside);
            aside = null;
            problem = $"could not put it in place: {e.Message}";
            return false;
        }
        return true;
    }

    private void PutBack(string? aside)
    {
        if (aside is null)
        {
            return;
        }
        try
        {
            foreach (var suffix in (ReadOnlySpan<string>)["", "-wal", "-shm"])
            {
                if (File.Exists(aside + suffix))
                {
                    File.Move(aside + suffix, SavePath + suffix);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"could not move {aside} back to {SavePath}: {e.Message}");
        }
    }

    // A separate read connection copies one committed state even while the game's own connection writes.
    private static void Copy(string from, string to)
    {
        using var source = new SqliteConnection(ConnectionString(from, SqliteOpenMode.ReadOnly));
        using var destination = new SqliteConnection(ConnectionString(to, SqliteOpenMode.ReadWriteCreate));
        source.Open();
        destination.Open();
        source.BackupDatabase(destination);
        // One self-contained file: no log beside it that a copy or a restore could lose.
        using var command = destination.CreateCommand();
        command.CommandText = "PRAGMA journal_mode=DELETE";
        command.ExecuteNonQuery();
    }

    private static string ConnectionString(string path, SqliteOpenMode mode) =>
        new SqliteConnectionStringBuilder { DataSource = path, Mode = mode, Pooling = false, DefaultTimeout = 2 }.ToString();

    private void Prune(DateTime now, string justTaken)
    {
        var backups = List();
        var keep = BackupRetention.Keep(backups, now);
        for (var i = 0; i < backups.Count; i++)
        {
            // A clock set back would rank the new one below older ones; it is the one wanted most.
            if (!keep[i] && backups[i].Path != justTaken)
            {
                TryDelete(backups[i].Path);
            }
        }
        try
        {
            foreach (var leftover in Directory.GetFiles(Folder, "save-*.db" + PartialSuffix))
            {
                TryDelete(leftover);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"cannot list the backups in {Folder}: {e.Message}");
        }
    }

    private string FreeName(DateTime now)
    {
        var stem = Path.Combine(Folder, "save-" + now.ToString(StampFormat, CultureInfo.InvariantCulture));
        var name = stem + ".db";
        for (var n = 2; File.Exists(name); n++)
        {
            name = $"{stem}-{n.ToString(CultureInfo.InvariantCulture)}.db";
        }
        return name;
    }

    private bool IsInFolder(string path) =>
        string.Equals(Path.GetDirectoryName(Path.GetFullPath(path)), Folder, StringComparison.Ordinal);

    private static DateTime Truncate(DateTime time) => new(time.Ticks - time.Ticks % TimeSpan.TicksPerSecond, time.Kind);

    private static void TryDelete(string path)
    {
        if (path.Length == 0)
        {
            return;
        }
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"could not delete {path}: {e.Message}");
        }
    }

    [GeneratedRegex(@"^save-(\d{8}-\d{6})(?:-(\d+))?\.db$", RegexOptions.CultureInvariant)]
    private static partial Regex BackupName();
}
