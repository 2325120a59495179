/*
 * Plays the showcase scene in a headless host, with simulated time and clicks, and checks its
 * targets, caption and suns. Each test builds a fresh scene through Demo, whose fixed seed keeps
 * runs alike, then advances it with Step, Wait or WaitUntil before looking at the objects.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Physics;
using Game;
using Game.Showcase;

namespace Desktop.Tests;

public class DemoSceneTests
{
    private static HeadlessHost Demo()
    {
        var h = new HeadlessHost(seed: 3);
        GameSetup.Register(h.Host);
        h.Host.LoadScene(DemoScene.Name);
        return h;
    }

    [Fact]
    public void ThrownStarsHitTheTargetsAndTheCaptionCountsThem()
    {
        var h = Demo();
        h.Wait(4f);

        var targets = h.Scene.AllObjects().Select(o => o.GetComponent<DemoTarget>()).Where(t => t != null).ToList();
        Assert.Equal(5, targets.Count);
        Assert.All(targets, t => Assert.True(t.Hits > 0, $"{t.Name} was never hit"));
        Assert.Equal(targets.Sum(t => t.Hits), h.Scene.Find("Caption").GetComponent<DemoCaption>().Hits);
    }

    [Fact]
    public void ATargetBurnsAwayAfterEnoughHitsAndComesBack()
    {
        var h = Demo();
        var target = h.Scene.Find("Target_0").GetComponent<DemoTarget>();
        var collider = target.GetComponent<Collider2D>();

        // A disabled collider is the sign that the target is burning; it is enabled again when the
        // target returns.
        Assert.True(h.WaitUntil(() => !collider.Enabled, 20f), "the target never started burning");
        Assert.Equal(target.HitsPerBurn, target.Hits);
        Assert.True(h.WaitUntil(() => collider.Enabled, 5f), "the target never came back");
    }

    [Fact]
    public void PressingTheLawnDropsASunOntoThatSpot()
    {
        var h = Demo();
        h.Step();
        // The scene may already hold suns, so the test compares with this count instead of
        // expecting exactly one.
        var suns = h.Scene.Roots.Count(o => o.Name == "Sun");
        var spot = new Vector3(4f, -1f, 0f);

        h.ClickAtWorld(spot);
        h.Wait(2.5f);

        var dropped = h.Scene.Roots.Where(o => o.Name == "Sun").ToList();
        Assert.Equal(suns + 1, dropped.Count);
        // Taking the last one relies on the roots being listed with the newest object at the end.
        var sun = dropped.Last().Transform.Position;
        Assert.Equal(spot.X, sun.X, 0.05f);
        Assert.Equal(spot.Y, sun.Y, 0.15f);
    }
}
