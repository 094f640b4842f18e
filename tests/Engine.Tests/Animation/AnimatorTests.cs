/*
 * Runs the animator inside a headless scene and checks which state it is in, how far the clip has
 * played and which names it raised. A test's build callback adds states and triggers, the test
 * then steps frames of a fixed length, and AnimatorScene.Log collects events and clip ends in
 * order. Elapsed time is thus a frame count times the frame length, so expected values can be
 * worked out by hand. Assertions straight after a step depend on the exact number of frames run
 * before them.
 */
using System.Numerics;
using Engine.Animation;

namespace Engine.Tests.Animation;

public class AnimatorTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// The track moves from zero to zero, so Idle pins the object at the origin and an X offset
    /// must come from Pop.
    /// </summary>
    private static AnimationClip Idle() => new AnimationClip("Idle", 1f, loop: true).Add(new MoveTrack(Vector2.Zero, Vector2.Zero));

    /// <summary>
    /// Ten units in one second with no Next: X is ten times the normalized time, and the state
    /// stays Pop after the clip ends.
    /// </summary>
    private static AnimationClip Pop() => new AnimationClip("Pop", 1f).Add(new MoveTrack(Vector2.Zero, new Vector2(10f, 0f)));

    [Fact]
    public void ATriggerSwitchesStateAndPlaysTheNewClipFromItsStart()
    {
        // Idle is added first and is the state the animator starts in, without a call to Play.
        var scene = new AnimatorScene(Frame, (_, a) => a.AddState(Idle()).AddState(Pop()).AddTrigger("pop", "Pop"));
        scene.Headless.RunSeconds(0.5f);
        Assert.Equal("Idle", scene.Animator.CurrentState);

        scene.Animator.SetTrigger("pop");
        scene.Headless.Step();

        Assert.Equal("Pop", scene.Animator.CurrentState);
        // The step that takes the trigger also advances the new clip by a frame, so the time is
        // 1/60 and not the 31/60 that Idle would have reached.
        Assert.Equal(Frame, scene.Animator.NormalizedTime, 1e-5f);
        Assert.Equal(10f * Frame, scene.Object.Transform.LocalPosition.X, 1e-4f);
    }

    [Fact]
    public void ATriggerWaitsForItsFromStateAndIsTakenOnlyOnce()
    {
        var scene = new AnimatorScene(Frame, (_, a) => a
            .AddState(Idle()).AddState(Pop()).AddState(new AnimationClip("Hide", 0.2f) { Next = "Idle" })
            .AddTrigger("hide", "Hide", fromState: "Pop")
            .AddTrigger("pop", "Pop", fromState: "Idle"));
        // Set while in Idle, hide cannot fire because it needs Pop, yet it stays pending through
        // the five frames.
        scene.Animator.SetTrigger("hide");
        scene.Headless.RunFrames(5);
        Assert.Equal("Idle", scene.Animator.CurrentState);

        scene.Animator.SetTrigger("pop");
        scene.Headless.Step();
        Assert.Equal("Pop", scene.Animator.CurrentState);
        // The earlier hide is still pending, so reaching Pop is enough for the next step to take
        // it. The step before had made just the switch to Pop.
        scene.Headless.Step();
        Assert.Equal("Hide", scene.Animator.CurrentState);

        // Both triggers are used up: back in Idle nothing fires again.
        scene.Headless.RunSeconds(0.5f);
        // Hide lasts 0.2 s and chains to Idle. A leftover pop would show here, since Pop runs a
        // full second and has no Next.
        Assert.Equal("Idle", scene.Animator.CurrentState);
    }

    [Fact]
    public void ATriggerSetBeforeTheFirstUpdateIsKeptAndAResetOneIsDropped()
    {
        var scene = new AnimatorScene(Frame, (_, a) =>
        {
            a.AddState(Idle()).AddState(Pop()).AddTrigger("pop", "Pop").AddTrigger("other", "Pop");
            a.SetTrigger("pop");
        });
        scene.Headless.Step();
        Assert.Equal("Pop", scene.Animator.CurrentState);

        // Play leaves Pop at once. The trigger other names no from state, so without the reset it
        // would fire from Idle within the three frames.
        scene.Animator.Play("Idle");
        scene.Animator.SetTrigger("other");
        scene.Animator.ResetTrigger("other");
        scene.Headless.RunFrames(3);
        Assert.Equal("Idle", scene.Animator.CurrentState);
    }

    /// <summary>
    /// The expected seconds are 1 / (speed * timeScale) for the one-second clip, or 1 / speed when
    /// unscaled: speed 2 with scale 0.5 gives 1 s scaled but 0.5 s unscaled.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, false, 1f)]
    [InlineData(2f, 1f, false, 0.5f)]
    [InlineData(1f, 0.5f, false, 2f)]
    [InlineData(1f, 0f, true, 1f)]
    [InlineData(2f, 0.5f, true, 0.5f)]
    public void SpeedAndTheTimeScaleSetHowLongAClipTakes(float speed, float timeScale, bool unscaled, float seconds)
    {
        var scene = new AnimatorScene(Frame, (_, a) =>
        {
            a.AddState(Pop());
            a.Speed = speed;
            a.UseUnscaledTime = unscaled;
        });
        scene.Headless.Host.Time.TimeScale = timeScale;

        var frames = scene.FramesUntil("end Pop");

        // Adding 1/60 repeatedly in floats can land just short of the end, so one extra frame is
        // allowed: 0.5 s may take 30 or 31.
        Assert.InRange(frames, (int)MathF.Round(seconds / Frame), (int)MathF.Round(seconds / Frame) + 1);
    }

    [Fact]
    public void SpeedZeroFreezesTheClip()
    {
        var scene = new AnimatorScene(Frame, (_, a) => a.AddState(Pop()));
        scene.Headless.RunSeconds(0.25f);
        var frozenAt = scene.Animator.NormalizedTime;
        scene.Animator.Speed = 0f;
        scene.Headless.RunSeconds(2f);

        // Compared without a tolerance, because a speed of zero must add nothing. The 2 s run
        // exceeds the 0.75 s the clip had left.
        Assert.Equal(frozenAt, scene.Animator.NormalizedTime);
        Assert.DoesNotContain("end Pop", scene.Log);
        Assert.Throws<ArgumentOutOfRangeException>(() => scene.Animator.Speed = -1f);
    }

    [Fact]
    public void AOneShotClipEndsOnceAndALoopingClipAtTheEndOfEveryPass()
    {
        var scene = new AnimatorScene(0.1f, (_, a) => a.AddState(Pop()).AddState(new AnimationClip("Spin", 0.5f, loop: true)));
        scene.Headless.RunSeconds(3f);
        Assert.Equal(new[] { "end Pop" }, scene.Log);

        scene.Log.Clear();
        scene.Animator.Play("Spin");
        // 1.75 s is three and a half passes of 0.5 s, so rounding in the frame count cannot add or
        // lose an end.
        scene.Headless.RunSeconds(1.75f);
        Assert.Equal(new[] { "end Spin", "end Spin", "end Spin" }, scene.Log);
    }

    [Fact]
    public void NextChainsOnAndALongFrameCarriesItsLeftoverIntoTheNextClip()
    {
        var scene = new AnimatorScene(1f / 3f, (_, a) => a
            .AddState(new AnimationClip("Show", 0.25f) { Next = "Idle" }.Add(new ScaleTrack(0f, 1f)))
            .AddState(Idle()));
        scene.Headless.Step();

        Assert.Equal(new[] { "end Show" }, scene.Log);
        Assert.Equal("Idle", scene.Animator.CurrentState);
        // The 1/3 s frame overruns Show by about 0.083 s. Idle lasts one second, so its normalized
        // time equals that leftover.
        Assert.Equal(1f / 3f - 0.25f, scene.Animator.NormalizedTime, 1e-4f);
        // Show's scale track must reach its end value although no frame fell exactly on the clip's
        // end.
        Assert.Equal(Vector2.One, scene.Object.Transform.LocalScale);
    }

    [Fact]
    public void AHandlerThatPlaysAnotherStateAtTheEndWinsOverNext()
    {
        var scene = new AnimatorScene(Frame, (_, a) => a
            .AddState(new AnimationClip("Show", 0.2f) { Next = "Idle" })
            .AddState(Idle())
            .AddState(Pop()));
        // The handler runs while Show is ending, so its Play competes with Next for the following
        // state.
        scene.Animator.ClipEnded += name =>
        {
            if (name == "Show")
            {
                scene.Animator.Play("Pop");
            }
        };
        scene.Headless.RunSeconds(0.5f);
        Assert.Equal("Pop", scene.Animator.CurrentState);
    }

    /// <summary>
    /// Frame time, speed and frame count. They cover 2.5, 2.7 and about 3.33 clip seconds, and in
    /// the last row a single frame spans more than a whole pass.
    /// </summary>
    public static TheoryData<float, float, int> Passes => new()
    {
        { 1f / 60f, 1f, 150 },
        { 0.3f, 1f, 9 },
        { 1f / 3f, 5f, 2 },
    };

    [Theory]
    [MemberData(nameof(Passes))]
    public void EventsFireOncePerPassInOrderEvenWhenAFrameJumpsOverThem(float frameTime, float speed, int frames)
    {
        var events = new[] { (0.1f, "a"), (0.45f, "b"), (0.8f, "c") };
        var scene = new AnimatorScene(frameTime, (go, a) =>
        {
            var clip = new AnimationClip("Walk", 1f, loop: true);
            foreach (var (time, name) in events)
            {
                clip.AddEvent(time, name);
            }
            a.AddState(clip);
            a.Speed = speed;
            go.AddComponent<EventListener>();
        });
        scene.Headless.RunFrames(frames);

        var clipSeconds = frameTime * speed * frames;
        var expected = new List<string>();
        // Builds the expected log pass by pass. For 2.7 s, two passes are complete and the third
        // gives a at 2.1 and b at 2.45, but not c at 2.8 or the end.
        for (var pass = 0; pass < clipSeconds; pass++)
        {
            foreach (var (time, name) in events)
            {
                if (pass + time <= clipSeconds)
                {
                    expected.Add(name);
                }
            }
            if (pass + 1 <= clipSeconds)
            {
                expected.Add("end Walk");
            }
        }
        Assert.Equal(expected, scene.Log);
        // The listener component hears events but no clip ends, so those entries are filtered out
        // first.
        Assert.Equal(expected.FindAll(e => !e.StartsWith("end", StringComparison.Ordinal)), scene.Object.GetComponent<EventListener>()!.Heard);
    }

    [Fact]
    public void EventsAtTheVeryStartAndEndOfAOneShotClipFireOnce()
    {
        // The events are added in reverse, so the log proves they fire by time. The 0.3 s frames
        // jump past 0.5, and five of them leave room for a wrong repeat.
        var scene = new AnimatorScene(0.3f, (_, a) => a.AddState(new AnimationClip("Hit", 0.5f).AddEvent(0.5f, "done").AddEvent(0f, "go")));
        scene.Headless.RunFrames(5);
        Assert.Equal(new[] { "go", "done", "end Hit" }, scene.Log);
    }

    [Fact]
    public void ClipsAndAnimatorsRejectBrokenWiring()
    {
        Assert.Throws<ArgumentException>(() => new AnimationClip("Spin", 0f, loop: true));
        Assert.Throws<InvalidOperationException>(() => new AnimationClip("Spin", 1f, loop: true) { Next = "Idle" });
        Assert.Throws<ArgumentOutOfRangeException>(() => new AnimationClip("Hit", 1f).AddEvent(1.5f, "late"));

        var scene = new AnimatorScene(Frame, (_, a) => a.AddState(Idle()));
        // This is a new clip object with a name already in use, so duplicates are judged by name.
        Assert.Throws<ArgumentException>(() => scene.Animator.AddState(Idle()));
        Assert.Throws<ArgumentException>(() => scene.Animator.AddTrigger("pop", "Missing"));
        Assert.Throws<ArgumentException>(() => scene.Animator.Play("Missing"));
    }
}
