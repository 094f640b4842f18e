/*
 * Starts the real game headless for three frames under different mixes of option and environment
 * variables, then checks which folder received save.db. Each row drops the strongest source of the
 * row before it, so together they pin the order: the option, GOOD_EVIL_TYCOON_DATA, XDG_DATA_HOME,
 * then HOME. Only the last two get the game's own subfolder appended.
 */
namespace Window.Tests;

/// <summary>The game's own names pick its save folder: players' saves must stay where they have always been.</summary>
public sealed class DataFolderTests
{
    // Folders are under a temp root; "-" leaves a variable unset.
    [SkippableTheory]
    [InlineData("option", "env", "xdg", "option")]
    [InlineData("-", "env", "xdg", "env")]
    [InlineData("-", "-", "xdg", "xdg/good-evil-tycoon")]
    [InlineData("-", "-", "-", "home/.local/share/good-evil-tycoon")]
    public void TheSaveLandsInTheFolderTheGameHasAlwaysUsed(string option, string environment, string xdgDataHome, string expected)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the folder rows describe Linux");
        using var temp = new TempFolder();
        var arguments = new List<string> { "--headless", "--frames", "3" };
        if (option != "-")
        {
            arguments.AddRange(["--data-dir", temp.File(option)]);
        }
        // A null removes the variable from the child's environment, so a value set on the test
        // machine cannot decide a "-" row.
        var variables = new Dictionary<string, string?>
        {
            ["GOOD_EVIL_TYCOON_DATA"] = environment == "-" ? null : temp.File(environment),
            ["XDG_DATA_HOME"] = xdgDataHome == "-" ? null : temp.File(xdgDataHome),
            ["HOME"] = temp.File("home"),
        };

        using var game = GameProcess.Start(variables, [.. arguments]);
        var exitCode = game.WaitForExit();

        Assert.True(exitCode == 0, $"exit code {exitCode}\n{game.Output}");
        var save = Path.Combine(temp.File(expected), "save.db");
        Assert.True(File.Exists(save), $"no save at {save}\n{game.Output}");
    }
}
