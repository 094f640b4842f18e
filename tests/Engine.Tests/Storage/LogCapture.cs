using Engine.Diagnostics;

namespace Engine.Tests.Storage;

/// <summary>Collects log lines while alive; only for tests in the "Environment" collection.</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly TextWriter _previous = Log.Sink;
    private readonly StringWriter _lines = new();

    public LogCapture()
    {
        Log.Sink = _lines;
    }

    public string Text => _lines.ToString();

    public void Dispose() => Log.Sink = _previous;
}
