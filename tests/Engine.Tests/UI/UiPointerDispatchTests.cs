/*
 * Checks which object the pointer hits and which events it and its parents receive. UiFixture
 * moves or clicks the pointer in design units, and most tests compare the "object:event" log it
 * records. Hit testing prefers the higher render layer and then the later child, and passes over
 * hidden or untouchable objects. Plain boxes are not hit themselves, so empty space inside them
 * lets the pointer through. Running at two window sizes shows that scaling does not alter the
 * outcome.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public class UiPointerDispatchTests
{
    // box (100,100) > panel (+50,+20) > button (+10,+10, 80x30): the button spans design x 160..240, y 130..160.
    private static (UiFixture F, UiComponent Box, UiComponent Panel, UiButton Button, UiButton Other) Nested(int w, int h)
    {
        var f = new UiFixture(w, h);
        var box = f.Root.AddChild(UiFixture.Box("box", 100, 100, 400, 300));
        var panel = box.AddChild(UiFixture.Box("panel", 50, 20, 300, 200));
        var button = panel.AddChild(UiFixture.Button("button", 10, 10));
        // The second button spans design x 160 to 240 and y 220 to 250, clear of the first, with
        // the same parents.
        var other = panel.AddChild(UiFixture.Button("other", 10, 100));
        return (f, box, panel, button, other);
    }

    [Theory]
    [InlineData(1072, 603)]
    [InlineData(1608, 905)]
    public void ClickReachesTheNestedButtonAndBubblesToItsParents(int w, int h)
    {
        var (f, box, panel, button, other) = Nested(w, h);
        var log = new List<string>();
        UiFixture.Record(log, box, panel, button, other);

        f.ClickAt(200, 145);

        // Roll-over is reported from the outermost object inward, while begin, end and click
        // bubble from the button outward. The other button is recorded too and must add nothing.
        Assert.Equal(new[]
        {
            "box:over", "panel:over", "button:over",
            "button:begin", "panel:begin", "box:begin",
            "button:end", "panel:end", "box:end",
            "button:click", "panel:click", "box:click",
        }, log);
        Assert.True(f.Headless.Host.Input.PointerConsumed);
    }

    [Theory]
    [InlineData(1072, 603)]
    [InlineData(1608, 905)]
    public void RollOverAndOutFollowThePointerAcrossWidgets(int w, int h)
    {
        var (f, _, _, button, other) = Nested(w, h);
        var log = new List<string>();
        UiFixture.Record(log, button, other);

        // The pointer goes from the first button to the second, then to (900, 500), outside the
        // box altogether. The old button's out must come before the new one's over, and at the end
        // there is no target and the pointer is not consumed.
        f.MoveTo(200, 145);
        f.MoveTo(200, 235);
        f.MoveTo(900, 500);

        Assert.Equal(new[] { "button:over", "button:out", "other:over", "other:out" }, log);
        Assert.False(f.Headless.Host.Input.PointerConsumed);
        Assert.Null(f.Root.TouchTarget);
    }

    [Fact]
    public void EdgesOfTheButtonAtWindowScaleHitOnlyInside()
    {
        var (f, _, _, button, _) = Nested(1608, 905);
        // Half a design unit is 0.75 pixels at scale 1.5, so these points lie just within opposite
        // corners. The two outside points still lie in the panel, which is not hit itself, hence
        // null.
        Assert.Same(button, f.Root.HitTest(f.ToScreen(new(160.5f, 130.5f))));
        Assert.Same(button, f.Root.HitTest(f.ToScreen(new(239.5f, 159.5f))));
        Assert.Null(f.Root.HitTest(f.ToScreen(new(159.5f, 145))));
        Assert.Null(f.Root.HitTest(f.ToScreen(new(241f, 145))));
    }

    /// <summary>
    /// Each text must match a case of the switch in the test below; one without a case would leave
    /// the front button clickable and fail the test.
    /// </summary>
    public static TheoryData<string> Blockers => new() { "hidden", "parent hidden", "not touchable", "parent not touchable", "page hidden", "scaled to nothing" };

    [Theory]
    [MemberData(nameof(Blockers))]
    public void HiddenOrUntouchableObjectsGetNoEventsAndLetThePointerThrough(string blocker)
    {
        var f = new UiFixture();
        // Both buttons cover the same area, and the holder is added later, so front would take the
        // click if nothing blocked it.
        var back = f.Root.AddChild(UiFixture.Button("back", 100, 100, 200, 200));
        var holder = f.Root.AddChild(UiFixture.Box("holder", 100, 100, 200, 200));
        var front = holder.AddChild(UiFixture.Button("front", 0, 0, 200, 200));
        switch (blocker)
        {
            case "hidden": front.Visible = false; break;
            case "parent hidden": holder.Visible = false; break;
            case "not touchable": front.Touchable = false; break;
            case "parent not touchable": holder.Touchable = false; break;
            // A new controller stands on page 0, so showing front only on page 1 hides it.
            case "page hidden": holder.AddController(new UiController("c1", "a", "b")).ShowOn(front, 1); break;
            case "scaled to nothing": holder.SetScale(0, 0); break;
        }
        var log = new List<string>();
        UiFixture.Record(log, front, back);

        f.ClickAt(150, 150);

        Assert.DoesNotContain(log, e => e.StartsWith("front"));
        Assert.Contains("back:click", log);
    }

    /// <summary>
    /// The touch belongs to the button that was pressed: it gets the end even though the pointer
    /// has left it. The button under the release gets no begin, and neither gets a click.
    /// </summary>
    [Fact]
    public void PressOnOneButtonAndReleaseOnAnotherEndsTheTouchWithoutAClick()
    {
        var (f, _, _, button, other) = Nested(1072, 603);
        var log = new List<string>();
        UiFixture.Record(log, button, other);

        f.MoveTo(200, 145);
        f.Press();
        f.MoveTo(200, 235);
        f.Release();

        Assert.Contains("button:end", log);
        Assert.DoesNotContain(log, e => e.EndsWith(":click"));
        Assert.DoesNotContain("other:begin", log);
    }

    [Fact]
    public void StopPropagationKeepsTheEventFromParents()
    {
        var (f, box, panel, button, _) = Nested(1072, 603);
        var log = new List<string>();
        button.OnClick.Add(e => e.StopPropagation());
        // The button itself is not recorded: its own click is still raised and would put a
        // ":click" entry in the log.
        UiFixture.Record(log, box, panel);

        f.ClickAt(200, 145);

        Assert.DoesNotContain(log, e => e.EndsWith(":click"));
    }

    [Fact]
    public void HigherRenderLayerIsHitFirstWhateverTheChildOrder()
    {
        var f = new UiFixture();
        var top = f.Root.AddChild(UiFixture.Button("top", 100, 100));
        top.RenderLayer = 3;
        var later = f.Root.AddChild(UiFixture.Button("later", 100, 100));

        // At layer 3 the earlier child is hit first. Once the layers are equal the later child
        // wins, which matches the drawing order, where later children lie on top.
        Assert.Same(top, f.Root.HitTest(f.ToScreen(new(120, 110))));
        top.RenderLayer = 0;
        Assert.Same(later, f.Root.HitTest(f.ToScreen(new(120, 110))));
    }

    [Fact]
    public void AnObjectRemovedWhilePressedGetsNoClick()
    {
        var (f, _, panel, button, _) = Nested(1072, 603);
        var clicks = 0;
        button.OnClick.Add(_ => clicks++);
        f.MoveTo(200, 145);
        f.Press();
        // The button is removed but not disposed, and the pointer does not move, so only the
        // removal stands between this press and release and a click.
        panel.RemoveChild(button);
        f.Release();

        Assert.Equal(0, clicks);
    }
}
