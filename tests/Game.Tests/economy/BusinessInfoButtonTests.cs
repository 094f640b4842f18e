/*
 * Runs the USA scene headless and taps real buttons to check the business info popup and the
 * buy-all button of the upgrades. Usa fills a memory store before the fixture is built, since the
 * scene loads its rows from it. OpenTab then switches the lower panel, and ScrollTo brings a row
 * into view so that a tap on it lands. The assertions read the singletons the scene has set up, so
 * they are valid only after Usa has returned.
 */
using Engine.Storage;
using Engine.UI;
using Game.Core;
using Game.Economy;
using Game.Presentation;
using Game.Tests.Support;

namespace Game.Tests.Economy;

public sealed class BusinessInfoButtonTests
{
    private const int UpgradeTab = 1;

    private static GameFixture Usa(Action<MemoryPreferenceStore>? seed = null)
    {
        var store = new MemoryPreferenceStore();
        seed?.Invoke(store);
        var fixture = new GameFixture(store).Open(SceneNames.Usa);
        fixture.Headless.Step();
        return fixture;
    }

    private static void OpenTab(GameFixture fixture, int tab)
    {
        // Switching the toggle on is what a player's tap on the tab does; the half second gives
        // the panel time to open before anything in it is tapped.
        DownPanelControler.Instance!.tabs[tab]!.toggle!.IsOn = true;
        fixture.Headless.RunSeconds(0.5f);
    }

    /// <summary>Scrolls the row's list so the row sits at the top of its viewport.</summary>
    private static void ScrollTo(GameFixture fixture, ForSaleObject row)
    {
        // World rectangles are only current after a layout pass, and the offset below is computed
        // from them.
        fixture.Host.Renderer.Layout();
        // The row sits in a content object, whose parent is the viewport that carries the
        // ScrollView.
        var viewport = row.GameObject.Parent!.Parent!;
        var scroll = viewport.GetComponent<ScrollView>()!;
        // Adds the distance between the row's top and the viewport's top, so a row 200 units below
        // it scrolls 200 further.
        scroll.ScrollOffset += row.RectTransform!.WorldRect.Y - viewport.RectTransform!.WorldRect.Y;
        fixture.Headless.Step();
    }

    [Theory]
    [InlineData(BussinesType.GOOD, 1, 25, "LeftObjects")]
    [InlineData(BussinesType.GOOD, 0, 0, "BeforePack")]
    [InlineData(BussinesType.BAD, 9, 3, "LeftObjects")]
    [InlineData(BussinesType.PRESTIGE, 0, 2, "LeftObjects")]
    public void Tapping_a_rows_info_button_opens_the_popup_for_that_row_without_collecting(
        BussinesType type, int number, int level, string layout)
    {
        var fixture = Usa(store =>
        {
            // Every earlier row owned, so the row is revealed; an owned producing row waits with a full bar.
            for (var n = 0; n < number; n++)
            {
                store.SetInt(type + "incomeObject" + n, 1);
            }
            store.SetInt(type + "incomeObject" + number, level);
            // Far more progress than a cycle needs, so a producing row opens with a full bar.
            store.SetFloat(type + "bufforProgressKey" + number, 1e6f);
        });
        // The business tabs follow one another from togD in the order of the enum.
        OpenTab(fixture, DownPanelControler.togD + (int)type);
        var row = ScrollObjectsManager.Instance!.objects[(int)type][number];
        ScrollTo(fixture, row);
        // Null for a row that is not an IncomeObject; the comparisons below then reduce to null
        // against null and 0 against 0.
        var income = row as IncomeObject;
        var waiting = income?.waitOnHarvest;
        var info = BussinesInfo.Instance!;
        Assert.False(info.popup.ActiveSelf);

        fixture.Headless.Tap(row.GameObject.Find("background/" + layout + "/InfoButton")!);

        Assert.True(info.popup.ActiveSelf);
        var receiver = ConstantReceiver.Instance!;
        Assert.Equal(receiver.getBussinesName(type, number) + " lv.", info.busName.Value);
        Assert.Equal(level.ToString(), info.lvl.Value);
        Assert.Same(row.icon!.Sprite, info.icon.Sprite);
        var hasMilestones = type != BussinesType.PRESTIGE;
        // A milestone or synergy shows either its progress frame or its completed mark, so one of
        // the two is enough. Prestige rows have neither.
        Assert.Equal(hasMilestones, info.bonusFrame.ActiveSelf || info.bonusCompleted.ActiveSelf);
        Assert.Equal(hasMilestones, info.synergyFrame.ActiveSelf || info.synergyCompleted.ActiveSelf);
        Assert.Equal(hasMilestones, info.view!.buttons[BussinesInfoView.MilestonesTab].ActiveSelf);
        Assert.Equal(hasMilestones, info.view.buttons[BussinesInfoView.SynergiesTab].ActiveSelf);
        // The button lies over the collect area: its tap must not also collect.
        Assert.Equal(waiting, income?.waitOnHarvest);
        Assert.Equal(0, income?.gathered ?? 0);
    }

    [Fact]
    public void Buy_all_is_flat_and_disabled_until_gold_covers_the_cheapest_upgrade_then_green_and_buys_it()
    {
        var fixture = Usa();
        OpenTab(fixture, UpgradeTab);
        var manager = UpgradeManager.Instance!;
        var button = manager.allBuyButton;
        var face = (Image)button.TargetGraphic!;
        var cheapest = UpgradeSegregater.Instance!.upgrades[0].floatPrice;

        // A tenth short of the price: the tap must leave the upgrade unbought as well as the
        // button grey.
        Wallet.totalGold = cheapest * 0.9f;
        fixture.Headless.RunFrames(3);
        fixture.Headless.Tap(button.GameObject);

        Assert.False(button.Interactable);
        Assert.Equal(BusinessRowStyle.BuyFaceOff, face.Color);
        Assert.False(manager.upgradeAmountObj.ActiveSelf);
        Assert.Equal(0, fixture.Store.GetInt("upgrade_Key0", 0));

        // Exactly the price is enough; the comparison includes equality.
        Wallet.totalGold = cheapest;
        fixture.Headless.RunFrames(3);

        Assert.True(button.Interactable);
        Assert.Equal(BusinessRowStyle.BuyFace, face.Color);
        Assert.Equal("1", manager.upgradeAmount.Value);

        fixture.Headless.Tap(button.GameObject);
        fixture.Headless.Step();

        Assert.Equal(1, fixture.Store.GetInt("upgrade_Key0", 0));
        // The purchase used up the gold, so the button falls back to its disabled look.
        Assert.False(button.Interactable);
        Assert.Equal(BusinessRowStyle.BuyFaceOff, face.Color);
    }
}
