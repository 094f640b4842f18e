/*
 * Checks what a country earns while the player is away, on a fresh start as well as on a resume
 * from the background. Returning prepares the stored businesses and the time of leaving but does
 * not start the scene, so a test can still swap the hero, genetics, ads or stored values before
 * Begin pays out. Expected gold is worked out from the live businesses and compared with
 * offlineGold, then the board, wallet and counters are checked. On a resume, the host is paused,
 * the clock advanced and the host resumed, in that order.
 */
using Engine.Diagnostics;
using Game.Core;
using Game.Economy;
using Game.Scenes;
using Game.Shop;
using Game.Tutorial;

namespace Game.Tests.Shop;

public class OfflineProgressTests
{
    /// <summary>A country away for <paramref name="away"/> seconds, with two managed businesses and one without a manager.</summary>
    private static ShopWorld Returning(double away, string country = SceneNames.Usa, bool withHero = false)
    {
        // The flag is set here for the building of the world and once more below, as the building
        // clears it.
        TutorialManager.isEnd = true;
        var world = new ShopWorld(country: country, withHero: withHero, before: w =>
        {
            w.Owned(BussinesType.GOOD, 1, 10, manager: true);
            w.Owned(BussinesType.BAD, 0, 4, manager: true);
            w.Owned(BussinesType.GOOD, 2, 5, manager: false);
            w.Away(away);
        });
        // The scene's tutorial flag was reset with the statics when the fixture was built.
        TutorialManager.isEnd = true;
        // The world is handed back before Begin, because the payout happens there and a test's own
        // changes must come first.
        return world;
    }

    private static void AssertGold(IdleFloat expected, IdleFloat actual)
    {
        // Without this guard a world that pays nothing would match an expected zero and the test
        // would prove nothing.
        Assert.True(expected > new IdleFloat(1f), "nothing to compare");
        // The tolerance is relative, one part in 100,000, since the sums are floats of very
        // different sizes.
        Assert.Equal((double)(float)expected, (double)(float)actual, (double)(float)expected * 1e-5);
    }

    /// <summary>
    /// The board's limit lies between 299 and 301 seconds, while the payment has no such limit: 200
    /// seconds are paid without a board.
    /// </summary>
    [Theory]
    [InlineData(200, false)]
    [InlineData(299, false)]
    [InlineData(301, true)]
    [InlineData(3 * 3600, true)]
    public void EveryAbsencePaysSixtyPercentOfTheManagedBusinessesButOnlyOneOverFiveMinutesShowsTheBoard(double away, bool board)
    {
        var world = Returning(away).Begin();

        AssertGold(world.ManagedProduction(ShopWorld.Interval(away)) * 0.6f, world.Offline.offlineGold);
        // The wallet holding more than the offline gold shows that the payment was added to the
        // balance and did not replace it.
        Assert.True(Wallet.tg > world.Offline.offlineGold);
        Assert.Equal(board, world.Offline.board!.ActiveSelf);
    }

    [Fact]
    public void TwentyHoursAwayPayTwelveHoursAndSayMax()
    {
        var world = Returning(20 * 3600).Begin();

        // Twenty hours are 72,000 seconds, but the pay stops at 43,200, which is twelve hours.
        AssertGold(world.ManagedProduction(43200f) * 0.6f, world.Offline.offlineGold);
        Assert.Equal("12:00 max", world.Offline.time!.Value);
        Assert.Equal(world.Offline.offlineGold.ToString(), world.Offline.income!.Value);
        Assert.Equal("+      " + world.Offline.offlineGold.ToString(), world.Offline.adIncome!.Value);
    }

    /// <summary>
    /// Seconds are dropped from the text, so 301 seconds read as 00:05. The largest pile starts at
    /// seven hours exactly, as 06:59 still shows the middle one, and an absence of exactly twelve
    /// hours already says max.
    /// </summary>
    [Theory]
    [InlineData(301, "00:05", 0)]
    [InlineData(2 * 3600 + 5 * 60, "02:05", 1)]
    [InlineData(7 * 3600 - 60, "06:59", 1)]
    [InlineData(7 * 3600, "07:00", 2)]
    [InlineData(43200, "12:00 max", 2)]
    public void TheBoardShowsHoursAndMinutesAwayAndAPileSizedByThem(double away, string time, int pile)
    {
        var world = Returning(away).Begin();

        Assert.Equal(time, world.Offline.time!.Value);
        var piles = world.Offline.pileCamera!.piles;
        // Comparing the whole sequence also proves that the other two piles are hidden.
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == pile), piles.Select(p => p.ActiveSelf));
    }

    [Fact]
    public void ABusinessWithoutAManagerEarnsNothingAwayButIsReadyToCollect()
    {
        var world = Returning(3600).Begin();
        var unmanaged = world.Income(BussinesType.GOOD, 2);

        Assert.True(unmanaged.waitOnHarvest);
        // The cycle timer is filled to its full length, so the business stands at the end of one
        // cycle however many would have fitted into the hour.
        Assert.Equal(unmanaged.speed, unmanaged.buffor);
        Assert.Equal("COLLECT", unmanaged.timer.Value);
        AssertGold(world.ManagedProduction(ShopWorld.Interval(3600)) * 0.6f, world.Offline.offlineGold);
    }

    /// <summary>
    /// The second case goes back 400 days, so the stored year differs from the present one as well.
    /// </summary>
    [Theory]
    [InlineData(-3600)]
    [InlineData(-400 * 86400)]
    public void AClockSetBackPaysNothingAndShowsNoBoard(double away)
    {
        var world = Returning(away).Begin();

        Assert.Equal(default, world.Offline.offlineGold);
        Assert.False(world.Offline.board!.ActiveSelf);
        Assert.True(Wallet.tg < new IdleFloat(1000f));
        // The game loop stores the true time again, so the next return is measured from now.
        Assert.Equal(ShopWorld.Now.Year, world.Store.GetInt("lastTimeyear", 0));
    }

    [Fact]
    public void DuringTheFirstCountrysTutorialNothingIsPaidButTheSecondCountryPaysAnyway()
    {
        var usa = Returning(3600);
        // Returning sets the flag to true, so it has to be cleared after each world is built and
        // before that world begins.
        TutorialManager.isEnd = false;
        usa.Begin();
        Assert.Equal(default, usa.Offline.offlineGold);
        Assert.False(usa.Offline.board!.ActiveSelf);

        var russia = Returning(3600, SceneNames.Russia);
        TutorialManager.isEnd = false;
        russia.Begin();
        AssertGold(russia.ManagedProduction(ShopWorld.Interval(3600)) * 0.6f, russia.Offline.offlineGold);
        Assert.True(russia.Offline.board!.ActiveSelf);
    }

    [Fact]
    public void TheHerosSalaryForTheWholeCyclesAwayIsPaidAtSixtyPercentToo()
    {
        var world = Returning(3600, withHero: true);
        var hero = world.Parts.Career!.Hero;
        world.Begin();

        // The cast drops an unfinished cycle, so the salary counts whole job cycles; it is added
        // before the 60% is taken, like the businesses' income.
        var salary = new IdleFloat(hero.jobs[0].revenue) * (int)(ShopWorld.Interval(3600) / hero.jobTime);
        AssertGold((world.ManagedProduction(ShopWorld.Interval(3600)) + salary) * 0.6f, world.Offline.offlineGold);
    }

    /// <summary>
    /// The shares of 95 come to 10%, 30%, 60% and 180%: 9.5 is cut to 9, 28.5 to 28, then 57 and
    /// 171. The cut comes last, since cutting 9.5 first and tripling it would give 27.
    /// </summary>
    [Theory]
    [InlineData(0, 9L, "Tokens 10%")]
    [InlineData(1, 28L, "Tokens 10%")]
    [InlineData(3, 57L, "Tokens 20%")]
    [InlineData(6, 171L, "Tokens 20%")]
    public void NinetyFiveTokensEarnedArePaidByTheThirdGeneticLevel(int g, long paid, string note)
    {
        var world = Returning(3600);
        // One object serves as both hero and genetics; its salary is zero, so it adds tokens but
        // no gold.
        var pay = new FixedPay(0f, 95) { thirdImprovementLevel = g };
        world.Offline.hero = pay;
        world.Offline.genetics = pay;
        Wallet.tt = 1000;
        world.Begin();

        Assert.Equal(1000 + paid, Wallet.tt);
        Assert.True(world.Offline.tokensPanel!.ActiveSelf);
        Assert.Equal(paid.ToString(), world.Offline.tokens!.Value);
        Assert.Equal(note, world.Offline.tokenInfo!.Value);
        Assert.Equal(world.Offline.pileBaseline - world.Offline.yPosHigh, world.Offline.moneyPile!.AnchoredPosition.Y);
    }

    [Fact]
    public void WithoutTokensTheTokenLineIsHiddenAndThePileSitsLower()
    {
        var world = Returning(3600);
        // At ten percent, nine tokens would come to 0.9, less than one whole token, so there is
        // nothing to show on the line.
        world.Offline.hero = new FixedPay(0f, 9);
        world.Begin();

        Assert.False(world.Offline.tokensPanel!.ActiveSelf);
        Assert.Equal(world.Offline.pileBaseline - world.Offline.yPosLow, world.Offline.moneyPile!.AnchoredPosition.Y);
    }

    [Fact]
    public void WatchingTheAdPaysTheGoldAgainAndTheResumeAfterTheAdPaysNothing()
    {
        var world = Returning(3600);
        var ads = new FakeAds { GoldReady = true };
        world.Offline.ads = ads;
        world.Begin();
        var paid = world.Offline.offlineGold;

        world.Offline.watchForGold();
        Assert.True(world.Offline.isWatching);
        Assert.Equal(1, ads.GoldShown);
        // The ad takes the app to the background for half a minute.
        world.Fixture.Host.Pause();
        // Half a minute in the background would normally be a short absence with its own payment;
        // while isWatching is set, the resume leaves the paid amount and the open board as they
        // are.
        world.Headless.Clock.Advance(TimeSpan.FromSeconds(30));
        world.Fixture.Host.Resume();
        Assert.Equal(paid, world.Offline.offlineGold);
        Assert.True(world.Offline.board!.ActiveSelf);

        var before = Wallet.tg;
        // The test plays the part of the finished ad. The reward adds the same amount a second
        // time, closes the board and sends one burst of 10 pieces.
        world.Offline.applyReward();

        AssertGold(before + paid, Wallet.tg);
        Assert.False(world.Offline.board.ActiveSelf);
        Assert.False(world.Offline.isWatching);
        Assert.Equal([(10, paid)], world.Coins.Coins);
    }

    [Fact]
    public void WithNoAdReadyTheButtonSpinsAndDoesNothingUntilAnAdIsReady()
    {
        var world = Returning(3600);
        var ads = new FakeAds();
        world.Offline.ads = ads;
        world.Begin();
        var spinner = world.Offline.loading!;
        var start = spinner.angle;

        world.Headless.RunSeconds(0.5f);
        Assert.True(spinner.GameObject.ActiveSelf);
        Assert.False(world.Offline.playSymbol!.ActiveSelf);
        // A quarter turn in half a second makes 180 degrees a second, in the negative direction.
        Assert.Equal(-90f, spinner.angle - start, 0.01f);
        world.Offline.watchForGold();
        Assert.False(world.Offline.isWatching);
        Assert.Equal(0, ads.GoldShown);

        ads.GoldReady = true;
        world.Headless.Step();
        Assert.False(spinner.GameObject.ActiveSelf);
        Assert.True(world.Offline.playSymbol.ActiveSelf);
    }

    [Fact]
    public void OKClosesTheBoardAndAnAdLeftUnfinishedNoLongerBlocksTheNextReturn()
    {
        var world = Returning(3600);
        world.Offline.ads = new FakeAds { GoldReady = true };
        world.Begin();
        world.Offline.watchForGold();

        // Closing the board must also end the watching state, because a resume during watching
        // pays nothing and the ten-minute absence below would then show no board.
        world.Offline.buttonOK();
        Assert.False(world.Offline.board!.ActiveSelf);
        world.Fixture.Host.Pause();
        world.Headless.Clock.Advance(TimeSpan.FromMinutes(10));
        world.Fixture.Host.Resume();

        Assert.True(world.Offline.board.ActiveSelf);
        Assert.Equal("00:10", world.Offline.time!.Value);
    }

    [Fact]
    public void RestoringAMinimisedWindowPaysTheTimeItWasDown()
    {
        var world = Returning(0).Begin();
        // Read after Begin, so the later comparison measures the resume alone.
        var gold = Wallet.tg;

        world.Fixture.Host.Pause();
        world.Headless.Clock.Advance(TimeSpan.FromMinutes(20));
        world.Fixture.Host.Resume();

        Assert.True(world.Offline.board!.ActiveSelf);
        Assert.Equal("00:20", world.Offline.time!.Value);
        Assert.True(Wallet.tg > gold);
    }

    [Fact]
    public void ABusinessWithANegativeStoredIncomeIsRepairedBeforeItIsPaidFor()
    {
        var world = Returning(3600);
        // Written after the world stored its businesses and before Begin loads them, so the bad
        // value is the one that gets loaded.
        world.Store.SetFloat("BADincomeObjectIncome0d", -5f);
        world.Begin();
        var healthy = world.Income(BussinesType.GOOD, 1);
        var repaired = world.Income(BussinesType.BAD, 0);

        Assert.True(repaired.incomePerLevel > new IdleFloat(0f));
        var interval = ShopWorld.Interval(3600);
        // The repaired income is known after Begin has run, so the expectation is built from the
        // live businesses. Whole cycles are cut for each business by itself, and the unmanaged
        // third one is left out.
        var expected = (healthy.income * (int)(interval / healthy.speed) + repaired.income * (int)(interval / repaired.speed)) * 0.6f;
        AssertGold(expected, world.Offline.offlineGold);
    }
}
