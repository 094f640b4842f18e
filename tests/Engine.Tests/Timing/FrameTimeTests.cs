/*
 * Feeds the clock one bad frame time after a good 0.1-second frame and checks that its deltas and
 * running totals stay finite and never go back.
 */
using Engine.Hosting;
using Engine.Timing;

namespace Engine.Tests.Timing;

public class FrameTimeTests
{
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, FrameTime.MaximumDeltaTime)]
    [InlineData(float.NegativeInfinity, 0f)]
    public void BadFrameTimesNeitherRewindNorPoisonTheClock(float dt, float expected)
    {
        var headless = new HeadlessHost();
        headless.Host.Scenes.Register("s", _ => { });
        headless.Start("s");
        headless.Step(0.1f);

        headless.Host.Step(dt);

        var time = headless.Host.Time;
        Assert.Equal(expected, time.UnscaledDeltaTime);
        Assert.Equal(expected, time.DeltaTime);
        // Positive infinity adds the maximum delta; the other rows add nothing, leaving both
        // totals at 0.1.
        Assert.Equal(0.1 + expected, time.Time, 5);
        Assert.Equal(0.1 + expected, time.UnscaledTime, 5);
    }
}
