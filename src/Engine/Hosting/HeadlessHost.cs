using System.Numerics;
using Engine.Graphics;
using Engine.Input;
using Engine.Timing;

namespace Engine.Hosting;

/// <summary>
/// Runs the game without a window: a fixed frame time, a fake wall clock that moves with the frames,
/// injected taps and keys, and a painter that only counts. Tests, simulations and benchmarks use it.
/// </summary>
public sealed class HeadlessHost
{
    public const float DefaultFrameTime = 1f / 60f;

    public HeadlessHost(GameHostServices? services = null, DateTime? start = null)
    {
        Clock = new FakeWallClock(start ?? new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Local));
        services ??= new GameHostServices();
        Host = new GameHost(services with { Clock = services.Clock is FakeWallClock fake ? fake : Clock });
        Clock = (FakeWallClock)Host.Clock;
        Painter = new NullPainter(Host.TextMeasurer);
    }

    public GameHost Host { get; }

    public FakeWallClock Clock { get; }

    public NullPainter Painter { get; }

    public float FrameTime { get; set; } = DefaultFrameTime;

    /// <summary>Whether each frame is also drawn (into the counting painter).</summary>
    public bool Render { get; set; } = true;

    public void Start(string sceneName) => Host.Start(sceneName);

    /// <summary>Runs one frame; the wall clock moves by the same time.</summary>
    public void Step(float? frameTime = null)
    {
        var dt = frameTime ?? FrameTime;
        Clock.Advance(TimeSpan.FromSeconds(dt));
        Host.Step(dt);
        if (Render)
        {
            Painter.Reset();
            Host.Render(Painter);
        }
    }

    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Step();
        }
    }

    /// <summary>Runs frames until a number of game seconds have passed.</summary>
    public void RunSeconds(float seconds)
    {
        var frames = (int)MathF.Ceiling(seconds / FrameTime - 1e-4f);
        RunFrames(frames);
    }

    /// <summary>A press and release at a canvas point, both delivered in the next frame.</summary>
    public void Tap(Vector2 point)
    {
        Host.Latch.PointerMove(point);
        Host.Latch.PointerDown(point);
        Host.Latch.PointerUp(point);
        Step();
    }

    public void Tap(float x, float y) => Tap(new Vector2(x, y));

    /// <summary>Taps the centre of an interface object, as laid out in the last frame.</summary>
    public void Tap(Scenes.GameObject target)
    {
        var rect = target.RectTransform ?? throw new ArgumentException($"'{target.Name}' is not an interface object.");
        Host.Renderer.Layout();
        Tap(rect.WorldRect.Center);
    }

    public void PressKey(Key key)
    {
        Host.Latch.KeyDown(key);
        Host.Latch.KeyUp(key);
        Step();
    }
}
