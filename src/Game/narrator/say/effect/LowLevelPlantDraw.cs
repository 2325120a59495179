using Engine.Core;
using Grass.Manager;
using Plant.Entity;

namespace Garvo.Entity.Say.Effect;

/// <summary>
/// A plant the narrator may pick up: up to a hundred random cells of the lawn, from a first column on, and the first
/// that holds a plant not yet levelled up.
/// </summary>
public static class LowLevelPlantDraw
{
    public const int Draws = 100;
    public const int Rows = 5;
    public const int Columns = 9;

    public static PlantEntity Draw(int firstColumn)
    {
        var grass = GrassManager.Instance;
        if (grass == null) return null;
        for (var i = 0; i < Draws; i++)
        {
            var plant = grass.GetPlantEntityByIndex(Rng.Range(0, Rows), Rng.Range(firstColumn, Columns));
            if (plant != null && plant.level <= 0) return plant;
        }
        return null;
    }
}
