using System.Numerics;
using Engine.Audio;
using Engine.Graphics;
using Engine.Input;
using Engine.Platform;
using Engine.Randomness;
using Engine.Scenes;
using Engine.Storage;
using Engine.Timing;
using Engine.UI;

namespace Engine.Hosting;

/// <summary>
/// Runs the game's frames, whatever draws them. One frame (<see cref="Step"/>), in this order:
/// advance the clock; take the input latched since the last frame; run what other threads posted;
/// first activations that are due; pointer events (presses, clicks, drags, wheel); every component's update;
/// timed routines; destruction of objects destroyed during the frame; a scene load asked for during the frame;
/// commit of the preference store; a backup of the save when one is due.
/// </summary>
public sealed class GameHost
{
    private readonly UiEventSystem _events;
    private readonly BackupSchedule? _backups;
    private volatile bool _quitRequested;

    public GameHost(GameHostServices services)
    {
        Services = services;
        Time = new FrameTime();
        Input = new InputState();
        Latch = new InputLatch();
        Dispatcher = new MainThreadDispatcher();
        Routines = new RoutineScheduler(Time);
        World = new World(this);
        Scenes = new SceneManager(this);
        Renderer = new SceneRenderer(World, View);
        _events = new UiEventSystem(this);
        _backups = services.Backups is { } backups ? new BackupSchedule(backups) : null;
    }

    public GameHostServices Services { get; }

    public FrameTime Time { get; }

    public InputState Input { get; }

    /// <summary>Where backends and tests put input as it happens.</summary>
    public InputLatch Latch { get; }

    public MainThreadDispatcher Dispatcher { get; }

    public RoutineScheduler Routines { get; }

    public World World { get; }

    public SceneManager Scenes { get; }

    public SceneRenderer Renderer { get; }

    /// <summary>The part of canvas space shown in the window; the game widens it to fit the screen.</summary>
    public CanvasView View { get; } = new();

    public IPreferenceStore Store => Services.Store;

    public IWallClock Clock => Services.Clock;

    public IRandomSource Random => Services.Random;

    public IAudioBackend Audio => Services.Audio;

    public IPlatform Platform => Services.Platform;

    public IScreen Screen => Services.Screen;

    public ITextMeasurer TextMeasurer => Services.TextMeasurer;

    public ExecutionOrderTable ExecutionOrder => Services.ExecutionOrder;

    public bool IsPaused { get; private set; }

    /// <summary>Whether a window may lower its frame rate when unfocused or left alone; see <see cref="PowerSavingPace"/>.</summary>
    public bool PowerSaving { get; set; } = true;

    /// <summary>Set when the game asks to quit; the host then runs <see cref="Quit"/> and stops.</summary>
    public bool QuitRequested => _quitRequested;

    /// <summary>Asks the loop to stop after the current frame and run <see cref="Quit"/>.</summary>
    /// <remarks>Safe from any thread: it only sets a flag that the loop reads on the main thread.</remarks>
    public void RequestQuit() => _quitRequested = true;

    /// <summary>Builds the first scene at once, before any frame.</summary>
    public void Start(string sceneName)
    {
        Scenes.Load(sceneName);
        Scenes.ApplyPending();
    }

    public void Step(float unscaledDeltaTime)
    {
        Time.Advance(unscaledDeltaTime);
        Input.BeginFrame(Latch);
        Dispatcher.Drain();
        World.RunStarts();
        _events.Process();
        World.RunUpdates();
        Routines.ResumeDue();
        World.FlushDestroys();
        Scenes.ApplyPending();
        Store.Commit();
        _backups?.AfterFrame(Time.UnscaledDeltaTime);
    }

    public void Render(IPainter painter) => Renderer.Render(painter);

    /// <summary>The control the pointer is holding down now, or null.</summary>
    public IPointerHandler? PressedTarget => _events.Pressed;

    /// <summary>The control a tap at this canvas point would reach, as of the last layout; null when none.</summary>
    public IPointerHandler? TapTargetAt(Vector2 canvasPoint) => _events.TapTargetAt(canvasPoint);

    /// <summary>The topmost object a tap at this canvas point would land on, as of the last layout; null when none.</summary>
    public GameObject? HitTest(Vector2 canvasPoint) => _events.HitTest(canvasPoint);

    public void Pause()
    {
        if (IsPaused)
        {
            return;
        }
        IsPaused = true;
        World.BroadcastPause(true);
        Store.Commit();
    }

    public void Resume()
    {
        if (!IsPaused)
        {
            return;
        }
        IsPaused = false;
        World.BroadcastPause(false);
        Store.Commit();
    }

    /// <summary>The player's quit: every component hears it, then the store is committed and backed up.</summary>
    public void Quit()
    {
        World.BroadcastQuit();
        Store.Commit();
        _backups?.AfterQuit();
    }
}
