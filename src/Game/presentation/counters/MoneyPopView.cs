/*
 * Builds the node tree of one pop and returns it with its animator, relay and label filled in,
 * which MoneyPopPuller needs to play, recycle and relabel it. The puller sets itself as the
 * relay's receiver after creation. The clip's closing event then reaches it through the relay, and
 * it hides the pop and queues it for reuse.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Graphics;
using Engine.Scenes;
using Engine.UI;
using Game.Ui;

namespace Game.Presentation;

/// <summary>The money pop template: the amount in gold with a coin after it, floating up and fading out.</summary>
public static class MoneyPopView
{
    public const string EndEvent = "popped";
    public const float Duration = 1.1f;
    public const float Rise = 58f;

    private const float Width = 240f;
    private const float Height = 38f;
    private const float CoinSize = 28f;

    /// <summary>Makes one pop, centred on <paramref name="anchor"/>.</summary>
    public static MoneyPop Create(GameObject anchor)
    {
        var go = anchor.CreateChild("MoneyPop");
        var rect = go.RectTransform!;
        // With anchors and pivot all at the middle, the zero position the puller sets on each use
        // means centred on the anchor.
        rect.AnchorMin = new Vector2(0.5f, 0.5f);
        rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(Width, Height);
        // Pops appear over the business rows, so they must not catch taps meant for what lies
        // beneath.
        go.AddComponent<CanvasGroup>().BlocksRaycasts = false;

        var text = UiFactory.Label(go, "Amount", new Rect(0, 0, Width, Height), "", 26, FontWeight.Bold);
        text.Color = Palette.Gold;
        text.Shadow = true;
        text.ShadowColor = new Color(0f, 0f, 0f, 0.7f);
        text.MinFontSize = 0f;
        // The four spaces after the amount are the coin's place; the coin follows the text's right edge.
        var coin = UiFactory.Node(go, "Coin", Width / 2f - 30f, (Height - CoinSize) / 2f, CoinSize, CoinSize);
        var coinImage = coin.AddComponent<Image>();
        coinImage.Sprite = CurrencyIcons.Coin();
        coinImage.RaycastTarget = false;
        var mover = text.GameObject.AddComponent<TextWidthMover>();
        mover.item = coin.RectTransform;
        mover.change = 0.5f;

        // The state name must stay MoneyPop.popState, as the puller replays a pooled pop by it. Y
        // falls as the pop rises, hence -Rise. The pop reaches full size after 0.18 s, starts
        // fading at 1.1 * 0.55 = 0.605 s, and the event waits for the clip's end, so the pop is
        // not hidden mid-fade.
        var clip = new AnimationClip(MoneyPop.popState, Duration)
            .Add(new MoveTrack(Vector2.Zero, new Vector2(0f, -Rise)) { Ease = Ease.EaseOut })
            .Add(new ScaleTrack(0.7f, 1f) { Duration = 0.18f, Ease = Ease.BackOut })
            .Add(new AlphaTrack(1f, 0f) { StartTime = Duration * 0.55f, Ease = Ease.EaseIn })
            .AddEvent(Duration, EndEvent);
        var animator = go.AddComponent<Animator>();
        animator.AddState(clip);

        var pop = go.AddComponent<MoneyPop>();
        pop.anim = animator;
        pop.relay = go.AddComponent<AnimationEventBroker>();
        pop.label = mover;
        return pop;
    }
}
