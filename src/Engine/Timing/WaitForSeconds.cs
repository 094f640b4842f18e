namespace Engine.Timing;

/// <summary>Yielded by a routine to wait for seconds of game (scaled) time; an instance may be reused.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; set; } = seconds;
}
