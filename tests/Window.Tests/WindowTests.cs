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

        ClickCanvas(xdo, window, layout.WaitForSettled(s_uiTimeout, "TabBar", GoodTab).Center);
        // One click: the hero's salary soon pays for a second level, so a second click would buy it.
        ClickCanvas(xdo, window, layout.WaitForSettled(s_uiTimeout, "GOOD 0", "BuyButtonBefore").Center);

        Wait.Until(() => SaveFile.ReadInt(savePath, "GOODincomeObject0") == 1, s_uiTimeout, $"the first level to be saved\n{game.Output}");
    }

    /// <summary>The Good tab: tabs are named by the screen they open, and the Good businesses are screen 2.</summary>
    private const string GoodTab = "Tab2";

    // Generous: a loaded machine runs the game slowly, and a wait on a condition costs only what it needs.
    private static readonly TimeSpan s_uiTimeout = TimeSpan.FromSeconds(60);

    private static void ClickCanvas(XdoTool xdo, string window, Vector2 canvasPoint)
    {
        // Asked each time: the window may have been resized since the last click.
        var (width, height) = xdo.Size(window);
        var box = Letterbox.For(width, height);
        var point = box.Offset + canvasPoint * box.Scale;
        xdo.MouseMove(window, (int)MathF.Round(point.X), (int)MathF.Round(point.Y));
        xdo.Click();
    }

    private string RequireDisplay()
    {
        Skip.If(xvfb.SkipReason is not null, xvfb.SkipReason);
        return xvfb.Display!;
    }
}
