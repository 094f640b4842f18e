using Engine.Hosting;
using Engine.Scenes;
using Game.Career;
using Game.Core;
using Game.Economy;
using Game.Events;
using Game.Events.OldGuy;
using Game.Presentation;
using Game.Tutorial;

namespace Game.Scenes;

/// <summary>Everything a host needs to run the game: its scenes, its first scene and its execution order.</summary>
public static class GameSetup
{
    public const string FirstScene = SceneNames.Launching;

    /// <summary>The names this game goes by; players' saves are found through them, so they never change.</summary>
    /// <remarks>Here rather than in the app, so the tools that must keep off a player's save find it the same way.</remarks>
    public static GameIdentity Identity { get; } = new(
        Title: "Good & Evil Tycoon",
        DataFolderName: "good-evil-tycoon",
        AppDataFolderName: "GoodEvilTycoon",
        DataEnvironmentVariable: "GOOD_EVIL_TYCOON_DATA");

    /// <summary>Which components run before others in every lifecycle step (lower first).</summary>
    public static ExecutionOrderTable ExecutionOrder() => new ExecutionOrderTable()
        // Everything that reads or pays money at creation expects this country's amounts already loaded.
        .Set<Wallet>(-100)
        // The balance tables answer the rows' first lookups.
        .Set<ConstantReceiver>(-90)
        // The rows read the rounding switch when they start.
        .Set<Settings.Settings>(-80)
        // Labels write their first texts in the player's number notation and the rows see the advisor's switch.
        .Set<Settings.NotationSetting>(-80)
        .Set<Settings.AdvisorSetting>(-80)
        // Rows load their levels and register with their panels before the panels count what to reveal.
        .Set<ScrollObjectsManager>(-50)
        // The genetics and the television multiply rows that have already loaded.
        .Set<GeneticImprovements>(10)
        .Set<DogTvControler>(10)
        // The skyline raises the buildings of the levels the rows loaded; the tower's fill-in floors know their sprites first.
        .Set<FloorControler>(10)
        .Set<BuildingsManager>(20)
        // The old guy aims at where the bird is after its move in the frame.
        .Set<OldGuyController>(20)
        // The hero divides its stored tap bonus out of rows that have already loaded.
        .Set<Character>(50)
        // The city follows the panels after they have moved in the frame.
        .Set<CityLift>(100)
        // The tutorial tells a save from before it existed by the levels and the job already loaded.
        .Set<TutorialManager>(100);

    /// <summary>Attaches the game to a fresh host: puts every static back to its start value and registers the scenes.</summary>
    public static void RegisterScenes(GameHost host)
    {
        GameStatics.Reset();
        GameServices.Attach(host);
        var replacement = SaveReplacement.Register(host);
        var health = new StoreSaveHealth(host.Store);
        RegisterCountry(host, new CountrySceneOptions(SceneNames.Usa) { SaveHealth = health, SaveReplacer = replacement });
        RegisterCountry(host, new CountrySceneOptions(SceneNames.Russia) { SaveHealth = health, SaveReplacer = replacement });
        Register(host, SceneNames.ComicsUsa, ComicScene.BuildUsa);
        Register(host, SceneNames.ComicsRussia, ComicScene.BuildRussia);
    }

    /// <summary>Registers (or replaces) a country scene built with <paramref name="options"/>.</summary>
    public static void RegisterCountry(GameHost host, CountrySceneOptions options, Action<CountryParts>? wire = null) =>
        Register(host, options.Country, h =>
        {
            var parts = CountryScene.Build(h, options);
            wire?.Invoke(parts);
        });

    /// <summary>
    /// Registers a scene under <paramref name="name"/>. Its saved keys take that scene's country suffix, fixed once
    /// as the scene is built.
    /// </summary>
    public static void Register(GameHost host, string name, Action<GameHost> build) =>
        host.Scenes.Register(name, h =>
        {
            SaveBroker.useScene(name);
            build(h);
        });
}
