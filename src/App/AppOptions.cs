namespace App;

/// <summary>What the command line asked for.</summary>
public sealed record AppOptions(string? DataDir, bool Headless, int? Frames, string? ScreenshotPath, bool ShowFps, string? LayoutFile, bool Profile = false)
{
    /// <summary>Set by <c>--restore</c>: list or bring back a backup instead of playing.</summary>
    public RestoreRequest? Restore { get; init; }

    /// <summary>Off with <c>--no-sprite-cache</c>: pictures are drawn shape by shape every frame.</summary>
    public bool SpriteCache { get; init; } = true;

    /// <summary>Set by <c>--screenshot-unbaked</c>: the last frame again, drawn shape by shape.</summary>
    public string? UnbakedScreenshotPath { get; init; }
}
