using Game.Ads.Sdk;

namespace Game.Tests.Ads;

/// <summary>A timer that notes each delay and runs the action at once on the calling thread, for counting outcomes.</summary>
internal sealed class InlineTimer : ISdkTimer
{
    public List<TimeSpan> Delays { get; } = new();

    public void After(TimeSpan delay, Action action)
    {
        Delays.Add(delay);
        action();
    }
}
