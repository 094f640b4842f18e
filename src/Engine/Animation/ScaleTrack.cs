/*
 * Blends two scales at the eased progress from the base class and writes the result to the rect
 * transform if there is one, otherwise to the plain transform.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Scenes;

namespace Engine.Animation;

/// <summary>Scales an interface object's rect transform, else its local scale.</summary>
public sealed class ScaleTrack(Vector2 from, Vector2 to) : AnimationTrack
{
    public ScaleTrack(float from, float to)
        : this(new Vector2(from), new Vector2(to))
    {
    }

    public Vector2 From { get; } = from;

    public Vector2 To { get; } = to;

    protected override void Apply(GameObject target, float progress)
    {
        // Left unclamped so overshooting eases show: 0 to 1 at progress 1.1 gives 1.1.
        var scale = GameMath.LerpUnclamped(From, To, progress);
        if (target.RectTransform is { } rect)
        {
            rect.Scale = scale;
        }
        else
        {
            target.Transform.LocalScale = scale;
        }
    }
}
