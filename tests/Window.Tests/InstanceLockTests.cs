/*
 * Runs pairs of real game processes on one data folder to pin when its lock refuses a start. While
 * one game lives, a second must exit with 1 and print no save message. After a hard kill the lock
 * file remains, yet the next game must start normally.
 */
namespace Window.Tests;

/// <summary>Two games on one data folder would overwrite each other's progress; the second one must not start.</summary>
public sealed class InstanceLockTests
{
    private static readonly TimeSpan s_startTimeout = TimeSpan.FromSeconds(60);

    [Fact]
    public void ASecondInstanceOnTheSameFolderExitsWithOneBeforeWritingAnything()
    {
        using var temp = new TempFolder();
        // Without a frame limit the headless game runs in real time until stopped.
        using var first = GameProcess.StartHeadless("--data-dir", temp.Path);
        // Waiting here ensures the first game is using the folder before the second starts;
        // otherwise either could win.
        first.WaitForOutput("progress is saved in", s_startTimeout);
        var savedBefore = File.ReadAllBytes(temp.File("save.db"));

        // The frame limit lets a wrongly admitted second game end by itself, so the test fails on
        // its exit code and not on the timeout.
        using var second = GameProcess.StartHeadless("--data-dir", temp.Path, "--frames", "3");
        var exitCode = second.WaitForExit();

        Assert.True(exitCode == 1, $"exit code {exitCode}\n{second.Output}");
        Assert.Contains($"Another instance of the game is already using {temp.Path}", second.Error);
        Assert.DoesNotContain("progress is saved in", second.Output);
        Assert.False(first.HasExited, $"the first instance stopped\n{first.Output}");
        Assert.Equal(savedBefore.Length, File.ReadAllBytes(temp.File("save.db")).Length);
    }

    [Fact]
    public void AnInstanceKilledOutrightLeavesNoLockBehind()
    {
        using var temp = new TempFolder();
        using (var killed = GameProcess.StartHeadless("--data-dir", temp.Path))
        {
            killed.WaitForOutput("progress is saved in", s_startTimeout);
            killed.KillHard();
        }
        // If the file were gone, the next start would not show that a leftover lock file is
        // harmless.
        Assert.True(File.Exists(temp.File("instance.lock")), "the test needs the killed game's lock file to be left behind");

        using var next = GameProcess.StartHeadless("--data-dir", temp.Path, "--frames", "3");
        var exitCode = next.WaitForExit();

        Assert.True(exitCode == 0, $"exit code {exitCode}\n{next.Output}");
        Assert.Contains("progress is saved in", next.Output);
    }
}
