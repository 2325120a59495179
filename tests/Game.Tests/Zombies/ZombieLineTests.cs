/*
 * Checks the zombie line, the place where arriving zombies are given a row and marked plant
 * bullets end. A zombie whose row is still -1 gets a row from 0 to 4 on contact, is moved to that
 * row's point and is entered in the lawn's list for the row. One that already has a row is left
 * alone. Most tests put objects straight onto the line and then step the scene, and the last one
 * lets a zombie walk there.
 */
using System.Numerics;
using Bullet.Entity;
using Engine.Physics;
using Grass.Manager;

namespace Game.Tests.Zombies;

public class ZombieLineTests
{
    /// <summary>
    /// Adds no movement of its own, so the bullet stays where the test puts it.
    /// </summary>
    private sealed class StillBullet : BulletEntity { }

    private static Vector3 LineAt(ZombieScene scene, float y) => new(scene.Find("ZombieLine").Transform.Position.X, y, 0);

    [Fact]
    public void Each_zombie_that_enters_gets_one_row_its_point_and_a_place_in_the_row_about_equally()
    {
        // The fixed seed makes the random rows repeat from run to run, so the spread checked below
        // does not vary.
        using var scene = new ZombieScene(seed: 11);
        var zombies = Enumerable.Range(0, 150).Select(_ => scene.Zombies.CreateZombie(2001)).ToList();
        scene.Headless.Step();
        foreach (var z in zombies) z.Transform.Position = LineAt(scene, z.Transform.Position.Y);
        scene.Headless.Step();

        foreach (var z in zombies)
        {
            Assert.InRange(z.rowIndex, 0, 4);
            var point = scene.RowPoint(z.rowIndex);
            Assert.Equal(point.X, z.Transform.Position.X);
            // The height must be close to the row's point but not equal to it: each zombie gets a
            // tiny offset of its own.
            Assert.InRange(MathF.Abs(z.Transform.Position.Y - point.Y), 1e-7f, 0.001f);
        }
        var perRow = zombies.GroupBy(z => z.rowIndex).ToDictionary(g => g.Key, g => g.Count());
        Assert.Equal(5, perRow.Count);
        // 150 zombies over five rows average 30 each; the range allows half as many either way.
        Assert.All(perRow.Values, n => Assert.InRange(n, 15, 45));
        var lawn = GrassManager.Instance.grassEntity.grassZombieList;
        Assert.All(Enumerable.Range(0, 5), r => Assert.Equal(perRow[r], lawn[r].zombieObjList.Count));
    }

    [Fact]
    public void A_zombie_that_already_has_a_row_passes_through_unchanged()
    {
        using var scene = new ZombieScene();
        var zombie = scene.Spawn(2001);
        // Set by hand, so the lawn's list for row 3 stays empty unless the line wrongly enters the
        // zombie.
        zombie.rowIndex = 3;
        // Without speed the zombie keeps its exact position, so any shift would come from the
        // line.
        zombie.SetSpeed(0);
        var at = LineAt(scene, 0.37f);
        zombie.Transform.Position = at;

        scene.Headless.Step();

        Assert.Equal((3, at), (zombie.rowIndex, zombie.Transform.Position));
        Assert.False(GrassManager.Instance.HasZombieByRow(3));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Plant_bullets_marked_to_vanish_end_at_the_line(bool lineDestroy, bool gone)
    {
        using var scene = new ZombieScene();
        var obj = scene.Host.Scene.Create("bullet");
        obj.Tag = "PlantBullet";
        obj.Transform.Position = LineAt(scene, 0f);
        var box = obj.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        box.Size = new Vector2(0.2f, 0.2f);
        obj.AddComponent<StillBullet>().isLineDestroy = lineDestroy;

        scene.Headless.Step(2);

        Assert.Equal(gone, obj.IsDestroyed);
    }

    [Fact]
    public void A_zombie_made_at_home_walks_into_the_line_and_onto_the_lawn()
    {
        using var scene = new ZombieScene();
        var zombie = scene.Spawn(2004);

        Assert.True(scene.Headless.WaitUntil(() => zombie.rowIndex != -1, 10f));
        Assert.True(GrassManager.Instance.HasZombieByRow(zombie.rowIndex));
        // Column 8 is checked after the row, since the zombie reaches the lawn's cells only once
        // the line has placed it.
        Assert.True(scene.Headless.WaitUntil(() => zombie.columnIndex == 8, 10f));
    }
}
