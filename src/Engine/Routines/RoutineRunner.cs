/*
 * Steps coroutines held in one list and mirrored in each owner's OwnRoutines. Start and Tick both
 * go through Advance, which runs a routine until it waits or ends and records when it may resume.
 * Stopping only clears IsRunning, which leaves the lists intact while they are being walked; Tick
 * removes ended routines afterwards.
 */
using System.Collections;
using Engine.Core;

namespace Engine.Routines;

/// <summary>
/// Runs every component's routines once per frame after the updates. A routine yields null (next frame),
/// a <see cref="WaitForSeconds"/>, or another IEnumerator (run to its end first). A routine's first step
/// runs at once when it is started. Routines die with their component.
/// </summary>
public sealed class RoutineRunner
{
    private readonly List<Coroutine> _running = new();
    private readonly FrameClock _clock;

    public RoutineRunner(FrameClock clock) => _clock = clock;

    public int Count => _running.Count;

    public Coroutine Start(Component? owner, IEnumerator body, string? name)
    {
        ArgumentNullException.ThrowIfNull(body);
        var routine = new Coroutine(owner, body, name);
        // Registered before the first step, so that step can already find or stop its own routine
        // by name. A routine that ends at once stays in Count until the next Tick.
        _running.Add(routine);
        if (owner != null) (owner.OwnRoutines ??= new List<Coroutine>()).Add(routine);
        Advance(routine);
        return routine;
    }

    public void Stop(Coroutine? routine)
    {
        if (routine != null) routine.IsRunning = false;
    }

    public void Stop(Component owner, string name)
    {
        if (owner.OwnRoutines == null) return;
        foreach (var r in owner.OwnRoutines)
            if (r.Name == name) r.IsRunning = false;
    }

    public void StopAll(Component owner)
    {
        if (owner.OwnRoutines == null) return;
        foreach (var r in owner.OwnRoutines) r.IsRunning = false;
    }

    public bool IsRunning(Component owner, string name)
    {
        if (owner.OwnRoutines == null) return false;
        foreach (var r in owner.OwnRoutines)
            if (r.IsRunning && r.Name == name) return true;
        return false;
    }

    /// <summary>Advances every routine whose wait is over.</summary>
    public void Tick()
    {
        // Routines started during this pass have already taken their first step, so they are left
        // for the next Tick.
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _running[i];
            if (!r.IsRunning || !_clock.IsDue(r.ResumeFrame, r.WaitUntil)) continue;
            // WaitUntil is an absolute time, so a wait can run out during the pause. Destroyed
            // owners pass through so that Advance can stop the routine.
            if (r.Owner != null && !r.Owner.IsActiveAndEnabled && !r.Owner.IsDestroyed) continue; // paused while inactive
            Advance(r);
        }
        _running.RemoveAll(Ended);
    }

    /// <summary>
    /// Also unlinks the routine from its owner; a destroyed owner ends it even if its wait is not
    /// over.
    /// </summary>
    private static bool Ended(Coroutine r)
    {
        if (r.IsRunning && (r.Owner is null || !r.Owner.IsDestroyed)) return false;
        var own = r.Owner?.OwnRoutines;
        if (own != null)
        {
            own.Remove(r);
            if (own.Count == 0) r.Owner!.OwnRoutines = null;
        }
        return true;
    }

    /// <summary>
    /// The stack's top is the innermost enumerator. When it finishes, its parent continues in the
    /// same call, so returning from a nested routine costs no extra frame.
    /// </summary>
    private void Advance(Coroutine r)
    {
        while (r.IsRunning && r.Stack.Count > 0)
        {
            if (r.Owner is not null && r.Owner.IsDestroyed) { r.IsRunning = false; return; }
            var top = r.Stack.Peek();
            if (!top.MoveNext())
            {
                r.Stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case WaitForSeconds w:
                    // At frame 10 and time 2.0, a 0.5 second wait stores frame 11 and time 2.5.
                    r.ResumeFrame = _clock.FrameCount + 1;
                    r.WaitUntil = _clock.Now + w.Seconds;
                    return;
                case IEnumerator nested:
                    r.Stack.Push(nested);
                    continue;
                default: // null or any other value: the next frame
                    r.ResumeFrame = _clock.FrameCount + 1;
                    // Clears the time left by an earlier wait, so only the frame matters.
                    r.WaitUntil = double.NegativeInfinity;
                    return;
            }
        }
        r.IsRunning = false;
    }
}
