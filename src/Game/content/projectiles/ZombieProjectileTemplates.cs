using System.Numerics;
using Engine.Core;
using ZombieBullet.Entity.Bullets;
using static Bullet.Enum.BulletHitEffectLocation;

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

    /// <summary>The strike's reach: its own cell and the neighbours of its row, not the rows above and below.</summary>
    private static readonly Vector2 StrikeArea = new(3f, 1.2f);

    public static string PathOf(string name) => Dir + name;

    public static void Register(ResourceRegistry registry)
    {
        if (!registry.Contains(ZombieProjectileArt.Strike)) ProjectileArt.Register(registry);
        BulletEffects.Register(registry);
        var builders = new Dictionary<string, Func<ResourceRegistry, GameObject>>
        {
            [Strike] = BuildStrike,
            [Slipper] = r => new BulletShell<ZombieBullet2>(r, Slipper).ChildLook(ZombieProjectileArt.Slipper, 1.5f).Circle(0.25f)
                .Hit("SlipperSlap", BulletEffects.Dust, Target).Object,
            [Barrage] = r => new BulletShell<ZombieBullet3>(r, Barrage).ChildLook(ZombieProjectileArt.Barrage, 1.4f).Circle(0.2f)
                .Hit("DarkZap", BulletEffects.DarkSpark, Self).Object,
        };
        foreach (var (name, build) in builders)
        {
            var b = build;
            if (!registry.Contains(PathOf(name))) registry.Register(PathOf(name), () => b(registry));
        }
    }

    /// <summary>A shockwave that swells and fades over the strike's short life.</summary>
    private static GameObject BuildStrike(ResourceRegistry r)
    {
        var shell = new BulletShell<ZombieBullet1>(r, Strike).ChildLook(ZombieProjectileArt.Strike, 1f, burst: true)
            .Box(StrikeArea.X, StrikeArea.Y).Hit("StrikeSlam", BulletEffects.Clods, Target);
        shell.Object.GetComponentInChildren<BurstLook>(true).lifetime = ZombieBullet1.StrikeDuration;
        return shell.Object;
    }
}
