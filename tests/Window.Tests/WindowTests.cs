using System.Numerics;
using Engine.RaylibBackend;
using Engine.Storage;

namespace Window.Tests;

/// <summary>The real game in a real window on an X display: pixels come out and input gets in.</summary>
public sealed class WindowTests(Xvfb xvfb) : IClassFixture<Xvfb>
{
    private const string Title = "Good & Evil Tycoon";

    [SkippableFact]
    public void RunsFramesQuitsCleanlyAndSavesAnOpaqueScreenshot()
    {
        var display = RequireDisplay();
        using var temp = new TempFolder();
        var shot = temp.File("shot.png");

        using var game = GameProcess.Start(display, "--data-dir", temp.Path, "--frames", "90", "--screenshot", shot);
        var exitCode = game.WaitForExit();

        Assert.True(exitCode == 0, $"exit code {exitCode}\n{game.Output}");
        Assert.True(File.Exists(shot), $"no screenshot at {shot}\n{game.Output}");
        var png = PngPixels.Load(shot);
        Assert.Equal((576, 1024), (png.Width, png.Height));
        // Translucent pixels would mean the canvas blended its own alpha away.
        Assert.Equal(255, png.MinimumAlpha());
        Assert.True(png.CountDistinctColors(1000) > 50, "the screenshot is (nearly) a single colour");
    }

    [SkippableFact]
    public void ClickingTheFirstGoodBusinessBuyButtonBuysItsFirstLevel()
    {
        var display = RequireDisplay();
        Skip.IfNot(XdoTool.IsInstalled, "xdotool is not installed (apt-get install xdotool)");
        using var temp = new TempFolder();
        var savePath = temp.File(DataDirectory.SaveFileName);
        // A returning player (comic seen) with gold for exactly one level of the first business.
        using (var store = SqlitePreferenceStore.Open(savePath))
        {
            store.SetInt("isComicWasDisplay", 1);
            store.SetFloat("walletcashd", 5f);
            store.SetInt("walletcashm", 0);
        }
        var layoutFile = temp.File("layout.tsv");
        // The frame limit only stops a game the test lost track of.
        using var game = GameProcess.Start(display, "--data-dir", temp.Path, "--frames", "36000", "--layout-file", layoutFile);
        var layout = new LayoutWatch(layoutFile, game);
        var xdo = new XdoTool(display);
        var window = xdo.Search(Title);

        Tap(xdo, window, layout, "TabBar", GoodTab);
        // One tap: the hero's salary soon pays for a second level, so a second tap would buy it.
        Tap(xdo, window, layout, "GOOD 0", "BuyButtonBefore");
        // The first-purchase button gives way to the row's own once the level is bought.
        layout.WaitUntilGone(s_uiTimeout, "GOOD 0", "BuyButtonBefore");
        game.Signal(Sigterm);
        var exitCode = game.WaitForExit();

        Assert.True(exitCode == 0, $"exit code {exitCode}\n{game.Output}");
        Assert.Equal(1, SaveFile.ReadInt(savePath, "GOODincomeObject0"));
    }

    [SkippableFact]
    public void AnExportedSaveComesBackInThroughTheWindowsClipboardAfterABackupOfTheCurrentOne()
    {
        var display = RequireDisplay();
        Skip.IfNot(XdoTool.IsInstalled, "xdotool is not installed (apt-get install xdotool)");
        using var temp = new TempFolder();
        var savePath = temp.File(DataDirectory.SaveFileName);
        using (var store = SqlitePreferenceStore.Open(savePath))
        {
            store.SetInt("isComicWasDisplay", 1);
            store.SetInt("marker", 5);
        }
        var layoutFile = temp.File("layout.tsv");
        using var game = GameProcess.Start(display, "--data-dir", temp.Path, "--frames", "36000", "--layout-file", layoutFile);
        var layout = new LayoutWatch(layoutFile, game);
        var xdo = new XdoTool(display);
        var window = xdo.Search(Title);

        Tap(xdo, window, layout, "SettingsButton");
        Tap(xdo, window, layout, "ExportSave");
        Wait.Until(() => Directory.GetFiles(temp.Path, "export-*.txt").Length == 1, s_uiTimeout, $"the export file\n{game.Output}");
        Tap(xdo, window, layout, "Dialog", "Ok");
        Tap(xdo, window, layout, "ImportSave");
        // Only a code read back from the clipboard asks this question; anything else gets the one OK button.
        Tap(xdo, window, layout, "Dialog", "Yes");
        game.WaitForOutput("the save was replaced", s_uiTimeout);
        game.Signal(Sigterm);
        var exitCode = game.WaitForExit();

        Assert.True(exitCode == 0, $"exit code {exitCode}\n{game.Output}");
        Assert.Equal(5, SaveFile.ReadInt(savePath, "marker"));
        // The one kept before the import, and the one of the quit.
        Assert.Equal(2, Directory.GetFiles(Path.Combine(temp.Path, SaveBackups.FolderName), "save-*.db").Length);
        var code = File.ReadAllText(Directory.GetFiles(temp.Path, "export-*.txt")[0]);
        Assert.Matches("^GET1\\.[A-Za-z0-9_-]+\\.[0-9a-f]{16}\n$", code);
    }

    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFrameDrawnOverTheLastFromBakedPicturesMatchesTheSameFrameDrawnWholeShapeByShape(bool panelOpen)
    {
        var display = RequireDisplay();
        Skip.If(panelOpen && !XdoTool.IsInstalled, "xdotool is not installed (apt-get install xdotool)");
        using var temp = new TempFolder();
        // A late game, so the city, the counters and the panel rows are full of pictures.
        using (var store = SqlitePreferenceStore.Open(temp.File(DataDirectory.SaveFileName)))
        {
            store.SetInt("isComicWasDisplay", 1);
            store.SetInt("isPrivacyPolicyAccepted", 1);
            foreach (var side in new[] { "GOOD", "BAD" })
            {
                for (var i = 0; i < 10; i++)
                {
                    store.SetInt($"{side}incomeObject{i}", 150 - i * 10);
                    store.SetInt($"{side}managerKey{i}", 1);
                }
            }
            store.SetFloat("walletcashd", 3.5f);
            store.SetInt("walletcashm", 40);
        }
        var baked = temp.File("baked.png");
        var whole = temp.File("whole.png");
        var layoutFile = temp.File("layout.tsv");
        // Only changed regions are drawn each frame, over the last; the comparison frame is drawn whole, with no cache.
        using var game = GameProcess.Start(display, "--data-dir", temp.Path, "--frames", panelOpen ? "36000" : "240",
            "--screenshot", baked, "--screenshot-unbaked", whole, "--layout-file", layoutFile);
        if (panelOpen)
        {
            var layout = new LayoutWatch(layoutFile, game);
            var xdo = new XdoTool(display);
            Tap(xdo, xdo.Search(Title), layout, "TabBar", GoodTab);
            layout.WaitForSettled(s_uiTimeout, "Panel2", "More");
            // Long enough for the city to come to rest after rising and its pictures to be baked where it stops.
            Thread.Sleep(TimeSpan.FromSeconds(5));
            game.Signal(Sigterm);
        }
        var exitCode = game.WaitForExit();

        Assert.True(exitCode == 0, $"exit code {exitCode}\n{game.Output}");
        var (difference, x, y) = PngPixels.Load(baked).LargestDifference(PngPixels.Load(whole));
        // Colours kept premultiplied in eight bits round a level or two apart; a stale or missing picture is far more.
        Assert.True(difference <= 3, $"the frames differ by {difference} at ({x}, {y})");
    }

    /// <summary>Ends the game as the close button does, through its quit save.</summary>
    private const int Sigterm = 15;

    /// <summary>The Good tab: tabs are named by the screen they open, and the Good businesses are screen 2.</summary>
    private const string GoodTab = "Tab2";

    // Generous: a loaded machine runs the game slowly, and a wait on a condition costs only what it needs.
    private static readonly TimeSpan s_uiTimeout = TimeSpan.FromSeconds(60);

    /// <summary>
    /// Taps a control where the game's layout says it is, holding the button until the game has seen the press:
    /// a press and release that fall into one input poll of a slow frame would be no tap at all.
    /// </summary>
    private static void Tap(XdoTool xdo, string window, LayoutWatch layout, params string[] names)
    {
        var target = layout.WaitForSettled(s_uiTimeout, names);
        // Asked each time: the window may have been resized since the last tap.
        var (width, height) = xdo.Size(window);
        var box = Letterbox.For(width, height);
        var point = box.Offset + target.Center * box.Scale;
        xdo.MouseMove(window, (int)MathF.Round(point.X), (int)MathF.Round(point.Y));
        xdo.MouseDown();
        layout.WaitForPressed(s_uiTimeout, names);
        xdo.MouseUp();
    }

    private string RequireDisplay()
    {
        Skip.If(xvfb.SkipReason is not null, xvfb.SkipReason);
        return xvfb.Display!;
    }

    [SkippableFact]
    public void ATypedQuestionMarkShowsTheHotkeyListAndEscapeClosesIt()
    {
        var display = RequireDisplay();
        Skip.IfNot(XdoTool.IsInstalled, "xdotool is not installed (apt-get install xdotool)");
        using var temp = new TempFolder();
        using (var store = SqlitePreferenceStore.Open(temp.File(DataDirectory.SaveFileName)))
        {
            store.SetInt("isComicWasDisplay", 1);
        }
        var layoutFile = temp.File("layout.tsv");
        using var game = GameProcess.Start(display, "--data-dir", temp.Path, "--frames", "36000", "--layout-file", layoutFile);
        var layout = new LayoutWatch(layoutFile, game);
        var xdo = new XdoTool(display);
        xdo.Search(Title);
        layout.WaitForSettled(s_uiTimeout, "TabBar", GoodTab);

        // Shift and the slash key on this layout: the game reads the character typed, whichever key gives it.
        xdo.Key("question");
        layout.WaitForSettled(s_uiTimeout, "HotkeyList", "Close");
        xdo.Key("Escape");
        layout.WaitUntilGone(s_uiTimeout, "HotkeyList", "Close");
        game.Signal(Sigterm);

        Assert.Equal(0, game.WaitForExit());
    }
}
