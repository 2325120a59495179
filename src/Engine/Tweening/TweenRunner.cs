using System.Diagnostics.CodeAnalysis;
using Engine.Core;
using Engine.UI;

namespace Engine.Tweening;

/// <summary>
/// Advances every running tween of a host on the scene clock, in the tweens phase of the frame.
/// Tweens run in the order they were made, so their completion callbacks in one frame run in that order;
/// a tween made during a tick (from a callback) first runs on the next tick. Each tween is bound to a target
/// and dies with it: the host kills the tweens of what it destroys, and a tick kills, before moving anything, every
/// tween (or sequence) bound to an interface object disposed since. States are pooled; handles carry a version so a
/// stale one never reaches a new tween.
/// </summary>
public sealed class TweenRunner
{
    private readonly List<TweenState> _running = new();
    private readonly List<TweenState> _pending = new();
    private readonly Stack<TweenState> _pool = new();
    private readonly Dictionary<object, int> _targets = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// The type of every target ever tweened here: the host asks about each object and component it destroys,
    /// and an object of another type is answered without hashing it (a first hash of an object is costly).
    /// </summary>
    private readonly HashSet<Type> _targetTypes = new();

    // Set when an interface object is disposed; until a whole tick has looked, tweens are checked for disposed targets.
    private bool _disposalSeen;

    /// <summary>Tweens and sequences running or waiting for their first tick.</summary>
    public int Count => _running.Count + _pending.Count;

    /// <summary>True while <paramref name="target"/> has a tween that has not ended (one inside a sequence too).</summary>
    public bool IsTweening([NotNullWhen(true)] object? target) =>
        target != null && _targetTypes.Contains(target.GetType()) && _targets.ContainsKey(target);

    /// <summary>A new empty sequence, killed with <paramref name="owner"/> when one is given.</summary>
    public Sequence Sequence(object? owner = null)
    {
        if (Tween.IsDestroyed(owner)) return default;
        var s = Take(owner);
        s.InitSequence(owner);
        return new Sequence(s);
    }

    /// <summary>
    /// Kills, without completing, every tween bound to <paramref name="target"/> and every sequence holding
    /// one; their kill callbacks run in the order the tweens were made.
    /// </summary>
    public void KillAll(object? target)
    {
        if (!IsTweening(target)) return;
        KillIn(_running, target);
        KillIn(_pending, target);
    }

    internal Tween Create(object target, TweenValue value, float duration)
    {
        var s = Take(target);
        s.InitTween(target, value, duration);
        return new Tween(s);
    }

    internal void Tick(float deltaTime)
    {
        foreach (var s in _pending)
        {
            s.Pending = false;
            _running.Add(s);
        }
        _pending.Clear();

        // One pass advances and packs the live tweens to the front; a slot left behind is null until the end of the
        // pass. A tween killed by a later one's callback goes on the next tick.
        var look = _disposalSeen;
        _disposalSeen = false;
        var kept = 0;
        for (var i = 0; i < _running.Count; i++)
        {
            FetchAheadOf(i);
            var s = _running[i];
            look |= _disposalSeen;
            if (look && s.Alive && HasDisposedTarget(s)) s.End(false);
            if (s.Alive) s.Advance(deltaTime);
            _running[i] = null!;
            if (s.Alive) _running[kept++] = s;
            else Release(s);
        }
        _running.RemoveRange(kept, _running.Count - kept);
    }

    /// <summary>Asks for a state some steps ahead of the tick, and for the value of a nearer one fetched before.</summary>
    private void FetchAheadOf(int i)
    {
        if (i + CacheHint.Distance < _running.Count && _running[i + CacheHint.Distance] is { } far) CacheHint.Prefetch(far);
        if (i + CacheHint.Distance / 2 < _running.Count && _running[i + CacheHint.Distance / 2]?.Value is { } near) CacheHint.Prefetch(near);
    }

    /// <summary>Kills the tweens bound to <paramref name="target"/> (the host calls this for what it destroys).</summary>
    internal void KillTarget(object target) => KillAll(target);

    /// <summary>Hands a tween that has not run yet to a sequence, which drives it from then on.</summary>
    internal void Adopt(TweenState child, TweenState sequence)
    {
        if (!child.Pending) throw new InvalidOperationException("a tween can join a sequence only before it first runs");
        _pending.RemoveAt(_pending.LastIndexOf(child));
        child.Pending = false;
        child.Parent = sequence;
    }

    /// <summary>An interface object was disposed: the next tick kills the tweens bound to it.</summary>
    internal void NoteDisposal() => _disposalSeen = true;

    internal void Untrack(object? target)
    {
        if (target == null) return;
        var n = _targets[target] - 1;
        if (n == 0) _targets.Remove(target);
        else _targets[target] = n;
    }

    private TweenState Take(object? target)
    {
        var s = _pool.Count > 0 ? _pool.Pop() : new TweenState(this);
        _pending.Add(s);
        if (target != null)
        {
            _targets[target] = _targets.GetValueOrDefault(target) + 1;
            _targetTypes.Add(target.GetType());
        }
        return s;
    }

    private void Release(TweenState s)
    {
        foreach (var e in s.Entries)
            if (e.Tween != null) Release(e.Tween);
        s.Reset();
        _pool.Push(s);
    }

    private static void KillIn(List<TweenState> list, object target)
    {
        // Kill callbacks may start tweens; those join the pending list after the ones seen here.
        var count = list.Count;
        for (var i = 0; i < count && i < list.Count; i++)
        {
            var s = list[i];
            if (s is { Alive: true } && Binds(s, target)) s.End(false);
        }
    }

    // The host kills the tweens of the scene objects it destroys; interface objects are disposed outside it.
    private static bool HasDisposedTarget(TweenState s)
    {
        if (s.Target is UiObject { IsDisposed: true }) return true;
        if (!s.IsSequence) return false;
        foreach (var e in s.Entries)
            if (e.Tween is { Alive: true, Target: UiObject { IsDisposed: true } }) return true;
        return false;
    }

    private static bool Binds(TweenState s, object target)
    {
        if (ReferenceEquals(s.Target, target)) return true;
        foreach (var e in s.Entries)
            if (e.Tween != null && e.Tween.Alive && ReferenceEquals(e.Tween.Target, target)) return true;
        return false;
    }
}
