namespace Game.Tests.Pacing;

/// <summary>Each country's playthrough of each plan, played once per test run and shared by the tests that read it.</summary>
internal static class PlaythroughRuns
{
    private static readonly Dictionary<(string, string), PlaythroughLog> s_runs = new();

    public static PlaythroughLog Get(string country, string planName)
    {
        var plan = PlaythroughPlan.Named(planName);
        if (!s_runs.TryGetValue((country, plan.Name), out var log))
        {
            log = new PlaythroughSessions(country, plan.ClaimCap).Play(plan.Session, plan.Away, plan.Reincarnations, plan.MaxPlay);
            s_runs[(country, plan.Name)] = log;
        }
        return log;
    }
}
