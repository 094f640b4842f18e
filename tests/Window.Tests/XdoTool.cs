using System.Diagnostics;
using System.Globalization;

namespace Window.Tests;

/// <summary>
/// Drives a window on an X display with xdotool. Press and release are separate steps: a press and release that
/// arrive together fall into one input poll, and a game that samples button state would miss them.
/// </summary>
public sealed class XdoTool(string display)
{
    private static readonly TimeSpan CommandTimeout = TimeSpan.FromSeconds(30);

    public static string? Path { get; } = Tools.Find("xdotool");

    public static bool IsInstalled => Path is not null;

    /// <summary>Waits until a window with this exact title exists and returns its id.</summary>
    public string Search(string title)
    {
        var output = Run("search", "--sync", "--onlyvisible", "--name", "^" + title + "$");
        return output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)[0];
    }

    /// <summary>The window's client size in pixels.</summary>
    public (int Width, int Height) Size(string windowId)
    {
        var output = Run("getwindowgeometry", "--shell", windowId);
        int width = 0, height = 0;
        foreach (var line in output.Split('\n', StringSplitOptions.TrimEntries))
        {
            if (line.StartsWith("WIDTH=", StringComparison.Ordinal))
            {
                width = int.Parse(line[6..], CultureInfo.InvariantCulture);
            }
            else if (line.StartsWith("HEIGHT=", StringComparison.Ordinal))
            {
                height = int.Parse(line[7..], CultureInfo.InvariantCulture);
            }
        }
        return (width, height);
    }

    /// <summary>Moves the pointer to a point given in the window's own pixels.</summary>
    public void MouseMove(string windowId, int x, int y) =>
        Run("mousemove", "--window", windowId, x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture));

    /// <summary>Presses the left button where the pointer is, and keeps it down.</summary>
    public void MouseDown() => Run("mousedown", "1");

    public void MouseUp() => Run("mouseup", "1");

    /// <summary>Types one key, by its X key name ("question", "Escape"), into the window that has the focus.</summary>
    public void Key(string name) => Run("key", "--delay", "80", name);

    private string Run(params string[] arguments)
    {
        var start = new ProcessStartInfo(Path ?? throw new InvalidOperationException("xdotool is not installed."))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.Environment["DISPLAY"] = display;
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }
        using var process = Process.Start(start) ?? throw new InvalidOperationException("xdotool did not start.");
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(CommandTimeout))
        {
            process.Kill();
            throw new TimeoutException($"xdotool {string.Join(' ', arguments)} did not finish in {CommandTimeout.TotalSeconds} s.");
        }
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"xdotool {string.Join(' ', arguments)} failed ({process.ExitCode}): {error.Result}");
        }
        return output.Result;
    }
}
