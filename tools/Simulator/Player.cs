using Game.Career;
using Game.Core;
using Game.Economy;
using Game.Presentation;
using Game.Prestige;
using Game.Shop;
using Game.Tutorial;

namespace Simulator;

/// <summary>
/// A simulated player: once a simulated second it plays the current country scene through the game's own
/// operations, as its <see cref="Strategy"/> says. It finds the scene's parts afresh each time, since a
/// reincarnation or a restart builds them anew.
/// </summary>
public sealed class Player(Strategy strategy)
{
    /// <summary>Purchases in one decision at most, so a late-game fortune cannot stall a simulated second.</summary>
    private const int MaxPurchases = 250;

    /// <summary>One prestige level may cost at most this share of the gold on hand, so gold income keeps growing.</summary>
    private const float PrestigeShare = 0.25f;

    /// <summary>Business levels, upgrades and promotions bought so far.</summary>
    public long purchases { get; private set; }

    private static ScrollObjectsManager? Rows => ScrollObjectsManager.Instance;

    public void Decide()
    {
        if (TutorialManager.Instance is { } tutorial && !TutorialManager.isEnd)
        {
            // A seasoned player takes the tutorial's quick exit; the scene starts again without it.
            tutorial.speedQuit();
            return;
        }
        if (Rows is null || Shares.Instance is { isReincarnating: true })
        {
            return;
        }
        TakePopups();
        var hero = Character.Instance;
        for (var i = 0; hero is not null && i < strategy.TapsPerSecond; i++)
        {
            hero.speedUp();
        }
        if (strategy.CollectsByHand)
        {
            CollectFullBars();
        }
        if (Reincarnate())
        {
            return;
        }
        Promote(hero);
        BuyUpgrades();
        BuyBusinessLevels();
    }

    /// <summary>The diamonds of a new career peak and the welcome-back board are taken at once.</summary>
    private static void TakePopups()
    {
        if (NewCareerPopup.Instance is { panel.ActiveSelf: true } peak)
        {
            peak.getReward();
        }
        if (OfflineProgress.Instance is { board.ActiveSelf: true } offline)
        {
            offline.buttonOK();
        }
    }

    private static void CollectFullBars()
    {
        var lists = Rows!.incomeObjects;
        for (var t = 0; t < lists.Count; t++)
        {
            foreach (var row in lists[t])
            {
                if (row.waitOnHarvest)
                {
                    row.collectCoin();
                }
            }
        }
    }

    /// <summary>Claims the shares through the claim button once they would multiply income enough.</summary>
    private bool Reincarnate()
    {
        var shares = Shares.Instance;
        if (shares is null || shares.heroLevel < Shares.memberLvl || shares.agreeButton is { Interactable: false })
        {
            return false;
        }
        if (shares.sharesMultiplier() < new IdleFloat(strategy.ReincarnateAt))
        {
            return false;
        }
        shares.tryClaim();
        return shares.isReincarnating;
    }

    private void Promote(Character? hero)
    {
        if (hero is null || hero.level >= hero.MAX_LVL)
        {
            return;
        }
        TopUpPrestige(hero.nextLevelPrestige);
        // The promotion button is clickable only while the promotion is affordable; the operation itself checks nothing.
        if (Wallet.tp >= hero.nextLevelPrestige)
        {
            hero.onAwans();
            purchases++;
        }
    }

    private void BuyUpgrades()
    {
        var toBuy = UpgradeSegregater.Instance?.toBuyList.Count ?? 0;
        if (toBuy > 0 && UpgradeManager.Instance is { } upgrades)
        {
            upgrades.onAllBuy();
            purchases += toBuy;
        }
    }

    private void BuyBusinessLevels()
    {
        var withEvil = true;
        for (var n = 0; n < MaxPurchases; n++)
        {
            var row = BestBusinessLevel(withEvil);
            if (row is null)
            {
                return;
            }
            if (row.isPres && !TopUpPrestige(row.pPrice))
            {
                // Short of prestige for Evil: the best Good level comes next.
                withEvil = false;
                continue;
            }
            if (!Wallet.canBuy(row.prizes[row.level], row.isPres ? row.pPrice : default))
            {
                return;
            }
            row.setPrizes(BuyType.ONE);
            row.buyObject();
            purchases++;
        }
    }

    /// <summary>The revealed, unfinished Good or Evil row whose next level costs least for the gold per second it adds.</summary>
    /// <remarks>A player who never collects by hand gets nothing from a business without a manager.</remarks>
    private IncomeObject? BestBusinessLevel(bool withEvil)
    {
        var revealed = DownPanelControler.Instance?.unlocked;
        IncomeObject? best = null;
        var bestCost = double.PositiveInfinity;
        for (var t = 0; t < (withEvil ? 2 : 1); t++)
        {
            var rows = Rows!.incomeObjects[t];
            var last = Math.Min(rows.Count - 1, revealed?[t] ?? rows.Count - 1);
            for (var k = 0; k <= last; k++)
            {
                var row = rows[k];
                // The last Evil business earns nothing itself: it raises the one before it.
                if (row.level >= row.prizes.Count || (t == (int)BussinesType.BAD && k == rows.Count - 1) || (!row.haveManager && !strategy.CollectsByHand))
                {
                    continue;
                }
                var cost = Log10(row.prizes[row.level]) - (Log10(row.incomePerLevel) - Math.Log10(row.speed));
                if (cost < bestCost)
                {
                    bestCost = cost;
                    best = row;
                }
            }
        }
        return best;
    }

    /// <summary>Buys prestige levels, the most prestige per gold first, until <paramref name="needed"/> is on hand.</summary>
    private bool TopUpPrestige(IdleFloat needed)
    {
        for (var n = 0; n < MaxPurchases && Wallet.tp < needed; n++)
        {
            PrestigeObject? best = null;
            var bestCost = double.PositiveInfinity;
            foreach (var row in Rows!.objects[(int)BussinesType.PRESTIGE])
            {
                if (row is PrestigeObject prestige && prestige.level < prestige.prizes.Count)
                {
                    var cost = Log10(prestige.prizes[prestige.level]) - Log10(prestige.incomePerLevel);
                    if (cost < bestCost)
                    {
                        bestCost = cost;
                        best = prestige;
                    }
                }
            }
            if (best is null || !(best.prizes[best.level] <= Wallet.tg * new IdleFloat(PrestigeShare)))
            {
                return false;
            }
            best.setPrizes(BuyType.ONE);
            best.buyObject();
            purchases++;
        }
        return Wallet.tp >= needed;
    }

    /// <summary>log10 of an amount; minus infinity for zero.</summary>
    public static double Log10(IdleFloat x) => x.d <= 0f ? double.NegativeInfinity : Math.Log10(x.d) + 3.0 * x.m;
}
