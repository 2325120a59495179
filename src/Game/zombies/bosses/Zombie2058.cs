using Engine.Core;

namespace Zombie.Entity.Zombies;

/// <summary>The final boss; its death drops the trophy.</summary>
public class Zombie2058 : ZombieEntity
{
    public GameObject bulletPrefab;

    public override void InitBuild() { }
}
