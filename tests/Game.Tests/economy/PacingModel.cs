using Game.Core;
using Game.Economy;

namespace Game.Tests.Economy;

/// <summary>
/// A greedy headless player on a country's base numbers: it owns the cheapest Good business, earns every
/// owned business's income per second continuously (as if each had a manager), and keeps buying the level
/// with the best score price / income + price / added income, where the candidates are one more level of
/// any owned business and the first level of the next business by first price. Evil levels also cost their
/// prestige, valued at the cheapest gold price of prestige and bought from the prestige businesses when
/// needed. Milestones, upgrades, the hero and the television are left out.
/// </summary>
internal static class PacingModel
{
    private const int MaxPurchases = 2_000_000;

    public static IReadOnlyList<PacingReach> Run(ConstantReceiver balance)
    {
        var rows = IncomeRows(balance);
        var prestige = PrestigeRows(balance);
        var order = rows.OrderBy(r => r.FirstPrice).ToList();
        var armoury = rows.Single(r => r.Type == BussinesType.BAD && r.Number == 9);
        var armed = rows.Single(r => r.Type == BussinesType.BAD && r.Number == 8);
        var reached = new List<PacingReach>();
        var gold = order[0].FirstPrice;
        var heldPrestige = 0.0;
        var time = 0.0;
        var next = 0;

        double Rate(Row r) => r == armoury ? 0 : r.Income / r.Cycle * (r == armed ? (100 + armoury.Level) / 100.0 : 1);
        double Added(Row r) => r == armoury ? armed.Level * Rate(armed) / (100 + armoury.Level) : Rate(r);
        double Income() => rows.Sum(r => r.Level * Rate(r));
        Row CheapestPrestige() => prestige.MinBy(p => p.Price / p.Income)!;

        void Pay(double price)
        {
            if (gold < price)
            {
                time += (price - gold) / Income();
                gold = price;
            }
            gold -= price;
        }

        for (var purchases = 0; next < order.Count; purchases++)
        {
            if (purchases > MaxPurchases)
            {
                throw new InvalidOperationException($"The greedy player did not reach {order[next].Name}.");
            }
            var income = Income();
            var goldPerPrestige = CheapestPrestige() is var p ? p.Price / p.Income : 0;
            Row? best = null;
            var bestScore = double.MaxValue;
            foreach (var row in rows.Where(r => r.Level > 0).Append(order[next]))
            {
                var cost = row.Price + row.PrestigePrice * goldPerPrestige;
                var score = (income > 0 ? cost / income : 0) + cost / Added(row);
                if (score < bestScore)
                {
                    (best, bestScore) = (row, score);
                }
            }
            while (heldPrestige < best!.PrestigePrice)
            {
                var source = CheapestPrestige();
                Pay(source.Price);
                heldPrestige += source.Income;
                source.Level++;
            }
            Pay(best.Price);
            heldPrestige -= best.PrestigePrice;
            best.Level++;
            if (best == order[next])
            {
                reached.Add(new PacingReach(best.Type, best.Number, best.Name, best.FirstPriceText, best.PrestigePrice, time));
                next++;
            }
        }
        return reached;
    }

    private static List<Row> IncomeRows(ConstantReceiver balance)
    {
        var rows = new List<Row>();
        foreach (var type in new[] { BussinesType.GOOD, BussinesType.BAD })
        {
            for (var nr = 0; nr < 10; nr++)
            {
                rows.Add(new Row(type, nr, balance.getBussinesName(type, nr), balance.getStartPrice(type, nr), balance.getMultiplier(type, nr),
                    ToDouble(balance.getBaseIncome(type, nr)), balance.getSpeed(type, nr),
                    type == BussinesType.BAD ? ToDouble(balance.getPrestigePrices(nr)) : 0));
            }
        }
        return rows;
    }

    private static List<Row> PrestigeRows(ConstantReceiver balance)
    {
        var rows = new List<Row>();
        for (var nr = 0; nr < 10; nr++)
        {
            rows.Add(new Row(BussinesType.PRESTIGE, nr, balance.getBussinesName(BussinesType.PRESTIGE, nr),
                balance.getStartPrice(BussinesType.PRESTIGE, nr), balance.getMultiplier(BussinesType.PRESTIGE, nr),
                ToDouble(balance.getBaseIncome(BussinesType.PRESTIGE, nr)), 1, 0));
        }
        return rows;
    }

    private static double ToDouble(IdleFloat x) => x.d * Math.Pow(1000, x.m);

    private sealed class Row(BussinesType type, int number, string name, IdleFloat firstPrice, float factor, double income, float cycle, double prestigePrice)
    {
        public BussinesType Type { get; } = type;
        public int Number { get; } = number;
        public string Name { get; } = name;
        public double FirstPrice { get; } = ToDouble(firstPrice);
        public string FirstPriceText { get; } = firstPrice.ToString(0);
        public double Income { get; } = income;
        public double Cycle { get; } = cycle;
        public double PrestigePrice { get; } = prestigePrice;
        public int Level { get; set; }

        public double Price => FirstPrice * Math.Pow(factor, Level);
    }
}
