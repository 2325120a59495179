/*
 * Checks on which frame routines and delayed calls run, and that stopping, cancelling or
 * destroying ends them. Worker's methods log the frame number as they run, and the tests step a
 * headless host a set number of frames and compare the log. Routines and calls are started by name
 * or by enumerator, outside a frame.
 */
using System.Collections;
using Engine.Core;
using Engine.Hosting;
using Engine.Routines;

namespace Engine.Tests.Core;

public class TimedWorkTests
{
    private sealed class Worker : Component
    {
        public readonly List<string> Log = new();

        public IEnumerator ZombieMove()
        {
            while (true)
            {
                Log.Add($"step@{Time.FrameCount}");
                yield return new WaitForSeconds(0.5f);
            }
        }

        public IEnumerator Frames()
        {
            Log.Add($"a@{Time.FrameCount}");
            yield return null;
            Log.Add($"b@{Time.FrameCount}");
            // Yielding an enumerator runs it to its end before this routine goes on.
            yield return Nested();
            Log.Add($"d@{Time.FrameCount}");
        }

        private IEnumerator Nested()
        {
            yield return null;
            Log.Add($"c@{Time.FrameCount}");
        }

        public void Restore() => Log.Add($"restore@{Time.FrameCount}");

        /// <summary>
        /// Not an iterator, so the caller really receives null rather than an empty routine.
        /// </summary>
        public IEnumerator NoRoutine() => null;
    }

    private static (HeadlessHost Host, Worker Worker) NewWorker()
    {
        var host = new HeadlessHost();
        var w = host.Host.NewEmptyScene().Create("w").AddComponent<Worker>();
        return (host, w);
    }

    [Fact]
    public void WaitsOfSecondsLandOnTheExpectedFrames()
    {
        var (host, w) = NewWorker();
        w.StartCoroutine("ZombieMove");
        host.Step(61);
        // Started outside a frame at frame 0; 0.5 s = 30 frames at 60 fps.
        Assert.Equal(new[] { "step@0", "step@30", "step@60" }, w.Log);
    }

    [Fact]
    public void YieldNullWaitsOneFrameAndNestedRoutinesRunToTheirEnd()
    {
        var (host, w) = NewWorker();
        w.StartCoroutine(w.Frames());
        host.Step(4);
        // The nested routine starts within frame 1 and waits once. When it ends in frame 2 the
        // outer one resumes in that same frame, so c and d share a number.
        Assert.Equal(new[] { "a@0", "b@1", "c@2", "d@2" }, w.Log);
    }

    [Fact]
    public void RoutinesStopByNameAndDieWithTheirObject()
    {
        var (host, w) = NewWorker();
        w.StartCoroutine("ZombieMove");
        host.Step(31);
        w.StopCoroutine("ZombieMove");
        host.Step(60);
        // Two entries, from frames 0 and 30; the 60 steps after the stop add none.
        Assert.Equal(2, w.Log.Count);

        w.StartCoroutine("ZombieMove");
        Component.Destroy(w.GameObject);
        host.Step(120);
        // Restarting logs the third entry at once, before the object is destroyed.
        Assert.Equal(3, w.Log.Count);
        Assert.Equal(0, host.Host.Routines.Count);
    }

    [Fact]
    public void StopsAndCancelsByNameReachOnlyTheirOwnComponent()
    {
        var (host, first) = NewWorker();
        var second = first.GameObject.Scene!.Create("second").AddComponent<Worker>();
        foreach (var w in new[] { first, second })
        {
            w.StartCoroutine("ZombieMove");
            w.Invoke("Restore", 1f);
        }
        first.StopCoroutine("ZombieMove");
        first.CancelInvoke("Restore");
        Assert.False(first.IsInvoking("Restore"));
        Assert.True(second.IsInvoking("Restore"));
        host.Step(61);
        // The first step ran inside StartCoroutine, before the stop, so it stays in the log.
        Assert.Equal(new[] { "step@0" }, first.Log);
        Assert.Equal(new[] { "step@0", "step@30", "step@60", "restore@60" }, second.Log);

        // A routine stopped and started again in one frame runs once, not twice.
        second.StopCoroutine("ZombieMove");
        second.StartCoroutine("ZombieMove");
        // The restart at frame 61 has already logged its first step, which is cleared here. The
        // next is due at 61 + 30 = 91, while the stopped routine, had it lived on, would have
        // logged step@90.
        second.Log.Clear();
        host.Step(31);
        Assert.Equal(new[] { "step@91" }, second.Log);
    }

    [Fact]
    public void DelayedCallsRunOnceAfterTheirDelayAndCanBeCancelled()
    {
        var (host, w) = NewWorker();
        w.Invoke("Restore", 1f);
        Assert.True(w.IsInvoking("Restore"));
        // One step short of the delay of 60 frames, so nothing may have run yet.
        host.Step(59);
        Assert.Empty(w.Log);
        host.Step(2);
        Assert.Equal(new[] { "restore@60" }, w.Log);
        Assert.False(w.IsInvoking("Restore"));

        w.Invoke("Restore", 1f);
        w.CancelInvoke("Restore");
        host.Step(90);
        // The single entry is from the first call; 90 steps would have been enough for the
        // cancelled one to run.
        Assert.Single(w.Log);
    }

    [Fact]
    public void ADelayedCallNeverRunsAfterItsObjectIsDestroyed()
    {
        var (host, w) = NewWorker();
        w.Invoke("Restore", 0.5f);
        // The call is due after 30 steps, so the object goes while it is still waiting.
        host.Step(10);
        Component.Destroy(w.GameObject);
        host.Step(60);
        Assert.Empty(w.Log);
    }

    [Fact]
    public void AMissingMethodNameIsAClearError()
    {
        var (_, w) = NewWorker();
        // The name is looked up when Invoke is called, so the error comes at once and not after
        // the delay.
        var e = Assert.Throws<MissingMethodException>(() => w.Invoke("NoSuch", 1f));
        Assert.Contains("NoSuch", e.Message);
    }

    [Fact]
    public void ARoutineMethodThatReturnsNullIsAClearError()
    {
        var (_, w) = NewWorker();
        var e = Assert.Throws<InvalidOperationException>(() => w.StartCoroutine("NoRoutine"));
        // The message names both the type and the method, so the faulty routine can be found from
        // it.
        Assert.Contains("Worker.NoRoutine", e.Message);
    }
}
