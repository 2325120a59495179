/*
 * Checks which plant LevelUpPlan.Next picks to level up, and when it picks none. Lawn builds a
 * battle from short text entries, Next chooses from its tray, grass and sun, and Describe turns
 * the choice back into the same notation so that the two can be compared as strings. The later
 * tests cover the two reasons to hold back, sun kept for planned cards and a planting that is due,
 * and the change of choice while a boss is present.
 */
using Game.Autoplay;
using Game.Tests.Battle;
using Level.Manager;
using Plant.Entity;

namespace Game.Tests.Autoplay;

public class LevelUpPlanTests
{
    private static LevelManager Levels => LevelManager.Instance;

    // The lawn from "id@level row column" entries, with every card cooling down so the planting plan waits.
    private static BattleScene Lawn(params string[] plants)
    {
        // The battle has to be started before the entries are planted.
        var battle = new BattleScene().Start();
        foreach (var entry in plants)
        {
            // Splitting on both separators turns "1001@2 2 0" into id 1001, level 2, row 2, column
            // 0, so the level is parts[1] and the cell is parts[2] and parts[3].
            var parts = entry.Split(' ', '@');
            // Planting leaves a card cooling and costs sun, so both are reset before each entry.
            // Without this, a lawn with the same id twice, such as "1001@0 4 0" and "1001@0 1 0",
            // could not be built.
            battle.Card(int.Parse(parts[0])).isCoolDown = false;
            battle.Sun.sunValue = 10000;
            var plant = battle.Plant(int.Parse(parts[0]), int.Parse(parts[2]), int.Parse(parts[3])).GetComponent<PlantEntity>();
            plant.level = int.Parse(parts[1]);
        }
        // Has to follow the loop, which clears these flags as it plants.
        foreach (var card in battle.Tray.cardList) card.isCoolDown = true;
        return battle;
    }

    /// <summary>
    /// Finds the plant's cell by comparing game objects over the 5 by 9 lawn. A null plant, or one
    /// that stands in no cell, gives "none".
    /// </summary>
    private static string Describe(BattleScene battle, PlantEntity plant)
    {
        for (var row = 0; row < 5; row++)
            for (var column = 0; column < 9; column++)
                if (plant != null && battle.Grass.GetPlantByIndex(row, column) == plant.GameObject)
                    return $"{plant.id}@{plant.level} {row} {column}";
        return "none";
    }

    /// <summary>
    /// Level decides first, then producer before shooter, then the row: 1002 at level 0 beats 1001
    /// at level 2, while two 1001 at level 0 are told apart only by row 1 coming before row 4.
    /// </summary>
    public static TheoryData<string, string[], string> Cases => new()
    {
        // what is on the lawn, the plant chosen with ample sun
        { "the lowest level first", new[] { "1001@2 2 0", "1002@0 2 2" }, "1002@0 2 2" },
        { "a producer before a shooter of its level", new[] { "1002@1 2 2", "1001@1 1 0" }, "1001@1 1 0" },
        { "the big shooters count as shooters", new[] { "1006@0 2 5", "1001@1 2 0" }, "1006@0 2 5" },
        { "walls are left alone", new[] { "1004@0 2 6", "1002@3 2 2" }, "1002@3 2 2" },
        { "the top level is passed over", new[] { "1001@10 2 0", "1002@4 2 2" }, "1002@4 2 2" },
        { "the middle rows before the edges", new[] { "1001@0 4 0", "1001@0 1 0" }, "1001@0 1 0" },
        { "only a wall", new[] { "1004@0 2 6" }, "none" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void It_levels_the_lowest_producers_first_then_shooters(string setup, string[] plants, string expected)
    {
        using var battle = Lawn(plants);
        battle.Sun.sunValue = 10000;

        var chosen = LevelUpPlan.Next(battle.Tray, battle.Grass, Levels, battle.Sun.sunValue);

        Assert.Equal(setup + ": " + expected, setup + ": " + Describe(battle, chosen));
    }

    [Fact]
    public void It_spends_only_what_leaves_every_planned_card_affordable()
    {
        using var battle = Lawn("1002@5 2 2");
        var plant = battle.Grass.GetPlantByIndex(2, 2).GetComponent<PlantEntity>();
        var price = LevelManager.NeedSun(Levels.GetPlantLevelEntity(plant));
        // The exact threshold: one sun less gives null, this amount gives the plant. Once the
        // price is paid the reserve is left, and the loop below checks that it covers each card in
        // the planting order.
        var enough = LevelUpPlan.Reserve(battle.Tray) + price;

        Assert.Null(LevelUpPlan.Next(battle.Tray, battle.Grass, Levels, enough - 1));
        Assert.Same(plant, LevelUpPlan.Next(battle.Tray, battle.Grass, Levels, enough));
        foreach (var (card, _, _) in PlantingPlan.Order)
            Assert.True(enough - price >= battle.Card(card).sun, $"card {card} could not be planted after the level-up");
    }

    [Fact]
    public void Nothing_is_levelled_while_the_planting_plan_has_a_planting_to_make()
    {
        using var battle = Lawn("1001@0 2 0");
        // One ready card is enough to give the planting plan a move. With 10000 sun at hand, the
        // null comes from that move and not from a shortage.
        battle.Card(PlantingPlan.Shooter).isCoolDown = false;

        Assert.Null(LevelUpPlan.Next(battle.Tray, battle.Grass, Levels, 10000));
    }

    [Theory]
    [InlineData(false, "1001@0 2 0")]
    [InlineData(true, "1002@3 2 2")]
    public void While_a_boss_is_on_the_lawn_only_shooters_are_levelled(bool boss, string expected)
    {
        using var battle = Lawn("1001@0 2 0", "1002@3 2 2");
        // Only the flag is set, with no boss zombie on the grass. It makes the level 0 producer
        // lose to a level 3 shooter, which the level order alone would never do.
        Zombie.Manager.ZombieTurnManager.Instance.hasBoss = boss;

        var chosen = LevelUpPlan.Next(battle.Tray, battle.Grass, Levels, 10000);

        Assert.Equal(expected, Describe(battle, chosen));
    }
}
