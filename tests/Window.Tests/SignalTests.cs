using Engine.Storage;

namespace Window.Tests;

/// <summary>A stop asked by the system (logout, a service manager, Ctrl+C) ends the game the way the close button does.</summary>
public sealed class SignalTests(Xvfb xvfb) : IClassFixture<Xvfb>
{
    private const int SIGHUP = 1;
    private const int SIGINT = 2;
    private const int SIGTERM = 15;

    private static readonly TimeSpan s_timeout = TimeSpan.FromSeconds(60);

    [Theory]
    [InlineData(SIGTERM)]
    [InlineData(SIGHUP)]
    [InlineData(SIGINT)]
    public void HeadlessGameSavesOnTheWayOutAndExitsWithZero(int signal)
    {
        using var temp = new TempFolder();
        var savePath = PrepareReturningPlayer(temp);
        // Without a frame limit the headless game runs in real time until stopped.
        using var game = GameProcess.StartHeadless("--data-dir", temp.Path);

        AssertTheQuitSaveRuns(game, savePath, signal);
    }

    [SkippableFact]
    public void WindowedGameSavesOnTheWayOutAndExitsWithZero()
    {
        Skip.If(xvfb.SkipReason is not null, xvfb.SkipReason);
        using var temp = new TempFolder();
        var savePath = PrepareReturningPlayer(temp);
        // The frame limit only stops a game the test lost track of.
        using var game = GameProcess.Start(xvfb.Display!, "--data-dir", temp.Path, "--frames", "36000");

        AssertTheQuitSaveRuns(game, savePath, SIGTERM);
    }

    /// <summary>A save past the comic, so the first scene is the country with its save events.</summary>
    private static string PrepareReturningPlayer(TempFolder temp)
    {
        var savePath = temp.File(DataDirectory.SaveFileName);
        using var store = SqlitePreferenceStore.Open(savePath);
        store.SetInt("isComicWasDisplay", 1);
        return savePath;
    }

    private static void AssertTheQuitSaveRuns(GameProcess game, string savePath, int signal)
    {
        // The country stamps the time when it starts; the next stamp comes from a save event, here only the quit's.
        Wait.Until(() => SavedTime(savePath) is not null, s_timeout, $"the game to start and stamp the time\n{game.Output}");
        var started = SavedTime(savePath)!.Value;
        Wait.Until(() => DateTime.Now >= started.AddSeconds(2), s_timeout, "the clock to move past the start stamp");

        game.Signal(signal);
        var exitCode = game.WaitForExit();

        Assert.True(exitCode == 0, $"exit code {exitCode}\n{game.Output}");
        var quit = SavedTime(savePath);
        Assert.True(quit > started, $"no save on the way out: time stamp {quit} after {started}\n{game.Output}");
    }

    private static DateTime? SavedTime(string savePath)
    {
        int? Part(string name) => SaveFile.ReadInt(savePath, "lastTime" + name);
        if (Part("year") is not { } year || Part("mon") is not { } month || Part("day") is not { } day
            || Part("hour") is not { } hour || Part("min") is not { } minute || Part("sec") is not { } second)
        {
            return null;
        }
        return new DateTime(year, month, day, hour, minute, second);
    }
}
