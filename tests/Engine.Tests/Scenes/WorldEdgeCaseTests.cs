/*
 * Covers cases where a component changes the world from inside a callback, or where a reference is
 * used after its object was destroyed. The private components each provoke one such situation, and
 * the tests place them in a scene "s", step a headless host and look at counters, journals or the
 * object tree. The assertions mostly concern what must not happen, such as a repeated update, a
 * leftover routine or a destroyed object back among the roots.
 */
using Engine.Hosting;
using Engine.Scenes;

namespace Engine.Tests.Scenes;

public class WorldEdgeCaseTests
{
    private sealed class Counter : Component
    {
        public int Updates { get; private set; }
        protected override void Update() => Updates++;
    }

    /// <summary>
    /// Has no callbacks. It matters only for its type, which the test lists at -10 so that a new
    /// instance sorts ahead of the components being updated.
    /// </summary>
    private sealed class Early : Component
    {
    }

    /// <summary>On its first update spawns a component that runs earlier, then looks it up as load-time wiring would.</summary>
    private sealed class Spawner : Component
    {
        public int Updates { get; private set; }

        protected override void Update()
        {
            Updates++;
            // Spawns once only, since a second Early would make the Single check fail in the next
            // frame.
            if (Updates == 1)
            {
                Host.World.CreateRoot("spawned").AddComponent<Early>();
                // The lookup happens while updates are still being run and the newcomer belongs in
                // front of the current component, so a reordering here could shift the running
                // pass.
                Assert.Single(Host.World.FindAll<Early>());
            }
        }
    }

    private sealed class Looper : Component
    {
        public int Steps { get; private set; }

        /// <summary>
        /// Starts the routine at the very moment its owner is going away, when an earlier cleanup
        /// of routines could already have passed.
        /// </summary>
        protected override void OnDestroy() => StartRoutine(Loop());

        private IEnumerator<object?> Loop()
        {
            // Never ends by itself, so the routine stops only if it is dropped from outside. Steps
            // counts how often the body was entered or resumed.
            while (true)
            {
                Steps++;
                yield return null;
            }
        }
    }

    /// <summary>
    /// Requests the destruction of another object while its own is under way. With no Victim it
    /// does nothing.
    /// </summary>
    private sealed class TakesDown : Component
    {
        public GameObject? Victim { get; set; }

        protected override void OnDestroy()
        {
            if (Victim is not null)
            {
                Host.World.Destroy(Victim);
            }
        }
    }

    /// <summary>
    /// Switches its object off in the middle of the activation that is awaking it.
    /// </summary>
    private sealed class HidesOnAwake : Component
    {
        protected override void Awake() => GameObject.SetActive(false);
    }

    /// <summary>
    /// A component with its own list, so each instance shows only its own callbacks.
    /// </summary>
    private sealed class Journal : Component
    {
        public List<string> Entries { get; } = new();
        protected override void Awake() => Entries.Add("awake");
        protected override void OnEnable() => Entries.Add("enable");
    }

    [Fact]
    public void FindAllDuringUpdatesNeitherRepeatsNorSkipsAnUpdate()
    {
        var headless = new HeadlessHost(new GameHostServices { ExecutionOrder = new ExecutionOrderTable().Set<Early>(-10) });
        Spawner spawner = null!;
        Counter counter = null!;
        headless.Host.Scenes.Register("s", host =>
        {
            spawner = host.World.CreateRoot("spawner").AddComponent<Spawner>();
            counter = host.World.CreateRoot("counter").AddComponent<Counter>();
        });
        headless.Start("s");

        headless.Step();
        // In the frame of the spawn, a shifted list could update the spawner twice or pass over
        // the counter. Both must stand at exactly one.
        Assert.Equal((1, 1), (spawner.Updates, counter.Updates));
        headless.Step();
        Assert.Equal((2, 2), (spawner.Updates, counter.Updates));
    }

    [Fact]
    public void RoutineStartedWhileBeingDestroyedDoesNotOutliveItsOwner()
    {
        var headless = new HeadlessHost();
        Looper looper = null!;
        headless.Host.Scenes.Register("s", host => looper = host.World.CreateRoot("looper").AddComponent<Looper>());
        headless.Start("s");
        headless.Step();

        headless.Host.World.Destroy(looper.GameObject);
        headless.RunFrames(3);

        // One step is allowed, because a routine may run up to its first yield when started.
        // Surviving the three frames would push the count higher.
        Assert.True(looper.Steps <= 1);
        Assert.Equal(0, headless.Host.Routines.RunningCount);
    }

    [Fact]
    public void SurvivorDestroyedByTheOldSceneTeardownIsReallyDestroyed()
    {
        var headless = new HeadlessHost();
        // Captured by the builder, which creates the survivor only while this is null. The build
        // after the reload finds it set and adds just a new owner.
        GameObject? survivor = null;
        headless.Host.Scenes.Register("s", host =>
        {
            if (survivor is null)
            {
                survivor = host.World.CreateRoot("survivor");
                survivor.AddComponent<Counter>();
                survivor.KeepAcrossLoads();
            }
            host.World.CreateRoot("owner").AddComponent<TakesDown>().Victim = survivor;
        });
        headless.Start("s");
        headless.Step();

        // Tearing down the old owner destroys the survivor, which was itself marked to outlast the
        // load. The destruction has to win.
        headless.Host.Scenes.Reload();
        headless.Step();

        // The flag, the root list and the component lookup are checked separately, since an object
        // could be gone from one and linger in another.
        Assert.True(survivor!.IsDestroyed);
        Assert.DoesNotContain(survivor, headless.Host.World.Roots);
        Assert.Empty(headless.Host.World.FindAll<Counter>());
    }

    [Theory]
    [InlineData("last")]
    [InlineData("first")]
    [InlineData("reparent")]
    public void StaleReferenceToADestroyedObjectCannotPutItBackInTheTree(string call)
    {
        var headless = new HeadlessHost();
        GameObject popup = null!;
        GameObject canvas = null!;
        headless.Host.Scenes.Register("s", host =>
        {
            canvas = host.World.CreateUiRoot("canvas");
            popup = host.World.CreateUiRoot("popup");
            popup.CreateChild("panel");
        });
        headless.Start("s");
        // Fetched while the popup is alive. After the Step below, both variables refer to
        // destroyed objects.
        var panel = popup.Find("panel")!;
        headless.Host.World.Destroy(popup);
        headless.Step();

        switch (call)
        {
            case "last":
                popup.SetAsLastSibling();
                panel.SetAsLastSibling();
                break;
            case "first":
                popup.SetAsFirstSibling();
                break;
            // Handles the "reparent" row: a destroyed child is offered to a canvas that is still
            // alive.
            default:
                panel.SetParent(canvas);
                break;
        }

        Assert.DoesNotContain(popup, headless.Host.World.Roots);
        Assert.DoesNotContain(panel, headless.Host.World.Roots);
        Assert.Empty(canvas.Children);
    }

    [Fact]
    public void ObjectThatHidesItselfOnAwakeDoesNotAwakeItsOtherComponentsOrChildren()
    {
        var headless = new HeadlessHost();
        GameObject popup = null!;
        Journal sibling = null!;
        Journal child = null!;
        headless.Host.Scenes.Register("s", host =>
        {
            popup = host.World.CreateRoot("popup");
            // Keeps the popup asleep through Start, so that the SetActive call below triggers the
            // awaking.
            popup.SetActive(false);
            popup.AddComponent<HidesOnAwake>();
            sibling = popup.AddComponent<Journal>();
            child = popup.CreateChild("child").AddComponent<Journal>();
        });
        headless.Start("s");

        // HidesOnAwake was added first and hides the object at once, so neither the sibling after
        // it nor the child may awake in this pass.
        popup.SetActive(true);
        Assert.False(popup.ActiveSelf);
        Assert.Empty(sibling.Entries);
        Assert.Empty(child.Entries);

        // HidesOnAwake has already awoken and does not hide the object again, so the components
        // that were passed over now get their awake and enable.
        popup.SetActive(true);
        Assert.Equal(new[] { "awake", "enable" }, sibling.Entries);
        Assert.Equal(new[] { "awake", "enable" }, child.Entries);
    }
}
