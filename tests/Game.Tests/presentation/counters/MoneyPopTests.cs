/*
 * Checks the income text that floats up from a business row when its coin is collected, and the
 * pool that text returns to. Owning builds a country scene with chosen businesses, Collect waits
 * for a row's harvest and takes it, and Pops finds the pop objects in the world. The row list and
 * the pool are reached through static instances, so a world must be built before either is used.
 */
using Engine.Scenes;
using Game.Economy;
using Game.Presentation;

namespace Game.Tests.Presentation.Counters;

public class MoneyPopTests
{
    /// <summary>A scene owning the given Good businesses, with the Good panel open so their rows are in sight.</summary>
    private static CounterWorld Owning(params int[] good)
    {
        // The seed runs before the scene opens, so the rows find their businesses already owned
        // when they are built.
        var world = new CounterWorld(seed: f =>
        {
            foreach (var number in good)
            {
                f.Store.SetInt("GOODincomeObject" + number, 1);
            }
        });
        // Turning the toggle on opens the panel, and the half second lets it come into sight
        // before a test collects.
        world.Parts.Menu.Controller.tabs[DownPanelControler.togD]!.toggle!.IsOn = true;
        world.Fixture.Headless.RunSeconds(0.5f);
        return world;
    }

    private static IncomeObject Row(int number) => ScrollObjectsManager.Instance!.incomeObjects[0][number];

    private static void Collect(CounterWorld world, int number)
    {
        // The harvest takes time to ripen, so frames run until the row waits for it; the test
        // fails if that takes longer than RunUntil's limit.
        var row = Row(number);
        world.RunUntil(() => row.waitOnHarvest);
        row.collectCoin();
    }

    private static List<MoneyPop> Pops(CounterWorld world) => world.Fixture.Host.World.FindAll<MoneyPop>();

    [Fact]
    public void CollectingFloatsTheIncomeUpOverItsRowAndPopsTheGoldCounter()
    {
        var world = Owning(0);
        // Read before collecting, so the expected text comes from the income that the harvest is
        // about to pay.
        var income = Row(0).income;

        Collect(world, 0);

        var pop = Assert.Single(Pops(world));
        Assert.True(pop.GameObject.ActiveSelf);
        Assert.Same(Row(0).popPosition!.GameObject, pop.GameObject.Parent);
        Assert.Equal(income.ToString() + "    ", pop.label.GetComponent<Engine.UI.Text>()!.Value);
        world.Fixture.Headless.Step();
        Assert.Equal(Indicator.popHash, world.Gold.anim!.CurrentState);

        var start = pop.RectTransform!.AnchoredPosition;
        world.Fixture.Headless.RunSeconds(MoneyPopView.Duration / 2f);
        // Y grows downward on the canvas, so a pop that floats up ends with a smaller Y.
        Assert.True(pop.RectTransform.AnchoredPosition.Y < start.Y - 10f, "the pop floats up");
        world.Fixture.Headless.RunSeconds(MoneyPopView.Duration / 2f + 0.1f);
        Assert.False(pop.GameObject.ActiveSelf);
        // A finished pop is switched off and queued, not destroyed, which is what makes the reuse
        // in the next test possible.
        Assert.Same(pop, Assert.Single(MoneyPopPuller.Instance!.popQueue));
    }

    [Fact]
    public void AFinishedPopIsReusedAndTheNextOneIsMadeOnlyWhenAllAreInUse()
    {
        var world = Owning(0, 1);
        var puller = MoneyPopPuller.Instance!;
        Collect(world, 0);
        world.Fixture.Headless.RunSeconds(MoneyPopView.Duration + 0.1f);
        var first = Assert.Single(Pops(world));

        // The first pop has finished by now, so it is moved under row 1 and set back to the zero
        // position, and the pool's count stays at 1.
        Collect(world, 1);
        Assert.Same(first, Assert.Single(Pops(world)));
        Assert.Same(Row(1).popPosition!.GameObject, first.GameObject.Parent);
        Assert.Equal(System.Numerics.Vector2.Zero, first.RectTransform!.AnchoredPosition);
        Assert.Equal(1, puller.count);

        // The reused pop is still floating over row 1, so the pool has none free and makes a
        // second.
        Collect(world, 0);
        Assert.Equal(2, puller.count);
        Assert.Equal(2, Pops(world).Count(p => p.GameObject.ActiveSelf));
    }

    [Fact]
    public void APopForABusinessWithoutAnAnchorIsIgnored()
    {
        var world = Owning();
        var puller = MoneyPopPuller.Instance!;

        // Neither call has a row to float over: one names another business type, and the other an
        // index one past the last row, since rows count from 0.
        puller.setPop(BussinesType.PRESTIGE, 0, "1.00    ");
        puller.setPop(BussinesType.GOOD, ScrollObjectsManager.RowsPerType, "1.00    ");

        Assert.Empty(Pops(world));
    }
}
