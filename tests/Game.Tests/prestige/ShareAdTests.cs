/*
 * Checks the rewarded ad offered between tryClaim and the reincarnation: when it appears, what
 * watching it pays, and how the player can leave it. RecordingAds stands in for the ad service; it
 * reports readiness as the test sets it and counts the ads shown, but pays nothing, so tests
 * deliver the reward by calling adMultiShares themselves.
 */
using Engine.UI;
using Game.Core;

namespace Game.Tests.Prestige;

public class ShareAdTests
{
    private static readonly IdleFloat K = SharesWorld.K;

    /// <summary>
    /// A ready ad is held back only in the first row: the first country with no owned shares.
    /// Owning shares there, or playing in another country, is enough to get the offer.
    /// </summary>
    public static TheoryData<string, float, bool, bool> Offers => new()
    {
        // country, owned shares, share ad ready, offered
        { SceneNames.Usa, 0f, true, false },
        { SceneNames.Usa, 10f, true, true },
        { SceneNames.Usa, 10f, false, false },
        { SceneNames.Russia, 0f, true, true },
    };

    [Theory]
    [MemberData(nameof(Offers))]
    public void TheAdIsOfferedWhenReadyExceptOnTheFirstCountrysFirstReincarnation(string country, float owned, bool ready, bool offered)
    {
        // 40000 K is worth about 200 shares, far above double income, so the low-gain warning does
        // not get in the way.
        var world = new SharesWorld(K * 40000f, new IdleFloat(owned), country: country).Begin().Checked();
        world.Ads.ShareReady = ready;
        world.Shares.open();

        world.Shares.tryClaim();

        Assert.Equal(offered, world.Shares.adPlane!.ActiveSelf);
        // Without an offer the same call goes straight on to the reincarnation.
        Assert.Equal(!offered, world.Shares.isReincarnating);
    }

    [Fact]
    public void AWatchedAdPaysTheGoldOfTwentyPercentMoreSharesAndClaimsThem()
    {
        // 10 owned and 100 claimable: the ad raises the total from 110 to 130 shares.
        var world = new SharesWorld(K * (110f * 110f - 100f), new IdleFloat(10f)).Begin().Checked();
        world.Ads.ShareReady = true;
        world.Shares.open();
        world.Shares.tryClaim();
        world.Shares.adPlane!.Find("Watch")!.GetComponent<Button>()!.Click();
        Assert.Equal(1, world.Ads.ShareAdsShown);
        var gold = Wallet.tg;
        var lifetime = Wallet.lifetimeGold;

        // The claim grows from 100 to 120 shares, and the gold for it is 130² − 110² = 4800 K,
        // added to both the balance and the lifetime gold. The count is updated and the sequence
        // started within this call.
        world.Shares.adMultiShares();

        Assert.Equal(130f * 130f - 110f * 110f, (float)((Wallet.tg - gold) / K), 1f);
        Assert.Equal(4800f, (float)((Wallet.lifetimeGold - lifetime) / K), 1f);
        Assert.Equal(120f, (float)world.Shares.curShares, 0.01f);
        Assert.True(world.Shares.isReincarnating);
        Assert.False(world.Shares.adPlane.ActiveSelf);
        for (var i = 0; i < 1000 && world.Builds == 1; i++)
        {
            world.Headless.Step();
        }
        Assert.Equal(130f, world.Store.GetFloat(Game.Prestige.Shares.key + "d", 0f), 0.01f);
    }

    /// <summary>
    /// The first two rows have nothing to claim, where rounding could turn the reward slightly
    /// negative; the third has a fractional claim of √3 ≈ 1.73 shares.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f)]
    [InlineData(0f, 7.3f)]
    [InlineData(3f, 0f)]
    public void TheAdRewardNeverTakesGoldAway(float goldInK, float owned)
    {
        var world = new SharesWorld(K * goldInK, new IdleFloat(owned)).Begin().Checked();
        var gold = Wallet.tg;

        world.Shares.adMultiShares();

        Assert.True(Wallet.tg >= gold, $"{Wallet.tg} < {gold}");
        Assert.True(Wallet.tg.d >= 0f);
    }

    [Fact]
    public void ClosingTheOfferOrDecliningItLeavesTheChoiceToThePlayer()
    {
        var world = new SharesWorld(K * 40000f, new IdleFloat(10f)).Begin().Checked();
        world.Ads.ShareReady = true;
        world.Shares.open();
        world.Shares.tryClaim();

        // Closing the offer only returns to the popup, so tryClaim can offer the ad again, whereas
        // NoThanks goes on with the plain claim.
        world.Shares.closeAd();
        Assert.False(world.Shares.adPlane!.ActiveSelf);
        Assert.False(world.Shares.isReincarnating);

        world.Shares.tryClaim();
        world.Shares.adPlane.Find("NoThanks")!.GetComponent<Button>()!.Click();
        Assert.True(world.Shares.isReincarnating);
        Assert.Equal(0, world.Ads.ShareAdsShown);
    }
}
