/*
 * Tests the buying, storing, applying and resetting of genetic skills and their effect on birds,
 * businesses and the hero. A purchase raises the branch's pending level and takes tokens; a
 * reincarnation turns pending into applied, and only then do the effects appear. The tests either
 * play that path through EventsWorld or write levels straight into a store and start a country on
 * it. Branches are 0 for birds, 1 for business and 2 for the hero, and statuses are 0 available, 1
 * applied, 2 pending and 3 locked.
 */
using Engine.Storage;
using Game.Core;
using Game.Economy;
using Game.Events;
using Game.Tests.Economy;

using Game.Tests.Support;

namespace Game.Tests.Events;

public class GeneticsTests
{
    /// <summary>
    /// Builds the store a player would return with. Pending is the target level, so (1, 2) has one
    /// skill waiting, and 0 means none.
    /// </summary>
    private static MemoryPreferenceStore Skills((int Applied, int Pending) birds, (int Applied, int Pending) business, (int Applied, int Pending) hero)
    {
        var store = new MemoryPreferenceStore();
        var levels = new[] { birds, business, hero };
        for (var b = 0; b < levels.Length; b++)
        {
            store.SetInt(GeneticImprovements.appliedKey + b, levels[b].Applied);
            store.SetInt(GeneticImprovements.pendingKey + b, levels[b].Pending);
        }
        return store;
    }

    private static GeneticImprovements Genetics(EventsWorld world) => world.Parts.Events!.Genetics.Genetics;

    private static IdleFloat Base(BussinesType type, int n) => ConstantReceiver.Instance!.getBaseIncome(type, n);

    /// <summary>
    /// Goes through Instance at each call, so after a reincarnation it reads the rows of the newly
    /// built country.
    /// </summary>
    private static IncomeObject Row(BussinesType type, int n) => ScrollObjectsManager.Instance!.incomeObjects[(int)type][n];

    [Fact]
    public void A_bought_business_skill_waits_for_the_next_reincarnation_then_multiplies_the_fresh_good_businesses()
    {
        var world = new EventsWorld().Begin();
        var genetics = Genetics(world);
        Wallet.totalTokens = 100;
        var before = Row(BussinesType.GOOD, 3).incomePerLevel;

        genetics.onSkillUP(1);

        Assert.Equal([0, 0, 0], genetics.applied);
        Assert.Equal([0, 1, 0], genetics.pending);
        Assert.Equal(90, Wallet.tt);
        Assert.Equal(before, Row(BussinesType.GOOD, 3).incomePerLevel);

        world.Reincarnate();
        world.Begin();
        // The country was built again, so the component fetched before the reincarnation belongs
        // to the old scene and must be replaced.
        genetics = Genetics(world);

        Assert.Equal([0, 1, 0], genetics.applied);
        Assert.Equal([0, 0, 0], genetics.pending);
        for (var n = 0; n < ScrollObjectsManager.RowsPerType; n++)
        {
            // The television doubles the fresh businesses too.
            BusinessAssert.Near(Base(BussinesType.GOOD, n) * 2f * 1.5f, Row(BussinesType.GOOD, n).incomePerLevel);
            BusinessAssert.Near(Base(BussinesType.BAD, n) * 2f, Row(BussinesType.BAD, n).incomePerLevel);
        }
        world.Quit();
        Assert.Equal(1, world.Store.GetInt(GeneticImprovements.appliedKey + "1", 0));
        // The fallback of 9 tells a stored 0 from a missing key.
        Assert.Equal(0, world.Store.GetInt(GeneticImprovements.pendingKey + "1", 9));
    }

    [Fact]
    public void Two_bird_skills_bought_together_are_both_applied_at_every_later_start()
    {
        var world = new EventsWorld().Begin();
        // Exactly the first two prices, 10 + 20.
        Wallet.totalTokens = 30;
        Genetics(world).onSkillUP(0);
        Genetics(world).onSkillUP(0);
        // Both skills are only pending, so the wait is still the croissant's 120 * 0.8.
        Assert.Equal(96f, world.Birds.minDelay, 3);

        world.Reincarnate();
        world.Begin();
        AssertBirdSkills(world);

        world.Quit();
        // A new world on the same store stands for restarting the game: the skills must take
        // effect again, and once only, without another reincarnation.
        var restarted = new EventsWorld(world.Store).Begin();
        AssertBirdSkills(restarted);
    }

    private static void AssertBirdSkills(EventsWorld world)
    {
        // The first bird skill takes a tenth off: 86.4 to 115.2 seconds. The second raises both
        // gold values by a fifth.
        Assert.Equal(120f * 0.8f * 0.9f, world.Birds.minDelay, 3);
        Assert.Equal(160f * 0.8f * 0.9f, world.Birds.maxDelay, 3);
        Assert.Equal(0.008f * 1.2f, world.Birds.percentGold, 6);
        Assert.Equal(60f * 1.2f, world.Birds.flatGoldTime, 4);
        Assert.Equal(1f, world.Birds.rewardMultis[0]);
        // The first bird still comes after 120 seconds.
        Assert.Equal(120f, world.Birds.nextBirdTime);
    }

    [Fact]
    public void All_six_bird_skills_shorten_the_waits_raise_the_gold_twice_and_pay_normal_birds_double()
    {
        var world = new EventsWorld(Skills((6, 0), (0, 0), (0, 0))).Begin();

        // 0.729 is 0.9 three times over, and 1.44 below is 1.2 twice; with the doubled normal
        // bird, that accounts for all six skills.
        Assert.Equal(120f * 0.8f * 0.729f, world.Birds.minDelay, 2);
        Assert.Equal(160f * 0.8f * 0.729f, world.Birds.maxDelay, 2);
        Assert.Equal(0.008f * 1.44f, world.Birds.percentGold, 6);
        Assert.Equal(2f, world.Birds.rewardMultis[0]);
    }

    [Fact]
    public void After_a_reincarnation_the_other_country_gets_only_the_newly_applied_business_skills()
    {
        var store = Skills((0, 0), (0, 0), (0, 0));
        var russia = new EventsWorld(store, SceneNames.Russia).Begin();
        // Quitting saves Russia's businesses, which gives the later start in the other country
        // something to change.
        russia.Quit();
        var russiaGood = new IdleFloat[10];
        var russiaBad = new IdleFloat[10];
        for (var n = 0; n < 10; n++)
        {
            russiaGood[n] = SaveBroker.GetIdleFloatS("GOODincomeObjectIncome" + n, default, 1);
            russiaBad[n] = SaveBroker.GetIdleFloatS("BADincomeObjectIncome" + n, default, 1);
            // A known price is stored so that its reduction can be checked: 7 * 0.3 = 2.1 at the
            // same exponent.
            SaveBroker.SetIdleFloatS("PRESTIGEbussines_price_key" + n, new IdleFloat(7f, 2), 1);
        }
        store.SetInt(GeneticImprovements.appliedKey + "1", 2);
        store.SetInt(GeneticImprovements.pendingKey + "1", 4);
        // Together with the levels above, this flag imitates the state a claim leaves behind, so
        // the next start treats the pending level as newly earned.
        store.SetInt(GameManager.afterClaimKey, 1);

        var usa = new EventsWorld(store).Begin();

        Assert.Equal([0, 4, 0], Genetics(usa).applied);
        for (var n = 0; n < 10; n++)
        {
            // Skills 1 and 2 were applied before, so Russia's saved values get only 3 and 4: good
            // income times 1.5 and prestige prices times 0.3. Bad income is unchanged; applying
            // skill 2 again would raise it.
            BusinessAssert.Near(russiaGood[n] * 1.5f, SaveBroker.GetIdleFloatS("GOODincomeObjectIncome" + n, default, 1));
            Assert.Equal(russiaBad[n], SaveBroker.GetIdleFloatS("BADincomeObjectIncome" + n, default, 1));
            BusinessAssert.Near(new IdleFloat(2.1f, 2), SaveBroker.GetIdleFloatS("PRESTIGEbussines_price_key" + n, default, 1));
            // This country's fresh businesses get skills 1 to 4 (and the television's x2).
            BusinessAssert.Near(Base(BussinesType.GOOD, n) * 2f * 2.25f, Row(BussinesType.GOOD, n).incomePerLevel);
            BusinessAssert.Near(Base(BussinesType.BAD, n) * 2f * 1.5f, Row(BussinesType.BAD, n).incomePerLevel);
            var prestige = ScrollObjectsManager.Instance!.objects[(int)BussinesType.PRESTIGE][n];
            BusinessAssert.Near(ConstantReceiver.Instance!.getStartPrice(BussinesType.PRESTIGE, n) * 0.3f, prestige.prizes[0]);
        }
    }

    [Fact]
    public void A_country_never_visited_is_left_alone_by_the_other_countrys_skills()
    {
        var store = Skills((0, 0), (0, 6), (0, 0));
        store.SetInt(GameManager.afterClaimKey, 1);

        new EventsWorld(store).Begin();

        for (var n = 0; n < 10; n++)
        {
            // Checks for the keys themselves, because multiplying a missing value and saving it
            // would create records for a country without any.
            Assert.False(store.HasKey("GOODincomeObjectIncome" + n + "dRussia"));
            Assert.False(store.HasKey("BADincomeObjectSpeed" + n + "Russia"));
            Assert.False(store.HasKey("PRESTIGEbussines_price_key" + n + "dRussia"));
        }
    }

    /// <summary>
    /// Columns are applied level, pending level, skill number and status. With applied 1 and
    /// pending 2, skill 12 is pending, 13 becomes available and 14 stays locked.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 11, 1)]
    [InlineData(1, 0, 12, 0)]
    [InlineData(1, 0, 13, 3)]
    [InlineData(1, 2, 12, 2)]
    [InlineData(1, 2, 13, 0)]
    [InlineData(1, 2, 14, 3)]
    [InlineData(0, 0, 11, 0)]
    [InlineData(6, 0, 16, 1)]
    public void The_status_of_a_skill_is_applied_pending_available_or_locked(int applied, int pending, int skill, int status)
    {
        var world = new EventsWorld(Skills((0, 0), (applied, pending), (0, 0))).Begin();

        Assert.Equal(status, Genetics(world).getStatus(skill));
        // The other two branches are empty, so their first skill is available and their second
        // locked, whatever the business branch holds.
        Assert.Equal(0, Genetics(world).getStatus(1));
        Assert.Equal(3, Genetics(world).getStatus(22));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_seventh_purchase_costs_the_seventh_price_whichever_branch_it_is_in(int branch)
    {
        var world = new EventsWorld().Begin();
        var genetics = Genetics(world);
        Wallet.totalTokens = 100_000;
        // Two purchases in each branch, so the seventh is a third skill wherever it goes, and only
        // the total count can set its price.
        int[] order = [0, 1, 2, 0, 1, 2];
        foreach (var b in order)
        {
            genetics.onSkillUP(b);
        }
        var tokens = Wallet.tt;

        genetics.onSkillUP(branch);

        Assert.Equal(7, genetics.getLevel());
        Assert.Equal(400, GeneticsContentLoader.Game.Prices[6]);
        Assert.Equal(genetics.tokenReq[6], tokens - Wallet.tt);
        Assert.Equal(3, genetics.pending[branch]);
    }

    [Fact]
    public void A_purchase_that_is_not_affordable_or_past_a_full_branch_changes_nothing()
    {
        // Six skills are bought already, so the next price is the seventh, 400. The 5 tokens are
        // too few for branch 1; the 10,000 would do, but branch 0 is full.
        var world = new EventsWorld(Skills((6, 0), (0, 0), (0, 0))).Begin();
        var genetics = Genetics(world);
        Wallet.totalTokens = 5;

        genetics.onSkillUP(1);
        Wallet.totalTokens = 10_000;
        genetics.onSkillUP(0);

        Assert.Equal([0, 0, 0], genetics.pending);
        Assert.Equal(6, genetics.getLevel());
        Assert.Equal(10_000, Wallet.tt);
    }

    [Fact]
    public void A_reset_for_100_diamonds_refunds_every_spent_token_and_a_reset_without_them_does_nothing()
    {
        var world = new EventsWorld().Begin();
        var genetics = Genetics(world);
        // Exactly the first three prices: 10 + 20 + 40.
        Wallet.totalTokens = 70;
        genetics.onSkillUP(0);
        genetics.onSkillUP(1);
        genetics.onSkillUP(1);
        Assert.Equal(0, Wallet.tt);

        // One diamond short: the question still opens, and confirming it closes the panel without
        // taking diamonds or skills.
        Wallet.totalDiamonds = 99;
        genetics.requestReset();
        Assert.True(genetics.requestResetPanel!.ActiveSelf);
        genetics.onResetImprovements();
        Assert.False(genetics.requestResetPanel.ActiveSelf);
        Assert.False(genetics.infoResetPanel!.ActiveSelf);
        Assert.Equal(99, Wallet.td);
        Assert.Equal(3, genetics.getLevel());

        Wallet.totalDiamonds = 150;
        genetics.requestReset();
        genetics.onResetImprovements();

        Assert.Equal(50, Wallet.td);
        Assert.Equal(70, Wallet.tt);
        Assert.Equal(0, genetics.getLevel());
        Assert.Equal([0, 0, 0], genetics.pending);
        // The reset reaches the store at once, with no quit in between; the fallback of 9 rules
        // out a missing key.
        Assert.Equal(0, world.Store.GetInt(GeneticImprovements.pendingKey + "1", 9));
        Assert.False(genetics.requestResetPanel.ActiveSelf);
        Assert.True(genetics.infoResetPanel.ActiveSelf);
        Assert.Equal("70", genetics.resepossessText!.Value);
        // With nothing bought the next price is 10 again, and the 70 refunded tokens are shown
        // capped at it.
        Assert.Equal("10 / 10", genetics.progressText!.Value);
    }

    [Fact]
    public void A_reset_with_nothing_bought_is_not_offered()
    {
        var world = new EventsWorld().Begin();
        // Diamonds are plentiful, so the panel can stay closed only because nothing has been
        // bought.
        Wallet.totalDiamonds = 500;

        Genetics(world).requestReset();

        Assert.False(Genetics(world).requestResetPanel!.ActiveSelf);
    }

    [Fact]
    public void The_first_token_reveals_the_tree_for_good()
    {
        var world = new EventsWorld().Begin();
        var genetics = Genetics(world);
        Assert.True(genetics.beforeTokens!.ActiveSelf);
        Assert.False(genetics.improvements!.ActiveSelf);
        Assert.Equal(850f, genetics.content!.SizeDelta.Y);
        Assert.False(genetics.totalTokens!.GameObject.Parent!.ActiveSelf);

        // No frame runs after this assignment, so the wallet's change must itself unlock the tree,
        // store the flag and resize the content.
        Wallet.totalTokens = 1;

        Assert.Equal(1, world.Store.GetInt(GeneticImprovements.unlockedKey, 0));
        Assert.False(genetics.beforeTokens.ActiveSelf);
        Assert.True(genetics.improvements.ActiveSelf);
        Assert.Equal(2450f, genetics.content.SizeDelta.Y);
        Assert.True(genetics.totalTokens.GameObject.Parent.ActiveSelf);

        // Back to no tokens, so after the restart only the stored flag can keep the tree open.
        Wallet.totalTokens = 0;
        world.Quit();
        var again = Genetics(new EventsWorld(world.Store).Begin());
        Assert.True(again.improvements!.ActiveSelf);
        Assert.Equal(2450f, again.content!.SizeDelta.Y);
    }

    /// <summary>
    /// The first price is 10. The count and the bar stop there, so 900 tokens also read "10 / 10",
    /// and the signal lights from exactly 10.
    /// </summary>
    [Theory]
    [InlineData(5, "5 / 10", false)]
    [InlineData(10, "10 / 10", true)]
    [InlineData(900, "10 / 10", true)]
    public void The_progress_shows_the_tokens_toward_the_next_price(long tokens, string text, bool affordable)
    {
        var world = new EventsWorld().Begin();
        var genetics = Genetics(world);

        Wallet.totalTokens = tokens;

        Assert.Equal(text, genetics.progressText!.Value);
        Assert.Equal(affordable, GeneticImprovements.lighted);
        Assert.Equal(affordable, genetics.improveSignal!.ActiveSelf);
        Assert.Equal(Math.Min(1f, tokens / 10f), genetics.progressFill!.FillAmount, 4);
    }

    [Fact]
    public void With_every_skill_bought_the_progress_reads_max()
    {
        // The hero's pending level of 6 counts as bought although only 3 are applied, which makes
        // all 18; the price is then 0 and must not count as affordable.
        var world = new EventsWorld(Skills((6, 0), (6, 0), (3, 6))).Begin();

        Assert.Equal("MAX", Genetics(world).progressText!.Value);
        Assert.Equal(0, Genetics(world).getActualPrice());
        Assert.False(Genetics(world).improveSignal!.ActiveSelf);
    }

    /// <summary>
    /// Levels are held within 0 to 6, so -3 reads as 0, 9 as 6 and a pending 11 as 6. A pending
    /// level below the applied one has nothing to add and becomes 0.
    /// </summary>
    [Theory]
    [InlineData(-3, 0, 0, 0, GeneticImprovements.appliedKey)]
    [InlineData(9, 0, 6, 0, GeneticImprovements.appliedKey)]
    [InlineData(2, 11, 2, 6, GeneticImprovements.pendingKey)]
    [InlineData(4, 2, 4, 0, GeneticImprovements.pendingKey)]
    [InlineData(4, 3, 4, 0, GeneticImprovements.pendingKey)]
    public void A_damaged_stored_level_reads_as_the_nearest_valid_one_with_a_log_line(int storedApplied, int storedPending, int applied, int pending, string damaged)
    {
        var store = Skills((0, 0), (storedApplied, storedPending), (0, 0));
        // Capturing starts before the world is built, because the damaged levels are read and
        // reported while it starts.
        using var log = new LogCapture();

        var genetics = Genetics(new EventsWorld(store).Begin());

        Assert.Equal(applied, genetics.applied[1]);
        Assert.Equal(pending, genetics.pending[1]);
        // The other branches are empty, so the total is this branch's level: the pending target if
        // there is one, otherwise the applied level.
        Assert.Equal(Math.Max(applied, pending), genetics.getLevel());
        Assert.Contains("\"" + damaged + "1\"", log.Text);
    }

    [Fact]
    public void The_hero_reads_his_branch_from_the_genetics()
    {
        var world = new EventsWorld(Skills((0, 0), (0, 0), (6, 0)), withHero: true).Begin();
        var hero = world.Parts.Career!.Hero;

        // The hero must hold the very component of this scene, not a copy of its levels that could
        // fall behind.
        Assert.Same(Genetics(world), hero.heroBranch);
        Assert.Equal(6, hero.heroBranch!.heroBranchLevel);
        Assert.Equal(9f, hero.minBoost);
    }
}
