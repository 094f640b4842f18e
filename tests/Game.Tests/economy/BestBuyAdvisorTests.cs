/*
 * Checks the advisor that works out how soon each business purchase pays for itself and marks the
 * quickest one on each panel. Each test builds a progression scene with its own milestone table
 * and saved levels, lets the advisor run for a frame, and compares the calculator's figures or the
 * badges with values worked out from the rows. Added income is expressed in rates, the gold per
 * second of one level of a row, so the expected numbers can be followed by hand.
 */
using Game.Core;
using Game.Economy;
using Game.Settings;
using static Game.Tests.Economy.BusinessAssert;

namespace Game.Tests.Economy;

public sealed class BestBuyAdvisorTests
{
    private const BussinesType GOOD = BussinesType.GOOD;
    private const BussinesType BAD = BussinesType.BAD;

    /// <summary>A scene with the advisor switched on and every row priced and counted; the advisor has worked once.</summary>
    private static (ProgressionTestScene Scene, BestBuyAdvisor Advisor) Advised(string milestones, Action<ProgressionTestScene> levels,
        BuyType amount = BuyType.ONE, bool rounding = false)
    {
        // The setting, the buy amount and the levels are put in place before the scene opens, so
        // the advisor's first calculation already sees them. The buy amount is static, so it is
        // set on every call and not inherited from an earlier test.
        var scene = new ProgressionTestScene(milestones: milestones, beforeOpen: s =>
        {
            s.Store.SetInt(AdvisorSetting.advisorKey, 1);
            s.Store.SetInt(Game.Settings.Settings.roundingKey, rounding ? 1 : 0);
            BuyAmount.curAmount = amount;
            levels(s);
        });
        scene.Step();
        return (scene, scene.Country.Advisor!);
    }

    /// <summary>
    /// Gold per second for a single level: the income of one cycle divided by the cycle's length.
    /// It is read from the live row, so milestones already reached are included.
    /// </summary>
    private static IdleFloat Rate(IncomeObject row) => row.incomePerLevel / new IdleFloat(row.speed);

    // Levels are those before the purchase; the gold per second added is given in rates of the bought row.
    [Theory]
    [InlineData(10, BuyType.ONE, false, "GOOD 3 90000 speed 2", 1f)]
    [InlineData(0, BuyType.TEN, false, "GOOD 3 90000 speed 2", 1f)]
    [InlineData(20, BuyType.TEN, false, "GOOD 3 25 speed 2", 40f)]
    [InlineData(20, BuyType.TEN, false, "GOOD 3 25 revenue 3", 70f)]
    [InlineData(20, BuyType.HUNDRED, false, "GOOD 3 25 speed 2,GOOD 3 50 speed 2", 460f)]
    [InlineData(23, BuyType.TEN, true, "GOOD 3 25 speed 2", 37f)]
    [InlineData(23, BuyType.TEN, false, "GOOD 3 25 speed 2", 43f)]
    [InlineData(25, BuyType.TEN, false, "GOOD 3 25 speed 2", 10f)]
    public void The_payback_is_the_price_over_the_gold_per_second_the_purchase_adds_milestones_included(int level, BuyType amount,
        bool rounding, string milestones, float addedRates)
    {
        var (scene, advisor) = Advised(ProgressionTestScene.MilestoneTable(milestones.Split(',')), s => s.SavedLevel(GOOD, 3, level), amount, rounding);
        var row = scene.Income(GOOD, 3);

        var added = advisor.calculator!.addedIncome(row);

        // The added income is the whole rate after the purchase minus the rate before. From 20 to
        // 30 past a doubling at 25 gives 30 x 2 - 20 = 40, and a hundred levels past two doublings
        // give 120 x 4 - 20 = 460. With rounding, 23 goes to 30 and gives 37; without it, to 33
        // and gives 43. From level 0 a purchase of ten counts as one level, and at 25 the doubling
        // is already in the rate, which leaves 10.
        Near(Rate(row) * addedRates, added, 1e-4);
        Near(row.actualPrice / added, advisor.calculator.payback[PaybackCalculator.indexOf(GOOD, 3)], 1e-4);
    }

    [Fact]
    public void A_special_milestone_counts_the_rise_of_the_business_it_names()
    {
        var (scene, advisor) = Advised(ProgressionTestScene.MilestoneTable("GOOD 3 25 revenue 2 BAD 5"), s =>
        {
            s.SavedLevel(GOOD, 3, 24);
            s.SavedLevel(BAD, 5, 10);
        });
        var row = scene.Income(GOOD, 3);
        var target = scene.Income(BAD, 5);

        var added = advisor.calculator!.addedIncome(row);

        // The 25th level of GOOD 3 doubles BAD 5 and not itself. The row adds one rate for its new
        // level, and the target's ten levels add their present income once more, 10 rates.
        Near(Rate(row) + Rate(target) * 10, added, 1e-4);
    }

    [Fact]
    public void A_synergy_counts_only_for_the_last_row_below_it_and_then_raises_the_whole_type()
    {
        var (scene, advisor) = Advised(ProgressionTestScene.MilestoneTable("GOOD all 25 revenue 2"), s =>
        {
            for (var n = 0; n < 9; n++)
            {
                s.SavedLevel(GOOD, n, n == 0 ? 20 : 25);
            }
            s.SavedLevel(GOOD, 9, 20);
        }, BuyType.TEN);
        var calculator = advisor.calculator!;
        var last = scene.Income(GOOD, 9);

        // Row 0 is below the synergy too, so row 9 reaching it changes nothing yet, and the other way round.
        Near(Rate(last) * 10, calculator.addedIncome(last), 1e-4);

        // Far more gold than the purchase costs, so the outcome does not depend on the price of
        // row 0.
        Wallet.tg = new IdleFloat(1f, 20);
        scene.Row(GOOD, 0).buyObject();
        scene.Step();
        // Summed after the purchase, so row 0 counts with its new 30 levels.
        var others = Enumerable.Range(0, 9).Select(n => Rate(scene.Income(GOOD, n)) * scene.Income(GOOD, n).level)
            .Aggregate(default(IdleFloat), (sum, rate) => sum + rate);

        // Row 9 is now the last one below the synergy. Reaching it doubles the type, so the other
        // nine rows add their present income once more, while row 9 goes from 20 to 30 doubled
        // levels: 60 - 20 = 40 rates.
        Near(others + Rate(last) * (30 * 2 - 20), calculator.addedIncome(last), 1e-4);
    }

    [Fact]
    public void The_quickest_row_of_each_panel_is_marked_and_the_setting_hides_every_pill()
    {
        var (scene, advisor) = Advised(ProgressionTestScene.MilestoneTable(), s =>
        {
            s.SavedLevel(GOOD, 0, 5);
            s.SavedLevel(GOOD, 1, 5);
            s.SavedLevel(BAD, 0, 5);
        });
        var calculator = advisor.calculator!;
        var paybacks = Enumerable.Range(0, 10).Select(n => calculator.payback[PaybackCalculator.indexOf(GOOD, n)]).ToList();
        // On a tie the earlier row wins, because the running value is replaced only by a smaller
        // one and IndexOf returns the first match.
        var quickest = paybacks.IndexOf(paybacks.Aggregate((a, b) => b < a ? b : a));

        Assert.Equal(quickest, calculator.best[(int)GOOD]);
        for (var n = 0; n < 10; n++)
        {
            var badge = advisor.badgeOf(GOOD, n)!;
            Assert.True(badge.pill!.ActiveSelf);
            Assert.Equal(n == quickest, badge.isBest);
            Assert.Equal(n == quickest ? badge.bestEdge : badge.cardEdge, badge.card!.OutlineColor);
            Assert.StartsWith(n == quickest ? PaybackBadge.BestPrefix : PaybackBadge.Prefix, badge.text!.Value);
        }
        // The BAD panel has its own single winner, independent of the GOOD one.
        Assert.Single(Enumerable.Range(0, 10), n => advisor.badgeOf(BAD, n)!.isBest);

        AdvisorSetting.isAdvisor = false;
        scene.Step();

        // Covers both panels with one counter: 13, for example, is type 1, row 3.
        Assert.All(Enumerable.Range(0, 20), i => Assert.False(advisor.badgeOf((BussinesType)(i / 10), i % 10)!.pill!.ActiveSelf));
        Assert.False(advisor.badgeOf(GOOD, quickest)!.isBest);
    }

    [Fact]
    public void A_purchase_moves_the_figure_in_the_same_frame_and_a_complete_row_shows_none()
    {
        var (scene, advisor) = Advised(ProgressionTestScene.MilestoneTable("GOOD 3 25 speed 2"), s => s.SavedLevel(GOOD, 3, 24));
        var row = scene.Income(GOOD, 3);
        var badge = advisor.badgeOf(GOOD, 3)!;
        var before = badge.text!.Value;
        Wallet.tg = new IdleFloat(1f, 20);

        row.buyObject();
        scene.Step();

        Assert.NotEqual(before, badge.text.Value);
        // The purchase took the row to level 25, so the doubled speed is already in its rate and
        // the next single level adds exactly one rate.
        Near(row.actualPrice / Rate(row), advisor.calculator!.payback[PaybackCalculator.indexOf(GOOD, 3)], 1e-4);

        row.level = row.prizes.Count;
        // The level was written directly and not bought, so two refresh intervals are allowed for
        // the advisor to notice it.
        scene.Fixture.Headless.RunSeconds(BestBuyAdvisor.RefreshInterval * 2);

        Assert.False(badge.pill!.ActiveSelf);
    }

    [Fact]
    public void Working_out_every_row_allocates_nothing_frame_by_frame_once_warm()
    {
        // Levels 20 to 29 with purchases of ten leave rows 0 to 4 below the milestones at 25 and
        // rows 5 to 9 at or past them, so both situations are being calculated while memory is
        // measured.
        var (scene, advisor) = Advised(ProgressionTestScene.MilestoneTable("GOOD 3 25 speed 2", "GOOD all 25 revenue 2"), s =>
        {
            for (var n = 0; n < 10; n++)
            {
                s.SavedLevel(GOOD, n, 20 + n);
                s.SavedLevel(BAD, n, 5);
                s.Store.SetInt("GOODmanagerKey" + n, 1);
            }
        }, BuyType.TEN);
        var headless = scene.Fixture.Headless;
        headless.Render = false;
        // The counters rebuild their text as the gold grows, by design; what is measured here is the advisor's work.
        scene.Fixture.Host.World.Roots.First(r => r.Name == "CountryCanvas").Find("TopBar")!.SetActive(false);
        // Warm-up, which keeps allocations made on first use out of the measurement.
        headless.RunSeconds(2f);
        // Makes sure the advisor is showing figures; an idle one would also allocate nothing and
        // pass.
        Assert.True(advisor.badgeOf(GOOD, 3)!.pill!.ActiveSelf);

        // Counts this thread only, so the result is meaningful as long as the headless run does
        // its work on the calling thread.
        var before = GC.GetAllocatedBytesForCurrentThread();
        headless.RunSeconds(3f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
