/*
 * Drives bosses frame by frame through their cycle of strikes, wraps and pauses, and checks the
 * count that decides between them, where a wrap ends and which animation plays. NextAct is the
 * shared driver: it waits until the boss is idle, puts it on a cell and steps once, so the flags
 * _isSkill and _isWrap tell what has just begun. Tests that need a known sequence set the boss's
 * count or strike prefab before its first tick, because that tick can already start an act.
 */
using Bullet.Entity;
using Engine.Animation;
using Engine.Core;
using Zombie.Entity.Zombies;

namespace Game.Tests.Zombies;

public class BossCycleTests
{
    private enum Act { Strike, Wrap }

    /// <summary>What the boss starts on the tick after it is put on the cell.</summary>
    private static Act NextAct(BossFight fight, BossZombie boss, int row, int column)
    {
        // The boss has to be idle first, or a flag left from the last act would be read as the new
        // one. Fifteen seconds is only a limit, so a boss that stays busy fails here instead of
        // hanging the test.
        Assert.True(fight.WaitUntil(() => !boss.IsActing, 15f));
        // PutOn runs a frame of its own, in which the cell's trigger gives the boss its row and
        // column. The Step after it is the tick in which the act must begin.
        fight.PutOn(boss, row, column);
        fight.Step();
        // Exclusive or: the check fails when neither act has begun and also when both flags are
        // set.
        Assert.True(boss._isSkill ^ boss._isWrap);
        return boss._isSkill ? Act.Strike : Act.Wrap;
    }

    /// <summary>A strike that keeps the numbers its thrower gives it (the real one puts its own in place at once).</summary>
    private sealed class StandInStrike : BulletEntity
    {
    }

    [Fact]
    public void The_first_boss_strikes_first_then_wraps_until_its_count_is_full_again()
    {
        using var fight = new BossFight();
        var boss = fight.Boss<Zombie2007>(2, 3);
        Assert.Equal("Strike", boss.skillPrefab.Name);
        // Swapped before the first step, since that step already starts a strike. Made finds the
        // thrown copies by this name.
        boss.skillPrefab = new GameObject("StandInStrike");
        boss.skillPrefab.SetActive(false);
        boss.skillPrefab.AddComponent<StandInStrike>();
        fight.Step();
        Assert.True(boss._isSkill);
        Assert.Equal(0, boss.currentSkillCount);
        var at = boss.Transform.Position;

        Assert.True(fight.WaitUntil(() => fight.Made("StandInStrike").Count == 1, 5f));
        var strike = fight.Made("StandInStrike")[0];
        // The strike appears three units to the left of the place where the boss stood when it
        // began to wind up.
        Assert.Equal(at with { X = at.X - 3 }, strike.Where);
        Assert.Equal(6000f, strike.Obj.GetComponent<BulletEntity>().attack);

        var counts = new List<int>();
        // The call that returns Strike ends the loop, so counts holds wraps only. A wrap has
        // already raised the count when it is read: steps of 2, 1 and 2 give 2, 3, 5, and the act
        // after 5 is a strike.
        while (NextAct(fight, boss, 2, 3) == Act.Wrap)
        {
            counts.Add(boss.currentSkillCount);
            // A wrap adds at least 1, so four wraps are enough to reach 4; a fifth means the limit
            // was passed over.
            Assert.True(counts.Count < 5);
        }
        // each wrap adds 1 or 2; the strike comes once the count has reached 4
        Assert.All(counts.Zip(counts.Prepend(0)), c => Assert.InRange(c.First - c.Second, 1, 2));
        Assert.True(counts[^1] >= 4 && (counts.Count == 1 || counts[^2] < 4));
        Assert.Equal(0, boss.currentSkillCount);
        Assert.True(fight.WaitUntil(() => fight.Made("StandInStrike").Count == 2, 5f));
    }

    [Fact]
    public void A_wrap_puts_the_boss_at_the_far_end_of_a_random_row_and_on_that_row_only()
    {
        using var fight = new BossFight(7);
        var boss = fight.Boss<Zombie2007>(0, 2);
        boss.currentSkillCount = 0;
        // Eight wraps add at most 16, far below 100, so no strike can come between them.
        boss.skillCount = 100;
        var rows = new HashSet<int>();
        var offsets = new List<float>();

        for (var i = 0; i < 8; i++)
        {
            // The starting cell changes with i, for example (0, 1) for i = 0 and (4, 2) for i = 4,
            // so the row reached does not hang on one starting place.
            Assert.Equal(Act.Wrap, NextAct(fight, boss, i % 5, 1 + i % 3));
            Assert.True(fight.WaitUntil(() => !boss._isWrap, 5f));

            // registered on the row it stands on, whatever rows the cells it crossed on the way gave it
            var point = fight.Scene.RowPoint(boss.rowIndex);
            Assert.Equal(10f, boss.Transform.Position.X, 4);
            offsets.Add(boss.Transform.Position.Y - point.Y);
            Assert.InRange(MathF.Abs(offsets[^1]), 0f, 0.001f);
            Assert.Equal([boss.rowIndex], fight.RowsHolding(boss));
            Assert.Equal(-1, boss.columnIndex);
            rows.Add(boss.rowIndex);
        }
        Assert.True(rows.Count >= 3);
        // a hair above or below the row's line, either way
        Assert.Contains(offsets, y => y > 0);
        Assert.Contains(offsets, y => y < 0);
    }

    /// <summary>
    /// For 2058 the pause is 5 minus the default speed, and not below zero: 0.3 gives 4.7 s, 4.5
    /// gives 0.5 s and 6 gives 0. The other two bosses pause 5 s.
    /// </summary>
    [Theory]
    [InlineData(2007, 0.3f, 5f)]
    [InlineData(2059, 0.4f, 5f)]
    [InlineData(2058, 0.3f, 4.7f)] // the final boss pauses less the faster it walks
    [InlineData(2058, 4.5f, 0.5f)]
    [InlineData(2058, 5f, 0f)] // ends on the next frame
    [InlineData(2058, 6f, 0f)]
    public void A_pause_holds_the_boss_still_for_its_time(int id, float defaultSpeed, float seconds)
    {
        using var fight = new BossFight();
        var boss = (BossZombie)fight.Scene.SpawnAt(id, 2, 6);
        boss.defaultSpeed = defaultSpeed;
        fight.Wait(0.5f);
        var start = fight.Now;
        var x = boss.Transform.Position.X;

        boss.StartCoroutine("Wait");
        // a plant in its cell goes unbitten while the boss pauses
        var plant = fight.Scene.Plant(1004, 2, 6);
        var health = plant.currentHealth;
        var frames = 0;
        // _isWait must be set as soon as the coroutine starts, or this loop would be skipped; even
        // a pause of zero seconds is expected to last one frame.
        while (boss._isWait)
        {
            Assert.Equal(0f, boss.speed);
            fight.Step();
            frames++;
            Assert.Equal(x, boss.Transform.Position.X);
        }
        Assert.Equal(health, plant.currentHealth);

        if (seconds == 0) Assert.Equal(1, frames);
        else Assert.InRange(fight.Now - start, seconds, seconds + 2 * fight.Headless.FrameTime);
    }

    [Fact]
    public void The_boss_winds_up_and_swings_in_its_own_animations_rather_than_walking_on_the_spot()
    {
        using var fight = new BossFight();
        var boss = fight.Boss<Zombie2007>(2, 3);
        var animator = boss.GetComponent<Animator>();
        fight.Step();

        Assert.True(boss._isSkill);
        while (boss._isSkill)
        {
            Assert.Equal("Skill", animator.CurrentStateName);
            fight.Step();
        }

        // The strike has just put the count back to zero, so a wrap must follow.
        Assert.Equal(Act.Wrap, NextAct(fight, boss, 2, 3));
        var start = boss.Transform.Position;
        // An unchanged position marks the wind-up of the wrap; the loop ends with the first frame
        // in which the boss moves.
        while (boss.Transform.Position == start)
        {
            Assert.Equal("Idle1", animator.CurrentStateName);
            fight.Step();
        }
    }
}
