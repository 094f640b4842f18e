/*
 * Checks the tab-separated list of controls that TapTargetReport writes. One scene is reported in
 * three states: at rest, with a button held down, and with a popup over part of the canvas. Each
 * report goes to the same path and replaces the one before, so its lines are read into an array
 * before the scene changes again.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Scenes;
using Engine.UI;

namespace Engine.Tests.Hosting;

public sealed class TapTargetReportTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so each gets its own folder, which Dispose
    /// removes.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("tap-targets-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Lists_active_controls_with_their_canvas_rects_and_whether_a_tap_reaches_them()
    {
        var headless = new HeadlessHost();
        Button? disabled = null;
        GameObject? popup = null;
        headless.Host.Scenes.Register("s", host =>
        {
            var root = host.World.CreateUiRoot("canvas");
            root.AddComponent<Canvas>();
            root.RectTransform!.Stretch();
            var panel = root.CreateChild("panel");
            panel.RectTransform!.SetRect(100, 200, 300, 300);
            // Positions are relative to the panel at (100, 200), so this button is reported at
            // (110, 220).
            MakeButton(panel, "open", 10, 20, 100, 50);
            disabled = MakeButton(panel, "disabled", 10, 100, 100, 50);
            MakeButton(panel, "hidden", 10, 180, 100, 50).GameObject.SetActive(false);
            popup = host.World.CreateUiRoot("popup");
            popup.AddComponent<Canvas>().SortOrder = 5;
            // The popup ends at y 250. That covers the centre of "open" at y 245 but leaves
            // "disabled", which starts at y 300, clear of it.
            popup.RectTransform!.SetRect(0, 0, 576, 250);
            popup.AddComponent<TouchBlocker>();
            popup.SetActive(false);
        });
        headless.Start("s");
        // A control that cannot be used is still listed, as untappable, whereas the inactive
        // "hidden" button gets no line.
        disabled!.Interactable = false;
        var path = Path.Combine(_folder, "layout.tsv");
        var report = new TapTargetReport(headless.Host, path);

        headless.Step();
        headless.Host.Renderer.Layout();
        report.Write();
        var open = File.ReadAllLines(path);

        // This is the centre of "open": 110 + 50 and 220 + 25.
        headless.Host.Latch.PointerDown(new Vector2(160, 245));
        headless.Step();
        report.Write();
        var held = File.ReadAllLines(path);
        headless.Host.Latch.PointerUp(new Vector2(160, 245));
        headless.Step();

        popup!.SetActive(true);
        // No frame has run since the popup was activated, so the layout is brought up to date
        // before reporting.
        headless.Host.Renderer.Layout();
        report.Write();
        var covered = File.ReadAllLines(path);

        Assert.Equal(
        [
            "canvas/panel/open\tButton\t110\t220\t100\t50\ttappable\t-",
            "canvas/panel/disabled\tButton\t110\t300\t100\t50\tuntappable\t-",
        ], open);
        Assert.EndsWith("\ttappable\tpressed", held[0]);
        // The blocker over the top of the canvas now takes the tap meant for the first button.
        Assert.Equal("canvas/panel/open\tButton\t110\t220\t100\t50\tuntappable\t-", covered[0]);
        Assert.Contains("popup\tTouchBlocker\t0\t0\t576\t250\ttappable\t-", covered);
    }

    private static Button MakeButton(GameObject parent, string name, float x, float y, float w, float h)
    {
        var go = parent.CreateChild(name);
        go.RectTransform!.SetRect(x, y, w, h);
        go.AddComponent<Image>();
        return go.AddComponent<Button>();
    }
}
