using System.Numerics;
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
    public void ClickAndKeyPressInTheWindowLeaveTheGameRunning()
    {
        var display = RequireDisplay();
        Skip.IfNot(XdoTool.IsInstalled, "xdotool is not installed (apt-get install xdotool)");
        using var temp = new TempFolder();
        using var game = GameProcess.Start(display, "--data-dir", temp.Path, "--frames", "600");
        var xdo = new XdoTool(display);

        var window = xdo.Search(Title);
        var (width, height) = xdo.Size(window);
        var point = CanvasToWindow(new Vector2(Canvas.ReferenceWidth / 2f, Canvas.ReferenceHeight / 2f), width, height);
        xdo.MouseMove(window, (int)point.X, (int)point.Y);
        xdo.Click();
        xdo.KeyPress("space");
        var exitCode = game.WaitForExit();

        Assert.True(exitCode == 0, $"exit code {exitCode}\n{game.Output}");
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
