/*
 * Records each reward call with the managed thread id it came in on. Both lists grow under one
 * lock, so entry i of Calls and entry i of Threads describe the same call. The getters return
 * copies, which stay fixed while other threads go on recording.
 */
using Game.Ads;

namespace Game.Tests.Ads;

/// <summary>Stands in for offline progress and shares: counts the rewards paid and the threads they were paid on.</summary>
internal sealed class RewardProbe : IOfflineGoldReward, ISharesAdReward
{
    private readonly Lock _lock = new();
    private readonly List<string> _calls = new();
    private readonly List<int> _threads = new();

    public List<string> Calls
    {
        get
        {
            lock (_lock)
            {
                return [.. _calls];
            }
        }
    }

    public List<int> Threads
    {
        get
        {
            lock (_lock)
            {
                return [.. _threads];
            }
        }
    }

    public void applyReward() => Record("applyReward");

    public void adMultiShares() => Record("adMultiShares");

    private void Record(string call)
    {
        lock (_lock)
        {
            _calls.Add(call);
            _threads.Add(Environment.CurrentManagedThreadId);
        }
    }
}
