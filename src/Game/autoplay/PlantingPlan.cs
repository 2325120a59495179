using CardSlot;
using Grass.Manager;
using Plant.Entity;
using Zombie.Entity;

namespace Game.Autoplay;

/// <summary>
/// Where the autoplayer plants: a shooter first in any row a zombie walks without one, then an answer to the
/// zombies by <see cref="ThreatPlan"/>, otherwise a fixed order (another while a boss is near) of sun makers at
/// the back, shooters in front of them, walls near the right and the big shooters once the sun allows. Cards that
/// are cooling down are passed over; a card that cannot be paid for is waited for. No cell is planted where a
/// zombie stands or will bite next.
/// </summary>
public static class PlantingPlan
{
    public const int SunMaker = 1001;
    public const int Shooter = 1002;
    public const int Wall = 1004;
    public const int BarrelShooter = 1006;
    public const int Thrower = 1007;

    /// <summary>Rows from the middle outwards.</summary>
    public static readonly int[] RowOrder = { 2, 1, 3, 0, 4 };
    private static readonly int[] ShooterColumns = { 2, 3, 4, 1 };

    /// <summary>The fixed order of (card, row, column) for the waves.</summary>
    public static readonly IReadOnlyList<(int Card, int Row, int Column)> Order = Build(
        (SunMaker, 0, 2), (Shooter, 2, 2), (SunMaker, 0, 5), (Shooter, 2, 5), (SunMaker, 1, 5), (Wall, 6, 5),
        (Shooter, 3, 5), (Thrower, 4, 5), (BarrelShooter, 5, 5));

    /// <summary>
    /// The order while a boss is near: the fight is short and the boss walks every row, so the sun goes early
    /// on throwers, whose seeds find it in any row, before a second column of sun makers.
    /// </summary>
    public static readonly IReadOnlyList<(int Card, int Row, int Column)> BossOrder = Build(
        (SunMaker, 0, 2), (Shooter, 2, 2), (SunMaker, 0, 5), (Thrower, 3, 5), (Shooter, 2, 5), (SunMaker, 1, 5),
        (Thrower, 4, 5), (Wall, 7, 5), (Shooter, 5, 5));

    /// <summary>The order in force now.</summary>
    public static IReadOnlyList<(int Card, int Row, int Column)> Current => LawnWatch.BossNear() ? BossOrder : Order;

    // Each (card, column, rows) fills that column in the first rows of the row order.
    private static List<(int, int, int)> Build(params (int Card, int Column, int Rows)[] columns) =>
        columns.SelectMany(c => RowOrder.Take(c.Rows).Select(row => (c.Card, row, c.Column))).ToList();

    /// <summary>The next planting, or null when there is none to make now.</summary>
    public static (CardEntity Card, int Row, int Column)? Next(CardSlotManager tray, GrassManager grass, int sun)
    {
        List<(int Row, int Column, ZombieEntity Zombie)> zombies = null;
        foreach (var row in RowOrder)
        {
            if (!grass.HasZombieByRow(row) || HasShooter(grass, row)) continue;
            // Ahead of the row's zombies if it can be, where it shoots them; else where nothing bites it soon.
            zombies ??= LawnWatch.Zombies(grass);
            var first = grass.columnCount;
            foreach (var z in zombies)
                if (z.Row == row) first = Math.Min(first, z.Column);
            var column = ShooterColumn(grass, row, first);
            var card = tray.GetCardById(Shooter);
            if (column >= 0 && card != null && !card.isCoolDown) return card.sun <= sun ? (card, row, column) : null;
        }
        if (ThreatPlan.Next(tray, grass) is var (answer, r, c)) return answer.sun <= sun ? (answer, r, c) : null;
        foreach (var (id, row, column) in Current)
        {
            if (grass.GetPlantByIndex(row, column) != null || LawnWatch.AtMouth(grass, row, column)) continue;
            var card = tray.GetCardById(id);
            if (card == null || card.isCoolDown) continue;
            return card.sun <= sun ? (card, row, column) : null;
        }
        return null;
    }

    // The first free column of the shooter columns ahead of the row's first zombie, else the first free one, or -1.
    private static int ShooterColumn(GrassManager grass, int row, int first)
    {
        var behind = -1;
        foreach (var c in ShooterColumns)
        {
            if (grass.GetPlantByIndex(row, c) != null || LawnWatch.AtMouth(grass, row, c)) continue;
            if (c + 1 < first) return c;
            if (behind < 0) behind = c;
        }
        return behind;
    }

    private static bool HasShooter(GrassManager grass, int row)
    {
        for (var column = 0; column < grass.columnCount; column++)
        {
            var id = grass.GetPlantEntityByIndex(row, column)?.id;
            if (id is Shooter or BarrelShooter) return true;
        }
        return false;
    }
}
