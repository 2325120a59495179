namespace Zombie.Entity.Zombies;

/// <summary>A colour variant of the stage performer.</summary>
public class Zombie2028 : Zombie2008
{
}
