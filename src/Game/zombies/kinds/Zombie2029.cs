namespace Zombie.Entity.Zombies;

/// <summary>A variant of the pole runner.</summary>
public class Zombie2029 : Zombie2009
{
}
