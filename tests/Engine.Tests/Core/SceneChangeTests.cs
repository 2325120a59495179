/*
 * Checks that an object instantiated from OnDestroy during a scene change is destroyed along with
 * the old scene, and that its collider leaves the physics world.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;

namespace Engine.Tests.Core;

public class SceneChangeTests
{
    /// <summary>Leaves a pickup behind when it goes, as a dying enemy drops a reward.</summary>
    private sealed class Dropper : Component
    {
        public GameObject drop;
        public GameObject dropped;

        protected internal override void OnDestroy() => dropped = Instantiate(drop);
    }

    [Fact]
    public void ObjectsMadeWhileTheOldSceneIsTornDownGoWithIt()
    {
        var host = new HeadlessHost();
        var scene = host.Host.NewEmptyScene();
        var drop = new GameObject("drop");
        drop.AddComponent<BoxCollider2D>();
        var enemy = scene.Create("enemy").AddComponent<Dropper>();
        enemy.drop = drop;
        host.Step();

        host.Host.NewEmptyScene();

        // The cast makes this a plain reference check, proving the drop was made; the next line
        // uses the overloaded operator, which treats a destroyed object as null.
        Assert.NotNull((object)enemy.dropped);
        Assert.True(enemy.dropped == null);
        Assert.Equal(0, host.Host.Physics.Count);
    }
}
