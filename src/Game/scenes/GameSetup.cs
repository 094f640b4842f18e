using Engine.Hosting;
using Engine.Scenes;
using Game.Career;
using Game.Core;
using Game.Economy;
using Game.Presentation;

namespace Game.Scenes;

/// <summary>Everything a host needs to run the game: its scenes, its first scene and its execution order.</summary>
public static class GameSetup
{
    public const string FirstScene = SceneNames.Launching;

    /// <summary>Which components run before others in every lifecycle step (lower first).</summary>
    public static ExecutionOrderTable ExecutionOrder() => new ExecutionOrderTable()
        // Everything that reads or pays money at creation expects this country's amounts already loaded.
        .Set<Wallet>(-100)
        // The balance tables answer the rows' first lookups.
        .Set<ConstantReceiver>(-90)
        // Rows load their levels and register with their panels before the panels count what to reveal.
        .Set<ScrollObjectsManager>(-50)
        // The skyline raises the buildings of the levels the rows loaded; the tower's fill-in floors know their sprites first.
        .Set<FloorControler>(10)
        .Set<BuildingsManager>(20)
        // The hero divides its stored tap bonus out of rows that have already loaded.
        .Set<Character>(50)
        // The city follows the panels after they have moved in the frame.
        .Set<CityLift>(100);

    /// <summary>Attaches the game to a fresh host: puts every static back to its start value and registers the scenes.</summary>
    public static void RegisterScenes(GameHost host)
    {
        GameStatics.Reset();
        GameServices.Attach(host);
        Register(host, SceneNames.Launching, LaunchingScene.Build);
        RegisterCountry(host, new CountrySceneOptions(SceneNames.Usa));
        RegisterCountry(host, new CountrySceneOptions(SceneNames.Russia));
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
