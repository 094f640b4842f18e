/*
 * Checks how world objects, comic scenes and interface panels adapt to screens of other shapes
 * than 9:16. The tests set a screen size, step a frame so that the adjusters run, and compare
 * positions or view bounds with computed ones. Scenes that use an adjuster component create a
 * ScreenAdjusterManager first, since it supplies the factors. One more test covers the key that
 * hides the interface on the desktop.
 */
using System.Numerics;
using Engine.Input;
using Engine.Platform;
using Game.Core;
using Game.Presentation;
using Game.Scenes;
using Game.Tests.Career;
using Game.Tests.Support;

namespace Game.Tests.Presentation.Screen;

public sealed class AdjusterTests
{
    /// <summary>
    /// The layout goes no wider than 3:4. There the world is 11.25 * 0.75 / 0.5625 = 15 units wide,
    /// 3.75 more than at 9:16, and half of that is 1.875. Both wider screens reach this limit, so
    /// they give the same shift.
    /// </summary>
    [Theory]
    [InlineData(576f, 1024f, 2f)]
    [InlineData(1024f, 768f, 2f + 1.875f)]
    [InlineData(800f, 1000f, 2f + 1.875f)]
    public void A_world_object_moves_toward_its_edge_by_half_the_extra_world_width(float width, float height, float x)
    {
        var screen = new FixedScreen(width, height);
        var fixture = new GameFixture(screen: screen);
        Engine.Scenes.GameObject tv = null!;
        fixture.OpenCustom("World", host =>
        {
            host.World.CreateRoot("ScreenAdjusterManager").AddComponent<ScreenAdjusterManager>();
            tv = host.World.CreateRoot("Tv");
            tv.Transform.LocalPosition = new Vector2(2f, 1f);
            // A factor of 1 moves the object to the right by the full half width.
            tv.AddComponent<ScreenAdjusterSpace>().dirFactor = 1f;
        });
        fixture.Headless.Step();

        Assert.Equal(new Vector2(x, 1f), tv.Transform.LocalPosition);

        // Back at 9:16 the object must return to its built position, so the shift may not add up
        // over resizes.
        screen.Resize(576f, 1024f);
        fixture.Headless.Step();
        Assert.Equal(new Vector2(2f, 1f), tv.Transform.LocalPosition);
    }

    /// <summary>
    /// For the 900 by 1950 screen the width stays 576 and the height grows by 0.5625 / 0.4615 =
    /// 1.21875, to 1248. The centre stays at (288, 512) in each case, so a taller view grows
    /// equally up and down.
    /// </summary>
    [Theory]
    [InlineData(900f, 1950f, 576f, 1024f * 0.5625f / (9f / 19.5f))] // narrow: the comic's whole width, taller
    [InlineData(576f, 1024f, 576f, 1024f)]
    [InlineData(1024f, 768f, 768f, 1024f)] // wide: the sides show more sky, letterboxed beyond
    public void A_comic_shows_its_whole_width_on_any_screen(float width, float height, float viewWidth, float viewHeight)
    {
        var fixture = new GameFixture(screen: new FixedScreen(width, height)).Open(SceneNames.ComicsUsa);
        fixture.Headless.Step();

        var view = fixture.Host.View.Bounds;
        Assert.Equal(viewWidth, view.Width, 2);
        Assert.Equal(viewHeight, view.Height, 2);
        Assert.Equal(new Vector2(288f, 512f), view.Center);
    }

    /// <summary>
    /// The key pressed is H. On the desktop the first press hides the canvas and the second shows
    /// it again; on a phone the canvas stays visible through both.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void On_the_desktop_the_U_key_hides_and_shows_the_interface(bool phone, bool stays)
    {
        var rig = new ScreenRig(576f, 1024f, platform: phone ? new PhonePlatform() : null);
        rig.Step();

        rig.Fixture.Headless.PressKey(Key.H);
        Assert.Equal(stays, rig.Canvas.ActiveSelf);

        rig.Fixture.Headless.PressKey(Key.H);
        Assert.True(rig.Canvas.ActiveSelf);
    }

    [Fact]
    public void Widened_elements_keep_their_centre_and_spread_ones_keep_their_width()
    {
        var screen = new FixedScreen(1024f, 768f);
        var fixture = new GameFixture(screen: screen);
        Engine.UI.RectTransform bar = null!, item = null!;
        fixture.OpenCustom("Bars", host =>
        {
            host.World.CreateRoot("ScreenAdjusterManager").AddComponent<ScreenAdjusterManager>();
            var canvas = Ui.UiFactory.Canvas(host, "Canvas");
            bar = Ui.UiFactory.Node(canvas, "Bar", 88f, 0f, 400f, 50f).RectTransform!;
            item = Ui.UiFactory.Node(bar.GameObject, "Item", 250f, 0f, 100f, 50f).RectTransform!;
            var adjuster = canvas.AddComponent<PanelXAdjuster>();
            adjuster.widths = [bar];
            adjuster.pos = [item];
        });
        fixture.Headless.Step();
        // Layout runs before the world rectangles are read, so they reflect the adjusted sizes.
        fixture.Host.Renderer.Layout();

        // The 4:3 screen is limited to 3:4, so the ratio is 1.333: the bar grows from 400 to
        // 533.33 and the item's centre moves from 388 to 421.33.
        var ratio = 0.75f / 0.5625f;
        Assert.Equal(288f, bar.WorldRect.Center.X, 2);
        Assert.Equal(400f * ratio, bar.WorldRect.Width, 2);
        // 100 right of the bar's centre before, 100 times the ratio after; 100 wide all along.
        Assert.Equal(288f + 100f * ratio, item.WorldRect.Center.X, 2);
        Assert.Equal(100f, item.WorldRect.Width, 3);
    }
}
