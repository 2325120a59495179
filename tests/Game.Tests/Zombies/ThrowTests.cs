/*
 * Checks the slipper thrower from its random wait through the wind-up to the single throw and the
 * slower walk that follows. UntilWindUp steps the scene until the Throw animation starts and
 * returns that time, from which the tests measure the rest. SlipperLog listens after physics and
 * must be created before the throw, because a slipper that hits at once is gone by the next frame.
 * The tests then compare the log with the plants, the sounds and the thrower's state.
 */
using System.Numerics;
using Engine.Animation;
using Zombie.Entity;
using Zombie.Entity.Zombies;
using ZombieBullet.Entity.Bullets;

namespace Game.Tests.Zombies;

public class ThrowTests
{
    private const int Thrower = 2049;
    private const int Wall = 1004;
    /// <summary>
    /// Seconds from the start of the Throw animation to the moment the slipper is made.
    /// </summary>
    private const float WindUp = 1.2f;
    private const float LongestWait = 8f;

    /// <summary>Every slipper thrown, as it was in the frame it was made (one that hits at once is gone by the next).</summary>
    private sealed class SlipperLog
    {
        public readonly List<(ZombieBullet2 Slipper, Vector3 At, double Time)> Thrown = new();

        /// <summary>
        /// A slipper in flight is met again in later frames, so it is added only if the same object
        /// is not in the list yet. Position and time are therefore those of its first sighting.
        /// </summary>
        public SlipperLog(ZombieScene scene) => scene.Host.AfterPhysics += () =>
        {
            foreach (var root in scene.Host.Scene.Roots)
                if (root.GetComponent<ZombieBullet2>() is { } s && Thrown.All(t => t.Slipper != s))
                    Thrown.Add((s, root.Transform.Position, scene.Host.Clock.Now));
        };
    }

    /// <summary>Steps until the thrower winds up (its throw wait has run out); the time it began.</summary>
    private static double UntilWindUp(ZombieScene scene, ZombieEntity zombie, SlipperLog log)
    {
        var animator = zombie.GetComponent<Animator>();
        var start = scene.Host.Clock.Now;
        while (animator.CurrentStateName != "Throw")
        {
            // The extra 0.1 s allows for frame rounding when the longest wait is drawn.
            Assert.True(scene.Host.Clock.Now - start < LongestWait + 0.1f, "the thrower never wound up");
            scene.Headless.Step();
        }
        // The slipper must not exist yet when the animation starts. This says something only if
        // the log was created earlier.
        Assert.Empty(log.Thrown);
        Assert.True(zombie.disabledMove);
        return scene.Host.Clock.Now;
    }

    [Fact]
    public void The_thrower_winds_up_three_to_eight_seconds_after_it_steps_onto_the_lawn()
    {
        var waits = new List<double>();
        for (var seed = 1; seed <= 8; seed++)
        {
            using var scene = new ZombieScene(seed);
            var zombie = scene.Spawn(Thrower);
            // A column of -1 means that the thrower has not reached a cell. It must only walk
            // until then, as its wait is counted from the first cell.
            while (zombie.columnIndex == -1)
            {
                Assert.Equal("Walk", zombie.GetComponent<Animator>().CurrentStateName);
                scene.Headless.Step();
            }
            var onLawn = scene.Host.Clock.Now;
            UntilWindUp(scene, zombie, new SlipperLog(scene));
            waits.Add(scene.Host.Clock.Now - onLawn);
        }
        Assert.All(waits, w => Assert.InRange(w, 3, LongestWait + 0.05f));
        // The wait depends on the seed; a fixed wait would give almost no spread over the eight
        // scenes.
        Assert.True(waits.Max() - waits.Min() > 1, "the wait is drawn anew for each thrower");
    }

    /// <summary>
    /// The arguments are the columns with plants, the thrower's column and the column it must aim
    /// at. The target is the lowest plant column, even with others nearer: plants in 1, 4 and 6
    /// with the thrower in 6 give 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 6 }, 8, 2)] // walking up a row
    [InlineData(new[] { 6 }, 6, 6)] // biting the only plant
    [InlineData(new[] { 1, 4, 6 }, 6, 1)] // biting one plant, throwing past two
    [InlineData(new[] { 0, 8 }, 8, 0)] // standing on the last column
    public void The_thrower_throws_once_at_the_leftmost_plant_of_its_row(int[] plants, int column, int target)
    {
        using var scene = new ZombieScene();
        var log = new SlipperLog(scene);
        var walls = plants.ToDictionary(c => c, c => scene.Plant(Wall, 3, c));
        var zombie = (Zombie2049)scene.SpawnAt(Thrower, 3, column);

        var windUp = UntilWindUp(scene, zombie, log);
        var at = zombie.Transform.Position;
        // The wait covers the wind-up and a further full wait, 9.2 s in all, so a second throw
        // would have time to appear and make Single fail.
        scene.Headless.Wait(WindUp + LongestWait);

        var (slipper, from, time) = Assert.Single(log.Thrown);
        // Compared to one decimal place, because the throw can only fall on a frame.
        Assert.Equal(WindUp, time - windUp, 1);
        var aim = walls[target].Transform.Position;
        Assert.Equal(new Vector2(aim.X, aim.Y), slipper.targetPosition);
        Assert.Equal((3, target), (slipper.targetRow, slipper.targetColumn));
        // The slipper starts where the thrower stood when it wound up, which also shows that it
        // did not move meanwhile.
        Assert.Equal(at, from);
        Assert.Contains(zombie.jumpSound, scene.Headless.Audio.Played);
        Assert.False(zombie.disabledMove);
    }

    [Fact]
    public void A_throw_in_an_empty_row_is_wasted_but_still_slows_the_thrower()
    {
        using var scene = new ZombieScene();
        var log = new SlipperLog(scene);
        // The only plant stands in the next row, so a thrower that looked beyond its own row would
        // throw here.
        scene.Plant(Wall, 2, 3);
        var zombie = (Zombie2049)scene.SpawnAt(Thrower, 1, 8);
        var table = zombie.defaultSpeed;

        UntilWindUp(scene, zombie, log);
        scene.Headless.Wait(WindUp + 0.05f);

        Assert.Empty(log.Thrown);
        Assert.DoesNotContain(zombie.jumpSound, scene.Headless.Audio.Played);
        Assert.Equal((table * 0.5f, table * 0.5f), (zombie.defaultSpeed, zombie.speed));
        Assert.Equal("Walk1", zombie.moveAnimationName);
        scene.Headless.Step(5);
        Assert.Equal("Walk1", zombie.GetComponent<Animator>().CurrentStateName);
    }

    [Fact]
    public void The_thrower_bites_while_it_holds_its_slipper_but_not_while_it_winds_up()
    {
        using var scene = new ZombieScene();
        var wall = scene.Plant(Wall, 2, 5);
        var zombie = scene.SpawnAt(Thrower, 2, 5);
        scene.Headless.Step();
        // The first bite lands in the first frame, and the attack is cut to a whole number before
        // it is taken off the wall's health.
        Assert.Equal(wall.maxHealth - (int)zombie.attack, wall.currentHealth);

        UntilWindUp(scene, zombie, new SlipperLog(scene));
        var before = wall.currentHealth;
        // Ends 0.05 s before the throw is due, so a loss of health here could only come from a
        // bite.
        scene.Headless.Wait(WindUp - 0.05f);
        Assert.Equal(before, wall.currentHealth);
    }

    [Fact]
    public void A_thrower_killed_while_it_winds_up_throws_nothing()
    {
        using var scene = new ZombieScene();
        var log = new SlipperLog(scene);
        scene.Plant(Wall, 2, 1);
        var zombie = scene.SpawnAt(Thrower, 2, 6);

        UntilWindUp(scene, zombie, log);
        zombie.Death("Death_1"); // burnt: the longest fall, it outlasts the wind-up
        Assert.True(zombie.isDeath);
        // Waits past the moment at which the slipper would have been made, so an empty log means
        // that the death stopped the throw.
        scene.Headless.Wait(WindUp + 0.1f);

        Assert.Empty(log.Thrown);
    }
}
