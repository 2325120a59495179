/*
 * Checks the box that offers skills after a level-up, for cards and for plants, and the text that
 * flashes when a super skill is used. OpenSkillSelect puts the box under the UI root and into
 * SkillManager's currentSkillSelectBoxComponent, where the tests fetch it. They then press a
 * button in its list and look at the skillDic of the card or plant. The two differ in timing: a
 * card takes a pick during the opening animation, a plant only after it.
 */
using Engine.Rendering;
using Engine.UI;
using FGUI;
using Game.Tests.Battle;
using Skill.Entity;
using Skill.Manager;
using static Game.Tests.Interface.TrayView;

namespace Game.Tests.Interface;

public class SkillBoxTests
{
    /// <summary>
    /// Two skills of the same level that differ in index and texts, so a pick of the wrong one
    /// shows. Only those of level 6 are usable.
    /// </summary>
    private static List<SkillEntity> Offer(int level) => new()
    {
        new() { level = level, index = 0, name = "甲技能", simpleDesc = "甲说明", canUse = level == 6 },
        new() { level = level, index = 1, name = "乙技能", simpleDesc = "乙说明", canUse = level == 6 },
    };

    /// <summary>
    /// Goes from the list to its entry and on to the button inside; the list and the button are
    /// both named n0, each within its own parent.
    /// </summary>
    private static UiComponent Button(UiComponent box, int i) =>
        (UiComponent)((UiComponent)box.GetChild<UiList>("n0").GetChildAt(i)).GetChild("n0");

    [Fact]
    public void A_card_skill_is_picked_at_once_while_the_box_is_still_opening()
    {
        using var battle = Started(new BattleScene());
        var card = battle.Card(1003);
        card.level = 2;
        var skills = Offer(2);

        FGUIManager.Instance.OpenSkillSelect(card, skills);
        var box = SkillManager.Instance.currentSkillSelectBoxComponent;
        Assert.Same(UiRoot.Current, box.Parent);
        Assert.Equal(card.name + "升到了2级！选一项技能", box.GetChild<UiText>("n1").DisplayText);
        var entry = (UiComponent)box.GetChild<UiList>("n0").GetChildAt(1);
        Assert.Equal((1, "乙说明"), (entry.GetController("c1").SelectedIndex, entry.GetChild<UiText>("n2").Text));
        Assert.Equal("乙技能", Button(box, 1).GetChild<UiText>("name").Text);
        // The icon's address is put together from the card id, the skill's level and its index:
        // 1003, 2 and 1.
        Assert.Equal("ui://Game/card1003_skill2_1", Button(box, 1).GetChild<UiLoader>("icon").Url);
        Assert.False(Button(box, 1).GetChild("super").Visible);
        battle.Headless.Step();
        // Makes sure the press below really falls into the opening animation.
        Assert.True(box.GetTransition("t0").Playing);

        Press(battle, Button(box, 1));

        Assert.True(card.HasSkill(skills[1]));
        // The card keeps a copy: HasSkill finds it equal, yet it is another object, so later
        // changes to it do not reach the offer.
        Assert.NotSame(skills[1], card.skillDic[2]);
        battle.Headless.Wait(0.6f);
        Assert.Null(box.Parent);
        // The handle is cleared together with the box, which leaves nothing behind for the next
        // offer.
        Assert.Null(SkillManager.Instance.currentSkillSelectBoxComponent);
    }

    [Fact]
    public void A_plant_skill_can_only_be_picked_once_the_box_has_opened()
    {
        using var battle = Started(new BattleScene());
        var plant = battle.Plant(1002, 2, 2).GetComponent<Plant.Entity.PlantEntity>();
        plant.level = 6;
        var skills = Offer(6);

        FGUIManager.Instance.OpenSkillSelect(plant, skills);
        var box = SkillManager.Instance.currentSkillSelectBoxComponent;
        // In the box, index 0 is marked red and index 1 blue.
        Assert.Equal(new Color(1, 0, 0, 1), Button(box, 0).GetChild<UiText>("super").Color);
        Assert.Equal(new Color(0, 0, 1, 1), Button(box, 1).GetChild<UiText>("super").Color);
        Assert.True(Button(box, 0).GetChild("super").Visible);
        battle.Headless.Step();
        Press(battle, Button(box, 0));
        // The early press is ignored and the box stays open, so the same button works after the
        // wait.
        Assert.Empty(plant.skillDic);

        battle.Headless.Wait(0.5f);
        Press(battle, Button(box, 0));

        var chosen = plant.skillDic[6];
        Assert.Equal((0, true), (chosen.index, chosen.canUse));
        Assert.Same(plant, chosen.plant);
        // The owner is set on the plant's own copy and the offered skill stays without one.
        Assert.Null(skills[0].plant);
    }

    /// <summary>
    /// Index 0 flashes red and index 1 cyan, not the plain blue it has in the selection box.
    /// </summary>
    [Theory]
    [InlineData(0, 1f, 0f, 0f)]
    [InlineData(1, 0f, 1f, 1f)]
    public void A_super_skill_name_flashes_over_the_plant_in_its_colour_and_goes_away(int index, float r, float g, float b)
    {
        using var battle = Started(new BattleScene());
        var root = UiRoot.Current;
        var before = root.NumChildren;
        var at = Game.Scenes.Level1Scene.Cell(1, 4);

        FGUIManager.Instance.OpenSkillText(at.X, at.Y, at.Z, new SkillEntity { level = 6, index = index, name = "大招" });

        // The newest child is the last one. No frame is stepped in between, so nothing else can
        // have been added after it.
        var text = (UiComponent)root.GetChildAt(root.NumChildren - 1);
        var name = text.GetChild<UiText>("name");
        Assert.Equal(("大招", new Color(r, g, b, 1)), (name.Text, name.Color));
        var screen = battle.Host.MainCamera.WorldToScreenPoint(at);
        // The cell's world position goes through the camera to the screen and then into root
        // coordinates, the space of the text's X and Y.
        Assert.Equal(root.GlobalToLocal(screen), new System.Numerics.Vector2(text.X, text.Y));

        battle.Headless.Wait(2f);

        // The count from before the flash shows that the text was removed and not merely hidden.
        Assert.Equal(before, root.NumChildren);
        Assert.Null(text.Parent);
    }
}
