using Engine.Mathematics;
using Engine.Scenes;
using Engine.Sprites;
using Engine.UI;

namespace Engine.Animation;

/// <summary>
/// Fades an object: its canvas group when it has one (so the whole subtree fades), otherwise the colour alpha of
/// each of its graphics and its sprite renderer.
/// </summary>
public sealed class AlphaTrack(float from, float to) : AnimationTrack
{
    public float From { get; } = from;

    public float To { get; } = to;

    protected override void Apply(GameObject target, float progress)
    {
        var alpha = GameMath.Clamp01(GameMath.LerpUnclamped(From, To, progress));
        var group = target.GetComponent<CanvasGroup>();
        if (group is not null)
        {
            group.Alpha = alpha;
            return;
        }
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Graphic graphic:
                    graphic.Color = graphic.Color.WithAlpha(alpha);
                    break;
                case SpriteRenderer sprite:
                    sprite.Color = sprite.Color.WithAlpha(alpha);
                    break;
            }
        }
    }
}
