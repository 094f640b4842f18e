using System.Globalization;
using Engine.Diagnostics;

namespace Engine.Storage;

/// <summary>Moves a save file that cannot be read out of the way, so the game starts fresh and the old bytes stay for rescue.</summary>
internal static class UnreadableSaveFile
{
    // SQLite's own side files; the moved set keeps the pairing so the sqlite3 tool can still open it.
    private static readonly string[] s_sideFileSuffixes = ["-wal", "-shm"];

    /// <summary>Renames the file and its side files to <c>&lt;path&gt;.corrupt-&lt;yyyyMMdd-HHmmss&gt;</c>; false when it could not.</summary>
    public static bool MoveAside(string path, DateTimeOffset now, string reason)
    {
        var aside = FreeName($"{path}.corrupt-{now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}");
        try
        {
            // Side files go first: a log left beside a fresh file would be replayed into it.
            for (var i = 0; i < s_sideFileSuffixes.Length; i++)
            {
                var side = path + s_sideFileSuffixes[i];
                if (File.Exists(side))
                {
                    File.Move(side, aside + s_sideFileSuffixes[i]);
                }
            }
            File.Move(path, aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"save file {path} cannot be read ({reason}) and could not be moved to {aside}: {e.Message}");
            return false;
        }
        Log.Warn($"save file {path} cannot be read ({reason}); moved it to {aside} and starting with fresh progress");
        return true;
    }

    private static string FreeName(string candidate)
    {
        var name = candidate;
        for (var n = 2; File.Exists(name) || File.Exists(name + "-wal"); n++)
        {
            name = $"{candidate}-{n}";
        }
        return name;
    }
}
