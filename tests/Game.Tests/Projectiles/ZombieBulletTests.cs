/*
 * Steps a headless battlefield holding one plant and one zombie bullet, and checks what the bullet
 * does to the plant and to itself. Plant builds the target at a given row and state, and Throw
 * clones a bullet from a template and lets the test tune the clone. Nothing moves until
 * field.Headless.Wait runs the frames, so the setup has to be complete before it and the
 * assertions come after.
 */
using System.Numerics;
using Bullet.Enum;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Plant.Entity;
using ZombieBullet.Entity;

namespace Game.Tests.Projectiles;

public class ZombieBulletTests
{
    /// <summary>The zombie-side base as it stands, for a kind that changes nothing.</summary>
    private sealed class PlainZombieBullet : ZombieBulletEntity
    {
    }

    private sealed class FieldPlant : PlantEntity
    {
        public override void InitBuild() { }

        // Keeps the cell the test gives it.
        protected override void Start() { }
    }

    private static FieldPlant Plant(BulletField field, Vector3 at, int row, bool placed, bool temp)
    {
        var obj = field.Scene.Create("Plant");
        obj.Tag = "Plant";
        obj.Transform.LocalPosition = at;
        var box = obj.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        box.Size = new Vector2(0.5f, 0.5f);
        var plant = obj.AddComponent<FieldPlant>();
        (plant.rowIndex, plant.columnIndex, plant.isPlaced, plant.isTemp) = (row, 4, placed, temp);
        plant.maxHealth = plant.currentHealth = 300;
        return plant;
    }

    /// <summary>
    /// The template is inactive before its components are added, and setup works on the clone, so a
    /// case's values never reach the template.
    /// </summary>
    private static PlainZombieBullet Throw(BulletField field, Vector3 at, Action<PlainZombieBullet> setup)
    {
        var template = new GameObject("ZombieBullet");
        template.SetActive(false);
        template.AddComponent<CircleCollider2D>().IsTrigger = true;
        var bullet = template.AddComponent<PlainZombieBullet>();
        bullet.createSound = new AudioClip("create", new float[100], 100);
        bullet.hitSound = new AudioClip("hit", new float[100], 100);
        var copy = Component.Instantiate(template, at).GetComponent<PlainZombieBullet>();
        setup(copy);
        return copy;
    }

    /// <summary>
    /// A bullet row of -1 hits the plant of row 2, so it restricts nothing, while bullet row 2
    /// spares a plant of row 3. The plant stands at the same spot in all cases, so rowIndex decides
    /// and not position.
    /// </summary>
    [Theory]
    [InlineData(true, false, 2, -1, true)]
    [InlineData(false, false, 2, -1, false)]
    [InlineData(true, true, 2, -1, false)]
    [InlineData(true, false, 3, 2, false)]
    [InlineData(true, false, 3, 3, true)]
    public void A_zombie_bullet_hurts_only_placed_plants_of_its_row(bool placed, bool temp, int plantRow, int bulletRow, bool hit)
    {
        var field = new BulletField();
        var spot = BulletField.Cell(2, 4);
        var plant = Plant(field, spot, plantRow, placed, temp);
        var bullet = Throw(field, spot + new Vector3(1f, 0, 0), b =>
        {
            b.attack = 20.9f;
            b.speed = 5;
            b.direction = BulletDirection.Left;
            b.effectRowIndex = bulletRow;
        });

        // At speed 5 half a second is worth 2.5 units, well beyond the 1 unit between bullet and
        // plant, so a miss is not merely a late arrival.
        field.Headless.Wait(0.5f);

        // An attack of 20.9 takes 20 from 300, since the fraction is dropped.
        Assert.Equal(hit ? 280 : 300, plant.currentHealth);
        Assert.Equal(hit, bullet.GameObject.IsDestroyed);
        Assert.Equal(hit ? 1 : 0, field.Plays(bullet.hitSound));
    }

    [Fact]
    public void A_zombie_bullet_plays_no_create_sound_and_still_keeps_its_lifetime()
    {
        var field = new BulletField();
        var bullet = Throw(field, BulletField.Cell(2, 4), b => b.duration = 0.5f);

        // The waits add up to 0.55 seconds, so they look at the bullet just before and just after
        // its duration of 0.5.
        field.Headless.Wait(0.45f);
        Assert.False(bullet.GameObject.IsDestroyed);
        Assert.Equal(BulletField.Cell(2, 4), bullet.Transform.Position);
        field.Headless.Wait(0.1f);

        Assert.True(bullet.GameObject.IsDestroyed);
        Assert.Equal(0, field.Plays(bullet.createSound));
    }
}
