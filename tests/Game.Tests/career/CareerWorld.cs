using Engine.Graphics;
using Engine.Hosting;
using Engine.Platform;
using Engine.Sprites;
using Engine.Storage;
using Engine.UI;
using Game.Career;
using Game.Core;
using Game.Economy;
using Game.Scenes;
using Game.Tests.Support;
using Game.Ui;

namespace Game.Tests.Career;

/// <summary>
/// A headless first country with what the career touches: the game loop, the wallet, the balance tables, the
/// thirty business rows and the career itself. Built, with its first frame not yet run.
/// </summary>
internal sealed class CareerWorld
{
    public CareerWorld(MemoryPreferenceStore? store = null, CareerContent? ladder = null, IPlatform? platform = null, IHeroBranch? branch = null)
    {
        GameStatics.Reset();
        Store = store ?? new MemoryPreferenceStore();
        Headless = new HeadlessHost(new GameHostServices
        {
            Store = Store,
            ExecutionOrder = GameSetup.ExecutionOrder(),
            Platform = platform ?? new RecordingPlatform(),
        });
        GameSetup.RegisterScenes(Headless.Host);
        Headless.Host.Scenes.Register(SceneNames.Usa, host => Build(host, ladder ?? CareerContentLoader.ForCountry(SceneNames.Usa), branch));
        Headless.Start(SceneNames.Usa);
    }

    public MemoryPreferenceStore Store { get; }

    public HeadlessHost Headless { get; }

    public Character Hero { get; private set; } = null!;

    public GameManager Manager { get; private set; } = null!;

    public RecordingBurst Burst { get; } = new();

    public ScrollObjectsManager Rows => ScrollObjectsManager.Instance!;

    public NewCareerPopup Popup { get; private set; } = null!;

    public HeroAnimation Stage { get; private set; } = null!;

    public JobBar Bar { get; private set; } = null!;

    /// <summary>Runs the first frame: every first activation, then the game loop's start work.</summary>
    public CareerWorld Begin()
    {
        Headless.Step();
        return this;
    }

    public void Run(float seconds) => Headless.RunSeconds(seconds);

    /// <summary>Taps until the reserve can rise no more.</summary>
    public void FullSpeed()
    {
        for (var i = 0; i < 200; i++)
        {
            Hero.speedUp();
        }
    }

    public IncomeObject Income(BussinesType type, int nr) => Rows.incomeObjects[(int)type][nr];

    private void Build(GameHost host, CareerContent ladder, IHeroBranch? branch)
    {
        Manager = host.World.CreateRoot("GameManager").AddComponent<GameManager>();
        host.World.CreateRoot("Wallet").AddComponent<Wallet>();
        ConstantReceiver.AddTo(host.World.CreateRoot("ConstantReceiver"), SceneNames.Usa);
        host.World.CreateRoot("Camera").AddComponent<Camera2D>();
        var canvas = UiFactory.Canvas(host, "CountryCanvas");
        var contents = new RectTransform[3];
        for (var t = 0; t < contents.Length; t++)
        {
            var content = canvas.CreateChild("Content" + t);
            // Off the canvas, so the rows take no taps meant for the city.
            content.RectTransform!.SetRect(2000, 0, 560, 1600);
            contents[t] = content.RectTransform;
        }
        ScrollObjectsManager.Build(host, contents);
        var panel = UiFactory.Panel(canvas, "HeroPanel", new Rect(0, 614, 576, 520), Palette.Panel).GameObject;
        var parts = CareerScene.Build(host, ladder, host.World.CreateRoot("City"), canvas, panel);
        (Hero, Popup, Stage, Bar) = (parts.Hero, parts.NewCareer, parts.Animation, parts.Bar);
        Popup.diamondIndicator = Burst;
        Hero.heroBranch = branch;
        Hero.diamondIndicator = Burst;
        Manager.career = Hero;
    }
}
