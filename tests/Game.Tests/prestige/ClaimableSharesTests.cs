/*
 * Checks how lifetime gold turns into claimable shares, what a claim multiplies income by, and
 * when the labels and signals catch up. Tests build a SharesWorld and stop at one of three stages:
 * creation alone, the first frame after Begin, or the first once-a-second check after Checked.
 * Gold added later goes through the static Wallet, whose totalGold setter also feeds the lifetime
 * gold that the shares are counted from.
 */
using Game.Core;
using Game.Prestige;

namespace Game.Tests.Prestige;

public class ClaimableSharesTests
{
    private static readonly IdleFloat K = SharesWorld.K;

    /// <summary>
    /// With gold g in units of K and s owned shares, the claim is √(g + s²) − s and the multiplier
    /// is 1 + claim / (20 + s). For g = 12000 and s = 10 that is √12100 − 10 = 100 shares and 1 +
    /// 100 / 30 ≈ 4.33.
    /// </summary>
    public static TheoryData<float, float, float, float> Claims => new()
    {
        // lifetime gold in units of K, owned shares, claimable shares, what a claim multiplies income by
        { 1f, 0f, 1f, 1.05f },
        { 4f, 0f, 2f, 1.1f },
        { 1980f * 1980f, 0f, 1980f, 100f },
        // The owned shares stand for 10² K of the gold: 12000 K more make 110 in all.
        { 110f * 110f - 10f * 10f, 10f, 100f, 1f + 100f / 30f },
    };

    [Theory]
    [MemberData(nameof(Claims))]
    public void AClaimCountsAllGoldGainedInTheCountryBeyondWhatTheOwnedSharesStandFor(float goldInK, float owned, float claimable, float multiplier)
    {
        var world = new SharesWorld(K * goldInK, new IdleFloat(owned)).Begin().Checked();

        Assert.Equal(claimable, (float)world.Shares.curShares, claimable * 1e-4f);
        Assert.Equal(multiplier, (float)world.Shares.sharesMultiplier(), multiplier * 1e-4f);
    }

    /// <summary>
    /// 998.7 is cut to 998 and 0.9 to 0, which leaves income unchanged, while 999.5 keeps its
    /// fraction.
    /// </summary>
    [Theory]
    [InlineData(998.7f, 1f + 998f / 20f)]
    [InlineData(999.5f, 1f + 999.5f / 20f)]
    [InlineData(0.9f, 1f)]
    public void BelowA999ClaimOnlyWholeSharesCount(float claimable, float multiplier)
    {
        var world = new SharesWorld().Begin();
        // Set directly and read before another frame runs, so no check can replace it with the
        // count from the gold.
        world.Shares.curShares = new IdleFloat(claimable);

        Assert.Equal(multiplier, (float)world.Shares.sharesMultiplier(), 1e-3f);
    }

    [Fact]
    public void TheClaimableSharesAndTheirLabelsFollowTheGoldOnceASecond()
    {
        var world = new SharesWorld(K * 4f).Begin();
        world.Headless.RunSeconds(0.9f);
        Assert.Equal(0f, (float)world.Shares.curShares);
        Assert.Equal("0", world.Shares.toClaimText!.Value);

        world.Headless.RunSeconds(0.2f);
        Assert.Equal(2f, (float)world.Shares.curShares, 1e-4f);
        Assert.Equal(("2", "2"), (world.Shares.toClaimText.Value, world.Shares.toClaimText2!.Value));

        // 4 K plus 5 K is 9 K, or 3 shares, but the count must stay at 2 until the second check,
        // about two seconds after the start.
        Wallet.totalGold = Wallet.tg + K * 5f;
        world.Headless.RunSeconds(0.5f);
        Assert.Equal(2f, (float)world.Shares.curShares, 1e-4f);
        world.Headless.RunSeconds(0.6f);
        Assert.Equal(3f, (float)world.Shares.curShares, 1e-4f);
    }

    [Theory]
    [InlineData(10f)]
    [InlineData(7.3f)]
    [InlineData(123.45f)]
    public void WithNoNewGoldNothingIsClaimableAndNothingIsLost(float owned)
    {
        var world = new SharesWorld(owned: new IdleFloat(owned)).Begin().Checked();

        // Compared with exactly zero, because √(s²) − s can leave a small rounding remainder for
        // values such as 7.3, and that must not appear as a claim or a loss.
        Assert.True(world.Shares.curShares.d == 0f, world.Shares.curShares.ToString());
        Assert.Equal("0", world.Shares.toClaimText!.Value);
        Assert.Equal(1f, (float)world.Shares.sharesMultiplier());
    }

    [Fact]
    public void OwnedSharesSetTheMultiplierAndTheirLabelsAtCreation()
    {
        // Begin is left out on purpose: the multiplier 1 + 40 / 20 = 3 and the labels must be
        // there before the first frame.
        var world = new SharesWorld(owned: new IdleFloat(40f));

        Assert.Equal(3f, (float)Shares.multi, 1e-5f);
        Assert.Equal(("40", "40"), (world.Shares.actualText!.Value, world.Shares.actualText2!.Value));
        Assert.Equal(40f * 40f, (float)(world.Shares.previousGold / K), 1e-2f);
        Assert.Equal("shares x3.00", world.Shares.ownedMultiText!.Value);
        Assert.True(world.Shares.ownedMultiText.GameObject.Parent!.ActiveSelf);
    }

    [Fact]
    public void WithoutSharesTheLabelsReadZeroAndTheCityShowsNoMultiplier()
    {
        var world = new SharesWorld();

        Assert.Equal(1f, (float)Shares.multi);
        Assert.Equal("0", world.Shares.actualText!.Value);
        Assert.False(world.Shares.ownedMultiText!.GameObject.Parent!.ActiveSelf);
    }

    [Fact]
    public void AClaimWorthMoreThanAThousandfoldLightsTheSignal()
    {
        // 20000 shares make 1 + 20000 / 20 = 1001, just over a thousandfold. The signal stays dark
        // until the first check has counted them.
        var world = new SharesWorld(K * (20000f * 20000f)).Begin();
        Assert.False(world.Shares.overShareSignals[0].ActiveSelf);

        world.Checked();

        Assert.True(world.Shares.overShareSignals[0].ActiveSelf);
    }

    [Fact]
    public void TheResetEventForgetsTheOwnedShares()
    {
        var world = new SharesWorld(owned: new IdleFloat(5f)).Begin();

        world.Parts.GameManager.triggerOnReset();

        // The amount is stored as a mantissa and an exponent under two keys, so both have to go.
        Assert.False(world.Store.HasKey(Shares.key + "d"));
        Assert.False(world.Store.HasKey(Shares.key + "m"));
    }
}
