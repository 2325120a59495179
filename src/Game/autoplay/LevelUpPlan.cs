using CardSlot;
using Grass.Manager;
using Level.Manager;
using Plant.Entity;

namespace Game.Autoplay;

/// <summary>
/// Which plant the autoplayer levels up with spare sun. Only when the planting plan has nothing to plant now, and
/// only with the sun above a reserve: the price of the dearest card the plan plants, so that any planting or
/// replanting can still be paid at once. Producers and shooters only, and only shooters while a boss is near: a
/// boss fight is over before a producer's level pays back. The lowest level first, producers before shooters at
/// the same level, then the planting plan's row order and the columns from the back.
/// </summary>
public static class LevelUpPlan
{
    private static readonly int[] Producers = { PlantingPlan.SunMaker };
    private static readonly int[] Shooters = { PlantingPlan.Shooter, PlantingPlan.BarrelShooter, PlantingPlan.Thrower };

    /// <summary>The sun kept back for planting: the highest cost among the tray's cards that the plan plants.</summary>
    public static int Reserve(CardSlotManager tray)
    {
        var order = PlantingPlan.Current;
        if (order.Count == 0) return 0;
        var most = int.MinValue;
        foreach (var (card, _, _) in order) most = Math.Max(most, tray.GetCardById(card)?.sun ?? 0);
        return most;
    }

    /// <summary>The plant to level up now, or null when none may be or can be paid for above the reserve.</summary>
    public static PlantEntity Next(CardSlotManager tray, GrassManager grass, LevelManager levels, int sun)
    {
        if (PlantingPlan.Next(tray, grass, sun) != null) return null;
        var spare = sun - Reserve(tray);
        var bossNear = LawnWatch.BossNear();
        PlantEntity best = null;
        var bestKey = (Level: int.MaxValue, Kind: int.MaxValue);
        foreach (var row in PlantingPlan.RowOrder)
        {
            for (var column = 0; column < grass.columnCount; column++)
            {
                if (grass.GetPlantEntityByIndex(row, column) is not { isPlaced: true } plant) continue;
                var kind = Array.IndexOf(Producers, plant.id) >= 0 ? (bossNear ? -1 : 0) : Array.IndexOf(Shooters, plant.id) >= 0 ? 1 : -1;
                if (kind < 0 || !levels.CanLevelUp(plant)) continue;
                if (LevelManager.NeedSun(levels.GetPlantLevelEntity(plant)) > spare) continue;
                var key = (plant.level, kind);
                if (key.CompareTo(bestKey) >= 0) continue;
                best = plant;
                bestKey = key;
            }
        }
        return best;
    }
}
