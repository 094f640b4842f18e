namespace Game.Tests.Pacing;

/// <summary>A promotion to <paramref name="Level"/> in run <paramref name="Run"/>, at a play time.</summary>
internal sealed record PlaythroughPromotion(int Run, int Level, double Play);
