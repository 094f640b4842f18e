using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

namespace Window.Tests;

/// <summary>The real game binary, started with <c>dotnet GoodEvilTycoon.dll</c>, on a display or headless.</summary>
public sealed class GameProcess : IDisposable
{
    public static readonly TimeSpan ExitTimeout = TimeSpan.FromSeconds(60);

    private readonly Process _process;
    private readonly StringBuilder _output = new();
    private readonly StringBuilder _error = new();

    private GameProcess(Process process)
    {
        _process = process;
        _process.OutputDataReceived += (_, e) => Append(e.Data, toError: false);
        _process.ErrorDataReceived += (_, e) => Append(e.Data, toError: true);
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    /// <summary>The game's dll, copied next to the tests by the project reference.</summary>
    public static string AppPath => Path.Combine(AppContext.BaseDirectory, "GoodEvilTycoon.dll");

    public int Id => _process.Id;

    public bool HasExited => _process.HasExited;

    /// <summary>Everything the game printed, standard output and error interleaved.</summary>
    public string Output
    {
        get
        {
            lock (_output)
            {
                return _output.ToString();
            }
        }
    }

    /// <summary>What the game printed on standard error alone.</summary>
    public string Error
    {
        get
        {
            lock (_output)
            {
                return _error.ToString();
            }
        }
    }

    /// <summary>Starts the game in a window on <paramref name="display"/>.</summary>
    public static GameProcess Start(string display, params string[] arguments) =>
        Start(new Dictionary<string, string?> { ["DISPLAY"] = display }, arguments);

    /// <summary>Starts the game with <c>--headless</c> and no display at all, as on a server.</summary>
    public static GameProcess StartHeadless(params string[] arguments) =>
        Start(new Dictionary<string, string?>(), ["--headless", .. arguments]);

    /// <summary>
    /// Starts the game with these environment variables set (a null value removes one); DISPLAY and the data
    /// folder variable are removed unless given, so nothing reaches a real display or the player's save.
    /// </summary>
    public static GameProcess Start(IReadOnlyDictionary<string, string?> environment, params string[] arguments) =>
        Start(environment, AppPath, [], arguments);

    /// <summary>
    /// As <see cref="Start(IReadOnlyDictionary{string, string?}, string[])"/>, but as a user whom file modes bind: when
    /// the tests run as root, the game runs as <see cref="UnprivilegedUser"/> (whose folders it must be given).
    /// </summary>
    public static GameProcess StartUnprivileged(IReadOnlyDictionary<string, string?> environment, params string[] arguments) =>
        IsRoot ? Start(environment, s_unprivilegedApp.Value, s_asNobody, arguments) : Start(environment, arguments);

    private static readonly string[] s_asNobody = ["setpriv", $"--reuid={UnprivilegedUser}", $"--regid={UnprivilegedUser}", "--clear-groups"];

    // The build folder may sit where that user cannot go (a private checkout); then a readable copy is run.
    private static readonly Lazy<string> s_unprivilegedApp = new(ReachableByNobody);

    /// <summary>The id of the user and group "nobody".</summary>
    public const int UnprivilegedUser = 65534;

    public static bool IsRoot => Environment.UserName == "root";

    private static GameProcess Start(IReadOnlyDictionary<string, string?> environment, string appPath, string[] prefix, string[] arguments)
    {
        // setpriv replaces itself with the game, so the process id is the game's either way.
        var start = new ProcessStartInfo(prefix.Length > 0 ? prefix[0] : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment.Remove("GOOD_EVIL_TYCOON_DATA");
        foreach (var (name, value) in environment)
        {
            if (value is null)
            {
                start.Environment.Remove(name);
            }
            else
            {
                start.Environment[name] = value;
            }
        }
        foreach (var part in prefix.Skip(1).Append(prefix.Length > 0 ? "dotnet" : null))
        {
            if (part is not null)
            {
                start.ArgumentList.Add(part);
            }
        }
        start.ArgumentList.Add(appPath);
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }
        return new GameProcess(Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start."));
    }

    /// <summary>Waits for the game to exit on its own; kills it and fails the test when it does not.</summary>
    public int WaitForExit()
    {
        if (!_process.WaitForExit(ExitTimeout))
        {
            _process.Kill(entireProcessTree: true);
            Assert.Fail($"The game did not exit within {ExitTimeout.TotalSeconds} s.\n{Output}");
        }
        _process.WaitForExit();
        return _process.ExitCode;
    }

    /// <summary>Waits until the game has printed <paramref name="text"/>; fails the test when it does not in time.</summary>
    public void WaitForOutput(string text, TimeSpan timeout) =>
        Wait.Until(() => Output.Contains(text, StringComparison.Ordinal) || _process.HasExited, timeout, $"the game to print \"{text}\"\n{Output}");

    /// <summary>Sends a POSIX signal such as SIGTERM (15).</summary>
    public void Signal(int signal)
    {
        if (Kill(_process.Id, signal) != 0)
        {
            throw new InvalidOperationException($"kill({_process.Id}, {signal}) failed: errno {Marshal.GetLastPInvokeError()}");
        }
    }

    /// <summary>Ends the process at once, as a crash or a power cut would; no quit path runs.</summary>
    public void KillHard()
    {
        _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
    }

    private static string ReachableByNobody()
    {
        if (!OperatingSystem.IsLinux() || NobodyCanRead(AppPath))
        {
            return AppPath;
        }
        var copy = Directory.CreateTempSubdirectory("game-for-nobody-").FullName;
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Directory.Delete(copy, recursive: true);
        File.SetUnixFileMode(copy, (UnixFileMode)0b111_101_101);
        foreach (var file in Directory.EnumerateFiles(AppContext.BaseDirectory, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(copy, Path.GetRelativePath(AppContext.BaseDirectory, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        foreach (var folder in Directory.EnumerateDirectories(copy, "*", SearchOption.AllDirectories))
        {
            File.SetUnixFileMode(folder, (UnixFileMode)0b111_101_101);
        }
        return Path.Combine(copy, Path.GetFileName(AppPath));
    }

    private static bool NobodyCanRead(string path)
    {
        using var probe = Process.Start(new ProcessStartInfo(s_asNobody[0], [.. s_asNobody[1..], "test", "-r", path]))!;
        probe.WaitForExit();
        return probe.ExitCode == 0;
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
        }
        _process.Dispose();
    }

    private void Append(string? line, bool toError)
    {
        if (line is null)
        {
            return;
        }
        lock (_output)
        {
            _output.AppendLine(line);
            if (toError)
            {
                _error.AppendLine(line);
            }
        }
    }

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Kill(int pid, int signal);
}
