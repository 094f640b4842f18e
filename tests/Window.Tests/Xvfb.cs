using System.Diagnostics;

namespace Window.Tests;

/// <summary>
/// A display for the window tests: the session's own when one is set, otherwise a private Xvfb server started
/// here and stopped with the fixture. <see cref="SkipReason"/> says why there is none.
/// </summary>
public sealed class Xvfb : IDisposable
{
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(15);

    private readonly Process? _server;
    private bool _stopped;

    public Xvfb()
    {
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing))
        {
            Display = existing;
            return;
        }
        var path = Tools.Find("Xvfb");
        if (path is null)
        {
            SkipReason = "no DISPLAY is set and Xvfb is not installed (apt-get install xvfb)";
            return;
        }
        // -displayfd 1: the server picks a free display number and prints it once it accepts clients.
        var start = new ProcessStartInfo(path)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in new[] { "-displayfd", "1", "-screen", "0", "1280x1100x24", "-nolisten", "tcp" })
        {
            start.ArgumentList.Add(argument);
        }
        _server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start.");
        _server.ErrorDataReceived += (_, _) => { };
        _server.BeginErrorReadLine();
        var line = _server.StandardOutput.ReadLineAsync();
        if (!line.Wait(StartTimeout) || string.IsNullOrWhiteSpace(line.Result))
        {
            Stop();
            SkipReason = "Xvfb was started but did not report a display";
            return;
        }
        Display = ":" + line.Result.Trim();
    }

    /// <summary>The X display to use, such as ":0" or ":99"; null when skipped.</summary>
    public string? Display { get; }

    /// <summary>Why no display is available; null when there is one.</summary>
    public string? SkipReason { get; }

    public void Dispose() => Stop();

    private void Stop()
    {
        if (_server is null || _stopped)
        {
            return;
        }
        _stopped = true;
        if (!_server.HasExited)
        {
            _server.Kill();
            _server.WaitForExit(5000);
        }
        _server.Dispose();
    }
}
