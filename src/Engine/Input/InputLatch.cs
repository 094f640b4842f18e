using System.Numerics;

namespace Engine.Input;

/// <summary>
/// Collects input as it arrives between frames, so a press and release inside one frame are both seen.
/// Backends and tests feed it; the host hands it to <see cref="InputState"/> at the start of each frame.
/// </summary>
public sealed class InputLatch
{
    internal const int Capacity = 64;

    internal readonly PointerEvent[] Pointer = new PointerEvent[Capacity];
    internal readonly bool[] KeysPressed = new bool[(int)Key.Count];
    internal readonly bool[] KeysReleased = new bool[(int)Key.Count];
    internal int PointerCount;
    internal float Wheel;

    public void PointerDown(Vector2 position) => AddPointer(PointerEventKind.Down, position);

    public void PointerUp(Vector2 position) => AddPointer(PointerEventKind.Up, position);

    public void PointerMove(Vector2 position)
    {
        // Consecutive moves collapse into the latest, so a fast drag cannot fill the buffer.
        if (PointerCount > 0 && Pointer[PointerCount - 1].Kind == PointerEventKind.Move)
        {
            Pointer[PointerCount - 1] = new PointerEvent(PointerEventKind.Move, position);
            return;
        }
        AddPointer(PointerEventKind.Move, position);
    }

    public void KeyDown(Key key) => KeysPressed[(int)key] = true;

    public void KeyUp(Key key) => KeysReleased[(int)key] = true;

    public void Scroll(float notches) => Wheel += notches;

    internal void Clear()
    {
        PointerCount = 0;
        Wheel = 0;
        Array.Clear(KeysPressed);
        Array.Clear(KeysReleased);
    }

    private void AddPointer(PointerEventKind kind, Vector2 position)
    {
        if (PointerCount == Capacity)
        {
            // Drop the oldest move rather than a press or release, which would lose a tap; drag deltas stay whole.
            var drop = OldestMove();
            Array.Copy(Pointer, drop + 1, Pointer, drop, Capacity - drop - 1);
            PointerCount--;
        }
        Pointer[PointerCount++] = new PointerEvent(kind, position);
    }

    private int OldestMove()
    {
        for (var i = 0; i < PointerCount; i++)
        {
            if (Pointer[i].Kind == PointerEventKind.Move)
            {
                return i;
            }
        }
        return 0;
    }
}
