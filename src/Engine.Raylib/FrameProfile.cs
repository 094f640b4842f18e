using System.Diagnostics;
using Engine.Diagnostics;

namespace Engine.RaylibBackend;

/// <summary>
/// Where a window frame's time goes (the game's update, submitting the drawing, presenting), summed and written
/// to the log once a second as milliseconds per frame. Formats into a reused buffer, so it allocates nothing.
/// </summary>
internal sealed class FrameProfile
{
    private readonly char[] _line = new char[160];
    private long _update;
    private long _draw;
    private long _present;
    private long _windowStart = Stopwatch.GetTimestamp();
    private int _frames;
    private long _triangles;
    private long _copies;
    private double _redrawn;

    public void AddUpdate(long ticks) => _update += ticks;

    public void AddDraw(long ticks) => _draw += ticks;

    public void AddPresent(long ticks) => _present += ticks;

    /// <summary>What a frame sent to the GPU: triangles, sprites copied whole, and the share of the canvas redrawn.</summary>
    public void AddCounts(int triangles, int spriteCopies, float redrawnShare)
    {
        _triangles += triangles;
        _copies += spriteCopies;
        _redrawn += redrawnShare;
    }

    /// <summary>Counts a finished frame; writes and restarts the sums once a second has passed.</summary>
    public void EndFrame()
    {
        _frames++;
        var now = Stopwatch.GetTimestamp();
        var elapsed = now - _windowStart;
        if (elapsed < Stopwatch.Frequency)
        {
            return;
        }
        var length = 0;
        Append("profile fps ", ref length);
        Append(_frames * (double)Stopwatch.Frequency / elapsed, ref length);
        Append(" update ", ref length);
        Append(PerFrameMs(_update), ref length);
        Append(" draw ", ref length);
        Append(PerFrameMs(_draw), ref length);
        Append(" present ", ref length);
        Append(PerFrameMs(_present), ref length);
        Append(" ms triangles ", ref length);
        Append(_triangles / _frames, ref length);
        Append(" sprite copies ", ref length);
        Append(_copies / _frames, ref length);
        Append(" redrawn ", ref length);
        Append(100.0 * _redrawn / _frames, ref length);
        Append("%", ref length);
        Log.Info(_line.AsSpan(0, length));
        _update = _draw = _present = _triangles = _copies = 0;
        _redrawn = 0;
        _frames = 0;
        _windowStart = now;
    }

    private double PerFrameMs(long ticks) => ticks * 1000.0 / Stopwatch.Frequency / _frames;

    private void Append(string text, ref int length)
    {
        text.AsSpan().CopyTo(_line.AsSpan(length));
        length += text.Length;
    }

    private void Append(long value, ref int length)
    {
        value.TryFormat(_line.AsSpan(length), out var written, provider: System.Globalization.CultureInfo.InvariantCulture);
        length += written;
    }

    private void Append(double value, ref int length)
    {
        value.TryFormat(_line.AsSpan(length), out var written, "0.00", System.Globalization.CultureInfo.InvariantCulture);
        length += written;
    }
}
