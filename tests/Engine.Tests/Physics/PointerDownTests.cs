/*
 * Simulates a pointer press at a world point in a headless physics scene and reads the scene's log
 * to see which objects received it and in what order. A test builds a scene with a camera, places
 * shapes and calls Press, which empties the log just before pressing, so the entries compared
 * afterwards come from the press and release frames.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Rendering;

namespace Engine.Tests.Physics;

public class PointerDownTests
{
    private static PhysicsScene WithCamera()
    {
        var s = new PhysicsScene();
        s.Scene.Create("camera").AddComponent<Camera>();
        return s;
    }

    private static void Press(PhysicsScene s, float x, float y)
    {
        // Without this step, contacts between overlapping shapes such as the plant and the sun
        // would be logged in the press frame and mix with its entries.
        s.Host.Step(); // overlapping test objects report their contacts first
        s.Log.Clear();
        s.Host.PointerAtWorld(new Vector3(x, y, 0f));
        s.Host.Input.Press();
        s.Host.Step();
        s.Host.Input.Release();
        s.Host.Step();
    }

    [Fact]
    public void APressOverACollidersObjectReachesItAndNothingElse()
    {
        var s = WithCamera();
        s.Box("sun", 2f, 1f);
        s.Circle("elsewhere", -3f, -2f);

        Press(s, 2.3f, 1.2f);

        Assert.Equal(new[] { "sun pressed" }, s.Log);
    }

    [Fact]
    public void EveryObjectUnderThePointGetsThePressOnceTheTopmostSpriteFirst()
    {
        var s = WithCamera();
        var low = s.Box("plant", 0f, 0f);
        low.GameObject.AddComponent<SpriteRenderer>().SortingOrder = 1;
        // A second collider on the plant, also under the point, shows that a press is counted per
        // object, not per collider.
        low.GameObject.AddComponent<CircleCollider2D>();
        var high = s.Circle("sun", 0.2f, 0f);
        high.GameObject.AddComponent<SpriteRenderer>().SortingOrder = 5;

        Press(s, 0.1f, 0f);

        Assert.Equal(new[] { "sun pressed", "plant pressed" }, s.Log);
    }

    [Fact]
    public void ADisabledColliderTakesNoPress()
    {
        var s = WithCamera();
        s.Box("trophy", 0f, 0f).Enabled = false;

        Press(s, 0f, 0f);

        Assert.Empty(s.Log);
    }
}
