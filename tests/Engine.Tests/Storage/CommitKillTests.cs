/*
 * Starts a helper process, follows its progress through the lines it prints, kills it at a chosen
 * moment and then reopens its database here. The stored "phase" value decides which of two
 * complete states the file is compared with. Both comparisons also check the total key count, so
 * stray leftovers fail too.
 */
using System.Diagnostics;
using System.Text;
using Engine.Storage;

namespace Engine.Tests.Storage;

/// <summary>
/// A child process (tests/StoreCrashHelper) commits a known state, then clears it and commits a large batch; it is
/// killed while that commit runs. Whatever the moment, a reopen must show one whole state, never a mix.
/// </summary>
public sealed class CommitKillTests
{
    /// <summary>
    /// Given to the child as an argument and used again in the check, so both sides agree on the
    /// size.
    /// </summary>
    private const int BatchSize = 200_000;
    /// <summary>
    /// Limits how long a hung child can keep the test waiting on its output.
    /// </summary>
    private static readonly TimeSpan s_childTimeout = TimeSpan.FromSeconds(60);

    /// <summary>
    /// The delays, in milliseconds after the child announces its commit, move the kill to different
    /// points of the work.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(40)]
    [InlineData(120)]
    public void Kill_during_a_commit_leaves_the_previous_state_or_the_whole_batch(int killDelayMs)
    {
        using var folder = new TempFolder();
        var path = folder.PathOf("save.db");

        var lines = RunChildAndKillOnCommitting(path, killDelayMs);

        Assert.Contains("base committed", lines);
        Assert.Contains("committing", lines);
        if (killDelayMs == 0)
        {
            // Otherwise the test would prove nothing: the batch takes far longer to commit than a kill to land.
            Assert.DoesNotContain("committed", lines);
        }
        using var store = SqlitePreferenceStore.Open(path);
        // A store that could not use the file would not be persistent, and the checks below would
        // then say nothing about the file.
        Assert.True(store.IsPersistent);
        if (store.GetString("phase") == "batch")
        {
            AssertBatchState(store);
        }
        else
        {
            AssertBaseState(store);
        }
    }

    private static void AssertBaseState(SqlitePreferenceStore store)
    {
        Assert.Equal("base", store.GetString("phase"));
        Assert.Equal(0.25f, store.GetFloat("ratio"));
        for (var i = 0; i < 100; i++)
        {
            Assert.Equal(i, store.GetInt($"base.{i}", -1));
        }
        Assert.False(store.HasKey("batch.0"));
        // 100 numbered keys plus "phase" and "ratio" make 102.
        Assert.Equal(102, store.Count);
    }

    private static void AssertBatchState(SqlitePreferenceStore store)
    {
        Assert.False(store.HasKey("ratio"));
        for (var i = 0; i < 100; i++)
        {
            // Even keys were rewritten with negative values and odd ones must be gone: base.4
            // holds -4, while base.5 is absent. int.MinValue marks absence, as it equals none of
            // the expected values.
            Assert.Equal(i % 2 == 0 ? -i : int.MinValue, store.GetInt($"base.{i}", int.MinValue));
        }
        for (var i = 0; i < BatchSize; i++)
        {
            Assert.Equal(i, store.GetInt($"batch.{i}", -1));
        }
        // One "phase" key, the 50 even base keys and the batch: 200,051 in all.
        Assert.Equal(1 + 50 + BatchSize, store.Count);
    }

    /// <summary>
    /// Returns the lines the child printed, including those still in the pipe when it died. Fails
    /// if the child never reached its big commit.
    /// </summary>
    private static List<string> RunChildAndKillOnCommitting(string path, int killDelayMs)
    {
        var helper = Path.Combine(AppContext.BaseDirectory, "StoreCrashHelper.dll");
        var start = new ProcessStartInfo(DotnetHost(), [helper, path, BatchSize.ToString()])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        var errors = new StringBuilder();
        using var child = Process.Start(start)!;
        child.ErrorDataReceived += (_, e) => errors.AppendLine(e.Data);
        // Errors are read in the background. Otherwise a full error pipe could block the child
        // while this thread waits for its standard output.
        child.BeginErrorReadLine();
        // Fires once. Killing the child closes its output, so the ReadLine loop below ends instead
        // of waiting forever.
        using var watchdog = new Timer(_ => KillQuietly(child), null, s_childTimeout, Timeout.InfiniteTimeSpan);

        var lines = new List<string>();
        while (child.StandardOutput.ReadLine() is { } line)
        {
            lines.Add(line);
            if (line == "committing")
            {
                if (killDelayMs > 0)
                {
                    Thread.Sleep(killDelayMs);
                }
                child.Kill(entireProcessTree: true);
                break;
            }
        }
        child.WaitForExit();
        // Collects what was printed just before the kill. A "committed" line missed here would
        // make the caller's zero-delay check pass wrongly.
        while (child.StandardOutput.ReadLine() is { } rest)
        {
            lines.Add(rest);
        }
        Assert.True(lines.Contains("committing"), $"child stopped before its big commit: {string.Join(" | ", lines)} {errors}");
        return lines;
    }

    /// <summary>
    /// Runs on a timer thread, where an uncaught exception would bring down the whole test process.
    /// </summary>
    private static void KillQuietly(Process child)
    {
        try
        {
            child.Kill(entireProcessTree: true);
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }
    }

    /// <summary>
    /// Prefers the path the SDK supplies if that file exists, then the current process if it is
    /// dotnet itself, else "dotnet" from the search path. A test runner with its own executable,
    /// such as testhost, takes the last choice because it cannot run the helper.
    /// </summary>
    private static string DotnetHost()
    {
        var fromSdk = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(fromSdk) && File.Exists(fromSdk))
        {
            return fromSdk;
        }
        var current = Environment.ProcessPath;
        return current is not null && Path.GetFileNameWithoutExtension(current) == "dotnet" ? current : "dotnet";
    }
}
