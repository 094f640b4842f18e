using Engine.Hosting;
using Engine.Scenes;
using Game.Career;
using Game.Core;
using Game.Economy;
using Game.Story;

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
        // The hero divides its stored tap bonus out of rows that have already loaded.
        .Set<Character>(50);

    public static void RegisterScenes(GameHost host)
    {
        GameServices.Attach(host);
        host.Scenes.Register(SceneNames.Launching, LaunchingScene.Build);
        host.Scenes.Register(SceneNames.Usa, h => CountryScene.Build(h, SceneNames.Usa, "USA"));
        host.Scenes.Register(SceneNames.Russia, h => CountryScene.Build(h, SceneNames.Russia, "Russia"));
        host.Scenes.Register(SceneNames.ComicsUsa, ComicScene.BuildUsa);
        host.Scenes.Register(SceneNames.ComicsRussia, ComicScene.BuildRussia);
    }
}
