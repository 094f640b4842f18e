/*
 * Checks which scene follows a launch, a finished comic and a flight between countries, on a
 * headless host whose time the tests advance themselves. A launch opens the loading scene and runs
 * it to its end; the keys in the preference store then decide between a country and its comic.
 * Handing one fixture's store to a second launch stands for a restart, since the saved keys are
 * what carries over. GameManager is reached through a static instance, so a flight acts on the
 * fixture launched last and the order of launches matters.
 */
using Engine.Storage;
using Game.Core;
using Game.Tests.Support;

namespace Game.Tests.Core;

public class SceneFlowTests
{
    /// <summary>Long enough for the loading bar to fill.</summary>
    private const float LoadingTime = 1.3f;

    /// <summary>
    /// Returns with the loading scene already left, so a caller finds a country or a comic active.
    /// Tests that look at the loading scene itself open it directly instead.
    /// </summary>
    private static GameFixture Launch(MemoryPreferenceStore? store = null)
    {
        var fixture = new GameFixture(store).Open(SceneNames.Launching);
        fixture.Headless.RunSeconds(LoadingTime);
        return fixture;
    }

    private static string Active(GameFixture fixture) => fixture.Host.Scenes.ActiveName;

    private static void TapThroughComic(GameFixture fixture) => ComicReader.ReadThrough(fixture);

    [Fact]
    public void AFreshInstallShowsTheFirstComicThenTheFirstCountry()
    {
        var fixture = new GameFixture().Open(SceneNames.Launching);
        fixture.Headless.RunSeconds(1f);
        Assert.Equal(SceneNames.Launching, Active(fixture));

        // Only the remaining 0.3 of the 1.3 seconds is run here, so the two checks enclose the
        // moment of the scene change.
        fixture.Headless.RunSeconds(LoadingTime - 1f);
        Assert.Equal(SceneNames.ComicsUsa, Active(fixture));
        Assert.True(Launcher.isUsaWatched());
        // Three idle seconds show that the comic waits for the player and does not move on by
        // itself.
        fixture.Headless.RunSeconds(3f);
        Assert.Equal(SceneNames.ComicsUsa, Active(fixture));

        TapThroughComic(fixture);
        Assert.Equal(SceneNames.Usa, Active(fixture));

        var second = Launch(fixture.Store);
        Assert.Equal(SceneNames.Usa, Active(second));
    }

    /// <summary>
    /// The stored name picks the country and that country's own flag decides on the comic: Russia
    /// with only the Usa flag set opens ComicsRussia, and Usa with only the Russia flag set opens
    /// ComicsUsa. An unknown name falls back to Usa under the same rule.
    /// </summary>
    [Theory]
    [InlineData(null, false, false, SceneNames.ComicsUsa)]
    [InlineData(null, true, false, SceneNames.Usa)]
    [InlineData(SceneNames.Russia, true, false, SceneNames.ComicsRussia)]
    [InlineData(SceneNames.Russia, false, true, SceneNames.Russia)]
    [InlineData(SceneNames.Usa, false, true, SceneNames.ComicsUsa)]
    [InlineData("Atlantis", true, false, SceneNames.Usa)]
    public void TheLoadingSceneOpensTheLastCountryOrItsComicOnTheFirstVisit(
        string? lastScene, bool usaComicShown, bool russiaComicShown, string expected)
    {
        var store = new MemoryPreferenceStore();
        if (lastScene is not null)
        {
            store.SetString(Launcher.sKey, lastScene);
        }
        store.SetInt(Launcher.keys[0], usaComicShown ? 1 : 0);
        store.SetInt(Launcher.keys[1], russiaComicShown ? 1 : 0);

        var fixture = Launch(store);

        Assert.Equal(expected, Active(fixture));
        // A flag must be set afterwards if it was set before or if its comic has just opened, so
        // opening a comic is enough to mark it as watched. The other country's flag must stay as
        // it was.
        Assert.Equal(usaComicShown || expected == SceneNames.ComicsUsa, Launcher.isUsaWatched());
        Assert.Equal(russiaComicShown || expected == SceneNames.ComicsRussia, Launcher.isRussiaWatched());
    }

    [Fact]
    public void AStoredNameThatIsNoCountryLeadsThroughTheFirstComicToTheFirstCountry()
    {
        var store = new MemoryPreferenceStore();
        store.SetString(Launcher.sKey, "Atlantis");

        var fixture = Launch(store);
        Assert.Equal(SceneNames.ComicsUsa, Active(fixture));
        TapThroughComic(fixture);

        Assert.Equal(SceneNames.Usa, Active(fixture));
    }

    [Fact]
    public void LoadingAndComicScenesCountAsTheFirstCountry()
    {
        var store = new MemoryPreferenceStore();
        store.SetString(Launcher.sKey, SceneNames.Russia);
        var fixture = new GameFixture(store).Open(SceneNames.Launching);
        // A single frame keeps the loading scene active, where the index is 0 although the stored
        // country is Russia.
        fixture.Headless.Step();
        Assert.Equal(0, Launcher.getCurrentIndex());

        fixture.Headless.RunSeconds(LoadingTime);
        Assert.Equal(SceneNames.ComicsRussia, Active(fixture));
        Assert.Equal(0, Launcher.getCurrentIndex());

        TapThroughComic(fixture);
        Assert.Equal(SceneNames.Russia, Active(fixture));
        Assert.Equal(1, Launcher.getCurrentIndex());
    }

    [Fact]
    public void AfterFlyingToTheSecondCountryTheGameReopensThereWithoutItsComic()
    {
        var fixture = Launch();
        TapThroughComic(fixture);
        GameManager.Instance!.fly(1);
        // The flight is checked one frame after the call, and it passes through the loading scene
        // again rather than straight to the country.
        fixture.Headless.Step();
        Assert.Equal(SceneNames.Launching, Active(fixture));

        fixture.Headless.RunSeconds(LoadingTime);
        Assert.Equal(SceneNames.ComicsRussia, Active(fixture));
        TapThroughComic(fixture);
        Assert.Equal(SceneNames.Russia, Active(fixture));
        fixture.Host.Quit();

        var next = Launch(fixture.Store);
        Assert.Equal(SceneNames.Russia, Active(next));

        // The instance now belongs to the second launch. The first comic was read before the
        // restart, so the way back leads directly to Usa.
        GameManager.Instance!.fly(0);
        next.Headless.Step();
        next.Headless.RunSeconds(LoadingTime);
        Assert.Equal(SceneNames.Usa, Active(next));
    }

    [Fact]
    public void FlyingSavesTheCountryLeftBeforeLeaving()
    {
        var fixture = Launch();
        TapThroughComic(fixture);
        fixture.Headless.RunSeconds(5f);
        Wallet.totalGold = 500f;
        // Read before the flight, because the following step moves the clock on and the saved time
        // is compared with this moment.
        var flight = fixture.Headless.Clock.Now;

        GameManager.Instance!.fly(1);
        fixture.Headless.Step();

        // Usa keeps its gold under the plain key and Russia under the one ending in its name. The
        // missing Russia key shows that the save went to the country being left, although Russia
        // is already the next scene.
        Assert.Equal(500f, fixture.Store.GetFloat(Wallet.key + "d", 0f));
        Assert.False(fixture.Store.HasKey(Wallet.key + "d" + "Russia"));
        // A missing year, month or day would read as 0, which DateTime rejects with an exception,
        // so an incomplete save fails here too.
        var saved = new DateTime(
            fixture.Store.GetInt("lastTimeyear", 0), fixture.Store.GetInt("lastTimemon", 0), fixture.Store.GetInt("lastTimeday", 0),
            fixture.Store.GetInt("lastTimehour", 0), fixture.Store.GetInt("lastTimemin", 0), fixture.Store.GetInt("lastTimesec", 0));
        // The time is stored as six whole numbers down to the second, so the fraction is cut off
        // before comparing: 5.7 seconds past the minute is saved as 5.
        Assert.Equal(flight.AddTicks(-(flight.Ticks % TimeSpan.TicksPerSecond)), saved);
        Assert.Equal(SceneNames.Russia, Launcher.getNextScene());
    }
}
