namespace Engine.Audio;

/// <summary>
/// The loudness of a note over time: a rise over <see cref="Attack"/>, a fall over <see cref="Decay"/> to the
/// <see cref="Sustain"/> level held while the key is down, then a fall to silence over <see cref="Release"/>.
/// Times in seconds; a sustain of 0 makes a pluck that dies away by itself.
/// </summary>
public readonly record struct Adsr(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>The gain at <paramref name="t"/> seconds into a note held for <paramref name="held"/> seconds.</summary>
    public float Gain(float t, float held)
    {
        if (t < 0f)
        {
            return 0f;
        }
        if (t < held)
        {
            return Holding(t);
        }
        var after = t - held;
        if (after >= Release)
        {
            return 0f;
        }
        // A squared fall ends exactly at zero without the corner a straight line leaves.
        var left = 1f - after / Release;
        return Holding(held) * left * left;
    }

    /// <summary>Seconds from the start until a note held this long has faded out.</summary>
    public float Length(float held) => MathF.Max(0f, held) + MathF.Max(0f, Release);

    private float Holding(float t)
    {
        if (t < Attack)
        {
            return t / Attack;
        }
        var sustain = Math.Clamp(Sustain, 0f, 1f);
        if (!(Decay > 0f))
        {
            return sustain;
        }
        var into = (t - Attack) / Decay;
        if (into >= 1f)
        {
            return sustain;
        }
        var left = 1f - into;
        return sustain + (1f - sustain) * left * left;
    }
}
