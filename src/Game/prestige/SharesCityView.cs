/*
 * Builds the city's entry to reincarnation under one root node of the reference canvas size. Build
 * stores the glow and the owned-multiplier label in Shares, which switches and fills them from
 * then on, while the button and the tip bubble both call Shares.open. Shares.Awake writes the
 * owned multiplier, so the label has to be assigned before it runs. The tip component is returned
 * to the caller with its bubble and pointer still hidden.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Graphics;
using Engine.Scenes;
using Engine.UI;
using Game.Ui;

namespace Game.Prestige;

/// <summary>
/// Builds what the city shows of the shares: the button that opens the reincarnation popup, the owned multiplier
/// under it, the glow of a claim worth more than ×1000, and the first-reincarnation tip pointing at the button.
/// </summary>
public static class SharesCityView
{
    public const string OpenText = "Reincarnate";
    public const string TipText = "Reincarnate now for x100 income!";

    public static readonly Rect ButtonRect = new(396, 98, 172, 42);

    private const string NodState = "nod";
    private const string BackState = "back";

    private static readonly Color s_pill = Color.FromHex("#141833");

    /// <summary>Adds the button and the tip to <paramref name="canvas"/>, over the city.</summary>
    public static FirstReincarnationTip Build(GameObject canvas, Shares shares)
    {
        var root = UiFactory.Node(canvas, "Shares", 0, 0, Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        // Grown by 5 on each side, 172 x 42 becomes 182 x 52; the corner radius grows by the same
        // 5, from 21 to 26, so the rim stays even round the button.
        var signal = UiFactory.Panel(root, "OverShareSignal", Grow(ButtonRect, 5f), Palette.Gold.WithAlpha(0.35f), ButtonRect.Height / 2f + 5f);
        signal.OutlineColor = Palette.Gold;
        signal.OutlineThickness = 3f;
        signal.RaycastTarget = false;
        // Stays hidden until calculateShares finds a multiplier above 1000; that method turns it
        // on and has no branch that turns it off again.
        signal.GameObject.SetActive(false);
        shares.overShareSignals = [signal.GameObject];

        var pill = UiFactory.Panel(root, "OpenButton", ButtonRect, s_pill, ButtonRect.Height / 2f);
        pill.OutlineColor = Palette.Prestige.WithAlpha(0.9f);
        pill.OutlineThickness = 2f;
        UiFactory.Node(pill.GameObject, "Icon", 6, 4, 34, 34).AddComponent<Image>().Sprite = SharesPictures.Rebirth();
        var label = UiFactory.Label(pill.GameObject, "Label", new Rect(42, 0, ButtonRect.Width - 50, ButtonRect.Height), OpenText, 18, FontWeight.Bold);
        label.Color = Palette.Prestige;
        label.Shadow = true;
        pill.GameObject.AddComponent<Button>().Clicked += shares.open;

        var owned = UiFactory.Panel(root, "OwnedMulti", new Rect(ButtonRect.X + 30, ButtonRect.Bottom + 4, ButtonRect.Width - 60, 24), s_pill, 12f);
        owned.OutlineColor = Palette.Prestige.WithAlpha(0.6f);
        owned.OutlineThickness = 1.5f;
        owned.RaycastTarget = false;
        var multi = UiFactory.Label(owned.GameObject, "Value", new Rect(0, 0, ButtonRect.Width - 60, 24), "", 15, FontWeight.Bold);
        multi.Color = Palette.Prestige;
        // Shares shows or hides the label's parent, so the label must remain a direct child of
        // this small panel; under the root, the whole city view would be switched instead.
        shares.ownedMultiText = multi;

        return BuildTip(root, shares);
    }

    private static FirstReincarnationTip BuildTip(GameObject root, Shares shares)
    {
        // Sits on the root, which stays active, and not on the bubble or the arrow, which both
        // start inactive.
        var tip = root.AddComponent<FirstReincarnationTip>();
        tip.shares = shares;

        // The top is 98 + 42 + 34 = 174, which leaves 6 below the owned multiplier ending at 168;
        // the right edge, 236 + 332 = 568, lines up with the button's.
        var bubble = UiFactory.Panel(root, "TipBubble", new Rect(236, ButtonRect.Bottom + 34, 332, 58), Palette.Gold, 16f);
        UiFactory.Node(bubble.GameObject, "Tail", 240, -14, 28, 16).AddComponent<Image>().Sprite = new VectorSprite(28, 16)
            .Triangle(new Vector2(14, 0), new Vector2(28, 16), new Vector2(0, 16), Palette.Gold);
        var text = UiFactory.Label(bubble.GameObject, "Text", new Rect(10, 0, 312, 58), TipText, 19, FontWeight.Bold);
        text.Color = Pigments.Ink;
        bubble.GameObject.AddComponent<Button>().Clicked += shares.open;
        bubble.GameObject.SetActive(false);
        tip.infoCat = bubble.GameObject;

        var arrow = UiFactory.Node(root, "TipPointer", 0, 0, 40, 40);
        var rect = arrow.RectTransform!;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        // With the pivot in the middle this is the arrow's centre, (370, 119); half its width of
        // 40 puts the right edge at 390, 6 short of the button.
        var rest = new Vector2(ButtonRect.X - 26f, ButtonRect.Y + ButtonRect.Height / 2f);
        rect.AnchoredPosition = rest;
        var picture = arrow.AddComponent<Image>();
        picture.Sprite = SharesPictures.ArrowRight(Palette.Gold);
        picture.RaycastTarget = false;
        // The pointer nods toward the button and back.
        var back = rest - new Vector2(10f, 0f);
        // Each clip names the other as its successor, which makes an endless loop of 0.8 seconds.
        // Each starts where the other ends, so the arrow does not jump.
        arrow.AddComponent<Animator>()
            .AddState(new AnimationClip(NodState, 0.4f) { Next = BackState }.Add(new MoveTrack(back, rest) { Ease = Ease.EaseInOut }))
            .AddState(new AnimationClip(BackState, 0.4f) { Next = NodState }.Add(new MoveTrack(rest, back) { Ease = Ease.EaseInOut }));
        arrow.SetActive(false);
        tip.pointers = [arrow];
        return tip;
    }

    private static Rect Grow(Rect rect, float by) => new(rect.X - by, rect.Y - by, rect.Width + 2 * by, rect.Height + 2 * by);
}
