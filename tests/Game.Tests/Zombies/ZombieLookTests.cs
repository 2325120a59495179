/*
 * Checks how spawned zombies are dressed and layered. Both tests build a fresh ZombieScene, spawn
 * through it and step the headless host, since the followers and the sorting orders are read only
 * after frames have run. Equipment is compared with the part it follows, and two zombies on
 * different rows are compared by sorting order.
 */
using System.Numerics;
using Engine.Rendering;
using Game.Content.Zombies;
using Zombie.Entity;

namespace Game.Tests.Zombies;

public class ZombieLookTests
{
    [Theory]
    [InlineData(2002, "Head")] // the box sits on the head
    [InlineData(2004, "Body")] // the delivery box rides on the back
    public void Worn_equipment_stays_on_its_part_while_the_zombie_walks(int id, string part)
    {
        using var scene = new ZombieScene();
        var zombie = scene.Spawn(id);
        var equipment = zombie.Transform.Find(ZombieEntity.EquipmentChild);
        var follower = equipment.GameObject.GetComponent<ZombiePartFollower>();
        Assert.Equal(part, follower.target.Name);

        for (var i = 0; i < 30; i++)
        {
            scene.Headless.Step();
            // Checked after each step, so equipment lagging a frame behind the animated part would
            // fail.
            Assert.True(Vector3.Distance(follower.target.TransformPoint(follower.offset), equipment.Position) < 1e-4f);
            Assert.Equal(follower.target.Rotation, equipment.Rotation, 3);
        }
    }

    [Fact]
    public void A_zombie_on_a_lower_row_is_drawn_over_the_rows_above()
    {
        using var scene = new ZombieScene();
        var upper = scene.SpawnAt(2001, 1, 6);
        var lower = scene.SpawnAt(2001, 3, 6);
        scene.Headless.Step();

        int Head(ZombieEntity z) => z.Transform.Find("Root/Body/Head").GameObject.GetComponent<SpriteRenderer>().SortingOrder;
        // Rows 1 and 3 are two apart, so the same part differs by two bands.
        Assert.Equal(2 * ZombieRowSorting.RowBand, Head(lower) - Head(upper));
        var parts = lower.GetSkinSpriteRendererArr();
        Assert.True(upper.GetComponentsInChildren<SpriteRenderer>().Max(r => r.SortingOrder) < parts.Min(r => r.SortingOrder));
    }
}
