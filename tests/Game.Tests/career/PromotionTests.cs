/*
 * Checks promotions from the price paid to the bonuses, the button, the popup and the reward. Most
 * tests use the four-job ladder, whose prices are 5, 50 and 500, and call onAwans in place of a
 * button press. A promotion changes the hero's level and the business figures at once, while
 * diamonds and the stored peak follow only when the popup's reward is collected. Prestige is read
 * back through Wallet.tp.
 */
using Game.Career;
using Game.Core;
using Game.Economy;

namespace Game.Tests.Career;

public class PromotionTests
{
    private static CareerWorld WithPrestige(float prestige, Engine.Storage.MemoryPreferenceStore? store = null)
    {
        var world = new CareerWorld(store, Ladders.Four).Begin();
        // Set after the first frame, so the world starts first and the hero then sees the prestige
        // change.
        Wallet.totalPrestige = new IdleFloat(prestige);
        return world;
    }

    [Fact]
    public void APromotionPaysItsPrestigeAndTakesTheNextJob()
    {
        var world = WithPrestige(12f);
        var heard = new List<int>();
        world.Hero.OnLevelUp += heard.Add;

        world.Hero.onAwans();

        Assert.Equal(1, world.Hero.level);
        // 12 less the price of 5 leaves 7; the price shown next is the third job's, 50.
        Assert.Equal(7f, (float)Wallet.tp, 4);
        Assert.Equal([1], heard);
        Assert.Equal("Second", world.Hero.curJobName!.Value);
        Assert.Equal(2, world.Hero.jobTokens);
        Assert.Equal(50f, (float)world.Hero.nextLevelPrestige);
        Assert.Equal("50", world.Hero.jobButPrice!.Value);
    }

    [Fact]
    public void TheNewJobsBonusesChangeTheirBusinessesOnly()
    {
        var world = WithPrestige(1000f);
        // Read before the promotion, because the bonuses multiply the figures held by the business
        // rows themselves.
        var lemonade = (float)world.Income(BussinesType.GOOD, 0).incomePerLevel;
        var bakery = world.Income(BussinesType.GOOD, 1);
        var bakeryRevenue = (float)bakery.incomePerLevel;
        var bakeryPrice = (float)bakery.prizes[5];
        // The third Good business has no bonus in this ladder and serves as the control. The first
        // index is the type, the second the business number.
        var bikePrice = (float)world.Rows.objects[0][2].prizes[0];

        world.Hero.onAwans();

        Assert.Equal(1.5f * lemonade, (float)world.Income(BussinesType.GOOD, 0).incomePerLevel, 4);
        Assert.Equal(bakeryRevenue, (float)bakery.incomePerLevel);
        // The tolerance scales with the price, since a fixed number of decimals would be too
        // strict for large floats.
        Assert.Equal(0.8f * bakeryPrice, (float)bakery.prizes[5], bakeryPrice * 1e-5f);
        Assert.Equal(bikePrice, (float)world.Rows.objects[0][2].prizes[0]);
    }

    [Fact]
    public void WholeTypeBonusesReachEveryBusinessOfTheType()
    {
        var world = WithPrestige(1000f);
        // The first promotion comes before the readings, so only the third job's bonuses fall
        // between them and the final check.
        world.Hero.onAwans();
        var evil = new float[10];
        var prestigePrices = new float[10];
        for (var n = 0; n < 10; n++)
        {
            evil[n] = (float)world.Income(BussinesType.BAD, n).incomePerLevel;
            prestigePrices[n] = (float)world.Rows.objects[2][n].prizes[0];
        }
        var good = (float)world.Income(BussinesType.GOOD, 5).incomePerLevel;

        world.Hero.onAwans();

        for (var n = 0; n < 10; n++)
        {
            Assert.Equal(2f * evil[n], (float)world.Income(BussinesType.BAD, n).incomePerLevel, evil[n] * 1e-5f);
            Assert.Equal(0.5f * prestigePrices[n], (float)world.Rows.objects[2][n].prizes[0], prestigePrices[n] * 1e-5f);
        }
        // A business of another type must keep exactly the same income.
        Assert.Equal(good, (float)world.Income(BussinesType.GOOD, 5).incomePerLevel);
    }

    [Fact]
    public void PromotionBonusesAreSavedWithTheBusinessesAndSurviveARestart()
    {
        var world = WithPrestige(1000f);
        var lemonade = (float)world.Income(BussinesType.GOOD, 0).incomePerLevel;
        world.Hero.onAwans();
        world.Manager.triggerOnSave();

        var again = new CareerWorld(world.Store, Ladders.Four).Begin();

        Assert.Equal(1, again.Hero.level);
        Assert.Equal("Second", again.Hero.curJobName!.Value);
        // The factor is 1.5 and not 2.25: the bonus comes back with the saved business and is not
        // applied again when the level is loaded.
        Assert.Equal(1.5f * lemonade, (float)again.Income(BussinesType.GOOD, 0).incomePerLevel, 4);
    }

    [Fact]
    public void ThePromotionButtonFollowsThePrestigeOnHand()
    {
        var world = WithPrestige(4f);
        Assert.False(world.Hero.jobButton!.Interactable);
        Assert.False(world.Hero.advanceSignal!.ActiveSelf);
        Assert.Equal(world.Hero.disableColor, world.Hero.jobButText!.Color);

        // No frame is run after this assignment, so the button must react to the change of
        // prestige itself.
        Wallet.totalPrestige = new IdleFloat(5f);

        Assert.True(world.Hero.jobButton.Interactable);
        Assert.True(world.Hero.advanceSignal.ActiveSelf);
        Assert.Equal(world.Hero.activeColor, world.Hero.jobButText.Color);
    }

    [Fact]
    public void AStrayPromotionWithoutThePrestigeChangesNothing()
    {
        var world = WithPrestige(4f);

        // Called past the disabled button, so onAwans has to check the price for itself.
        world.Hero.onAwans();

        Assert.Equal(0, world.Hero.level);
        Assert.Equal(4f, (float)Wallet.tp);
    }

    [Fact]
    public void AtTheLastJobThePromotionIsGoneAndTheFogIsOut()
    {
        var world = WithPrestige(1e6f);
        // The three promotions cost 5 + 50 + 500 = 555, far less than the prestige on hand.
        for (var i = 0; i < 3; i++)
        {
            world.Hero.onAwans();
        }

        Assert.Equal(world.Hero.MAX_LVL, world.Hero.level);
        Assert.False(world.Hero.jobButton!.GameObject.ActiveSelf);
        Assert.False(world.Hero.advanceSignal!.ActiveSelf);
        Assert.Null(world.Hero.getJob(world.Hero.MAX_LVL + 1));
        Assert.True(world.Stage.evilFog!.ActiveSelf);
        Assert.True(world.Stage.animObjects[3].ActiveSelf);

        // Prestige is left over here, so only the end of the ladder stops this call.
        world.Hero.onAwans();
        Assert.Equal(world.Hero.MAX_LVL, world.Hero.level);
    }

    [Fact]
    public void ANewPeakOpensThePopupWhoseClaimPaysAndStoresThePeak()
    {
        var world = WithPrestige(1000f);

        world.Hero.onAwans();

        Assert.True(world.Popup.panel!.ActiveSelf);
        Assert.Equal("Second", world.Popup.curJob!.Value);
        Assert.Equal("5", world.Popup.reward!.Value);
        // Collecting the reward closes the popup, pays the 5 diamonds and stores level 1 as the
        // peak.
        world.Popup.getReward();
        Assert.False(world.Popup.panel.ActiveSelf);
        Assert.Equal(5, Wallet.td);
        Assert.Equal([(5, 5)], world.Burst.Bursts);
        Assert.Equal(1, world.Store.GetInt(Character.peakKey, 0));
    }

    [Theory]
    [InlineData(3, 5)]
    [InlineData(6, 5)]
    [InlineData(7, 10)]
    [InlineData(8, 10)]
    public void TheNewCareerRewardDoublesFromTheMemberLevel(int level, int diamonds)
    {
        // The country's own ladder is used because the four-job one has no level 8.
        var world = new CareerWorld().Begin();
        world.Hero.level = level;

        world.Popup.show(world.Hero.jobs[level - 1], world.Hero.jobs[level]);
        world.Popup.getReward();

        Assert.Equal(diamonds.ToString(), world.Popup.reward!.Value);
        Assert.Equal(diamonds, Wallet.td);
        // Here the burst has one piece for each diamond, unlike the first-frame compensation with
        // one for every five.
        Assert.Equal([(diamonds, diamonds)], world.Burst.Bursts);
    }

    [Fact]
    public void BelowTheStoredPeakAPromotionOpensNoPopup()
    {
        var store = new Engine.Storage.MemoryPreferenceStore();
        // With a peak of 2, the promotions to levels 1 and 2 are not new, and level 3 is the first
        // to open the popup.
        store.SetInt(Character.peakKey, 2);
        var world = WithPrestige(1000f, store);

        world.Hero.onAwans();
        world.Hero.onAwans();
        Assert.False(world.Popup.panel!.ActiveSelf);

        world.Hero.onAwans();
        Assert.True(world.Popup.panel.ActiveSelf);
    }
}
