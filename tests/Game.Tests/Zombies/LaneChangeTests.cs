/*
 * Checks how the lookout dodges: on seeing a plant bullet ahead it stops, hops to a neighbouring
 * lane and walks on. One test lets a real shooter fire; the others place the lookout with
 * LookoutIn and then a motionless bullet with BulletAhead, which needs the eye's position and so
 * must come second. Tests about the choice of lane repeat the hop over several seeds, with a new
 * scene for each.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using PlantBullet.Entity;
using Zombie.Entity;
using Zombie.Entity.Zombies;

namespace Game.Tests.Zombies;

public class LaneChangeTests
{
    private const int Lookout = 2006;
    private const int Shooter = 1002;
    /// <summary>
    /// Distance in y between two rows. Row numbers grow downwards, so a hop from row to another
    /// changes y by (row - to) * Lane: from 0 to 1 that is -1.65, from 4 to 3 it is +1.65.
    /// </summary>
    private const float Lane = 1.65f;
    private const float SwapTime = 0.5f;

    /// <summary>A still plant bullet three units ahead of the lookout's eye: always in sight, never arriving.</summary>
    private static void BulletAhead(ZombieScene scene, ZombieEntity zombie)
    {
        var bullet = scene.Host.Scene.Create("StillBullet");
        bullet.Tag = PlantBulletEntity.TagName;
        bullet.Layer = Layers.Define(PlantBulletEntity.TagName);
        // Measured from the eye and not from the zombie's own position, since sight starts there.
        // With a box 0.3 wide, the near edge is 2.85 units away, well within the five the lookout
        // can see.
        var eye = ((Zombie2006)zombie).rayTransform.Position;
        bullet.Transform.Position = eye - new Vector3(3f, 0, 0);
        var box = bullet.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        box.Size = new Vector2(0.3f, 0.3f);
    }

    /// <summary>A lookout in (<paramref name="row"/>, 6), nudged along y as the zombie line nudges every zombie.</summary>
    private static ZombieEntity LookoutIn(ZombieScene scene, int row, float nudge = 0f)
    {
        var zombie = scene.SpawnAt(Lookout, row, 6);
        // Moved before the step, so the lookout's first frame already runs with the nudge.
        zombie.Transform.Position += new Vector3(0, nudge, 0);
        scene.Headless.Step();
        return zombie;
    }

    [Fact]
    public void A_lookout_that_sees_a_plant_bullet_coming_stops_and_hops_one_lane_in_half_a_second()
    {
        using var scene = new ZombieScene(3, ZombieScene.Wave(1000, 0, false, "2001")); // no wave comes in time
        scene.Game.started = true;
        scene.Plant(Shooter, 2, 0);
        var zombie = LookoutIn(scene, 2);
        var start = scene.Host.Clock.Now;
        // A speed of zero is the first sign that the bullet was seen. The limit is in scene time
        // and ends the loop if that never happens.
        while (zombie.speed > 0)
        {
            Assert.True(scene.Host.Clock.Now - start < 10, "the lookout never stopped");
            scene.Headless.Step();
        }

        var eye = ((Zombie2006)zombie).rayTransform.Position;
        var bullets = scene.Host.Scene.Roots.Where(o => o.CompareTag(PlantBulletEntity.TagName)).Select(o => eye.X - o.Transform.Position.X);
        // The distance is taken to the bullet's centre, which may lie a little over five units
        // away when its edge comes into sight.
        Assert.Contains(bullets, d => d is > 0 and <= 5.2f); // in sight: its edge within five units
        // Taken while the lookout stands still and before it hops, as the base for the sideways
        // and forward checks below.
        var (x, y) = (zombie.Transform.Position.X, zombie.Transform.Position.Y);
        scene.Headless.Step();
        Assert.Equal("Garlic", zombie.GetComponent<Animator>().CurrentStateName);
        Assert.Contains(((Zombie2006)zombie).eatGarlicSound, scene.Headless.Audio.Played);

        scene.Headless.Wait(SwapTime / 2);
        // Halfway through, y must lie strictly between the lanes, from 0.1 to 1.55 units off,
        // which rules out a sudden jump.
        Assert.InRange(Math.Abs(zombie.Transform.Position.Y - y), 0.1f, Lane - 0.1f);
        scene.Headless.Wait(SwapTime / 2 - 0.05f);
        // About 0.45 s into the hop the lookout must still stand still in x; the next 0.06 s
        // carries it past the half second.
        Assert.Equal((0f, x), (zombie.speed, zombie.Transform.Position.X));
        scene.Headless.Wait(0.06f);

        Assert.Equal(Lane, Math.Abs(zombie.Transform.Position.Y - y), 3);
        Assert.Contains(zombie.rowIndex, new[] { 1, 3 });
        Assert.Equal(zombie.defaultSpeed, zombie.speed);
        scene.Headless.Wait(0.5f);
        Assert.True(zombie.Transform.Position.X < x);
    }

    [Theory]
    [InlineData(0, 1)] // the top lane can only go down
    [InlineData(4, 3)] // the bottom lane only up
    public void A_lookout_on_an_edge_lane_always_hops_towards_the_middle(int row, int to)
    {
        // One seed could give the right lane by luck. A free choice between two sides would pass
        // six times running in only one of 64 tries.
        for (var seed = 1; seed <= 6; seed++)
        {
            using var scene = new ZombieScene(seed);
            var zombie = LookoutIn(scene, row);
            var y = zombie.Transform.Position.Y;
            BulletAhead(scene, zombie);

            scene.Headless.Wait(SwapTime + 0.1f);

            Assert.Equal(to, zombie.rowIndex);
            Assert.Equal(y + (row - to) * Lane, zombie.Transform.Position.Y, 3);
        }
    }

    [Theory]
    [InlineData(1, 0.0005f)] // nudged towards the top lane
    [InlineData(2, 0f)]
    [InlineData(3, -0.0005f)] // nudged towards the bottom lane
    public void A_lookout_on_a_middle_lane_hops_to_either_neighbour_and_stays_on_the_lawn(int row, float nudge)
    {
        // Kept outside the loop to gather the lanes over the eight seeds. Both neighbours must
        // turn up, so a lookout that prefers one side fails at the end.
        var reached = new HashSet<int>();
        for (var seed = 1; seed <= 8; seed++)
        {
            using var scene = new ZombieScene(seed);
            var zombie = LookoutIn(scene, row, nudge);
            var y = zombie.Transform.Position.Y;
            BulletAhead(scene, zombie);

            scene.Headless.Wait(SwapTime + 0.1f);

            Assert.Contains(zombie.rowIndex, new[] { row - 1, row + 1 });
            Assert.Equal(y + (row - zombie.rowIndex) * Lane, zombie.Transform.Position.Y, 3);
            reached.Add(zombie.rowIndex);
        }
        Assert.Equal(2, reached.Count);
    }

    [Fact]
    public void A_lookout_without_its_spyglass_never_dodges()
    {
        using var scene = new ZombieScene();
        var zombie = LookoutIn(scene, 2);
        // Takes off exactly the health of the equipment, so the spyglass is lost while the lookout
        // lives on.
        zombie.ChangeHealth(-zombie.equipment.currentHealth, true);
        Assert.False(zombie.hasEquipment);
        // Read after the loss of the spyglass, so a change of speed caused by the loss is not
        // mistaken for a dodge.
        var (x, speed) = (zombie.Transform.Position.X, zombie.speed);
        BulletAhead(scene, zombie);

        // Four times the length of a hop, so a dodge that began late would show as well.
        scene.Headless.Wait(2f);

        Assert.Equal((2, speed), (zombie.rowIndex, zombie.speed));
        Assert.True(zombie.Transform.Position.X < x);
        Assert.NotEqual("Garlic", zombie.GetComponent<Animator>().CurrentStateName);
        Assert.DoesNotContain(((Zombie2006)zombie).eatGarlicSound, scene.Headless.Audio.Played);
    }
}
