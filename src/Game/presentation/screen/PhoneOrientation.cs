using System.Numerics;
using Engine.Scenes;

namespace Game.Presentation;

/// <summary>
/// Reads which way up the phone is held from the accelerometer, and adopts a new way up once it has held for
/// <see cref="time"/> seconds. Only phones turn; a desktop's accelerometer always reads upright.
/// </summary>
public sealed class PhoneOrientation : Component
{
    /// <summary>Seconds an orientation must hold before it is adopted.</summary>
    public const float time = 1f;

    /// <summary>The direction index when the phone lies flat or between two turns; never adopted.</summary>
    public const int Undecided = 4;

    /// <summary>The adopted orientation: 0 portrait, 1 and 3 the two landscape turns, 2 upside-down portrait.</summary>
    public static int curOrientation;

    /// <summary>The gravity direction that defines each orientation index.</summary>
    public Vector3[] orient = [new(0f, -1f, 0f), new(-1f, 0f, 0f), new(0f, 1f, 0f), new(1f, 0f, 0f)];

    /// <summary>The candidate orientation.</summary>
    public int chergingOrient;

    /// <summary>How long the candidate has held.</summary>
    public float buf;

    /// <summary>The orientation the accelerometer shows now, or <see cref="Undecided"/>.</summary>
    public int currentDirection()
    {
        var gravity = Input.Acceleration;
        for (var i = 0; i < orient.Length; i++)
        {
            var lengths = orient[i].Length() * gravity.Length();
            if (lengths < 1e-15f)
            {
                // In free fall there is no direction to measure: the first index stands.
                return i;
            }
            var cosine = Math.Clamp(Vector3.Dot(orient[i], gravity) / lengths, -1f, 1f);
            if (MathF.Acos(cosine) * (180f / MathF.PI) < 45f)
            {
                return i;
            }
        }
        return Undecided;
    }

    protected override void Awake() => curOrientation = currentDirection();

    protected override void Update()
    {
        if (Host.Platform.Identity is not ("android" or "ios"))
        {
            return;
        }
        var direction = currentDirection();
        if (direction == Undecided || direction != chergingOrient)
        {
            buf = 0f;
        }
        chergingOrient = direction;
        buf += Time.DeltaTime;
        if (buf > time)
        {
            buf = 0f;
            if (direction != Undecided)
            {
                curOrientation = direction;
            }
        }
    }
}
