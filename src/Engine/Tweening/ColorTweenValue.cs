using Engine.Rendering;

namespace Engine.Tweening;

/// <summary>A colour read and written through accessors, from its value at the start to a fixed end.</summary>
internal sealed class ColorTweenValue : TweenValue
{
    private readonly Func<Color> _get;
    private readonly Action<Color> _set;
    private readonly Color _end;
    private Color _start;

    public ColorTweenValue(Func<Color> get, Action<Color> set, Color end)
    {
        _get = get ?? throw new ArgumentNullException(nameof(get));
        _set = set ?? throw new ArgumentNullException(nameof(set));
        _end = end;
    }

    public override void Begin() => _start = _get();

    public override void Apply(float progress, bool snapping) => _set(Color.Lerp(_start, _end, progress));
}
