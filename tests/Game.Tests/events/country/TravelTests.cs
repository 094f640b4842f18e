/*
 * Tests travel between the two countries: earning the travel button, unlocking the second country,
 * and the flight itself. Most tests start from the Usa helper, which seeds a store that already
 * earns the button, and then use TapTicket to go through the real panels. A locked ticket opens
 * the unlock panel; an unlocked one saves the country, raises the cover and loads the launching
 * scene, which leads on to the destination. Wallet and Launcher are static, so results are read
 * from them directly.
 */
using Engine.Input;
using Engine.Storage;
using Game.Core;
using Game.Events.Country;
using Game.Scenes;

namespace Game.Tests.Events.Country;

public class TravelTests
{
    /// <summary>
    /// The suffix is the index of the second country, the same 1 that picks its entry in
    /// Launcher.keys and SaveBroker.indexes.
    /// </summary>
    private const string UnlockKey = CountryUnlock.key + "1";

    /// <summary>A first country after a reincarnation (so the travel button shows), with prestige and tokens on hand.</summary>
    private static CountryWorld Usa(float prestige = TravelScene.UnlockPrestige, long tokens = TravelScene.UnlockTokens, Action<MemoryPreferenceStore>? more = null,
        MemoryPreferenceStore? store = null) =>
        new CountryWorld(SceneNames.Usa, store: store, saved: store =>
        {
            // Holding these shares is what makes the travel button show in the first country;
            // without them TapTicket would have nothing to tap.
            CountryWorld.Saved(store, "shares_fed_key", new IdleFloat(4f), SceneNames.Usa);
            CountryWorld.Saved(store, Wallet.prestigeKey, new IdleFloat(prestige), SceneNames.Usa);
            // Tokens are a long saved as text, written with the invariant culture so that the
            // machine's locale cannot change the format.
            store.SetString(Wallet.tokensKey, tokens.ToString(System.Globalization.CultureInfo.InvariantCulture));
            // Runs last, so a test can overwrite the values seeded above.
            more?.Invoke(store);
        }).Begin();

    /// <summary>Opens the travel panel from the city and taps the ticket to <paramref name="country"/>.</summary>
    private static void TapTicket(CountryWorld world, string country)
    {
        world.Headless.Tap(world.Travel.Features.flying!);
        // Gives the panel time to open before its ticket is tapped.
        world.Headless.RunSeconds(0.3f);
        world.Headless.Tap(world.Travel.Info.panel!.Find("Card/Ticket" + country + "/Fly")!);
    }

    /// <summary>
    /// The second and third cases lower one price each, by 1000 prestige or by a single token, to
    /// show that either shortfall alone disables the button.
    /// </summary>
    [Theory]
    [InlineData(TravelScene.UnlockPrestige, TravelScene.UnlockTokens, true)]
    [InlineData(TravelScene.UnlockPrestige - 1000f, TravelScene.UnlockTokens, false)]
    [InlineData(TravelScene.UnlockPrestige, TravelScene.UnlockTokens - 1, false)]
    public void TheLockedTicketOpensTheUnlockPanelWhoseButtonNeedsBothPrices(float prestige, long tokens, bool clickable)
    {
        var world = Usa(prestige, tokens);

        TapTicket(world, "RUSSIA");

        var unlock = world.Travel.Unlock!;
        Assert.True(unlock.IsOpen);
        Assert.Equal(SceneNames.Usa, world.Host.Scenes.ActiveName);
        // The tap on a locked ticket must not start a flight, not even one that is still pending.
        Assert.False(world.Host.Scenes.IsLoadPending);
        Assert.Equal(clickable, unlock.unlockButton!.Interactable);
    }

    [Fact]
    public void UnlockingPaysOnceAndLastsForGood()
    {
        var world = Usa(prestige: 300_000f, tokens: 12_000);
        TapTicket(world, "RUSSIA");
        var unlock = world.Travel.Unlock!;

        world.Headless.Tap(unlock.unlockButton!.GameObject);

        // 300,000 - 250,000 = 50,000 prestige and 12,000 - 10,000 = 2,000 tokens remain.
        Assert.Equal(50_000f, (float)Wallet.tp, 1f);
        Assert.Equal(2_000L, Wallet.tt);
        Assert.Equal(1, world.Store.GetInt(UnlockKey, 0));
        Assert.False(unlock.IsOpen);
        Assert.Equal((true, false), (unlock.afterUnlock!.ActiveSelf, unlock.beforeUnlock!.ActiveSelf));
        Assert.Equal(unlock.unlockColor, unlock.flyButton!.Color);
        Assert.Equal(CountryUnlock.popHash, unlock.flyAnim!.CurrentState);
        Assert.Equal(SceneNames.Usa, world.Host.Scenes.ActiveName);

        // Built without the Usa helper, which would seed the store again, and without a quit
        // first, so the unlock must have been saved when it was paid.
        var again = new CountryWorld(SceneNames.Usa, store: world.Store).Begin();
        var restored = again.Travel.Unlock!;
        Assert.True(restored.isUnlocked);
        Assert.Equal((true, false), (restored.afterUnlock!.ActiveSelf, restored.beforeUnlock!.ActiveSelf));
        Assert.Equal(restored.unlockColor, restored.flyButton!.Color);
    }

    [Fact]
    public void AnUnlockedTicketFliesAtOnceSavingThisCountryFirstAndLeavingTheOtherAlone()
    {
        var log = new WriteLog();
        var world = Usa(more: store => store.SetInt(UnlockKey, 1), store: log);
        // Set in memory after loading, so the 500 can reach the store only through the save made
        // on departure.
        Wallet.totalGold = new IdleFloat(500f);
        var seen = new List<(string Scene, bool LoadPending, bool Covered)>();
        world.Parts.GameManager.OnSave += () =>
            seen.Add((world.Host.Scenes.ActiveName, world.Host.Scenes.IsLoadPending, world.Travel.Cover.GameObject.ActiveSelf));
        // Drops the writes made during setup, leaving the keys written by the trip itself.
        log.Written.Clear();

        TapTicket(world, "RUSSIA");

        // One save is expected, made while the first country is still active, before a load is
        // requested and with the cover already up.
        Assert.Equal([(SceneNames.Usa, false, true)], seen);
        Assert.Equal(SceneNames.Launching, world.Host.Scenes.ActiveName);
        Assert.Equal(SceneNames.Russia, Launcher.getNextScene());
        Assert.Equal(500f, world.Store.GetFloat(Wallet.key + "d", 0f));
        Assert.Contains(Wallet.key + "d", log.Written);
        // Keys that belong to the second country end in its suffix, so none of them may be written
        // when leaving the first.
        Assert.DoesNotContain(log.Written, key => key.EndsWith(SaveBroker.indexes[1], StringComparison.Ordinal));
        Assert.True(world.Travel.Cover.isFlying);
    }

    [Fact]
    public void TheFlightCoverStaysOverTheLoadingSceneAndClearsOnceTheDestinationOpens()
    {
        var world = Usa(more: store =>
        {
            store.SetInt(UnlockKey, 1);
            store.SetInt(Launcher.keys[1], 1);
        });
        var cover = world.Travel.Cover;
        TapTicket(world, "RUSSIA");

        world.Headless.RunSeconds(1f);
        Assert.Equal(SceneNames.Launching, world.Host.Scenes.ActiveName);
        Assert.False(cover.GameObject.IsDestroyed);
        // The cover has outlived the scene it was raised in and is still at its full value while
        // the launching scene runs.
        Assert.Equal(1f, cover.buf);

        world.Headless.RunSeconds(0.5f);
        Assert.Equal(SceneNames.Russia, world.Host.Scenes.ActiveName);
        Assert.True(cover.isArriving);
        // Clearing starts on arrival, so the cover is destroyed only after ClearTime has passed in
        // the destination.
        world.Headless.RunSeconds(FlightCover.ClearTime + 0.1f);
        Assert.True(cover.GameObject.IsDestroyed);
    }

    [Fact]
    public void TheTicketBackToTheFirstCountryNeedsNoUnlock()
    {
        // State 5 is the one at which the second country shows its travel button.
        var world = new CountryWorld(saved: CountryWorld.AtState(5)).Begin();
        Assert.Null(world.Travel.Unlock);

        TapTicket(world, "USA");

        Assert.Equal(SceneNames.Launching, world.Host.Scenes.ActiveName);
        Assert.Equal(SceneNames.Usa, Launcher.getNextScene());
    }

    /// <summary>
    /// The first country earns travel through its shares, the second by reaching state 5 in
    /// Sergey's chain; each has a case just short of that.
    /// </summary>
    public static TheoryData<string, Action<MemoryPreferenceStore>, bool> Earned => new()
    {
        { SceneNames.Usa, _ => { }, false },
        { SceneNames.Usa, s => CountryWorld.Saved(s, "shares_fed_key", new IdleFloat(4f), SceneNames.Usa), true },
        { SceneNames.Russia, CountryWorld.AtState(4), false },
        { SceneNames.Russia, CountryWorld.AtState(5), true },
    };

    [Theory]
    [MemberData(nameof(Earned))]
    public void TheTravelButtonShowsOnceTravelIsEarned(string country, Action<MemoryPreferenceStore> saved, bool shown)
    {
        var world = new CountryWorld(country, saved).Begin();

        Assert.Equal(shown, world.Travel.Features.flying!.ActiveSelf);
    }

    [Fact]
    public void TheBackKeyClosesTheUnlockPanelBeforeTheTravelPanel()
    {
        var world = Usa();
        TapTicket(world, "RUSSIA");

        // Both panels are open here, and one press may close only the upper one, so leaving takes
        // two.
        world.Headless.PressKey(Key.Escape);
        Assert.Equal((false, true), (world.Travel.Unlock!.IsOpen, world.Travel.Info.IsOpen));

        world.Headless.PressKey(Key.Escape);
        Assert.False(world.Travel.Info.IsOpen);
    }
}
