using Engine.Core;
using Engine.Physics;
using ZombieBullet.Entity;
using ZombieBullet.Entity.Bullets;

namespace Game.Content.Projectiles;

/// <summary>The zombie bullet templates at "Prefabs/ZombieBullets/" + name.</summary>
public static class ZombieProjectileTemplates
{
    public const string Dir = "Prefabs/ZombieBullets/";

    /// <summary>The first boss's short strike.</summary>
    public const string Strike = "Strike";

    /// <summary>The thrown slipper of the thrower and the leaping boss.</summary>
    public const string Slipper = "Slipper";

    /// <summary>The final boss's barrage shot.</summary>
    public const string Barrage = "Barrage";

    public static string PathOf(string name) => Dir + name;

    public static void Register(ResourceRegistry registry)
    {
        Add<ZombieBullet1>(registry, Strike);
        Add<ZombieBullet2>(registry, Slipper);
        Add<ZombieBullet3>(registry, Barrage);
    }

    private static void Add<T>(ResourceRegistry registry, string name) where T : ZombieBulletEntity, new()
    {
        if (registry.Contains(PathOf(name))) return;
        registry.Register(PathOf(name), () =>
        {
            var obj = new GameObject(name);
            obj.SetActive(false);
            obj.AddComponent<Rigidbody2D>().IsKinematic = true;
            obj.AddComponent<CircleCollider2D>().IsTrigger = true;
            obj.AddComponent<T>().name = name;
            return obj;
        });
    }
}
