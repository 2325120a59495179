using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using FGUI.Controller;
using Game.Content.Art;
using Game.Content.Audio;

namespace Game.Content.Ui;

/// <summary>
/// The trophy the final boss drops: the painted prize over pulsing rays of light, a few sparks flying off it so the
/// player sees it is there to be taken, and a pointer-only box over the prize to click.
/// </summary>
public static class TrophyTemplate
{
    public const string Name = "Trophy";

    /// <summary>Above every plant, zombie, sun and burst on the lawn, so a press on the trophy is its own.</summary>
    public const int SortingOrder = 700;

    public static GameObject Build(ResourceRegistry resources)
    {
        var trophy = new GameObject(Name);
        trophy.SetActive(false);
        var look = trophy.AddComponent<SpriteRenderer>();
        look.Sprite = resources.Load<Sprite>(ArtPaths.Trophy);
        look.SortingOrder = SortingOrder;
        var area = trophy.AddComponent<BoxCollider2D>();
        area.PointerOnly = true;
        area.Size = look.Sprite.Size * 0.85f;
        area.Offset = (new Vector2(0.5f) - look.Sprite.Pivot) * look.Sprite.Size;
        trophy.AddComponent<TrophyController>().sound = resources.Load<AudioClip>(SoundCatalog.EffectPath("Trophy"));
        Glow(trophy, resources);
        Sparks(trophy, resources);
        return trophy;
    }

    private static void Glow(GameObject trophy, ResourceRegistry resources)
    {
        var glow = new GameObject("Glow");
        glow.Transform.SetParent(trophy.Transform, false);
        var halo = glow.AddComponent<SpriteRenderer>();
        halo.Sprite = resources.Load<Sprite>(ToolArt.TrophyGlow);
        halo.SortingOrder = SortingOrder - 1;
        var pulse = glow.AddComponent<GlowPulse>();
        pulse.Period = 1.2f;
        pulse.MinScale = 0.85f;
        pulse.MaxScale = 1.1f;
        pulse.MinAlpha = 0.7f;
        pulse.MaxAlpha = 1f;
    }

    private static void Sparks(GameObject trophy, ResourceRegistry resources)
    {
        var sparks = new GameObject("Sparks");
        sparks.Transform.SetParent(trophy.Transform, false);
        var e = sparks.AddComponent<ParticleEmitter>();
        e.Sprite = resources.Load<Sprite>(ArtPaths.Spark);
        e.Rate = 6;
        e.MinLifetime = 0.8f;
        e.MaxLifetime = 1.2f;
        e.MinSpeed = 0.8f;
        e.MaxSpeed = 1.4f;
        e.Spread = 360;
        e.Gravity = -0.6f;
        e.StartSize = 0.32f;
        e.EndSize = 0.04f;
        e.StartColor = new Color(1f, 0.97f, 0.7f);
        e.EndColor = new Color(1f, 0.8f, 0.2f, 0f);
        e.MaxRotationSpeed = 240;
        e.MinRotationSpeed = -240;
        e.SortingOrder = SortingOrder + 1;
    }
}
