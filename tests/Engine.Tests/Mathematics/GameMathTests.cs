/*
 * Pins the angle, wrapping and interpolation helpers of GameMath at their edges: half turns,
 * negative input, and both ends of a blend.
 */
using System.Numerics;
using Engine.Mathematics;

namespace Engine.Tests.Mathematics;

public class GameMathTests
{
    /// <summary>
    /// A half turn comes out as +180 from either side, so both 540 and -180 give 180.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 20f)]
    [InlineData(10f, 350f, -20f)]
    [InlineData(0f, 540f, 180f)]
    [InlineData(0f, -180f, 180f)]
    [InlineData(-720f, 30f, 30f)]
    [InlineData(45f, 45f + 3600f, 0f)]
    public void DeltaAngleIsTheShortestSignedTurn(float current, float target, float expected) =>
        Assert.Equal(expected, GameMath.DeltaAngle(current, target), 1e-3f);

    /// <summary>
    /// The C# remainder of -1 by 360 is -1; Repeat must give 359.
    /// </summary>
    [Theory]
    [InlineData(370f, 360f, 10f)]
    [InlineData(-1f, 360f, 359f)]
    [InlineData(2.5f, 1f, 0.5f)]
    public void RepeatWrapsBothSigns(float t, float length, float expected) =>
        Assert.Equal(expected, GameMath.Repeat(t, length), 1e-3f);

    [Fact]
    public void LerpLandsExactlyOnItsEnds()
    {
        // These compare without tolerance, because a + (b - a) * t can miss b by a rounding error
        // at t = 1.
        Assert.Equal(0.3f, GameMath.LerpUnclamped(0.1f, 0.3f, 1f));
        Assert.Equal(0.1f, GameMath.LerpUnclamped(0.1f, 0.3f, 0f));
        Assert.Equal(new Vector2(0.7f, -1.3f), GameMath.LerpUnclamped(new Vector2(0.1f, 0.2f), new Vector2(0.7f, -1.3f), 1f));
        Assert.Equal(1.2f, GameMath.LerpUnclamped(0f, 1f, 1.2f), 1e-6f);
    }
}
