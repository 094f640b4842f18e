using Engine.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Engine.Storage;

/// <summary>
/// Reads a save that cannot be written from a copy in a temporary folder, so the player keeps their progress for the
/// session and SQLite creates no side files beside the original (files it would make as read-only as the save).
/// </summary>
internal static class ReadOnlySave
{
    /// <summary>Fills <paramref name="entries"/> from the save; leaves it empty (and says so) when the copy cannot be read.</summary>
    public static void Read(string path, List<KeyValuePair<string, PreferenceValue>> entries)
    {
        if (!File.Exists(path))
        {
            return;
        }
        var folder = Directory.CreateTempSubdirectory("save-copy-");
        try
        {
            var copy = Path.Combine(folder.FullName, Path.GetFileName(path));
            CopyBytes(path, copy);
            // The log holds commits not yet in the database; without it the copy would be older than the save.
            if (File.Exists(path + "-wal"))
            {
                CopyBytes(path + "-wal", copy + "-wal");
            }
            PreferenceDatabase.Open(copy, entries).Dispose();
        }
        catch (Exception e) when (e is SqliteException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            entries.Clear();
            Log.Error($"cannot read the read-only save file {path} ({e.Message}); starting with fresh progress");
        }
        finally
        {
            try
            {
                folder.Delete(recursive: true);
            }
            catch (IOException)
            {
                // Left for the system's temp cleaning.
            }
        }
    }

    // Bytes only: a file copy would keep the original's read-only mode, and SQLite must write to the copy.
    private static void CopyBytes(string from, string to)
    {
        using var source = new FileStream(from, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var target = new FileStream(to, FileMode.CreateNew, FileAccess.Write);
        source.CopyTo(target);
    }
}
