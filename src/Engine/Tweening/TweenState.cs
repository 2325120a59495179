namespace Engine.Tweening;

/// <summary>
/// The state behind a <see cref="Tween"/> or <see cref="Sequence"/> handle. States are pooled by their runner;
/// <see cref="Version"/> changes when the tween ends, so handles taken before that turn stale.
/// </summary>
internal sealed class TweenState
{
    /// <summary>Tolerance for reaching a time, so sums of frame times land on the expected frame.</summary>
    private const double Slack = 1e-6;

    private readonly List<SequenceEntry> _entries = new();
    private TweenValue? _value;
    private double _time;

    public TweenState(TweenRunner runner) => Runner = runner;

    public TweenRunner Runner { get; }
    public int Version { get; private set; }
    public bool Alive { get; private set; }
    public object? Target { get; private set; }
    public bool IsSequence { get; private set; }
    public IReadOnlyList<SequenceEntry> Entries => _entries;

    /// <summary>What a plain tween moves; null for a sequence or a state in the pool.</summary>
    public TweenValue? Value => _value;

    /// <summary>The sequence driving this tween, or null when the runner drives it.</summary>
    public TweenState? Parent { get; set; }

    /// <summary>Made since the runner's last tick and not run yet.</summary>
    public bool Pending { get; set; }

    /// <summary>The delay is over and the start values have been read.</summary>
    public bool Started { get; private set; }

    public float Duration { get; set; }
    public float Delay { get; set; }
    public int Loops { get; set; } = 1;
    public LoopType LoopType { get; set; }
    public Ease Ease { get; set; } = Easing.Default;
    public bool Snapping { get; set; }
    public Action? Completed { get; set; }
    public Action? Killed { get; set; }

    /// <summary>Where <see cref="Sequence.Join"/> places the next step.</summary>
    public double LastStart { get; set; }

    /// <summary>Time the tween occupies in a sequence: its delay and all of its loops.</summary>
    public double Span => Delay + (double)Duration * Loops;

    public void InitTween(object target, TweenValue value, float duration)
    {
        Init(target);
        _value = value;
        Duration = duration;
    }

    public void InitSequence(object? owner)
    {
        Init(owner);
        IsSequence = true;
    }

    private void Init(object? target)
    {
        Alive = true;
        Target = target;
        Pending = true;
    }

    /// <summary>Clears everything for the pool; the version stays, so old handles remain stale.</summary>
    public void Reset()
    {
        _entries.Clear();
        _value = null;
        _time = 0;
        Target = null;
        IsSequence = false;
        Parent = null;
        Pending = false;
        Started = false;
        Duration = 0;
        Delay = 0;
        Loops = 1;
        LoopType = LoopType.Restart;
        Ease = Easing.Default;
        Snapping = false;
        Completed = null;
        Killed = null;
        LastStart = 0;
    }

    public void AddEntry(SequenceEntry entry)
    {
        var i = _entries.Count;
        while (i > 0 && _entries[i - 1].Start > entry.Start) i--;
        _entries.Insert(i, entry);
    }

    /// <summary>Advances a tween the runner drives; ends it when it reaches its end.</summary>
    public void Advance(double deltaTime)
    {
        _time += deltaTime;
        if (RunTo(_time) && Alive) End(true);
    }

    /// <summary>
    /// Shows the tween at <paramref name="time"/> seconds after it was scheduled (its delay included).
    /// True once the end is reached; a tween that loops forever never gets there.
    /// </summary>
    public bool RunTo(double time)
    {
        if (time + Slack < Delay) return false;
        Begin();
        var local = Math.Max(0, time - Delay);
        return _value is { } value ? ApplyAt(value, local) : RunEntries(local);
    }

    /// <summary>Jumps to the end values (callbacks of a sequence included) and ends with completion.</summary>
    public void Complete()
    {
        if (!Alive) return;
        Begin();
        if (_value is { } value) value.Apply(FinalProgress, Snapping);
        else RunEntries(Duration);
        if (Alive) End(true);
    }

    /// <summary>
    /// Ends the tween once: the version turns, steps of a sequence that had not finished are killed,
    /// then <see cref="Completed"/> (only when <paramref name="completed"/>) and <see cref="Killed"/> run.
    /// </summary>
    public void End(bool completed)
    {
        if (!Alive) return;
        Alive = false;
        Version++;
        Runner.Untrack(Target);
        foreach (var e in _entries)
            if (e.Tween != null && !e.Done) e.Tween.End(false);
        if (completed) Completed?.Invoke();
        Killed?.Invoke();
    }

    private void Begin()
    {
        if (Started) return;
        Started = true;
        _value?.Begin();
    }

    /// <summary>Progress after the last loop: a yoyo with an even number of loops ends where it began.</summary>
    private float FinalProgress => LoopType == LoopType.Yoyo && Loops > 0 && Loops % 2 == 0 ? 0f : 1f;

    private bool ApplyAt(TweenValue value, double local)
    {
        if (Duration <= 0 || (Loops > 0 && local + Slack >= (double)Duration * Loops))
        {
            value.Apply(FinalProgress, Snapping);
            return true;
        }
        var loop = Math.Floor(local / Duration);
        var t = (float)((local - loop * Duration) / Duration);
        if (LoopType == LoopType.Yoyo && loop % 2 == 1) t = 1f - t;
        value.Apply(Easing.Evaluate(Ease, t), Snapping);
        return false;
    }

    private bool RunEntries(double local)
    {
        foreach (var e in _entries)
        {
            if (e.Done) continue;
            if (local + Slack < e.Start) break;
            if (e.Callback != null)
            {
                e.Done = true;
                e.Callback();
            }
            else if (e.Tween is { } tween && tween.RunTo(local - e.Start))
            {
                e.Done = true;
                tween.End(true);
            }
            if (!Alive) return false;
        }
        return local + Slack >= Duration;
    }
}
