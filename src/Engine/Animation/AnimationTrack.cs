using Engine.Mathematics;
using Engine.Scenes;

namespace Engine.Animation;

/// <summary>One animated property of a clip: a tween from a start to an end value over part or all of the clip.</summary>
public abstract class AnimationTrack
{
    /// <summary>Slash-separated path of a descendant to animate instead of the animator's own object.</summary>
    public string? Path { get; init; }

    public Ease Ease { get; init; }

    /// <summary>Seconds into the clip where the track begins; before that it holds its start value.</summary>
    public float StartTime { get; init; }

    /// <summary>Seconds the track runs; null runs it to the end of the clip.</summary>
    public float? Duration { get; init; }

    internal void Sample(GameObject target, float clipTime, float clipDuration)
    {
        var length = Duration ?? clipDuration - StartTime;
        var progress = length > 0f
            ? GameMath.Clamp01((clipTime - StartTime) / length)
            : clipTime >= StartTime ? 1f : 0f;
        Apply(target, EaseCurves.Evaluate(Ease, progress));
    }

    /// <summary>Writes the value at an eased progress (which may leave [0, 1] for overshooting eases).</summary>
    protected abstract void Apply(GameObject target, float progress);
}
