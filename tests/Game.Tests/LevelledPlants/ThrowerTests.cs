/*
 * Pins down Plant1007, which throws PlantBullet4 seeds in volleys of three once a zombie is
 * anywhere on the lawn. Tests plant it on a PlantField, choose skills, run the clock and read the
 * recorded Shots, telling barrels apart by muzzle height. A burst falls due every 4.0 s, its first
 * volley leaves about 0.3 s later and further volleys follow 1.6 s apart.
 */
using Plant.Entity.Plants;
using PlantBullet.Entity.Bullets;
using Skill.Entity;
using static Game.Tests.LevelledPlants.PlantField;

namespace Game.Tests.LevelledPlants;

public class ThrowerTests
{
    [Theory]
    [InlineData(false, new[] { 0, 1, 2, 0, 3, 4 })]
    [InlineData(true, new[] { 0, 1, 2, 0, 3, 4, 0, 3, 4 })]
    public void A_burst_opens_with_barrels_0_1_2_and_goes_on_with_0_3_4(bool extraVolley, int[] barrels)
    {
        using var field = new PlantField();
        var thrower = extraVolley ? field.Plant<Plant1007>(1007, 1, 1, Chosen(4, 1)) : field.Plant<Plant1007>(1007, 1, 1);
        // The thrower stands in row 1, so this also shows that a zombie in another row is enough
        // to start it.
        field.ZombieInRow(3);
        Assert.Equal(4.0f, thrower.intervalTime, 4);
        // Interval, windup, 1.6 s for each volley after the first, and 0.1 s to spare: 6.0 s for
        // two volleys and 7.6 s for three, both short of the next burst.
        field.Run(4.0f + 0.3f + 1.6f * (barrels.Length / 3 - 1) + 0.1f);
        Assert.Equal(barrels, Barrels(thrower, Plant1007.MuzzlePrefix, field.Shots));
        Assert.All(field.Shots, s => Assert.IsType<PlantBullet4>(s.Bullet));
        Assert.InRange(field.Shots[3].Time - field.Shots[0].Time, 1.55f, 1.65f);
    }

    [Fact]
    public void It_rests_while_the_lawn_has_no_zombie()
    {
        using var field = new PlantField();
        field.Plant<Plant1007>(1007, 1, 1);
        // Well past the 4.3 s at which a first volley would have left.
        field.Run(6f);
        Assert.Empty(field.Shots);
    }

    /// <summary>
    /// Damage factors from different levels multiply: 20 * 1.5 * 2 = 60. The sun and explosion
    /// values reach the seed unchanged from value1.
    /// </summary>
    public static TheoryData<SkillEntity[], float, bool, float, float> Seeds => new()
    {
        // skills, attack, quick, sun per hit, explosion chance
        { Array.Empty<SkillEntity>(), 20f, false, 0f, 0f },
        { new[] { Chosen(4, 0, 1.5f), Chosen(8, 1, 2f) }, 60f, false, 0f, 0f },
        { new[] { Chosen(2, 1), Chosen(10, 0, 5f) }, 20f, true, 5f, 0f },
        { new[] { Chosen(10, 1, 0.25f) }, 20f, false, 0f, 0.25f },
    };

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Skills_set_the_seeds_damage_speed_sun_and_explosions(SkillEntity[] skills, float attack, bool quick, float sun, float boom)
    {
        using var field = new PlantField();
        field.Plant<Plant1007>(1007, 0, 0, skills);
        field.ZombieInRow(0);
        // Stops between the first volley at about 4.3 s and the second at about 5.9 s, so exactly
        // three seeds are out.
        field.Run(4.0f + 0.35f);
        Assert.Equal(3, field.Shots.Count);
        Assert.All(field.Shots, s =>
        {
            var seed = (PlantBullet4)s.Bullet;
            Assert.Equal((attack, quick, sun, boom), (s.Attack, seed.quick, seed.sunNumber, seed.boomProbability));
        });
    }

    [Fact]
    public void Each_use_of_the_first_super_skill_adds_its_damage_for_good()
    {
        using var field = new PlantField();
        var thrower = field.Plant<Plant1007>(1007, 0, 0, Chosen(6, 0, 10f));
        thrower.UseSuperSkill(thrower.skillDic[6]);
        thrower.UseSuperSkill(thrower.skillDic[6]);
        field.Run(0.05f);
        // Two uses of 10 add up to 20, which then goes on top of the seed's own 20 to give the 40
        // below.
        Assert.Equal(20f, thrower.ExtraAttack);
        field.ZombieInRow(0);
        field.Run(4.0f + 0.35f);
        Assert.All(field.Shots, s => Assert.Equal(40f, s.Attack));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void The_second_super_skill_throws_one_volley_per_level_after_the_windup(int level)
    {
        using var field = new PlantField();
        var thrower = field.Plant<Plant1007>(1007, 0, 0, Chosen(6, 1));
        thrower.level = level;
        thrower.UseSuperSkill(thrower.skillDic[6]);
        field.Run(0.25f);
        Assert.Empty(field.Shots);
        // Volleys of this skill come 0.1 s apart instead of 1.6 s. With no zombie on the lawn, no
        // ordinary burst adds to the count.
        field.Run(0.1f * level + 0.15f);
        Assert.Equal(3 * level, field.Shots.Count);
        // A fresh plant's first volley opens with 0, 1, 2; the volleys after it go on with 0, 3, 4.
        var expected = new[] { 0, 1, 2 }.Concat(Enumerable.Repeat(new[] { 0, 3, 4 }, level - 1).SelectMany(b => b));
        Assert.Equal(expected, Barrels(thrower, Plant1007.MuzzlePrefix, field.Shots));
    }
}
