/*
 * Pins down how chord names are parsed and turned into notes. Parsing gives a root and bass as
 * pitch classes (C is 0, B flat is 10) and intervals in semitones from the root; Degree and Above
 * then turn these into offsets and MIDI notes.
 */
using Game.Presentation;

namespace Game.Tests.Presentation.Audio;

public sealed class ChordTests
{
    [Theory]
    [InlineData("C", 0, new[] { 0, 4, 7 }, 0)]
    [InlineData("Dm", 2, new[] { 0, 3, 7 }, 2)]
    [InlineData("Bb", 10, new[] { 0, 4, 7 }, 10)]
    [InlineData("Bbmaj7", 10, new[] { 0, 4, 7, 11 }, 10)]
    [InlineData("F#m7", 6, new[] { 0, 3, 7, 10 }, 6)]
    [InlineData("A7", 9, new[] { 0, 4, 7, 10 }, 9)]
    [InlineData("Gsus4", 7, new[] { 0, 5, 7 }, 7)]
    [InlineData("D/C", 2, new[] { 0, 4, 7 }, 0)]
    public void A_name_gives_its_root_its_tones_and_its_bass(string name, int root, int[] intervals, int bass)
    {
        var chord = Chord.Parse(name);

        Assert.Equal(root, chord.Root);
        Assert.Equal(intervals, chord.Intervals);
        Assert.Equal(bass, chord.Bass);
    }

    /// <summary>
    /// Offsets are relative to the root, so a slash bass can be negative: D/C has root 2 and bass
    /// 0, which gives -2.
    /// </summary>
    [Theory]
    [InlineData("Dm", 'R', 0)]
    [InlineData("Dm", '3', 3)]
    [InlineData("D", '3', 4)]
    [InlineData("Dm", '5', 7)]
    [InlineData("Dm", '7', 12)] // a triad has no seventh: the octave stands in
    [InlineData("Dm7", '7', 10)]
    [InlineData("Dadd9", '7', 12)]
    [InlineData("Dm", '9', 14)]
    [InlineData("D/C", 'B', -2)] // the slash bass sits under the root
    [InlineData("D", 'B', 0)]
    public void Degrees_count_up_from_the_root(string name, char degree, int semitones) =>
        Assert.Equal(semitones, Chord.Parse(name).Degree(degree));

    [Theory]
    [InlineData("")]
    [InlineData("H")]
    [InlineData("Cxyz")]
    [InlineData("C/")]
    [InlineData("C/Dm")]
    public void Anything_else_is_refused(string name) => Assert.Throws<FormatException>(() => Chord.Parse(name));

    /// <summary>
    /// Worked case: 64 is pitch class 4, and pitch class 2 next comes ten semitones higher, at 74.
    /// A lowest note that already matches is returned itself, as 60 is for class 0.
    /// </summary>
    [Theory]
    [InlineData(0, 60, 60)]
    [InlineData(4, 60, 64)]
    [InlineData(2, 64, 74)]
    [InlineData(11, 0, 11)]
    public void A_pitch_class_is_placed_at_or_just_above_the_lowest_note(int pitchClass, int lowest, int midi) =>
        Assert.Equal(midi, Chord.Above(pitchClass, lowest));
}
