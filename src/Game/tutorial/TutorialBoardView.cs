/*
 * Assembles the challenge board in code and returns its TutorialBoard with texts, bar and
 * animators already assigned. Two nested objects move separately: the card slides in and out as a
 * whole, while the content inside it fades between missions and carries the stamp. The clip and
 * trigger names come from the constants in TutorialBoard, which compares the names of ended clips
 * with them, so both classes must keep using the same ones.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Graphics;
using Engine.Scenes;
using Engine.UI;
using Game.Ui;

namespace Game.Tutorial;

/// <summary>
/// Builds the challenge board under the top bar: the guide's face, "CHALLENGE n", the instruction, the progress bar
/// and counter, a "Done!" stamp for a completed challenge, and a small skip button.
/// </summary>
public static class TutorialBoardView
{
    public const string SkipText = "Skip";
    public const string DoneText = "✓ Done!";

    public const float X = 12f;
    // Below the income plate and the reincarnation button, which stay tappable during the missions.
    public const float ShownY = 188f;
    public const float Width = 552f;
    public const float Height = 112f;

    /// <summary>
    /// Works out to -112 - 24 = -136, so the card's lower edge rests 24 units above the top of the
    /// canvas while hidden.
    /// </summary>
    private const float HiddenY = -Height - 24f;
    private const string HiddenState = "hidden";
    private const string IdleState = "idle";

    private static readonly Color s_bar = Palette.Token;

    /// <param name="skip">The skip button's action.</param>
    public static TutorialBoard Build(GameObject canvas, Action skip)
    {
        var card = UiFactory.Panel(canvas, "TutorialBoard", new Rect(X, HiddenY, Width, Height), Palette.Panel, 20f);
        card.OutlineColor = Palette.Gold.WithAlpha(0.8f);
        card.OutlineThickness = 2f;
        var board = card.GameObject.AddComponent<TutorialBoard>();

        var content = UiFactory.Node(card.GameObject, "Content", 0, 0, Width, Height);
        // The group lets the alpha tracks of ContentAnimator fade all of the content as one.
        content.AddComponent<CanvasGroup>();
        var badge = UiFactory.Panel(content, "Guide", new Rect(14, 22, 68, 68), Palette.PanelLight);
        badge.Shape = ImageShape.Circle;
        UiFactory.Node(badge.GameObject, "Face", 4, 4, 60, 60).AddComponent<Image>().Sprite = GuideCatSprite.Face();

        board.titleText = UiFactory.Label(content, "Title", new Rect(94, 10, 300, 22), "", 16, FontWeight.Bold, HorizontalAlign.Left);
        board.titleText.Color = Palette.Gold;
        var instruction = UiFactory.Label(content, "Instruction", new Rect(94, 32, 446, 48), "", 20, FontWeight.Bold, HorizontalAlign.Left);
        instruction.Wrap = true;
        instruction.Shadow = true;
        board.instructionText = instruction;

        // The fill is a child of the track with the same 362 x 14 size, so a FillAmount of 1
        // covers the track exactly.
        var track = UiFactory.Panel(content, "Bar", new Rect(94, 86, 362, 14), Palette.PanelLight, 7f);
        var fill = UiFactory.Panel(track.GameObject, "Fill", new Rect(0, 0, 362, 14), s_bar, 7f);
        fill.FillAmount = 0f;
        board.progressFill = fill;
        board.progressText = UiFactory.Label(content, "Counter", new Rect(462, 78, 78, 28), "", 18, FontWeight.Bold, HorizontalAlign.Right);

        // The name must equal the path used in ContentAnimator, or its scale tracks won't reach
        // the stamp. It starts at scale zero, which keeps it out of sight until the complete clip
        // enlarges it.
        var stamp = content.CreateChild("Stamp");
        stamp.RectTransform!.SetCentred(new Vector2(440, 44), new Vector2(132, 44));
        stamp.RectTransform!.Scale = Vector2.Zero;
        var face = stamp.AddComponent<Image>();
        face.Shape = ImageShape.RoundedRect;
        face.CornerRadius = 22f;
        face.Color = s_bar;
        face.RaycastTarget = false;
        UiFactory.Label(stamp, "Text", new Rect(0, 0, 132, 44), DoneText, 22, FontWeight.Bold).Shadow = true;

        // The button goes on the card rather than the content, so it stays visible while the
        // content fades between missions.
        BuildSkip(card.GameObject, skip);
        board.boardAnim = BoardAnimator(card.GameObject);
        board.contentAnim = ContentAnimator(content);
        return board;
    }

    private static void BuildSkip(GameObject card, Action skip)
    {
        // Placed from the right edge: x is 552 - 70 = 482 and the pill ends at 540, leaving a
        // margin of 12.
        var pill = UiFactory.Panel(card, "Skip", new Rect(Width - 70, 8, 58, 24), Palette.PanelLight, 12f);
        UiFactory.Label(pill.GameObject, "Label", new Rect(0, 0, 58, 24), SkipText, 14, FontWeight.Bold).Color = Palette.TextDim;
        pill.GameObject.AddComponent<Button>().Clicked += skip;
    }

    /// <summary>
    /// Slides the card vertically between HiddenY and ShownY; x is the same at both ends. Each
    /// trigger shares its name with the state it enters, so SetTrigger with a TutorialBoard
    /// constant starts the clip whose end is reported under that same constant.
    /// </summary>
    private static Animator BoardAnimator(GameObject card)
    {
        var hidden = new Vector2(X, HiddenY);
        var shown = new Vector2(X, ShownY);
        var animator = card.AddComponent<Animator>();
        animator
            .AddState(new AnimationClip(HiddenState, 0f).Add(new MoveTrack(hidden, hidden)))
            .AddState(new AnimationClip(TutorialBoard.hashShow, 0.45f).Add(new MoveTrack(hidden, shown) { Ease = Ease.BackOut }))
            .AddState(new AnimationClip(TutorialBoard.hashHide, 0.35f).Add(new MoveTrack(shown, hidden) { Ease = Ease.EaseIn }));
        animator.AddTrigger(TutorialBoard.hashShow, TutorialBoard.hashShow);
        animator.AddTrigger(TutorialBoard.hashHide, TutorialBoard.hashHide);
        return animator;
    }

    /// <summary>
    /// The two clips undo each other. Complete enlarges the stamp during the first 0.35 s, leaves
    /// it readable until 0.8 s, then fades the whole content out before the clip ends at 1.1 s.
    /// Load fades the content back in and holds the stamp at scale 0, so the next mission doesn't
    /// open with the old stamp showing.
    /// </summary>
    private static Animator ContentAnimator(GameObject content)
    {
        const string stamp = "Stamp";
        var animator = content.AddComponent<Animator>();
        animator
            .AddState(new AnimationClip(IdleState, 0f))
            .AddState(new AnimationClip(TutorialBoard.hashLoad, 0.35f)
                .Add(new AlphaTrack(0f, 1f))
                .Add(new ScaleTrack(0f, 0f) { Path = stamp }))
            .AddState(new AnimationClip(TutorialBoard.hashComplete, 1.1f)
                .Add(new ScaleTrack(0f, 1f) { Path = stamp, Duration = 0.35f, Ease = Ease.BackOut })
                .Add(new AlphaTrack(1f, 0f) { StartTime = 0.8f }));
        animator.AddTrigger(TutorialBoard.hashLoad, TutorialBoard.hashLoad);
        animator.AddTrigger(TutorialBoard.hashComplete, TutorialBoard.hashComplete);
        return animator;
    }
}
