/*
 * Builds a busy scene on a headless host, drives it through scripted frames and asserts that the
 * measured frames allocate no managed memory on the test thread. The scene combines a coroutine, a
 * physics body, a looping animation and a scrolling canvas of ten masked, clickable rows. Each
 * frame feeds pointer input, steps the host, records drawing into one list, compares it with the
 * previous list and replays the changed regions. The same frame routine runs twice, and only the
 * second run is measured.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Graphics;
using Engine.Hosting;
using Engine.Physics;
using Engine.Scenes;
using Engine.Sprites;
using Engine.Timing;
using Engine.UI;

namespace Engine.Tests.Hosting;

public class SteadyStateAllocationTests
{
    private sealed class Ticker : Component
    {
        /// <summary>
        /// One wait object serves every tick; creating it inside the loop would allocate at each
        /// yield and fail the test.
        /// </summary>
        private readonly WaitForSeconds _wait = new(0.05f);

        public int Ticks { get; private set; }

        protected override void Start() => StartRoutine(Tick());

        /// <summary>
        /// The iterator object is allocated once, when Start calls this; later ticks only resume
        /// it.
        /// </summary>
        private IEnumerator<object?> Tick()
        {
            while (true)
            {
                Ticks++;
                yield return _wait;
            }
        }
    }

    [Fact]
    public void AFrameOfABusySceneAllocatesNothingOnceWarm()
    {
        var headless = new HeadlessHost();
        headless.Host.Scenes.Register("s", host =>
        {
            var world = host.World.CreateRoot("world");
            world.AddComponent<Camera2D>();
            var hero = world.CreateChild("hero");
            hero.AddComponent<SpriteRenderer>().Sprite = new VectorSprite(1f, 1f).Circle(0.5f, 0.5f, 0.5f, Color.White);
            hero.AddComponent<Ticker>();
            var body = hero.AddComponent<Body2D>();
            body.GroundY = -3f;
            var animator = hero.AddComponent<Animator>();
            animator.AddState(new AnimationClip("idle", 0.5f, loop: true).Add(new ScaleTrack(1f, 1.1f)).AddEvent(0.25f, "beat"));

            var root = host.World.CreateUiRoot("canvas");
            root.AddComponent<Canvas>();
            root.RectTransform!.Stretch();
            var viewport = root.CreateChild("viewport");
            viewport.RectTransform!.SetRect(0, 0, 576, 400);
            viewport.AddComponent<Image>();
            viewport.AddComponent<RectMask>();
            var scroll = viewport.AddComponent<ScrollView>();
            var content = viewport.CreateChild("content");
            content.RectTransform!.SetRect(0, 0, 576, 2000);
            scroll.Content = content.RectTransform;
            // Rows start 100 apart and are 90 high, so the last ends at 990, well past the
            // 400-high viewport.
            for (var i = 0; i < 10; i++)
            {
                var row = content.CreateChild("row");
                row.RectTransform!.SetRect(0, i * 100, 576, 90);
                row.AddComponent<Image>();
                row.AddComponent<Button>().Clicked += () => { };
                var label = row.CreateChild("label").AddComponent<Text>();
                label.Value = "A label long enough to wrap over two lines";
                label.Wrap = true;
            }
        });
        headless.Start("s");
        // The window records each frame, compares it with the last and replays the changed regions.
        var recorded = new DrawList(headless.Host.TextMeasurer);
        var previous = new DrawList(headless.Host.TextMeasurer);
        var damage = new FrameDamage();

        void Frames(int count)
        {
            for (var i = 0; i < count; i++)
            {
                // Each 20-frame cycle is one drag: y goes from 300 at i = 0, where the pointer is
                // pressed, to 110 at i = 19, where it is released. A count of 120 makes six
                // complete drags and leaves the pointer up.
                var y = 300 - i % 20 * 10;
                headless.Host.Latch.PointerMove(new Vector2(100, y));
                if (i % 20 == 0)
                {
                    headless.Host.Latch.PointerDown(new Vector2(100, y));
                }
                if (i % 20 == 19)
                {
                    headless.Host.Latch.PointerUp(new Vector2(100, y));
                }
                headless.Step();
                // After the swap below, this list still holds the drawing from two frames ago, so
                // it must be emptied before recording. Swapping reuses both lists.
                recorded.Clear();
                headless.Host.Render(recorded);
                damage.Compare(previous, recorded, headless.Host.View.Bounds);
                for (var r = 0; r < damage.RegionCount; r++)
                {
                    recorded.Replay(headless.Painter, damage.Region(r));
                }
                (previous, recorded) = (recorded, previous);
            }
        }

        Frames(120);
        // The counter covers the current thread only and never falls when garbage is collected, so
        // the difference is everything allocated here in between.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(120);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
