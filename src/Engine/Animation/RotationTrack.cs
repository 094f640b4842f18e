using Engine.Mathematics;
using Engine.Scenes;

namespace Engine.Animation;

/// <summary>Turns the local rotation (degrees, counter-clockwise); the values are not wrapped, so 0 to 720 spins twice.</summary>
public sealed class RotationTrack(float from, float to) : AnimationTrack
{
    public float From { get; } = from;

    public float To { get; } = to;

    protected override void Apply(GameObject target, float progress) =>
        target.Transform.LocalRotation = GameMath.LerpUnclamped(From, To, progress);
}
