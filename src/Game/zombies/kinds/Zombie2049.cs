using Engine.Audio;
using Engine.Core;

namespace Zombie.Entity.Zombies;

/// <summary>Throws a slipper once at the leftmost plant of its row.</summary>
public class Zombie2049 : ZombieEntity
{
    public AudioClip jumpSound;
    public GameObject bulletPrefab;

    public override void InitBuild() { }
}
