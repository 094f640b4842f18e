namespace Game.Ads.Sdk;

/// <summary>The SDK's own timer: thread-pool delays, as a real SDK answers from its worker threads.</summary>
public sealed class TaskDelayTimer : ISdkTimer
{
    public void After(TimeSpan delay, Action action) =>
        _ = Task.Delay(delay).ContinueWith(static (_, state) => ((Action)state!)(), action,
            CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
}
