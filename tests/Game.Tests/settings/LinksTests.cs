/*
 * Checks the addresses behind the game's link buttons, from the settings text to the opened page.
 * Each line gives a name and an address, and a name that is not set keeps its built-in
 * placeholder. A refused address leaves its link null, which disables the buttons and makes their
 * handlers do nothing, while the other links go on working. LogCapture is created before the
 * parsing, so that the messages can be counted.
 */
using Engine.UI;
using Game.Core;
using Game.Settings;
using Game.Tests.Ads;

using Game.Tests.Support;

namespace Game.Tests.Preferences;

public class LinksTests
{
    [Fact]
    public void TheShippedFileGivesEveryLinkAPlaceholderPageUnderTheReservedExampleDomain()
    {
        using var log = new LogCapture();
        var links = Links.Load(Links.DefaultPath);

        Assert.Empty(log.Lines);
        foreach (var name in Links.Names)
        {
            var uri = new Uri(links.Address(name)!);
            Assert.Equal(Uri.UriSchemeHttps, uri.Scheme);
            Assert.EndsWith(".example", uri.Host);
            // The shipped file and the built-in placeholders must agree, so a change to one needs
            // the same change in the other.
            Assert.Equal(Links.Placeholders.Address(name), links.Address(name));
        }
    }

    /// <summary>
    /// Covers other schemes, addresses with no scheme, a scheme with no host, and nothing at all.
    /// </summary>
    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://files.example/")]
    [InlineData("mailto:maker@example.com")]
    [InlineData("//maker.example/page")]
    [InlineData("maker.example")]
    [InlineData("https://")]
    [InlineData("")]
    public void AnAddressThatIsNotAbsoluteHttpOrHttpsIsRefusedForThatLinkAloneWithItsLine(string address)
    {
        using var log = new LogCapture();
        var links = Links.Parse("links.settings", $"# links\npatreon=https://maker.example/patreon\nfacebook={address}\n");

        // A refused address becomes null rather than the placeholder, unlike twitter below, which
        // the text does not mention.
        Assert.Null(links.facebook);
        Assert.Equal("https://maker.example/patreon", links.patreon);
        Assert.Equal(Links.Placeholders.twitter, links.twitter);
        var line = Assert.Single(log.Lines);
        Assert.StartsWith("[error] links.settings, line 3: facebook", line);
    }

    /// <summary>
    /// These lines cost only a warning and change no link. For a name set twice the first address
    /// wins.
    /// </summary>
    [Theory]
    [InlineData("youtube=https://maker.example/")]
    [InlineData("just some words")]
    [InlineData("twitter=https://maker.example/second")]
    public void AnUnknownNameAStrayLineOrASecondSettingIsIgnoredWithAWarning(string line)
    {
        using var log = new LogCapture();
        var links = Links.Parse("links.settings", "twitter=https://maker.example/first\n" + line);

        Assert.Equal("https://maker.example/first", links.twitter);
        Assert.StartsWith("[warn] links.settings, line 2:", Assert.Single(log.Lines));
    }

    [Fact]
    public void AMissingFileLeavesEveryLinkAtItsPlaceholder()
    {
        using var log = new LogCapture();
        // A fresh GUID as the folder name makes sure that the path does not exist.
        var links = Links.Load(Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString("N"), Links.FileName));

        Assert.All(Links.Names, name => Assert.Equal(Links.Placeholders.Address(name), links.Address(name)));
        // One line covers all the links; there is not one for each.
        Assert.Contains("every link keeps its placeholder", Assert.Single(log.Lines));
    }

    [Fact]
    public void ARefusedLinkDisablesItsButtonsAndOpensNothingWhileTheOthersStillWork()
    {
        using var log = new LogCapture();
        // Three links are refused, the store's among them because its scheme is neither http nor
        // https. The rest are absent and keep their placeholders.
        var links = Links.Parse("links.settings", "facebook=javascript:alert(1)\npatreon_comic=file:///comic\nstore=ms-windows-store://review\n");
        var world = new SettingsWorld(links: links);
        var card = world.Settings.popup!.Find("Card")!;

        Assert.False(card.Find("Facebook")!.GetComponent<Button>()!.Interactable);
        // The same link has a button in the settings and another in an announcement, and both must
        // be disabled.
        Assert.False(world.Announcements.popUps[3]!.Find("Card/Facebook")!.GetComponent<Button>()!.Interactable);
        Assert.False(world.Announcements.popUps[2]!.Find("Card/Read")!.GetComponent<Button>()!.Interactable);
        Assert.All(new[] { "Twitter", "Patreon", "Privacy" }, name => Assert.True(card.Find(name)!.GetComponent<Button>()!.Interactable));

        // The handlers are called directly, past the disabled buttons, so they must themselves
        // refuse to pay diamonds or mark the link as visited.
        world.Settings.onFacebook();
        world.Announcements.patreonComic();
        Assert.Equal(0, Wallet.td);
        Assert.False(world.Settings.wasFacebook);
        Assert.False(world.Announcements.completed[2]);

        world.Rating.onStarPick(4);
        world.Rating.onRate();
        Assert.False(world.Rating.afterButton!.Interactable);
        world.Rating.onLastButton();
        Assert.Equal(0, Wallet.td);

        world.Settings.onPrivacy();
        world.Settings.onPatreon();
        world.Settings.onTwitter();
        // Opened lists the pages in the order of the calls, so it also shows that none of the
        // refused links opened anything earlier. The 25 diamonds are the sum over these three
        // calls.
        Assert.Equal([Links.Placeholders.privacyPolicy!, Links.Placeholders.patreon!, Links.Placeholders.twitter!], world.Opened);
        Assert.Equal(25, Wallet.td);
    }
}
