/*
 * Checks how diamonds earned through a career reach the diamond counter: the wallet is paid first,
 * and the number shown catches up as the flying pieces land.
 */
using Game.Career;
using Game.Core;
using Game.Presentation;
using Game.Scenes;
using Game.Tests.Support;

namespace Game.Tests.Presentation.Counters;

public class CareerBurstTests
{
    [Fact]
    public void TheCareerPeakRewardFliesToTheDiamondCounterInOnePiecePerFiveDiamonds()
    {
        var fixture = new GameFixture();
        // Both values are stored before the scene opens, so that the reward is already paid when
        // the first frame has run.
        fixture.Store.SetInt(Character.key, 6);
        fixture.Store.SetInt(Character.peakKey, 1);
        var parts = fixture.OpenCountry(new CountrySceneOptions(SceneNames.Usa) { WithAds = false });

        fixture.Headless.Step();

        var diamonds = parts.TopBar.Diamonds;
        // The wallet holds all 25 while the counter still shows 0. At five diamonds a piece, 25 /
        // 5 gives the 5 pieces in flight.
        Assert.Equal(25, Wallet.totalDiamonds);
        Assert.True(diamonds.exploder!.isExploding);
        Assert.Equal(5, diamonds.count);
        Assert.Equal("0", diamonds.text!.Value);
        fixture.Headless.RunSeconds(10f);
        Assert.Equal("25", diamonds.text.Value);
    }

    [Fact]
    public void ClaimingANewCareerFliesOneDiamondPerPiece()
    {
        var fixture = new GameFixture();
        var parts = fixture.OpenCountry(new CountrySceneOptions(SceneNames.Usa) { WithAds = false });
        fixture.Headless.Step();

        parts.Career!.NewCareer.getReward();

        var diamonds = parts.TopBar.Diamonds;
        // With one diamond per piece, the piece count equals the whole reward.
        Assert.Equal(NewCareerPopup.rewardAmount(), diamonds.count);
        Assert.Equal(1, diamonds.intPiece);
        Assert.Equal("0", diamonds.text!.Value);
    }
}
