using System.Diagnostics;
using Engine.Graphics;
using Engine.Hosting;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// The window's frames: step, draw into the canvas, present, then wait for the next frame while polling input
/// every millisecond or so. Raylib's own frame cap would sleep through a quick click, so it is not used.
/// </summary>
internal sealed class WindowLoop(GameHost host, RaylibPainter painter, CanvasTarget canvas, RaylibWindowOptions options) : IDisposable
{
    private const double MinimizedPollSeconds = 0.05;

    private static readonly Raylib_cs.Color s_backdrop = new(14, 14, 20, 255);

    private readonly InputPump _input = new(host.Latch, host.View);
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly TapTargetReport? _layout = options.LayoutFile is { } file ? new TapTargetReport(host, file) : null;
    private readonly FrameProfile? _profile = options.Profile ? new FrameProfile() : null;

    // The frame being recorded and the one before, compared to find what must be drawn again.
    private DrawList _recorded = new(painter);
    private DrawList _previous = new(painter);
    private readonly FrameDamage _damage = new();
    private readonly StaticLayer _layer = new();
    private Rect _lastView;
    private bool _redrawAll = true;

    private double _lastInput;
    private bool _focused = true;

    public int FramesDrawn { get; private set; }

    /// <summary>Runs frames until the window is closed, the game asks to quit or the frame limit is reached.</summary>
    public void Run()
    {
        _input.Poll();
        var last = Now;
        var due = last;
        _lastInput = last;
        while (!_input.CloseRequested && !host.QuitRequested)
        {
            if (_input.Minimized)
            {
                SitOutMinimized();
                last = Now;
                due = last;
                _lastInput = last;
                continue;
            }
            var now = Now;
            var started = Stopwatch.GetTimestamp();
            host.Step((float)(now - last));
            _profile?.AddUpdate(Stopwatch.GetTimestamp() - started);
            last = now;
            DrawFrame();
            _layout?.Write();
            _input.AfterPoll();
            _profile?.EndFrame();
            FramesDrawn++;
            if (FramesDrawn >= options.MaxFrames)
            {
                return;
            }
            due = WaitForNextFrame(due);
        }
    }

    private double Now => _clock.Elapsed.TotalSeconds;

    /// <summary>Draws the whole of the current state again without stepping the game.</summary>
    public void Redraw()
    {
        _redrawAll = true;
        _layer.Drop();
        DrawFrame();
    }

    public void Dispose() => _layer.Dispose();

    private void DrawFrame()
    {
        var started = Stopwatch.GetTimestamp();
        var view = host.View.Bounds;
        _recorded.Clear();
        host.Render(_recorded);
        if (canvas.Fit(view) || _redrawAll || view != _lastView)
        {
            _damage.MarkAll(view);
        }
        else
        {
            _damage.Compare(_previous, _recorded, view);
        }
        _redrawAll = false;
        _lastView = view;
        painter.BeginFrame();
        _layer.Update(_recorded, _damage.UnchangedPrefix, view, painter);
        if (_damage.RegionCount > 0)
        {
            var fromLayer = _layer.Calls;
            canvas.BeginDraw(view, clear: _damage.IsFull && fromLayer == 0);
            painter.Origin = view.Min;
            // Regions never overlap, so the copies can all go first: each copy makes software GL finish what
            // was drawn before it, and one wait a frame is cheaper than one a region.
            for (var i = 0; i < _damage.RegionCount && fromLayer > 0; i++)
            {
                _layer.CopyInto(canvas, _damage.Region(i), view);
            }
            for (var i = 0; i < _damage.RegionCount; i++)
            {
                _recorded.Replay(painter, _damage.Region(i), fromLayer, _recorded.Count);
            }
            painter.EndFrame();
            canvas.EndDraw();
        }
        (_previous, _recorded) = (_recorded, _previous);
        var drawn = Stopwatch.GetTimestamp();
        _profile?.AddDraw(drawn - started);
        _profile?.AddCounts(painter.Triangles, painter.SpriteCopies, RedrawnShare(view));
        painter.ResetCounters();

        Raylib.BeginDrawing();
        Raylib.ClearBackground(s_backdrop);
        canvas.Present(Letterbox.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), view));
        if (options.ShowFps)
        {
            Raylib.DrawFPS(8, 8);
        }
        Raylib.EndDrawing();
        _profile?.AddPresent(Stopwatch.GetTimestamp() - drawn);
    }

    private float RedrawnShare(Rect view) => _damage.CoveredArea / MathF.Max(1f, view.Width * view.Height);

    /// <summary>Waits for the frame after the one scheduled at <paramref name="scheduled"/>; returns its schedule.</summary>
    /// <remarks>The rate is decided again at every poll, so input or focus during a slow wait shortens it at once.</remarks>
    private double WaitForNextFrame(double scheduled)
    {
        var ended = Now;
        while (true)
        {
            NoteInput();
            var period = Period();
            // A late frame moves the schedule instead of rushing the next ones to catch up.
            var due = Math.Max(scheduled + period, ended - period);
            if (_input.CloseRequested || _input.Minimized)
            {
                return due;
            }
            var remaining = due - Now;
            if (remaining <= 0)
            {
                return due;
            }
            if (remaining > 0.0015)
            {
#pragma warning disable RS0030 // Frame pacing: the wait between frames is real time by nature.
                Thread.Sleep(1);
#pragma warning restore RS0030
            }
            else
            {
                Thread.Yield();
            }
            _input.Poll();
        }
    }

    private double Period()
    {
        var fps = PowerSavingPace.TargetFps(options.TargetFps, host.PowerSaving, _input.Focused, Now - _lastInput);
        return fps > 0 ? 1.0 / fps : 0.0;
    }

    // Coming back to the window counts as input: the player is there again.
    private void NoteInput()
    {
        var focused = _input.Focused;
        if (_input.TakeInput() || (focused && !_focused))
        {
            _lastInput = Now;
        }
        _focused = focused;
    }

    private void SitOutMinimized()
    {
        host.Pause();
        while (_input.Minimized && !_input.CloseRequested && !host.QuitRequested)
        {
#pragma warning disable RS0030 // A minimised window has nothing to draw; poll it slowly.
            Thread.Sleep(TimeSpan.FromSeconds(MinimizedPollSeconds));
#pragma warning restore RS0030
            _input.Poll();
        }
        host.Resume();
    }
}
