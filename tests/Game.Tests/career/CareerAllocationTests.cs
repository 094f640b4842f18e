namespace Game.Tests.Career;

public class CareerAllocationTests
{
    [Fact]
    public void TheHeroAtWorkAllocatesNothingFrameByFrame()
    {
        var world = new CareerWorld(ladder: Ladders.Four).Begin();
        world.Headless.Render = false;
        // The counters rebuild their text at every pay, by design; what is measured here is the hero's own work.
        world.Fixture.Host.World.Roots.First(r => r.Name == "CountryCanvas").Find("TopBar")!.SetActive(false);
        // Warm up: the first pay cycle and the first speed labels build what is reused afterwards.
        world.Run(6f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        world.Run(12f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
