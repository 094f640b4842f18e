/*
 * Checks how job ladders are read and validated, both the ones loaded for two countries and
 * tab-separated text built in memory. The parsing tests start from Ladder, which writes a table
 * that parses, and spoil one place in it, through its arguments or a string replacement, so the
 * ContentError can be traced to that place. Entry is then checked for where the error was found
 * and Message for what it says. No game world is started, so nothing here depends on the wallet or
 * the frame loop.
 */
using Game.Career;
using Game.Core;
using Game.Economy;

namespace Game.Tests.Career;

public class CareerContentTests
{
    /// <summary>
    /// The column order must match the order in which Ladder joins its cells, or values land under
    /// the wrong name.
    /// </summary>
    private const string Header = "level\ttitle\tsalary\ttokens\tprestige_price\tbonuses\tportrait\tscene\tdescription";

    [Theory]
    [InlineData(SceneNames.Usa)]
    [InlineData(SceneNames.Russia)]
    public void EachCountryHasAFullLadderThatRisesToTheFog(string country)
    {
        var jobs = CareerContentLoader.ForCountry(country).Jobs;

        Assert.Equal(CareerContent.JobCount, jobs.Count);
        // The first job is the starting point, with no bonuses and a price of zero, so the loop
        // below begins at 1 and compares each job with the one before it.
        Assert.Empty(jobs[0].Bonuses);
        Assert.Equal(0f, jobs[0].PrestigePrice);
        var kinds = new HashSet<JobBonusType>();
        for (var i = 1; i < jobs.Count; i++)
        {
            Assert.True(jobs[i].Salary > jobs[i - 1].Salary);
            Assert.True(jobs[i].PrestigePrice > jobs[i - 1].PrestigePrice);
            Assert.NotEmpty(jobs[i].Bonuses);
            foreach (var bonus in jobs[i].Bonuses)
            {
                kinds.Add(bonus.Kind);
            }
        }
        // The kinds are gathered over the whole ladder, so one job need not have all four. Order
        // sorts by enum value, which ties the expected list to the numbering of JobBonusType.
        Assert.Equal([JobBonusType.REVENUE, JobBonusType.ALLREVENUE, JobBonusType.REDUCE, JobBonusType.ALLREDUCE], kinds.Order());
    }

    [Fact]
    public void ABonusCellReadsIntoItsParts()
    {
        // A semicolon separates two bonuses in one cell. The whole-type bonus names no business,
        // and its number reads as -1.
        var content = CareerContentLoader.Parse("jobs.tsv", Ladder(1, "REVENUE GOOD 3 x1.5; ALLREDUCE PRESTIGE x0.9"));

        Assert.Equal(
            [new JobBonus(JobBonusType.REVENUE, BussinesType.GOOD, 3, 1.5f), new JobBonus(JobBonusType.ALLREDUCE, BussinesType.PRESTIGE, -1, 0.9f)],
            content.Jobs[1].Bonuses);
        // Job 2 keeps its default price, 1.5 × 10² = 150.
        Assert.Equal(150f, content.Jobs[2].PrestigePrice);
    }

    /// <summary>
    /// Each row gives the column to spoil, the text put there and a fragment the message must
    /// contain. The row with four bonuses holds only well-formed ones, so the count alone makes it
    /// fail.
    /// </summary>
    public static TheoryData<string, string, string> BadCells => new()
    {
        { "bonuses", "BOOST GOOD x2", "start with REVENUE, ALLREVENUE, REDUCE or ALLREDUCE" },
        { "bonuses", "REVENUE GOOD x2", "REVENUE <type> <number> x<factor>" },
        { "bonuses", "REVENUE GOOD 10 x2", "business number from 0 to 9" },
        { "bonuses", "REVENUE EVIL 1 x2", "not a business type" },
        { "bonuses", "ALLREVENUE PRESTIGE x2", "prestige businesses earn no income" },
        { "bonuses", "REVENUE GOOD 1 x0.5", "revenue factor must be above 1" },
        { "bonuses", "REDUCE BAD 1 x1.2", "price factor must lie between 0 and 1" },
        { "bonuses", "REDUCE BAD 1 1.2", "is not a factor" },
        { "bonuses", "ALLREVENUE GOOD x2; ALLREVENUE BAD x2; REDUCE GOOD 1 x0.9; REDUCE BAD 1 x0.9", "at most 3" },
        { "title", "The Very Long Title Of Doom", "fits 20" },
        { "salary", "lots", "not an amount" },
        { "tokens", "-1", "whole number of tokens" },
        { "portrait", "tuxedo", "\"tuxedo\" is not one of" },
        { "scene", "spaceship", "\"spaceship\" is not one of" },
        { "description", "", "is empty" },
    };

    [Theory]
    [MemberData(nameof(BadCells))]
    public void ABadCellIsReportedWithItsLineAndColumn(string column, string text, string expected)
    {
        var error = Assert.Throws<ContentError>(() => CareerContentLoader.Parse("jobs.tsv", Ladder(1, null, (column, text))));

        Assert.Contains("line 4", error.Entry);
        Assert.Contains(column, error.Entry);
        Assert.Contains(expected, error.Message);
    }

    [Fact]
    public void AHugeBadCellIsQuotedOnlyByItsStart()
    {
        var title = new string('T', 1_000_000);

        var error = Assert.Throws<ContentError>(() => CareerContentLoader.Parse("jobs.tsv", Ladder(1, null, ("title", title))));

        // The message quotes the first QuoteLength characters and states the full length, so its
        // own size does not grow with the cell.
        Assert.Contains("\"" + new string('T', LogText.QuoteLength) + "…\" has 1000000 characters", error.Message);
        Assert.True(error.Message.Length < 200, $"a message of {error.Message.Length} characters");
    }

    [Fact]
    public void TheFirstJobHasNoPromotionPrice()
    {
        // Job -1 matches no row, which leaves the ladder valid. The replacement then writes 5 into
        // the empty price of job 0; if the default cells of that row change, the search text no
        // longer matches and nothing is thrown.
        var text = Ladder(-1).Replace("0\tJob 0\t1\t0\t\t", "0\tJob 0\t1\t0\t5\t");

        var error = Assert.Throws<ContentError>(() => CareerContentLoader.Parse("jobs.tsv", text));

        Assert.Contains("nobody is promoted into the first job", error.Message);
    }

    [Fact]
    public void ALadderMissesNoLevelAndRepeatsNone()
    {
        // A leading # turns the row into a comment, so level 7 disappears while the other rows
        // stay as they were.
        var missing = Assert.Throws<ContentError>(() => CareerContentLoader.Parse("jobs.tsv", Ladder(-1).Replace("\n7\t", "\n#7\t")));
        Assert.Contains("job level 7 is missing", missing.Message);

        // Renumbering 7 to 6 both repeats 6 and loses 7; the repeat is the error that must be
        // reported.
        var twice = Assert.Throws<ContentError>(() => CareerContentLoader.Parse("jobs.tsv", Ladder(-1).Replace("\n7\t", "\n6\t")));
        Assert.Contains("job level 6 is given twice", twice.Message);
    }

    [Theory]
    [InlineData("salary", "job level 5", "salary")]
    [InlineData("prestige_price", "job level 5", "prestige price")]
    public void SalariesAndPricesRiseJobByJob(string column, string entry, string expected)
    {
        // Job 4 has a salary of 10000 and a price of 15000, so 1 or 2 at job 5 is a valid cell
        // that breaks the rise.
        var text = Ladder(5, null, (column, column == "salary" ? "1" : "2"));

        var error = Assert.Throws<ContentError>(() => CareerContentLoader.Parse("jobs.tsv", text));

        // A fault between two rows is reported under the job level alone, not under a line and
        // column.
        Assert.Equal(entry, error.Entry);
        Assert.Contains(expected, error.Message);
    }

    /// <summary>A valid ladder; one job's bonuses or one of its cells can be replaced.</summary>
    private static string Ladder(int job, string? bonuses = null, (string Column, string Text)? cell = null)
    {
        var lines = new List<string> { "# a test ladder", Header };
        for (var i = 0; i < CareerContent.JobCount; i++)
        {
            // Powers of ten make salary and price rise at each step. Job 0 differs, with an empty
            // price and NONE for its bonuses.
            var cells = new Dictionary<string, string>
            {
                ["level"] = i.ToString(),
                ["title"] = "Job " + i,
                ["salary"] = MathF.Pow(10, i).ToString("R"),
                ["tokens"] = "0",
                ["prestige_price"] = i == 0 ? "" : (1.5f * MathF.Pow(10, i)).ToString("R"),
                ["bonuses"] = i == job && bonuses is not null ? bonuses : i == 0 ? "NONE" : "REVENUE GOOD 0 x2",
                ["portrait"] = "clerk",
                ["scene"] = "stamp",
                ["description"] = "Works hard.",
            };
            // The replacement comes after the defaults and therefore wins, even over the bonuses
            // argument.
            if (i == job && cell is { } c)
            {
                cells[c.Column] = c.Text;
            }
            lines.Add(string.Join('\t', cells["level"], cells["title"], cells["salary"], cells["tokens"], cells["prestige_price"],
                cells["bonuses"], cells["portrait"], cells["scene"], cells["description"]));
        }
        return string.Join('\n', lines);
    }
}
