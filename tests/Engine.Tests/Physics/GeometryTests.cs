using System.Globalization;
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class GeometryTests
{
    /// <summary>Builds a collider from "kind w h @ x y", "circle r @ x y", optionally ending in "scale s".</summary>
    private static Collider2D Make(PhysicsScene s, string name, string spec)
    {
        var p = spec.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        float F(int i) => float.Parse(p[i], CultureInfo.InvariantCulture);
        var at = Array.IndexOf(p, "@");
        Collider2D c = p[0] switch
        {
            "box" => s.Box(name, F(at + 1), F(at + 2), F(1), F(2)),
            "circle" => s.Circle(name, F(at + 1), F(at + 2), F(1)),
            "vcapsule" or "hcapsule" => s.Add<CapsuleCollider2D>(name, F(at + 1), F(at + 2)),
            _ => throw new ArgumentException(spec),
        };
        if (c is CapsuleCollider2D cap)
        {
            cap.Size = new Vector2(F(1), F(2));
            cap.Direction = p[0] == "vcapsule" ? CapsuleDirection2D.Vertical : CapsuleDirection2D.Horizontal;
        }
        var scale = Array.IndexOf(p, "scale");
        if (scale > 0) c.Transform.LocalScale = new Vector3(F(scale + 1), F(scale + 1), 1f);
        return c;
    }

    [Theory]
    [InlineData("circle 0.5 @ 0 0", "circle 0.5 @ 1 0", true)]                   // touching
    [InlineData("circle 0.5 @ 0 0", "circle 0.5 @ 1.01 0", false)]
    [InlineData("box 1 1 @ 0 0", "circle 0.5 @ 0.8 0.8", true)]
    [InlineData("box 1 1 @ 0 0", "circle 0.5 @ 0.9 0.9", false)]                 // bounds overlap, the corner is out of reach
    [InlineData("box 1 1 @ 0 0", "box 1 1 @ 1 1", true)]                         // corners touch
    [InlineData("vcapsule 1 3 @ 0 0", "circle 0.5 @ 0.9 1.4", true)]             // against the top cap
    [InlineData("vcapsule 1 3 @ 0 0", "circle 0.5 @ 0.9 1.9", false)]            // beside the top cap, inside its bounds
    [InlineData("vcapsule 1 3 @ 0 0", "circle 0.5 @ 0.95 0", true)]              // the flat side
    [InlineData("vcapsule 1 3 @ 0 0", "hcapsule 3 1 @ 0 0", true)]               // crossing
    [InlineData("vcapsule 1 3 @ 0 0", "vcapsule 1 3 @ 0 3.01", false)]           // end to end, just apart
    [InlineData("hcapsule 3 1 @ 0 0", "box 1 1 @ 2 0.9", false)]                 // box corner near the right cap
    [InlineData("hcapsule 3 1 @ 0 0", "box 1 1 @ 1.9 0.7", true)]
    [InlineData("vcapsule 2 1 @ 0 0", "circle 0.01 @ 0.8 0.8", false)]           // wider than tall: a circle of radius 1
    [InlineData("vcapsule 2 1 @ 0 0", "circle 0.01 @ 0 0.98", true)]
    [InlineData("circle 0.5 @ 0 0 scale 2", "circle 0.5 @ 1.45 0", true)]        // radius 1 after scaling
    [InlineData("vcapsule 1 3 @ 0 0 scale 2", "circle 0.1 @ 0 3.05", true)]      // tip at 3
    [InlineData("vcapsule 1 3 @ 0 0 scale 2", "circle 0.1 @ 1.11 0", false)]
    public void ShapesOverlapExactlyWhereTheirOutlinesMeet(string a, string b, bool overlap)
    {
        var s = new PhysicsScene();
        var ca = Make(s, "a", a);
        var cb = Make(s, "b", b);

        Assert.Equal(overlap, ca.Overlaps(cb));
        Assert.Equal(overlap, cb.Overlaps(ca));
        Assert.Equal(overlap ? 2 : 0, s.Step().Count);
    }

    [Theory]
    [InlineData("vcapsule 1 3 @ 0 0", 0f, 1.5f, true)]      // tip of the top cap
    [InlineData("vcapsule 1 3 @ 0 0", 0.45f, 1.45f, false)]  // corner of the bounds
    [InlineData("vcapsule 1 3 @ 0 0", 0.5f, -1f, true)]      // where the side meets the bottom cap
    [InlineData("hcapsule 3 1 @ 0 0", -1.5f, 0f, true)]
    [InlineData("hcapsule 3 1 @ 0 0", -1.45f, 0.45f, false)]
    [InlineData("circle 0.5 @ 2 0", 2.35f, 0.35f, true)]
    [InlineData("circle 0.5 @ 2 0", 2.36f, 0.36f, false)]
    [InlineData("box 2 1 @ 0 0 scale 0.5", 0.5f, 0.25f, true)]
    [InlineData("box 2 1 @ 0 0 scale 0.5", 0.51f, 0f, false)]
    public void APointIsInsideAShapeUpToItsEdge(string shape, float x, float y, bool inside)
    {
        var s = new PhysicsScene();
        var c = Make(s, "c", shape);

        Assert.Equal(inside, c.OverlapPoint(new Vector2(x, y)));
    }

    [Fact]
    public void TheOffsetIsTurnedByTheObjectsRotation()
    {
        var s = new PhysicsScene();
        var c = s.Circle("c", 0f, 0f, 0.1f);
        c.Offset = new Vector2(1f, 0f);
        c.Transform.LocalRotation = 90f;

        Assert.True(c.OverlapPoint(new Vector2(0f, 1f)));
        Assert.False(c.OverlapPoint(new Vector2(1f, 0f)));
    }
}
