/*
 * Checks when a press and a release of the pointer count as a click, and on which object. Lawn
 * builds the scene, Gesture plays a press, a drag and a release frame by frame, and ClickRecorder
 * logs clicks to the same list as ContactRecorder logs presses. The helpers step the host
 * directly, because PhysicsScene.Step would clear that list in each frame.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;

namespace Engine.Tests.Physics;

public class PointerClickTests
{
    /// <summary>Takes the pointer while it is over the left half of the screen, as an interface panel there would.</summary>
    private sealed class LeftPanel : IPointerLayer
    {
        public void DispatchPointer(InputState input)
        {
            // Only marks the pointer as taken; the press or release itself stays in the input
            // state.
            if (input.PointerPosition.X < 536) input.PointerConsumed = true;
        }

        public void Tick(float deltaTime) { }
        public void Draw(DrawList list) { }
    }

    private sealed class ClickRecorder : Component
    {
        public List<string> Log;
        protected internal override void OnPointerClick() => Log.Add($"{Name} clicked");
    }

    /// <summary>A camera at the origin (5 world units above and below it) and clickable boxes "a" at (2, 0) and "b" at (3, 0).</summary>
    private static PhysicsScene Lawn()
    {
        var s = new PhysicsScene();
        s.Scene.Create("camera").AddComponent<Camera>();
        // The boxes span 1.5 to 2.5 and 2.5 to 3.5, so a drag from one to the other crosses no
        // gap.
        Clickable(s.Box("a", 2f, 0f), s);
        Clickable(s.Box("b", 3f, 0f), s);
        s.Host.Step();
        return s;
    }

    private static void Clickable(Collider2D c, PhysicsScene s) => c.GameObject.AddComponent<ClickRecorder>().Log = s.Log;

    private static void PointAt(PhysicsScene s, Vector2 at) => s.Host.PointerAtWorld(new Vector3(at, 0f));

    /// <summary>Moves the pointer a tenth of a unit per frame, as a hand on a mouse would.</summary>
    private static void Drag(PhysicsScene s, Vector2 from, Vector2 to)
    {
        // A drag of 1 unit takes 10 frames, the last of them at the end point. Two equal points
        // give 0 steps and run no frame.
        var steps = (int)MathF.Ceiling(Vector2.Distance(from, to) / 0.1f);
        for (var i = 1; i <= steps; i++)
        {
            PointAt(s, Vector2.Lerp(from, to, i / (float)steps));
            s.Host.Step();
        }
    }

    /// <summary>Presses at the first point, drags through the others, releases at the last; returns the clicks.</summary>
    private static List<string> Gesture(PhysicsScene s, params Vector2[] path)
    {
        s.Log.Clear();
        // The pointer is placed before the press, so both reach the same frame. With a single
        // point the release follows at that same place.
        PointAt(s, path[0]);
        s.Host.Input.Press();
        s.Host.Step();
        for (var i = 1; i < path.Length; i++) Drag(s, path[i - 1], path[i]);
        s.Host.Input.Release();
        s.Host.Step();
        // Filters a copy, so a caller can still find the presses in the log afterwards.
        return s.Log.Where(e => e.EndsWith("clicked")).ToList();
    }

    /// <summary>
    /// The boxes reach 0.5 above and below y 0, so y 1.5 is off them. "Off and back on" ends where
    /// it began, yet expects no click: leaving the collider once gives the click up.
    /// </summary>
    public static TheoryData<string, Vector2[], string[]> Gestures => new()
    {
        { "press and release in place", new[] { new Vector2(2f, 0f) }, new[] { "a clicked" } },
        { "a small wobble inside", new[] { new Vector2(2f, 0f), new Vector2(2.3f, 0.3f), new Vector2(1.8f, -0.2f) }, new[] { "a clicked" } },
        { "moved off before the release", new[] { new Vector2(2f, 0f), new Vector2(2f, 1.5f) }, Array.Empty<string>() },
        { "off and back on", new[] { new Vector2(2f, 0f), new Vector2(2f, 1.5f), new Vector2(2f, 0f) }, Array.Empty<string>() },
        { "pressed on one, released on the other", new[] { new Vector2(2f, 0f), new Vector2(3f, 0f) }, Array.Empty<string>() },
        { "pressed on the grass, released on one", new[] { new Vector2(2f, 2f), new Vector2(2f, 0f) }, Array.Empty<string>() },
    };

    [Theory]
    [MemberData(nameof(Gestures))]
    public void AClickIsAPressAndAReleaseOverTheSameCollider(string gesture, Vector2[] path, string[] expected)
    {
        var s = Lawn();

        Assert.True(expected.SequenceEqual(Gesture(s, path)), gesture);
    }

    [Fact]
    public void TheClickComesWithTheReleaseAndAfterThePress()
    {
        var s = Lawn();
        PointAt(s, new Vector2(2f, 0f));
        s.Log.Clear();

        s.Host.Input.Press();
        s.Host.Step();
        Assert.Equal(new[] { "a pressed" }, s.Log);
        // Holding the button for more frames must neither repeat the press nor bring the click
        // early.
        s.Host.Step(3);
        Assert.Equal(new[] { "a pressed" }, s.Log);
        s.Host.Input.Release();
        s.Host.Step();

        Assert.Equal(new[] { "a pressed", "a clicked" }, s.Log);
    }

    [Fact]
    public void OnlyTheTopmostObjectThatListensIsClicked()
    {
        var s = Lawn();
        // Spans 1 to 3 across and -1 to 1 up, so it also lies under the sun.
        var low = s.Box("plant", 2f, 0f, 2f, 2f);
        low.GameObject.AddComponent<SpriteRenderer>().SortingOrder = 1;
        Clickable(low, s);
        var high = s.Circle("sun", 2.2f, 0f);
        high.GameObject.AddComponent<SpriteRenderer>().SortingOrder = 5;
        Clickable(high, s);
        // Drawn over both but deaf to clicks: it takes its press and lets the click through.
        var cover = s.Box("cell", 2f, 0f, 3f, 3f);
        cover.GameObject.AddComponent<SpriteRenderer>().SortingOrder = 9;
        s.Host.Step();

        // This point is inside "a", the plant, the sun and the cell. The cell is on top but has no
        // click hook, so the click falls to the sun, which has the next highest sorting order.
        Assert.Equal(new[] { "sun clicked" }, Gesture(s, new Vector2(2.1f, 0f)));
        Assert.Contains("cell pressed", s.Log);
        // Outside the sun and "a", but still inside the plant and the cell.
        Assert.Equal(new[] { "plant clicked" }, Gesture(s, new Vector2(1.4f, 0.8f)));
    }

    /// <summary>
    /// The middle of the screen is world x 0, so negative x is under the panel. In the last row the
    /// pointer stays on "c" throughout, which reaches from -0.7 to 0.7; passing under the panel is
    /// what costs it the click.
    /// </summary>
    public static TheoryData<string, Vector2[], string[]> PanelGestures => new()
    {
        { "beside the panel", new[] { new Vector2(0.5f, 0f) }, new[] { "c clicked" } },
        { "on the panel, over a box under it", new[] { new Vector2(-2f, -2f) }, Array.Empty<string>() },
        { "pressed on the panel, released on the box", new[] { new Vector2(-2f, 0f), new Vector2(0.5f, 0f) }, Array.Empty<string>() },
        { "across the panel and back", new[] { new Vector2(0.5f, 0f), new Vector2(-0.5f, 0f), new Vector2(0.5f, 0f) }, Array.Empty<string>() },
    };

    [Theory]
    [MemberData(nameof(PanelGestures))]
    public void AnInterfaceLayerThatTakesThePointerTakesTheWholeClick(string gesture, Vector2[] path, string[] expected)
    {
        var s = Lawn();
        s.Host.Host.AddPointerLayer(new LeftPanel());
        // Straddles the middle of the screen: its left half lies under the panel.
        Clickable(s.Box("c", 0f, 0f, 1.4f, 1f), s);
        Clickable(s.Box("d", -2f, -2f), s);
        s.Host.Step();

        Assert.True(expected.SequenceEqual(Gesture(s, path)), gesture);
    }

    [Fact]
    public void AnObjectGoneOrDisabledBeforeTheReleaseIsNotClicked()
    {
        var s = Lawn();
        PointAt(s, new Vector2(2f, 0f));
        s.Host.Input.Press();
        s.Host.Step();
        Component.Destroy(s.Scene.Find("a"));
        s.Scene.Find("b").GetComponent<BoxCollider2D>().Enabled = false;
        // Lets the destruction and the disabling take effect while the button is still held.
        s.Host.Step();
        // Drops the press logged earlier, so whatever remains at the end comes from the release.
        s.Log.Clear();
        s.Host.Input.Release();
        s.Host.Step();

        Assert.Empty(s.Log);
    }

    [Fact]
    public void APointerOnlyColliderTakesClicksButNoContactsNorRays()
    {
        var s = Lawn();
        var area = s.Box("body", -2f, 2f, 2f, 2f);
        area.PointerOnly = true;
        Clickable(area, s);
        // Lies wholly inside the body, so a contact would begin if the body took part in contacts.
        s.Box("cell", -2f, 2f, trigger: true);

        Assert.Empty(s.Step());
        // The ray crosses the body's edge at -3 before it gets to the cell at -2.5. It may still
        // report the cell, so the test only rules out the body.
        Assert.False(s.World.Raycast(new Vector2(-4f, 2f), Vector2.UnitX, 4f, ~0).Collider == area);
        // Inside the body, which spans -3 to -1 and 1 to 3, but outside the smaller cell, so
        // nothing is left to find. The click below uses the same point.
        Assert.Null(s.World.OverlapPoint(new Vector2(-2.9f, 2.9f), ~0));
        Assert.Equal(new[] { "body clicked" }, Gesture(s, new Vector2(-2.9f, 2.9f)));
    }
}
