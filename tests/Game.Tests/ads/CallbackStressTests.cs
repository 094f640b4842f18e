/*
 * Stresses the path from SDK callbacks on many threads to rewards on the game's main thread. Each
 * round loads two placements, shows both and lets several threads report the same reward at once.
 * It then checks that nothing changes before the next step and that each view pays exactly once
 * after it.
 */
using Game.Ads;

namespace Game.Tests.Ads;

public class CallbackStressTests
{
    private const int Rounds = 40;
    private const int ThreadsPerReward = 8;

    [Fact]
    public void CallbacksFromManyThreadsAtOnceReachTheGameOnItsMainThreadOnceEach()
    {
        var sdk = new ScriptedSdk();
        using var world = new AdsWorld(sdk: sdk);
        var completedOn = new List<int>();
        world.Broker.OnAdCompleted += _ => completedOn.Add(Environment.CurrentManagedThreadId);
        world.Step();
        sdk.AnswerConsentInfo();
        world.Step();
        sdk.AnswerInitialization(success: true);
        world.Step();

        for (var round = 0; round < Rounds; round++)
        {
            LoadUntilReady(world, sdk, "offlineGold", "reincarnationBonus");
            world.Broker.Show("offlineGold");
            world.Broker.Show("reincarnationBonus");
            // Show asks for a new load for each placement although both are ready, and these loads
            // must be answered before anything is shown.
            Assert.Equal(2, sdk.PendingLoads);
            sdk.AnswerLoads(filled: true);
            world.Step();
            Assert.Equal(2, sdk.PendingShows);

            // Eight threads report each reward, yet the counters below first stay at (round,
            // round) and then rise by one, not eight: callbacks wait for the next step, and
            // repeats for one view do not pay again.
            sdk.EarnAll(ThreadsPerReward);
            // The workers have answered, but nothing of the game may have moved yet.
            Assert.Equal((round, round), (AddManager.goldCount, AddManager.shareCount));
            Assert.True(AddManager.isGoldReady() && AddManager.isShareReady());
            world.Step();

            Assert.Equal((round + 1, round + 1), (AddManager.goldCount, AddManager.shareCount));
            Assert.False(AddManager.isGoldReady() || AddManager.isShareReady());
        }

        // Two views in each of 40 rounds make 80 completions, so a single lost or doubled callback
        // changes the total.
        Assert.Equal(2 * Rounds, completedOn.Count);
        Assert.All(completedOn, thread => Assert.Equal(world.MainThread, thread));
        Assert.Equal(2 * Rounds, world.Rewards.Calls.Count);
        Assert.Equal(Rounds, world.Rewards.Calls.Count(static c => c == "applyReward"));
        Assert.All(world.Rewards.Threads, thread => Assert.Equal(world.MainThread, thread));
    }

    /// <summary>Steps to the polling frames, answering each load from its own thread, until the placements are ready.</summary>
    private static void LoadUntilReady(AdsWorld world, ScriptedSdk sdk, params string[] placements)
    {
        // The condition also does work: RunUntil calls it before each step, and it answers
        // whatever loads are pending. Readiness must not change until a step has run, which the
        // count before and after the answer checks.
        world.RunUntil(() =>
        {
            if (sdk.PendingLoads > 0)
            {
                var readyBefore = placements.Count(world.Broker.IsReady);
                sdk.AnswerLoads(filled: true);
                Assert.Equal(readyBefore, placements.Count(world.Broker.IsReady));
            }
            return placements.All(world.Broker.IsReady);
        }, 10f);
    }
}
