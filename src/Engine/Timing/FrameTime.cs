namespace Engine.Timing;

/// <summary>The host's clock of frames: scaled and unscaled frame time, totals and the frame count.</summary>
public sealed class FrameTime
{
    /// <summary>Longest frame time handed to the game; a stall longer than this is not replayed.</summary>
    public const float MaximumDeltaTime = 1f / 3f;

    /// <summary>Seconds of game time of this frame (scaled by <see cref="TimeScale"/>).</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Seconds of real time of this frame.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game seconds since the host started.</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since the host started.</summary>
    public double UnscaledTime { get; private set; }

    public long FrameCount { get; private set; }

    public float TimeScale { get; set; } = 1f;

    internal void Advance(float unscaledSeconds)
    {
        // A NaN from a broken timer would stick in every total for good.
        var dt = float.IsNaN(unscaledSeconds) ? 0f : Math.Clamp(unscaledSeconds, 0f, MaximumDeltaTime);
        UnscaledDeltaTime = dt;
        DeltaTime = dt * TimeScale;
        Time += DeltaTime;
        UnscaledTime += dt;
        FrameCount++;
    }
}
