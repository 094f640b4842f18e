namespace Engine.Audio;

/// <summary>
/// A timeline that notes and drum hits are rendered onto, then mixed down into a clip. A looping mixdown wraps
/// everything that rings past its end (notes, echoes, the room) round to its start, so the clip repeats without a
/// seam; a one-shot mixdown cuts at its end and fades in and out over a few milliseconds.
/// </summary>
/// <remarks>Load-time work: rendering allocates freely and is meant to run once per clip.</remarks>
public sealed class Mixdown
{
    private const float OneShotFadeIn = 0.002f;
    private const float OneShotFadeOut = 0.01f;

    // A one-pole high-pass near 10 Hz: keeps the mix centred on zero.
    private const float DcBlock = 0.9985f;

    private readonly float[] _dry;
    private readonly float[] _send;
    private readonly Dictionary<(Instrument, float, float, float), float[]> _notes = new();
    private float[] _scratch = [];
    private uint _hits;

    /// <param name="seconds">Length of the clip.</param>
    /// <param name="loop">Whether the clip repeats seamlessly.</param>
    public Mixdown(float seconds, bool loop, int sampleRate = AudioClip.DefaultSampleRate)
    {
        if (!(seconds > 0f) || float.IsPositiveInfinity(seconds))
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "Must be a positive, finite number.");
        }
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 8000);
        SampleRate = sampleRate;
        Loop = loop;
        _dry = new float[Math.Max(1, (int)Math.Round(seconds * (double)sampleRate))];
        _send = new float[_dry.Length];
    }

    public int SampleRate { get; }

    public bool Loop { get; }

    public float Duration => _dry.Length / (float)SampleRate;

    /// <summary>Room size from 0 to 1 for what instruments and hits send.</summary>
    public float RoomSize { get; set; } = 0.6f;

    /// <summary>Loudness of the room's answer; 0 leaves the room out.</summary>
    public float RoomLevel { get; set; }

    /// <summary>Seconds between echoes of what is sent; 0 leaves the echo out.</summary>
    public float EchoDelay { get; set; }

    public float EchoFeedback { get; set; } = 0.35f;

    public float EchoLevel { get; set; } = 0.3f;

    /// <summary>Plays a note: key down at <paramref name="start"/> seconds for <paramref name="held"/>, then the release.</summary>
    public void Note(Instrument instrument, float start, float frequency, float held, float velocity = 1f)
    {
        ArgumentNullException.ThrowIfNull(instrument);
        if (!(frequency > 0f) || float.IsPositiveInfinity(frequency))
        {
            throw new ArgumentOutOfRangeException(nameof(frequency), frequency, "Must be a positive, finite number.");
        }
        if (!(held >= 0f) || float.IsPositiveInfinity(held))
        {
            throw new ArgumentOutOfRangeException(nameof(held), held, "Must be zero or more, and finite.");
        }
        var level = Math.Clamp(velocity, 0f, 1f);
        // Tunes repeat their notes: each distinct one is rendered once.
        if (!_notes.TryGetValue((instrument, frequency, held, level), out var sound))
        {
            sound = new float[NoteSynth.Length(instrument, held, SampleRate)];
            NoteSynth.Render(instrument, frequency, held, level, sound, SampleRate);
            _notes[(instrument, frequency, held, level)] = sound;
        }
        Place(sound, start, instrument.Send);
    }

    /// <summary>Strikes a drum at <paramref name="start"/> seconds; <paramref name="send"/> goes to the echo and room.</summary>
    public void Hit(DrumKind drum, float start, float velocity = 1f, float send = 0f)
    {
        var sound = Scratch(DrumSynth.Length(drum, SampleRate));
        // Each hit gets its own noise, so repeated hits are alike but not identical.
        DrumSynth.Render(drum, Math.Clamp(velocity, 0f, 1f), ++_hits * 2654435761u, sound, SampleRate);
        Place(sound, start, send);
    }

    /// <summary>Mixes everything down into a clip whose loudest sample is <paramref name="peak"/>.</summary>
    public AudioClip ToClip(string name, float peak = 0.8f)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var mix = new float[_dry.Length];
        Array.Copy(_dry, mix, mix.Length);
        AddEffects(mix);
        BlockDc(mix);
        if (!Loop)
        {
            FadeEnds(mix);
        }
        Normalise(mix, Math.Clamp(peak, 0f, 1f));
        return new AudioClip(name, mix, SampleRate);
    }

    private Span<float> Scratch(int length)
    {
        if (_scratch.Length < length)
        {
            _scratch = new float[length];
        }
        return _scratch.AsSpan(0, length);
    }

    private void Place(ReadOnlySpan<float> sound, float start, float send)
    {
        if (!float.IsFinite(start))
        {
            throw new ArgumentOutOfRangeException(nameof(start), start, "Must be a finite number.");
        }
        var length = _dry.Length;
        var at = (long)Math.Round(start * (double)SampleRate);
        if (Loop)
        {
            at = ((at % length) + length) % length;
        }
        var level = Math.Clamp(send, 0f, 1f);
        for (var i = 0; i < sound.Length; i++)
        {
            var index = at + i;
            if (Loop)
            {
                index %= length;
            }
            else if (index < 0)
            {
                continue;
            }
            else if (index >= length)
            {
                break;
            }
            _dry[index] += sound[i];
            _send[index] += sound[i] * level;
        }
    }

    /// <summary>
    /// Samples an effect runs before the timeline's start: a loop first plays its last stretch, as long as the effect
    /// rings (or the whole loop, if shorter), so its start hears the tail of its end; a one-shot starts cold.
    /// </summary>
    private int WarmUp(float ringSeconds) => Loop ? Math.Min(_dry.Length, (int)(ringSeconds * SampleRate) + 1) : 0;

    private void AddEffects(float[] mix)
    {
        var room = RoomLevel > 0f ? new Room(RoomSize, SampleRate) : null;
        var echo = EchoDelay > 0f ? new DelayLine(Math.Max(1, (int)(EchoDelay * SampleRate))) : null;
        if (room is null && echo is null)
        {
            return;
        }
        var length = mix.Length;
        var feedback = Math.Clamp(EchoFeedback, 0f, 0.95f);
        var echoRing = echo is null || feedback <= 0f ? EchoDelay : EchoDelay * MathF.Log(0.001f) / MathF.Log(feedback);
        var warmUp = WarmUp(MathF.Max(room?.RingTime(SampleRate) ?? 0f, echoRing) + (room is null ? 0f : 0.1f));
        for (var n = -warmUp; n < length; n++)
        {
            var i = n < 0 ? n + length : n;
            var sent = _send[i];
            var echoed = 0f;
            if (echo is not null)
            {
                echoed = echo.Read() * EchoLevel;
                echo.Write(sent + echo.Last * feedback);
            }
            var roomed = room is null ? 0f : room.Process(sent + echoed) * RoomLevel;
            if (n >= 0)
            {
                mix[i] += echoed + roomed;
            }
        }
    }

    private void BlockDc(float[] mix)
    {
        var length = mix.Length;
        float lastIn = 0f, lastOut = 0f;
        var output = new float[length];
        // The filter forgets with a time constant of about 15 ms; a second is plenty.
        for (var n = -WarmUp(1f); n < length; n++)
        {
            var i = n < 0 ? n + length : n;
            lastOut = mix[i] - lastIn + DcBlock * lastOut;
            lastIn = mix[i];
            if (n >= 0)
            {
                output[i] = lastOut;
            }
        }
        Array.Copy(output, mix, length);
    }

    private void FadeEnds(float[] mix)
    {
        var fadeIn = Math.Min(mix.Length, (int)(OneShotFadeIn * SampleRate));
        var fadeOut = Math.Min(mix.Length, (int)(OneShotFadeOut * SampleRate));
        for (var i = 0; i < fadeIn; i++)
        {
            mix[i] *= i / (float)fadeIn;
        }
        for (var i = 0; i < fadeOut; i++)
        {
            mix[mix.Length - 1 - i] *= i / (float)fadeOut;
        }
    }

    private static void Normalise(float[] mix, float peak)
    {
        var loudest = 0f;
        for (var i = 0; i < mix.Length; i++)
        {
            loudest = MathF.Max(loudest, MathF.Abs(mix[i]));
        }
        if (loudest <= 0f)
        {
            return;
        }
        var gain = peak / loudest;
        for (var i = 0; i < mix.Length; i++)
        {
            mix[i] *= gain;
        }
    }
}
