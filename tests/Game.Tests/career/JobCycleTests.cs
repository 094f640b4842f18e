/*
 * Checks the hero's pay: the five-second cycle, what a fast or long frame does to it, and the
 * totals worked out for a longer period. Some tests let frames run and compare the wallet before
 * and after, while others set the hero's fields and call the calculation directly. The branch
 * tests pass a FixedBranch to see business income added to the salary.
 */
using System.Globalization;
using Engine.Storage;
using Game.Core;
using Game.Economy;

namespace Game.Tests.Career;

public class JobCycleTests
{
    [Fact]
    public void ANewGameStartsAtTheFirstJobAndPaysItsSalaryEveryFiveSeconds()
    {
        var world = new CareerWorld(ladder: Ladders.Four).Begin();
        var gold = Wallet.tg;

        // The two runs end at 4.9 and 5.1 seconds, on either side of the first pay.
        world.Run(4.9f);
        Assert.Equal(gold, Wallet.tg);

        world.Run(0.2f);
        Assert.Equal(0, world.Hero.level);
        Assert.Equal((float)gold + 10f, (float)Wallet.tg, 3);
    }

    [Fact]
    public void AFrameThatCarriesTheCyclePastItsEndPaysOnceAndDropsTheExcess()
    {
        var world = new CareerWorld(ladder: Ladders.Four).Begin();
        world.Hero.level = 1;
        world.Hero.jobTokens = 2;
        world.FullSpeed();
        world.Hero.jobBoost = 9f;
        world.Hero.jobBuf = 4.9f;
        var gold = Wallet.tg;
        var tokens = Wallet.tt;

        // At about nine times normal speed, 0.3 seconds add some 2.7 to 4.9, which gives 7.6. That
        // passes 5 once; the excess of 2.6 is dropped, not carried into the next cycle.
        world.Headless.Step(0.3f);

        Assert.Equal((float)gold + 100f, (float)Wallet.tg, 3);
        Assert.Equal(tokens + 2, Wallet.tt);
        Assert.Equal(0f, world.Hero.jobBuf);
        Assert.Equal(0f, world.Bar.fill!.FillAmount);
    }

    [Fact]
    public void AtFullSpeedACycleTakesFiveNinthsOfASecond()
    {
        var world = new CareerWorld(ladder: Ladders.Four).Begin();
        world.FullSpeed();
        world.Headless.Step();
        var gold = (float)Wallet.tg;

        // Three cycles of 5/9 second, about 1.67 seconds, plus a small margin that is too short
        // for a fourth.
        world.Run(5f / 9f * 3f + 0.05f);

        Assert.Equal(gold + 30f, (float)Wallet.tg, 3);
    }

    [Theory]
    [InlineData(9.9f, 100f)]
    [InlineData(10f, 200f)]
    [InlineData(4.9f, 0f)]
    public void TheSalaryForAPeriodCountsWholeCyclesOnly(float seconds, float gold)
    {
        var world = new CareerWorld(ladder: Ladders.Four).Begin();
        world.Hero.level = 1;

        // 9.9 seconds hold one whole cycle and pay 100, 10 seconds hold two, and 4.9 hold none.
        Assert.Equal(gold, (float)world.Hero.jobRoute(seconds), 3);
    }

    [Theory]
    [InlineData(7.5f, 2, 3L)]
    [InlineData(4.9f, 1, 0L)]
    [InlineData(43_200f, 3, 25_920L)]
    public void TokensForAPeriodAreTruncated(float seconds, int perCycle, long expected)
    {
        var world = new CareerWorld(ladder: Ladders.Four).Begin();
        world.Hero.jobTokens = perCycle;

        // Unlike the salary, the product is truncated and not the cycle count: 7.5 / 5 × 2 gives
        // 3, where whole cycles would give 2. 4.9 / 5 × 1 is 0.98 and becomes 0.
        Assert.Equal(expected, world.Hero.getTokens(seconds));
    }

    public static TheoryData<int, float, int> Branches => new()
    {
        // hero-branch level, share of the managed businesses' income per second, token factor
        { 0, 0f, 1 },
        { 2, 0.1f, 1 },
        { 4, 0.2f, 1 },
        { 5, 0.2f, 2 },
    };

    [Theory]
    [MemberData(nameof(Branches))]
    public void TheHeroBranchAddsBusinessIncomeToTheSalaryAndDoublesTokens(int branch, float share, int tokenFactor)
    {
        var world = new CareerWorld(AtLevel(2), Ladders.Four, branch: new FixedBranch(branch)).Begin();
        var lemonade = world.Income(BussinesType.GOOD, 0);
        lemonade.level = 10;
        // The branch takes its share from managed businesses, so the lemonade row needs a manager
        // as well as levels.
        lemonade.haveManager = true;
        var cps = (float)lemonade.getCPS();

        Assert.Equal(1000f + share * cps, (float)world.Hero.getActualIncome(), 2);
        Assert.Equal(3 * tokenFactor, world.Hero.jobTokens);
        // The actual income is for one cycle, so the rate per second is a fifth of it.
        Assert.Equal((1000f + share * cps) / 5f, (float)world.Hero.getCPS(), 2);
    }

    [Theory]
    [InlineData(0, "1K")]
    [InlineData(2, "1{0}00K")]
    public void TheSalaryTextShowsDecimalsOnceTheBranchAddsBusinessIncome(int branch, string expected)
    {
        var world = new CareerWorld(AtLevel(2), Ladders.Four, branch: new FixedBranch(branch)).Begin();

        // The text uses the decimal separator of the current culture, which is filled in here so
        // the test passes under any locale.
        Assert.Equal(string.Format(expected, CultureInfo.CurrentCulture.NumberFormat.NumberDecimalSeparator), world.Hero.getIncomeText());
    }

    internal static MemoryPreferenceStore AtLevel(int level)
    {
        var store = new MemoryPreferenceStore();
        // No peak is stored, so the first frame also pays diamonds for the climb; these tests read
        // only gold and tokens.
        store.SetInt(Game.Career.Character.key, level);
        return store;
    }
}
