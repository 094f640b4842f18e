/*
 * Watches the events over many frames: lab bubbles must stay within their bounds and their pool,
 * and a flying bird or falling parcel must not allocate. Each test first runs the scene for a
 * while, so that creation and pool filling are over before anything is measured. The allocation
 * tests then compare the thread's byte count before and after a run, and confirm that the bird or
 * parcel was in the intended state.
 */
using Game.Core;
using Game.Events;
using static Game.Events.BirdControler;

namespace Game.Tests.Events;

public class EventsFrameTests
{
    private static EventsWorld WithOpenLab()
    {
        var world = new EventsWorld().Begin();
        Wallet.totalTokens = 1;
        world.Parts.Events!.Genetics.Panel.open();
        return world;
    }

    [Fact]
    public void Bubbles_rise_from_the_ellipse_and_are_used_again()
    {
        var world = WithOpenLab();
        var bubbles = world.Fixture.Host.World.Find<TubeBubbleManager>()!;
        world.Run(8f);
        var pooled = bubbles.pool.Count;

        // Twenty seconds at 60 frames a second, checked after each frame, so a bubble that leaves
        // its bounds only briefly is still noticed.
        for (var i = 0; i < 20 * 60; i++)
        {
            world.Headless.Step();
            foreach (var bubble in bubbles.pool.Where(b => b.isRising))
            {
                Assert.InRange(bubble.position.X, -bubbles.elipseA, bubbles.elipseA);
                // The floor is shared by the pool, but each bubble has its own finishing height.
                Assert.InRange(bubble.position.Y, -bubbles.elipseB, bubble.yFinish);
                Assert.InRange(bubble.scale, 0f, bubble.maxSize + 0.1f);
            }
        }

        Assert.Equal(bubbles.prewarm, pooled);
        Assert.Equal(pooled, bubbles.pool.Count);
        Assert.Contains(bubbles.pool, b => b.GameObject.Parent == bubbles.bubblesBack);
        Assert.Contains(bubbles.pool, b => b.GameObject.Parent == bubbles.bubblesFront);
    }

    [Fact]
    public void A_bird_in_flight_the_television_and_the_open_lab_allocate_nothing_frame_by_frame()
    {
        var world = WithOpenLab();
        // With the top bar inactive, its own updates cannot add to the bytes counted below.
        world.Fixture.Host.World.Roots.First(r => r.Name == "CountryCanvas").Find("TopBar")!.SetActive(false);
        world.Run(8f);
        world.Birds.launchBird(BirdType.FAST);
        // The launch creates the bird, so its cost is left outside the measured window.
        world.Run(1f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // A fast bird covers at least 4 pi units at 2 a second, over 6 seconds, so it is still
        // flying after these 1 + 4 seconds.
        world.Run(4f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(world.Birds.isFlying);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_falling_parcel_allocates_nothing_frame_by_frame()
    {
        var world = new EventsWorld().Begin();
        world.Fixture.Host.World.Roots.First(r => r.Name == "CountryCanvas").Find("TopBar")!.SetActive(false);
        world.Birds.launchBird(BirdType.NORMAL);
        world.Run(3f);
        world.Birds.onCatch();
        world.Headless.Step();
        world.Headless.Step();

        var before = GC.GetAllocatedBytesForCurrentThread();
        world.Run(0.5f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Confirms that the parcel had been let go; otherwise the zero below would say nothing
        // about falling.
        Assert.True(world.Birds.parcel!.isReleased);
        Assert.Equal(0, allocated);
    }
}
