/*
 * Checks that a transition moves its targets' properties along timed tracks, forward and in
 * reverse, and reports its end through a callback. Most tests use the transition from Box, which
 * lasts 1 s in total, and advance it with simulated time. They cover what happens at the end, on
 * Stop, on a replay from within the callback, and before the owner is attached.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class UiTransitionTests
{
    // "t0": the panel slides from x 0 to 100 over 0.5 s, then fades to 0.2 over 0.5 s while growing to 1.5.
    private static (UiFixture F, UiComponent Box, UiObject Panel, UiTransition T0) Box()
    {
        var f = new UiFixture();
        var box = f.Root.AddChild(UiFixture.Box("box", 0, 0, 400, 300));
        var panel = box.AddChild(new UiGraph { Name = "panel" });
        var t0 = box.AddTransition(new UiTransition("t0"));
        // Times are start and duration. Position is explicitly linear so that the half-way checks
        // can expect half the distance; the other three tracks run together in the second half.
        t0.Add(panel, UiTransitionProperty.Position, 0f, 0.5f, new Vector2(0, 10), new Vector2(100, 10), UiEase.Linear)
          .Add(panel, UiTransitionProperty.Alpha, 0.5f, 0.5f, 1f, 0.2f)
          .Add(panel, UiTransitionProperty.Scale, 0.5f, 0.5f, 1f, 1.5f)
          .Add(panel, UiTransitionProperty.Rotation, 0.5f, 0.5f, 0f, 90f);
        return (f, box, panel, t0);
    }

    [Fact]
    public void PlayingForwardEndsOnTheLastKeysAndCallsBackOnce()
    {
        var (f, box, panel, _) = Box();
        var done = 0;
        box.GetTransition("t0").Play(() => done++);

        f.Headless.Wait(0.25f);
        // 0.25 s of the 0.5 s slide gives 50, and the fade has not begun yet.
        Assert.Equal(50f, panel.X, 0);
        Assert.Equal(1f, panel.Alpha);
        f.Headless.Wait(1f);

        Assert.Equal(new Vector2(100, 10), panel.Position);
        Assert.Equal(0.2f, panel.Alpha, 4);
        Assert.Equal(1.5f, panel.ScaleX, 4);
        Assert.Equal(90f, panel.Rotation, 4);
        Assert.Equal(1, done);
        Assert.False(box.GetTransition("t0").Playing);
    }

    [Fact]
    public void PlayingBackwardEndsOnTheFirstKeysAndCallsBackOnce()
    {
        var (f, _, panel, t0) = Box();
        var done = 0;
        t0.PlayReverse(() => done++);
        // One step in, the panel must already be near its last keys, which shows that reverse play
        // starts from the end.
        f.Headless.Step();
        Assert.Equal(1.5f, panel.ScaleX, 1);

        f.Headless.Wait(1.5f);

        Assert.Equal(new Vector2(0, 10), panel.Position);
        Assert.Equal(1f, panel.Alpha, 4);
        Assert.Equal(1f, panel.ScaleY, 4);
        Assert.Equal(0f, panel.Rotation, 4);
        Assert.Equal(1, done);
    }

    [Fact]
    public void StopJumpsToTheEndWithoutTheCallback()
    {
        var (f, _, panel, t0) = Box();
        var done = 0;
        t0.Play(() => done++);
        f.Headless.Step(3);
        t0.Stop();
        // Waits past the normal end, so a callback that was only delayed by Stop would be caught
        // as well.
        f.Headless.Wait(1.5f);

        Assert.Equal(100f, panel.X);
        Assert.Equal(0, done);
    }

    [Fact]
    public void ReplayingFromTheCallbackRunsAgainAtNormalSpeed()
    {
        var (f, _, panel, t0) = Box();
        var done = 0;
        void Again()
        {
            done++;
            // Restarts only the first time; without this check the transition would replay for as
            // long as time advances.
            if (done == 1) t0.Play(Again);
        }
        t0.Play(Again);

        // 1 s for the first play plus 0.25 s of the second, so the callback has run once.
        f.Headless.Wait(1.25f);
        Assert.Equal(1, done);
        // About 0.25 s into the second play of a 0.5 s slide: half-way, not twice as far.
        Assert.InRange(panel.X, 40f, 55f);
        f.Headless.Wait(1f);
        Assert.Equal(2, done);
    }

    [Fact]
    public void ATransitionPlaysBeforeItsComponentIsAttached()
    {
        var f = new UiFixture();
        var box = UiFixture.Box("box", 0, 0, 10, 10);
        // The box is both owner and target, and it is deliberately not added to the root:
        // simulated time alone must carry the transition to its end.
        var t = box.AddTransition(new UiTransition("t0").Add(box, UiTransitionProperty.Alpha, 0, 0.2f, 0f, 1f));
        var done = false;
        t.Play(() => done = true);
        f.Headless.Wait(0.3f);

        Assert.True(done);
        Assert.Equal(1f, box.Alpha);
    }
}
