/*
 * Assembles the game objects for one kind of bird from sizes and pictures fixed at construction.
 * Instantiate builds a new copy under a holder: the animated body, then the parcel hanging below
 * it, then a switched-off parcel with physics and an opening animation. That last parcel is handed
 * references to its own parts and to the hanging picture. The copies share the template's
 * pictures, while objects, animators and physics bodies are made anew for each.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Graphics;
using Engine.Physics;
using Engine.Scenes;
using Engine.Sprites;
using Game.Ui;

namespace Game.Events;

/// <summary>
/// One kind of bird, ready to be copied into the sky: its animated body (the copy's first child, with the states
/// "fly" and "shoot"), the parcel it carries on a string, and the hidden parcel that falls once it is caught.
/// </summary>
public sealed class BirdTemplate
{
    public const string FlyState = "fly";
    public const string ShootState = BirdControler.shootHash;
    public const string IdleState = "idle";

    public const int BirdOrder = 60;
    public const int HangingOrder = 59;
    public const int BoxOrder = 45;
    public const int FlapOrder = 46;
    public const int SparkleOrder = 47;

    /// <summary>Where the body sits over the holder, and the parcel under it, in world units.</summary>
    public static readonly Vector2 BodyAt = new(0f, 0.2f);
    /// <summary>
    /// The hanging parcel and the falling one are both placed from this point, so the box does not
    /// jump when one takes over from the other.
    /// </summary>
    public static readonly Vector2 ParcelAt = new(0f, -0.55f);

    private readonly VectorSprite[] _fly;
    private readonly VectorSprite[] _flyRight;
    private readonly VectorSprite[] _startled;
    private readonly VectorSprite[] _startledRight;
    private readonly VectorSprite _hanging;
    private readonly VectorSprite _box;
    private readonly VectorSprite _leftFlap;
    private readonly VectorSprite _rightFlap;
    private readonly VectorSprite _sparkle;

    public BirdTemplate(BirdControler.BirdType kind, float birdWidth, float parcelWidth, float wingBeat, float groundY)
    {
        Kind = kind;
        BirdWidth = birdWidth;
        ParcelWidth = parcelWidth;
        WingBeat = wingBeat;
        GroundY = groundY;
        _fly = BirdPictures.Flight(kind);
        // The source frames serve the left-facing bird, so flight to the right needs mirrored
        // ones; flipping them here spares each Instantiate the work.
        _flyRight = Array.ConvertAll(_fly, SpriteMirror.Flip);
        _startled = BirdPictures.Startled(kind);
        _startledRight = Array.ConvertAll(_startled, SpriteMirror.Flip);
        _hanging = ParcelPictures.Hanging(kind);
        _box = ParcelPictures.Box(kind);
        _leftFlap = ParcelPictures.LeftFlap(kind);
        _rightFlap = SpriteMirror.Flip(_leftFlap);
        _sparkle = ParcelPictures.Sparkle();
    }

    public BirdControler.BirdType Kind { get; }

    public float BirdWidth { get; }

    /// <summary>
    /// ParcelScale derives from this, so hinge and landing height follow the pictures; ParcelAt and
    /// the offsets of sparkle and board point stay fixed in world units.
    /// </summary>
    public float ParcelWidth { get; }

    /// <summary>Seconds of one wing beat.</summary>
    public float WingBeat { get; }

    /// <summary>World y of the ground the parcel lands on.</summary>
    public float GroundY { get; }

    /// <summary>World units per design unit of the parcel's pictures.</summary>
    private float ParcelScale => ParcelWidth / 100f;

    /// <summary>A new bird under <paramref name="holder"/>, at its origin, flying to the right or to the left.</summary>
    public GameObject Instantiate(GameObject holder, bool facingRight)
    {
        var copy = holder.CreateChild(Kind.ToString());
        // The body has to be created before the other children to be the copy's first child.
        AddBody(copy, facingRight);
        var hanging = copy.CreateChild("Hanging");
        // Height beyond 100 design units belongs above the box, so the centre moves up by half the
        // excess. At a parcel width of 0.6, 10 extra units raise it by 0.03.
        hanging.Transform.LocalPosition = ParcelAt + new Vector2(0f, (ParcelPictures.HangingHeight - 100f) / 2f * ParcelScale);
        Sprite(hanging, _hanging, ParcelWidth, HangingOrder);
        AddParcel(copy, hanging);
        return copy;
    }

    private void AddBody(GameObject copy, bool facingRight)
    {
        var body = copy.CreateChild("Body");
        body.Transform.LocalPosition = BodyAt;
        var fly = facingRight ? _flyRight : _fly;
        Sprite(body, fly[0], BirdWidth, BirdOrder);
        // A startled bird spins once, in the sense it flies.
        var spin = facingRight ? -360f : 360f;
        var animator = body.AddComponent<Animator>();
        animator.AddState(new AnimationClip(FlyState, WingBeat, loop: true).Add(new SpriteFramesTrack(fly)));
        // After 0.6 seconds Next returns the bird to flying. The spin is one full turn, so the
        // body is upright again when the flight frames resume.
        animator.AddState(new AnimationClip(ShootState, 0.6f) { Next = FlyState }
            .Add(new SpriteFramesTrack(facingRight ? _startledRight : _startled))
            .Add(new RotationTrack(0f, spin) { Ease = Ease.EaseOut }));
        animator.AddTrigger(BirdControler.shootHash, ShootState);
    }

    private void AddParcel(GameObject copy, GameObject hanging)
    {
        var root = copy.CreateChild("Parcel");
        // Switched off from the start, so a new bird shows just the hanging parcel until other
        // code activates this one.
        root.SetActive(false);
        root.Transform.LocalPosition = ParcelAt;
        var rig = root.AddComponent<Body2D>();
        rig.Mass = 2.5f;
        rig.LinearDamping = 1f;
        rig.AngularDamping = 0.5f;
        rig.Bounce = 0.3f;
        rig.Friction = 0.8f;
        rig.GroundY = GroundY;
        // Measured from 50, the middle of the 100-unit picture. At a parcel width of 0.6 the 42
        // units from 50 to 92 give 0.252, and the pen's depth adds 0.006 per unit.
        rig.HalfHeight = (92f + IconPen.Depth - 50f) * ParcelScale;

        var box = Sprite(root.CreateChild("Box"), _box, ParcelWidth, BoxOrder);
        var wings = root.CreateChild("Wings");
        // The y is negated because world y grows upward. Each flap's object sits on its hinge, so
        // rotating the object swings the flap about that point.
        var hinge = new Vector2(ParcelPictures.Hinge.X, -ParcelPictures.Hinge.Y) * ParcelScale;
        var left = Sprite(Child(wings, "Left", hinge), _leftFlap, ParcelWidth, FlapOrder);
        var right = Sprite(Child(wings, "Right", new Vector2(-hinge.X, hinge.Y)), _rightFlap, ParcelWidth, FlapOrder);
        var sparkle = Sprite(Child(root, "Sparkle", new Vector2(0f, 0.35f)), _sparkle, ParcelWidth * 1.6f, SparkleOrder);
        sparkle.Color = Color.White.WithAlpha(0f);
        var boardPoint = Child(root, "BoardPoint", new Vector2(0f, 0.45f));

        var animator = root.AddComponent<Animator>();
        animator.AddState(new AnimationClip(IdleState, 0f));
        // The paths name the children created above, so renaming one of them breaks its track. The
        // flaps turn in opposite directions and finish halfway through the clip.
        animator.AddState(new AnimationClip(Parcel.openHash, 0.6f)
            .Add(new RotationTrack(0f, 140f) { Path = "Wings/Left", Duration = 0.3f, Ease = Ease.BackOut })
            .Add(new RotationTrack(0f, -140f) { Path = "Wings/Right", Duration = 0.3f, Ease = Ease.BackOut })
            .Add(new ScaleTrack(0.4f, 1.6f) { Path = "Sparkle", Ease = Ease.EaseOut })
            .Add(new AlphaTrack(1f, 0f) { Path = "Sparkle", Ease = Ease.EaseIn }));
        animator.AddTrigger(Parcel.openHash, Parcel.openHash);

        var parcel = root.AddComponent<Parcel>();
        parcel.rig = rig;
        parcel.anim = animator;
        parcel.wings = wings;
        parcel.spectrum = hanging;
        parcel.boardPoint = boardPoint;
        // The sparkle is left out: it starts transparent and the opening clip drives its alpha.
        parcel.faders = [box, left, right];
    }

    private static GameObject Child(GameObject parent, string name, Vector2 at)
    {
        var child = parent.CreateChild(name);
        child.Transform.LocalPosition = at;
        return child;
    }

    private static SpriteRenderer Sprite(GameObject target, VectorSprite sprite, float width, int order)
    {
        var renderer = target.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.WorldWidth = width;
        renderer.SortingOrder = order;
        return renderer;
    }
}
