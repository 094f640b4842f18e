/*
 * Turns eased progress into a frame index and sets that frame on each Image and SpriteRenderer in
 * the target's component list, keeping no playback state between calls.
 */
using Engine.Graphics;
using Engine.Scenes;
using Engine.Sprites;
using Engine.UI;

namespace Engine.Animation;

/// <summary>Flips through sprite frames, each shown for an equal share of the track; the last frame holds at the end.</summary>
public sealed class SpriteFramesTrack : AnimationTrack
{
    private readonly VectorSprite[] _frames;

    public SpriteFramesTrack(params VectorSprite[] frames)
    {
        if (frames.Length == 0)
        {
            throw new ArgumentException("A sprite frames track needs at least one frame.", nameof(frames));
        }
        // The copy keeps later writes to the caller's array out of the track.
        _frames = (VectorSprite[])frames.Clone();
    }

    public IReadOnlyList<VectorSprite> Frames => _frames;

    protected override void Apply(GameObject target, float progress)
    {
        // The cast truncates: with 4 frames, progress 0.5 gives index 2, while 1 gives 4 and is
        // clamped to 3. Eases that pass 1 rely on the same clamp.
        var index = Math.Clamp((int)(progress * _frames.Length), 0, _frames.Length - 1);
        var frame = _frames[index];
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Image image:
                    image.Sprite = frame;
                    break;
                case SpriteRenderer sprite:
                    sprite.Sprite = frame;
                    break;
            }
        }
    }
}
