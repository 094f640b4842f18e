/*
 * Checks the loader that turns a country's two tab-separated tables, businesses and icons, into
 * balance content. The shipped tables are tested as they are, and the Usa tables also serve as the
 * sound starting point for broken ones: a helper changes one detail of the text in memory and
 * Parse must answer with a ContentError naming the file, the entry and the problem. SetCell works
 * through Edit, and both SetCell and DropColumn look up columns in the header read from the Usa
 * file. Content sets built in memory must pass the same kind of checks.
 */
using Game.Core;
using Game.Economy;

namespace Game.Tests.Economy;

public sealed class BalanceContentLoaderTests
{
    private const string Businesses = "businesses.tsv";
    private const string Icons = "icons.tsv";

    private static string UsaFolder => Path.Combine(ContentFiles.Root, "usa");

    private static string UsaBusinesses => File.ReadAllText(Path.Combine(UsaFolder, Businesses));

    private static string UsaIcons => File.ReadAllText(Path.Combine(UsaFolder, Icons));

    [Theory]
    [InlineData("Usa")]
    [InlineData("Russia")]
    public void Every_country_ships_ten_checked_businesses_per_type(string country)
    {
        var content = BalanceContentLoader.ForCountry(country);

        Assert.Equal(3, content.bussinesNamesList.Count);
        Assert.All(content.bussinesNamesList, c => Assert.All(c.names, n => Assert.InRange(n.Length, 1, BalanceContentLoader.MaxNameLength)));
        // Prices, incomes and prestige prices are still text at this point, so they are gathered
        // into one list and parsed together. The text is also the failure message, which shows the
        // amount at fault.
        var amounts = content.pricesList.SelectMany(c => c.prices)
            .Concat(content.incomeList.SelectMany(c => c.incomes))
            .Concat(content.prestigePricesList.prices).ToList();
        Assert.All(content.pricesList, c => Assert.Equal(10, c.prices.Count));
        Assert.All(content.incomeList, c => Assert.Equal(10, c.incomes.Count));
        Assert.Equal(10, content.prestigePricesList.prices.Count);
        Assert.All(amounts, a => Assert.True(new Game.Core.IdleFloat(a).d > 0, a));
        // Only these two types have cycle times, in this order; a prestige line must leave its
        // cycle cell blank.
        Assert.Equal([BussinesType.GOOD, BussinesType.BAD], content.speedList.Select(c => c.type));
        // Both limits are included. This is a tighter band for the shipped tables than the
        // loader's own rule, which asks only for a factor above 1.
        Assert.All(content.multipliersList, c => Assert.All(c.multipliers, f => Assert.InRange(f, 1.07f, 1.16f)));
        Assert.Equal(3, content.typeIcon.icons.Count);
        Assert.Equal(3, content.upgradeIconList.sprite.Count);
    }

    [Theory]
    [InlineData("Usa")]
    [InlineData("Russia")]
    public void First_prices_and_cycles_rise_along_each_line(string country)
    {
        var content = BalanceContentLoader.ForCountry(country);

        foreach (var prices in content.pricesList)
        {
            // Prices are compared as parsed numbers, because text order would put "1000" before
            // "200".
            var values = prices.prices.Select(p => new Game.Core.IdleFloat(p)).ToList();
            for (var i = 1; i < values.Count; i++)
            {
                // The comparison is strict, so two equal neighbours fail as well. The same holds
                // for the cycle times below.
                Assert.True(values[i - 1] < values[i], $"{prices.type} {i} is not dearer than {i - 1}");
            }
        }
        foreach (var speeds in content.speedList)
        {
            for (var i = 1; i < speeds.speeds.Count; i++)
            {
                Assert.True(speeds.speeds[i - 1] < speeds.speeds[i], $"{speeds.type} {i} is not slower than {i - 1}");
            }
        }
    }

    [Fact]
    public void A_country_is_read_once_per_process()
    {
        // Same instance, not merely equal content: callers share one object, so a change made to
        // it by one would be seen by the others.
        Assert.Same(BalanceContentLoader.ForCountry("Usa"), BalanceContentLoader.ForCountry("Usa"));
    }

    public static TheoryData<string, Func<string, string>, string, string> BrokenBusinessFiles => new()
    {
        { "column missing", t => DropColumn(t, "icon_colour"), "(header)", "column \"icon_colour\" is missing" },
        { "cell missing", t => Edit(t, "GOOD", 4, cells => cells.RemoveAt(10)), "line 13", "has 10 tab-separated cells" },
        { "amount does not parse", t => SetCell(t, "GOOD", 3, "start_price", "12xyz"), "line 12, column start_price", "\"12xyz\" is not an amount" },
        { "income does not parse", t => SetCell(t, "BAD", 6, "base_income", "1,5K"), "column base_income", "\"1,5K\" is not an amount" },
        { "amount not positive", t => SetCell(t, "PRESTIGE", 2, "base_income", "0"), "column base_income", "must be above zero" },
        { "nine rows", t => Edit(t, "GOOD", 7, _ => { }, drop: true), "GOOD businesses", "9 of 10 present; number 7 is missing" },
        { "unknown icon", t => SetCell(t, "BAD", 2, "icon", "teapot"), "line 21, column icon", "\"teapot\" is not an icon name" },
        { "factor of one", t => SetCell(t, "GOOD", 0, "price_factor", "1"), "line 9, column price_factor", "must be above 1" },
        { "cycle of zero", t => SetCell(t, "BAD", 0, "cycle_seconds", "0"), "column cycle_seconds", "must be above 0 seconds" },
        { "cycle with a comma", t => SetCell(t, "GOOD", 0, "cycle_seconds", "0,8"), "column cycle_seconds", "not a number" },
        { "prestige price missing", t => SetCell(t, "BAD", 5, "prestige_price", ""), "column prestige_price", "is empty" },
        { "prestige price on a Good line", t => SetCell(t, "GOOD", 5, "prestige_price", "3"), "column prestige_price", "must be blank" },
        { "cycle on a prestige line", t => SetCell(t, "PRESTIGE", 1, "cycle_seconds", "5"), "column cycle_seconds", "must be blank" },
        { "unknown type", t => SetCell(t, "GOOD", 1, "type", "EVIL"), "column type", "\"EVIL\" is not a business type" },
        { "number twice", t => SetCell(t, "GOOD", 2, "number", "1"), "column number", "GOOD business 1 is given twice" },
        { "number out of range", t => SetCell(t, "GOOD", 2, "number", "10"), "column number", "from 0 to 9" },
        { "name too long", t => SetCell(t, "GOOD", 2, "name", "Extremely Long Bike Shop"), "column name", "a row fits 18" },
        { "bad colour", t => SetCell(t, "GOOD", 2, "icon_colour", "green"), "column icon_colour", "#RRGGBB" },
        { "empty file", _ => "", "line 1", "no header row" },
    };

    /// <summary>
    /// The first argument only labels the case in the test output. The icon text stays sound, so
    /// the error has to come from the business table.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenBusinessFiles))]
    public void A_broken_business_file_names_the_file_the_entry_and_the_problem(string _, Func<string, string> breakIt, string entry, string problem)
    {
        var error = Assert.Throws<ContentError>(() => BalanceContentLoader.Parse(Businesses, breakIt(UsaBusinesses), Icons, UsaIcons));

        Assert.Equal(Businesses, error.File);
        Assert.Contains(entry, error.Entry);
        Assert.Contains(problem, error.Problem);
        // The message must open with the file and the entry, so that a log line alone leads to the
        // spot.
        Assert.StartsWith($"{Businesses}, {error.Entry}: ", error.Message);
    }

    /// <summary>
    /// Each case swaps one whole line of the Usa icon table, newline included, for another.
    /// Replacing it with nothing leaves the speed slot unfilled, and turning BAD into GOOD collides
    /// with the GOOD line that is already there.
    /// </summary>
    [Theory]
    [InlineData("upgrade\tspeed\tlightning\n", "", "upgrade icons", "speed is missing")]
    [InlineData("type\tBAD\tdevil_grin\n", "type\tEVIL\tdevil_grin\n", "column slot", "\"EVIL\" is not a type slot")]
    [InlineData("type\tBAD\tdevil_grin\n", "type\tBAD\tdevil\n", "column icon", "\"devil\" is not an icon name")]
    [InlineData("type\tBAD\tdevil_grin\n", "type\tGOOD\tdevil_grin\n", "column slot", "type GOOD is given twice")]
    [InlineData("upgrade\tspeed\tlightning\n", "bonus\tspeed\tlightning\n", "column kind", "\"bonus\" is not a kind of icon")]
    public void A_broken_icon_file_names_the_entry(string line, string replacement, string entry, string problem)
    {
        var icons = UsaIcons.Replace(line, replacement, StringComparison.Ordinal);
        // Replace returns the text unchanged when the line is not found. This check reports that
        // directly if the shipped table is reworded, instead of leaving a puzzling missing
        // exception.
        Assert.NotEqual(UsaIcons, icons);

        var error = Assert.Throws<ContentError>(() => BalanceContentLoader.Parse(Businesses, UsaBusinesses, Icons, icons));

        Assert.Equal(Icons, error.File);
        Assert.Contains(entry, error.Entry);
        Assert.Contains(problem, error.Problem);
    }

    [Fact]
    public void A_missing_file_stops_the_load_with_its_path()
    {
        var folder = Directory.CreateTempSubdirectory("balance").FullName;
        try
        {
            // Only the business table is written, and it is sound, so the missing icon table is
            // the one thing that can stop the load.
            File.WriteAllText(Path.Combine(folder, Businesses), UsaBusinesses);

            var error = Assert.Throws<ContentError>(() => BalanceContentLoader.Load(folder));

            // Load reports the full path of the file, whereas Parse reports the name it was given.
            Assert.Equal(Path.Combine(folder, Icons), error.File);
            Assert.Contains("cannot be read", error.Problem);
        }
        finally
        {
            // Runs on failure too, so no temporary folder is left behind.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Columns_are_found_by_name_and_comments_and_blank_lines_are_skipped()
    {
        var lines = UsaBusinesses.Split('\n').ToList();
        // Header and rows are swapped alike, so the table still makes sense only to a reader that
        // goes by column names; one that went by position would take a number for a type. The
        // added tail supplies a blank line and a comment after the last row.
        var swapped = string.Join('\n', lines.Select(SwapFirstTwoColumns)) + "\n\n# the end\n";

        var content = BalanceContentLoader.Parse(Businesses, swapped, Icons, UsaIcons);

        // One name deep in the table is enough: it lands at entry 9 of the second list only if
        // type and number were both read from their moved columns.
        Assert.Equal("Laser Armoury", content.bussinesNamesList[1].names[9]);

        static string SwapFirstTwoColumns(string line)
        {
            var cells = line.Split('\t');
            // Lines without a tab, such as blank ones, have no second cell to swap and are
            // returned unchanged.
            return cells.Length < 2 ? line : string.Join('\t', new[] { cells[1], cells[0] }.Concat(cells.Skip(2)));
        }
    }

    [Fact]
    public void An_in_memory_set_is_checked_too()
    {
        var usa = ContentSets.Usa;
        // Each of the three lists is spoilt for a single type and keeps the other types as they
        // are, so the error must point to that type.
        var shortList = usa.pricesList.Select(c => c.type == BussinesType.BAD ? new StartPrices(c.type, c.prices.Take(9).ToList()) : c).ToList();
        var badAmount = usa.incomeList.Select(c => c.type == BussinesType.GOOD ? new BaseIncome(c.type, ContentSets.Amounts((3, "12xyz"))) : c).ToList();
        var flatFactor = usa.multipliersList.Select(c => c.type == BussinesType.GOOD ? new BussinesCostMultiplier(c.type, Enumerable.Repeat(1f, 10).ToList()) : c).ToList();

        var tooShort = Assert.Throws<ContentError>(() => ContentSets.With(usa, prices: shortList));
        var unparsable = Assert.Throws<ContentError>(() => ContentSets.With(usa, incomes: badAmount));
        var flat = Assert.Throws<ContentError>(() => ContentSets.With(usa, multipliers: flatFactor));

        // There is no file line to name here, so the entry gives the list's class, the type and,
        // for a bad value, its position. With ten bad factors the first, entry 0, is reported.
        Assert.Equal(("StartPrices of BAD", "has 9 entries, needs 10"), (tooShort.Entry, tooShort.Problem));
        Assert.Equal("BaseIncome of GOOD, entry 3", unparsable.Entry);
        Assert.Equal("BussinesCostMultiplier of GOOD, entry 0", flat.Entry);
    }

    /// <summary>
    /// Read once from the shipped file, so the cell positions used by the helpers follow the
    /// columns if they are reordered. The header is found as the first line that starts with the
    /// type column, which steps over any lines before it.
    /// </summary>
    private static readonly string[] s_header = UsaHeader();

    private static string[] UsaHeader() =>
        File.ReadAllLines(Path.Combine(UsaFolder, Businesses)).First(l => l.StartsWith("type\t", StringComparison.Ordinal)).Split('\t');

    /// <summary>
    /// Removes the cell from the header and the rows alike, so the result is a well-formed table
    /// that lacks a column, not one with uneven rows. Lines too short to have that cell stay as
    /// they are. The column must exist: an unknown name gives index -1 and RemoveAt throws.
    /// </summary>
    private static string DropColumn(string text, string column)
    {
        var index = Array.IndexOf(s_header, column);
        return string.Join('\n', text.Split('\n').Select(line =>
        {
            var cells = line.Split('\t').ToList();
            if (cells.Count > index)
            {
                cells.RemoveAt(index);
            }
            return string.Join('\t', cells);
        }));
    }

    /// <summary>
    /// The row is looked up by its old type and number before the cell changes, so those two cells
    /// can be overwritten as well.
    /// </summary>
    private static string SetCell(string text, string type, int number, string column, string value) =>
        Edit(text, type, number, cells => cells[Array.IndexOf(s_header, column)] = value);

    /// <summary>
    /// Changes or drops the one row that starts with the given type and number, which therefore
    /// have to be the first two columns. When drop is set, the change is not called.
    /// </summary>
    private static string Edit(string text, string type, int number, Action<List<string>> change, bool drop = false)
    {
        // The closing tab makes the number match as a whole; without it, a search for 1 would also
        // accept a row numbered 10.
        var prefix = $"{type}\t{number}\t";
        var lines = text.Split('\n').ToList();
        var at = lines.FindIndex(l => l.StartsWith(prefix, StringComparison.Ordinal));
        // Stops with a clear message when the row is absent; otherwise the index of -1 would fail
        // further down without saying which row was wanted.
        Assert.True(at >= 0, $"no line for {type} {number}");
        if (drop)
        {
            lines.RemoveAt(at);
        }
        else
        {
            var cells = lines[at].Split('\t').ToList();
            change(cells);
            lines[at] = string.Join('\t', cells);
        }
        return string.Join('\n', lines);
    }
}
