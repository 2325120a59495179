/*
 * Assembles one bullet template as a fluent chain. The constructor creates the switched-off object
 * with its body and its bullet component, then each further call adds a renderer or collider, or
 * fills fields on that component, and returns the same shell. A caller finishes by reading Object,
 * and goes through Bullet first when T has fields of its own to set. Sprites, clips and effect
 * prefabs are loaded while the chain runs, so the registry must be able to supply them by then.
 */
using System.Numerics;
using Bullet.Entity;
using Bullet.Enum;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Content.Audio;
using PlantBullet.Entity;
using ZombieBullet.Entity;

namespace Game.Content.Projectiles;

/// <summary>
/// Builds one inactive bullet template: tagged and layered after its side ("PlantBullet" or "ZombieBullet"), a
/// kinematic body, the look, the bullet behaviour and its trigger collider.
/// </summary>
public sealed class BulletShell<T> where T : BulletEntity, new()
{
    public const int SortingOrder = 200;

    /// <summary>
    /// Worked out once per closed type, since a static field of a generic class exists separately
    /// for each T. Whatever does not derive from ZombieBulletEntity falls to the plant side.
    /// </summary>
    private static readonly string Side =
        typeof(T).IsSubclassOf(typeof(ZombieBulletEntity)) ? ZombieBulletEntity.TagName : PlantBulletEntity.TagName;

    private readonly ResourceRegistry _registry;

    public BulletShell(ResourceRegistry registry, string name)
    {
        _registry = registry;
        Object = new GameObject(name) { Tag = Side, Layer = Layers.Define(Side) };
        // Switched off before the body and the bullet join, so no component is ever added to an
        // active object here.
        Object.SetActive(false);
        Object.AddComponent<Rigidbody2D>().IsKinematic = true;
        Bullet = Object.AddComponent<T>();
        Bullet.name = name;
    }

    public GameObject Object { get; }
    public T Bullet { get; }

    /// <summary>The sprite on the bullet object itself.</summary>
    public BulletShell<T> Look(string sprite, float scale = 1f)
    {
        var renderer = Object.AddComponent<SpriteRenderer>();
        renderer.Sprite = _registry.Load<Sprite>(sprite);
        renderer.SortingOrder = SortingOrder;
        Object.Transform.LocalScale = new Vector3(scale);
        return this;
    }

    /// <summary>The sprite on a child "Look" at <paramref name="offset"/>, leaving the object's own scale alone.</summary>
    public BulletShell<T> ChildLook(string sprite, float scale, Vector2 offset = default, bool burst = false)
    {
        var look = new GameObject("Look");
        look.Transform.SetParent(Object.Transform, false);
        look.Transform.LocalPosition = new Vector3(offset, 0);
        look.Transform.LocalScale = new Vector3(scale);
        var renderer = look.AddComponent<SpriteRenderer>();
        renderer.Sprite = _registry.Load<Sprite>(sprite);
        renderer.SortingOrder = SortingOrder;
        if (burst) look.AddComponent<BurstLook>();
        return this;
    }

    public BulletShell<T> Circle(float radius)
    {
        var circle = Object.AddComponent<CircleCollider2D>();
        circle.IsTrigger = true;
        circle.Radius = radius;
        return this;
    }

    /// <summary>A trigger box; a crusher's starts <paramref name="enabled"/> false and is switched on when it lands.</summary>
    public BulletShell<T> Box(float width, float height, bool enabled = true)
    {
        var box = Object.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        box.Size = new Vector2(width, height);
        box.Enabled = enabled;
        return this;
    }

    /// <summary>
    /// A null sound or a null effect is a valid choice and leaves that field null, so a bullet can
    /// strike silently or without particles.
    /// </summary>
    public BulletShell<T> Hit(string sound, Art.ParticlePreset effect, BulletHitEffectLocation location)
    {
        Bullet.hitSound = Sound(sound);
        Bullet.hitEffectPrefab = effect == null ? null : _registry.Load<GameObject>(BulletEffects.PathOf(effect));
        Bullet.hitEffectLocation = location;
        return this;
    }

    public BulletShell<T> Create(string sound, Art.ParticlePreset effect)
    {
        Bullet.createSound = Sound(sound);
        Bullet.createEffectPrefab = effect == null ? null : _registry.Load<GameObject>(BulletEffects.PathOf(effect));
        return this;
    }

    /// <summary>
    /// Templates that skip this call keep whatever duration and pierce T starts with; calling it
    /// without a pierce sets that to 0.
    /// </summary>
    public BulletShell<T> Numbers(float duration, int pierce = 0)
    {
        Bullet.duration = duration;
        Bullet.pierce = pierce;
        return this;
    }

    /// <summary>
    /// Null passes straight through, which lets Hit and Create take "no sound" without a check of
    /// their own.
    /// </summary>
    public AudioClip Sound(string name) => name == null ? null : _registry.Load<AudioClip>(SoundCatalog.EffectPath(name));

    public GameObject Template(string path) => _registry.Load<GameObject>(path);
}
