using System.Numerics;

namespace Engine.Tweening;

/// <summary>A vector read and written through accessors, from its value at the start to a fixed end.</summary>
internal sealed class VectorTweenValue : TweenValue
{
    private readonly Func<Vector3> _get;
    private readonly Action<Vector3> _set;
    private readonly Vector3 _end;
    private Vector3 _start;

    public VectorTweenValue(Func<Vector3> get, Action<Vector3> set, Vector3 end)
    {
        _get = get ?? throw new ArgumentNullException(nameof(get));
        _set = set ?? throw new ArgumentNullException(nameof(set));
        _end = end;
    }

    public override void Begin() => _start = _get();

    public override void Apply(float progress, bool snapping)
    {
        var v = _start + (_end - _start) * progress;
        _set(snapping ? new Vector3(MathF.Round(v.X), MathF.Round(v.Y), MathF.Round(v.Z)) : v);
    }
}
