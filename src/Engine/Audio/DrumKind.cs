namespace Engine.Audio;

/// <summary>The percussion a <see cref="Mixdown"/> can strike.</summary>
public enum DrumKind
{
    Kick,
    Snare,
    ClosedHat,
    OpenHat,
    Shaker,
    Clap,
    /// <summary>A soft brushed swish, for gentle tracks.</summary>
    Brush,
    /// <summary>A high wooden tick.</summary>
    Rim,
}
