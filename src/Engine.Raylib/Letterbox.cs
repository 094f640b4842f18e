using System.Numerics;
using Engine.Graphics;
using Engine.UI;

namespace Engine.RaylibBackend;

/// <summary>Where the canvas view sits in a window of any size: scaled to fit, aspect kept, centred.</summary>
internal readonly record struct Letterbox(float Scale, Vector2 Offset, Rect View)
{
    /// <summary>The reference canvas in a window.</summary>
    public static Letterbox For(float windowWidth, float windowHeight) => For(windowWidth, windowHeight, CanvasView.Reference);

    public static Letterbox For(float windowWidth, float windowHeight, Rect view)
    {
        var scale = MathF.Min(windowWidth / view.Width, windowHeight / view.Height);
        if (!(scale > 0f) || !float.IsFinite(scale))
        {
            // A zero-sized window (being minimised) still needs a mapping that yields finite numbers.
            return new Letterbox(1f, Vector2.Zero, view);
        }
        // Whole-pixel offsets keep a canvas shown at its own size from being resampled across texels.
        var offset = new Vector2(
            MathF.Round((windowWidth - view.Width * scale) / 2f),
            MathF.Round((windowHeight - view.Height * scale) / 2f));
        return new Letterbox(scale, offset, view);
    }

    public Vector2 Size => View.Size * Scale;

    public Vector2 ToCanvas(Vector2 windowPoint) => (windowPoint - Offset) / Scale + View.Min;
}
