/*
 * Pins down Plant1001, which makes suns on a timer: when they come, how many and of what value,
 * and what its health skills, level-up and two super skills do. Tests plant it on a PlantField,
 * run the clock and read the recorded Suns, or Shots for the wave. The plain interval is 24 s and
 * the timer starts half full, so tests that stop before 12 s see no ordinary sun.
 */
using FGUI;
using Plant.Entity.Plants;
using PlantBullet.Entity.Bullets;
using Skill.Entity;
using static Game.Tests.LevelledPlants.PlantField;

namespace Game.Tests.LevelledPlants;

public class SunMakerTests
{
    public static TheoryData<SkillEntity[], float[]> Timings => new()
    {
        // Half an interval to the first sun, then a whole one; each sun hops out 0.3 s after its production.
        { Array.Empty<SkillEntity>(), new[] { 12.3f, 36.3f, 60.3f } },
        // Twice as fast from the start: the half-full timer fills in 6 s.
        { new[] { Chosen(2, 0, 2f) }, new[] { 6.3f, 18.3f, 30.3f, 42.3f, 54.3f } },
        // The two skills add their extra parts: 1 + 1 + 0.5 = 2.5 times as fast.
        { new[] { Chosen(2, 0, 2f), Chosen(8, 0, 1.5f) }, new[] { 5.1f, 14.7f, 24.3f, 33.9f, 43.5f, 53.1f } },
    };

    [Theory]
    [MemberData(nameof(Timings))]
    public void Suns_come_after_half_an_interval_then_every_interval(SkillEntity[] skills, float[] expected)
    {
        using var field = new PlantField();
        // Read before planting, which itself steps one 0.02 s frame; the bounds below leave room
        // for that.
        var start = field.Now;
        field.Plant<Plant1001>(1001, 2, 1, skills);
        // Ends after the last expected sun and before the next one, which the fastest case would
        // give at 62.7 s.
        field.Run(61f);
        var times = field.Suns.Select(s => s.Time - start).ToArray();
        Assert.Equal(expected.Length, times.Length);
        for (var i = 0; i < expected.Length; i++) Assert.InRange(times[i], expected[i] - 0.05f, expected[i] + 0.1f);
    }

    /// <summary>
    /// The values of the suns from one production. Extra suns are worth 25 each, and value bonuses
    /// add up without their fraction: 25 + 15.7 gives 40, and 25 + 15 + 10 gives 50.
    /// </summary>
    public static TheoryData<SkillEntity[], int[]> Outputs => new()
    {
        { Array.Empty<SkillEntity>(), new[] { 25 } },
        // A chance of 1 always passes the draw.
        { new[] { Chosen(2, 1, 1f) }, new[] { 25, 25 } },
        { new[] { Chosen(10, 0) }, new[] { 25, 25 } },
        { new[] { Chosen(2, 1, 1f), Chosen(10, 0) }, new[] { 25, 25, 25 } },
        { new[] { Chosen(4, 0, 15.7f) }, new[] { 40 } },
        { new[] { Chosen(4, 0, 15f), Chosen(8, 1, 10f) }, new[] { 50 } },
    };

    [Theory]
    [MemberData(nameof(Outputs))]
    public void A_production_makes_the_suns_and_values_its_skills_give(SkillEntity[] skills, int[] values)
    {
        using var field = new PlantField();
        field.Plant<Plant1001>(1001, 2, 1, skills);
        // Just past the first production, whose suns are out at 12.3 s, and far from the second at
        // 36.3 s.
        field.Run(12.5f);
        Assert.Equal(values, field.Suns.Select(s => s.Value).ToArray());
    }

    [Fact]
    public void A_chance_of_zero_makes_a_second_sun_only_on_a_draw_of_exactly_zero()
    {
        using var field = new PlantField();
        field.Plant<Plant1001>(1001, 2, 1, Chosen(2, 1, 0f));
        field.Run(12.5f);
        Assert.Single(field.Suns);
    }

    [Theory]
    [InlineData(4, 1)]
    [InlineData(10, 1)]
    public void Health_skills_multiply_the_health_and_fill_it(int level, int index)
    {
        using var field = new PlantField();
        var plant = field.Plant<Plant1001>(1001, 0, 0);
        var before = plant.maxHealth;
        // Hurts the plant first, so that a skill which merely tripled the current health would
        // leave 3 and fail.
        plant.currentHealth = 1;
        // The factor loses its fraction: 3.9 multiplies the health by 3.
        Choose(plant, Chosen(level, index, 3.9f));
        Assert.Equal((before * 3, before * 3), (plant.maxHealth, plant.currentHealth));
    }

    [Fact]
    public void A_level_up_takes_the_interval_of_its_level_and_restarts_at_half_of_it()
    {
        using var field = new PlantField();
        var plant = field.Plant<Plant1001>(1001, 0, 0);
        var row = cfg.ZarloUtils.Tables.PlantLevel.DataList.First(r => r.Id == 1001 && r.Level == 1);
        // Moves the timer off its half-full start, so that the restart at half can be told from a
        // timer left alone.
        field.Run(5f);
        plant.level = 1;
        plant.plantLevelEntity = row;
        plant.OnLevelUp();
        Assert.Equal((row.Value1, row.Value1 / 2), (plant.intervalTime, plant.currentIntervalTime));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void The_second_super_skill_makes_one_sun_per_level(int level)
    {
        using var field = new PlantField();
        var plant = field.Plant<Plant1001>(1001, 1, 1, Chosen(6, 1));
        plant.level = level;
        plant.UseSuperSkill(plant.skillDic[6]);
        // Allows 0.1 s per sun and 0.5 s for the start and the hop; even level 7 ends at 1.2 s,
        // long before an ordinary sun.
        field.Run(level * 0.1f + 0.5f);
        Assert.Equal(level, field.Suns.Count);
    }

    [Fact]
    public void The_first_super_skill_costs_fifty_sun_and_sends_a_wave_from_the_left_that_hits_by_level()
    {
        using var field = new PlantField();
        var plant = field.Plant<Plant1001>(1001, 1, 1, Chosen(6, 0, coolDown: 30));
        plant.level = 6;
        // The price is checked as a difference from this reading, and before any frame runs, so it
        // must be paid within the call itself.
        var sun = SunManager.Instance.sunValue;
        plant.UseSuperSkill(plant.skillDic[6]);
        Assert.Equal(sun - 50, SunManager.Instance.sunValue);
        field.Run(0.2f);
        Assert.Empty(field.Shots);
        // The wave appears between 0.2 and 0.4 s after the use.
        field.Run(0.2f);
        var wave = Assert.Single(field.Shots);
        Assert.IsType<PlantBullet6>(wave.Bullet);
        Assert.Equal((-3.5f, -1f, 180f), (wave.Position.X, wave.Position.Y, wave.Attack));
        Assert.True(plant.skillDic[6].isCoolDown);
        // The cooldown counts from the use and not from the wave: both 0.2 s runs have already
        // come off the 30 s.
        Assert.Equal(30 - 0.4f, plant.skillDic[6].currentCoolDown, 2);
    }
}
