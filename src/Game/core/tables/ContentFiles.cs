namespace Game.Core;

/// <summary>Where the authored content files are, and reading one with its path in every error.</summary>
public static class ContentFiles
{
    /// <summary>The folder holding one sub-folder per country, next to the game's assembly.</summary>
    public static string Root => Path.Combine(AppContext.BaseDirectory, "content");

    /// <exception cref="ContentError">The file cannot be read.</exception>
    public static string Read(string path)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentError(path, "whole file", $"cannot be read: {e.Message}");
        }
    }
}
