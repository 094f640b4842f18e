using System.CommandLine;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Platform;
using Engine.RaylibBackend;
using Engine.Storage;
using Game;

namespace App;

public static class Program
{
    public static int Main(string[] args)
    {
        var dataDir = new Option<string?>("--data-dir")
        {
            Description = $"Folder of the save file (default: the user's data folder, or ${AppIdentity.Game.DataEnvironmentVariable})",
        };
        var headless = new Option<bool>("--headless") { Description = "Run without a window" };
        var frames = new Option<int?>("--frames") { Description = "Run this many frames, then quit as a player would" };
        var screenshot = new Option<string?>("--screenshot") { Description = "Save the canvas as a PNG at the last frame" };
        var fps = new Option<bool>("--fps") { Description = "Show the frame rate" };
        var layoutFile = new Option<string?>("--layout-file") { Description = "Keep the canvas rectangles of tappable controls in this file (for tests)" };
        frames.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<int?>() is <= 0)
            {
                result.AddError("--frames must be a positive number of frames.");
            }
        });

        var root = new RootCommand("Good & Evil Tycoon: an idle tycoon game.") { dataDir, headless, frames, screenshot, fps, layoutFile };
        root.SetAction(parse => Run(new AppOptions(
            parse.GetValue(dataDir), parse.GetValue(headless), parse.GetValue(frames), parse.GetValue(screenshot), parse.GetValue(fps), parse.GetValue(layoutFile))));
        return root.Parse(args).Invoke();
    }

    private static int Run(AppOptions options)
    {
        if (options.Headless && options.ScreenshotPath is not null)
        {
#pragma warning disable RS0030 // A usage message for the person at the terminal, not a log line.
            Console.Error.WriteLine("--screenshot needs the window; it cannot be used with --headless.");
#pragma warning restore RS0030
            return 2;
        }
        if (!options.Headless && !RaylibWindowHost.HasDisplay())
        {
#pragma warning disable RS0030 // A usage message for the person at the terminal, not a log line.
            Console.Error.WriteLine("No display found. Run the game under a desktop session or xvfb-run, or use --headless.");
#pragma warning restore RS0030
            return 3;
        }
        var savePath = Path.Combine(DataDirectory.Resolve(AppIdentity.Game, options.DataDir), DataDirectory.SaveFileName);
        using var store = SqlitePreferenceStore.Open(savePath);
        Log.Info(store.IsPersistent ? $"progress is saved in {savePath}" : "progress will not be saved this time");
        var services = new GameHostServices
        {
            Store = store,
            Platform = new DesktopPlatform(),
            ExecutionOrder = GameSetup.ExecutionOrder(),
        };
        if (options.Headless)
        {
            return HeadlessRunner.Run(CreateHost(services), GameSetup.FirstScene, options.Frames);
        }
        var window = new RaylibWindowOptions(AppIdentity.Game.Title, options.Frames, options.ScreenshotPath, options.ShowFps, options.LayoutFile);
        return RaylibWindowHost.Run(
            backend => CreateHost(services with { TextMeasurer = backend.TextMeasurer, Audio = backend.Audio }),
            GameSetup.FirstScene,
            window);
    }

    private static GameHost CreateHost(GameHostServices services)
    {
        var host = new GameHost(services);
        GameSetup.RegisterScenes(host);
        return host;
    }
}
