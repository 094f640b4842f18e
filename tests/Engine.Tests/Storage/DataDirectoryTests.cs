/*
 * Checks how the data folder is chosen from an option, an environment variable and the user's data
 * folder, and what happens if it cannot be created. The tests set real environment variables,
 * which the whole process shares. The constructor therefore records the old values, Dispose puts
 * them back, and the class belongs to the collection that runs alone.
 */
using Engine.Hosting;
using Engine.Storage;

namespace Engine.Tests.Storage;

[Collection("Environment")]
public sealed class DataDirectoryTests : IDisposable
{
    // Names unlike any real game's, so the folder and variable can only have come from here.
    private static readonly GameIdentity s_game = new("Test Game", "test-game", "TestGame", "TEST_GAME_DATA");
    /// <summary>
    /// Lists the variables to save and restore. A test that sets another one must add it here, or
    /// the change leaks into later tests.
    /// </summary>
    private static readonly string[] s_variables = [s_game.DataEnvironmentVariable, "XDG_DATA_HOME", "HOME"];

    private readonly Dictionary<string, string?> _saved = [];
    private readonly TempFolder _folder = new();

    public DataDirectoryTests()
    {
        foreach (var name in s_variables)
        {
            // An unset variable is recorded as null, and setting null in Dispose removes it again.
            _saved[name] = Environment.GetEnvironmentVariable(name);
        }
    }

    public void Dispose()
    {
        foreach (var (name, value) in _saved)
        {
            Environment.SetEnvironmentVariable(name, value);
        }
        _folder.Dispose();
    }

    // Names in the table are folders under a temp root; "-" leaves a variable unset, "rel" is a relative path.
    [Theory]
    [InlineData("option", "env", "xdg", "option")]
    [InlineData(" ", "env", "xdg", "env")]
    [InlineData(null, "env", "xdg", "env")]
    [InlineData(null, "-", "xdg", "xdg/test-game")]
    [InlineData(null, "-", "rel", "home/.local/share/test-game")]
    [InlineData(null, "-", "-", "home/.local/share/test-game")]
    public void Option_beats_environment_beats_the_user_data_folder(string? option, string environment, string xdgDataHome, string expected)
    {
        // Rows decided by the option or the game's own variable run on every platform.
        if (!OperatingSystem.IsLinux() && !expected.StartsWith("option") && !expected.StartsWith("env"))
        {
            // The XDG rows describe Linux; elsewhere the platform's application data folder is used.
            return;
        }
        Environment.SetEnvironmentVariable(s_game.DataEnvironmentVariable, Under(environment));
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", Under(xdgDataHome));
        // Set for every row, so the fallback lands under the temporary root and not in the real
        // home folder.
        Environment.SetEnvironmentVariable("HOME", _folder.PathOf("home"));

        // Only the word "option" becomes a path. Null and the blank string go through unchanged,
        // and both must count as no option given.
        var resolved = DataDirectory.Resolve(s_game, option == "option" ? _folder.PathOf("option") : option);

        // GetFullPath brings the forward slashes of the table into the platform's form. In the
        // "rel" row, a relative XDG path is passed over in favour of the home folder.
        Assert.Equal(Path.GetFullPath(_folder.PathOf(expected)), resolved);
        Assert.True(Directory.Exists(resolved));
    }

    [Fact]
    public void Folder_that_cannot_be_created_is_reported_and_still_returned()
    {
        using var log = new LogCapture();
        // A file stands where the parent folder would have to be, so creation fails whatever
        // rights the user has.
        File.WriteAllText(_folder.PathOf("plain file"), "");
        var wanted = Path.Combine(_folder.PathOf("plain file"), "data");

        var resolved = DataDirectory.Resolve(s_game, wanted);

        Assert.Equal(wanted, resolved);
        Assert.Contains($"[warn] cannot create data folder {wanted}", log.Text);
        // The unusable folder does not make Open throw. It yields a store that works without
        // saving.
        using var store = SqlitePreferenceStore.Open(Path.Combine(resolved, DataDirectory.SaveFileName));
        Assert.False(store.IsPersistent);
    }

    private string? Under(string name) => name switch
    {
        "-" => null,
        "" => "",
        "rel" => "relative/data",
        _ => _folder.PathOf(name),
    };
}
