/*
 * Checks the mapping between an object's local units, the root's design units and screen pixels.
 * Local to root applies position, scale, rotation and pivot; root to global multiplies by the
 * root's ContentScale. The tests compare worked values and also convert there and back. Results
 * are compared through AssertClose, since rotation and scaling leave small rounding errors.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class UiCoordinateTests
{
    /// <summary>
    /// The scale is the smaller of width / 1072 and height / 603, so the whole design area fits. At
    /// 2144 x 603 the ratios are 2 and 1: the scale stays 1 and the root becomes 2144 wide, not
    /// stretched.
    /// </summary>
    [Theory]
    [InlineData(1072, 603, 1f)]
    [InlineData(1608, 905, 1.5f)]
    [InlineData(536, 302, 0.5f)]
    [InlineData(2144, 603, 1f)]
    public void TheDesignResolutionFitsTheScreen(int w, int h, float scale)
    {
        var f = new UiFixture(w, h);
        Assert.Equal(scale, f.Root.ContentScale, 2);
        Assert.Equal(w / f.Root.ContentScale, f.Root.Width, 2);
        Assert.Equal(h / f.Root.ContentScale, f.Root.Height, 2);
    }

    [Theory]
    [InlineData(1072, 603, 0f, 1f)]
    [InlineData(1608, 905, 0f, 1f)]
    [InlineData(1608, 905, 30f, 0.75f)]
    [InlineData(800, 450, -45f, 2f)]
    public void ConversionsRoundTrip(int w, int h, float rotation, float scale)
    {
        var f = new UiFixture(w, h);
        // The inner box sits in an offset parent and p is not its pivot point, so a lost offset,
        // rotation or scale would show up in the comparison.
        var box = f.Root.AddChild(UiFixture.Box("box", 200, 100, 300, 200));
        var inner = box.AddChild(UiFixture.Box("inner", 40, 30, 100, 50));
        inner.Rotation = rotation;
        inner.SetScale(scale, scale);
        inner.Pivot = new Vector2(0.5f, 0.5f);
        var p = new Vector2(12, 34);

        var global = inner.LocalToGlobal(p);
        var root = inner.LocalToRoot(p);

        AssertClose(p, inner.GlobalToLocal(global));
        AssertClose(p, inner.RootToLocal(root));
        AssertClose(global, f.Root.LocalToGlobal(root));
        // Going straight to the parent's space must agree with the way through the root.
        AssertClose(inner.TransformPoint(p, box), box.RootToLocal(root));
    }

    [Fact]
    public void LocalToGlobalScalesDesignUnitsToPixels()
    {
        var f = new UiFixture(1608, 905);
        var box = f.Root.AddChild(UiFixture.Box("box", 200, 100, 300, 200));
        // In root units the point is (200 + 20, 100 + 10) = (220, 110); times the scale 1608 /
        // 1072 = 1.5 that is (330, 165) in pixels.
        AssertClose(new Vector2(330, 165), box.LocalToGlobal(new Vector2(20, 10)));
        AssertClose(new Vector2(220, 110), box.LocalToRoot(new Vector2(20, 10)));
    }

    [Fact]
    public void RotationTurnsAboutThePivot()
    {
        var box = UiFixture.Box("box", 100, 100, 100, 50);
        box.Pivot = new Vector2(0.5f, 0.5f);
        box.Rotation = 90f;
        // The centre stays; the top-left corner moves to the top-right of the turned box.
        AssertClose(new Vector2(150, 125), box.LocalToRoot(new Vector2(50, 25)));
        // The corner lies (-50, -25) from the centre (150, 125). With y pointing down, a quarter
        // turn maps (x, y) to (-y, x), giving (25, -50) and so (175, 75).
        AssertClose(new Vector2(175, 75), box.LocalToRoot(Vector2.Zero));
    }

    /// <summary>
    /// Allows a distance of 0.001 between the points, and reports both when they are further apart.
    /// </summary>
    private static void AssertClose(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }
}
