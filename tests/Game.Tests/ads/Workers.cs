namespace Game.Tests.Ads;

/// <summary>Runs actions on worker threads, all released at the same moment, and waits for every one to end.</summary>
internal static class Workers
{
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(20);

    public static void RunAtOnce(IReadOnlyList<Action> actions)
    {
        if (actions.Count == 0)
        {
            return;
        }
        using var start = new Barrier(actions.Count);
        var tasks = new Task[actions.Count];
        for (var i = 0; i < actions.Count; i++)
        {
            var action = actions[i];
            tasks[i] = Task.Factory.StartNew(() =>
            {
                start.SignalAndWait(Timeout);
                action();
            }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        }
        Assert.True(Task.WaitAll(tasks, Timeout), "worker threads did not finish in time");
    }
}
