using Engine.Hosting;
using Engine.Scenes;
using Game.Core;

namespace Game;

/// <summary>Everything a host needs to run the game: its scenes, its first scene and its execution order.</summary>
public static class GameSetup
{
    public const string FirstScene = SceneNames.Launching;

    /// <summary>Which components run before others in every lifecycle step (lower first).</summary>
    public static ExecutionOrderTable ExecutionOrder() => new();

    public static void RegisterScenes(GameHost host)
    {
        GameServices.Attach(host);
        host.Scenes.Register(SceneNames.Launching, LaunchingScene.Build);
        host.Scenes.Register(SceneNames.Usa, h => CountryScene.Build(h, "Usa"));
    }
}
