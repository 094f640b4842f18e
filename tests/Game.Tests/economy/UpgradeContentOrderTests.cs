using Game.Economy;

namespace Game.Tests.Economy;

/// <summary>
/// The shipped upgrade lists must already be in ascending price order: bought flags are saved by position, so the
/// order is part of the save format and is checked here rather than fixed up at start.
/// </summary>
public sealed class UpgradeContentOrderTests
{
    [Theory]
    [InlineData("Usa")]
    [InlineData("Russia")]
    public void The_shipped_upgrades_are_in_ascending_price_order(string country)
    {
        var content = UpgradeContent.ForCountry(country);

        var disorder = content.FindPriceDisorder();

        Assert.True(disorder is null, disorder);
    }

    [Fact]
    public void The_first_upgrade_cheaper_than_the_one_before_it_is_named_with_both_lines()
    {
        var text = ProgressionTestScene.UpgradeTable(
            ("10", "GOOD", "0", "revenue", "3"), ("1K", "GOOD", "1", "revenue", "3"), ("1K", "GOOD", "2", "revenue", "3"),
            ("999", "BAD", "0", "revenue", "3"), ("5", "BAD", "1", "revenue", "3"));
        var content = UpgradeContent.Parse("usa/upgrades.tsv", "# sorted by price\n" + text);

        Assert.Equal(
            "usa/upgrades.tsv, line 6: price 999 is below the price 1K of line 5; upgrades must be listed in ascending price order " +
            "(bought flags are saved by position)",
            content.FindPriceDisorder());
    }
}
