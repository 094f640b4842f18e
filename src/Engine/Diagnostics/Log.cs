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

    public static void Info(string message) => Write("[info] ", message);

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
