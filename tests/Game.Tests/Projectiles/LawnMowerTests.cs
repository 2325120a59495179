/*
 * Tests the lawn mower bullet, which kills by contact without taking health and drives on. One
 * test sends it at a single zombie of varying type, invincibility, equipment and health; the other
 * checks that it keeps to its row.
 */
using PlantBullet.Entity.Bullets;
using Zombie.Enum;
using static Game.Content.Projectiles.ProjectileTemplates;

namespace Game.Tests.Projectiles;

public class LawnMowerTests
{
    [Theory]
    [InlineData(ZombieType.Normal, false, false, 100000, true)]
    [InlineData(ZombieType.Normal, false, true, 100, true)]
    [InlineData(ZombieType.Boss, false, false, 100, false)]
    [InlineData(ZombieType.Normal, true, false, 100, false)]
    public void The_mower_kills_what_it_meets_whatever_its_health_but_passes_bosses_and_the_invincible(
        ZombieType type, bool invincible, bool equipped, int health, bool dies)
    {
        var field = new BulletField();
        var zombie = field.Zombie(2, 0, health);
        zombie.type = type;
        zombie.isInvincible = invincible;
        zombie.hasEquipment = equipped;
        var mower = field.Shoot<LawnMowerBullet>(LawnMower, BulletField.Cell(2, 0), b => b.effectRowIndex = 2);

        field.Headless.Step();
        // The clippings appear on the first touch, even for an invincible zombie that survives; a
        // boss raises none.
        Assert.Equal(type == ZombieType.Boss ? 0 : 1, field.Named("ClippingsEffect").Count);
        field.Headless.Wait(1f);

        Assert.Equal(dies, zombie.isDeath);
        // Health is unchanged even for the dead, so the kill does not go through ordinary damage.
        Assert.Equal(health, zombie.currentHealth);
        // The hit also sets the animation and strips the equipment stage of an invincible zombie.
        // A boss keeps both as they were.
        Assert.Equal(type == ZombieType.Boss ? "Death" : "Death_2", zombie.deathAnimationName);
        Assert.Equal(type == ZombieType.Boss ? 0 : -1, zombie.equipment.currentStage);
        Assert.Equal(float.MaxValue, mower.attack);
        Assert.False(mower.GameObject.IsDestroyed);
    }

    [Fact]
    public void The_mower_clears_every_zombie_of_its_row_and_leaves_the_next_row_alone()
    {
        var field = new BulletField();
        var row = new[] { 2, 4, 6, 8 }.Select(c => field.Zombie(2, c)).ToList();
        // It stands in the mower's path but counts as row 3, so only the row filter can spare it.
        var below = field.Zombie(3, 5, at: BulletField.Cell(2, 5));
        field.Shoot<LawnMowerBullet>(LawnMower, BulletField.Cell(2, 0), b => b.effectRowIndex = 2);

        field.Headless.Wait(3f);

        Assert.All(row, z => Assert.True(z.isDeath));
        Assert.False(below.isDeath);
    }
}
