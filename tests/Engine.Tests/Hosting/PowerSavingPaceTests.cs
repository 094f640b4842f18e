using Engine.Hosting;

namespace Engine.Tests.Hosting;

public sealed class PowerSavingPaceTests
{
    [Theory]
    // Focused and recently used: the normal rate.
    [InlineData(60, true, true, 0.0, 60)]
    [InlineData(60, true, true, 59.9, 60)]
    // Left alone for a minute, or in the background: the saving rate.
    [InlineData(60, true, true, 60.0, 30)]
    [InlineData(60, true, true, 3600.0, 30)]
    [InlineData(60, true, false, 0.0, 30)]
    [InlineData(60, true, false, 120.0, 30)]
    // Switched off: always the normal rate.
    [InlineData(60, false, false, 0.0, 60)]
    [InlineData(60, false, true, 3600.0, 60)]
    // An uncapped window is capped while saving; one already slower than the saving rate stays as it is.
    [InlineData(0, true, true, 1.0, 0)]
    [InlineData(0, true, false, 1.0, 30)]
    [InlineData(-1, true, true, 61.0, 30)]
    [InlineData(20, true, false, 1.0, 20)]
    [InlineData(144, true, true, 61.0, 30)]
    public void Picks_the_rate_from_the_switch_the_focus_and_the_time_since_input(int normal, bool enabled, bool focused, double idle, int expected)
    {
        Assert.Equal(expected, PowerSavingPace.TargetFps(normal, enabled, focused, idle));
    }

    [Fact]
    public void The_host_saves_power_unless_told_otherwise()
    {
        Assert.True(new HeadlessHost().Host.PowerSaving);
    }
}
