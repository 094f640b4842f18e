using Engine.Hosting;
using Engine.Platform;
using Engine.Randomness;
using Engine.Storage;
using Game.Scenes;

namespace Simulator;

/// <summary>
/// One run of the game app over the player's store, headless, as the game's tests build it: every static put back,
/// the real scenes registered, the country opened and its first frame run. Quitting saves as a player's quit does.
/// </summary>
public sealed class GameSession
{
    /// <summary>Frame time of the simulation: coarse, since a business pays every cycle that fits in a frame.</summary>
    public const float FrameSeconds = 0.25f;

    public GameSession(IPreferenceStore store, string country, int seed, DateTime start)
    {
        var services = new GameHostServices
        {
            Store = store,
            ExecutionOrder = GameSetup.ExecutionOrder(),
            Random = new SeededRandom(seed),
            Platform = new RecordingPlatform(),
        };
        Headless = new HeadlessHost(services, start) { Render = false, FrameTime = FrameSeconds };
        GameSetup.RegisterScenes(Headless.Host);
        // The ads answer on their own threads in real time: a simulation would wait on the wall clock for them.
        GameSetup.RegisterCountry(Headless.Host, new CountrySceneOptions(country) { WithAds = false });
        Headless.Start(country);
        Headless.Step();
    }

    public HeadlessHost Headless { get; }

    public DateTime Now => Headless.Clock.Now;

    public void Step() => Headless.Step();

    /// <summary>The player closes the app: the quit save runs.</summary>
    public void Quit() => Headless.Host.Quit();
}
