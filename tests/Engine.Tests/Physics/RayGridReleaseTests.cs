/*
 * Checks through a weak reference that a replaced scene can be garbage collected even though one
 * of its colliders moved with no ray cast afterwards to take the move in.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>A scene that is gone is not kept alive by the colliders it moved since the last ray cast.</summary>
public class RayGridReleaseTests
{
    /// <summary>
    /// Kept out of line so that the locals holding the scene and mover end with this call; inlined,
    /// they could stay reachable from the test's own frame.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference SceneWithAMovedCollider(HeadlessHost headless)
    {
        var scene = headless.Host.NewEmptyScene("Old");
        var mover = scene.Create("mover");
        mover.AddComponent<BoxCollider2D>().Size = Vector2.One;
        headless.Step();
        mover.Transform.Position = new Vector3(3, 1, 0);
        headless.Step();
        return new WeakReference(scene);
    }

    [Theory]
    [InlineData("another scene")]
    [InlineData("a cast in another scene")]
    public void The_old_scene_can_go_once_another_is_loaded(string after)
    {
        var headless = new HeadlessHost();
        var old = SceneWithAMovedCollider(headless);

        headless.Host.NewEmptyScene("New");
        headless.Step();
        if (after == "a cast in another scene") Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 5f);
        // Two collections are needed because an object with a finalizer is only freed by a
        // collection that runs after its finalizer has finished.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(old.IsAlive, $"the old scene is still reachable after {after}");
    }
}
