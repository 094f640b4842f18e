/*
 * Proves that a running shop scene allocates no managed memory per frame, by warming it up for
 * three seconds and comparing the thread's allocation count across three more.
 */
using Game.Core;
using Game.Economy;
using Game.Tutorial;

namespace Game.Tests.Shop;

public class ShopAllocationTests
{
    [Fact]
    public void TheOpenShopTheBoardsSpinnerAndTheWaitingTipAllocateNothingFrameByFrame()
    {
        var world = new ShopWorld(before: w =>
        {
            w.Owned(BussinesType.GOOD, 1, 10, manager: true);
            w.Away(3600);
        });
        // Building the world cleared this flag; with it set, 150 diamonds alone keep the tip
        // waiting, below its threshold of more than 200.
        TutorialManager.isEnd = true;
        world.Begin();
        world.Headless.Render = false;
        // The counters rebuild their text as the gold grows, by design; what is measured here is the shop's own work.
        world.Fixture.Host.World.Roots.First(r => r.Name == "CountryCanvas").Find("TopBar")!.SetActive(false);
        world.Parts.Menu.Controller.tabs[5]!.toggle!.IsOn = true;
        Wallet.totalDiamonds = 150;
        world.Headless.RunSeconds(3f);
        // A hidden spinner would do no work and make the measurement meaningless.
        Assert.True(world.Offline.loading!.GameObject.ActiveInHierarchy);

        var before = GC.GetAllocatedBytesForCurrentThread();
        world.Headless.RunSeconds(3f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
