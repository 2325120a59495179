/*
 * Sets up a headless host with an empty scene and an interface root, and drives its pointer for
 * the interface tests. Points pass through ToScreen, so a test can use the same design coordinates
 * at any window size. MoveTo, Press and Release each run one step, so their effects can be
 * asserted right after the call. The static helpers build placed objects and record their events.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A headless host with an interface root; points are given in design units and turned into screen pixels.</summary>
internal sealed class UiFixture
{
    /// <summary>
    /// The default size is the design resolution, which gives a ContentScale of 1; pass another
    /// size to test scaling.
    /// </summary>
    public UiFixture(int screenWidth = 1072, int screenHeight = 603)
    {
        Headless = new HeadlessHost(screenWidth: screenWidth, screenHeight: screenHeight);
        Headless.Host.NewEmptyScene();
        Root = UiRoot.Install(Headless.Host);
    }

    public HeadlessHost Headless { get; }
    public UiRoot Root { get; }

    public Vector2 ToScreen(Vector2 design) => design * Root.ContentScale;

    public void MoveTo(float x, float y)
    {
        Headless.PointerAtScreen(ToScreen(new Vector2(x, y)));
        Headless.Step();
    }

    /// <summary>
    /// Adds no step of its own, unlike MoveTo: Headless.Click brings the click about, and callers
    /// read the resulting events directly afterwards.
    /// </summary>
    public void ClickAt(float x, float y)
    {
        Headless.PointerAtScreen(ToScreen(new Vector2(x, y)));
        Headless.Click();
    }

    /// <summary>
    /// Acts wherever the pointer was last placed, so call MoveTo first.
    /// </summary>
    public void Press() { Headless.Input.Press(); Headless.Step(); }
    public void Release() { Headless.Input.Release(); Headless.Step(); }

    /// <summary>
    /// The object is returned without a parent; the caller adds it, and x and y then count from
    /// that parent.
    /// </summary>
    public static UiButton Button(string name, float x, float y, float w = 80, float h = 30)
    {
        var b = new UiButton { Name = name };
        b.SetPosition(x, y);
        b.SetSize(w, h);
        return b;
    }

    public static UiComponent Box(string name, float x, float y, float w, float h)
    {
        var c = new UiComponent { Name = name };
        c.SetPosition(x, y);
        c.SetSize(w, h);
        return c;
    }

    /// <summary>Records events as "object:event".</summary>
    public static void Record(List<string> log, params UiObject[] objects)
    {
        foreach (var o in objects)
        {
            // The name is read once here, so renaming an object later does not change its log
            // entries. All objects write to one list, which therefore shows the order of events
            // across objects.
            var name = o.Name;
            o.OnClick.Add(_ => log.Add(name + ":click"));
            o.OnRollOver.Add(_ => log.Add(name + ":over"));
            o.OnRollOut.Add(_ => log.Add(name + ":out"));
            o.OnTouchBegin.Add(_ => log.Add(name + ":begin"));
            o.OnTouchEnd.Add(_ => log.Add(name + ":end"));
        }
    }
}
