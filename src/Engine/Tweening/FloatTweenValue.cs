namespace Engine.Tweening;

/// <summary>A float read and written through accessors, from its value at the start to a fixed end.</summary>
internal sealed class FloatTweenValue : TweenValue
{
    private readonly Func<float> _get;
    private readonly Action<float> _set;
    private readonly float _end;
    private float _start;

    public FloatTweenValue(Func<float> get, Action<float> set, float end)
    {
        _get = get ?? throw new ArgumentNullException(nameof(get));
        _set = set ?? throw new ArgumentNullException(nameof(set));
        _end = end;
    }

    public override void Begin() => _start = _get();

    public override void Apply(float progress, bool snapping)
    {
        var v = _start + (_end - _start) * progress;
        _set(snapping ? MathF.Round(v) : v);
    }
}
