/*
 * Assembles the widgets of the tip once and wires them into a FirstDiamondTip component, which
 * receives the references it needs to show them later. Build creates the component first, because
 * the reward popup's claim button subscribes to one of its methods. The guide and the arrow go on
 * the tip canvas, the reward on the popup canvas, and Build switches each of them off as soon as
 * it is made. Positions derive from MenuLayout.TabBarTop, with y growing downward, so a smaller y
 * is higher on the screen.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Graphics;
using Engine.Scenes;
using Engine.UI;
using Game.Ui;

namespace Game.Shop;

/// <summary>
/// Builds the first-diamond tip, hidden: the guide cat's speech bubble over the tab bar, an arrow bobbing over the
/// shop's tab, and the reward popup for the first boost.
/// </summary>
public static class FirstDiamondTipView
{
    public const string GuideText = "Look at all those diamonds! Tap the shop and buy your first boost.";
    public const string RewardTitle = "FIRST BOOST!";
    public const string RewardText = "Money well spent. Here are some diamonds back, on the house.";
    public const string ClaimText = "CLAIM";

    /// <summary>
    /// Sets the guide's place above the tab bar as well as the bubble's and the text's height, so a
    /// change here moves all three together.
    /// </summary>
    private const float GuideHeight = 112f;

    /// <param name="tipCanvas">A canvas over the tab bar and under the popups: the guide and the arrow go on it.</param>
    /// <param name="popupCanvas">Where the reward popup goes.</param>
    /// <param name="shopTab">The shop's tab, which the arrow points at.</param>
    public static FirstDiamondTip Build(GameObject tipCanvas, GameObject popupCanvas, RectTransform? shopTab)
    {
        // The holder has no size and stays active; just the guide, the arrow and the popup are
        // hidden, so the component itself is not switched off with them.
        var holder = UiFactory.Node(tipCanvas, "FirstDiamondTip", 0, 0, 0, 0);
        var tip = holder.AddComponent<FirstDiamondTip>();
        tip.infoCat = BuildGuide(tipCanvas);
        tip.infoCat.GameObject.SetActive(false);
        var pointer = BuildPointer(tipCanvas, shopTab);
        pointer.SetActive(false);
        tip.pointers.Add(pointer);
        tip.rewardInfo = BuildReward(popupCanvas, tip);
        tip.rewardInfo.SetActive(false);
        return tip;
    }

    /// <summary>
    /// Returns the animator rather than the node, because the tip drives the guide through its show
    /// and hide triggers; Build reaches the node through it.
    /// </summary>
    private static Animator BuildGuide(GameObject canvas)
    {
        // Leaves 56 units between the guide's bottom edge and the tab bar. The arrow's top sits 54
        // above the bar, so the two clear each other by 2.
        var top = MenuLayout.TabBarTop - GuideHeight - 56f;
        var guide = UiFactory.Node(canvas, "DiamondGuide", 150, top, 410, GuideHeight);
        // Taps pass through the whole guide to whatever lies beneath it.
        guide.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        var bubble = UiFactory.Panel(guide, "Bubble", new Rect(70, 8, 340, GuideHeight - 16), Pigments.Paper, 20);
        bubble.OutlineColor = Palette.Diamond;
        bubble.OutlineThickness = 3f;
        bubble.RaycastTarget = false;
        // The cat covers the guide's first 100 units and overlaps the bubble, which starts at 70.
        // The text's inset of 36 puts it at 106, just clear of the cat.
        var text = UiFactory.Label(bubble.GameObject, "Text", new Rect(36, 8, 292, GuideHeight - 32), GuideText, 18, FontWeight.Bold);
        text.Wrap = true;
        text.Color = Pigments.Ink;
        var cat = UiFactory.Node(guide, "Cat", 0, 6, 100, 100).AddComponent<Image>();
        cat.Sprite = ShopIcons.GuideCat();
        cat.RaycastTarget = false;

        // The tracks below hold absolute positions taken from here, so the guide must be in its
        // final place before the clips are made.
        var at = guide.RectTransform!.AnchoredPosition;
        // Rises into place from 30 units lower while fading in; the hide clip runs the same path
        // backwards.
        var show = new AnimationClip(FirstDiamondTip.showTrigger, 0.3f)
            .Add(new AlphaTrack(0f, 1f))
            .Add(new MoveTrack(at + new Vector2(0f, 30f), at) { Ease = Ease.BackOut });
        var hide = new AnimationClip(FirstDiamondTip.hideTrigger, 0.25f)
            .Add(new AlphaTrack(1f, 0f))
            .Add(new MoveTrack(at, at + new Vector2(0f, 30f)) { Ease = Ease.EaseIn });
        var animator = guide.AddComponent<Animator>().AddState(show).AddState(hide);
        // The clip is named after its trigger, so the same constant serves as trigger name and as
        // state name. Renaming one alone would break the link.
        animator.AddTrigger(FirstDiamondTip.showTrigger, FirstDiamondTip.showTrigger);
        animator.AddTrigger(FirstDiamondTip.hideTrigger, FirstDiamondTip.hideTrigger);
        return animator;
    }

    /// <summary>An arrow that bobs over the shop's tab.</summary>
    private static GameObject BuildPointer(GameObject canvas, RectTransform? shopTab)
    {
        // The tab bar spans the canvas from its left edge, so a tab's own rect is its place on the canvas.
        var x = shopTab is null ? Canvas.ReferenceWidth - 48f : shopTab.AnchoredPosition.X + shopTab.SizeDelta.X / 2f;
        // Subtracting half the arrow's width of 40 centres it on x: a tab at 300 that is 80 wide
        // gives x = 340 and a left edge of 320.
        var pointer = UiFactory.Node(canvas, "ShopPointer", x - 20f, MenuLayout.TabBarTop - 54f, 40, 48);
        var arrow = pointer.AddComponent<Image>();
        arrow.Sprite = ShopIcons.PointerArrow();
        arrow.RaycastTarget = false;
        var at = pointer.RectTransform!.AnchoredPosition;
        // Two halves of 0.4 seconds, 12 units down and back up. The second ends where the first
        // begins, so the loop has no jump.
        var bob = new AnimationClip("bob", 0.8f, loop: true)
            .Add(new MoveTrack(at, at + new Vector2(0f, 12f)) { Ease = Ease.EaseInOut, Duration = 0.4f })
            .Add(new MoveTrack(at + new Vector2(0f, 12f), at) { Ease = Ease.EaseInOut, StartTime = 0.4f });
        pointer.AddComponent<Animator>().AddState(bob);
        return pointer;
    }

    private static GameObject BuildReward(GameObject popupCanvas, FirstDiamondTip tip)
    {
        const float width = 420f;
        const float height = 430f;
        var popup = ShopPopup.Build(popupCanvas, "FirstDiamondReward", width, height, Palette.Diamond);
        popup.Title(RewardTitle, Palette.Diamond);
        var cat = UiFactory.Node(popup.Card, "Cat", (width - 120) / 2f, 66, 120, 120).AddComponent<Image>();
        cat.Sprite = ShopIcons.GuideCat();
        cat.RaycastTarget = false;
        var text = UiFactory.Label(popup.Card, "Text", new Rect(30, 194, width - 60, 60), RewardText, 19);
        text.Wrap = true;
        text.Color = Palette.TextDim;
        // The diamond and the amount share the centre line y = 288 (262 + 26 and 258 + 30); move
        // them together.
        var diamond = UiFactory.Node(popup.Card, "Diamond", 136, 262, 52, 52).AddComponent<Image>();
        diamond.Sprite = CurrencyIcons.Diamond();
        diamond.RaycastTarget = false;
        var amount = UiFactory.Label(popup.Card, "Amount", new Rect(196, 258, 120, 60), "+" + FirstDiamondTip.Reward, 44, FontWeight.Bold, HorizontalAlign.Left);
        amount.Color = Palette.Diamond;
        amount.Shadow = true;
        var claim = ShopPopup.BigButton(popup.Card, "Claim", new Rect(100, 336, 220, 72), ClaimText, Palette.Good, out _);
        claim.Clicked += tip.claimReward;
        // Played when the tip shows the reward.
        popup.Animator.Play(ShopPopup.ShowState);
        // Hands back the panel, not the card inside it, so that hiding it takes the whole popup
        // away.
        return popup.Panel;
    }
}
