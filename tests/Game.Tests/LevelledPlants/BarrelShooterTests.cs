/*
 * Pins down the firing of Plant1006: the order of its barrels, the rhythm of its bursts, and what
 * its skills do to bullet count, damage, pierce and bullet kind. Each test plants one shooter on a
 * PlantField, mostly adds a zombie to a row to wake it, runs the clock for a computed time and
 * reads the recorded Shots. The times rest on a 2.3 s interval and 0.1 s between the bullets of a
 * burst.
 */
using Plant.Entity.Plants;
using PlantBullet.Entity.Bullets;
using Skill.Entity;
using static Game.Tests.LevelledPlants.PlantField;

namespace Game.Tests.LevelledPlants;

public class BarrelShooterTests
{
    [Fact]
    public void A_burst_walks_the_barrels_back_and_forth_and_the_next_comes_one_interval_later()
    {
        using var field = new PlantField();
        var shooter = field.Plant<Plant1006>(1006, 2, 3);
        field.ZombieInRow(2);
        Assert.Equal(2.3f, shooter.intervalTime, 4);
        field.Run(2.3f + 1.0f);
        Assert.Equal(new[] { 0, 1, 2, 1, 0, 1, 2, 1, 0, 1 }, Barrels(shooter, Plant1006.MuzzlePrefix, field.Shots));
        Assert.All(field.Shots, s => Assert.Equal((20f, 2), (s.Attack, s.Row)));
        // Ten bullets 0.1 s apart leave nine gaps, so the first and last lie about 0.9 s apart.
        Assert.InRange(field.Shots[9].Time - field.Shots[0].Time, 0.85f, 0.95f);
        // The interval counts from the start of a burst: the second one opens at 4.6 s and its
        // tenth bullet leaves near 5.5 s, inside the 5.6 s run so far.
        field.Run(2.3f);
        Assert.Equal(20, field.Shots.Count);
        // The walk carries over between bursts: the first ended on barrel 1 going up, so the
        // eleventh bullet leaves barrel 2 instead of starting again at 0.
        Assert.Equal(2, Barrels(shooter, Plant1006.MuzzlePrefix, field.Shots.Skip(10).Take(1)).Single());
    }

    /// <summary>
    /// A plain burst has 10 bullets at 20 damage. The level 2 and level 8 skills add their value1,
    /// so 10 + 3 + 2 = 15. Choosing the level 4 damage skill twice gives 20 * 1.5 = 30 and not 45,
    /// as the second choice takes the first one's place under its level.
    /// </summary>
    public static TheoryData<SkillEntity[], int, float, int> Bursts => new()
    {
        // skills, bullets per burst, attack, pierce added
        { new[] { Chosen(2, 1, 3f) }, 13, 20f, 0 },
        { new[] { Chosen(2, 1, 3f), Chosen(8, 1, 2f) }, 15, 20f, 0 },
        { new[] { Chosen(4, 0, 1.5f), Chosen(4, 0, 1.5f) }, 10, 30f, 0 },
        { new[] { Chosen(4, 1, 2f) }, 10, 20f, 2 },
    };

    [Theory]
    [MemberData(nameof(Bursts))]
    public void Skills_set_the_bullets_per_burst_the_damage_and_the_pierce(SkillEntity[] skills, int bullets, float attack, int pierce)
    {
        using var field = new PlantField();
        var shooter = field.Plant<Plant1006>(1006, 0, 0, skills);
        var basePierce = shooter.bulletPrefab.GetComponent<PlantBullet.Entity.PlantBulletEntity>().pierce;
        field.ZombieInRow(0);
        // The last bullet is due at 2.3 + 0.1 * (bullets - 1), so the run also covers the moment
        // when one bullet too many would show, yet ends before the next burst at 4.6 s.
        field.Run(2.3f + 0.1f * bullets + 0.05f);
        Assert.Equal(bullets, field.Shots.Count);
        Assert.All(field.Shots, s => Assert.Equal((attack, basePierce + pierce), (s.Attack, s.Pierce)));
    }

    [Fact]
    public void The_colour_bullet_fires_at_a_zombie_in_any_row_and_hits_in_every_row()
    {
        using var field = new PlantField();
        var shooter = field.Plant<Plant1006>(1006, 0, 0, Chosen(10, 0));
        field.ZombieInRow(4);
        field.Run(2.3f + 1.0f);
        Assert.Equal(10, field.Shots.Count);
        Assert.All(field.Shots, s => Assert.Equal(-1, s.Row));
        Assert.All(field.Shots, s => Assert.IsType<PlantBullet7>(s.Bullet));
        Assert.Same(shooter.colorBulletPrefab, shooter.bulletPrefab);
    }

    [Fact]
    public void The_other_row_of_a_plain_shooter_leaves_it_idle_and_the_fire_skill_switches_its_bullet()
    {
        using var field = new PlantField();
        var shooter = field.Plant<Plant1006>(1006, 0, 0, Chosen(10, 1));
        field.ZombieInRow(4);
        // Longer than the 2.3 s interval, so a shooter that minded other rows would have fired by
        // now.
        field.Run(3f);
        Assert.Empty(field.Shots);
        Assert.Same(shooter.boomBulletPrefab, shooter.bulletPrefab);
        Assert.NotSame(shooter.boomBulletPrefab, shooter.colorBulletPrefab);
    }

    [Fact]
    public void The_first_super_skill_adds_a_bullet_from_each_rows_left_end_to_every_shot_for_its_time()
    {
        using var field = new PlantField();
        var shooter = field.Plant<Plant1006>(1006, 2, 4, Chosen(6, 0, 4f));
        field.ZombieInRow(2);
        shooter.UseSuperSkill(shooter.skillDic[6]);
        field.Run(2.3f + 1.0f);
        Assert.True(shooter.super0Flag);
        // Ten shots of the burst, each with one extra bullet for each of the five rows: 10 + 10 *
        // 5 = 60.
        Assert.Equal(60, field.Shots.Count);
        // The shooter stands in column 4, so bullets that appear left of column 1 can't be from
        // its own barrels.
        var fromRows = field.Shots.Where(s => s.Position.X < Game.Scenes.Level1Scene.Cell(0, 1).X).ToList();
        Assert.Equal(50, fromRows.Count);
        Assert.All(fromRows, s => Assert.Equal((20f, -1), (s.Attack, s.Row)));
        Assert.Equal(5, fromRows.Select(s => MathF.Round(s.Position.Y, 2)).Distinct().Count());

        // It ran out 4 s in; the next burst is a plain one.
        field.Run(1.2f);
        Assert.False(shooter.super0Flag);
        // Reaches 5.7 s, past the whole second burst (4.6 to 5.5 s); ten plain bullets bring the
        // count from 60 to 70.
        field.Run(1.2f);
        Assert.Equal(70, field.Shots.Count);
    }

    [Fact]
    public void The_second_super_skill_fires_a_burst_of_big_piercing_shots_at_four_times_the_damage()
    {
        using var field = new PlantField();
        var shooter = field.Plant<Plant1006>(1006, 3, 2, Chosen(6, 1));
        shooter.UseSuperSkill(shooter.skillDic[6]);
        // The field has no zombie and the run ends well before 2.3 s, so no ordinary burst mixes
        // with the skill's ten shots.
        field.Run(1.05f);
        Assert.Equal(10, field.Shots.Count);
        Assert.All(field.Shots, s => Assert.Equal((80f, -1, 3, 3f), (s.Attack, s.Pierce, s.Row, s.Scale)));
        Assert.Equal(new[] { 0, 1, 2, 1, 0, 1, 2, 1, 0, 1 }, Barrels(shooter, Plant1006.MuzzlePrefix, field.Shots));
    }
}
