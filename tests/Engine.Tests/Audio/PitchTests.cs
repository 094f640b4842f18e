/*
 * Pins how Pitch.Midi reads a note name into a MIDI number, refusing malformed names with a
 * FormatException, and how Pitch.Hz turns such a number into a frequency.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public class PitchTests
{
    /// <summary>
    /// The expected numbers follow 12 * (octave + 1) + semitone, with the accidental applied after
    /// the octave: B#3 is 59 + 1 = 60 and Cb4 is 60 - 1 = 59.
    /// </summary>
    [Theory]
    [InlineData("A4", 69)]
    [InlineData("C4", 60)]
    [InlineData("c4", 60)]
    [InlineData("C#5", 73)]
    [InlineData("Eb3", 51)]
    [InlineData("B#3", 60)]
    [InlineData("Cb4", 59)]
    [InlineData("A-1", 9)]
    [InlineData("G9", 127)]
    public void Note_names_give_their_midi_numbers(string name, int midi) => Assert.Equal(midi, Pitch.Midi(name));

    [Theory]
    [InlineData("")]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("C#")]
    [InlineData("C4x")]
    public void Anything_else_is_refused(string name) => Assert.Throws<FormatException>(() => Pitch.Midi(name));

    [Fact]
    public void A4_is_440_hertz_and_an_octave_doubles_it()
    {
        Assert.Equal(440f, Pitch.Hz(69), 3);
        Assert.Equal(880f, Pitch.Hz(81), 3);
        Assert.Equal(261.626f, Pitch.Hz(60), 2);
    }
}
