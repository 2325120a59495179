using System.Collections.Concurrent;
using Engine.Rendering;

namespace Engine.Tweening;

/// <summary>
/// Tweens of the same change on several renderers at once, each renderer from its own start, bound to an
/// owner and killed with it. Far cheaper than a tween per renderer when an owner flashes many parts often.
/// </summary>
public static class SpriteRendererGroupTweens
{
    /// <summary>The read and write of each material parameter, made once: an owner flashing on every hit would make a pair per hit.</summary>
    private static readonly ConcurrentDictionary<string, (Func<SpriteRenderer, float> Get, Action<SpriteRenderer, float> Set)> MaterialFloats = new();

    public static Tween ColorTo(this SpriteRenderer[] renderers, object owner, Color color, float duration) =>
        Tween.Make(owner, new RenderersTweenValue<Color>(renderers, r => r.Color, (r, c) => r.Color = c, color, TweenBlends.Colour), duration);

    /// <summary>Animates float parameter <paramref name="name"/> of each renderer's own material.</summary>
    public static Tween MaterialFloatTo(this SpriteRenderer[] renderers, object owner, string name, float value, float duration)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var (get, set) = MaterialFloats.GetOrAdd(name, n => (r => r.Material.GetFloat(n), (r, v) => r.Material.SetFloat(n, v)));
        return Tween.Make(owner, new RenderersTweenValue<float>(renderers, get, set, value, TweenBlends.Float), duration);
    }
}
