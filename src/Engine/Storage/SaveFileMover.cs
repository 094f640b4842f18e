using System.Globalization;

namespace Engine.Storage;

/// <summary>Moves a save file and SQLite's side files out of the way together, under a name no earlier move took.</summary>
internal static class SaveFileMover
{
    // SQLite's own side files; the moved set keeps the pairing so the sqlite3 tool can still open it.
    private static readonly string[] s_sideFileSuffixes = ["-wal", "-shm"];

    /// <summary>The name <see cref="MoveAside"/> would move <paramref name="path"/> to now.</summary>
    public static string AsideName(string path, string label, DateTime now) =>
        FreeName($"{path}.{label}-{now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}");

    /// <summary>
    /// Renames the file and its side files to <c>&lt;path&gt;.&lt;label&gt;-&lt;yyyyMMdd-HHmmss&gt;</c> (with a
    /// number after it when that is taken); returns the new name of the file, or null when there was nothing to move.
    /// </summary>
    /// <exception cref="IOException">A file could not be moved.</exception>
    /// <exception cref="UnauthorizedAccessException">A file could not be moved.</exception>
    public static string? MoveAside(string path, string label, DateTime now)
    {
        if (!Exists(path))
        {
            return null;
        }
        var aside = AsideName(path, label, now);
        // Side files go first: a log left beside a fresh file would be replayed into it.
        for (var i = 0; i < s_sideFileSuffixes.Length; i++)
        {
            var side = path + s_sideFileSuffixes[i];
            if (File.Exists(side))
            {
                File.Move(side, aside + s_sideFileSuffixes[i]);
            }
        }
        if (File.Exists(path))
        {
            File.Move(path, aside);
        }
        return aside;
    }

    /// <summary>Whether the file or one of its side files is there.</summary>
    public static bool Exists(string path)
    {
        if (File.Exists(path))
        {
            return true;
        }
        for (var i = 0; i < s_sideFileSuffixes.Length; i++)
        {
            if (File.Exists(path + s_sideFileSuffixes[i]))
            {
                return true;
            }
        }
        return false;
    }

    private static string FreeName(string candidate)
    {
        var name = candidate;
        for (var n = 2; File.Exists(name) || File.Exists(name + s_sideFileSuffixes[0]); n++)
        {
            name = $"{candidate}-{n}";
        }
        return name;
    }
}
