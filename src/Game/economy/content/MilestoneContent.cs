/*
 * Turns the milestone table into level-ordered lists that are looked up by business type and
 * number. A country request goes through the cached loader to Parse, which reads each row with
 * ContentCells, sorts it into a list by type and business, and then has Complete and
 * CompleteSynergies refuse a table with gaps. An instance therefore holds at least one milestone
 * for each business and one synergy for each type. The cached instance is shared by its callers,
 * so a scene that marks progress on milestones should work on the result of Copy.
 */
using System.Globalization;
using Game.Core;

namespace Game.Economy;

/// <summary>
/// A country's milestones as authored in its milestones.tsv: one line per milestone, the business lists of every
/// Good and Evil business and the synergies of both types. Checked when read, so a bad line stops start-up with
/// the file and line instead of a silent wrong bonus.
/// </summary>
public sealed class MilestoneContent
{
    public const string File = "milestones.tsv";

    public const string TypeColumn = "type";
    public const string BusinessColumn = "business";
    public const string LevelColumn = "level";
    public const string BonusColumn = "bonus";
    public const string MultiColumn = "multi";
    public const string TargetColumn = "target";

    /// <summary>
    /// Business types are cast straight to array indexes below this bound, so GOOD and BAD must
    /// keep the enum values 0 and 1.
    /// </summary>
    public const int IncomeTypes = 2;

    private const int BusinessesPerType = ContentCells.BusinessesPerType;

    private static readonly string[] s_columns = [TypeColumn, BusinessColumn, LevelColumn, BonusColumn, MultiColumn, TargetColumn];

    /// <summary>
    /// The lambda receives a country's content folder and parses the file in it; the result is kept
    /// and handed out again.
    /// </summary>
    private static readonly CountryContent<MilestoneContent> s_content = new(folder => Load(Path.Combine(folder, File)));

    /// <summary>
    /// Indexed by type, then business number, then position in level order.
    /// </summary>
    private readonly UnlockObject[][][] _business;
    /// <summary>
    /// Indexed by type, then position in level order.
    /// </summary>
    private readonly UnlockObject[][] _synergies;

    /// <summary>
    /// Keeps the arrays without copying them, so callers must pass arrays that nothing else will
    /// change; Parse and Copy both build new ones.
    /// </summary>
    private MilestoneContent(UnlockObject[][][] business, UnlockObject[][] synergies)
    {
        _business = business;
        _synergies = synergies;
    }

    /// <summary>The milestones of business <paramref name="number"/> of <paramref name="type"/>, in level order.</summary>
    public IReadOnlyList<UnlockObject> Business(BussinesType type, int number) => _business[(int)type][number];

    /// <summary>The synergies of a type, in level order.</summary>
    public IReadOnlyList<UnlockObject> Synergies(BussinesType type) => _synergies[(int)type];

    /// <summary>The milestones of a country scene ("Usa", "Russia"); cached.</summary>
    /// <exception cref="ContentError">The file is missing or malformed.</exception>
    public static MilestoneContent ForCountry(string country) => s_content.ForCountry(country);

    private static MilestoneContent Load(string path) => Parse(path, ContentFiles.Read(path));

    /// <exception cref="ContentError">A line is wrong, a list goes down in level, or a business has no milestones.</exception>
    public static MilestoneContent Parse(string file, string text)
    {
        var table = TsvTable.Parse(file, text, s_columns);
        // Slot BusinessesPerType of each type holds its synergies.
        var lists = new List<UnlockObject>?[IncomeTypes, BusinessesPerType + 1];
        // File line of the latest entry in each list, kept only so that an order error can name
        // both lines.
        var lastLines = new int[IncomeTypes, BusinessesPerType + 1];
        foreach (var row in table.Rows)
        {
            var cells = new ContentCells(table, row);
            var type = (int)cells.IncomeType(TypeColumn, cells.Text(TypeColumn));
            var number = cells.Business(BusinessColumn, cells.Text(BusinessColumn), allowAll: true);
            // Business returns -1 for "all", which becomes the extra slot 10; "GOOD" with "all"
            // lands in slot 10 of GOOD, and "GOOD" with "3" in slot 3.
            var slot = number < 0 ? BusinessesPerType : number;
            var unlock = new UnlockObject { level = Level(cells), speed = IsSpeed(cells), multi = cells.Factor(MultiColumn) };
            ReadTarget(cells, unlock);
            var list = lists[type, slot] ??= new();
            // Compares only with the previous entry of the same list, so rows of different
            // businesses may be interleaved. Equal levels pass: 25, 50, 50 is accepted, but a
            // following 25 throws.
            if (list.Count > 0 && unlock.level < list[^1].level)
            {
                throw cells.Error(LevelColumn,
                    $"level {unlock.level} comes after level {list[^1].level} of line {lastLines[type, slot]}: each list must go up in level");
            }
            list.Add(unlock);
            lastLines[type, slot] = row.Line;
        }
        // Gaps can only be seen once all rows are read; a business without milestones is reported
        // before a type without synergies.
        return new MilestoneContent(Complete(file, lists), CompleteSynergies(file, lists));
    }

    /// <summary>Fresh milestone objects for one scene, with no synergy marked completed.</summary>
    public MilestoneContent Copy()
    {
        var business = new UnlockObject[IncomeTypes][][];
        var synergies = new UnlockObject[IncomeTypes][];
        for (var t = 0; t < IncomeTypes; t++)
        {
            business[t] = new UnlockObject[BusinessesPerType][];
            for (var n = 0; n < BusinessesPerType; n++)
            {
                business[t][n] = CopyList(_business[t][n]);
            }
            synergies[t] = CopyList(_synergies[t]);
        }
        return new MilestoneContent(business, synergies);
    }

    /// <summary>
    /// Copies the authored fields one by one and leaves any other at its default, which is what
    /// clears progress marks. A new authored field must be added here too, or scenes would silently
    /// lose it.
    /// </summary>
    private static UnlockObject[] CopyList(UnlockObject[] list)
    {
        var copy = new UnlockObject[list.Length];
        for (var i = 0; i < list.Length; i++)
        {
            var u = list[i];
            copy[i] = new UnlockObject
            {
                level = u.level,
                speed = u.speed,
                multi = u.multi,
                special = u.special,
                type = u.type,
                business = u.business,
            };
        }
        return copy;
    }

    /// <summary>
    /// A list is created only when its first row arrives, so null here means that no row named that
    /// business.
    /// </summary>
    private static UnlockObject[][][] Complete(string file, List<UnlockObject>?[,] lists)
    {
        var result = new UnlockObject[IncomeTypes][][];
        for (var t = 0; t < IncomeTypes; t++)
        {
            result[t] = new UnlockObject[BusinessesPerType][];
            for (var n = 0; n < BusinessesPerType; n++)
            {
                result[t][n] = lists[t, n]?.ToArray()
                    ?? throw new ContentError(file, $"{(BussinesType)t} business {n}", "has no milestones");
            }
        }
        return result;
    }

    /// <summary>
    /// Reads the extra slot after the numbered businesses, where Parse gathered the "all" rows.
    /// </summary>
    private static UnlockObject[][] CompleteSynergies(string file, List<UnlockObject>?[,] lists)
    {
        var result = new UnlockObject[IncomeTypes][];
        for (var t = 0; t < IncomeTypes; t++)
        {
            result[t] = lists[t, BusinessesPerType]?.ToArray()
                ?? throw new ContentError(file, $"{(BussinesType)t} synergies", $"has no lines with business \"{ContentCells.AllBusinesses}\"");
        }
        return result;
    }

    /// <summary>
    /// NumberStyles.None admits digits only, so "+5", "1,000" and " 5" fail, as does a number too
    /// large for int; "0" parses but is refused by the range check.
    /// </summary>
    private static int Level(ContentCells cells)
    {
        var text = cells.Text(LevelColumn);
        return int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var level) && level > 0
            ? level
            : throw cells.Error(LevelColumn, $"{LogText.Quote(text)} is not a level (a whole number above 0)");
    }

    /// <summary>
    /// The match is exact and case-sensitive: "Speed" is an error.
    /// </summary>
    private static bool IsSpeed(ContentCells cells)
    {
        var text = cells.Text(BonusColumn);
        return text switch
        {
            "speed" => true,
            "revenue" => false,
            _ => throw cells.Error(BonusColumn, $"{LogText.Quote(text)} is not a bonus kind: use speed or revenue"),
        };
    }

    /// <summary>
    /// Reads the cell with Raw because Text would throw on a blank one, and blank is allowed here:
    /// it leaves special unset. "BAD 5" sets special, type BAD and business 5.
    /// </summary>
    private static void ReadTarget(ContentCells cells, UnlockObject unlock)
    {
        var text = cells.Raw(TargetColumn);
        if (text.Length == 0)
        {
            return;
        }
        // Removing empty entries lets extra spaces between the two parts pass.
        var parts = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 2)
        {
            throw cells.Error(TargetColumn, $"{LogText.Quote(text)} is not a target: write a type and a number, such as \"BAD 5\", or leave it blank");
        }
        unlock.special = true;
        unlock.type = cells.IncomeType(TargetColumn, parts[0]);
        // A target names a single business, so "all" is refused here, unlike in the business
        // column.
        unlock.business = cells.Business(TargetColumn, parts[1], allowAll: false);
    }
}
