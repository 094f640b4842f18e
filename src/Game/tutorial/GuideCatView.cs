/*
 * Builds the object tree and the Animator for the two guide cats, which differ only in component
 * type, object name and texts. Build lays out a hidden View holding the cat and a speech bubble
 * with its button, and wires the button to the cat's hide method. Animate then adds the clips that
 * move, scale and fade those objects, finding them by path. The starting positions and scales set
 * in Build match the first values of the clips, so the two methods must be changed together.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Graphics;
using Engine.Scenes;
using Engine.UI;
using Game.Ui;

namespace Game.Tutorial;

/// <summary>
/// Builds a guide cat over the city: the cat, who walks in from the left, a speech bubble and its button. Nothing of
/// it takes taps until the cat comes in, and it keeps clear of the hero and the tabs.
/// </summary>
public static class GuideCatView
{
    /// <summary>
    /// Shown as the bubble's title; WelcomeText spells the name out again, so a new name has to be
    /// changed in both.
    /// </summary>
    public const string Name = "Mittens";
    public const string WelcomeText = "Meow! I'm Mittens, your business guide. Finish my challenges and this city is yours.";
    public const string WelcomeButton = "Let's go!";
    public const string GoodbyeText = "You're a natural! Good or evil, the city is all yours now. Purr-fect.";
    public const string GoodbyeButton = "Thanks!";

    /// <summary>
    /// A zero-length state without tracks and without a trigger, so the parts keep the values Build
    /// gave them.
    /// </summary>
    private const string WaitingState = "waiting";

    private static readonly Vector2 s_catIn = new(10, 404);
    /// <summary>
    /// The cat is 150 wide, so at -170 its right edge is at -20, fully off the left side.
    /// </summary>
    private static readonly Vector2 s_catOut = new(-170, 404);
    private static readonly Vector2 s_catSize = new(150, 150);
    private static readonly Color s_paper = Color.FromHex("#F4ECDC");
    private static readonly Color s_ink = Color.FromHex("#2A2440");

    public static WelcomeCat BuildWelcome(GameObject canvas) => Build<WelcomeCat>(canvas, "WelcomeCat", WelcomeText, WelcomeButton);

    public static GoodbayCat BuildGoodbye(GameObject canvas) => Build<GoodbayCat>(canvas, "GoodbayCat", GoodbyeText, GoodbyeButton);

    /// <summary>
    /// The root stays active while only its View child is hidden, so the cat component and the
    /// Animator sit outside the part that is switched off.
    /// </summary>
    private static T Build<T>(GameObject canvas, string name, string message, string buttonText) where T : WelcomeCat, new()
    {
        var root = canvas.CreateChild(name);
        root.RectTransform!.Stretch();
        var cat = root.AddComponent<T>();
        var view = root.CreateChild("View");
        view.RectTransform!.Stretch();
        // Gives the alpha tracks one value that fades the cat and the bubble together.
        view.AddComponent<CanvasGroup>();
        view.SetActive(false);
        cat.view = view;

        var figure = view.CreateChild("Cat");
        figure.RectTransform!.SetRect(s_catOut.X, s_catOut.Y, s_catSize.X, s_catSize.Y);
        var picture = figure.AddComponent<Image>();
        picture.Sprite = GuideCatSprite.Sitting();
        picture.RaycastTarget = false;

        var bubble = view.CreateChild("Bubble");
        bubble.RectTransform!.SetCentred(new Vector2(345, 300), new Vector2(420, 176));
        // Starts at nothing, as the summon clip's scale track does; otherwise the bubble would
        // show at full size before its turn.
        bubble.RectTransform!.Scale = Vector2.Zero;
        var paper = bubble.AddComponent<Image>();
        paper.Shape = ImageShape.RoundedRect;
        paper.CornerRadius = 22f;
        paper.Color = s_paper;
        paper.OutlineColor = s_ink;
        paper.OutlineThickness = 3f;
        var tail = bubble.CreateChild("Tail");
        // The bubble's corner is at (135, 212), so the tail's tip, at (0, 56) in its own box,
        // lands on (101, 388), just above the cat's top edge at 404. As a child of the bubble it
        // grows with it.
        tail.RectTransform!.SetRect(-34, 120, 60, 56);
        var tailImage = tail.AddComponent<Image>();
        tailImage.Sprite = BubbleTail();
        tailImage.RaycastTarget = false;

        // The rows must fit the bubble's height of 176: the name takes 12 to 36, the message 38 to
        // 114 and the button 120 to 160.
        var title = UiFactory.Label(bubble, "Name", new Rect(20, 12, 380, 24), Name, 17, FontWeight.Bold, HorizontalAlign.Left);
        title.Color = Color.FromHex("#C86A26");
        var text = UiFactory.Label(bubble, "Message", new Rect(20, 38, 380, 76), message, 18, FontWeight.Regular, HorizontalAlign.Left);
        text.Wrap = true;
        text.VerticalAlign = VerticalAlign.Top;
        text.Color = s_ink;

        var buttonObject = bubble.CreateChild("Button");
        buttonObject.RectTransform!.SetCentred(new Vector2(330, 140), new Vector2(136, 40));
        // Has its own zero scale because it comes in by a separate clip, after the bubble around
        // it.
        buttonObject.RectTransform!.Scale = Vector2.Zero;
        var face = buttonObject.AddComponent<Image>();
        face.Shape = ImageShape.RoundedRect;
        face.CornerRadius = 20f;
        face.Color = Palette.Good;
        UiFactory.Label(buttonObject, "Label", new Rect(0, 0, 136, 40), buttonText, 19, FontWeight.Bold).Shadow = true;
        buttonObject.AddComponent<Button>().Clicked += cat.hide;

        cat.anim = Animate(root);
        return cat;
    }

    private static Animator Animate(GameObject root)
    {
        // Paths start at the root that carries the Animator and must repeat the child names given
        // in Build; renaming an object there means changing its path here.
        const string view = "View";
        const string figure = "View/Cat";
        const string bubble = "View/Bubble";
        const string button = "View/Bubble/Button";
        var animator = root.AddComponent<Animator>();
        // In the summon clip the view is opaque at 0.2 seconds, the cat arrives at 0.45, and the
        // bubble grows from 0.3 to 0.65, inside the clip's 0.7. Hiding needs no bubble or button
        // track, since both fade with the view.
        animator
            .AddState(new AnimationClip(WaitingState, 0f))
            .AddState(new AnimationClip(WelcomeCat.hashSummon, 0.7f)
                .Add(new AlphaTrack(0f, 1f) { Path = view, Duration = 0.2f })
                .Add(new MoveTrack(s_catOut, s_catIn) { Path = figure, Duration = 0.45f, Ease = Ease.BackOut })
                .Add(new ScaleTrack(0f, 1f) { Path = bubble, StartTime = 0.3f, Duration = 0.35f, Ease = Ease.BackOut }))
            .AddState(new AnimationClip(WelcomeCat.hashButton, 0.3f)
                .Add(new ScaleTrack(0f, 1f) { Path = button, Ease = Ease.BackOut }))
            .AddState(new AnimationClip(WelcomeCat.hashHide, 0.4f)
                .Add(new AlphaTrack(1f, 0f) { Path = view })
                .Add(new MoveTrack(s_catIn, s_catOut) { Path = figure, Ease = Ease.EaseIn }));
        // Each trigger has the same name as the state it leads to.
        animator.AddTrigger(WelcomeCat.hashSummon, WelcomeCat.hashSummon);
        animator.AddTrigger(WelcomeCat.hashButton, WelcomeCat.hashButton);
        animator.AddTrigger(WelcomeCat.hashHide, WelcomeCat.hashHide);
        return animator;
    }

    /// <summary>The bubble's tail, pointing down-left at the cat.</summary>
    private static VectorSprite BubbleTail() => new VectorSprite(60, 56)
        .Triangle(new Vector2(30, 0), new Vector2(58, 0), new Vector2(0, 56), s_ink)
        .Triangle(new Vector2(36, 0), new Vector2(54, 0), new Vector2(8, 48), s_paper);
}
