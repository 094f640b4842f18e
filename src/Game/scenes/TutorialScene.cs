/*
 * Builds a country's tutorial from authored content. Build first creates the manager, the tab
 * positioners and a table of named pointer places, then turns each content entry into a mission
 * component and resolves the pointer and tab names it uses. Places hold functions instead of
 * objects, so a target is looked up when it is asked for, not when the scene is built. Missions
 * share pointers and positioners by name. A mission whose popup is absent is logged and skipped,
 * whereas an unknown pointer or tab name throws and ends the build.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Scenes;
using Game.Career;
using Game.Core;
using Game.Economy;
using Game.Presentation;
using Game.Tutorial;
using Game.Ui;

namespace Game.Scenes;

/// <summary>
/// Adds the tutorial to a country scene: the board and the two guide cats on a canvas of their own, the authored
/// missions, the pointers they name (on tabs, business rows, panels and the hero) and a positioner on every tab,
/// which keeps the tabs not needed yet out of sight.
/// </summary>
public static class TutorialScene
{
    /// <summary>Over the panels, under every popup: a popup opened during a challenge covers the board.</summary>
    public const int SortOrder = 5;

    /// <summary>How far below its place a hidden tab waits: just off the canvas.</summary>
    public const float TabHideDrop = 100f;

    /// <summary>
    /// These index both the menu's Panels and s_tabNames, and also serve as the tab number of a
    /// pointer, so all three orders have to agree.
    /// </summary>
    private const int HeroTab = 0;
    private const int UpgradesTab = 1;

    private static readonly PointerAim s_atTab = new(0.5f, 0.1f, Down: true);
    /// <summary>
    /// Row falls back to this aim when its caller gives none.
    /// </summary>
    private static readonly PointerAim s_atButton = new(0.5f, 0.85f, Down: false);

    /// <summary>
    /// Position is the tab number: "tab.good" at index 2 stands for "TabBar/Tab2". Reordering the
    /// names would send pointers and reveals to other tabs.
    /// </summary>
    private static readonly string[] s_tabNames = ["tab.hero", "tab.upgrades", "tab.good", "tab.evil", "tab.prestige", "tab.shop"];

    /// <summary>What the tutorial is built on.</summary>
    public sealed record Country(GameObject Canvas, BottomMenu.Parts Menu, ScrollObjectsManager Rows, CareerScene.Parts Career, ProgressionScene.Parts Progression,
        GameObject SharesPopup);

    /// <param name="Layer">Where the pointer is drawn over the target; none draws it inside the target.</param>
    private sealed record PointerPlace(Func<GameObject?> Target, PointerAim Aim, PointerType Type, int Nr, Func<GameObject?>? Layer = null);

    /// <exception cref="ContentError">A mission names a pointer or a tab that the scene does not have.</exception>
    public static TutorialManager Build(GameHost host, TutorialContent content, Country country)
    {
        // The tutorial's own canvas; tabs and pointer targets are looked up on country.Canvas
        // instead.
        var canvas = UiFactory.Canvas(host, "Tutorial", SortOrder);
        var tabs = new BottomTabs(country.Menu.Controller);
        var businesses = new RowsProgress(country.Rows);
        var hero = new HeroProgress(country.Career.Hero);
        var positioners = TabPositioners(country.Canvas);
        var places = PointerPlaces(country);
        var popups = Popups(country);
        // Lives for the whole build, so that missions naming the same pointer get the same object.
        var pointers = new Dictionary<string, TutorialPointer>();

        // The manager has to exist before the board, which is handed its speedQuit method.
        var manager = canvas.AddComponent<TutorialManager>();
        manager.board = TutorialBoardView.Build(canvas, manager.speedQuit);
        manager.wc = GuideCatView.BuildWelcome(canvas);
        manager.gc = GuideCatView.BuildGoodbye(canvas);
        manager.businesses = businesses;
        manager.hero = hero;
        // Takes in the positioners of tabs that no mission reveals as well.
        manager.endPositioners = [.. positioners.Values];

        var list = canvas.CreateChild("Missions");
        var missions = new List<TutorialMission>();
        foreach (var entry in content.Missions)
        {
            IPopupState? popup = null;
            // For other kinds the lookup is short-circuited and popup stays null. A popup mission
            // with an unknown name is dropped before its object is created, so nothing of it
            // remains in the scene.
            if (entry.Kind == MissionKind.Popup && !popups.TryGetValue(entry.Popup, out popup))
            {
                Log.Warn($"{content.File}, line {entry.Line}: the mission \"{entry.Instruction}\" is left out: this scene has no popup \"{entry.Popup}\".");
                continue;
            }
            // Numbered by missions kept, not by entries read: if the second of three entries is
            // left out, the third becomes "Mission1".
            var mission = Mission(list.CreateChild("Mission" + missions.Count), entry, businesses, hero, popup);
            mission.instruction = entry.Instruction;
            mission.tasks = entry.Tasks;
            mission.pointers = Pointers(content, entry, places, pointers, canvas, tabs);
            mission.positioners = Positioners(content, entry, positioners);
            missions.Add(mission);
        }
        // Keeps the order of the content's entries, minus those left out.
        manager.missions = [.. missions];
        return manager;
    }

    /// <summary>
    /// Adds the component for the entry's kind and fills in what that kind alone needs; Build sets
    /// the fields common to all kinds afterwards.
    /// </summary>
    private static TutorialMission Mission(GameObject go, MissionEntry entry, IBusinessProgress businesses, IHeroProgress hero, IPopupState? popup)
    {
        switch (entry.Kind)
        {
            case MissionKind.Business:
                var business = go.AddComponent<MissionBusiness>();
                business.bType = entry.BusinessType;
                business.bNr = entry.BusinessNumber;
                business.signalOff = entry.SignalOff;
                business.businesses = businesses;
                return business;
            case MissionKind.Gather:
                var gather = go.AddComponent<MissionGather>();
                gather.signalOff = entry.SignalOff;
                gather.businesses = businesses;
                return gather;
            case MissionKind.SpeedUp:
                var speedUp = go.AddComponent<MissionSpeedUp>();
                speedUp.hero = hero;
                return speedUp;
            case MissionKind.Advance:
                var advance = go.AddComponent<MissionAdvance>();
                advance.hero = hero;
                return advance;
            case MissionKind.Upgrade:
                var upgrade = go.AddComponent<MissionUpgrade>();
                upgrade.price = entry.Price;
                upgrade.businesses = businesses;
                return upgrade;
            case MissionKind.Prestige:
                var prestige = go.AddComponent<MissionPrestige>();
                prestige.signalOff = entry.SignalOff;
                return prestige;
            // Popup missions land here, as would any kind without a case of its own. Just the
            // Popup kind arrives with a popup that is not null, so a new kind needs its own case.
            default:
                var watch = go.AddComponent<MissionPopup>();
                watch.popup = popup;
                return watch;
        }
    }

    /// <summary>
    /// Attaches a positioner to each tab found and keys it by tab name.
    /// </summary>
    private static Dictionary<string, TutorialPositioner> TabPositioners(GameObject canvas)
    {
        var positioners = new Dictionary<string, TutorialPositioner>();
        for (var nr = 0; nr < s_tabNames.Length; nr++)
        {
            var tab = canvas.Find("TabBar/Tab" + nr);
            // A tab the canvas lacks gets no entry, so the scene still builds unless a mission
            // asks to reveal that tab, which Positioners answers with a ContentError.
            if (tab is null)
            {
                continue;
            }
            var positioner = tab.AddComponent<TutorialPositioner>();
            positioner.hideDelta = new Vector2(0f, -TabHideDrop);
            positioners[s_tabNames[nr]] = positioner;
        }
        return positioners;
    }

    /// <summary>
    /// Lists every name a mission may point at. All of them are registered whether used or not, and
    /// the two spot nodes are created here at once; the other targets are found through their
    /// functions.
    /// </summary>
    private static Dictionary<string, PointerPlace> PointerPlaces(Country country)
    {
        var canvas = country.Canvas;
        var rows = country.Rows;
        var places = new Dictionary<string, PointerPlace>();
        for (var nr = 0; nr < s_tabNames.Length; nr++)
        {
            // The copy matters: a for loop has one shared variable, so lambdas capturing nr itself
            // would all look for "TabBar/Tab6" once the loop had ended.
            var tab = nr;
            places[s_tabNames[nr]] = new PointerPlace(() => canvas.Find("TabBar/Tab" + tab), s_atTab, PointerType.MENU, nr);
        }
        // In these keys good, bad and prestige are row types 0, 1 and 2, and the digit is the
        // number within the type: "good1.buy" is type 0, number 1.
        places["good0.buy"] = Row(country.Menu, rows, 0, 0, row => row.buyButtonBefore?.GameObject);
        places["good0.level"] = Row(country.Menu, rows, 0, 0, row => row.buyButton.GameObject);
        places["good0.collect"] = Row(country.Menu, rows, 0, 0, row => row.GameObject.Find("background/LeftObjects/CollectButton"), new PointerAim(0.62f, 0.5f, Down: false));
        places["good0.info"] = Row(country.Menu, rows, 0, 0, row => row.GameObject.Find("background/LeftObjects/InfoButton"));
        places["good1.buy"] = Row(country.Menu, rows, 0, 1, row => row.buyButtonBefore?.GameObject);
        places["bad0.buy"] = Row(country.Menu, rows, 1, 0, row => row.buyButtonBefore?.GameObject);
        places["prestige0.buy"] = Row(country.Menu, rows, 2, 0, row => row.buyButton.GameObject);

        // Panels and spots from here on are fetched once and captured, so the menu must already be
        // built.
        var upgrades = country.Menu.Panels[UpgradesTab].GameObject;
        var firstUpgrade = FirstUpgradeButton(upgrades);
        places["upgrade.first"] = new PointerPlace(() => firstUpgrade, s_atButton, PointerType.CONTENT, UpgradesTab);
        var promote = country.Menu.Panels[HeroTab].GameObject;
        places["hero.promote"] = new PointerPlace(() => promote.Find("PromoteButton"), new PointerAim(0.3f, 0.2f, Down: true), PointerType.CONTENT, HeroTab);
        var heroSpot = HeroSpot(canvas);
        places["hero"] = new PointerPlace(() => heroSpot, new PointerAim(0.5f, 0.05f, Down: true), PointerType.INDEPENDENT, 0);
        places["shares"] = new PointerPlace(() => canvas.Find("Shares/OpenButton"), new PointerAim(0.5f, 0.9f, Down: false), PointerType.INDEPENDENT, 0);
        return places;
    }

    /// <summary>A pointer at part of a business row, drawn over the whole list so the rows below do not cover it.</summary>
    private static PointerPlace Row(BottomMenu.Parts menu, ScrollObjectsManager rows, int type, int number, Func<ForSaleObject, GameObject?> part, PointerAim? aim = null)
    {
        // The list is captured now, but the row is looked up at each call. Until the manager has a
        // list for this type the target is null; once it has, the list must contain the numbered
        // row. The tab number follows from the type, so type 2 belongs to tab togD + 2.
        var list = menu.Contents[type].GameObject;
        return new(() => rows.objects.Count > type ? part(rows.objects[type][number]) : null, aim ?? s_atButton, PointerType.CONTENT,
            DownPanelControler.togD + type, () => list);
    }

    /// <summary>Where the cheapest upgrade's buy button sits in a shown upgrades panel (its entries are made later).</summary>
    private static GameObject FirstUpgradeButton(GameObject panel)
    {
        // These sizes are written out here because no entry exists yet to measure; they have to be
        // kept in step with the layout of the upgrade entries.
        const float entryButtonX = 396f;
        const float entryButtonWidth = 152f;
        const float entryButtonHeight = 72f;
        var x = 8f + entryButtonX;
        // Half the height left over centres the button in the first entry: an entry 100 high would
        // put it 14 below the entry's top.
        var y = MenuLayout.HeaderHeight + UpgradesPanelView.TopGap + (UpgradesPanelView.EntryHeight - entryButtonHeight) / 2f;
        return UiFactory.Node(panel, "FirstUpgradeSpot", x, y, entryButtonWidth, entryButtonHeight);
    }

    /// <summary>The hero's figure on the canvas, for the pointer above his head.</summary>
    private static GameObject HeroSpot(GameObject canvas)
    {
        // The box is centred on the feet and ends at their height: feet at (200, 600) give x from
        // 145 to 255 and y from 450 to 600.
        var feet = CareerScene.FeetOnCanvas();
        return UiFactory.Node(canvas, "HeroSpot", feet.X - 55f, feet.Y - 150f, 110f, 150f);
    }

    /// <summary>
    /// The names a popup mission may use. A further popup needs an entry here, or its missions are
    /// skipped with a warning.
    /// </summary>
    private static Dictionary<string, IPopupState> Popups(Country country) => new()
    {
        ["info"] = new ObjectPopup(country.Progression.Info.popup),
        ["shares"] = new ObjectPopup(country.SharesPopup),
    };

    /// <summary>
    /// Resolves names in the entry's order, building a pointer at its first mention and reusing it
    /// later; an entry without pointers gives an empty array.
    /// </summary>
    private static TutorialPointer[] Pointers(TutorialContent content, MissionEntry entry, Dictionary<string, PointerPlace> places,
        Dictionary<string, TutorialPointer> built, GameObject parking, ITabState tabs)
    {
        var pointers = new TutorialPointer[entry.Pointers.Count];
        for (var i = 0; i < pointers.Length; i++)
        {
            var name = entry.Pointers[i];
            if (!built.TryGetValue(name, out var pointer))
            {
                // The place is needed for the first build alone, so an unknown name is caught at
                // its first mention.
                var place = places.TryGetValue(name, out var found)
                    ? found
                    : throw Unknown(content, entry, TutorialContentLoader.PointersColumn, "pointer", name, places.Keys);
                pointer = PointerView.Build(parking, "Pointer " + name, place.Target, place.Layer, place.Aim, place.Type, place.Nr, tabs);
                built[name] = pointer;
            }
            pointers[i] = pointer;
        }
        return pointers;
    }

    /// <summary>
    /// Unlike pointers, positioners are never made here, just looked up among those TabPositioners
    /// attached.
    /// </summary>
    private static TutorialPositioner[] Positioners(TutorialContent content, MissionEntry entry, Dictionary<string, TutorialPositioner> positioners)
    {
        var parts = new TutorialPositioner[entry.Reveal.Count];
        for (var i = 0; i < parts.Length; i++)
        {
            parts[i] = positioners.TryGetValue(entry.Reveal[i], out var positioner)
                ? positioner
                : throw Unknown(content, entry, TutorialContentLoader.RevealColumn, "hidden tab", entry.Reveal[i], positioners.Keys);
        }
        return parts;
    }

    /// <summary>
    /// Creates the error without throwing it, which lets callers use it in a throw expression. It
    /// gives the line, the column and the known names, so an author can correct the content from
    /// the message.
    /// </summary>
    private static ContentError Unknown(TutorialContent content, MissionEntry entry, string column, string what, string name, IEnumerable<string> known) =>
        new(content.File, $"line {entry.Line}, column \"{column}\"", $"this scene has no {what} \"{name}\" (known: {string.Join(", ", known)})");
}
