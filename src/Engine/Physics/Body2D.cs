using System.Numerics;
using Engine.Scenes;

namespace Engine.Physics;

/// <summary>
/// A single falling body: gravity, impulses, damping, and a flat ground line its bottom comes to rest on.
/// Moves its object's world position and rotation in its update (semi-implicit Euler, in steps of at most
/// 1/60 s so a long frame lands the same way as many short ones).
/// </summary>
/// <remarks>The body is treated as upright when touching the ground: its rotation does not change where its bottom is.</remarks>
public sealed class Body2D : Component
{
    public const float Gravity = -9.81f;

    private const float MaxStep = 1f / 60f;
    private const float DegreesPerRadian = 180f / MathF.PI;

    // A bounce slower than this (units per second) settles instead of hopping forever.
    private const float MinBounceSpeed = 0.25f;

    private float _mass = 1f;
    private bool _onGround;
    private bool _hasLanded;

    /// <summary>Raised the first time the body touches the ground; later landings after a kick do not raise it again.</summary>
    public event Action? Landed;

    /// <summary>World units per second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity { get; set; }

    /// <summary>Multiplies <see cref="Gravity"/>; 0 floats.</summary>
    public float GravityScale { get; set; } = 1f;

    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0f) || float.IsPositiveInfinity(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "Mass must be a positive, finite number.");
            }
            _mass = value;
        }
    }

    /// <summary>Rate at which the velocity fades on its own: it keeps exp(-damping) of itself per second.</summary>
    public float LinearDamping { get; set; }

    /// <summary>Rate at which the spin fades on its own: it keeps exp(-damping) of itself per second.</summary>
    public float AngularDamping { get; set; }

    /// <summary>World y of the ground line; null means there is no ground and the body falls forever.</summary>
    public float? GroundY { get; set; }

    /// <summary>Distance from the object's position down to its bottom, in world units; also the radius friction acts on for spin.</summary>
    public float HalfHeight { get; set; }

    /// <summary>Share of the downward speed kept, upward, when hitting the ground: 0 stops dead, 1 bounces back fully.</summary>
    public float Bounce { get; set; }

    /// <summary>
    /// Ground friction coefficient: on the ground, sliding slows by friction x gravity (units/s²) and spin by the same
    /// acceleration at <see cref="HalfHeight"/> from the centre, until both stop.
    /// </summary>
    public float Friction { get; set; } = 0.6f;

    /// <summary>On the ground and neither moving nor spinning.</summary>
    public bool IsResting => _onGround && Velocity == Vector2.Zero && AngularVelocity == 0f;

    /// <summary>Changes the velocity by impulse / mass at once.</summary>
    public void AddImpulse(Vector2 impulse) => Velocity += impulse / _mass;

    /// <summary>An angular impulse: changes the spin by torque / mass degrees per second at once.</summary>
    public void AddTorque(float torque) => AngularVelocity += torque / _mass;

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (dt <= 0f)
        {
            return;
        }
        var steps = Math.Max(1, (int)MathF.Ceiling(dt / MaxStep - 1e-4f));
        var h = dt / steps;
        var position = Transform.Position;
        var rotation = 0f;
        var wasLanded = _hasLanded;
        for (var i = 0; i < steps; i++)
        {
            Step(h, ref position, ref rotation);
        }
        Transform.Position = position;
        Transform.LocalRotation += rotation;
        if (_hasLanded && !wasLanded)
        {
            Landed?.Invoke();
        }
    }

    private void Step(float h, ref Vector2 position, ref float rotation)
    {
        var velocity = Velocity;
        var spin = AngularVelocity;
        velocity.Y += Gravity * GravityScale * h;
        velocity *= MathF.Exp(-LinearDamping * h);
        spin *= MathF.Exp(-AngularDamping * h);
        position += velocity * h;
        rotation += spin * h;

        _onGround = false;
        if (GroundY is { } ground && position.Y - HalfHeight <= ground && velocity.Y <= 0f)
        {
            position.Y = ground + HalfHeight;
            velocity.Y = -velocity.Y * Bounce;
            if (velocity.Y < MinBounceSpeed)
            {
                velocity.Y = 0f;
                _onGround = true;
                var slowdown = Friction * MathF.Abs(Gravity * GravityScale) * h;
                velocity.X = TowardZero(velocity.X, slowdown);
                spin = HalfHeight > 0f ? TowardZero(spin, slowdown / HalfHeight * DegreesPerRadian) : 0f;
            }
            _hasLanded = true;
        }
        Velocity = velocity;
        AngularVelocity = spin;
    }

    private static float TowardZero(float value, float amount) =>
        MathF.Abs(value) <= amount ? 0f : value - MathF.Sign(value) * amount;
}
