using System.Globalization;
using Game.Core;

namespace Game.Economy;

/// <summary>
/// Reads the cells of one line of a milestone or upgrade table, naming the file, line and column in every error.
/// </summary>
internal readonly struct ContentCells(TsvTable table, TsvRow row)
{
    /// <summary>Business column value of a line that concerns a whole type.</summary>
    public const string AllBusinesses = "all";

    public const int BusinessesPerType = 10;

    public int Line => row.Line;

    public ContentError Error(string column, string problem) => new(table.File, $"line {row.Line}, column {column}", problem);

    public string Raw(string column) => table.Cell(row, column);

    public string Text(string column)
    {
        var text = table.Cell(row, column);
        return text.Length > 0 ? text : throw Error(column, "is empty");
    }

    /// <summary>GOOD or BAD: only income businesses take milestones and upgrades.</summary>
    public BussinesType IncomeType(string column, string text) => text switch
    {
        "GOOD" => BussinesType.GOOD,
        "BAD" => BussinesType.BAD,
        "PRESTIGE" => throw Error(column, "prestige businesses take no milestones or upgrades: use GOOD or BAD"),
        _ => throw Error(column, $"{LogText.Quote(text)} is not a business type: use GOOD or BAD"),
    };

    /// <summary>A business number from 0 to 9, or -1 for <see cref="AllBusinesses"/> where allowed.</summary>
    public int Business(string column, string text, bool allowAll)
    {
        if (allowAll && text == AllBusinesses)
        {
            return -1;
        }
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var number) && number < BusinessesPerType)
        {
            return number;
        }
        var choices = allowAll ? $"a business number from 0 to {BusinessesPerType - 1} or \"{AllBusinesses}\"" : $"a business number from 0 to {BusinessesPerType - 1}";
        throw Error(column, $"{LogText.Quote(text)} is not {choices}");
    }

    /// <summary>A bonus factor above 1.</summary>
    public float Factor(string column)
    {
        var text = Text(column);
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !float.IsFinite(value))
        {
            throw Error(column, $"{LogText.Quote(text)} is not a number (use a point as decimal separator)");
        }
        return value > 1f ? value : throw Error(column, $"{LogText.Quote(text)}: a bonus factor must be above 1");
    }
}
