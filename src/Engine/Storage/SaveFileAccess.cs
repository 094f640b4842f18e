using Engine.Diagnostics;

namespace Engine.Storage;

/// <summary>
/// Which of the files a save needs (its folder, the database, SQLite's <c>-wal</c> and <c>-shm</c> beside it) this
/// process may not write, so a read-only save is read without leaving side files behind and the message names the
/// file to fix.
/// </summary>
internal static class SaveFileAccess
{
    private static readonly string[] s_sideFileSuffixes = ["-wal", "-shm"];

    /// <summary>
    /// Deletes side files that a read-only open by an older build left read-only beside a database that is now
    /// writable: an index (<c>-shm</c>) SQLite rebuilds, or an empty log. A log with commits in it is kept.
    /// </summary>
    /// <remarks>Only safe while no other process has the database open, which the data folder lock ensures.</remarks>
    public static void RemoveStaleSideFiles(string path)
    {
        if (!File.Exists(path) || !CanWrite(path))
        {
            return;
        }
        foreach (var suffix in s_sideFileSuffixes)
        {
            var side = path + suffix;
            if (!File.Exists(side) || CanWrite(side) || (suffix == "-wal" && new FileInfo(side).Length > 0))
            {
                continue;
            }
            try
            {
                File.Delete(side);
                Log.Info($"removed {side}, left read-only by an earlier run, so the save can be written again");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Reported below as the file that cannot be written.
            }
        }
    }

    /// <summary>The first of the save's folder and files that cannot be written, with why; null when all can.</summary>
    public static string? FindUnwritable(string path)
    {
        var folder = Path.GetDirectoryName(path)!;
        if (!CanCreateIn(folder, out var folderReason))
        {
            return $"the folder {folder} does not take new files ({folderReason})";
        }
        foreach (var file in (ReadOnlySpan<string>)[path, path + s_sideFileSuffixes[0], path + s_sideFileSuffixes[1]])
        {
            if (File.Exists(file) && !CanWrite(file, out var reason))
            {
                return $"{file} cannot be written ({reason})";
            }
        }
        return null;
    }

    private static bool CanWrite(string file) => CanWrite(file, out _);

    private static bool CanWrite(string file, out string reason)
    {
        try
        {
            using var _ = new FileStream(file, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete);
            reason = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = e.Message;
            return false;
        }
    }

    private static bool CanCreateIn(string folder, out string reason)
    {
        var probe = Path.Combine(folder, $".write-probe-{Environment.ProcessId}");
        try
        {
            using var _ = new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            reason = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = e.Message;
            return false;
        }
    }
}
