/*
 * Checks the panel that counts a bought boost up from its old total to its new one, by opening it
 * directly and stepping frames of chosen length. The first step comes after one second, and later
 * steps follow at an interval that depends on how far there is to count. Closing has two stages:
 * during the count it jumps to the final total, and after that it hides the panel.
 */
using Game.Shop;

namespace Game.Tests.Shop;

public class IncomeSpeedIncreaseTests
{
    /// <summary>
    /// Opens the panel without a purchase, so start and increment can be any pair; the icon plays
    /// no part in the count.
    /// </summary>
    private static (ShopWorld World, IncomeSpeedIncrease Boost) Opened(bool isSpeed, float start, float delta)
    {
        var world = new ShopWorld().Begin();
        var boost = world.Boost;
        boost.openPanel(isSpeed, start, delta, world.Shop.itemsIcons[0]);
        return (world, boost);
    }

    [Fact]
    public void FromThreeByTwoTheCountStepsAfterOneSecondThenAfterNineTenthsOfTheLongestStep()
    {
        var (world, boost) = Opened(false, 3f, 2f);
        Assert.Equal("3", boost.incText!.Value);
        Assert.Equal("3", boost.sIncText!.Value);
        Assert.Equal("+ 0%", boost.bonusText!.Value);
        Assert.True(boost.incomePart!.ActiveSelf);
        Assert.False(boost.speedPart!.ActiveSelf);

        // Frames longer than a third of a second are cut by the host.
        world.Headless.Step(0.3f);
        world.Headless.Step(0.3f);
        world.Headless.Step(0.3f);
        // The frames so far add up to 0.99 seconds, just short of the first step; the next 0.02
        // brings 1.01 and the count moves to 4, which is 4/3 of the start or 33% more.
        world.Headless.Step(0.09f);
        Assert.Equal("3", boost.incText.Value);
        world.Headless.Step(0.02f);
        Assert.Equal("4", boost.incText.Value);
        Assert.Equal("+ 33%", boost.bonusText.Value);
        Assert.Equal(0.495f, boost.buf, 1e-5f);
        Assert.False(boost.button!.ActiveSelf);

        world.Headless.Step(0.3f);
        // This makes 0.49 seconds since the last step, under the 0.495 in buf. The 0.01 by which
        // the first step overshot is not carried over, or the count would already be at 5.
        world.Headless.Step(0.19f);
        Assert.Equal("4", boost.incText.Value);
        world.Headless.Step(0.01f);
        Assert.Equal("5", boost.incText.Value);
        Assert.Equal("+ 67%", boost.bonusText.Value);
        Assert.True(boost.button.ActiveSelf);
        Assert.False(boost.poping);
        Assert.Equal("3", boost.sIncText.Value);
    }

    [Fact]
    public void ALongCountStartsWithTheShortestStepAndPopsFaster()
    {
        var (world, boost) = Opened(false, 1f, 20f);

        world.Headless.Step(0.3f);
        world.Headless.Step(0.3f);
        world.Headless.Step(0.3f);
        world.Headless.Step(0.11f);

        Assert.Equal("2", boost.incText!.Value);
        // The interval is compared without a tolerance because a count of 20 lands on the lower
        // limit itself, not on a computed fraction.
        Assert.Equal(0.15f, boost.buf);
        Assert.Equal(3f, boost.iAnim!.Speed);
        Assert.Equal("+ 100%", boost.bonusText!.Value);
    }

    [Fact]
    public void ASpeedBoostCountsTheSpeedValue()
    {
        var (world, boost) = Opened(true, 1f, 2f);
        Assert.True(boost.speedPart!.ActiveSelf);
        Assert.False(boost.incomePart!.ActiveSelf);

        world.Headless.Step(0.3f);
        world.Headless.Step(0.3f);
        world.Headless.Step(0.3f);
        world.Headless.Step(0.11f);

        Assert.Equal("2", boost.spdText!.Value);
        Assert.Equal("1", boost.incText!.Value);
        Assert.Equal("+ 100%", boost.bonusText!.Value);
    }

    [Fact]
    public void CloseDuringTheCountJumpsToTheEndAndAgainHidesThePanel()
    {
        var (world, boost) = Opened(false, 3f, 20f);
        world.Headless.Step(0.2f);

        boost.closePanel();

        // The end value is 3 + 20 = 23, and 23/3 is 7.67 times the start, shown as 667% more.
        Assert.Equal("23", boost.incText!.Value);
        Assert.Equal("+ 667%", boost.bonusText!.Value);
        Assert.True(boost.button!.ActiveSelf);
        Assert.True(boost.panel!.ActiveSelf);
        Assert.False(boost.poping);
        // Two more seconds would hold several steps if the count were still running, so an
        // unchanged 23 shows that the jump ended it.
        world.Headless.RunSeconds(2f);
        Assert.Equal("23", boost.incText.Value);

        boost.closePanel();

        Assert.False(boost.panel.ActiveSelf);
        Assert.False(boost.button.ActiveSelf);
    }

    [Fact]
    public void TappingBesideTheCardClosesItLikeTheCloseButton()
    {
        var (world, boost) = Opened(false, 3f, 2f);
        world.Headless.RunSeconds(0.3f);

        world.Headless.Tap(20, 20);
        Assert.Equal("5", boost.incText!.Value);
        world.Headless.Tap(20, 20);

        Assert.False(boost.panel!.ActiveSelf);
    }
}
