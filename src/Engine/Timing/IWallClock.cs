namespace Engine.Timing;

/// <summary>The local wall clock; injected so tests can move "now".</summary>
public interface IWallClock
{
    DateTime Now { get; }
}
