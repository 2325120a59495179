/*
 * Checks the card and cell PlantingPlan.Next chooses from the tray, the grass and the sun at hand.
 * Each test starts a battle, places plants and zombies, and then sets the cool-downs, which decide
 * the cards the plan may use. A row with a zombie and no shooter comes first; otherwise the plan
 * follows its fixed order, skipping cells that are taken or within a zombie's bite. Null means it
 * waits.
 */
using Game.Autoplay;
using Game.Tests.Battle;
using Game.Tests.Lawn;

namespace Game.Tests.Autoplay;

public class PlantingPlanTests
{
    /// <summary>
    /// A guard goes to column 2 of the threatened row. With 90 sun and a zombie in row 3 the answer
    /// is "none": the plan saves for the guard and does not move on to its normal order.
    /// </summary>
    public static TheoryData<string, int, int?, int?, string> Cases => new()
    {
        // what is set up, sun, row of a zombie, row of a standing shooter, the planting chosen as "card row column"
        { "empty lawn", 500, null, null, "1001 2 0" },
        { "a zombie walks an unguarded row", 500, 4, null, "1002 4 2" },
        { "the zombie's row is guarded", 500, 4, 4, "1001 2 0" },
        { "too little sun for the next card", 40, null, null, "none" },
        { "too little sun for the guard", 90, 3, null, "none" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void It_guards_threatened_rows_first_then_follows_its_order_and_waits_for_sun(
        string setup, int sun, int? zombieRow, int? shooterRow, string expected)
    {
        using var battle = new BattleScene().Start();
        if (shooterRow is int s) battle.Plant(PlantingPlan.Shooter, s, 2);
        // The zombie is created off the lawn at -1, -1 and gets its row from ZombieWrap, while the
        // tests below give AddZombie a zombie that already has its cell.
        if (zombieRow is int z) battle.Grass.ZombieWrap(TestZombie.Detached(-1, -1), z);
        // Comes after the planting, which leaves the shooter's card cooling.
        foreach (var card in battle.Tray.cardList) card.isCoolDown = false;

        var next = PlantingPlan.Next(battle.Tray, battle.Grass, sun);

        // The pattern matches only when the nullable result has a value, so null becomes "none".
        // The setup text on both sides names the case in a failure.
        Assert.Equal(setup + ": " + expected, setup + ": " + (next is var (chosen, row, column) ? $"{chosen.id} {row} {column}" : "none"));
    }

    [Fact]
    public void Cards_that_cool_down_are_passed_over_and_planted_cells_skipped()
    {
        using var battle = new BattleScene().Start();
        battle.Plant(PlantingPlan.SunMaker, 2, 0);
        // The sun maker was just planted and its card cools, so the plan moves on to the shooter
        // at 2, 2. Once the card is ready again, cell 2, 0 is taken and the next sun maker goes to
        // 1, 0.
        var next = PlantingPlan.Next(battle.Tray, battle.Grass, 1000);
        Assert.True(battle.Card(PlantingPlan.SunMaker).isCoolDown);
        Assert.Equal((PlantingPlan.Shooter, 2, 2), (next.Value.Card.id, next.Value.Row, next.Value.Column));

        battle.Card(PlantingPlan.SunMaker).isCoolDown = false;
        next = PlantingPlan.Next(battle.Tray, battle.Grass, 1000);
        Assert.Equal((PlantingPlan.SunMaker, 1, 0), (next.Value.Card.id, next.Value.Row, next.Value.Column));
    }

    [Theory]
    [InlineData("a zombie in the planned cell", 0, "1001 1 0")]
    [InlineData("a zombie one cell up the row", 1, "1001 1 0")]
    [InlineData("a zombie two cells up the row", 2, "1001 2 0")]
    public void A_cell_a_zombie_is_about_to_bite_is_passed_over(string setup, int zombieColumn, string expected)
    {
        using var battle = new BattleScene().Start();
        // Guards row 2, so the zombie there calls for no shooter and only the choice of cell is
        // tested. A zombie at column 0 or 1 has cell 2, 0 at its mouth and pushes the sun maker to
        // row 1; one at column 2 does not.
        battle.Plant(PlantingPlan.Shooter, 2, 4);
        battle.Grass.AddZombie(TestZombie.Detached(2, zombieColumn));
        foreach (var card in battle.Tray.cardList) card.isCoolDown = card.id != PlantingPlan.SunMaker;

        var next = PlantingPlan.Next(battle.Tray, battle.Grass, 1000);

        Assert.Equal(setup + ": " + expected, setup + ": " + (next is var (chosen, row, column) ? $"{chosen.id} {row} {column}" : "none"));
    }

    [Fact]
    public void A_guard_shooter_is_not_set_into_a_zombies_mouth()
    {
        using var battle = new BattleScene().Start();
        // A zombie at column 3 also bites column 2, the usual guard cell, so the shooter moves
        // back to column 1.
        battle.Grass.AddZombie(TestZombie.Detached(4, 3));
        foreach (var card in battle.Tray.cardList) card.isCoolDown = card.id != PlantingPlan.Shooter;

        var next = PlantingPlan.Next(battle.Tray, battle.Grass, 1000);

        Assert.Equal((PlantingPlan.Shooter, 4, 1), (next.Value.Card.id, next.Value.Row, next.Value.Column));
    }
}
