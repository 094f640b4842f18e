using Engine.Diagnostics;

namespace Engine.Storage;

/// <summary>Moves a save file that cannot be read out of the way, so the game starts fresh and the old bytes stay for rescue.</summary>
internal static class UnreadableSaveFile
{
    /// <summary>Renames the file and its side files to <c>&lt;path&gt;.corrupt-&lt;yyyyMMdd-HHmmss&gt;</c>; false when it could not.</summary>
    public static bool MoveAside(string path, DateTimeOffset now, string reason)
    {
        string? aside;
        try
        {
            aside = SaveFileMover.MoveAside(path, "corrupt", now.DateTime);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"save file {path} cannot be read ({reason}) and could not be moved to {SaveFileMover.AsideName(path, "corrupt", now.DateTime)}: {e.Message}");
            return false;
        }
        Log.Warn($"save file {path} cannot be read ({reason}); moved it to {aside} and starting with fresh progress");
        return true;
    }
}
