using Engine.Core;

namespace Zombie.Entity;

/// <summary>
/// Base of every zombie behaviour: where the zombie stands on the lawn and the state flags the lawn reads.
/// </summary>
public abstract class ZombieEntity : Component
{
    /// <summary>Lawn row, -1 when the zombie is on no row.</summary>
    public int rowIndex = -1;
    /// <summary>Column of the cell the zombie stands over, -1 before it reaches the lawn.</summary>
    public int columnIndex = -1;
    public bool isInvincible;
    public bool loseHead;
    public bool isDeath;
    public bool disabledMove;
}
