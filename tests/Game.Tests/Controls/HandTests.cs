/*
 * Plays the hand through a headless battle: take a card, the shovel or the level-up button, move
 * the pointer, click, then check the hand, the grid, the sun count, the preview and the played
 * sounds. Each test builds and disposes its own BattleScene. The order of calls matters, because a
 * click acts on what is held and on where the pointer was left by the last move. A resolved click
 * also locks the tray for a tenth of a second, so tests that take a second item let simulated time
 * pass first.
 */
using FGUI;
using System.Numerics;
using Game.Scenes;
using Game.Tests.Battle;
using Engine.Core;
using Garvo.Manager;
using Hand.Enum;
using Plant.Entity;

namespace Game.Tests.Controls;

public class HandTests
{
    /// <summary>
    /// A world point off the lawn. Clicking here puts the held item down, and a pointer parked here
    /// can later slide onto a cell from outside it.
    /// </summary>
    private static readonly Vector3 OverTheTray = new(Level1Scene.CameraX, 4.8f, 0);

    [Fact]
    public void A_desktop_click_over_an_empty_cell_plants_charges_the_cost_and_starts_the_cooldown()
    {
        using var battle = new BattleScene();
        var card = battle.Card(1002);
        battle.PressCard(1002);
        Assert.True(card.Selected);
        battle.PointAtCell(2, 5);

        battle.Click();

        Assert.Equal(1002, battle.PlantAt(2, 5).id);
        // The price is taken from the card itself, so a changed card table does not break the
        // test.
        Assert.Equal(SunManager.StartingSun - card.sun, battle.Sun.sunValue);
        Assert.True(card.isCoolDown);
        Assert.True(battle.Hand.IsEmpty());
        Assert.False(card.Selected);
        Assert.Contains(battle.Hand.placePlantSound, battle.Headless.Audio.Played);
    }

    [Fact]
    public void A_click_over_an_occupied_cell_keeps_the_plant_in_the_hand()
    {
        using var battle = new BattleScene();
        battle.Plant(1004, 0, 0);
        // Read after the setup plant is placed, so only the click on the occupied cell can change
        // the compared value.
        var sun = battle.Sun.sunValue;
        battle.PressCard(1002);
        battle.PointAtCell(0, 0);

        battle.Click();

        // A refused cell is not a put-down: the card stays held, and neither the cost nor the
        // cooldown is applied.
        Assert.False(battle.Hand.IsEmpty());
        Assert.Equal(1004, battle.PlantAt(0, 0).id);
        Assert.Equal(sun, battle.Sun.sunValue);
        Assert.False(battle.Card(1002).isCoolDown);
    }

    [Fact]
    public void A_click_away_from_the_lawn_puts_the_plant_down()
    {
        using var battle = new BattleScene();
        battle.PressCard(1002);
        battle.PointAt(OverTheTray);

        battle.Click();

        Assert.True(battle.Hand.IsEmpty());
        Assert.Equal(SunManager.StartingSun, battle.Sun.sunValue);
        Assert.Contains(battle.Hand.putDownSound, battle.Headless.Audio.Played);
    }

    [Fact]
    public void The_shovel_digs_up_the_lit_plant_and_over_an_empty_cell_only_puts_itself_down()
    {
        using var battle = new BattleScene();
        var plant = battle.Plant(1002, 3, 3);

        battle.PressShovel();
        // Cell (3, 4) is the empty neighbour of the plant at (3, 3), so this click must use up the
        // shovel without digging.
        battle.PointAtCell(3, 4);
        battle.Click();
        Assert.True(battle.Hand.IsEmpty());
        Assert.Same(plant, battle.Grass.GetPlantByIndex(3, 3));

        // The click above locked the tray for 0.1 s. Without this wait the second shovel press
        // would be ignored and nothing would be dug up.
        battle.Headless.Wait(0.2f);
        battle.PressShovel();
        battle.PointAtCell(3, 3);
        battle.Click();
        Assert.Null(battle.Grass.GetPlantByIndex(3, 3));
        Assert.True(plant.IsDestroyed);
        Assert.Contains(battle.Hand.placeShovelSound, battle.Headless.Audio.Played);
    }

    [Fact]
    public void Holding_the_level_up_button_shows_the_level_information_until_it_is_put_down()
    {
        using var battle = new BattleScene();
        battle.Plant(1002, 4, 8);
        battle.PressLevelUp();
        // ToList copies the boxes while they are shown. The manager's own collection is empty
        // after the put-down, and the copy still lets the test check that the boxes left their
        // parent.
        var boxes = FGUI.FGUIManager.Instance.LevelInfoComponents.ToList();
        Assert.NotEmpty(boxes);

        battle.PointAt(OverTheTray);
        battle.Click();

        Assert.True(battle.Hand.IsEmpty());
        Assert.Empty(FGUI.FGUIManager.Instance.LevelInfoComponents);
        Assert.All(boxes, b => Assert.Null(b.Parent));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_narrators_bans_turn_planting_and_digging_into_putting_down(bool plant, bool shovel)
    {
        using var battle = new BattleScene();
        var target = battle.Plant(1004, 1, 1);
        // Each row switches on exactly one ban, and the branch below takes the item which that ban
        // concerns.
        GarvoBuffManager.Instance.banPlace = plant;
        GarvoBuffManager.Instance.banShovel = shovel;

        if (plant)
        {
            battle.PressCard(1002);
            // The card is aimed at the empty cell (1, 2), where planting would work without the
            // ban. The shovel row aims at the occupied (1, 1) for the same reason.
            battle.PointAtCell(1, 2);
        }
        else
        {
            battle.PressShovel();
            battle.PointAtCell(1, 1);
        }
        var sun = battle.Sun.sunValue;
        battle.Click();

        Assert.True(battle.Hand.IsEmpty());
        // Both rows share these checks: (1, 2) must still be empty and (1, 1) must still hold the
        // very same plant, whichever tool was banned.
        Assert.Null(battle.Grass.GetPlantByIndex(1, 2));
        Assert.Same(target, battle.Grass.GetPlantByIndex(1, 1));
        Assert.Equal(sun, battle.Sun.sunValue);
    }

    /// <summary>
    /// The two ways a tool leaves the hand here: a click refused by a ban, or a direct call to
    /// Hand.Clear with no click at all.
    /// </summary>
    public enum PutDown { BannedClick, HandCleared }

    [Theory]
    [InlineData(HandItemType.Shovel, PutDown.BannedClick)]
    [InlineData(HandItemType.Shovel, PutDown.HandCleared)]
    [InlineData(HandItemType.LevelUpButton, PutDown.BannedClick)]
    [InlineData(HandItemType.LevelUpButton, PutDown.HandCleared)]
    public void A_tool_put_down_over_a_lit_plant_takes_the_light_with_it(HandItemType tool, PutDown how)
    {
        using var battle = new BattleScene();
        var plant = battle.Plant(1002, 2, 2).GetComponent<PlantEntity>();
        // The pointer starts off the lawn so that the slide below enters the plant's cell with the
        // tool already in hand, which is what lights the plant.
        battle.PointAt(OverTheTray);
        var shovel = tool == HandItemType.Shovel;
        void Take()
        {
            if (shovel) battle.PressShovel();
            else battle.PressLevelUp();
        }
        // A function rather than a stored value, so every call reads the preview's current field:
        // the plant while lit, null once the light has ended.
        GameObject Lit() => shovel ? battle.Preview.tempShovelPlant : battle.Preview.tempLevelUpPlant;
        Take();
        battle.SlideToCell(2, 2);
        Assert.Same(plant.GameObject, Lit());

        if (how == PutDown.HandCleared) battle.Hand.Clear();
        else
        {
            // Both bans are set so that one click puts down either tool. They are lifted again
            // afterwards, so the last click of the test is not stopped by a ban and would act on a
            // plant still remembered as lit.
            GarvoBuffManager.Instance.banShovel = GarvoBuffManager.Instance.banLevelUp = true;
            battle.Click();
            GarvoBuffManager.Instance.banShovel = GarvoBuffManager.Instance.banLevelUp = false;
        }

        Assert.True(battle.Hand.IsEmpty());
        Assert.Null(Lit());
        // An empty preview field is not enough: the plant's renderer must also have its normal
        // material back, or it would go on looking lit.
        Assert.Same(battle.Preview.normalMaterial, plant.GetSkinSpriteRendererArr()[0].SharedMaterial);

        // Lets the tray lock of the banned click run out, so that the second Take is accepted.
        battle.Headless.Wait(0.2f);
        // The pointer leaves the lawn before the tool is taken again, so the second tool does not
        // light the plant itself. Only a reference left over from the first tool could make the
        // next click dig or level up.
        battle.SlideTo(OverTheTray);
        Take();
        var sun = battle.Sun.sunValue;
        battle.Click();

        Assert.Same(plant.GameObject, battle.Grass.GetPlantByIndex(2, 2));
        // Level 0 and an unchanged sun count show that no level-up was bought; the line above
        // shows that nothing was dug up.
        Assert.Equal((0, sun), (plant.level, battle.Sun.sunValue));
        Assert.Contains(battle.Hand.putDownSound, battle.Headless.Audio.Played);
    }

    [Fact]
    public void The_exit_of_a_shovel_destroyed_over_a_lit_plant_still_ends_the_light()
    {
        using var battle = new BattleScene();
        var plant = battle.Plant(1002, 3, 6);
        battle.PointAt(OverTheTray);
        battle.PressShovel();
        battle.SlideToCell(3, 6);
        Assert.Same(plant, battle.Preview.tempShovelPlant);

        // Destroys the held item directly, without a click or Hand.Clear, so the light can end
        // only through what the item's own destruction sets off. The two steps give that time to
        // run.
        Engine.Core.Component.Destroy(battle.Hand.handItemEntity.item);
        battle.Headless.Step(2);

        Assert.True(battle.Preview.ShovelIsEmpty());
        Assert.Same(battle.Preview.normalMaterial, plant.GetComponent<PlantEntity>().GetSkinSpriteRendererArr()[0].SharedMaterial);
    }

    [Fact]
    public void Tray_presses_are_ignored_for_a_tenth_of_a_second_after_a_resolved_click()
    {
        using var battle = new BattleScene();
        battle.PressCard(1002);
        battle.PointAt(OverTheTray);
        battle.Click();
        Assert.True(battle.Hand.handDisabled);

        // No time has passed since the click, so the press must be ignored. The same press is
        // accepted after the 0.1 s wait below.
        battle.PressCard(1001);
        Assert.True(battle.Hand.IsEmpty());

        battle.Headless.Wait(0.1f);
        battle.PressCard(1001);
        Assert.False(battle.Hand.IsEmpty());
    }

    [Fact]
    public void A_lock_lengthened_to_minus_five_seconds_holds_the_tray_for_five_point_one_seconds()
    {
        using var battle = new BattleScene();
        // The interval acts as a clock that climbs to 0.1 before the tray opens. From -5 that
        // takes 5.1 s: after the first wait it stands near 0 and the press is ignored, and the
        // further 0.1 s opens the tray.
        battle.Hand.currentHandInterval = -5;
        battle.Hand.handDisabled = true;

        battle.Headless.Wait(5f);
        battle.PressCard(1002);
        Assert.True(battle.Hand.IsEmpty());

        battle.Headless.Wait(0.1f);
        battle.PressCard(1002);
        Assert.False(battle.Hand.IsEmpty());
    }

    [Fact]
    public void On_touch_a_tap_on_a_card_then_a_tap_on_a_cell_plants_there_after_the_item_settles()
    {
        // Platform 1 selects the touch controls.
        using var battle = new BattleScene(platform: 1);
        battle.PointAt(OverTheTray);
        battle.PressCard(1002);

        // The pointer moves and presses with no step in between, as a finger does, so the cell has
        // not been pointed at in an earlier frame.
        battle.Headless.PointerAtWorld(Level1Scene.Cell(4, 8));
        battle.Headless.Input.Press();
        battle.Headless.Step();
        battle.Headless.Input.Release();
        // The tap itself has planted nothing yet; the plant appears within the next 0.1 s.
        Assert.Null(battle.Grass.GetPlantByIndex(4, 8));

        battle.Headless.Wait(0.1f);
        Assert.Equal(1002, battle.PlantAt(4, 8).id);
        Assert.True(battle.Hand.IsEmpty());
    }

    [Fact]
    public void On_touch_a_tap_with_the_preview_already_shown_plants_at_once()
    {
        using var battle = new BattleScene(platform: 1);
        battle.PressCard(1002);
        // Pointing at the cell before the tap brings up the preview, so the plant is expected
        // straight after the click, with no wait.
        battle.PointAtCell(0, 4);

        battle.Click();

        Assert.Equal(1002, battle.PlantAt(0, 4).id);
    }
}
