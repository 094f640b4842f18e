namespace Game.Core;

/// <summary>
/// A tab-separated table as a designer edits it: a header row naming the columns, then one record per line;
/// blank lines and lines starting with '#' are ignored. Columns are found by header name, so their order is free.
/// </summary>
internal sealed class TsvTable
{
    private readonly Dictionary<string, int> _columns;

    private TsvTable(string file, Dictionary<string, int> columns, List<TsvRow> rows)
    {
        File = file;
        _columns = columns;
        Rows = rows;
    }

    public string File { get; }

    public IReadOnlyList<TsvRow> Rows { get; }

    /// <exception cref="ContentError">No header, a required column missing, or a line with the wrong number of cells.</exception>
    public static TsvTable Parse(string file, string text, IReadOnlyList<string> requiredColumns)
    {
        var lines = text.Split('\n');
        Dictionary<string, int>? columns = null;
        var rows = new List<TsvRow>();
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].TrimEnd('\r');
            if (line.Trim().Length == 0 || line.TrimStart().StartsWith('#'))
            {
                continue;
            }
            var cells = line.Split('\t');
            var lineNumber = i + 1;
            if (columns is null)
            {
                columns = ReadHeader(file, lineNumber, cells, requiredColumns);
                continue;
            }
            if (cells.Length != columns.Count)
            {
                throw new ContentError(file, $"line {lineNumber}", $"has {cells.Length} tab-separated cells, the header has {columns.Count}");
            }
            for (var c = 0; c < cells.Length; c++)
            {
                cells[c] = cells[c].Trim();
            }
            rows.Add(new TsvRow(lineNumber, cells));
        }
        if (columns is null)
        {
            throw new ContentError(file, "line 1", "no header row: the file is empty");
        }
        return new TsvTable(file, columns, rows);
    }

    public string Cell(TsvRow row, string column) => row.Cells[_columns[column]];

    private static Dictionary<string, int> ReadHeader(string file, int lineNumber, string[] cells, IReadOnlyList<string> required)
    {
        var columns = new Dictionary<string, int>(StringComparer.OrdinalIgnoreCase);
        for (var c = 0; c < cells.Length; c++)
        {
            if (!columns.TryAdd(cells[c].Trim(), c))
            {
                throw new ContentError(file, $"line {lineNumber} (header)", $"column {LogText.Quote(cells[c].Trim())} appears twice");
            }
        }
        foreach (var name in required)
        {
            if (!columns.ContainsKey(name))
            {
                throw new ContentError(file, $"line {lineNumber} (header)", $"column \"{name}\" is missing");
            }
        }
        return columns;
    }
}
