/*
 * Turns a country's tab-separated job table into a checked CareerContent. ForCountry goes through
 * the per-country cache to Load, which reads the file and hands its text to Parse. Parse converts
 * the rows cell by cell, files each job under its level, then checks that no level is missing and
 * that salaries and prestige prices rise. The first problem found throws, so a ladder is returned
 * whole or not at all. Parse needs no file on disk, only a name for its messages.
 */
using System.Globalization;
using Game.Core;
using Game.Economy;
using Game.Ui;

namespace Game.Career;

/// <summary>
/// Reads a country's job ladder (jobs.tsv in its content folder) and checks every cell once, so a bad text stops
/// start-up with the file, line and column instead of surfacing at a promotion.
/// </summary>
public static class CareerContentLoader
{
    public const string JobsFile = "jobs.tsv";

    public const string LevelColumn = "level";
    public const string TitleColumn = "title";
    public const string SalaryColumn = "salary";
    public const string TokensColumn = "tokens";
    public const string PrestigePriceColumn = "prestige_price";
    public const string BonusesColumn = "bonuses";
    public const string PortraitColumn = "portrait";
    public const string SceneColumn = "scene";
    public const string DescriptionColumn = "description";

    /// <summary>Longest title that fits the hero panel on one line.</summary>
    public const int MaxTitleLength = 20;

    /// <summary>Bonuses one job may carry: the panels show this many.</summary>
    public const int MaxBonuses = 3;

    /// <summary>
    /// Stands for the whole cell and is matched exactly: "NONE; REDUCE GOOD 4 x0.8" is split into
    /// bonuses, and NONE is then refused as an unknown kind.
    /// </summary>
    public const string NoBonus = "NONE";

    private static readonly string[] s_columns =
    [
        LevelColumn, TitleColumn, SalaryColumn, TokensColumn, PrestigePriceColumn, BonusesColumn, PortraitColumn,
        SceneColumn, DescriptionColumn,
    ];

    private static readonly CountryContent<CareerContent> s_content = new(folder => Load(Path.Combine(folder, JobsFile)));

    /// <summary>The ladder of a country scene ("Usa", "Russia"), from content/usa/jobs.tsv and so on; cached.</summary>
    /// <exception cref="ContentError">The file is missing or malformed.</exception>
    public static CareerContent ForCountry(string country) => s_content.ForCountry(country);

    private static CareerContent Load(string path) => Parse(path, ContentFiles.Read(path));

    /// <summary>Builds a ladder from the text of a jobs file; the name is used in error messages.</summary>
    /// <exception cref="ContentError">A cell, a line or a whole job is wrong or missing.</exception>
    public static CareerContent Parse(string file, string text)
    {
        var table = TsvTable.Parse(file, text, s_columns);
        // Indexed by level, so rows may come in any order; a null slot means that level has not
        // been read yet.
        var jobs = new JobEntry?[CareerContent.JobCount];
        foreach (var row in table.Rows)
        {
            var cells = new ContentCells(table, row);
            var level = Level(cells, jobs);
            // Arguments are evaluated in this order, so a row with several bad cells reports the
            // first one in this list, which has the description ahead of the portrait.
            jobs[level] = new JobEntry(
                Title(cells),
                Amount(cells, SalaryColumn),
                Tokens(cells),
                level == 0 ? FirstPrice(cells) : Amount(cells, PrestigePriceColumn),
                Bonuses(cells),
                cells.Text(DescriptionColumn),
                Known(cells, PortraitColumn, HeroOutfits.Has, HeroOutfits.Names),
                Known(cells, SceneColumn, WorkScenes.Has, WorkScenes.Names));
        }
        var ladder = new JobEntry[jobs.Length];
        for (var i = 0; i < jobs.Length; i++)
        {
            // Reports the lowest missing level. A table without rows fails here on level 0.
            ladder[i] = jobs[i] ?? throw new ContentError(file, "whole file", $"job level {i} is missing: a ladder has levels 0 to {jobs.Length - 1}");
        }
        // Runs after the gap check because it compares each job with its neighbour and needs every
        // slot filled.
        CheckRising(file, ladder);
        return new CareerContent(file, ladder);
    }

    /// <summary>
    /// Reads the row's level and refuses one whose slot is already filled, so a repeated level
    /// cannot overwrite the earlier job.
    /// </summary>
    private static int Level(ContentCells cells, JobEntry?[] jobs)
    {
        var text = cells.Raw(LevelColumn);
        // NumberStyles.None takes digits only, so "-1", "+2" and " 3" fail to parse and no lower
        // bound check is needed.
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var level) || level >= jobs.Length)
        {
            throw cells.Error(LevelColumn, $"{LogText.Quote(text)} is not a job level from 0 to {jobs.Length - 1}");
        }
        return jobs[level] is null ? level : throw cells.Error(LevelColumn, $"job level {level} is given twice");
    }

    /// <summary>
    /// Length counts UTF-16 units: a title of 20 passes, one of 21 is refused.
    /// </summary>
    private static string Title(ContentCells cells)
    {
        var title = cells.Text(TitleColumn);
        return title.Length <= MaxTitleLength
            ? title
            : throw cells.Error(TitleColumn, $"{LogText.Quote(title)} has {title.Length} characters; the hero panel fits {MaxTitleLength}");
    }

    /// <summary>
    /// Digits only, without sign or separators; a number above int.MaxValue fails to parse and gets
    /// the same message. Token counts need not rise from job to job.
    /// </summary>
    private static int Tokens(ContentCells cells)
    {
        var text = cells.Text(TokensColumn);
        return int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var tokens)
            ? tokens
            : throw cells.Error(TokensColumn, $"{LogText.Quote(text)} is not a whole number of tokens (0 or more)");
    }

    /// <summary>
    /// Level 0 must leave the price blank, and the job then stores 0. CheckRising leaves that 0 out
    /// of its price comparison.
    /// </summary>
    private static float FirstPrice(ContentCells cells) =>
        cells.Raw(PrestigePriceColumn).Length == 0
            ? 0f
            : throw cells.Error(PrestigePriceColumn, "must be blank: nobody is promoted into the first job");

    private static float Amount(ContentCells cells, string column)
    {
        var text = cells.Text(column);
        if (!AmountText.TryParse(text, out var amount, out var problem))
        {
            throw cells.Error(column, problem);
        }
        // An amount beyond the float range, about 3.4e38, becomes infinity here and is refused
        // below. The cast also rounds: 16777216 and 16777217 give the same float, so as
        // neighbouring salaries they would fail the rising check.
        var value = (float)amount;
        return float.IsFinite(value) ? value : throw cells.Error(column, $"{LogText.Quote(text)} is too large for this column");
    }

    /// <summary>
    /// The has function alone decides; names only feeds the error message, so both must describe
    /// the same set.
    /// </summary>
    private static string Known(ContentCells cells, string column, Func<string, bool> has, IEnumerable<string> names)
    {
        var name = cells.Text(column);
        return has(name) ? name : throw cells.Error(column, $"{LogText.Quote(name)} is not one of: {string.Join(", ", names)}");
    }

    private static JobBonus[] Bonuses(ContentCells cells)
    {
        var text = cells.Text(BonusesColumn);
        if (text == NoBonus)
        {
            return [];
        }
        // Blank pieces are dropped, so a trailing semicolon does not count towards the limit of
        // MaxBonuses.
        var parts = text.Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length > MaxBonuses)
        {
            throw cells.Error(BonusesColumn, $"{parts.Length} bonuses; a job carries at most {MaxBonuses}");
        }
        var bonuses = new JobBonus[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            bonuses[i] = Bonus(cells, parts[i]);
        }
        return bonuses;
    }

    /// <summary>"REVENUE GOOD 3 x1.5", "ALLREVENUE BAD x2", "REDUCE GOOD 4 x0.8" or "ALLREDUCE PRESTIGE x0.9".</summary>
    private static JobBonus Bonus(ContentCells cells, string text)
    {
        var words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var kind = words.Length > 0 ? words[0] : "";
        // The kind fixes the word count: four words name a single business, three cover a whole
        // type. "REDUCE GOOD 4 x0.8" becomes number 4 with factor 0.8.
        var (bonusKind, wordCount) = kind switch
        {
            "REVENUE" => (JobBonusType.REVENUE, 4),
            "ALLREVENUE" => (JobBonusType.ALLREVENUE, 3),
            "REDUCE" => (JobBonusType.REDUCE, 4),
            "ALLREDUCE" => (JobBonusType.ALLREDUCE, 3),
            _ => throw cells.Error(BonusesColumn, $"{LogText.Quote(text)}: start with REVENUE, ALLREVENUE, REDUCE or ALLREDUCE (or write NONE alone)"),
        };
        if (words.Length != wordCount)
        {
            var form = wordCount == 4 ? $"{kind} <type> <number> x<factor>" : $"{kind} <type> x<factor>";
            throw cells.Error(BonusesColumn, $"{LogText.Quote(text)} is not of the form \"{form}\"");
        }
        var type = words[1] switch
        {
            "GOOD" => BussinesType.GOOD,
            "BAD" => BussinesType.BAD,
            "PRESTIGE" => BussinesType.PRESTIGE,
            _ => throw cells.Error(BonusesColumn, $"{LogText.Quote(text)}: {LogText.Quote(words[1])} is not a business type: use GOOD, BAD or PRESTIGE"),
        };
        var revenue = bonusKind is JobBonusType.REVENUE or JobBonusType.ALLREVENUE;
        if (revenue && type == BussinesType.PRESTIGE)
        {
            throw cells.Error(BonusesColumn, $"{LogText.Quote(text)}: prestige businesses earn no income, so a revenue bonus does nothing there");
        }
        // Stays -1 for the three-word kinds: the && below skips the parse for them, since their
        // words[2] is already the factor.
        var number = -1;
        if (wordCount == 4 && (!int.TryParse(words[2], NumberStyles.None, CultureInfo.InvariantCulture, out number) || number >= ContentCells.BusinessesPerType))
        {
            throw cells.Error(BonusesColumn, $"{LogText.Quote(text)}: {LogText.Quote(words[2])} is not a business number from 0 to {ContentCells.BusinessesPerType - 1}");
        }
        var factorText = words[^1];
        // The x must be lower case. The finite test matters because "xNaN" parses, and NaN would
        // slip through the range comparisons below, which are all false for it.
        if (!factorText.StartsWith('x')
            || !float.TryParse(factorText.AsSpan(1), NumberStyles.Float, CultureInfo.InvariantCulture, out var factor)
            || !float.IsFinite(factor))
        {
            throw cells.Error(BonusesColumn, $"{LogText.Quote(text)}: {LogText.Quote(factorText)} is not a factor such as x1.5");
        }
        // A factor of exactly 1 is refused for both groups because it would change nothing.
        // Revenue x1.5 means 50% more income, price x0.8 means 20% less cost.
        if (revenue ? factor <= 1f : (factor <= 0f || factor >= 1f))
        {
            var rule = revenue ? "a revenue factor must be above 1" : "a price factor must lie between 0 and 1";
            throw cells.Error(BonusesColumn, $"{LogText.Quote(text)}: {rule}");
        }
        return new JobBonus(bonusKind, type, number, factor);
    }

    /// <summary>
    /// Both columns must rise strictly, so equal neighbours fail as well.
    /// </summary>
    private static void CheckRising(string file, JobEntry[] ladder)
    {
        for (var i = 1; i < ladder.Length; i++)
        {
            if (ladder[i].Salary <= ladder[i - 1].Salary)
            {
                throw new ContentError(file, $"job level {i}", $"salary {ladder[i].Salary} is not above the salary of level {i - 1}");
            }
            // Starts at level 2 because level 0 has no real price: level 1 may have any amount
            // that parsed, and level 2 must exceed it.
            if (i > 1 && ladder[i].PrestigePrice <= ladder[i - 1].PrestigePrice)
            {
                throw new ContentError(file, $"job level {i}", $"prestige price {ladder[i].PrestigePrice} is not above the price of level {i - 1}");
            }
        }
    }
}
