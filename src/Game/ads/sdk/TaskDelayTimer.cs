namespace Game.Ads.Sdk;

/// <summary>
/// The SDK's own timer: thread-pool delays, as a real SDK answers from its worker threads. Cancelled when the game
/// that owns it is torn down, so no answer lands after its host is gone.
/// </summary>
public sealed class TaskDelayTimer : ISdkTimer, IDisposable
{
    private readonly CancellationTokenSource _alive = new();

    public void After(TimeSpan delay, Action action)
    {
        var token = _alive.Token;
        _ = Task.Delay(delay, token).ContinueWith(static (_, state) => ((Action)state!)(), action,
            token, TaskContinuationOptions.OnlyOnRanToCompletion, TaskScheduler.Default);
    }

    // The source stays undisposed: a callback already running may still ask for a delay, which then never fires.
    public void Dispose() => _alive.Cancel();
}
