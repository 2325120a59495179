/*
 * Slides the shovel, the level-up button or a held plant along paths of waypoints and checks after
 * each stop which cell the lawn preview follows. A test plants what it needs, parks the pointer
 * above the lawn, picks the item up, slides it from point to point and, in some tests, clicks at
 * the end. Paths are given in rows and columns and turned into world positions by Waypoints and
 * At.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Game.Scenes;
using Game.Tests.Battle;
using Plant.Entity;

namespace Game.Tests.Lawn;

/// <summary>
/// The pointer slides a held item across cell borders in small steps, so the item touches two cells (or four, at a
/// corner) for a few frames: what it shows and what a click does must follow the cell under the pointer.
/// </summary>
public class LawnSlideTests
{
    /// <summary>
    /// A place above the cells where the pointer is parked before an item is picked up, so that the
    /// slide starts from outside the grid.
    /// </summary>
    private static readonly Vector3 OverTheTray = new(Level1Scene.CameraX, 4.8f, 0);

    // Waypoints "row,column" over rows 1..3 and columns 3..5; a fractional one stops just past a border, where
    // the item touches both cells, and turns back.
    public static TheoryData<string> Paths => new()
    {
        "2,3 2,4 2,5 2,4 2,3",
        "1,4 2,4 3,4 2,4 1,4",
        "1,3 2,4 3,5 2,4 1,3",
        "1,5 2,4 3,3 3,4 1,4",
        "2,3 2,3.55 2,3 1.55,3 2,3 2.45,3.55 2,3",
    };

    /// <summary>
    /// The invariant culture reads "3.55" the same way on machines whose decimal sign is a comma.
    /// "2,3.55" becomes row 2, column 3.55.
    /// </summary>
    private static List<(float Row, float Column)> Waypoints(string path) =>
        path.Split(' ').Select(p => p.Split(','))
            .Select(p => (float.Parse(p[0], CultureInfo.InvariantCulture), float.Parse(p[1], CultureInfo.InvariantCulture)))
            .ToList();

    /// <summary>
    /// Scales the offset between two diagonal neighbours, so it relies on evenly spaced cells.
    /// Whole numbers land on a cell's own position, and column 3.55 lands just past the border at
    /// 3.5.
    /// </summary>
    private static Vector3 At(float row, float column)
    {
        var origin = Level1Scene.Cell(0, 0);
        var step = Level1Scene.Cell(1, 1) - origin;
        return origin + new Vector3(column * step.X, row * step.Y, 0);
    }

    /// <summary>
    /// Only stops on whole cells are checked; fractional ones are just passed through.
    /// </summary>
    private static bool IsCell((float Row, float Column) p) => p.Row % 1 == 0 && p.Column % 1 == 0;

    /// <summary>A plant on every cell of rows 1..3 and columns 3..5, planted through the hand.</summary>
    private static Dictionary<(int, int), GameObject> PlantBlock(BattleScene battle)
    {
        var plants = new Dictionary<(int, int), GameObject>();
        for (var r = 1; r <= 3; r++)
            for (var c = 3; c <= 5; c++)
            {
                plants[(r, c)] = battle.Plant(1002, r, c);
                // Removes the card's cooldown so that the same card can be used again for the next
                // of the nine cells.
                battle.Card(1002).ReduceCoolDown(9999);
            }
        battle.PointAt(OverTheTray);
        return plants;
    }

    [Theory]
    [MemberData(nameof(Paths))]
    public void A_shovel_slid_across_borders_lights_the_plant_under_the_pointer_and_digs_it(string path)
    {
        using var battle = new BattleScene();
        var plants = PlantBlock(battle);
        battle.PressShovel();

        var points = Waypoints(path);
        foreach (var p in points)
        {
            battle.SlideTo(At(p.Row, p.Column));
            if (IsCell(p)) Assert.Same(plants[((int)p.Row, (int)p.Column)], battle.Preview.tempShovelPlant);
        }
        // Each path ends on a whole cell, so the casts drop nothing.
        var (row, column) = ((int)points[^1].Row, (int)points[^1].Column);
        battle.Click();

        Assert.Null(battle.Grass.GetPlantByIndex(row, column));
        Assert.Contains(battle.Hand.placeShovelSound, battle.Headless.Audio.Played);
        // Nine plants were set and just one may be dug up, so a slide that also removed a plant
        // along the way fails here.
        Assert.Equal(8, plants.Values.Count(p => !p.IsDestroyed));
    }

    [Theory]
    [MemberData(nameof(Paths))]
    public void The_level_up_button_slid_across_borders_lights_the_plant_under_the_pointer(string path)
    {
        using var battle = new BattleScene();
        var plants = PlantBlock(battle);
        battle.PressLevelUp();

        foreach (var p in Waypoints(path))
        {
            battle.SlideTo(At(p.Row, p.Column));
            if (IsCell(p)) Assert.Same(plants[((int)p.Row, (int)p.Column)], battle.Preview.tempLevelUpPlant);
        }
        // Looks at the whole block, not just the last cell, so a plant that kept its blue material
        // after the pointer moved on is caught.
        var blue = plants.Values.Where(p => p.GetComponent<PlantEntity>().GetSkinSpriteRendererArr()[0].SharedMaterial == battle.Preview.blueMaterial);
        Assert.Equal([battle.Preview.tempLevelUpPlant], blue);
    }

    [Theory]
    [InlineData("1,5 2,4")]
    [InlineData("3,3 2,4")]
    [InlineData("2,5 2,4")]
    [InlineData("1,4 2,4")]
    public void Tools_slid_onto_a_lone_plant_from_empty_cells_light_it(string path)
    {
        using var battle = new BattleScene();
        var plant = battle.Plant(1002, 2, 4);
        battle.PointAt(OverTheTray);

        battle.PressLevelUp();
        foreach (var p in Waypoints(path)) battle.SlideTo(At(p.Row, p.Column));
        Assert.Same(plant, battle.Preview.tempLevelUpPlant);
        // The hand is emptied and the pointer taken off the lawn, so that the shovel makes the
        // same approach from empty cells as the button did.
        battle.Hand.Clear();

        battle.SlideTo(OverTheTray);
        battle.PressShovel();
        foreach (var p in Waypoints(path)) battle.SlideTo(At(p.Row, p.Column));
        Assert.Same(plant, battle.Preview.tempShovelPlant);
    }

    [Theory]
    [MemberData(nameof(Paths))]
    public void A_held_plant_slid_across_borders_previews_and_plants_on_the_cell_under_the_pointer(string path)
    {
        using var battle = new BattleScene();
        battle.PointAt(OverTheTray);
        battle.PressCard(1002);

        var points = Waypoints(path);
        foreach (var p in points)
        {
            battle.SlideTo(At(p.Row, p.Column));
            if (!IsCell(p)) continue;
            Assert.False(battle.Preview.IsEmpty());
            Assert.Equal(((int)p.Row, (int)p.Column), (battle.Preview.rowIndex, battle.Preview.columnIndex));
            // The preview must stand on the cell's own position as well as report the right
            // indices.
            Assert.Equal(Level1Scene.Cell((int)p.Row, (int)p.Column), battle.Preview.tempPlant.Transform.Position);
        }
        battle.Click();

        Assert.Equal(1002, battle.PlantAt((int)points[^1].Row, (int)points[^1].Column)?.id);
        // Counts placed plants in the whole scene, so a second plant left behind on a cell along
        // the path would fail the test.
        Assert.Single(battle.Host.Scene.AllObjects().Select(o => o.GetComponent<PlantEntity>()), e => e is { isPlaced: true });
    }

    [Fact]
    public void A_held_plant_slid_off_an_occupied_cell_and_back_is_held_back_there_and_free_elsewhere()
    {
        using var battle = new BattleScene();
        battle.Plant(1004, 2, 4);
        battle.PointAt(OverTheTray);
        battle.PressCard(1002);

        battle.SlideTo(At(2, 4));
        Assert.Equal((2, 4, true), (battle.Preview.rowIndex, battle.Preview.columnIndex, battle.Preview.patchHasPlant));
        // Column 3.45 is just on the near side of the border at 3.5, so the held plant still
        // touches the occupied cell as the pointer leaves it. Coming back must block the preview
        // again.
        battle.SlideTo(At(2, 3.45f));
        battle.SlideTo(At(2, 4));
        Assert.Equal((2, 4, true), (battle.Preview.rowIndex, battle.Preview.columnIndex, battle.Preview.patchHasPlant));
        Assert.True(battle.Preview.IsEmpty());

        battle.SlideTo(At(2, 4.55f));
        battle.SlideTo(At(2, 5));
        // On the free cell the blocked mark must be gone, otherwise the click below could not
        // plant.
        Assert.Equal((2, 5, false), (battle.Preview.rowIndex, battle.Preview.columnIndex, battle.Preview.patchHasPlant));
        battle.Click();
        Assert.Equal(1002, battle.PlantAt(2, 5).id);
    }
}
