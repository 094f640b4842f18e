/*
 * Checks how a share count is read from a preference store, where it lies as a float mantissa
 * under the key plus "d" and a power-of-1000 exponent under the key plus "m". A world started over
 * a damaged pair must count no shares and log the key, while a sound pair must load unchanged and
 * feed the multiplier.
 */
using Engine.Diagnostics;
using Engine.Storage;
using Game.Core;
using Game.Prestige;

namespace Game.Tests.Prestige;

public class StoredSharesTests
{
    [Theory]
    [InlineData(float.NaN, 0)]
    [InlineData(float.PositiveInfinity, 0)]
    [InlineData(-5f, 0)]
    [InlineData(5f, -1)]
    public void ADamagedShareCountReadsAsNoSharesAndSaysSo(float mantissa, int exponent)
    {
        var store = new MemoryPreferenceStore();
        store.SetFloat(Shares.key + "d", mantissa);
        store.SetInt(Shares.key + "m", exponent);
        var log = new StringWriter();
        // Log.Sink is static, so the finally block puts it back even when an assertion fails.
        var sink = Log.Sink;
        Log.Sink = log;
        try
        {
            var world = new SharesWorld(SharesWorld.K * 4f, store: store).Begin().Checked();

            Assert.Equal(0f, world.Shares.shares.d);
            Assert.Equal(1f, (float)Shares.multi);
            Assert.Equal(2f, (float)world.Shares.curShares, 1e-4f);
            Assert.Contains(Shares.key, log.ToString());
        }
        finally
        {
            Log.Sink = sink;
        }
    }

    [Fact]
    public void AReloadedShareCountIsKeptAsItWasStored()
    {
        var store = new MemoryPreferenceStore();
        store.SetFloat(Shares.key + "d", 2.5f);
        store.SetInt(Shares.key + "m", 2);

        var world = new SharesWorld(store: store);

        Assert.Equal((2.5f, (short)2), (world.Shares.shares.d, world.Shares.shares.m));
        // 2.5 with exponent 2 is 2.5e6 shares at 5% each: 1 + 125000 = 125001.
        Assert.Equal(1f + 0.05f * 2.5e6f, (float)Shares.multi, 1f);
    }
}
