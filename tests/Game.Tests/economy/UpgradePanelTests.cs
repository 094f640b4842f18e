/*
 * Tests the upgrade panel and the to-buy list behind it, using a progression scene built from a
 * small price table. Scene and Many supply the table, WithGold sets the purse and refreshes the
 * list, and the tests then click or tap entries or the buy-all button. Results are read from the
 * wallet, the incomes, the saved flags and the entries still on show. The purse, Wallet.tg, is
 * static, so gold is set only once the scene is built. An upgrade's position in the table is also
 * its number in its save key.
 */
using Engine.Graphics;
using Game.Core;
using Game.Economy;
using static Game.Tests.Economy.BusinessAssert;

namespace Game.Tests.Economy;

public sealed class UpgradePanelTests
{
    private const BussinesType GOOD = BussinesType.GOOD;
    private const BussinesType BAD = BussinesType.BAD;

    /// <summary>
    /// Fields are price, business type, business number, kind and factor. Row n belongs to business
    /// n and the prices rise, so one index serves as price order, business and save key in the
    /// buy-all test.
    /// </summary>
    private static readonly (string, string, string, string, string)[] s_four =
    [
        ("10", "GOOD", "0", "revenue", "3"), ("20", "GOOD", "1", "revenue", "3"), ("30", "GOOD", "2", "revenue", "3"),
        ("1K", "GOOD", "3", "revenue", "3"),
    ];

    private static ProgressionTestScene Scene(params (string, string, string, string, string)[] upgrades) =>
        new(upgrades: ProgressionTestScene.UpgradeTable(upgrades.Length > 0 ? upgrades : s_four));

    /// <summary>Upgrades of GOOD business 0 at prices 1, 2, 3, …</summary>
    private static (string, string, string, string, string)[] Many(int count) =>
        Enumerable.Range(1, count).Select(p => (p.ToString(), "GOOD", "0", "revenue", "2")).ToArray();

    /// <summary>
    /// Sets the gold, rebuilds the to-buy list for it and runs one frame so that the panel follows.
    /// Setting Wallet.tg alone would leave the list to catch up through the frame update.
    /// </summary>
    private static void WithGold(ProgressionTestScene scene, float gold)
    {
        Wallet.tg = new IdleFloat(gold);
        scene.Segregater.createToBuyList();
        scene.Step();
    }

    /// <summary>
    /// The list takes upgrades from the cheapest up while their running sum fits the gold. With 59
    /// gold, 10 + 20 = 30 fits but 60 does not, so two are bought and 29 is left; with 1500 the
    /// four cost 1060 and 440 is left.
    /// </summary>
    [Theory]
    [InlineData(60f, 3, 0f)]
    [InlineData(59f, 2, 29f)]
    [InlineData(1500f, 4, 440f)]
    [InlineData(9f, 0, 9f)]
    [InlineData(1060f, 4, 0f)]
    public void Buy_all_buys_the_affordable_prefix_in_price_order_and_pays_its_exact_sum(float gold, int count, float left)
    {
        var scene = Scene();
        var incomes = Enumerable.Range(0, 4).Select(n => scene.Income(GOOD, n).incomePerLevel).ToArray();

        WithGold(scene, gold);

        Assert.Equal(count, scene.Segregater.toBuyList.Count);
        Assert.Equal(count.ToString(), scene.Upgrades.upgradeAmount.Value);
        Assert.Equal(count > 0, scene.Upgrades.upgradeAmountObj.ActiveSelf);
        Assert.Equal(count > 0, scene.Upgrades.allBuyButton.Interactable);

        scene.Upgrades.allBuyButton.Click();

        Near(new IdleFloat(left), Wallet.tg, 1e-6);
        for (var n = 0; n < 4; n++)
        {
            Near(incomes[n] * (n < count ? 3f : 1f), scene.Income(GOOD, n).incomePerLevel);
            Assert.Equal(n < count ? 1 : 0, scene.Store.GetInt("upgrade_Key" + n, 0));
        }
        Assert.Equal(4 - count, scene.Upgrades.objects.Count);
        Assert.Empty(scene.Segregater.toBuyList);
        // The gold left is below the next price: 29 against 30, 0 against 1000, 9 against 10. When
        // all four are bought the panel is empty and this check passes with nothing to test.
        Assert.All(scene.Upgrades.objects, entry => Assert.False(entry.button.Interactable));
    }

    [Fact]
    public void The_to_buy_list_grows_with_gold_and_skips_bought_upgrades_once()
    {
        var scene = new ProgressionTestScene(upgrades: ProgressionTestScene.UpgradeTable(s_four),
            beforeOpen: s => s.Store.SetInt("upgrade_Key3", 1));

        WithGold(scene, 40f);
        Assert.Equal(2, scene.Segregater.toBuyList.Count);

        Wallet.tg = new IdleFloat(60f);
        // No rebuild is asked for here: the frames alone must add the third upgrade, and the extra
        // ones must not add its price again.
        for (var i = 0; i < 5; i++)
        {
            scene.Step();
        }

        Assert.Equal(["10", "20", "30"], scene.Segregater.toBuyList.Select(u => u.price));
        Assert.Equal(new IdleFloat(60f), scene.Segregater.toBuyCash);
        // The scan has moved past the fourth upgrade, index 3 and already bought, and stands at
        // the end of the table.
        Assert.Equal(4, scene.Segregater.lastToBuyID);
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(11, 11)]
    [InlineData(30, 11)]
    public void The_panel_shows_the_eleven_cheapest_open_upgrades_and_fits_its_height_to_them(int upgrades, int shown)
    {
        var scene = Scene(Many(upgrades));
        var manager = scene.Upgrades;

        Assert.Equal(shown, manager.objects.Count);
        Assert.Equal(manager.yD * shown + manager.heightMargin, manager.content.SizeDelta.Y);
        Assert.Equal(Enumerable.Range(1, shown).Select(p => p.ToString()), manager.objects.Select(o => o.prizeText.Value));
        // The first entry sits at -yStart and the others follow in steps of yD, so the last of
        // five lies four steps on.
        Assert.Equal(-manager.yStart + manager.yD * (shown - 1), manager.objects[^1].RectTransform!.AnchoredPosition.Y);
    }

    [Fact]
    public void The_panel_shrinks_as_the_last_upgrades_are_bought()
    {
        // Thirteen is two above the cap of eleven. The first two purchases are refilled from the
        // waiting upgrades, leaving 3 to 13 on show; the third leaves only ten, so the content
        // loses one yD of height.
        var scene = Scene(Many(13));
        WithGold(scene, 1e6f);

        scene.Upgrades.objects[0].button.Click();
        scene.Upgrades.objects[0].button.Click();
        Assert.Equal(11, scene.Upgrades.objects.Count);
        Assert.Equal("3", scene.Upgrades.objects[0].prizeText.Value);

        scene.Upgrades.objects[0].button.Click();
        Assert.Equal(10, scene.Upgrades.objects.Count);
        Assert.Equal(scene.Upgrades.yD * 10 + scene.Upgrades.heightMargin, scene.Upgrades.content.SizeDelta.Y);
    }

    [Fact]
    public void Tapping_an_entry_buys_that_upgrade_alone()
    {
        var scene = Scene();
        var income = scene.Income(GOOD, 1).incomePerLevel;
        WithGold(scene, 100f);
        var entry = scene.Upgrades.objects[1];
        Assert.True(entry.button.Interactable);

        scene.Fixture.Headless.Tap(entry.button.GameObject);

        Assert.Equal(new IdleFloat(80f), Wallet.tg);
        Near(income * 3f, scene.Income(GOOD, 1).incomePerLevel);
        Assert.True(scene.Segregater.upgrades[1].isBought);
        Assert.Equal(["10", "30", "1K"], scene.Upgrades.objects.Select(o => o.prizeText.Value));
        // The 80 gold left covers 10 + 30 = 40 but not another 1000, so the list holds two
        // upgrades.
        Assert.Equal(2, scene.Segregater.toBuyList.Count);
    }

    [Fact]
    public void An_entry_still_enabled_after_a_purchase_elsewhere_spent_the_gold_buys_nothing()
    {
        // A price of 60 is within the 100 gold at the start and above the 50 left after the other
        // purchase.
        var scene = Scene(("60", "GOOD", "2", "revenue", "3"));
        var income = scene.Income(GOOD, 2).incomePerLevel;
        WithGold(scene, 100f);
        var entry = scene.Upgrades.objects[0];
        Assert.True(entry.button.Interactable);

        // The first level of GOOD 1 costs 50; the entries are re-checked one per frame, so this one is still enabled.
        scene.Row(GOOD, 1).buyObject();
        Assert.Equal(new IdleFloat(50f), Wallet.tg);
        Assert.True(entry.button.Interactable);
        // The click has to compare the price with the gold again, because the button's state is
        // out of date. It must refuse the purchase and disable the entry with no frame in between.
        entry.button.Click();

        Assert.Equal(new IdleFloat(50f), Wallet.tg);
        Assert.False(scene.Segregater.upgrades[0].isBought);
        Assert.Equal(0, scene.Store.GetInt("upgrade_Key0", 0));
        Assert.Equal(income, scene.Income(GOOD, 2).incomePerLevel);
        Assert.False(entry.button.Interactable);
    }

    [Theory]
    [InlineData("revenue", "2", "3", "Revenue x 3", 0, false)]
    [InlineData("manager", "5", "", "Manager", 2, false)]
    [InlineData("revenue", "all", "2.5", "Evil Revenue x 2.5", 0, true)]
    public void An_entry_shows_its_effect_icon_and_price_as_authored(string kind, string business, string multi, string info, int kindIcon, bool typeIcon)
    {
        var scene = Scene(("1.5K", "BAD", business, kind, multi));
        var entry = scene.Upgrades.objects[0];
        var receiver = ConstantReceiver.Instance!;

        Assert.Equal(info, entry.infoText.Value);
        Assert.Equal(kind == "manager" ? UpgradeButton.managerColor : typeIcon ? UpgradeButton.specialColor : UpgradeButton.revenueColor,
            entry.infoText.Color);
        Assert.Same(receiver.getUpgradeIcon(kindIcon), entry.upgradeIcon.Sprite);
        // Only the chosen branch is evaluated, so int.Parse is not reached when business is "all".
        Assert.Same(typeIcon ? receiver.getBussinesIconType(BAD) : receiver.getIconImage(BAD, int.Parse(business)), entry.icon.Sprite);
        Assert.Equal(typeIcon ? "All Evil investments" : receiver.getBussinesName(BAD, int.Parse(business)), entry.targetText!.Value);
        Assert.Equal("1.5K", entry.prizeText.Value);
        Assert.Equal("Story 0", entry.storyText.Value);
    }

    [Fact]
    public void A_line_wide_upgrade_raises_every_business_of_its_type_only()
    {
        var scene = Scene(("10", "BAD", "all", "revenue", "3"));
        var bad = Enumerable.Range(0, 10).Select(n => scene.Income(BAD, n).incomePerLevel).ToArray();
        var good = scene.Income(GOOD, 0).incomePerLevel;
        WithGold(scene, 10f);

        scene.Upgrades.objects[0].button.Click();

        for (var n = 0; n < 10; n++)
        {
            Near(bad[n] * 3f, scene.Income(BAD, n).incomePerLevel);
        }
        Assert.Equal(good, scene.Income(GOOD, 0).incomePerLevel);
    }

    [Fact]
    public void A_manager_upgrade_hires_the_manager_of_its_business()
    {
        // Business 6 gets three saved levels before opening but no manager, so the hire can only
        // come from the upgrade.
        var scene = new ProgressionTestScene(upgrades: ProgressionTestScene.UpgradeTable(("1K", "GOOD", "6", "manager", "")),
            beforeOpen: s => s.SavedLevel(GOOD, 6, 3));
        var row = scene.Income(GOOD, 6);
        Assert.False(row.haveManager);
        WithGold(scene, 1000f);

        scene.Upgrades.objects[0].button.Click();

        Assert.True(row.haveManager);
        Assert.Equal(1, scene.Store.GetInt("GOODmanagerKey6", 0));
        Assert.Equal(default, Wallet.tg);
    }

    [Fact]
    public void Bought_upgrades_stay_bought_after_a_restart()
    {
        var scene = Scene();
        WithGold(scene, 100f);
        scene.Upgrades.objects[1].button.Click();

        var restarted = scene.Restart();

        Assert.Equal([false, true, false, false], restarted.Segregater.upgrades.Select(u => u.isBought));
        Assert.Equal(["10", "30", "1K"], restarted.Upgrades.objects.Select(o => o.prizeText.Value));
    }

    [Fact]
    public void A_claim_erases_every_bought_flag_and_the_next_run_offers_the_cheapest_again()
    {
        // Fourteen upgrades are three more than the panel shows, and their sum of 105 is far below
        // the gold, so buy-all must also reach the ones not on show.
        var scene = Scene(Many(14));
        WithGold(scene, 1e6f);
        scene.Upgrades.allBuyButton.Click();
        Assert.Equal(14, scene.Segregater.upgrades.Count(u => u.isBought));

        GameManager.Instance!.triggerOnClaim();

        for (var i = 0; i < 14; i++)
        {
            // Testing for the key is stricter than reading it: GetInt with default 0 could not
            // tell an erased flag from a stored 0.
            Assert.False(scene.Store.HasKey("upgrade_Key" + i));
        }
        var next = new ProgressionTestScene(scene.Store, upgrades: scene.UpgradeText);
        Assert.DoesNotContain(next.Segregater.upgrades, u => u.isBought);
        Assert.Equal(Enumerable.Range(1, 11).Select(p => p.ToString()), next.Upgrades.objects.Select(o => o.prizeText.Value));
    }

    [Fact]
    public void Entries_become_buyable_one_per_frame_and_show_it_on_their_face()
    {
        var scene = Scene(Many(6));
        var entries = scene.Upgrades.objects;
        Assert.Equal([true, false, false, false, false, false], entries.Select(e => e.button.Interactable));

        Wallet.tg = new IdleFloat(4f);
        scene.Step();
        // The first entry was enabled already and one frame re-checks a single entry, so at most
        // one more has joined it.
        Assert.InRange(entries.Count(e => e.button.Interactable), 1, 2);
        for (var i = 0; i < entries.Count; i++)
        {
            scene.Step();
        }

        // Each entry is judged by its own price: 4 gold enables 1, 2, 3 and 4, though together
        // they cost 10.
        Assert.Equal([true, true, true, true, false, false], entries.Select(e => e.button.Interactable));
        Assert.Equal(Color.White, entries[0].prizeText.Color);
        Assert.Equal(UpgradeButton.tooMuchColor, entries[5].prizeText.Color);
    }

    [Fact]
    public void The_per_frame_scans_allocate_nothing()
    {
        var scene = Scene(Many(30));
        Wallet.tg = new IdleFloat(40f);
        // A first pass before measuring, so that one-time allocations of the first calls are not
        // counted.
        scene.Segregater.createToBuyList();
        scene.Upgrades.checkAvailability();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++)
        {
            // The gold rises from 40 to 1039 and passes 465, the sum of 1 to 30. The list
            // therefore grows from 8 entries (36 gold) to 30 during the measurement, and that
            // growth must not allocate either.
            Wallet.tg = new IdleFloat(40f + i);
            scene.Segregater.fallowToBuyList();
            scene.Upgrades.checkAvailability();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(30, scene.Segregater.toBuyList.Count);
    }
}
