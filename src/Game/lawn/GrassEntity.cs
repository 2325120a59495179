/*
 * Records which plant stands in which cell and which zombies and mowers belong to which row, for
 * GrassManager to query and change. Plant calls check the indexes and answer null or false outside
 * the grid, while zombie calls rely on the zombie's own rowIndex, where -1 means no row. Removal
 * here only edits the model; GrassManager destroys the object after it succeeds.
 */
using Engine.Core;
using Zombie.Entity;

namespace Grass.Entity;

/// <summary>The lawn model: 5 rows by 9 columns of cells, one zombie list and one mower flag per row.</summary>
public sealed class GrassEntity
{
    public const int Rows = 5;
    public const int Columns = 9;

    public GrassPlantEntity[,] grassPlantArr = new GrassPlantEntity[Rows, Columns];
    public List<GrassZombieEntity> grassZombieList = new();
    public List<bool> grassLawnMowerList = new();

    public GrassEntity()
    {
        for (var r = 0; r < Rows; r++)
        {
            for (var c = 0; c < Columns; c++) grassPlantArr[r, c] = new GrassPlantEntity(r, c);
            grassZombieList.Add(new GrassZombieEntity(r));
            grassLawnMowerList.Add(true);
        }
    }

    /// <summary>
    /// The range test comes first, so callers can index the array right after it through the
    /// short-circuiting &amp;&amp;.
    /// </summary>
    public bool Check(GameObject plant, int rowIndex, int columnIndex) =>
        rowIndex is >= 0 and < Rows && columnIndex is >= 0 and < Columns && plant != null;

    public bool CanPlace(GameObject plant, int rowIndex, int columnIndex) =>
        Check(plant, rowIndex, columnIndex) && grassPlantArr[rowIndex, columnIndex].CanPlace(plant);

    public bool PlacePlant(GameObject plant, int rowIndex, int columnIndex) =>
        Check(plant, rowIndex, columnIndex) && grassPlantArr[rowIndex, columnIndex].Place(plant);

    public GameObject GetPlantByIndex(int rowIndex, int columnIndex)
    {
        if (rowIndex is < 0 or >= Rows || columnIndex is < 0 or >= Columns) return null;
        var cell = grassPlantArr[rowIndex, columnIndex];
        return cell.IsEmpty() ? null : cell.plantObjList[0];
    }

    /// <summary>The cell's plant as its <see cref="Plant.Entity.PlantEntity"/>, or null.</summary>
    public Plant.Entity.PlantEntity GetPlantEntityByIndex(int rowIndex, int columnIndex) =>
        rowIndex is < 0 or >= Rows || columnIndex is < 0 or >= Columns ? null : grassPlantArr[rowIndex, columnIndex].Entity();

    /// <summary>Takes the cell's plant out of the model without destroying it.</summary>
    public GameObject RemovePlant(int rowIndex, int columnIndex)
    {
        var plant = GetPlantByIndex(rowIndex, columnIndex);
        if (plant is null) return null;
        // A cell holds at most one plant, so taking index 0 leaves it empty and free for the next.
        grassPlantArr[rowIndex, columnIndex].plantObjList.RemoveAt(0);
        return plant;
    }

    public void AddZombie(GameObject zombieObj)
    {
        var zombie = zombieObj.GetComponent<ZombieEntity>();
        if (zombie.rowIndex == -1) return;
        grassZombieList[zombie.rowIndex].AddZombie(zombieObj);
    }

    public bool RemoveZombie(GameObject zombieObj)
    {
        // False also covers a zombie on no row, and GrassManager then leaves the object in the
        // scene.
        var zombie = zombieObj.GetComponent<ZombieEntity>();
        if (zombie.rowIndex == -1) return false;
        return grassZombieList[zombie.rowIndex].RemoveZombie(zombieObj);
    }

    /// <summary>Moves the zombie's registration to <paramref name="rowIndex"/>; -1 takes it off every row.</summary>
    public void ZombieWrap(GameObject zombieObj, int rowIndex)
    {
        var zombie = zombieObj.GetComponent<ZombieEntity>();
        // The old row must be left before rowIndex is overwritten: for a move from row 1 to 3, the
        // old value is the only pointer to list 1.
        if (zombie.rowIndex != -1) grassZombieList[zombie.rowIndex].RemoveZombie(zombieObj);
        zombie.rowIndex = rowIndex;
        if (rowIndex != -1) grassZombieList[rowIndex].AddZombie(zombieObj);
    }

    public bool HasZombieByRow(int rowIndex)
    {
        // Here -1 asks about the whole lawn instead of one row.
        if (rowIndex != -1) return !grassZombieList[rowIndex].IsEmpty();
        foreach (var row in grassZombieList)
            if (!row.IsEmpty()) return true;
        return false;
    }

    public bool HasLawnMower(int rowIndex) => grassLawnMowerList[rowIndex];

    public bool LoseLawnMower(int rowIndex)
    {
        // Only the first call for a row returns true, so a caller can tell whether this call used
        // up the mower. The row must be 0 to 4.
        if (!grassLawnMowerList[rowIndex]) return false;
        grassLawnMowerList[rowIndex] = false;
        return true;
    }

    public int GetLawnMowerCount() => grassLawnMowerList.Count(m => m);

    /// <summary>The zombie over the lowest column; ties go to the upper row, then to the earlier arrival.</summary>
    public ZombieEntity GetNearestZombie()
    {
        ZombieEntity nearest = null;
        // Starts above the columns 0 to 8, so the first zombie on one of them is taken.
        var best = 99;
        foreach (var row in grassZombieList)
        {
            var zombies = row.zombieObjList.Entities;
            for (var i = 0; i < zombies.Count; i++)
            {
                var zombie = zombies[i];
                // Skipping equal columns keeps the first found: with columns 4 and 2 in row 0 and
                // 2 in row 1, best goes 4, then 2, and row 0's zombie stays.
                if (zombie is null || zombie.IsDestroyed || zombie.columnIndex == -1 || zombie.columnIndex >= best) continue;
                nearest = zombie;
                best = zombie.columnIndex;
            }
        }
        return nearest;
    }
}
