using System.Globalization;
using Engine.Hosting;
using Engine.Input;
using Engine.Scenes;
using Engine.UI;
using Game.Career;
using Game.Economy;
using Game.Presentation;
using Game.Ui;

namespace Game.Scenes;

/// <summary>
/// Binds the desktop's hotkeys to the actions of the controls they stand for (the tabs, the buy amount, the hero, the
/// full bars, the upgrades' buy-all button) and builds their help list. A part the scene lacks gets no key.
/// </summary>
public static class HotkeysScene
{
    /// <summary>Over every popup of the game; only the fade and the ads draw over it.</summary>
    public const int OverlaySortOrder = 70;

    private const int UpgradesTab = 1;

    public sealed record Parts(Hotkeys Hotkeys, HotkeyOverlay Overlay);

    /// <param name="canvas">The country's canvas, which the popups cover.</param>
    public static Parts Build(GameHost host, GameObject canvas, BottomMenu.Parts menu, ScrollObjectsManager rows, CareerScene.Parts? career,
        ProgressionScene.Parts? progression, SettingsScene.Parts? settings)
    {
        var tabs = TabHotkeys(host, menu);
        var bindings = new List<Hotkey>();
        for (var slot = 0; slot < tabs.Length; slot++)
        {
            if (tabs[slot] is { } tab)
            {
                bindings.Add(new Hotkey([Key.D1 + slot], (slot + 1).ToString(CultureInfo.InvariantCulture), TabTitle(menu, tab.nr), tab.press));
            }
        }
        bindings.Add(new Hotkey([Key.B], "B", "Next buy amount: 1, 10, 100, MAX", static () => BuyAmount.Instance?.onCycle()));
        if (career?.Animation.GameObject.GetComponent<HeroTapArea>() is { } hero)
        {
            bindings.Add(new Hotkey([Key.Space], "Space", "Tap the hero", hero.tap));
        }
        bindings.Add(new Hotkey([Key.C], "C", "Collect every full bar", () => CollectFullBars(rows)));
        if (progression is not null && Array.Find(tabs, t => t?.nr == UpgradesTab) is { } upgradesTab)
        {
            // Like the button, which lies in the upgrades panel: no buying before that tab is there to open.
            var buyAll = progression.Upgrades.allBuyButton;
            bindings.Add(new Hotkey([Key.U], "U", "Buy every affordable upgrade", () =>
            {
                if (upgradesTab.isReachable)
                {
                    buyAll.Click();
                }
            }));
        }

        HotkeyOverlay? overlay = null;
        var help = new Hotkey([Key.F1, Key.Question], "F1 or ?", "Show or hide this list", () => overlay?.toggle());
        var overlayCanvas = UiFactory.Canvas(host, "Hotkeys", OverlaySortOrder);
        overlay = HotkeyOverlayView.Build(overlayCanvas, [.. bindings, help]);
        var hotkeys = overlayCanvas.AddComponent<Hotkeys>();
        hotkeys.bindings.AddRange(bindings);
        hotkeys.help = help;
        hotkeys.overlay = overlay;
        hotkeys.cover = new ScreenCover(host, canvas.GetComponent<Canvas>()!);
        if (settings?.Hotkeys is { } setting)
        {
            hotkeys.setting = new HotkeysSetting(setting);
        }
        return new Parts(hotkeys, overlay);
    }

    /// <summary>The tabs' presses by their place on screen, left to right.</summary>
    private static TabHotkey?[] TabHotkeys(GameHost host, BottomMenu.Parts menu)
    {
        var order = BottomMenu.ScreenOrder;
        var tabs = new TabHotkey?[order.Count];
        for (var slot = 0; slot < order.Count; slot++)
        {
            var nr = order[slot];
            if (nr < menu.Controller.tabs.Length && menu.Controller.tabs[nr] is { } tab)
            {
                tabs[slot] = new TabHotkey(host, tab);
            }
        }
        return tabs;
    }

    private static string TabTitle(BottomMenu.Parts menu, int nr) => menu.Headers[nr].Find("Title")?.GetComponent<Text>()?.Value ?? "Tab " + nr;

    private static void CollectFullBars(ScrollObjectsManager rows)
    {
        var lists = rows.incomeObjects;
        for (var t = 0; t < lists.Count; t++)
        {
            for (var k = 0; k < lists[t].Count; k++)
            {
                if (lists[t][k].waitOnHarvest)
                {
                    lists[t][k].collectCoin();
                }
            }
        }
    }
}
