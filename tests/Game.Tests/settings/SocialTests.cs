/*
 * Checks the visits to the two social pages: the address opened, the one-time bonus of 25
 * diamonds, its markers in the settings and the announcement that invites to them. The small
 * helpers map a Page to its key, address, flag and markers, so one theory covers both pages.
 * Visits start from the settings popup, from the invitation popup or from direct calls, and end in
 * the same wallet and flags. The last test covers the consent button, which depends on a callback
 * set before the first frame.
 */
using Engine.Platform;
using Game.Core;
using Game.Settings;
using static Game.Settings.Settings;

namespace Game.Tests.Preferences;

public class SocialTests
{
    /// <summary>
    /// The names double as the names of the buttons, since the tests look up "Card/" followed by
    /// the value.
    /// </summary>
    public enum Page
    {
        Facebook,
        Twitter,
    }

    /// <summary>Opens nothing; remembers each address with whether the settings popup was still open at that moment.</summary>
    private sealed class WatchingPlatform : IPlatform
    {
        public List<(string Url, bool PopupOpen)> Opened { get; } = new();

        public string Identity => "desktop";

        public bool OpenUrl(string url)
        {
            // The popup's state is read during the call, because afterwards it could not be told
            // whether closing or opening came first.
            Opened.Add((url, Game.Settings.Settings.Instance!.popup!.ActiveSelf));
            return true;
        }
    }

    private static string KeyOf(Page page) => page == Page.Facebook ? facebookKey : tweeterKey;

    private static string AddressOf(Page page) => page == Page.Facebook ? Links.Placeholders.facebook! : Links.Placeholders.twitter!;

    private static bool Visited(SettingsWorld world, Page page) => page == Page.Facebook ? world.Settings.wasFacebook : world.Settings.wasTweeter;

    /// <summary>Whether the page's bonus pill and its diamond show: true, false, or null when they disagree.</summary>
    private static bool? Markers(SettingsWorld world, Page page)
    {
        var (pill, diamond) = page == Page.Facebook
            ? (world.Settings.facebookBonus!, world.Settings.facebookBonusD!)
            : (world.Settings.tweeterBonus!, world.Settings.tweeterBonusD!);
        // Null fails both Assert.True and Assert.False, so a pill and a diamond that disagree
        // cannot pass in either direction.
        return pill.ActiveSelf == diamond.ActiveSelf ? pill.ActiveSelf : null;
    }

    [Theory]
    [InlineData(Page.Facebook)]
    [InlineData(Page.Twitter)]
    public void TheFirstVisitPays25DiamondsAndClosesThePopupBeforeOpeningThePageTheSecondOnlyOpensIt(Page page)
    {
        var platform = new WatchingPlatform();
        var world = new SettingsWorld(platform: platform);
        // 46 minutes of active time brings up the invitation in slot 3, once the next check pass
        // has run.
        world.PlayedFor(46 * 60f);
        world.Headless.RunSeconds(1.1f);
        Assert.True(world.Announcements.icons[3].ActiveSelf);
        Assert.True(Markers(world, page));
        world.Headless.Tap(world.Parts.Settings!.Gear.GameObject);
        world.Headless.Tap(world.Settings.popup!.Find("Card/" + page)!);

        Assert.Equal(25, Wallet.td);
        Assert.Equal([(5, 25)], world.Burst.Bursts);
        // False means the popup was already closed when the address was opened, which is the order
        // a paying visit keeps.
        Assert.Equal([(AddressOf(page), false)], platform.Opened);
        Assert.True(Visited(world, page));
        Assert.False(Markers(world, page));
        Assert.Equal(1, world.Store.GetInt(KeyOf(page), 0));
        // The invitation to the social pages is done with.
        Assert.True(world.Announcements.completed[3]);
        Assert.False(world.Announcements.icons[3].ActiveSelf);

        world.Settings.popupON();
        world.Headless.Step();
        world.Headless.Tap(world.Settings.popup!.Find("Card/" + page)!);

        Assert.Equal(25, Wallet.td);
        Assert.Single(world.Burst.Bursts);
        // On the second visit the popup is still open when the page opens, and stays so, because
        // no bonus is paid.
        Assert.Equal((AddressOf(page), true), platform.Opened[^1]);
        Assert.True(world.Settings.popup.ActiveSelf);
    }

    [Fact]
    public void EachPagePaysOnceForTheWholeInstallationAcrossRestarts()
    {
        var world = new SettingsWorld();
        world.Settings.onFacebook();

        // No quit save: the bonus and its guard are stored together at once.
        var again = world.Restart();
        Assert.Equal(25, Wallet.td);
        Assert.False(Markers(again, Page.Facebook));
        Assert.True(Markers(again, Page.Twitter));

        again.Settings.onFacebook();
        again.Settings.onTwitter();
        // Facebook was paid before the restart, so three visits here add 25 once, for the first to
        // Twitter: 25 + 25 = 50.
        again.Settings.onTwitter();

        Assert.Equal(50, Wallet.td);
        // Counts this world's visits alone, since Restart makes a new recording platform; unpaid
        // visits still open their page.
        Assert.Equal(3, again.Opened.Count);
    }

    [Fact]
    public void TheInvitationPopupsButtonsVisitThePagesThroughTheSettings()
    {
        var world = new SettingsWorld();
        world.PlayedFor(46 * 60f);
        world.Headless.RunSeconds(1.1f);
        world.Headless.Tap(world.Announcements.icons[3]);
        var popup = world.Announcements.popUps[3]!;
        Assert.True(popup.ActiveSelf);

        // The button belongs to the announcement's popup, yet the bonus and the flag in the
        // settings must change just as from the settings' own button.
        world.Headless.Tap(popup.Find("Card/Twitter")!);

        Assert.Equal(25, Wallet.td);
        Assert.True(world.Settings.wasTweeter);
        Assert.False(popup.ActiveSelf);
        Assert.Equal([Links.Placeholders.twitter!], world.Opened);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheConsentButtonReopensTheConsentFormWhenTheSceneHasAds(bool withAds)
    {
        var shown = 0;
        // The callback goes in through beforeStart, so it is in place when the first frame runs;
        // null stands for a scene without ads.
        var world = new SettingsWorld(beforeStart: s => s.adConsent = withAds ? () => shown++ : null);
        var button = world.Settings.consentButton!;
        world.Settings.popupON();
        world.Headless.Step();

        world.Headless.Tap(button.GameObject);

        Assert.Equal(withAds, button.Interactable);
        // Without a callback the tap lands on a disabled button and must do nothing, so the count
        // stays 0.
        Assert.Equal(withAds ? 1 : 0, shown);
    }
}
