/*
 * Checks the level badges on plants and cards: when they show, which icon and cooldown they carry,
 * what is drawn over them, and the level information boxes. Tests set levels and skills directly
 * on the entities, then call an Update method of FGUIManager to carry them into the view. A
 * plant's badge hangs under the UI root and is reached through baseUIComponent, while a card's
 * badge is a child of its tray entry.
 */
using Engine.Rendering;
using Engine.UI;
using FGUI;
using Game.Tests.Battle;
using Skill.Entity;
using static Game.Tests.Interface.TrayView;

namespace Game.Tests.Interface;

public class LevelBadgeTests
{
    /// <summary>
    /// A usable level 6 skill with its full cooldown; the tests store it in skillDic under 6, the
    /// same number as its level.
    /// </summary>
    private static SkillEntity Super(int index, float coolDown = 20f) =>
        new() { level = 6, index = index, name = "技能" + index, canUse = true, coolDown = coolDown, defaultCoolDown = coolDown };

    [Fact]
    public void A_plant_shows_no_badge_at_level_0_and_its_level_and_icon_once_levelled()
    {
        using var battle = Started(new BattleScene());
        var plant = battle.Plant(1001, 2, 3).GetComponent<Plant.Entity.PlantEntity>();
        var badge = plant.baseUIComponent;
        Assert.NotNull(badge);
        Assert.Same(UiRoot.Current, badge.Parent);
        // The badge exists from planting on and is only hidden at level 0, so later updates need
        // not create it.
        Assert.False(badge.Visible);

        plant.level = 1;
        FGUIManager.Instance.UpdateLevelBase();

        Assert.True(badge.Visible);
        Assert.Equal("1", badge.GetChild<UiText>("level").Text);
        Assert.Equal("ui://Game/level_1", badge.GetChild<UiLoader>("icon").Url);
        Assert.False(badge.GetChild("n8").Visible || badge.GetChild("n9").Visible);

        // Level 7 with a skill under 6 brings the red icon and the two skill parts, n8 and n9,
        // which stay hidden at level 1.
        plant.level = 7;
        plant.skillDic[6] = Super(0);
        FGUIManager.Instance.UpdateLevelBase();

        Assert.Equal("ui://Game/levelRed_7", badge.GetChild<UiLoader>("icon").Url);
        Assert.True(badge.GetChild("n8").Visible && badge.GetChild("n9").Visible);
    }

    /// <summary>Each box by a text of its own: drawn after the badge's level, it covers the badge.</summary>
    public static TheoryData<string, string> CoveringBoxes() => new()
    {
        { "victory", "胜利" },
        { "game over", "僵尸闯进了你的房子" },
        { "game menu", "返回游戏" },
        { "big wave", "一大波僵尸正在逼近" },
        { "narrator", "老邻居今天也来看草坪" },
    };

    [Theory]
    [MemberData(nameof(CoveringBoxes))]
    public void A_box_that_ends_the_battle_or_asks_the_player_covers_the_level_badges(string which, string boxText)
    {
        using var battle = Started(new BattleScene());
        var plant = battle.Plant(1001, 2, 4).GetComponent<Plant.Entity.PlantEntity>();
        plant.level = 3;
        FGUIManager.Instance.UpdateLevelBase();
        switch (which)
        {
            case "victory": FGUIManager.Instance.OpenVictory(); break;
            case "game over": FGUIManager.Instance.OpenGameOver(); break;
            case "narrator":
                var dialog = FGUIConstant.garvoSayDialogBoxComponent;
                // The dialog is filled by hand with the same text as its row in CoveringBoxes; the
                // two must match, or the box is not found among the drawn texts.
                dialog.GetChild<UiText>("n1").Text = "老邻居今天也来看草坪";
                dialog.Visible = true;
                break;
            case "big wave":
                FGUIConstant.textBoxComponent.Visible = true;
                FGUIConstant.textBoxComponent.GetTransition("bigWave").Play();
                break;
            // The game menu row ends up here, and so would a row with an unknown name, so a new
            // box needs its own case.
            default: FGUIManager.Instance.OpenGameMenu(); break;
        }
        battle.Headless.Wait(1f);

        var frame = new DrawList();
        // The draw list holds the commands in drawing order, so a higher index lies on top of a
        // lower one.
        battle.Host.BuildFrame(frame);
        var texts = frame.Commands.Select((c, i) => (c.Text, i)).Where(t => t.Text != null).ToList();
        // Takes the last text that is exactly "3", the plant's level. Any other lone "3" on the
        // screen would count as well, so the level should stay one that nothing else shows.
        var badge = texts.Where(t => t.Text == "3").Select(t => t.i).DefaultIfEmpty(-1).Max();
        // Takes the first text of the box, so the check compares the topmost badge text with the
        // lowest matching box text.
        var box = texts.Where(t => t.Text.Contains(boxText)).Select(t => t.i).DefaultIfEmpty(-1).Min();
        // A missing text gives -1, and a missing badge would then pass the order check below; this
        // line rules that out.
        Assert.True(badge >= 0 && box >= 0, "the badge or the box drew no text");
        Assert.True(badge < box, "the level badge is drawn over the box");
    }

    /// <summary>
    /// The fill is the time left divided by the cooldown: 5 of 20 gives 0.25. The last row has a
    /// cooldown of 0, where the division has no result and the badge must show an empty fill and no
    /// shade.
    /// </summary>
    [Theory]
    [InlineData(true, 20f, 5f, 0.25f, true)]
    [InlineData(true, 20f, 20f, 1f, true)]
    [InlineData(false, 20f, 0f, 0f, false)]
    [InlineData(true, 0f, 0f, 0f, false)]
    public void The_super_skill_badge_shows_the_remaining_cooldown(bool cooling, float coolDown, float left, float fill, bool shaded)
    {
        using var battle = Started(new BattleScene());
        var plant = battle.Plant(1002, 1, 1).GetComponent<Plant.Entity.PlantEntity>();
        var skill = Super(1, coolDown);
        (skill.isCoolDown, skill.currentCoolDown) = (cooling, left);
        plant.skillDic[6] = skill;
        plant.level = 6;

        FGUIManager.Instance.UpdateSuperSkillCoolDown();

        var badge = plant.baseUIComponent;
        Assert.Equal(fill, badge.GetChild<UiImage>("n9").FillAmount, 3);
        Assert.Equal(shaded, badge.GetChild("n8").Visible);
    }

    [Fact]
    public void Card_badges_show_their_level_and_a_card_at_the_top_level_loses_its_level_up_button()
    {
        using var battle = Started(new BattleScene());
        // Only some cards can be levelled in the tray: 1003 starts with the button, 1001 without
        // it.
        Assert.True(Entry(battle, 1003).GetChild("levelUpButton").Visible);
        Assert.False(Entry(battle, 1001).GetChild("levelUpButton").Visible);
        Assert.False(Entry(battle, 1003).GetChild("level").Visible);

        battle.Card(1003).level = 4;
        // 10 is the top level, so this card loses its button, while 1003 at level 4 keeps it.
        battle.Card(1004).level = 10;
        FGUIManager.Instance.UpdateLevelBase();

        var badge = (UiComponent)Entry(battle, 1003).GetChild("level");
        Assert.True(badge.Visible);
        Assert.Equal("4", badge.GetChild<UiText>("level").Text);
        Assert.Equal("ui://Game/level_4", badge.GetChild<UiLoader>("icon").Url);
        Assert.False(badge.GetChild("n8").Visible);
        Assert.True(Entry(battle, 1003).GetChild("levelUpButton").Visible);
        Assert.False(Entry(battle, 1004).GetChild("levelUpButton").Visible);
    }

    [Fact]
    public void Level_information_covers_every_levelled_card_and_plant_and_goes_away_with_the_button()
    {
        using var battle = Started(new BattleScene());
        // The two plants count towards the number of boxes expected below.
        battle.Plant(1001, 0, 0);
        battle.Plant(1002, 4, 8);
        var root = UiRoot.Current;

        FGUIManager.Instance.ShowLevelInfo();

        // The list is copied because RemoveLevelInfo empties the collection, and the boxes are
        // looked at once more after that.
        var boxes = FGUIManager.Instance.LevelInfoComponents.ToList();
        Assert.Equal(6, boxes.Count);
        Assert.All(boxes, b => Assert.Same(root, b.Parent));
        // The first box belongs to card 1003, still at level 0, hence row 0 of its level table and
        // the chance from level 0.
        var row = Level.Manager.LevelManager.Instance.cardLevelDic[1003][0];
        var chance = Level.Manager.LevelManager.Instance.GetLevelUpProbability(0, true);
        Assert.Equal(FormattableString.Invariant($"{row.NeedSun}阳光\n{chance}%"), boxes[0].GetChild<UiText>("n0").DisplayText);
        // A brace left in the text would be a placeholder that was never filled in.
        Assert.All(boxes, b => Assert.DoesNotContain("{", b.GetChild<UiText>("n0").DisplayText));
        var entry = Entry(battle, 1003);
        // Centred under its card, below the tray.
        Assert.Equal(entry.LocalToRoot(System.Numerics.Vector2.Zero).X + entry.Width / 2, boxes[0].X + boxes[0].Width / 2, 2);
        // Both sides are in root coordinates; the tray's top plus its height is its lower edge.
        Assert.True(boxes[0].Y >= Tray.LocalToRoot(System.Numerics.Vector2.Zero).Y + Tray.Height);

        FGUIManager.Instance.RemoveLevelInfo();

        Assert.Empty(FGUIManager.Instance.LevelInfoComponents);
        // Emptying the list is not enough: each box must also leave the root, or it would stay on
        // the screen.
        Assert.All(boxes, b => Assert.Null(b.Parent));
    }
}
