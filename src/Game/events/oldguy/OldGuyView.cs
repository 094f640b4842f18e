using System.Numerics;
using Engine.Animation;
using Engine.Graphics;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Sprites;

namespace Game.Events.OldGuy;

/// <summary>
/// Adds the old guy to a country: his bench on the near pavement at the left, him on it with his croissant, the arm
/// that aims, the pistol he draws and puts away, and the cork. His object stands at the sky's left edge, so his
/// stretch of sky spans the screen.
/// </summary>
public static class OldGuyView
{
    /// <summary>World x of his object: the left edge of the sky he watches.</summary>
    public const float EdgeX = -5.6f;

    /// <summary>How far in front of the street his bench stands, in world units below its top edge.</summary>
    public const float PavementDrop = 1.65f;

    /// <summary>World width of his scene's box (and of every part's box).</summary>
    public const float SceneWidth = 2.3f;

    /// <summary>Where the scene's box centre sits right of his object.</summary>
    public const float BenchX = 1.4f;

    public const float CorkWidth = 2f;

    public const int ChairOrder = 22;
    public const int BodyOrder = 23;
    public const int HeadOrder = 24;
    public const int PistolOrder = 25;
    public const int ArmOrder = 26;
    public const int PuffOrder = 27;

    /// <summary>Over the city, under the birds.</summary>
    public const int CorkOrder = 58;

    public const string IdleState = "idle";
    public const string DrawState = "draw";
    public const string HideState = "hide";

    /// <summary>World units per unit of the pictures' boxes.</summary>
    private const float Scale = SceneWidth / 100f;

    /// <param name="groundY">World y of the street's top edge.</param>
    public static OldGuyController Build(GameHost host, float groundY)
    {
        var root = host.World.CreateRoot("OldGuyController");
        root.Transform.LocalPosition = new Vector2(EdgeX, groundY - PavementDrop);
        var controller = root.AddComponent<OldGuyController>();

        var oldGuy = Node(root, "OldGuy", new Vector2(BenchX, (OldGuyPictures.Ground - 50f) * Scale));
        var chair = Sprite(oldGuy, OldGuyPictures.Bench(croissant: false), SceneWidth, ChairOrder);
        Sprite(oldGuy.CreateChild("Body"), OldGuyPictures.Body(), SceneWidth, BodyOrder);
        var head = Node(oldGuy, "Head", Box(OldGuyPictures.NeckX, OldGuyPictures.NeckY));
        Sprite(head.CreateChild("Nod"), OldGuyPictures.Head(), SceneWidth, HeadOrder);

        var elbow = Node(oldGuy, "Elbow", Box(OldGuyPictures.ShoulderX, OldGuyPictures.ShoulderY));
        var arm = elbow.CreateChild("Arm");
        // At rest the arm lies on his lap, startAngle below the direction the elbow's rotation names.
        arm.Transform.LocalRotation = -controller.startAngle;
        Sprite(arm, OldGuyPictures.Arm(), SceneWidth, ArmOrder);
        var hand = new Vector2((OldGuyPictures.HandX - 50f) * Scale, 0f);
        var gun = Node(arm, "Gun", hand);
        gun.Transform.LocalScale = Vector2.Zero;
        Sprite(gun.CreateChild("Kick"), OldGuyPictures.Pistol(), SceneWidth, PistolOrder);
        var muzzle = Node(arm, "Muzzle", hand + Box(OldGuyPictures.MuzzleX, OldGuyPictures.MuzzleY));
        var puff = Sprite(muzzle.CreateChild("Puff"), OldGuyPictures.Puff(), SceneWidth, PuffOrder);
        puff.Color = Color.White.WithAlpha(0f);

        var cork = root.CreateChild("Cork");
        Sprite(cork, OldGuyPictures.Cork(), CorkWidth, CorkOrder);
        cork.SetActive(false);

        controller.anim = Animations(oldGuy);
        controller.oldGuy = oldGuy;
        controller.elbow = elbow;
        controller.pistol = muzzle;
        controller.cork = cork;
        controller.chair = chair;
        controller.croissantSprite = OldGuyPictures.Bench(croissant: true);
        return controller;
    }

    /// <summary>Dozing with a slow nod; drawing the pistol and looking up; the shot's kick and puff, then the pistol away.</summary>
    private static Animator Animations(GameObject oldGuy)
    {
        const string gun = "Elbow/Arm/Gun";
        const string puff = "Elbow/Arm/Muzzle/Puff";
        const float lookUp = 8f;
        var animator = oldGuy.AddComponent<Animator>();
        // The head dips in the first half and its child lifts it back in the second: one loop, no jump.
        animator.AddState(new AnimationClip(IdleState, 4f, loop: true)
            .Add(new RotationTrack(0f, -5f) { Path = "Head", Duration = 2f, Ease = Ease.EaseInOut })
            .Add(new RotationTrack(0f, 5f) { Path = "Head/Nod", StartTime = 2f, Duration = 2f, Ease = Ease.EaseInOut })
            .Add(new ScaleTrack(0f, 0f) { Path = gun }));
        animator.AddState(new AnimationClip(DrawState, 0.35f)
            .Add(new ScaleTrack(0f, 1f) { Path = gun, Ease = Ease.BackOut })
            .Add(new RotationTrack(0f, lookUp) { Path = "Head", Ease = Ease.EaseOut })
            .Add(new RotationTrack(0f, 0f) { Path = "Head/Nod" }));
        animator.AddState(new AnimationClip(HideState, 0.9f) { Next = IdleState }
            .Add(new RotationTrack(25f, 0f) { Path = gun + "/Kick", Duration = 0.3f, Ease = Ease.EaseOut })
            .Add(new ScaleTrack(0.4f, 1.3f) { Path = puff, Duration = 0.35f, Ease = Ease.EaseOut })
            .Add(new AlphaTrack(0.9f, 0f) { Path = puff, Duration = 0.4f, Ease = Ease.EaseIn })
            .Add(new ScaleTrack(1f, 0f) { Path = gun, StartTime = 0.5f, Duration = 0.35f, Ease = Ease.EaseIn })
            .Add(new RotationTrack(lookUp, 0f) { Path = "Head", StartTime = 0.4f, Duration = 0.5f, Ease = Ease.EaseInOut }));
        animator.AddTrigger(OldGuyController.hashShoot, DrawState);
        animator.AddTrigger(OldGuyController.hashHide, HideState);
        return animator;
    }

    /// <summary>A point of a 100 x 100 picture box (y down) as an offset from the box's centre in world units.</summary>
    private static Vector2 Box(float x, float y) => new((x - 50f) * Scale, (50f - y) * Scale);

    private static GameObject Node(GameObject parent, string name, Vector2 at)
    {
        var node = parent.CreateChild(name);
        node.Transform.LocalPosition = at;
        return node;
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
