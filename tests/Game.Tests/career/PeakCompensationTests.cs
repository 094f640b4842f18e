/*
 * Checks the diamonds paid in the first frame when the saved job is above the stored peak. Each
 * test prepares a store, builds the world, and reads the wallet, the burst and the stored peak
 * after Begin.
 */
using Engine.Storage;
using Game.Career;
using Game.Core;
using Game.Prestige;

namespace Game.Tests.Career;

public class PeakCompensationTests
{
    /// <summary>
    /// The rows fit 5 diamonds for each level up to 7, 10 for each level above it, and 10 more once
    /// when the climb reaches 7 from below. Level 14 from 0 gives 35 + 70 + 10 = 115; level 8 from
    /// 6 gives 5 + 10 + 10 = 25. The burst has one piece for every five diamonds.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 25, 5)]
    [InlineData(10, 0, 75, 15)]
    [InlineData(7, 0, 45, 9)]
    [InlineData(14, 0, 115, 23)]
    // An earlier peak was paid already: only the levels above it are.
    [InlineData(5, 4, 5, 1)]
    [InlineData(6, 3, 15, 3)]
    [InlineData(10, 7, 30, 6)]
    [InlineData(8, 6, 25, 5)]
    // A negative peak is no peak: nothing is paid for levels below the first job.
    [InlineData(2, -3, 10, 2)]
    public void TheFirstFramePaysForAJobAboveTheStoredPeak(int level, int peak, int diamonds, int pieces)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(Character.key, level);
        store.SetInt(Character.peakKey, peak);
        var world = new CareerWorld(store);
        // Zeroed between building the world and its first frame, because Begin makes the payment.
        Wallet.td = 0;

        world.Begin();

        Assert.Equal(diamonds, Wallet.td);
        Assert.Equal([(pieces, diamonds)], world.Burst.Bursts);
        Assert.Equal(level, store.GetInt(Character.peakKey, 0));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(5, 5)]
    [InlineData(3, 9)]
    public void NothingIsPaidAtOrBelowThePeak(int level, int peak)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(Character.key, level);
        store.SetInt(Character.peakKey, peak);

        var world = new CareerWorld(store).Begin();

        Assert.Equal(0, Wallet.td);
        Assert.Empty(world.Burst.Bursts);
        // A lower level must not pull the peak down: 9 stays 9 at level 3.
        Assert.Equal(peak, store.GetInt(Character.peakKey, -1));
    }

    [Fact]
    public void TheMemberLevelMovesTheDoubling()
    {
        // The member level is static and shared with other tests, so it is put back even when an
        // assertion fails.
        var saved = Shares.memberLvl;
        try
        {
            var store = new MemoryPreferenceStore();
            store.SetInt(Character.key, 5);
            var world = new CareerWorld(store);
            Shares.memberLvl = 3;

            world.Begin();

            // Levels 4 and 5 pay 10 each, levels 1 to 3 pay 5 each, and reaching level 3 adds 10,
            // which makes 45.
            Assert.Equal(10 * 2 + 5 * 3 + 10, Wallet.td);
        }
        finally
        {
            Shares.memberLvl = saved;
        }
    }
}
