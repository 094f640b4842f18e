using System.Numerics;
using Engine.Graphics;
using Engine.Scenes;
using Engine.UI;

namespace Engine.Sprites;

/// <summary>The orthographic world camera: a fixed width in world units across the whole canvas, y up.</summary>
public sealed class Camera2D : Component
{
    public const float DefaultWidth = 11.25f;

    public float Width { get; set; } = DefaultWidth;

    /// <summary>Colour behind the world, filling the canvas before any sprite.</summary>
    public Color Background { get; set; } = new(0.1f, 0.12f, 0.2f);

    public float PixelsPerUnit => Canvas.ReferenceWidth / Width;

    public Vector2 WorldToCanvas(Vector2 world)
    {
        var offset = (world - Transform.Position) * PixelsPerUnit;
        return new Vector2(Canvas.ReferenceWidth / 2f + offset.X, Canvas.ReferenceHeight / 2f - offset.Y);
    }

    public Vector2 CanvasToWorld(Vector2 canvas)
    {
        var ppu = PixelsPerUnit;
        return Transform.Position + new Vector2((canvas.X - Canvas.ReferenceWidth / 2f) / ppu, (Canvas.ReferenceHeight / 2f - canvas.Y) / ppu);
    }
}
