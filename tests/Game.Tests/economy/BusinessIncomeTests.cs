/*
 * Follows a producing business from filling its bar to paying the wallet. Owned seeds the store
 * before the scene opens, because rows read their level, speed, manager and progress while
 * opening, and then shows the GOOD panel so that texts and bars are drawn. The tests drive time
 * through Step and compare Wallet.tg before and after, so a snapshot of the gold has to be taken
 * before the step that pays. Further tests cover offline time, bonus factors, the bonus BAD 9
 * gives to BAD 8, and the timer format.
 */
using Game.Core;
using Game.Economy;
using static Game.Tests.Economy.BusinessAssert;

namespace Game.Tests.Economy;

public sealed class BusinessIncomeTests
{
    private const BussinesType GOOD = BussinesType.GOOD;
    private const BussinesType BAD = BussinesType.BAD;

    /// <summary>A GOOD business as an earlier session left it.</summary>
    private static BusinessScene Owned(int number, int level, float? speed = null, bool manager = false, float buffor = 0f) =>
        WithGoodPanel(new(beforeOpen: s =>
        {
            s.Saved("GOODincomeObject" + number, level);
            // Without a speed the key stays absent and the row uses its built-in cycle.
            if (speed is { } cycle)
            {
                s.Saved("GOODincomeObjectSpeed" + number, cycle);
            }
            if (manager)
            {
                s.Saved("GOODmanagerKey" + number, 1);
            }
            s.Saved("GOODbufforProgressKey" + number, buffor);
        }));

    // Rows draw their bar and timer only while their panel shows them.
    private static BusinessScene WithGoodPanel(BusinessScene scene)
    {
        scene.OpenPanel(GOOD);
        return scene;
    }

    [Fact]
    public void A_managed_business_pays_every_cycle_that_fits_in_a_frame_and_keeps_the_rest()
    {
        // 0.1 s of stored progress plus a 1 s frame is 1.1 s: four cycles of 0.25 s are paid and
        // 0.1 s stays in the buffer.
        var scene = Owned(0, level: 2, speed: 0.25f, manager: true, buffor: 0.1f);
        var row = scene.Income(GOOD, 0);
        var gold = Wallet.tg;

        scene.Step(1f);

        Near(gold + row.income * 4, Wallet.tg);
        Assert.Equal(0.1f, row.buffor, 4);
        Assert.False(row.waitOnHarvest);
    }

    [Fact]
    public void An_unmanaged_business_waits_at_a_full_bar_until_collected_once()
    {
        var scene = Owned(1, level: 3);
        var row = scene.Income(GOOD, 1);
        var gold = Wallet.tg;

        // Eight half-second steps make 4 s, more than the 3 s cycle, yet the buffer stops at
        // exactly one cycle.
        for (var i = 0; i < 8; i++)
        {
            scene.Step(0.5f);
        }

        Assert.True(row.waitOnHarvest);
        Assert.Equal(row.speed, row.buffor);
        Assert.Equal(gold, Wallet.tg);
        Assert.Equal("COLLECT", row.timer.Value);
        Assert.Equal(row.harvestColor, row.timer.Color);
        Assert.Equal(row.harvestColor, row.bufforText.Color);
        Assert.Equal(1f, row.bufforText.FillAmount);

        scene.OpenPanel(GOOD);
        var collect = row.GameObject.Find("background/LeftObjects/CollectButton")!;
        // The second tap meets an almost empty bar, so two taps must pay a single harvest: three
        // levels at 40 give 120.
        scene.Fixture.Headless.Tap(collect);
        scene.Fixture.Headless.Tap(collect);

        Near(gold + row.income, Wallet.tg);
        Assert.Equal(Big(120), row.income);
        Assert.Equal(1, row.gathered);
        Assert.False(row.waitOnHarvest);
        Assert.Equal(row.normalColor, row.bufforText.Color);
        Assert.Equal("00:00:02", row.timer.Value);
        Assert.Equal("120.00 / collect", row.incomeText.Value);
    }

    /// <summary>
    /// At 0.5 s one level earning 1 shows 1 / 0.5 = 2.00 per second and the train replaces bar and
    /// timer. At 0.7 s the row still counts as slow and shows its income per collection.
    /// </summary>
    [Theory]
    [InlineData(0.5f, true, "2.00 / s")]
    [InlineData(0.7f, false, "1.00 / collect")]
    public void A_managed_business_faster_than_the_threshold_flows_and_shows_income_per_second(float speed, bool continuous, string income)
    {
        var scene = Owned(0, level: 1, speed: speed, manager: true);
        var row = scene.Income(GOOD, 0);
        scene.Step(0.1f);

        Assert.Equal(income, row.incomeText.Value);
        Assert.Equal(continuous, row.train!.GameObject.ActiveSelf);
        Assert.Equal(!continuous, row.bufforText.GameObject.ActiveSelf);
        Assert.Equal(!continuous, row.timer.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_first_level_of_a_fast_managed_business_starts_the_flow()
    {
        // Speed and manager are stored but no level, so the row opens unowned and only the
        // purchase can start the flow.
        var scene = new BusinessScene(beforeOpen: s =>
        {
            s.Saved("GOODincomeObjectSpeed0", 0.5f);
            s.Saved("GOODmanagerKey0", 1);
        });
        var row = scene.Income(GOOD, 0);
        Wallet.tg = Big(100);
        scene.OpenPanel(GOOD);

        row.buyButtonBefore!.Click();

        Assert.True(row.train!.GameObject.ActiveSelf);
        Assert.False(row.bufforText.GameObject.ActiveSelf);
    }

    [Fact]
    public void Hiring_a_manager_for_a_waiting_bar_pays_it_on_the_next_frame()
    {
        var scene = Owned(1, level: 3);
        var row = scene.Income(GOOD, 1);
        // Half a second beyond the 3 s cycle, so the bar is full and waiting.
        scene.Step(3.5f);
        Assert.True(row.waitOnHarvest);
        var gold = Wallet.tg;

        row.setManager();

        Assert.Equal(1, scene.Store.GetInt("GOODmanagerKey1", 0));
        // Hiring stores the manager but does not touch the gold; the waiting harvest is paid by
        // the next update.
        Assert.Equal(gold, Wallet.tg);
        scene.Step(1f / 60f);
        Near(gold + row.income, Wallet.tg);
        Assert.False(row.waitOnHarvest);
        Assert.NotEqual("COLLECT", row.timer.Value);
    }

    /// <summary>
    /// With a manager 2.5 s + 3600 s = 3602.5 s holds 360 cycles of 10 s and leaves 2.5 s. Without
    /// one the bar fills to 10 s, nothing is earned and the row waits to be collected.
    /// </summary>
    [Theory]
    [InlineData(true, 360, 2.5f)]
    [InlineData(false, 0, 10f)]
    public void Offline_time_is_worth_its_whole_cycles_only_to_a_managed_business(bool manager, int cycles, float bufforAfter)
    {
        var scene = Owned(3, level: 2, speed: 10f, manager: manager, buffor: 2.5f);
        var row = scene.Income(GOOD, 3);
        var gold = Wallet.tg;

        var earned = row.checkIncome(3600f);

        Assert.Equal(row.income * cycles, earned);
        Assert.Equal(bufforAfter, row.buffor, 3);
        Assert.Equal(!manager, row.waitOnHarvest);
        // checkIncome only returns the amount; adding it to the wallet is up to the caller.
        Assert.Equal(gold, Wallet.tg);
    }

    [Fact]
    public void Factors_divide_the_cycle_and_multiply_the_income()
    {
        var scene = Owned(2, level: 5);
        var row = scene.Income(GOOD, 2);

        // The first factor halves the 7 s cycle to 3.5 s, the second triples 400 per level to
        // 1200, written as 1.2 with exponent 1 because m counts thousands. Five levels make 6000.
        row.setMultis(2f, Big(3f));

        Assert.Equal(3.5f, row.speed);
        Assert.Equal(Big(1.2f, 1), row.incomePerLevel);
        Assert.Equal(Big(6f, 1), row.income);
        Assert.Equal("6.00K / collect", row.incomeText.Value);
        Near(Big(6000f / 3.5f), row.getVirtualCPS());
        // getVirtualCPS works out 6000 / 3.5 as if the row were managed, while getCPS stays at
        // zero without a manager.
        Assert.Equal(default(IdleFloat), row.getCPS());
    }

    [Fact]
    public void The_armoury_raises_business_eight_by_one_percent_per_level()
    {
        var scene = new BusinessScene(beforeOpen: _ => BuyAmount.curAmount = BuyType.TEN);
        var armoury = scene.Income(BAD, 9);
        var lair = scene.Income(BAD, 8);
        var baseIncome = lair.incomePerLevel;
        Wallet.tg = Big(1, 10);
        Wallet.tp = Big(1, 5);
        // A step of zero seconds refreshes the rows without letting any business progress.
        scene.Step(0f);

        Assert.False(armoury.GameObject.Find("background/LeftObjects/earns")!.ActiveSelf);
        Assert.False(armoury.GameObject.Find("background/LeftObjects/CollectButton")!.ActiveSelf);
        Assert.True(armoury.GameObject.Find("background/LeftObjects/WarText")!.ActiveSelf);
        Assert.Equal("Volcano Lair Bonus", armoury.GameObject.Find("background/LeftObjects/WarText/BonusText")!.GetComponent<Engine.UI.Text>()!.Value);

        // However the first ten levels came, the armoury counts them from level 0.
        armoury.LevelsToBuy = 10;
        // An unowned row offers a single level, so amount, gold price and prestige price for ten
        // are set by hand before buying directly.
        armoury.actualPrice = armoury.getRangeSum(0, 10);
        armoury.actualPrestige = armoury.pPrice * 10;
        armoury.buyObject();
        Near(baseIncome * 1.1f, lair.incomePerLevel);
        scene.OpenPanel(armoury.bussinesType);

        armoury.buyButton.Click();

        Assert.Equal(20, armoury.level);
        // The bonus adds up and does not compound: going from 10 to 20 levels scales by 120 / 110,
        // which lands on 1.2 times the base and not on 1.1 × 1.1 = 1.21.
        Near(baseIncome * 1.1f * (120f / 110f), lair.incomePerLevel);
        Near(baseIncome * 1.2f, lair.incomePerLevel);
        Assert.Equal("+20% Income", armoury.armoryWarBonus!.Value);
    }

    /// <summary>
    /// 3725 s is 1 h, 2 min and 5 s. Hours run on past a day, so 90061 s shows 25 hours, and a
    /// negative time shows as zero.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00:00")]
    [InlineData(5, "00:00:05")]
    [InlineData(3725, "01:02:05")]
    [InlineData(90061, "25:01:01")]
    [InlineData(-3, "00:00:00")]
    public void The_timer_shows_hours_minutes_and_seconds(int seconds, string text) =>
        Assert.Equal(text, TimerText.Format(seconds));
}
