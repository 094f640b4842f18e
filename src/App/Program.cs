using System.CommandLine;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Platform;
using Engine.RaylibBackend;
using Engine.Storage;
using Game.Scenes;

namespace App;

public static class Program
{
    public static int Main(string[] args)
    {
        var dataDir = new Option<string?>("--data-dir")
        {
            Description = $"Folder of the save file (default: the user's data folder, or ${DataDirectory.EnvironmentVariable})",
        };
        var headless = new Option<bool>("--headless") { Description = "Run without a window" };
        var frames = new Option<int?>("--frames") { Description = "Run this many frames, then quit as a player would" };
        var screenshot = new Option<string?>("--screenshot") { Description = "Save the canvas as a PNG at the last frame" };
        var fps = new Option<bool>("--fps") { Description = "Show the frame rate" };
        frames.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<int?>() is <= 0)
            {
                result.AddError("--frames must be a positive number of frames.");
            }
        });

        var root = new RootCommand("Good & Evil Tycoon: an idle tycoon game.") { dataDir, headless, frames, screenshot, fps };
        root.SetAction(parse => Run(new AppOptions(
            parse.GetValue(dataDir), parse.GetValue(headless), parse.GetValue(frames), parse.GetValue(screenshot), parse.GetValue(fps))));
        return root.Parse(args).Invoke();
    }

    private static int Run(AppOptions options)
    {
        if (options.Headless && options.ScreenshotPath is not null)
        {
            Console.Error.WriteLine("--screenshot needs the window; it cannot be used with --headless.");
            return 2;
        }
        if (!options.Headless && !RaylibWindowHost.HasDisplay())
        {
            Console.Error.WriteLine("No display found. Run the game under a desktop session or xvfb-run, or use --headless.");
            return 3;
        }
        var savePath = Path.Combine(DataDirectory.Resolve(options.DataDir), DataDirectory.SaveFileName);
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
        var window = new RaylibWindowOptions(options.Frames, options.ScreenshotPath, options.ShowFps);
        return RaylibWindowHost.Run(
            backend => CreateHost(services with { TextMeasurer = backend.TextMeasurer, Audio = backend.Audio, Screen = backend.Screen }),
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
