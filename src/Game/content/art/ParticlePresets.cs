using Engine.Core;
using Engine.Rendering;

namespace Game.Content.Art;

/// <summary>The game's particle bursts: a hit splash, an explosion, a sun pick-up sparkle, a skill flare and
/// the ring of a skill that is ready again.</summary>
public static class ParticlePresets
{
    public static readonly ParticlePreset Hit = new("Hit", ArtPaths.Particle, 16, 0.25f, 0.45f, 1.5f, 3.5f, 180, 140, 6,
        0.3f, 0.08f, new Color(0.85f, 1f, 0.45f), new Color(0.5f, 0.8f, 0.15f, 0f));

    public static readonly ParticlePreset Explosion = new("Explosion", ArtPaths.Smoke, 28, 0.5f, 1.0f, 1.5f, 5f, 90, 360, 1.5f,
        0.5f, 1.3f, new Color(1f, 0.75f, 0.2f), new Color(0.3f, 0.25f, 0.2f, 0f), 180);

    public static readonly ParticlePreset SunPickUp = new("SunPickUp", ArtPaths.Spark, 14, 0.35f, 0.6f, 1f, 2.5f, 90, 360, -1,
        0.3f, 0.05f, new Color(1f, 0.95f, 0.5f), new Color(1f, 0.8f, 0.2f, 0f), 270);

    public static readonly ParticlePreset Skill = new("Skill", ArtPaths.Spark, 32, 0.5f, 0.9f, 1.2f, 3f, 90, 80, -2,
        0.5f, 0.15f, new Color(0.6f, 0.85f, 1f), new Color(0.8f, 0.5f, 1f, 0f), 360);

    /// <summary>A quick white-to-green ring of sparks where a super skill is ready again.</summary>
    public static readonly ParticlePreset SkillReady = new("SkillReady", ArtPaths.Spark, 20, 0.4f, 0.6f, 1.8f, 2.4f, 90, 360, 0,
        0.35f, 0.1f, new Color(1f, 1f, 1f), new Color(0.4f, 1f, 0.45f, 0f), 300);

    public static IReadOnlyList<ParticlePreset> All { get; } = new[] { Hit, Explosion, SunPickUp, Skill, SkillReady };

    /// <summary>An object named after the preset, at <paramref name="position"/>, that bursts once and goes away.</summary>
    public static GameObject Spawn(Scene scene, ParticlePreset preset, System.Numerics.Vector3 position)
    {
        var obj = new GameObject(preset.Name + "Effect");
        obj.Transform.LocalPosition = position;
        preset.ApplyTo(obj.AddComponent<ParticleEmitter>(), scene.Host.Resources);
        scene.Add(obj);
        return obj;
    }
}
