namespace Engine.Diagnostics;

/// <summary>Line-oriented diagnostics shared by the engine and the game.</summary>
public static class Log
{
    private static readonly Lock s_lock = new();
#pragma warning disable RS0030 // The log is the one owner of standard error.
    private static TextWriter s_sink = Console.Error;
#pragma warning restore RS0030

    /// <summary>Where lines go; standard error unless replaced (tests capture it).</summary>
    public static TextWriter Sink
    {
        get
        {
            lock (s_lock)
            {
                return s_sink;
            }
        }
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            lock (s_lock)
            {
                s_sink = value;
            }
        }
    }

    /// <summary>Longest part of an outside value that a log line quotes.</summary>
    public const int ExcerptLength = 80;

    /// <summary>
    /// A value fit to quote in a log line: at most <see cref="ExcerptLength"/> characters, with the full length
    /// noted when cut, and control characters shown as spaces so one line stays one line.
    /// </summary>
    public static string Excerpt(string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        var cut = value.Length > ExcerptLength;
        var shown = cut ? value[..ExcerptLength] : value;
        if (shown.AsSpan().IndexOfAnyInRange('\0', '\u001f') >= 0)
        {
            shown = string.Create(shown.Length, shown, static (span, text) =>
            {
                for (var i = 0; i < span.Length; i++)
                {
                    span[i] = char.IsControl(text[i]) ? ' ' : text[i];
                }
            });
        }
        return cut ? $"{shown}… ({value.Length} characters)" : shown;
    }

    public static void Info(string message) => Write("[info] ", message);

    /// <summary>A line from a reused buffer, for diagnostics written while frames run.</summary>
    public static void Info(ReadOnlySpan<char> message)
    {
        lock (s_lock)
        {
            s_sink.Write("[info] ");
            s_sink.WriteLine(message);
            s_sink.Flush();
        }
    }

    public static void Warn(string message) => Write("[warn] ", message);

    public static void Error(string message) => Write("[error] ", message);

    private static void Write(string prefix, string message)
    {
        lock (s_lock)
        {
            s_sink.Write(prefix);
            s_sink.WriteLine(message);
            s_sink.Flush();
        }
    }
}
