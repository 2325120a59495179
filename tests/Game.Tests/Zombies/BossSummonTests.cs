/*
 * Checks how many zombies a boss summons, of which kinds and at what times, as its health and the
 * difficulty change. StandingBoss sets the difficulty, spawns the boss and fixes its health; a
 * test then starts a cycle by calling CallbackZombie or lets the boss's own clock reach it.
 * BossFight notes new objects after each step, and Summoned returns them with their times, so the
 * tests must advance the clock through the fight and not through the scene.
 */
using FGUI;
using Zombie.Entity.Zombies;

namespace Game.Tests.Zombies;

public class BossSummonTests
{
    /// <summary>
    /// Kinds a boss may draw from, by boss and by health left. A weaker boss draws from a longer
    /// list: 2058 uses three kinds at 0.7 of its health, four at 0.5 and five at 0.2.
    /// </summary>
    private static readonly Dictionary<string, int[]> Pools = new()
    {
        ["first-high"] = [2001, 2002],
        ["first-low"] = [2001, 2002, 2003, 2004, 2005, 2006],
        ["final-high"] = [2008, 2018, 2028],
        ["final-mid"] = [2008, 2018, 2028, 2038],
        ["final-low"] = [2008, 2018, 2028, 2038, 2048],
        ["leaper-high"] = [2009, 2019, 2029],
        ["leaper-mid"] = [2009, 2019, 2029, 2039],
    };

    private static BossZombie StandingBoss(BossFight fight, int id, int difficulty, float healthPower, float healthLeft)
    {
        fight.Scene.Game.difficulty = difficulty;
        fight.Scene.Game.difficultyEntity.HealthPower = healthPower;
        var boss = (BossZombie)fight.Scene.Spawn(id);
        boss.disabledMove = true;
        // Written straight to the field, because ChangeHealth cuts huge hits down and would not
        // reach the wanted share. It comes after the spawn, as it needs maxHealth.
        boss.currentHealth = (int)(boss.maxHealth * healthLeft);
        return boss;
    }

    /// <summary>
    /// For 2058 and 2007 the cycle is 5 s plus 20 s times the share of health left: 0.7 gives 19
    /// and 0.25 gives 10. For 2059 the base is 10 s, so half health gives 20. The count is 10 times
    /// the health power, except at the custom difficulty.
    /// </summary>
    [Theory]
    [InlineData(2058, 1, 1f, 1f, 10, "final-high", 25f)]
    [InlineData(2058, 1, 1f, 0.7f, 10, "final-high", 19f)]
    [InlineData(2058, 1, 1f, 0.5f, 10, "final-mid", 15f)]
    [InlineData(2058, 1, 1f, 0.3f, 10, "final-mid", 11f)]
    [InlineData(2058, 1, 1f, 0.2f, 10, "final-low", 9f)]
    [InlineData(2058, 2, 1.4f, 1f, 14, "final-high", 25f)] // a table difficulty scales the number
    [InlineData(2058, 0, 0.7f, 1f, 7, "final-high", 25f)]
    [InlineData(2058, GameManager.CustomDifficulty, 2f, 1f, 10, "final-high", 25f)] // the custom one leaves it alone
    [InlineData(2007, 1, 1f, 1f, 10, "first-high", 25f)]
    [InlineData(2007, 1, 1f, 0.25f, 10, "first-low", 10f)]
    [InlineData(2059, 1, 1f, 1f, 10, "leaper-high", 30f)]
    [InlineData(2059, 1, 1f, 0.5f, 10, "leaper-mid", 20f)]
    public void A_summon_spreads_its_zombies_over_a_cycle_that_shortens_as_the_boss_weakens(
        int id, int difficulty, float healthPower, float healthLeft, int count, string pool, float cycle)
    {
        using var fight = new BossFight();
        var boss = StandingBoss(fight, id, difficulty, healthPower, healthLeft);
        var start = fight.Now;
        var gap = cycle / count;

        boss._currentCallcallZombieInterval = 0;
        boss.CallbackZombie();
        // Stops half a gap before the cycle ends. With 10 zombies in 25 s the last comes at 22.5 s
        // and the next cycle opens at 25 s, so 23.75 s sees exactly one cycle.
        fight.Wait(cycle - gap / 2);

        var summoned = fight.Summoned();
        Assert.Equal(count, summoned.Count);
        Assert.Equal(cycle, boss.callZombieInterval, 3);
        Assert.All(summoned, s => Assert.Contains(s.Zombie.id, Pools[pool]));
        // each wait ends on a frame boundary, so every gap may run up to a frame over
        for (var i = 0; i < count; i++) Assert.InRange(summoned[i].At - start, i * gap - 1e-3f, i * gap + (i + 2) * fight.Headless.FrameTime);
    }

    [Fact]
    public void Each_summoned_kind_is_drawn_evenly_from_the_pool()
    {
        using var fight = new BossFight();
        var boss = StandingBoss(fight, 2058, 1, 1f, 0.1f);
        // With five kinds in the pool, 150 draws give about 30 of each; the band of 15 to 45
        // leaves room for chance.
        boss.defaultCallZombieNumber = 150;

        boss._currentCallcallZombieInterval = 0;
        boss.CallbackZombie();
        fight.Wait(boss.callZombieInterval - 0.1f);

        var kinds = fight.Summoned().GroupBy(s => s.Zombie.id).ToDictionary(g => g.Key, g => g.Count());
        // The keys are sorted before the comparison, so the pool must be listed in ascending
        // order, and a kind that was not drawn fails the test.
        Assert.Equal(Pools["final-low"], kinds.Keys.Order());
        Assert.All(kinds.Values, n => Assert.InRange(n, 15, 45));
    }

    [Fact]
    public void The_first_summon_comes_thirty_seconds_after_the_boss_arrives_and_then_every_cycle()
    {
        using var fight = new BossFight();
        var boss = StandingBoss(fight, 2058, 1, 1f, 1f);
        var start = fight.Now - fight.Headless.FrameTime; // its first tick ran in the spawning step

        fight.Wait(29.9f);
        Assert.Empty(fight.Summoned());
        fight.Wait(0.2f);
        Assert.Single(fight.Summoned());

        // the next summon is one cycle of 25 s after the first
        fight.Wait(25f - 0.2f);
        // The clock is now at about 54.9 s: the first cycle ran from 30 s with gaps of 2.5 s and
        // made its tenth zombie at 52.5 s. The eleventh, at 55 s, opens the second cycle.
        Assert.Equal(10, fight.Summoned().Count);
        fight.Wait(0.3f);
        Assert.Equal(11, fight.Summoned().Count);
        Assert.InRange(fight.Summoned()[10].At - start, 55f, 55f + 3 * fight.Headless.FrameTime);
        // Full health is what keeps the cycle at 25 s, so a boss hurt on the way would make the
        // times above meaningless.
        Assert.Equal(boss.maxHealth, boss.currentHealth);
    }
}
