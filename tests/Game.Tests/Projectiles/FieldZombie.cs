using Zombie.Entity;

namespace Game.Tests.Projectiles;

/// <summary>A zombie that stands where the test puts it and keeps the row and column it is given.</summary>
public sealed class FieldZombie : ZombieEntity
{
    public override void InitBuild() { }

    // A real zombie forgets its cell on its first frame, until the lawn's triggers give it one.
    protected override void Start() { }

    /// <summary>Health lost so far.</summary>
    public int Damage => maxHealth - currentHealth;
}
