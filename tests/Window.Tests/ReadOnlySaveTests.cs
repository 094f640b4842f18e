using System.Diagnostics;
using System.Runtime.Versioning;
using Engine.Storage;

namespace Window.Tests;

/// <summary>A save the player made read-only is read but not written, and saving works again once it is writable.</summary>
[SupportedOSPlatform("linux")]
public sealed class ReadOnlySaveTests
{
    private const UnixFileMode ReadOnly = UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
    private const UnixFileMode Writable = ReadOnly | UnixFileMode.UserWrite;

    [SkippableFact]
    public void ASaveMadeWritableAgainIsSavedOnTheNextStartDespiteReadOnlyLeftovers()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "file modes and setpriv are Linux's");
        using var temp = new TempFolder();
        var data = Directory.CreateDirectory(temp.File("data")).FullName;
        var save = Path.Combine(data, DataDirectory.SaveFileName);
        using (var store = SqlitePreferenceStore.Open(save))
        {
            store.SetInt("isComicWasDisplay", 1);
            store.SetInt("marker", 5);
        }
        var environment = new Dictionary<string, string?> { ["HOME"] = temp.File("home") };
        GiveToTheGame(temp.Path, data);
        File.SetUnixFileMode(save, ReadOnly);

        using (var readOnly = GameProcess.StartUnprivileged(environment, "--headless", "--data-dir", data, "--frames", "3"))
        {
            Assert.Equal(0, readOnly.WaitForExit());
            Assert.Contains($"{save} cannot be written", readOnly.Error);
        }
        Assert.False(File.Exists(save + "-wal") || File.Exists(save + "-shm"), "side files were left beside the read-only save");

        // What an earlier build left: side files as read-only as the save was.
        foreach (var side in new[] { save + "-wal", save + "-shm" })
        {
            File.WriteAllBytes(side, []);
            GiveToTheGame(temp.Path, side);
            File.SetUnixFileMode(side, ReadOnly);
        }
        File.SetUnixFileMode(save, Writable);
        using var writable = GameProcess.StartUnprivileged(environment, "--headless", "--data-dir", data, "--frames", "600");
        var exitCode = writable.WaitForExit();

        Assert.True(exitCode == 0, $"exit code {exitCode}\n{writable.Output}");
        Assert.Contains("progress is saved in", writable.Output);
        Assert.Equal(5, SaveFile.ReadInt(save, "marker"));
        // The country stamps the time when it starts, so a stamp proves the game wrote the save.
        Assert.NotNull(SaveFile.ReadInt(save, "lastTimeyear"));
    }

    /// <summary>Lets the unprivileged game reach and own a path, when the tests run as root.</summary>
    private static void GiveToTheGame(string root, string path)
    {
        if (!GameProcess.IsRoot)
        {
            return;
        }
        File.SetUnixFileMode(root, Writable | UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute);
        var owner = $"{GameProcess.UnprivilegedUser}:{GameProcess.UnprivilegedUser}";
        using var chown = Process.Start(new ProcessStartInfo("chown", ["-R", owner, path]) { RedirectStandardError = true })!;
        var error = chown.StandardError.ReadToEnd();
        chown.WaitForExit();
        Assert.True(chown.ExitCode == 0, $"chown {owner} {path} failed: {error}");
    }
}
