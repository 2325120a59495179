using Engine.Core;

namespace Grass.Entity;

/// <summary>The zombies of one row, in the order they entered it.</summary>
public sealed class GrassZombieEntity
{
    public int rowIndex;
    public ZombieObjectList zombieObjList = new();

    public GrassZombieEntity(int rowIndex) => this.rowIndex = rowIndex;

    public bool IsEmpty() => zombieObjList.Count == 0;

    public void AddZombie(GameObject zombieObj) => zombieObjList.Add(zombieObj);

    public bool RemoveZombie(GameObject zombieObj) => zombieObjList.Remove(zombieObj);
}
