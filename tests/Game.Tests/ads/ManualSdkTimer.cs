using Game.Ads.Sdk;

namespace Game.Tests.Ads;

/// <summary>
/// The SDK's timer for tests: delays are measured on the headless host's wall clock, and what is due runs on worker
/// threads (all at once) when the test releases it, so callbacks are off the main thread but their timing is exact.
/// </summary>
internal sealed class ManualSdkTimer(Func<DateTime> now) : ISdkTimer
{
    private readonly Lock _lock = new();
    private readonly List<(DateTime Due, Action Action)> _pending = new();

    public void After(TimeSpan delay, Action action)
    {
        lock (_lock)
        {
            _pending.Add((now() + delay, action));
        }
    }

    /// <summary>Runs everything due by now on worker threads and waits for it.</summary>
    public void ReleaseDue()
    {
        var due = new List<Action>();
        var time = now();
        lock (_lock)
        {
            for (var i = _pending.Count - 1; i >= 0; i--)
            {
                if (_pending[i].Due <= time)
                {
                    due.Insert(0, _pending[i].Action);
                    _pending.RemoveAt(i);
                }
            }
        }
        Workers.RunAtOnce(due);
    }
}
