using System.Numerics;
using Engine.Mathematics;
using Engine.Scenes;

namespace Engine.Animation;

/// <summary>Moves the anchored position of an interface object (canvas units, y down), else the local position (world units, y up).</summary>
public sealed class MoveTrack(Vector2 from, Vector2 to) : AnimationTrack
{
    public Vector2 From { get; } = from;

    public Vector2 To { get; } = to;

    protected override void Apply(GameObject target, float progress)
    {
        var position = GameMath.LerpUnclamped(From, To, progress);
        if (target.RectTransform is { } rect)
        {
            rect.AnchoredPosition = position;
        }
        else
        {
            target.Transform.LocalPosition = position;
        }
    }
}
