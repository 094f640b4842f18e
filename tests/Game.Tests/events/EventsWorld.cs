using Engine.Hosting;
using Engine.Storage;
using Game.Core;
using Game.Events;
using Game.Scenes;
using Game.Tests.Support;

namespace Game.Tests.Events;

/// <summary>
/// A headless country with the side events, over a store that survives "restarts"; without the hero, the
/// progression and the old guy unless asked, so the birds, the genetics and the television decide what changes (and
/// no cork catches a bird a test means to tap). The parts are those of the latest load, also after a reincarnation.
/// </summary>
internal sealed class EventsWorld
{
    public EventsWorld(MemoryPreferenceStore? store = null, string country = SceneNames.Usa, bool withHero = false, int seed = 1,
        Action<EventsWorld>? beforeOpen = null, bool withOldGuy = false)
    {
        Fixture = new GameFixture(store, seed: seed);
        Country = country;
        beforeOpen?.Invoke(this);
        GameSetup.RegisterCountry(Fixture.Host, new CountrySceneOptions(country) { WithHero = withHero, WithProgression = false, WithAds = false, WithOldGuy = withOldGuy },
            built => Parts = built);
        Fixture.Open(country);
    }

    public GameFixture Fixture { get; }

    public string Country { get; }

    public CountryParts Parts { get; private set; } = null!;

    public HeadlessHost Headless => Fixture.Headless;

    public MemoryPreferenceStore Store => Fixture.Store;

    public BirdControler Birds => Parts.Events!.Birds;

    public DogTvControler Television => Parts.Events!.Television;

    public GameManager Manager => Parts.GameManager;

    /// <summary>Runs the first frame of the scene just built: every first activation.</summary>
    public EventsWorld Begin()
    {
        Headless.Step();
        return this;
    }

    public void Run(float seconds) => Headless.RunSeconds(seconds);

    /// <summary>The reincarnation's last steps: save, claim, and the country built again (its first frame not run yet).</summary>
    public void Reincarnate()
    {
        Manager.triggerOnSave();
        Manager.triggerOnClaim();
        Fixture.Host.Scenes.Load(Country);
        Headless.Step();
    }

    /// <summary>Quits as a player does, so everything is saved.</summary>
    public void Quit() => Fixture.Host.Quit();
}
