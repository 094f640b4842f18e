using Engine.Scenes;

namespace Engine.Timing;

/// <summary>
/// A running timed routine: a C# iterator stepped by the host on the main thread. It may yield null (next frame),
/// <see cref="WaitForSeconds"/>, <see cref="WaitForRealSeconds"/>, another iterator (run to its end first) or
/// another <see cref="Routine"/> (wait until it finishes).
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator<object?>> _stack = new();

    internal Routine(Component owner, IEnumerator<object?> body)
    {
        Owner = owner;
        _stack.Push(body);
    }

    public Component Owner { get; }

    public bool IsDone { get; private set; }

    internal double ResumeAtGameTime { get; set; } = double.NegativeInfinity;
    internal double ResumeAtRealTime { get; set; } = double.NegativeInfinity;
    internal Routine? Awaited { get; set; }
    internal long LastSteppedFrame { get; set; } = -1;

    internal void Finish()
    {
        IsDone = true;
        _stack.Clear();
    }

    /// <summary>Advances to the next yield; returns what was yielded, or finishes the routine.</summary>
    internal bool TryStep(out object? yielded)
    {
        while (_stack.Count > 0)
        {
            var top = _stack.Peek();
            var moved = top.MoveNext();
            if (IsDone)
            {
                // The routine was stopped from inside its own step.
                yielded = null;
                return false;
            }
            if (moved)
            {
                if (top.Current is IEnumerator<object?> nested)
                {
                    _stack.Push(nested);
                    continue;
                }
                yielded = top.Current;
                return true;
            }
            _stack.Pop();
        }
        Finish();
        yielded = null;
        return false;
    }
}
