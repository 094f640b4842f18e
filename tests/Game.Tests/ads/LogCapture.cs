/*
 * Makes itself Log.Sink on construction and puts the earlier writer back on dispose, so what is
 * logged in between gathers in one buffer. Writes append under the lock and reads take the text
 * under the same lock, so worker threads may log while a test looks at the lines. Nested captures
 * must be disposed in reverse order, because each one restores the sink it found.
 */
using System.Text;
using Engine.Diagnostics;

namespace Game.Tests.Ads;

/// <summary>Collects the log's lines while alive, from any thread; puts the previous sink back when disposed.</summary>
internal sealed class LogCapture : TextWriter
{
    private readonly Lock _lock = new();
    private readonly StringBuilder _text = new();
    private readonly TextWriter _previous;

    public LogCapture()
    {
        _previous = Log.Sink;
        Log.Sink = this;
    }

    public override Encoding Encoding => Encoding.UTF8;

    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (_lock)
            {
                // Dropping empty entries removes the piece after the final '\n', and TrimEnd takes
                // off the '\r' that a "\r\n" ending leaves behind.
                return _text.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(static l => l.TrimEnd('\r')).ToList();
            }
        }
    }

    /// <summary>The messages, without their level prefix.</summary>
    public IReadOnlyList<string> Messages => Lines.Select(static l => l.StartsWith('[') ? l[(l.IndexOf(']') + 2)..] : l).ToList();

    public int Count(string message) => Messages.Count(m => m == message);

    public bool Has(string message) => Messages.Contains(message);

    public int IndexOf(string message) => Messages.ToList().IndexOf(message);

    public override void Write(char value)
    {
        lock (_lock)
        {
            _text.Append(value);
        }
    }

    public override void Write(string? value)
    {
        lock (_lock)
        {
            _text.Append(value);
        }
    }

    public override void WriteLine(string? value)
    {
        lock (_lock)
        {
            _text.Append(value).Append('\n');
        }
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            Log.Sink = _previous;
        }
        base.Dispose(disposing);
    }
}
