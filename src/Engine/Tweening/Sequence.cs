namespace Engine.Tweening;

/// <summary>
/// Handle of a timeline of tweens and callbacks, built before it first runs (in the frame it is made) and then
/// played forward once. A sequence dies with its owner and with the target of any tween in it. Adding to a
/// sequence that has ended kills what is added.
/// </summary>
public readonly struct Sequence
{
    private readonly TweenState _state;
    private readonly int _version;

    internal Sequence(TweenState state)
    {
        _state = state;
        _version = state.Version;
    }

    private TweenState? State => _state != null && _state.Version == _version ? _state : null;

    public bool IsActive => State != null;
    public bool IsPlaying => State is { Started: true };

    /// <summary>Length in seconds of everything added so far.</summary>
    public float Duration => State?.Duration ?? 0f;

    /// <summary>Places <paramref name="tween"/> at the end of the sequence.</summary>
    public Sequence Append(Tween tween) => Place(tween, s => s.Duration);

    /// <summary>Places <paramref name="tween"/> at the start of the step added last.</summary>
    public Sequence Join(Tween tween) => Place(tween, s => s.LastStart);

    /// <summary>Places <paramref name="tween"/> at <paramref name="time"/> seconds from the sequence's start.</summary>
    public Sequence Insert(float time, Tween tween)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(time);
        return Place(tween, _ => time);
    }

    public Sequence AppendInterval(float seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        if (Editable() is not { } s) return this;
        s.LastStart = s.Duration;
        s.Duration += seconds;
        return this;
    }

    /// <summary>Calls <paramref name="callback"/> when the sequence reaches its current end.</summary>
    public Sequence AppendCallback(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (Editable() is not { } s) return this;
        s.LastStart = s.Duration;
        s.AddEntry(new SequenceEntry(s.Duration, null, callback));
        return this;
    }

    /// <summary>Runs once when the sequence reaches its end or is killed with completion.</summary>
    public Sequence OnComplete(Action? action)
    {
        if (State is { } s) s.Completed = action;
        return this;
    }

    /// <summary>Runs once whenever the sequence ends: after <see cref="OnComplete"/>, or alone when killed.</summary>
    public Sequence OnKill(Action? action)
    {
        if (State is { } s) s.Killed = action;
        return this;
    }

    /// <summary>
    /// Stops the sequence and kills its unfinished tweens; with <paramref name="complete"/> every remaining step
    /// jumps to its end and every remaining callback runs, in timeline order, before <see cref="OnComplete"/>.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (State is not { } s) return;
        if (complete) s.Complete();
        else s.End(false);
    }

    private Sequence Place(Tween tween, Func<TweenState, double> at)
    {
        if (tween.State is not { } child) return this;
        if (Editable() is not { } s)
        {
            tween.Kill();
            return this;
        }
        if (child.Parent != null) throw new InvalidOperationException("the tween already belongs to a sequence");
        if (child.Loops < 0) throw new ArgumentException("a tween that loops forever cannot join a sequence", nameof(tween));
        s.Runner.Adopt(child, s);
        var start = at(s);
        s.LastStart = start;
        s.Duration = (float)Math.Max(s.Duration, start + child.Span);
        s.AddEntry(new SequenceEntry(start, child, null));
        return this;
    }

    private TweenState? Editable()
    {
        var s = State;
        if (s is { Started: true }) throw new InvalidOperationException("a sequence cannot change once it has begun");
        return s;
    }
}
