/*
 * Checks the burst of coins or diamonds that carries a reward to its counter. A test first pays
 * the wallet, then calls setExplosion with a piece count and an amount; the counter falls back to
 * the old balance and climbs as pieces land. ShownUntilLanded records each change of pieces landed
 * and text shown, and the tests compare that list with the expected steps. Other tests cover the
 * sliding diamond panel, the limit of the image pool, a reward paid during a burst and the flight
 * itself.
 */
using Engine.Scenes;
using Game.Core;
using Game.Presentation;

namespace Game.Tests.Presentation.Counters;

public class RewardBurstTests
{
    private static IdleFloat Gold(float amount) => new(amount);

    private static string Text(float gold) => Gold(gold).ToString();

    [Fact]
    public void AThousandGoldInTenCoinsClimbsAHundredAPieceToTheFullBalance()
    {
        var world = new CounterWorld();
        // The wallet is paid in full before the burst starts. The counter must hold back the 1000
        // and still show the opening balance of 1 right after setExplosion.
        Wallet.totalGold = Wallet.tg + Gold(1000f);
        world.Gold.setExplosion(10, Gold(1000f));

        Assert.Equal(Text(1f), world.Gold.text!.Value);
        Assert.Equal(10, world.Gold.count);
        var shown = world.ShownUntilLanded(world.Gold);

        // However many coins land in one frame, the counter shows the old balance plus 100 for each.
        Assert.All(shown, s => Assert.Equal(Text(1f + 100f * s.Landed), s.Shown));
        // The last entry has all ten coins landed: 1 + 10 * 100 = 1001. Count and buffer are then
        // cleared, so nothing is left to distort the next reward.
        Assert.Equal((10, Text(1001f)), shown[^1]);
        Assert.Equal(0, world.Gold.count);
        Assert.Equal(default, world.Gold.idleBuf);
    }

    /// <summary>
    /// Each row gives the way of starting, the pieces, the diamonds and the expected text for each
    /// number of landed pieces. The expected array therefore has one entry more than there are
    /// pieces.
    /// </summary>
    public static TheoryData<string, int, int, int[]> DiamondRewards => new()
    {
        // The first-diamond tip sets its pieces itself: five pieces of five. Entry k: shown after k pieces.
        { "set by the caller", 5, 25, [0, 5, 10, 15, 20, 25] },
        { "split evenly", 5, 25, [0, 5, 10, 15, 20, 25] },
        // 7 / 5 is 1 a piece; what is left lands with the last one.
        { "split unevenly", 5, 7, [0, 1, 2, 3, 4, 7] },
    };

    [Theory]
    [MemberData(nameof(DiamondRewards))]
    public void DiamondsClimbPieceByPieceAndEndAtTheFullBalance(string how, int pieces, int diamonds, int[] expected)
    {
        var world = new CounterWorld();
        Wallet.totalDiamonds = Wallet.td + diamonds;
        if (how == "set by the caller")
        {
            // This way in sets the piece value and the held-back amount before setExplosion,
            // because the call with only a piece count is not told the amount.
            world.Diamonds.intPiece = diamonds / pieces;
            world.Diamonds.intBuf = diamonds;
            world.Diamonds.setExplosion(pieces);
        }
        else
        {
            world.Diamonds.setExplosion(pieces, diamonds);
        }

        var shown = world.ShownUntilLanded(world.Diamonds);

        // Several pieces may land in one frame, so the list can skip steps. Indexing by the landed
        // count keeps the check right either way.
        Assert.All(shown, s => Assert.Equal(expected[s.Landed].ToString(), s.Shown));
        Assert.Equal(pieces, shown[^1].Landed);
    }

    /// <summary>
    /// The panel rests at xin and slides to xout, which lies further right. The checks after the
    /// last piece fall at 3.8 seconds (still out), 4.3 (moving back) and 7.3 (at rest again).
    /// </summary>
    [Fact]
    public void TheDiamondPanelSlidesOutForTheBurstAndBackAboutFourSecondsAfterTheLastPiece()
    {
        var world = new CounterWorld();
        var panel = world.Diamonds.rt!;
        var diamonds = world.Diamonds;
        Assert.Equal(diamonds.xin, panel.AnchoredPosition.X, 0.5f);

        Wallet.totalDiamonds = Wallet.td + 25;
        diamonds.setExplosion(5, 25);
        world.Fixture.Headless.RunSeconds(2.5f);
        Assert.Equal(diamonds.xout, panel.AnchoredPosition.X, 1f);

        // The wait is measured from the last landing, not from the start of the burst, so frames
        // run until the burst is over before the clock starts.
        world.RunUntil(() => !diamonds.exploder!.isExploding);
        world.Fixture.Headless.RunSeconds(3.8f);
        Assert.Equal(diamonds.xout, panel.AnchoredPosition.X, 0.5f);
        world.Fixture.Headless.RunSeconds(0.5f);
        Assert.True(panel.AnchoredPosition.X < diamonds.xout - 1f, "the panel is on its way back");
        world.Fixture.Headless.RunSeconds(3f);
        Assert.Equal(diamonds.xin, panel.AnchoredPosition.X, 0.5f);
    }

    [Fact]
    public void ADiamondChangeWithoutABurstShowsThePanelForAMoment()
    {
        var world = new CounterWorld(seed: f => f.Store.SetInt(Wallet.diamondKey, 30));
        var diamonds = world.Diamonds;
        Assert.Equal(diamonds.xin, diamonds.rt!.AnchoredPosition.X, 0.5f);

        // Spending changes the balance without setExplosion, so no pieces fly, yet the panel must
        // come out to show 30 - 10 = 20 and then go back.
        Wallet.totalDiamonds = Wallet.td - 10;
        world.Fixture.Headless.RunSeconds(2.5f);

        Assert.Equal("20", diamonds.text!.Value);
        Assert.Equal(diamonds.xout, diamonds.rt.AnchoredPosition.X, 1f);
        world.Fixture.Headless.RunSeconds(6f);
        Assert.Equal(diamonds.xin, diamonds.rt.AnchoredPosition.X, 0.5f);
    }

    /// <summary>
    /// Pieces asked for, diamonds paid and the value of one piece after the cut to the pool's size.
    /// The division is whole-number: with a pool of 36, 50 diamonds give 1 a piece and 360 give 10.
    /// </summary>
    public static TheoryData<int, int, int> OversizedBursts => new()
    {
        // A new career of fifty diamonds asks for a piece per diamond.
        { 50, 50, 50 / ExploderItem.PoolSize },
        { 1000, 360, 360 / ExploderItem.PoolSize },
    };

    [Theory]
    [MemberData(nameof(OversizedBursts))]
    public void MorePiecesThanThePoolHoldsFlyAsFewerBiggerPiecesAndStillEndAtTheBalance(int pieces, int diamonds, int perPiece)
    {
        var world = new CounterWorld();
        Wallet.totalDiamonds = Wallet.td + diamonds;
        world.Diamonds.setExplosion(pieces, diamonds);

        var burst = world.Diamonds.exploder!;
        // The requested count is cut to the pool's size, and exactly that many images are switched
        // on.
        Assert.Equal(ExploderItem.PoolSize, world.Diamonds.count);
        Assert.Equal(ExploderItem.PoolSize, burst.images.Count(i => i.GameObject.ActiveSelf));
        Assert.Equal(perPiece, world.Diamonds.intPiece);

        var shown = world.ShownUntilLanded(world.Diamonds);
        // The remainder of an uneven split must arrive with the last piece. For 50 diamonds in 36
        // pieces, 35 land as 1 each and the last brings 15.
        Assert.Equal((ExploderItem.PoolSize, diamonds.ToString()), shown[^1]);
        Assert.Equal(0, world.Diamonds.count);
        // The burst lets go of its counter once the final piece has landed.
        Assert.Null(burst.indi);
    }

    [Fact]
    public void ABigGoldRewardBeyondThePoolClimbsInEqualStepsToTheBalance()
    {
        var world = new CounterWorld();
        Wallet.totalGold = Wallet.tg + Gold(3600f);
        // A hundred coins would carry 36 gold each. The pool allows only 36 coins, so each carries
        // 3600 / 36 = 100.
        world.Gold.setExplosion(100, Gold(3600f));

        var shown = world.ShownUntilLanded(world.Gold);

        Assert.All(shown, s => Assert.Equal(Text(1f + 100f * s.Landed), s.Shown));
        Assert.Equal((ExploderItem.PoolSize, Text(3601f)), shown[^1]);
    }

    [Fact]
    public void ARewardDuringARunningBurstStartsNoSecondBurstAndTheCounterEndsAtTheTrueBalance()
    {
        var world = new CounterWorld();
        var burst = world.Gold.exploder!;
        Wallet.totalGold = Wallet.tg + Gold(1000f);
        world.Gold.setExplosion(10, Gold(1000f));
        // Stops with at least four of the ten coins landed, so the second reward arrives in the
        // middle of the flight.
        world.RunUntil(() => world.Gold.count <= 6);
        var before = burst.images.Select(i => i.GameObject.ActiveSelf).ToArray();

        Wallet.totalGold = Wallet.tg + Gold(500f);
        world.Gold.setExplosion(10, Gold(500f));

        // The second call must leave the running images and the piece count alone. Its 500 gold
        // appears by the end of the first burst: 1 + 1000 + 500 = 1501.
        Assert.Equal(before, burst.images.Select(i => i.GameObject.ActiveSelf));
        Assert.True(world.Gold.count <= 6);
        var shown = world.ShownUntilLanded(world.Gold);
        Assert.Equal(Text(1501f), shown[^1].Shown);
    }

    [Fact]
    public void ARewardOfNoPiecesShowsTheWholeAmountAtOnce()
    {
        var world = new CounterWorld();
        Wallet.totalDiamonds = Wallet.td + 4;
        // The career peak pays one piece per five diamonds: four diamonds make no piece.
        world.Diamonds.setExplosion((int)(4 * 0.2f), 4);

        Assert.Equal("4", world.Diamonds.text!.Value);
        Assert.False(world.Diamonds.exploder!.isExploding);
    }

    [Fact]
    public void PiecesSpringOutFromTheOriginThenLandOnTheirCounterAndPopIt()
    {
        var world = new CounterWorld();
        var burst = world.Gold.exploder!;
        var origin = burst.exPoint;
        Assert.Equal(new System.Numerics.Vector2(288f, 512f), origin);
        Wallet.totalGold = Wallet.tg + Gold(100f);
        world.Gold.setExplosion(5, Gold(100f));

        world.Fixture.Headless.RunSeconds(0.3f);
        for (var i = 0; i < 5; i++)
        {
            var away = System.Numerics.Vector2.Distance(burst.anchors[i], origin);
            // Early in the flight each of the five pieces has left the origin but is at most 180 +
            // 0.5 * 5 = 182.5 units away.
            Assert.InRange(away, 1f, 180f + 0.5f * 5);
        }
        // The pop animation marks a landing, so the search for a landed coin starts from that
        // frame.
        world.RunUntil(() => world.Gold.anim!.CurrentState == Indicator.popHash);
        var coin = world.Parts.TopBar.GoldIcon.WorldRect.Center;
        // A landed piece is switched off where it arrived, so one inactive image must lie within
        // 40 units of the gold icon's centre.
        Assert.Contains(burst.images, i => !i.GameObject.ActiveSelf && System.Numerics.Vector2.Distance(i.RectTransform!.AnchoredPosition, coin) < 40f);
    }
}
