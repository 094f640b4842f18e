using System.Text;
using Engine.Diagnostics;

namespace Game.Tests.Support;

/// <summary>
/// Collects the log's lines while alive and puts the previous sink back when disposed. By default only the lines
/// written on the thread that made it: an earlier test's ad service may still answer on its own threads.
/// </summary>
internal sealed class LogCapture : TextWriter
{
    private readonly Lock _lock = new();
    private readonly StringBuilder _text = new();
    private readonly TextWriter _previous;
    private readonly int? _thread;

    public LogCapture(bool anyThread = false)
    {
        _thread = anyThread ? null : Environment.CurrentManagedThreadId;
        _previous = Log.Sink;
        Log.Sink = this;
    }

    public override Encoding Encoding => Encoding.UTF8;

    public string Text
    {
        get
        {
            lock (_lock)
            {
                return _text.ToString();
            }
        }
    }

    public IReadOnlyList<string> Lines => Text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(static l => l.TrimEnd('\r')).ToList();

    /// <summary>The messages, without their level prefix.</summary>
    public IReadOnlyList<string> Messages => Lines.Select(static l => l.StartsWith('[') ? l[(l.IndexOf(']') + 2)..] : l).ToList();

    public int Count(string message) => Messages.Count(m => m == message);

    public bool Has(string message) => Messages.Contains(message);

    public int IndexOf(string message) => Messages.ToList().IndexOf(message);

    public override void Write(char value) => Append(value.ToString());

    public override void Write(string? value) => Append(value);

    public override void WriteLine(string? value) => Append(value + "\n");

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            Log.Sink = _previous;
        }
        base.Dispose(disposing);
    }

    private void Append(string? value)
    {
        if (_thread is { } thread && thread != Environment.CurrentManagedThreadId)
        {
            return;
        }
        lock (_lock)
        {
            _text.Append(value);
        }
    }
}
