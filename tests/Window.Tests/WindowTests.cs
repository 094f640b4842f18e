using System.Numerics;
using Engine.Storage;
using Engine.UI;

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
        // A returning player (comic seen) with gold for exactly one level of the first business.
        using (var store = SqlitePreferenceStore.Open(System.IO.Path.Combine(temp.Path, DataDirectory.SaveFileName)))
        {
            store.SetInt("isComicWasDisplay", 1);
            store.SetFloat("walletcashd", 5f);
            store.SetInt("walletcashm", 0);
        }
        using var game = GameProcess.Start(display, "--data-dir", temp.Path, "--frames", "1200");
        var xdo = new XdoTool(display);
        var window = xdo.Search(Title);
        // Past the loading scene, and the window has its final size.
        Thread.Sleep(TimeSpan.FromSeconds(5));
        var (width, height) = xdo.Size(window);

        ClickCanvas(xdo, window, width, height, GoodTab);
        Thread.Sleep(TimeSpan.FromSeconds(1));
        // One click: the hero's salary soon pays for a second level, so a second click would buy it.
        ClickCanvas(xdo, window, width, height, FirstRowBuyButton);
        var exitCode = game.WaitForExit();

        Assert.True(exitCode == 0, $"exit code {exitCode}\n{game.Output}");
        using var saved = SqlitePreferenceStore.Open(System.IO.Path.Combine(temp.Path, DataDirectory.SaveFileName));
        Assert.Equal(1, saved.GetInt("GOODincomeObject0", -1));
    }

    /// <summary>The Good tab, first in the bottom bar.</summary>
    private static readonly Vector2 GoodTab = new(48f, 984f);

    /// <summary>The buy button of the first Good row in its first-purchase layout, with the panel open.</summary>
    private static readonly Vector2 FirstRowBuyButton = new(479f, 635f);

    private static void ClickCanvas(XdoTool xdo, string window, int width, int height, Vector2 canvasPoint)
    {
        var point = CanvasToWindow(canvasPoint, width, height);
        xdo.MouseMove(window, (int)point.X, (int)point.Y);
        xdo.Click();
    }

    private static Vector2 CanvasToWindow(Vector2 canvasPoint, int windowWidth, int windowHeight)
    {
        var scale = MathF.Min(windowWidth / Canvas.ReferenceWidth, windowHeight / Canvas.ReferenceHeight);
        var offset = new Vector2(windowWidth - Canvas.ReferenceWidth * scale, windowHeight - Canvas.ReferenceHeight * scale) / 2f;
        return offset + canvasPoint * scale;
    }

    private string RequireDisplay()
    {
        Skip.If(xvfb.SkipReason is not null, xvfb.SkipReason);
        return xvfb.Display!;
    }
}
