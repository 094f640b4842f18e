using Game.Career;
using Game.Core;
using Game.Economy;
using Game.Presentation;
using Game.Scenes;
using Game.Tests.Support;

namespace Game.Tests.Economy;

/// <summary>
/// A simple player driving the real country scene headless: taps the hero, collects full bars, takes every
/// promotion and every affordable upgrade, and buys the business level with the best price per added income,
/// topping up prestige from the prestige businesses when a promotion or an Evil level needs it.
/// </summary>
internal sealed class PlaythroughBot
{
    private const float FrameSeconds = 0.25f;
    private const int FramesPerDecision = 4;
    private const int MaxPurchasesPerDecision = 200;
    private static readonly double FirstDoublingLog10 = Math.Log10(2e22);

    private readonly GameFixture _fixture;
    private readonly int _tapsPerSecond;
    private readonly List<(string Event, double Seconds)> _events = new();
    private readonly HashSet<string> _seen = new();
    private double _seconds;
    private int _nextGoldPower = 3;

    public PlaythroughBot(string country, int tapsPerSecond)
    {
        _tapsPerSecond = tapsPerSecond;
        _fixture = new GameFixture();
        // Birds and the television come on top of what this player reaches.
        _fixture.OpenCountry(new CountrySceneOptions(country) { WithEvents = false });
        _fixture.Headless.Render = false;
        _fixture.Headless.FrameTime = FrameSeconds;
        _fixture.Headless.Step();
    }

    public IReadOnlyList<(string Event, double Seconds)> Events => _events;

    public void Play(double seconds)
    {
        while (_seconds < seconds)
        {
            Decide();
            for (var i = 0; i < FramesPerDecision; i++)
            {
                _fixture.Headless.Step();
            }
            _seconds += FrameSeconds * FramesPerDecision;
            Observe();
        }
    }

    private static ScrollObjectsManager Rows => ScrollObjectsManager.Instance!;

    private void Decide()
    {
        var hero = Character.Instance!;
        for (var i = 0; i < _tapsPerSecond; i++)
        {
            hero.speedUp();
        }
        foreach (var row in Rows.incomeObjects.SelectMany(r => r))
        {
            if (row.waitOnHarvest)
            {
                row.collectCoin();
            }
        }
        TopUpPrestige(hero.level < hero.MAX_LVL ? hero.nextLevelPrestige : default);
        hero.onAwans();
        if (UpgradeSegregater.Instance!.toBuyList.Count > 0)
        {
            UpgradeManager.Instance!.onAllBuy();
        }
        BuyBusinessLevels();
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
                if (row.level >= row.prizes.Count || (t == 1 && k == 9))
                {
                    continue;
                }
                var added = Log10(row.incomePerLevel) - Math.Log10(Math.Max(row.speed, 1f));
                var score = Log10(row.prizes[row.level]) - added;
                if (score < bestScore)
                {
                    bestScore = score;
                    best = row;
                }
            }
        }
        return best;
    }

    /// <summary>Buys prestige levels (cheapest prestige per gold first) until the wallet holds what is needed.</summary>
    private static void TopUpPrestige(IdleFloat needed)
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
        }
    }

    private void Observe()
    {
        if (Rows.incomeObjects.SelectMany(r => r).Any(r => r.haveManager && r.level > 0))
        {
            Note("first manager");
        }
        for (var level = 1; level <= Character.Instance!.level; level++)
        {
            Note($"hero level {level} ({Character.Instance.jobs[level].jobName})");
        }
        while (Log10(Wallet.lifetimeGold) >= _nextGoldPower)
        {
            Note($"lifetime gold 1e{_nextGoldPower}");
            _nextGoldPower += 3;
        }
        // 20 shares (a first reincarnation doubling income) need 2e22 lifetime gold.
        if (Log10(Wallet.lifetimeGold) >= FirstDoublingLog10)
        {
            Note("lifetime gold 2e22 (a reincarnation would double income)");
        }
    }

    private void Note(string name)
    {
        if (_seen.Add(name))
        {
            _events.Add((name, _seconds));
        }
    }

    private static double Log10(IdleFloat x) => x.d <= 0f ? double.NegativeInfinity : Math.Log10(x.d) + 3.0 * x.m;
}
