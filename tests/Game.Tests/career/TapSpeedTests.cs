/*
 * Checks how taps raise the hero's speed reserve, jobBoostBuf, how frames drain it, and how the
 * speed, jobBoost, follows. A test builds a CareerWorld, sets the reserve or taps up to full
 * speed, steps the headless engine by a fixed time, and reads the hero or the job bar. Order
 * matters, because a frame drains by the speed the frame before it left behind.
 */
using Engine.Platform;
using Game.Scenes;

namespace Game.Tests.Career;

public class TapSpeedTests
{
    /// <summary>
    /// A tap adds 0.6, then the sum is held between 1 and 39: 0.74 with two taps gives 1.94, -20 is
    /// lifted to 1, and 38.5 + 0.6 stops at 39.
    /// </summary>
    [Theory]
    [InlineData(1f, 1, 1.6f)]
    [InlineData(0.4f, 1, 1f)]
    [InlineData(-20f, 1, 1f)]
    [InlineData(0.74f, 2, 1.94f)]
    [InlineData(38.5f, 1, 39f)]
    [InlineData(39f, 3, 39f)]
    public void TapsRaiseTheReserveWithinItsBounds(float reserve, int taps, float expected)
    {
        var world = new CareerWorld().Begin();
        world.Hero.jobBoostBuf = reserve;

        for (var i = 0; i < taps; i++)
        {
            world.Hero.speedUp();
        }

        Assert.Equal(expected, world.Hero.jobBoostBuf, 4);
    }

    [Fact]
    public void ASpecialTapIsWorthFourTaps()
    {
        // The click count is read before the tap so that the check measures a difference; 2.4 is
        // four times the 0.6 of one tap.
        var world = new CareerWorld().Begin();
        var clicks = world.Hero.clicks;
        world.Hero.jobBoostBuf = 1f;

        world.Hero.specialSpeedUp();

        Assert.Equal(1f + 2.4f, world.Hero.jobBoostBuf, 4);
        Assert.Equal(clicks + 4, world.Hero.clicks);
    }

    public static TheoryData<string, float, float> Platforms => new()
    {
        { "desktop", 39f, 0.13f },
        { "android", 69f, 0.3f },
    };

    [Theory]
    [MemberData(nameof(Platforms))]
    public void TheReserveCapAndDrainFollowThePlatform(string platform, float cap, float drainAtRest)
    {
        var world = new CareerWorld(platform: platform == "android" ? new PhonePlatform() : new RecordingPlatform()).Begin();

        world.FullSpeed();
        Assert.Equal(cap, world.Hero.jobBoostBuf, 4);

        // Speed and reserve are both set to 1 so that the drain is the bare platform rate: 0.13 *
        // 0.25 on desktop, 0.3 * 0.25 on android.
        world.Hero.jobBoostBuf = 1f;
        world.Hero.jobBoost = 1f;
        world.Headless.Step(0.25f);
        Assert.Equal(1f - drainAtRest * 0.25f, world.Hero.jobBoostBuf, 4);
    }

    [Fact]
    public void AtFullSpeedTheReserveDrainsByTheSpeedAndTheSpeedNeverPassesNine()
    {
        var world = new CareerWorld().Begin();
        world.FullSpeed();
        world.Headless.Step(0.25f);
        // The drain of a frame uses the speed of the frame before, still 1 right after the taps.
        Assert.Equal(39f - 1f * 0.13f * 0.25f, world.Hero.jobBoostBuf, 4);
        var reserve = world.Hero.jobBoostBuf;

        world.Headless.Step(0.25f);

        Assert.Equal(9f, world.Hero.jobBoost);
        Assert.Equal(reserve - 9f * 0.13f * 0.25f, world.Hero.jobBoostBuf, 4);
    }

    [Fact]
    public void BetweenTapsTheReserveKeepsFallingBelowTheMinimumAndTheSpeedStaysThere()
    {
        var world = new CareerWorld().Begin();

        // At speed 1 the drain is 0.13 a second, so ten seconds take about 1.3, enough to bring a
        // reserve of 1 below zero.
        world.Run(10f);

        Assert.True(world.Hero.jobBoostBuf < 0f);
        Assert.Equal(1f, world.Hero.jobBoost);
        world.Hero.speedUp();
        // The tap lifts the reserve straight to the minimum of 1, however far below it had fallen.
        Assert.Equal(1f, world.Hero.jobBoostBuf);
    }

    [Fact]
    public void TheJobBarShowsTheSpeedAndTheFactorOnlyWhileItIsAboveOne()
    {
        var world = new CareerWorld().Begin();
        world.Headless.Step();
        Assert.Equal("x1", world.Bar.text!.Value);
        Assert.False(world.Bar.bonus!.ActiveSelf);
        Assert.False(world.Bar.bufforObject!.ActiveSelf);

        world.FullSpeed();
        world.Headless.Step();

        Assert.Equal("x9", world.Bar.text.Value);
        Assert.True(world.Bar.bonus.ActiveSelf);
        Assert.Equal("x" + 2.ToString("F2"), world.Bar.multi!.Value);
        Assert.Equal(new System.Numerics.Vector2(2f), world.Bar.RectTransform!.Scale);
        Assert.True(world.Bar.bufforObject.ActiveSelf);
    }

    [Fact]
    public void ATapOnTheHeroSpeedsHimUp()
    {
        var world = new CareerWorld().Begin();
        world.Headless.Host.Renderer.Layout();
        var feet = CareerScene.FeetOnCanvas();

        world.Headless.Tap(feet.X, feet.Y - 60f);

        Assert.Equal(1, world.Hero.clicks);
        Assert.True(world.Hero.jobBoostBuf > 1.5f);
    }
}
