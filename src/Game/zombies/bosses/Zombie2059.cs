using Engine.Audio;
using Engine.Core;

namespace Zombie.Entity.Zombies;

/// <summary>The leaping boss.</summary>
public class Zombie2059 : ZombieEntity
{
    public AudioClip jumpSound;
    public GameObject bulletPrefab;

    public override void InitBuild() { }
}
