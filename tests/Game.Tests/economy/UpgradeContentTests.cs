/*
 * Tests the upgrade lists in two ways. The first test reads the real content of each country and
 * checks it against the balance tables: which businesses have a manager, what it costs, and how
 * many revenue upgrades there are. The others parse small tables built with ProgressionTestScene's
 * header and helper, to pin down which lines are refused, how the error locates them, and what a
 * valid line becomes.
 */
using Game.Core;
using Game.Economy;

namespace Game.Tests.Economy;

public sealed class UpgradeContentTests
{
    [Theory]
    [InlineData("Usa")]
    [InlineData("Russia")]
    public void Every_income_business_but_the_armoury_has_a_manager_priced_for_the_first_minutes_and_revenue_upgrades(string country)
    {
        var upgrades = UpgradeContent.ForCountry(country).Upgrades;
        var balance = BalanceContentLoader.ForCountry(country);

        // Prestige is left out because the parser refuses upgrades for it, as a case below shows.
        foreach (var type in new[] { BussinesType.GOOD, BussinesType.BAD })
        {
            var prices = balance.pricesList.Single(p => p.type == type).prices;
            for (var n = 0; n < 10; n++)
            {
                // Line-wide upgrades are excluded here and counted separately after the loop, so
                // they cannot make up for a business with too few of its own.
                var own = upgrades.Where(u => u.bussinesType == (int)type && !u.isAll && u.bussinesNumber == n).ToList();
                if (type == BussinesType.BAD && n == 9)
                {
                    // The armoury makes nothing to collect: its worth is business 8's bonus, so a manager or a
                    // revenue factor of its own would sell the player nothing.
                    Assert.Empty(own);
                    continue;
                }
                var manager = Assert.Single(own, u => u.type == UpgradeType.MANAGER);
                // The manager's price is measured against the first level's price: a business
                // starting at 10 needs a manager costing 1000 to 3000.
                var ratio = (double)(float)(manager.floatPrice / new IdleFloat(prices[n]));
                Assert.InRange(ratio, 100, 300);
                Assert.True(own.Count(u => !u.special) >= 5, $"{type} {n} has few revenue upgrades");
            }
            Assert.True(upgrades.Count(u => u.isAll && u.bussinesType == (int)type) >= 5, $"{type} has few line-wide upgrades");
        }
    }

    /// <summary>
    /// Each case gives a line, the column to be blamed and a fragment of the message. The reduction
    /// case also has a factor that is not above 1, yet the error must name the kind column.
    /// </summary>
    [Theory]
    [InlineData("1.2.3\tGOOD\t0\trevenue\t3\tA story", "price", "\"1.2.3\" is not an amount")]
    [InlineData("0\tGOOD\t0\trevenue\t3\tA story", "price", "\"0\" must be above zero")]
    [InlineData("10\tEVIL\t0\trevenue\t3\tA story", "type", "\"EVIL\" is not a business type")]
    [InlineData("10\tPRESTIGE\t0\trevenue\t3\tA story", "type", "prestige businesses take no milestones or upgrades")]
    [InlineData("10\tGOOD\t10\trevenue\t3\tA story", "business", "\"10\" is not a business number from 0 to 9 or \"all\"")]
    [InlineData("10\tGOOD\t-1\trevenue\t3\tA story", "business", "\"-1\" is not a business number")]
    [InlineData("10\tGOOD\t0\tcheaper\t3\tA story", "kind", "\"cheaper\" is not an upgrade kind")]
    [InlineData("10\tGOOD\t0\treduction\t0.9\tA story", "kind", "reduction upgrades have no effect in the game")]
    [InlineData("10\tGOOD\t0\trevenue\t\tA story", "multi", "is empty")]
    [InlineData("10\tGOOD\t0\trevenue\t1\tA story", "multi", "a bonus factor must be above 1")]
    [InlineData("10\tGOOD\tall\tmanager\t\tA story", "business", "a manager runs one business")]
    [InlineData("10\tGOOD\t3\tmanager\t2\tA story", "multi", "must be blank")]
    [InlineData("10\tGOOD\t3\tmanager\t\t", "story", "is empty")]
    public void A_bad_line_stops_loading_naming_the_file_line_and_column(string line, string column, string problem)
    {
        var text = ProgressionTestScene.UpgradeHeader + "5\tBAD\t1\trevenue\t2\tFine\n" + line + "\n";

        var error = Assert.Throws<ContentError>(() => UpgradeContent.Parse("russia/upgrades.tsv", text));

        Assert.Equal("russia/upgrades.tsv", error.File);
        Assert.Equal($"line 3, column {column}", error.Entry);
        Assert.Contains(problem, error.Problem);
    }

    [Fact]
    public void A_story_longer_than_an_entry_holds_is_refused()
    {
        // One character over the limit is the shortest story that must be refused.
        var text = ProgressionTestScene.UpgradeHeader + $"5\tBAD\t1\trevenue\t2\t{new string('a', UpgradeContent.MaxStoryLength + 1)}\n";

        var error = Assert.Throws<ContentError>(() => UpgradeContent.Parse("upgrades.tsv", text));

        Assert.Equal("line 2, column story", error.Entry);
    }

    [Fact]
    public void Lines_read_into_upgrades_of_their_kind()
    {
        // The manager's factor is left blank, as the parser demands, while the revenue line has
        // one.
        var content = UpgradeContent.Parse("upgrades.tsv", ProgressionTestScene.UpgradeTable(
            ("1.5K", "BAD", "4", "manager", ""), ("2aa", "GOOD", "all", "revenue", "2.5")));

        var manager = content.Upgrades[0];
        Assert.True(manager.special);
        Assert.Equal(UpgradeType.MANAGER, manager.type);
        // Business types are stored as numbers, 1 for BAD here and 0 for GOOD below.
        Assert.Equal((1, 4, false), (manager.bussinesType, manager.bussinesNumber, manager.isAll));
        // The second argument counts powers of a thousand, so 1.5K is 1.5 with exponent 1.
        Assert.Equal(new IdleFloat(1.5f, 1), manager.floatPrice);
        var all = content.Upgrades[1];
        Assert.False(all.special);
        Assert.Equal((0, true, 2.5f), (all.bussinesType, all.isAll, all.multi));
        // The price text stays as written, next to the parsed amount.
        Assert.Equal("2aa", all.price);
        Assert.Equal([2, 3], content.Lines);
    }
}
