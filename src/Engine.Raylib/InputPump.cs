using System.Numerics;
using Engine.Input;
using Engine.UI;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// Turns what each Raylib poll gathered into latched engine input, by comparing with the state this pump saw
/// last rather than with Raylib's per-poll "pressed" flags, so polling many times a frame loses no edge.
/// </summary>
internal sealed class InputPump(InputLatch latch, CanvasView view)
{
    private readonly bool[] _held = new bool[(int)Key.Count];
    private bool _pointerDown;
    private Vector2 _pointer = new(float.NaN, float.NaN);
    private bool _sawInput;

    /// <summary>The close button was pressed; Raylib itself forgets it at its next poll.</summary>
    public bool CloseRequested { get; private set; }

    public bool Minimized { get; private set; }

    public bool Focused { get; private set; } = true;

    /// <summary>Whether the player moved, pressed, scrolled or typed since the last call.</summary>
    public bool TakeInput()
    {
        var saw = _sawInput;
        _sawInput = false;
        return saw;
    }

    public void Poll()
    {
        Raylib.PollInputEvents();
        AfterPoll();
    }

    /// <summary>Reads the state of the last poll; call after every poll, the one inside EndDrawing too.</summary>
    public void AfterPoll()
    {
        if (Raylib.WindowShouldClose())
        {
            CloseRequested = true;
        }
        Minimized = Raylib.IsWindowMinimized();
        Focused = Raylib.IsWindowFocused();
        ReadPointer();
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f)
        {
            latch.Scroll(wheel);
            _sawInput = true;
        }
        ReadKeys();
    }

    private void ReadPointer()
    {
        var box = Letterbox.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), view.Bounds);
        var position = box.ToCanvas(Raylib.GetMousePosition());
        if (position != _pointer)
        {
            _pointer = position;
            latch.PointerMove(position);
            _sawInput = true;
        }
        var down = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (down == _pointerDown)
        {
            return;
        }
        _pointerDown = down;
        _sawInput = true;
        if (down)
        {
            latch.PointerDown(position);
        }
        else
        {
            latch.PointerUp(position);
        }
    }

    private void ReadKeys()
    {
        // The queue keeps presses that were already released again by the time of this poll.
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            var key = KeyMap.FromRaylib(code);
            if (key != Key.None && !_held[(int)key])
            {
                _held[(int)key] = true;
                latch.KeyDown(key);
                _sawInput = true;
            }
        }
        // A typed character has no key to hold: its press and release come together.
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            var typed = KeyMap.FromChar(c);
            if (typed != Key.None)
            {
                latch.KeyDown(typed);
                latch.KeyUp(typed);
                _sawInput = true;
            }
        }
        for (var k = 1; k < _held.Length; k++)
        {
            var raylibKey = KeyMap.ToRaylib((Key)k);
            if (raylibKey == KeyboardKey.Null)
            {
                continue;
            }
            var down = Raylib.IsKeyDown(raylibKey);
            if (down == _held[k])
            {
                continue;
            }
            _held[k] = down;
            _sawInput = true;
            if (down)
            {
                latch.KeyDown((Key)k);
            }
            else
            {
                latch.KeyUp((Key)k);
            }
        }
    }
}
