/*
 * Drives buttons, blockers and scroll views through the pointer latch and checks which control
 * gets the click, the drag or the glide. Events put into the latch are handled at the next step,
 * so tests place steps between them to spread a gesture over frames, or leave them out to squeeze
 * it into one. Fixture supplies two overlapping buttons and a hidden blocking popup, and the
 * scroll tests build their own scenes with a viewport and taller content.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Scenes;
using Engine.UI;

namespace Engine.Tests.UI;

public class PointerTests
{
    /// <summary>
    /// Each click adds the button's name to Clicks, so one list shows both who was clicked and how
    /// often.
    /// </summary>
    private sealed class Fixture
    {
        public HeadlessHost Headless { get; } = new();
        public Button Back { get; private set; } = null!;
        public Button Front { get; private set; } = null!;
        public GameObject Popup { get; private set; } = null!;
        public List<string> Clicks { get; } = new();

        public Fixture()
        {
            Headless.Host.Scenes.Register("s", host =>
            {
                var root = host.World.CreateUiRoot("canvas");
                root.AddComponent<Canvas>();
                root.RectTransform!.Stretch();
                Back = MakeButton(root, "back", 0, 0, 300, 300);
                // Lies wholly inside the back button and is created after it, so a point from 100
                // to 200 on both axes hits both and the later sibling must win.
                Front = MakeButton(root, "front", 100, 100, 100, 100);
                Popup = host.World.CreateUiRoot("popup");
                Popup.AddComponent<Canvas>().SortOrder = 5;
                Popup.RectTransform!.Stretch();
                Popup.AddComponent<TouchBlocker>();
                // Left inactive so that taps reach the buttons until a test shows the popup.
                Popup.SetActive(false);
            });
            Headless.Start("s");
            Headless.Step();
        }

        private Button MakeButton(GameObject parent, string name, float x, float y, float w, float h)
        {
            var go = parent.CreateChild(name);
            go.RectTransform!.SetRect(x, y, w, h);
            go.AddComponent<Image>();
            var button = go.AddComponent<Button>();
            button.Clicked += () => Clicks.Add(name);
            return button;
        }
    }

    [Theory]
    [InlineData(150f, 150f, "front")]
    [InlineData(50f, 50f, "back")]
    [InlineData(400f, 400f, null)]
    public void TapGoesToTheTopmostHitInSiblingOrder(float x, float y, string? expected)
    {
        // The point (150, 150) is over both buttons, (50, 50) over the back one only, and (400,
        // 400) over neither, which must give an empty list.
        var f = new Fixture();
        f.Headless.Tap(x, y);
        Assert.Equal(expected is null ? Array.Empty<string>() : new[] { expected }, f.Clicks);
    }

    [Fact]
    public void PressAndReleaseWithinOneFrameIsStillAClick()
    {
        var f = new Fixture();
        // Both events arrive before the single step, so the press must survive until the frame
        // although the pointer is already up again.
        f.Headless.Host.Latch.PointerDown(new Vector2(150, 150));
        f.Headless.Host.Latch.PointerUp(new Vector2(150, 150));
        f.Headless.Step();
        Assert.Equal(new[] { "front" }, f.Clicks);
    }

    [Fact]
    public void ReleasingElsewhereIsNoClickAndABlockerSwallowsTaps()
    {
        var f = new Fixture();
        f.Headless.Host.Latch.PointerDown(new Vector2(150, 150));
        f.Headless.Step();
        // This point is off the front button but still on the back one. Neither may click: the
        // front lost the release and the back never had the press.
        f.Headless.Host.Latch.PointerUp(new Vector2(250, 250));
        f.Headless.Step();
        Assert.Empty(f.Clicks);

        // The same tap position would hit the front button if the popup, sorted above its canvas,
        // did not take it.
        f.Popup.SetActive(true);
        f.Headless.Tap(150, 150);
        Assert.Empty(f.Clicks);
    }

    [Fact]
    public void PressedButtonDipsAndDisabledButtonIgnoresTaps()
    {
        var f = new Fixture();
        f.Headless.Host.Latch.PointerDown(new Vector2(150, 150));
        f.Headless.Step();
        // The scale drops to 0.95 in the frame that handles the press and is back at 1 in the
        // frame that handles the release.
        Assert.Equal(0.95f, f.Front.RectTransform!.FeedbackScale);
        f.Headless.Host.Latch.PointerUp(new Vector2(150, 150));
        f.Headless.Step();
        Assert.Equal(1f, f.Front.RectTransform!.FeedbackScale);

        f.Front.Interactable = false;
        f.Headless.Tap(150, 150);
        // The one entry comes from the press and release above; the tap on the disabled button
        // adds none.
        Assert.Equal(new[] { "front" }, f.Clicks);
    }

    [Fact]
    public void DragInAScrollViewScrollsAndDoesNotClickTheRowUnderneath()
    {
        var headless = new HeadlessHost();
        var clicks = 0;
        ScrollView scroll = null!;
        headless.Host.Scenes.Register("s", host =>
        {
            var root = host.World.CreateUiRoot("canvas");
            root.AddComponent<Canvas>();
            var viewport = root.CreateChild("viewport");
            viewport.RectTransform!.SetRect(0, 0, 576, 400);
            viewport.AddComponent<Image>().Color = Engine.Graphics.Color.Transparent;
            viewport.AddComponent<RectMask>();
            scroll = viewport.AddComponent<ScrollView>();
            var content = viewport.CreateChild("content");
            content.RectTransform!.SetRect(0, 0, 576, 1000);
            scroll.Content = content.RectTransform;
            var row = content.CreateChild("row");
            // The row covers y from 0 to 100, so the press at 90 and the release at 40 both land
            // within its starting place. Only the drag in between keeps this from being a click.
            row.RectTransform!.SetRect(0, 0, 576, 100);
            row.AddComponent<Image>();
            row.AddComponent<Button>().Clicked += () => clicks++;
        });
        headless.Start("s");
        headless.Step();

        headless.Host.Latch.PointerDown(new Vector2(100, 90));
        headless.Step();
        headless.Host.Latch.PointerMove(new Vector2(100, 40));
        headless.Step();
        headless.Host.Latch.PointerUp(new Vector2(100, 40));
        headless.Step();

        Assert.Equal(0, clicks);
        // The pointer moved up by 50 units. A lower bound is used because the offset may go
        // further in the release frame.
        Assert.True(scroll.ScrollOffset >= 50f);

        scroll.ScrollOffset = 5000f;
        // Setting the offset clamps it to the content height less the viewport height: 1000 - 400
        // = 600.
        Assert.Equal(600f, scroll.ScrollOffset);
    }

    /// <summary>
    /// With -1 the release falls in the same frame as the last move, with 0 in the frame after it,
    /// and with 3 only after three more frames without movement, which must end the flick.
    /// </summary>
    [Theory]
    [InlineData(-1, true)]
    [InlineData(0, true)]
    [InlineData(3, false)]
    public void FlickGlidesOnUnlessThePointerRestedBeforeTheRelease(int stillFrames, bool glides)
    {
        var headless = new HeadlessHost();
        ScrollView scroll = null!;
        headless.Host.Scenes.Register("s", host =>
        {
            var root = host.World.CreateUiRoot("canvas");
            root.AddComponent<Canvas>();
            root.RectTransform!.Stretch();
            var viewport = root.CreateChild("viewport");
            viewport.RectTransform!.SetRect(0, 0, 576, 400);
            viewport.AddComponent<Image>();
            scroll = viewport.AddComponent<ScrollView>();
            var content = viewport.CreateChild("content");
            // Long enough that a glide cannot be cut off by the end of the content, which would
            // look like a pointer that had rested.
            content.RectTransform!.SetRect(0, 0, 576, 20000);
            scroll.Content = content.RectTransform;
        });
        headless.Start("s");
        headless.Step();

        // Like the window backend: a release comes at the last move's position, in its frame or a later one.
        headless.Host.Latch.PointerDown(new Vector2(100, 350));
        headless.Step();
        headless.Host.Latch.PointerMove(new Vector2(100, 300));
        headless.Step();
        headless.Host.Latch.PointerMove(new Vector2(100, 250));
        if (stillFrames >= 0)
        {
            headless.Step();
            headless.RunFrames(stillFrames);
        }
        headless.Host.Latch.PointerUp(new Vector2(100, 250));
        headless.Step();
        // Taken after the release frame, so only movement from the next ten frames counts. The
        // extra unit in the check below ignores a tiny drift.
        var released = scroll.ScrollOffset;
        headless.RunFrames(10);

        Assert.Equal(glides, scroll.ScrollOffset > released + 1f);
    }
}
