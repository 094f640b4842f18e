using System.Numerics;
using Engine.Animation;
using Engine.Graphics;
using Engine.Mathematics;
using Engine.Randomness;
using Engine.Scenes;
using Engine.Sprites;

namespace Game.Events.OldGuy;

/// <summary>
/// The old guy on his bench with his croissant, who shoots every bird down with a cork pistol: a moment after a bird
/// enters his stretch of sky he draws the pistol, then aims his arm ahead of the bird, then fires; the bird counts as
/// caught once the cork reaches its height.
/// </summary>
/// <remarks>Runs after the birds in the frame (execution order), so he aims at where the bird is now.</remarks>
public sealed class OldGuyController : Component, IBirdWatcher
{
    public const string hashShoot = "shoot";
    public const string hashHide = "hide";

    /// <summary>How far ahead of the bird he aims, in seconds of its flight.</summary>
    public const float Lead = 0.4f;

    /// <summary>Smoothing time of the arm, in seconds.</summary>
    public const float ElbowSmoothing = 0.3f;

    /// <summary>The cork's speed, world units per second.</summary>
    public const float CorkSpeed = 12f;

    /// <summary>World height above which the cork is gone.</summary>
    public const float CorkCeiling = 15f;

    public static OldGuyController? Instance;

    /// <summary>The stretch of sky he watches: local x of his object, world x from his first activation on.</summary>
    public float leftBound;
    public float rightBound = 11.2f;

    /// <summary>The bird in flight.</summary>
    public GameObject? bird;

    /// <summary>Seconds since he started watching the bird, later since he drew the pistol.</summary>
    public float buf;

    /// <summary>Delay before drawing the pistol, drawn per bird.</summary>
    public float gunTime;

    /// <summary>Delay from drawing to firing, drawn per bird.</summary>
    public float shottime;

    /// <summary>Delay from drawing to aiming.</summary>
    public float elbowTime = 1f;

    /// <summary>Degrees added to the aim direction for the arm's rotation: the arm's rest pose points this far below it.</summary>
    public float startAngle = 50f;

    /// <summary>Seconds the arm takes to come back after a shot.</summary>
    public float hidingTime = 1f;

    public bool isFlying;
    public bool gunOut;
    public bool isCork;
    public bool isHiding;

    /// <summary>Seconds of the arm's return.</summary>
    public float hidingBuf;

    /// <summary>First the aim vector, then the cork's velocity.</summary>
    public Vector2 birdF;

    /// <summary>Angular speed of the arm's smoothing.</summary>
    public float elbowV;

    public Animator? anim;
    public GameObject? oldGuy;

    /// <summary>The arm's pivot.</summary>
    public GameObject? elbow;

    /// <summary>The muzzle's place and rotation.</summary>
    public GameObject? pistol;

    public GameObject? cork;
    public SpriteRenderer? chair;

    /// <summary>The chair's picture with the croissant.</summary>
    public VectorSprite? croissantSprite;

    /// <summary>Where his random delays come from; the host's source unless a test sets one.</summary>
    public IRandomSource? random { get; set; }

    private IRandomSource Random => random ??= Host.Random;

    /// <summary>A bird has been launched; he watches it if he is there.</summary>
    /// <param name="b">The bird's scene object; destroyed when it leaves the sky.</param>
    public void birdSended(GameObject b)
    {
        if (oldGuy is not { ActiveSelf: true })
        {
            return;
        }
        isFlying = true;
        bird = b;
        buf = 0f;
        gunTime = Random.Range(0f, 0.1f);
        shottime = Random.Range(2.2f, 2.4f);
    }

    protected override void Awake()
    {
        Instance = this;
        oldGuy?.SetActive(true);
        if (chair is not null && croissantSprite is not null)
        {
            chair.Sprite = croissantSprite;
        }
    }

    protected override void Start()
    {
        leftBound = Transform.TransformPoint(new Vector2(leftBound, 0f)).X;
        rightBound = Transform.TransformPoint(new Vector2(rightBound, 0f)).X;
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (isFlying)
        {
            watch(dt);
        }
        if (isHiding)
        {
            lowerArm(dt);
        }
        if (isCork)
        {
            flyCork(dt);
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private void watch(float dt)
    {
        if (bird is not { IsDestroyed: false })
        {
            isFlying = false;
            return;
        }
        var x = bird.Transform.Position.X;
        // Out of his stretch the count waits for the bird to come back.
        if (x <= leftBound || x >= rightBound)
        {
            return;
        }
        buf += dt;
        if (!gunOut)
        {
            if (buf <= gunTime)
            {
                return;
            }
            anim?.SetTrigger(hashShoot);
            gunOut = true;
            buf -= gunTime;
        }
        if (buf > elbowTime)
        {
            aim(bird, dt);
        }
        if (buf > shottime)
        {
            fire();
        }
    }

    private void aim(GameObject target, float dt)
    {
        var at = target.Transform.Position;
        if (BirdControler.dTime > 0f)
        {
            at += Lead / BirdControler.dTime * BirdControler.dPos;
        }
        birdF = at - Pivot;
        var length = birdF.Length();
        var f = length < 1e-15f ? 0f : MathF.Acos(Math.Clamp(birdF.X / length, -1f, 1f)) * (180f / MathF.PI);
        turnArm(f + startAngle, dt);
    }

    private void fire()
    {
        isFlying = false;
        isCork = true;
        if (cork is not null && pistol is not null)
        {
            cork.SetActive(true);
            cork.Transform.Position = pistol.Transform.Position;
            cork.Transform.LocalRotation = pistol.Transform.Rotation;
        }
        var length = birdF.Length();
        birdF = length < 1e-5f ? Vector2.Zero : birdF / length * CorkSpeed;
        anim?.SetTrigger(hashHide);
        gunOut = false;
        isHiding = true;
    }

    private void lowerArm(float dt)
    {
        hidingBuf += dt;
        if (hidingBuf > hidingTime)
        {
            hidingBuf = 0f;
            isHiding = false;
        }
        turnArm(0f, dt);
    }

    private void flyCork(float dt)
    {
        if (cork is null)
        {
            isCork = false;
            return;
        }
        var at = cork.Transform.Position + birdF * dt;
        cork.Transform.Position = at;
        if (bird is { IsDestroyed: false } && at.Y > bird.Transform.Position.Y)
        {
            // Only the first call catches: the birds guard against a second.
            BirdControler.Instance?.shooted();
        }
        if (at.Y > CorkCeiling)
        {
            isCork = false;
            cork.SetActive(false);
        }
    }

    private void turnArm(float angle, float dt)
    {
        if (elbow is null)
        {
            return;
        }
        var arm = elbow.Transform;
        arm.LocalRotation = Smoothing.SmoothDampAngle(arm.LocalRotation, angle, ref elbowV, ElbowSmoothing, float.PositiveInfinity, dt);
    }

    private Vector2 Pivot => elbow?.Transform.Position ?? Transform.Position;
}
