using Engine.Audio;

namespace Game.Presentation;

/// <summary>The game's synthesiser voices, shared by the tracks and the effects so they sound like one band.</summary>
internal static class Instruments
{
    /// <summary>A soft electric piano: a sine carrier with a modulator whose bite fades fast.</summary>
    public static readonly Instrument Keys = new()
    {
        FmRatio = 1f,
        FmIndex = 2f,
        FmDecay = 0.45f,
        Envelope = new Adsr(0.004f, 1.4f, 0.2f, 0.35f),
        Gain = 0.42f,
        Send = 0.3f,
    };

    /// <summary>Glassy bells for sparkle and arpeggios.</summary>
    public static readonly Instrument Bell = new()
    {
        FmRatio = 3.5f,
        FmIndex = 2.2f,
        FmDecay = 0.25f,
        Envelope = new Adsr(0.002f, 1.1f, 0f, 0.4f),
        Gain = 0.32f,
        Send = 0.45f,
    };

    /// <summary>A whistled lead with a slow vibrato, the mystery-show colour of the city.</summary>
    public static readonly Instrument Whistle = new()
    {
        Waveform = Waveform.Sine,
        Vibrato = 0.22f,
        VibratoRate = 5.2f,
        VibratoDelay = 0.3f,
        Envelope = new Adsr(0.05f, 0.2f, 0.8f, 0.25f),
        Gain = 0.34f,
        Send = 0.45f,
    };

    /// <summary>A breathy flute for the story.</summary>
    public static readonly Instrument Flute = new()
    {
        Waveform = Waveform.Triangle,
        Cutoff = 2600f,
        Vibrato = 0.15f,
        VibratoRate = 4.6f,
        VibratoDelay = 0.25f,
        Envelope = new Adsr(0.06f, 0.25f, 0.75f, 0.2f),
        Gain = 0.42f,
        Send = 0.4f,
    };

    /// <summary>A plucked synth bass whose filter snaps open on each note.</summary>
    public static readonly Instrument PluckBass = new()
    {
        Waveform = Waveform.Saw,
        Cutoff = 260f,
        CutoffEnvelope = 700f,
        Resonance = 1.1f,
        Envelope = new Adsr(0.004f, 0.28f, 0.55f, 0.07f),
        Gain = 0.5f,
    };

    /// <summary>A round upright-like bass for walking lines.</summary>
    public static readonly Instrument UprightBass = new()
    {
        Waveform = Waveform.Triangle,
        Cutoff = 700f,
        CutoffEnvelope = 500f,
        Envelope = new Adsr(0.006f, 0.4f, 0.35f, 0.1f),
        Gain = 0.6f,
    };

    /// <summary>A deep sine under long chords.</summary>
    public static readonly Instrument SubBass = new()
    {
        Waveform = Waveform.Sine,
        Envelope = new Adsr(0.05f, 0.3f, 0.8f, 0.4f),
        Gain = 0.5f,
    };

    /// <summary>A warm pad of two detuned saws behind a low filter.</summary>
    public static readonly Instrument Pad = new()
    {
        Waveform = Waveform.Saw,
        Detune = 9f,
        Cutoff = 850f,
        CutoffEnvelope = 250f,
        Envelope = new Adsr(0.45f, 0.6f, 0.8f, 0.9f),
        Gain = 0.13f,
        Send = 0.6f,
    };

    /// <summary>An airy, choir-like pad.</summary>
    public static readonly Instrument Choir = new()
    {
        Waveform = Waveform.Triangle,
        Detune = 7f,
        Vibrato = 0.08f,
        VibratoRate = 4f,
        Envelope = new Adsr(0.6f, 0.5f, 0.85f, 1.1f),
        Gain = 0.16f,
        Send = 0.7f,
    };

    /// <summary>Quick, quiet plucks for arpeggios.</summary>
    public static readonly Instrument Pluck = new()
    {
        Waveform = Waveform.Triangle,
        Cutoff = 2600f,
        Envelope = new Adsr(0.002f, 0.16f, 0f, 0.05f),
        Gain = 0.2f,
        Send = 0.35f,
    };

    /// <summary>A mellow brass for fanfares.</summary>
    public static readonly Instrument Brass = new()
    {
        Waveform = Waveform.Saw,
        Detune = 5f,
        Cutoff = 500f,
        CutoffEnvelope = 1700f,
        Envelope = new Adsr(0.03f, 0.25f, 0.7f, 0.18f),
        Gain = 0.4f,
        Send = 0.3f,
    };

    /// <summary>A bubble that pops upward: buttons and taps.</summary>
    public static readonly Instrument Pop = new()
    {
        Waveform = Waveform.Sine,
        PitchBend = -7f,
        PitchBendTime = 0.012f,
        Envelope = new Adsr(0.002f, 0.07f, 0f, 0.02f),
        Gain = 0.8f,
    };

    /// <summary>A bright metallic ring: coins.</summary>
    public static readonly Instrument Coin = new()
    {
        FmRatio = 2.76f,
        FmIndex = 1.8f,
        FmDecay = 0.08f,
        Envelope = new Adsr(0.001f, 0.32f, 0f, 0.08f),
        Gain = 0.55f,
        Send = 0.25f,
    };

    /// <summary>A bird's chirp: a whistle that leaps up into its note.</summary>
    public static readonly Instrument Chirp = new()
    {
        Waveform = Waveform.Sine,
        PitchBend = -9f,
        PitchBendTime = 0.018f,
        Envelope = new Adsr(0.004f, 0.05f, 0.3f, 0.03f),
        Gain = 0.55f,
        Send = 0.2f,
    };

    /// <summary>A swelling wash whose filter opens slowly: the reincarnation's rise.</summary>
    public static readonly Instrument Swell = new()
    {
        Waveform = Waveform.Saw,
        Detune = 12f,
        Cutoff = 300f,
        CutoffEnvelope = 2600f,
        Envelope = new Adsr(0.9f, 0.3f, 0.7f, 0.8f),
        Gain = 0.16f,
        Send = 0.7f,
    };
}
