/*
 * Checks what the game counts for its statistics and that the counts survive a save and a rebuild.
 * Each test seeds a store or plays through the real game objects, then reads the Statistics of the
 * latest load. Restart raises the save event and builds a second world over the same store, so
 * values read from it have made the round trip through the saved keys. The wallet and the buy
 * amount are static, so tests set them after the world is built.
 */
using Game.Ads;
using Game.Career;
using Game.Core;
using Game.Economy;
using Game.Prestige;
using Game.Stats;
using static Game.Events.BirdControler;

namespace Game.Tests.Stats;

public sealed class StatisticsTests
{
    [Fact]
    public void Counts_taps_birds_parcels_levels_and_prestige_and_keeps_them_over_a_restart()
    {
        // The row starts at level 5, so the expected 10 shows that bought levels are counted and
        // not the level reached.
        var world = new StatisticsWorld(before: s => s.SetInt("GOODincomeObject2", 5));
        var tapArea = world.Fixture.Host.World.Find<HeroTapArea>()!;
        for (var i = 0; i < 3; i++)
        {
            tapArea.OnPointerDown(default);
        }
        var birds = world.Parts.Events!.Birds;
        foreach (var reward in new[] { 0, 1, 0 })
        {
            // All the chance goes to one reward, which makes the catch predictable: 0 gives a gold
            // parcel and 1 a diamond parcel, so 0, 1, 0 ends as two and one.
            birds.rewardChances = reward == 0 ? [1f, 0f] : [0f, 1f];
            birds.launchBird(BirdType.NORMAL);
            birds.onCatch();
            world.Headless.RunSeconds(16f);
        }
        BuyAmount.curAmount = BuyType.TEN;
        // Enough gold for ten levels. The price is refreshed after the amount changes and before
        // the purchase, so that the row buys at the price for ten.
        Wallet.tg = new IdleFloat(1f, 20);
        var row = world.Parts.Rows.objects[(int)BussinesType.GOOD][2];
        row.refreshPrice();
        row.buyObject();
        // Only rises count as earned: 0 to 100 adds 100, the drop to 60 adds nothing, and 60 to 90
        // adds 30, which makes 130.
        Wallet.totalPrestige = new IdleFloat(100f);
        Wallet.totalPrestige = new IdleFloat(60f);
        Wallet.totalPrestige = new IdleFloat(90f);

        var restarted = world.Restart().Statistics;

        Assert.Equal(3, restarted.heroTaps);
        Assert.Equal(3, restarted.birdsCaught);
        Assert.Equal((2, 1), (restarted.goldParcels, restarted.diamondParcels));
        Assert.Equal(10, restarted.levelsBought);
        Assert.Equal(130f, (float)restarted.prestigeEarned, 3);
    }

    [Fact]
    public void Lifetime_gold_and_reincarnations_add_up_over_runs()
    {
        var world = new StatisticsWorld();
        Wallet.totalGold = Wallet.tg + new IdleFloat(5f, 3);
        // Kept before the claim, since the wallet's lifetime gold then starts again for the new
        // run and this amount moves to pastGold.
        var firstRun = Wallet.lifetimeGold;
        var shares = world.Parts.Prestige.Shares;

        shares.claim();
        // Waits out the fade and the ending, so that the next gold belongs to the second run.
        world.Headless.RunSeconds(Shares.FadeTime + Shares.EndTime + 1f);
        Wallet.totalGold = Wallet.tg + new IdleFloat(2f, 3);

        // Fetched only now because the reincarnation loads the country again; an object taken
        // before the claim would belong to the old load.
        var statistics = world.Statistics;
        Assert.Equal(firstRun, statistics.pastGold);
        Assert.Equal((float)(firstRun + Wallet.lifetimeGold), (float)statistics.lifetimeGold, 1);
        var restarted = world.Restart();
        Assert.Equal(firstRun, restarted.Statistics.pastGold);
        restarted.Panel.show();
        Assert.Equal("1", restarted.Shown(StatisticsFigure.Reincarnations));
    }

    [Fact]
    public void The_best_income_stays_at_its_peak_and_the_first_start_at_the_first_day()
    {
        var world = new StatisticsWorld(before: s =>
        {
            // A managed business at level 50 earns without taps, so the income is above zero after
            // a short run.
            s.SetInt("GOODincomeObject0", 50);
            s.SetInt("GOODmanagerKey0", 1);
        });
        world.Headless.RunSeconds(2.5f);
        var peak = world.Parts.Income.income;
        Assert.True(peak.d > 0f);
        Assert.Equal(peak, world.Statistics.bestIncome);

        // Dropping the level from 50 to 1 lowers the current income, which shows that the best
        // value is held and not simply copied each time.
        world.Parts.Rows.incomeObjects[0][0].level = 1;
        world.Headless.RunSeconds(2.5f);
        Assert.True(world.Parts.Income.income < peak);
        var later = world.Restart(TimeSpan.FromDays(3));

        Assert.Equal(peak, later.Statistics.bestIncome);
        Assert.Equal(StatisticsWorld.Start, later.Statistics.firstStart);
    }

    [Fact]
    public void A_store_without_statistics_starts_them_from_zero_and_damaged_counts_read_as_zero()
    {
        var world = new StatisticsWorld(before: s =>
        {
            // A negative count and a NaN stand for damaged saves; both must load as zero. The ad
            // count and the first start have no key at all.
            s.SetInt(Statistics.heroTapsKey, -5);
            s.SetFloat(Statistics.prestigeKey + "d", float.NaN);
        });
        var statistics = world.Statistics;

        Assert.Equal(0, statistics.heroTaps);
        Assert.Equal(default, statistics.prestigeEarned);
        Assert.Equal(0, statistics.adsWatched);
        Assert.Equal(StatisticsWorld.Start, statistics.firstStart);
    }

    [Fact]
    public void Ads_watched_count_once_each_and_a_reloaded_country_stops_listening_for_the_old_one()
    {
        var world = new StatisticsWorld(withAds: true);
        var broker = world.Parts.Ads!.Broker;

        // The failed ad leaves the count alone, so the 1 comes from the successful call.
        broker.AdCompleted(AddManager.shareID, success: false);
        broker.AdCompleted("bird", success: true);
        Assert.Equal(1, world.Statistics.adsWatched);

        // The reload builds new statistics from the store, so the first ad must be saved
        // beforehand for the total to reach 2.
        world.Parts.GameManager.triggerOnSave();
        world.Fixture.Host.Scenes.Reload();
        // The load happens at the end of a frame; the new scene starts in the next one.
        world.Headless.RunFrames(2);
        broker.AdCompleted("bird", success: true);

        Assert.Equal(2, world.Statistics.adsWatched);
        // The broker outlives the reload. The handler is a delegate wrapped around an
        // Action<string>, so the pattern looks through the outer target to find the Statistics
        // behind it; exactly one may remain.
        Assert.Single(AdListeners(broker), d => d.Target is Action<string> { Target: Statistics });
    }

    private static Delegate[] AdListeners(AdsBroker broker)
    {
        // Outside its class an event can only be subscribed to or left, so its private backing
        // field, which has the event's name, is read by reflection. It is null without
        // subscribers, which gives an empty array.
        var field = typeof(AdsBroker).GetField(nameof(AdsBroker.OnAdCompleted), System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!;
        return (field.GetValue(broker) as Delegate)?.GetInvocationList() ?? [];
    }
}
