namespace Engine.Randomness;

/// <summary>Uniform random numbers from a seed (or from the system when none is given).</summary>
public sealed class SeededRandom(int? seed = null) : IRandomSource
{
#pragma warning disable RS0030 // This is the injected random source everything else uses.
    private readonly Random _random = seed is { } s ? new Random(s) : new Random();
#pragma warning restore RS0030

    public float Value() => _random.NextSingle();

    public float Range(float min, float max) => min + (max - min) * _random.NextSingle();

    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : _random.Next(min, maxExclusive);
}
