/*
 * Checks the draw commands that the interface root emits, without rendering them. Draw collects
 * one pass into a new list, and the tests read command order, colour and corner points from it.
 * Corners are in screen pixels, which equal design units at the fixture's default size, where the
 * scale is 1. P0 is the top-left corner before rotation and the numbering runs around the quad, so
 * P2 lies opposite.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class UiDrawTests
{
    /// <summary>
    /// Takes a new list on each call, so that commands of one pass are not mixed with another's.
    /// </summary>
    private static DrawList Draw(UiFixture f)
    {
        var list = new DrawList();
        f.Root.Draw(list);
        return list;
    }

    [Fact]
    public void RenderLayersDrawAboveLowerLayersAndEqualLayersKeepChildOrder()
    {
        var f = new UiFixture();
        // Labels are added in an order that differs from their layers. Menu and dialog share layer
        // 3, so their order shows that sorting keeps the child order among equals.
        UiText Label(string text, int layer) => f.Root.AddChild(new UiText { Text = text, RenderLayer = layer });
        Label("badge", 14);
        Label("tray", 0);
        Label("menu", 3);
        Label("dialog", 3);

        var order = Draw(f).Commands.Where(c => c.Kind == DrawKind.Text).Select(c => c.Text);

        Assert.Equal(new[] { "tray", "menu", "dialog", "badge" }, order);
    }

    [Fact]
    public void HiddenBranchesDrawNothingAndAlphaMultipliesDownTheTree()
    {
        var f = new UiFixture();
        var box = f.Root.AddChild(UiFixture.Box("box", 0, 0, 100, 100));
        box.Alpha = 0.5f;
        var rect = box.AddChild(new UiGraph { FillColor = new Color(1, 1, 1, 0.8f) });
        rect.SetSize(10, 10);
        rect.Alpha = 0.5f;
        var hidden = f.Root.AddChild(UiFixture.Box("hidden", 0, 0, 100, 100));
        hidden.AddChild(new UiText { Text = "不该出现" });
        hidden.Visible = false;

        var cmds = Draw(f).Commands;

        // A single command proves both that the hidden box's text is left out and that the plain
        // box draws nothing itself. Its alpha is 0.5 (box) × 0.5 (rect) × 0.8 (fill) = 0.2.
        var quad = Assert.Single(cmds);
        Assert.Equal(0.2f, quad.Color.A, 4);
    }

    [Theory]
    [InlineData(1f, 0.25f)]
    [InlineData(1.5f, 0.6f)]
    public void VerticalFillCoversThatShareOfTheHeightFromTheTop(float scale, float amount)
    {
        // The height is rounded up (603 × 1.5 = 904.5 becomes 905) so that width decides the scale
        // and it stays exactly 1.5.
        var f = new UiFixture((int)(1072 * scale), (int)MathF.Ceiling(603 * scale));
        var img = f.Root.AddChild(new UiImage { FillMethod = UiFillMethod.Vertical, FillAmount = amount, Color = Color.Black });
        img.SetPosition(10, 20);
        img.SetSize(40, 100);

        var q = Assert.Single(Draw(f).Commands);

        var s = f.Root.ContentScale;
        // At scale 1.5 and amount 0.6 the quad runs from 20 × 1.5 = 30 down to (20 + 60) × 1.5 =
        // 120.
        Assert.Equal(20 * s, q.P0.Y, 2);
        Assert.Equal((20 + 100 * amount) * s, q.P3.Y, 2);
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.25f, 1)]
    [InlineData(1f, 1)]
    public void RadialFillStaysInsideTheImageAndCoversTheFilledTurn(float amount, int expectAny)
    {
        var f = new UiFixture();
        var img = f.Root.AddChild(new UiImage { FillMethod = UiFillMethod.Radial, FillAmount = amount, Color = Color.Black });
        img.SetSize(100, 100);

        var cmds = Draw(f).Commands;

        // Only none or some is compared, because the number of quads used for a sector is left
        // open. With amount 0 there are no points, so the range checks below pass with nothing to
        // test.
        Assert.Equal(expectAny, Math.Min(1, cmds.Count));
        var points = cmds.SelectMany(c => new[] { c.P0, c.P1, c.P2, c.P3 }).ToList();
        Assert.All(points, p => Assert.InRange(p.X, -1e-3f, 100.001f));
        Assert.All(points, p => Assert.InRange(p.Y, -1e-3f, 100.001f));
        if (amount is > 0f and < 1f)
        {
            // A quarter turn from twelve o'clock fills the top-right quadrant only.
            Assert.All(points, p => Assert.True(p.X >= 49.999f && p.Y <= 50.001f, $"{p} is outside the quarter"));
        }
    }

    [Fact]
    public void RotatedObjectsDrawTurnedQuads()
    {
        var f = new UiFixture();
        var g = f.Root.AddChild(new UiGraph { Pivot = new Vector2(0.5f, 0.5f), Rotation = 90 });
        g.SetPosition(100, 100);
        g.SetSize(40, 20);

        var q = Assert.Single(Draw(f).Commands);

        // The pivot is the centre, (120, 110). P0 starts at offset (-20, -10), which a quarter
        // turn makes (10, -20), hence (130, 90); the opposite corner P2 lands at (110, 130).
        Assert.True(Vector2.Distance(new Vector2(130, 90), q.P0) < 1e-3f, $"{q.P0}");
        Assert.True(Vector2.Distance(new Vector2(110, 130), q.P2) < 1e-3f, $"{q.P2}");
    }
}
