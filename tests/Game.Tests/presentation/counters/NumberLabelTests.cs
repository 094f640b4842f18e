/*
 * Checks the gold counter's number: its text, its culture, its memory use and its size. Each test
 * sets the wallet directly and steps a frame, after which the counter must show the new balance.
 * CounterWorld keeps other income out, so the balance is exactly what the test set.
 */
using System.Globalization;
using Game.Core;
using Game.Presentation;

namespace Game.Tests.Presentation.Counters;

public class NumberLabelTests
{
    /// <summary>
    /// Pairs of amount and magnitude step, from plain numbers up to the largest step a short can
    /// hold.
    /// </summary>
    public static TheoryData<float, short> Amounts => new()
    {
        { 1f, 0 },
        { 999.99f, 0 },
        { 1.5f, 1 },
        { 123.456f, 4 },
        { 7.25f, 5 },
        { 999.99f, 680 },
        { 12f, short.MaxValue },
    };

    [Theory]
    [MemberData(nameof(Amounts))]
    public void TheGoldCounterShowsAnAmountInItsDefaultTextForm(float d, short m)
    {
        var world = new CounterWorld();
        Wallet.totalGold = new IdleFloat(d, m);
        world.Fixture.Headless.Step();

        // The expected text comes from IdleFloat itself, so this checks that the label agrees with
        // ToString, whatever form that gives.
        Assert.Equal(new IdleFloat(d, m).ToString(), world.Gold.text!.Value);
    }

    [Fact]
    public void ACounterInACultureWithADecimalCommaShowsTheComma()
    {
        var culture = CultureInfo.CurrentCulture;
        // The culture belongs to the thread, so the finally block must put it back or later tests
        // on this thread would format with a comma.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            var world = new CounterWorld();
            Wallet.totalGold = new IdleFloat(1.5f, 1);
            world.Fixture.Headless.Step();
            Assert.Equal("1,50K", world.Gold.text!.Value);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void AGoldBalanceThatChangesEveryFrameIsShownWithoutAllocating()
    {
        var world = new CounterWorld();
        // Drawing is switched off so that the count covers only the update of the frame.
        world.Fixture.Headless.Render = false;
        var gold = world.Gold.text!;
        Wallet.totalGold = new IdleFloat(100f, 3);
        // Past the income panel's first refresh, which builds its texts once.
        world.Fixture.Headless.RunSeconds(1.5f);

        // The counter is per thread and the frames run on this one, so a single allocation in any
        // of the 200 steps makes the difference more than 0.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 200; i++)
        {
            Wallet.tg = Wallet.tg + new IdleFloat(0.37f, 3);
            world.Fixture.Headless.Step();
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Guards against an empty success: the label must really have followed the balance, not
        // just stayed still without allocating.
        Assert.Equal(Wallet.tg.ToString(), gold.Value);
    }

    [Fact]
    public void ANumberTooWideForItsBoxShrinksButNotBelowItsSmallestSize()
    {
        var world = new CounterWorld();
        var gold = world.Gold.text!;
        var box = gold.RectTransform!.SizeDelta.X;

        Wallet.totalGold = new IdleFloat(1f, 0);
        world.Fixture.Headless.Step();
        Assert.Equal(gold.FontSize, gold.ShownSize);

        // The longest case: the widest digits together with the largest magnitude step. The text
        // must shrink, so the upper bound lies just under the full font size.
        Wallet.totalGold = new IdleFloat(999.99f, short.MaxValue);
        world.Fixture.Headless.Step();
        Assert.InRange(gold.ShownSize, gold.MinFontSize, gold.FontSize - 0.01f);
        // PreferredWidth is for the full font size, so it is scaled by the shown size before it is
        // compared with the box.
        Assert.True(gold.PreferredWidth * gold.ShownSize / gold.FontSize <= box + 0.01f);
    }
}
