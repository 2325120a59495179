/*
 * Tests levelling up plants and cards on a running battle scene: price, odds, level loss,
 * refusals, info boxes and popup, and how super skills cool down there. Battle fixes the level-up
 * mode and the sun; a test then goes either straight through LevelManager or through the pointer,
 * with AimLevelUpAt and a click for a plant and the tray button for a card. The managers are
 * reached as shared singletons, so a test builds its battle before it touches them. An open skill
 * choice blocks the next level-up, so repeated attempts must close it.
 */
using System.Drawing;
using System.Numerics;
using CardSlot;
using Engine.UI;
using FGUI;
using Game.Scenes;
using Game.Tests.Battle;
using Level.Manager;
using Plant.Entity;
using Skill.Entity;
using Skill.Manager;
using static Game.Tests.Interface.TrayView;

namespace Game.Tests.Progression;

public class LevelUpTests
{
    private static LevelManager Levels => LevelManager.Instance;

    private static BattleScene Battle(int mode, int sun = 100000)
    {
        var battle = Started(new BattleScene(autoPickSun: false));
        battle.Game.difficultyEntity.LevelUpMode = mode;
        // Set after the start, so it replaces whatever sun the scene began with. Tests that place
        // a plant read the sun again afterwards.
        battle.Sun.sunValue = sun;
        return battle;
    }

    /// <summary>Holds the level-up tool and slides it onto the plant's cell, as a player's hand does.</summary>
    private static void AimLevelUpAt(BattleScene battle, int row, int column)
    {
        battle.PressLevelUp();
        battle.SlideTo(Level1Scene.Cell(row, column));
    }

    // One attempt at the level with ample sun, which must cost the price; a skill choice it opens is closed
    // again so the next attempt may start.
    private static int AttemptFrom(PlantEntity plant, int level)
    {
        const int sun = 10000;
        // Level and sun are put back before each attempt, so it rolls the odds of the same level
        // and no earlier gain or loss carries over.
        plant.level = level;
        SunManager.Instance.sunValue = sun;
        Levels.LevelUp(plant);
        // The price belongs to the level before the attempt and is due on failure too, since this
        // check runs whatever the roll gave.
        Assert.Equal(sun - LevelManager.NeedSun(Levels.GetPlantLevelEntity(plant.id, level)), SunManager.Instance.sunValue);
        var skills = SkillManager.Instance;
        skills.currentSkillSelectBoxComponent?.RemoveFromParent();
        skills.currentSkillSelectBoxComponent = null;
        return plant.level;
    }

    [Theory]
    // mode, level, chance of success, chance a failure drops a level
    [InlineData(0, 9, 1.0, 0.0)]
    [InlineData(1, 6, 0.6, 0.0)]
    [InlineData(2, 5, 0.7, 0.0)]
    [InlineData(2, 6, 0.6, 0.3)]
    [InlineData(3, 7, 0.5, 0.5)]
    public void Each_mode_decides_success_and_level_loss_with_its_chances(int mode, int level, double success, double drop)
    {
        using var battle = Battle(mode);
        var plant = battle.Plant(1001, 2, 2).GetComponent<PlantEntity>();
        // With 400 attempts the share of a 0.6 chance has a standard deviation of about 0.025, so
        // the allowed 0.08 is over three of them. Drops are measured among failures alone, about
        // 160 in mode 2 at level 6, hence the wider 0.12.
        const int attempts = 400;

        // ToList makes the attempts run once; without it each later Count would enumerate again
        // and level the plant another 400 times.
        var outcomes = Enumerable.Range(0, attempts).Select(_ => AttemptFrom(plant, level)).ToList();

        Assert.All(outcomes, l => Assert.InRange(l, level - 1, level + 1));
        var ups = outcomes.Count(l => l == level + 1);
        var drops = outcomes.Count(l => l == level - 1);
        var fails = attempts - ups;
        Assert.InRange(ups / (double)attempts, success - 0.08, success + 0.08);
        // A zero drop chance is checked exactly. The branch also avoids dividing by zero failures,
        // as when each attempt in mode 0 succeeds.
        if (drop == 0) Assert.Equal(0, drops);
        else Assert.InRange(drops / (double)fails, drop - 0.12, drop + 0.12);
    }

    [Fact]
    public void In_mode_3_a_failure_at_level_0_keeps_the_level()
    {
        using var battle = Battle(3);
        var card = battle.Card(1003);
        // LevelUpFail is called directly to skip the success roll. A loss is random, so 50 rounds
        // give a drop below 0 the chance to show.
        for (var i = 0; i < 50; i++)
        {
            Levels.LevelUpFail(card);
            Assert.Equal(0, card.level);
        }
        card.level = 1;
        // One loss in 50 rounds is enough, and Any stops there. Each round starts from level 1
        // again, so reaching 0 proves a loss in that round.
        var dropped = Enumerable.Range(0, 50).Any(_ =>
        {
            card.level = 1;
            Levels.LevelUpFail(card);
            return card.level == 0;
        });
        Assert.True(dropped, "a failure at level 1 never dropped a level in mode 3");
    }

    [Fact]
    public void A_level_lost_or_won_brings_the_row_of_the_new_level()
    {
        using var battle = Battle(0);
        var card = battle.Card(1003);
        card.level = 4;

        Levels.LevelUp(card);

        Assert.Equal(5, card.level);
        Assert.Same(Levels.GetCardLevelEntity(1003, 5), card.cardLevelEntity);
        Assert.Equal(card.cardLevelEntity.Value1, card.coolDown);
    }

    /// <summary>
    /// The price at level 1 is 75. Index 5 halves it to 37.5, which is cut to 37, while index 4
    /// shows that the neighbouring option leaves it alone.
    /// </summary>
    [Theory]
    [InlineData(0, 75)]
    [InlineData(4, 75)]
    [InlineData(5, 37)]
    public void The_strengthen_option_5_halves_the_price_shown_and_taken(int strengthen, int price)
    {
        using var battle = Battle(0, sun: 1000);
        battle.Game.strengthenIndex = strengthen;
        var plant = battle.Plant(1001, 1, 4).GetComponent<PlantEntity>();
        plant.level = 1;
        // Read after planting, so that the difference at the end is the price of the level-up
        // alone.
        var sun = battle.Sun.sunValue;

        AimLevelUpAt(battle, 1, 4);
        // The list can hold boxes of cards too, so the plant's box is found by the plant's world
        // position turned into root coordinates. Single also fails on a second box there.
        var box = Assert.Single(FGUIManager.Instance.LevelInfoComponents, b => b.Position == FGUIManager.WorldToRoot(plant.Transform.Position));
        Assert.Equal(price + "阳光\n100%", box.GetChild<UiText>("n0").DisplayText);
        battle.Click();

        Assert.Equal(sun - price, battle.Sun.sunValue);
        Assert.Equal(2, plant.level);
    }

    [Fact]
    public void At_the_top_level_nothing_levels_up_and_the_box_shows_the_red_max()
    {
        using var battle = Battle(0);
        var card = battle.Card(1004);
        card.level = Levels.maxLevel;
        var sun = battle.Sun.sunValue;

        Assert.False(Levels.CanLevelUp(card));
        Levels.LevelUp(card);
        Assert.Equal(Levels.maxLevel, card.level);
        Assert.Equal(sun, battle.Sun.sunValue);
        Assert.Equal("[color=#FF0000]max[/color]", Levels.GetLevelInfoUI(card).GetChild<UiText>("n0").DisplayText);
    }

    [Fact]
    public void The_mode_0_box_shows_a_certain_chance_and_mode_1_the_table_chance()
    {
        using var battle = Battle(0);
        var card = battle.Card(1003);
        card.level = 6;
        Assert.Equal("400阳光\n100%", Levels.GetLevelInfoUI(card).GetChild<UiText>("n0").DisplayText);
        // The mode changes on the running scene and the box is requested again, so its text must
        // follow the mode at the time of the call.
        battle.Game.difficultyEntity.LevelUpMode = 1;
        Assert.Equal("400阳光\n60%", Levels.GetLevelInfoUI(card).GetChild<UiText>("n0").DisplayText);
    }

    [Fact]
    public void The_card_level_up_button_levels_the_card_with_a_popup_over_it()
    {
        using var battle = Battle(0, sun: 500);
        var card = battle.Card(1003);
        var button = Entry(battle, 1003).GetChild("levelUpButton");

        Press(battle, button);
        battle.Headless.Step();

        Assert.Equal(1, card.level);
        Assert.Equal(400, battle.Sun.sunValue);
        Assert.True(battle.Hand.IsEmpty());
        Assert.Contains(Levels.levelUpSuccessSound, battle.Headless.Audio.Played);
        var popup = Assert.Single(UiRoot.Current.Children, c => c is UiComponent p && p.GetChild("successText") != null);
        var entry = button.Parent;
        // The middle of the entry's bottom edge, converted to root coordinates because the popup
        // is a direct child of the root.
        var cardFoot = entry.LocalToRoot(new Vector2(entry.Width / 2, entry.Height));
        Assert.True(Vector2.Distance(cardFoot, popup.Position) < 1, $"popup at {popup.Position}, card foot at {cardFoot}");
        Assert.Equal("1", ((UiComponent)Entry(battle, 1003).GetChild("level")).GetChild<UiText>("level").Text);

        battle.Headless.Wait(1.5f);
        Assert.DoesNotContain(popup, UiRoot.Current.Children);
    }

    [Fact]
    public void A_refused_level_up_sounds_and_flashes_and_takes_nothing()
    {
        // One sun short of the price of 100 at level 0.
        using var battle = Battle(0, sun: 99);
        var counter = battle.AttachCounter();
        var card = battle.Card(1003);

        Levels.LevelUp(card);

        Assert.Equal(0, card.level);
        Assert.Equal(99, battle.Sun.sunValue);
        Assert.Contains(CardClickManager.Instance.cardNotAvailableSound, battle.Headless.Audio.Played);
        Assert.Equal(new Engine.Rendering.Color(1, 0, 0, 1), counter.Color);
        Assert.DoesNotContain(Levels.levelUpFailSound, battle.Headless.Audio.Played);
    }

    [Fact]
    public void No_level_up_starts_while_a_skill_choice_is_open()
    {
        using var battle = Battle(0, sun: 500);
        var plant = battle.Plant(1001, 0, 0).GetComponent<PlantEntity>();
        // An empty component is enough to count as an open choice. Both ways in, the tray button
        // and the direct call, must then refuse.
        SkillManager.Instance.currentSkillSelectBoxComponent = new UiComponent();
        var sun = battle.Sun.sunValue;

        Press(battle, Entry(battle, 1003).GetChild("levelUpButton"));
        battle.Headless.Step();
        Levels.LevelUp(plant);

        Assert.Equal(0, battle.Card(1003).level);
        Assert.Equal(0, plant.level);
        Assert.Equal(sun, battle.Sun.sunValue);
    }

    [Fact]
    public void The_held_tool_levels_the_plant_silently_and_its_highlight_ends()
    {
        using var battle = Battle(0, sun: 500);
        var plant = battle.Plant(1002, 3, 5).GetComponent<PlantEntity>();
        var sun = battle.Sun.sunValue;
        AimLevelUpAt(battle, 3, 5);
        Assert.Same(battle.Preview.blueMaterial, plant.GetSkinSpriteRendererArr()[0].SharedMaterial);
        // Remembers how many sounds came before the click, so those of taking and aiming the tool
        // are left out below.
        var played = battle.Headless.Audio.Played.Count;

        battle.Click();

        Assert.Equal(1, plant.level);
        Assert.Equal(sun - 100, battle.Sun.sunValue);
        Assert.True(battle.Hand.IsEmpty() && battle.Hand.handDisabled);
        var sounds = battle.Headless.Audio.Played.Skip(played).ToList();
        Assert.Contains(Levels.levelUpSuccessSound, sounds);
        Assert.DoesNotContain(battle.Hand.putDownSound, sounds);
        Assert.Null(battle.Preview.tempLevelUpPlant);
        Assert.Same(battle.Preview.normalMaterial, plant.GetSkinSpriteRendererArr()[0].SharedMaterial);
        Assert.Empty(FGUIManager.Instance.LevelInfoComponents);
        Assert.True(plant.baseUIComponent.Visible);
    }

    [Fact]
    public void A_narrator_ban_puts_the_tool_down_without_a_level_up()
    {
        using var battle = Battle(0, sun: 500);
        var plant = battle.Plant(1002, 3, 5).GetComponent<PlantEntity>();
        var sun = battle.Sun.sunValue;
        Garvo.Manager.GarvoBuffManager.Instance.banLevelUp = true;
        AimLevelUpAt(battle, 3, 5);

        battle.Click();

        Assert.Equal(0, plant.level);
        Assert.Equal(sun, battle.Sun.sunValue);
        Assert.True(battle.Hand.IsEmpty());
        // Unlike a successful level-up, which omits this sound, the banned click is an ordinary
        // putting down of the tool.
        Assert.Contains(battle.Hand.putDownSound, battle.Headless.Audio.Played);
    }

    [Fact]
    public void Plant_super_skills_count_down_each_frame_and_card_skills_do_not()
    {
        using var battle = Battle(0);
        var plant = battle.Plant(1002, 2, 2).GetComponent<PlantEntity>();
        var plantSkill = new SkillEntity { level = 6, coolDown = 1, currentCoolDown = 1, isCoolDown = true };
        var cardSkill = new SkillEntity { level = 6, coolDown = 1, currentCoolDown = 1, isCoolDown = true };
        plant.skillDic[6] = plantSkill;
        battle.Card(1003).skillDic[6] = cardSkill;

        battle.Headless.Wait(0.5f);
        // After 0.5 of 1 second about half is left, with slack for whole frames. The next wait
        // brings the total to 1.1, past the end, and the rest must stop at exactly 0.
        Assert.InRange(plantSkill.currentCoolDown, 0.45f, 0.55f);
        battle.Headless.Wait(0.6f);

        Assert.False(plantSkill.isCoolDown);
        Assert.Equal(0, plantSkill.currentCoolDown);
        Assert.True(cardSkill.isCoolDown);
        Assert.Equal(1, cardSkill.currentCoolDown);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void With_the_tool_held_the_card_boxes_are_clear_of_each_other_the_pictures_and_the_screen(int style)
    {
        using var battle = Battle(0);
        FGUIManager.Instance.SwitchCardSlotBoxStyle(style);
        battle.Headless.Wait(0.5f);
        battle.PressLevelUp();

        var cards = battle.Tray.cardList.Where(Levels.CanLevelUp).ToList();
        // Relies on the card boxes coming first in the list, one for each card that can level up,
        // and leaves out later ones.
        var boxes = FGUIManager.Instance.LevelInfoComponents.Take(cards.Count).Select(Bounds).ToList();
        var pictures = battle.Tray.cardList.Select(c => Bounds(Entry(battle, c.id).GetChild("icon"))).ToList();
        var screen = new RectangleF(0, 0, UiRoot.Current.Width, UiRoot.Current.Height);

        // Without this the loop below would pass when no box was shown at all.
        Assert.NotEmpty(boxes);
        for (var i = 0; i < boxes.Count; i++)
        {
            Assert.True(screen.Contains(boxes[i]), $"box {i} at {boxes[i]} leaves the screen");
            // Rectangles that merely share an edge do not intersect, so boxes may touch a picture
            // or each other.
            Assert.DoesNotContain(pictures, p => p.IntersectsWith(boxes[i]));
            for (var j = i + 1; j < boxes.Count; j++) Assert.False(boxes[i].IntersectsWith(boxes[j]), $"boxes {i} and {j} overlap");
        }
    }

    /// <summary>
    /// Gives the rectangle in root coordinates, so that objects nested under different parents can
    /// be compared with each other and the screen.
    /// </summary>
    private static RectangleF Bounds(UiObject o)
    {
        var at = o.LocalToRoot(Vector2.Zero);
        return new RectangleF(at.X, at.Y, o.Width, o.Height);
    }
}
