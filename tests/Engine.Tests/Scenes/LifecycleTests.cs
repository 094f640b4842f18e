/*
 * Drives small scenes through a headless host and checks the exact order in which components get
 * their lifecycle callbacks. Each test registers a builder under "s", lets Start build the scene,
 * advances frames with Step or RunFrames, and compares what the components wrote into a journal
 * with an expected list. Every test makes its own journal, so nothing carries over between them.
 * Where only later frames matter, the journal is cleared after the first one.
 */
using Engine.Hosting;
using Engine.Scenes;

namespace Engine.Tests.Scenes;

public class LifecycleTests
{
    private sealed class Journal
    {
        public List<string> Entries { get; } = new();
    }

    private sealed class Recorder : Component
    {
        /// <summary>
        /// Stays null until Add sets it, after AddComponent has returned. A callback run inside
        /// AddComponent would therefore throw here.
        /// </summary>
        public Journal Journal { get; set; } = null!;
        public string Tag { get; set; } = "";

        protected override void Awake() => Journal.Entries.Add($"awake {Tag}");
        protected override void OnEnable() => Journal.Entries.Add($"enable {Tag}");
        protected override void Start() => Journal.Entries.Add($"start {Tag}");
        protected override void Update() => Journal.Entries.Add($"update {Tag}");
        protected override void OnDisable() => Journal.Entries.Add($"disable {Tag}");
        protected override void OnDestroy() => Journal.Entries.Add($"destroy {Tag}");
        /// <summary>
        /// The bool is formatted as "True" or "False", which is why the expected lines read "pause
        /// True a".
        /// </summary>
        protected override void OnApplicationPause(bool paused) => Journal.Entries.Add($"pause {paused} {Tag}");
        protected override void OnApplicationQuit() => Journal.Entries.Add($"quit {Tag}");
    }

    /// <summary>
    /// Overrides no OnEnable, so expected lists hold no "enable first" line.
    /// </summary>
    private sealed class First : Component
    {
        public Journal Journal { get; set; } = null!;
        protected override void Awake() => Journal.Entries.Add("awake first");
        protected override void Start() => Journal.Entries.Add("start first");
        protected override void Update() => Journal.Entries.Add("update first");
    }

    /// <summary>
    /// Journal and tag are assigned only after AddComponent returns, so call this where Awake is
    /// held back: in a scene builder, on an inactive object or inside an open batch.
    /// </summary>
    private static Recorder Add(GameObject go, Journal journal, string tag)
    {
        var r = go.AddComponent<Recorder>();
        r.Journal = journal;
        r.Tag = tag;
        return r;
    }

    [Fact]
    public void SceneLoadAwakesEveryoneBeforeAnyStartAndStartsBeforeTheFirstUpdate()
    {
        var journal = new Journal();
        var headless = new HeadlessHost();
        headless.Host.Scenes.Register("s", host =>
        {
            Add(host.World.CreateRoot("a"), journal, "a");
            Add(host.World.CreateRoot("b"), journal, "b");
        });
        headless.Start("s");
        // Nothing has been stepped yet. Awake and enable come as a pair per object, a before b,
        // and no Start has run.
        Assert.Equal(new[] { "awake a", "enable a", "awake b", "enable b" }, journal.Entries);

        headless.Step();
        // Starts are not paired with updates: both objects start before either one updates.
        Assert.Equal(new[] { "awake a", "enable a", "awake b", "enable b", "start a", "start b", "update a", "update b" }, journal.Entries);
    }

    [Fact]
    public void ExecutionOrderTableRunsListedTypesFirstInEveryStep()
    {
        var journal = new Journal();
        // A lower number runs earlier, and -10 puts First ahead of Recorder, which has no entry in
        // the table.
        var services = new GameHostServices { ExecutionOrder = new ExecutionOrderTable().Set<First>(-10) };
        var headless = new HeadlessHost(services);
        headless.Host.Scenes.Register("s", host =>
        {
            // The late object is created first on purpose, so creation order alone would give the
            // opposite result.
            Add(host.World.CreateRoot("late"), journal, "late");
            host.World.CreateRoot("first").AddComponent<First>().Journal = journal;
        });
        headless.Start("s");
        headless.Step();
        Assert.Equal(new[] { "awake first", "awake late", "enable late", "start first", "start late", "update first", "update late" }, journal.Entries);
    }

    [Fact]
    public void InactiveObjectsWaitUntilActivatedAndDeactivationStopsUpdates()
    {
        var journal = new Journal();
        var headless = new HeadlessHost();
        GameObject child = null!;
        headless.Host.Scenes.Register("s", host =>
        {
            var parent = host.World.CreateRoot("parent");
            // The parent is switched off before the child exists. The child's own flag is left
            // alone, so only its ancestor keeps it from awaking.
            parent.SetActive(false);
            child = parent.CreateChild("child");
            Add(child, journal, "c");
        });
        headless.Start("s");
        headless.RunFrames(3);
        Assert.Empty(journal.Entries);

        // Activation outside a frame delivers awake and enable during the call itself, while Start
        // waits for the next Step.
        child.Parent!.SetActive(true);
        Assert.Equal(new[] { "awake c", "enable c" }, journal.Entries);
        headless.Step();
        Assert.Equal(new[] { "awake c", "enable c", "start c", "update c" }, journal.Entries);

        child.SetActive(false);
        headless.Step();
        // The last entry being the disable shows that no update followed it. The count of one
        // leaves only the update from before the deactivation.
        Assert.Equal("disable c", journal.Entries[^1]);
        Assert.Equal(1, journal.Entries.Count(e => e == "update c"));
    }

    [Fact]
    public void DisabledComponentIsAwokenButNotStartedUntilEnabled()
    {
        var journal = new Journal();
        var headless = new HeadlessHost();
        Recorder recorder = null!;
        headless.Host.Scenes.Register("s", host =>
        {
            recorder = Add(host.World.CreateRoot("a"), journal, "a");
            // Set while the scene is still being built, so the component awakes already disabled:
            // Awake runs, but OnEnable, Start and Update do not.
            recorder.Enabled = false;
        });
        headless.Start("s");
        headless.Step();
        Assert.Equal(new[] { "awake a" }, journal.Entries);

        // Awake is not repeated. Enabling leads to the enable, start and update lines that were
        // held back.
        recorder.Enabled = true;
        headless.Step();
        Assert.Equal(new[] { "awake a", "enable a", "start a", "update a" }, journal.Entries);
    }

    [Fact]
    public void ReloadRebuildsTheSceneAndKeepsSurvivors()
    {
        var journal = new Journal();
        var headless = new HeadlessHost();
        // Counts builder runs, which gives each build its own tag ("scene1", then "scene2") and
        // lets only the first build create the keeper. Without that check the reload would add a
        // second keeper beside the surviving one.
        var builds = 0;
        headless.Host.Scenes.Register("s", host =>
        {
            builds++;
            Add(host.World.CreateRoot("scene" + builds), journal, "scene" + builds);
            if (builds == 1)
            {
                var keeper = host.World.CreateRoot("keeper");
                keeper.KeepAcrossLoads();
                Add(keeper, journal, "keeper");
            }
        });
        headless.Start("s");
        headless.Step();
        journal.Entries.Clear();

        // Reload only asks for the change: the journal stays empty until the next Step carries it
        // out.
        headless.Host.Scenes.Reload();
        Assert.Empty(journal.Entries);
        headless.Step();

        Assert.Equal(2, builds);
        // Needed before the order check below, because IndexOf gives -1 for a missing entry and -1
        // would pass as "earlier".
        Assert.Contains("destroy scene1", journal.Entries);
        Assert.DoesNotContain("destroy keeper", journal.Entries);
        Assert.True(journal.Entries.IndexOf("destroy scene1") < journal.Entries.IndexOf("awake scene2"));
        // Names are sorted first, so the order of the roots is not part of the rule.
        Assert.Equal(new[] { "keeper", "scene2" }, headless.Host.World.Roots.Select(r => r.Name).OrderBy(n => n));

        // The check for "start scene2" comes after this second step, so it holds whether the new
        // scene starts in the frame of the reload or in the next one.
        headless.Step();
        Assert.Contains("start scene2", journal.Entries);
        // The keeper's awake, enable and start lines were cleared with the first frame. Seeing one
        // of them again, or a disable, would mean the reload had disturbed it.
        Assert.DoesNotContain(journal.Entries, e => e.EndsWith("keeper") && !e.StartsWith("update"));
        Assert.Contains("update keeper", journal.Entries);
    }

    [Fact]
    public void DestroyHappensAtTheEndOfTheFrameChildrenFirst()
    {
        var journal = new Journal();
        var headless = new HeadlessHost();
        GameObject parent = null!;
        headless.Host.Scenes.Register("s", host =>
        {
            parent = host.World.CreateRoot("p");
            Add(parent, journal, "p");
            Add(parent.CreateChild("c"), journal, "c");
        });
        headless.Start("s");
        headless.Step();
        journal.Entries.Clear();

        // Destroy only marks the object. It still gets its update in the coming frame and is taken
        // down after that.
        headless.Host.World.Destroy(parent);
        Assert.False(parent.IsDestroyed);
        headless.Step();

        Assert.True(parent.IsDestroyed);
        // Teardown finishes one object before the next: c is disabled and destroyed, then p.
        // Updates run the other way, parent first.
        Assert.Equal(new[] { "update p", "update c", "disable c", "destroy c", "disable p", "destroy p" }, journal.Entries);
        Assert.Empty(headless.Host.World.Roots);
    }

    [Fact]
    public void PauseResumeAndQuitReachActiveComponents()
    {
        var journal = new Journal();
        var headless = new HeadlessHost();
        headless.Host.Scenes.Register("s", host => Add(host.World.CreateRoot("a"), journal, "a"));
        headless.Start("s");
        headless.Step();
        journal.Entries.Clear();

        headless.Host.Pause();
        // The second call adds no entry, so a host that is already paused does not notify again.
        headless.Host.Pause();
        headless.Host.Resume();
        headless.Host.Quit();

        // No Step lies between the calls and this check, so the callbacks run inside Pause, Resume
        // and Quit themselves.
        Assert.Equal(new[] { "pause True a", "pause False a", "quit a" }, journal.Entries);
    }

    [Fact]
    public void ComponentAddedAtRunTimeAwakesWhenItsBatchEndsAndStartsNextFrame()
    {
        var journal = new Journal();
        var headless = new HeadlessHost();
        headless.Host.Scenes.Register("s", host => host.World.CreateRoot("a"));
        headless.Start("s");
        headless.Step();

        // The scene is already running, so the batch is what delays Awake until Add has set the
        // journal. Leaving the using block ends the batch and runs awake and enable.
        using (headless.Host.World.BeginBatch())
        {
            Add(headless.Host.World.Roots[0], journal, "late");
        }
        Assert.Equal(new[] { "awake late", "enable late" }, journal.Entries);
        headless.Step();
        Assert.Equal(new[] { "awake late", "enable late", "start late", "update late" }, journal.Entries);
    }
}
