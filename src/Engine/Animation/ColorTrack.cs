/*
 * Blends the two colours at the eased progress handed over by the base class's Sample, then writes
 * that one result to each Graphic and SpriteRenderer in the target's component list.
 */
using Engine.Graphics;
using Engine.Mathematics;
using Engine.Scenes;
using Engine.Sprites;
using Engine.UI;

namespace Engine.Animation;

/// <summary>Blends the colour (alpha included) of each of the object's graphics and its sprite renderer.</summary>
public sealed class ColorTrack(Color from, Color to) : AnimationTrack
{
    public Color From { get; } = from;

    public Color To { get; } = to;

    protected override void Apply(GameObject target, float progress)
    {
        var color = new Color(
            Channel(From.R, To.R, progress),
            Channel(From.G, To.G, progress),
            Channel(From.B, To.B, progress),
            Channel(From.A, To.A, progress));
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Graphic graphic:
                    graphic.Color = color;
                    break;
                case SpriteRenderer sprite:
                    sprite.Color = color;
                    break;
            }
        }
    }

    /// <summary>
    /// Clamping follows the blend, so an overshooting ease still shows while in range: 0.2 to 0.8
    /// at progress 1.1 gives 0.86, but 0 to 1 stops at 1.
    /// </summary>
    private static float Channel(float from, float to, float progress) =>
        GameMath.Clamp01(GameMath.LerpUnclamped(from, to, progress));
}
