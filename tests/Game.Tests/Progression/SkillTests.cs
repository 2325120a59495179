/*
 * Tests the skills of plants and cards from the loaded tables to their use in battle. A test sets
 * the owner's level and calls LevelUpHandle, which may open a choice box; Choice and Pick reach
 * into that box, and the picked skill lands in the owner's skillDic under its level. Super skills
 * then run through firing, StartCoolDown and ReduceCoolDown. Box reads the manager's current box
 * afresh on each use and is null once a pick has closed it, so a test that needs the box or a
 * choice later must keep its own reference.
 */
using System.Numerics;
using cfg;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;
using FGUI;
using Game.Tests.Battle;
using Plant.Entity;
using Skill.Entity;
using Skill.Manager;
using static Game.Tests.Interface.TrayView;
using PlantEntity = Plant.Entity.PlantEntity;

namespace Game.Tests.Progression;

/// <summary>Skills on the real battle scene: offered after a level-up, picked through the choice box, fired and cooled.</summary>
public class SkillTests
{
    private static SkillManager Skills => SkillManager.Instance;

    private static UiComponent Box => Skills.currentSkillSelectBoxComponent;

    /// <summary>
    /// Takes item i of the list and then the component nested inside it, which carries the name
    /// text and receives the press. It needs an open box and fails on a null Box.
    /// </summary>
    private static UiObject Choice(int i) =>
        ((UiComponent)((UiComponent)Box.GetChild<UiList>("n0").GetChildAt(i)).GetChild("n0"));

    private static List<string> OfferedNames() => Enumerable.Range(0, Box.GetChild<UiList>("n0").NumChildren)
        .Select(i => ((UiComponent)Choice(i)).GetChild<UiText>("name").Text).ToList();

    private static List<string> TableNames(IEnumerable<SkillRowRecord> rows, int id, int level) =>
        rows.Where(r => r.Id == id && r.Level == level).Select(r => r.Name).ToList();

    /// <summary>Picks the offered skill through the pointer once the box has opened, and waits for the box to close.</summary>
    private static void Pick(BattleScene battle, int i)
    {
        battle.Headless.Wait(0.5f);
        Press(battle, Choice(i));
        battle.Headless.Wait(0.6f);
    }

    [Fact]
    public void The_tables_are_prepared_by_id_and_level_in_table_order_with_their_values()
    {
        using var battle = new BattleScene();
        void Check<T>(IEnumerable<T> rows, Dictionary<int, Dictionary<int, List<SkillEntity>>> dic, bool plants) where T : SkillRowRecord
        {
            // GroupBy keeps the table order inside a group, so the Zip below pairs each row with
            // the skill at the same position. Zip stops at the shorter side, which is why the
            // counts are compared first.
            foreach (var group in rows.GroupBy(r => (r.Id, r.Level)))
            {
                var skills = dic[group.Key.Id][group.Key.Level];
                Assert.Equal(group.Count(), skills.Count);
                foreach (var (row, skill) in group.Zip(skills))
                {
                    Assert.Equal((row.Level, row.Index, row.Name, row.SimpleDesc, row.MinuteDesc),
                        (skill.level, skill.index, skill.name, skill.simpleDesc, skill.minuteDesc));
                    Assert.Equal((row.Value1, row.Value2, row.Value3), (skill.value1, skill.value2, skill.value3));
                    Assert.Equal((row.CoolDown, row.CoolDown, 0f, false), (skill.defaultCoolDown, skill.coolDown, skill.currentCoolDown, skill.isCoolDown));
                    // Only plant skills of level 6 are usable by hand; card skills are not, even
                    // at that level.
                    Assert.True(skill.canUse == (plants && row.Level == 6), $"{row.Id} level {row.Level}: canUse {skill.canUse}");
                    Assert.Null(skill.plant);
                }
            }
        }

        Check(ZarloUtils.Tables.CardSkill.DataList, Skills.cardSkillDic, plants: false);
        Check(ZarloUtils.Tables.PlantSkill.DataList, Skills.plantSkillDic, plants: true);
    }

    /// <summary>
    /// An earlier choice blocks the offer only at its own level: card 1008 reaching 6 with a choice
    /// at 2 still gets one, while card 1004 reaching 4 with a choice at 4 does not. Which names to
    /// expect is read from the tables, and no matching rows means no box.
    /// </summary>
    public static TheoryData<string, int, int, int?> Offers => new()
    {
        // owner, id, level reached, level of a skill already chosen (null: none)
        { "card", 1003, 2, null },
        { "card", 1008, 6, 2 },
        { "card", 1003, 3, null },
        { "card", 1001, 2, null },
        { "card", 1004, 4, 4 },
        { "plant", 1002, 2, null },
        { "plant", 1007, 10, 6 },
        { "plant", 1002, 5, null },
        { "plant", 1002, 4, 4 },
    };

    [Theory]
    [MemberData(nameof(Offers))]
    public void A_level_up_offers_every_skill_of_the_new_level_unless_one_was_chosen_there(string owner, int id, int level, int? chosen)
    {
        using var battle = Started(new BattleScene());
        var rows = owner == "card" ? ZarloUtils.Tables.CardSkill.DataList.Cast<SkillRowRecord>() : ZarloUtils.Tables.PlantSkill.DataList;
        var expected = chosen == level ? new List<string>() : TableNames(rows, id, level);
        // The level 0 used when nothing was chosen never reaches an owner, since the entry is
        // stored only when chosen has a value.
        var earlier = new SkillEntity { level = chosen ?? 0, index = 0 };
        if (owner == "card")
        {
            var card = battle.Card(id);
            card.level = level;
            if (chosen != null) card.skillDic[chosen.Value] = earlier;
            Skills.LevelUpHandle(card);
        }
        else
        {
            var plant = battle.Plant(id, 1, 3).GetComponent<PlantEntity>();
            plant.level = level;
            if (chosen != null) plant.skillDic[chosen.Value] = earlier;
            Skills.LevelUpHandle(plant);
        }

        if (expected.Count == 0) Assert.Null(Box);
        else
        {
            Assert.Same(UiRoot.Current, Box.Parent);
            Assert.Equal(expected, OfferedNames());
        }
    }

    public static TheoryData<int> OfferSizes => new() { 1, 2, 3 };

    [Theory]
    [MemberData(nameof(OfferSizes))]
    public void The_offered_skills_sit_in_the_middle_of_the_box(int count)
    {
        using var battle = Started(new BattleScene());
        var card = battle.Card(1003);
        card.level = 2;
        var skills = Enumerable.Range(0, count).Select(i => new SkillEntity { level = 2, index = i, name = "技能" + i }).ToList();

        // Opened directly with made-up skills, so the number of choices does not depend on the
        // table.
        FGUIManager.Instance.OpenSkillSelect(card, skills);
        battle.Headless.Wait(0.5f);

        var title = Box.GetChild("n1");
        var middle = title.LocalToGlobal(new Vector2(title.Width / 2, 0)).X;
        var first = Choice(0).LocalToGlobal(Vector2.Zero).X;
        var last = Choice(count - 1);
        var end = last.LocalToGlobal(new Vector2(last.Width, 0)).X;
        // The midpoint between the left edge of the first choice and the right edge of the last
        // must match the title's middle within one unit. With edges at 300 and 700 it would be
        // 500. For a single choice both edges belong to the same item.
        Assert.InRange((first + end) / 2 - middle, -1f, 1f);
    }

    [Fact]
    public void A_level_lost_and_regained_offers_no_second_choice()
    {
        using var battle = Started(new BattleScene());
        var plant = battle.Plant(1002, 2, 2).GetComponent<PlantEntity>();
        plant.level = 4;
        Skills.LevelUpHandle(plant);
        Pick(battle, 1);
        Assert.Null(Box);
        Assert.Equal(Skills.plantSkillDic[1002][4][1].name, plant.skillDic[4].name);

        // Losing the level leaves the choice in skillDic[4], so coming back to 4 finds it there
        // and opens no box.
        plant.level = 3;
        Skills.LevelUpHandle(plant);
        plant.level = 4;
        Skills.LevelUpHandle(plant);

        Assert.Null(Box);
        Assert.Equal(1, plant.skillDic[4].index);
    }

    [Fact]
    public void A_pick_plays_its_sound_once_and_a_second_pick_at_that_level_changes_nothing()
    {
        using var battle = Started(new BattleScene());
        var card = battle.Card(1003);
        var sun = card.sun;
        var cut = Skills.cardSkillDic[1003][2][0];
        card.level = 2;
        Skills.LevelUpHandle(card);
        Pick(battle, 0);
        // The picked skill lowers the card's sun by its value1, with the fraction cut off by the
        // cast.
        Assert.Equal(sun - (int)cut.value1, card.sun);

        // A stale second box for the same level: its pick closes it but records and applies nothing.
        FGUIManager.Instance.OpenSkillSelect(card, Skills.GetCurrentLevelSkillList(card));
        // Kept because Box is null after the pick, while the test must still see that this box
        // left its parent.
        var second = Box;
        Pick(battle, 0);

        Assert.Null(second.Parent);
        Assert.Null(Box);
        Assert.Equal(sun - (int)cut.value1, card.sun);
        Assert.Single(battle.Headless.Audio.Played, c => c == Skills.selectedSkillSound);
        // The card holds its own copy, not the entry of the shared table dictionary.
        Assert.NotSame(cut, card.skillDic[2]);
    }

    [Theory]
    [InlineData("card")]
    [InlineData("plant")]
    public void Clicks_on_a_choice_while_its_box_closes_do_not_keep_the_box_open(string owner)
    {
        using var battle = Started(new BattleScene());
        if (owner == "card")
        {
            var card = battle.Card(1003);
            card.level = 2;
            Skills.LevelUpHandle(card);
        }
        else
        {
            var plant = battle.Plant(1001, 2, 2).GetComponent<PlantEntity>();
            plant.level = 2;
            Skills.LevelUpHandle(plant);
        }
        var box = Box;
        Assert.NotNull(box);
        battle.Headless.Wait(1.5f);
        // Fetched once while the box is open; calling Choice again after the box has closed would
        // fail on a null Box.
        var choice = Choice(0);

        Press(battle, choice);
        // The first press starts the closing. Six more follow 0.08 seconds apart, about half a
        // second in all, to hit the box while it is on its way out.
        for (var i = 0; i < 6; i++)
        {
            battle.Headless.Wait(0.08f);
            Press(battle, choice);
        }
        battle.Headless.Wait(0.6f);

        Assert.Null(box.Parent);
        Assert.Null(Box);
    }

    [Fact]
    public void The_chosen_skill_is_the_owners_own_copy()
    {
        using var battle = Started(new BattleScene());
        var first = battle.Plant(1002, 1, 1).GetComponent<PlantEntity>();
        // Clears the card's cooldown from the first planting, so that the second plant can be
        // placed.
        battle.Card(1002).ReduceCoolDown(9999);
        var plants = new[] { first, battle.Plant(1002, 3, 1).GetComponent<PlantEntity>() };
        foreach (var plant in plants)
        {
            plant.level = 6;
            Skills.LevelUpHandle(plant);
            Pick(battle, 0);
        }
        var master = Skills.plantSkillDic[1002][6][0];

        plants[0].UseSuperSkill(plants[0].skillDic[6]);

        // Only the plant that fired may be cooling. A shared skill object would show the cooldown
        // on the other plant or on the master as well.
        Assert.Equal((true, false, false), (plants[0].skillDic[6].isCoolDown, plants[1].skillDic[6].isCoolDown, master.isCoolDown));
        Assert.Equal((plants[0], plants[1]), (plants[0].skillDic[6].plant, plants[1].skillDic[6].plant));
        Assert.Null(master.plant);
    }

    /// <summary>
    /// With a cooldown of 10, frames of 4 and 4 leave 2, and 4 and 6 end exactly at 0 with one
    /// ready sound. A frame of 12 stops at 0 instead of going negative, and a further 3 does not
    /// sound again. Zero or negative cooldowns never start, and a skill without a plant ends
    /// silently.
    /// </summary>
    public static TheoryData<float, float[], bool, bool, float, int> CoolDowns => new()
    {
        // cooldown, frame times counted down after the start, owned by a plant, still cooling, seconds left, ready sounds
        { 0f, new[] { 1f }, true, false, 0f, 0 },
        { -5f, new float[0], true, false, 0f, 0 },
        { 10f, new[] { 4f, 4f }, true, true, 2f, 0 },
        { 10f, new[] { 4f, 6f }, true, false, 0f, 1 },
        { 10f, new[] { 12f }, true, false, 0f, 1 },
        { 10f, new[] { 12f, 3f }, true, false, 0f, 1 },
        { 10f, new[] { 12f }, false, false, 0f, 0 },
    };

    [Theory]
    [MemberData(nameof(CoolDowns))]
    public void A_cooldown_counts_down_to_zero_and_ends_once(float coolDown, float[] frames, bool owned, bool cooling, float left, int readySounds)
    {
        using var battle = Started(new BattleScene());
        var plant = battle.Plant(1002, 2, 4).GetComponent<PlantEntity>();
        var skill = new SkillEntity { level = 6, coolDown = coolDown, plant = owned ? plant : null };
        skill.StartCoolDown();
        foreach (var time in frames) skill.ReduceCoolDown(time);

        Assert.Equal((cooling, left, !cooling), (skill.isCoolDown, skill.currentCoolDown, skill.IsAvailable()));
        Assert.Equal(readySounds, battle.Headless.Audio.Played.Count(c => c == Skills.coolDownEndSound));
    }

    [Fact]
    public void A_super_skill_fires_with_its_sound_and_burst_and_is_ready_again_after_its_cooldown()
    {
        using var battle = Started(new BattleScene());
        var plant = battle.Plant(1002, 2, 4).GetComponent<PlantEntity>();
        plant.level = 6;
        Skills.LevelUpHandle(plant);
        Pick(battle, 0);
        var skill = plant.skillDic[6];
        var at = plant.Transform.Position;
        int Uses() => battle.Headless.Audio.Played.Count(c => c == Skills.useSkillSound);

        battle.PressAndRelease(at, at);

        Assert.Equal(1, Uses());
        Assert.Contains(Bursts(battle, Skills.useSkillEffect.Name), p => Vector3.Distance(p, at) < 0.01f);
        Assert.Equal((true, skill.coolDown), (skill.isCoolDown, skill.currentCoolDown));

        // Leaves at most half a second, so the next press must not fire and the count of uses
        // stays at 1. The 0.6 taken off later passes the end.
        skill.ReduceCoolDown(skill.coolDown - 0.5f);
        battle.PressAndRelease(at, at);
        Assert.Equal(1, Uses());
        Assert.DoesNotContain(Skills.coolDownEndSound, battle.Headless.Audio.Played);

        skill.ReduceCoolDown(0.6f);
        Assert.Contains(Skills.coolDownEndSound, battle.Headless.Audio.Played);
        Assert.Contains(Bursts(battle, Skills.coolDownEndEffect.Name), p => Vector3.Distance(p, at) < 0.01f);
        battle.Headless.Wait(2f);
        battle.PressAndRelease(at, at);
        Assert.Equal(2, Uses());
    }

    /// <summary>Where the live copies of an effect template are.</summary>
    private static List<Vector3> Bursts(BattleScene battle, string name) => battle.Host.Scene.AllObjects()
        .Where(o => o.Name == name && o.GetComponent<ParticleEmitter>() != null).Select(o => o.Transform.Position).ToList();

    public static TheoryData<float, float, float> Chances => new()
    {
        // value1, lowest and highest share of true over many draws
        { 1f, 1f, 1f },
        { -0.1f, 0f, 0f },
        { 0.25f, 0.22f, 0.28f },
        { 0.75f, 0.72f, 0.78f },
    };

    [Theory]
    [MemberData(nameof(Chances))]
    public void The_chance_test_is_true_as_often_as_value1_says(float value1, float low, float high)
    {
        // No battle is needed here, just a host with a fixed seed, made current before the first
        // draw.
        var headless = new HeadlessHost(seed: 11);
        headless.Host.MakeCurrent();
        // Over 4000 draws the share of a 0.25 chance has a standard deviation of about 0.007, so
        // the allowed 0.03 is more than four of them.
        const int draws = 4000;
        var hits = 0;
        for (var i = 0; i < draws; i++)
            if (SkillManager.CheckProbability(new SkillEntity { value1 = value1 })) hits++;

        Assert.InRange(hits / (float)draws, low, high);
        // A missing skill counts as no chance and does not throw. The cast gives the bare null a
        // type for choosing the overload.
        Assert.False(SkillManager.CheckProbability((SkillEntity)null));
    }
}
