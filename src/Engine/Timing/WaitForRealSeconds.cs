namespace Engine.Timing;

/// <summary>Yielded by a routine to wait for seconds of real (unscaled) time; an instance may be reused.</summary>
public sealed class WaitForRealSeconds(float seconds)
{
    public float Seconds { get; set; } = seconds;
}
