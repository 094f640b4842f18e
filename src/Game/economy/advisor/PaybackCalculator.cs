using Game.Core;

namespace Game.Economy;

/// <summary>
/// Works out, for the next purchase of every GOOD and BAD row (the levels its buy amount covers now), the gold per
/// second it adds and how many seconds of that pay its gold price back. The gold per second counts every milestone
/// the purchase would reach: the row's own, the special ones on other rows, the type's synergies when the row is the
/// last one below them, and the armoury's share in business 8.
/// </summary>
/// <remarks>Rates are those of a managed business (a cycle's income over its time). Allocates nothing once built.</remarks>
public sealed class PaybackCalculator
{
    public const int RowCount = (int)BussinesType.PRESTIGE * ScrollObjectsManager.RowsPerType;

    private readonly ScrollObjectsManager _rows;
    private readonly UnlockManager? _milestones;
    private readonly IdleFloat[] _rates = new IdleFloat[RowCount];
    private readonly float[] _factors = new float[RowCount];

    /// <summary>Seconds for each row's next purchase to pay for itself, by <see cref="indexOf"/>; zero when it adds nothing or cannot be bought.</summary>
    public readonly IdleFloat[] payback = new IdleFloat[RowCount];

    /// <summary>The row of each type (GOOD, BAD) with the shortest payback; −1 when none pays back.</summary>
    public readonly int[] best = [-1, -1];

    public PaybackCalculator(ScrollObjectsManager rows, UnlockManager? milestones)
    {
        _rows = rows;
        _milestones = milestones;
    }

    public static int indexOf(BussinesType type, int number) => (int)type * ScrollObjectsManager.RowsPerType + number;

    /// <summary>Refreshes <see cref="payback"/> and <see cref="best"/> for every row.</summary>
    public void computeAll()
    {
        var lists = _rows.incomeObjects;
        for (var t = 0; t < lists.Count; t++)
        {
            var ofType = lists[t];
            for (var n = 0; n < ofType.Count; n++)
            {
                _rates[indexOf((BussinesType)t, n)] = ofType[n].getVirtualCPS();
            }
        }
        for (var t = 0; t < lists.Count; t++)
        {
            var ofType = lists[t];
            best[t] = -1;
            for (var n = 0; n < ofType.Count; n++)
            {
                var row = ofType[n];
                var i = indexOf((BussinesType)t, n);
                var added = addedIncome(row);
                payback[i] = added.d > 0f ? row.actualPrice / added : default;
                if (payback[i].d > 0f && (best[t] < 0 || payback[i] < payback[indexOf((BussinesType)t, best[t])]))
                {
                    best[t] = n;
                }
            }
        }
    }

    /// <summary>The gold per second the row's next purchase adds over the whole country; zero for a complete row.</summary>
    /// <remarks>Reads the rates that <see cref="computeAll"/> took last.</remarks>
    public IdleFloat addedIncome(IncomeObject row)
    {
        var added = row.LevelsToBuy;
        if (added <= 0 || row.level >= row.prizes.Count)
        {
            return default;
        }
        var type = (int)row.bussinesType;
        var self = indexOf(row.bussinesType, row.bussinesNumber);
        var from = row.level;
        var to = from + added;
        for (var i = 0; i < _factors.Length; i++)
        {
            _factors[i] = 1f;
        }
        if (_milestones is not null)
        {
            Reach(_milestones.unlocks[type][row.bussinesNumber], from, to, self, type, synergies: false, row.bussinesNumber);
            Reach(_milestones.allUnlocks[type], from, to, self, type, synergies: true, row.bussinesNumber);
        }
        if (row.bussinesType == BussinesType.BAD && row.bussinesNumber == 9)
        {
            // The armoury multiplies business 8's revenue as its purchase does.
            _factors[indexOf(BussinesType.BAD, 8)] *= (from + 100f + added) / (from + 100f);
        }

        var sum = default(IdleFloat);
        for (var i = 0; i < _factors.Length; i++)
        {
            if (i != self && _factors[i] != 1f)
            {
                sum += _rates[i] * (_factors[i] - 1f);
            }
        }
        var perLevel = row.incomePerLevel / new IdleFloat(row.speed);
        return sum + (perLevel * to * _factors[self] - _rates[self]);
    }

    // The milestones this purchase reaches, as the milestone manager would apply them: a synergy only once every
    // other row of the type has its level.
    private void Reach(List<UnlockObject> list, int from, int to, int self, int type, bool synergies, int number)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var u = list[i];
            if (u.level <= from)
            {
                continue;
            }
            if (u.level > to)
            {
                return;
            }
            if (synergies && !OthersReach(type, number, u.level))
            {
                continue;
            }
            if (u.special)
            {
                if (u.type != BussinesType.PRESTIGE)
                {
                    _factors[indexOf(u.type, u.business)] *= u.multi;
                }
            }
            else if (synergies)
            {
                for (var n = 0; n < ScrollObjectsManager.RowsPerType; n++)
                {
                    _factors[indexOf((BussinesType)type, n)] *= u.multi;
                }
            }
            else
            {
                _factors[self] *= u.multi;
            }
        }
    }

    private bool OthersReach(int type, int number, int level)
    {
        var ofType = _rows.incomeObjects[type];
        for (var n = 0; n < ofType.Count; n++)
        {
            if (n != number && ofType[n].level < level)
            {
                return false;
            }
        }
        return true;
    }
}
