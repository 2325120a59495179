using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;

namespace Game.Content.Projectiles;

/// <summary>The look of a short-lived blast: it swells quickly from small, then fades out over the rest of its life.</summary>
public sealed class BurstLook : Component
{
    public float lifetime = 0.6f;

    protected override void Start()
    {
        var full = Transform.LocalScale;
        Transform.LocalScale = full * 0.4f;
        Transform.ScaleTo(full, lifetime * 0.3f).SetEase(Ease.OutBack);
        GetComponent<SpriteRenderer>()?.FadeTo(0, lifetime * 0.5f).SetDelay(lifetime * 0.5f);
    }
}
