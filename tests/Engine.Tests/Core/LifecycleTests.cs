/*
 * Checks when components wake, start, update, are disabled and are destroyed, and how objects are
 * found by name or path. Recorder writes each callback to a static log, with the frame number for
 * Start and Update, and the tests compare that log after stepping a HeadlessHost. NewHost must run
 * before any Recorder wakes, because it creates the log.
 */
using Engine.Core;
using Engine.Hosting;

namespace Engine.Tests.Core;

public class LifecycleTests
{
    private sealed class Recorder : Component
    {
        /// <summary>
        /// Shared by all Recorders, so one list shows the order across objects. NewHost replaces it
        /// for each test.
        /// </summary>
        public static List<string> Log;
        /// <summary>
        /// Can be set only after AddComponent returns. On a scene object Awake and OnEnable have
        /// run by then, which is why they are logged with an empty id.
        /// </summary>
        public string Id = "";

        protected internal override void Awake() => Log.Add($"{Id}.Awake");
        protected internal override void OnEnable() => Log.Add($"{Id}.OnEnable");
        protected internal override void Start() => Log.Add($"{Id}.Start@{Time.FrameCount}");
        protected internal override void Update() => Log.Add($"{Id}.Update@{Time.FrameCount}");
        protected internal override void OnDisable() => Log.Add($"{Id}.OnDisable");
        protected internal override void OnDestroy() => Log.Add($"{Id}.OnDestroy");
    }

    /// <summary>
    /// Makes one copy of its template from inside Update, which puts a new object into a frame
    /// already under way. Setting done holds it back until a test clears it.
    /// </summary>
    private sealed class Spawner : Component
    {
        public GameObject template;
        public bool done;

        protected internal override void Update()
        {
            if (done) return;
            done = true;
            Instantiate(template);
        }
    }

    private static (HeadlessHost Host, Scene Scene) NewHost()
    {
        Recorder.Log = new List<string>();
        var host = new HeadlessHost();
        return (host, host.Host.NewEmptyScene());
    }

    [Fact]
    public void AddingATypeThatIsNoComponentNamesTheType()
    {
        var e = Assert.Throws<ArgumentException>(() => new GameObject("sun").AddComponent(typeof(Random)));
        Assert.Contains("Random", e.Message);
    }

    [Fact]
    public void StartRunsOnceBeforeTheFirstUpdate()
    {
        var (host, scene) = NewHost();
        scene.Create("a").AddComponent<Recorder>().Id = "a";
        host.Step(2);
        // Start comes in the first frame, just before the first Update, and does not return in the
        // second.
        Assert.Equal(new[] { ".Awake", ".OnEnable", "a.Start@1", "a.Update@1", "a.Update@2" }, Recorder.Log);
    }

    [Fact]
    public void AnObjectMadeDuringAFrameStartsNextFrameBeforeItsUpdate()
    {
        var (host, scene) = NewHost();
        var template = new GameObject("t");
        // This object is not in a scene, so it does not wake and writes nothing. Its copies carry
        // the Id before they wake, hence "made.Awake" rather than ".Awake".
        template.AddComponent<Recorder>().Id = "made";
        scene.Create("spawner").AddComponent<Spawner>().template = template;

        host.Step(3);

        // The copy wakes at once, inside the spawner's update in frame 1, but waits until frame 2
        // for Start and its first Update.
        Assert.Equal(new[] { "made.Awake", "made.OnEnable", "made.Start@2", "made.Update@2", "made.Update@3" }, Recorder.Log);
    }

    [Fact]
    public void UpdatesKeepTheirOrderWhenSomeAreDestroyedAndOthersWakeInTheSameFrame()
    {
        var (host, scene) = NewHost();
        var template = new GameObject("f");
        template.AddComponent<Recorder>().Id = "f";
        var spawner = scene.Create("spawner").AddComponent<Spawner>();
        spawner.template = template;
        // Keeps the spawner quiet for the first two frames, so that its copy arrives in the same
        // frame in which the gaps left by b and d are closed.
        spawner.done = true;
        var recorders = new[] { "a", "b", "c", "d", "e" }.Select(id =>
        {
            var r = scene.Create(id).AddComponent<Recorder>();
            r.Id = id;
            return r;
        }).ToList();
        host.Step();
        Component.Destroy(recorders[1].GameObject);
        Component.Destroy(recorders[3].GameObject);
        host.Step();

        // The frame that drops b and d also wakes f from an update.
        spawner.done = false;
        Recorder.Log.Clear();
        host.Step(2);

        // The survivors keep their order in both frames. The copy made in frame 3 first updates in
        // frame 4, after the older ones.
        Assert.Equal(new[] { "a.Update@3", "c.Update@3", "e.Update@3", "a.Update@4", "c.Update@4", "e.Update@4", "f.Update@4" },
            Recorder.Log.Where(l => l.Contains(".Update")));
    }

    [Fact]
    public void DisabledComponentsNeitherStartNorUpdateUntilEnabled()
    {
        var (host, scene) = NewHost();
        var r = scene.Create("a").AddComponent<Recorder>();
        r.Id = "a";
        r.Enabled = false;
        host.Step(2);
        Assert.DoesNotContain(Recorder.Log, l => l.Contains("Start") || l.Contains("Update"));

        r.Enabled = true;
        host.Step();
        // The first two entries, Awake and OnEnable from AddComponent, are skipped. Start was held
        // back while disabled, not lost: it runs in frame 3, the first after enabling.
        Assert.Equal(new[] { "a.OnDisable", "a.OnEnable", "a.Start@3", "a.Update@3" }, Recorder.Log.Skip(2));
    }

    [Fact]
    public void DisabledComponentsLeftWaitingStartWhenEnabledInTheOrderTheyWoke()
    {
        var (host, scene) = NewHost();
        var recorders = new[] { "a", "b", "c", "d" }.Select(id =>
        {
            var r = scene.Create(id).AddComponent<Recorder>();
            r.Id = id;
            r.Enabled = false;
            return r;
        }).ToArray();
        host.Step(3);
        Assert.DoesNotContain(Recorder.Log, l => l.Contains("Start"));

        // The last one alone, then two together: the one that woke first starts first.
        recorders[3].Enabled = true;
        host.Step();
        // Enabled in reverse on purpose: b before a. Start must still reach a first, because the
        // order of waking counts and not the order of enabling.
        recorders[1].Enabled = true;
        recorders[0].Enabled = true;
        host.Step(2);

        Assert.Equal(new[] { "d.Start@4", "a.Start@5", "b.Start@5" }, Recorder.Log.Where(l => l.Contains("Start")));
    }

    [Fact]
    public void DeactivatingAnObjectDisablesItsTreeAndReactivatingEnablesIt()
    {
        var (host, scene) = NewHost();
        var root = scene.Create("root");
        var child = scene.Create("child", root.Transform);
        child.AddComponent<Recorder>().Id = "c";
        host.Step();
        Recorder.Log.Clear();

        root.SetActive(false);
        host.Step();
        root.SetActive(true);
        host.Step();

        // The child reacts to its parent's switch. It does not update in frame 2, and Start does
        // not run again on reactivation because it already ran in frame 1.
        Assert.Equal(new[] { "c.OnDisable", "c.OnEnable", "c.Update@3" }, Recorder.Log);
    }

    [Fact]
    public void DestroyedObjectsStayUntilTheEndOfTheFrameThenCompareNull()
    {
        var (host, scene) = NewHost();
        var root = scene.Create("root");
        var child = scene.Create("child", root.Transform);
        var rec = child.AddComponent<Recorder>();
        rec.Id = "c";
        host.Step();

        Component.Destroy(root);
        // Destroy only marks the object. Until the next step ends, it compares as not null and can
        // still be found by path.
        Assert.True(root != null);
        Assert.Same(child, scene.Find("root/child"));
        host.Step();

        // The variable still holds a reference, so the comparison with null must be the engine's
        // own, which treats a destroyed object as null. The child and its component go with the
        // root.
        Assert.True(root == null);
        Assert.True(child == null);
        Assert.True(rec == null);
        Assert.Null(scene.Find("root"));
        Assert.Contains("c.OnDestroy", Recorder.Log);
        // Destroyed between frames: it still updates in the frame that removes it.
        Assert.Equal(2, Recorder.Log.Count(l => l.StartsWith("c.Update")));
    }

    [Fact]
    public void DelayedDestroyWaitsItsTime()
    {
        var (host, scene) = NewHost();
        var obj = scene.Create("x");
        Component.Destroy(obj, 0.5f);
        // 0.45 s is short of the 0.5 s delay; the further 0.1 s below brings the total to 0.55 s,
        // past it.
        host.Wait(0.45f);
        Assert.True(obj != null);
        host.Wait(0.1f);
        Assert.True(obj == null);
    }

    [Theory]
    [InlineData("Grass/Row_2/item_5", "item_5")]
    [InlineData("item_5", "item_5")]
    [InlineData("Grass/Row_9/item_5", null)]
    [InlineData("Nothing", null)]
    public void FindByNameAndByPath(string query, string expected)
    {
        var (_, scene) = NewHost();
        var grass = scene.Create("Grass");
        for (var r = 0; r < 5; r++)
        {
            var row = scene.Create("Row_" + r, grass.Transform);
            for (var c = 0; c < 9; c++) scene.Create("item_" + c, row.Transform);
        }
        var found = scene.Find(query);
        Assert.Equal(expected, found?.Name);
        // Only a query with a slash is a full path. The plain "item_5" matches one object in each
        // of the five rows, and Path would also include its parents.
        if (query.Contains('/') && expected != null) Assert.Equal(query, found!.Path);
    }

    [Theory]
    [InlineData("n", "n")] // a root before a child of an earlier root
    [InlineData("deep", "b/deep")] // a shallower object under a later root before a deeper one under an earlier root
    [InlineData("leaf", "a/x/leaf")] // found below the first level too
    public void FindByNameTakesTheShallowestObjectFirst(string name, string expectedPath)
    {
        var (_, scene) = NewHost();
        // Each name is placed at two depths or in one deep spot: "n" under a and as a root, "deep"
        // under a/x and under b, "leaf" only under a/x. A depth-first search would find the wrong
        // "n" and "deep".
        var a = scene.Create("a");
        var x = scene.Create("x", a.Transform);
        scene.Create("n", a.Transform);
        scene.Create("deep", x.Transform);
        scene.Create("leaf", x.Transform);
        var b = scene.Create("b");
        scene.Create("deep", b.Transform);
        scene.Create("n");

        Assert.Equal(expectedPath, scene.Find(name)?.Path);
        // Asked a second time because a repeated search must give the same answer as the first.
        Assert.Equal(expectedPath, scene.Find(name)?.Path);
    }
}
