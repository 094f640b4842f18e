/*
 * Holds the balance and upgrade tables of the two countries to pacing limits. Run loads a
 * country's balance into a test scene and passes it to PacingModel, whose greedy player yields the
 * second at which each business was first bought; three tests put bounds on those times. The
 * ladder test simulates nothing and reads PacingLadder instead. The last test renders both results
 * as Markdown and compares that with the checked-in PACING.md.
 */
using System.Globalization;
using Game.Economy;
using Game.Tests.Support;

namespace Game.Tests.Economy;

public sealed class PacingTableTests
{
    /// <summary>
    /// PlaythroughTests reads the same variable, so one run with it set to 1 rewrites both
    /// documents.
    /// </summary>
    private const string UpdateVariable = "UPDATE_PACING";

    private static IReadOnlyList<PacingReach> Run(string country)
    {
        ConstantReceiver? balance = null;
        new GameFixture().OpenCustom(country + "Balance", host => balance = ConstantReceiver.AddTo(host.World.CreateRoot("Balance"), country));
        // Amounts print in the device's number format; the table in the repository is written with a point.
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            return PacingModel.Run(balance!);
        }
        finally
        {
            // Restored even when the model throws at its purchase cap, so the invariant culture
            // does not leak into later tests.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Theory]
    [InlineData(BussinesType.GOOD)]
    [InlineData(BussinesType.BAD)]
    public void The_first_country_ramps_smoothly(BussinesType line)
    {
        var ramp = PacingTable.Ramp(Run("Usa"), line).ToList();

        // Assert.All passes on an empty list, so the count has to be checked as well.
        Assert.Equal(8, ramp.Count);
        Assert.All(ramp, step => Assert.True(step.Ratio <= 10, $"{step.Reach.Name} takes {step.Ratio:F1} x the previous wait"));
    }

    [Fact]
    public void The_first_business_affords_the_second_within_a_minute()
    {
        var reaches = Run("Usa");

        Assert.InRange(reaches.Single(r => r.Type == BussinesType.GOOD && r.Number == 1).Seconds, 5, 60);
    }

    [Fact]
    public void The_second_country_is_steeper_than_the_first()
    {
        var usa = Run("Usa");
        var russia = Run("Russia");

        // Seconds run from the start of the simulation, so this compares the total time to
        // business 9, not the last wait.
        Assert.True(Last(russia, BussinesType.GOOD) > 3 * Last(usa, BussinesType.GOOD));
        Assert.True(Last(russia, BussinesType.BAD) > 3 * Last(usa, BussinesType.BAD));

        static double Last(IReadOnlyList<PacingReach> reaches, BussinesType line) => reaches.Single(r => r.Type == line && r.Number == 9).Seconds;
    }

    [Theory]
    [InlineData("Usa")]
    [InlineData("Russia")]
    public void The_upgrade_ladder_climbs_to_the_end_business_price_with_varied_factors(string country)
    {
        // Ladder prices are base-ten logarithms, so the margin of 3 is a factor of 1000 either
        // way: an end price of 1e40 accepts 1e37 to 1e43.
        var ladder = PacingLadder.Of(country);

        // The last upgrades are still a goal when the end business is within reach.
        Assert.InRange(ladder.Dearest, ladder.EndPrice - 3, ladder.EndPrice + 3);
        Assert.Equal([2f, 3f, 5f], ladder.Factors.Keys);
        var total = ladder.Factors.Values.Sum();
        // Integer division rounds both bounds down: 103 upgrades allow 20 to 51 per factor.
        Assert.All(ladder.Factors, f => Assert.InRange(f.Value, total / 5, total / 2));
    }

    [Fact]
    public void The_content_folder_pacing_table_matches_the_tables()
    {
        var expected = PacingTable.Markdown([("Usa", Run("Usa"), PacingLadder.Of("Usa")), ("Russia", Run("Russia"), PacingLadder.Of("Russia"))]);
        var path = Path.Combine(RepositoryRoot(), "src", "Game", "content", "PACING.md");

        // Writing comes before the comparison, so an updating run passes with the new text.
        if (Environment.GetEnvironmentVariable(UpdateVariable) == "1")
        {
            File.WriteAllText(path, expected);
        }

        Assert.True(File.Exists(path) && File.ReadAllText(path) == expected,
            $"{path} is out of date with the balance tables; run the economy tests with {UpdateVariable}=1 to rewrite it.");
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "GoodEvilTycoon.slnx")))
            {
                return dir.FullName;
            }
        }
        throw new DirectoryNotFoundException("The repository root (GoodEvilTycoon.slnx) is not above the test output.");
    }
}
