using Engine.Timing;

namespace Game.Ads;

/// <summary>
/// Carries the SDK's earned-reward callback of one view to the main thread, once: an SDK that calls back twice, or from
/// two threads at the same moment, still pays one reward.
/// </summary>
internal sealed class EarnedRewardRelay(MainThreadDispatcher dispatcher, Action onMainThread)
{
    private int _fired;

    /// <summary>Runs on any thread.</summary>
    public void OnEarned()
    {
        if (Interlocked.Exchange(ref _fired, 1) == 0)
        {
            dispatcher.Post(onMainThread);
        }
    }
}
