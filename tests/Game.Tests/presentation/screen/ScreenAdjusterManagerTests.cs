/*
 * Checks how the layout is fitted to a window of any shape. ScreenAdjusterManager limits the
 * aspect ratio to a range, derives static factors from it and gives the visible canvas rectangle;
 * panels, tabs and side covers follow these. Each test builds a ScreenRig of some size and steps a
 * frame before reading the factors, because they are set while the frame runs. Controls, Walk and
 * Inside gather the visible buttons and toggles and judge whether they can be reached. The last
 * tests cover the mapping from world to interface points and what is painted at the sides.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Hosting;
using Engine.UI;
using Game.Presentation;

namespace Game.Tests.Presentation.Screen;

public sealed class ScreenAdjusterManagerTests
{
    /// <summary>
    /// Canvas units per world unit: 576 canvas units span 11.25 world units, which is 51.2 each.
    /// </summary>
    private const float Ppu = 576f / 11.25f;

    /// <summary>
    /// At 3:4 the width is 576 * 1.3333 = 768, so each side gains (768 - 576) / 2 = 96 units, or 96
    /// / 51.2 = 1.875 in the world. At 9:19.5 the aspect is held at 0.5455, so the sides lose 8.727
    /// and the missing height comes from dYRatio, 0.5455 / 0.4615 = 1.1818.
    /// </summary>
    [Theory]
    [InlineData(900f, 1600f, 1f, 0f, 0f, 1f, false)] // 9:16: nothing moves
    [InlineData(768f, 1024f, 0.75f / 0.5625f, 96f, 1.875f, 1f, false)] // 3:4: the widest the layout goes
    [InlineData(800f, 1000f, 0.75f / 0.5625f, 96f, 1.875f, 1f, true)] // 4:5: limited to 3:4, the sides covered
    [InlineData(900f, 1950f, 0.54545456f / 0.5625f, -8.727273f, -0.170454f, 0.54545456f / (9f / 19.5f), false)] // 9:19.5
    public void The_aspect_is_limited_to_the_layouts_range_and_gives_the_factors(float width, float height, float dRatio,
        float dwUI, float dw2D, float dYRatio, bool hidden)
    {
        var rig = new ScreenRig(width, height);
        rig.Step();

        Assert.Equal(dRatio, ScreenAdjusterManager.dRatio, 5);
        Assert.Equal(dwUI, ScreenAdjusterManager.dwUI, 3);
        Assert.Equal(dw2D, ScreenAdjusterManager.dw2D, 4);
        Assert.Equal(dYRatio, ScreenAdjusterManager.dYRatio, 5);
        Assert.All(ScreenAdjusterManager.Instance!.hiders, h => Assert.Equal(hidden, h.ActiveSelf));
        // The canvas shown: the layout's width times the ratio, as tall as the narrow screen needs, growing upward.
        var view = rig.Host.View.Bounds;
        Assert.Equal(576f * dRatio, view.Width, 2);
        Assert.Equal(1024f * dYRatio, view.Height, 2);
        Assert.Equal(288f, view.Center.X, 3);
        // Y grows downward, so a fixed bottom at 1024 means that extra height is added at the top.
        Assert.Equal(1024f, view.Bottom, 2);
        Assert.Equal(view, ScreenAdjusterManager.cRect);
    }

    /// <summary>
    /// With the whole height safe, the canvas grows by 1024 * 0.181818 = 186.18 units, and dshUI is
    /// half of that, 93.09. With nine tenths safe, the ratio is 1.181818 * 0.9 = 1.063636 and the
    /// half is 32.58.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.181818f, 93.09091f)]
    [InlineData(0.9f, 1.063636f, 32.58182f)]
    public void On_a_tall_screen_the_safe_area_decides_how_far_the_top_moves(float safeShare, float dsYRatio, float dshUI)
    {
        var rig = new ScreenRig(900f, 1950f, safeHeight: 1950f * safeShare);
        rig.Step();

        Assert.Equal(dsYRatio, ScreenAdjusterManager.dsYRatio, 4);
        Assert.Equal(dshUI, ScreenAdjusterManager.dshUI, 2);
        // The top bar moves up by the full extra safe height, twice dshUI; up is negative.
        Assert.Equal(-2f * dshUI, rig.Rect("TopBar").AnchoredPosition.Y, 2);
    }

    [Fact]
    public void A_window_resized_is_fitted_again_and_back_at_9_16_everything_is_where_it_was_built()
    {
        var rig = new ScreenRig(576f, 1024f);
        rig.Step();
        string[] watched = ["TopBar", "TopBar/Gold", "TopBar/Tokens", "TabBar/Tab2", "TabBar/Tab5"];
        // Positions at 9:16 are kept as the reference that the last resize must restore.
        var built = watched.ToDictionary(p => p, p => rig.Rect(p).AnchoredPosition);

        rig.Screen.Resize(1024f, 768f);
        rig.Step();
        // Gold follows the left edge and Tokens the right one, each by the 96 units that a side
        // gains at 3:4.
        Assert.Equal(built["TopBar/Gold"].X - 96f, rig.Rect("TopBar/Gold").AnchoredPosition.X, 3);
        Assert.Equal(built["TopBar/Tokens"].X + 96f, rig.Rect("TopBar/Tokens").AnchoredPosition.X, 3);
        // Tabs spread from the bar's centre: the leftmost, 240 units left of it, ends 320 left of it.
        Assert.Equal(288f - 320f, rig.Rect("TabBar/Tab2").WorldRect.Center.X, 3);
        Assert.Equal(288f + 320f, rig.Rect("TabBar/Tab5").WorldRect.Center.X, 3);
        Assert.All(ScreenAdjusterManager.Instance!.hiders, h => Assert.True(h.ActiveSelf));

        rig.Screen.Resize(390f, 1000f);
        rig.Step();
        // 390 by 1000 is narrower than 9:16, so the top bar moves up until it meets the top of the
        // view, and the side covers are switched off again.
        Assert.True(ScreenAdjusterManager.dshUI > 0f);
        Assert.Equal(-2f * ScreenAdjusterManager.dshUI, rig.Rect("TopBar").AnchoredPosition.Y, 3);
        Assert.Equal(rig.Host.View.Bounds.Y, rig.Rect("TopBar").WorldRect.Y, 2);
        Assert.All(ScreenAdjusterManager.Instance.hiders, h => Assert.False(h.ActiveSelf));

        rig.Screen.Resize(576f, 1024f);
        rig.Step();
        // Compared without a tolerance: after two other shapes the positions must be the built
        // ones exactly, so no rounding may build up.
        Assert.All(watched, p => Assert.Equal(built[p], rig.Rect(p).AnchoredPosition));
        Assert.Equal(CanvasView.Reference, rig.Host.View.Bounds);
        Assert.Equal((1f, 0f, 0f, 1f, 0f), (ScreenAdjusterManager.dRatio, ScreenAdjusterManager.dwUI, ScreenAdjusterManager.dw2D,
            ScreenAdjusterManager.dYRatio, ScreenAdjusterManager.dshUI));
    }

    /// <summary>
    /// These sizes push past both ends of the aspect range, and the 0 by 0 window has no ratio at
    /// all, yet the view must still be a usable rectangle.
    /// </summary>
    [Theory]
    [InlineData(40f, 30f)] // very small
    [InlineData(5000f, 300f)] // extremely wide
    [InlineData(300f, 5000f)] // extremely narrow
    [InlineData(12f, 4000f)] // narrower than the canvas may grow
    [InlineData(0f, 0f)] // minimised
    public void At_any_window_size_the_canvas_stays_in_the_layouts_range_and_every_control_shown_at_9_16_is_inside_it(float width, float height)
    {
        var reference = new ScreenRig(576f, 1024f);
        reference.Step();
        // Only controls that can be reached at 9:16 are held to the rule; those already out of
        // view there are left out. They are matched by path, so siblings with the same name count
        // as one entry.
        var shown = Controls(reference).Where(c => Inside(c.Rect, CanvasView.Reference)).Select(c => c.Path).ToHashSet();

        var rig = new ScreenRig(width, height);
        rig.Step();
        var view = rig.Host.View.Bounds;

        // The lower limit is the narrowest layout divided by how many reference heights the canvas
        // may grow to. The small margins allow for float rounding.
        Assert.InRange(view.Width / view.Height, 0.54545456f / CanvasView.MaxReferences - 1e-4f, 0.75f + 1e-4f);
        // The narrowest layout is 576 * 0.54545 / 0.5625 = 558.55 units wide and the widest is
        // 768.
        Assert.InRange(view.Width, 558.54f, 768.01f);
        Assert.InRange(view.Height, 1024f, 1024f * CanvasView.MaxReferences + 0.01f);
        var outside = Controls(rig).Where(c => shown.Contains(c.Path) && !Inside(c.Rect, view)).Select(c => c.Path).ToList();
        Assert.True(outside.Count == 0, "out of view: " + string.Join(", ", outside));
        // Without this, an empty reference list would let the check above pass with nothing
        // compared.
        Assert.NotEmpty(shown);
    }

    [Theory]
    [InlineData(576f, 1024f)]
    [InlineData(1024f, 768f)]
    [InlineData(390f, 1000f)]
    public void The_world_point_at_the_centre_of_the_view_is_the_interface_centre(float width, float height)
    {
        var rig = new ScreenRig(width, height);
        rig.Step();
        var manager = ScreenAdjusterManager.Instance!;
        var camera = SceneRenderer.FindCamera(rig.Host.World)!;
        // Starts from the centre of the canvas in view and goes through the camera to the world,
        // so that toUIPosition has to bring it back to zero.
        var centre = camera.CanvasToWorld(rig.Host.View.Bounds.Center);

        Assert.Equal(Vector2.Zero, Round(manager.toUIPosition(centre)));
        // One world unit right and up becomes 51.2 units right and 51.2 up. The interface's Y
        // grows downward, hence the minus sign.
        Assert.Equal(new Vector2(Ppu, -Ppu), Round(manager.toUIPosition(centre + Vector2.One, camera)));
    }

    [Fact]
    public void At_9_16_the_camera_centre_is_the_interface_centre() =>
        Assert.Equal(Vector2.Zero, Round(Started(new ScreenRig(576f, 1024f)).toUIPosition(Vector2.Zero)));

    [Fact]
    public void On_a_wide_screen_the_bars_and_the_city_reach_the_sides()
    {
        var rig = new ScreenRig(1024f, 768f);
        rig.Step();
        var frame = RecordingPainter.Frame(rig.Host);
        // Just inside the frame that edges a letterboxed canvas.
        var margin = rig.Host.View.Bounds.X + 6f;

        // Beside the top bar's counters; the tab bar's bottom; the skyline and the street, one city width along.
        (Vector2 Margin, Vector2 Inside)[] pairs =
        [
            (new(margin, 84f), new(300f, 84f)),
            (new(margin, 1020f), new(288f, 1020f)),
            (new(margin, 480f), new(margin + 576f, 480f)),
            (new(margin, 600f), new(margin + 576f, 600f)),
        ];
        // The city repeats every 576 units, so a margin point must have the colour found one width
        // further in. The bars are plain along their length, so any inner point at the same height
        // serves.
        Assert.All(pairs, p => Assert.Equal(frame.ColorAt(p.Inside), frame.ColorAt(p.Margin)));
        // Not the bare background behind the world: the city itself continues.
        Assert.NotEqual(SceneRenderer.FindCamera(rig.Host.World)!.Background, frame.ColorAt(new(margin, 480f)));
    }

    /// <summary>
    /// Steps one frame before returning the manager, so its factors already belong to the rig's
    /// screen.
    /// </summary>
    private static ScreenAdjusterManager Started(ScreenRig rig)
    {
        rig.Step();
        return ScreenAdjusterManager.Instance!;
    }

    /// <summary>
    /// Goes through each root of the world, so that paths begin with the root's name.
    /// </summary>
    private static IEnumerable<(string Path, Rect Rect)> Controls(ScreenRig rig)
    {
        foreach (var root in rig.Host.World.Roots)
        {
            foreach (var found in Walk(root, root.Name))
            {
                yield return found;
            }
        }
    }

    private static IEnumerable<(string Path, Rect Rect)> Walk(Engine.Scenes.GameObject node, string path)
    {
        // An inactive node ends the walk here, which leaves out its children too, even those that
        // are active themselves.
        if (!node.ActiveSelf)
        {
            yield break;
        }
        if (node.RectTransform is { } rect && (node.GetComponent<Button>() is not null || node.GetComponent<Toggle>() is not null))
        {
            yield return (path, rect.WorldRect);
        }
        // The walk goes on below a button or toggle as well, so controls nested in another are
        // found.
        foreach (var child in node.Children)
        {
            foreach (var found in Walk(child, path + "/" + child.Name))
            {
                yield return found;
            }
        }
    }

    /// <summary>Reachable: the centre and nine tenths of the control's area lie in the view.</summary>
    private static bool Inside(Rect rect, Rect view)
    {
        // For a control of 100 by 50, at least 4500 of its 5000 square units must be in view. The
        // small allowance absorbs rounding and lets a control without area pass when its centre is
        // inside.
        var shown = rect.Intersect(view);
        return view.Contains(rect.Center) && shown.Width * shown.Height >= 0.9f * rect.Width * rect.Height - 0.01f;
    }

    /// <summary>
    /// Two decimals are enough to hide float error from the trip through the camera and allow a
    /// plain equality check.
    /// </summary>
    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 2), MathF.Round(v.Y, 2));
}
