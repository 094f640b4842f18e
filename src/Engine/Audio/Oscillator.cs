namespace Engine.Audio;

/// <summary>Band-limited waveforms: the square and saw have their jumps smoothed (PolyBLEP) so high notes do not alias.</summary>
internal static class Oscillator
{
    /// <param name="phase">Position in the period, 0 to 1.</param>
    /// <param name="step">Phase advance per sample (frequency over sample rate).</param>
    public static float Sample(Waveform waveform, double phase, double step) => waveform switch
    {
        Waveform.Square => (float)((phase < 0.5 ? 1.0 : -1.0) + Blep(phase, step) - Blep(Wrap(phase + 0.5), step)),
        Waveform.Saw => (float)(2.0 * phase - 1.0 - Blep(phase, step)),
        Waveform.Triangle => (float)(phase < 0.5 ? 4.0 * phase - 1.0 : 3.0 - 4.0 * phase),
        _ => MathF.Sin((float)(2 * Math.PI * phase)),
    };

    private static double Blep(double t, double dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1.0;
        }
        if (t > 1.0 - dt)
        {
            t = (t - 1.0) / dt;
            return t * t + t + t + 1.0;
        }
        return 0.0;
    }

    private static double Wrap(double phase) => phase - Math.Floor(phase);
}
