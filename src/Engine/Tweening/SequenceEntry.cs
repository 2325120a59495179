namespace Engine.Tweening;

/// <summary>One step of a sequence: a tween or a callback placed at a time on the sequence's timeline.</summary>
internal sealed class SequenceEntry
{
    public SequenceEntry(double start, TweenState? tween, Action? callback)
    {
        Start = start;
        Tween = tween;
        Callback = callback;
    }

    public double Start { get; }
    /// <summary>The tween of a tween step; null for a callback.</summary>
    public TweenState? Tween { get; }

    /// <summary>The callback of a callback step; null for a tween.</summary>
    public Action? Callback { get; }
    public bool Done { get; set; }
}
