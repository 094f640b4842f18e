/*
 * Plays the opening comic of the USA in a headless game and checks its timing, its taps and the
 * privacy notice in front of it. Comic opens the scene and runs the first frame, with the notice
 * already accepted unless a test asks otherwise. The helpers then look up the current manager, its
 * pages and its prompt through the static instance. Time moves only when a test runs seconds,
 * steps or taps, so the page timers can be checked closely on both sides.
 */
using Engine.Platform;
using Engine.Storage;
using Game.Core;
using Game.Settings;
using Game.Story;
using Game.Tests.Support;

namespace Game.Tests.Story;

public sealed class ComicTests
{
    private static GameFixture Comic(bool accepted = true, IPlatform? platform = null)
    {
        var store = new MemoryPreferenceStore();
        if (accepted)
        {
            // The same key that the Accept button writes, so a seeded store behaves like one from
            // a player who accepted earlier.
            store.SetInt(Launcher.pKey, 1);
        }
        var fixture = new GameFixture(store, platform: platform).Open(SceneNames.ComicsUsa);
        fixture.Headless.Step();
        return fixture;
    }

    /// <summary>
    /// Looked up on each use, so it follows the scene opened last; a fixture must be open before
    /// any helper is called.
    /// </summary>
    private static ComicsManager Manager => ComicsManager.Instance!;

    private static ComicsScreen Page(int i) => Manager.screens[i];

    private static bool Prompt => Manager.tap!.GameObject.ActiveSelf;

    /// <summary>
    /// Taps a point on the screen and not a certain object. A tap also runs one frame, which the
    /// time check after the last frame counts on.
    /// </summary>
    private static void Tap(GameFixture fixture) => fixture.Headless.Tap(300, 960);

    [Fact]
    public void Frames_appear_at_their_timers_and_the_prompt_once_the_page_is_over()
    {
        var fixture = Comic();
        var page = Page(0);
        Assert.True(page.isStart);
        Assert.All(page.frames, f => Assert.False(f.ActiveSelf));

        // Stops 0.05 s before the first timer, then 0.1 s later stands 0.05 s after it, so the
        // frame must appear between the two.
        fixture.Headless.RunSeconds(page.timers[0] - 0.05f);
        Assert.False(page.frames[0].ActiveSelf);
        fixture.Headless.RunSeconds(0.1f);
        Assert.True(page.frames[0].ActiveSelf);
        Assert.False(page.frames[1].ActiveSelf);

        // Added to the 0.05 s already past the first timer, this ends 0.05 s after showTap.
        fixture.Headless.RunSeconds(page.showTap - page.timers[0]);
        Assert.All(page.frames, f => Assert.True(f.ActiveSelf));
        Assert.True(Prompt);
        Assert.False(page.isStart);
    }

    [Fact]
    public void A_tap_brings_the_next_frame_forward_and_after_the_last_frame_does_nothing_until_the_prompt()
    {
        var fixture = Comic();
        var page = Page(0);
        fixture.Headless.RunSeconds(page.timers[0] + 0.05f);

        Tap(fixture);
        Assert.True(page.frames[1].ActiveSelf);
        Assert.False(page.frames[2].ActiveSelf);
        Tap(fixture);
        Assert.True(page.frames[2].ActiveSelf);
        // With all frames out, a tap may not skip ahead: the page time grows by the one frame that
        // the tap itself runs, and the page stays 0.
        var time = page.time;

        Tap(fixture);
        Assert.False(Prompt);
        Assert.Equal(time + fixture.Headless.FrameTime, page.time, 4);
        Assert.Equal(0, Manager.curScreen);
    }

    [Fact]
    public void The_prompt_turns_the_page_and_after_the_last_page_the_country_opens()
    {
        var fixture = Comic();
        fixture.Headless.RunSeconds(Page(0).showTap + 0.1f);

        Tap(fixture);
        Assert.Equal(1, Manager.curScreen);
        Assert.False(Prompt);
        Assert.All(Page(0).frames, f => Assert.False(f.ActiveSelf));
        // The old page is reset as well as hidden: its first image is back at zero alpha.
        Assert.Equal(0f, Page(0).frames[0].GetComponent<Engine.UI.Image>()!.Color.A);
        Assert.True(Page(1).isStart);

        fixture.Headless.RunSeconds(Page(1).showTap + 0.1f);
        Tap(fixture);
        // The scene change needs a further frame after the tap before the active name is read.
        fixture.Headless.Step();
        Assert.Equal(SceneNames.Usa, fixture.Host.Scenes.ActiveName);
    }

    [Fact]
    public void Until_accepted_the_privacy_notice_holds_the_comic_and_accepting_is_remembered()
    {
        var fixture = Comic(accepted: false);
        var popup = fixture.Host.World.Find<PrivacyPolicyPopup>()!;
        // Three seconds pass with the notice open, to show that the page does not start behind it.
        fixture.Headless.RunSeconds(3f);
        Assert.True(popup.panel!.ActiveSelf);
        Assert.False(Page(0).isStart);
        Assert.All(Page(0).frames, f => Assert.False(f.ActiveSelf));

        fixture.Headless.Tap(popup.panel.Find("Card/Accept")!);

        Assert.Equal(1, fixture.Store.GetInt(Launcher.pKey, 0));
        Assert.False(popup.panel.ActiveSelf);
        // Accepting starts the page within the tap's own frame; no further step is run.
        Assert.True(Page(0).isStart);
    }

    [Fact]
    public void Once_accepted_the_notice_stays_closed_and_the_comic_starts_at_once()
    {
        var fixture = Comic();

        Assert.False(fixture.Host.World.Find<PrivacyPolicyPopup>()!.panel!.ActiveSelf);
        Assert.True(Page(0).isStart);
    }

    [Fact]
    public void Read_more_opens_the_privacy_address_of_the_link_settings()
    {
        // Records the addresses it is asked to open, so the test can compare them.
        var platform = new RecordingPlatform();
        var fixture = Comic(accepted: false, platform);
        var popup = fixture.Host.World.Find<PrivacyPolicyPopup>()!;

        fixture.Headless.Tap(popup.panel!.Find("Card/ReadMore")!);

        Assert.Equal([Links.ForGame().privacyPolicy!], platform.Opened);
        Assert.Contains(".example/", platform.Opened[0]);
        // Reading the policy does not accept it, so the notice stays open.
        Assert.True(popup.panel.ActiveSelf);
    }
}
