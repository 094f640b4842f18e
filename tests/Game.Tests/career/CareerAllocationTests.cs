namespace Game.Tests.Career;

public class CareerAllocationTests
{
    [Fact]
    public void TheHeroAtWorkAllocatesNothingFrameByFrame()
    {
        var world = new CareerWorld(ladder: Ladders.Four).Begin();
        world.Headless.Render = false;
        // Warm up: the first pay cycle and the first speed labels build what is reused afterwards.
        world.Run(6f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        world.Run(12f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
