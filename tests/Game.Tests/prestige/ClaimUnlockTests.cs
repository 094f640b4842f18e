/*
 * Checks when the claim button opens, which takes both a high enough hero level and at least one
 * whole claimable share. The tests that use SharesWorld fill a store with gold, owned shares and a
 * hero level, run the first frame with Begin, and pass the once-a-second share check with Checked
 * before reading the popup's button and labels.
 */
using Game.Core;
using Game.Prestige;

namespace Game.Tests.Prestige;

public class ClaimUnlockTests
{
    [Fact]
    public void BelowTheMemberLevelClaimsStayLockedAndAPromotionToItOpensThem()
    {
        var world = new SharesWorld(SharesWorld.K * 4f, heroLevel: Shares.memberLvl - 1,
            saved: store => store.SetFloat(Wallet.prestigeKey + "d", 1e6f)).Begin().Checked();
        var shares = world.Shares;
        Assert.False(shares.agreeButton!.Interactable);
        Assert.True(shares.reqText!.ActiveSelf);
        Assert.True(shares.reqLabel!.ActiveSelf);
        Assert.False(shares.agreeText!.ActiveSelf);

        // No frame runs after this call, so the promotion itself has to refresh the button and
        // labels, not the next check.
        world.Parts.Career!.Hero.onAwans();

        Assert.Equal(Shares.memberLvl, shares.heroLevel);
        Assert.True(shares.agreeButton.Interactable);
        Assert.False(shares.reqText.ActiveSelf);
        Assert.False(shares.reqLabel.ActiveSelf);
        Assert.True(shares.agreeText.ActiveSelf);
    }

    [Fact]
    public void AtTheMemberLevelTheButtonWaitsForAWholeShare()
    {
        // Half of K gives √0.5 ≈ 0.71 of a share, which is too little to claim although the level
        // requirement is met.
        var world = new SharesWorld(SharesWorld.K * 0.5f).Begin().Checked();
        Assert.False(world.Shares.agreeButton!.Interactable);
        Assert.True(world.Shares.agreeText!.ActiveSelf);

        // Raising totalGold raises the lifetime gold by the same amount: 1.5 K gives √1.5 ≈ 1.22
        // shares.
        Wallet.totalGold = Wallet.tg + SharesWorld.K;
        world.Checked();

        Assert.True(world.Shares.agreeButton.Interactable);
    }

    [Fact]
    public void AfterAReincarnationTheLockedBadgeIsGoneButTheHeroMustClimbAgain()
    {
        var world = new SharesWorld(owned: new IdleFloat(2f), heroLevel: 0).Begin().Checked();

        Assert.False(world.Shares.reqLabel!.ActiveSelf);
        Assert.True(world.Shares.reqText!.ActiveSelf);
        Assert.False(world.Shares.agreeButton!.Interactable);
    }

    [Fact]
    public void WithoutAHeroClaimsNeverOpen()
    {
        var fixture = new Support.GameFixture();
        var parts = fixture.OpenCountry(new Game.Scenes.CountrySceneOptions(SceneNames.Usa) { WithHero = false, WithProgression = false });
        Wallet.totalGold = SharesWorld.K * 400f;
        // 1.1 seconds takes in one share check, and √400 = 20 shares then show that the missing
        // hero, not missing gold, keeps the button shut.
        fixture.Headless.RunSeconds(1.1f);

        Assert.Equal(20f, (float)parts.Prestige.Shares.curShares, 1e-3f);
        Assert.False(parts.Prestige.Shares.agreeButton!.Interactable);
    }
}
