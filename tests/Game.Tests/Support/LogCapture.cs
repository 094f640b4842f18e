using Engine.Diagnostics;

namespace Game.Tests.Support;

/// <summary>Collects the log's lines while alive (the game's tests run one at a time).</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly TextWriter _previous = Log.Sink;
    private readonly StringWriter _lines = new();

    public LogCapture() => Log.Sink = _lines;

    public string Text => _lines.ToString();

    public void Dispose() => Log.Sink = _previous;
}
