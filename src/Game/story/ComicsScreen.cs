using Engine.Scenes;
using Engine.UI;

namespace Game.Story;

/// <summary>One page of a comic: its frames appear at their timers once the page starts, then the tap prompt.</summary>
public sealed class ComicsScreen : Component
{
    public GameObject[] frames = [];

    /// <summary>Seconds after the page starts at which each frame appears.</summary>
    public float[] timers = [];

    /// <summary>Seconds after which the tap prompt appears.</summary>
    public float showTap;

    public bool isStart;
    public bool[] activated = [];
    public float time;

    /// <summary>Brings the next unseen frame forward: it appears on the next frame.</summary>
    public void push()
    {
        for (var i = 0; i < frames.Length; i++)
        {
            if (!activated[i] && timers[i] >= time)
            {
                time = timers[i];
                return;
            }
        }
    }

    public void setFrames(bool on)
    {
        var alpha = on ? 1f : 0f;
        for (var i = 0; i < frames.Length; i++)
        {
            SetAlpha(frames[i], alpha);
            frames[i].SetActive(on);
        }
    }

    protected override void Awake() => activated = new bool[frames.Length];

    protected override void Update()
    {
        if (!isStart)
        {
            return;
        }
        time += Time.DeltaTime;
        for (var i = 0; i < frames.Length; i++)
        {
            if (!activated[i] && timers[i] < time)
            {
                activated[i] = true;
                frames[i].SetActive(true);
            }
        }
        if (time > showTap)
        {
            ComicsManager.Instance?.showTap();
            isStart = false;
        }
    }

    private static void SetAlpha(GameObject node, float alpha)
    {
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Image image)
            {
                image.Color = image.Color.WithAlpha(alpha);
            }
        }
        for (var i = 0; i < node.Children.Count; i++)
        {
            SetAlpha(node.Children[i], alpha);
        }
    }
}
