/*
 * Follows a reincarnation from the claim to the reloaded country: the confirmation, the timed
 * music and fade, the storing of shares, the wiping of the run and the start of the next life. A
 * test builds a SharesWorld, runs Begin and Checked so that there is something to claim, then
 * starts the sequence through tryClaim, which may ask first, or claim, which does not. Frames are
 * then stepped until SharesWorld counts a second scene build; from there world.Parts and
 * world.Shares refer to the new scene, while the store carries over.
 */
using Game.Career;
using Game.Core;
using Game.Economy;
using Game.Prestige;

namespace Game.Tests.Prestige;

public class ReincarnationTests
{
    private static readonly IdleFloat K = SharesWorld.K;
    /// <summary>
    /// Timed steps happen on the first frame at or past their due time, so they may be up to one
    /// frame late.
    /// </summary>
    private const double Frame = 1.0 / 60.0;

    /// <summary>Runs frames until the reincarnation has reloaded the scene.</summary>
    private static void RunToReload(SharesWorld world)
    {
        // The limit of 1000 frames, over 16 seconds, outlasts the sequence of about seven, so a
        // reload that never comes fails the assertion below instead of hanging. It works for the
        // first reload only, as it waits for Builds to leave 1.
        for (var i = 0; i < 1000 && world.Builds == 1; i++)
        {
            world.Headless.Step();
        }
        Assert.Equal(2, world.Builds);
    }

    [Fact]
    public void TheSequenceFadesAtSixSecondsThenStoresSavesClaimsCountsAndReloadsInThatOrder()
    {
        var world = new SharesWorld(K * 400f).Begin().Checked();
        var store = world.Store;
        var steps = new List<(string Step, double At, float Stored, int Count)>();
        // Each note captures the store at that moment, which proves the order of writes; -1 would
        // mean that the shares were not stored yet.
        void Note(string step) => steps.Add((step, world.Host.Time.Time, store.GetFloat(Shares.key + "d", -1f), store.GetInt(Shares.countKey, 0)));
        world.Parts.GameManager.OnSave += () => Note("save");
        world.Parts.GameManager.OnClaim += () => Note("claim");
        var fade = world.Parts.Prestige.Fade;
        world.Shares.open();
        var start = world.Host.Time.Time;

        // 400 K gives 20 shares and a doubled income, and no ad is ready, so neither the warning
        // nor the offer stops the sequence from starting at once.
        world.Shares.tryClaim();

        Assert.True(world.Shares.isReincarnating);
        Assert.True(fade.plane!.GameObject.ActiveSelf);
        Assert.Equal(0f, fade.plane.Color.A);
        Assert.Equal([("show", start)], world.Music.Calls);
        double? fadeAt = null;
        for (var i = 0; i < 1000 && world.Builds == 1; i++)
        {
            world.Headless.Step();
            if (fadeAt is null && fade.fading)
            {
                fadeAt = world.Host.Time.Time;
                // Nothing may be saved or claimed before the screen has begun to fade.
                Assert.Empty(steps);
            }
        }

        Assert.InRange(fadeAt!.Value - start, 6.0, 6.0 + Frame + 1e-3);
        Assert.Equal(2, world.Builds);
        Assert.Equal(["save", "claim"], steps.Select(s => s.Step));
        Assert.InRange(steps[0].At - fadeAt.Value, 1.05, 1.05 + Frame + 1e-3);
        // Both events already see the 20 new shares in the store but a count of 0: shares are
        // stored before the save, and the count goes up after the claim event.
        Assert.All(steps, s => Assert.Equal((20f, 0), (MathF.Round(s.Stored, 3), s.Count)));
        Assert.Equal(1, store.GetInt(Shares.countKey, 0));
        Assert.Equal("hide", world.Music.Calls[1].Call);
        // The music is hidden a second before the fade starts.
        Assert.InRange(world.Music.Calls[1].At - start, 5.0, 5.0 + Frame + 1e-3);
    }

    [Fact]
    public void TheClaimErasesTheRunAndKeepsTheSharesDiamondsAndTokens()
    {
        var world = new SharesWorld(K * 4f, saved: store =>
        {
            // Diamonds and tokens must survive the claim, while the business level and manager
            // below belong to the run and must be erased.
            store.SetInt(Wallet.diamondKey, 25);
            store.SetString(Wallet.tokensKey, "77");
            store.SetInt("GOODincomeObject0", 40);
            store.SetInt("GOODmanagerKey0", 1);
        }).Begin().Checked();
        Assert.Equal(40, world.Income(BussinesType.GOOD, 0).level);
        world.Shares.claim();

        RunToReload(world);

        var store = world.Store;
        Assert.Equal(2f, store.GetFloat(Shares.key + "d", 0f), 1e-4f);
        Assert.Equal(1, world.Shares.getReincarnationCount());
        Assert.False(store.HasKey(Character.key));
        Assert.False(store.HasKey("GOODincomeObject0"));
        Assert.False(store.HasKey("GOODmanagerKey0"));
        Assert.False(store.HasKey(GameManager.timeKey + "year"));
        // The new life starts with 1 gold and no lifetime gold, so the old run's gold cannot be
        // claimed twice.
        Assert.Equal((1f, 0f, 0f), ((float)Wallet.tg, (float)Wallet.lifetimeGold, (float)Wallet.tp));
        Assert.Equal(25, Wallet.td);
        // The hero's job paid a few more tokens on the way.
        Assert.InRange(Wallet.tt, 77L, 90L);
        Assert.Equal(2f, (float)world.Shares.shares, 1e-4f);
        Assert.True(GameManager.isAfterClaim);
    }

    [Fact]
    public void AfterTheReloadEveryBusinessEarnsItsBaseIncomeTimesTheNewMultiplier()
    {
        var world = new SharesWorld(K * 4f).Begin().Checked();
        world.Shares.claim();
        RunToReload(world);
        // The reload has built the new scene, but its first frame still has to run before the rows
        // are read.
        world.Begin();

        Assert.Equal(1.1f, (float)Shares.multi, 1e-5f);
        var receiver = ConstantReceiver.Instance!;
        for (var t = 0; t < 2; t++)
        {
            for (var n = 0; n < 10; n++)
            {
                var row = world.Income((BussinesType)t, n);
                var expected = (float)(receiver.getBaseIncome((BussinesType)t, n) * 1.1f);
                Assert.Equal(expected, (float)row.incomePerLevel, expected * 1e-5f);
            }
        }

        var lemonade = world.Income(BussinesType.GOOD, 0);
        Wallet.totalGold = new IdleFloat(100f);
        lemonade.buyObject();
        Assert.Equal(1, lemonade.level);
        // Waits just over one production cycle so that a coin is ready to collect.
        world.Headless.RunSeconds(lemonade.speed + 0.1f);
        // Read after the wait, so the difference holds the collected coin alone: a base of 1 ×
        // 1.1.
        var before = Wallet.tg;
        lemonade.collectCoin();
        Assert.Equal(1.1f, (float)(Wallet.tg - before), 1e-4f);
    }

    [Fact]
    public void ANewSceneStartsBlackAndClearsAfterAReincarnation()
    {
        var world = new SharesWorld(K * 4f).Begin().Checked();
        world.Shares.claim();
        RunToReload(world);
        var fade = world.Parts.Prestige.Fade;
        Assert.Equal((1f, true), (fade.buf, fade.plane!.GameObject.ActiveSelf));

        world.Headless.RunSeconds(1.1f);

        Assert.False(fade.plane.GameObject.ActiveSelf);
    }

    [Fact]
    public void OnceStartedTheSequenceTakesNoTapsAndNoSecondClaim()
    {
        var world = new SharesWorld(K * 400f).Begin().Checked();
        world.Shares.open();
        world.Shares.claim();
        world.Headless.Step();
        Assert.Equal(Shares.ascendTrigger, world.Shares.ascendAnimations[0].CurrentState);

        // The close button, Escape, a second claim and close() are all tried one frame into the
        // sequence, and none may close the popup or restart it.
        world.Headless.Tap(world.Shares.popup!.Find("Card/Close")!);
        world.Headless.PressKey(Engine.Input.Key.Escape);
        world.Shares.claim();
        world.Shares.close();

        Assert.True(world.Shares.popup.ActiveSelf);
        RunToReload(world);
        // Eight seconds is longer than a whole sequence, so a second one left running would show
        // up as a third build.
        world.Headless.RunSeconds(8f);
        Assert.Equal(2, world.Builds);
        Assert.Equal(1, world.Shares.getReincarnationCount());
    }

    [Fact]
    public void AGainBelowDoubleAsksFirstAndGoesOnOnlyWhenThePlayerInsists()
    {
        // One share gives x1.05, well under the doubling below which the player is asked to
        // confirm.
        var world = new SharesWorld(K).Begin().Checked();
        world.Shares.open();

        world.Shares.tryClaim();

        Assert.True(world.Shares.warningPlane!.ActiveSelf);
        Assert.Equal("x1.05", world.Shares.warningText!.Value);
        Assert.False(world.Shares.isReincarnating);

        // Escape closes the topmost layer, the warning, and leaves the popup beneath it open.
        world.Headless.PressKey(Engine.Input.Key.Escape);
        Assert.False(world.Shares.warningPlane.ActiveSelf);
        Assert.True(world.Shares.popup!.ActiveSelf);

        world.Shares.tryClaim();
        world.Shares.warningPlane.Find("Anyway")!.GetComponent<Engine.UI.Button>()!.Click();
        Assert.True(world.Shares.isReincarnating);
        Assert.False(world.Shares.warningPlane.ActiveSelf);
    }
}
