/*
 * Plays whole battles with the autoplayer on simulated time and checks what it did. Each test
 * creates an AutoplayedBattle from a seed, and RunUntil advances it until a condition holds or the
 * given seconds run out. The state is read from the game's static managers, mostly through Lawn,
 * which lists the plants on the grid. Several conditions also work as probes that record something
 * on each frame and return false to let the run go on.
 */
using CardSlot;
using FGUI;
using Game.Autoplay;
using Grass.Manager;
using Hand;
using Hand.Enum;
using Plant.Entity;
using Skill.Manager;
using Zombie.Manager;

namespace Game.Tests.Autoplay;

public class AutoPlayerTests
{
    private static List<PlantEntity> Lawn()
    {
        // The grass manager must exist before this is called. Empty cells and objects without a
        // plant component are skipped, so the list holds only real plants, row by row.
        var grass = GrassManager.Instance;
        var plants = new List<PlantEntity>();
        for (var row = 0; row < 5; row++)
            for (var column = 0; column < 9; column++)
                if (grass.GetPlantByIndex(row, column)?.GetComponent<PlantEntity>() is { } p) plants.Add(p);
        return plants;
    }

    [Fact]
    public void It_keeps_the_defaults_presses_start_and_plants_makers_and_shooters()
    {
        using var battle = new AutoplayedBattle(seed: 1);
        Assert.True(battle.RunUntil(() => GameManager.Instance.started, 15f), "the autoplayer did not start the battle");
        // The values 1, 0 and 0 are the untouched defaults, so the autoplayer must have pressed
        // start without changing a choice.
        Assert.Equal((1, 0, 0), (GameManager.Instance.difficulty, GameManager.Instance.waveType, GameManager.Instance.strengthenIndex));

        Assert.True(battle.RunUntil(() => Lawn().Count >= 4, 30f), "the autoplayer planted fewer than four plants");
        var plants = Lawn();
        Assert.Contains(plants, p => p.id == PlantingPlan.SunMaker);
        Assert.Contains(plants, p => p.id == PlantingPlan.Shooter);
        Assert.All(plants, p => Assert.True(p.isPlaced));
        // Each planting must be counted once by the player, with no failed attempt included.
        Assert.Equal(plants.Count, battle.Player.Planted);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Given_an_annoyance_level_it_picks_it_in_the_dialog_and_keeps_the_other_defaults(int level)
    {
        using var battle = new AutoplayedBattle(seed: 1, annoyance: level);
        Assert.True(battle.RunUntil(() => GameManager.Instance.started, 15f), "the autoplayer did not start the battle");
        // The annoyance level chosen in the dialog is stored as popularity.
        Assert.Equal(level, GameManager.Instance.popularity);
        Assert.Equal((1, 0, 0), (GameManager.Instance.difficulty, GameManager.Instance.waveType, GameManager.Instance.strengthenIndex));
    }

    [Fact]
    public void While_the_narrator_bans_planting_it_presses_no_card_and_plants_again_once_the_ban_lifts()
    {
        using var battle = new AutoplayedBattle(seed: 1);
        Assert.True(battle.RunUntil(() => GameManager.Instance.started, 15f), "the autoplayer did not start the battle");
        Garvo.Manager.GarvoManager.Instance.EndBattle();
        var buffs = Garvo.Manager.GarvoBuffManager.Instance;
        buffs.banPlace = true;
        var pressed = 0;
        // A probe: it counts the frames on which the hand holds something and returns false, so
        // the ban is watched for the full 10 s.
        battle.RunUntil(() =>
        {
            if (!HandManager.Instance.IsEmpty()) pressed++;
            return false;
        }, 10f);
        Assert.Equal(0, pressed);
        // The ban was set as soon as the battle started, before anything had been planted, so the
        // lawn must still be empty.
        Assert.Empty(Lawn());

        buffs.banPlace = false;
        Assert.True(battle.RunUntil(() => Lawn().Count > 0, 10f), "it did not plant once the ban lifted");
        Assert.Equal(Lawn().Count, battle.Player.Planted);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void On_seed_1_it_survives_the_first_wave_whether_suns_pick_themselves_up_or_not(bool autoPickSun)
    {
        using var battle = new AutoplayedBattle(seed: 1, autoPickSun);
        // A function and not a stored value, so the current manager is looked up each time the
        // condition is checked.
        var waves = () => ZombieTurnManager.Instance;
        // The wave index alone is not enough: the zombies of the first wave may still be alive, so
        // the field must be empty too.
        var firstWaveBeaten = battle.RunUntil(
            () => waves().currentWaveIndex >= 1 && BattleOutcome.LiveZombies(battle.Host.Scene) == 0, 400f);
        Assert.True(firstWaveBeaten, BattleOutcome.Line(battle.Host));
        Assert.NotEqual(BattleResult.Defeat, BattleOutcome.Read(battle.Host));
        Assert.Contains(Lawn(), p => p.id == PlantingPlan.Shooter);
    }

    /// <summary>True while the hand holds the level-up tool.</summary>
    private static bool HoldsTool() =>
        HandManager.Instance.handItemEntity.type == HandItemType.LevelUpButton || CardSlotManager.Instance.levelUpButton.Selected;

    [Fact]
    public void It_levels_a_plant_with_the_tool_picks_the_first_skill_and_puts_the_tool_down()
    {
        using var battle = new AutoplayedBattle(seed: 1);
        var held = 0;
        var longestHold = 0;
        // Runs on each frame. It measures the longest unbroken hold of the tool, so holds of 30
        // and then 45 frames give 45, and it ends the run once a plant has a skill and the choice
        // box is gone.
        bool Picked()
        {
            held = HoldsTool() ? held + 1 : 0;
            longestHold = Math.Max(longestHold, held);
            return Lawn().Any(p => p.skillDic.Count > 0) && SkillManager.Instance.currentSkillSelectBoxComponent == null;
        }

        Assert.True(battle.RunUntil(Picked, 90f), "no plant was levelled to a skill and its choice closed");

        var plant = Lawn().First(p => p.skillDic.Count > 0);
        // Single fails if the plant already has a second skill. The key is the level at which the
        // skill was learnt and the value is the skill.
        var (level, skill) = plant.skillDic.Single();
        // The plant may have been levelled again since it learnt the skill, so its level can be
        // higher.
        Assert.True(plant.level >= level, $"plant {plant.id} is at level {plant.level} with a level {level} skill");
        // Index 0 is the first skill listed for this plant and level, which is the one the
        // autoplayer should pick.
        Assert.Equal(SkillManager.Instance.plantSkillDic[plant.id][level][0].name, skill.name);
        Assert.Same(plant, skill.plant);
        Assert.True(battle.Player.LevelUpsTried > 0);
        Assert.True(longestHold < 120, $"the tool was held for {longestHold} frames in a row");
        // The tool may still be in the hand on the frame that ended the run, so it gets 2 s to be
        // put down.
        Assert.True(battle.RunUntil(() => !HoldsTool(), 2f), "the tool was left in the hand");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void At_the_default_difficulty_it_wins_with_levelled_plants(int seed)
    {
        using var battle = new AutoplayedBattle(seed);
        // What the lawn held at its most levelled: late bosses may eat the best plants before the end.
        int sunMakerLevel = 0, shooterLevel = 0, withSkills = 0;

        // A probe that keeps the best values seen and returns false, so it does not end the
        // battle's run itself.
        battle.RunUntil(() =>
        {
            // The first frames come before the battle scene has a grass manager, and Lawn would
            // fail on it.
            if (GrassManager.Instance == null) return false;
            var lawn = Lawn();
            // Max throws on an empty sequence, so a lawn without sun makers counts as level 0.
            sunMakerLevel = Math.Max(sunMakerLevel, lawn.Where(p => p.id == PlantingPlan.SunMaker).Select(p => p.level).DefaultIfEmpty(0).Max());
            shooterLevel = Math.Max(shooterLevel, lawn.Where(p => p.id == PlantingPlan.Shooter).Select(p => p.level).DefaultIfEmpty(0).Max());
            withSkills = Math.Max(withSkills, lawn.Count(p => p.skillDic.Count > 0));
            return false;
        }, 900f);

        Assert.Equal(BattleResult.Victory, BattleOutcome.Read(battle.Host));
        Assert.Equal(1, GameManager.Instance.difficulty);
        Assert.True(sunMakerLevel >= 2, $"no sun maker reached level 2 (best {sunMakerLevel})");
        Assert.True(shooterLevel >= 1, "no shooter was levelled");
        Assert.True(withSkills > 0, "no plant learnt a skill");
        // The battle may end while the tool is on its way to a plant; the planned click still puts it down.
        for (var i = 0; i < 120 && HoldsTool(); i++) battle.Host.Step(AutoplayedBattle.FrameTime);
        Assert.False(HoldsTool(), "the tool was left in the hand");
    }

    /// <summary>
    /// The boss fights are played beside the mildest narrator: at the default annoyance its digging and moving of
    /// plants decides a straight boss fight more often than the autoplayer's play does.
    /// </summary>
    private const int MildNarrator = 0;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Straight_into_the_final_boss_fight_it_plants_throwers_strikes_the_crowd_and_halves_the_boss(int seed)
    {
        using var battle = new AutoplayedBattle(seed, waveType: 2, annoyance: MildNarrator);
        // Collected over all frames, so a strike plant that has since left the lawn still counts.
        var strikes = new HashSet<int>();
        Zombie.Entity.Zombies.Zombie2058 boss = null;
        bool Halved()
        {
            foreach (var p in Lawn().Where(p => p.id is ThreatPlan.Bomb or ThreatPlan.Crusher or ThreatPlan.HoppingCrusher)) strikes.Add(p.id);
            // Searches the scene's root objects until the boss appears, then keeps that object so
            // its health can be read on later frames.
            boss ??= battle.Host.Scene.Roots.Select(o => o.GetComponent<Zombie.Entity.Zombies.Zombie2058>()).FirstOrDefault(b => b != null);
            // Both halves of the goal are needed: with a maximum health of 1000 the boss must be
            // at 500 or less, and at least one strike plant must have been seen.
            return boss != null && boss.currentHealth <= boss.maxHealth / 2 && strikes.Count > 0;
        }

        Assert.True(battle.RunUntil(() => Lawn().Any(p => p.id == PlantingPlan.Thrower), 30f), "no thrower before the boss came");
        Assert.Equal(2, GameManager.Instance.waveType);
        // A victory counts as well, even if the probe did not see its condition met within 225 s.
        var done = battle.RunUntil(Halved, 225f) || BattleOutcome.Read(battle.Host) == BattleResult.Victory;

        // The boss may not have appeared when this fails, so its health is read with a null check
        // and shows as blank.
        Assert.True(done, $"strikes planted: {string.Join(", ", strikes)}; boss health: {boss?.currentHealth}; {BattleOutcome.Line(battle.Host)}");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Straight_into_the_final_boss_fight_it_wins_with_the_trophy(int seed)
    {
        using var battle = new AutoplayedBattle(seed, waveType: 2, annoyance: MildNarrator);

        // The condition does not end the run, which leaves up to 400 simulated seconds to finish
        // the boss.
        battle.RunUntil(() => false, 400f);

        Assert.Equal(BattleResult.Victory, BattleOutcome.Read(battle.Host));
        // The result alone is not enough: the player must also be shown the victory box.
        Assert.True(FGUIConstant.victoryBoxComponent.Visible, "the victory box did not open");
    }
}
