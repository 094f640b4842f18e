/*
 * Checks an address, picks an opener command by operating system and starts it; a refused address
 * or a failed start is logged and returned as false.
 */
using System.Diagnostics;
using Engine.Diagnostics;

namespace Engine.Platform;

/// <summary>Opens web addresses with the desktop's opener, passing the address as a single argument (no shell).</summary>
public sealed class DesktopPlatform : IPlatform
{
    public string Identity => "desktop";

    public bool OpenUrl(string url)
    {
        if (!IsWebAddress(url))
        {
            Log.Warn($"Refused to open '{Log.Excerpt(url)}': only absolute http and https addresses are opened.");
            return false;
        }
        try
        {
            var start = new ProcessStartInfo(OpenerCommand()) { UseShellExecute = false };
            if (OperatingSystem.IsWindows())
            {
                // rundll32 expects the library and entry point first, so this must be added before
                // the address.
                start.ArgumentList.Add("url.dll,FileProtocolHandler");
            }
            start.ArgumentList.Add(url);
            // Disposing frees the handle without ending the opener; true means it started, not
            // that a page appeared.
            using var _ = Process.Start(start);
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warn($"Could not open '{Log.Excerpt(url)}': {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// Uri lower-cases the scheme, so HTTP passes; a file: address parses as absolute but fails the
    /// scheme test.
    /// </summary>
    public static bool IsWebAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) &&
        (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) &&
        !string.IsNullOrEmpty(uri.Host);

    private static string OpenerCommand() =>
        OperatingSystem.IsWindows() ? "rundll32" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
}
