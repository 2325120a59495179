using Engine.Rendering;

namespace Engine.Tweening;

/// <summary>
/// One value of each of several renderers, each from its own value at the start to one shared end, written in
/// the renderers' order: what a tween per renderer would do, as one. Destroyed renderers are left alone.
/// </summary>
internal sealed class RenderersTweenValue<T> : TweenValue where T : struct
{
    private readonly SpriteRenderer[] _renderers;
    private readonly Func<SpriteRenderer, T> _get;
    private readonly Action<SpriteRenderer, T> _set;
    private readonly T _end;
    private readonly AccessorTweenValue<T>.Blend _blend;
    private readonly T[] _starts;

    public RenderersTweenValue(SpriteRenderer[] renderers, Func<SpriteRenderer, T> get, Action<SpriteRenderer, T> set, T end,
        AccessorTweenValue<T>.Blend blend)
    {
        _renderers = renderers ?? throw new ArgumentNullException(nameof(renderers));
        _get = get;
        _set = set;
        _end = end;
        _blend = blend;
        _starts = new T[renderers.Length];
    }

    public override void Begin()
    {
        for (var i = 0; i < _renderers.Length; i++)
            if (IsLive(_renderers[i])) _starts[i] = _get(_renderers[i]);
    }

    public override void Apply(float progress, bool snapping)
    {
        for (var i = 0; i < _renderers.Length; i++)
            if (IsLive(_renderers[i])) _set(_renderers[i], _blend(_starts[i], _end, progress, snapping));
    }

    private static bool IsLive(SpriteRenderer r) => r is not null && !r.IsDestroyed;
}
