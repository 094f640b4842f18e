/*
 * Checks the mixer that turns notes and drum hits into a clip, either as a loop or as a one-shot.
 * A test adds sounds at times in seconds, renders with ToClip and measures the samples: Peak shows
 * whether a stretch sounds, Cycles gives its pitch. Several tests render two mixes that differ in
 * one setting, so a difference in the result can be put down to it. Drum sounds are also rendered
 * directly through DrumSynth.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public class MixdownTests
{
    private const int Rate = AudioClip.DefaultSampleRate;

    /// <summary>
    /// Full sustain with no decay keeps a held note at a steady level, and the 0.2 s release gives
    /// it a tail of known length. Tests change single properties using with.
    /// </summary>
    private static readonly Instrument s_tone = new() { Envelope = new Adsr(0.005f, 0f, 1f, 0.2f), Gain = 1f };

    [Fact]
    public void A_loop_carries_what_rings_past_its_end_round_to_its_start_and_a_one_shot_cuts_it()
    {
        var loop = new Mixdown(1f, loop: true);
        var once = new Mixdown(1f, loop: false);
        foreach (var mix in new[] { loop, once })
        {
            // The note is held from 0.9 to 1.1 s and released until 1.3 s, so 0.3 s of it lies
            // past the one-second end.
            mix.Note(s_tone, 0.9f, 440f, 0.2f);
        }

        var looped = loop.ToClip("l").Samples;
        var cut = once.ToClip("o").Samples;

        Assert.True(Peak(looped, 0, Rate / 10) > 0.5f, "nothing wrapped to the start");
        Assert.True(Peak(cut, 0, Rate / 10) < 1e-6f, "a one-shot starts with what rings past its end");
        // The note is still held at the cut, so the one-shot has to be brought down to silence
        // before its last sample.
        Assert.True(MathF.Abs(cut[^1]) < 1e-3f, "a one-shot does not end at silence");
        // The wrapped tail is added onto the start and does not lengthen the loop.
        Assert.Equal(Rate, looped.Length);
    }

    [Fact]
    public void The_loop_point_is_seamless_for_a_tone_held_across_it()
    {
        var mix = new Mixdown(0.5f, loop: true);
        // Held from 0.25 to 0.65 s in a 0.5 s loop, the note crosses the loop point at full level.
        mix.Note(s_tone, 0.25f, 440f, 0.4f);
        var samples = mix.ToClip("l").Samples;

        var seam = MathF.Abs(samples[0] - samples[^1]);
        var largestStep = 0f;
        for (var i = 1; i < samples.Length; i++)
        {
            largestStep = MathF.Max(largestStep, MathF.Abs(samples[i] - samples[i - 1]));
        }
        // When the loop repeats, the last sample is followed by the first. That step must be no
        // larger than those inside the tone, or it would be heard as a click.
        Assert.True(seam <= largestStep, $"the seam jumps {seam}, the tone never more than {largestStep}");
    }

    [Fact]
    public void A_loops_room_and_echo_answer_wrap_round_as_well()
    {
        var dry = new Mixdown(1f, loop: true);
        var wet = new Mixdown(1f, loop: true) { RoomLevel = 0.5f, EchoDelay = 0.2f, EchoLevel = 0.5f };
        // Both mixes get the same sending note, so the room and echo settings are the one
        // difference between them.
        var sending = s_tone with { Send = 1f };
        foreach (var mix in new[] { dry, wet })
        {
            mix.Note(sending, 0.5f, 440f, 0.1f);
        }

        // The note and its release are over by 0.85 s; what sounds from there to the top of the next lap is the effects'.
        Assert.True(Peak(dry.ToClip("d").Samples, (int)(0.9f * Rate), Rate / 10) < 1e-4f);
        Assert.True(Peak(wet.ToClip("w").Samples, (int)(0.9f * Rate), Rate / 10) > 0.01f);
        // The note starts at 0.5 s, so sound in the first tenth must have wrapped round from the
        // end.
        Assert.True(Peak(wet.ToClip("w").Samples, 0, Rate / 10) > 0.01f);
    }

    [Theory]
    [InlineData(0.8f)]
    [InlineData(0.3f)]
    public void The_loudest_sample_is_scaled_to_the_peak_asked_for(float peak)
    {
        // Three sounds start together, so their raw sum has no reason to match the peak asked for.
        // The two rows ask for different peaks of the same material.
        var mix = new Mixdown(0.5f, loop: false);
        mix.Note(s_tone, 0f, 220f, 0.3f);
        mix.Note(s_tone, 0f, 330f, 0.3f);
        mix.Hit(DrumKind.Kick, 0f);

        Assert.Equal(peak, Peak(mix.ToClip("p", peak).Samples, 0, (int)(0.5f * Rate)), 4);
    }

    [Fact]
    public void The_same_notes_and_hits_give_the_same_samples()
    {
        // A fresh mix on each call, combining a filter, the room and two drums, so state kept
        // between renders or an unseeded random source would show.
        static AudioClip Build()
        {
            var mix = new Mixdown(0.6f, loop: true) { RoomLevel = 0.3f };
            mix.Note(s_tone with { Waveform = Waveform.Saw, Cutoff = 800f }, 0.1f, 110f, 0.2f);
            mix.Hit(DrumKind.Snare, 0.2f);
            mix.Hit(DrumKind.ClosedHat, 0.4f);
            return mix.ToClip("same");
        }

        Assert.Equal(Build().Samples, Build().Samples);
    }

    /// <summary>
    /// In order: a zero and an infinite length, a zero frequency, a negative hold, a NaN start and
    /// an empty clip name. Each action builds its own mix, so no case affects another.
    /// </summary>
    public static TheoryData<Action> Refused() => new()
    {
        () => _ = new Mixdown(0f, loop: true),
        () => _ = new Mixdown(float.PositiveInfinity, loop: true),
        () => new Mixdown(1f, loop: true).Note(s_tone, 0f, 0f, 0.1f),
        () => new Mixdown(1f, loop: true).Note(s_tone, 0f, 440f, -1f),
        () => new Mixdown(1f, loop: true).Note(s_tone, float.NaN, 440f, 0.1f),
        () => new Mixdown(1f, loop: true).ToClip(""),
    };

    /// <summary>
    /// ThrowsAny also accepts subclasses, such as ArgumentOutOfRangeException.
    /// </summary>
    [Theory]
    [MemberData(nameof(Refused))]
    public void Impossible_notes_and_mixes_are_refused(Action act) => Assert.ThrowsAny<ArgumentException>(act);

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Saw)]
    public void A_note_sounds_at_its_pitch_whatever_its_waveform(Waveform waveform)
    {
        var mix = new Mixdown(1f, loop: false);
        mix.Note(s_tone with { Waveform = waveform }, 0f, 220f, 0.9f);

        // Cycles in half a second, doubled, give hertz in steps of two, so the range allows two
        // cycles either way. The first tenth is skipped to stay clear of the attack.
        Assert.InRange(Cycles(mix.ToClip("n").Samples, Rate / 10, Rate / 2) * 2, 216, 224);
    }

    [Fact]
    public void A_pitch_bend_slides_into_the_note_and_vibrato_wobbles_round_it()
    {
        var bend = new Mixdown(1f, loop: false);
        bend.Note(s_tone with { PitchBend = -12f, PitchBendTime = 0.2f }, 0f, 440f, 0.9f);
        var bent = bend.ToClip("b").Samples;
        // A bend of -12 starts an octave low, at 220 Hz, and rises to 440 over 0.2 s. The first
        // twentieth of a second therefore averages well below 440.
        Assert.InRange(Cycles(bent, 0, Rate / 20) * 20, 200, 330);
        // Measured from 0.7 s, long after the slide is over.
        Assert.InRange(Cycles(bent, Rate * 7 / 10, Rate / 10) * 10, 430, 450);

        var wobble = new Mixdown(1f, loop: false);
        wobble.Note(s_tone with { Vibrato = 1f, VibratoRate = 5f, VibratoDelay = 0.01f }, 0f, 440f, 0.9f);
        // The 0.8 s window holds four whole wobbles at 5 per second, so rises and falls cancel and
        // the average stays near 440.
        Assert.InRange(Cycles(wobble.ToClip("v").Samples, Rate / 10, Rate * 4 / 5) / 0.8f, 425, 455);
    }

    [Fact]
    public void A_low_pass_takes_the_edge_off_a_saw()
    {
        // How fast the wave moves for its size: high harmonics move it fast.
        static float Edge(Instrument instrument)
        {
            var mix = new Mixdown(0.5f, loop: false);
            mix.Note(instrument, 0f, 110f, 0.4f);
            var samples = mix.ToClip("e").Samples;
            // Doubles, since thousands of small squares are summed.
            double level = 0, change = 0;
            for (var i = 1; i < samples.Length; i++)
            {
                level += samples[i] * samples[i];
                change += (samples[i] - samples[i - 1]) * (samples[i] - samples[i - 1]);
            }
            // Dividing by the level makes the measure independent of loudness, which matters
            // because ToClip scales both versions to the same peak.
            return (float)Math.Sqrt(change / level);
        }

        var saw = s_tone with { Waveform = Waveform.Saw };
        Assert.True(Edge(saw with { Cutoff = 300f }) < Edge(saw) * 0.5f);
    }

    [Theory]
    [InlineData(DrumKind.Kick)]
    [InlineData(DrumKind.Snare)]
    [InlineData(DrumKind.ClosedHat)]
    [InlineData(DrumKind.OpenHat)]
    [InlineData(DrumKind.Shaker)]
    [InlineData(DrumKind.Clap)]
    [InlineData(DrumKind.Brush)]
    [InlineData(DrumKind.Rim)]
    public void Every_drum_is_a_short_hit_that_starts_and_ends_at_silence(DrumKind drum)
    {
        var length = DrumSynth.Length(drum, Rate);
        // Render fills a buffer supplied by the caller, so the array is sized from Length at the
        // same sample rate.
        var hit = new float[length];
        DrumSynth.Render(drum, 1f, 7, hit, Rate);

        // Between 50 ms and half a second.
        Assert.InRange(length, Rate / 20, Rate / 2);
        // The start is given more room than the end, because a drum may already be moving at its
        // first sample.
        Assert.True(MathF.Abs(hit[0]) < 0.05f && MathF.Abs(hit[^1]) < 1e-3f, $"starts at {hit[0]}, ends at {hit[^1]}");
        Assert.InRange(Peak(hit, 0, length), 0.05f, 1f);
    }

    private static float Peak(float[] samples, int start, int count)
    {
        var peak = 0f;
        // The window is cut at the end of the array, so a count reaching past it is allowed.
        for (var i = start; i < Math.Min(samples.Length, start + count); i++)
        {
            peak = MathF.Max(peak, MathF.Abs(samples[i]));
        }
        return peak;
    }

    /// <summary>
    /// Unlike Peak, this does not shorten the window, so start plus count must fit inside the
    /// samples.
    /// </summary>
    private static int Cycles(float[] samples, int start, int count)
    {
        var rising = 0;
        for (var i = start + 1; i < start + count; i++)
        {
            if (samples[i - 1] < 0f && samples[i] >= 0f)
            {
                rising++;
            }
        }
        return rising;
    }
}
