using Game.Career;
using Game.Core;
using Game.Economy;
using Game.Events;
using Game.Presentation;
using Game.Prestige;
using Game.Shop;

namespace Game.Tests.Pacing;

/// <summary>
/// A simple player acting on the current country scene once a second: taps the hero, collects full bars, claims a
/// new career peak's diamonds, takes every promotion and every affordable upgrade, saves for an upgrade that is a
/// better deal than any business level, buys the business level with the best price per added income (topping up
/// prestige when a promotion or an Evil level needs it), buys the cheapest useful shop item it can pay for, catches
/// every bird, buys a genetic skill whenever it can pay for one, and reincarnates as soon as a claim would at least
/// double income.
/// </summary>
internal sealed class PlaythroughBot
{
    /// <summary>A claim is taken once it multiplies income by this much.</summary>
    public const float ClaimAt = 2f;

    private const int MaxPurchasesPerDecision = 200;

    private readonly PlaythroughLog _log;
    private readonly int _tapsPerSecond;
    private readonly int _claimCap;
    private double _play;
    private double _wall;
    private Engine.Scenes.GameObject? _seenBird;
    private PlaythroughBird? _falling;
    private Parcel? _parcel;
    private BirdControler? _catcher;

    public PlaythroughBot(PlaythroughLog log, int tapsPerSecond, int claimCap)
    {
        _log = log;
        _tapsPerSecond = tapsPerSecond;
        _claimCap = claimCap;
    }

    /// <summary>Reincarnations so far: the current run's number.</summary>
    public int Run => _log.Reincarnations.Count;

    private static ScrollObjectsManager Rows => ScrollObjectsManager.Instance!;

    public void Decide(double play, double wall)
    {
        (_play, _wall) = (play, wall);
        if (Shares.Instance is { isReincarnating: true })
        {
            return;
        }
        if (OfflineProgress.Instance?.board is { ActiveSelf: true })
        {
            OfflineProgress.Instance.buttonOK();
        }
        var hero = Character.Instance!;
        if (NewCareerPopup.Instance?.panel is { ActiveSelf: true })
        {
            var reward = NewCareerPopup.rewardAmount();
            _log.DiamondsEarned += reward;
            _log.Diamonds.Add(new PlaythroughDiamonds(reward, FromBird: false, _play, _wall));
            NewCareerPopup.Instance.getReward();
        }
        for (var i = 0; i < _tapsPerSecond; i++)
        {
            hero.speedUp();
        }
        OpenedParcel();
        CatchBird();
        Collect();
        var saving = BuyUpgrades();
        Promote(hero, saving);
        if (!saving)
        {
            BuyBusinessLevels();
        }
        BuyInShop();
        BuySkill();
        Reincarnate();
    }

    /// <summary>Catches a bird in flight the way a tap on it does, noting each bird once.</summary>
    private void CatchBird()
    {
        var birds = BirdControler.Instance;
        if (birds is not { isFlying: true, curBird: { } bird } || ReferenceEquals(bird, _seenBird))
        {
            return;
        }
        _seenBird = bird;
        var flight = new PlaythroughBird(_play, birds.curBirdType.ToString());
        _log.Birds.Add(flight);
        if (birds.button is not { Interactable: true })
        {
            return;
        }
        birds.onCatch();
        flight.Caught = true;
        (_falling, _parcel, _catcher) = (flight, birds.parcel, birds);
    }

    /// <summary>What the last caught bird's parcel paid, once it has opened; a new launch of the game drops it.</summary>
    private void OpenedParcel()
    {
        var birds = BirdControler.Instance;
        if (_falling is null || _parcel is null)
        {
            return;
        }
        if (birds is null || !ReferenceEquals(birds, _catcher))
        {
            // The scene was loaded again before the parcel opened: it is gone unpaid.
            (_falling, _parcel) = (null, null);
            return;
        }
        if (_parcel.isReleased)
        {
            return;
        }
        _falling.Opened = true;
        if (birds.curReward == 1)
        {
            _falling.Diamonds = birds.bonusDiamond;
            _log.Diamonds.Add(new PlaythroughDiamonds(birds.bonusDiamond, FromBird: true, _play, _wall));
        }
        else
        {
            _falling.GoldLog = Log10(birds.bonusGold);
            _falling.GoldSecondsOfIncome = ToDouble(birds.bonusGold) / Math.Max(ToDouble(IncomeInfo.Instance?.income ?? default), 1);
        }
        (_falling, _parcel) = (null, null);
    }

    /// <summary>
    /// Buys a genetic skill whenever the tokens pay for one. Every purchase costs the same whatever the branch: the
    /// player takes the branch with the fewest skills bought, the birds first, then the businesses, then the hero.
    /// </summary>
    private void BuySkill()
    {
        var genetics = GeneticImprovements.Instance;
        if (genetics is null)
        {
            return;
        }
        var price = genetics.getActualPrice();
        if (price <= 0 || Wallet.tt < price)
        {
            return;
        }
        var branch = -1;
        for (var b = 0; b < GeneticImprovements.branches; b++)
        {
            var bought = Math.Max(genetics.applied[b], genetics.pending[b]);
            if (bought < GeneticImprovements.skillInBranch && (branch < 0 || bought < Math.Max(genetics.applied[branch], genetics.pending[branch])))
            {
                branch = b;
            }
        }
        if (branch < 0)
        {
            return;
        }
        var skill = Math.Max(genetics.applied[branch], genetics.pending[branch]) + 1;
        var before = genetics.getLevel();
        genetics.onSkillUP(branch);
        if (genetics.getLevel() > before)
        {
            var name = GeneticsContentLoader.Game.Skill(branch, skill).Name;
            _log.Skills.Add(new PlaythroughSkill(branch, skill, name, price, _play, _wall));
            Bought();
        }
    }

    /// <summary>
    /// Buys the affordable upgrades, then the panel's upgrade with the best score (price / income + price / added
    /// income) when it beats the best business level; true while it saves gold for that upgrade.
    /// </summary>
    private bool BuyUpgrades()
    {
        if (UpgradeSegregater.Instance!.toBuyList.Count > 0)
        {
            UpgradeManager.Instance!.onAllBuy();
            Bought(forIncome: true);
        }
        var income = TotalIncome();
        UpgradeButton? best = null;
        var bestScore = double.MaxValue;
        foreach (var entry in UpgradeManager.Instance!.objects)
        {
            var added = AddedIncome(entry.data);
            if (entry.data.isBought || added <= 0)
            {
                continue;
            }
            var price = ToDouble(entry.data.floatPrice);
            var score = price / income + price / added;
            if (score < bestScore)
            {
                (best, bestScore) = (entry, score);
            }
        }
        var level = BestIncomeRow(skipEvil: false);
        if (best is null || (level is not null && LevelScore(level, income) <= bestScore))
        {
            return false;
        }
        if (!(best.data.floatPrice <= Wallet.tg))
        {
            return true;
        }
        best.onBuy();
        Bought(forIncome: true);
        return false;
    }

    /// <summary>Gold per second of every Good and Evil business as the player collects them, and of the hero.</summary>
    private static double TotalIncome()
    {
        var sum = ToDouble(Character.Instance!.getCPS());
        foreach (var row in Rows.incomeObjects.SelectMany(r => r))
        {
            sum += Cps(row);
        }
        return Math.Max(sum, 1);
    }

    private static double Cps(IncomeObject row) =>
        IsArmoury(row) || row.level <= 0 ? 0 : ToDouble(row.incomePerLevel) * row.level / Math.Max(row.speed, 1f);

    /// <summary>Gold per second an upgrade adds; a manager counts as much as its business makes, for the time away.</summary>
    private static double AddedIncome(UpgradeObject upgrade)
    {
        var line = Rows.incomeObjects[upgrade.bussinesType];
        if (upgrade.special)
        {
            return upgrade.type == UpgradeType.MANAGER ? Cps(line[upgrade.bussinesNumber]) : 0;
        }
        var cps = upgrade.isAll ? line.Sum(Cps) : Cps(line[upgrade.bussinesNumber]);
        return (upgrade.multi - 1) * cps;
    }

    private static double LevelScore(IncomeObject row, double income)
    {
        var price = ToDouble(row.prizes[row.level]);
        return price / income + price / Math.Pow(10, AddedIncomeLog(row));
    }

    private static void Collect()
    {
        foreach (var row in Rows.incomeObjects.SelectMany(r => r))
        {
            // The armoury's row has no collect button: what it makes is business 8's bonus.
            if (row.waitOnHarvest && !IsArmoury(row))
            {
                row.collectCoin();
            }
        }
    }

    private void Promote(Character hero, bool saving)
    {
        if (hero.level >= hero.MAX_LVL)
        {
            return;
        }
        if (!saving)
        {
            TopUpPrestige(hero.nextLevelPrestige);
        }
        var before = hero.level;
        hero.onAwans();
        if (hero.level > before)
        {
            _log.Promotions.Add(new PlaythroughPromotion(Run, hero.level, _play));
            Bought();
        }
    }

    private void BuyBusinessLevels()
    {
        var skipEvil = false;
        for (var n = 0; n < MaxPurchasesPerDecision; n++)
        {
            var best = BestIncomeRow(skipEvil);
            if (best is null)
            {
                return;
            }
            if (best.isPres)
            {
                TopUpPrestige(best.pPrice);
                if (Wallet.tp < best.pPrice)
                {
                    // Short of prestige it cannot buy yet: the best Good level is the next choice.
                    skipEvil = true;
                    continue;
                }
            }
            if (!Wallet.canBuy(best.prizes[best.level], best.isPres ? best.pPrice : default))
            {
                return;
            }
            best.setPrizes(BuyType.ONE);
            best.buyObject();
            Bought(forIncome: true);
        }
    }

    /// <summary>The revealed, unfinished Good or Evil row whose next level costs least per added gold per second.</summary>
    private static IncomeObject? BestIncomeRow(bool skipEvil)
    {
        IncomeObject? best = null;
        var bestScore = double.MaxValue;
        var panels = DownPanelControler.Instance!;
        for (var t = 0; t < (skipEvil ? 1 : 2); t++)
        {
            for (var k = 0; k <= Math.Min(9, panels.unlocked[t]); k++)
            {
                var row = Rows.incomeObjects[t][k];
                if (row.level >= row.prizes.Count)
                {
                    continue;
                }
                var score = Log10(row.prizes[row.level]) - AddedIncomeLog(row);
                if (score < bestScore)
                {
                    bestScore = score;
                    best = row;
                }
            }
        }
        return best;
    }

    /// <summary>Gold per second one more level adds, as a power of ten; the armoury's is its share of business 8.</summary>
    private static double AddedIncomeLog(IncomeObject row)
    {
        if (!IsArmoury(row))
        {
            return Log10(row.incomePerLevel) - Math.Log10(Math.Max(row.speed, 1f));
        }
        var armed = Rows.incomeObjects[(int)BussinesType.BAD][8];
        return Log10(armed.incomePerLevel * armed.level) - Math.Log10(Math.Max(armed.speed, 1f)) - Math.Log10(100 + row.level);
    }

    /// <summary>Buys prestige levels (cheapest prestige per gold first) until the wallet holds what is needed.</summary>
    private void TopUpPrestige(IdleFloat needed)
    {
        for (var n = 0; n < MaxPurchasesPerDecision && Wallet.tp < needed; n++)
        {
            PrestigeObject? best = null;
            var bestScore = double.MaxValue;
            foreach (var row in Rows.objects[2].OfType<PrestigeObject>())
            {
                if (row.level >= row.prizes.Count)
                {
                    continue;
                }
                var score = Log10(row.prizes[row.level]) - Log10(row.incomePerLevel);
                if (score < bestScore)
                {
                    bestScore = score;
                    best = row;
                }
            }
            // Spend at most a quarter of the gold on one prestige level, so income keeps growing.
            if (best is null || !(best.prizes[best.level] * 4 <= Wallet.tg))
            {
                return;
            }
            best.setPrizes(BuyType.ONE);
            best.buyObject();
            Bought();
        }
    }

    /// <summary>The cheapest item that does something now: a boost below its cap, a perk not owned, a time warp once a business is managed.</summary>
    private void BuyInShop()
    {
        var shop = ShopManager.Instance;
        if (shop is null)
        {
            return;
        }
        var cheapest = -1;
        for (var i = 0; i < ShopItems.Count; i++)
        {
            if (Useful(shop, i) && Wallet.td >= shop.itemPrizes[i] && (cheapest < 0 || shop.itemPrizes[i] < shop.itemPrizes[cheapest]))
            {
                cheapest = i;
            }
        }
        if (cheapest < 0)
        {
            return;
        }
        shop.selectItem(cheapest);
        shop.confirmItem();
        _log.ShopBuys.Add(new PlaythroughShopBuy(cheapest, shop.itemName[cheapest], _play, _wall));
        Bought();
    }

    private static bool Useful(ShopManager shop, int i) => i switch
    {
        0 or 1 => shop.totalIncome + shop.incomeMultis[i] <= shop.maxIncome,
        2 or 3 => shop.totalSpeed + shop.speedMultis[i - 2] <= shop.maxSpeed,
        ShopManager.TvItem => !shop.isTvBonus,
        ShopManager.BiteItem => !shop.isBirdBite,
        _ => Rows.incomeObjects.Any(list => list.Any(r => r.haveManager && r.level > 0)),
    };

    private void Reincarnate()
    {
        var shares = Shares.Instance!;
        if (Run >= _claimCap || shares.heroLevel < Shares.memberLvl || shares.sharesMultiplier() < new IdleFloat(ClaimAt))
        {
            return;
        }
        var multiplier = ToDouble(shares.sharesMultiplier());
        shares.tryClaim();
        if (shares.isReincarnating)
        {
            var after = shares.shares + shares.curShares;
            _log.Reincarnations.Add(new PlaythroughReincarnation(Run + 1, _play, _wall, multiplier, ToDouble(after),
                1 + shares.profitPerShare * ToDouble(after)));
        }
    }

    private void Bought(bool forIncome = false)
    {
        _log.Purchases.Add(_play);
        if (forIncome)
        {
            _log.IncomePurchases.Add(_play);
        }
    }

    private static bool IsArmoury(IncomeObject row) => row.bussinesType == BussinesType.BAD && row.bussinesNumber == 9;

    public static double Log10(IdleFloat x) => x.d <= 0f ? double.NegativeInfinity : Math.Log10(x.d) + 3.0 * x.m;

    public static double ToDouble(IdleFloat x) => x.d * Math.Pow(1000, x.m);
}
