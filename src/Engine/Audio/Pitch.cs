namespace Engine.Audio;

/// <summary>Equal-tempered pitches: MIDI note numbers (A4 = 69 = 440 Hz) and names such as "C#4" or "Eb3".</summary>
public static class Pitch
{
    private static readonly int[] s_letterSteps = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G

    public static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    /// <summary>The MIDI number of a note name: a letter, optional sharps or flats, an octave (C4 = 60).</summary>
    /// <exception cref="FormatException">Not a note name.</exception>
    public static int Midi(ReadOnlySpan<char> name)
    {
        if (name.Length < 2)
        {
            throw new FormatException($"'{name}' is not a note name.");
        }
        var letter = char.ToUpperInvariant(name[0]);
        if (letter < 'A' || letter > 'G')
        {
            throw new FormatException($"'{name}' does not start with a note letter.");
        }
        var step = s_letterSteps[letter - 'A'];
        var i = 1;
        for (; i < name.Length && (name[i] == '#' || name[i] == 'b'); i++)
        {
            step += name[i] == '#' ? 1 : -1;
        }
        if (!int.TryParse(name[i..], System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var octave))
        {
            throw new FormatException($"'{name}' has no octave.");
        }
        return (octave + 1) * 12 + step;
    }
}
