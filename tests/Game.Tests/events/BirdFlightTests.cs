/*
 * Checks when birds come, how they cross the sky and what an uncaught one leaves behind, in a
 * headless country. Each test builds an EventsWorld and calls Begin to run the first frame. It
 * then either waits for the delay to launch a bird or calls launchBird itself after a
 * ScriptedRandom has fixed the draws for direction and height. Time moves only through Run and
 * Step, so expected positions and waits follow from the simulated seconds.
 */
using System.Numerics;
using Game.Core;
using static Game.Events.BirdControler;

namespace Game.Tests.Events;

public class BirdFlightTests
{
    [Fact]
    public void The_first_bird_comes_after_120_seconds_and_the_next_wait_is_drawn_from_the_croissant_range()
    {
        var world = new EventsWorld().Begin();
        // Two minutes at 60 frames a second are about 7,200 frames, and the assertions look at
        // state only, not at a picture.
        world.Headless.Render = false;

        // The two runs straddle the limit: 119.9 seconds must still show an empty sky, and 120.1
        // must show a bird.
        world.Run(119.9f);
        Assert.False(world.Birds.isFlying);
        world.Run(0.2f);

        Assert.True(world.Birds.isFlying);
        Assert.NotNull(world.Birds.curBird);
        Assert.True(world.Birds.button!.Interactable);
        // The old guy's croissant: every wait a fifth shorter.
        Assert.Equal(96f, world.Birds.minDelay, 3);
        Assert.Equal(128f, world.Birds.maxDelay, 3);
        // The next wait is drawn at the launch, so this is already the wait for the second bird:
        // 120 and 160 seconds times 0.8 give 96 and 128.
        Assert.InRange(world.Birds.nextBirdTime, 96f, 128f);
    }

    [Fact]
    public void The_birds_bite_halves_the_waits_and_shows_its_feeder()
    {
        var world = new EventsWorld();
        // Set before Begin, whose frame runs the first activations, so the perk is there when the
        // birds start up.
        world.Birds.shop = new FakePerks(bite: true);
        world.Begin();
        world.Headless.Render = false;

        world.Run(120.1f);

        Assert.True(world.Birds.isFlying);
        // The croissant's 96 to 128 seconds are halved to 48 to 64.
        Assert.InRange(world.Birds.nextBirdTime, 48f, 64f);
        Assert.True(world.Birds.bite!.ActiveSelf);
    }

    [Fact]
    public void An_uncaught_bird_crosses_the_sky_takes_its_parcel_away_and_the_wait_starts_again()
    {
        var world = new EventsWorld().Begin();
        world.Birds.random = new ScriptedRandom(0.9f, 0.6f);
        var gold = Wallet.tg;

        world.Birds.launchBird(BirdType.NORMAL);
        var waited = world.Birds.buf;
        var bird = world.Birds.curBird!;
        Assert.Equal(1f, world.Birds.curD);
        Assert.Equal(new Vector2(world.Birds.startPos.X, world.Birds.startPos.Y), world.Birds.birdTug!.Transform.LocalPosition);
        // The bird goes from startPos.X to its mirror image at one unit a second, so with a start
        // of -5 it would need 10 seconds; this run stops half a second short.
        world.Run(-2f * world.Birds.startPos.X - 0.5f);
        // The wait counts only while no bird flies.
        Assert.Equal(waited, world.Birds.buf);
        world.Run(0.6f);
        world.Headless.Step();

        Assert.False(world.Birds.isFlying);
        Assert.True(bird.IsDestroyed);
        Assert.False(world.Birds.button!.GameObject.ActiveSelf);
        Assert.Equal(0, world.Birds.catchCount);
        Assert.Equal(gold, Wallet.tg);
        // About 0.1 second of the last run and one frame fall after the flight; the range leaves
        // room for frame rounding.
        Assert.InRange(world.Birds.buf - waited, 0.01f, 0.3f);
    }

    [Theory]
    [InlineData(0.1f, -1f, 0f)]
    [InlineData(0.4f, -1f, 0f)]
    [InlineData(0.6f, 1f, -1f)]
    [InlineData(0.9f, 1f, -1f)]
    public void A_normal_bird_flies_either_way_at_one_of_two_heights(float direction, float curD, float heightStep)
    {
        var world = new EventsWorld().Begin();
        // Direction, then the height: 0.2 of the range {-1, 0} picks -1, 0.7 picks 0.
        world.Birds.random = new ScriptedRandom(direction, heightStep < 0f ? 0.2f : 0.7f);
        var start = world.Birds.startPos;

        world.Birds.launchBird(BirdType.NORMAL);
        var at = world.Birds.birdTug!.Transform.LocalPosition;
        world.Run(1f);
        var later = world.Birds.birdTug.Transform.LocalPosition;

        Assert.Equal(curD, world.Birds.curD);
        // startPos.X is multiplied by the direction, so a bird with curD -1 starts at the mirrored
        // side and flies back toward startPos.X.
        Assert.Equal(start.X * curD, at.X);
        Assert.Equal(start.Y + heightStep, at.Y);
        Assert.Equal(curD, (later.X - at.X) / 1f, 2);
        Assert.Equal(at.Y, later.Y);
    }

    [Fact]
    public void A_fast_bird_flies_twice_as_fast_on_one_sine_period_every_4_pi_around_its_start_height_less_0_4()
    {
        var world = new EventsWorld().Begin();
        world.Birds.random = new ScriptedRandom(0.9f, 0.25f);
        var birds = world.Birds;

        birds.launchBird(BirdType.FAST);
        // The second draw is spread over a full turn: 0.25 of 2 pi is 0.5 pi.
        Assert.Equal(0.5f * MathF.PI, birds.randomX, 4);
        var samples = new List<Vector2>();
        var moves = new List<Vector2>();
        while (birds.isFlying)
        {
            world.Headless.Step();
            samples.Add(birds.birdTug!.Transform.LocalPosition);
            moves.Add(dPos);
        }

        var centre = birds.startPos.Y - 0.4f;
        // The last sample comes from the step that ended the flight, so it need not lie on the
        // curve and is left out.
        foreach (var p in samples.Take(samples.Count - 1))
        {
            // Halving the angle stretches the period to 4 pi units of X; the amplitude stays 1.
            Assert.Equal(centre + MathF.Sin((birds.randomX + p.X) * 0.5f), p.Y, 4);
        }
        var step = samples[1].X - samples[0].X;
        Assert.Equal(2f / 60f, step, 4);
        // Less than a whole period could miss the crest or the trough that the next two assertions
        // look for.
        Assert.True(samples[^2].X - samples[0].X >= 4f * MathF.PI, "the flight spans a whole period");
        Assert.Equal(centre + 1f, samples.Max(p => p.Y), 2);
        Assert.Equal(centre - 1f, samples.Min(p => p.Y), 2);
        // What the old guy aims with: the last frame's movement and its length.
        Assert.True(Vector2.Distance(samples[10] - samples[9], moves[10]) < 1e-4f);
        Assert.Equal(1f / 60f, dTime, 5);
    }
}
