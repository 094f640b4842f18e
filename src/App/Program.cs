/*
 * Starts the game from the command line and returns the process exit code. Main parses the
 * arguments, stops on errors, and otherwise invokes Run, which either hands over to Restore or
 * opens the data folder and save and starts a headless or windowed host. Both paths take the data
 * folder's lock before they touch the save or its backups. CreateHost builds the host in the same
 * way for both kinds of run.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Platform;
using Engine.RaylibBackend;
using Engine.Storage;
using Engine.Timing;
using Game.Scenes;

namespace App;

public static class Program
{
    /// <summary>
    /// Returns 1 for a bad command line or a data folder in use, 3 when there is no display, and
    /// otherwise the code of the runner or the restore command.
    /// </summary>
    public static int Main(string[] args)
    {
        var commandLine = new AppCommandLine();
        var parsed = commandLine.Parse(args);
        if (parsed.Errors.Count > 0)
        {
            for (var i = 0; i < parsed.Errors.Count; i++)
            {
                Terminal.Error(parsed.Errors[i].Message);
            }
            Terminal.Error("Run with --help to see the options.");
            return 1;
        }
        // Attached after the error check, so Run only sees valid options. Invoke below runs this
        // action, or the library's own one for --help.
        commandLine.Command.SetAction(result => Run(commandLine.Options(result)));
        return parsed.Invoke();
    }

    private static int Run(AppOptions options)
    {
        // Comes before the display check, so backups can be listed or restored on a machine
        // without a desktop.
        if (options.Restore is { } restore)
        {
            return Restore(options, restore);
        }
        if (!options.Headless && !RaylibWindowHost.HasDisplay())
        {
            Terminal.Error("No display found. Run the game under a desktop session or xvfb-run, or use --headless.");
            return 3;
        }
        // Before anything is opened, so a stop asked for during start-up still ends in the player's quit.
        using var signals = new QuitSignals();
        var dataFolder = DataDirectory.Resolve(AppIdentity.Game, options.DataDir);
        // Disposal runs in reverse order of declaration: the store closes first, then the lock is
        // released, then the signals go. Keep the lock above the store, or another instance could
        // enter the folder while the save is still open.
        using var folderLock = DataFolderLock.Acquire(dataFolder);
        if (folderLock.InUseElsewhere)
        {
            Terminal.Error($"Another instance of the game is already using {dataFolder}. Close it first, or give this one another --data-dir.");
            return 1;
        }
        var savePath = Path.Combine(dataFolder, DataDirectory.SaveFileName);
        using var store = SqlitePreferenceStore.Open(savePath);
        // A store that cannot persist does not stop the game; it is only logged, and play goes on.
        Log.Info(store.IsPersistent ? $"progress is saved in {savePath}" : "progress will not be saved this time");
        var clock = new SystemWallClock();
        var services = new GameHostServices
        {
            Store = store,
            Clock = clock,
            Platform = new DesktopPlatform(),
            ExecutionOrder = GameSetup.ExecutionOrder(),
            Backups = SaveBackups.InDataFolder(dataFolder, clock),
            Files = new DataFolderFiles(dataFolder),
        };
        // Only the frame count is passed on, so window options such as --fps, --profile and
        // --layout-file have no effect here.
        if (options.Headless)
        {
            return HeadlessRunner.Run(CreateHost(services, signals), GameSetup.FirstScene, options.Frames);
        }
        var window = new RaylibWindowOptions(AppIdentity.Game.Title, options.Frames, options.ScreenshotPath, options.ShowFps, options.LayoutFile, Profile: options.Profile, BakeSprites: options.SpriteCache, UnbakedScreenshotPath: options.UnbakedScreenshotPath);
        // The host is built in a callback because text measuring, audio and screen come from the
        // window backend. The with expression copies the services and replaces those, while store,
        // clock and backups stay the same objects.
        return RaylibWindowHost.Run(
            backend => CreateHost(services with { TextMeasurer = backend.TextMeasurer, Audio = backend.Audio, Screen = backend.Screen, Platform = new RaylibPlatform(services.Platform) }, signals),
            GameSetup.FirstScene,
            window);
    }

    /// <summary><c>--restore</c>: needs no display, and holds the data folder so no game writes the save meanwhile.</summary>
    private static int Restore(AppOptions options, RestoreRequest request)
    {
        var dataFolder = DataDirectory.Resolve(AppIdentity.Game, options.DataDir);
        using var folderLock = DataFolderLock.Acquire(dataFolder);
        if (folderLock.InUseElsewhere)
        {
            Terminal.Error($"The game is running on {dataFolder}. Close it first, then restore. Nothing was changed.");
            return 1;
        }
        return RestoreCommand.Run(SaveBackups.InDataFolder(dataFolder, new SystemWallClock()), request);
    }

    private static GameHost CreateHost(GameHostServices services, QuitSignals signals)
    {
        var host = new GameHost(services);
        // The scenes must be registered before the host is returned, because the runners are given
        // the name of the first one to start.
        GameSetup.RegisterScenes(host);
        signals.Attach(host);
        return host;
    }
}
