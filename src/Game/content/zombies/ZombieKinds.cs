/*
 * Maps a zombie template id to its behaviour class and fills in the sounds and projectile prefabs
 * that some of those classes need. TypeOf only picks the type; Wire works on an existing entity
 * and chooses by its runtime type, not by id. A kind that needs such resources therefore needs an
 * entry in both.
 */
using Engine.Audio;
using Engine.Core;
using Game.Content.Audio;
using Game.Content.Projectiles;
using Zombie.Entity;
using Zombie.Entity.Zombies;

namespace Game.Content.Zombies;

/// <summary>Which behaviour each zombie template carries, and the sounds and projectiles the scene gives each kind.</summary>
public static class ZombieKinds
{
    /// <summary>
    /// An id without an entry gets ZombieDefault and raises no error, so a mistyped id shows up
    /// only as plain behaviour.
    /// </summary>
    public static Type TypeOf(int id) => id switch
    {
        2004 => typeof(Zombie2004),
        2006 => typeof(Zombie2006),
        2007 => typeof(Zombie2007),
        2008 => typeof(Zombie2008),
        2018 => typeof(Zombie2018),
        2028 => typeof(Zombie2028),
        2038 => typeof(Zombie2038),
        2048 => typeof(Zombie2048),
        2009 => typeof(Zombie2009),
        2019 => typeof(Zombie2019),
        2029 => typeof(Zombie2029),
        2039 => typeof(Zombie2039),
        2049 => typeof(Zombie2049),
        2058 => typeof(Zombie2058),
        2059 => typeof(Zombie2059),
        _ => typeof(ZombieDefault),
    };

    /// <summary>
    /// Entities that match no case, null included, are left untouched.
    /// </summary>
    public static void Wire(ZombieEntity entity, ResourceRegistry resources)
    {
        // These helpers load only when a case calls them, so wiring one kind does not request the
        // resources of the others.
        AudioClip Effect(string name) => resources.Load<AudioClip>(SoundCatalog.EffectPath(name));
        GameObject Bullet(string name) => resources.Load<GameObject>(ZombieProjectileTemplates.PathOf(name));
        switch (entity)
        {
            case Zombie2006 dodger:
                dodger.eatGarlicSound = Effect("LaneChange");
                break;
            case Zombie2009 jumper:
                jumper.jumpSound = Effect("Jump");
                break;
            case Zombie2049 thrower:
                thrower.jumpSound = Effect("Throw");
                thrower.bulletPrefab = Bullet(ZombieProjectileTemplates.Slipper);
                break;
            case Zombie2007 first:
                first.skillPrefab = Bullet(ZombieProjectileTemplates.Strike);
                break;
            case Zombie2058 final:
                final.bulletPrefab = Bullet(ZombieProjectileTemplates.Barrage);
                break;
            // Needs both a sound and a prefab, and shares the slipper projectile with Zombie2049
            // but not its throwing sound.
            case Zombie2059 leaper:
                leaper.jumpSound = Effect("Jump");
                leaper.bulletPrefab = Bullet(ZombieProjectileTemplates.Slipper);
                break;
        }
    }
}
