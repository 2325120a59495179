/*
 * Steps a physics scene one frame at a time to check when a body's motion takes effect: velocity
 * and MovePosition act during the step, before contacts are found, while setting Position acts at
 * once. The contact entries returned by Step reveal that order.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class RigidbodyTests
{
    [Fact]
    public void VelocityMovesADynamicBodyInThePhysicsPhaseBeforeContactsAreFound()
    {
        var s = new PhysicsScene();
        s.Box("wall", 1.5f, 0f, 1f, 4f, trigger: true);
        var ball = s.Circle("ball", 0f, 0f, 0.1f);
        var body = ball.GameObject.AddComponent<Rigidbody2D>();
        body.Velocity = new Vector2(48f, 0f); // 0.8 units per 1/60 s frame

        // After one frame the ball's edge is at 0.9, short of the wall's side at 1. The second
        // frame moves it to 1.6 and reports contact at once; finding contacts before moving would
        // delay that by a frame.
        Assert.Empty(s.Step());
        Assert.Equal(0.8f, body.Position.X, 4);
        Assert.Equal(new[] { "wall enter ball", "ball enter wall" }, s.Step());
        Assert.Equal(1.6f, body.Position.X, 4);
    }

    [Fact]
    public void AKinematicBodyIgnoresItsVelocity()
    {
        var s = new PhysicsScene();
        var body = s.Circle("ball", 0f, 0f).GameObject.AddComponent<Rigidbody2D>();
        body.IsKinematic = true;
        body.Velocity = new Vector2(10f, 0f);

        s.Step();

        Assert.Equal(Vector2.Zero, body.Position);
    }

    [Fact]
    public void MovePositionLandsInThePhysicsPhaseAndPositionMovesAtOnce()
    {
        var s = new PhysicsScene();
        s.Box("cell", 5f, 2f, trigger: true);
        var item = s.Circle("item", 0f, 0f);
        item.Transform.Position = new Vector3(0f, 0f, 3f);
        var body = item.GameObject.AddComponent<Rigidbody2D>();

        body.MovePosition(new Vector2(5f, 2f));
        // The requested position is held until the step. Both ways of moving are two-dimensional
        // and leave the z of 3 alone.
        Assert.Equal(Vector2.Zero, body.Position);
        Assert.Equal(new[] { "cell enter item", "item enter cell" }, s.Step());
        Assert.Equal(new Vector3(5f, 2f, 3f), item.Transform.Position);

        body.Position = new Vector2(-1f, -1f);
        Assert.Equal(new Vector3(-1f, -1f, 3f), item.Transform.Position);
    }
}
