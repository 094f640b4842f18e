using Engine.Diagnostics;

namespace Engine.Storage;

/// <summary>Finds the folder that holds the save file.</summary>
public static class DataDirectory
{
    /// <summary>File name of the preference database inside the data folder.</summary>
    public const string SaveFileName = "save.db";

    /// <summary>Environment variable that points the data folder elsewhere; the command-line option beats it.</summary>
    public const string EnvironmentVariable = "GOOD_EVIL_TYCOON_DATA";

    /// <summary>
    /// The <c>--data-dir</c> option when given, else <see cref="EnvironmentVariable"/>, else the user's data folder
    /// (XDG data home on Linux, local application data elsewhere); returned as a full path and created.
    /// </summary>
    /// <remarks>A folder that cannot be created is only logged here; the store opened in it reports that nothing is saved.</remarks>
    public static string Resolve(string? optionOverride)
    {
        var directory = Path.GetFullPath(Choose(optionOverride));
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

    private static string Choose(string? optionOverride)
    {
        if (!string.IsNullOrWhiteSpace(optionOverride))
        {
            return optionOverride;
        }
        var fromEnvironment = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment))
        {
            return fromEnvironment;
        }
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
        {
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "GoodEvilTycoon");
        }
        // The XDG rules ignore a relative data home.
        var dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(dataHome) || !Path.IsPathRooted(dataHome))
        {
            dataHome = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify), ".local", "share");
        }
        return Path.Combine(dataHome, "good-evil-tycoon");
    }
}
