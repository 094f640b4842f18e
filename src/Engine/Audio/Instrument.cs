namespace Engine.Audio;

/// <summary>
/// A simple synthesiser voice: an oscillator (or a two-operator FM pair), an optional detuned twin for width,
/// vibrato, a low-pass filter that can open with the envelope, and a loudness envelope.
/// </summary>
public sealed record Instrument
{
    public Waveform Waveform { get; init; } = Waveform.Sine;

    public Adsr Envelope { get; init; } = new(0.01f, 0.1f, 0.7f, 0.2f);

    /// <summary>Loudness at full velocity, 0 to 1.</summary>
    public float Gain { get; init; } = 0.5f;

    /// <summary>Low-pass cutoff in hertz while the envelope is silent; 0 leaves the tone unfiltered.</summary>
    public float Cutoff { get; init; }

    /// <summary>Hertz the cutoff rises by at the envelope's peak.</summary>
    public float CutoffEnvelope { get; init; }

    /// <summary>Filter resonance; 0.707 is flat, higher rings at the cutoff.</summary>
    public float Resonance { get; init; } = 0.707f;

    /// <summary>A second oscillator this many cents sharp, mixed in equally; 0 for none.</summary>
    public float Detune { get; init; }

    /// <summary>Pitch wobble in semitones, reached after <see cref="VibratoDelay"/>.</summary>
    public float Vibrato { get; init; }

    public float VibratoRate { get; init; } = 5f;

    public float VibratoDelay { get; init; } = 0.2f;

    /// <summary>Semitones the pitch starts away from the note (negative: below), sliding in over <see cref="PitchBendTime"/>.</summary>
    public float PitchBend { get; init; }

    /// <summary>Seconds for the pitch bend to shrink to a third.</summary>
    public float PitchBendTime { get; init; } = 0.02f;

    /// <summary>FM modulator frequency as a multiple of the note's; 0 for plain oscillators. FM uses a sine carrier.</summary>
    public float FmRatio { get; init; }

    /// <summary>FM modulation depth at the note's start.</summary>
    public float FmIndex { get; init; }

    /// <summary>Seconds for the FM depth to fall to a third (bells, electric pianos); 0 keeps it steady.</summary>
    public float FmDecay { get; init; }

    /// <summary>Share of the voice sent to the mix's echo and room, 0 to 1.</summary>
    public float Send { get; init; }
}
