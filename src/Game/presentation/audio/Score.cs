using Engine.Audio;

namespace Game.Presentation;

/// <summary>
/// Writes music onto a <see cref="Mixdown"/> in beats from short step patterns, one token per step:
/// <list type="bullet">
/// <item>lines: a note name ("A4", "C#5"), "-" to hold the note before, "." for a rest, notes joined by "+" for a chord;</item>
/// <item>chord lines: degrees of the chord in force (R, 3, 5, 7, 8, 9, and B for the bass note under a slash), each "'"
/// after it an octave up and each "," an octave down, degrees sounded together joined by "+";</item>
/// <item>drum lanes: one character per step, "X" accented, "x" played, "o" a ghost note, "." silent.</item>
/// </list>
/// "|" between tokens only marks bars for the reader.
/// </summary>
internal sealed class Score(Mixdown mix, float bpm)
{
    private const float Accent = 1f;
    private const float Played = 0.72f;
    private const float Ghost = 0.4f;

    public float Beat { get; } = 60f / bpm;

    /// <summary>Share of an eighth by which every off-beat eighth is late (0 straight, 1/3 a full shuffle).</summary>
    public float Swing { get; init; }

    /// <summary>Plays a line of notes from <paramref name="atBeat"/>; each token lasts <paramref name="stepBeats"/>.</summary>
    /// <param name="gate">Share of its written length a note is held before its release.</param>
    public void Line(Instrument instrument, string pattern, float stepBeats, float atBeat = 0f, float velocity = 1f, float gate = 0.92f)
    {
        var tokens = Tokens(pattern);
        for (var i = 0; i < tokens.Length; i++)
        {
            if (tokens[i] is "-" or ".")
            {
                continue;
            }
            var steps = HeldSteps(tokens, i);
            foreach (var note in tokens[i].Split('+'))
            {
                Play(instrument, atBeat + i * stepBeats, Pitch.Midi(note), steps * stepBeats, velocity, gate);
            }
        }
    }

    /// <summary>
    /// Plays <paramref name="pattern"/> once over each chord of <paramref name="chords"/> in turn, the chords
    /// <paramref name="chordBeats"/> apart, degrees counted from the chord's root in <paramref name="octave"/>.
    /// </summary>
    public void ChordLine(Instrument instrument, string[] chords, float chordBeats, string pattern, float stepBeats, int octave,
        float atBeat = 0f, float velocity = 1f, float gate = 0.9f)
    {
        var tokens = Tokens(pattern);
        for (var c = 0; c < chords.Length; c++)
        {
            var chord = Chord.Parse(chords[c]);
            var rootMidi = (octave + 1) * 12 + chord.Root;
            for (var i = 0; i < tokens.Length && i * stepBeats < chordBeats; i++)
            {
                if (tokens[i] is "-" or ".")
                {
                    continue;
                }
                var steps = HeldSteps(tokens, i);
                foreach (var degree in tokens[i].Split('+'))
                {
                    Play(instrument, atBeat + c * chordBeats + i * stepBeats, rootMidi + Degree(chord, degree), steps * stepBeats, velocity, gate);
                }
            }
        }
    }

    /// <summary>Holds every chord for <paramref name="chordBeats"/>, its tones voiced in the octave from <paramref name="lowest"/> up.</summary>
    public void Pads(Instrument instrument, string[] chords, float chordBeats, int lowest, float atBeat = 0f, float velocity = 1f)
    {
        for (var c = 0; c < chords.Length; c++)
        {
            var chord = Chord.Parse(chords[c]);
            for (var t = 0; t < chord.Intervals.Count; t++)
            {
                var midi = Chord.Above((chord.Root + chord.Intervals[t]) % 12, lowest);
                Play(instrument, atBeat + c * chordBeats, midi, chordBeats, velocity, 1f);
            }
        }
    }

    /// <summary>Plays a drum lane, each character <paramref name="stepBeats"/> long, repeated from one beat until another.</summary>
    public void Drums(DrumKind drum, string lane, float stepBeats, float fromBeat, float toBeat, float velocity = 1f, float send = 0f)
    {
        var steps = lane.Replace(" ", "").Replace("|", "");
        if (steps.Length == 0)
        {
            throw new FormatException("A drum lane needs at least one step.");
        }
        var count = (int)MathF.Round((toBeat - fromBeat) / stepBeats);
        for (var i = 0; i < count; i++)
        {
            var strength = steps[i % steps.Length] switch
            {
                'X' => Accent,
                'x' => Played,
                'o' => Ghost,
                '.' => 0f,
                var other => throw new FormatException($"'{other}' is not a drum step."),
            };
            if (strength > 0f)
            {
                mix.Hit(drum, Seconds(fromBeat + i * stepBeats), strength * velocity, send);
            }
        }
    }

    /// <summary>Seconds from the start of a beat position, off-beat eighths delayed by the swing.</summary>
    public float Seconds(float beat)
    {
        var eighths = beat * 2f;
        var whole = MathF.Round(eighths);
        var offBeat = MathF.Abs(eighths - whole) < 1e-3f && ((int)whole & 1) == 1;
        return (beat + (offBeat ? Swing * 0.5f : 0f)) * Beat;
    }

    private void Play(Instrument instrument, float beat, int midi, float lengthBeats, float velocity, float gate) =>
        mix.Note(instrument, Seconds(beat), Pitch.Hz(midi), lengthBeats * Beat * gate, velocity);

    private static int Degree(Chord chord, string token)
    {
        var semitones = chord.Degree(token[0]);
        for (var i = 1; i < token.Length; i++)
        {
            semitones += token[i] switch
            {
                '\'' => 12,
                ',' => -12,
                _ => throw new FormatException($"'{token}' is not a chord degree."),
            };
        }
        return semitones;
    }

    private static int HeldSteps(string[] tokens, int start)
    {
        var steps = 1;
        while (start + steps < tokens.Length && tokens[start + steps] == "-")
        {
            steps++;
        }
        return steps;
    }

    private static string[] Tokens(string pattern) =>
        pattern.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Where(t => t != "|").ToArray();
}
