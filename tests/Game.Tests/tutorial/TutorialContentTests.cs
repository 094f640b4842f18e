/*
 * Checks the loader that turns the tutorial's tab-separated table into missions. One test loads
 * the game's own table through ForGame and pins a few facts about it. The others pass small tables
 * through Parse and look at the defaults, or at the ContentError that names the place and the
 * problem.
 */
using Game.Core;
using Game.Tutorial;

namespace Game.Tests.Tutorial;

public sealed class TutorialContentTests
{
    /// <summary>
    /// Nine columns, so each test line needs eight tabs even when its last cells are blank.
    /// </summary>
    private const string Header = "kind\tinstruction\ttasks\tbusiness\tsignal_off\tprice\tpopup\tpointers\treveal\n";

    private static TutorialContent Parse(string lines) => TutorialContentLoader.Parse("tutorial.tsv", Header + lines);

    [Fact]
    public void The_authored_tutorial_loads_with_every_kind_and_its_own_cells()
    {
        var content = TutorialContentLoader.ForGame();

        Assert.InRange(content.Missions.Count, 10, 15);
        // Both sides are sorted, so the missions may come in any order, but each MissionKind must
        // appear at least once.
        Assert.Equal(Enum.GetValues<MissionKind>().Order(), content.Missions.Select(m => m.Kind).Distinct().Order());
        var first = content.Missions[0];
        Assert.Equal((MissionKind.Business, 0, 0, 1), (first.Kind, first.BusinessType, first.BusinessNumber, first.Tasks));
        Assert.Equal(["tab.good", "good0.buy"], first.Pointers);
        // Single also demands that the table holds exactly one upgrade mission.
        Assert.Equal(1000f, content.Missions.Single(m => m.Kind == MissionKind.Upgrade).Price);
    }

    [Fact]
    public void Blank_optional_cells_take_their_defaults()
    {
        var mission = Parse("gather\tCollect.\t5\t\t\t\t\t\t\n").Missions[0];

        Assert.Equal(TutorialContentLoader.DefaultSignalOff, mission.SignalOff);
        Assert.Empty(mission.Pointers);
        Assert.Empty(mission.Reveal);
    }

    /// <summary>
    /// Whether a cell may be blank depends on the kind: a business mission must name a business,
    /// while a speedup mission must leave that cell empty. A filled cell that the kind has no use
    /// for is refused, not ignored.
    /// </summary>
    [Theory]
    [InlineData("dance\tGo.\t1\t\t\t\t\t\t", "kind", "no mission kind")]
    [InlineData("speedup\tTap.\t0\t\t\t\t\t\t", "tasks", "at least 1")]
    [InlineData("speedup\tTap.\tmany\t\t\t\t\t\t", "tasks", "at least 1")]
    [InlineData("speedup\t\t3\t\t\t\t\t\t", "instruction", "empty")]
    [InlineData("business\tBuy.\t1\t\t\t\t\t\t", "business", "empty")]
    [InlineData("business\tBuy.\t1\tGOOD 10\t\t\t\t\t", "business", "GOOD 0")]
    [InlineData("business\tBuy.\t1\tUGLY 1\t\t\t\t\t", "business", "GOOD 0")]
    [InlineData("business\tBuy.\t1\tGOOD\t\t\t\t\t", "business", "GOOD 0")]
    [InlineData("business\tBuy.\t1\tGOOD 1\tsoon\t\t\t\t", "signal_off", "whole number")]
    [InlineData("speedup\tTap.\t1\tGOOD 1\t\t\t\t\t", "business", "blank")]
    [InlineData("advance\tGo.\t1\t\t3\t\t\t\t", "signal_off", "blank")]
    [InlineData("upgrade\tHire.\t1\t\t\t\t\t\t", "price", "empty")]
    [InlineData("upgrade\tHire.\t1\t\t\t1Q\t\t\t", "price", "amount")]
    [InlineData("upgrade\tHire.\t1\t\t\t-5\t\t\t", "price", "positive")]
    [InlineData("popup\tLook.\t1\t\t\t\t\t\t", "popup", "empty")]
    [InlineData("gather\tCollect.\t1\t\t\t\tinfo\t\t", "popup", "blank")]
    public void A_bad_cell_names_its_line_and_column(string line, string column, string problem)
    {
        var error = Assert.Throws<ContentError>(() => Parse("# a comment\n" + line + "\n"));

        Assert.Equal($"line 3, column \"{column}\"", error.Entry);
        Assert.Contains(problem, error.Problem);
    }

    [Fact]
    public void An_instruction_too_long_for_the_board_is_refused()
    {
        // One character over the limit, in a row that is otherwise valid, so the length is what
        // gets refused.
        var error = Assert.Throws<ContentError>(() => Parse("speedup\t" + new string('a', TutorialContentLoader.MaxInstructionLength + 1) + "\t1\t\t\t\t\t\t\n"));

        Assert.Contains("the board fits", error.Problem);
    }

    [Fact]
    public void A_file_without_missions_is_refused()
    {
        var error = Assert.Throws<ContentError>(() => Parse("# only a comment\n"));

        Assert.Equal("has no mission", error.Problem);
    }
}
