/*
 * Checks which pointer gestures on a plant fire its level-6 skill, and which cell a held plant's
 * preview reports. SuperPlant sets up a battle with one plant and a ready skill; a test then
 * presses and releases at chosen points and reads isCoolDown, which turns true when the skill
 * fires.
 */
using System.Numerics;
using Game.Scenes;
using Game.Tests.Battle;
using Garvo.Manager;
using Plant.Entity;
using Skill.Entity;

namespace Game.Tests.Plants;

/// <summary>The super skill of a level-6 plant, fired by a click on the plant through the pointer.</summary>
public class PlantClickTests
{
    private const int Row = 2;
    private const int Column = 4;

    /// <summary>
    /// The caller must dispose the battle. The skill starts usable and not cooling down, so a later
    /// cooldown can only come from firing.
    /// </summary>
    private static (BattleScene Battle, PlantEntity Plant, SkillEntity Skill) SuperPlant()
    {
        var battle = new BattleScene();
        var plant = battle.Plant(1002, Row, Column).GetComponent<PlantEntity>();
        var skill = new SkillEntity { level = 6, index = 0, canUse = true, coolDown = 30 };
        plant.skillDic[6] = skill;
        return (battle, plant, skill);
    }

    [Fact]
    public void The_super_skill_fires_on_the_release_not_on_the_press()
    {
        var (battle, plant, skill) = SuperPlant();
        // A deconstructed variable cannot be declared with using, so this second name is what
        // disposes the battle when the test ends.
        using var _ = battle;
        battle.PointAt(plant.Transform.Position);

        battle.Headless.Input.Press();
        // Holds the button for several frames, to show that neither the press nor the holding
        // fires the skill.
        battle.Headless.Step(5);
        Assert.False(skill.isCoolDown);
        battle.Headless.Input.Release();
        battle.Headless.Step();

        Assert.True(skill.isCoolDown);
    }

    /// <summary>
    /// The last two rows each put one end of the gesture off the plant: press and release must both
    /// be over it.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, bool> Gestures => new()
    {
        // Offsets from the plant's feet-to-head centre, in world units.
        { "on the head", new(0f, 0.45f), new(0f, 0.45f), true },
        { "on a leaf, drifting along the stem", new(-0.25f, 0.1f), new(0.05f, 0.3f), true },
        { "near the foot", new(0f, -0.45f), new(0f, -0.45f), true },
        { "pressed on the plant, dragged to the next cell", new(0f, 0f), new(1.6f, 0f), false },
        { "pressed on the grass beside it, released on it", new(-0.75f, -0.75f), new(0f, 0.2f), false },
    };

    [Theory]
    [MemberData(nameof(Gestures))]
    public void The_whole_body_takes_the_click_and_only_a_release_over_it_counts(string gesture, Vector2 press, Vector2 release, bool fires)
    {
        var (battle, plant, skill) = SuperPlant();
        using var _ = battle;
        var centre = plant.Transform.Position;

        battle.PressAndRelease(centre + new Vector3(press, 0), centre + new Vector3(release, 0));

        // The gesture's name is the failure message, so a failing row identifies itself.
        Assert.True(fires == skill.isCoolDown, gesture);
    }

    [Fact]
    public void A_slow_click_whose_press_the_hand_used_does_not_fire()
    {
        var (battle, plant, skill) = SuperPlant();
        using var _ = battle;
        // With the shovel banned, the press makes the hand drop it instead of digging.
        GarvoBuffManager.Instance.banShovel = true;
        battle.PressShovel();
        battle.PointAt(plant.Transform.Position);

        // The banned shovel is put down by the press; the hand is free again long before the release.
        battle.Headless.Input.Press();
        battle.Headless.Step();
        battle.Headless.Wait(0.5f);
        // The hand is empty and enabled before the release, so its state can no longer be what
        // blocks the skill; only the used press can.
        Assert.True(battle.Hand.IsEmpty() && !battle.Hand.handDisabled);
        battle.Headless.Input.Release();
        battle.Headless.Step();

        Assert.False(skill.isCoolDown);
        Assert.Same(plant.GameObject, battle.Grass.GetPlantByIndex(Row, Column));
    }

    [Fact]
    public void A_sun_lying_on_the_plant_takes_the_click_for_itself()
    {
        var (battle, plant, skill) = SuperPlant();
        using var _ = battle;
        var at = plant.Transform.Position;
        // Lies at the plant's own position, so a single click covers both.
        var sun = Engine.Core.Component.Instantiate(battle.Sun.sunPrefab, at).GetComponent<FGUI.SunController>();
        battle.Headless.Step();

        battle.PressAndRelease(at, at);

        Assert.True(sun.flag);
        Assert.False(skill.isCoolDown);
    }

    [Fact]
    public void The_held_plant_still_reports_only_the_cell_under_the_pointer()
    {
        using var battle = new BattleScene();
        battle.PressCard(1002);
        var left = Level1Scene.Cell(Row, Column);
        var right = Level1Scene.Cell(Row, Column + 1);
        var border = (left + right) / 2;

        battle.PointAt(left);
        // Stops 0.2 short of the border and the next drag ends 0.2 past it, so the reported cell
        // must change at the midpoint between the two cells.
        battle.Drag(left, border - new Vector3(0.2f, 0, 0));
        Assert.Equal((Row, Column), PreviewCell(battle));
        battle.Drag(border - new Vector3(0.2f, 0, 0), border + new Vector3(0.2f, 0, 0));
        battle.Headless.Step();
        Assert.Equal((Row, Column + 1), PreviewCell(battle));
    }

    private static (int, int) PreviewCell(BattleScene battle)
    {
        // The indices mean something only while a preview plant exists, so that is checked first.
        Assert.NotNull(battle.Preview.tempPlant);
        return (battle.Preview.rowIndex, battle.Preview.columnIndex);
    }
}
