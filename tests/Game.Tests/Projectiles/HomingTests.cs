/*
 * Checks bullets that fly right for a short lead-in and then steer at a zombie, and what they do
 * when there is none. The distance to the target before and after a stretch of frames shows both
 * the steering and the speed. Step counts are exact frames at 60 a second, because the switch from
 * straight flight to homing is only a frame wide.
 */
using System.Numerics;
using PlantBullet.Entity;
using PlantBullet.Entity.Bullets;
using static Game.Content.Projectiles.ProjectileTemplates;

namespace Game.Tests.Projectiles;

public class HomingTests
{
    private const float Frame = 1f / 60f;

    private static float DistanceTo(PlantBulletEntity bullet, FieldZombie zombie) =>
        Vector2.Distance(new Vector2(bullet.Transform.Position.X, bullet.Transform.Position.Y),
            new Vector2(zombie.Transform.Position.X, zombie.Transform.Position.Y));

    /// <summary>
    /// Quick doubles the seed's speed, from 1.5 to 3, but only once it homes; the lead-in is flown
    /// at 1.5 either way.
    /// </summary>
    [Theory]
    [InlineData(Seed, false, 0.1f, 1.5f, 1.5f)]
    [InlineData(Seed, true, 0.1f, 1.5f, 3f)]
    [InlineData(Colour, false, 1f, 5f, 5f)]
    public void A_homing_bullet_flies_straight_for_its_lead_in_then_steers_at_the_nearest_zombie(
        string template, bool quick, float leadIn, float speed, float homingSpeed)
    {
        var field = new BulletField();
        var start = BulletField.Cell(3, 0);
        var zombie = field.Zombie(0, 8);
        var bullet = field.Shoot<PlantBulletEntity>(template, start, b =>
        {
            if (b is PlantBullet4 seed) seed.quick = quick;
        });

        // One frame short of the lead-in, so the path is still straight: 5 frames for the seed's
        // 0.1 s, 59 for the colour bullet's 1 s.
        var straightFrames = (int)MathF.Round(leadIn / Frame) - 1;
        field.Headless.Step(straightFrames);
        Assert.Equal(start.Y, bullet.Transform.Position.Y);
        Assert.Equal(start.X + speed * straightFrames * Frame, bullet.Transform.Position.X, 3);

        // These frames carry the bullet over the switch, so the measured stretch holds homing
        // flight only.
        field.Headless.Step(3);
        var before = DistanceTo(bullet, zombie);
        field.Headless.Step(30);

        // The gap shrinks by the full speed times 0.5 s only if the bullet heads straight at the
        // zombie; a quick seed must gain 1.5.
        Assert.Equal(homingSpeed * 0.5f, before - DistanceTo(bullet, zombie), 2);
        Assert.True(bullet.Transform.Position.Y > start.Y);
    }

    [Theory]
    [InlineData(Seed, 1.5f)]
    [InlineData(Colour, 5f)]
    public void Without_a_zombie_on_the_lawn_a_homing_bullet_keeps_flying_right(string template, float speed)
    {
        var field = new BulletField();
        var start = BulletField.Cell(2, 0);
        // The speed of 9 must be ignored: in 120 frames, 2 s, a seed covers 3 units.
        var bullet = field.Shoot<PlantBulletEntity>(template, start, b => b.speed = 9);

        field.Headless.Step(120);

        Assert.Equal(start.X + speed * 2, bullet.Transform.Position.X, 3);
        Assert.Equal(start.Y, bullet.Transform.Position.Y);
    }

    [Fact]
    public void A_homing_bullet_that_reaches_its_zombie_hits_it()
    {
        var field = new BulletField();
        var zombie = field.Zombie(0, 3);
        // Starting four rows below the zombie, the bullet can reach it only by steering.
        var bullet = field.Shoot<PlantBulletEntity>(Colour, BulletField.Cell(4, 0), b => b.attack = 20);

        field.Headless.Wait(3f);

        Assert.Equal(20, zombie.Damage);
        Assert.True(bullet.GameObject.IsDestroyed);
    }
}
