/*
 * Pins down Plant1002, which shoots along its own row: when its timer runs, what its skills
 * change, how its two super skills fire, and what a level-up does. Tests plant it on a PlantField,
 * choose skills by level and index, run the clock and compare the recorded Shots. An ordinary
 * attack comes every 1.4 s while a zombie is in the row; the super skills are tried without a
 * zombie, which keeps ordinary attacks out of the counts.
 */
using Plant.Entity.Plants;
using Skill.Entity;
using static Game.Tests.LevelledPlants.PlantField;

namespace Game.Tests.LevelledPlants;

public class RowShooterTests
{
    [Fact]
    public void It_shoots_along_its_row_only_while_a_zombie_is_in_it_and_its_timer_holds_meanwhile()
    {
        using var field = new PlantField();
        var shooter = field.Plant<Plant1002>(1002, 2, 1);
        field.ZombieInRow(3);
        field.Run(3f);
        Assert.Empty(field.Shots);
        Assert.Equal(0f, shooter.currentIntervalTime);

        var zombie = field.ZombieInRow(2);
        field.Run(1.0f);
        field.RemoveZombie(zombie);
        // About 1.0 s has built up here; the timer must keep it while the row is empty, neither
        // running on nor going back to 0.
        var held = shooter.currentIntervalTime;
        field.Run(3f);
        Assert.Empty(field.Shots);
        Assert.Equal(held, shooter.currentIntervalTime);

        field.ZombieInRow(2);
        // The held 1.0 s plus 0.45 s just passes the 1.4 s interval, so one shot appears; a timer
        // that had been reset would give none.
        field.Run(0.45f);
        var shot = Assert.Single(field.Shots);
        Assert.Equal((20f, 2), (shot.Attack, shot.Row));
        // Brings the time with a zombie in the row to 4.35 s, which takes in the attacks at 2.8
        // and 4.2 s.
        field.Run(2.9f);
        Assert.Equal(3, field.Shots.Count);
    }

    /// <summary>
    /// For bullets, value1 counts the follow-up shots added to the first: 1 + 1 + 2 = 4 with both
    /// skills. Pierce adds up the same way, 1 + 2 = 3, while damage is multiplied: 20 * 1.5 = 30.
    /// </summary>
    public static TheoryData<SkillEntity[], int, float, int> Attacks => new()
    {
        // skills, bullets per attack, attack, pierce added to the template's
        { Array.Empty<SkillEntity>(), 1, 20f, 0 },
        { new[] { Chosen(2, 0, 1.5f) }, 1, 30f, 0 },
        { new[] { Chosen(4, 0, 1f) }, 2, 20f, 0 },
        { new[] { Chosen(10, 0, 3f) }, 4, 20f, 0 },
        { new[] { Chosen(4, 0, 1f), Chosen(10, 0, 2f) }, 4, 20f, 0 },
        { new[] { Chosen(4, 1, 1f), Chosen(8, 1, 2f) }, 1, 20f, 3 },
    };

    [Theory]
    [MemberData(nameof(Attacks))]
    public void Skills_set_the_follow_up_shots_the_damage_and_the_pierce(SkillEntity[] skills, int bullets, float attack, int pierce)
    {
        using var field = new PlantField();
        var template = Game.Content.Projectiles.ProjectileTemplates.PathOf(Game.Content.Projectiles.ProjectileTemplates.Pea);
        var basePierce = field.Host.Resources.Load<Engine.Core.GameObject>(template).GetComponent<PlantBullet.Entity.PlantBulletEntity>().pierce;
        field.Plant<Plant1002>(1002, 4, 0, skills);
        field.ZombieInRow(4);
        // Leaves 0.3 s for follow-up shots, of which the longest row needs 0.15 s, and stops well
        // before the second attack at 2.8 s.
        field.Run(1.4f + 0.3f);
        Assert.Equal(bullets, field.Shots.Count);
        Assert.All(field.Shots, s => Assert.Equal((attack, basePierce + pierce, 4), (s.Attack, s.Pierce, s.Row)));
        // Follow-up shots come 0.05 s apart.
        for (var i = 1; i < bullets; i++) Assert.InRange(field.Shots[i].Time - field.Shots[i - 1].Time, 0.04f, 0.07f);
    }

    [Fact]
    public void The_first_super_skill_fires_one_big_piercing_shot_of_four_times_the_damage_at_any_row()
    {
        using var field = new PlantField();
        var shooter = field.Plant<Plant1002>(1002, 1, 2, Chosen(2, 0, 1.5f), Chosen(6, 0));
        shooter.UseSuperSkill(shooter.skillDic[6]);
        field.Run(0.25f);
        Assert.Empty(field.Shots);
        field.Run(0.1f);
        var shot = Assert.Single(field.Shots);
        // The damage skill counts as well: 20 * 1.5 * 4 = 120. Both -1 values replace the usual
        // pierce and row.
        Assert.Equal((120f, -1, -1, 3f), (shot.Attack, shot.Pierce, shot.Row, shot.Scale));
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(3, 6)]
    public void The_second_super_skill_runs_two_attacks_per_level(int level, int attacks)
    {
        using var field = new PlantField();
        var shooter = field.Plant<Plant1002>(1002, 1, 2, Chosen(4, 0, 1f), Chosen(6, 1));
        shooter.level = level;
        shooter.UseSuperSkill(shooter.skillDic[6]);
        // Allows 0.2 s per attack and 0.3 s to spare. At level 3 that is 1.5 s, longer than the
        // ordinary interval, so the count holds only because no zombie is in the row.
        field.Run(0.2f * attacks + 0.3f);
        // The level 4 skill adds a follow-up shot to these attacks too, so level 3 gives 6 * 2 =
        // 12 bullets.
        Assert.Equal(attacks * 2, field.Shots.Count);
    }

    [Fact]
    public void The_cooldown_skill_halves_the_super_skill_cooldown()
    {
        using var field = new PlantField();
        var shooter = field.Plant<Plant1002>(1002, 0, 0, Chosen(6, 0, coolDown: 40));
        shooter.skillDic[6].currentCoolDown = 10;
        // Chosen after the super skill is stored and partly cooled down, because it changes the
        // values already held there: 40, 40 and 10 become 20, 20 and 5.
        Choose(shooter, Chosen(10, 1));
        var super = shooter.skillDic[6];
        Assert.Equal((20f, 20f, 5f), (super.defaultCoolDown, super.coolDown, super.currentCoolDown));
    }

    [Fact]
    public void A_level_up_takes_the_damage_of_its_level()
    {
        using var field = new PlantField();
        var shooter = field.Plant<Plant1002>(1002, 0, 0);
        var row = cfg.ZarloUtils.Tables.PlantLevel.DataList.First(r => r.Id == 1002 && r.Level == 2);
        // OnLevelUp takes its numbers from plantLevelEntity, so the row must be set before the
        // call.
        shooter.plantLevelEntity = row;
        shooter.OnLevelUp();
        field.ZombieInRow(0);
        field.Run(1.45f);
        Assert.Equal(row.Value1, Assert.Single(field.Shots).Attack);
    }
}
