namespace Window.Tests;

/// <summary>Waits for a condition instead of for a guessed time, so a loaded machine only makes tests slower.</summary>
internal static class Wait
{
    private static readonly TimeSpan s_poll = TimeSpan.FromMilliseconds(50);

    /// <summary>Polls <paramref name="condition"/> until it holds; fails the test, naming what was awaited, on timeout.</summary>
    public static void Until(Func<bool> condition, TimeSpan timeout, string what)
    {
        if (!TryUntil(condition, timeout))
        {
            Assert.Fail($"Timed out after {timeout.TotalSeconds} s waiting for {what}");
        }
    }

    /// <summary>Polls <paramref name="condition"/> until it holds or the time is up; true when it held.</summary>
    public static bool TryUntil(Func<bool> condition, TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        while (!condition())
        {
            if (DateTime.UtcNow >= deadline)
            {
                return false;
            }
            Thread.Sleep(s_poll);
        }
        return true;
    }
}
