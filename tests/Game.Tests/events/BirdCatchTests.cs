/*
 * Checks the catching of a bird and the parcel it drops, from launch to payout. Flying launches a
 * bird with a fixed reward and lets it fly for four seconds; the tests then catch it by a tap, by
 * a cork shot or by calling onCatch. The parcel falls, opens, pays into the static Wallet and
 * fades, so payouts are read only after enough frames have run. Several tests try to catch twice
 * on purpose, because one bird may count and pay only once.
 */
using Game.Core;
using Game.Events;
using Game.Tests.Career;
using Game.Tests.Support;
using static Game.Events.BirdControler;

namespace Game.Tests.Events;

public class BirdCatchTests
{
    private static EventsWorld Flying(BirdType kind, int reward, Engine.Storage.MemoryPreferenceStore? store = null)
    {
        var world = new EventsWorld(store).Begin();
        // One chance is 1 and the other 0, so the choice is settled before the launch: index 0
        // pays gold, index 1 diamonds.
        world.Birds.rewardChances = reward == 0 ? [1f, 0f] : [0f, 1f];
        world.Birds.launchBird(kind);
        world.Run(4f);
        return world;
    }

    [Fact]
    public void A_tapped_bird_drops_its_parcel_which_lands_opens_pays_and_fades_with_its_board()
    {
        var world = Flying(BirdType.NORMAL, reward: 1);
        var birds = world.Birds;
        var bird = birds.curBird!;
        var parcel = birds.parcel!;
        Assert.False(parcel.GameObject.ActiveSelf);

        world.Headless.Tap(birds.button!.GameObject);

        Assert.Equal(1, birds.catchCount);
        Assert.False(birds.button.GameObject.ActiveSelf);
        Assert.True(parcel.GameObject.ActiveSelf);
        Assert.Null(parcel.GameObject.Parent);
        Assert.False(parcel.spectrum!.ActiveSelf);
        world.Headless.Step();
        Assert.Equal(BirdTemplate.ShootState, bird.Children[0].GetComponent<Engine.Animation.Animator>()!.CurrentState);

        var seconds = 0f;
        // The bound keeps the loop from running forever. The 5-second limit checked after it also
        // shows that the parcel opened by landing and not through its 15-second wait.
        while (parcel.isReleased && seconds < 15f)
        {
            world.Headless.Step();
            seconds += world.Headless.FrameTime;
        }
        Assert.InRange(seconds, 0.5f, 5f);
        Assert.True(parcel.Transform.Position.Y < Parcel.RestHeight);
        Assert.Equal(1, Wallet.td);
        var board = birds.boards[1];
        Assert.Same(board, parcel.board);
        Assert.True(board.GameObject.ActiveSelf);
        Assert.Equal("1", board.text!.Value);
        Assert.True(birds.isFlying, "the bird flies on");

        // The parcel must be fading 3.1 seconds after opening and be gone 0.7 later, with nothing
        // paid a second time.
        world.Run(3.1f);
        Assert.True(parcel.isFading);
        world.Run(0.7f);
        Assert.True(parcel.GameObject.IsDestroyed);
        Assert.False(board.GameObject.ActiveSelf);
        Assert.Equal(1, Wallet.td);
    }

    [Fact]
    public void A_tap_and_a_cork_in_the_same_frame_catch_the_bird_once()
    {
        var world = Flying(BirdType.FAST, reward: 1);
        var cork = world.Fixture.Host.World.CreateRoot("Cork").AddComponent<CorkShot>();
        world.Headless.Step();

        cork.armed = true;
        world.Headless.Tap(world.Birds.button!.GameObject);
        // Sixteen seconds outlast the parcel's longest wait of 15, so a second parcel would have
        // paid by now.
        world.Run(16f);

        Assert.Equal(1, cork.shots);
        Assert.Equal(1, world.Birds.catchCount);
        Assert.Equal(2, Wallet.td);
    }

    [Fact]
    public void Two_taps_in_one_frame_and_a_late_cork_catch_once()
    {
        var world = Flying(BirdType.NORMAL, reward: 0);
        var button = world.Birds.button!;
        // The layout must be current before the button's rectangle is read, or the taps could
        // miss.
        world.Fixture.Host.Renderer.Layout();
        var at = button.RectTransform!.WorldRect.Center;
        var latch = world.Fixture.Host.Latch;
        latch.PointerMove(at);
        latch.PointerDown(at);
        latch.PointerUp(at);
        latch.PointerDown(at);
        latch.PointerUp(at);
        world.Headless.Step();
        world.Birds.shooted();
        world.Birds.onCatch();
        // Taken after the catch and before the parcel pays. The gold reward is 50 plus 0.8% of the
        // gold held: 1000 would become 1000 + 50 + 8 = 1058.
        var gold = Wallet.tg;
        world.Run(16f);

        Assert.Equal(1, world.Birds.catchCount);
        Economy.BusinessAssert.Near(gold + new IdleFloat(50f) + gold * 0.008f, Wallet.tg);
    }

    [Fact]
    public void The_cork_catches_a_bird_that_can_still_be_caught_and_nothing_when_none_flies()
    {
        var world = new EventsWorld().Begin();
        // With no bird in the air both calls must do nothing, neither count nor fail.
        world.Birds.shooted();
        world.Birds.onCatch();
        Assert.Equal(0, world.Birds.catchCount);

        world.Birds.launchBird(BirdType.NORMAL);
        world.Run(2f);
        world.Birds.shooted();

        Assert.Equal(1, world.Birds.catchCount);
        Assert.True(world.Birds.parcel!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void An_ad_birds_parcel_pays_with_a_burst(int reward)
    {
        var world = Flying(BirdType.AD, reward);
        var coins = new RecordingCoins();
        var diamonds = new RecordingBurst();
        // The recorders replace the indicators before the catch, so that the burst lands in them.
        world.Birds.coinIndicator = coins;
        world.Birds.diamondIndicator = diamonds;

        world.Birds.onCatch();
        world.Run(10f);

        if (reward == 1)
        {
            Assert.Equal([(5, 5)], diamonds.Bursts);
            Assert.Empty(coins.Bursts);
        }
        else
        {
            Assert.Equal(10, Assert.Single(coins.Bursts).Pieces);
            Assert.Equal(world.Birds.bonusGold, coins.Bursts[0].Gold);
            Assert.Empty(diamonds.Bursts);
        }
    }

    [Fact]
    public void A_parcel_that_never_comes_to_rest_opens_after_15_seconds()
    {
        var world = Flying(BirdType.NORMAL, reward: 1);
        var parcel = world.Birds.parcel!;
        // Without a ground height the parcel never comes to rest, which leaves only the time limit
        // to open it.
        parcel.rig!.GroundY = null;

        world.Birds.onCatch();
        world.Run(14.9f);
        Assert.True(parcel.isReleased);
        world.Run(0.2f);

        Assert.False(parcel.isReleased);
        Assert.Equal(1, Wallet.td);
    }

    [Fact]
    public void The_catches_are_saved_for_both_countries_and_a_negative_count_reads_as_none()
    {
        var world = Flying(BirdType.NORMAL, reward: 1);
        world.Birds.onCatch();
        world.Quit();
        Assert.Equal(1, world.Store.GetInt(catchKey, 0));

        var russia = new EventsWorld(world.Store, SceneNames.Russia).Begin();
        Assert.Equal(1, russia.Birds.catchCount);

        world.Store.SetInt(catchKey, -4);
        // Log capture starts before the world opens, since the saved -4 is read and reported while
        // loading.
        using var log = new LogCapture();
        var damaged = new EventsWorld(world.Store).Begin();
        Assert.Equal(0, damaged.Birds.catchCount);
        Assert.Contains(catchKey, log.Text);
    }
}
