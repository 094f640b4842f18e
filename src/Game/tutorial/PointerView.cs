using System.Numerics;
using Engine.Animation;
using Engine.Scenes;
using Engine.UI;
using Game.Ui;

namespace Game.Tutorial;

/// <summary>
/// Builds a tutorial pointer: a holder laid over its target (the pointer's parent, raised above its siblings when
/// shown) and a bobbing glove whose fingertip touches the target.
/// </summary>
public static class PointerView
{
    public const float HandWidth = 60f;
    public const float HandHeight = 72f;

    private const float Bob = 9f;
    private const string Hand = "Hand";
    private const string HiddenState = "hidden";
    private const string BobState = "bob";
    private const string BobBackState = "bobBack";

    /// <summary>A pointer that waits under <paramref name="parking"/> until it moves onto its target at creation.</summary>
    /// <param name="layer">Where the holder goes, over the target's place; none puts it into the target.</param>
    public static TutorialPointer Build(GameObject parking, string name, Func<GameObject?> target, Func<GameObject?>? layer,
        PointerAim aim, PointerType type, int nr, ITabState? tabs)
    {
        var holder = parking.CreateChild(name);
        holder.RectTransform!.Stretch();
        var pointerObject = holder.CreateChild("Pointer");
        pointerObject.RectTransform!.Stretch();
        var hand = pointerObject.CreateChild(Hand);
        var group = hand.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        // Unseen until shown, also when no target is found.
        group.Alpha = 0f;
        var image = hand.AddComponent<Image>();
        image.Sprite = aim.Down ? PointerHand.Down() : PointerHand.Up();
        image.RaycastTarget = false;

        var pointer = pointerObject.AddComponent<TutorialPointer>();
        pointer.type = type;
        pointer.nr = nr;
        pointer.tabs = tabs;
        var mount = holder.AddComponent<PointerMount>();
        mount.target = target;
        mount.layer = layer;
        mount.aim = aim;
        mount.pointer = pointer;
        return pointer;
    }

    /// <summary>Lays the glove out on a target of <paramref name="targetSize"/> and gives the pointer its animations.</summary>
    public static void Place(TutorialPointer pointer, Vector2 targetSize, PointerAim aim)
    {
        var tip = new Vector2(aim.X * targetSize.X, aim.Y * targetSize.Y);
        var fromTip = HandHeight * (0.5f - PointerHand.TipY);
        var rest = tip + new Vector2(0f, aim.Down ? -fromTip : fromTip);
        var hand = pointer.GameObject.Find(Hand)!;
        hand.RectTransform!.SetCentred(rest, new Vector2(HandWidth, HandHeight));
        pointer.anim = Animate(hand, rest, rest + new Vector2(0f, aim.Down ? Bob : -Bob));
    }

    /// <remarks>On the glove itself: the bob enters a state twice a second, and a track path would be looked up each time.</remarks>
    private static Animator Animate(GameObject hand, Vector2 rest, Vector2 touch)
    {
        var animator = hand.AddComponent<Animator>();
        animator
            .AddState(new AnimationClip(HiddenState, 0f).Add(new AlphaTrack(0f, 0f)))
            .AddState(new AnimationClip(TutorialPointer.hashShow, 0.25f) { Next = BobState }
                .Add(new AlphaTrack(0f, 1f) { Duration = 0.15f })
                .Add(new ScaleTrack(0.6f, 1f) { Ease = Ease.BackOut })
                .Add(new MoveTrack(rest, rest)))
            .AddState(new AnimationClip(BobState, 0.45f) { Next = BobBackState }
                .Add(new MoveTrack(rest, touch) { Ease = Ease.EaseInOut }))
            .AddState(new AnimationClip(BobBackState, 0.45f) { Next = BobState }
                .Add(new MoveTrack(touch, rest) { Ease = Ease.EaseInOut }))
            .AddState(new AnimationClip(TutorialPointer.hashHide, 0.15f)
                .Add(new AlphaTrack(1f, 0f)));
        animator.AddTrigger(TutorialPointer.hashShow, TutorialPointer.hashShow);
        animator.AddTrigger(TutorialPointer.hashHide, TutorialPointer.hashHide);
        return animator;
    }
}
