/*
 * Checks how the bottom menu's panels open, switch and close, and how a business list reveals its
 * rows. Usa opens the scene on an in-memory store, which a test may first seed with owned rows;
 * the tests then read and change static state such as DownPanelControler and Wallet. Tab and list
 * indexes differ: tab 2 shows list 0, so pm[GoodTab] and contents[0] belong to the same business
 * kind.
 */
using Engine.Input;
using Engine.Storage;
using Game.Core;
using Game.Economy;
using Game.Presentation;
using Game.Tests.Support;

namespace Game.Tests.Presentation;

public class BottomMenuTests
{
    private const int GoodTab = 2;
    private const int EvilTab = 3;

    private static GameFixture Usa(Action<MemoryPreferenceStore>? seed = null)
    {
        var store = new MemoryPreferenceStore();
        // Seeding comes before the scene opens, so that the saved rows count in what is revealed
        // at start.
        seed?.Invoke(store);
        var fixture = new GameFixture(store).Open(SceneNames.Usa);
        fixture.Headless.Step();
        return fixture;
    }

    private static DownPanelControler Controller => DownPanelControler.Instance!;

    /// <summary>
    /// No frame runs here, so the caller can see where the panel stands before its first move.
    /// </summary>
    private static void Open(int tab) => Controller.tabs[tab]!.toggle!.IsOn = true;

    [Fact]
    public void OwnedRowsAndTheNextOneAreRevealedAtStartAndTheListGrowsWhenTheLastBecomesAffordable()
    {
        var fixture = Usa(store =>
        {
            for (var k = 0; k <= 3; k++)
            {
                store.SetInt("GOODincomeObject" + k, 1);
            }
        });
        // This is the index of the last revealed row, not a count: rows 0 to 3 are owned, row 4 is
        // the next one, so five rows show.
        Assert.Equal(4, Controller.unlocked[0]);
        Assert.Equal(Controller.startContentH + 4 * 122.5f, Controller.contents[0].SizeDelta.Y);

        Open(GoodTab);
        fixture.Headless.RunSeconds(0.5f);
        var rows = ScrollObjectsManager.Instance!.objects[0];
        Assert.All(rows.Take(5), r => Assert.True(r.GameObject.Parent!.ActiveInHierarchy || r.GameObject.ActiveInHierarchy));
        // The first entry is skipped so that the count matches the rows: 5 here and 6 after the
        // next reveal.
        Assert.Equal(5, Controller.pm[GoodTab].hideObjects.Skip(1).Count(o => o.ActiveSelf));

        // Gold exactly equal to the price of row 4, the last revealed one, is enough to reveal row
        // 5.
        Wallet.totalGold = ConstantReceiver.Instance!.getStartPrice(BussinesType.GOOD, 4);
        fixture.Headless.RunFrames(3);
        Assert.Equal(5, Controller.unlocked[0]);
        Assert.Equal(Controller.startContentH + 5 * 122.5f, Controller.contents[0].SizeDelta.Y);
        Assert.Equal(6, Controller.pm[GoodTab].hideObjects.Skip(1).Count(o => o.ActiveSelf));
    }

    [Fact]
    public void OpeningFromClosedSlidesUpFromTheThresholdAndSwitchingTabsJumps()
    {
        var fixture = Usa();
        var good = Controller.pm[GoodTab];
        var evil = Controller.pm[EvilTab];
        Assert.Equal(good.hidePos, good.Position);
        Assert.All(good.hideObjects, o => Assert.False(o.ActiveSelf));

        Open(GoodTab);
        // Opening from closed jumps to startPos at once with speed startV; only the way from there
        // to showPos takes frames.
        Assert.Equal(good.startPos, good.Position);
        Assert.Equal(good.startV, good.v);
        Assert.Equal(DownPanelControler.togD, DownPanelControler.curPanel);
        fixture.Headless.Step();
        Assert.InRange(good.Position, good.startPos, good.showPos);
        Assert.True(good.hideObjects[0].ActiveSelf);
        fixture.Headless.RunSeconds(1f);
        Assert.Equal(good.showPos, good.Position, 1);

        Open(EvilTab);
        // With a panel already open, both panels are in their final places before any frame runs.
        // The old panel's objects are checked one frame later.
        Assert.Equal(evil.showPos, evil.Position);
        Assert.Equal(good.hidePos, good.Position);
        Assert.Equal(EvilTab, DownPanelControler.curPanel);
        fixture.Headless.Step();
        Assert.All(good.hideObjects, o => Assert.False(o.ActiveSelf));
    }

    [Fact]
    public void TappingTheOpenTabOrPressingBackClosesIt()
    {
        var fixture = Usa();
        Open(GoodTab);
        fixture.Headless.RunSeconds(0.5f);

        fixture.Headless.PressKey(Key.Escape);
        Assert.False(Controller.isOpen(GoodTab));
        Assert.Equal(DownPanelControler.NoPanel, DownPanelControler.curPanel);
        fixture.Headless.RunSeconds(1f);
        Assert.Equal(Controller.pm[GoodTab].hidePos, Controller.pm[GoodTab].Position, 1);

        fixture.Headless.Tap(48, 984);
        Assert.True(Controller.isOpen(GoodTab));
        fixture.Headless.Tap(48, 984);
        Assert.False(Controller.isOpen(GoodTab));
    }

    [Fact]
    public void RowNineIsTheLastRevealed()
    {
        // Only row 7 is owned, yet the result is 8: the highest owned row decides, not the number
        // of owned rows.
        var fixture = Usa(store => store.SetInt("GOODincomeObject7", 1));
        Assert.Equal(8, Controller.unlocked[0]);
        Wallet.totalGold = new IdleFloat(1f, 90);
        fixture.Headless.RunFrames(5);
        Assert.Equal(9, Controller.unlocked[0]);
        // The gold is still there, so a second wait shows that the list stops at 9.
        fixture.Headless.RunFrames(5);
        Assert.Equal(9, Controller.unlocked[0]);
    }
}
