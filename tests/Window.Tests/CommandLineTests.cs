/*
 * Checks the game's command line on two levels. The parse tests call AppCommandLine in the test
 * process and look at its errors or options. The last two start the game as a child process
 * through GameProcess and check its exit code, its error output and which folders it left. The
 * screenshot test needs a display, which the shared Xvfb fixture supplies.
 */
using App;

namespace Window.Tests;

/// <summary>Bad values on the command line are usage errors: a message naming the option, exit code 1, nothing run.</summary>
public sealed class CommandLineTests(Xvfb xvfb) : IClassFixture<Xvfb>
{
    /// <summary>
    /// Each row pairs arguments with a piece of the expected message; the first --frames row holds
    /// the whole sentence. 2147483647 is the largest int, so 99999999999 is out of range. "+7" and
    /// " 7" are refused although int.Parse would take them by default.
    /// </summary>
    public static TheoryData<string[], string> BadArguments => new()
    {
        { ["--frames", "abc"], "--frames takes a whole number of frames from 1 to 2147483647, not 'abc'." },
        { ["--frames", "1.5"], "not '1.5'" },
        { ["--frames", "99999999999"], "not '99999999999'" },
        { ["--frames", "-3"], "not '-3'" },
        { ["--frames", "0"], "not '0'" },
        { ["--frames", "+7"], "not '+7'" },
        { ["--frames", " 7"], "not ' 7'" },
        { ["--frames"], "--frames" },
        { ["--screenshot", ""], "--screenshot needs a PNG file; it was given an empty path." },
        { ["--screenshot", "  "], "--screenshot needs a PNG file" },
        { ["--data-dir", ""], "--data-dir needs a folder; it was given an empty path." },
        { ["--layout-file", ""], "--layout-file needs a file" },
        { ["--headless", "--screenshot", "shot.png"], "--screenshot needs the window; it cannot be used with --headless." },
        { ["--no-such-option"], "--no-such-option" },
        { ["--restore", "x"], "--restore takes the number of a backup from its list (1 is the newest), not 'x'." },
        { ["--restore", "0"], "not '0'" },
        { ["--restore", "-2"], "not '-2'" },
        { ["--restore", "1.5"], "not '1.5'" },
    };

    [Theory]
    [MemberData(nameof(BadArguments))]
    public void BadArgumentsAreParseErrorsThatNameTheProblem(string[] arguments, string expected)
    {
        var result = new AppCommandLine().Parse(arguments);

        // One matching error is enough; others may stand beside it.
        Assert.Contains(result.Errors, e => e.Message.Contains(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void GoodArgumentsParseIntoTheOptions()
    {
        var commandLine = new AppCommandLine();
        // Gives --frames its largest accepted value, the other side of the limit from the
        // overflowing row above.
        var result = commandLine.Parse(["--data-dir", "saves", "--frames", "2147483647", "--screenshot", "a.png", "--fps", "--layout-file", "l.tsv"]);

        Assert.Empty(result.Errors);
        Assert.Equal(new AppOptions("saves", false, int.MaxValue, "a.png", true, "l.tsv"), commandLine.Options(result));
    }

    /// <summary>
    /// Restore has three states: null without the option, a null Number when it stands alone, shown
    /// here as "list", and a Number when one follows. In the last row --data-dir must be read as
    /// the next option, not as the backup's number.
    /// </summary>
    [Theory]
    [InlineData(new string[0], null)]
    [InlineData(new[] { "--restore" }, "list")]
    [InlineData(new[] { "--restore", "3" }, "3")]
    [InlineData(new[] { "--restore", "--data-dir", "saves" }, "list")]
    public void RestoreAloneAsksForTheListAndWithANumberForThatBackup(string[] arguments, string? expected)
    {
        var commandLine = new AppCommandLine();
        var result = commandLine.Parse(arguments);

        Assert.Empty(result.Errors);
        var restore = commandLine.Options(result).Restore;
        Assert.Equal(expected, restore is null ? null : restore.Number?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "list");
    }

    [Theory]
    [InlineData("--frames", "abc")]
    [InlineData("--data-dir", "")]
    public void AUsageErrorExitsWithOneBeforeTouchingTheSave(string option, string value)
    {
        // HOME points into the temporary folder, so if the game fell back to its default data
        // folder, that would show up as a new folder under home.
        using var temp = new TempFolder();
        var home = temp.File("home");
        var dataDir = temp.File("data");
        // Pointed at an unused data folder unless the bad option is the data folder itself.
        string[] arguments = option == "--data-dir" ? ["--headless", option, value] : ["--headless", "--data-dir", dataDir, option, value];

        using var game = GameProcess.Start(new Dictionary<string, string?> { ["HOME"] = home, ["XDG_DATA_HOME"] = null }, arguments);
        var exitCode = game.WaitForExit();

        Assert.True(exitCode == 1, $"exit code {exitCode}\n{game.Output}");
        Assert.Contains(option, game.Error);
        Assert.False(Directory.Exists(dataDir), "the data folder was created");
        Assert.False(Directory.Exists(home), "the default data folder was created");
    }

    [SkippableFact]
    public void AScreenshotThatCannotBeWrittenSaysWhyAndFails()
    {
        // Without a display the test is skipped with the fixture's reason; past this line
        // xvfb.Display! is relied on.
        Skip.If(xvfb.SkipReason is not null, xvfb.SkipReason);
        using var temp = new TempFolder();
        // A folder stands where the file should go: no permission trick that root would ignore.
        var shot = temp.File("taken");
        Directory.CreateDirectory(shot);

        // The run ends by itself after three frames, and --data-dir keeps its save inside the
        // temporary folder.
        using var game = GameProcess.Start(xvfb.Display!, "--data-dir", temp.Path, "--frames", "3", "--screenshot", shot);
        var exitCode = game.WaitForExit();

        Assert.True(exitCode == 1, $"exit code {exitCode}\n{game.Output}");
        // Checks the message just up to the colon, since the reason after it comes from the
        // failure itself.
        Assert.Contains($"could not save the screenshot to {shot}: ", game.Error);
    }
}
