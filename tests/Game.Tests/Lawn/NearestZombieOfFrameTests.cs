/*
 * Checks that GetNearestZombieOfFrame agrees with the full search, GetNearestZombie, on a lawn
 * filled with detached zombies. One test looks up once, changes the row lists and looks up again
 * within the same frame. The other changes a zombie's own column or destroys it, and steps the
 * host one frame before asking again.
 */
using Engine.Core;
using Game.Tests.Battle;
using Grass.Manager;
using Zombie.Entity;

namespace Game.Tests.Lawn;

/// <summary>The homing bullets' once-a-frame lookup of the nearest zombie against the search it stands for.</summary>
public class NearestZombieOfFrameTests
{
    private static ZombieEntity Add(GrassManager grass, int row, int column)
    {
        var obj = TestZombie.Detached(row, column);
        grass.AddZombie(obj);
        return obj.GetComponent<ZombieEntity>();
    }

    public static TheoryData<string> RowChanges => new()
    {
        "the nearest leaves its row",
        "the nearest goes to a row below a tie",
        "a nearer one arrives",
        "a nearer one is put in front of a row",
        "a row is emptied",
    };

    [Theory]
    [MemberData(nameof(RowChanges))]
    public void Within_a_frame_the_lookup_follows_every_change_to_the_rows(string change)
    {
        using var battle = new BattleScene();
        var grass = battle.Grass;
        var rows = grass.grassEntity.grassZombieList;
        var nearest = Add(grass, 1, 4);
        // Shares column 4 with nearest but stands one row further down; the lookup below returns
        // the zombie in row 1, so a tie goes to the lower row index.
        var tie = Add(grass, 2, 4);
        Add(grass, 0, 7);
        // Must run before the change, so that this frame already has an answer that could go
        // stale.
        Assert.Same(nearest, grass.GetNearestZombieOfFrame());

        switch (change)
        {
            case "the nearest leaves its row": grass.RemoveZombie(nearest.GameObject); break;
            case "the nearest goes to a row below a tie": grass.ZombieWrap(nearest.GameObject, 3); break;
            case "a nearer one arrives": Add(grass, 4, 2); break;
            // Goes straight into the list, past AddZombie; with both zombies in column 4, the
            // earlier list entry wins.
            case "a nearer one is put in front of a row": rows[1].zombieObjList.Insert(0, TestZombie.Detached(1, 4)); break;
            case "a row is emptied": rows[1].zombieObjList.Clear(); break;
        }

        // Proves that the change moved the answer, so a lookup that still returned the old zombie
        // would fail on the next line.
        Assert.NotSame(nearest, grass.GetNearestZombie());
        Assert.Same(grass.GetNearestZombie(), grass.GetNearestZombieOfFrame());
    }

    [Fact]
    public void A_zombie_that_changes_cell_or_goes_is_seen_from_the_next_frame()
    {
        using var battle = new BattleScene();
        var grass = battle.Grass;
        var first = Add(grass, 1, 4);
        var second = Add(grass, 2, 5);
        Assert.Same(first, grass.GetNearestZombieOfFrame());

        first.columnIndex = 6;
        battle.Headless.Step();
        Assert.Same(second, grass.GetNearestZombieOfFrame());

        Component.Destroy(second.GameObject);
        battle.Headless.Step();
        Assert.Same(first, grass.GetNearestZombieOfFrame());
    }
}
