/*
 * Assembles the object trees of two career popups and hands back the component that drives each
 * one. BuildJobInfo and BuildNewCareer share a path: Popup creates holder, panel and card, the
 * component goes on the holder, and the card is filled through Portrait, PayRow and Description.
 * References to the pieces that change later are stored in the component's fields, so those labels
 * start with empty text. Button clicks are wired to the same component, and the panel is switched
 * off as the last step before returning. Nothing is kept here between calls, so a second call
 * would build a second popup.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Graphics;
using Engine.Scenes;
using Engine.UI;
using Game.Ui;

namespace Game.Career;

/// <summary>Builds the career's two popups, hidden: the job information panel and the new-career popup.</summary>
public static class CareerPopupsView
{
    public const string InfoTitle = "CAREER";
    public const string NowCaption = "NOW";
    public const string NewCareerTitle = "NEW CAREER!";
    public const string ClaimText = "CLAIM";
    public const string TopText = "You made it to the very top.\nThere is nothing above you now. Only the fog.";

    public static readonly Color BonusColor = Color.FromHex("#7CE0A3");

    /// <summary>
    /// Names the animator state in the clip and in PlayOnEnable; both must use the same text for
    /// the animation to be found.
    /// </summary>
    private const string ShowState = "show";

    public static JobInfo BuildJobInfo(GameObject canvas)
    {
        const float width = 520f;
        const float nextTop = 348f;
        // The card's height follows from these values: 348 + 290 + 8 = 646, which leaves 8 units
        // under the lower section. Moving nextTop also moves the divider, the next job and the
        // reward.
        const float nextHeight = 290f;
        var (holder, panel, card) = Popup(canvas, "JobInfo", Centred(width, nextTop + nextHeight + 8f));
        var info = holder.AddComponent<JobInfo>();
        info.panel = panel;
        info.bonusColor = BonusColor;
        info.noneColor = Palette.TextDim;
        UiFactory.Label(card, "Title", new Rect(0, 14, width, 44), InfoTitle, 30, FontWeight.Bold).Color = Palette.Gold;
        UiFactory.CloseButton(card).Clicked += info.hide;

        UiFactory.Label(card, "Now", new Rect(24, 62, 200, 22), NowCaption, 15, FontWeight.Bold, HorizontalAlign.Left).Color = Palette.TextDim;
        info.curPortrait = Portrait(card, new Rect(24, 88, 108, 108));
        info.curJob = UiFactory.Label(card, "Job", new Rect(148, 86, 348, 34), "", 26, FontWeight.Bold, HorizontalAlign.Left);
        (info.curSalary, info.curTokens) = PayRow(card, 148, 122);
        info.curDescription = Description(card, new Rect(148, 154, 348, 50));
        info.curBonuses = HeroPanelView.BonusColumn(card, new Vector2(24, 208), width - 48f);

        UiFactory.Panel(card, "Divider", new Rect(24, nextTop - 8f, width - 48f, 2), Palette.PanelLight);

        // This node's children use coordinates relative to it, so the portrait at y 46 lies at 348
        // + 46 = 394 on the card.
        var next = UiFactory.Node(card, "Next", 0, nextTop, width, nextHeight);
        info.nextLabel = next;
        info.nextJob = UiFactory.Label(next, "Job", new Rect(24, 6, width - 48f, 34), "", 24, FontWeight.Bold, HorizontalAlign.Left);
        info.nextJob.Color = Palette.Prestige;
        info.nextPortrait = Portrait(next, new Rect(24, 46, 108, 108));
        (info.nextSalary, info.nextTokens) = PayRow(next, 148, 46);
        info.nextDescription = Description(next, new Rect(148, 80, 348, 70));
        info.nextBonuses = HeroPanelView.BonusColumn(next, new Vector2(24, 162), width - 48f);

        // Takes exactly the same rectangle as the next-job node, so the two are alternatives:
        // showing both at once would draw one over the other. It therefore starts inactive.
        var reward = UiFactory.Node(card, "Reward", 0, nextTop, width, nextHeight);
        HeroPanelView.Picture(reward, "Crown", new Rect(200, 30, 120, 120)).Sprite = CurrencyIcons.Crown();
        var top = UiFactory.Label(reward, "Text", new Rect(40, 160, 440, 70), TopText, 20, FontWeight.Bold);
        top.Wrap = true;
        top.Color = Palette.TextDim;
        info.rewardImage = reward;
        reward.SetActive(false);

        panel.SetActive(false);
        return info;
    }

    public static NewCareerPopup BuildNewCareer(GameObject canvas)
    {
        const float width = 480f;
        var (holder, panel, card) = Popup(canvas, "NewCareer", Centred(width, 570f));
        var popup = holder.AddComponent<NewCareerPopup>();
        popup.panel = panel;
        popup.bonusColor = BonusColor;
        popup.noneColor = Palette.TextDim;
        var title = UiFactory.Label(card, "Title", new Rect(0, 18, width, 46), NewCareerTitle, 34, FontWeight.Bold);
        title.Color = Palette.Gold;
        title.Shadow = true;

        // The two portraits and the arrow share one centre line although their sizes differ: 92 +
        // 116 / 2, 120 + 60 / 2 and 78 + 144 / 2 all give 150. Resizing one means moving its y as
        // well.
        popup.prevPortrait = Portrait(card, new Rect(48, 92, 116, 116));
        popup.prevPortrait.Color = new Color(1f, 1f, 1f, 0.55f);
        UiFactory.Label(card, "Arrow", new Rect(170, 120, 110, 60), "→", 48, FontWeight.Bold).Color = Palette.Good;
        popup.curPortrait = Portrait(card, new Rect(292, 78, 144, 144));
        popup.curJob = UiFactory.Label(card, "Job", new Rect(20, 232, 440, 40), "", 30, FontWeight.Bold);
        popup.curBonuses = HeroPanelView.BonusColumn(card, new Vector2(100, 284), width - 200f);

        // Icon and amount are centred on the same height, 420 + 24 and 416 + 28 both being 444.
        HeroPanelView.Picture(card, "Diamond", new Rect(168, 420, 48, 48)).Sprite = CurrencyIcons.Diamond();
        popup.reward = UiFactory.Label(card, "Reward", new Rect(224, 416, 120, 56), "5", 40, FontWeight.Bold, HorizontalAlign.Left);
        popup.reward.Color = Palette.Diamond;
        popup.reward.Shadow = true;

        var claim = UiFactory.Panel(card, "Claim", new Rect(120, 482, 240, 70), Palette.Good, 18);
        UiFactory.Label(claim.GameObject, "Label", new Rect(0, 0, 240, 70), ClaimText, 28, FontWeight.Bold).Shadow = true;
        // The button sits on the green panel itself, so the whole 240 x 70 area belongs to it and
        // not just the caption.
        claim.GameObject.AddComponent<Button>().Clicked += popup.getReward;

        panel.SetActive(false);
        return popup;
    }

    /// <summary>A card of the given size in the middle of the canvas.</summary>
    private static Rect Centred(float width, float height) =>
        new((Canvas.ReferenceWidth - width) / 2f, (Canvas.ReferenceHeight - height) / 2f, width, height);

    /// <summary>
    /// A darkened backdrop over everything with a card on it; both fade and scale in when shown. The holder stays
    /// active, so the popup's component is created with the scene while its panel is hidden.
    /// </summary>
    private static (GameObject Holder, GameObject Panel, GameObject Card) Popup(GameObject canvas, string name, Rect cardRect)
    {
        // Holder and panel are both stretched over their parents, which lets the backdrop cover
        // the canvas while the card keeps its fixed rectangle inside it.
        var holder = canvas.CreateChild(name);
        holder.RectTransform!.Stretch();
        var panel = holder.CreateChild("Panel");
        panel.RectTransform!.Stretch();
        panel.AddComponent<Image>().Color = Color.Black.WithAlpha(0.62f);
        // Gives the alpha track a single value to fade, which carries the backdrop and the card
        // along together.
        panel.AddComponent<CanvasGroup>();
        var card = UiFactory.Panel(panel, "Card", cardRect, Palette.Panel, 24);
        card.OutlineColor = Palette.Gold.WithAlpha(0.7f);
        card.OutlineThickness = 3f;
        var cardRectTransform = card.RectTransform!;
        // The card has to scale about its middle, so its pivot moves there. The position then
        // refers to the centre instead of the top left corner and needs half the size added to
        // keep the card in place: a 520 x 646 card moves by (260, 323).
        cardRectTransform.Pivot = new Vector2(0.5f, 0.5f);
        cardRectTransform.AnchoredPosition += cardRectTransform.SizeDelta / 2f;

        // The alpha track has no path and so acts on the panel, while the scale track finds its
        // target by the child name "Card", which must match the name given above. The fade ends at
        // 0.15 s, before the clip's 0.18 s, and BackOut overshoots full size slightly before
        // settling.
        var clip = new AnimationClip(ShowState, 0.18f)
            .Add(new AlphaTrack(0f, 1f) { Duration = 0.15f })
            .Add(new ScaleTrack(0.9f, 1f) { Path = "Card", Ease = Ease.BackOut });
        panel.AddComponent<Animator>().AddState(clip);
        panel.AddComponent<PlayOnEnable>().state = ShowState;
        return (holder, panel, card.GameObject);
    }

    /// <summary>
    /// Returns the inner picture, not the frame, so callers swap the sprite or tint it without
    /// touching the border. The border is 4 units on each side: a 108 unit frame holds a 100 unit
    /// picture.
    /// </summary>
    private static Image Portrait(GameObject parent, Rect rect)
    {
        var frame = UiFactory.Panel(parent, "PortraitFrame", rect, Palette.PanelLight, 18);
        frame.RaycastTarget = false;
        return HeroPanelView.Picture(frame.GameObject, "Portrait", new Rect(4, 4, rect.Width - 8, rect.Height - 8));
    }

    /// <summary>
    /// Lays out salary and tokens side by side, the tokens starting 170 units after the salary's
    /// coin. Chip and count get a node of their own, so switching off the returned token text's
    /// parent hides both and leaves the salary visible.
    /// </summary>
    private static (Text Salary, Text Tokens) PayRow(GameObject parent, float x, float y)
    {
        HeroPanelView.Picture(parent, "Coin", new Rect(x, y + 2, 24, 24)).Sprite = CurrencyIcons.Coin();
        var salary = UiFactory.Label(parent, "Salary", new Rect(x + 30, y, 130, 28), "", 22, FontWeight.Bold, HorizontalAlign.Left);
        salary.Color = Palette.Gold;
        var tokens = parent.CreateChild("Tokens");
        tokens.RectTransform!.SetRect(x + 170, y, 170, 28);
        HeroPanelView.Picture(tokens, "Chip", new Rect(0, 2, 24, 24)).Sprite = CurrencyIcons.Chip();
        var count = UiFactory.Label(tokens, "Value", new Rect(30, 0, 130, 28), "", 22, FontWeight.Bold, HorizontalAlign.Left);
        count.Color = Palette.Token;
        return (salary, count);
    }

    /// <summary>
    /// Wrapping and top alignment go together: a one-line text starts level with the top of its
    /// box, and longer ones grow downwards from there.
    /// </summary>
    private static Text Description(GameObject parent, Rect rect)
    {
        var text = UiFactory.Label(parent, "Description", rect, "", 17, FontWeight.Regular, HorizontalAlign.Left);
        text.Wrap = true;
        text.VerticalAlign = VerticalAlign.Top;
        text.Color = Palette.TextDim;
        return text;
    }
}
