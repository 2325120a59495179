namespace Zombie.Entity.Zombies;

/// <summary>A variant of the pole runner.</summary>
public class Zombie2019 : Zombie2009
{
}
