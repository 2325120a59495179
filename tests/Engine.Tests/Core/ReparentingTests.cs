/*
 * Checks what moving an object to another parent changes: its place among the scene's roots, its
 * active state with the callbacks that follow, and its world position. Each test builds a small
 * scene on a headless host, calls SetParent and reads the result at once, without stepping.
 * Recorder logs the lifecycle callbacks in the order they arrive.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;

namespace Engine.Tests.Core;

public class ReparentingTests
{
    private sealed class Recorder : Component
    {
        public readonly List<string> Log = new();

        protected internal override void Awake() => Log.Add("Awake");
        protected internal override void OnEnable() => Log.Add("OnEnable");
        protected internal override void OnDisable() => Log.Add("OnDisable");
        protected internal override void OnDestroy() => Log.Add("OnDestroy");
    }

    [Fact]
    public void AChildTakenOutOfItsParentBecomesARootAndDiesWithTheScene()
    {
        var host = new HeadlessHost();
        var scene = host.Host.NewEmptyScene();
        var holder = scene.Create("holder");
        var loose = scene.Create("loose", holder.Transform);
        var log = loose.AddComponent<Recorder>().Log;

        // Once out of the holder, the object has only the scene's list of roots to be found and
        // torn down through.
        loose.Transform.SetParent(null);

        Assert.Contains(loose, scene.Roots);
        Assert.Same(loose, scene.Find("loose"));
        host.Host.NewEmptyScene();
        Assert.True(loose == null);
        Assert.Equal("OnDestroy", log[^1]);
    }

    [Fact]
    public void ARootMovedUnderAnotherObjectIsNoLongerARoot()
    {
        var host = new HeadlessHost();
        var scene = host.Host.NewEmptyScene();
        var holder = scene.Create("holder");
        var item = scene.Create("item");
        item.Tag = "Item";

        item.Transform.SetParent(holder.Transform);

        Assert.DoesNotContain(item, scene.Roots);
        Assert.Single(scene.FindWithTag("Item"));
        // Exactly one match shows that the object is not listed both as a root and as a child.
        Assert.Single(scene.AllObjects(), o => o == item);
    }

    [Theory]
    [InlineData(true, false, new[] { "Awake", "OnEnable", "OnDisable" })]
    [InlineData(false, true, new[] { "Awake", "OnEnable" })]
    public void MovingBetweenActiveAndInactiveParentsDisablesOrWakes(bool fromActive, bool toActive, string[] expected)
    {
        var host = new HeadlessHost();
        var scene = host.Host.NewEmptyScene();
        var from = scene.Create("from");
        var to = scene.Create("to");
        from.SetActive(fromActive);
        to.SetActive(toActive);
        var item = scene.Create("item", from.Transform);
        // Under an active parent, Awake and OnEnable are logged here already and the move adds
        // OnDisable. Under an inactive one the log stays empty until the move wakes the item.
        var log = item.AddComponent<Recorder>().Log;

        item.Transform.SetParent(to.Transform);

        Assert.Equal(expected, log);
        Assert.Equal(toActive, item.ActiveInHierarchy);
    }

    [Fact]
    public void AnObjectWithoutChildrenGetsItsFirstAndLosesItsLast()
    {
        var host = new HeadlessHost();
        var scene = host.Host.NewEmptyScene();
        var holder = scene.Create("holder").Transform;
        var kid = scene.Create("kid").Transform;
        Assert.Empty(holder.Children);
        Assert.Throws<ArgumentOutOfRangeException>(() => holder.GetChild(0));
        Assert.Null(holder.Find("kid"));

        kid.SetParent(holder, false);
        Assert.Same(kid, holder.GetChild(0));
        Assert.Same(kid, holder.Find("kid"));
        // The child's world matrix, once worked out, follows a parent that moves.
        Assert.Equal(Vector2.Zero, kid.LocalToWorld.Translation);
        holder.LocalPosition = new Vector3(3f, 1f, 0f);
        // The matrix was read before the holder moved, so a cached value that missed the move
        // would still give zero.
        Assert.Equal(new Vector2(3f, 1f), kid.LocalToWorld.Translation);

        kid.SetParent(null);
        holder.LocalPosition = Vector3.Zero;
        Assert.Equal(0, holder.ChildCount);
        // Detaching kept the world position (3, 1), and the holder's return to zero no longer
        // reaches the former child.
        Assert.Equal(new Vector2(3f, 1f), kid.LocalToWorld.Translation);
    }
}
