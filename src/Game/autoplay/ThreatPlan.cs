using CardSlot;
using Grass.Manager;
using Plant.Entity;
using Zombie.Entity;
using Zombie.Enum;

namespace Game.Autoplay;

/// <summary>
/// The plantings that answer the zombies on the lawn, by cards that have cooled down: the hopping crusher just in
/// front of the row with the most zombies, so its hops run up the row; the bomb on the empty cell whose 3x3 block
/// holds the most zombies; the crusher next to the zombie nearest the house, once one is within
/// <see cref="CrushColumns"/> columns; a wall in front of the foremost plant of the row with the most zombies.
/// The hopping crusher and the bomb wait for <see cref="Crowd"/> zombies. Bosses shrug off the strikes, so they
/// are aimed at a boss only once it is down to <see cref="FinishHealth"/>, when every little hit counts; but a
/// boss's row gets its wall first, to hold it where the row's plants hit it.
/// </summary>
public static class ThreatPlan
{
    public const int Bomb = 1003;
    public const int Crusher = 1005;
    public const int HoppingCrusher = 1008;

    /// <summary>Zombies in a 3x3 block or a row that are worth a bomb, a hopping crusher or a wall.</summary>
    public const int Crowd = 3;

    /// <summary>A zombie in these first columns is worth a crusher.</summary>
    public const int CrushColumns = 5;

    /// <summary>A boss down to this health is worth the strikes it mostly shrugs off.</summary>
    public const int FinishHealth = 1000;

    /// <summary>The strikes tried on a weak boss, in turn.</summary>
    private static readonly int[] Strikes = { Crusher, HoppingCrusher, Bomb };

    private static readonly Comparison<(int Row, int Count, int FirstSeen, int Front)> FullestFirst =
        (x, y) => x.Count != y.Count ? y.Count.CompareTo(x.Count) : x.FirstSeen.CompareTo(y.FirstSeen);

    /// <summary>The planting to make, or null when there is none. The caller waits for the sun it costs.</summary>
    public static (CardEntity Card, int Row, int Column)? Next(CardSlotManager tray, GrassManager grass)
    {
        var zombies = LawnWatch.Zombies(grass);
        var bosses = new List<(int Row, int Column, ZombieEntity Zombie)>();
        var weak = new List<(int Row, int Column, ZombieEntity Zombie)>();
        var crowd = new List<(int Row, int Column, ZombieEntity Zombie)>();
        foreach (var z in zombies)
        {
            if (z.Zombie.type != ZombieType.Boss) crowd.Add(z);
            else
            {
                bosses.Add(z);
                if (z.Zombie.currentHealth <= FinishHealth) weak.Add(z);
            }
        }
        foreach (var id in Strikes)
            if (Ready(tray, id) is { } card && CrushCell(grass, weak, int.MaxValue) is var (row, column)) return (card, row, column);
        var wall = Ready(tray, PlantingPlan.Wall);
        if (wall != null && WallCell(grass, bosses) is var (boss, at)) return (wall, boss, at);

        if (crowd.Count == 0) return null;
        if (Ready(tray, HoppingCrusher) is { } hopper && HopCell(grass, crowd) is var (hr, hc)) return (hopper, hr, hc);
        if (Ready(tray, Bomb) is { } bomb && BombCell(grass, crowd) is var (br, bc)) return (bomb, br, bc);
        if (Ready(tray, Crusher) is { } crusher && CrushCell(grass, crowd, CrushColumns) is var (cr, cc)) return (crusher, cr, cc);
        if (wall != null && WallCell(grass, crowd) is var (wr, wc)) return (wall, wr, wc);
        return null;
    }

    private static CardEntity Ready(CardSlotManager tray, int id) => tray.GetCardById(id) is { isCoolDown: false } card ? card : null;

    private static (int Row, int Column)? BombCell(GrassManager grass, List<(int Row, int Column, ZombieEntity Zombie)> crowd)
    {
        (int, int)? best = null;
        var most = Crowd - 1;
        for (var row = 0; row < grass.rowCount; row++)
        {
            for (var column = 0; column < grass.columnCount; column++)
            {
                if (grass.GetPlantByIndex(row, column) != null) continue;
                var count = 0;
                foreach (var z in crowd)
                    if (Math.Abs(z.Row - row) <= 1 && Math.Abs(z.Column - column) <= 1) count++;
                if (count <= most) continue;
                most = count;
                best = (row, column);
            }
        }
        return best;
    }

    /// <summary>
    /// The rows of <paramref name="zombies"/> holding at least <paramref name="least"/> of them, the fullest first
    /// and, among rows as full, the one whose zombie came first in the list; with each row's foremost column.
    /// </summary>
    private static List<(int Row, int Front)> RowsByCount(List<(int Row, int Column, ZombieEntity Zombie)> zombies, int least)
    {
        var rows = new List<(int Row, int Count, int FirstSeen, int Front)>();
        for (var i = 0; i < zombies.Count; i++)
        {
            var (row, column, _) = zombies[i];
            var at = 0;
            while (at < rows.Count && rows[at].Row != row) at++;
            if (at == rows.Count) rows.Add((row, 1, i, column));
            else rows[at] = (row, rows[at].Count + 1, rows[at].FirstSeen, Math.Min(rows[at].Front, column));
        }
        rows.Sort(FullestFirst);
        var kept = new List<(int Row, int Front)>();
        foreach (var r in rows)
            if (r.Count >= least) kept.Add((r.Row, r.Front));
        return kept;
    }

    private static (int Row, int Column)? HopCell(GrassManager grass, List<(int Row, int Column, ZombieEntity Zombie)> crowd)
    {
        foreach (var (row, front) in RowsByCount(crowd, Crowd))
        {
            var column = front - 1;
            if (column >= 0 && grass.GetPlantByIndex(row, column) == null) return (row, column);
        }
        return null;
    }

    // In front of the nearest zombie first, then its own cell, then behind it.
    private static (int Row, int Column)? CrushCell(GrassManager grass, List<(int Row, int Column, ZombieEntity Zombie)> targets, int columns)
    {
        // Nearest first: column by column, in list order within a column.
        for (var nearest = 0; nearest < Math.Min(columns, grass.columnCount); nearest++)
            foreach (var (row, column, _) in targets)
            {
                if (column != nearest) continue;
                for (var c = column - 1; c <= column + 1; c++)
                    if (c >= 0 && c < grass.columnCount && grass.GetPlantByIndex(row, c) == null) return (row, c);
            }
        return null;
    }

    // Just in front of the row's foremost plant, with a free cell left before the first zombie; never a second wall.
    private static (int Row, int Column)? WallCell(GrassManager grass, List<(int Row, int Column, ZombieEntity Zombie)> crowd)
    {
        foreach (var (row, first) in RowsByCount(crowd, 1))
        {
            var front = -1;
            for (var column = 0; column < grass.columnCount; column++)
                if (grass.GetPlantByIndex(row, column) != null) front = column;
            if (front < 0 || grass.GetPlantEntityByIndex(row, front)?.id == PlantingPlan.Wall) continue;
            var cell = front + 1;
            if (cell + 1 < first) return (row, cell);
        }
        return null;
    }
}
