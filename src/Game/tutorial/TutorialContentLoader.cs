/*
 * Turns the tutorial's tab-separated text into a TutorialContent, one MissionEntry per row in file
 * order. ForGame goes through the per-country cache to Load, which reads the file and hands its
 * text to Parse; Parse can also be called directly with any text. Mission decides from a row's
 * kind which other cells are required, optional or forbidden, and one small method per column
 * converts the text. The first wrong cell throws a ContentError, so no partial list is returned.
 */
using System.Globalization;
using Game.Core;

namespace Game.Tutorial;

/// <summary>
/// Reads the tutorial's missions (tutorial.tsv in the first country's content folder) and checks every cell once, so
/// a bad line stops start-up with the file, line and column.
/// </summary>
public static partial class TutorialContentLoader
{
    public const string MissionsFile = "tutorial.tsv";

    public const string KindColumn = "kind";
    public const string InstructionColumn = "instruction";
    public const string TasksColumn = "tasks";
    public const string BusinessColumn = "business";
    public const string SignalOffColumn = "signal_off";
    public const string PriceColumn = "price";
    public const string PopupColumn = "popup";
    public const string PointersColumn = "pointers";
    public const string RevealColumn = "reveal";

    /// <summary>Longest instruction that fits the board on two lines.</summary>
    public const int MaxInstructionLength = 60;

    /// <summary>The pointers of a mission stay on whatever the count when no signal-off is given.</summary>
    public const int DefaultSignalOff = 9000;

    private static readonly string[] s_columns =
    [
        KindColumn, InstructionColumn, TasksColumn, BusinessColumn, SignalOffColumn, PriceColumn, PopupColumn,
        PointersColumn, RevealColumn,
    ];

    /// <summary>
    /// The position in this array is the business type number used by IBusinessProgress, so
    /// reordering it would make missions measure other businesses. Matching is case-sensitive,
    /// unlike the kinds below.
    /// </summary>
    private static readonly string[] s_types = ["GOOD", "BAD", "PRESTIGE"];

    /// <summary>
    /// Keys match in any letter case, and they are also listed in the error for an unknown kind. A
    /// new MissionKind needs an entry here before a file can use it.
    /// </summary>
    private static readonly Dictionary<string, MissionKind> s_kinds = new(StringComparer.OrdinalIgnoreCase)
    {
        ["business"] = MissionKind.Business,
        ["gather"] = MissionKind.Gather,
        ["speedup"] = MissionKind.SpeedUp,
        ["advance"] = MissionKind.Advance,
        ["upgrade"] = MissionKind.Upgrade,
        ["prestige"] = MissionKind.Prestige,
        ["popup"] = MissionKind.Popup,
    };

    private static readonly CountryContent<TutorialContent> s_content = new(folder => Load(Path.Combine(folder, MissionsFile)));

    /// <summary>The tutorial, played in whichever country the player is; cached.</summary>
    /// <exception cref="ContentError">The file is missing or malformed.</exception>
    public static TutorialContent ForGame() => s_content.ForCountry(SceneNames.Usa);

    private static TutorialContent Load(string path) => Parse(path, ContentFiles.Read(path));

    /// <summary>Builds the missions from the text of a tutorial file; the name is used in error messages.</summary>
    /// <exception cref="ContentError">A cell or a line is wrong, or there is no mission.</exception>
    public static TutorialContent Parse(string file, string text)
    {
        var table = TsvTable.Parse(file, text, s_columns);
        var missions = new List<MissionEntry>();
        foreach (var row in table.Rows)
        {
            missions.Add(Mission(new Cells(table, row)));
        }
        // A file with valid columns but no rows would otherwise yield an empty tutorial.
        if (missions.Count == 0)
        {
            throw new ContentError(file, "whole file", "has no mission");
        }
        return new TutorialContent(file, missions);
    }

    /// <summary>
    /// Reads the kind first because it governs the other cells. A cell that the kind doesn't use
    /// must be blank, so a price on a gather line is an error rather than silently ignored. Unused
    /// values get neutral fillers: business 0 0, price 0 and an empty popup name.
    /// </summary>
    private static MissionEntry Mission(Cells cells)
    {
        var kind = Kind(cells);
        var (type, number) = kind == MissionKind.Business ? Business(cells) : (0, 0);
        cells.RequireBlankUnless(BusinessColumn, kind == MissionKind.Business);
        // These are the kinds whose mission classes have a signalOff field to compare their count
        // with.
        var signalled = kind is MissionKind.Business or MissionKind.Gather or MissionKind.Prestige;
        cells.RequireBlankUnless(SignalOffColumn, signalled);
        cells.RequireBlankUnless(PriceColumn, kind == MissionKind.Upgrade);
        cells.RequireBlankUnless(PopupColumn, kind == MissionKind.Popup);
        return new MissionEntry(
            cells.Line,
            kind,
            Instruction(cells),
            Tasks(cells),
            type,
            number,
            signalled ? SignalOff(cells) : DefaultSignalOff,
            kind == MissionKind.Upgrade ? Price(cells) : 0f,
            kind == MissionKind.Popup ? cells.Required(PopupColumn) : "",
            cells.Names(PointersColumn),
            cells.Names(RevealColumn));
    }

    private static MissionKind Kind(Cells cells)
    {
        var text = cells.Required(KindColumn);
        return s_kinds.TryGetValue(text, out var kind)
            ? kind
            : throw cells.Error(KindColumn, $"\"{text}\" is no mission kind (one of {string.Join(", ", s_kinds.Keys)})");
    }

    /// <summary>
    /// Length is counted in characters, not drawn width: 60 passes and 61 is refused.
    /// </summary>
    private static string Instruction(Cells cells)
    {
        var text = cells.Required(InstructionColumn);
        return text.Length <= MaxInstructionLength
            ? text
            : throw cells.Error(InstructionColumn, $"is {text.Length} characters long; the board fits {MaxInstructionLength}");
    }

    /// <summary>
    /// NumberStyles.None admits digits only, so "+3", "1,000" and "2.0" fail. The minimum of 1 also
    /// matters later, because missions divide by the number of tasks.
    /// </summary>
    private static int Tasks(Cells cells)
    {
        var text = cells.Required(TasksColumn);
        return int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var tasks) && tasks >= 1
            ? tasks
            : throw cells.Error(TasksColumn, $"\"{text}\" is not a whole number of at least 1");
    }

    /// <summary>
    /// Splits the cell into a type name and a number: "BAD 3" gives (1, 3). Repeated spaces between
    /// them do no harm, since empty parts are dropped.
    /// </summary>
    private static (int Type, int Number) Business(Cells cells)
    {
        var text = cells.Required(BusinessColumn);
        var parts = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var type = parts.Length == 2 ? Array.IndexOf(s_types, parts[0]) : -1;
        // A type of 0 or more proves there are exactly two parts, so parts[1] is safe to read only
        // after that test. A minus sign already fails to parse, which leaves just the upper limit
        // to check.
        if (type < 0 || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var number) || number > 9)
        {
            throw cells.Error(BusinessColumn, $"\"{text}\" is not a business such as \"GOOD 0\" (GOOD, BAD or PRESTIGE, then 0 to 9)");
        }
        return (type, number);
    }

    /// <summary>
    /// Blank means the default, but a written 0 is kept: the missions test count &lt; signalOff, so
    /// their pointers then stay off from a count of zero.
    /// </summary>
    private static int SignalOff(Cells cells)
    {
        var text = cells.Raw(SignalOffColumn);
        if (text.Length == 0)
        {
            return DefaultSignalOff;
        }
        return int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw cells.Error(SignalOffColumn, $"\"{text}\" is not a whole number");
    }

    /// <summary>
    /// Parses the game's own amount notation, then narrows it to float because MissionEntry and
    /// MissionUpgrade hold the price as one.
    /// </summary>
    private static float Price(Cells cells)
    {
        var text = cells.Required(PriceColumn);
        try
        {
            var price = (float)new IdleFloat(text);
            // Checked after the conversion, since an amount too large for a float becomes infinite
            // and a tiny one can become 0; both are refused here.
            return price > 0f && float.IsFinite(price)
                ? price
                : throw cells.Error(PriceColumn, $"\"{text}\" is not a positive amount within the float range");
        }
        catch (IdleFloatFormatException)
        {
            throw cells.Error(PriceColumn, $"\"{text}\" is not an amount such as 1K or 2.5M");
        }
    }
}
