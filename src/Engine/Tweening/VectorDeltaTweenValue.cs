using System.Numerics;

namespace Engine.Tweening;

/// <summary>
/// Adds a fixed offset over the tween: each step adds only the part of the offset that step's progress covers,
/// so several of these (and any other change made meanwhile) on one value add up.
/// </summary>
internal sealed class VectorDeltaTweenValue : TweenValue
{
    private readonly Func<Vector3> _get;
    private readonly Action<Vector3> _set;
    private readonly Vector3 _delta;
    private float _applied;

    public VectorDeltaTweenValue(Func<Vector3> get, Action<Vector3> set, Vector3 delta)
    {
        _get = get ?? throw new ArgumentNullException(nameof(get));
        _set = set ?? throw new ArgumentNullException(nameof(set));
        _delta = delta;
    }

    public override void Begin() => _applied = 0f;

    public override void Apply(float progress, bool snapping)
    {
        if (progress == _applied) return;
        _set(_get() + _delta * (progress - _applied));
        _applied = progress;
    }
}
