/*
 * Covers the income factor that the hero's speed puts on the businesses, and how it is taken out
 * again. The factor is multiplied into incomePerLevel itself, and lastBusBonus remembers how much
 * is in there, so the two have to change together. For the same reason the factor is saved under
 * Character.bonusKey and divided out at the next start. Many comparisons allow an error relative
 * to the base revenue, since multiplying and dividing floats need not return the exact value.
 */
using Game.Career;
using Game.Economy;

namespace Game.Tests.Career;

public class BusinessBoostTests
{
    private static float Revenue(CareerWorld world, BussinesType type, int nr) => (float)world.Income(type, nr).incomePerLevel;

    [Fact]
    public void AtRestTheHeroLeavesEveryBusinessAlone()
    {
        var world = new CareerWorld().Begin();
        var before = Revenue(world, BussinesType.BAD, 4);

        world.Run(1f);

        Assert.Equal(1f, world.Hero.lastBusBonus);
        Assert.Equal(before, Revenue(world, BussinesType.BAD, 4));
    }

    [Fact]
    public void AtFullSpeedEveryIncomeBusinessEarnsTwiceWithinAFifthOfASecond()
    {
        var world = new CareerWorld().Begin();
        var good = Revenue(world, BussinesType.GOOD, 0);
        var bad = Revenue(world, BussinesType.BAD, 9);
        var speed = world.Income(BussinesType.GOOD, 0).speed;
        world.FullSpeed();

        // The factor is not applied on each frame: nothing has changed after 0.1 s, and after 0.25
        // s in total it is in.
        world.Run(0.1f);
        Assert.Equal(good, Revenue(world, BussinesType.GOOD, 0));
        world.Run(0.15f);

        Assert.Equal(2f, world.Hero.lastBusBonus);
        Assert.Equal(2f * good, Revenue(world, BussinesType.GOOD, 0), 3);
        Assert.Equal(2f * bad, Revenue(world, BussinesType.BAD, 9), bad * 1e-5f);
        // The factor goes to the income per level only, and the business runs no faster.
        Assert.Equal(speed, world.Income(BussinesType.GOOD, 0).speed);
    }

    [Fact]
    public void WhenTheSpeedFallsBackTheFactorIsTakenOutAgain()
    {
        var world = new CareerWorld().Begin();
        var good = Revenue(world, BussinesType.GOOD, 3);
        world.Hero.jobBoostBuf = 12f;

        // Long enough for the speed to die down to rest, which must bring the revenue back with
        // it.
        world.Run(60f);

        Assert.Equal(1f, world.Hero.lastBusBonus);
        Assert.Equal(good, Revenue(world, BussinesType.GOOD, 3), good * 1e-4f);
    }

    /// <summary>
    /// The factor depends on the speed gained above the minimum, not on the speed itself. From a
    /// minimum of 3, full speed still gives 2, but a minimum of 9 is already the top, so tapping
    /// adds nothing and the factor stays 1.
    /// </summary>
    [Theory]
    [InlineData(3f, false, 1f)]
    [InlineData(9f, false, 1f)]
    [InlineData(9f, true, 1f)]
    [InlineData(3f, true, 2f)]
    public void ARaisedMinimumSpeedGivesNoFactorAtRest(float minimum, bool tapped, float factor)
    {
        var world = new CareerWorld().Begin();
        world.Hero.changeMinBoost(minimum);
        world.Hero.resetBoost();
        if (tapped)
        {
            world.FullSpeed();
        }

        world.Run(0.25f);

        Assert.Equal(factor, world.Hero.lastBusBonus, 4);
    }

    [Fact]
    public void WithTheMinimumAtTheTopTheWorkAnimationRunsAtDoubleSpeed()
    {
        var world = new CareerWorld().Begin();
        world.Hero.changeMinBoost(9f);
        world.Hero.resetBoost();

        world.Run(0.25f);

        // The animation follows the speed itself, so it doubles even though the income factor
        // below stays 1.
        Assert.Equal(2f, world.Hero.getAnimSpeed());
        Assert.Equal(2f, world.Stage.workAnim[world.Hero.level].Speed);
        Assert.Equal(1f, world.Hero.lastBusBonus);
    }

    [Fact]
    public void ARestartDividesTheStoredFactorOutExactlyOnce()
    {
        var first = new CareerWorld().Begin();
        var baseRevenue = Revenue(first, BussinesType.GOOD, 2);
        first.FullSpeed();
        first.Run(0.25f);
        Assert.Equal(2f * baseRevenue, Revenue(first, BussinesType.GOOD, 2), 2);
        first.Manager.triggerOnSave();
        Assert.Equal(2f, first.Store.GetFloat(Character.bonusKey, 0f));

        // Loads the doubled revenue together with the stored factor 2, so the start has to compute
        // 2r / 2 = r.
        var second = new CareerWorld(first.Store).Begin();
        Assert.Equal(baseRevenue, Revenue(second, BussinesType.GOOD, 2), baseRevenue * 1e-5f);
        // Further updates must not divide by the stored factor again.
        second.Run(1f);
        Assert.Equal(baseRevenue, Revenue(second, BussinesType.GOOD, 2), baseRevenue * 1e-5f);

        // Saved at rest, the next start has nothing to take out.
        second.Manager.triggerOnSave();
        // The second world was built on this same store, so the third loads what the second saved.
        var third = new CareerWorld(first.Store).Begin();
        Assert.Equal(baseRevenue, Revenue(third, BussinesType.GOOD, 2), baseRevenue * 1e-5f);
    }

    /// <summary>
    /// Dividing by these would make the revenue infinite, negative, zero or NaN, so a factor like
    /// this must be skipped.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-2f)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NaN)]
    public void ADamagedStoredFactorIsIgnored(float stored)
    {
        var store = new Engine.Storage.MemoryPreferenceStore();
        var fresh = new CareerWorld(store).Begin();
        var baseRevenue = Revenue(fresh, BussinesType.GOOD, 2);
        store.SetFloat(Character.bonusKey, stored);

        var world = new CareerWorld(store).Begin();

        // Compared without a tolerance, because no division should have taken place.
        Assert.Equal(baseRevenue, Revenue(world, BussinesType.GOOD, 2));
    }

    [Fact]
    public void ComingBackFromAPauseDropsTheSpeedAndItsFactor()
    {
        var world = new CareerWorld().Begin();
        var good = Revenue(world, BussinesType.GOOD, 1);
        world.FullSpeed();
        world.Run(0.25f);

        // The test runs no frames of its own after resuming, so speed and factor must be dropped
        // by the pause handling and not by a later update.
        world.Headless.Host.Pause();
        world.Headless.Host.Resume();

        Assert.True(world.Hero.jobBoostBuf <= 1f);
        Assert.Equal(1f, world.Hero.jobBoost);
        Assert.Equal(1f, world.Hero.lastBusBonus);
        Assert.Equal(good, Revenue(world, BussinesType.GOOD, 1), good * 1e-5f);
    }
}
