/*
 * Checks what a parcel pays in diamonds and gold, and that extreme wallets or incomes cannot spoil
 * the amount. Most tests set the wallet, the income source or a skill on a fresh EventsWorld and
 * call the reward method directly with the bird's kind as a number. One test goes the whole way
 * instead, from launch and catch to the parcel paying into the wallet. Wallet is static, so a test
 * whose result depends on the gold sets it first.
 */
using Game.Core;
using Game.Events;
using Game.Tests.Economy;
using static Game.Events.BirdControler;

namespace Game.Tests.Events;

public class BirdRewardTests
{
    [Theory]
    [InlineData(BirdType.NORMAL, false, 1)]
    [InlineData(BirdType.FAST, false, 2)]
    [InlineData(BirdType.AD, false, 5)]
    // Bird skill 4: a normal bird pays like a fast one.
    [InlineData(BirdType.NORMAL, true, 2)]
    [InlineData(BirdType.FAST, true, 2)]
    [InlineData(BirdType.AD, true, 5)]
    public void A_diamond_parcel_pays_by_the_kind_of_its_bird(BirdType kind, bool distortion, int diamonds)
    {
        var world = new EventsWorld().Begin();
        if (distortion)
        {
            world.Birds.setDistortion();
        }

        Assert.Equal(diamonds, world.Birds.getDiamondReward((int)kind));
    }

    /// <summary>
    /// The sum is (50 + 0.008 of the wallet) times the kind, so a million gives 8,050 for a normal
    /// bird, 16,100 at times 2 and 40,250 at times 5; the fixed 50 is multiplied too.
    /// </summary>
    [Theory]
    [InlineData(0f, BirdType.NORMAL, false, 50f)]
    [InlineData(1_000_000f, BirdType.NORMAL, false, 8_050f)]
    [InlineData(1_000_000f, BirdType.FAST, false, 16_100f)]
    [InlineData(1_000_000f, BirdType.AD, false, 40_250f)]
    [InlineData(1_000_000f, BirdType.NORMAL, true, 16_100f)]
    public void A_gold_parcel_pays_50_plus_a_share_of_the_wallet_times_the_kind(float gold, BirdType kind, bool distortion, float expected)
    {
        var world = new EventsWorld().Begin();
        Wallet.tg = new IdleFloat(gold);
        if (distortion)
        {
            world.Birds.setDistortion();
        }

        BusinessAssert.Near(new IdleFloat(expected), world.Birds.getGoldReward((int)kind));
    }

    [Fact]
    public void A_gold_parcel_adds_a_minute_of_income_and_100_seconds_of_salary()
    {
        var world = new EventsWorld(withHero: true).Begin();
        // An empty wallet removes the share of the gold, leaving only the fixed 50, the salary and
        // the income in the sum.
        Wallet.tg = default;
        world.Birds.incomeSource = new FakeIncome(new IdleFloat(10f));
        var salary = world.Parts.Career!.Hero.jobRoute(100f);

        // An income of 10 a second over 60 seconds gives the 600; kind 0 multiplies by 1.
        BusinessAssert.Near(new IdleFloat(50f) + salary + new IdleFloat(600f), world.Birds.getGoldReward(0));
    }

    [Fact]
    public void Gold_skills_raise_both_the_share_of_the_wallet_and_the_minutes_of_income()
    {
        var world = new EventsWorld().Begin();
        Wallet.tg = new IdleFloat(1_000_000f);
        world.Birds.incomeSource = new FakeIncome(new IdleFloat(10f));

        world.Birds.changeGoldRevard(1.2f);

        Assert.Equal(0.0096f, world.Birds.percentGold, 6);
        Assert.Equal(72f, world.Birds.flatGoldTime, 4);
        // The share is 0.0096 of a million, or 9,600, and 72 seconds of income at 10 give 720. No
        // hero is built, so no salary is added.
        BusinessAssert.Near(new IdleFloat(50f + 9_600f + 720f), world.Birds.getGoldReward(0));
    }

    /// <summary>
    /// Pairs of wallet and income: both zero, the largest amount alone and twice, both negative,
    /// and an income that is not a number.
    /// </summary>
    public static TheoryData<IdleFloat, IdleFloat> Odd_wallets_and_incomes => new()
    {
        { default, default },
        { new IdleFloat(999.99994f, short.MaxValue), default },
        { new IdleFloat(999.99994f, short.MaxValue), new IdleFloat(999.99994f, short.MaxValue) },
        { new IdleFloat(-5f, 3), new IdleFloat(-2f, 1) },
        { default, new IdleFloat(float.NaN) },
    };

    [Theory]
    [MemberData(nameof(Odd_wallets_and_incomes))]
    public void A_parcel_never_pays_nan_or_a_negative_amount(IdleFloat gold, IdleFloat income)
    {
        var world = new EventsWorld().Begin();
        Wallet.tg = gold;
        world.Birds.incomeSource = new FakeIncome(income);

        for (var kind = 0; kind < 3; kind++)
        {
            var reward = world.Birds.getGoldReward(kind);
            Assert.False(float.IsNaN(reward.d) || float.IsInfinity(reward.d), $"kind {kind}: {reward.d}");
            // The fixed 50 is the floor even when the share or the income is negative, and no kind
            // multiplies by less than 1.
            Assert.True(reward >= new IdleFloat(50f), $"kind {kind}: {reward}");
        }
    }

    [Fact]
    public void A_parcel_at_the_largest_gold_leaves_the_wallet_at_the_largest_gold()
    {
        var world = new EventsWorld().Begin();
        var most = new IdleFloat(999.99994f, short.MaxValue);
        Wallet.tg = most;
        // All the weight on index 0 makes the parcel gold; a diamond parcel would leave Wallet.tg
        // alone and prove nothing.
        world.Birds.rewardChances = [1f, 0f];
        world.Birds.launchBird(BirdType.AD);
        world.Birds.onCatch();

        // Long enough for the caught parcel to fall and pay; adding to the largest amount must
        // neither wrap nor change it.
        world.Run(16f);

        Assert.Equal(most, Wallet.tg);
    }

    /// <summary>
    /// The draws lie just either side of one half: below it comes 0 for gold, above it 1 for
    /// diamonds.
    /// </summary>
    [Theory]
    [InlineData(0.49f, 0)]
    [InlineData(0.51f, 1)]
    public void Gold_and_diamonds_are_equally_likely(float draw, int reward)
    {
        var world = new EventsWorld().Begin();
        world.Birds.random = new ScriptedRandom(draw);

        Assert.Equal(reward, world.Birds.drawReward());
    }
}
