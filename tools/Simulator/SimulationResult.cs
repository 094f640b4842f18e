namespace Simulator;

/// <summary>What a run produced: a sample per simulated minute, when the player reincarnated and when he was away.</summary>
public sealed record SimulationResult(
    IReadOnlyList<Sample> Samples,
    IReadOnlyList<TimeSpan> Reincarnations,
    IReadOnlyList<(TimeSpan From, TimeSpan To)> AwaySpans,
    TimeSpan RunTime);
