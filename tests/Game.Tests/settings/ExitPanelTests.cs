/*
 * Checks when the quit confirmation opens and what its buttons do, by pressing Escape as Back in a
 * headless settings world. Time moves only as the tests run frames, so the gaps between presses
 * are exact to about a frame. Three quick presses open the confirmation, but a press that closes
 * something else is not counted. Confirming only asks the host to quit; saving happens when the
 * host does quit.
 */
using Engine.Input;
using Game.Core;
using Game.Presentation;
using Game.Settings;
using Game.Tests.Career;

namespace Game.Tests.Preferences;

public class ExitPanelTests
{
    /// <summary>Back presses with the given seconds between one and the next.</summary>
    private static void Presses(SettingsWorld world, params float[] gaps)
    {
        // This press is sent without waiting, so a call with n gaps makes n + 1 presses, and a
        // call with none makes a single one.
        world.Headless.PressKey(Key.Escape);
        foreach (var gap in gaps)
        {
            // The press itself takes one frame.
            world.Headless.RunSeconds(gap - world.Headless.FrameTime);
            world.Headless.PressKey(Key.Escape);
        }
    }

    private static bool QuitShown(SettingsWorld world) => world.Exit.panel!.ActiveSelf;

    /// <summary>
    /// A late press is not lost but becomes the first of a new count. With gaps of 1.1, 0.5 and 0.5
    /// the second press starts over and the fourth is the third in a row, so it opens; with 0.5 and
    /// 1.1 the last press only counts as one.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f)]
    [InlineData(true, 0.5f, 0.5f)]
    [InlineData(true, 0.9f, 0.9f)]
    [InlineData(false, 0.5f, 1.1f)]
    [InlineData(false, 1.1f, 1.1f)]
    [InlineData(true, 1.1f, 0.5f, 0.5f)]
    public void ThreeBackPressesEachLessThanASecondAfterThePreviousOpenTheQuitConfirmation(bool opens, params float[] gaps)
    {
        var world = new SettingsWorld();

        Presses(world, gaps);

        Assert.Equal(opens, QuitShown(world));
    }

    /// <summary>
    /// The things Back closes before it counts toward quitting. How-to-play lies over the settings
    /// popup, so that case needs two closing presses.
    /// </summary>
    public enum Layer
    {
        SettingsPopup,
        HowToPlayOverSettings,
        RatingPopup,
        BusinessPanel,
    }

    [Theory]
    [InlineData(Layer.SettingsPopup, 1)]
    [InlineData(Layer.HowToPlayOverSettings, 2)]
    [InlineData(Layer.RatingPopup, 1)]
    [InlineData(Layer.BusinessPanel, 1)]
    public void PressesThatCloseAPopupOrPanelDoNotCountTowardQuitting(Layer layer, int closingPresses)
    {
        var world = new SettingsWorld();
        switch (layer)
        {
            case Layer.SettingsPopup:
                world.Settings.popupON();
                break;
            case Layer.HowToPlayOverSettings:
                world.Settings.popupON();
                world.Settings.showHow();
                break;
            case Layer.RatingPopup:
                world.Announcements.open(RatingPopUp.RatingSlot);
                break;
            default:
                DownPanelControler.Instance!.tabs[DownPanelControler.togD]!.toggle!.IsOn = true;
                // The panel gets half a second to open, so that the first Back press finds it
                // open.
                world.Headless.RunSeconds(0.5f);
                break;
        }
        world.Headless.Step();

        // One more gap than closing presses gives two presses beyond them. For one closing press
        // that makes three in all: the first closes, the other two count, and quitting is still
        // one press away.
        var gaps = Enumerable.Repeat(0.3f, closingPresses + 1).ToArray();
        Presses(world, gaps);
        Assert.False(world.Settings.popup!.ActiveSelf || world.Settings.howPanel!.ActiveSelf || world.Rating.panel!.ActiveSelf);
        Assert.False(DownPanelControler.Instance!.isOpen(DownPanelControler.togD));
        Assert.False(QuitShown(world));

        // A single press right after the last one completes the three, which proves that the two
        // before it were counted.
        Presses(world);
        Assert.True(QuitShown(world));
    }

    [Fact]
    public void BackOnTheOpenConfirmationClosesItAndCountingStartsOver()
    {
        var world = new SettingsWorld();
        Presses(world, 0.2f, 0.2f);

        // The first press closes the confirmation and the second counts as one. The next call adds
        // two more, which makes three and opens it again.
        Presses(world, 0.2f);
        Assert.False(QuitShown(world));

        Presses(world, 0.2f);
        Assert.True(QuitShown(world));
    }

    [Fact]
    public void YesQuitsThroughTheHostsQuitWhichSavesNoJustCloses()
    {
        var world = new SettingsWorld();
        world.Exit.show();
        world.Headless.Step();
        world.Headless.Tap(world.Exit.panel!.Find("Card/No")!);
        Assert.False(QuitShown(world));
        Assert.False(world.Fixture.Host.QuitRequested);

        // Set after the start, so the store does not know of the 7 diamonds until a save happens.
        Wallet.totalDiamonds = 7;
        world.Exit.show();
        world.Headless.Step();
        world.Headless.Tap(world.Exit.panel!.Find("Card/Yes")!);
        Assert.True(world.Fixture.Host.QuitRequested);
        // Asking to quit has saved nothing yet.
        Assert.Equal(0, world.Store.GetInt(Wallet.diamondKey, 0));

        // What the window and the headless runner do once the game asks to quit.
        world.Fixture.Host.Quit();
        Assert.Equal(7, world.Store.GetInt(Wallet.diamondKey, 0));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheQuitButtonShowsOnAndroidOnlyAndOpensTheConfirmation(bool android)
    {
        var world = android ? new SettingsWorld(platform: new PhonePlatform()) : new SettingsWorld();
        var quit = world.Settings.popup!.Find("Card/Quit")!;

        // The button exists on both platforms and is only inactive on the other one.
        Assert.Equal(android, quit.ActiveSelf);
        if (android)
        {
            world.Settings.popupON();
            world.Headless.Step();
            world.Headless.Tap(quit);
            Assert.True(QuitShown(world));
        }
    }
}
