/*
 * Checks the loader of the genetics tables, both on the game's own content and on texts built
 * here. AllSkills and AllPrices produce complete, valid tables, and a callback can replace single
 * lines, so a faulty table differs from a good one in a known place. Parse must return valid
 * tables in order and throw a ContentError that describes the problem in faulty ones.
 */
using Game.Core;
using Game.Events;

namespace Game.Tests.Events;

public class GeneticsContentTests
{
    private const string SkillsHeader = "branch\tskill\tname\tbonus\tdescription\n";
    private const string PricesHeader = "purchase\ttokens\n";

    /// <summary>
    /// Branches count from 0 and skills from 1, as in the default names: "Skill 23" is skill 3 of
    /// branch 2.
    /// </summary>
    private static string AllSkills(Func<int, int, string>? line = null)
    {
        var text = SkillsHeader;
        for (var b = 0; b < 3; b++)
        {
            for (var k = 1; k <= 6; k++)
            {
                text += (line?.Invoke(b, k) ?? $"{GeneticsContentLoader.BranchNames[b]}\t{k}\tSkill {b}{k}\tBonus\tWords.") + "\n";
            }
        }
        return text;
    }

    private static string AllPrices(Func<int, string>? line = null)
    {
        var text = PricesHeader;
        for (var n = 1; n <= 18; n++)
        {
            text += (line?.Invoke(n) ?? $"{n}\t{n * 10}") + "\n";
        }
        return text;
    }

    [Fact]
    public void The_game_has_a_price_for_each_of_the_18_purchases_and_texts_for_every_skill()
    {
        var content = GeneticsContentLoader.Game;

        Assert.Equal(18, content.Prices.Count);
        Assert.Equal([10, 20, 40], content.Prices.Take(3));
        // Pairs each price with the one after it, so equal neighbours fail as well as falling
        // ones.
        Assert.All(content.Prices.Zip(content.Prices.Skip(1)), p => Assert.True(p.First < p.Second));
        Assert.All(content.Skills.SelectMany(s => s), s => Assert.InRange(s.Name.Length, 1, GeneticsContentLoader.MaxNameLength));
        Assert.Equal(18, content.Skills.SelectMany(s => s).Select(s => s.Name).Distinct().Count());
    }

    [Fact]
    public void A_well_formed_pair_of_files_is_read_in_place_order()
    {
        var content = GeneticsContentLoader.Parse("skills.tsv", AllSkills(), "prices.tsv", AllPrices());

        Assert.Equal("Skill 23", content.Skill(2, 3).Name);
        // Prices are indexed from 0, so index 6 holds purchase 7, which costs 7 * 10 here.
        Assert.Equal(70, content.Prices[6]);
    }

    /// <summary>
    /// Each row holds the two tables and a piece of the expected message. Where one line repeats
    /// another's number, as with skill 5 in place of 6, the repeat must be reported rather than the
    /// gap it leaves. The long name has 22 characters against a limit of 20.
    /// </summary>
    public static TheoryData<string, string, string> Faults => new()
    {
        { AllSkills((b, k) => b == 1 && k == 2 ? "PRESTIGE\t2\tX\tY\tZ" : $"{GeneticsContentLoader.BranchNames[b]}\t{k}\tS\tB\tD"), AllPrices(), "\"PRESTIGE\" is not a branch" },
        { AllSkills((b, k) => b == 0 && k == 6 ? "BIRDS\t5\tX\tY\tZ" : $"{GeneticsContentLoader.BranchNames[b]}\t{k}\tS\tB\tD"), AllPrices(), "skill 5 of BIRDS appears twice" },
        { AllSkills((b, k) => b == 2 && k == 4 ? "HERO\t4\tAn Extremely Long Name\tY\tZ" : $"{GeneticsContentLoader.BranchNames[b]}\t{k}\tS\tB\tD"), AllPrices(), "longer than 20" },
        { AllSkills((b, k) => b == 2 && k == 4 ? "HERO\t7\tX\tY\tZ" : $"{GeneticsContentLoader.BranchNames[b]}\t{k}\tS\tB\tD"), AllPrices(), "from 1 to 6" },
        { SkillsHeader + "BIRDS\t1\tX\tY\tZ\n", AllPrices(), "skill 2 of BIRDS is missing" },
        { AllSkills(), AllPrices(n => n == 9 ? "9\t0" : $"{n}\t{n}"), "from 1 to" },
        { AllSkills(), AllPrices(n => n == 18 ? "17\t5" : $"{n}\t{n}"), "purchase 17 is priced twice" },
        { AllSkills(), PricesHeader + "1\t10\n", "purchase 2 has no price" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_bad_file_stops_with_its_problem(string skills, string prices, string problem)
    {
        var error = Assert.Throws<ContentError>(() => GeneticsContentLoader.Parse("skills.tsv", skills, "prices.tsv", prices));

        Assert.Contains(problem, error.Message);
    }
}
