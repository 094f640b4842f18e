using Engine.Hosting;
using Engine.Storage;
using Engine.Timing;

namespace Game.Core;

/// <summary>
/// The host the game runs in, for the game's static services (the save store, the scene flow) that have no
/// component of their own to reach it through.
/// </summary>
public static class GameServices
{
    private static GameHost? s_host;

    public static GameHost Host => s_host ?? throw new InvalidOperationException("The game has not been attached to a host.");

    public static IPreferenceStore Store => Host.Store;

    public static IWallClock Clock => Host.Clock;

    public static void Attach(GameHost host) => s_host = host;

    public static void Detach() => s_host = null;
}
