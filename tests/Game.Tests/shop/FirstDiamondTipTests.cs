/*
 * Drives the first-diamond tip through a whole shop world, from waiting to active to gone. Each
 * test builds the world, lets the tutorial count as finished, then changes the diamond balance,
 * the store or the active play time and steps frames, because the results are read after a frame
 * has run. The tutorial flag and the wallet are statics, so they are set after the world is built
 * and before the frame that should see them.
 */
using Game.Core;
using Game.Shop;
using Game.Tutorial;

namespace Game.Tests.Shop;

public class FirstDiamondTipTests
{
    /// <summary>
    /// The flag is set between construction and Begin, since building the fixture resets the
    /// statics; the callback fills the store before the scene starts.
    /// </summary>
    private static ShopWorld AfterTutorial(Action<ShopWorld>? before = null)
    {
        var world = new ShopWorld(before: before);
        TutorialManager.isEnd = true;
        return world.Begin();
    }

    private static void Diamonds(ShopWorld world, int count)
    {
        Wallet.totalDiamonds = count;
        world.Headless.Step();
    }

    [Theory]
    [InlineData(200, false)]
    [InlineData(201, true)]
    public void TheTipStartsOnlyAbove200Diamonds(int diamonds, bool active)
    {
        var world = AfterTutorial();
        var tip = world.Tip;

        Diamonds(world, diamonds);

        Assert.Equal(active, tip.isActive);
        Assert.Equal(active, tip.infoCat!.GameObject.ActiveSelf);
        Assert.All(tip.pointers, p => Assert.Equal(active, p.ActiveSelf));
    }

    [Fact]
    public void DuringTheTutorialTheTipWaits()
    {
        var world = AfterTutorial();
        TutorialManager.isEnd = false;

        Diamonds(world, 5000);

        Assert.False(world.Tip.isActive);
    }

    /// <summary>
    /// Starting takes more than 200 diamonds but staying takes 200 or more, so a balance resting on
    /// the threshold doesn't make the tip flicker: 250 starts it, 200 keeps it, 199 stops it and
    /// 201 starts it again.
    /// </summary>
    [Fact]
    public void WhileActiveExactly200KeepsItButFewerSendItBackToWaiting()
    {
        var world = AfterTutorial();
        var tip = world.Tip;
        Diamonds(world, 250);

        Diamonds(world, 200);
        Assert.True(tip.isActive);

        Diamonds(world, 199);
        Assert.False(tip.isActive);
        Assert.All(tip.pointers, p => Assert.False(p.ActiveSelf));
        Assert.Equal(FirstDiamondTip.hideTrigger, Next(world, tip));

        Diamonds(world, 201);
        Assert.True(tip.isActive);
        Assert.All(tip.pointers, p => Assert.True(p.ActiveSelf));
        Assert.Equal(FirstDiamondTip.showTrigger, Next(world, tip));
    }

    /// <summary>The guide's state after the frame that takes its trigger.</summary>
    private static string? Next(ShopWorld world, FirstDiamondTip tip)
    {
        world.Headless.Step();
        return tip.infoCat!.CurrentState;
    }

    [Fact]
    public void TheFirstBoostBoughtShowsTheRewardOf25DiamondsAndEndsTheTipForGood()
    {
        var world = AfterTutorial();
        var tip = world.Tip;
        var pointer = tip.pointers[0];
        Diamonds(world, 500);

        world.Shop.selectItem(0);
        world.Shop.confirmItem();
        world.Headless.Step();

        Assert.True(tip.rewardInfo!.ActiveSelf);
        Assert.False(tip.isActive);
        Assert.True(pointer.IsDestroyed);
        Assert.Equal(1, world.Store.GetInt(FirstDiamondTip.expiredKey, 0));

        tip.claimReward();
        world.Headless.Step();

        // Item 0 costs 200 and the claimed reward returns 25, so 500 becomes 325; the counter is
        // asked for one burst of 5 pieces worth 25.
        Assert.Equal(500 - 200 + 25, Wallet.td);
        Assert.Equal([(5, 25)], world.Coins.Diamonds);
        Assert.True(tip.GameObject.IsDestroyed);
        Assert.True(tip.rewardInfo.IsDestroyed);
    }

    [Fact]
    public void AfterFiveMinutesOfActivePlayTheTipGivesUpAndGoesTwoSecondsLater()
    {
        var world = AfterTutorial();
        var tip = world.Tip;
        Diamonds(world, 500);
        var manager = GameManager.Instance!;

        // Active play time is pushed forward directly instead of running five minutes of frames.
        // At 300 extra seconds the tip still stands, and one more second ends it without a reward.
        manager.activeTime += 300f;
        world.Headless.Step();
        Assert.True(tip.isActive);
        manager.activeTime += 1f;
        world.Headless.Step();

        Assert.False(tip.isActive);
        Assert.Equal(1, world.Store.GetInt(FirstDiamondTip.expiredKey, 0));
        Assert.False(tip.rewardInfo!.ActiveSelf);
        // The end is stored at once, but the objects outlive it by two seconds, bracketed here by
        // checks at about 1.9 and 2.1 seconds.
        world.Headless.RunSeconds(1.9f);
        Assert.False(tip.GameObject.IsDestroyed);
        world.Headless.RunSeconds(0.2f);
        Assert.True(tip.GameObject.IsDestroyed);
        Assert.True(tip.infoCat!.GameObject.IsDestroyed);
    }

    [Theory]
    [InlineData(ShopManager.incomeKey)]
    [InlineData(ShopManager.speedKey)]
    [InlineData(FirstDiamondTip.expiredKey)]
    public void ATipAlreadyBoughtOrEndedIsRemovedAtStart(string key)
    {
        var world = AfterTutorial(w =>
        {
            // The expiry mark is stored as an integer and the boost totals as floats, so each key
            // is written in its own type; a total of 3 means a boost was bought.
            if (key == FirstDiamondTip.expiredKey)
            {
                w.Store.SetInt(key, 1);
            }
            else
            {
                w.Store.SetFloat(key, 3f);
            }
        });

        world.Headless.Step();

        Assert.True(world.Tip.GameObject.IsDestroyed);
        Assert.True(world.Tip.rewardInfo!.IsDestroyed);
    }
}
