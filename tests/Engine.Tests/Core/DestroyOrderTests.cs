/*
 * Removes objects and components from the middle of the scene's ordered lists and checks that the
 * survivors keep their relative order and newcomers go to the end. One test reads the order from
 * scene.Roots, the other from a log that each Ticker writes to in LateTick.
 */
using Engine.Core;
using Engine.Hosting;

namespace Engine.Tests.Core;

/// <summary>Destroying objects in the middle of the scene's lists leaves the others in the order they came.</summary>
public class DestroyOrderTests
{
    private sealed class Ticker : Component, ILateTick
    {
        public List<string> Log;
        public void LateTick(float deltaTime) => Log.Add(Name);
    }

    [Fact]
    public void RootsKeepTheirOrderAcrossDestroysReparentingAndNewcomers()
    {
        var host = new HeadlessHost();
        var scene = host.Host.NewEmptyScene();
        var objects = Enumerable.Range(0, 8).Select(i => scene.Create("o" + i)).ToList();
        host.Step();

        Component.Destroy(objects[1]);
        Component.Destroy(objects[4]);
        objects[6].Transform.SetParent(objects[0].Transform);
        host.Step();
        scene.Create("late");
        // Runs after "late" is created, so o6 rejoins the roots behind it. Coming back from under
        // a parent counts as a new arrival; the old place between o5 and o7 is not restored.
        objects[6].Transform.SetParent(null);
        Component.Destroy(objects[7]);
        host.Step();

        Assert.Equal(new[] { "o0", "o2", "o3", "o5", "late", "o6" }, scene.Roots.Select(o => o.Name));
    }

    [Fact]
    public void LateTickersKeepTheirWakeOrderWhenSomeAreDestroyed()
    {
        var host = new HeadlessHost();
        var scene = host.Host.NewEmptyScene();
        var log = new List<string>();
        var tickers = Enumerable.Range(0, 6).Select(i => scene.Create("t" + i).AddComponent<Ticker>()).ToList();
        foreach (var t in tickers) t.Log = log;
        host.Step();

        Component.Destroy(tickers[0].GameObject);
        // Only the component goes here, while the line above removes a whole object. Both ways
        // must leave the order intact.
        Component.Destroy(tickers[3]);
        host.Step();
        scene.Create("t6").AddComponent<Ticker>().Log = log;
        // Drops the earlier frames, so the assert sees exactly one late tick for each living
        // Ticker.
        log.Clear();
        host.Step();

        Assert.Equal(new[] { "t1", "t2", "t4", "t5", "t6" }, log);
    }
}
