namespace App;

/// <summary>What the command line asked for.</summary>
public sealed record AppOptions(string? DataDir, bool Headless, int? Frames, string? ScreenshotPath, bool ShowFps, string? LayoutFile, bool Profile = false)
{
    /// <summary>Set by <c>--restore</c>: list or bring back a backup instead of playing.</summary>
    public RestoreRequest? Restore { get; init; }
}
