using Engine.Hosting;
using Engine.UI;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>Runs the game in a native window: fonts, sound, input and the letterboxed canvas.</summary>
public static class RaylibWindowHost
{
    // Room left on the monitor for a task bar and the window's title bar.
    private const int MonitorMargin = 72;

    /// <summary>
    /// Whether a window can be opened. Raylib crashes the process when there is no display, so ask first.
    /// </summary>
    public static bool HasDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return true;
        }
        return !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
               !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
    }

    /// <summary>
    /// Opens the window and the sound device, builds the host with the backend's services, starts the first
    /// scene and runs frames until the player or the game quits. Returns the process exit code.
    /// </summary>
    public static int Run(Func<RaylibBackendServices, GameHost> createHost, string firstScene, RaylibWindowOptions options)
    {
        ArgumentNullException.ThrowIfNull(createHost);
        ArgumentNullException.ThrowIfNull(options);
        // Checked before the window exists, so a broken install fails with a message rather than blank text.
        var fonts = new FontLibrary(FontLibrary.DefaultFolder);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Always-run: Raylib would otherwise block inside its poll while minimised, and pausing is ours to do.
        // Hidden until sized, so a small monitor never flashes a window taller than itself.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | ConfigFlags.HiddenWindow);
        Raylib.InitWindow((int)Canvas.ReferenceWidth, (int)Canvas.ReferenceHeight, options.Title);
        try
        {
            Raylib.SetExitKey(KeyboardKey.Null);
            FitToMonitor();
            Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
            using var audio = new RaylibAudioBackend();
            using var canvas = new CanvasTarget();
            using (fonts)
            {
                var host = createHost(new RaylibBackendServices(fonts, audio));
                host.Start(firstScene);
                using var painter = new RaylibPainter(fonts) { BakeSprites = options.BakeSprites };
                using var loop = new WindowLoop(host, painter, canvas, options);
                loop.Run();
                var saved = options.ScreenshotPath is null || (loop.FramesDrawn > 0 && canvas.SavePng(options.ScreenshotPath));
                if (saved && options.UnbakedScreenshotPath is { } unbaked && loop.FramesDrawn > 0)
                {
                    // The very same state, drawn shape by shape, to compare with the baked pictures.
                    painter.BakeSprites = false;
                    loop.Redraw();
                    saved = canvas.SavePng(unbaked);
                }
                host.Quit();
                return saved ? 0 : 1;
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static void FitToMonitor()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var available = Raylib.GetMonitorHeight(monitor) - MonitorMargin;
        if (available <= 0 || available >= Canvas.ReferenceHeight)
        {
            return;
        }
        var scale = available / Canvas.ReferenceHeight;
        var width = (int)MathF.Round(Canvas.ReferenceWidth * scale);
        var height = (int)MathF.Round(Canvas.ReferenceHeight * scale);
        Raylib.SetWindowSize(width, height);
        var origin = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowPosition(
            (int)origin.X + (Raylib.GetMonitorWidth(monitor) - width) / 2,
            (int)origin.Y + (Raylib.GetMonitorHeight(monitor) - height) / 2);
    }
}
