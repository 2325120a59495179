
namespace Zombie.Entity.Zombies;

/// <summary>A stage performer that shows a second look at low health.</summary>
public class Zombie2008 : ZombieEntity
{

    public override void InitBuild() { }
}
