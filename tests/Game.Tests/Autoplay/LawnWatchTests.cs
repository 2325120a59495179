/*
 * Pins down which cells LawnWatch.AtMouth reports for one zombie placed on a started battle's
 * grass. Zombies walk toward lower columns, so a live zombie at column 4 has columns 4 and 3 at
 * its mouth, but not 2 or 5.
 */
using Game.Autoplay;
using Game.Tests.Battle;
using Game.Tests.Lawn;
using Zombie.Entity;

namespace Game.Tests.Autoplay;

public class LawnWatchTests
{
    /// <summary>
    /// Column 9 lies just past the lawn's last column, 8, so cell 8 is not at the mouth even though
    /// it is the next one up the row.
    /// </summary>
    public static TheoryData<string, int, int, bool, int, int, bool> MouthCases => new()
    {
        // what is set up, the zombie's cell, whether it is dead, the cell asked about, whether it is at the mouth
        { "in the cell", 2, 4, false, 2, 4, true },
        { "in the next cell up the row", 2, 4, false, 2, 3, true },
        { "two cells up the row", 2, 4, false, 2, 2, false },
        { "already past the cell", 2, 4, false, 2, 5, false },
        { "in another row", 2, 4, false, 1, 4, false },
        { "dead", 2, 4, true, 2, 4, false },
        { "not yet on the lawn", 2, 9, false, 2, 8, false },
    };

    [Theory]
    [MemberData(nameof(MouthCases))]
    public void A_cell_is_at_the_mouth_of_a_live_zombie_on_it_or_next_up_the_row(
        string setup, int row, int column, bool dead, int askedRow, int askedColumn, bool expected)
    {
        using var battle = new BattleScene().Start();
        var zombie = TestZombie.Detached(row, column);
        zombie.GetComponent<ZombieEntity>().isDeath = dead;
        battle.Grass.AddZombie(zombie);

        // Comparing inside Assert.True lets a failure show the case's setup text.
        Assert.True(expected == LawnWatch.AtMouth(battle.Grass, askedRow, askedColumn), setup);
    }
}
