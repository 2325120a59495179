/*
 * Drives two bosses, Zombie2058 and Zombie2059, through simulated fights and checks their skills,
 * enrages and leaps. Each test creates its own BossFight, places a boss by row and column, sets
 * fields to bring the behaviour close, then advances time with Step, Wait or WaitUntil. Made lists
 * the objects created under a name, with the time and place of each, which is how shots are
 * checked after the fact. Time limits in the waits are upper bounds; exact timing is asserted
 * separately with a tolerance in frames.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Rendering;
using Grass.Manager;
using Zombie.Entity.Zombies;
using ZombieBullet.Entity.Bullets;

namespace Game.Tests.Zombies;

public class BossAttackTests
{
    /// <summary>
    /// Plant id passed to Scene.Plant for every plant in these tests.
    /// </summary>
    private const int Wall = 1004;

    /// <summary>
    /// Reads the first skin renderer only, which stands for the whole skin in these checks.
    /// </summary>
    private static float Skin(BossZombie boss, string parameter) =>
        boss.GetSkinSpriteRendererArr()[0].Material.GetFloat(parameter);

    [Fact]
    public void The_final_boss_fires_its_barrage_after_the_pause_that_fills_its_count_and_calms_down()
    {
        using var fight = new BossFight();
        var boss = fight.Boss<Zombie2058>(1, 0);
        boss.currentSkillCount = 11;
        Assert.True(fight.WaitUntil(() => boss._isSkill, 12f));
        var at = boss.Transform.Position;
        var start = fight.Now;

        Assert.True(fight.WaitUntil(() => !boss._isSkill, 8f));

        var shots = fight.Made("Barrage");
        Assert.Equal(30, shots.Count);
        for (var i = 0; i < shots.Count; i++)
        {
            Assert.Equal(at, shots[i].Where);
            // Shot i is due i * 0.2 s after the start, so the last of 30 comes at 5.8 s. Each wait
            // can end up to a frame late and the delays add up, hence an allowance that grows with
            // i.
            Assert.InRange(shots[i].At - start, i * 0.2f - 1e-3f, i * 0.2f + (i + 2) * fight.Headless.FrameTime);
        }
        Assert.Equal(at, boss.Transform.Position);
        Assert.Equal(0, boss.currentSkillCount);
        Assert.Equal(0.3f, boss.defaultSpeed, 4);
        Assert.Equal(1f, boss.GetComponent<Animator>().Speed);
        Assert.False(boss.disabledMove);
    }

    [Fact]
    public void A_boss_killed_mid_barrage_fires_no_more_and_summons_no_more()
    {
        using var fight = new BossFight();
        var boss = fight.Boss<Zombie2058>(1, 0);
        boss.currentSkillCount = 11;
        boss._currentCallcallZombieInterval = boss.callZombieInterval;
        Assert.True(fight.WaitUntil(() => fight.Made("Barrage").Count >= 3, 12f));
        var summoned = fight.Scene.LiveZombieIds().Count;

        boss.currentHealth = 50;
        boss.ChangeHealth(-100, false);
        // Shots are counted after the kill, so only those fired by a dead boss can raise the
        // number. The 8 s wait outlasts a full barrage of about 6 s.
        var shots = fight.Made("Barrage").Count;
        fight.Wait(8f);

        Assert.True(boss.isDeath);
        Assert.Equal(shots, fight.Made("Barrage").Count);
        Assert.True(fight.Scene.LiveZombieIds().Count <= summoned, "a dead boss summoned");
    }

    [Theory]
    [InlineData(0.3f, 0.8f)]
    [InlineData(4.8f, 5f)] // the step stops quickening at 5
    public void An_enrage_glows_and_bites_ten_times_harder_for_twelve_seconds_and_quickens_for_good(float speed, float quicker)
    {
        using var fight = new BossFight();
        var boss = fight.Boss<Zombie2058>(2, 6);
        // Holding the boss still keeps it from walking into a wrap, which would bring on another
        // enrage.
        boss.disabledMove = true;
        boss.defaultSpeed = speed;
        var animator = boss.GetComponent<Animator>();
        Assert.Equal(2f, Skin(boss, Material.Saturation));

        // The flag is taken up on the next step. Attack goes from 200 to 2000 and speed gains 0.5:
        // 0.3 becomes 0.8, while 4.8 would reach 5.3 and is held at 5.
        boss._hueFlag = true;
        fight.Step();
        Assert.Equal(2000f, boss.attack);
        Assert.Equal(quicker, boss.defaultSpeed, 4);
        Assert.Equal(1.5f, animator.Speed);

        fight.Wait(6f);
        Assert.InRange(Skin(boss, Material.Hue), 0.95f, 1f);
        Assert.Equal(2000f, boss.attack);
        // This brings the total to just over 12 s: hue and attack return to normal, but walking
        // and animation speed stay raised.
        fight.Wait(6.1f);
        Assert.Equal(0f, Skin(boss, Material.Hue));
        Assert.Equal(200f, boss.attack);
        Assert.Equal(quicker, boss.defaultSpeed, 4);
        Assert.Equal(1.5f, animator.Speed);
    }

    [Fact]
    public void A_wrap_and_the_pause_after_it_each_enrage_the_final_boss()
    {
        using var fight = new BossFight();
        var boss = fight.Boss<Zombie2058>(3, 0);
        Assert.True(fight.WaitUntil(() => boss._isWait, 5f));
        fight.Step();
        Assert.Equal(2000f, boss.attack);

        Assert.True(fight.WaitUntil(() => !boss._isWait, 6f));
        fight.Step();
        // The second enrage starts before the first has run out, so the factors multiply: 200 to
        // 2000 to 20000.
        Assert.Equal(20000f, boss.attack, 1);
    }

    [Fact]
    public void The_leaping_boss_throws_at_the_leftmost_plant_of_each_row_in_turn()
    {
        using var fight = new BossFight();
        (int Row, int Column)[] targets = [(0, 4), (2, 1), (4, 8)];
        var aims = targets.Select(t => fight.Scene.Plant(Wall, t.Row, t.Column).Transform.Position).ToList();
        // These plants stand further right in rows already targeted and must be passed over.
        fight.Scene.Plant(Wall, 0, 7);
        fight.Scene.Plant(Wall, 2, 6);
        var boss = fight.Boss<Zombie2059>(3, 5);
        var at = boss.Transform.Position;
        var start = fight.Now;

        // The coroutine is started directly, without waiting for the skill count. Speed is already
        // 0 with no step taken, so its first part runs at once.
        boss.StartCoroutine("Skill");
        Assert.Equal(0f, boss.speed);
        // a slipper lands and goes 2 s after it is thrown: note each one as it appears
        var thrown = new List<ZombieBullet2>();
        Assert.True(fight.WaitUntil(() =>
        {
            var made = fight.Made("Slipper");
            // The component is taken while the slipper still exists. One is added per poll, which
            // works because throws are at least a second apart.
            if (made.Count > thrown.Count) thrown.Add(made[^1].Obj.GetComponent<ZombieBullet2>());
            return !boss._isSkill;
        }, 6f));

        var slippers = fight.Made("Slipper");
        Assert.Equal(3, slippers.Count);
        for (var i = 0; i < 3; i++)
        {
            var (row, column) = targets[i];
            var slipper = thrown[i];
            Assert.Equal((row, column), (slipper.targetRow, slipper.targetColumn));
            Assert.Equal(new Vector2(aims[i].X, aims[i].Y), slipper.targetPosition);
            Assert.Equal(at, slippers[i].Where);
            // each row takes 0.9 s of wind-up and 0.1 s after the throw
            var due = row * 1f + 0.9f;
            // Rows without a plant still use up their second: the throws from rows 0, 2 and 4 are
            // due at 0.9, 2.9 and 4.9 s.
            Assert.InRange(slippers[i].At - start, due, due + (row + 3) * fight.Headless.FrameTime);
        }
        Assert.Equal(3, fight.Headless.Audio.Played.Count(c => c == boss.jumpSound));
        Assert.Equal(at, boss.Transform.Position);
        Assert.Equal((0.4f, 0), (boss.defaultSpeed, boss.currentSkillCount));
    }

    [Fact]
    public void The_leaping_boss_vanishes_at_its_first_plant_and_lands_on_a_plant_of_the_lawn()
    {
        using var fight = new BossFight();
        var plant = fight.Scene.Plant(Wall, 1, 5);
        var boss = fight.Boss<Zombie2059>(1, 5);
        fight.Step();
        Assert.True(boss._jumping);
        Assert.Contains(boss.jumpSound, fight.Headless.Audio.Played);
        var shadow = boss.GetSkinRootObj().Transform.Find("Shadow").GameObject;

        fight.Wait(1.6f);
        Assert.True(boss.isInvincible);
        Assert.False(shadow.ActiveSelf);
        // Death must have no effect while the boss is invincible in mid-leap.
        boss.Death();
        Assert.False(boss.isDeath);
        fight.Wait(1.5f);
        // About 3.1 s into the leap the skin is fully dissolved; the landing is checked 1.5 s
        // later.
        Assert.Equal(1f, Skin(boss, Material.DissolveValue), 2);

        fight.Wait(1.5f);
        // on the plant, at the height of its row's walk, and counted in that row
        Assert.Equal(new Vector3(plant.Transform.Position.X, fight.Scene.RowPoint(1).Y, 0), boss.Transform.Position);
        fight.Wait(1.5f);
        Assert.Equal((1, 5), (boss.rowIndex, boss.columnIndex));
        Assert.False(boss._jumping || boss._hasPole || boss.isInvincible || boss.disabledMove);
        Assert.True(shadow.ActiveSelf);

        // without its pole it bites the plant it landed on
        var health = plant.currentHealth;
        fight.Wait(1.5f);
        Assert.True(plant.currentHealth < health);
        Assert.Equal((1, 5), (boss.rowIndex, boss.columnIndex));
        // wholly back, its shadow too
        Assert.All(boss.GetSkinSpriteRendererArr(), r => Assert.Equal(0f, r.Material.GetFloat(Material.DissolveValue)));
        Assert.Contains(shadow.GetComponent<SpriteRenderer>(), boss.GetSkinSpriteRendererArr());
    }

    [Fact]
    public void A_leap_that_comes_down_in_the_action_columns_wraps_only_after_landing()
    {
        using var fight = new BossFight();
        fight.Scene.Plant(Wall, 2, 2);
        var boss = fight.Boss<Zombie2059>(2, 2);
        fight.Step();
        Assert.True(boss._jumping);
        // With its plant gone and no other on the lawn, the boss has to come down where it
        // vanished, near the house.
        Assert.True(GrassManager.Instance.RemovePlant(2, 2));

        var wrappedMidLeap = false;
        Assert.True(fight.WaitUntil(() =>
        {
            // The result is accumulated over all polls, so even a brief wrap during the leap is
            // caught.
            wrappedMidLeap |= boss._jumping && boss._isWrap;
            return !boss._jumping;
        }, 7f));

        Assert.False(wrappedMidLeap, "the boss wrapped while still in the air");
        Assert.True(fight.WaitUntil(() => boss._isWrap, 1f), "the boss did not wrap after landing by the house");
    }

    [Fact]
    public void With_no_plant_to_land_on_the_leaping_boss_comes_down_where_it_vanished()
    {
        using var fight = new BossFight();
        fight.Scene.Plant(Wall, 2, 4);
        fight.Scene.Plant(Wall, 0, 1); // columns 0 and 1 are never landed on
        var boss = fight.Boss<Zombie2059>(2, 4);
        var start = boss.Transform.Position;
        fight.Step();
        Assert.True(boss._jumping);
        // Only the plant in column 1 is left, which does not qualify as a landing place.
        Assert.True(GrassManager.Instance.RemovePlant(2, 4));

        Assert.True(fight.WaitUntil(() => !boss._jumping, 7f));

        // The boss vanishes two units to the left of where it started, and that is where it must
        // reappear.
        Assert.Equal(start.X - 2, boss.Transform.Position.X, 3);
        Assert.Equal(start.Y, boss.Transform.Position.Y, 3);
        // it walks on without its pole
        fight.Step(2);
        Assert.Equal("Walk1", boss.GetComponent<Animator>().CurrentStateName);
        Assert.True(boss.isMove);
    }
}
