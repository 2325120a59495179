using Effect.Controller;
using Engine.Core;
using Engine.Rendering;
using Game.Content.Art;

namespace Game.Content.Projectiles;

/// <summary>
/// The bursts bullets leave when they hit or appear, and their effect templates at "Prefabs/BulletEffects/" + name:
/// an object whose particle emitter bursts once and goes away.
/// </summary>
public static class BulletEffects
{
    public const string Dir = "Prefabs/BulletEffects/";

    public static readonly ParticlePreset PeaSplat = new("PeaSplat", ArtPaths.Particle, 10, 0.2f, 0.35f, 1.2f, 3f, 180, 150, 5,
        0.16f, 0.04f, new Color(0.65f, 0.95f, 0.3f), new Color(0.35f, 0.7f, 0.1f, 0f));

    public static readonly ParticlePreset FireBurst = new("FireBurst", ArtPaths.Smoke, 12, 0.3f, 0.55f, 0.8f, 2.2f, 90, 160, -2,
        0.25f, 0.5f, new Color(1f, 0.7f, 0.2f), new Color(0.9f, 0.2f, 0.05f, 0f), 120);

    public static readonly ParticlePreset IceShards = new("IceShards", ArtPaths.Spark, 12, 0.3f, 0.5f, 1.5f, 3.5f, 180, 200, 4,
        0.22f, 0.05f, new Color(0.85f, 0.97f, 1f), new Color(0.4f, 0.75f, 1f, 0f), 240);

    public static readonly ParticlePreset Sparkle = new("Sparkle", ArtPaths.Spark, 14, 0.3f, 0.6f, 1f, 2.8f, 90, 360, 0,
        0.25f, 0.05f, new Color(1f, 1f, 1f), new Color(1f, 0.6f, 0.9f, 0f), 300);

    public static readonly ParticlePreset NutChips = new("NutChips", ArtPaths.Particle, 12, 0.25f, 0.45f, 1.5f, 3.5f, 180, 180, 8,
        0.14f, 0.05f, new Color(0.95f, 0.6f, 0.2f), new Color(0.55f, 0.3f, 0.1f, 0f));

    public static readonly ParticlePreset Dust = new("Dust", ArtPaths.Smoke, 14, 0.4f, 0.8f, 0.6f, 2f, 90, 180, 1,
        0.35f, 0.9f, new Color(0.75f, 0.62f, 0.45f, 0.9f), new Color(0.6f, 0.5f, 0.4f, 0f), 90);

    public static readonly ParticlePreset Clippings = new("Clippings", ArtPaths.Particle, 18, 0.3f, 0.6f, 2f, 4.5f, 120, 100, 9,
        0.16f, 0.06f, new Color(0.5f, 0.85f, 0.25f), new Color(0.3f, 0.6f, 0.15f, 0f));

    /// <summary>Green rind bits flying off the wall where it is bitten.</summary>
    public static readonly ParticlePreset RindChips = new("RindChips", ArtPaths.Particle, 8, 0.25f, 0.45f, 1.2f, 3f, 120, 120, 7,
        0.18f, 0.05f, new Color(0.55f, 0.85f, 0.35f), new Color(0.9f, 0.95f, 0.7f, 0f), 200);

    /// <summary>Clods of earth thrown up where a strike hits a plant.</summary>
    public static readonly ParticlePreset Clods = new("Clods", ArtPaths.Particle, 14, 0.35f, 0.6f, 2f, 4.5f, 90, 120, 10,
        0.2f, 0.1f, new Color(0.6f, 0.42f, 0.25f), new Color(0.43f, 0.28f, 0.15f, 0f), 220);

    /// <summary>Violet sparks of a dark energy shot bursting on a plant.</summary>
    public static readonly ParticlePreset DarkSpark = new("DarkSpark", ArtPaths.Spark, 12, 0.25f, 0.45f, 1.2f, 3f, 0, 160, 2,
        0.22f, 0.04f, new Color(0.85f, 0.6f, 1f), new Color(0.35f, 0.1f, 0.5f, 0f), 260);

    /// <summary>The big fiery cloud of an explosion going off.</summary>
    public static ParticlePreset Blast => ParticlePresets.Explosion;

    public static IReadOnlyList<ParticlePreset> All { get; } =
        new[] { PeaSplat, FireBurst, IceShards, Sparkle, NutChips, Dust, Clippings, RindChips, Clods, DarkSpark, Blast };

    public static string PathOf(ParticlePreset preset) => Dir + preset.Name;

    public static void Register(ResourceRegistry registry)
    {
        foreach (var preset in All)
        {
            var p = preset;
            if (!registry.Contains(PathOf(p))) registry.Register(PathOf(p), () => Build(p, registry));
        }
    }

    /// <summary>
    /// An inactive effect template that bursts <paramref name="preset"/> when copied. Its controller stops it
    /// when the longest-lived particle of the burst is gone and removes it a while later.
    /// </summary>
    public static GameObject Build(ParticlePreset preset, ResourceRegistry registry)
    {
        var obj = new GameObject(preset.Name + "Effect");
        obj.SetActive(false);
        var emitter = obj.AddComponent<ParticleEmitter>();
        preset.ApplyTo(emitter, registry);
        emitter.DestroyWhenDone = false;
        obj.AddComponent<EffectController>().duration = preset.MaxLifetime;
        return obj;
    }
}
