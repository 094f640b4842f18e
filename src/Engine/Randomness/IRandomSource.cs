namespace Engine.Randomness;

/// <summary>The one source of randomness; seeded in tests.</summary>
public interface IRandomSource
{
    /// <summary>A value from 0 (inclusive) to 1 (exclusive).</summary>
    float Value();

    /// <summary>A value from min (inclusive) to max (inclusive).</summary>
    float Range(float min, float max);

    /// <summary>An integer from min (inclusive) to max (exclusive).</summary>
    int Range(int min, int maxExclusive);
}
