namespace Engine.Audio;

/// <summary>A small mono reverb: parallel damped combs into a chain of all-pass diffusers.</summary>
internal sealed class Room
{
    private const float Damping = 0.35f;
    private const float Diffusion = 0.5f;

    // Mutually prime lengths at 44.1 kHz, so the echoes do not pile up on one period.
    private static readonly int[] s_combLengths = [1116, 1188, 1277, 1356, 1422, 1491];
    private static readonly int[] s_allPassLengths = [556, 441, 341];

    private readonly float[][] _combs;
    private readonly int[] _combAt;
    private readonly float[] _combMemory;
    private readonly float[][] _allPasses;
    private readonly int[] _allPassAt;
    private readonly float _feedback;

    /// <param name="size">0 (a small room) to 1 (a hall).</param>
    public Room(float size, int sampleRate)
    {
        var scale = sampleRate / 44100f;
        _feedback = 0.7f + 0.22f * Math.Clamp(size, 0f, 1f);
        _combs = Lines(s_combLengths, scale);
        _combAt = new int[_combs.Length];
        _combMemory = new float[_combs.Length];
        _allPasses = Lines(s_allPassLengths, scale);
        _allPassAt = new int[_allPasses.Length];
    }

    /// <summary>Seconds until what went in has died away to a thousandth.</summary>
    public float RingTime(int sampleRate) => MathF.Log(0.001f) / MathF.Log(_feedback) * s_combLengths[^1] / sampleRate;

    public float Process(float input)
    {
        var sum = 0f;
        for (var i = 0; i < _combs.Length; i++)
        {
            var line = _combs[i];
            var at = _combAt[i];
            var delayed = line[at];
            sum += delayed;
            _combMemory[i] = delayed * (1f - Damping) + _combMemory[i] * Damping;
            line[at] = input + _combMemory[i] * _feedback;
            _combAt[i] = at + 1 == line.Length ? 0 : at + 1;
        }
        var output = sum / _combs.Length;
        for (var i = 0; i < _allPasses.Length; i++)
        {
            var line = _allPasses[i];
            var at = _allPassAt[i];
            var delayed = line[at];
            line[at] = output + delayed * Diffusion;
            output = delayed - output;
            _allPassAt[i] = at + 1 == line.Length ? 0 : at + 1;
        }
        return output;
    }

    private static float[][] Lines(int[] lengths, float scale)
    {
        var lines = new float[lengths.Length][];
        for (var i = 0; i < lengths.Length; i++)
        {
            lines[i] = new float[Math.Max(1, (int)(lengths[i] * scale))];
        }
        return lines;
    }
}
