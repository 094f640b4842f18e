using Engine.Randomness;

namespace Game.Tests.Events;

/// <summary>Hands out the given values in order, then <see cref="After"/> for ever: choices a test decides.</summary>
internal sealed class ScriptedRandom(params float[] values) : IRandomSource
{
    private int _next;

    public float After { get; init; } = 0.5f;

    public float Value() => _next < values.Length ? values[_next++] : After;

    public float Range(float min, float max) => min + (max - min) * Value();

    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : Math.Min(maxExclusive - 1, min + (int)(Value() * (maxExclusive - min)));
}
