using System.Numerics;

namespace Engine.Input;

/// <summary>The input of the current frame: pointer as a single touch, keys, wheel and accelerometer.</summary>
public sealed class InputState
{
    private readonly PointerEvent[] _events = new PointerEvent[InputLatch.Capacity];
    private readonly bool[] _held = new bool[(int)Key.Count];
    private readonly bool[] _pressed = new bool[(int)Key.Count];
    private readonly bool[] _released = new bool[(int)Key.Count];
    private int _heldCount;

    /// <summary>The pointer changes of this frame, in order.</summary>
    public ReadOnlySpan<PointerEvent> PointerEvents => _events.AsSpan(0, PointerEventCount);

    public int PointerEventCount { get; private set; }

    /// <summary>Last known pointer position, in canvas units.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>The pointer is down at the end of this frame.</summary>
    public bool PointerHeld { get; private set; }

    /// <summary>The pointer went down during this frame (even if it also went up).</summary>
    public bool PointerPressed { get; private set; }

    /// <summary>The pointer went up during this frame.</summary>
    public bool PointerReleased { get; private set; }

    /// <summary>Touches on the screen this frame: 1 while the pointer is down or was pressed this frame.</summary>
    public int TouchCount => PointerHeld || PointerPressed ? 1 : 0;

    public bool AnyKeyHeld => _heldCount > 0;

    /// <summary>Wheel notches this frame; positive scrolls the content down (towards earlier items).</summary>
    public float Wheel { get; private set; }

    /// <summary>The device's acceleration in g; a desktop reads as a phone held upright.</summary>
    public Vector3 Acceleration { get; set; } = new(0f, -1f, 0f);

    public bool BackPressed => _pressed[(int)Key.Escape];

    public bool GetKey(Key key) => _held[(int)key];

    public bool GetKeyDown(Key key) => _pressed[(int)key];

    public bool GetKeyUp(Key key) => _released[(int)key];

    internal void BeginFrame(InputLatch latch)
    {
        PointerEventCount = latch.PointerCount;
        Array.Copy(latch.Pointer, _events, latch.PointerCount);
        PointerPressed = false;
        PointerReleased = false;
        for (var i = 0; i < PointerEventCount; i++)
        {
            var e = _events[i];
            PointerPosition = e.Position;
            switch (e.Kind)
            {
                case PointerEventKind.Down:
                    PointerPressed = true;
                    PointerHeld = true;
                    break;
                case PointerEventKind.Up:
                    PointerReleased = true;
                    PointerHeld = false;
                    break;
            }
        }
        Wheel = latch.Wheel;
        for (var k = 0; k < _held.Length; k++)
        {
            _pressed[k] = latch.KeysPressed[k];
            _released[k] = latch.KeysReleased[k];
            if (_pressed[k] && !_held[k])
            {
                _held[k] = true;
                _heldCount++;
            }
            if (_released[k] && _held[k])
            {
                _held[k] = false;
                _heldCount--;
            }
        }
        latch.Clear();
    }
}
