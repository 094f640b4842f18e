/*
 * Checks limits on pacing against recorded playthroughs. Each test asks PlaythroughRuns for the
 * log of a country and plan; the first request plays it and later ones get the same stored log, so
 * the tests can run in any order. Because that log is shared, a test must only read it.
 */
using Game.Core;

namespace Game.Tests.Pacing;

/// <summary>The pacing the content is tuned for, checked on the headless playthroughs.</summary>
public sealed class PlaythroughTargetTests
{
    public static TheoryData<string, string> Plays => new()
    {
        { SceneNames.Usa, PlaythroughPlan.Routine.Name },
        { SceneNames.Usa, PlaythroughPlan.Continuous.Name },
        { SceneNames.Russia, PlaythroughPlan.Routine.Name },
        { SceneNames.Russia, PlaythroughPlan.Continuous.Name },
    };

    [Theory]
    [MemberData(nameof(Plays))]
    public void The_first_doubling_reincarnation_comes_within_two_hours_of_play_and_each_later_one_sooner(string country, string plan)
    {
        var claims = PlaythroughRuns.Get(country, plan).Reincarnations;

        Assert.Equal(3, claims.Count);
        Assert.True(claims[0].Play <= 2 * 3600, $"the first reincarnation comes after {claims[0].Play / 60:F0} min of play");
        for (var i = 1; i < claims.Count; i++)
        {
            // Play times are totals, so a run's length is the difference of two claims, and the
            // first counts from zero. Claims at 6000, 9000 and 11000 s give runs of 6000, 3000 and
            // 2000 s, which pass; equal lengths would fail.
            var run = claims[i].Play - claims[i - 1].Play;
            var before = claims[i - 1].Play - (i > 1 ? claims[i - 2].Play : 0);
            Assert.True(run < before, $"run {i + 1} takes {run / 60:F1} min, run {i} took {before / 60:F1} min");
        }
        Assert.All(claims, c => Assert.True(c.ClaimMultiplier >= PlaythroughBot.ClaimAt));
    }

    [Theory]
    [MemberData(nameof(Plays))]
    public void No_ten_minutes_of_play_pass_without_a_business_level_or_an_upgrade_to_buy(string country, string plan)
    {
        var log = PlaythroughRuns.Get(country, plan);
        var (from, length) = log.LongestGap(log.IncomePurchases);

        Assert.True(length <= 600, $"{length / 60:F1} min without one, from {from / 60:F1} min of play");
    }

    [Theory]
    [InlineData(SceneNames.Usa)]
    [InlineData(SceneNames.Russia)]
    public void Every_return_after_hours_away_pays_the_managers_for_the_time(string country)
    {
        var log = PlaythroughRuns.Get(country, PlaythroughPlan.Routine.Name);

        Assert.Equal(log.Sessions - 1, log.Returns.Count);
        // Assert.All passes on an empty list, so this makes sure there was a return to check. The
        // margin of 0.3 in powers of ten below means roughly a doubling.
        Assert.NotEmpty(log.Returns);
        // Eight hours of the managers at 60 % are worth far more than the gold made before: lifetime gold jumps.
        Assert.All(log.Returns, r => Assert.True(r.After > r.Before + 0.3, $"lifetime gold went from 1e{r.Before:F1} to 1e{r.After:F1}"));
    }

    [Theory]
    [InlineData(SceneNames.Usa)]
    [InlineData(SceneNames.Russia)]
    public void Each_reincarnation_starts_a_fresh_run_and_the_career_diamonds_buy_a_time_warp_in_the_first(string country)
    {
        var log = PlaythroughRuns.Get(country, PlaythroughPlan.Continuous.Name);

        // The play stops at the last claim: every one before it has a run after it.
        foreach (var claim in log.Reincarnations.SkipLast(1))
        {
            // Skips the first minute after the claim: for a claim at 1000 s it takes minute 18,
            // the first to end after 1060 s. Runs count from 0, so the run after claim 1 is run 1.
            var next = log.Minutes.First(m => m.Minute * 60.0 > claim.Play + 60);
            Assert.Equal(claim.Number, next.Run);
            Assert.True(next.LifetimeGold < 20, $"a minute into run {claim.Number + 1} lifetime gold is 1e{next.LifetimeGold:F1}");
        }
        // The count is tested first, as reading the first purchase of an empty list would throw.
        Assert.True(log.ShopBuys.Count > 0 && log.ShopBuys[0].Play < log.Reincarnations[0].Play);
    }
}
