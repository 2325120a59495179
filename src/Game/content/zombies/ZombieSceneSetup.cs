using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Content.Audio;
using Zombie.Controller;
using Zombie.Manager;

namespace Game.Content.Zombies;

/// <summary>
/// Adds the zombie side to a battle scene that already has its "ZombieHome" and its "ZombieLine" with the five
/// "Row_r" children: the zombie templates, the zombie manager with the falling pieces, the wave driver with its
/// banner sounds, and the line's trigger.
/// </summary>
public static class ZombieSceneSetup
{
    private const float LineWidth = 0.3f;
    private const float LineHeight = 14f;

    /// <summary>Adds the zombie side once; a scene that has its zombie manager already is left as it is.</summary>
    public static void Build(Scene scene)
    {
        if (scene.Find("ZombieManager") != null) return;
        var resources = scene.Host.Resources;
        ZombieTemplates.Register(resources);
        AudioClip Effect(string name) => resources.Load<AudioClip>(SoundCatalog.EffectPath(name));

        var manager = scene.Create("ZombieManager").AddComponent<ZombieManager>();
        manager.zombieLoseEquipmentPrefab = resources.Load<GameObject>(ZombieTemplates.LoseEquipmentPath);
        manager.zombieLoseHeadPrefab = resources.Load<GameObject>(ZombieTemplates.LoseHeadPath);
        manager.hitFlickerMaterial = new Material("HitFlicker");

        var waves = scene.Create("ZombieTurnManager").AddComponent<ZombieTurnManager>();
        waves.bigWaveSound = Effect("BigWave");
        waves.lastWaveSound = Effect("LastWave");

        var line = scene.Find("ZombieLine")
            ?? throw new InvalidOperationException($"scene '{scene.Name}' has no \"ZombieLine\" for the zombies to enter the lawn by");
        var box = line.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        box.Size = new Vector2(LineWidth, LineHeight);
        line.AddComponent<ZombieLineController>();
    }
}
