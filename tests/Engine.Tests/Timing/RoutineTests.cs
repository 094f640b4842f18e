/*
 * Checks when routines started on a component resume, end or are dropped, and that work posted
 * from another thread waits for the next frame. Scene builds a running headless game whose frames
 * last 0.1 seconds, and Mark supplies a routine that logs once before and once after a single
 * wait. The order of entries in the log then shows on which side of a frame each half ran.
 */
using Engine.Hosting;
using Engine.Scenes;
using Engine.Timing;

namespace Engine.Tests.Timing;

public class RoutineTests
{
    private sealed class Owner : Component
    {
    }

    private static (HeadlessHost Headless, Owner Owner) Scene()
    {
        var headless = new HeadlessHost { FrameTime = 0.1f };
        // The scene builder assigns this while Start runs, so it holds a real component by the
        // time the tuple is returned.
        Owner owner = null!;
        headless.Host.Scenes.Register("s", host => owner = host.World.CreateRoot("o").AddComponent<Owner>());
        headless.Start("s");
        headless.Step();
        return (headless, owner);
    }

    private static IEnumerator<object?> Mark(List<string> log, object? wait, string tag)
    {
        log.Add(tag + " begin");
        yield return wait;
        log.Add(tag + " end");
    }

    [Fact]
    public void GameSecondsFollowTheTimeScaleAndRealSecondsDoNot()
    {
        var (headless, owner) = Scene();
        var log = new List<string>();
        // At half scale ten frames make 1 real second but only 0.5 game seconds, so only the real
        // wait ends; the next ten complete the game wait.
        headless.Host.Time.TimeScale = 0.5f;
        owner.StartRoutine(Mark(log, new WaitForSeconds(1f), "game"));
        owner.StartRoutine(Mark(log, new WaitForRealSeconds(1f), "real"));

        headless.RunFrames(10);
        Assert.Equal(new[] { "game begin", "real begin", "real end" }, log);

        headless.RunFrames(10);
        Assert.Equal("game end", log[^1]);
    }

    [Fact]
    public void NullYieldResumesOnTheNextFrameNotTheSameOne()
    {
        var (headless, owner) = Scene();
        var log = new List<string>();
        owner.StartRoutine(Mark(log, null, "n"));
        // StartRoutine runs the body up to its first yield before it returns, so this entry is
        // there without a frame.
        Assert.Equal(new[] { "n begin" }, log);

        headless.Step();
        Assert.Equal(new[] { "n begin", "n end" }, log);
    }

    [Fact]
    public void NestedIteratorsRunToTheirEndAndRoutinesCanAwaitEachOther()
    {
        var (headless, owner) = Scene();
        var log = new List<string>();
        IEnumerator<object?> Outer()
        {
            // A yielded iterator runs to its end before Outer goes on. The waits of 0.2 and 0.5
            // seconds follow one another and fit in the 1 second run below.
            yield return Mark(log, new WaitForSeconds(0.2f), "inner");
            var other = owner.StartRoutine(Mark(log, new WaitForSeconds(0.5f), "other"));
            yield return other;
            log.Add("outer end");
        }
        owner.StartRoutine(Outer());
        headless.RunFrames(10);
        Assert.Equal(new[] { "inner begin", "inner end", "other begin", "other end", "outer end" }, log);
    }

    [Fact]
    public void RoutinesStopWhenTheOwnerIsDisabledOrDestroyed()
    {
        var (headless, owner) = Scene();
        var log = new List<string>();
        owner.StartRoutine(Mark(log, new WaitForSeconds(0.3f), "a"));
        owner.Enabled = false;
        // Half a second outlasts the 0.3-second wait, so "a end" would show if the routine still
        // ran.
        headless.RunFrames(5);
        Assert.Equal(new[] { "a begin" }, log);

        owner.Enabled = true;
        owner.StartRoutine(Mark(log, new WaitForSeconds(0.3f), "b"));
        headless.Host.World.Destroy(owner.GameObject);
        headless.RunFrames(5);
        // Enabling the owner again does not revive "a", and destroying its object ends "b" during
        // its wait.
        Assert.Equal(new[] { "a begin", "b begin" }, log);
        Assert.Equal(0, headless.Host.Routines.RunningCount);
    }

    [Fact]
    public void ARoutineMayStopItselfFromInsideItsStep()
    {
        var (headless, owner) = Scene();
        var log = new List<string>();
        // The body reads this variable only after its first yield, by which time StartRoutine has
        // returned and filled it.
        Routine? self = null;
        IEnumerator<object?> Body()
        {
            yield return null;
            owner.StopRoutine(self!);
            // Stopping does not cut the current step short: the body runs on to its next yield and
            // is not resumed after that.
            log.Add("after stop");
            yield return null;
            log.Add("never");
        }
        self = owner.StartRoutine(Body());
        headless.RunFrames(3);
        Assert.Equal(new[] { "after stop" }, log);
        Assert.True(self.IsDone);
    }

    [Fact]
    public async Task DispatcherRunsPostsFromOtherThreadsOnTheNextFrame()
    {
        var (headless, _) = Scene();
        var ran = 0;
        var ranOn = -1;
        await Task.Run(() => headless.Host.Dispatcher.Post(() => { ran++; ranOn = Environment.CurrentManagedThreadId; }));
        Assert.Equal(0, ran);
        // Read after the await, because the test may continue on a different thread from the one
        // it began on; what counts is the thread that calls Step.
        var mainThread = Environment.CurrentManagedThreadId;
        headless.Step();
        Assert.Equal(1, ran);
        Assert.Equal(mainThread, ranOn);
    }
}
