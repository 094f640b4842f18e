using System.Numerics;
using Engine.Animation;

namespace Game.Economy;

/// <summary>
/// The buildings' animations: street buildings rise out of the ground and sink back into it; tower floors pop
/// into place. Each starts from a still pose, so a building shown at load just stands there.
/// </summary>
internal static class SkylineAnimations
{
    public const string IdleState = "idle";
    public const string HiddenEvent = "hidden";
    public const float RiseTime = 0.7f;
    public const float SinkTime = 0.5f;
    public const float PopTime = 0.45f;

    public static void Rising(Animator animator, Vector2 rest, Vector2 sunk)
    {
        animator.AddState(new AnimationClip(IdleState, 0f).Add(new MoveTrack(rest, rest)))
            .AddState(new AnimationClip(BuildingsManager.hashShow, RiseTime).Add(new MoveTrack(sunk, rest) { Ease = Ease.BackOut }))
            .AddState(new AnimationClip(BuildingsManager.hashHide, SinkTime)
                .Add(new MoveTrack(rest, sunk) { Ease = Ease.EaseIn })
                .AddEvent(SinkTime, HiddenEvent));
        Triggers(animator);
    }

    public static void Popping(Animator animator)
    {
        animator.AddState(new AnimationClip(IdleState, 0f).Add(new ScaleTrack(1f, 1f)))
            .AddState(new AnimationClip(BuildingsManager.hashShow, PopTime).Add(new ScaleTrack(0f, 1f) { Ease = Ease.BackOut }))
            .AddState(new AnimationClip(BuildingsManager.hashHide, PopTime)
                .Add(new ScaleTrack(1f, 0f) { Ease = Ease.EaseIn })
                .AddEvent(PopTime, HiddenEvent));
        Triggers(animator);
    }

    private static void Triggers(Animator animator) => animator
        .AddTrigger(BuildingsManager.hashShow, BuildingsManager.hashShow)
        .AddTrigger(BuildingsManager.hashHide, BuildingsManager.hashHide);
}
