/*
 * Checks which contacts reach a zombie: two zombies on one spot must not report each other, while
 * a projectile and an object tagged Garvo still get through. A log component on the first zombie
 * records what it meets. The stages build on each other with the same two zombies, and each check
 * follows a step in which the physics delivers the contacts.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Content.Projectiles;
using Game.Scenes;
using PlantBullet.Entity;

namespace Game.Tests.Zombies;

public class ZombieContactTests
{
    /// <summary>Notes every object whose contact with its own begins.</summary>
    private sealed class ContactLog : Component
    {
        public readonly List<GameObject> Met = new();

        protected override void OnTriggerEnter2D(Collider2D other) => Met.Add(other.GameObject);
        protected override void OnCollisionEnter2D(Collision2D collision) => Met.Add(collision.GameObject);
    }

    [Fact]
    public void Zombies_in_one_crowd_never_meet_each_other_but_still_meet_cells_bullets_and_the_narrator()
    {
        using var scene = new ZombieScene();
        var first = scene.SpawnAt(2004, 2, 5);
        var log = first.GameObject.AddComponent<ContactLog>();
        var second = scene.SpawnAt(2004, 2, 5);
        second.Transform.Position = first.Transform.Position;
        scene.Headless.Step();

        Assert.DoesNotContain(second.GameObject, log.Met);
        Assert.Equal((2, 5), (second.rowIndex, second.columnIndex));

        var pea = Component.Instantiate(scene.Host.Resources.Load<GameObject>(ProjectileTemplates.PathOf(ProjectileTemplates.Pea)),
            first.Transform.Position);
        pea.GetComponent<PlantBulletEntity>().attack = 20;
        // Adds up bodies and worn equipment of both zombies, because the pea overlaps both and
        // either may take the hit. A total drop of exactly 20 also shows that the damage landed
        // once.
        int Health() => new[] { first, second }.Sum(z => z.currentHealth + (z.hasEquipment ? z.equipment.currentHealth : 0));
        var before = Health();
        scene.Headless.Step();
        Assert.Contains(pea, log.Met);
        Assert.Equal(before - 20, Health());

        var narrator = scene.Host.Scene.Create("GarvoBody");
        narrator.Tag = "Garvo";
        narrator.AddComponent<BoxCollider2D>().Size = new Vector2(1, 1);
        // Height comes from the cell and X from the zombie, so the box overlaps it wherever it
        // stands in its row.
        narrator.Transform.Position = Level1Scene.Cell(2, 5) with { X = second.Transform.Position.X };
        scene.Headless.Step();
        Assert.True(second.isDeath);
    }
}
