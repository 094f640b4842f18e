/*
 * Measures what one HeadlessHost step costs on a scrolling list. Setup registers a scene that
 * builds the list, starts it and runs it in, then each Frame call advances that same host by one
 * step. Every row carries a Spinner that changes its bar, so no measured frame is idle. State
 * carries over from one invocation to the next.
 */
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Scenes;
using Engine.UI;

namespace Benchmarks;

/// <summary>One headless frame (update and draw walk) of an interface with a few hundred objects.</summary>
[MemoryDiagnoser]
public class HeadlessFrameBenchmarks
{
    private HeadlessHost _headless = null!;

    /// <summary>
    /// Counts objects, not list rows: each list row is three of them (row, label, bar), so 300
    /// gives 100 list rows.
    /// </summary>
    [Params(300)]
    public int Rows { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _headless = new HeadlessHost();
        _headless.Host.Scenes.Register("bench", host =>
        {
            var root = host.World.CreateUiRoot("canvas");
            root.AddComponent<Canvas>();
            root.RectTransform!.Stretch();
            var viewport = root.CreateChild("viewport");
            viewport.RectTransform!.SetRect(0, 100, 576, 800);
            viewport.AddComponent<RectMask>();
            var scroll = viewport.AddComponent<ScrollView>();
            var content = viewport.CreateChild("content");
            // Height matches the rows below: 300 * 40 = 12000, the same as 100 rows spaced 120
            // apart.
            content.RectTransform!.SetRect(0, 0, 576, Rows * 40);
            scroll.Content = content.RectTransform;
            for (var i = 0; i < Rows / 3; i++)
            {
                var row = content.CreateChild("row" + i);
                row.RectTransform!.SetRect(8, i * 120, 560, 110);
                var face = row.AddComponent<Image>();
                face.Shape = ImageShape.RoundedRect;
                row.AddComponent<Button>();
                var label = row.CreateChild("label");
                label.RectTransform!.SetRect(10, 10, 300, 30);
                label.AddComponent<Text>().Value = "Business " + i;
                var bar = row.CreateChild("bar");
                bar.RectTransform!.SetRect(10, 60, 400, 20);
                bar.AddComponent<Image>().FillAmount = 0.5f;
                row.AddComponent<Spinner>();
            }
        });
        _headless.Start("bench");
        // Gets one-time work, such as each Spinner looking up its bar, done before measuring.
        _headless.RunFrames(10);
    }

    [Benchmark]
    public void Frame() => _headless.Step();

    /// <summary>A per-frame component like a production bar: changes a value every frame.</summary>
    private sealed class Spinner : Component
    {
        private Image? _bar;

        protected override void Start() => _bar = GameObject.Find("bar")?.GetComponent<Image>();

        protected override void Update()
        {
            if (_bar is not null)
            {
                // The remainder wraps a full bar round: 0.95 + 0.1 leaves 0.05.
                _bar.FillAmount = (_bar.FillAmount + Time.DeltaTime) % 1f;
            }
        }
    }
}
