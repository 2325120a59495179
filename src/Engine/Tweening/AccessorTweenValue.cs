namespace Engine.Tweening;

/// <summary>A value read and written through accessors, from its value at the start to a fixed end.</summary>
internal sealed class AccessorTweenValue<T> : TweenValue
    where T : struct
{
    /// <summary>The value between two ends at a progress, whole-numbered when snapping.</summary>
    public delegate T Blend(T start, T end, float progress, bool snapping);

    private readonly Func<T> _get;
    private readonly Action<T> _set;
    private readonly T _end;
    private readonly Blend _blend;
    private T _start;

    public AccessorTweenValue(Func<T> get, Action<T> set, T end, Blend blend)
    {
        _get = get ?? throw new ArgumentNullException(nameof(get));
        _set = set ?? throw new ArgumentNullException(nameof(set));
        _end = end;
        _blend = blend;
    }

    public override void Begin() => _start = _get();

    public override void Apply(float progress, bool snapping) => _set(_blend(_start, _end, progress, snapping));
}
