using System.Numerics;

namespace Engine.Mathematics;

/// <summary>
/// Critically damped smoothing toward a target: the caller keeps the velocity between frames, the result never
/// overshoots the target, and the approach is nearly the same at any frame rate.
/// </summary>
public static class Smoothing
{
    // Below this a smoothing time would divide by (almost) zero.
    private const float MinimumSmoothTime = 1e-4f;

    /// <summary>Moves <paramref name="current"/> toward <paramref name="target"/>, at most <paramref name="maxSpeed"/> units per second.</summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        if (deltaTime <= 0f)
        {
            return current;
        }
        smoothTime = MathF.Max(MinimumSmoothTime, smoothTime);
        var omega = 2f / smoothTime;
        var decay = Decay(omega * deltaTime);

        var maxChange = maxSpeed * smoothTime;
        var change = Math.Clamp(current - target, -maxChange, maxChange);
        var clampedTarget = current - change;

        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * decay;
        var output = clampedTarget + (change + temp) * decay;

        // Reaching or passing the target ends the motion there, so a step target is never overshot.
        var before = current - target;
        var after = output - target;
        if (before == 0f || after == 0f || before > 0f != after > 0f)
        {
            output = target;
            velocity = 0f;
        }
        return output;
    }

    /// <summary>Like <see cref="SmoothDamp(float, float, ref float, float, float, float)"/> for degrees, turning the shortest way round; the result is not wrapped.</summary>
    public static float SmoothDampAngle(float current, float target, ref float velocity, float smoothTime, float maxSpeed, float deltaTime) =>
        SmoothDamp(current, current + GameMath.DeltaAngle(current, target), ref velocity, smoothTime, maxSpeed, deltaTime);

    /// <summary>Smooths a point; <paramref name="maxSpeed"/> limits the length of the step, not each axis.</summary>
    public static Vector2 SmoothDamp(Vector2 current, Vector2 target, ref Vector2 velocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        if (deltaTime <= 0f)
        {
            return current;
        }
        smoothTime = MathF.Max(MinimumSmoothTime, smoothTime);
        var omega = 2f / smoothTime;
        var decay = Decay(omega * deltaTime);

        var maxChange = maxSpeed * smoothTime;
        var change = current - target;
        var length = change.Length();
        if (length > maxChange)
        {
            change *= maxChange / length;
        }
        var clampedTarget = current - change;

        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * decay;
        var output = clampedTarget + (change + temp) * decay;

        if (Vector2.Dot(target - current, output - target) >= 0f)
        {
            output = target;
            velocity = Vector2.Zero;
        }
        return output;
    }

    // A cheap polynomial fit of exp(-x), close enough for the x of ordinary frames.
    private static float Decay(float x) => 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
}
