/*
 * Checks how level changes turn into milestone bonuses. A purchase makes the row report its
 * earlier level and the levels added; the unlocks then find the milestones crossed, change speed
 * or incomePerLevel on the rows concerned and set the progress bar. Some tests call
 * reportLevelChange directly and others buy through the rows, for which they set the static
 * Wallet.tg and BuyAmount.curAmount. Levels loaded from the store give no bonus again, though
 * synergies already reached start as completed.
 */
using Game.Core;
using Game.Economy;
using static Game.Tests.Economy.BusinessAssert;

namespace Game.Tests.Economy;

public sealed class MilestoneUnlockTests
{
    private const BussinesType GOOD = BussinesType.GOOD;
    private const BussinesType BAD = BussinesType.BAD;

    private static readonly string[] s_goodThree = ["GOOD 3 25 speed 2", "GOOD 3 50 speed 2", "GOOD 3 100 revenue 3"];

    /// <summary>
    /// A milestone counts when it is above the old level and at or below the new one. From 20 to 60
    /// crosses 25 and 50, so speed is divided by 2 * 2 = 4 and progress is (60 - 50) / (100 - 50) =
    /// 0.2. From 25 to 50 crosses only 50, as 25 was already reached. Past the last milestone the
    /// bar is full.
    /// </summary>
    [Theory]
    [InlineData(20, 40, 4f, 1f, 1, 0.2f)]
    [InlineData(20, 3, 1f, 1f, 0, 23f / 25f)]
    [InlineData(24, 1, 2f, 1f, 1, 0f)]
    [InlineData(25, 25, 2f, 1f, 1, 0f)]
    [InlineData(0, 10, 1f, 1f, 0, 0.4f)]
    [InlineData(0, 150, 4f, 3f, 1, 1f)]
    public void A_purchase_applies_every_milestone_it_crosses_in_one_bonus(int from, int added, float speedDivisor, float revenueFactor,
        int bonuses, float progress)
    {
        var scene = new ProgressionTestScene(milestones: ProgressionTestScene.MilestoneTable(s_goodThree));
        var row = scene.Income(GOOD, 3);
        var speed = row.speed;
        var income = row.incomePerLevel;

        // The row's own level is not changed first, so the result must follow from the two numbers
        // passed in.
        scene.Unlocks.reportLevelChange(row, from, added);

        Assert.Equal(speed / speedDivisor, row.speed, 5);
        Near(income * revenueFactor, row.incomePerLevel);
        // Crossing several milestones in one report still plays a single bonus.
        Assert.Equal(bonuses, scene.Sounds.Bonuses);
        Assert.Equal(progress, row.lastFactor, 5);
        Assert.Equal(progress, row.unlockBar!.FillAmount, 5);
    }

    [Fact]
    public void Buying_levels_reports_the_level_before_the_purchase_through_the_rows()
    {
        // Both settings are made before the scene opens, so the rows are built with the saved
        // level and the ten-level purchase.
        var scene = new ProgressionTestScene(milestones: ProgressionTestScene.MilestoneTable(s_goodThree),
            beforeOpen: s =>
            {
                s.SavedLevel(GOOD, 3, 20);
                BuyAmount.curAmount = BuyType.TEN;
            });
        var row = scene.Income(GOOD, 3);
        // Nothing is reached at level 20, so progress is 20 / 25.
        Assert.Equal(0.8f, row.lastFactor, 5);
        var speed = row.speed;
        // Enough gold for the ten levels, so the purchase cannot fail for lack of it.
        Wallet.tg = new IdleFloat(1f, 10);

        row.buyObject();

        Assert.Equal(30, row.level);
        Assert.Equal(speed / 2f, row.speed, 5);
        Assert.Equal(0.2f, row.lastFactor, 5);
        // The unlocks keep their own table of levels by type and number, which must follow the
        // purchase.
        Assert.Equal(30, scene.Unlocks.levels[(int)GOOD][3]);
    }

    [Fact]
    public void A_restart_applies_no_milestone_again()
    {
        var scene = new ProgressionTestScene(milestones: ProgressionTestScene.MilestoneTable(s_goodThree),
            beforeOpen: s => s.SavedLevel(GOOD, 3, 60));
        var row = scene.Income(GOOD, 3);

        // Level 60 is past 25 and 50, yet speed is still the table's value: loading sets the
        // progress bar without replaying bonuses.
        Assert.Equal(ConstantReceiver.Instance!.getSpeed(GOOD, 3), row.speed);
        Assert.Equal(0, scene.Sounds.Bonuses);
        Assert.Equal(0.2f, row.lastFactor, 5);
        Assert.Equal(60, scene.Unlocks.levels[(int)GOOD][3]);
    }

    [Fact]
    public void A_synergy_waits_for_the_last_business_of_the_type_then_raises_all_of_them()
    {
        var scene = new ProgressionTestScene(milestones: ProgressionTestScene.MilestoneTable("GOOD all 25 revenue 2"),
            beforeOpen: s =>
            {
                for (var n = 0; n < 10; n++)
                {
                    s.SavedLevel(GOOD, n, 20);
                }
                // Each purchase lifts a business from 20 to 30, across the synergy's level 25.
                BuyAmount.curAmount = BuyType.TEN;
            });
        Wallet.tg = new IdleFloat(1f, 20);
        var incomes = Enumerable.Range(0, 10).Select(n => scene.Income(GOOD, n).incomePerLevel).ToArray();
        var badIncome = scene.Income(BAD, 0).incomePerLevel;
        var synergy = scene.Unlocks.allUnlocks[(int)GOOD][0];

        for (var n = 0; n < 9; n++)
        {
            scene.Row(GOOD, n).buyObject();
        }
        for (var n = 0; n < 10; n++)
        {
            // Nine of ten businesses are past 25 by now, but the incomes must be exactly
            // unchanged, even for those nine.
            Assert.Equal(incomes[n], scene.Income(GOOD, n).incomePerLevel);
        }
        Assert.False(synergy.completed);
        Assert.Same(synergy, scene.Unlocks.getNextSynergy(scene.Row(GOOD, 0)));
        // Despite its name, the method returns a number: how many businesses have reached the
        // synergy's level.
        Assert.Equal(9, scene.Unlocks.SynergyCompleted(synergy, (int)GOOD));

        scene.Row(GOOD, 9).buyObject();

        for (var n = 0; n < 10; n++)
        {
            Near(incomes[n] * 2f, scene.Income(GOOD, n).incomePerLevel);
        }
        Assert.Equal(badIncome, scene.Income(BAD, 0).incomePerLevel);
        Assert.True(synergy.completed);
        // The bonus is counted once for each of the ten rows raised, not once for the synergy.
        Assert.Equal(10, scene.Sounds.Bonuses);
        Assert.NotSame(synergy, scene.Unlocks.getNextSynergy(scene.Row(GOOD, 0)));
    }

    [Theory]
    [InlineData(24, false)]
    [InlineData(25, true)]
    [InlineData(40, true)]
    public void Synergies_reached_in_an_earlier_session_start_completed(int lowestLevel, bool completed)
    {
        var scene = new ProgressionTestScene(milestones: ProgressionTestScene.MilestoneTable("BAD all 25 speed 2", "BAD all 50 speed 2"),
            beforeOpen: s =>
            {
                for (var n = 0; n < 10; n++)
                {
                    // Business 6 alone is varied while the rest stand at 45, so the lowest level
                    // decides: 24 leaves the synergy open and 25 completes it. The second synergy,
                    // at 50, stays out of reach.
                    s.SavedLevel(BAD, n, n == 6 ? lowestLevel : 45);
                }
            });
        var synergies = scene.Unlocks.allUnlocks[(int)BAD];

        Assert.Equal(completed, synergies[0].completed);
        Assert.False(synergies[1].completed);
        // The synergy is only marked as completed; its speed bonus is not given again at loading.
        Assert.Equal(ConstantReceiver.Instance!.getSpeed(BAD, 0), scene.Income(BAD, 0).speed);
    }

    [Theory]
    [InlineData("revenue", 1f, 3f)]
    [InlineData("speed", 3f, 1f)]
    public void A_special_milestone_gives_its_bonus_to_the_business_it_names(string bonus, float speedDivisor, float revenueFactor)
    {
        var scene = new ProgressionTestScene(milestones: ProgressionTestScene.MilestoneTable($"GOOD 2 25 {bonus} 3 BAD 5"));
        var source = scene.Income(GOOD, 2);
        var target = scene.Income(BAD, 5);
        var (sourceSpeed, sourceIncome) = (source.speed, source.incomePerLevel);
        var (targetSpeed, targetIncome) = (target.speed, target.incomePerLevel);

        // Going from 20 to 30 crosses the special milestone at 25. The source row keeps its values
        // and the whole bonus goes to BAD 5, without a bonus sound.
        scene.Unlocks.reportLevelChange(source, 20, 10);

        Assert.Equal(sourceSpeed, source.speed);
        Assert.Equal(sourceIncome, source.incomePerLevel);
        Assert.Equal(targetSpeed / speedDivisor, target.speed, 5);
        Near(targetIncome * revenueFactor, target.incomePerLevel);
        Assert.Equal(0, scene.Sounds.Bonuses);
    }

    [Fact]
    public void Prestige_rows_have_no_milestones()
    {
        var scene = new ProgressionTestScene();
        var row = scene.Row(BussinesType.PRESTIGE, 0);

        // A huge jump makes sure that no level would trigger anything for prestige.
        scene.Unlocks.reportLevelChange(row, 0, 100000);

        Assert.Null(scene.Unlocks.getNextUnlock(row));
        Assert.Null(scene.Unlocks.getNextSynergy(row));
        Assert.Equal(0f, row.lastFactor);
    }

    /// <summary>
    /// A level equal to a milestone counts as reached, so 300 leads to 400. The following ones
    /// start after the next and stop at the requested four, which cuts off 400 in the first case;
    /// with none left the result is empty, not null.
    /// </summary>
    [Theory]
    [InlineData(0, 25, new[] { 50, 100, 200, 300 })]
    [InlineData(60, 100, new[] { 200, 300, 400 })]
    [InlineData(300, 400, new int[0])]
    public void The_next_milestone_and_the_ones_after_it(int level, int next, int[] following)
    {
        var lines = new[] { 25, 50, 100, 200, 300, 400 }.Select(l => $"GOOD 0 {l} speed 2").ToArray();
        var scene = new ProgressionTestScene(milestones: ProgressionTestScene.MilestoneTable(lines),
            beforeOpen: s => s.SavedLevel(GOOD, 0, level));
        var row = scene.Row(GOOD, 0);

        Assert.Equal(next, scene.Unlocks.getNextUnlock(row)!.level);
        Assert.Equal(following, scene.Unlocks.getNextArray(row, 4).Select(u => u.level));
    }
}
