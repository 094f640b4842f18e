/*
 * Computes the samples of one note, from key down to the end of its release. Mixdown.Note sizes
 * the buffer with Length, calls Render once and reuses the result for equal arguments, so the
 * output must depend on nothing else. For each sample, Render bends the pitch, runs the
 * oscillators, filters the sum and applies the envelope.
 */
namespace Engine.Audio;

/// <summary>Renders one note of an <see cref="Instrument"/>.</summary>
internal static class NoteSynth
{
    // Coefficients of a moving filter are recomputed this often (in samples), not on every one.
    private const int FilterRetune = 16;

    /// <summary>Samples from the note's start until its release has faded out.</summary>
    public static int Length(Instrument instrument, float held, int sampleRate) =>
        Math.Max(1, (int)MathF.Ceiling(instrument.Envelope.Length(held) * sampleRate));

    public static void Render(Instrument instrument, float frequency, float held, float velocity, Span<float> into, int sampleRate)
    {
        var envelope = instrument.Envelope;
        var level = instrument.Gain * velocity;
        // Cents become a frequency ratio: 1200 gives 2, -1200 gives 0.5. A real ratio is above 0,
        // which leaves 0 free to mean no twin.
        var twin = instrument.Detune != 0f ? MathF.Pow(2f, instrument.Detune / 1200f) : 0f;
        var fm = instrument.FmRatio > 0f && instrument.FmIndex > 0f;
        var filtered = instrument.Cutoff > 0f;
        var filter = new StateVariableFilter();
        double phase = 0, twinPhase = 0.25, modPhase = 0;
        for (var i = 0; i < into.Length; i++)
        {
            var t = i / (float)sampleRate;
            var gain = envelope.Gain(t, held);
            var hz = frequency;
            if (instrument.PitchBend != 0f)
            {
                // A bend of -12 starts an octave low and is about 4.4 semitones low after one
                // PitchBendTime. The floor avoids 0/0 at t = 0 when that time is zero.
                hz *= MathF.Pow(2f, instrument.PitchBend * MathF.Exp(-t / MathF.Max(1e-4f, instrument.PitchBendTime)) / 12f);
            }
            if (instrument.Vibrato > 0f)
            {
                var depth = instrument.Vibrato * MathF.Min(1f, t / MathF.Max(1e-3f, instrument.VibratoDelay));
                hz *= MathF.Pow(2f, depth * MathF.Sin(2f * MathF.PI * instrument.VibratoRate * t) / 12f);
            }
            var step = hz / (double)sampleRate;
            float sample;
            if (fm)
            {
                var index = instrument.FmDecay > 0f ? instrument.FmIndex * MathF.Exp(-t / instrument.FmDecay) : instrument.FmIndex;
                sample = MathF.Sin((float)(2 * Math.PI * phase) + index * MathF.Sin((float)(2 * Math.PI * modPhase)));
                modPhase = Wrap(modPhase + step * instrument.FmRatio);
            }
            else
            {
                sample = Oscillator.Sample(instrument.Waveform, phase, step);
            }
            if (twin > 0f)
            {
                // The twin plays the plain Waveform, even beside an FM pair; halving the sum keeps
                // the level in range.
                sample = 0.5f * (sample + Oscillator.Sample(instrument.Waveform, twinPhase, step * twin));
                twinPhase = Wrap(twinPhase + step * twin);
            }
            phase = Wrap(phase + step);
            if (filtered)
            {
                // Index 0 passes this test, so the filter is tuned before its first Step.
                if (i % FilterRetune == 0)
                {
                    filter.Tune(instrument.Cutoff + instrument.CutoffEnvelope * gain, instrument.Resonance, sampleRate);
                }
                filter.Step(sample);
                sample = filter.Low;
            }
            into[i] = sample * gain * level;
        }
    }

    /// <summary>
    /// Keeps phases within the single period Oscillator.Sample expects, for example 1.25 to 0.25.
    /// </summary>
    private static double Wrap(double phase) => phase - Math.Floor(phase);
}
