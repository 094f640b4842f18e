/*
 * Turns the skill counts into effects on the game. Bird and hero effects are set again at each
 * scene start, whereas business effects go into saved state and are written when skills are
 * applied after a reincarnation. Start therefore runs applyPending first, so that
 * everyStartBonuses already sees the raised counts. Business skills take two routes: one for the
 * current country, one for the businesses stored for the other.
 */
using Engine.Diagnostics;
using Game.Career;
using Game.Core;
using Game.Economy;

namespace Game.Events;

public sealed partial class GeneticImprovements
{
    /// <summary>Revenue factors of the business skills: skills 1, 2, 4 and 5, and skill 6.</summary>
    public const float RevenueSkill = 1.5f;
    public const float WideRevenueSkill = 1.8f;

    /// <summary>The price factor of business skill 3 on the prestige businesses.</summary>
    public const float PriceSkill = 0.3f;

    /// <summary>The bird skills and the hero's lowest speed, applied at every scene start.</summary>
    public void everyStartBonuses()
    {
        var birds = BirdControler.Instance;
        var bird = applied[0];
        if (birds is not null)
        {
            // Skills are bought in order, so the count includes the lower ones and the tests are
            // separate ifs. A count of 3 runs changeDelays twice and changeGoldRevard once.
            if (bird >= 1)
            {
                birds.changeDelays(0.9f);
            }
            if (bird >= 2)
            {
                birds.changeGoldRevard(1.2f);
            }
            if (bird >= 3)
            {
                birds.changeDelays(0.9f);
            }
            if (bird >= 4)
            {
                birds.setDistortion();
            }
            if (bird >= 5)
            {
                birds.changeGoldRevard(1.2f);
            }
            if (bird >= 6)
            {
                birds.changeDelays(0.9f);
            }
        }
        var hero = Character.Instance;
        if (hero is not null)
        {
            // Counts 2 to 5 give the same single call as 1; the sixth skill adds a second.
            if (applied[2] >= 1)
            {
                hero.changeMinBoost(3f);
            }
            if (applied[2] >= 6)
            {
                hero.changeMinBoost(3f);
            }
        }
    }

    /// <summary>Business skill <paramref name="k"/> on this country's businesses, into their saved state.</summary>
    public void applyBonus(int k)
    {
        var manager = ScrollObjectsManager.Instance;
        if (manager is null)
        {
            return;
        }
        // Here k is the number of one skill, not a count, so the caller loops over the numbers. A
        // number outside 1 to 6 changes nothing.
        switch (k)
        {
            case 1 or 4:
                Revenue(manager.incomeObjects[(int)BussinesType.GOOD], RevenueSkill);
                break;
            case 2 or 5:
                Revenue(manager.incomeObjects[(int)BussinesType.BAD], RevenueSkill);
                break;
            case 3:
                var prestige = manager.objects[(int)BussinesType.PRESTIGE];
                for (var i = 0; i < prestige.Count; i++)
                {
                    prestige[i].reduce(PriceSkill);
                }
                break;
            case 6:
                Revenue(manager.incomeObjects[(int)BussinesType.GOOD], WideRevenueSkill);
                Revenue(manager.incomeObjects[(int)BussinesType.BAD], WideRevenueSkill);
                break;
        }
    }

    /// <summary>
    /// Business skill <paramref name="k"/> on the other country's stored businesses; a business that country never
    /// stored is left alone.
    /// </summary>
    public void applyBonusS(int k)
    {
        Log.Info("GICB apply bon " + k);
        var manager = ScrollObjectsManager.Instance;
        if (manager is null)
        {
            return;
        }
        var current = Launcher.getCurrentIndex();
        for (var c = 0; c < Launcher.sceneNames.Count; c++)
        {
            // The current country is skipped because applyBonus covers it.
            if (c == current)
            {
                continue;
            }
            switch (k)
            {
                case 1 or 4:
                    // The rows come from the current scene's manager; c tells each one which
                    // country's stored state to change.
                    RevenueS(manager.incomeObjects[(int)BussinesType.GOOD], RevenueSkill, c);
                    break;
                case 2 or 5:
                    RevenueS(manager.incomeObjects[(int)BussinesType.BAD], RevenueSkill, c);
                    break;
                case 3:
                    var prestige = manager.objects[(int)BussinesType.PRESTIGE];
                    for (var i = 0; i < prestige.Count; i++)
                    {
                        prestige[i].reduceS(PriceSkill, c);
                    }
                    break;
                case 6:
                    RevenueS(manager.incomeObjects[(int)BussinesType.GOOD], WideRevenueSkill, c);
                    RevenueS(manager.incomeObjects[(int)BussinesType.BAD], WideRevenueSkill, c);
                    break;
            }
        }
    }

    /// <summary>At the first start after a reincarnation: the pending skills become applied and reach the businesses.</summary>
    private void applyPending()
    {
        // Must run before the merge below, which raises applied[1] to the bought count and would
        // leave this loop empty. With 2 applied and 4 pending, the other country gets just skills
        // 3 and 4.
        for (var k = applied[1] + 1; k <= pending[1]; k++)
        {
            applyBonusS(k);
        }
        for (var b = 0; b < branches; b++)
        {
            // Pending counts the applied skills too, so the larger value is the new total; with 3
            // applied and 0 pending it stays 3.
            applied[b] = Math.Max(applied[b], pending[b]);
            pending[b] = 0;
        }
        // This country's businesses start afresh after a reincarnation, so they need the earlier
        // skills again as well: 1 to 4 when 2 were applied and 4 pending.
        for (var k = 1; k <= applied[1]; k++)
        {
            applyBonus(k);
            Log.Info("GI applied " + k);
        }
    }

    private static void Revenue(List<IncomeObject> rows, float factor)
    {
        var r = new IdleFloat(factor);
        for (var i = 0; i < rows.Count; i++)
        {
            rows[i].setMultis(1f, r);
        }
    }

    private static void RevenueS(List<IncomeObject> rows, float factor, int c)
    {
        var r = new IdleFloat(factor);
        for (var i = 0; i < rows.Count; i++)
        {
            rows[i].setMultisS(1f, r, c);
        }
    }
}
