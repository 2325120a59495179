using Engine.Core;

namespace Zombie.Entity.Zombies;

/// <summary>The first boss.</summary>
public class Zombie2007 : ZombieEntity
{
    public GameObject skillPrefab;

    public override void InitBuild() { }
}
