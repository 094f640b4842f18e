namespace Game.Tests.Pacing;

/// <summary>A step of the first run (a manager, a promotion, a power of ten of lifetime gold) and when it came.</summary>
internal sealed record PlaythroughStep(string Name, double Play, double Wall);
