/*
 * Gives a newly built plant what it needs to attack: bullet and effect templates loaded from the
 * registry, a spotting sound for the crushers, and empty child objects that mark where shots
 * leave. Wire picks the set by plant id and writes it into the fields of the plant's behaviour.
 * Muzzle and Crusher hold the steps that several kinds share.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Game.Content.Audio;
using Plant.Entity;
using Game.Content.Projectiles;
using Plant.Entity.Plants;

namespace Game.Content.Plants;

/// <summary>The muzzles of the shooting plants, the bullet templates each kind fires and the crushers' sounds.</summary>
public static class PlantBulletWiring
{
    /// <summary>Where the row shooter's shot leaves, at the mouth of its head.</summary>
    private static readonly Vector3 Mouth = new(0.35f, -0.1f, 0);

    /// <summary>The three barrels of the multi-shooter, top to bottom.</summary>
    private static readonly float[] BarrelHeights = { 0.05f, -0.1f, -0.25f };

    /// <summary>The thrower's five throwing points and the tilt each seed leaves with.</summary>
    private static readonly (float X, float Y, float Tilt)[] ThrowPoints =
    {
        (0.2f, 0f, 30f), (0.1f, 0.1f, 50f), (0.3f, -0.1f, 15f), (0.15f, 0.05f, 40f), (0.25f, -0.05f, 20f),
    };

    /// <summary>
    /// The plant must already carry the behaviour that belongs to its id, because each case fetches
    /// that component and assigns to it straight away. An id without a case passes through with
    /// nothing wired, so a new kind needs its own.
    /// </summary>
    public static void Wire(GameObject plant, int id, ResourceRegistry resources)
    {
        // The pea stands for the whole set of projectile templates: when its path is known,
        // registration is skipped and the other bullets are expected to be there too.
        if (!resources.Contains(ProjectileTemplates.PathOf(ProjectileTemplates.Pea))) ProjectileTemplates.Register(resources);
        GameObject Bullet(string name) => resources.Load<GameObject>(ProjectileTemplates.PathOf(name));
        switch (id)
        {
            case 1001:
                plant.GetComponent<Plant1001>().superBulletPrefab = Bullet(ProjectileTemplates.SunWave);
                break;
            case 1002:
                Muzzle(plant, Plant1002.Muzzle, Mouth, 0);
                plant.GetComponent<Plant1002>().bulletPrefab = Bullet(ProjectileTemplates.Pea);
                break;
            case 1006:
                // Names end in the barrel's index, 0 to 2, and only the height changes: barrel 0
                // sits at (0.35, 0.05) and barrel 2 at (0.35, -0.25), sharing the X of Mouth.
                for (var i = 0; i < BarrelHeights.Length; i++)
                    Muzzle(plant, Plant1006.MuzzlePrefix + i, Mouth with { Y = BarrelHeights[i] }, 0);
                var shooter = plant.GetComponent<Plant1006>();
                shooter.bulletPrefab = Bullet(ProjectileTemplates.Pea);
                shooter.colorBulletPrefab = Bullet(ProjectileTemplates.Colour);
                shooter.boomBulletPrefab = Bullet(ProjectileTemplates.Fire);
                break;
            case 1003:
                plant.GetComponent<Plant1003>().bulletPrefab = Bullet(ProjectileTemplates.BombExplosion);
                break;
            case 1004:
                var wall = plant.GetComponent<Plant1004>();
                wall.bulletPrefab = Bullet(ProjectileTemplates.WallSeed);
                wall.boomPrefab = Bullet(ProjectileTemplates.WallBlast);
                wall.eatEffectPrefab = resources.Load<GameObject>(BulletEffects.PathOf(BulletEffects.RindChips));
                break;
            case 1005:
                Crusher(plant.GetComponent<Plant1005>(), Bullet(ProjectileTemplates.LeapCrush), "CrusherSpot", resources);
                break;
            case 1008:
                Crusher(plant.GetComponent<Plant1008>(), Bullet(ProjectileTemplates.HopCrush), "HopperSpot", resources);
                break;
            case 1007:
                for (var i = 0; i < ThrowPoints.Length; i++)
                {
                    var (x, y, tilt) = ThrowPoints[i];
                    // The tilt becomes the muzzle's own rotation, so point 1 sits at (0.1, 0.1)
                    // turned by 50.
                    Muzzle(plant, Plant1007.MuzzlePrefix + i, new Vector3(x, y, 0), tilt);
                }
                plant.GetComponent<Plant1007>().bulletPrefab = Bullet(ProjectileTemplates.Seed);
                break;
        }
    }

    /// <summary>
    /// Works on the base class, so both leaping kinds fill the same two fields and differ only in
    /// template and sound.
    /// </summary>
    private static void Crusher(CrusherPlant crusher, GameObject crush, string spotSound, ResourceRegistry resources)
    {
        crusher.bulletPrefab = crush;
        crusher.seeZombieSound = resources.Load<AudioClip>(SoundCatalog.EffectPath(spotSound));
    }

    /// <summary>
    /// The marker hangs on the plant object and not on an animated rig part, so it keeps its place
    /// while the stem and head sway. Positions count from the plant's origin, which lies above the
    /// feet.
    /// </summary>
    private static void Muzzle(GameObject plant, string name, Vector3 at, float rotation)
    {
        var muzzle = new GameObject(name);
        muzzle.Transform.SetParent(plant.Transform, false);
        muzzle.Transform.LocalPosition = at;
        muzzle.Transform.LocalRotation = rotation;
    }
}
