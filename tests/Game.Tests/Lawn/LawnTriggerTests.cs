/*
 * Checks what happens when something touches the lawn's triggers: cells, mowers, the house edge
 * and the home line. Held items are brought there by the simulated pointer, while zombies and
 * shots are placed far off at first and then moved onto a trigger, with a step so that physics
 * notices the contact. Results are read from the preview, the grass rows, the materials and the
 * objects left in the scene. Some tests call a cell's CheckPlace directly, to control exactly what
 * happens within one frame.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Scenes;
using Game.Tests.Battle;
using Grass.Controller;
using Grass.Manager;
using Game.Content.Projectiles;
using Plant.Entity;
using PlantBullet.Entity.Bullets;

namespace Game.Tests.Lawn;

public class LawnTriggerTests
{
    /// <summary>
    /// The full picture of a shown preview: it knows its cell, stands exactly on it, is marked
    /// temporary, lies on the held layer and is drawn half transparent.
    /// </summary>
    private static void AssertPreviewAt(BattleScene battle, int row, int column)
    {
        var preview = battle.Preview;
        Assert.False(preview.IsEmpty());
        Assert.Equal((row, column, false), (preview.rowIndex, preview.columnIndex, preview.patchHasPlant));
        Assert.Equal(Level1Scene.Cell(row, column), preview.tempPlant.Transform.Position);
        var entity = preview.tempPlant.GetComponent<PlantEntity>();
        Assert.True(entity.isTemp);
        Assert.Equal(TempPlantManager.HeldLayer, preview.tempPlant.Layer);
        Assert.All(entity.GetSkinSpriteRendererArr(), r => Assert.Equal(0.5f, r.Color.A));
    }

    [Fact]
    public void The_preview_follows_the_held_plant_cell_by_cell_and_leaves_with_it()
    {
        using var battle = new BattleScene();
        battle.PressCard(1002);

        battle.PointAtCell(2, 3);
        AssertPreviewAt(battle, 2, 3);
        var first = battle.Preview.tempPlant;

        battle.PointAtCell(2, 4);
        AssertPreviewAt(battle, 2, 4);
        // Moving to another cell makes a new preview object, so the old one must be gone or two
        // would show at once.
        Assert.True(first.IsDestroyed);

        battle.PointAt(new Vector3(Level1Scene.CameraX, 4.8f, 0));
        Assert.True(battle.Preview.IsEmpty());
        // Off the lawn the indices return to -1, so no cell is left remembered.
        Assert.Equal((-1, -1), (battle.Preview.rowIndex, battle.Preview.columnIndex));
    }

    /// <summary>
    /// World y grows upwards while row numbers grow downwards, so a dy of 0.2 leads to row 1 and
    /// -0.2 to row 2.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0f, 2, 4)]
    [InlineData(-0.2f, 0f, 2, 3)]
    [InlineData(0f, 0.2f, 1, 4)]
    [InlineData(0f, -0.2f, 2, 4)]
    public void Near_a_cell_edge_the_preview_stands_on_the_cell_under_the_pointer(float dx, float dy, int row, int column)
    {
        using var battle = new BattleScene();
        battle.PressCard(1002);
        // Starts on a distant cell, so the preview has to leave it and choose between the two
        // cells at the edge.
        battle.PointAtCell(4, 0);
        // From the middle of the edge between cells (2,3) and (2,4), or of the edge between (1,4) and (2,4).
        var edge = dx != 0
            ? (Level1Scene.Cell(2, 3) + Level1Scene.Cell(2, 4)) / 2
            : (Level1Scene.Cell(1, 4) + Level1Scene.Cell(2, 4)) / 2;

        battle.PointAt(edge + new Vector3(dx, dy, 0));

        AssertPreviewAt(battle, row, column);
    }

    [Fact]
    public void An_occupied_cell_blocks_the_preview_and_an_empty_one_shows_it_again()
    {
        using var battle = new BattleScene();
        battle.Plant(1004, 1, 1);
        battle.PressCard(1002);

        battle.PointAtCell(1, 1);
        Assert.True(battle.Preview.IsEmpty());
        // The preview still reports the occupied cell and marks it as taken, although no preview
        // plant is shown.
        Assert.Equal((1, 1, true), (battle.Preview.rowIndex, battle.Preview.columnIndex, battle.Preview.patchHasPlant));

        battle.PointAtCell(1, 2);
        AssertPreviewAt(battle, 1, 2);
    }

    [Fact]
    public void Removing_the_plant_that_blocks_the_held_plant_shows_the_preview_on_the_freed_cell_at_once()
    {
        using var battle = new BattleScene();
        battle.Plant(1004, 3, 5);
        battle.PressCard(1002);
        battle.PointAtCell(3, 5);
        Assert.True(battle.Preview.patchHasPlant);

        Assert.True(battle.Grass.RemovePlant(3, 5));

        // No step or pointer move comes after the removal, so the preview has to be made during
        // RemovePlant itself.
        AssertPreviewAt(battle, 3, 5);
    }

    [Fact]
    public void Planting_turns_the_preview_itself_into_an_opaque_plant_with_the_template_sorting_orders()
    {
        using var battle = new BattleScene();
        var template = Plant.PlantManager.Instance.plantDic[1002];
        // The list is filled now, from the template, to give a fixed order to compare with once
        // the preview has become a real plant.
        var templateOrders = template.GetComponent<PlantEntity>().GetSkinSpriteRendererArr().Select(r => r.SortingOrder).ToList();
        battle.PressCard(1002);
        battle.PointAtCell(0, 0);
        var preview = battle.Preview.tempPlant;

        battle.Click();

        var plant = battle.Grass.GetPlantByIndex(0, 0);
        // Same object, not a copy: the preview is converted, which is why its layer, colour, flags
        // and sorting orders all have to be checked below.
        Assert.Same(preview, plant);
        var entity = plant.GetComponent<PlantEntity>();
        Assert.Equal((false, true), (entity.isTemp, entity.isPlaced));
        Assert.Equal(TempPlantManager.PlacedLayer, plant.Layer);
        Assert.Equal(templateOrders, entity.GetSkinSpriteRendererArr().Select(r => r.SortingOrder));
        Assert.All(entity.GetSkinSpriteRendererArr(), r => Assert.Equal(Color.White, r.Color));
        Assert.True(battle.Preview.IsEmpty());
    }

    [Fact]
    public void A_plant_copied_previewed_and_planted_in_one_frame_keeps_its_cell()
    {
        using var battle = new BattleScene();
        // The copy starts far from the lawn and is handed straight to the cell, so copying,
        // previewing and planting all happen before the next step.
        var held = Engine.Core.Component.Instantiate(Plant.PlantManager.Instance.plantDic[1002], new Vector3(30, 30, 0));
        GameObject.Find("Grass/Row_1/item_6").GetComponent<ItemTriggerController>().CheckPlace(held);
        var plant = battle.Preview.tempPlant.GetComponent<PlantEntity>();
        Assert.True(battle.Grass.PlaceTempPlant(false));
        Engine.Core.Component.Destroy(held);
        battle.Headless.Step();

        // The step above is the first since the plant was made, and it must not overwrite the row
        // and column that the placing gave it.
        Assert.Equal((1, 6), (plant.rowIndex, plant.columnIndex));
        // Damage far beyond its health kills the plant. The emptied cell (1,6) shows that it was
        // cleared from the place where it really stood.
        plant.ChangeHealth(-99999);
        battle.Headless.Step();
        Assert.Null(battle.Grass.GetPlantByIndex(1, 6));
        Assert.True(plant.GameObject.IsDestroyed);
    }

    [Fact]
    public void A_preview_or_a_placed_plant_touching_a_cell_changes_nothing()
    {
        using var battle = new BattleScene();
        var placed = battle.Plant(1002, 2, 2);
        var cell = GameObject.Find("Grass/Row_2/item_2").GetComponent<ItemTriggerController>();

        // The object passed in is an already placed plant, not a held one, so the cell must ignore
        // it and neither show a preview nor mark itself as taken.
        cell.CheckPlace(placed);

        Assert.True(battle.Preview.IsEmpty());
        Assert.False(battle.Preview.patchHasPlant);
    }

    [Fact]
    public void The_shovel_lights_up_only_a_placed_plant_and_its_exit_clears_the_highlight()
    {
        using var battle = new BattleScene();
        var plant = battle.Plant(1002, 4, 6);
        battle.PressShovel();

        battle.PointAtCell(4, 6);
        Assert.Same(plant, battle.Preview.tempShovelPlant);
        // The highlight is a swap of the shared material, seen here on the plant's first sprite
        // renderer.
        Assert.Same(battle.Preview.lightMaterial, plant.GetComponent<PlantEntity>().GetSkinSpriteRendererArr()[0].SharedMaterial);

        battle.PointAtCell(4, 7);
        Assert.True(battle.Preview.ShovelIsEmpty());
        // Leaving for an empty cell must put the normal material back as well as forget the plant,
        // or it would stay lit.
        Assert.Same(battle.Preview.normalMaterial, plant.GetComponent<PlantEntity>().GetSkinSpriteRendererArr()[0].SharedMaterial);
    }

    [Fact]
    public void The_level_up_button_lights_up_blue_only_a_plant_that_can_still_level_up()
    {
        using var battle = new BattleScene();
        var levelled = battle.Plant(1002, 2, 1);
        battle.Plant(1004, 2, 2);
        // Setting level 10 by hand makes this plant one that cannot level up further. Plant 1004
        // beside it is refused just as it was planted.
        battle.Plant(1001, 2, 3).GetComponent<PlantEntity>().level = 10;
        battle.PressLevelUp();

        battle.PointAtCell(2, 1);
        Assert.Same(levelled, battle.Preview.tempLevelUpPlant);
        Assert.Same(battle.Preview.blueMaterial, levelled.GetComponent<PlantEntity>().GetSkinSpriteRendererArr()[0].SharedMaterial);

        battle.PointAtCell(2, 2);
        Assert.True(battle.Preview.LevelUpIsEmpty());
        // The blue is removed even though the next cell holds a plant that does not light up
        // itself.
        Assert.Same(battle.Preview.normalMaterial, levelled.GetComponent<PlantEntity>().GetSkinSpriteRendererArr()[0].SharedMaterial);

        battle.PointAtCell(2, 3);
        Assert.True(battle.Preview.LevelUpIsEmpty());
    }

    [Fact]
    public void A_zombie_over_a_cell_takes_its_column_and_moves_to_its_row()
    {
        using var battle = new BattleScene();
        var zombie = TestZombie.InScene(battle.Host.Scene, new Vector3(30, 30, 0));
        // The zombie is listed in row 1 first, so the cell's trigger has to move it from one row
        // to another, not just add it.
        zombie.rowIndex = 1;
        battle.Grass.AddZombie(zombie.GameObject);

        zombie.Transform.Position = Level1Scene.Cell(3, 7);
        battle.Headless.Step();

        Assert.Equal((3, 7), (zombie.rowIndex, zombie.columnIndex));
        Assert.False(battle.Grass.HasZombieByRow(1));
        // It is the only zombie listed and its column is now a real cell, so it qualifies as the
        // nearest.
        Assert.Same(zombie, battle.Grass.GetNearestZombie());
    }

    /// <summary>
    /// The first case is a zombie with its head, which fires the mower; the second has lost its
    /// head and must leave it alone.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_live_zombie_sets_off_the_row_mower_once_and_a_headless_one_does_not(bool headless, bool fires)
    {
        using var battle = new BattleScene();
        var mower = GameObject.Find("Grass/Row_2/LawnMower");
        var zombie = TestZombie.InScene(battle.Host.Scene, new Vector3(30, 30, 0));
        zombie.loseHead = headless;

        zombie.Transform.Position = mower.Transform.Position;
        battle.Headless.Step();

        // A mower that fires is struck from the grid, taking the count from 5 to 4, and its object
        // is destroyed. In its place one LawnMowerBullet runs for row 2.
        Assert.Equal(!fires, battle.Grass.HasLawnMower(2));
        Assert.Equal(fires ? 4 : 5, battle.Grass.GetLawnMowerCount());
        Assert.Equal(fires, mower.IsDestroyed);
        var runs = battle.Host.Scene.AllObjects().Select(o => o.GetComponent<LawnMowerBullet>()).Where(b => b != null).ToList();
        Assert.Equal(fires ? new[] { 2 } : Array.Empty<int>(), runs.Select(b => b.effectRowIndex));
    }

    [Fact]
    public void Two_zombies_reaching_the_mower_in_one_frame_set_it_off_once()
    {
        using var battle = new BattleScene();
        var mower = GameObject.Find("Grass/Row_3/LawnMower");
        var sound = mower.GetComponent<LawnMowerController>().sound;
        var zombies = new[] { 30f, 32f }.Select(x => TestZombie.InScene(battle.Host.Scene, new Vector3(x, 30, 0))).ToList();
        // Both zombies get a step far from the lawn and are then moved together, so they reach the
        // mower in the same frame.
        battle.Headless.Step();

        foreach (var z in zombies) z.Transform.Position = mower.Transform.Position;
        // The second step gives a repeated firing time to show itself.
        battle.Headless.Step(2);

        Assert.True(mower.IsDestroyed);
        Assert.Equal(4, battle.Grass.GetLawnMowerCount());
        Assert.Single(battle.Host.Scene.AllObjects(), o => o.GetComponent<LawnMowerBullet>() != null);
        Assert.Single(battle.Headless.Audio.Played, c => c == sound);
    }

    [Fact]
    public void A_plant_shot_crossing_a_row_pairs_with_none_of_the_lawn_triggers()
    {
        using var battle = new BattleScene();
        var shot = Engine.Core.Component.Instantiate(
            Resources.Load<GameObject>(ProjectileTemplates.PathOf(ProjectileTemplates.Pea)), new Vector3(30, 30, 0));
        battle.Headless.Step();
        // The contact count with the shot far away is the baseline. If the shot paired with a
        // cell, the lawn-wide trigger or the mower, the count would rise above it.
        var lawnPairs = battle.Host.Physics.ContactCount;

        // Over every cell of a row, inside the lawn-wide trigger, and over the row's mower.
        var stops = Enumerable.Range(0, 9).Select(c => Level1Scene.Cell(2, c))
            .Append(GameObject.Find("Grass/Row_2/LawnMower").Transform.Position);
        foreach (var at in stops)
        {
            shot.Transform.Position = at;
            battle.Headless.Step();
            // Checked at every stop, since a contact made on one cell could be gone again by the
            // next.
            Assert.Equal(lawnPairs, battle.Host.Physics.ContactCount);
        }
        Assert.False(shot.IsDestroyed);
        Assert.True(battle.Grass.HasLawnMower(2));
    }

    [Fact]
    public void A_plant_shot_that_crosses_the_house_edge_vanishes()
    {
        using var battle = new BattleScene();
        var line = GameObject.Find("HomeLine");
        var shot = Engine.Core.Component.Instantiate(
            Resources.Load<GameObject>(ProjectileTemplates.PathOf(ProjectileTemplates.Pea)), new Vector3(30, 30, 0));
        battle.Headless.Step();

        // Placed right on the line, so a single step is enough for the contact.
        shot.Transform.Position = line.Transform.Position;
        battle.Headless.Step();

        Assert.True(shot.IsDestroyed);
    }

    [Fact]
    public void The_first_zombie_across_the_home_line_ends_the_battle_and_leaves_the_rows()
    {
        using var battle = new BattleScene();
        var line = GameObject.Find("HomeLine").GetComponent<PlantHomeLineController>();
        // This zombie stays on the lawn as a control: its row must keep it when the other one
        // crosses.
        var other = TestZombie.InScene(battle.Host.Scene, Level1Scene.Cell(1, 8));
        var crosser = TestZombie.InScene(battle.Host.Scene, new Vector3(30, 30, 0));
        foreach (var (z, row) in new[] { (other, 1), (crosser, 2) })
        {
            // The row has to be set before adding, because the grid files a zombie by its own row
            // index.
            z.rowIndex = row;
            battle.Grass.AddZombie(z.GameObject);
        }

        crosser.Transform.Position = line.Transform.Position;
        battle.Headless.Step();

        Assert.True(line.gameOverFlag);
        Assert.Same(crosser.GameObject, line.gameOverZombieObj);
        // The crosser is taken off every row, made invincible and moved to the line's HomePoint,
        // so row 2 ends up empty.
        Assert.Equal((-1, true), (crosser.rowIndex, crosser.isInvincible));
        Assert.Equal(line.Transform.Find("HomePoint").Position, crosser.Transform.Position);
        Assert.True(battle.Grass.HasZombieByRow(1));
        Assert.False(battle.Grass.HasZombieByRow(2));

        // The card tray leaves the stage at once, while the game over box comes later: still
        // absent 3.1 seconds after the crossing, when the zombie has stopped, and present after
        // 5.1 seconds.
        Assert.False(FGUI.FGUIConstant.cardSlotBoxComponent.OnStage);
        battle.Headless.Wait(3.1f);
        Assert.True(crosser.disabledMove);
        Assert.False(FGUI.FGUIConstant.gameOverBoxComponent.OnStage);
        battle.Headless.Wait(2f);
        Assert.True(FGUI.FGUIConstant.gameOverBoxComponent.OnStage);
    }
}
