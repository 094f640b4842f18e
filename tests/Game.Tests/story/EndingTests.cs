/*
 * Checks how a country ends: when the end screen shows, how its diamond bonus is paid, and how the
 * end comic runs. Country seeds a store, builds the full scene over it and runs the first frame,
 * so the level check at start has already happened when a test begins. The purchase test starts
 * the comic through the rows' buy event, and the last test calls the comic directly and follows it
 * by time. Small recorders take the place of the music and the reward burst, so that their calls
 * can be compared.
 */
using Engine.Storage;
using Game.Core;
using Game.Economy;
using Game.Scenes;
using Game.Story;
using Game.Tests.Support;

namespace Game.Tests.Story;

public sealed class EndingTests
{
    private const string ClaimedKey = "usa_diamonds_claimed";

    /// <summary>
    /// The seed runs before the scene is built, because the end screen decides from the stored
    /// level at start. A seed may also overwrite the tutorial key set just before it.
    /// </summary>
    private static (GameFixture Fixture, EndingScene.Parts Ending) Country(string country = SceneNames.Usa, Action<MemoryPreferenceStore>? seed = null)
    {
        var store = new MemoryPreferenceStore();
        // The tutorial is over, so nothing else is on screen.
        store.SetInt("tutorial_mission", 99);
        seed?.Invoke(store);
        var fixture = new GameFixture(store);
        var parts = fixture.OpenCountry(new CountrySceneOptions(country));
        fixture.Headless.Step();
        return (fixture, parts.Ending!);
    }

    /// <summary>
    /// 4500 is the lowest level that counts as the end in the USA; 4499 does not.
    /// </summary>
    private static void AtEndLevel(MemoryPreferenceStore store) => store.SetInt("BADincomeObject9", 4500);

    /// <summary>
    /// Each country has its own last row and limit: BAD row 9 at 4500 in the USA, PRESTIGE row 9 at
    /// 4200 in Russia. The limit itself counts, one level less does not, and the other country's
    /// row has no effect however high it is.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.Usa, "BADincomeObject9", 4500, true)]
    [InlineData(SceneNames.Usa, "BADincomeObject9", 4499, false)]
    [InlineData(SceneNames.Usa, "PRESTIGEincomeObject9", 9000, false)]
    [InlineData(SceneNames.Russia, "PRESTIGEincomeObject9Russia", 4200, true)]
    [InlineData(SceneNames.Russia, "PRESTIGEincomeObject9Russia", 4199, false)]
    [InlineData(SceneNames.Russia, "BADincomeObject9Russia", 4500, false)]
    public void The_end_screen_shows_at_start_once_the_countrys_last_business_is_at_its_end_level(string country, string key, int level, bool shown)
    {
        var (_, ending) = Country(country, store => store.SetInt(key, level));

        Assert.Equal(shown, ending.Screen.screen!.ActiveSelf);
        // The buttons have this state whether or not the screen is shown: claiming is offered,
        // closing is not.
        Assert.True(ending.Screen.claimButton!.ActiveSelf);
        Assert.False(ending.Screen.closeButton!.ActiveSelf);
    }

    [Fact]
    public void With_the_bonus_claimed_before_the_claim_button_is_gone_and_closing_comes_five_seconds_later()
    {
        var (fixture, ending) = Country(seed: store =>
        {
            AtEndLevel(store);
            store.SetInt(ClaimedKey, 1);
        });
        var screen = ending.Screen;
        Assert.False(screen.claimButton!.ActiveSelf);

        // The first stop is just before the five seconds and the second, at 5.1 s, just after.
        fixture.Headless.RunSeconds(4.9f);
        Assert.False(screen.closeButton!.ActiveSelf);
        fixture.Headless.RunSeconds(0.2f);
        Assert.True(screen.closeButton.ActiveSelf);
    }

    [Fact]
    public void Closing_the_end_screen_pays_the_bonus_once_and_saves_it_with_its_guard()
    {
        var (fixture, ending) = Country(seed: AtEndLevel);
        var screen = ending.Screen;
        var burst = new RecordingRewardBurst();
        screen.diamondIndicator = burst;
        // A known balance before the claim: 7 + 1500 gives the 1507 expected below.
        Wallet.totalDiamonds = 7;

        fixture.Headless.Tap(screen.claimButton!);
        // The close button comes only after the delay, so the tap on it has to wait.
        fixture.Headless.RunSeconds(EndScreen.CloseDelay + 0.1f);
        fixture.Headless.Tap(screen.closeButton!);

        Assert.Equal(1507, Wallet.td);
        Assert.False(screen.screen!.ActiveSelf);
        Assert.Equal([(20, 1500)], burst.Bursts);
        // The claimed mark and the new balance are both in the store already, without a save event
        // from the test.
        Assert.Equal(1, fixture.Store.GetInt(ClaimedKey, 0));
        Assert.Equal(1507, fixture.Store.GetInt(Wallet.diamondKey, 0));

        // Checking and closing again must not pay twice; balance and burst count stay as they
        // were.
        screen.checkEnd();
        screen.onClose();
        Assert.Equal(1507, Wallet.td);
        Assert.Single(burst.Bursts);
    }

    /// <summary>
    /// The comic runs only when a purchase crosses the limit, from below 4500 to 4500 or more: 4499
    /// + 1 reaches it, 4498 + 1 stops at 4499, and 4500 + 10 started there already. Another row or
    /// business type does not count.
    /// </summary>
    [Theory]
    [InlineData(BussinesType.BAD, 9, 4499, 2, true)]
    [InlineData(BussinesType.BAD, 9, 4499, 1, true)]
    [InlineData(BussinesType.BAD, 9, 4498, 1, false)]
    [InlineData(BussinesType.BAD, 9, 4500, 10, false)]
    [InlineData(BussinesType.BAD, 8, 4499, 2, false)]
    [InlineData(BussinesType.PRESTIGE, 9, 4499, 2, false)]
    public void Buying_the_last_business_past_the_end_level_starts_the_end_comic(BussinesType type, int number, int before, int added, bool runs)
    {
        var (_, ending) = Country();
        var rows = ScrollObjectsManager.Instance!;

        // Raises the buy event with chosen numbers, so no gold or real level is needed.
        rows.TriggerOnObjectBuy(rows.objects[(int)type][number], before, added);

        Assert.Equal(runs, ending.Comic.isRun);
    }

    [Fact]
    public void The_end_comic_darkens_fades_its_frames_in_puts_the_end_screen_under_and_clears_away()
    {
        var (fixture, ending) = Country(seed: AtEndLevel);
        var comic = ending.Comic;
        var music = new RecordingMusic();
        comic.music = music;
        // The seeded level has already opened the end screen. It is hidden here so that finding it
        // active later proves that the comic put it there.
        ending.Screen.screen!.SetActive(false);

        comic.run();
        fixture.Headless.RunSeconds(2f);
        Assert.Equal(0.5f, comic.fader!.Color.A, 2);
        Assert.Equal(1f, comic.frames[0].Alpha, 3);
        Assert.False(comic.frames[1].GameObject.ActiveSelf);
        Assert.Equal(["hide"], music.Calls);

        // Two seconds have passed, so this stops 0.05 s after musicStart, when the screen is fully
        // dark and the end screen can appear beneath it unseen.
        fixture.Headless.RunSeconds(comic.musicStart - 2f + 0.05f);
        Assert.Equal(["hide", "end"], music.Calls);
        Assert.True(ending.Screen.screen.ActiveSelf);
        Assert.Equal(1f, comic.fader.Color.A);

        // Ends about 2.5 s after fadeOut begins, with the darkness half gone and the frames
        // already at zero alpha.
        fixture.Headless.RunSeconds(comic.fadeOut + 2.5f - comic.musicStart);
        Assert.Equal(0.5f, comic.fader.Color.A, 1);
        Assert.All(comic.frames, f => Assert.Equal(0f, f.Alpha));

        // About 4.15 s after fadeOut the comic has ended, switched its objects off and asked for
        // the main music again.
        fixture.Headless.RunSeconds(1.6f);
        Assert.False(comic.isRun);
        Assert.False(comic.fader.GameObject.ActiveSelf);
        Assert.All(comic.frames, f => Assert.False(f.GameObject.ActiveSelf));
        Assert.Equal(["hide", "end", "main"], music.Calls);

        // Works only as a check once isRun has gone back to false, as asserted above.
        ending.Screen.watchAgain();
        Assert.True(comic.isRun);
    }
}
