namespace App;

/// <summary>What the command line asked for.</summary>
public sealed record AppOptions(string? DataDir, bool Headless, int? Frames, string? ScreenshotPath, bool ShowFps, string? LayoutFile, bool Profile = false);
