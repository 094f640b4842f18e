using System.Numerics;
using Engine.Scenes;

namespace Game.Events;

/// <summary>A decorative bubble in the tube: it swells from nothing, rises faster as it grows, and waits at the top.</summary>
public sealed class TubeBubble : Component
{
    public float minSize = 0.4f;
    public float maxSize = 0.8f;

    /// <summary>Scale gained per second while growing.</summary>
    public float growSpeed = 1.5f;

    /// <summary>Rise in design units per second at full size.</summary>
    public float maxSpeed = 40f;

    /// <summary>Height above its start at which the bubble stops.</summary>
    public float yFinish = 166f;

    public bool isRising;

    /// <summary>Where the bubble is, in design units with y up, from the bubbles' origin.</summary>
    public Vector2 position;

    public float scale;
    public float size;

    /// <summary>Starts at <paramref name="p"/> from nothing, toward a size drawn between the bounds.</summary>
    public void send(Vector2 p)
    {
        position = p;
        scale = 0f;
        size = Host.Random.Range(minSize, maxSize);
        isRising = true;
        GameObject.SetActive(true);
        apply();
    }

    /// <remarks>A bubble made ahead of need hides once it has started, so sending it later starts nothing new.</remarks>
    protected override void Start()
    {
        if (!isRising)
        {
            GameObject.SetActive(false);
        }
    }

    protected override void Update()
    {
        if (!isRising)
        {
            return;
        }
        var dt = Time.DeltaTime;
        var a = size > 0f ? scale / size : 1f;
        if (a < 1f)
        {
            scale += growSpeed * dt;
        }
        position.Y += a * maxSpeed * dt;
        if (position.Y > yFinish)
        {
            isRising = false;
            GameObject.SetActive(false);
            return;
        }
        apply();
    }

    private void apply()
    {
        if (RectTransform is { } rect)
        {
            rect.AnchoredPosition = new Vector2(position.X, -position.Y);
            rect.Scale = new Vector2(scale, scale);
        }
    }
}
