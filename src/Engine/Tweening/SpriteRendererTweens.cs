using Engine.Rendering;

namespace Engine.Tweening;

/// <summary>Tweens of a sprite renderer's tint and of its own material; they die with the renderer.</summary>
public static class SpriteRendererTweens
{
    public static Tween ColorTo(this SpriteRenderer renderer, Color color, float duration) =>
        Tween.To(renderer, () => renderer.Color, c => renderer.Color = c, color, duration);

    /// <summary>Animates the tint's alpha only, so it can run beside a colour tween.</summary>
    public static Tween FadeTo(this SpriteRenderer renderer, float alpha, float duration) =>
        Tween.To(renderer, () => renderer.Color.A, a => renderer.Color = renderer.Color.WithAlpha(a), alpha, duration);

    /// <summary>Animates float parameter <paramref name="name"/> of the renderer's own material (never the shared one).</summary>
    public static Tween MaterialFloatTo(this SpriteRenderer renderer, string name, float value, float duration)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        return Tween.To(renderer, () => renderer.Material.GetFloat(name), v => renderer.Material.SetFloat(name, v), value, duration);
    }
}
