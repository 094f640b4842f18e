using RlColor = Raylib_cs.Color;

namespace Engine.RaylibBackend;

internal static class ColorExtensions
{
    /// <summary>The colour with its channels already multiplied by its alpha, as the canvas blends them.</summary>
    public static RlColor ToPremultiplied(this Graphics.Color color)
    {
        var alpha = Math.Clamp(color.A, 0f, 1f);
        return new(ToByte(color.R * alpha), ToByte(color.G * alpha), ToByte(color.B * alpha), ToByte(alpha));
    }

    /// <summary>
    /// Adding 0.5 makes the truncating cast round: 0.5 becomes 128.
    /// </summary>
    private static byte ToByte(float value) => (byte)(Math.Clamp(value, 0f, 1f) * 255f + 0.5f);
}
