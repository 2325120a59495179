/*
 * Checks the answers ThreatPlan.Next gives to crowds, to zombies near the house and to bosses.
 * Lawn turns text entries into a started battle with plants, cool-downs and zombies, and each case
 * compares the chosen card and cell with a string. Several answers can fit one lawn, so the cases
 * also fix their order of preference and what follows when a card cools or a cell is taken. The
 * last test shows that PlantingPlan.Next passes these answers on and saves sun for them.
 */
using Game.Autoplay;
using Game.Tests.Battle;
using Game.Tests.Lawn;
using Zombie.Entity;
using Zombie.Enum;

namespace Game.Tests.Autoplay;

public class ThreatPlanTests
{
    // Zombies as "row:column", a boss as "row:column:health"; plants as "id row column".
    private static BattleScene Lawn(string[] zombies, string[] plants, int[] cooling)
    {
        var battle = new BattleScene().Start();
        battle.Sun.sunValue = 10000;
        foreach (var plant in plants)
        {
            var p = plant.Split(' ').Select(int.Parse).ToArray();
            // Lets the same card be planted again, as in the case with 1002 in two rows.
            battle.Card(p[0]).isCoolDown = false;
            battle.Plant(p[0], p[1], p[2]);
        }
        // Set after the planting, which leaves cards cooling, so exactly the listed ids cool when
        // the plan is asked.
        foreach (var card in battle.Tray.cardList) card.isCoolDown = cooling.Contains(card.id);
        foreach (var entry in zombies)
        {
            var z = entry.Split(':').Select(int.Parse).ToArray();
            var obj = TestZombie.Detached(z[0], z[1]);
            // A third number makes the zombie a boss with that health, so "2:6:800" is a boss at
            // row 2, column 6 with 800 left.
            if (z.Length == 3)
            {
                var boss = obj.GetComponent<ZombieEntity>();
                boss.type = ZombieType.Boss;
                boss.currentHealth = z[2];
            }
            battle.Grass.AddZombie(obj);
        }
        return battle;
    }

    /// <summary>
    /// Three zombies in a row make a crowd, and the hopper goes one column before the foremost: 5
    /// gives 4. The bomb's cells fit a block reaching one cell each way, searched from the top
    /// left: for 1:5, 1:6 and 1:7 the first block holding all three is centred on 0, 6. A wall goes
    /// one column past the foremost plant, 2 giving 3, unless a zombie at column 4 already bites
    /// there. A boss draws the crusher or bomb at 800 health but not at 5000.
    /// </summary>
    public static TheoryData<string, string[], string[], int[], string> Cases => new()
    {
        // what is set up, zombies, plants, cards cooling down, the planting chosen as "card row column"
        { "a crowded row: the hopper just in front of it", new[] { "1:5", "1:6", "1:7" }, new string[0], new int[0], "1008 1 4" },
        { "the fuller of two crowded rows gets the hopper", new[] { "1:5", "1:6", "1:7", "3:5", "3:6", "3:7", "3:8" }, new string[0], new int[0], "1008 3 4" },
        { "of two rows as crowded, the upper one gets the hopper", new[] { "3:5", "3:6", "3:7", "1:5", "1:6", "1:7" }, new string[0], new int[0], "1008 1 4" },
        { "the hopper's cell is taken: the bomb", new[] { "1:5", "1:6", "1:7" }, new[] { "1002 1 4" }, new int[0], "1003 0 6" },
        { "the bomb on the first block of the most zombies", new[] { "1:5", "1:6", "2:6", "4:8" }, new string[0], new[] { 1008 }, "1003 1 5" },
        { "two zombies are no crowd", new[] { "1:7", "3:8" }, new string[0], new int[0], "none" },
        { "the crusher in front of the zombie nearest the house", new[] { "3:4", "1:2" }, new string[0], new int[0], "1005 1 1" },
        { "of two zombies as near, the crusher goes to the upper one", new[] { "3:2", "1:2" }, new string[0], new int[0], "1005 1 1" },
        { "the crusher on the zombie's own cell", new[] { "1:2" }, new[] { "1001 1 1" }, new int[0], "1005 1 2" },
        { "a far zombie: a wall before the foremost plant", new[] { "2:7" }, new[] { "1002 2 2" }, new int[0], "1004 2 3" },
        { "the row already has its wall", new[] { "2:7" }, new[] { "1002 2 2", "1004 2 3" }, new int[0], "none" },
        { "no room for a wall before the zombie", new[] { "2:4" }, new[] { "1002 2 2" }, new[] { 1005 }, "none" },
        { "a strong boss is left alone", new[] { "2:6:5000" }, new[] { "1002 2 2" }, new[] { 1004 }, "none" },
        { "a wall holds the boss before the crowd gets one", new[] { "2:7:5000", "1:6", "1:7" }, new[] { "1002 2 2", "1002 1 2" }, new int[0], "1004 2 3" },
        { "a weak boss draws the crusher", new[] { "2:6:800" }, new string[0], new int[0], "1005 2 5" },
        { "a weak boss draws the bomb when the crushers cool", new[] { "2:6:800" }, new string[0], new[] { 1005, 1008 }, "1003 2 5" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void It_answers_crowds_near_zombies_and_a_weak_boss(string setup, string[] zombies, string[] plants, int[] cooling, string expected)
    {
        using var battle = Lawn(zombies, plants, cooling);

        var next = ThreatPlan.Next(battle.Tray, battle.Grass);

        Assert.Equal(setup + ": " + expected, setup + ": " + (next is var (card, row, column) ? $"{card.id} {row} {column}" : "none"));
    }

    [Fact]
    public void The_planting_plan_waits_for_the_sun_an_answer_costs()
    {
        // The shooter at 1, 0 already guards the crowded row, so the hopper is the answer being
        // waited for. No card cools, so null at 249 sun means the plan holds back even from its
        // other cards until 250 is there.
        using var battle = Lawn(new[] { "1:5", "1:6", "1:7" }, new[] { "1002 1 0" }, new int[0]);

        Assert.Null(PlantingPlan.Next(battle.Tray, battle.Grass, 249));
        var next = PlantingPlan.Next(battle.Tray, battle.Grass, 250);
        Assert.Equal((ThreatPlan.HoppingCrusher, 1, 4), (next.Value.Card.id, next.Value.Row, next.Value.Column));
    }
}
