/*
 * Redirects the shared log sink into a string buffer until disposal; the field initializer saves
 * the old sink before the constructor replaces it.
 */
using Engine.Diagnostics;

namespace Game.Tests.Events;

/// <summary>Collects the log lines written while alive.</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly TextWriter _previous = Log.Sink;
    private readonly StringWriter _lines = new();

    public LogCapture() => Log.Sink = _lines;

    public string Text => _lines.ToString();

    public void Dispose() => Log.Sink = _previous;
}
