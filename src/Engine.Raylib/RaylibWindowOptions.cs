namespace Engine.RaylibBackend;

/// <summary>How the window runs.</summary>
/// <param name="Title">The window's title.</param>
/// <param name="MaxFrames">Quit the way a player does after this many frames; null runs until closed.</param>
/// <param name="ScreenshotPath">Where the canvas is saved as a PNG at the last frame.</param>
/// <param name="ShowFps">Draw the frame rate in the window's corner, outside the canvas.</param>
/// <param name="LayoutFile">Where to keep a <see cref="Hosting.TapTargetReport"/> up to date; null writes none.</param>
/// <param name="TargetFps">Frames per second to pace to; 0 or less runs uncapped.</param>
/// <param name="Profile">Log where frame time goes (update, drawing, presenting) once a second.</param>
/// <param name="BakeSprites">Draw vector sprites from pictures baked once; off draws them shape by shape every frame.</param>
/// <param name="UnbakedScreenshotPath">With a screenshot, also save the last frame drawn shape by shape here.</param>
public sealed record RaylibWindowOptions(
    string Title,
    int? MaxFrames,
    string? ScreenshotPath,
    bool ShowFps,
    string? LayoutFile = null,
    int TargetFps = 60,
    bool Profile = false,
    bool BakeSprites = true,
    string? UnbakedScreenshotPath = null);
