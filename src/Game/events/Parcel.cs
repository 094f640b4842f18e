using System.Numerics;
using Engine.Animation;
using Engine.Physics;
using Engine.Scenes;
using Engine.Sprites;
using Engine.Timing;

using Game.Core;

namespace Game.Events;

/// <summary>
/// The parcel a bird carries. Released by a catch, it falls under its body until it rests low in the city (or
/// 15 seconds pass), opens, has its reward paid and shown on a board, and fades away with the board.
/// </summary>
/// <remarks>Its object stays hidden while the bird carries it; the bird shows the hanging parcel (<see cref="spectrum"/>).</remarks>
public sealed class Parcel : Component
{
    public const string openHash = "open";

    /// <summary>Seconds the open parcel waits before it fades.</summary>
    public const float OpenTime = 3f;

    /// <summary>The parcel opens once it rests below this height.</summary>
    public const float RestHeight = 0.5f;

    public const float RestSpeed = 0.005f;
    public const float RestSpin = 1f;

    private static readonly WaitForSeconds s_openWait = new(OpenTime);

    public Body2D? rig;
    public Animator? anim;

    /// <summary>The flaps, turned upright when the parcel opens.</summary>
    public GameObject? wings;

    /// <summary>The hanging parcel drawn under the bird until the catch.</summary>
    public GameObject? spectrum;

    /// <summary>Where the board is placed.</summary>
    public GameObject? boardPoint;

    public ParcelBoard? board;
    public BirdControler.BirdType birdType;

    /// <summary>Pictures faded out at the end.</summary>
    public SpriteRenderer[] faders = [];

    public bool isReleased = true;
    public bool isFading;

    /// <summary>The longest time in seconds between the drop and the opening, later the fade level.</summary>
    public float buf = 15f;

    /// <summary>Hides the hanging picture and frees the parcel from its bird, so it outlives it.</summary>
    public void onRelease()
    {
        spectrum?.SetActive(false);
        var position = Transform.Position;
        var scale = Transform.LossyScale;
        GameObject.SetParent(null);
        Transform.LocalPosition = position;
        Transform.LocalScale = scale;
        isReleased = true;
    }

    /// <summary>The push of the catch: the bird's speed in the last frame (and a little lift), and a random spin.</summary>
    public void addImpact(Vector2 bv, float dt)
    {
        if (rig is null)
        {
            return;
        }
        // A paused frame has no length; the push of a normal one keeps the impulse finite.
        if (!(dt > 0f))
        {
            dt = 1f / 60f;
        }
        rig.AddImpulse(new Vector2(bv.X / dt * 5f, (bv.Y + 0.02f) / dt * 5f));
        var random = Host.Random;
        var sign = random.Value() < 0.5f ? -1f : 1f;
        rig.AddTorque(sign * (10f + 20f * random.Value()));
    }

    /// <summary>Opens the parcel: flaps upright, the open animation, the reward; fades 3 seconds later.</summary>
    public void unpack()
    {
        isReleased = false;
        BirdControler.Instance?.sounds?.playParcel();
        var angle = Transform.LocalRotation % 360f;
        if (angle < 0f)
        {
            angle += 360f;
        }
        var a = MathF.Round(angle / 90f, MidpointRounding.ToEven);
        // The body keeps no face to lie on, so the box settles on its nearest side as it opens.
        Transform.LocalRotation = a * 90f;
        if (wings is not null)
        {
            wings.Transform.LocalRotation = Transform.LocalScale.X * a * -90f;
        }
        anim?.SetTrigger(openHash);
        StartRoutine(FadeLater());
        BirdControler.Instance?.setBoard();
    }

    /// <summary>Hides the board and removes the parcel.</summary>
    public void endParcel()
    {
        board?.GameObject.SetActive(false);
        Host.World.Destroy(GameObject);
    }

    public void setAlpha(float a)
    {
        for (var i = 0; i < faders.Length; i++)
        {
            faders[i].Color = faders[i].Color.WithAlpha(a);
        }
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (isReleased)
        {
            if (rig is not null && Transform.Position.Y < RestHeight && rig.Velocity.Length() < RestSpeed && rig.AngularVelocity < RestSpin)
            {
                unpack();
            }
            else
            {
                buf -= dt;
                if (buf < 0f)
                {
                    unpack();
                }
            }
        }
        if (!isFading)
        {
            return;
        }
        buf -= 1.5f * dt;
        if (buf < 0f)
        {
            isFading = false;
            endParcel();
            return;
        }
        setAlpha(buf);
        board?.setAlpha(buf);
    }

    private IEnumerator<object?> FadeLater()
    {
        yield return s_openWait;
        isFading = true;
        buf = 1f;
    }
}
