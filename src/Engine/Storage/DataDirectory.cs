using Engine.Diagnostics;
using Engine.Hosting;

namespace Engine.Storage;

/// <summary>Finds the folder that holds the save file.</summary>
public static class DataDirectory
{
    /// <summary>File name of the preference database inside the data folder.</summary>
    public const string SaveFileName = "save.db";

    /// <summary>
    /// The <c>--data-dir</c> option when given, else the game's <see cref="GameIdentity.DataEnvironmentVariable"/>,
    /// else the game's folder in the user's data folder (XDG data home on Linux, local application data elsewhere);
    /// returned as a full path and created.
    /// </summary>
    /// <remarks>A folder that cannot be created is only logged here; the store opened in it reports that nothing is saved.</remarks>
    public static string Resolve(GameIdentity game, string? optionOverride)
    {
        var directory = Locate(game, optionOverride);
        try
        {
            Directory.CreateDirectory(directory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"cannot create data folder {directory}: {e.Message}");
        }
        return directory;
    }

    /// <summary>The folder <see cref="Resolve"/> would use, as a full path, without creating it.</summary>
    public static string Locate(GameIdentity game, string? optionOverride)
    {
        ArgumentNullException.ThrowIfNull(game);
        return Path.GetFullPath(Choose(game, optionOverride));
    }

    private static string Choose(GameIdentity game, string? optionOverride)
    {
        if (!string.IsNullOrWhiteSpace(optionOverride))
        {
            return optionOverride;
        }
        var fromEnvironment = Environment.GetEnvironmentVariable(game.DataEnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment))
        {
            return fromEnvironment;
        }
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
        {
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), game.AppDataFolderName);
        }
        // The XDG rules ignore a relative data home.
        var dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(dataHome) || !Path.IsPathRooted(dataHome))
        {
            dataHome = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify), ".local", "share");
        }
        return Path.Combine(dataHome, game.DataFolderName);
    }
}
