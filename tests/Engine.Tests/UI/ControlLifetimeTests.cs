/*
 * Destroys or hides a toggle, a drag target and a scroll view in the middle of their use, and
 * checks that nothing reaches or moves them afterwards. StartWith builds a stretched canvas, lets
 * the test add its controls and runs the first frame. The tests then put pointer events into the
 * latch and step the host to have them handled, so the order of latch calls and steps decides
 * which frame sees which event.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Scenes;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Controls whose object is destroyed while the player is still using them.</summary>
public class ControlLifetimeTests
{
    /// <summary>
    /// Logs each drag callback by name, so a test can compare both which calls arrived and in what
    /// order.
    /// </summary>
    private sealed class DragProbe : Component, IDragHandler
    {
        public List<string> Calls { get; } = new();
        public void OnBeginDrag(Vector2 position) => Calls.Add("begin");
        public void OnDrag(Vector2 delta) => Calls.Add("drag");
        public void OnEndDrag(Vector2 position) => Calls.Add("end");
        public void OnScroll(float notches) => Calls.Add("scroll");
    }

    /// <summary>
    /// The build callback runs inside the scene builder during Start, so controls that a test
    /// captures in it are set once this returns.
    /// </summary>
    private static HeadlessHost StartWith(Action<GameHost, GameObject> build)
    {
        var headless = new HeadlessHost();
        headless.Host.Scenes.Register("s", host =>
        {
            var root = host.World.CreateUiRoot("canvas");
            root.AddComponent<Canvas>();
            root.RectTransform!.Stretch();
            build(host, root);
        });
        headless.Start("s");
        headless.Step();
        return headless;
    }

    [Fact]
    public void DestroyedToggleLeavesItsGroupAndHearsNothingMore()
    {
        Toggle first = null!;
        Toggle second = null!;
        var heard = new List<string>();
        var headless = StartWith((_, root) =>
        {
            var group = root.AddComponent<ToggleGroup>();
            first = root.CreateChild("first").AddComponent<Toggle>();
            second = root.CreateChild("second").AddComponent<Toggle>();
            first.Group = group;
            second.Group = group;
            first.ValueChanged += on => heard.Add($"first {on}");
            second.ValueChanged += on => heard.Add($"second {on}");
        });
        // With the first toggle on when it is destroyed, a group that still held it would have
        // something to switch off once the second comes on. The log is cleared to keep only what
        // follows.
        first.IsOn = true;
        heard.Clear();

        headless.Host.World.Destroy(first.GameObject);
        headless.Step();
        second.IsOn = true;

        Assert.Equal(new[] { "second True" }, heard);
        // Silence alone would not prove that the toggle left, so the group's own list is checked
        // as well.
        Assert.DoesNotContain(first, second.Group!.Toggles);
    }

    [Fact]
    public void DragWhoseTargetIsDestroyedMidwayStopsReachingIt()
    {
        DragProbe probe = null!;
        var headless = StartWith((_, root) =>
        {
            var area = root.CreateChild("area");
            area.RectTransform!.SetRect(0, 0, 576, 400);
            area.AddComponent<Image>();
            probe = area.AddComponent<DragProbe>();
        });
        headless.Host.Latch.PointerDown(new Vector2(100, 100));
        headless.Step();
        // This single 50-unit move both starts the drag and delivers its first delta, hence two
        // entries from one frame.
        headless.Host.Latch.PointerMove(new Vector2(100, 150));
        headless.Step();
        Assert.Equal(new[] { "begin", "drag" }, probe.Calls);

        headless.Host.World.Destroy(probe.GameObject);
        headless.Step();
        // The pointer goes on moving and is released after the target has gone; neither a "drag"
        // nor an "end" may be logged for it.
        headless.Host.Latch.PointerMove(new Vector2(100, 200));
        headless.Host.Latch.PointerUp(new Vector2(100, 200));
        headless.Step();

        Assert.Equal(new[] { "begin", "drag" }, probe.Calls);
    }

    [Fact]
    public void ScrollViewHiddenMidDragDoesNotKeepFlingingWhenShownAgain()
    {
        ScrollView scroll = null!;
        var headless = StartWith((_, root) =>
        {
            var viewport = root.CreateChild("viewport");
            viewport.RectTransform!.SetRect(0, 0, 576, 400);
            viewport.AddComponent<Image>();
            scroll = viewport.AddComponent<ScrollView>();
            var content = viewport.CreateChild("content");
            // Content of 4000 in a viewport of 400 leaves 3600 units to scroll, so a glide after
            // the 200-unit drag would not be hidden by reaching the end.
            content.RectTransform!.SetRect(0, 0, 576, 4000);
            scroll.Content = content.RectTransform;
        });
        headless.Host.Latch.PointerDown(new Vector2(100, 300));
        headless.Step();
        headless.Host.Latch.PointerMove(new Vector2(100, 100));
        headless.Step();
        // Hidden with the pointer still down, so the release below happens while the view is
        // inactive.
        scroll.GameObject.SetActive(false);
        headless.Step();
        headless.Host.Latch.PointerUp(new Vector2(100, 100));
        headless.Step();

        scroll.GameObject.SetActive(true);
        // Read after the view is shown and before any further frame, so speed left over from the
        // drag would show as a change over the next five frames.
        var offset = scroll.ScrollOffset;
        headless.RunFrames(5);

        Assert.Equal(offset, scroll.ScrollOffset);
    }
}
