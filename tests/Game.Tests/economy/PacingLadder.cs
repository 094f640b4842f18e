using Game.Core;
using Game.Economy;

namespace Game.Tests.Economy;

/// <summary>
/// A country's upgrade ladder against its end: how many upgrades of each kind and factor, the cheapest and the
/// dearest, and what the end business (Evil 9) costs at the last milestone level.
/// </summary>
internal sealed record PacingLadder(int Managers, IReadOnlyDictionary<float, int> Factors, double Cheapest, double Dearest, int EndLevel,
    double EndPrice)
{
    public static PacingLadder Of(string country)
    {
        var upgrades = UpgradeContent.ForCountry(country).Upgrades;
        var balance = BalanceContentLoader.ForCountry(country);
        var endLevel = MilestoneContent.ForCountry(country).Synergies(BussinesType.BAD)[^1].level;
        var start = balance.pricesList.Single(p => p.type == BussinesType.BAD).prices[9];
        var factor = balance.multipliersList.Single(m => m.type == BussinesType.BAD).multipliers[9];
        var factors = upgrades.Where(u => !u.special).GroupBy(u => u.multi).OrderBy(g => g.Key).ToDictionary(g => g.Key, g => g.Count());
        return new PacingLadder(upgrades.Count(u => u.special), factors, Log10(upgrades[0].floatPrice), Log10(upgrades[^1].floatPrice),
            endLevel, Log10(new IdleFloat(start)) + (endLevel - 1) * Math.Log10(factor));
    }

    private static double Log10(IdleFloat x) => Math.Log10(x.d) + 3.0 * x.m;
}
