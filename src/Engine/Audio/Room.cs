namespace Engine.Audio;

/// <summary>A small mono reverb: parallel damped combs into a chain of all-pass diffusers.</summary>
internal sealed class Room
{
    private const float Damping = 0.35f;
    private const float Diffusion = 0.5f;

    // Mutually prime lengths at 44.1 kHz, so the echoes do not pile up on one period.
    private static readonly int[] s_combLengths = [1116, 1188, 1277, 1356, 1422, 1491];
    private static readonly int[] s_allPassLengths = [556, 441, 341];

    private readonly DelayLine[] _combs;
    private readonly float[] _combMemory;
    private readonly DelayLine[] _allPasses;
    private readonly float _feedback;

    /// <param name="size">0 (a small room) to 1 (a hall).</param>
    public Room(float size, int sampleRate)
    {
        var scale = sampleRate / 44100f;
        _feedback = 0.7f + 0.22f * Math.Clamp(size, 0f, 1f);
        _combs = Lines(s_combLengths, scale);
        _combMemory = new float[_combs.Length];
        _allPasses = Lines(s_allPassLengths, scale);
    }

    public float Process(float input)
    {
        var sum = 0f;
        for (var i = 0; i < _combs.Length; i++)
        {
            var line = _combs[i];
            var delayed = line.Read();
            _combMemory[i] = delayed * (1f - Damping) + _combMemory[i] * Damping;
            line.Write(input + _combMemory[i] * _feedback);
        }
        for (var i = 0; i < _combs.Length; i++)
        {
            sum += _combs[i].Last;
        }
        var output = sum / _combs.Length;
        for (var i = 0; i < _allPasses.Length; i++)
        {
            var line = _allPasses[i];
            var delayed = line.Read();
            line.Write(output + delayed * Diffusion);
            output = delayed - output;
        }
        return output;
    }

    private static DelayLine[] Lines(int[] lengths, float scale)
    {
        var lines = new DelayLine[lengths.Length];
        for (var i = 0; i < lengths.Length; i++)
        {
            lines[i] = new DelayLine(Math.Max(1, (int)(lengths[i] * scale)));
        }
        return lines;
    }
}
