namespace Engine.Tweening;

/// <summary>One step of a sequence: a tween or a callback placed at a time on the sequence's timeline.</summary>
internal sealed class SequenceEntry
{
    public SequenceEntry(double start, TweenState tween, Action callback)
    {
        Start = start;
        Tween = tween;
        Callback = callback;
    }

    public double Start { get; }
    public TweenState Tween { get; }
    public Action Callback { get; }
    public bool Done { get; set; }
}
