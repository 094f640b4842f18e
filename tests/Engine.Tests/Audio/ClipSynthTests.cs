/*
 * Checks the generated clips by measuring their samples: length, range, silence at the edges,
 * loudness and pitch. Build makes one loud clip of each kind by name, so the theory rows and
 * several tests share the same recipes. Peak measures loudness in a window and Cycles counts
 * periods, which become hertz when divided by the window's seconds.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public class ClipSynthTests
{
    private const int Rate = AudioClip.DefaultSampleRate;

    /// <summary>
    /// A frequency of zero is a rest. The durations add up to the 0.4 s expected of the sequence.
    /// </summary>
    private static readonly (float Frequency, float Duration)[] s_jingle = [(523.25f, 0.1f), (0f, 0.05f), (659.25f, 0.1f), (783.99f, 0.15f)];

    // Full volume everywhere, so clipping and the mix of loud clips are tested too.
    private static AudioClip Build(string kind) => kind switch
    {
        "sine" => ClipSynth.Tone("t", 440f, 0.25f, 1f),
        "square" => ClipSynth.Tone("t", 440f, 0.25f, 1f, Waveform.Square),
        "triangle" => ClipSynth.Tone("t", 300f, 0.2f, 1f, Waveform.Triangle),
        "saw" => ClipSynth.Tone("t", 300f, 0.2f, 1f, Waveform.Saw),
        "sweep" => ClipSynth.Sweep("s", 200f, 1200f, 0.5f, 1f, Waveform.Square),
        "noise" => ClipSynth.Noise("n", 0.1f, 1f),
        "sequence" => ClipSynth.Sequence("j", Waveform.Triangle, 1f, s_jingle),
        "mix" => ClipSynth.Mix("m", Build("square"), Build("sweep"), Build("noise")),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    /// <summary>
    /// The mix row expects 0.5 s because its longest part, the sweep, lasts that long.
    /// </summary>
    [Theory]
    [InlineData("sine", 0.25f)]
    [InlineData("square", 0.25f)]
    [InlineData("triangle", 0.2f)]
    [InlineData("saw", 0.2f)]
    [InlineData("sweep", 0.5f)]
    [InlineData("noise", 0.1f)]
    [InlineData("sequence", 0.4f)]
    [InlineData("mix", 0.5f)]
    public void ClipsLastTheirLengthStayInRangeAndStartAndEndSilent(string kind, float seconds)
    {
        var clip = Build(kind);

        Assert.Equal((int)MathF.Round(seconds * Rate), clip.Samples.Length);
        Assert.Equal(seconds, clip.Duration, 1e-4f);
        Assert.All(clip.Samples, s => Assert.InRange(s, -1f, 1f));
        Assert.True(MathF.Abs(clip.Samples[0]) < 1e-3f, $"starts at {clip.Samples[0]}");
        Assert.True(MathF.Abs(clip.Samples[^1]) < 1e-3f, $"ends at {clip.Samples[^1]}");
        // Without this, an array of zeros would pass the range and edge checks above.
        Assert.True(Peak(clip.Samples, 0, clip.Samples.Length) > 0.5f, "the clip is nearly silent");
    }

    [Fact]
    public void TheNotesOfASequenceMeetAtSilence()
    {
        var clip = Build("sequence");
        var offset = 0;
        // The last note is left out because no other note follows it.
        foreach (var (_, duration) in s_jingle[..^1])
        {
            // Rounded note by note, not once on the running total, to find the sample where the
            // next note begins.
            offset += (int)MathF.Round(duration * Rate);
            Assert.True(MathF.Abs(clip.Samples[offset - 1]) < 1e-3f && MathF.Abs(clip.Samples[offset]) < 1e-3f, $"click at sample {offset}");
        }
        // The rest follows the first 0.1 s note and must be exactly zero, not merely quiet.
        var restStart = (int)MathF.Round(0.1f * Rate);
        Assert.Equal(0f, Peak(clip.Samples, restStart, (int)MathF.Round(0.05f * Rate)));
    }

    [Fact]
    public void AToneHasItsPitchAndASweepGlidesFromOneToTheOther()
    {
        // Over one second the number of cycles is the frequency; one either way allows for a
        // period cut by the window's edge.
        Assert.InRange(Cycles(ClipSynth.Tone("a", 440f, 1f).Samples, 0, Rate), 439, 441);

        var sweep = ClipSynth.Sweep("s", 200f, 800f, 1f).Samples;
        var tenth = Rate / 10;
        // A tenth of a second times ten gives hertz in steps of ten. The pitch moves during the
        // window, so the range reaches well above 200, and below 800 at the far end.
        Assert.InRange(Cycles(sweep, 0, tenth) * 10, 190, 240);
        Assert.InRange(Cycles(sweep, Rate - tenth, tenth) * 10, 700, 810);
    }

    [Fact]
    public void TheSameArgumentsGiveTheSameSamplesAndTheSeedPicksTheNoise()
    {
        // The mix contains noise, so equal samples show that the default seed is fixed.
        Assert.Equal(Build("mix").Samples, Build("mix").Samples);
        Assert.NotEqual(ClipSynth.Noise("n", 0.1f, seed: 1).Samples, ClipSynth.Noise("n", 0.1f, seed: 2).Samples);
    }

    [Fact]
    public void AMixIsAsLongAsItsLongestClipAndClipsTheSum()
    {
        var mix = ClipSynth.Mix("m", ClipSynth.Tone("a", 100f, 0.2f, 1f, Waveform.Square), ClipSynth.Tone("b", 100f, 0.1f, 1f, Waveform.Square));

        Assert.Equal((int)(0.2f * Rate), mix.Samples.Length);
        // Two full-volume square waves in step add up to about two, so a peak of exactly one means
        // the sum was limited.
        Assert.Equal(1f, Peak(mix.Samples, 0, mix.Samples.Length));
    }

    [Fact]
    public void ImpossibleClipsAreRefused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => ClipSynth.Tone("t", 440f, 0f));
        Assert.Throws<ArgumentOutOfRangeException>(() => ClipSynth.Tone("t", -1f, 1f));
        // NaN fails every ordinary comparison, so a plain test for a negative value would let it
        // through.
        Assert.Throws<ArgumentOutOfRangeException>(() => ClipSynth.Sweep("s", 100f, float.NaN, 1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => ClipSynth.Sequence("j", Waveform.Sine, 1f, (440f, -0.1f)));
        Assert.Throws<ArgumentException>(() => ClipSynth.Sequence("j", Waveform.Sine, 1f));
        Assert.Throws<ArgumentException>(() => ClipSynth.Mix("m"));
        // The lengths match and the sample rates differ, so the rate alone causes the refusal.
        Assert.Throws<ArgumentException>(() => ClipSynth.Mix("m", new AudioClip("a", new float[10]), new AudioClip("b", new float[10], 22050)));
        Assert.Throws<ArgumentException>(() => ClipSynth.Noise("", 1f));
    }

    /// <summary>
    /// The whole window must lie inside the array.
    /// </summary>
    private static float Peak(float[] samples, int start, int count)
    {
        var peak = 0f;
        for (var i = start; i < start + count; i++)
        {
            peak = MathF.Max(peak, MathF.Abs(samples[i]));
        }
        return peak;
    }

    /// <summary>Full periods in a window, counted by rising zero crossings.</summary>
    private static int Cycles(float[] samples, int start, int count)
    {
        var rising = 0;
        for (var i = start + 1; i < start + count; i++)
        {
            // Strictly below on the left and at or above on the right, so a sample of exactly zero
            // is counted once.
            if (samples[i - 1] < 0f && samples[i] >= 0f)
            {
                rising++;
            }
        }
        return rising;
    }
}
