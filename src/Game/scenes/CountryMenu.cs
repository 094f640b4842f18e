using Engine.Graphics;
using Engine.Hosting;
using Engine.Scenes;
using Game.Economy;
using Game.Presentation;
using Game.Ui;

namespace Game.Scenes;

/// <summary>The country's bottom menu: the tabs, the business panels with their rows and the buy-amount selectors.</summary>
public static class CountryMenu
{
    /// <summary>Tab number of the diamond shop.</summary>
    public const int ShopTab = 5;

    /// <summary>Builds the menu; the rows' manager is added after it, into <see cref="BottomMenu.Parts.Contents"/>.</summary>
    public static BottomMenu.Parts Build(GameHost host, GameObject canvas, BalanceContent balance)
    {
        var typeIcons = balance.typeIcon.icons;
        var tabs = new TabInfo[BottomMenu.TabCount];
        tabs[0] = new TabInfo("Hero", "Career", TabIcons.Hero(), Palette.Gold);
        tabs[1] = new TabInfo("Upgrade", "Upgrades", TabIcons.Upgrades(), Palette.Token);
        tabs[2] = new TabInfo("Good", "Good investments", typeIcons[(int)BussinesType.GOOD], Palette.Good);
        tabs[3] = new TabInfo("Evil", "Evil investments", typeIcons[(int)BussinesType.BAD], Color.FromHex("#D04A7A"));
        tabs[4] = new TabInfo("Prestige", "Prestige", typeIcons[(int)BussinesType.PRESTIGE], Palette.Prestige);
        tabs[ShopTab] = new TabInfo("Shop", "Diamond shop", CurrencyIcons.Diamond(), Palette.Diamond);
        var menu = BottomMenu.Build(canvas, tabs);

        var amount = BuyAmount.Create(host);
        for (var type = 0; type < 3; type++)
        {
            BuyAmountView.Build(menu.Headers[DownPanelControler.togD + type], new Rect(336, 8, 224, 38), amount);
        }
        return menu;
    }
}
