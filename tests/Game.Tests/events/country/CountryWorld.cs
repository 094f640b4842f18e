using Engine.Hosting;
using Engine.Storage;
using Game.Core;
using Game.Events.Country;
using Game.Scenes;
using Game.Tests.Support;

namespace Game.Tests.Events.Country;

/// <summary>
/// A headless country over a store that an earlier session filled through <c>saved</c>: the game loop, wallet,
/// businesses, hero, shares, travel feature and, in the second country, Sergey. Built, first frame not yet run.
/// </summary>
internal sealed class CountryWorld
{
    public CountryWorld(string country = SceneNames.Russia, Action<MemoryPreferenceStore>? saved = null, MemoryPreferenceStore? store = null)
    {
        Fixture = new GameFixture(store);
        Country = country;
        saved?.Invoke(Store);
        Parts = Fixture.OpenCountry(new CountrySceneOptions(country) { WithProgression = false, WithAds = false, WithShop = false });
    }

    public GameFixture Fixture { get; }

    public string Country { get; }

    public CountryParts Parts { get; }

    public MemoryPreferenceStore Store => Fixture.Store;

    public HeadlessHost Headless => Fixture.Headless;

    public GameHost Host => Fixture.Host;

    public SergeyInfo Sergey => Parts.Sergey!.Sergey;

    public TravelScene.Parts Travel => Parts.Travel;

    /// <summary>Runs the first frame.</summary>
    public CountryWorld Begin()
    {
        Headless.Step();
        return this;
    }

    /// <summary>Runs past the next once-a-second check of Sergey's task.</summary>
    public CountryWorld Checked()
    {
        Headless.RunSeconds(SergeyInfo.CheckInterval + 0.05f);
        return this;
    }

    /// <summary>Writes a big number as a country's save holds it.</summary>
    public static void Saved(MemoryPreferenceStore store, string key, IdleFloat value, string country = SceneNames.Russia)
    {
        var suffix = SaveBroker.indexes[Launcher.getIndex(country)];
        store.SetFloat(key + "d" + suffix, value.d);
        store.SetInt(key + "m" + suffix, value.m);
    }

    /// <summary>Saved Sergey at <paramref name="state"/>, his panel already seen (so he calls only when something new happens).</summary>
    public static Action<MemoryPreferenceStore> AtState(int state, Action<MemoryPreferenceStore>? more = null) => store =>
    {
        store.SetInt(SergeyInfo.key, state);
        store.SetInt(SergeyInfo.cKey, 1);
        more?.Invoke(store);
    };
}
