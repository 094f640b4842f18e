using Engine.Scenes;
using Engine.Sprites;

namespace Game.Ui;

/// <summary>The material of the world sprite on its object: tints the sprite every frame by its <see cref="block"/>.</summary>
public sealed class SpriteMaterial : Component
{
    public readonly MaterialBlock block = new();

    private SpriteRenderer? _renderer;

    /// <summary>Tints a sprite by a block at the sprite's height; the alpha stays the sprite's own (animations fade it).</summary>
    public static void Apply(SpriteRenderer renderer, MaterialBlock block)
    {
        var tint = block.At(renderer.Transform.Position.Y);
        renderer.Color = tint.WithAlpha(renderer.Color.A);
    }

    protected override void Start()
    {
        _renderer = GameObject.GetComponent<SpriteRenderer>();
        Update();
    }

    protected override void Update()
    {
        if (_renderer is not null)
        {
            Apply(_renderer, block);
        }
    }
}
