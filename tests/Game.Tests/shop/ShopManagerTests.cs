/*
 * Exercises the shop's purchases: income and speed boosts, the time warp and the two permanent
 * perks, along with their prices, caps and stored totals. Shopping starts a world with three owned
 * businesses and a diamond balance, and Buy runs the select and confirm pair that every purchase
 * needs. Rows takes a snapshot of income and cycle time, which AssertScaled compares with a later
 * one, so effects are judged by ratio and not by fixed amounts. Several tests then start another
 * world on the same store to see what survives.
 */
using Engine.Diagnostics;
using Game.Core;
using Game.Economy;
using Game.Shop;

namespace Game.Tests.Shop;

public class ShopManagerTests
{
    /// <summary>
    /// The test's own callback runs last, so it can overwrite the businesses or diamonds stored
    /// here. Diamonds go through the store because they must be there when the scene loads.
    /// </summary>
    private static ShopWorld Shopping(int diamonds = 10000, Action<ShopWorld>? before = null)
    {
        var world = new ShopWorld(before: w =>
        {
            w.Owned(BussinesType.GOOD, 1, 10, manager: true);
            w.Owned(BussinesType.GOOD, 2, 5, manager: false);
            w.Owned(BussinesType.BAD, 3, 2, manager: true);
            w.Store.SetInt(Wallet.diamondKey, diamonds);
            before?.Invoke(w);
        });
        return world.Begin();
    }

    /// <summary>
    /// The first call opens the confirmation for the item and the second acts on it, without a
    /// frame between; with too few diamonds the second just closes it.
    /// </summary>
    private static void Buy(ShopWorld world, int item)
    {
        world.Shop.selectItem(item);
        world.Shop.confirmItem();
    }

    /// <summary>Income per level and cycle time of every income business, in list order.</summary>
    private static List<(float Income, float Speed)> Rows(ShopWorld world) =>
        ScrollObjectsManager.Instance!.incomeObjects.SelectMany(l => l).Select(r => ((float)r.incomePerLevel, r.speed)).ToList();

    private static void AssertScaled(List<(float Income, float Speed)> before, List<(float Income, float Speed)> after, float income, float speed)
    {
        // Rows are matched by position, so the counts are compared first.
        Assert.Equal(before.Count, after.Count);
        for (var i = 0; i < before.Count; i++)
        {
            Assert.Equal(before[i].Income * income, after[i].Income, before[i].Income * income * 1e-5f);
            // A speed factor divides the cycle time: a factor of 9 leaves a ninth of the seconds.
            Assert.Equal(before[i].Speed / speed, after[i].Speed, before[i].Speed * 1e-5f);
        }
    }

    /// <summary>
    /// The caps are 75 for income and 31 for speed, and reaching one exactly is allowed. With
    /// increments of 2 and 20, an income of 55 + 20 = 75 can be bought but 57 + 20 = 77 can't,
    /// while 57 + 2 still can. Speed adds 2 or 8: 23 + 8 = 31 passes and 24 + 8 = 32 doesn't.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 0, false)]
    [InlineData(false, 1f, 1, false)]
    [InlineData(false, 55f, 1, false)]
    [InlineData(false, 57f, 1, true)]
    [InlineData(false, 57f, 0, false)]
    [InlineData(false, 73f, 0, false)]
    [InlineData(false, 74f, 0, true)]
    [InlineData(false, 75f, 0, true)]
    [InlineData(true, 23f, 1, false)]
    [InlineData(true, 24f, 1, true)]
    [InlineData(true, 29f, 0, false)]
    [InlineData(true, 30f, 0, true)]
    public void ABoostIsAtItsMaxWhenTheTotalPlusItsIncrementPassesTheCap(bool speed, float total, int k, bool isMax)
    {
        var world = Shopping(before: w => w.Store.SetFloat(speed ? ShopManager.speedKey : ShopManager.incomeKey, total));
        var shop = world.Shop;
        var (button, prize, max) = speed
            ? (shop.speedButtons[k], shop.speedVisualPrize[k], shop.speedVisualMax[k])
            : (shop.incomeButtons[k], shop.incomeVisualPrize[k], shop.incomeVisualMax[k]);

        Assert.Equal(!isMax, button.Interactable);
        Assert.Equal(!isMax, prize.ActiveSelf);
        Assert.Equal(isMax, max.ActiveSelf);
    }

    [Fact]
    public void EachIncomeBoostMultipliesEveryBusinessByTheRatioOfTheNewTotalToTheOld()
    {
        var world = Shopping();
        // The snapshot holds copied numbers, so it keeps the old values while the businesses
        // change.
        var start = Rows(world);

        Buy(world, 0);
        AssertScaled(start, Rows(world), 3f, 1f);
        Buy(world, 0);

        // The total goes from 1 to 3 to 5 by addition, so the second purchase multiplies by 5/3.
        // Multiplying by the total again would give 15 times the start instead of 5.
        AssertScaled(start, Rows(world), 5f, 1f);
        Assert.Equal(5f, world.Shop.totalIncome);
        Assert.Equal("x 5", world.Shop.totalIncomeText!.Value);
        Assert.Equal(10000 - 400, Wallet.td);
        Assert.False(world.Shop.confirmationPanel!.ActiveSelf);
    }

    [Fact]
    public void ASpeedBoostDividesEveryCycleTimeAndOpensTheBoostPanelForSpeed()
    {
        var world = Shopping();
        var start = Rows(world);

        Buy(world, 3);

        AssertScaled(start, Rows(world), 1f, 9f);
        Assert.Equal("x 9", world.Shop.totalSpeedText!.Value);
        Assert.True(world.Boost.panel!.ActiveSelf);
        Assert.True(world.Boost.isSpd);
        // The panel gets the old total and the increment, 1 and 8, and counts to 9 itself.
        Assert.Equal((1f, 8f), (world.Boost.s, world.Boost.d));
        Assert.Same(world.Shop.itemsIcons[3], world.Boost.icon!.Sprite);
    }

    [Fact]
    public void IncomeCanBeBoughtUpToExactlyTheCapAndThenNoFurther()
    {
        var world = Shopping(before: w => w.Store.SetFloat(ShopManager.incomeKey, 55f));
        Assert.True(world.Shop.incomeButtons[1].Interactable);

        Buy(world, 1);

        Assert.Equal(75f, world.Shop.totalIncome);
        // At 75 even the smaller increment of 2 would pass the cap, so both buttons close.
        Assert.All(world.Shop.incomeButtons, b => Assert.False(b.Interactable));
        Assert.All(world.Shop.incomeVisualMax, m => Assert.True(m.ActiveSelf));
    }

    [Fact]
    public void APurchaseIsStoredAtOnceAndSavesTheGame()
    {
        var world = Shopping();

        Buy(world, 2);

        // The store is read before any restart or pause, so the purchase itself must have written
        // the total and the remaining diamonds.
        Assert.Equal(3f, world.Store.GetFloat(ShopManager.speedKey, 0f));
        Assert.Equal(1f, world.Store.GetFloat(ShopManager.incomeKey, 0f));
        Assert.Equal(10000 - 550, world.Store.GetInt(Wallet.diamondKey, 0));
        var again = world.Restart();
        again.Begin();
        Assert.Equal(3f, again.Shop.totalSpeed);
    }

    [Fact]
    public void WithoutEnoughDiamondsTheConfirmationClosesAndNothingChanges()
    {
        // One diamond short of item 0's price of 200.
        var world = Shopping(diamonds: 199);
        var start = Rows(world);

        world.Shop.selectItem(0);
        Assert.True(world.Shop.confirmationPanel!.ActiveSelf);
        Assert.Equal(UpgradeButton.tooMuchColor, world.Shop.confiPrize!.Color);
        world.Shop.confirmItem();

        Assert.False(world.Shop.confirmationPanel.ActiveSelf);
        Assert.Equal(199, Wallet.td);
        Assert.Equal(1f, world.Shop.totalIncome);
        AssertScaled(start, Rows(world), 1f, 1f);
        Assert.False(world.Boost.panel!.ActiveSelf);
    }

    [Fact]
    public void TheConfirmationShowsTheTappedItemAndItsButtonBuysIt()
    {
        var world = Shopping();
        world.Parts.Menu.Controller.tabs[5]!.toggle!.IsOn = true;
        // The panel gets time to open, since the tap goes to the tile's place on the screen and
        // has to find it there.
        world.Headless.RunSeconds(0.5f);
        var tile = world.Shop.incomeButtons[1].GameObject;

        world.Headless.Tap(tile);

        Assert.True(world.Shop.confirmationPanel!.ActiveSelf);
        Assert.Equal("Golden Parachute", world.Shop.confiTitle!.Value);
        Assert.Equal("1800", world.Shop.confiPrize!.Value);
        Assert.Equal(world.Shop.itemDescription[1], world.Shop.confiDescription!.Value);
        world.Headless.RunSeconds(0.3f);
        world.Headless.Tap(world.Shop.confirmationPanel.Find("Card/Confirm")!);
        // The total starts at 1 and this item adds 20.
        Assert.Equal(21f, world.Shop.totalIncome);
        Assert.Equal(10000 - 1800, Wallet.td);
    }

    [Fact]
    public void ATimeWarpPaysTheManagedProductionAndTheSalaryInFullAndClosesTheShop()
    {
        var world = Shopping();
        var pay = new FixedPay(7f, 0);
        // The fixed hero pays 7 for each 5-second cycle, so an hour of 720 cycles brings 5040 and
        // the salary's share is known exactly.
        world.Shop.hero = pay;
        var shopTab = world.Parts.Menu.Controller.tabs[5]!.toggle!;
        shopTab.IsOn = true;
        var managed = world.Income(BussinesType.GOOD, 1);
        var evil = world.Income(BussinesType.BAD, 3);
        // The part of a cycle already run counts towards the hour, so it is added before the cut
        // to whole cycles. This must be worked out before the purchase, which can move those
        // timers. No 60% is taken here, unlike for time spent away.
        var expected = managed.income * (int)((managed.buffor + 3600f) / managed.speed)
            + evil.income * (int)((evil.buffor + 3600f) / evil.speed)
            + new IdleFloat(7f * 720);
        var before = Wallet.tg;

        Buy(world, 6);

        var paid = (float)(Wallet.tg - before);
        Assert.Equal((float)expected, paid, (float)expected * 1e-5f);
        Assert.Equal([3600f], pay.Asked);
        Assert.Equal(10000 - 40, Wallet.td);
        var unmanaged = world.Income(BussinesType.GOOD, 2);
        // The unmanaged business is not in the sum; the warp leaves it waiting to be collected.
        Assert.True(unmanaged.waitOnHarvest);
        Assert.False(shopTab.IsOn);
        Assert.Single(world.Coins.Coins);
        Assert.Equal(10, world.Coins.Coins[0].Pieces);
        // The camera's animation state is checked after a frame, when the trigger has been taken.
        world.Headless.Step();
        Assert.Equal(ShopManager.hashDrunk, world.Shop.cameraAnim!.CurrentState);
    }

    [Fact]
    public void TheTelevisionPerkDoublesEveryRevenueOnceAndShowsX4()
    {
        var world = Shopping();
        var start = Rows(world);

        Buy(world, ShopManager.TvItem);

        AssertScaled(start, Rows(world), 2f, 1f);
        Assert.True(world.Shop.isTvBonus);
        Assert.Equal(1, world.Store.GetInt(ShopManager.tvKey, 0));
        Assert.Equal("x4", world.Shop.tvInfoMulti!.Value);
        Assert.Equal("x4", world.Perks.TvText);
        var setter = world.Shop.tvButSetter!;
        Assert.False(setter.button!.Interactable);
        Assert.False(setter.price!.ActiveSelf);
        Assert.True(setter.activeIcon!.ActiveSelf);

        var saved = Rows(world);
        var again = world.Restart();
        again.Begin();
        // The doubled incomes come back unchanged after a restart: the perk is loaded as owned,
        // and its doubling is not applied a second time.
        AssertScaled(saved, Rows(again), 1f, 1f);
        Assert.True(again.Shop.tvButSetter!.isSet);
        Assert.Equal("x4", again.Shop.tvInfoMulti!.Value);
        Assert.Equal("x4", again.Perks.TvText);
    }

    [Fact]
    public void TheBitePerkSwitchesTheBirdsBiteOnForBothCountries()
    {
        var world = Shopping();

        Buy(world, ShopManager.BiteItem);

        Assert.True(world.Shop.isBirdBite);
        Assert.Equal(1, world.Perks.Bites);
        Assert.Equal(1, world.Store.GetInt(ShopManager.birdKey, 0));
        Assert.True(world.Shop.birdButSetter!.isSet);
        // The second country starts on the same store, so the perk must be kept under a key that
        // both countries read.
        var russia = new ShopWorld(world.Store, Game.Core.SceneNames.Russia).Begin();
        Assert.True(russia.Shop.isBirdBite);
        Assert.True(russia.Shop.birdButSetter!.isSet);
    }

    [Fact]
    public void AfterAReincarnationTheFreshBusinessesGetTheTotalsAgain()
    {
        var plain = Shopping(before: w =>
        {
            w.Store.SetFloat(ShopManager.incomeKey, 3f);
            w.Store.SetFloat(ShopManager.speedKey, 5f);
        });
        // Stored totals alone don't scale the businesses on loading, so this world shows the plain
        // values to compare with.
        var fresh = Rows(plain);

        var claimed = Shopping(before: w =>
        {
            w.Store.SetFloat(ShopManager.incomeKey, 3f);
            w.Store.SetFloat(ShopManager.speedKey, 5f);
            // This mark makes the start apply both totals to the businesses, here three times the
            // income and a fifth of the cycle time.
            w.Store.SetInt(GameManager.afterClaimKey, 1);
        });

        AssertScaled(fresh, Rows(claimed), 3f, 5f);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(0.5f)]
    [InlineData(0f)]
    [InlineData(-2f)]
    public void AStoredTotalThatIsNotAFiniteNumberOfAtLeastOneReadsAsOneWithALogLine(float stored)
    {
        var log = new StringWriter();
        var sink = Log.Sink;
        // The sink is shared by the whole process, so it is swapped before the world loads its
        // totals and put back in the finally block even if an assertion fails.
        Log.Sink = log;
        try
        {
            var world = Shopping(before: w =>
            {
                w.Store.SetFloat(ShopManager.incomeKey, stored);
                w.Store.SetFloat(ShopManager.speedKey, 21f);
            });

            Assert.Equal(1f, world.Shop.totalIncome);
            Assert.Equal(21f, world.Shop.totalSpeed);
            Assert.Contains(ShopManager.incomeKey, log.ToString());
            // The valid speed total of 21 must load unchanged and without a log line, so the check
            // rejects each total by itself.
            Assert.DoesNotContain(ShopManager.speedKey, log.ToString());
        }
        finally
        {
            Log.Sink = sink;
        }
    }

    [Fact]
    public void PricesTheDiamondsDoNotCoverReadAsUnaffordable()
    {
        var world = Shopping(diamonds: 300);
        Assert.Equal(Engine.Graphics.Color.White, world.Shop.priceTexts[0]!.Color);
        Assert.Equal(UpgradeButton.tooMuchColor, world.Shop.priceTexts[1]!.Color);

        // No frame is stepped after this, so setting the balance must itself refresh the price
        // colours and the diamond text; 5000 now covers the 1800 of item 1.
        Wallet.totalDiamonds = 5000;

        Assert.Equal(Engine.Graphics.Color.White, world.Shop.priceTexts[1]!.Color);
        Assert.Equal("5000", world.Shop.diamondInfo!.Value);
    }

    [Fact]
    public void TheShopTabOpens()
    {
        var world = Shopping();
        var tab = world.Parts.Menu.Controller.tabs[5]!.toggle!;
        Assert.True(tab.Interactable);

        world.Headless.Tap(tab.GameObject);
        world.Headless.RunSeconds(0.5f);

        // Tab and panel share the index 5, so a change in the order of the menu has to move both.
        Assert.True(world.Parts.Menu.Panels[5].isShow);
        Assert.True(world.Shop.incomeButtons[0].GameObject.ActiveInHierarchy);
    }
}
