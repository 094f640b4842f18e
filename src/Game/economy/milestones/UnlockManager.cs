using Engine.Diagnostics;
using Engine.Scenes;
using Game.Core;

namespace Game.Economy;

/// <summary>
/// Applies the milestone bonuses: a business's own milestones when its level reaches them, and a type's synergies
/// when the last business of the type reaches them; drives each row's progress bar toward its next milestone.
/// </summary>
/// <remarks>
/// The authored lists sit under the manager's object: one child per type (GOOD, then BAD) with that type's
/// synergies, and under it one child per business, in number order, with that business's milestones. Keeps no
/// saved state: applied bonuses live on in the businesses' saved speed and income.
/// </remarks>
public sealed class UnlockManager : Component, IMilestoneReporter
{
    /// <summary>The type's synergies are marked reached up to its lowest level, never past this one.</summary>
    public const int LowestLevelCap = 10000;

    public static UnlockManager? Instance;

    private ScrollObjectsManager? _rows;

    /// <summary>Business milestones: <c>unlocks[type][number]</c>.</summary>
    public List<List<List<UnlockObject>>> unlocks = new();

    /// <summary>Synergies: <c>allUnlocks[type]</c>.</summary>
    public List<List<UnlockObject>> allUnlocks = new();

    /// <summary>Last level reported for each row: <c>levels[type][number]</c>.</summary>
    public List<List<int>> levels = new();

    /// <summary>Plays the BONUS effect; absent in scenes without sound.</summary>
    public IMilestoneSounds? sounds { get; set; }

    public void reportLevelChange(ForSaleObject fso, int l, int d) => reportLevelChange(fso, l, d, false);

    /// <summary>Applies what going from level <paramref name="l"/> up by <paramref name="d"/> reaches; synergies when <paramref name="all"/>.</summary>
    public void reportLevelChange(ForSaleObject fso, int l, int d, bool all)
    {
        if (fso.bussinesType == BussinesType.PRESTIGE)
        {
            return;
        }
        var type = (int)fso.bussinesType;
        var number = fso.bussinesNumber;
        var list = all ? allUnlocks[type] : unlocks[type][number];
        var reached = l + d;
        var speedProduct = 1f;
        var revenueProduct = new IdleFloat(1f);
        var next = -1;
        for (var i = 0; i < list.Count; i++)
        {
            var u = list[i];
            if (u.level <= l)
            {
                continue;
            }
            if (u.level > reached)
            {
                next = i;
                break;
            }
            if (all)
            {
                if (!isOderLevels(u.level, type, number))
                {
                    continue;
                }
                u.completed = true;
            }
            if (u.special)
            {
                var target = _rows!.objects[(int)u.type][u.business];
                if (u.speed)
                {
                    target.setMultis(u.multi, new IdleFloat(1f));
                }
                else
                {
                    target.setMultis(1f, new IdleFloat(u.multi));
                }
            }
            else if (u.speed)
            {
                speedProduct *= u.multi;
            }
            else
            {
                revenueProduct *= u.multi;
            }
        }

        if (speedProduct != 1f || (float)revenueProduct != 1f)
        {
            if (all)
            {
                Log.Info("All " + fso.bussinesType + " business speed x " + speedProduct + ", revenue x " + revenueProduct);
                var ofType = _rows!.objects[type];
                for (var i = 0; i < ofType.Count; i++)
                {
                    ofType[i].setMultis(speedProduct, revenueProduct);
                    sounds?.playBonus();
                }
            }
            else
            {
                fso.setMultis(speedProduct, revenueProduct);
                sounds?.playBonus();
            }
        }

        if (all)
        {
            levels[type][number] = reached;
            return;
        }
        fso.setUnlockBar(Progress(list, next, reached));
        if (d >= 1)
        {
            reportLevelChange(fso, l, d, true);
        }
        else
        {
            levels[type][number] = reached;
            MarkReachedSynergies(type);
        }
    }

    /// <summary>Every business of type <paramref name="bt"/> other than number <paramref name="bn"/> has a recorded level of at least <paramref name="l"/>.</summary>
    public bool isOderLevels(int l, int bt, int bn)
    {
        var ofType = levels[bt];
        for (var i = 0; i < ofType.Count; i++)
        {
            if (i != bn && ofType[i] < l)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>The first milestone of the row above its level, or null when all are reached.</summary>
    public UnlockObject? getNextUnlock(ForSaleObject fso)
    {
        var list = BusinessList(fso);
        if (list is null)
        {
            return null;
        }
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].level > fso.level)
            {
                return list[i];
            }
        }
        return null;
    }

    /// <summary>Up to <paramref name="c"/> milestones that follow the next one.</summary>
    public List<UnlockObject> getNextArray(ForSaleObject fso, int c)
    {
        var result = new List<UnlockObject>(c);
        var list = BusinessList(fso);
        if (list is null)
        {
            return result;
        }
        var first = list.Count;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].level > fso.level)
            {
                first = i;
                break;
            }
        }
        for (var i = first + 1; i < list.Count && result.Count < c; i++)
        {
            result.Add(list[i]);
        }
        return result;
    }

    /// <summary>The first synergy of the row's type that is not completed, or null.</summary>
    public UnlockObject? getNextSynergy(ForSaleObject fso)
    {
        if (fso.bussinesType == BussinesType.PRESTIGE)
        {
            return null;
        }
        var list = allUnlocks[(int)fso.bussinesType];
        for (var i = 0; i < list.Count; i++)
        {
            if (!list[i].completed)
            {
                return list[i];
            }
        }
        return null;
    }

    /// <summary>Up to <paramref name="c"/> open synergies that follow the next one.</summary>
    public List<UnlockObject> getNextSynergyArray(ForSaleObject fso, int c)
    {
        var result = new List<UnlockObject>(c);
        if (fso.bussinesType == BussinesType.PRESTIGE)
        {
            return result;
        }
        var list = allUnlocks[(int)fso.bussinesType];
        var skippedNext = false;
        for (var i = 0; i < list.Count && result.Count < c; i++)
        {
            if (list[i].completed)
            {
                continue;
            }
            if (skippedNext)
            {
                result.Add(list[i]);
            }
            skippedNext = true;
        }
        return result;
    }

    /// <summary>How many rows of the type have reached the synergy's level.</summary>
    public int SynergyCompleted(UnlockObject uo, int type)
    {
        var rows = _rows!.objects[type];
        var count = 0;
        for (var i = 0; i < rows.Count; i++)
        {
            if (rows[i].level >= uo.level)
            {
                count++;
            }
        }
        return count;
    }

    protected override void Awake()
    {
        Instance = this;
        var children = GameObject.Children;
        for (var t = 0; t < children.Count; t++)
        {
            var typeObject = children[t];
            allUnlocks.Add(typeObject.GetComponent<UnlockList>()!.unlocks);
            var perBusiness = new List<List<UnlockObject>>(typeObject.Children.Count);
            for (var n = 0; n < typeObject.Children.Count; n++)
            {
                perBusiness.Add(typeObject.Children[n].GetComponent<UnlockList>()!.unlocks);
            }
            unlocks.Add(perBusiness);
        }

        // The rows may be created after this manager in the same load; they exist as objects either way.
        _rows = ScrollObjectsManager.Instance ?? Host.World.Find<ScrollObjectsManager>();
        if (_rows is not null)
        {
            _rows.milestones = this;
            _rows.OnObjectBuy += reportLevelChange;
        }
        for (var t = 0; t < ScrollObjectsManager.TypeCount; t++)
        {
            var row = new List<int>(ScrollObjectsManager.RowsPerType);
            for (var n = 0; n < ScrollObjectsManager.RowsPerType; n++)
            {
                row.Add(_rows is not null && t < _rows.objects.Count ? _rows.objects[t][n].level : 0);
            }
            levels.Add(row);
        }
    }

    protected override void OnDestroy()
    {
        if (_rows is not null)
        {
            _rows.OnObjectBuy -= reportLevelChange;
            if (_rows.milestones == this)
            {
                _rows.milestones = null;
            }
        }
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private static float Progress(List<UnlockObject> list, int next, int reached)
    {
        if (next < 0)
        {
            return 1f;
        }
        var n = list[next].level;
        var p = next > 0 ? list[next - 1].level : 0;
        return p == n ? 0f : Math.Clamp((reached - p) / (float)(n - p), 0f, 1f);
    }

    private List<UnlockObject>? BusinessList(ForSaleObject fso) =>
        fso.bussinesType == BussinesType.PRESTIGE ? null : unlocks[(int)fso.bussinesType][fso.bussinesNumber];

    // Every row reports its loaded level once at its initialisation; once the last one has, the type's lowest
    // level tells which synergies were reached in earlier sessions, whatever order the rows start in.
    private void MarkReachedSynergies(int type)
    {
        var low = LowestLevelCap;
        var ofType = levels[type];
        for (var i = 0; i < ofType.Count; i++)
        {
            low = Math.Min(low, ofType[i]);
        }
        var list = allUnlocks[type];
        for (var i = 0; i < list.Count && list[i].level <= low; i++)
        {
            list[i].completed = true;
        }
    }
}
