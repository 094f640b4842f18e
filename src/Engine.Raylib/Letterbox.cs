using System.Numerics;
using Engine.UI;

namespace Engine.RaylibBackend;

/// <summary>Where the fixed canvas sits in a window of any size: scaled to fit, aspect kept, centred.</summary>
internal readonly record struct Letterbox(float Scale, Vector2 Offset)
{
    public static Letterbox For(float windowWidth, float windowHeight)
    {
        var scale = MathF.Min(windowWidth / Canvas.ReferenceWidth, windowHeight / Canvas.ReferenceHeight);
        if (!(scale > 0f))
        {
            // A zero-sized window (being minimised) still needs a mapping that yields finite numbers.
            return new Letterbox(1f, Vector2.Zero);
        }
        // Whole-pixel offsets keep a canvas shown at its own size from being resampled across texels.
        var offset = new Vector2(
            MathF.Round((windowWidth - Canvas.ReferenceWidth * scale) / 2f),
            MathF.Round((windowHeight - Canvas.ReferenceHeight * scale) / 2f));
        return new Letterbox(scale, offset);
    }

    public Vector2 Size => Canvas.ReferenceSize * Scale;

    public Vector2 ToCanvas(Vector2 windowPoint) => (windowPoint - Offset) / Scale;
}
