namespace Game.Presentation;

/// <summary>
/// A chord by name ("Dm", "Fmaj7", "G7", "Csus4", "D/C"): a root pitch class, the intervals above it and the bass
/// note. Lines written against a chord name its tones by degree: R, 3, 5, 7, 8 (the octave), 9 and B (the bass).
/// </summary>
internal sealed class Chord
{
    private static readonly int[] s_letterSteps = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G

    private static readonly Dictionary<string, int[]> s_qualities = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["7"] = [0, 4, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["m7"] = [0, 3, 7, 10],
        ["6"] = [0, 4, 7, 9],
        ["add9"] = [0, 4, 7, 14],
        ["sus2"] = [0, 2, 7],
        ["sus4"] = [0, 5, 7],
        ["dim"] = [0, 3, 6],
    };

    private Chord(int root, int[] intervals, int bass)
    {
        Root = root;
        Intervals = intervals;
        Bass = bass;
    }

    /// <summary>Pitch class of the root, 0 (C) to 11 (B).</summary>
    public int Root { get; }

    /// <summary>Semitones of each tone above the root, the root's 0 first.</summary>
    public IReadOnlyList<int> Intervals { get; }

    /// <summary>Pitch class of the lowest note: the root, or the note after a slash.</summary>
    public int Bass { get; }

    /// <exception cref="FormatException">Not a chord name this table knows.</exception>
    public static Chord Parse(string name)
    {
        var slash = name.IndexOf('/');
        var body = slash < 0 ? name : name[..slash];
        var root = PitchClass(body, out var used);
        if (!s_qualities.TryGetValue(body[used..], out var intervals))
        {
            throw new FormatException($"'{name}' is not a chord name.");
        }
        var bass = root;
        if (slash >= 0)
        {
            var after = name[(slash + 1)..];
            bass = PitchClass(after, out var bassUsed);
            if (bassUsed != after.Length)
            {
                throw new FormatException($"'{name}' has no bass note after the slash.");
            }
        }
        return new Chord(root, intervals, bass);
    }

    /// <summary>Semitones above the root of a degree: R, 3, 5, 7 (the octave in a triad), 8, 9, or B (the bass note).</summary>
    /// <exception cref="FormatException">Not a degree.</exception>
    public int Degree(char degree) => degree switch
    {
        'R' => 0,
        '3' => Intervals[1],
        '5' => Intervals[2],
        '7' => Intervals.Count > 3 && Intervals[3] < 12 ? Intervals[3] : 12,
        '8' => 12,
        '9' => 14,
        // The bass under a slash sits below the root, within the octave.
        'B' => Bass == Root ? 0 : (((Bass - Root) % 12) + 12) % 12 - 12,
        _ => throw new FormatException($"'{degree}' is not a chord degree."),
    };

    /// <summary>The MIDI note of the pitch class <paramref name="pitchClass"/> at or just above <paramref name="lowest"/>.</summary>
    public static int Above(int pitchClass, int lowest) => lowest + (((pitchClass - lowest) % 12) + 12) % 12;

    private static int PitchClass(string text, out int used)
    {
        if (text.Length == 0 || char.ToUpperInvariant(text[0]) is < 'A' or > 'G')
        {
            throw new FormatException($"'{text}' does not start with a note letter.");
        }
        var step = s_letterSteps[char.ToUpperInvariant(text[0]) - 'A'];
        used = 1;
        // A flat is a 'b' right after the letter; a 'b' later would be a quality this table does not have.
        while (used < text.Length && (text[used] == '#' || text[used] == 'b'))
        {
            step += text[used] == '#' ? 1 : -1;
            used++;
        }
        return ((step % 12) + 12) % 12;
    }
}
