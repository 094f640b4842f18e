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
        Fixture = new GameFixture(store, platform: platform ?? new RecordingPlatform());
        var parts = Fixture.OpenCountry(new CountrySceneOptions(SceneNames.Usa)
        {
            Career = ladder ?? CareerContentLoader.ForCountry(SceneNames.Usa),
            WithProgression = false,
            WithAds = false,
            WithEvents = false,
        });
        Manager = parts.GameManager;
        (Hero, Popup, Stage, Bar) = (parts.Career!.Hero, parts.Career.NewCareer, parts.Career.Animation, parts.Career.Bar);
        Popup.diamondIndicator = Burst;
        Hero.heroBranch = branch;
        Hero.diamondIndicator = Burst;
    }

    public GameFixture Fixture { get; }

    public MemoryPreferenceStore Store => Fixture.Store;

    public HeadlessHost Headless => Fixture.Headless;

    public Character Hero { get; }

    public GameManager Manager { get; }

    public RecordingBurst Burst { get; } = new();

    public ScrollObjectsManager Rows => ScrollObjectsManager.Instance!;

    public NewCareerPopup Popup { get; }

    public HeroAnimation Stage { get; }

    public JobBar Bar { get; }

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
}
