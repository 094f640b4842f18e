namespace Engine.Audio;

/// <summary>Deterministic white noise (xorshift32) from -1 to 1; the seed picks which noise.</summary>
internal struct NoiseSource(uint seed)
{
    // xorshift32 never leaves 0, so a zero seed is moved off it.
    private uint _state = seed == 0 ? 0x9E3779B9u : seed;

    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return _state / (float)uint.MaxValue * 2f - 1f;
    }
}
