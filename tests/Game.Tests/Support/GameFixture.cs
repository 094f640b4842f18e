using Engine.Audio;
using Engine.Hosting;
using Engine.Platform;
using Engine.Randomness;
using Engine.Storage;
using Game.Scenes;

namespace Game.Tests.Support;

/// <summary>
/// A headless game over an in-memory store (which may be shared across "restarts"), with the game's real scenes
/// registered and its statics reset.
/// </summary>
public sealed class GameFixture
{
    /// <param name="withServices">Adds services the default host lacks (backups, a data folder).</param>
    public GameFixture(MemoryPreferenceStore? store = null, DateTime? start = null, int seed = 1, IPlatform? platform = null,
        IAudioBackend? audio = null, IScreen? screen = null, Func<GameHostServices, GameHostServices>? withServices = null)
    {
        GameStatics.Reset();
        Store = store ?? new MemoryPreferenceStore();
        var services = new GameHostServices
        {
            Store = Store,
            ExecutionOrder = GameSetup.ExecutionOrder(),
            Random = new SeededRandom(seed),
            Platform = platform ?? new RecordingPlatform(),
            Audio = audio ?? new SilentAudioBackend(),
            Screen = screen ?? new FixedScreen(576f, 1024f),
        };
        services = withServices?.Invoke(services) ?? services;
        Headless = new HeadlessHost(services, start);
        GameSetup.RegisterScenes(Headless.Host);
    }

    public MemoryPreferenceStore Store { get; }

    public HeadlessHost Headless { get; }

    public GameHost Host => Headless.Host;

    /// <summary>Builds a scene at once; the first frame has not run yet.</summary>
    public GameFixture Open(string scene)
    {
        Headless.Start(scene);
        return this;
    }

    /// <summary>Registers a test-only scene built by a function, then opens it.</summary>
    public GameFixture OpenCustom(string name, Action<GameHost> build)
    {
        GameSetup.Register(Host, name, build);
        return Open(name);
    }

    /// <summary>Opens the country scene of the game built with <paramref name="options"/>; the first frame has not run yet.</summary>
    public CountryParts OpenCountry(CountrySceneOptions options)
    {
        CountryParts? parts = null;
        GameSetup.RegisterCountry(Host, options, built => parts = built);
        Open(options.Country);
        return parts!;
    }
}
