using System.Numerics;
using Engine.Animation;
using Engine.Scenes;
using Engine.Sprites;

namespace Game.Shop;

/// <summary>
/// The world camera's stagger after a time warp: it zooms in a little and sways about its rest, then settles. The
/// zoom always exceeds the sway, so no edge of the world comes into view.
/// </summary>
public sealed class DrunkTrack(Vector2 rest, float width) : AnimationTrack
{
    /// <summary>Share of the width zoomed in at the height of the stagger.</summary>
    public const float Zoom = 0.08f;

    /// <summary>World units of sway at the height of the stagger.</summary>
    public const float Sway = 0.3f;

    public const float Swings = 3f;

    protected override void Apply(GameObject target, float progress)
    {
        var envelope = MathF.Sin(MathF.PI * Math.Clamp(progress, 0f, 1f));
        var phase = progress * Swings * 2f * MathF.PI;
        target.Transform.LocalPosition = rest + new Vector2(MathF.Sin(phase), 0.35f * MathF.Sin(2f * phase)) * (Sway * envelope);
        if (target.GetComponent<Camera2D>() is { } camera)
        {
            camera.Width = width * (1f - Zoom * envelope);
        }
    }
}
