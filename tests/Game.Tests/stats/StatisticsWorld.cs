using Engine.Hosting;
using Engine.Storage;
using Game.Core;
using Game.Scenes;
using Game.Stats;
using Game.Tests.Support;

namespace Game.Tests.Stats;

/// <summary>
/// A headless country with the hero, the side events and the settings over a store that survives "restarts"; the
/// parts are those of the latest load, also after a reincarnation. The first frame has run.
/// </summary>
internal sealed class StatisticsWorld
{
    public static readonly DateTime Start = new(2024, 5, 3, 10, 0, 0);

    public StatisticsWorld(MemoryPreferenceStore? store = null, DateTime? start = null, bool withAds = false, Action<MemoryPreferenceStore>? before = null,
        bool withHero = true)
    {
        Fixture = new GameFixture(store, start ?? Start);
        before?.Invoke(Fixture.Store);
        GameSetup.RegisterCountry(Fixture.Host, new CountrySceneOptions(SceneNames.Usa) { WithAds = withAds, WithHero = withHero, WithEvents = withHero, WithTutorial = false },
            built => Parts = built);
        Fixture.Open(SceneNames.Usa);
        Headless.Step();
    }

    public GameFixture Fixture { get; }

    public CountryParts Parts { get; private set; } = null!;

    public HeadlessHost Headless => Fixture.Headless;

    public MemoryPreferenceStore Store => Fixture.Store;

    public Statistics Statistics => Parts.Statistics!.Statistics;

    public StatisticsPanel Panel => Parts.Statistics!.Panel;

    /// <summary>Saves, then builds the same country again over the same store, later by <paramref name="later"/>.</summary>
    public StatisticsWorld Restart(TimeSpan later = default)
    {
        Parts.GameManager.triggerOnSave();
        return new StatisticsWorld(Store, Headless.Clock.Now + later);
    }

    /// <summary>Opens the settings, then the statistics with the settings' button.</summary>
    public void OpenPanel()
    {
        var settings = Parts.Settings!.Settings;
        settings.popupON();
        Headless.Step();
        Headless.Tap(settings.statisticsButton!.GameObject);
    }

    /// <summary>The text of a line of the panel.</summary>
    public string Shown(StatisticsFigure figure) => Panel.values[(int)figure].Value;
}
