/*
 * Tests the small text notation that the music is written in, by rendering short scores and
 * measuring the samples. A Score writes notes or drum hits into a Mixdown, which becomes a clip.
 * Level then finds the peak in a stretch of time, to tell sound from silence, and Strength
 * measures a single pitch, to tell which notes sound. Timing and refused input are checked
 * directly on Score, without rendering.
 */
using Engine.Audio;
using Game.Presentation;

namespace Game.Tests.Presentation.Audio;

public sealed class ScoreTests
{
    private const int Rate = AudioClip.DefaultSampleRate;

    // At 120 beats a minute a half-beat step is a quarter of a second.
    private const float Bpm = 120f;

    /// <summary>
    /// Full sustain with a 2 ms attack and release keeps a held note at an even level, so a drop in
    /// the samples comes from the notation and not from the instrument.
    /// </summary>
    private static readonly Instrument s_organ = new() { Envelope = new Adsr(0.002f, 0f, 1f, 0.002f), Gain = 1f };

    [Fact]
    public void A_line_holds_a_note_over_its_dashes_and_is_silent_over_its_rests()
    {
        var mix = new Mixdown(1f, loop: false);
        // Each step lasts 0.25 seconds: C4 holds from 0 to 0.5, the rest runs to 0.75 and E4 fills
        // the remainder. The windows below start and stop just inside these times to miss the
        // attacks and releases.
        new Score(mix, Bpm).Line(s_organ, "C4 - . E4", 0.5f, gate: 1f);
        var samples = mix.ToClip("line").Samples;

        Assert.True(Level(samples, 0.02f, 0.48f) > 0.1f, "the held note stops early");
        // Only the mix's gentle high-pass still settles in the rest.
        Assert.True(Level(samples, 0.52f, 0.73f) < 0.01f, "the rest sounds");
        Assert.True(Level(samples, 0.77f, 0.98f) > 0.1f, "the last note is missing");
    }

    [Fact]
    public void Chord_degrees_and_notes_joined_with_a_plus_sound_together()
    {
        var chords = new Mixdown(0.5f, loop: false);
        // The last argument is the octave of the root, so R is C4 and 3 is E4. The mark after the
        // 5 lifts it an octave, to G5, which makes the chord equal to the notes written out below.
        new Score(chords, Bpm).ChordLine(s_organ, ["C"], 1f, "R+3+5'", 1f, 4);
        var notes = new Mixdown(0.5f, loop: false);
        new Score(notes, Bpm).Line(s_organ, "C4+E4+G5", 1f);

        foreach (var samples in new[] { chords.ToClip("c").Samples, notes.ToClip("n").Samples })
        {
            Assert.All(new[] { "C4", "E4", "G5" }, n => Assert.True(Strength(samples, Pitch.Hz(Pitch.Midi(n))) > 0.1f, $"{n} is missing"));
            Assert.True(Strength(samples, Pitch.Hz(Pitch.Midi("D4"))) < 0.02f);
        }
    }

    /// <summary>
    /// At this tempo an eighth lasts 0.25 seconds. Beat 0.5 with swing 0.3 therefore falls at 0.25
    /// + 0.3 * 0.25 = 0.325 seconds.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.5f, 0f, 0.25f)]
    [InlineData(0.5f, 0.3f, 0.25f + 0.3f * 0.25f)] // an off-beat eighth is late by its share of an eighth
    [InlineData(1f, 0.3f, 0.5f)] // beats stay where they are
    [InlineData(0.25f, 0.3f, 0.125f)] // so do sixteenths
    public void Swing_delays_only_the_off_beat_eighths(float beat, float swing, float seconds)
    {
        var score = new Score(new Mixdown(1f, loop: true), Bpm) { Swing = swing };

        Assert.Equal(seconds, score.Seconds(beat), 5);
    }

    /// <summary>
    /// The bar sign in the second lane takes no time. Its two steps repeat over the four beats as
    /// hit, rest, hit, rest, which gives two equal strengths.
    /// </summary>
    [Theory]
    [InlineData("X x o .", new[] { 1f, 0.72f, 0.4f })]
    [InlineData("x|.", new[] { 0.72f, 0.72f })]
    public void Drum_lanes_strike_accents_notes_and_ghosts_and_repeat_to_the_end(string lane, float[] strengths)
    {
        // A beat a step: each kick has died away before the next.
        var mix = new Mixdown(2f, loop: false);
        new Score(mix, Bpm).Drums(DrumKind.Kick, lane, 1f, 0f, 4f);
        var samples = mix.ToClip("drums", 1f).Samples;

        var heard = new List<float>();
        for (var step = 0; step < 4; step++)
        {
            var level = Level(samples, step * 0.5f, step * 0.5f + 0.1f);
            if (level > 0.01f)
            {
                heard.Add(level);
            }
        }
        Assert.Equal(strengths.Length, heard.Count);
        for (var i = 1; i < heard.Count; i++)
        {
            // Hits are compared as ratios to the first, so the kick's own loudness does not
            // matter.
            Assert.Equal(strengths[i] / strengths[0], heard[i] / heard[0], 1);
        }
    }

    [Theory]
    [InlineData("Q")]
    [InlineData("")]
    public void A_lane_with_an_unknown_step_or_no_step_is_refused(string lane)
    {
        var score = new Score(new Mixdown(1f, loop: true), Bpm);

        Assert.Throws<FormatException>(() => score.Drums(DrumKind.Kick, lane, 0.5f, 0f, 2f));
    }

    /// <summary>Amplitude of one frequency over the held part (a single-bin Fourier sum).</summary>
    private static float Strength(float[] samples, float hz)
    {
        // The window runs from 0.05 to 0.4 seconds, inside the half-second clip and clear of the
        // note's start and end. Its 0.35 seconds separate pitches about 3 Hz apart, far finer than
        // the 32 Hz between C4 and D4.
        int from = Rate / 20, to = Rate * 2 / 5;
        double re = 0, im = 0;
        for (var i = from; i < to; i++)
        {
            var angle = 2 * Math.PI * hz * i / Rate;
            re += samples[i] * Math.Cos(angle);
            im += samples[i] * Math.Sin(angle);
        }
        // Doubling and dividing by the sample count gives a pure sine its own amplitude back, so
        // the thresholds read as amplitudes.
        return (float)(2 * Math.Sqrt(re * re + im * im) / (to - from));
    }

    /// <summary>
    /// Highest absolute sample between two times in seconds. The end must not lie beyond the clip,
    /// or the index runs out of range.
    /// </summary>
    private static float Level(float[] samples, float from, float to)
    {
        var peak = 0f;
        for (var i = (int)(from * Rate); i < (int)(to * Rate); i++)
        {
            peak = MathF.Max(peak, MathF.Abs(samples[i]));
        }
        return peak;
    }
}
