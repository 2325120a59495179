/*
 * Registers a factory for each plant bullet template and for the narrator's two. Register first
 * supplies the art and effects the factories draw on, then maps each name to its builder and puts
 * it in the registry under its path. Shot and Blast hold the settings that straight shots and
 * still explosions share, and the Build methods cover the bullets that need more. A builder that
 * refers to another template loads it by path, so the order of the dictionary does not matter, but
 * the references must never form a loop.
 */
using System.Numerics;
using Engine.Core;
using Game.Content.Art;
using Game.Content.Plants;
using PlantBullet.Entity.Bullets;
using static Bullet.Enum.BulletHitEffectLocation;

namespace Game.Content.Projectiles;

/// <summary>
/// The plant bullet templates at "Prefabs/Bullets/" + name, and the narrator's "Prefabs/GarvoBullet/PeaBullet" and
/// "CherryBullet". Templates that refer to others load them from the same registry, so each is built once.
/// The hopping crusher's <c>sunPrefab</c> is the battle's sun template and is set by the scene.
/// </summary>
public static class ProjectileTemplates
{
    public const string Dir = "Prefabs/Bullets/";
    public const string GarvoDir = "Prefabs/GarvoBullet/";

    /// <summary>
    /// Each name is used twice: PathOf makes the registry path from it, and BulletShell gives it to
    /// the object and the bullet component.
    /// </summary>
    public const string LawnMower = "LawnMowerBullet";
    public const string Pea = "PeaBullet";
    public const string SmallPea = "SmallPeaBullet";
    public const string Fire = "FireBullet";
    public const string Ice = "IceBullet";
    public const string Seed = "SeedBullet";
    public const string Colour = "ColorBullet";
    public const string Split = "SplitBullet";
    public const string Fragment = "SplitFragment";
    public const string Explosion = "Explosion";
    public const string BigExplosion = "BigExplosion";
    public const string BombExplosion = "BombExplosion";
    public const string LeapCrush = "LeapCrush";
    public const string HopCrush = "HopCrush";
    public const string SunWave = "SunWave";
    public const string WallSeed = "WallSeed";
    public const string WallBlast = "WallBlast";

    /// <summary>The blow of the narrator's pea: a shooter's, for no shooter sets it on the copies.</summary>
    public const float NarratorPeaAttack = 20f;

    /// <summary>Seconds a straight shot lives if no edge line takes it first.</summary>
    private const float ShotLifetime = 8f;

    /// <summary>Seconds a still blast hurts what it touches.</summary>
    private const float BlastLifetime = 0.6f;

    /// <summary>Width and height of three by three lawn cells.</summary>
    private static readonly Vector2 ThreeCells = new(4.6f, 4.8f);

    public static string PathOf(string name) => Dir + name;

    /// <summary>
    /// Can be called again on the same registry as far as the templates go: a path that is already
    /// taken is left as it is, so a template registered earlier wins over the one here.
    /// </summary>
    public static void Register(ResourceRegistry registry)
    {
        // Art and effects go in before the templates, whose builders load sprites and hit effects
        // by path.
        ProjectileArt.Register(registry);
        BulletEffects.Register(registry);
        PlantArt.Register(registry);
        // Filling this table builds nothing. It holds only functions, and each one creates its
        // objects when it is called.
        var builders = new Dictionary<string, Func<ResourceRegistry, GameObject>>
        {
            [LawnMower] = BuildLawnMower,
            [Pea] = r => Shot(r, Pea, ProjectileArt.Pea, 1f, BulletEffects.PeaSplat).Create("Shoot", null).Object,
            // Fired twenty times a second while a crusher lives: no shot sound of its own.
            [SmallPea] = r => Shot(r, SmallPea, ProjectileArt.Pea, 0.6f, BulletEffects.PeaSplat).Object,
            [Fire] = r => Shot(r, Fire, ProjectileArt.Fire, 1f, BulletEffects.FireBurst).Create("Shoot", null).Object,
            [Ice] = r => Shot(r, Ice, ProjectileArt.Ice, 1f, BulletEffects.IceShards).Create("Shoot", null).Object,
            [Seed] = BuildSeed,
            [Colour] = BuildColor,
            [Split] = BuildSplit,
            [Fragment] = BuildFragment,
            [Explosion] = r => Blast<PlantBullet2>(r, Explosion, 1.15f).Circle(0.9f).Object,
            [BigExplosion] = r => Blast<PlantBullet2>(r, BigExplosion, 3f).Box(ThreeCells.X, ThreeCells.Y).Object,
            [BombExplosion] = r => Blast<PlantBullet2_1>(r, BombExplosion, 3f).Box(ThreeCells.X, ThreeCells.Y).Object,
            [LeapCrush] = BuildLeapCrush,
            [HopCrush] = BuildHopCrush,
            [SunWave] = BuildSunWave,
            [WallSeed] = r => Shot(r, WallSeed, ProjectileArt.MelonSeed, 0.8f, BulletEffects.RindChips).Create("Shoot", null).Object,
            [WallBlast] = r => Blast<PlantBullet2>(r, WallBlast, ProjectileArt.RindBlast, 1.6f, BulletEffects.RindChips).Circle(1.2f).Object,
        };
        foreach (var (name, build) in builders)
        {
            // A fresh local for each pass, so every factory keeps its own builder.
            var b = build;
            if (!registry.Contains(PathOf(name))) registry.Register(PathOf(name), () => b(registry));
        }
        // A build of its own rather than an alias of the plants' pea, because it sets an attack
        // that must not show up on the template the shooters use.
        if (!registry.Contains(GarvoDir + "PeaBullet")) registry.Register(GarvoDir + "PeaBullet", () => BuildNarratorPea(registry));
        // This one is an alias: its factory returns what the big explosion's path loads, so a
        // change to that template changes the narrator's cherry as well.
        if (!registry.Contains(GarvoDir + "CherryBullet"))
            registry.Register(GarvoDir + "CherryBullet", () => registry.Load<GameObject>(PathOf(BigExplosion)));
    }

    /// <summary>
    /// The common base of the straight shots. It sets neither attack nor creation sound: callers
    /// that want the shot heard add Create, and the small pea leaves it out.
    /// </summary>
    private static BulletShell<PlantBullet1> Shot(ResourceRegistry r, string name, string sprite, float scale, ParticlePreset splat) =>
        new BulletShell<PlantBullet1>(r, name).Look(sprite, scale).Circle(0.15f).Numbers(ShotLifetime).Hit("Hit", splat, Self);

    /// <summary>
    /// Fills in the usual explosion look and fire burst, which the wall's blast replaces by calling
    /// the longer overload. Neither overload adds a collider, so each caller must end with Circle
    /// or Box, or the blast has no area to touch with.
    /// </summary>
    private static BulletShell<T> Blast<T>(ResourceRegistry r, string name, float lookScale) where T : PlantBullet.Entity.PlantBulletEntity, new() =>
        Blast<T>(r, name, ProjectileArt.Explosion, lookScale, BulletEffects.FireBurst);

    /// <summary>
    /// A still blast. It pierces from its making: a zombie already inside is touched before the blast's first
    /// frame, and a blast of pierce 0 would be gone after that one contact.
    /// </summary>
    private static BulletShell<T> Blast<T>(ResourceRegistry r, string name, string look, float lookScale, Art.ParticlePreset hit)
        where T : PlantBullet.Entity.PlantBulletEntity, new() =>
        new BulletShell<T>(r, name).ChildLook(look, lookScale, burst: true).Numbers(BlastLifetime, pierce: -1)
            .Create("Explosion", BulletEffects.Blast).Hit(null, hit, Target);

    /// <summary>
    /// The object bears the plain pea's name although it is registered under the narrator's folder.
    /// The attack is set on the template itself, so copies start with it.
    /// </summary>
    private static GameObject BuildNarratorPea(ResourceRegistry r)
    {
        var shell = Shot(r, Pea, ProjectileArt.Pea, 1f, BulletEffects.PeaSplat).Create("Shoot", null);
        shell.Bullet.attack = NarratorPeaAttack;
        return shell.Object;
    }

    /// <summary>
    /// The hit has clippings but no sound, and without a Create call the mower's creation fields
    /// stay as its type sets them.
    /// </summary>
    private static GameObject BuildLawnMower(ResourceRegistry r) =>
        new BulletShell<LawnMowerBullet>(r, LawnMower).Look(ArtPaths.Mower).Box(0.9f, 0.7f).Numbers(5f)
            .Hit(null, BulletEffects.Clippings, Self).Object;

    /// <summary>
    /// No Numbers call, so lifetime and pierce stay as the bullet type has them. The explosion
    /// comes through the registry and is the same template the split nut and the crushers use.
    /// </summary>
    private static GameObject BuildSeed(ResourceRegistry r)
    {
        var shell = new BulletShell<PlantBullet4>(r, Seed).Look(ProjectileArt.Seed).Circle(0.16f).Create("Shoot", null)
            .Hit("Hit", BulletEffects.NutChips, Self);
        shell.Bullet.boomPrefab = shell.Template(PathOf(Explosion));
        return shell.Object;
    }

    private static GameObject BuildColor(ResourceRegistry r) =>
        new BulletShell<PlantBullet7>(r, Colour).Look(ProjectileArt.Orb).Circle(0.16f).Create("Shoot", null)
            .Hit("Hit", BulletEffects.Sparkle, Self).Object;

    /// <summary>
    /// Loading this template also loads the fragment and the explosion. Neither of their builders
    /// loads the split nut back, which keeps the chain finite.
    /// </summary>
    private static GameObject BuildSplit(ResourceRegistry r)
    {
        var shell = new BulletShell<PlantBullet8>(r, Split).Look(ProjectileArt.Nut).Circle(0.18f).Numbers(ShotLifetime)
            .Create("Shoot", null).Hit("Hit", BulletEffects.NutChips, Self);
        shell.Bullet.bulletPrefab = shell.Template(PathOf(Fragment));
        shell.Bullet.boomPrefab = shell.Template(PathOf(Explosion));
        return shell.Object;
    }

    /// <summary>
    /// No creation sound or lifetime is given here, so the type's own values stand.
    /// </summary>
    private static GameObject BuildFragment(ResourceRegistry r) =>
        new BulletShell<PlantBullet8_1>(r, Fragment).Look(ProjectileArt.Shard).Circle(0.1f).Hit("Hit", BulletEffects.NutChips, Self).Object;

    /// <summary>Two twin leaping crushers, each the other's leap from a kill (a copy's reference to itself would point at the copy).</summary>
    private static GameObject BuildLeapCrush(ResourceRegistry r)
    {
        // Each call makes a complete, separate crusher, both with the same object name. The squash
        // reference is left open, as it needs the other twin to exist.
        PlantBullet3 Make()
        {
            var shell = new BulletShell<PlantBullet3>(r, LeapCrush).ChildLook(PlantArt.Head(1005), 1f, new Vector2(0, -0.45f))
                .Box(1.1f, 1.2f, enabled: false).Hit(null, BulletEffects.Dust, Target);
            shell.Bullet.sound = shell.Sound("LobDown");
            shell.Bullet.bulletPrefab = shell.Template(PathOf(SmallPea));
            shell.Bullet.boomPrefab = shell.Template(PathOf(Explosion));
            return shell.Bullet;
        }
        var first = Make();
        var twin = Make();
        // Linked only once both are made. A leap started by a copy of the first uses the twin as
        // its template, the next uses the first again, and so on in turn.
        first.squashBullet = twin.GameObject;
        twin.squashBullet = first.GameObject;
        // Only the first is returned and so registered. The twin has no path and is reached
        // through the first's squashBullet alone.
        return first.GameObject;
    }

    /// <summary>
    /// Built like the leaping crusher, with its box off at the start, but it needs no twin and has
    /// separate sounds for going up and coming down.
    /// </summary>
    private static GameObject BuildHopCrush(ResourceRegistry r)
    {
        var shell = new BulletShell<PlantBullet5>(r, HopCrush).ChildLook(PlantArt.Head(1008), 1f, new Vector2(0, -0.45f))
            .Box(1.1f, 1.2f, enabled: false).Hit(null, BulletEffects.Dust, Target);
        shell.Bullet.upSound = shell.Sound("LobUp");
        shell.Bullet.downSound = shell.Sound("LobDown");
        shell.Bullet.boomBulletPrefab = shell.Template(PathOf(Explosion));
        return shell.Object;
    }

    /// <summary>
    /// The narrow, tall box goes with the upright crescent of the wave's sprite. Sparkle serves
    /// both the making and the hit, and lifetime and pierce are left to the type.
    /// </summary>
    private static GameObject BuildSunWave(ResourceRegistry r) =>
        new BulletShell<PlantBullet6>(r, SunWave).Look(ProjectileArt.Wave).Box(0.4f, 0.9f)
            .Create("SkillUse", BulletEffects.Sparkle).Hit("Hit", BulletEffects.Sparkle, Target).Object;
}
