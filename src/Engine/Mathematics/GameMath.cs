using System.Numerics;

namespace Engine.Mathematics;

/// <summary>Scalar helpers with their usual game-engine meaning.</summary>
public static class GameMath
{
    public static float Clamp01(float value) => value < 0f ? 0f : value > 1f ? 1f : value;

    /// <summary>Interpolates without clamping <paramref name="t"/>; exact at t = 0 and t = 1, so tweens land on their end values.</summary>
    public static float LerpUnclamped(float a, float b, float t) => a * (1f - t) + b * t;

    /// <inheritdoc cref="LerpUnclamped(float, float, float)"/>
    public static Vector2 LerpUnclamped(Vector2 a, Vector2 b, float t) => a * (1f - t) + b * t;

    /// <summary>Wraps <paramref name="t"/> into [0, <paramref name="length"/>], also for negative values.</summary>
    public static float Repeat(float t, float length) => Math.Clamp(t - MathF.Floor(t / length) * length, 0f, length);

    /// <summary>The shortest signed turn in degrees from <paramref name="current"/> to <paramref name="target"/>, in [-180, 180].</summary>
    public static float DeltaAngle(float current, float target)
    {
        var delta = Repeat(target - current, 360f);
        return delta > 180f ? delta - 360f : delta;
    }
}
