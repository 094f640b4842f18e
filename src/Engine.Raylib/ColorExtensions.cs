/*
 * Converts engine colours with float channels to Raylib's byte colours.
 */
using RlColor = Raylib_cs.Color;

namespace Engine.RaylibBackend;

internal static class ColorExtensions
{
    public static RlColor ToRaylib(this Graphics.Color color) =>
        new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    /// <summary>
    /// Adding 0.5 makes the truncating cast round: 0.5 becomes 128.
    /// </summary>
    private static byte ToByte(float value) => (byte)(Math.Clamp(value, 0f, 1f) * 255f + 0.5f);
}
