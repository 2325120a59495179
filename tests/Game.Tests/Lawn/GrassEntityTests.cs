/*
 * Checks the lawn's bookkeeping directly on a GrassEntity: which plant holds each of the 5 by 9
 * cells, which zombies are listed in each row, which rows still have a mower, and which zombie is
 * nearest. Most tests need no battle; one makes a headless scene because it destroys plants and
 * components. Row or column -1 stands for "none": a zombie in row -1 is off every row, and one in
 * column -1 is not over a cell. The nearest-zombie search is tested with hand-made cases and then
 * with random changes compared against a plain restatement of the rule.
 */
using Engine.Core;
using Grass.Entity;
using Plant.Entity.Plants;
using Zombie.Entity;

namespace Game.Tests.Lawn;

public class GrassEntityTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test and each theory case, so every one
    /// starts with an untouched grid.
    /// </summary>
    private readonly GrassEntity _grass = new();

    private static GameObject NewPlant()
    {
        var obj = new GameObject("Plant") { Tag = "Plant" };
        // The component is what makes the object a plant to the grid, which refuses an object
        // without a plant entity.
        obj.AddComponent<Plant1002>();
        return obj;
    }

    private GameObject AddZombie(int row, int column)
    {
        var zombie = TestZombie.Detached(row, column);
        // The result is ignored, so the zombie is returned even when the grid does not take it, as
        // with row -1.
        _grass.AddZombie(zombie);
        return zombie;
    }

    [Fact]
    public void A_fresh_grid_is_empty_with_five_mowers_and_no_zombie()
    {
        for (var r = 0; r < 5; r++)
            for (var c = 0; c < 9; c++)
                Assert.True(_grass.grassPlantArr[r, c].IsEmpty());
        Assert.All(_grass.grassZombieList, row => Assert.True(row.IsEmpty()));
        Assert.Equal(5, _grass.GetLawnMowerCount());
        Assert.Null(_grass.GetNearestZombie());
        // Row -1 can be queried like a real row and answers for zombies that were moved off the
        // lawn's rows.
        Assert.False(_grass.HasZombieByRow(-1));
    }

    [Fact]
    public void A_cell_takes_one_plant_until_it_is_removed()
    {
        var first = NewPlant();
        var second = NewPlant();

        Assert.True(_grass.PlacePlant(first, 2, 3));
        Assert.False(_grass.PlacePlant(second, 2, 3));
        Assert.Same(first, _grass.GetPlantByIndex(2, 3));
        var placed = first.GetComponent<Plant1002>();
        // Placing also writes the cell into the plant's own component and marks it placed, so the
        // grid and the plant agree.
        Assert.Equal((2, 3, true), (placed.rowIndex, placed.columnIndex, placed.isPlaced));

        Assert.Same(first, _grass.RemovePlant(2, 3));
        Assert.Null(_grass.RemovePlant(2, 3));
        Assert.True(_grass.PlacePlant(second, 2, 3));
    }

    [Fact]
    public void A_cells_plant_entity_follows_placing_removing_and_destroying_the_plant()
    {
        var host = new Engine.Hosting.HeadlessHost();
        var scene = host.Host.NewEmptyScene();
        // Compares the direct entity lookup with fetching the component from the cell's object.
        // Rows -1 to 5 and columns -1 to 9 cover the grid and a ring around it, 77 positions in
        // all, and both ways must give null outside.
        void AssertSameAsComponent(string step)
        {
            for (var r = -1; r <= 5; r++)
                for (var c = -1; c <= 9; c++)
                    Assert.True(ReferenceEquals(_grass.GetPlantByIndex(r, c)?.GetComponent<Plant.Entity.PlantEntity>(), _grass.GetPlantEntityByIndex(r, c)),
                        $"cell {r},{c} after {step}");
        }
        GameObject Planted()
        {
            var obj = NewPlant();
            scene.Add(obj);
            return obj;
        }

        var first = Planted();
        AssertSameAsComponent("nothing");
        _grass.PlacePlant(first, 2, 3);
        // The comparison alone would also pass if both lookups gave null, so a filled cell is
        // checked separately.
        Assert.NotNull(_grass.GetPlantEntityByIndex(2, 3));
        AssertSameAsComponent("placing");
        _grass.RemovePlant(2, 3);
        AssertSameAsComponent("removing");
        var second = Planted();
        _grass.PlacePlant(second, 2, 3);
        AssertSameAsComponent("placing another");
        // Only the component goes, while its object still stands in the cell. The entity lookup
        // must turn null after the step, then find the new component added to that same object
        // without another placing.
        Component.Destroy(second.GetComponent<Plant1002>());
        host.Step();
        Assert.Null(_grass.GetPlantEntityByIndex(2, 3));
        AssertSameAsComponent("destroying its entity");
        second.AddComponent<Plant1002>();
        Assert.NotNull(_grass.GetPlantEntityByIndex(2, 3));
        AssertSameAsComponent("a new entity on the same plant");
        Component.Destroy(second);
        host.Step();
        AssertSameAsComponent("destroying the plant");
    }

    /// <summary>
    /// The cases sit just past each side: rows run from 0 to 4 and columns from 0 to 8, so 5, 9 and
    /// -1 are the first values outside.
    /// </summary>
    [Theory]
    [InlineData(5, 0)]
    [InlineData(0, 9)]
    [InlineData(-1, 0)]
    [InlineData(0, -1)]
    public void Cells_outside_the_grid_hold_nothing_and_take_nothing(int row, int column)
    {
        Assert.Null(_grass.GetPlantByIndex(row, column));
        Assert.Null(_grass.RemovePlant(row, column));
        Assert.False(_grass.CanPlace(NewPlant(), row, column));
        Assert.False(_grass.PlacePlant(NewPlant(), row, column));
    }

    [Fact]
    public void Only_an_object_with_a_plant_entity_can_be_placed()
    {
        Assert.False(_grass.PlacePlant(new GameObject("Rock"), 0, 0));
        Assert.False(_grass.CanPlace(null, 0, 0));
        Assert.True(_grass.grassPlantArr[0, 0].IsEmpty());
    }

    /// <summary>
    /// In the case (2,4), (0,6), (2,4), (1,4) the lowest column is 4, shared by three zombies; row
    /// 1 lies above row 2, so index 3 wins although it came last. In (3,-1), (0,8) the first has no
    /// cell and is passed over.
    /// </summary>
    public static TheoryData<(int Row, int Column)[], int> NearestCases => new()
    {
        // zombies in entry order, and the index of the nearest one
        { new[] { (4, 3), (1, 3) }, 1 },
        { new[] { (4, 3), (1, 3), (4, 2) }, 2 },
        { new[] { (2, 5), (2, 5) }, 0 },
        { new[] { (3, -1), (0, 8) }, 1 },
        { new[] { (2, 4), (0, 6), (2, 4), (1, 4) }, 3 },
        { new[] { (4, 0), (0, 0), (0, 0) }, 1 },
        { new[] { (0, 1), (1, 0), (2, 0), (0, 0) }, 3 },
        { new[] { (3, 8), (4, 8), (3, 8) }, 0 },
        { new[] { (1, -1), (1, 7), (1, -1), (0, 7) }, 3 },
    };

    [Theory]
    [MemberData(nameof(NearestCases))]
    public void The_nearest_zombie_is_over_the_lowest_column_ties_to_the_upper_row_then_the_earlier(
        (int Row, int Column)[] zombies, int expected)
    {
        // ToList makes the lazy query run now and just once, so all zombies are in the grid, in
        // the given order, before the nearest is asked for.
        var made = zombies.Select(z => AddZombie(z.Row, z.Column)).ToList();
        Assert.Same(made[expected].GetComponent<ZombieEntity>(), _grass.GetNearestZombie());
    }

    /// <summary>The rule itself: lowest column over a cell, then the upper row, then the earlier arrival in the row.</summary>
    private ZombieEntity NearestByRule() =>
        _grass.grassZombieList
            .SelectMany((row, r) => row.zombieObjList.Select((obj, i) => (Zombie: obj.GetComponent<ZombieEntity>(), Row: r, Order: i)))
            .Where(z => z.Zombie.columnIndex != -1)
            .OrderBy(z => z.Zombie.columnIndex).ThenBy(z => z.Row).ThenBy(z => z.Order)
            .Select(z => z.Zombie)
            .FirstOrDefault();

    [Fact]
    public void The_nearest_zombie_follows_every_change_to_the_rows_and_the_columns()
    {
        // The fixed seed repeats the same 400 changes on each run, so a failing step can be
        // reproduced.
        var rng = new Random(3);
        var zombies = new List<GameObject>();
        for (var step = 0; step < 400; step++)
        {
            var rows = _grass.grassZombieList;
            var any = zombies.Count > 0 ? zombies[rng.Next(zombies.Count)] : null;
            // With no zombie to act on, case 0 is forced and adds one, so the cases that use the
            // picked zombie do not meet null.
            switch (any == null ? 0 : rng.Next(8))
            {
                case 0:
                    zombies.Add(AddZombie(rng.Next(5), rng.Next(-1, 9)));
                    break;
                case 1:
                    // The column is written straight to the zombie with no call to the grid, so an
                    // answer the grid remembered could be out of date here.
                    any.GetComponent<ZombieEntity>().columnIndex = rng.Next(-1, 9);
                    break;
                case 2:
                    // The upper bound is exclusive, giving rows -1 to 4. A zombie sent to -1 stays
                    // in the pool and may be wrapped back into a row later.
                    _grass.ZombieWrap(any, rng.Next(-1, 5));
                    break;
                case 3:
                    if (_grass.RemoveZombie(any)) zombies.Remove(any);
                    break;
                case 4:
                    // Lists changed behind the grid's back: put in front, swap in place, take out.
                    var row = rows[rng.Next(5)].zombieObjList;
                    // The new zombie's own row is 0 whichever list it goes into. The rule ranks it
                    // by the list that holds it, not by its own row.
                    var extra = TestZombie.Detached(0, rng.Next(-1, 9));
                    if (row.Count > 0 && rng.Next(2) == 0) row[rng.Next(row.Count)] = extra;
                    else row.Insert(0, extra);
                    zombies.Add(extra);
                    break;
                case 5:
                    // The row is drawn at random, so this often does nothing, because List.Remove
                    // leaves a list without the zombie unchanged.
                    rows[rng.Next(5)].zombieObjList.Remove(any);
                    break;
                case 6:
                    if (rng.Next(10) == 0) rows[rng.Next(5)].zombieObjList.Clear();
                    break;
                default:
                    zombies.Add(AddZombie(rng.Next(5), rng.Next(-1, 9)));
                    break;
            }
            Assert.Same(NearestByRule(), _grass.GetNearestZombie());
        }
    }

    [Fact]
    public void A_zombie_not_yet_over_a_cell_is_never_the_nearest()
    {
        AddZombie(2, -1);
        Assert.True(_grass.HasZombieByRow(2));
        Assert.Null(_grass.GetNearestZombie());
    }

    [Fact]
    public void A_mower_is_lost_once()
    {
        Assert.True(_grass.LoseLawnMower(2));
        Assert.False(_grass.LoseLawnMower(2));
        Assert.False(_grass.HasLawnMower(2));
        Assert.Equal(4, _grass.GetLawnMowerCount());
    }

    [Fact]
    public void Wrapping_moves_a_zombie_between_rows_and_off_every_row()
    {
        // A second zombie in row 1 shows that wrapping takes only the one asked for.
        var stay = AddZombie(1, 4);
        var mover = AddZombie(1, 5);

        _grass.ZombieWrap(mover, 3);
        Assert.Equal(new[] { stay }, _grass.grassZombieList[1].zombieObjList);
        Assert.Equal(new[] { mover }, _grass.grassZombieList[3].zombieObjList);
        Assert.Equal(3, mover.GetComponent<ZombieEntity>().rowIndex);

        _grass.ZombieWrap(mover, -1);
        Assert.False(_grass.HasZombieByRow(3));
        Assert.True(_grass.HasZombieByRow(-1));
        // A zombie already off every row is in no row list, so there is nothing to remove.
        Assert.False(_grass.RemoveZombie(mover));
    }

    [Fact]
    public void A_zombie_of_no_row_is_not_added_and_one_missing_from_its_row_is_not_removed()
    {
        // Adding refuses row -1, although ZombieWrap can put a zombie there.
        AddZombie(-1, 2);
        Assert.False(_grass.HasZombieByRow(-1));
        Assert.False(_grass.RemoveZombie(TestZombie.Detached(2, 2)));
    }
}
