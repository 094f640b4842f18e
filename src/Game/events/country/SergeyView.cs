/*
 * Creates the objects for Sergey's scene and stores the ones that change later in the SergeyInfo
 * passed in, which also supplies the click handlers. Build first adds the figure and its pointer
 * to the city, then the panel to the popups. Clicking the figure calls openPanel, a pay button
 * calls stateUp, and the end of a picture's reward clip comes back through onAnimationEvent. The
 * three prices are read once while building, so they must be set on SergeyInfo beforehand.
 */
using System.Globalization;
using System.Numerics;
using Engine.Animation;
using Engine.Graphics;
using Engine.Scenes;
using Engine.UI;
using Game.Core;
using Game.Ui;

namespace Game.Events.Country;

/// <summary>
/// Builds Sergey in the city (with his calling bubble and the first task's pointer) and his task panel: his
/// portrait, the task text, the three paid tasks' pictures and pay buttons, and the chain's progress.
/// </summary>
public static class SergeyView
{
    public const float CardWidth = 520f;
    /// <summary>
    /// Only the progress row follows this height, at 620 - 74 = 546. The task packs end at a fixed
    /// 348 + 176 = 524, so a card less than 598 high would push the row into them.
    /// </summary>
    public const float CardHeight = 620f;

    /// <summary>Where Sergey stands over the city, his boots on the street.</summary>
    public static readonly Rect FigureRect = new(432, 416, 90, 144);

    /// <summary>
    /// A zero-length clip without tracks, so this state moves and scales nothing. The figure, the
    /// pointer and the task pictures each have one.
    /// </summary>
    public const string IdleState = "idle";
    public const string CallingState = "calling";
    public const string NameTag = "Sergey";
    public const string PaidText = "PAID";

    /// <summary>
    /// Indexed by task like the prices and pictures in BuildPanel, so all three lists must keep the
    /// same order.
    /// </summary>
    private static readonly string[] s_rewards = ["+10 prestige", "+100 prestige", "Opens up the country"];

    /// <summary>Adds Sergey to <paramref name="cityOverlay"/> and his panel to <paramref name="popups"/> (an object filling a popup canvas).</summary>
    public static void Build(GameObject cityOverlay, GameObject popups, SergeyInfo sergey)
    {
        BuildFigure(cityOverlay, sergey);
        BuildPanel(popups, sergey);
    }

    private static void BuildFigure(GameObject cityOverlay, SergeyInfo sergey)
    {
        var figure = UiFactory.Node(cityOverlay, "Sergey", FigureRect.X, FigureRect.Y, FigureRect.Width, FigureRect.Height);
        var picture = figure.AddComponent<Image>();
        picture.Sprite = SergeyPictures.Figure();
        figure.AddComponent<Button>().Clicked += sergey.openPanel;

        var tag = UiFactory.Panel(figure, "NameTag", new Rect(5, FigureRect.Height + 6, FigureRect.Width - 10, 22), Color.FromHex("#141833"), 11f);
        tag.OutlineColor = Pigments.Orange.WithAlpha(0.8f);
        tag.OutlineThickness = 1.5f;
        tag.RaycastTarget = false;
        UiFactory.Label(tag.GameObject, "Label", new Rect(0, 0, FigureRect.Width - 10, 22), NameTag, 14, FontWeight.Bold).Color = Pigments.Orange;

        // The pivot lies on the bottom edge, 30% from the left, so the bubble grows out of the
        // point at rest, (55.8, 4) within the figure. Scale zero keeps it out of sight until the
        // show clip enlarges it.
        var bubble = UiFactory.Node(figure, "Bubble", 0, 0, 52, 48);
        var bubbleRect = bubble.RectTransform!;
        bubbleRect.Pivot = new Vector2(0.3f, 1f);
        var rest = new Vector2(FigureRect.Width * 0.62f, 4f);
        bubbleRect.AnchoredPosition = rest;
        bubbleRect.Scale = Vector2.Zero;
        var bubbleImage = bubble.AddComponent<Image>();
        bubbleImage.Sprite = SergeyPictures.Bubble();
        bubbleImage.RaycastTarget = false;

        var animator = figure.AddComponent<Animator>();
        animator.AddState(new AnimationClip(IdleState, 0f));
        // Calling: the bubble pops up, then keeps bouncing until the panel is opened.
        animator.AddState(new AnimationClip(SergeyInfo.showHash, 0.3f) { Next = CallingState }
            .Add(new ScaleTrack(0f, 1f) { Path = "Bubble", Ease = Ease.BackOut }));
        // Rises 8 units in the first half second and falls back in the second. The clip ends
        // exactly at rest, where it began, so the loop repeats without a jump.
        animator.AddState(new AnimationClip(CallingState, 1f, loop: true)
            .Add(new MoveTrack(rest, rest - new Vector2(0f, 8f)) { Path = "Bubble", Duration = 0.5f, Ease = Ease.EaseOut })
            .Add(new MoveTrack(rest - new Vector2(0f, 8f), rest) { Path = "Bubble", StartTime = 0.5f, Duration = 0.5f, Ease = Ease.EaseIn }));
        // The move track from rest to rest puts the bubble back in place while it shrinks. Without
        // it, a bubble put away in mid-bounce would keep its offset of up to 8 units.
        animator.AddState(new AnimationClip(SergeyInfo.hideHash, 0.15f)
            .Add(new ScaleTrack(1f, 0f) { Path = "Bubble", Ease = Ease.EaseIn })
            .Add(new MoveTrack(rest, rest) { Path = "Bubble" }));
        animator.AddTrigger(SergeyInfo.showHash, SergeyInfo.showHash);
        // Only a calling Sergey has a bubble to put away.
        animator.AddTrigger(SergeyInfo.hideHash, SergeyInfo.hideHash, SergeyInfo.showHash);
        // The pop-up and the bounce are separate states, so hiding needs a rule for each. This one
        // covers the bounce; the rule before it covers a panel opened within the first 0.3
        // seconds.
        animator.AddTrigger(SergeyInfo.hideHash, SergeyInfo.hideHash, CallingState);
        sergey.sergeyAnim = animator;

        BuildPointer(cityOverlay, sergey);
    }

    private static void BuildPointer(GameObject cityOverlay, SergeyInfo sergey)
    {
        // The holder starts at the overlay's origin and has the full reference size, so the arrow
        // inside it can use the same coordinates as FigureRect.
        var holder = UiFactory.Node(cityOverlay, "SergeyPointer", 0, 0, Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        var arrow = UiFactory.Node(holder, "Pointer", 0, 0, 44, 44);
        var rect = arrow.RectTransform!;
        rect.Pivot = new Vector2(0.5f, 1f);
        // With the pivot at the bottom centre this is the arrow's lower end: x = 432 + 21.6 =
        // 453.6, y = 416 - 46 = 370. The arrow thus hangs above Sergey's left side, with the
        // bubble to its right, and bobs 12 units down towards him.
        var rest = new Vector2(FigureRect.X + FigureRect.Width * 0.24f, FigureRect.Y - 46f);
        rect.AnchoredPosition = rest;
        var image = arrow.AddComponent<Image>();
        image.Sprite = SergeyPictures.ArrowDown(Palette.Gold);
        image.RaycastTarget = false;
        var animator = arrow.AddComponent<Animator>();
        animator.AddState(new AnimationClip(IdleState, 0f));
        animator.AddState(new AnimationClip(SergeyInfo.showHash, 0.8f, loop: true)
            .Add(new MoveTrack(rest, rest + new Vector2(0f, 12f)) { Duration = 0.4f, Ease = Ease.EaseOut })
            .Add(new MoveTrack(rest + new Vector2(0f, 12f), rest) { StartTime = 0.4f, Duration = 0.4f, Ease = Ease.EaseIn }));
        // Starts inactive, so whoever uses the stored animator has to activate its object before
        // the arrow can be seen.
        arrow.SetActive(false);
        sergey.pointer = animator;
    }

    private static void BuildPanel(GameObject popups, SergeyInfo sergey)
    {
        var popup = PopupCard.Build(popups, "SergeyPanel", CardWidth, CardHeight, Pigments.Orange);
        sergey.panel = popup.Panel;
        popup.Backdrop.Tapped += sergey.closePanel;
        popup.Title(SergeyTexts.Title, Pigments.Orange);
        popup.CloseButton().Clicked += sergey.closePanel;
        var card = popup.Card;

        var portrait = UiFactory.Node(card, "Portrait", 24, 72, 100, 100).AddComponent<Image>();
        portrait.Sprite = SergeyPictures.Portrait();
        portrait.RaycastTarget = false;
        var subtitle = popup.Note("Subtitle", new Rect(136, 76, CardWidth - 160, 48), SergeyTexts.Subtitle, 17);
        subtitle.HorizontalAlign = HorizontalAlign.Left;
        var step = UiFactory.Label(card, "Step", new Rect(136, 128, CardWidth - 160, 30), "", 20, FontWeight.Bold, HorizontalAlign.Left);
        step.Color = Palette.Gold;
        sergey.stepText = step;

        var box = UiFactory.Panel(card, "TaskBox", new Rect(24, 184, CardWidth - 48, 150), Palette.PanelLight, 18f);
        box.RaycastTarget = false;
        var text = UiFactory.Label(box.GameObject, "Text", new Rect(16, 10, CardWidth - 80, 130), "", 19);
        text.Wrap = true;
        sergey.text = text;
        // Hands over the array itself, not a copy, so its order is what links a state to its text.
        sergey.texts = SergeyTexts.Tasks;

        // Entry b of the prices, the pictures and s_rewards describes the same paid task: fight,
        // gang, then permit. Reordering one list alone would show a wrong price or reward beside a
        // picture.
        var prices = new[] { sergey.fightPrice, sergey.gangPrice, sergey.idPrice };
        var pictures = new[] { SergeyPictures.Snowballs(), SergeyPictures.Samovar(), SergeyPictures.Permit() };
        // These arrays must exist before the loop, because BuildTask writes its results into slot
        // b of each.
        sergey.buttons = new Button[3];
        sergey.butPacks = new GameObject[3];
        sergey.anims = new Animator[3];
        for (var b = 0; b < 3; b++)
        {
            BuildTask(card, sergey, b, pictures[b], prices[b]);
        }
        BuildProgress(card, sergey);
    }

    /// <summary>
    /// Builds the picture, pay button and reward line of one paid task. All three packs occupy the
    /// same place on the card and start inactive, so they are meant to be shown one at a time.
    /// </summary>
    private static void BuildTask(GameObject card, SergeyInfo sergey, int b, VectorSprite picture, IdleFloat price)
    {
        var pack = UiFactory.Node(card, "Task" + b.ToString(CultureInfo.InvariantCulture), 24, 348, CardWidth - 48, 176);
        // The position is the picture's centre once the pivot is set, so it spans 9 to 159 across
        // and swells evenly on every side when the reward clip scales it.
        var art = UiFactory.Node(pack, "Picture", 84, 88, 150, 150);
        var artRect = art.RectTransform!;
        artRect.Pivot = new Vector2(0.5f, 0.5f);
        art.AddComponent<Image>().Sprite = picture;
        var stamp = UiFactory.Node(art, "Paid", 15, 47, 120, 56);
        stamp.AddComponent<Image>().Sprite = SergeyPictures.PaidStamp();
        var paid = UiFactory.Label(stamp, "Label", new Rect(0, 0, 120, 56), PaidText, 25, FontWeight.Bold);
        paid.Color = Pigments.Red;
        // Alpha zero hides the stamp and its label together while leaving the object active, ready
        // for the reward clip to fade it in.
        stamp.AddComponent<CanvasGroup>().Alpha = 0f;

        var animator = art.AddComponent<Animator>();
        animator.AddState(new AnimationClip(IdleState, 0f));
        // The picture swells for 0.2 seconds, then the stamp lands as it shrinks back. The tracks
        // are over by 0.45 seconds; the rest of the 1.1 seconds holds the stamped picture in view
        // before ClipEnded reports the task.
        animator.AddState(new AnimationClip(SergeyInfo.rewardHash, 1.1f)
            .Add(new ScaleTrack(1f, 1.2f) { Duration = 0.2f, Ease = Ease.EaseOut })
            .Add(new ScaleTrack(1.2f, 1f) { StartTime = 0.2f, Duration = 0.25f, Ease = Ease.BackOut })
            .Add(new AlphaTrack(0f, 1f) { Path = "Paid", StartTime = 0.2f, Duration = 0.15f })
            .Add(new ScaleTrack(1.8f, 1f) { Path = "Paid", StartTime = 0.2f, Duration = 0.25f, Ease = Ease.BackOut }));
        var number = b;
        animator.ClipEnded += clip =>
        {
            // Other clips on this animator, such as the idle one, must not count as a finished
            // payment animation.
            if (clip == SergeyInfo.rewardHash)
            {
                sergey.onAnimationEvent(number);
            }
        };
        sergey.anims[b] = animator;

        var pay = PopupCard.BigButton(pack, "Pay", new Rect(190, 34, 258, 84), "", Palette.Good, out var label, 30);
        label.Value = price.ToString(0);
        label.HorizontalAlign = HorizontalAlign.Center;
        var coin = UiFactory.Node(pay.GameObject.Find("Face")!, "Coin", 16, 19, 42, 42).AddComponent<Image>();
        coin.Sprite = CurrencyIcons.Coin();
        coin.RaycastTarget = false;
        pay.Interactable = false;
        // The same handler serves all three buttons and gets no index, so a click does not say
        // which task was paid.
        pay.Clicked += sergey.stateUp;
        sergey.buttons[b] = pay;

        var reward = UiFactory.Label(pack, "Reward", new Rect(190, 126, 258, 30), s_rewards[b], 18, FontWeight.Bold);
        reward.Color = b < 2 ? Palette.Prestige : Palette.Token;
        pack.SetActive(false);
        sergey.butPacks[b] = pack;
    }

    private static void BuildProgress(GameObject card, SergeyInfo sergey)
    {
        const float size = 34f;
        var row = UiFactory.Node(card, "Progress", 24, CardHeight - 74, CardWidth - 48, 50);
        // Shares the leftover width equally between the dots and both ends. With seven dots it is
        // (472 - 238) / 8 = 29.25, so the dots start at 29.25, 92.5 and so on, and the last ends
        // 29.25 short of the right edge.
        var gap = (CardWidth - 48 - SergeyInfo.LastState * size) / (SergeyInfo.LastState + 1);
        var dots = new Image[SergeyInfo.LastState];
        for (var i = 0; i < dots.Length; i++)
        {
            var dot = UiFactory.Panel(row, "Dot" + i.ToString(CultureInfo.InvariantCulture), new Rect(gap + i * (size + gap), 8, size, size), Palette.PanelLight);
            dot.Shape = ImageShape.Circle;
            dot.RaycastTarget = false;
            UiFactory.Label(dot.GameObject, "Number", new Rect(0, 0, size, size), (i + 1).ToString(CultureInfo.InvariantCulture), 16, FontWeight.Bold);
            dots[i] = dot;
        }
        sergey.stepDots = dots;
    }
}
