namespace Zombie.Entity.Zombies;

/// <summary>A colour variant of the stage performer.</summary>
public class Zombie2038 : Zombie2008
{
}
