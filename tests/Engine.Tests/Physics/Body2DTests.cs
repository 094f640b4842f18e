/*
 * Runs Body2D inside a headless host and checks falling, landing, bouncing, impulses, spin and
 * damping. Scene builds a world with one body, lets the test configure it before the first frame,
 * and returns the host with the body; the test then steps frames and reads position, velocity and
 * the Landed event. Several tests repeat at frame times from 1/60 to 1/3 of a second, where the
 * outcome must stay the same.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class Body2DTests
{
    private static (HeadlessHost Headless, Body2D Body) Scene(float frameTime, Vector2 start, Action<Body2D> setup)
    {
        var headless = new HeadlessHost { FrameTime = frameTime };
        // The scene callback assigns this while headless.Start runs, so it is only usable after
        // that call.
        Body2D body = null!;
        headless.Host.Scenes.Register("t", host =>
        {
            var parcel = host.World.CreateRoot("parcel");
            parcel.Transform.LocalPosition = start;
            body = parcel.AddComponent<Body2D>();
            setup(body);
        });
        headless.Start("t");
        return (headless, body);
    }

    /// <summary>
    /// Each divides a second evenly, into 60, 30, 10 and 3 frames, so the runs can be compared at
    /// the same moment.
    /// </summary>
    public static TheoryData<float> FrameTimes => new() { 1f / 60f, 1f / 30f, 0.1f, 1f / 3f };

    [Theory]
    [MemberData(nameof(FrameTimes))]
    public void FallsAboutHalfGTimesTSquaredInOneSecondAtAnyFrameRate(float frameTime)
    {
        var (headless, body) = Scene(frameTime, new Vector2(0f, 10f), _ => { });
        headless.RunSeconds(1f);

        // Half of 9.81 is 4.905. A single Euler step per frame would be off by g * dt / 2, about
        // 1.6 units at 1/3 s, far outside the tolerance.
        Assert.Equal(10f - 4.905f, body.Transform.Position.Y, 0.1f);
        Assert.Equal(-9.81f, body.Velocity.Y, 1e-3f);
    }

    [Theory]
    [MemberData(nameof(FrameTimes))]
    public void LandsAndRestsExactlyOnTheGroundAndSaysSoOnce(float frameTime)
    {
        var landed = 0;
        var (headless, body) = Scene(frameTime, new Vector2(0f, 5f), b =>
        {
            b.GroundY = 1f;
            b.HalfHeight = 0.5f;
            // The sideways speed must be gone at the end as well, so the ground has to stop
            // sliding and not only the fall.
            b.Velocity = new Vector2(2f, 0f);
            b.Landed += () => landed++;
        });
        headless.RunSeconds(3f);

        // The position is the body's centre: ground 1 plus half height 0.5, compared exactly.
        Assert.Equal(1.5f, body.Transform.Position.Y);
        Assert.Equal(Vector2.Zero, body.Velocity);
        Assert.True(body.IsResting);
        Assert.Equal(1, landed);
    }

    [Fact]
    public void ABouncyBodyHopsBeforeItSettlesAndStillLandsOnce()
    {
        var landed = 0;
        var highestAfterLanding = float.NegativeInfinity;
        var (headless, body) = Scene(1f / 60f, new Vector2(0f, 3f), b =>
        {
            b.GroundY = 0f;
            b.Bounce = 0.5f;
            b.Landed += () => landed++;
        });
        for (var i = 0; i < 600; i++)
        {
            headless.Step();
            if (landed > 0)
            {
                highestAfterLanding = MathF.Max(highestAfterLanding, body.Transform.Position.Y);
            }
        }

        // Half the impact speed returns and height grows with its square, so a fall from 3 should
        // hop to about 3 * 0.25 = 0.75.
        Assert.InRange(highestAfterLanding, 0.5f, 1f);
        Assert.True(body.IsResting);
        Assert.Equal(0f, body.Transform.Position.Y);
        Assert.Equal(1, landed);
    }

    [Fact]
    public void ImpulseAndTorqueChangeTheMotionByTheirAmountOverTheMass()
    {
        var (headless, body) = Scene(1f / 60f, Vector2.Zero, b =>
        {
            b.GravityScale = 0f;
            b.Mass = 2f;
        });
        body.AddImpulse(new Vector2(3f, 4f));
        body.AddTorque(90f);

        // Both act at once, before a frame runs, and are divided by the mass of 2: (3, 4) gives
        // (1.5, 2) and 90 gives 45.
        Assert.Equal(new Vector2(1.5f, 2f), body.Velocity);
        Assert.Equal(45f, body.AngularVelocity);

        headless.RunSeconds(1f);
        Assert.Equal(1.5f, body.Transform.Position.X, 1e-3f);
        Assert.Equal(2f, body.Transform.Position.Y, 1e-3f);
        Assert.Equal(45f, body.Transform.LocalRotation, 1e-2f);
        Assert.Throws<ArgumentOutOfRangeException>(() => body.Mass = 0f);
    }

    [Fact]
    public void SpinKeepsGoingInTheAirButGroundFrictionStopsIt()
    {
        var (headless, body) = Scene(1f / 60f, new Vector2(0f, 0.5f), b =>
        {
            b.GroundY = 0f;
            b.HalfHeight = 0.5f;
        });
        // The centre starts one half height above the ground, so the body is already touching it
        // when the spin is added.
        headless.Step();
        body.AddTorque(360f);
        headless.Step();
        Assert.True(body.Transform.LocalRotation > 0f);
        Assert.InRange(body.AngularVelocity, 0f, 360f);

        headless.RunSeconds(2f);
        var stoppedAt = body.Transform.LocalRotation;
        // The second run shows that the rotation has truly stopped, as the two readings must match
        // exactly.
        headless.RunSeconds(1f);
        Assert.Equal(0f, body.AngularVelocity);
        Assert.Equal(stoppedAt, body.Transform.LocalRotation);
        Assert.True(body.IsResting);

        // Without gravity or ground nothing slows the spin. The rotation is expected near 360 and
        // is not wrapped back to 0.
        var (air, floating) = Scene(1f / 60f, Vector2.Zero, b => b.GravityScale = 0f);
        floating.AddTorque(360f);
        air.RunSeconds(1f);
        Assert.Equal(360f, floating.AngularVelocity);
        Assert.Equal(360f, floating.Transform.LocalRotation, 0.5f);
    }

    [Theory]
    [MemberData(nameof(FrameTimes))]
    public void DampingFadesMotionTheSameAtAnyFrameRate(float frameTime)
    {
        var (headless, body) = Scene(frameTime, Vector2.Zero, b =>
        {
            b.GravityScale = 0f;
            b.LinearDamping = 1f;
            b.AngularDamping = 2f;
            b.Velocity = new Vector2(1f, 0f);
            b.AngularVelocity = 100f;
        });
        headless.RunSeconds(1f);

        // Damping is exponential decay, speed * e^(-damping * time). Scaling by 1 - damping * dt
        // per frame would leave (2/3)^3, about 0.30, at 1/3 s instead of 0.368.
        Assert.Equal(MathF.Exp(-1f), body.Velocity.X, 1e-3f);
        Assert.Equal(100f * MathF.Exp(-2f), body.AngularVelocity, 1e-2f);
    }
}
