using Engine.Storage;
using Engine.UI;
using Game.Core;
using Game.Economy;
using Game.Presentation;
using Game.Tests.Support;
using Game.Ui;

namespace Game.Tests.Economy;

/// <summary>
/// A country scene cut down to the business rows: game loop, wallet, balance tables, amount selector and the three
/// content areas, built headless over a store that survives "restarts". The first frame has run (with no time).
/// </summary>
internal sealed class BusinessScene
{
    public const string Name = "Businesses";

    public BusinessScene(MemoryPreferenceStore? store = null, BalanceContent? content = null, Action<BusinessScene>? beforeOpen = null,
        bool panels = false)
    {
        Fixture = new GameFixture(store);
        beforeOpen?.Invoke(this);
        Fixture.OpenCustom(Name, host =>
        {
            host.World.CreateRoot("GameManager").AddComponent<GameManager>();
            host.World.CreateRoot("Wallet").AddComponent<Wallet>();
            ConstantReceiver.AddTo(host.World.CreateRoot("Balance"), content ?? ContentSets.Usa);
            BuyAmount.Create(host);
            var canvas = UiFactory.Canvas(host, "Canvas");
            var contents = new RectTransform[3];
            for (var t = 0; t < 3; t++)
            {
                var content = canvas.CreateChild("Content" + t);
                // Side by side, so a tap finds exactly one row; only the GOOD list is on the canvas.
                content.RectTransform!.SetRect(8 + t * 600, 0, 560, 1300);
                contents[t] = content.RectTransform;
            }
            ScrollObjectsManager.Build(host, contents);
            if (panels)
            {
                Panels = BuildPanels(canvas);
            }
        });
        Step(0f);
    }

    public GameFixture Fixture { get; }

    /// <summary>The bottom menu's panels by tab number, when the scene was built with them.</summary>
    public PanelMover[] Panels { get; private set; } = [];

    public MemoryPreferenceStore Store => Fixture.Store;

    public ScrollObjectsManager Manager => ScrollObjectsManager.Instance!;

    public ForSaleObject Row(BussinesType type, int number) => Manager.objects[(int)type][number];

    public IncomeObject Income(BussinesType type, int number) => Manager.incomeObjects[(int)type][number];

    public PrestigeObject Prestige(int number) => (PrestigeObject)Row(BussinesType.PRESTIGE, number);

    /// <summary>One frame of exactly <paramref name="seconds"/> of game time, however long.</summary>
    public void Step(float seconds)
    {
        // The host caps a frame at a third of a second; the time scale stretches one frame to any length.
        var time = Fixture.Host.Time;
        var frame = MathF.Min(seconds, 0.25f);
        time.TimeScale = frame > 0f ? seconds / frame : 1f;
        Fixture.Headless.Step(frame);
        time.TimeScale = 1f;
    }

    /// <summary>Opens the business panel of a type, as the tab bar would.</summary>
    public void OpenPanel(BussinesType type)
    {
        DownPanelControler.curPanel = DownPanelControler.togD + (int)type;
        Manager.refreshPrices(type);
    }

    /// <summary>Writes a saved value before the scene is built, as an earlier session would have.</summary>
    public void Saved(string key, int value) => Store.SetInt(key, value);

    public void Saved(string key, float value) => Store.SetFloat(key, value);

    // Built after the rows' manager, as the country scene orders them: rows register before the panels hide them.
    private static PanelMover[] BuildPanels(Engine.Scenes.GameObject canvas)
    {
        var controller = canvas.AddComponent<DownPanelControler>();
        var movers = new PanelMover[6];
        for (var i = 0; i < movers.Length; i++)
        {
            var panel = canvas.CreateChild("Panel" + i);
            panel.RectTransform!.SetRect(0, 1024, 576, 520);
            movers[i] = panel.AddComponent<PanelMover>();
            movers[i].hideObjects.Add(panel.CreateChild("Header"));
        }
        controller.pm = movers;
        return movers;
    }

    /// <summary>Raises the save event, then builds the same scene again over the same store.</summary>
    public BusinessScene Restart(BalanceContent? content = null)
    {
        GameManager.Instance!.triggerOnSave();
        return new BusinessScene(Store, content);
    }
}
