/*
 * Turns a DrumKind into samples for one hit, using only arithmetic, noise and filters. Mixdown.Hit
 * first asks Length how many samples the hit needs, then hands Render a span of that size. Render
 * tunes the filters, lets one voice method write the raw sound, then scales it by velocity and
 * fades its end. No state outlives a call, so the same kind, seed, velocity, length and sample
 * rate give the same samples.
 */
namespace Engine.Audio;

/// <summary>Percussion from sine sweeps and filtered noise; each hit ends at silence.</summary>
internal static class DrumSynth
{
    // The last few milliseconds of every hit fade to zero, so a hit never ends on a step.
    private const float EndFade = 0.005f;

    /// <summary>
    /// The product is truncated to whole samples: a closed hat at 44100 Hz takes 0.09 * 44100 =
    /// 3969.
    /// </summary>
    public static int Length(DrumKind kind, int sampleRate) => (int)(Seconds(kind) * sampleRate);

    /// <summary>
    /// The span may be Mixdown's reused scratch buffer, still holding an earlier hit, so a voice
    /// has to assign every sample rather than add to it.
    /// </summary>
    public static void Render(DrumKind kind, float velocity, uint seed, Span<float> into, int sampleRate)
    {
        // NoiseSource is a mutable struct, so voices take it by ref to advance this one sequence
        // instead of a copy.
        var noise = new NoiseSource(seed);
        var filter = new StateVariableFilter();
        var second = new StateVariableFilter();
        switch (kind)
        {
            case DrumKind.Kick:
                Kick(into, sampleRate, ref noise);
                break;
            case DrumKind.Snare:
                filter.Tune(1800f, 0.8f, sampleRate);
                Snare(into, sampleRate, ref noise, ref filter);
                break;
            case DrumKind.ClosedHat:
            case DrumKind.OpenHat:
                filter.Tune(7000f, 0.707f, sampleRate);
                Hat(into, sampleRate, kind == DrumKind.ClosedHat ? 0.018f : 0.11f, ref noise, ref filter);
                break;
            case DrumKind.Shaker:
                filter.Tune(6000f, 1.2f, sampleRate);
                Shaker(into, sampleRate, ref noise, ref filter);
                break;
            case DrumKind.Clap:
                filter.Tune(1200f, 1.5f, sampleRate);
                Clap(into, sampleRate, ref noise, ref filter);
                break;
            case DrumKind.Brush:
                filter.Tune(3500f, 0.707f, sampleRate);
                second.Tune(600f, 0.707f, sampleRate);
                Brush(into, sampleRate, ref noise, ref filter, ref second);
                break;
            // Rim shares this arm with any kind not listed above, matching the 0.08 s fallback in
            // Seconds; a new kind needs a case in both.
            default:
                Rim(into, sampleRate, ref noise);
                break;
        }
        // At 44100 Hz the fade is 220 samples: the last is multiplied by 0, the one before by
        // 1/220. A fade of 0 never reaches the division, because fromEnd is not negative.
        var fade = Math.Min(into.Length, (int)(EndFade * sampleRate));
        for (var i = 0; i < into.Length; i++)
        {
            var fromEnd = into.Length - 1 - i;
            var gain = fromEnd < fade ? fromEnd / (float)fade : 1f;
            into[i] *= velocity * gain;
        }
    }

    /// <summary>
    /// Lengths go with the decay times in the voices. A closed hat lasts five of its 0.018 s
    /// decays, leaving under 1% for the end fade to remove; a longer decay needs a longer length
    /// here.
    /// </summary>
    private static float Seconds(DrumKind kind) => kind switch
    {
        DrumKind.Kick => 0.42f,
        DrumKind.Snare => 0.28f,
        DrumKind.ClosedHat => 0.09f,
        DrumKind.OpenHat => 0.4f,
        DrumKind.Shaker => 0.12f,
        DrumKind.Clap => 0.3f,
        DrumKind.Brush => 0.35f,
        _ => 0.08f,
    };

    private static void Kick(Span<float> into, int rate, ref NoiseSource noise)
    {
        var phase = 0.0;
        for (var i = 0; i < into.Length; i++)
        {
            var t = i / (float)rate;
            var hz = 45f + 95f * MathF.Exp(-t / 0.035f);
            // The pitch falls from 140 Hz towards 45 Hz (about 80 Hz after 35 ms), so phase is
            // summed sample by sample; multiplying the current hz by t would give the wrong sweep.
            phase += hz / rate;
            var body = MathF.Sin((float)(2 * Math.PI * phase)) * MathF.Exp(-t / 0.16f) * MathF.Min(1f, t / 0.002f);
            var click = noise.Next() * MathF.Exp(-t / 0.003f) * MathF.Min(1f, t / 0.0003f) * 0.2f;
            into[i] = 0.9f * body + click;
        }
    }

    private static void Snare(Span<float> into, int rate, ref NoiseSource noise, ref StateVariableFilter band)
    {
        for (var i = 0; i < into.Length; i++)
        {
            var t = i / (float)rate;
            // Both pitches are fixed, so the phase can come straight from t, unlike the kick's.
            var tone = 0.5f * MathF.Sin(2f * MathF.PI * 190f * t) * MathF.Exp(-t / 0.045f)
                + 0.25f * MathF.Sin(2f * MathF.PI * 330f * t) * MathF.Exp(-t / 0.03f);
            band.Step(noise.Next());
            var rattle = (band.Band + 0.3f * band.High) * MathF.Exp(-t / 0.075f);
            into[i] = (0.6f * tone + 0.9f * rattle) * MathF.Min(1f, t / 0.001f);
        }
    }

    private static void Hat(Span<float> into, int rate, float decay, ref NoiseSource noise, ref StateVariableFilter high)
    {
        for (var i = 0; i < into.Length; i++)
        {
            var t = i / (float)rate;
            high.Step(noise.Next());
            into[i] = 0.5f * high.High * MathF.Exp(-t / decay) * MathF.Min(1f, t / 0.0005f);
        }
    }

    private static void Shaker(Span<float> into, int rate, ref NoiseSource noise, ref StateVariableFilter band)
    {
        const float rise = 0.008f;
        for (var i = 0; i < into.Length; i++)
        {
            var t = i / (float)rate;
            band.Step(noise.Next());
            // Both branches give 1 at t = rise, so the swell meets the decay without a jump.
            var gain = t < rise ? t / rise : MathF.Exp(-(t - rise) / 0.035f);
            into[i] = 0.6f * band.Band * gain;
        }
    }

    private static void Clap(Span<float> into, int rate, ref NoiseSource noise, ref StateVariableFilter band)
    {
        for (var i = 0; i < into.Length; i++)
        {
            var t = i / (float)rate;
            band.Step(noise.Next());
            // Three bursts 11 ms apart lead into a longer tail from 30 ms. The gains add up, so
            // one burst still sounds under the next: the first is at exp(-11/6), about 0.16, when
            // the second begins.
            var gain = Burst(t, 0f) + Burst(t, 0.011f) + Burst(t, 0.022f) + (t > 0.03f ? 0.6f * MathF.Exp(-(t - 0.03f) / 0.09f) : 0f);
            into[i] = 0.7f * band.Band * gain;
        }
    }

    /// <summary>
    /// Before its start a burst must be silent, as the exponential would otherwise exceed 1 there.
    /// The 0.5 ms ramp then lets it begin from zero.
    /// </summary>
    private static float Burst(float t, float at) => t < at ? 0f : MathF.Exp(-(t - at) / 0.006f) * MathF.Min(1f, (t - at) / 0.0005f);

    private static void Brush(Span<float> into, int rate, ref NoiseSource noise, ref StateVariableFilter low, ref StateVariableFilter high)
    {
        const float rise = 0.03f;
        for (var i = 0; i < into.Length; i++)
        {
            var t = i / (float)rate;
            low.Step(noise.Next());
            // Chaining the filters keeps roughly the range between 600 and 3500 Hz: the first
            // one's low output feeds the second, whose high output is used.
            high.Step(low.Low);
            var gain = t < rise ? t / rise : MathF.Exp(-(t - rise) / 0.12f);
            into[i] = 0.5f * high.High * gain;
        }
    }

    private static void Rim(Span<float> into, int rate, ref NoiseSource noise)
    {
        for (var i = 0; i < into.Length; i++)
        {
            var t = i / (float)rate;
            var tone = MathF.Sin(2f * MathF.PI * 1700f * t) * MathF.Exp(-t / 0.012f) + 0.5f * MathF.Sin(2f * MathF.PI * 900f * t) * MathF.Exp(-t / 0.02f);
            into[i] = (0.5f * tone + 0.15f * noise.Next() * MathF.Exp(-t / 0.002f)) * MathF.Min(1f, t / 0.0005f);
        }
    }
}
