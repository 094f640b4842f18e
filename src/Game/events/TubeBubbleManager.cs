using System.Numerics;
using Engine.Graphics;
using Engine.Scenes;
using Engine.UI;

namespace Game.Events;

/// <summary>Sends bubbles up the tube from random points of an ellipse at its bottom, some behind the helix and some in front.</summary>
public sealed class TubeBubbleManager : Component
{
    /// <summary>Seconds until the next bubble.</summary>
    public float buf;

    /// <summary>Longest wait between two bubbles.</summary>
    public float maxInterval = 0.35f;

    /// <summary>Half axes of the ellipse bubbles start in, in design units.</summary>
    public float elipseA = 38f;
    public float elipseB = 12f;

    /// <summary>The bubble's picture and its size at scale 1.</summary>
    public VectorSprite? bubble;
    public float bubbleSize = 30f;

    /// <summary>Where bubbles of the far half and of the near half go; both at the ellipse's centre.</summary>
    public GameObject? bubblesBack;
    public GameObject? bubblesFront;

    /// <summary>Bubbles made at first activation: more than ever rise at once, so the pool stops growing.</summary>
    public int prewarm = 48;

    public readonly List<TubeBubble> pool = new();

    protected override void Start()
    {
        if (bubblesBack is null || bubblesFront is null)
        {
            return;
        }
        for (var i = pool.Count; i < prewarm; i++)
        {
            create();
        }
        // Each layer once holds the whole pool, so moving bubbles between the two never has to grow a list.
        for (var i = 0; i < pool.Count; i++)
        {
            pool[i].GameObject.SetParent(bubblesFront);
        }
    }

    protected override void Update()
    {
        buf -= Time.DeltaTime;
        if (buf > 0f)
        {
            return;
        }
        buf = Host.Random.Range(0f, maxInterval);
        sendBubble();
    }

    private void sendBubble()
    {
        if (bubblesBack is null || bubblesFront is null)
        {
            return;
        }
        TubeBubble? free = null;
        for (var i = 0; i < pool.Count; i++)
        {
            if (!pool[i].isRising)
            {
                free = pool[i];
                break;
            }
        }
        free ??= create();
        var random = Host.Random;
        var a = MathF.Cos(random.Range(0f, MathF.PI / 2f));
        var x = (1f - a) * (random.Value() < 0.5f ? -1f : 1f);
        var y = random.Range(0f, MathF.Sqrt(MathF.Max(0f, 1f - x * x))) * (random.Value() < 0.5f ? -1f : 1f);
        var p = new Vector2(x * elipseA, y * elipseB);
        free.GameObject.SetParent(p.Y > 0f ? bubblesBack : bubblesFront);
        free.send(p);
    }

    private TubeBubble create()
    {
        var go = bubblesBack!.CreateChild("Bubble");
        var rect = go.RectTransform!;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(bubbleSize, bubbleSize);
        var image = go.AddComponent<Image>();
        image.Sprite = bubble;
        image.RaycastTarget = false;
        var created = go.AddComponent<TubeBubble>();
        pool.Add(created);
        return created;
    }
}
