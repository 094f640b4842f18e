/*
 * Checks the text and colour that tell the player what a claim would do to income, first as plain
 * functions of the multiplier and then as written into the open popup. The popup test also shows
 * that the label is right at the moment of opening and is refreshed by the once-a-second check
 * while the popup stays open.
 */
using Engine.Graphics;
using Game.Core;
using Game.Prestige;

namespace Game.Tests.Prestige;

public class FutureIncomeLabelTests
{
    /// <summary>
    /// Text keeps three digits and stops at x999. Green is the gain above 1, capped at 1; red stays
    /// full up to x1.5 and then falls to 0 at x2, so x1.75 gives red 2 × (2 − 1.75) = 0.5 and green
    /// 0.75.
    /// </summary>
    public static TheoryData<float, short, string, float, float> Labels => new()
    {
        // multiplier (mantissa, exponent), text, red, green of the colour (blue 0, alpha 1)
        { 2.5f, 1, "x999 INCOME", 0f, 1f },
        { 999.5f, 0, "x999 INCOME", 0f, 1f },
        { 999f, 0, "x999 INCOME", 0f, 1f },
        { 150.4f, 0, "x150 INCOME", 0f, 1f },
        { 12.34f, 0, "x12.3 INCOME", 0f, 1f },
        { 2.5f, 0, "x2.50 INCOME", 0f, 1f },
        { 2f, 0, "x2.00 INCOME", 0f, 1f },
        { 1.75f, 0, "x1.75 INCOME", 0.5f, 0.75f },
        { 1.5f, 0, "x1.50 INCOME", 1f, 0.5f },
        { 1.05f, 0, "x1.05 INCOME", 1f, 0.05f },
        { 1f, 0, "x1.00 INCOME", 1f, 0f },
    };

    [Theory]
    [MemberData(nameof(Labels))]
    public void TheLabelShortensWithTheGainAndTurnsFromRedThroughOrangeToGreen(float d, short m, string text, float red, float green)
    {
        var multiplier = new IdleFloat(d, m);

        Assert.Equal(text, FutureIncomeLabel.Text(multiplier));
        var colour = FutureIncomeLabel.Colour(multiplier);
        Assert.Equal(red, colour.R, 1e-4f);
        Assert.Equal(green, colour.G, 1e-4f);
        Assert.Equal((0f, 1f), (colour.B, colour.A));
    }

    [Fact]
    public void OpeningThePopupWritesTheLabelAndColoursItsDescription()
    {
        var world = new SharesWorld(SharesWorld.K).Begin();

        // No check has run yet, so opening must count the claimable share itself.
        world.Shares.open();

        Assert.True(world.Shares.popup!.ActiveSelf);
        Assert.Equal("x1.05 INCOME", world.Shares.multiInfo!.Value);
        Assert.Equal(new Color(1f, 0.05f, 0f, 1f), Round(world.Shares.multiInfo.Color));
        Assert.Equal(Round(world.Shares.multiInfo.Color), Round(world.Shares.multiDesc!.Color));
        Assert.Equal("1", world.Shares.toClaimText!.Value);

        // 401 K gives about 20.02 shares, of which 20 count: 1 + 20 / 20 = x2.00, the first fully
        // green value.
        Wallet.totalGold = Wallet.tg + SharesWorld.K * 400f;
        world.Checked();
        Assert.Equal("x2.00 INCOME", world.Shares.multiInfo.Value);
        Assert.Equal(FutureIncomeLabel.Green, world.Shares.multiDesc.Color);
    }

    /// <summary>
    /// Subtracting 1 from 1.05 in floats does not give exactly 0.05, so colours are rounded before
    /// being compared for equality.
    /// </summary>
    private static Color Round(Color c) => new(MathF.Round(c.R, 4), MathF.Round(c.G, 4), MathF.Round(c.B, 4), MathF.Round(c.A, 4));
}
