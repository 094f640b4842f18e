namespace Engine.Platform;

/// <summary>A platform for headless runs: remembers the addresses it was asked to open instead of opening them.</summary>
public sealed class RecordingPlatform : IPlatform
{
    private readonly List<string> _opened = new();

    public string Identity => "desktop";

    public IReadOnlyList<string> Opened => _opened;

    public bool OpenUrl(string url)
    {
        if (!DesktopPlatform.IsWebAddress(url))
        {
            return false;
        }
        _opened.Add(url);
        return true;
    }
}
