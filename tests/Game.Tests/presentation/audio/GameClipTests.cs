/*
 * Measures the samples of the synthesised music and effects, without playing them. Tracks must be
 * whole bars long, keep their peak and average level within limits, and join end to start smoothly
 * because they loop. Effects must be short and begin and end near zero, because they play once and
 * a jump at either end would click.
 */
using Engine.Audio;
using Game.Presentation;

namespace Game.Tests.Presentation.Audio;

public sealed class GameClipTests
{
    public static TheoryData<MusicManager.ClipsTypes, float> Tracks() => new()
    {
        { MusicManager.ClipsTypes.XFILES, MainTheme.Bpm },
        { MusicManager.ClipsTypes.REINCARNATION, AscendTheme.Bpm },
        { MusicManager.ClipsTypes.END_COMIC, StoryTheme.Bpm },
    };

    [Theory]
    [MemberData(nameof(Tracks))]
    public void Every_track_is_eight_to_sixteen_whole_bars_that_loop_without_a_seam_or_clipping(MusicManager.ClipsTypes t, float bpm)
    {
        var samples = AudioClips.Track(t).Samples;

        // A bar of four beats lasts 240 / bpm seconds, so at 120 beats a minute 16 seconds make 8
        // bars.
        var bars = AudioClips.Track(t).Duration * bpm / 240f;
        Assert.InRange(bars, 8f - 1e-3f, 16f + 1e-3f);
        Assert.Equal(MathF.Round(bars), bars, 3);
        Assert.InRange(Peak(samples), 0.5f, 0.8f + 1e-4f);
        Assert.InRange(Rms(samples), 0.05f, 0.3f);
        // The jump from the last sample back to the first is as ordinary as the steps inside the loop.
        var steps = new float[samples.Length - 1];
        for (var i = 1; i < samples.Length; i++)
        {
            steps[i - 1] = MathF.Abs(samples[i] - samples[i - 1]);
        }
        Array.Sort(steps);
        // After sorting, this index holds the 99th percentile step, so the jump at the loop point
        // may be no larger than that.
        Assert.True(MathF.Abs(samples[0] - samples[^1]) <= steps[(int)(steps.Length * 0.99)], "the loop point clicks");
    }

    [Theory]
    [InlineData(SoundsManager.ClipsTypes.BUY_BUTTON)]
    [InlineData(SoundsManager.ClipsTypes.CASH_WITHDRAW)]
    [InlineData(SoundsManager.ClipsTypes.BONUS)]
    [InlineData(SoundsManager.ClipsTypes.TAP)]
    [InlineData(SoundsManager.ClipsTypes.PROMOTION)]
    [InlineData(SoundsManager.ClipsTypes.BIRD)]
    [InlineData(SoundsManager.ClipsTypes.PARCEL)]
    [InlineData(SoundsManager.ClipsTypes.REINCARNATION)]
    public void Every_effect_is_short_starts_and_ends_at_silence_and_never_clips(SoundsManager.ClipsTypes t)
    {
        var clip = AudioClips.Effect(t);

        Assert.InRange(clip.Duration, 0.05f, 3f);
        Assert.True(MathF.Abs(clip.Samples[0]) < 1e-3f && MathF.Abs(clip.Samples[^1]) < 1e-3f, "clicks at an end");
        Assert.InRange(Peak(clip.Samples), 0.3f, 0.75f);
    }

    private static float Peak(float[] samples) => samples.Max(MathF.Abs);

    /// <summary>
    /// Squares are summed as doubles to keep precision over a long track.
    /// </summary>
    private static float Rms(float[] samples) => (float)Math.Sqrt(samples.Average(s => (double)s * s));
}
