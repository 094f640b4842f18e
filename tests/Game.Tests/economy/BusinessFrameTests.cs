/*
 * Measures that a warmed-up scene full of earning businesses runs 300 frames without allocating
 * managed memory. The scene is seeded before opening, run for twelve seconds so that one-time work
 * is over, and then judged by the difference between two readings of the current thread's
 * allocation counter.
 */
using Game.Core;
using Game.Economy;
using static Game.Tests.Economy.BusinessAssert;

namespace Game.Tests.Economy;

public sealed class BusinessFrameTests
{
    [Fact]
    public void A_steady_frame_of_producing_businesses_allocates_nothing()
    {
        var scene = new BusinessScene(beforeOpen: s =>
        {
            for (var nr = 0; nr < 10; nr++)
            {
                s.Saved("GOODincomeObject" + nr, 50);
                s.Saved("BADincomeObject" + nr, 50);
                s.Saved("PRESTIGEincomeObject" + nr, 50);
                s.Saved("GOODincomeObjectSpeed" + nr, 0.4f + nr);
                s.Saved("BADincomeObjectSpeed" + nr, 0.4f + nr);
                s.Saved("BADmanagerKey" + nr, 1);
            }
            s.Saved("GOODmanagerKey0", 1);
            s.Saved("GOODmanagerKey2", 1);
            BuyAmount.curAmount = BuyType.MAX;
        });
        Wallet.tg = Big(1, 20);
        Wallet.tp = Big(1, 20);
        scene.OpenPanel(BussinesType.GOOD);
        // Long enough for every timer to have shown each of its seconds once.
        scene.Fixture.Headless.RunSeconds(12f);
        // Both states must be live before measuring: GOOD 1 has no manager and stands at its full
        // bar, GOOD 0 with its 0.4 second cycle flows.
        Assert.True(scene.Income(BussinesType.GOOD, 1).waitOnHarvest);
        Assert.True(scene.Income(BussinesType.GOOD, 0).train!.GameObject.ActiveSelf);

        var before = GC.GetAllocatedBytesForCurrentThread();
        scene.Fixture.Headless.RunFrames(300);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
