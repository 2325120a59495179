
namespace Zombie.Entity.Zombies;

/// <summary>Walks faster while it wears its equipment.</summary>
public class Zombie2004 : ZombieEntity
{

    public override void InitBuild() { }
}
