namespace Engine.Timing;

/// <summary>A wall clock that only moves when told to.</summary>
public sealed class FakeWallClock(DateTime start) : IWallClock
{
    public DateTime Now { get; set; } = start;

    public void Advance(TimeSpan span) => Now += span;
}
