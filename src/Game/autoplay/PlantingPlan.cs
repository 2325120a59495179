using CardSlot;
using Grass.Manager;
using Plant.Entity;

namespace Game.Autoplay;

/// <summary>
/// Where the autoplayer plants: a shooter first in any row a zombie walks without one, otherwise a fixed
/// order of sun makers at the back, shooters in front of them, walls near the right and the big shooters
/// once the sun allows. Cards that are cooling down are passed over; a card that cannot be paid for is waited for.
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

    /// <summary>The fixed order of (card, row, column).</summary>
    public static readonly IReadOnlyList<(int Card, int Row, int Column)> Order = Build();

    private static List<(int, int, int)> Build()
    {
        var order = new List<(int, int, int)>();
        void Column(int card, int column, int rows = 5)
        {
            foreach (var row in RowOrder.Take(rows)) order.Add((card, row, column));
        }
        Column(SunMaker, 0, 2);
        Column(Shooter, 2, 2);
        Column(SunMaker, 0);
        Column(Shooter, 2);
        Column(SunMaker, 1);
        Column(Wall, 6);
        Column(Shooter, 3);
        Column(Thrower, 4);
        Column(BarrelShooter, 5);
        return order;
    }

    /// <summary>The next planting, or null when there is none to make now.</summary>
    public static (CardEntity Card, int Row, int Column)? Next(CardSlotManager tray, GrassManager grass, int sun)
    {
        foreach (var row in RowOrder)
        {
            if (!grass.HasZombieByRow(row) || HasShooter(grass, row)) continue;
            var column = ShooterColumns.FirstOrDefault(c => grass.GetPlantByIndex(row, c) == null, -1);
            var card = tray.GetCardById(Shooter);
            if (column >= 0 && card != null && !card.isCoolDown) return card.sun <= sun ? (card, row, column) : null;
        }
        foreach (var (id, row, column) in Order)
        {
            if (grass.GetPlantByIndex(row, column) != null) continue;
            var card = tray.GetCardById(id);
            if (card == null || card.isCoolDown) continue;
            return card.sun <= sun ? (card, row, column) : null;
        }
        return null;
    }

    private static bool HasShooter(GrassManager grass, int row)
    {
        for (var column = 0; column < grass.columnCount; column++)
        {
            var id = grass.GetPlantByIndex(row, column)?.GetComponent<PlantEntity>()?.id;
            if (id is Shooter or BarrelShooter) return true;
        }
        return false;
    }
}
