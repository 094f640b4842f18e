using Engine.Hosting;
using Game.Scenes;

namespace App;

/// <summary>The names this game goes by; players' saves are found through them, so they never change.</summary>
public static class AppIdentity
{
    public static GameIdentity Game => GameSetup.Identity;
}
