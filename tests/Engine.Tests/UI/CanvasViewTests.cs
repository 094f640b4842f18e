/*
 * Checks how UI layout and taps behave when the visible area is larger than the reference view,
 * and how CanvasView treats rectangles it cannot use as given. Scene builds one canvas with
 * stretched, inset and fixed children plus a hidden popup canvas, shows the requested view and
 * runs a frame. The layout tests then compare world rectangles, and the tap test counts clicks on
 * a control lying in the margin. The last two tests use a CanvasView alone, without a host.
 */
using Engine.Graphics;
using Engine.Hosting;
using Engine.Scenes;
using Engine.UI;

namespace Engine.Tests.UI;

public class CanvasViewTests
{
    // Wider at both sides and taller above, as a game fitting a wide, tall screen would ask.
    private static readonly Rect s_wide = new(-96f, -200f, 768f, 1224f);

    private sealed class Scene
    {
        public Scene(Rect view)
        {
            Headless.Host.Scenes.Register("s", host =>
            {
                Root = host.World.CreateUiRoot("canvas");
                Root.AddComponent<Canvas>();
                Root.RectTransform!.Stretch();
                Backdrop = Child(Root, "backdrop", r => r.Stretch());
                Card = Child(Backdrop, "card", r => r.SetRect(100, 100, 200, 50));
                // Stretched with a 10-unit inset, so it does not fill its parent exactly and
                // serves as the counterpart to the backdrop.
                Inset = Child(Root, "inset", r => r.Stretch(10f));
                InCard = Child(Card, "inCard", r => r.Stretch());
                // Spans x from -80 to -20: left of the reference view, which starts at 0, but
                // inside the wide view, which starts at -96.
                Edge = Child(Root, "edge", r => r.SetRect(-80, 0, 60, 60));
                Edge.AddComponent<Image>();
                Edge.AddComponent<Button>().Clicked += () => Clicks++;
                // A second canvas sorted above the first, which has the default order. It stays
                // inactive until a test shows it, so it blocks nothing at first.
                Popup = host.World.CreateUiRoot("popup");
                Popup.AddComponent<Canvas>().SortOrder = 5;
                Popup.RectTransform!.Stretch();
                Popup.AddComponent<TouchBlocker>();
                Popup.SetActive(false);
            });
            // The view is set before the scene starts, so the first frame already works with it.
            Headless.Host.View.Show(view);
            Headless.Start("s");
            Headless.Step();
        }

        public HeadlessHost Headless { get; } = new();
        public GameObject Root { get; private set; } = null!;
        public GameObject Backdrop { get; private set; } = null!;
        public GameObject Card { get; private set; } = null!;
        public GameObject Inset { get; private set; } = null!;
        public GameObject InCard { get; private set; } = null!;
        public GameObject Edge { get; private set; } = null!;
        public GameObject Popup { get; private set; } = null!;
        public int Clicks { get; set; }

        private static GameObject Child(GameObject parent, string name, Action<RectTransform> place)
        {
            var child = parent.CreateChild(name);
            place(child.RectTransform!);
            return child;
        }
    }

    [Fact]
    public void What_fills_its_canvas_covers_the_whole_view_and_everything_else_keeps_its_place()
    {
        var scene = new Scene(s_wide);
        scene.Headless.Host.Renderer.Layout();

        Assert.Equal(s_wide, scene.Root.RectTransform!.WorldRect);
        Assert.Equal(s_wide, scene.Backdrop.RectTransform!.WorldRect);
        Assert.Equal(new Rect(100, 100, 200, 50), scene.Card.RectTransform!.WorldRect);
        // The inset is taken from the 576 by 1024 reference and not from the wide view: 576 - 20 =
        // 556 and 1024 - 20 = 1004.
        Assert.Equal(new Rect(10, 10, 556, 1004), scene.Inset.RectTransform!.WorldRect);
        // Filling a parent that does not fill the view fills that parent only.
        Assert.Equal(new Rect(100, 100, 200, 50), scene.InCard.RectTransform!.WorldRect);
    }

    [Fact]
    public void At_the_reference_view_layout_is_as_it_always_was()
    {
        var scene = new Scene(CanvasView.Reference);
        scene.Headless.Host.Renderer.Layout();

        Assert.Equal(CanvasView.Reference, scene.Backdrop.RectTransform!.WorldRect);
        Assert.Equal(new Rect(-80, 0, 60, 60), scene.Edge.RectTransform!.WorldRect);
    }

    [Fact]
    public void A_control_in_the_margin_takes_taps_until_a_blocker_covering_its_canvas_is_shown()
    {
        var scene = new Scene(s_wide);
        // The point lies inside the edge button, which covers x from -80 to -20 and y from 0 to
        // 60.
        scene.Headless.Tap(-50f, 30f);
        Assert.Equal(1, scene.Clicks);

        scene.Popup.SetActive(true);
        scene.Headless.Tap(-50f, 30f);
        // The count stays at 1 because the stretched blocker reaches into the margin too, not just
        // over the reference area.
        Assert.Equal(1, scene.Clicks);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(0f, 0f, -1f, 100f)]
    [InlineData(float.NaN, 0f, 100f, 100f)]
    [InlineData(0f, float.PositiveInfinity, 100f, 100f)]
    public void Nothing_sensible_shows_the_reference(float x, float y, float width, float height)
    {
        var view = new CanvasView();
        // Starting from the wide view shows that a bad rectangle brings the reference back, and
        // does not merely leave the last view in place.
        view.Show(s_wide);

        view.Show(new Rect(x, y, width, height));

        Assert.Equal(CanvasView.Reference, view.Bounds);
    }

    [Fact]
    public void An_absurd_view_is_cut_down_about_its_centre()
    {
        var view = new CanvasView();

        view.Show(new Rect(288f - 50_000f, 512f - 10f, 100_000f, 20f));

        // The centre stays at x = 288 while the width is cut from 100,000 to 2304, so the left
        // edge is 288 - 1152. The height of 20 is kept, and with it the top at 502.
        Assert.Equal(new Rect(288f - 1152f, 502f, 2304f, 20f), view.Bounds);
    }
}
