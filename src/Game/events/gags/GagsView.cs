/*
 * Assembles both gags in code under one "Gags" node: images, tap areas, animation clips and the
 * fields of the two components. A tap on the shoe calls PresidentShoe, which hides the lying shoe
 * and its button and triggers the flight and the duck; the end of the flight clip calls back to
 * show them again. A tap on the tesseract calls Tesseract, which speeds up the hero and triggers
 * the shine clip. Nodes are created from back to front, so the order of the Build steps decides
 * what covers what.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Graphics;
using Engine.Scenes;
using Engine.UI;
using Game.Career;
using Game.Ui;

namespace Game.Events.Gags;

/// <summary>Builds the two tap gags over the city: the president on his balcony with the shoe below, and the tesseract in the sky.</summary>
public static class GagsView
{
    /// <summary>
    /// Shared by all three animators. Clips that set Next find their resting state by this name.
    /// </summary>
    public const string IdleState = "idle";

    /// <summary>The president's frame on the balcony; he is clipped at the balcony floor when he ducks.</summary>
    public static readonly Rect PresidentRect = new(50, 346, 72, 81);

    /// <summary>
    /// Has the size of the box GagPictures.Balcony draws in, and also anchors the facade and the
    /// lower edge of the president's frame.
    /// </summary>
    public static readonly Rect BalconyRect = new(30, 400, 112, 48);

    /// <summary>Where the shoe lies on the street.</summary>
    public static readonly Rect ShoeRect = new(128, 534, 48, 27);

    public static readonly Rect TesseractRect = new(246, 214, 84, 84);

    /// <summary>Seconds of the shoe's flight at the hero's resting speed.</summary>
    public const float ShoeFlight = 1.3f;

    /// <summary>
    /// With his top at 346, ducking moves it to 394, while the frame ends at 410, so only the
    /// uppermost 16 units of his picture stay inside it.
    /// </summary>
    private const float DuckDepth = 48f;

    /// <summary>What was built, for wiring and tests.</summary>
    public sealed record Parts(PresidentShoe Shoe, Tesseract Tesseract);

    public static Parts Build(GameObject cityOverlay, Character? hero)
    {
        // Spans the whole reference canvas from 0, 0, so the rectangles above can be used
        // unchanged as positions of its children.
        var root = UiFactory.Node(cityOverlay, "Gags", 0, 0, Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        var shoe = BuildPresident(root);
        // Without a hero both gags still play: the shoe flies at speed 1 and the tesseract shines
        // without speeding anyone up.
        shoe.hero = hero;
        var tesseract = BuildTesseract(root);
        tesseract.hero = hero;
        return new Parts(shoe, tesseract);
    }

    private static PresidentShoe BuildPresident(GameObject root)
    {
        var gag = root.AddComponent<PresidentShoe>();

        // Centred on the balcony, at x 30 + (112 - 124) / 2 = 24. Its y is 400 + 48 - 160 = 288,
        // which puts the door's foot, 120 down, at 408, just behind the balcony's rail.
        var facade = UiFactory.Node(root, "Facade", BalconyRect.X + (BalconyRect.Width - 124f) / 2f, BalconyRect.Y + BalconyRect.Height - 160f, 124, 232).AddComponent<Image>();
        facade.Sprite = GagPictures.Facade();
        facade.RaycastTarget = false;
        // Leaves 12 units at each side and 30 above him, so the mask does not cut the overshoot
        // when he springs back up. The lower edge is at 410, 10 units into the balcony, whose
        // picture covers the cut.
        var frame = UiFactory.Node(root, "PresidentFrame", PresidentRect.X - 12, PresidentRect.Y - 30, PresidentRect.Width + 24, BalconyRect.Y + 10 - PresidentRect.Y + 30);
        frame.AddComponent<Image>().Color = Color.Transparent;
        frame.AddComponent<RectMask>();
        // The offsets 12 and 30 undo the frame's margins, so he stands exactly at PresidentRect.
        var president = UiFactory.Node(frame, "President", 12, 30, PresidentRect.Width, PresidentRect.Height);
        var picture = president.AddComponent<Image>();
        picture.Sprite = GagPictures.President();
        picture.RaycastTarget = false;
        var rest = president.RectTransform!.AnchoredPosition;
        var down = rest + new Vector2(0f, DuckDepth);
        var presidentAnim = president.AddComponent<Animator>();
        presidentAnim.AddState(new AnimationClip(IdleState, 0f));
        // He is down after 0.14 s, well before the shoe reaches head height at 0.42 s of its clip,
        // and starts up again at 0.95 s. The last move ends at rest, so the clip needs no Next to
        // put him back. PresidentShoe sets the speed of the flight's animator only; this one keeps
        // its own.
        presidentAnim.AddState(new AnimationClip(PresidentShoe.hashshoe, 1.3f)
            .Add(new MoveTrack(rest, down) { Duration = 0.14f, Ease = Ease.EaseOut })
            .Add(new MoveTrack(down, rest) { StartTime = 0.95f, Duration = 0.3f, Ease = Ease.BackOut }));
        presidentAnim.AddTrigger(PresidentShoe.hashshoe, PresidentShoe.hashshoe);
        gag.presidentAnim = presidentAnim;

        var balcony = UiFactory.Node(root, "Balcony", BalconyRect.X, BalconyRect.Y, BalconyRect.Width, BalconyRect.Height).AddComponent<Image>();
        balcony.Sprite = GagPictures.Balcony();
        balcony.RaycastTarget = false;

        var lying = UiFactory.Node(root, "Shoe", ShoeRect.X, ShoeRect.Y, ShoeRect.Width, ShoeRect.Height).AddComponent<Image>();
        lying.Sprite = GagPictures.Shoe();
        lying.RaycastTarget = false;
        gag.shoe = lying.GameObject;
        // A hit area larger than the shoe, so a thumb finds it.
        var hit = UiFactory.Node(root, "ShoeButton", ShoeRect.X - 16, ShoeRect.Y - 24, ShoeRect.Width + 32, ShoeRect.Height + 30);
        // Invisible, but unlike the pictures it stays a raycast target, which is what lets the
        // button receive taps. The area is 80 x 57, reaching 16 units past the shoe at each side,
        // 24 above and 6 below.
        hit.AddComponent<Image>().Color = Color.Transparent;
        var button = hit.AddComponent<Button>();
        button.Clicked += gag.onShoeClick;
        gag.shoeButton = button;

        // Built last so that the thrown shoe passes in front of the balcony.
        gag.shoeAnim = BuildFlight(root, gag);
        return gag;
    }

    /// <summary>The thrown shoe: up at the president's head, off the wall behind him, and back down to its place.</summary>
    private static Animator BuildFlight(GameObject root, PresidentShoe gag)
    {
        var flying = UiFactory.Node(root, "FlyingShoe", 0, 0, ShoeRect.Width, ShoeRect.Height);
        var rect = flying.RectTransform!;
        // With a centred pivot the position means the shoe's middle and the scaling grows evenly
        // around it.
        rect.Pivot = new Vector2(0.5f, 0.5f);
        // The centre of the lying shoe, 152, 547.5, so that swapping one shoe for the other shows
        // no jump.
        var start = new Vector2(ShoeRect.X + ShoeRect.Width / 2f, ShoeRect.Y + ShoeRect.Height / 2f);
        rect.AnchoredPosition = start;
        var image = flying.AddComponent<Image>();
        image.Sprite = GagPictures.Shoe();
        image.RaycastTarget = false;
        var head = new Vector2(PresidentRect.X + 34f, PresidentRect.Y + 20f);
        var bounce = new Vector2(PresidentRect.X + 70f, PresidentRect.Y - 40f);
        var animator = flying.AddComponent<Animator>();
        // Keeps this second shoe invisible while the first one lies on the street.
        animator.AddState(new AnimationClip(IdleState, 0f).Add(new AlphaTrack(0f, 0f)));
        // Three legs follow without a gap: to the head until 0.42 s, to the wall until 0.72 s,
        // then home until 1.3 s. The last scale track's 0.58 is ShoeFlight - 0.72 written out, so
        // it has to change along with ShoeFlight.
        animator.AddState(new AnimationClip(PresidentShoe.hashshoe, ShoeFlight) { Next = IdleState }
            .Add(new AlphaTrack(1f, 1f))
            .Add(new MoveTrack(start, head) { Duration = 0.42f, Ease = Ease.EaseOut })
            .Add(new ScaleTrack(1f, 1.25f) { Duration = 0.42f })
            .Add(new MoveTrack(head, bounce) { StartTime = 0.42f, Duration = 0.3f, Ease = Ease.EaseOut })
            .Add(new MoveTrack(bounce, start) { StartTime = 0.72f, Duration = ShoeFlight - 0.72f, Ease = Ease.EaseIn })
            .Add(new ScaleTrack(1.25f, 1f) { StartTime = 0.72f, Duration = 0.58f }));
        animator.AddTrigger(PresidentShoe.hashshoe, PresidentShoe.hashshoe);
        animator.ClipEnded += clip =>
        {
            // The idle clip runs on this animator too; only the end of the flight may bring back
            // the lying shoe and its button.
            if (clip == PresidentShoe.hashshoe)
            {
                gag.onAnimationEvent();
            }
        };
        return animator;
    }

    private static Tesseract BuildTesseract(GameObject root)
    {
        var node = UiFactory.Node(root, "Tesseract", 0, 0, TesseractRect.Width, TesseractRect.Height);
        var rect = node.RectTransform!;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        // The centre, 288, 256, to match the centred pivot.
        var rest = new Vector2(TesseractRect.X + TesseractRect.Width / 2f, TesseractRect.Y + TesseractRect.Height / 2f);
        rect.AnchoredPosition = rest;
        node.AddComponent<Image>().Color = Color.Transparent;

        // Reaches 33 units past the cube on every side, 150 x 150 in all. As a child it floats and
        // scales with the node, and the alpha tracks below find it by the name "Glow".
        var glow = UiFactory.Node(node, "Glow", -33, -33, TesseractRect.Width + 66, TesseractRect.Height + 66).AddComponent<Image>();
        glow.Sprite = GagPictures.Glow();
        glow.Color = Color.White.WithAlpha(0.45f);
        glow.RaycastTarget = false;
        var cube = UiFactory.Node(node, "Cube", 0, 0, TesseractRect.Width, TesseractRect.Height).AddComponent<Image>();
        cube.Sprite = GagPictures.Cube();
        cube.RaycastTarget = false;

        var gag = node.AddComponent<Tesseract>();
        node.AddComponent<Button>().Clicked += gag.shine;
        var animator = node.AddComponent<Animator>();
        var high = rest - new Vector2(0f, 10f);
        // Rises 10 units and sinks back in two halves of 1.5 s. It ends where it began, so the
        // loop has no visible seam.
        animator.AddState(new AnimationClip(IdleState, 3f, loop: true)
            .Add(new MoveTrack(rest, high) { Duration = 1.5f, Ease = Ease.EaseOut })
            .Add(new MoveTrack(high, rest) { StartTime = 1.5f, Duration = 1.5f, Ease = Ease.EaseIn })
            .Add(new AlphaTrack(0.45f, 0.45f) { Path = "Glow" }));
        // Ends at scale 1 and glow 0.45. Idle has no scale track, so this clip must restore the
        // size itself.
        animator.AddState(new AnimationClip(Tesseract.hashShine, 0.6f) { Next = IdleState }
            .Add(new ScaleTrack(1f, 1.35f) { Duration = 0.15f, Ease = Ease.EaseOut })
            .Add(new ScaleTrack(1.35f, 1f) { StartTime = 0.15f, Duration = 0.45f, Ease = Ease.BackOut })
            .Add(new AlphaTrack(1f, 0.45f) { Path = "Glow", Duration = 0.6f }));
        animator.AddTrigger(Tesseract.hashShine, Tesseract.hashShine);
        gag.anim = animator;
        return gag;
    }
}
