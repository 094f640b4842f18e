using Game.Core;

namespace Game.Ads;

/// <summary>
/// Reads the placement table: a tab-separated header (placementId, androidAdUnitId, iosAdUnitId), then one placement
/// per line; blank lines and lines starting with '#' are skipped. It must list each registered name exactly once.
/// </summary>
public static class PlacementContent
{
    public static readonly IReadOnlyList<string> Columns = ["placementId", "androidAdUnitId", "iosAdUnitId"];

    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "content", "ads", "placements.tsv");

    /// <exception cref="ContentError">The file cannot be read, or a line is wrong.</exception>
    public static List<PlacementId> Load(string path, IReadOnlyList<string> registered) =>
        Parse(path, ContentFiles.Read(path), registered);

    /// <exception cref="ContentError">No header, a wrong line, a duplicate, unknown or missing placement.</exception>
    public static List<PlacementId> Parse(string file, string text, IReadOnlyList<string> registered)
    {
        var placements = new List<PlacementId>();
        var lineOf = new Dictionary<string, int>(StringComparer.Ordinal);
        var headerSeen = false;
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].TrimEnd('\r');
            if (line.Trim().Length == 0 || line.TrimStart().StartsWith('#'))
            {
                continue;
            }
            var entry = $"line {i + 1}";
            var cells = line.Split('\t').Select(static c => c.Trim()).ToArray();
            if (!headerSeen)
            {
                if (!cells.SequenceEqual(Columns))
                {
                    throw new ContentError(file, entry, $"the header must be {string.Join(" <tab> ", Columns)}");
                }
                headerSeen = true;
                continue;
            }
            if (cells.Length != Columns.Count || cells.Any(static c => c.Length == 0))
            {
                throw new ContentError(file, entry, $"needs {Columns.Count} non-empty tab-separated cells");
            }
            var name = cells[0];
            if (lineOf.TryGetValue(name, out var first))
            {
                throw new ContentError(file, entry, $"placement \"{name}\" is listed twice (first on line {first})");
            }
            if (!registered.Contains(name))
            {
                throw new ContentError(file, entry, $"placement \"{name}\" is not one the game registers ({string.Join(", ", registered)})");
            }
            lineOf[name] = i + 1;
            placements.Add(new PlacementId(name, cells[1], cells[2]));
        }
        if (!headerSeen)
        {
            throw new ContentError(file, "whole file", "no header row: the file is empty");
        }
        foreach (var name in registered)
        {
            if (!lineOf.ContainsKey(name))
            {
                throw new ContentError(file, "whole file", $"placement \"{name}\" is missing");
            }
        }
        return placements;
    }
}
