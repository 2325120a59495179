/*
 * Checks what a living boss changes in the battle and how it differs from a common zombie: the
 * health bar, the waves it holds up, the cap on huge hits, the trophy and the mowers. A test
 * spawns a boss in a fresh BossFight, through Make or on a given cell, acts on it directly and
 * steps the clock before it reads the bars and the shared managers. Settings such as the speed
 * factor or the trophy prefab are put in place before the boss is spawned.
 */
using Engine.Core;
using FGUI;
using Garvo.Manager;
using Grass.Manager;
using Zombie.Entity;
using Zombie.Entity.Zombies;
using Zombie.Enum;
using Zombie.Manager;
using static Game.Tests.Zombies.ZombieScene;

namespace Game.Tests.Zombies;

public class BossTests
{
    private static BossZombie Make(BossFight fight, int id) => (BossZombie)fight.Scene.Spawn(id);

    [Theory]
    [InlineData(2007)]
    [InlineData(2058)]
    [InlineData(2059)]
    public void A_boss_swaps_the_wave_bar_for_its_own_and_holds_the_narrator_back_until_it_dies(int id)
    {
        using var fight = new BossFight();
        // A factor other than 1 is needed here: with 1, a boss that kept the difficulty's factor
        // would pass the speed check below unnoticed.
        fight.Scene.Game.difficultyEntity.SpeedPower = 1.3f;
        var boss = Make(fight, id);
        fight.Wait(1f);

        Assert.Equal(ZombieType.Boss, boss.type);
        Assert.True(ZombieTurnManager.Instance.hasBoss);
        Assert.True(GarvoManager.Instance.disableBowling);
        Assert.Equal((0f, 1f), (fight.WaveBar.Alpha, fight.BossBar.Alpha));
        Assert.Equal((0f, boss.maxHealth, boss.maxHealth), (fight.BossHealth.Min, fight.BossHealth.Max, fight.BossHealth.Value));
        // the boss walks at its kind's own speed: the difficulty's speed factor is gone after its first tick
        Assert.Equal(boss.defaultSpeed, boss.speed);

        boss.ChangeHealth(-700, true);
        // No frame passes between the hit and this check, so the bar has to follow the health
        // within ChangeHealth itself.
        Assert.Equal(boss.currentHealth, fight.BossHealth.Value);
        boss.Death();
        fight.Wait(1f);

        Assert.False(ZombieTurnManager.Instance.hasBoss);
        Assert.False(GarvoManager.Instance.disableBowling);
        Assert.Equal((1f, 0f), (fight.WaveBar.Alpha, fight.BossBar.Alpha));
    }

    /// <summary>
    /// A hit of more than 1000 is cut to 100, while one of exactly 1000 goes through whole. So
    /// -1001 costs the boss less than -1000 does.
    /// </summary>
    [Theory]
    [InlineData(-1500, -100)]
    [InlineData(-1001, -100)]
    [InlineData(-1000, -1000)]
    [InlineData(-99999, -100)] // the narrator's touch
    [InlineData(-40, -40)]
    [InlineData(500, 0)] // healing passes, up to full health
    public void Huge_hits_are_shrugged_off(int hit, int change)
    {
        using var fight = new BossFight();
        var boss = Make(fight, 2058);

        boss.ChangeHealth(hit, true);

        // The boss starts at full health, so the healing case must leave it at maxHealth and not
        // 500 above.
        Assert.Equal(boss.maxHealth + change, boss.currentHealth);
        Assert.False(boss.isDeath);
    }

    [Fact]
    public void The_narrator_running_into_a_boss_takes_only_a_small_bite_of_its_health()
    {
        using var fight = new BossFight();
        var boss = (BossZombie)fight.Scene.SpawnAt(2007, 2, 6);
        var body = fight.Scene.Host.Scene.Create("GarvoBody");
        // The body has only this tag and a box, so the boss must know the narrator by them.
        body.Tag = "Garvo";
        body.AddComponent<Engine.Physics.BoxCollider2D>().Size = new System.Numerics.Vector2(1, 1);
        body.Transform.Position = boss.Transform.Position;
        fight.Step(2);

        // Two frames of contact cost 100 once, the same amount that is left of a huge hit.
        Assert.Equal(boss.maxHealth - 100, boss.currentHealth);
    }

    [Theory]
    [InlineData(2007, false)]
    [InlineData(2058, true)]
    [InlineData(2059, false)]
    public void Only_the_final_boss_leaves_the_trophy_where_it_dies(int id, bool drops)
    {
        using var fight = new BossFight();
        // The copies are looked up by name, so the prefab's name is read from the scene instead of
        // being written out here.
        var trophy = fight.Scene.Game.trophyPrefab.Name;
        var boss = (BossZombie)fight.Scene.SpawnAt(id, 3, 6);
        // Read before the death, so that the trophy is compared with the place where the boss
        // fell.
        var at = boss.Transform.Position;

        boss.Death();
        fight.Step();

        var copies = fight.Made(trophy);
        Assert.Equal(drops ? 1 : 0, copies.Count);
        if (drops) Assert.Equal(at, copies[0].Where);
    }

    [Fact]
    public void The_final_boss_dies_quietly_when_the_scene_has_no_trophy()
    {
        using var fight = new BossFight();
        // Without a prefab, Death must still run to its end: the object is destroyed and the
        // manager's boss flag is cleared.
        fight.Scene.Game.trophyPrefab = null;
        var boss = (BossZombie)fight.Scene.SpawnAt(2058, 3, 6);

        boss.Death();
        fight.Wait(2f);

        Assert.True(boss.GameObject.IsDestroyed);
        Assert.False(ZombieTurnManager.Instance.hasBoss);
    }

    [Fact]
    public void The_waves_wait_while_a_boss_lives()
    {
        using var fight = new BossFight(5, Wave(0.5f, 0f, false, "2007"), Wave(1f, 0f, false, "2001"));
        fight.Scene.Game.waveType = 0;
        fight.Scene.Game.started = true;
        Assert.True(fight.WaitUntil(() => fight.Scene.LiveZombieIds().Contains(2007), 2f));

        // Twenty seconds is far beyond the time the second wave needs, yet short of the thirty
        // after which BossSummonTests sees a boss's first summon. That matters because 2007 draws
        // 2001 from its own pool too, and such a zombie would look like the second wave.
        fight.Wait(20f);
        Assert.Equal(0, fight.Scene.Waves.currentWaveIndex);
        Assert.DoesNotContain(fight.Summoned(), s => s.Zombie.id == 2001);

        // The wave made this boss, so the test has no reference to it and finds it by its
        // component. Single also fails if there are two.
        fight.Scene.Host.Scene.Roots.Select(o => o.GetComponent<BossZombie>()).Single(b => b != null).Death();
        fight.Wait(1.5f);
        Assert.Equal(1, fight.Scene.Waves.currentWaveIndex);
        Assert.Contains(fight.Summoned(), s => s.Zombie.id == 2001);
    }

    [Fact]
    public void A_mower_passes_a_boss_unharmed_and_clears_the_rest_of_its_row()
    {
        using var fight = new BossFight();
        var boss = (BossZombie)fight.Scene.SpawnAt(2059, 2, 5);
        // The boss is held in column 5, between the mower at the left and the far end, so the
        // mower must pass over it on its way.
        boss.disabledMove = true;
        var walker = fight.Scene.SpawnAt(2001, 2, 7);
        var health = boss.currentHealth;

        // the walker reaches the mower
        walker.Transform.Position = fight.Scene.Find("Grass/Row_2/LawnMower").Transform.Position;
        fight.Wait(4f);

        Assert.False(GrassManager.Instance.HasLawnMower(2));
        Assert.True(walker.isDeath);
        Assert.False(boss.isDeath);
        Assert.Equal(health, boss.currentHealth);
    }

    [Fact]
    public void A_boss_at_the_mower_spends_it_and_walks_on()
    {
        using var fight = new BossFight();
        var boss = (BossZombie)fight.Scene.SpawnAt(2058, 1, 2);
        var health = boss.currentHealth;

        // The boss is set on the mower of the row it was spawned in. The mower must be used up
        // although it cannot hurt the boss.
        boss.Transform.Position = fight.Scene.Find("Grass/Row_1/LawnMower").Transform.Position;
        fight.Wait(3f);

        Assert.False(GrassManager.Instance.HasLawnMower(1));
        Assert.False(boss.isDeath);
        Assert.Equal(health, boss.currentHealth);
    }
}
