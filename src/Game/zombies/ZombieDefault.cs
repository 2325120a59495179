namespace Zombie.Entity.Zombies;

/// <summary>The plain zombie: the base behaviour unchanged.</summary>
public sealed class ZombieDefault : ZombieEntity
{
    public override void InitBuild() { }
}
