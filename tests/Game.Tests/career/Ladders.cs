using Game.Career;
using Game.Economy;

namespace Game.Tests.Career;

/// <summary>Short job ladders whose bonuses and prices the tests can name.</summary>
internal static class Ladders
{
    public static JobEntry Job(string title, float salary, int tokens, float price, params JobBonus[] bonuses) =>
        new(title, salary, tokens, price, bonuses, title + " works.", "clerk", "laptop");

    /// <summary>Four jobs: none; lemonade revenue and bakery prices; every Evil revenue and prestige price; the top.</summary>
    public static CareerContent Four => new("test ladder",
    [
        Job("First", 10, 0, 0),
        Job("Second", 100, 2, 5,
            new JobBonus(JobBonusType.REVENUE, BussinesType.GOOD, 0, 1.5f),
            new JobBonus(JobBonusType.REDUCE, BussinesType.GOOD, 1, 0.8f)),
        Job("Third", 1000, 3, 50,
            new JobBonus(JobBonusType.ALLREVENUE, BussinesType.BAD, -1, 2f),
            new JobBonus(JobBonusType.ALLREDUCE, BussinesType.PRESTIGE, -1, 0.5f)),
        Job("Top", 10000, 4, 500, new JobBonus(JobBonusType.REVENUE, BussinesType.PRESTIGE, 0, 3f)),
    ]);
}
