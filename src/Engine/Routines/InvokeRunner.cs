/*
 * Keeps timed actions in one list and, for owned ones, also in the owner's OwnInvokes, so lookups
 * by name scan only that component's entries. Cancelling just sets a flag; Tick runs what is due
 * and then removes flagged entries from both lists.
 */
using Engine.Core;

namespace Engine.Routines;

/// <summary>Delayed calls of named actions, run after the routines; they die with their component.</summary>
public sealed class InvokeRunner
{
    internal sealed class Entry
    {
        public required Component? Owner;
        public required string Name;
        public required Action Action;
        public double DueTime;
        public float Repeat;
        public bool Cancelled;
    }

    private readonly List<Entry> _entries = new();
    private readonly FrameClock _clock;

    public InvokeRunner(FrameClock clock) => _clock = clock;

    /// <summary>Delayed and repeating calls not yet run out or cancelled.</summary>
    public int Count => _entries.Count(e => !e.Cancelled);

    public void Add(Component? owner, string name, Action action, float delay, float repeatRate)
    {
        // A negative delay counts as zero; the action still waits for a Tick and is not called
        // here.
        var entry = new Entry { Owner = owner, Name = name, Action = action, DueTime = _clock.Now + Math.Max(0f, delay), Repeat = repeatRate };
        _entries.Add(entry);
        if (owner != null) (owner.OwnInvokes ??= new List<Entry>()).Add(entry);
    }

    public void Cancel(Component owner, string name)
    {
        if (owner.OwnInvokes == null) return;
        foreach (var e in owner.OwnInvokes)
            if (e.Name == name) e.Cancelled = true;
    }

    public void CancelAll(Component owner)
    {
        if (owner.OwnInvokes == null) return;
        foreach (var e in owner.OwnInvokes) e.Cancelled = true;
    }

    public bool IsPending(Component owner, string name)
    {
        if (owner.OwnInvokes == null) return false;
        foreach (var e in owner.OwnInvokes)
            if (!e.Cancelled && e.Name == name) return true;
        return false;
    }

    public void Tick()
    {
        // Fixing the count makes entries added by a running action wait for the next Tick.
        var count = _entries.Count;
        for (var i = 0; i < count; i++)
        {
            var e = _entries[i];
            if (e.Cancelled) continue;
            if (e.Owner is not null && (e.Owner.IsDestroyed || e.Owner.GameObject.IsDestroyed)) { e.Cancelled = true; continue; }
            if (!_clock.IsDue(0, e.DueTime)) continue;
            // Settled before the call, so an action can cancel its own repeat. Adding to DueTime
            // keeps the rhythm: due at 1.0 with repeat 0.5 and run at 1.2, it is next due at 1.5.
            if (e.Repeat > 0) e.DueTime += e.Repeat;
            else e.Cancelled = true;
            e.Action();
        }
        _entries.RemoveAll(Ended);
    }

    /// <summary>
    /// A RemoveAll predicate with a side effect: it also unlinks the entry from its owner and drops
    /// the owner's list once empty.
    /// </summary>
    private static bool Ended(Entry e)
    {
        if (!e.Cancelled) return false;
        var own = e.Owner?.OwnInvokes;
        if (own != null)
        {
            own.Remove(e);
            if (own.Count == 0) e.Owner!.OwnInvokes = null;
        }
        return true;
    }
}
