using cfg.checks;
using Grass.Manager;
using Zombie.Entity;
using Zombie.Manager;

namespace Game.Autoplay;

/// <summary>What the autoplayer sees of the zombies: where they stand on the lawn and whether a boss is near.</summary>
public static class LawnWatch
{
    /// <summary>True when a zombie stands in the cell or the next one up the row: a plant set there is soon eaten.</summary>
    public static bool AtMouth(GrassManager grass, int row, int column)
    {
        // Asked for many cells in each plan: only the row's own zombies are looked at.
        foreach (var lane in grass.grassEntity.grassZombieList)
        {
            if (lane.rowIndex != row) continue;
            foreach (var zombie in lane.zombieObjList.Entities)
                if (Counts(grass, zombie) && zombie.columnIndex >= column && zombie.columnIndex <= column + 1) return true;
        }
        return false;
    }

    /// <summary>The live zombies on the lawn, bosses too, with the cell each stands in, row by row.</summary>
    public static List<(int Row, int Column, ZombieEntity Zombie)> Zombies(GrassManager grass)
    {
        var zombies = new List<(int Row, int Column, ZombieEntity Zombie)>();
        foreach (var row in grass.grassEntity.grassZombieList)
        {
            foreach (var zombie in row.zombieObjList.Entities)
                if (Counts(grass, zombie)) zombies.Add((row.rowIndex, zombie.columnIndex, zombie));
        }
        return zombies;
    }

    // A live zombie standing in a lawn column.
    private static bool Counts(GrassManager grass, ZombieEntity zombie) =>
        zombie is not null && !zombie.IsDestroyed && !zombie.isDeath && zombie.columnIndex >= 0 && zombie.columnIndex < grass.columnCount;

    /// <summary>True while a boss is on the lawn or the wave under way, or waiting to start, brings one.</summary>
    public static bool BossNear()
    {
        var waves = ZombieTurnManager.Instance;
        if (waves == null) return false;
        if (waves.hasBoss) return true;
        var rows = ZombieTurnEntity.Rows();
        var index = waves.currentWaveIndex;
        return index >= 0 && index < rows.Count && rows[index].ZombieIdList.Any(IsBoss);
    }

    // A wave entry is an id, or an id and a count joined by "*".
    private static bool IsBoss(string entry)
    {
        var star = entry.IndexOf('*');
        return int.TryParse(star < 0 ? entry : entry.AsSpan(0, star), out var id) && ZombieIds.Bosses.Contains(id);
    }
}
