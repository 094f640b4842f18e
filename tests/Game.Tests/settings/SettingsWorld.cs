using Engine.Hosting;
using Engine.Platform;
using Engine.Storage;
using Game.Core;
using Game.Events.Announcements;
using Game.Scenes;
using Game.Settings;
using Game.Tests.Support;

namespace Game.Tests.Preferences;

/// <summary>
/// A country with its settings and announcements over a store that survives "restarts", without the hero, the
/// progression and the ads; the probes are plugged into the seams before the first frame, which has run.
/// </summary>
internal sealed class SettingsWorld
{
    public SettingsWorld(MemoryPreferenceStore? store = null, IPlatform? platform = null, Links? links = null, Action<Game.Settings.Settings>? beforeStart = null)
    {
        Platform = platform ?? new RecordingPlatform();
        Fixture = new GameFixture(store, platform: Platform);
        Parts = Fixture.OpenCountry(new CountrySceneOptions(SceneNames.Usa)
        {
            WithProgression = false,
            WithHero = false,
            WithAds = false,
            Links = links ?? Links.Placeholders,
        });
        var settings = Parts.Settings!;
        settings.Settings.soundsManager = Sound;
        settings.Settings.musicManager = Music;
        settings.Settings.diamondIndicator = Burst;
        settings.Rating.diamondIndicator = Burst;
        settings.Announcements.diamondIndicator = Burst;
        beforeStart?.Invoke(settings.Settings);
        Fixture.Headless.Step();
    }

    public GameFixture Fixture { get; }

    public CountryParts Parts { get; }

    public IPlatform Platform { get; }

    public MemoryPreferenceStore Store => Fixture.Store;

    public HeadlessHost Headless => Fixture.Headless;

    public Game.Settings.Settings Settings => Parts.Settings!.Settings;

    public Annoucements Announcements => Parts.Settings!.Announcements;

    public RatingPopUp Rating => Parts.Settings!.Rating;

    public ExitPanel Exit => Parts.Settings!.Exit;

    public VolumeProbe Sound { get; } = new();

    public VolumeProbe Music { get; } = new();

    public BurstProbe Burst { get; } = new();

    /// <summary>Pages opened so far, when the platform records them.</summary>
    public IReadOnlyList<string> Opened => Platform is RecordingPlatform recording ? recording.Opened : [];

    /// <summary>Active play time as the announcements read it; the next check pass (within a second) sees it.</summary>
    public void PlayedFor(float seconds) => GameManager.Instance!.activeTime = seconds;

    /// <summary>The same country built again over the same store, as after the app was killed (no quit save).</summary>
    public SettingsWorld Restart(IPlatform? platform = null, Links? links = null) => new(Store, platform, links);

    public static MemoryPreferenceStore StoreWith(params (string Key, int Value)[] entries)
    {
        var store = new MemoryPreferenceStore();
        foreach (var (key, value) in entries)
        {
            store.SetInt(key, value);
        }
        return store;
    }
}
