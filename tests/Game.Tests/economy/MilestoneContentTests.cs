/*
 * Checks milestone content from two sides. The shipped country tables, loaded by name, must keep
 * the balance rules, while small tables built by ProgressionTestScene.MilestoneTable go through
 * Parse to show which mistakes stop loading and how ContentError locates them. The last test
 * covers Copy, which gives each scene its own unlock objects.
 */
using Game.Core;
using Game.Economy;

namespace Game.Tests.Economy;

public sealed class MilestoneContentTests
{
    [Theory]
    [InlineData("Usa", 4500)]
    [InlineData("Russia", 4200)]
    public void Every_income_business_and_both_lines_climb_to_the_country_end_level(string country, int endLevel)
    {
        var content = MilestoneContent.ForCountry(country);

        foreach (var type in new[] { BussinesType.GOOD, BussinesType.BAD })
        {
            var synergies = content.Synergies(type);
            Assert.Equal(endLevel, synergies[^1].level);
            Assert.DoesNotContain(synergies, u => u.special);
            for (var n = 0; n < 10; n++)
            {
                var list = content.Business(type, n);
                Assert.Equal(endLevel, list[^1].level);
                // Comparing the levels with their sorted selves proves that they never fall. As
                // the last one is the end level, no milestone lies beyond it.
                Assert.Equal(list.Select(u => u.level).Order(), list.Select(u => u.level));
                // A special milestone gives its bonus to another business, so one naming its own
                // business would be a table mistake.
                Assert.All(list.Where(u => u.special), u => Assert.False(u.type == type && u.business == n, $"{type} {n} targets itself"));
            }
        }
        // Counts specials over all twenty income businesses together; both bounds are inclusive.
        var specials = Enumerable.Range(0, 10).SelectMany(n => content.Business(BussinesType.GOOD, n).Concat(content.Business(BussinesType.BAD, n)))
            .Count(u => u.special);
        Assert.InRange(specials, 4, 20);
    }

    /// <summary>
    /// In each case the second line is the faulty one. Cases for a column after the level use level
    /// 50, above the 25 before it, so the rule of rising levels is not what stops them.
    /// </summary>
    [Theory]
    [InlineData("GOOD 0 25 speed 2", "EVIL 0 25 speed 2", "line 4, column type", "\"EVIL\" is not a business type")]
    [InlineData("GOOD 0 25 speed 2", "PRESTIGE 0 25 speed 2", "line 4, column type", "prestige businesses take no milestones")]
    [InlineData("GOOD 0 25 speed 2", "GOOD 10 25 speed 2", "line 4, column business", "\"10\" is not a business number from 0 to 9 or \"all\"")]
    [InlineData("GOOD 0 25 speed 2", "GOOD 0 lots speed 2", "line 4, column level", "\"lots\" is not a level")]
    [InlineData("GOOD 0 25 speed 2", "GOOD 0 0 speed 2", "line 4, column level", "\"0\" is not a level")]
    [InlineData("GOOD 0 25 speed 2", "GOOD 0 50 faster 2", "line 4, column bonus", "\"faster\" is not a bonus kind")]
    [InlineData("GOOD 0 25 speed 2", "GOOD 0 50 speed 0.5", "line 4, column multi", "\"0.5\": a bonus factor must be above 1")]
    [InlineData("GOOD 0 25 speed 2", "GOOD 0 50 speed 2,5", "line 4, column multi", "\"2,5\" is not a number")]
    [InlineData("GOOD 0 50 speed 2", "GOOD 0 25 speed 2", "line 4, column level", "level 25 comes after level 50 of line 3")]
    [InlineData("GOOD 0 25 speed 2", "GOOD 0 50 speed 2 BAD", "line 4, column target", "\"BAD\" is not a target")]
    [InlineData("GOOD 0 25 speed 2", "GOOD 0 50 speed 2 PRESTIGE 1", "line 4, column target", "prestige businesses take no milestones")]
    [InlineData("GOOD 0 25 speed 2", "GOOD 0 50 speed 2 BAD 12", "line 4, column target", "\"12\" is not a business number from 0 to 9")]
    public void A_bad_line_stops_loading_naming_the_file_line_and_column(string first, string second, string entry, string problem)
    {
        var text = ProgressionTestScene.MilestoneTable(first, second);

        var error = Assert.Throws<ContentError>(() => MilestoneContent.Parse("usa/milestones.tsv", "# comment\n" + text));

        Assert.Equal("usa/milestones.tsv", error.File);
        Assert.Equal(entry, error.Entry);
        Assert.Contains(problem, error.Problem);
    }

    [Theory]
    [InlineData("BAD 7 ", "BAD business 7", "has no milestones")]
    [InlineData("GOOD all ", "GOOD synergies", "has no lines with business \"all\"")]
    public void A_missing_list_stops_loading_naming_it(string prefix, string entry, string problem)
    {
        // The prefixes are written with spaces but the table is split by tabs, hence the
        // replacement. The trailing tab closes the column, so "7" cannot match a longer number,
        // and every line of that list is dropped.
        var text = string.Join('\n', ProgressionTestScene.MilestoneTable().Split('\n').Where(l => !l.StartsWith(prefix.Replace(' ', '\t'), StringComparison.Ordinal)));

        var error = Assert.Throws<ContentError>(() => MilestoneContent.Parse("milestones.tsv", text));

        Assert.Equal(entry, error.Entry);
        Assert.Equal(problem, error.Problem);
    }

    [Fact]
    public void Each_scene_gets_fresh_synergies_with_nothing_completed()
    {
        var content = MilestoneContent.Parse("milestones.tsv", ProgressionTestScene.MilestoneTable("GOOD all 10 speed 2"));
        // The completed flag lives on the unlock object itself, so sharing objects between copies
        // would carry one scene's finished synergies into the next. The same separation is checked
        // for a business list below.
        var first = content.Copy();
        first.Synergies(BussinesType.GOOD)[0].completed = true;

        Assert.False(content.Copy().Synergies(BussinesType.GOOD)[0].completed);
        Assert.NotSame(first.Business(BussinesType.BAD, 3)[0], content.Copy().Business(BussinesType.BAD, 3)[0]);
    }
}
