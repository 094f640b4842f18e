/*
 * Covers what a business stores and what becomes of it on a restart, on a claim and while another
 * country is open. Played builds a run in which every stored property differs from its starting
 * value, so a value that is lost cannot pass unnoticed. Restart opens a second scene from what the
 * first one saved, whereas the claim test saves, claims and opens a new scene on the same store.
 * The last test shows that rows live on while their panel is hidden.
 */
using Game.Core;
using Game.Economy;
using Game.Presentation;
using Game.Prestige;
using static Game.Tests.Economy.BusinessAssert;

namespace Game.Tests.Economy;

public sealed class BusinessPersistenceTests
{
    private const BussinesType GOOD = BussinesType.GOOD;

    /// <summary>A run in progress: GOOD 1 levelled, sped up, managed and collected; PRESTIGE 2 levelled.</summary>
    private static BusinessScene Played()
    {
        var scene = new BusinessScene(beforeOpen: s =>
        {
            s.Saved("GOODincomeObject1", 12);
            s.Saved("PRESTIGEincomeObject2", 4);
        });
        var good = scene.Income(GOOD, 1);
        // Longer than the 3 s cycle, so there is a full bar for collectCoin to empty and count.
        scene.Step(3.2f);
        good.collectCoin();
        // The cycle drops from 3 s to 2 s and the income per level rises from 40 to 80.
        good.setMultis(1.5f, Big(2f));
        good.setManager();
        // Less than the new 2 s cycle, which leaves a partly filled buffer to be saved.
        scene.Step(0.75f);
        good.reduce(0.8f);
        return scene;
    }

    [Fact]
    public void Levels_incomes_speeds_buffers_and_collections_survive_a_restart()
    {
        var scene = Played();
        var good = scene.Income(GOOD, 1);
        // Copied before the restart, so the comparison does not depend on the old row afterwards.
        var expected = (good.level, good.incomePerLevel, good.speed, good.buffor, good.gathered, good.haveManager, good.prizes[0]);

        var after = scene.Restart();
        var restored = after.Income(GOOD, 1);

        Assert.Equal(expected, (restored.level, restored.incomePerLevel, restored.speed, restored.buffor, restored.gathered, restored.haveManager, restored.prizes[0]));
        // Fixed numbers beside the comparison, because two equally wrong scenes would still match
        // each other.
        Assert.Equal((12, Big(80), 2f, 1, true), (restored.level, restored.incomePerLevel, restored.speed, restored.gathered, restored.haveManager));
        Assert.Equal(4, after.Prestige(2).level);
        Assert.Equal(Big(5), after.Prestige(2).incomePerLevel);
    }

    [Fact]
    public void A_claim_erases_the_run_but_keeps_the_collection_count()
    {
        var scene = Played();
        // Saving first puts the keys into the store; otherwise their absence after the claim would
        // prove nothing.
        GameManager.Instance!.triggerOnSave();
        GameManager.Instance.triggerOnClaim();

        var store = scene.Store;
        string[] erased =
        [
            "GOODincomeObject1", "GOODincomeObjectSpeed1", "GOODbufforProgressKey1", "GOODmanagerKey1", "GOODincomeObjectIncome1d",
            "GOODincomeObjectIncome1m", "GOODbussines_price_key1d", "GOODbussines_price_key1m", "PRESTIGEincomeObject2",
            "PRESTIGEincomeObjectIncome2d",
        ];
        Assert.All(erased, key => Assert.False(store.HasKey(key), key));
        Assert.Equal(1, store.GetInt("GOODgatherKey1", 0));

        // 40 owned shares multiply base income by 1 + 0.05 × 40 = 3.
        var after = new BusinessScene(store, beforeOpen: s => s.Saved(Shares.key + "d", 40f));
        var good = after.Income(GOOD, 1);
        // Level, speed and manager are back at their start and only the income carries the shares:
        // 40 × 3 = 120. The earlier factors are gone, the count of one collection is not.
        Assert.Equal((0, Big(120), 3f, false, 1), (good.level, good.incomePerLevel, good.speed, good.haveManager, good.gathered));
        Assert.Equal(Big(50), good.prizes[0]);
        Assert.Equal(0, after.Prestige(2).level);
    }

    [Fact]
    public void Bonuses_and_price_cuts_for_the_other_country_change_only_what_it_has_stored()
    {
        // Keys of the other country end in its index; those of the open one have no suffix here.
        var other = SaveBroker.indexes[1];
        var scene = new BusinessScene(beforeOpen: s =>
        {
            s.Saved("GOODincomeObjectSpeed3" + other, 6f);
            s.Saved("GOODincomeObjectIncome3d" + other, 4f);
            s.Saved("GOODbussines_price_key3d" + other, 50f);
        });
        var row = scene.Income(GOOD, 3);
        var here = (row.speed, row.incomePerLevel, row.prizes[0]);

        // The stored values become 6 / 2 = 3 s, 4 × 3 = 12 and 50 × 0.5 = 25.
        row.setMultisS(2f, Big(3f), 1);
        row.reduceS(0.5f, 1);
        // GOOD 4 has nothing stored for that country, and the calls must not create keys for it.
        scene.Income(GOOD, 4).setMultisS(2f, Big(3f), 1);
        scene.Income(GOOD, 4).reduceS(0.5f, 1);

        var store = scene.Store;
        Assert.Equal((3f, 12f, 25f), (store.GetFloat("GOODincomeObjectSpeed3" + other, 0f),
            store.GetFloat("GOODincomeObjectIncome3d" + other, 0f), store.GetFloat("GOODbussines_price_key3d" + other, 0f)));
        Assert.False(store.HasKey("GOODincomeObjectSpeed4" + other));
        Assert.False(store.HasKey("GOODincomeObjectIncome4d" + other));
        Assert.False(store.HasKey("GOODbussines_price_key4d" + other));
        // The live row belongs to the open country and must keep its own speed, income and price.
        Assert.Equal(here, (row.speed, row.incomePerLevel, row.prizes[0]));
        Assert.False(store.HasKey("GOODincomeObjectSpeed3"));
        Assert.False(store.HasKey("GOODbussines_price_key3d"));
    }

    [Fact]
    public void Rows_register_with_their_panel_and_keep_earning_while_it_is_closed()
    {
        var scene = new BusinessScene(beforeOpen: s =>
        {
            s.Saved("GOODincomeObject0", 10);
            s.Saved("GOODmanagerKey0", 1);
        });
        var row = scene.Income(GOOD, 0);
        var gold = Wallet.tg;

        // Two whole cycles fit into 1.6 s, although no panel has been opened.
        scene.Step(1.6f);

        for (var t = 0; t < 3; t++)
        {
            var hidden = scene.Panels[DownPanelControler.togD + t].hideObjects;
            // One entry comes before the ten rows, hence eleven in all and the offset of one
            // below.
            Assert.Equal(11, hidden.Count);
            for (var k = 0; k < 10; k++)
            {
                // The panel hides the row's first child and not the row object, which is why the
                // row goes on updating and earning.
                Assert.Same(scene.Row((BussinesType)t, k).GameObject.Children[0], hidden[1 + k]);
            }
        }
        Assert.False(row.GameObject.Children[0].ActiveSelf);
        Near(gold + row.income * 2, Wallet.tg);
    }
}
