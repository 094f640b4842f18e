/*
 * Checks how the old guy shoots at passing birds: the delay before the shot, the cork's flight and
 * hit, his poses, and the memory his frames allocate. OldGuySky.Launch waits for an empty sky
 * before sending a bird, and RunUntil then steps the game until a flag such as isCork changes,
 * after which the controller's fields are read. Fixed seeds make the random delays and launches
 * repeatable.
 */
using System.Numerics;
using Engine.Animation;
using Game.Events.OldGuy;
using static Game.Events.BirdControler;

namespace Game.Tests.Events.OldGuy;

public class OldGuyShotTests
{
    [Theory]
    [InlineData(BirdType.NORMAL, 1)]
    [InlineData(BirdType.FAST, 2)]
    [InlineData(BirdType.AD, 3)]
    public void He_fires_two_point_two_to_two_point_five_seconds_after_a_bird_enters_his_stretch(BirdType kind, int seed)
    {
        var sky = new OldGuySky(seed);
        var delays = new List<float>();
        var directions = new HashSet<float>();
        for (var i = 0; i < 16; i++)
        {
            var bird = sky.Launch(kind);
            directions.Add(sky.Birds.curD);
            var watched = 0f;
            // RunUntil evaluates this before the first frame and again after each one, so the
            // condition also serves as the stopwatch for the time spent in the stretch.
            sky.RunUntil(() =>
            {
                // Every frame that ends with the bird in his stretch counts, the one he fires in too.
                if (sky.InStretch(bird))
                {
                    watched += sky.Frame;
                }
                return sky.Guy.isCork;
            });
            delays.Add(watched);
        }

        // The time is summed in whole frames, so a shot due at 2.5 seconds may be counted up to
        // one frame late.
        Assert.All(delays, d => Assert.InRange(d, 2.2f, 2.5f + sky.Frame));
        // Drawn afresh for each bird across the whole window, not one fixed delay.
        Assert.True(delays.Min() < 2.3f && delays.Max() > 2.4f, string.Join(", ", delays));
        // Both values of curD must turn up among the 16 launches, so the delay is checked for
        // birds flying either way.
        Assert.Equal(2, directions.Count);
    }

    [Fact]
    public void The_cork_flies_where_the_pistol_points_and_catches_the_bird_as_it_reaches_its_height_just_where_the_bird_is()
    {
        var sky = new OldGuySky(seed: 5);
        BirdType[] kinds = [BirdType.NORMAL, BirdType.FAST, BirdType.NORMAL, BirdType.FAST, BirdType.AD, BirdType.NORMAL, BirdType.FAST, BirdType.AD];
        foreach (var kind in kinds)
        {
            var bird = sky.Launch(kind);
            var caught = sky.Birds.catchCount;
            sky.RunUntil(() => sky.Guy.isCork);
            var cork = sky.Guy.cork!;
            Assert.True(cork.ActiveSelf);
            // Out of the muzzle, and already one frame on its way.
            Assert.InRange(Vector2.Distance(sky.Guy.pistol!.Transform.Position, cork.Transform.Position), 0f, 1.5f * OldGuyController.CorkSpeed * sky.Frame);
            // birdF is the cork's velocity, so its angle in degrees is the direction of flight
            // that the sprite's rotation has to match within 8 degrees.
            var heading = MathF.Atan2(sky.Guy.birdF.Y, sky.Guy.birdF.X) * (180f / MathF.PI);
            Assert.InRange(cork.Transform.Rotation - heading, -8f, 8f);
            Assert.Equal(OldGuyController.CorkSpeed, sky.Guy.birdF.Length(), 3);

            while (true)
            {
                var from = cork.Transform.Position;
                sky.World.Headless.Step();
                // An equal distance in every frame shows that the cork keeps its speed all the way
                // to the bird.
                Assert.Equal(OldGuyController.CorkSpeed * sky.Frame, Vector2.Distance(from, cork.Transform.Position), 3);
                // The catch falls in the very frame the cork passes the bird's height, so the loop
                // leaves here before the checks that nothing has been caught yet.
                if (cork.Transform.Position.Y > bird.Transform.Position.Y)
                {
                    break;
                }
                Assert.Equal(caught, sky.Birds.catchCount);
                Assert.True(sky.Birds.button!.Interactable);
            }

            Assert.Equal(caught + 1, sky.Birds.catchCount);
            Assert.True(sky.Birds.parcel!.isReleased);
            // Aimed ahead of the bird, the cork meets it: within a quarter of a bird's width.
            Assert.InRange(cork.Transform.Position.X - bird.Transform.Position.X, -0.35f, 0.35f);
        }
    }

    [Fact]
    public void He_draws_the_pistol_aims_only_after_a_second_then_puts_it_away_lowers_his_arm_and_the_cork_leaves_the_sky()
    {
        var sky = new OldGuySky(seed: 7);
        var guy = sky.Guy;
        var anim = guy.anim!;
        var gun = guy.oldGuy!.Find("Elbow/Arm/Gun")!;
        var elbow = guy.elbow!.Transform;
        Assert.Equal(OldGuyView.IdleState, anim.CurrentState);
        // The gun is shown and hidden by its scale: zero while he dozes, one once it is drawn.
        Assert.Equal(Vector2.Zero, gun.Transform.LocalScale);

        var bird = sky.Launch(BirdType.NORMAL);
        sky.RunUntil(() => guy.gunOut);
        // Half a second in, the pistol is out but the arm has not begun to turn, because turning
        // waits until buf passes elbowTime.
        sky.RunUntil(() => guy.buf > 0.5f);
        Assert.Equal(OldGuyView.DrawState, anim.CurrentState);
        Assert.Equal(Vector2.One, gun.Transform.LocalScale);
        Assert.Equal(0f, elbow.LocalRotation);

        sky.RunUntil(() => guy.buf > guy.elbowTime + 0.1f);
        Assert.NotEqual(0f, elbow.LocalRotation);
        sky.RunUntil(() => guy.isCork);
        // At the shot the arm has turned to the aim, startAngle above it.
        var aim = MathF.Atan2(guy.birdF.Y, guy.birdF.X) * (180f / MathF.PI);
        // With an aim of 60 degrees, for example, the elbow should stand at 60 plus startAngle,
        // give or take 3.
        Assert.InRange(elbow.LocalRotation - guy.startAngle - aim, -3f, 3f);
        Assert.True(guy.isHiding);

        sky.World.Run(guy.hidingTime + 0.1f);
        Assert.False(guy.isHiding);
        Assert.InRange(elbow.LocalRotation, -3f, 3f);
        Assert.Equal(OldGuyView.IdleState, anim.CurrentState);
        Assert.Equal(Vector2.Zero, gun.Transform.LocalScale);

        // The cork outlasts the lowering of the arm, so it gets its own wait of at most 3 seconds.
        sky.RunUntil(() => !guy.isCork, limit: 3f);
        Assert.True(guy.cork!.Transform.Position.Y > OldGuyController.CorkCeiling);
        Assert.False(guy.cork.ActiveSelf);
        Assert.False(guy.isFlying);
        // Being shot does not destroy the bird's object; only the cork is switched off.
        Assert.False(bird.IsDestroyed);
    }

    [Fact]
    public void Between_the_moments_that_change_something_watching_aiming_and_the_corks_flight_allocate_nothing()
    {
        var sky = new OldGuySky(seed: 9);
        // OldGuySky turns rendering off, so it is turned on again here to include drawing in the
        // measurement.
        sky.World.Headless.Render = true;
        // Hiding the top bar keeps its own work out of the byte count.
        sky.World.Fixture.Host.World.Roots.First(r => r.Name == "CountryCanvas").Find("TopBar")!.SetActive(false);
        var guy = sky.Guy;
        // A first bird plays every state and pose once.
        sky.Launch(BirdType.NORMAL);
        sky.RunUntil(() => !sky.Birds.isFlying);
        sky.Launch(BirdType.NORMAL);
        // The loop below depends on the controller's flags, so the controller gets one frame with
        // the new bird before they are read.
        sky.World.Headless.Step();

        var steady = 0;
        var allocated = 0L;
        var caughtBefore = sky.Birds.catchCount;
        while (guy.isFlying || guy.isCork || guy.isHiding)
        {
            var state = guy.anim!.CurrentState;
            var caught = sky.Birds.catchCount;
            var cork = guy.isCork;
            // The counter is read directly around the step, so the test's own bookkeeping is not
            // measured.
            var before = GC.GetAllocatedBytesForCurrentThread();
            sky.World.Headless.Step();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            // Drawing, the shot, the catch (and the bird's start the frame after) and the return to dozing are
            // moments, not frames of the steady state.
            var moment = !ReferenceEquals(state, guy.anim.CurrentState) || caught != sky.Birds.catchCount || caughtBefore != caught || cork != guy.isCork;
            // This lags one frame behind, which also excludes the frame after a catch. If the
            // count goes from 1 to 2 in one frame, the next still compares 1 with 2 and is
            // skipped; the one after compares 2 with 2 and is measured.
            caughtBefore = caught;
            if (!moment)
            {
                steady++;
                allocated += bytes;
            }
        }

        // Without a lower bound, a loop that measured no frames would pass the zero-allocation
        // check.
        Assert.InRange(steady, 150, 600);
        Assert.Equal(0L, allocated);
    }
}
