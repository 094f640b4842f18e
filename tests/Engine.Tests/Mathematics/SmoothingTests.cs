/*
 * Checks the damped smoothing functions for numbers, vectors and angles by stepping them frame by
 * frame. The caller keeps both the value and the velocity, and passes the velocity by reference so
 * that each call continues from the last. The tests cover independence from the frame rate,
 * approach without overshoot, the speed limit, the short way round for angles, and a frame of zero
 * length.
 */
using System.Numerics;
using Engine.Mathematics;

namespace Engine.Tests.Mathematics;

public class SmoothingTests
{
    // A whole number of frames at both tested rates, so both curves are read at the same moment.
    private const float SmoothTime = 0.3f;

    /// <summary>
    /// The range runs from a small part of the 0.2 s smooth time used with it up to 25 times that,
    /// where a single step has to settle without passing the target.
    /// </summary>
    public static TheoryData<float> FrameTimes => new() { 1f / 240f, 1f / 60f, 1f / 30f, 0.1f, 1f / 3f, 1f, 5f };

    // Three seconds, and enough frames for very long ones to close in too.
    private static int FramesToSettle(float dt) => Math.Max(20, (int)(3f / dt));

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.1f)]
    public void ReachesTheTargetAndFollowsTheSameCurveAtAnyFrameRate(float dt)
    {
        var value = 0f;
        var velocity = 0f;
        // Eight smooth times, 24 frames at 0.1 s. Rounding matters because the float quotient may
        // fall just below a whole number, and a plain cast would then lose a frame.
        var frames = (int)MathF.Round(SmoothTime / dt * 8f);
        // NaN fails the range check below if the loop never reaches that moment.
        var atOneSmoothTime = float.NaN;
        for (var i = 1; i <= frames; i++)
        {
            value = Smoothing.SmoothDamp(value, 10f, ref velocity, SmoothTime, float.PositiveInfinity, dt);
            if (i == (int)MathF.Round(SmoothTime / dt))
            {
                atOneSmoothTime = value;
            }
        }

        Assert.InRange(value, 10f - 1e-3f, 10f);
        Assert.InRange(MathF.Abs(velocity), 0f, 1e-2f);
        // A critically damped spring with omega = 2 / smoothTime has (1 + 2) e^-2 of the distance left after one smoothTime.
        Assert.InRange(atOneSmoothTime, 10f * (1f - 3f * MathF.Exp(-2f)) - 0.2f, 10f * (1f - 3f * MathF.Exp(-2f)) + 0.2f);
    }

    [Theory]
    [MemberData(nameof(FrameTimes))]
    public void NeverOvershootsAStepTargetFromEitherSideEvenWhenAlreadyRushingToIt(float dt)
    {
        // The last two cases begin at speed 20 with one unit to go, so a 0.1 s frame at that speed
        // would cover two units and shoot past.
        foreach (var (from, to, speed) in new[] { (0f, 1f, 0f), (5f, -3f, 0f), (0f, 1f, 20f), (0f, -1f, -20f) })
        {
            var value = from;
            var velocity = speed;
            for (var i = 0; i < FramesToSettle(dt); i++)
            {
                var next = Smoothing.SmoothDamp(value, to, ref velocity, 0.2f, float.PositiveInfinity, dt);
                // The bounds come from the previous value, so a step may neither pass the target
                // nor move back from it.
                Assert.InRange(next, MathF.Min(value, to), MathF.Max(value, to));
                value = next;
            }
            Assert.Equal(to, value, 1e-3f);
        }
    }

    [Theory]
    [MemberData(nameof(FrameTimes))]
    public void AVectorRushingToItsTargetNeverPassesIt(float dt)
    {
        var target = new Vector2(3f, -4f);
        var value = Vector2.Zero;
        var velocity = target * 20f;
        for (var i = 0; i < FramesToSettle(dt); i++)
        {
            value = Smoothing.SmoothDamp(value, target, ref velocity, 0.2f, float.PositiveInfinity, dt);
            // The start is the origin, so target is also the direction of travel, and the product
            // turns negative once the value has gone past. The small allowance is for rounding.
            Assert.True(Vector2.Dot(target - value, target) >= -1e-5f, $"passed the target at frame {i}: {value}");
        }
        Assert.True(Vector2.Distance(value, target) < 1e-3f);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.1f)]
    public void MaxSpeedLimitsTheSpeedAndIsNearlyReachedOnALongWay(float dt)
    {
        const float maxSpeed = 4f;
        var value = 0f;
        var velocity = 0f;
        var fastest = 0f;
        // In three seconds at speed 4 the value covers at most about 12 of the 100 units, so the
        // limit and not the nearness of the target sets the speed.
        for (var t = 0f; t < 3f; t += dt)
        {
            var next = Smoothing.SmoothDamp(value, 100f, ref velocity, 0.5f, maxSpeed, dt);
            fastest = MathF.Max(fastest, (next - value) / dt);
            value = next;
        }
        // The discrete spring settles a little under the limit, more so in long frames.
        Assert.InRange(fastest, maxSpeed * 0.85f, maxSpeed * 1.001f);
    }

    [Fact]
    public void MaxSpeedLimitsTheLengthOfAVectorStepNotEachAxis()
    {
        const float maxSpeed = 4f;
        const float dt = 1f / 60f;
        var value = Vector2.Zero;
        var velocity = Vector2.Zero;
        var fastest = 0f;
        for (var i = 0; i < 180; i++)
        {
            var next = Smoothing.SmoothDamp(value, new Vector2(100f, 100f), ref velocity, 0.5f, maxSpeed, dt);
            // Limiting each axis on its own would allow 4 * sqrt(2), about 5.66, along this
            // diagonal.
            fastest = MathF.Max(fastest, Vector2.Distance(next, value) / dt);
            value = next;
        }
        Assert.InRange(fastest, maxSpeed * 0.9f, maxSpeed * 1.001f);
    }

    [Theory]
    [InlineData(350f, 10f)]
    [InlineData(10f, 350f)]
    [InlineData(-170f, 170f)]
    public void AnAngleTakesTheShortWayRound(float from, float to)
    {
        // From 350 to 10 the short turn is +20; from -170 to 170 it is -20.
        var direction = MathF.Sign(GameMath.DeltaAngle(from, to));
        var value = from;
        var velocity = 0f;
        for (var i = 0; i < 120; i++)
        {
            var next = Smoothing.SmoothDampAngle(value, to, ref velocity, 0.2f, float.PositiveInfinity, 1f / 60f);
            Assert.True((next - value) * direction >= 0f, $"turned the long way at frame {i}");
            value = next;
        }
        // The result is not wrapped: 350 ends near 370, which is 20 from the start, and DeltaAngle
        // then treats 370 and 10 as the same angle.
        Assert.Equal(20f, MathF.Abs(value - from), 1e-3f);
        Assert.Equal(0f, GameMath.DeltaAngle(value, to), 1e-3f);
    }

    [Fact]
    public void AZeroFrameChangesNothing()
    {
        var velocity = 2f;
        // The comparisons are exact, since the next real frame continues from this value and
        // velocity.
        Assert.Equal(1f, Smoothing.SmoothDamp(1f, 5f, ref velocity, 0.3f, 10f, 0f));
        Assert.Equal(2f, velocity);

        var vector = new Vector2(2f, 0f);
        Assert.Equal(Vector2.One, Smoothing.SmoothDamp(Vector2.One, Vector2.Zero, ref vector, 0.3f, 10f, 0f));
        Assert.Equal(new Vector2(2f, 0f), vector);
    }
}
