/*
 * Checks how the accelerometer decides which way up a phone is held and how the cameras follow.
 * The tests feed an acceleration into the input and step frames. PhoneOrientation turns it into a
 * direction from 0 to 3 or Undecided, and adopts a new one only after it has held for a while.
 * OrientationManager then announces the change, and the camera turns. On a desktop the same input
 * has no effect.
 */
using System.Numerics;
using Engine.Sprites;
using Game.Presentation;
using Game.Tests.Career;

namespace Game.Tests.Presentation.Screen;

public sealed class OrientationTests
{
    /// <summary>
    /// Gravity as the device feels it: down the screen when upright (direction 0), and along
    /// positive x when sideways (direction 3).
    /// </summary>
    private static readonly Vector3 s_upright = new(0f, -1f, 0f);
    private static readonly Vector3 s_sideways = new(1f, 0f, 0f);

    /// <summary>
    /// The slightly tilted case is about 31 degrees from upright and still counts as 0, while 53
    /// degrees from the nearest two directions is too far for either.
    /// </summary>
    [Theory]
    [InlineData(0f, -1f, 0f, 0)]
    [InlineData(-1f, 0f, 0f, 1)]
    [InlineData(0f, 1f, 0f, 2)]
    [InlineData(1f, 0f, 0f, 3)]
    [InlineData(0.5f, -0.9f, 0.2f, 0)] // tilted a little
    [InlineData(0.6f, -0.6f, 0.53f, PhoneOrientation.Undecided)] // half turned and tipped back: 53 degrees from both
    [InlineData(0f, 0f, -1f, PhoneOrientation.Undecided)] // flat on a table
    [InlineData(0f, 0f, 0f, 0)] // free fall: no direction, the first stands
    public void The_accelerometer_gives_the_way_up(float x, float y, float z, int direction)
    {
        var rig = new ScreenRig(576f, 1024f, platform: new PhonePlatform());
        rig.Step();
        rig.Host.Input.Acceleration = new Vector3(x, y, z);

        // Asked directly, without stepping a frame, so the hold time plays no part here.
        Assert.Equal(direction, Orientation(rig).currentDirection());
    }

    /// <summary>
    /// After 0.9 seconds the phone is turned back before the change is adopted, so 0 stays. After
    /// 1.1 seconds direction 3 is adopted, and the half second upright that follows is too short to
    /// undo it.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 0)]
    [InlineData(1.1f, 3)]
    public void A_phone_turned_sideways_is_followed_only_once_it_has_held_more_than_a_second(float held, int adopted)
    {
        var rig = new ScreenRig(576f, 1024f, platform: new PhonePlatform());
        rig.Step();

        rig.Host.Input.Acceleration = s_sideways;
        rig.Fixture.Headless.RunSeconds(held);
        rig.Host.Input.Acceleration = s_upright;
        rig.Fixture.Headless.RunSeconds(0.5f);

        Assert.Equal(adopted, PhoneOrientation.curOrientation);
    }

    [Fact]
    public void The_cameras_turn_the_short_way_and_the_change_is_announced_once()
    {
        var rig = new ScreenRig(576f, 1024f, platform: new PhonePlatform());
        rig.Step();
        var manager = OrientationManager.Instance!;
        var heard = new List<(int, bool)>();
        manager.OnOrientationChenge += (o, portrait) => heard.Add((o, portrait));
        var camera = SceneRenderer(rig);

        rig.Host.Input.Acceleration = s_sideways;
        // Direction 3 can be reached by turning -90 or +270 degrees. Checking each frame shows the
        // path taken, which the final angle alone would not.
        var lowest = 0f;
        for (var i = 0; i < 150; i++)
        {
            rig.Fixture.Headless.Step();
            lowest = MathF.Min(lowest, camera.LocalRotation);
            Assert.True(camera.LocalRotation <= 0f, "turned the long way");
        }

        Assert.Equal(-90f, camera.LocalRotation, 1);
        // The lowest angle equals the final one, so the turn does not swing past its target.
        Assert.Equal(-90f, lowest, 1);
        // One entry only: the event fires for the adopted change and not again for each frame of
        // the turn.
        Assert.Equal([(3, false)], heard);
        Assert.False(manager.isPortrait);
    }

    [Theory]
    [InlineData(0f, 0f, -1f)] // lying flat
    [InlineData(1f, 0f, 0f)] // on the desktop, whatever the accelerometer says
    public void A_desktop_never_turns_and_a_phone_lying_flat_keeps_its_way_up(float x, float y, float z)
    {
        // The x value also picks the platform: only the desktop case has one that is not 0.
        var onDesktop = x != 0f;
        var rig = new ScreenRig(576f, 1024f, platform: onDesktop ? null : new PhonePlatform());
        rig.Step();

        rig.Host.Input.Acceleration = new Vector3(x, y, z);
        // Three seconds is well past the hold time, so a change that was going to happen would
        // have happened by now.
        rig.Fixture.Headless.RunSeconds(3f);

        Assert.Equal(0, PhoneOrientation.curOrientation);
        Assert.Equal(0f, SceneRenderer(rig).LocalRotation);
    }

    /// <summary>
    /// The detector sits on the same object as the manager, so a rig must exist before this is
    /// called.
    /// </summary>
    private static PhoneOrientation Orientation(ScreenRig rig) => OrientationManager.Instance!.GetComponent<PhoneOrientation>()!;

    /// <summary>
    /// Returns the transform of the camera found in the rig's world, whose rotation the tests read.
    /// </summary>
    private static Engine.Scenes.Transform SceneRenderer(ScreenRig rig) =>
        Engine.Hosting.SceneRenderer.FindCamera(rig.Host.World)!.Transform;
}
