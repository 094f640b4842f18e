using Engine.Animation;
using Engine.Scenes;
using Engine.UI;

namespace Game.Ads.View;

/// <summary>The quick fade and scale-in of the ad layers, in real time so that it plays while the game is paused.</summary>
internal static class ShowAnimation
{
    public const string State = "show";

    /// <summary>Gives <paramref name="panel"/> a canvas group and an animator whose "show" state fades it in and scales up <paramref name="cardPath"/>.</summary>
    public static Animator AddTo(GameObject panel, string cardPath)
    {
        panel.AddComponent<CanvasGroup>();
        var clip = new AnimationClip(State, 0.18f)
            .Add(new AlphaTrack(0f, 1f) { Duration = 0.15f })
            .Add(new ScaleTrack(0.92f, 1f) { Path = cardPath, Ease = Ease.BackOut });
        var animator = panel.AddComponent<Animator>();
        animator.UseUnscaledTime = true;
        animator.AddState(clip);
        return animator;
    }
}
