using Engine.Graphics;
using Engine.Scenes;
using Engine.Sprites;

namespace Game.Events;

/// <summary>The television screen's light: it flickers every frame and drifts to a new tint now and then.</summary>
public sealed class TvLightChanger : Component
{
    public SpriteRenderer? sprite;
    public bool islighting;

    /// <summary>Seconds since the last colour change.</summary>
    public float buf;

    /// <summary>Seconds until the next colour change.</summary>
    public float change = 2f;

    public Color c = new(1f, 1f, 1f, 1f);

    public void startLight() => islighting = true;

    protected override void Start() => sprite = GetComponent<SpriteRenderer>();

    protected override void Update()
    {
        if (!islighting)
        {
            return;
        }
        var dt = Time.DeltaTime;
        buf += dt;
        c = c with { A = MathF.Sin(dt * 1440f) * 0.1f + 0.9f };
        if (buf > change)
        {
            buf = 0f;
            var random = Host.Random;
            var v = random.Value();
            var t = 1f + 0.5f * v;
            change = t * t * t - 0.8f;
            c = new Color(random.Range(0.7f, 1f), random.Range(0.7f, 1f), random.Range(0.7f, 1f), c.A);
        }
        if (sprite is not null)
        {
            sprite.Color = c;
        }
    }
}
