namespace Engine.Platform;

/// <summary>
/// A platform for headless runs: remembers the addresses it was asked to open instead of opening them, and keeps a
/// clipboard of its own that tests can read and fill.
/// </summary>
public sealed class RecordingPlatform : IPlatform
{
    private readonly List<string> _opened = new();

    public string Identity => "desktop";

    public IReadOnlyList<string> Opened => _opened;

    /// <summary>What the clipboard holds; null for no text.</summary>
    public string? ClipboardText { get; set; }

    public bool OpenUrl(string url)
    {
        if (!DesktopPlatform.IsWebAddress(url))
        {
            return false;
        }
        _opened.Add(url);
        return true;
    }

    public bool SetClipboardText(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        ClipboardText = text;
        return true;
    }

    public string? GetClipboardText() => ClipboardText;
}
