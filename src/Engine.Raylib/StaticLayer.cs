using Engine.Graphics;

namespace Engine.RaylibBackend;

/// <summary>
/// The first calls of the frame that have not changed for a while (the sky and the city behind everything),
/// drawn once into a canvas of their own. A changed region then starts from a copy of it and replays only the
/// calls after it, instead of drawing every layer again.
/// </summary>
internal sealed class StaticLayer : IDisposable
{
    // Frames the prefix must stay unchanged before it is worth drawing on its own; each time a layer is dropped
    // the wait doubles, so a prefix that changes now and then settles on the part of it that never does.
    private const int FirstSettleFrames = 30;
    private const int LongestSettleFrames = 960;

    // Fewer calls than this cost less to replay than to copy.
    private const int MinCalls = 4;

    private readonly CanvasTarget _target = new();
    private int _settleFrames = FirstSettleFrames;
    private int _settledFrames;
    private int _settledCalls;

    /// <summary>How many of the frame's first calls the layer holds; 0 while it holds none.</summary>
    public int Calls { get; private set; }

    /// <summary>
    /// Drops the layer when its calls changed this frame, and draws it anew once a prefix has settled. Call before
    /// the canvas's frame begins, with how many first calls this frame shares with the last.
    /// </summary>
    public void Update(DrawList frame, int unchangedCalls, Rect view, RaylibPainter painter)
    {
        if (unchangedCalls < Calls)
        {
            Calls = 0;
            _settledFrames = 0;
            _settleFrames = Math.Min(_settleFrames * 2, LongestSettleFrames);
        }
        if (unchangedCalls < MinCalls)
        {
            _settledFrames = 0;
            return;
        }
        _settledCalls = _settledFrames == 0 ? unchangedCalls : Math.Min(_settledCalls, unchangedCalls);
        _settledFrames++;
        if (Calls > 0 || _settledFrames < _settleFrames)
        {
            return;
        }
        _target.Fit(view);
        _target.BeginDraw(view, clear: true);
        painter.Origin = view.Min;
        frame.Replay(painter, view, 0, _settledCalls);
        painter.EndFrame();
        _target.EndDraw();
        Calls = _settledCalls;
    }

    /// <summary>Forgets the layer, for a frame that must be drawn from its calls alone.</summary>
    public void Drop()
    {
        Calls = 0;
        _settledFrames = 0;
    }

    /// <summary>Copies the layer's pixels of a region into the canvas being drawn.</summary>
    public void CopyInto(CanvasTarget canvas, Rect region, Rect view) => canvas.CopyFrom(_target, region, view);

    public void Dispose() => _target.Dispose();
}
