/*
 * Compares a Markdown report of simulated playthroughs with the copy kept in the content folder,
 * and checks the pacing of one run. Both tests get their logs through Run, which looks them up in
 * PlaythroughRuns by country and plan name. The report test is also the tool that rewrites the
 * stored copy, when UPDATE_PACING is 1.
 */
using Game.Core;

namespace Game.Tests.Pacing;

public sealed class PlaythroughTests
{
    private const string UpdateVariable = "UPDATE_PACING";

    [Fact]
    public void The_content_folder_playthrough_matches_a_headless_run()
    {
        var expected = PlaythroughReport.Markdown([
            (PlaythroughPlan.Routine, Run(SceneNames.Usa, PlaythroughPlan.Routine)), (PlaythroughPlan.Continuous, Run(SceneNames.Usa, PlaythroughPlan.Continuous)),
            (PlaythroughPlan.Routine, Run(SceneNames.Russia, PlaythroughPlan.Routine)), (PlaythroughPlan.Continuous, Run(SceneNames.Russia, PlaythroughPlan.Continuous)),
            (PlaythroughPlan.TwoHours, Run(SceneNames.Usa, PlaythroughPlan.TwoHours)), (PlaythroughPlan.TwoHours, Run(SceneNames.Russia, PlaythroughPlan.TwoHours))]);
        var path = Path.Combine(RepositoryRoot(), "src", "Game", "content", "PLAYTHROUGH.md");
        // Writing comes before the assertion, so an updating run compares the file with what it
        // has just written.
        if (Environment.GetEnvironmentVariable(UpdateVariable) == "1")
        {
            File.WriteAllText(path, expected);
        }
        // The match is exact, down to line endings. File.Exists goes first so that a missing file
        // gives this message and not an exception.
        Assert.True(File.Exists(path) && File.ReadAllText(path) == expected,
            $"{path} is out of date with the content; run the tests with {UpdateVariable}=1 to rewrite it.");
    }

    [Fact]
    public void The_first_manager_comes_within_minutes_and_the_hero_reaches_level_seven_within_the_run()
    {
        var log = Run(SceneNames.Usa, PlaythroughPlan.Routine);
        // Single throws unless exactly one step has this name.
        Assert.InRange(log.Steps.Single(e => e.Name == "first manager").Play, 1, 10 * 60);
        Assert.Contains(log.Steps, e => e.Name.StartsWith("hero level 7", StringComparison.Ordinal));
    }

    private static PlaythroughLog Run(string country, PlaythroughPlan plan) => PlaythroughRuns.Get(country, plan.Name);

    private static string RepositoryRoot()
    {
        // Climbs from the test output folder to the nearest ancestor holding the solution file;
        // Parent is null above the root, which ends the loop.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "GoodEvilTycoon.slnx")))
            {
                return dir.FullName;
            }
        }
        throw new InvalidOperationException("repository root not found");
    }
}
