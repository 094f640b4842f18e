namespace Engine.Audio;

/// <summary>
/// Builds short sound effects and jingles from code. Every clip fades in and out over its attack and release, so it
/// starts and ends at silence without a click; samples stay within [-1, 1] and the same arguments give the same clip.
/// </summary>
public static class ClipSynth
{
    public const float DefaultVolume = 0.5f;
    public const float DefaultAttack = 0.005f;
    public const float DefaultRelease = 0.03f;

    private const int SampleRate = AudioClip.DefaultSampleRate;

    // Notes of a sequence get their own short fades so the joins between them do not click.
    private const float NoteAttack = 0.004f;
    private const float NoteRelease = 0.02f;

    /// <summary>A steady tone.</summary>
    public static AudioClip Tone(string name, float frequency, float duration, float volume = DefaultVolume,
        Waveform waveform = Waveform.Sine, float attack = DefaultAttack, float release = DefaultRelease)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        RequirePositive(frequency, nameof(frequency));
        var samples = new float[SampleCount(duration)];
        Oscillate(samples, frequency, frequency, waveform, volume, attack, release);
        return new AudioClip(name, samples, SampleRate);
    }

    /// <summary>A tone gliding from one pitch to another, evenly in musical steps (exponentially in hertz).</summary>
    public static AudioClip Sweep(string name, float fromHz, float toHz, float duration, float volume = DefaultVolume,
        Waveform waveform = Waveform.Sine, float attack = DefaultAttack, float release = DefaultRelease)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        RequirePositive(fromHz, nameof(fromHz));
        RequirePositive(toHz, nameof(toHz));
        var samples = new float[SampleCount(duration)];
        Oscillate(samples, fromHz, toHz, waveform, volume, attack, release);
        return new AudioClip(name, samples, SampleRate);
    }

    /// <summary>White noise (whooshes, hits); the seed picks which noise.</summary>
    public static AudioClip Noise(string name, float duration, float volume = DefaultVolume,
        float attack = DefaultAttack, float release = DefaultRelease, uint seed = 1)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var samples = new float[SampleCount(duration)];
        var envelope = new Envelope(samples.Length, attack, release);
        var level = Math.Clamp(volume, 0f, 1f);
        // xorshift32 never leaves 0, so a zero seed is moved off it.
        var state = seed == 0 ? 0x9E3779B9u : seed;
        for (var i = 0; i < samples.Length; i++)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            var white = state / (float)uint.MaxValue * 2f - 1f;
            samples[i] = Math.Clamp(white * level * envelope.Gain(i), -1f, 1f);
        }
        return new AudioClip(name, samples, SampleRate);
    }

    /// <summary>Notes played one after another, for little jingles; a frequency of 0 is a rest.</summary>
    public static AudioClip Sequence(string name, Waveform waveform, float volume, params (float Frequency, float Duration)[] notes)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (notes.Length == 0)
        {
            throw new ArgumentException("A sequence needs at least one note.", nameof(notes));
        }
        var counts = new int[notes.Length];
        var total = 0;
        for (var i = 0; i < notes.Length; i++)
        {
            if (!(notes[i].Frequency >= 0f) || float.IsPositiveInfinity(notes[i].Frequency))
            {
                throw new ArgumentOutOfRangeException(nameof(notes), notes[i].Frequency, $"Note {i} has no playable frequency.");
            }
            counts[i] = SampleCount(notes[i].Duration);
            total += counts[i];
        }
        var samples = new float[total];
        var offset = 0;
        for (var i = 0; i < notes.Length; i++)
        {
            if (notes[i].Frequency > 0f)
            {
                Oscillate(samples.AsSpan(offset, counts[i]), notes[i].Frequency, notes[i].Frequency, waveform, volume, NoteAttack, NoteRelease);
            }
            offset += counts[i];
        }
        return new AudioClip(name, samples, SampleRate);
    }

    /// <summary>Clips played together from the same start; as long as the longest, clipped to [-1, 1].</summary>
    public static AudioClip Mix(string name, params AudioClip[] clips)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (clips.Length == 0)
        {
            throw new ArgumentException("A mix needs at least one clip.", nameof(clips));
        }
        var length = 0;
        for (var i = 0; i < clips.Length; i++)
        {
            if (clips[i].SampleRate != clips[0].SampleRate)
            {
                throw new ArgumentException($"Clip '{clips[i].Name}' runs at {clips[i].SampleRate} Hz, '{clips[0].Name}' at {clips[0].SampleRate} Hz.", nameof(clips));
            }
            length = Math.Max(length, clips[i].Samples.Length);
        }
        var samples = new float[length];
        for (var i = 0; i < clips.Length; i++)
        {
            var source = clips[i].Samples;
            for (var s = 0; s < source.Length; s++)
            {
                samples[s] += source[s];
            }
        }
        for (var s = 0; s < samples.Length; s++)
        {
            samples[s] = Math.Clamp(samples[s], -1f, 1f);
        }
        return new AudioClip(name, samples, clips[0].SampleRate);
    }

    private static void Oscillate(Span<float> samples, double fromHz, double toHz, Waveform waveform, float volume, float attack, float release)
    {
        var envelope = new Envelope(samples.Length, attack, release);
        var level = Math.Clamp(volume, 0f, 1f);
        var ratio = toHz / fromHz;
        var last = Math.Max(1, samples.Length - 1);
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = Math.Clamp(Shape(waveform, phase) * level * envelope.Gain(i), -1f, 1f);
            var hz = ratio == 1.0 ? fromHz : fromHz * Math.Pow(ratio, i / (double)last);
            phase += hz / SampleRate;
            phase -= Math.Floor(phase);
        }
    }

    /// <summary>One period of the waveform at a phase in [0, 1); every shape starts at 0.</summary>
    private static float Shape(Waveform waveform, double phase) => waveform switch
    {
        Waveform.Square => phase < 0.5 ? 1f : -1f,
        Waveform.Triangle => (float)(phase < 0.25 ? 4 * phase : phase < 0.75 ? 2 - 4 * phase : 4 * phase - 4),
        Waveform.Saw => (float)(phase < 0.5 ? 2 * phase : 2 * phase - 2),
        _ => (float)Math.Sin(2 * Math.PI * phase),
    };

    private static int SampleCount(float duration)
    {
        RequirePositive(duration, nameof(duration));
        return Math.Max(1, (int)Math.Round(duration * (double)SampleRate));
    }

    private static void RequirePositive(float value, string parameter)
    {
        if (!(value > 0f) || float.IsPositiveInfinity(value))
        {
            throw new ArgumentOutOfRangeException(parameter, value, "Must be a positive, finite number.");
        }
    }

    /// <summary>A linear fade in over the attack and out over the release, shortened together when the sound is shorter than both.</summary>
    private readonly struct Envelope
    {
        private readonly int _count;
        private readonly int _attack;
        private readonly int _release;

        public Envelope(int count, float attack, float release)
        {
            var a = Math.Max(0.0, attack) * SampleRate;
            var r = Math.Max(0.0, release) * SampleRate;
            if (a + r > count)
            {
                var shrink = count / (a + r);
                a *= shrink;
                r *= shrink;
            }
            _count = count;
            _attack = (int)a;
            _release = (int)r;
        }

        public float Gain(int index)
        {
            var gain = 1f;
            if (index < _attack)
            {
                gain = index / (float)_attack;
            }
            var fromEnd = _count - 1 - index;
            if (fromEnd < _release)
            {
                gain = MathF.Min(gain, fromEnd / (float)_release);
            }
            return gain;
        }
    }
}
