/*
 * Forwards identity and URL opening to the wrapped platform, but serves the clipboard through
 * Raylib, and only while its window is ready.
 */
using Engine.Platform;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>The desktop platform with the window's clipboard; only while the window is open.</summary>
public sealed class RaylibPlatform(IPlatform desktop) : IPlatform
{
    public string Identity => desktop.Identity;

    public bool OpenUrl(string url) => desktop.OpenUrl(url);

    public bool SetClipboardText(string text)
    {
        // Checked before the window, so null throws even when the result would be false.
        ArgumentNullException.ThrowIfNull(text);
        if (!Raylib.IsWindowReady())
        {
            return false;
        }
        Raylib.SetClipboardText(text);
        return true;
    }

    public string? GetClipboardText()
    {
        if (!Raylib.IsWindowReady())
        {
            return null;
        }
        var text = Raylib.GetClipboardText_();
        // Empty text becomes null, so callers cannot tell it from a window that is not ready.
        return string.IsNullOrEmpty(text) ? null : text;
    }
}
