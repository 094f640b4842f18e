/*
 * Turns comic data into a tree of game objects that ComicsScreen and ComicsFrame then run.
 * BuildPage makes a hidden frame for each panel and hands the frames with their timers to a
 * ComicsScreen. BuildFrame fills a frame with a masked art area, and Caption and Figure return the
 * Animators it passes to a ComicsFrame. Those Animators share one pattern: an idle state keeps the
 * part out of sight until ComicsFrame fires the start trigger at the part's timer.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Graphics;
using Engine.Scenes;
using Engine.UI;
using Game.Ui;

namespace Game.Story;

/// <summary>
/// Builds comic frames: an inked border, the background, the figures and signs, and a yellow caption box; inside a
/// frame the caption and then each figure come in one after another.
/// </summary>
public static class ComicView
{
    /// <summary>Width of a frame's inked border.</summary>
    public const float Border = 4f;

    /// <summary>
    /// Serves as both trigger and state name. It must equal the constant ComicsFrame.Update passes
    /// to SetTrigger, or the parts would stay in idle.
    /// </summary>
    private const string StartState = ComicsFrame.hash;
    private const string IdleState = "idle";
    private const string AppearState = "appear";
    private const float CaptionInset = 8f;
    /// <summary>
    /// Seconds from one figure's entrance to the next.
    /// </summary>
    private const float CaptionGap = 0.3f;

    private static readonly Color s_caption = Color.FromHex("#F8E08E");

    /// <summary>A page of frames, hidden until their timers, under <paramref name="parent"/>.</summary>
    public static ComicsScreen BuildPage(GameObject parent, string name, ComicPage page)
    {
        var node = parent.CreateChild(name);
        node.RectTransform!.Stretch();
        var screen = node.AddComponent<ComicsScreen>();
        screen.frames = new GameObject[page.Panels.Count];
        screen.timers = new float[page.Panels.Count];
        // ComicsScreen reads frames and timers by the same index, and its Awake sizes the
        // activated array from frames, so both must be filled before Awake runs.
        for (var i = 0; i < page.Panels.Count; i++)
        {
            screen.frames[i] = BuildFrame(node, "Frame" + i, page.Panels[i]);
            screen.frames[i].SetActive(false);
            screen.timers[i] = page.Panels[i].Timer;
        }
        // The page stops counting once its time passes this value, so a panel with a later timer
        // would not appear.
        screen.showTap = page.ShowTap;
        return screen;
    }

    /// <summary>One frame, shown; its parts come in from the moment it is first shown.</summary>
    public static GameObject BuildFrame(GameObject parent, string name, ComicPanel panel)
    {
        var box = panel.Box;
        var frame = parent.CreateChild(name);
        // SetCentred wants the middle, while the box gives a corner: a 100 x 60 box at (10, 20) is
        // centred on (60, 50).
        frame.RectTransform!.SetCentred(new Vector2(box.X + box.Width / 2f, box.Y + box.Height / 2f), new Vector2(box.Width, box.Height));
        var ink = frame.AddComponent<Image>();
        ink.Shape = ImageShape.RoundedRect;
        ink.CornerRadius = 10f;
        ink.Color = ComicCast.Ink;
        var appear = frame.AddComponent<Animator>();
        appear.AddState(new AnimationClip(AppearState, 0.3f).Add(new ScaleTrack(0.92f, 1f) { Ease = Ease.BackOut }));

        // The art is inset by Border on each side, so a 300-wide panel gets 292 of art and the ink
        // image behind shows as a 4-wide rim. Figures, signs and the caption are placed relative
        // to this inner area.
        var art = UiFactory.Node(frame, "Art", Border, Border, box.Width - 2 * Border, box.Height - 2 * Border);
        art.AddComponent<RectMask>();
        var size = art.RectTransform!.SizeDelta;
        // Under the mask, so shapes that reach past the frame's edge are cut there.
        UiFactory.Node(art, "Backdrop", 0, 0, size.X, size.Y).AddComponent<Image>().Sprite = panel.Backdrop;
        for (var i = 0; i < panel.Signs.Count; i++)
        {
            var sign = panel.Signs[i];
            var label = UiFactory.Label(art, "Sign" + i, sign.Box, sign.Text, 20, FontWeight.Bold);
            label.Color = sign.Color;
        }

        // Slot 0 is the caption and figure i takes slot i + 1, in both arrays; ComicsFrame pairs
        // them by index.
        var animations = new Animator[panel.Figures.Count + 1];
        var timers = new float[animations.Length];
        animations[0] = Caption(art, panel.Caption, size.X);
        timers[0] = 0.15f;
        for (var i = 0; i < panel.Figures.Count; i++)
        {
            animations[i + 1] = Figure(art, "Figure" + i, panel.Figures[i], size);
            // Figures start at 0.45, 0.75, 1.05 seconds and so on, after the caption at 0.15.
            timers[i + 1] = 0.45f + i * CaptionGap;
        }
        // The caption stays on top of the figures that come in after it.
        art.Find("Caption")!.SetAsLastSibling();
        var parts = frame.AddComponent<ComicsFrame>();
        parts.animations = animations;
        parts.timers = timers;
        return frame;
    }

    private static Animator Caption(GameObject art, string caption, float width)
    {
        // A narrow plate is taller to give the wrapped text more room. The width is that of the
        // art, so a 300-wide panel (292 inside) gets 66.
        var height = width > 300f ? 44f : 66f;
        var plateWidth = width - 2 * CaptionInset;
        var plate = art.CreateChild("Caption");
        plate.RectTransform!.SetCentred(new Vector2(width / 2f, CaptionInset + height / 2f), new Vector2(plateWidth, height));
        var face = plate.AddComponent<Image>();
        face.Shape = ImageShape.RoundedRect;
        face.CornerRadius = 6f;
        face.Color = s_caption;
        face.OutlineColor = ComicCast.Ink;
        face.OutlineThickness = 2f;
        var text = UiFactory.Label(plate, "Text", new Rect(10, 4, plateWidth - 20, height - 8), caption, 16, FontWeight.Bold, HorizontalAlign.Left);
        text.Wrap = true;
        text.Color = ComicCast.Ink;
        // The zero-length idle clip holds the plate at scale 0, so it is invisible until
        // triggered.
        return Animate(plate, new AnimationClip(IdleState, 0f).Add(new ScaleTrack(0f, 0f)),
            new AnimationClip(StartState, 0.3f).Add(new ScaleTrack(0f, 1f) { Ease = Ease.BackOut }));
    }

    private static Animator Figure(GameObject art, string name, ComicFigure figure, Vector2 artSize)
    {
        var box = figure.Box;
        var rest = new Vector2(box.X + box.Width / 2f, box.Y + box.Height / 2f);
        var node = art.CreateChild(name);
        node.RectTransform!.SetCentred(rest, new Vector2(box.Width, box.Height));
        var image = node.AddComponent<Image>();
        image.Sprite = figure.Sprite;
        image.RaycastTarget = false;
        if (figure.Entrance == ComicEntrance.Pop)
        {
            return Animate(node, new AnimationClip(IdleState, 0f).Add(new ScaleTrack(0f, 0f)),
                new AnimationClip(StartState, 0.35f).Add(new ScaleTrack(0f, 1f) { Ease = Ease.BackOut }));
        }
        // Each start point puts the whole figure outside the art, where the mask hides it. For a
        // width of 80, FromLeft centres it at -80, so its right edge is at -40. Entrances without
        // their own case, Drop among them, start above the top edge.
        var away = figure.Entrance switch
        {
            ComicEntrance.FromLeft => new Vector2(-box.Width, rest.Y),
            ComicEntrance.FromRight => new Vector2(artSize.X + box.Width, rest.Y),
            _ => new Vector2(rest.X, -box.Height),
        };
        var ease = figure.Entrance == ComicEntrance.Drop ? Ease.BackOut : Ease.EaseOut;
        // Idle moves from away to away, which parks the figure there; start begins at the same
        // point, so there is no jump.
        return Animate(node, new AnimationClip(IdleState, 0f).Add(new MoveTrack(away, away)),
            new AnimationClip(StartState, 0.6f).Add(new MoveTrack(away, rest) { Ease = ease }));
    }

    private static Animator Animate(GameObject node, AnimationClip idle, AnimationClip start)
    {
        var animator = node.AddComponent<Animator>();
        animator.AddState(idle).AddState(start);
        animator.AddTrigger(StartState, StartState);
        return animator;
    }
}
