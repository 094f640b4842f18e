/*
 * Keeps started routines in one list and resumes them in start order. Start runs the first step
 * itself; later ResumeDue checks each routine with IsDue and passes it to Step, which turns the
 * yielded value into the condition for the next resume. Stop and StopAll only mark routines
 * finished, and ResumeDue removes those after its loop, so indexes stay valid while steps start or
 * stop routines.
 */
using Engine.Scenes;

namespace Engine.Timing;

/// <summary>Steps the running routines after each frame's update; a routine ends with its owner.</summary>
public sealed class RoutineScheduler
{
    private readonly FrameTime _time;
    private readonly List<Routine> _running = new();

    internal RoutineScheduler(FrameTime time) => _time = time;

    public int RunningCount => _running.Count;

    /// <summary>Starts a routine; its first step runs at once, like a direct call up to the first yield.</summary>
    public Routine Start(Component owner, IEnumerator<object?> body)
    {
        var routine = new Routine(owner, body);
        if (!owner.IsActiveAndEnabled)
        {
            // The body is never stepped here, and the caller gets a routine that is already done.
            routine.Finish();
            return routine;
        }
        _running.Add(routine);
        Step(routine);
        return routine;
    }

    public void Stop(Routine routine) => routine.Finish();

    public void StopAll(Component owner)
    {
        for (var i = 0; i < _running.Count; i++)
        {
            if (_running[i].Owner == owner)
            {
                _running[i].Finish();
            }
        }
    }

    internal void ResumeDue()
    {
        // Routines started during this pass land beyond this count; Start has already given them
        // their first step.
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = _running[i];
            if (!routine.IsDone && IsDue(routine))
            {
                Step(routine);
            }
        }
        _running.RemoveAll(static r => r.IsDone);
    }

    private bool IsDue(Routine routine)
    {
        // A routine never runs twice in one frame: "next frame" means the next one.
        if (routine.LastSteppedFrame == _time.FrameCount || routine.Awaited is { IsDone: false })
        {
            return false;
        }
        return _time.Time >= routine.ResumeAtGameTime && _time.UnscaledTime >= routine.ResumeAtRealTime;
    }

    private void Step(Routine routine)
    {
        routine.LastSteppedFrame = _time.FrameCount;
        // Clearing the old wait first means a null yield leaves only the frame check, so the
        // routine resumes next frame.
        routine.Awaited = null;
        routine.ResumeAtGameTime = double.NegativeInfinity;
        routine.ResumeAtRealTime = double.NegativeInfinity;
        if (!routine.TryStep(out var yielded))
        {
            return;
        }
        switch (yielded)
        {
            case WaitForSeconds wait:
                // Seconds is read once, here: at Time 10 a wait of 0.5 is due in the first frame
                // where Time reaches 10.5.
                routine.ResumeAtGameTime = _time.Time + wait.Seconds;
                break;
            case WaitForRealSeconds wait:
                routine.ResumeAtRealTime = _time.UnscaledTime + wait.Seconds;
                break;
            case Routine other:
                routine.Awaited = other;
                break;
        }
    }
}
