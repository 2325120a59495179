/*
 * Exercises what happens when a plant bullet meets zombies: pierce, row and column filters,
 * damage, effects, speed, lifetime and removal. Each test makes its own BulletField, stands
 * zombies on it, and calls Shoot with a template and a callback that sets the bullet's fields.
 * Nothing moves until the test advances the headless game with Step (frames) or Wait (seconds).
 * Only then are damage, sounds, positions and destruction read, so the assertions depend on how
 * far the clock was moved.
 */
using System.Numerics;
using Bullet.Enum;
using Engine.Physics;
using PlantBullet.Entity;
using PlantBullet.Entity.Bullets;
using static Game.Content.Projectiles.ProjectileTemplates;

namespace Game.Tests.Projectiles;

public class BulletHitTests
{
    /// <summary>
    /// A pierce of 0 is spent on the first zombie and a pierce of 2 on the third, so hits are
    /// pierce + 1. With -1 the pea goes through all four and is still alive afterwards.
    /// </summary>
    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(2, 3, true)]
    [InlineData(-1, 4, false)]
    public void A_pea_passes_through_as_many_more_zombies_as_its_pierce(int pierce, int hits, bool removed)
    {
        var field = new BulletField();
        // Range takes a start and a count, so the zombies stand in columns 2, 3, 4 and 5, listed
        // in the order the pea reaches them.
        var zombies = Enumerable.Range(2, 4).Select(c => field.Zombie(2, c)).ToList();
        var pea = field.Shoot<PlantBullet1>(Pea, BulletField.Cell(2, 0), b =>
        {
            b.pierce = pierce;
            b.attack = 20;
            b.effectRowIndex = 2;
        });

        // At the pea's 5 units a second this covers 12.5 units, enough to run past the last
        // zombie.
        field.Headless.Wait(2.5f);

        // The list is compared in column order, so it fixes which zombies are hit as well as how
        // many: 3 hits must read 20, 20, 20, 0.
        Assert.Equal(Enumerable.Repeat(20, hits).Concat(Enumerable.Repeat(0, 4 - hits)), zombies.Select(z => z.Damage));
        Assert.Equal(hits, field.Plays(pea.hitSound));
        Assert.Equal(removed, pea.GameObject.IsDestroyed);
    }

    /// <summary>
    /// Both zombies overlap the pea from the start, so two contacts can arrive before its removal
    /// shows. The first must use the pea up for the second as well.
    /// </summary>
    [Fact]
    public void A_spent_pea_hits_only_one_of_two_zombies_it_touches_in_the_same_frame()
    {
        var field = new BulletField();
        var first = field.Zombie(2, 4);
        var second = field.Zombie(2, 4);
        var pea = field.Shoot<PlantBullet1>(Pea, BulletField.Cell(2, 4), b => b.attack = 20);

        field.Headless.Wait(0.5f);

        // Which of the two is struck is left open; only the sum is fixed, and two hits would make
        // it 40.
        Assert.Equal(20, first.Damage + second.Damage);
        Assert.Equal(1, field.Plays(pea.hitSound));
        Assert.True(pea.GameObject.IsDestroyed);
    }

    /// <summary>
    /// A filter of -1 lets any row or column through, and both filters must agree. In the last case
    /// row 2 matches but column 4 does not match the zombie's 5, so the pea flies on.
    /// </summary>
    [Theory]
    [InlineData(2, -1, 2, 4, true)]
    [InlineData(2, -1, 3, 4, false)]
    [InlineData(-1, -1, 3, 4, true)]
    [InlineData(-1, 4, 3, 4, true)]
    [InlineData(-1, 5, 3, 4, false)]
    [InlineData(2, 4, 2, 5, false)]
    public void A_pea_hits_only_zombies_of_its_row_and_column_filter(int row, int column, int zombieRow, int zombieColumn, bool hit)
    {
        var field = new BulletField();
        // The zombie stands in the pea's path whatever cell it counts as being in.
        var zombie = field.Zombie(zombieRow, zombieColumn, at: BulletField.Cell(2, 4));
        var pea = field.Shoot<PlantBullet1>(Pea, BulletField.Cell(2, 3), b =>
        {
            b.attack = 20;
            b.effectRowIndex = row;
            b.effectColumnIndex = column;
        });

        field.Headless.Wait(1f);

        Assert.Equal(hit ? 20 : 0, zombie.Damage);
        Assert.Equal(hit, pea.GameObject.IsDestroyed);
    }

    /// <summary>
    /// The fraction is cut, not rounded: 20.9 deals 20 and 45.5 deals 45. The two explosions and
    /// the crusher strike twice, so 1800 becomes 3600.
    /// </summary>
    [Theory]
    [InlineData(Pea, 20.9f, 20)]
    [InlineData(Explosion, 1800f, 3600)]
    [InlineData(BombExplosion, 1800f, 3600)]
    [InlineData(LeapCrush, 1800f, 3600)]
    [InlineData(SunWave, 45.5f, 45)]
    public void Each_kind_deals_its_attack_once_or_twice_with_the_fraction_dropped(string template, float attack, int damage)
    {
        var field = new BulletField();
        // Health well above the largest damage, 3600, keeps the zombie alive in each case, so no
        // kill can disturb the count.
        var zombie = field.Zombie(2, 4, health: 10000);
        field.Shoot<PlantBulletEntity>(template, BulletField.Cell(2, 4), b =>
        {
            b.attack = attack;
            b.effectRowIndex = 2;
            // The crusher leaps to the spot its flags choose. Without this flag it would come down
            // 2 units below its start instead of 0.5.
            if (b is PlantBullet3 crush) crush.middle = true;
        });

        // The crusher lands only 1.1 s after its first frame, so a shorter wait would read its
        // damage too early.
        field.Headless.Wait(1.5f);

        Assert.Equal(damage, zombie.Damage);
    }

    /// <summary>
    /// The explosion lives 0.6 s. One zombie is inside from the start, one enters at 0.3 s and
    /// still takes the full double blow, and one enters at 0.7 s, when nothing is left to hurt it.
    /// </summary>
    [Fact]
    public void A_still_explosion_hurts_the_zombies_that_come_into_it_within_its_time_and_then_is_gone()
    {
        var field = new BulletField();
        var aside = BulletField.Cell(2, 7);
        var inside = field.Zombie(2, 4, health: 10000);
        var early = field.Zombie(2, 4, health: 10000, at: aside);
        var late = field.Zombie(2, 4, health: 10000, at: aside);
        var boom = field.Shoot<PlantBullet2>(Explosion, BulletField.Cell(2, 4), b =>
        {
            b.attack = 1800;
            // Speed and duration are set to values the explosion must override: it has to stay on
            // its cell and be gone long before 5 s.
            b.speed = 3;
            b.duration = 5;
        });

        field.Headless.Wait(0.3f);
        early.Transform.Position = BulletField.Cell(2, 4);
        field.Headless.Wait(0.4f);
        late.Transform.Position = BulletField.Cell(2, 4);
        field.Headless.Step(2);

        Assert.Equal((3600, 3600, 0), (inside.Damage, early.Damage, late.Damage));
        Assert.True(boom.GameObject.IsDestroyed);
        Assert.Equal(BulletField.Cell(2, 4), boom.Transform.Position);
        // The zombie still has 6400 of its health here, so the animation is chosen by the hit and
        // not by an actual death.
        Assert.Equal("Death_1", inside.deathAnimationName);
    }

    [Theory]
    [InlineData(Pea, BulletHitEffectLocation.Self, "PeaSplatEffect")]
    [InlineData(Pea, BulletHitEffectLocation.Target, "PeaSplatEffect")]
    [InlineData(Explosion, BulletHitEffectLocation.Self, "FireBurstEffect")]
    [InlineData(Explosion, BulletHitEffectLocation.Target, "FireBurstEffect")]
    public void The_hit_effect_appears_at_the_bullet_or_at_the_zombie(string template, BulletHitEffectLocation location, string effect)
    {
        var field = new BulletField();
        var start = BulletField.Cell(2, 4);
        // The 0.3 offset keeps the two positions apart while the bodies still touch. At the same
        // spot, Self and Target would give equal results and the test could not tell them apart.
        var zombie = field.Zombie(2, 4, at: start + new Vector3(0.3f, 0, 0));
        var bullet = field.Shoot<PlantBulletEntity>(template, start, b => b.hitEffectLocation = location);

        field.Headless.Step();

        var spawned = Assert.Single(field.Named(effect));
        // Positions are read after the frame, since a pea has moved by then and its effect belongs
        // where the hit took place.
        var expected = location == BulletHitEffectLocation.Target ? zombie.Transform.Position : bullet.Transform.Position;
        Assert.Equal(expected, spawned.Transform.Position);
        Assert.Equal(0f, spawned.Transform.Rotation);
    }

    /// <summary>
    /// The limit itself is already too many: with one effect fewer than the maximum alive the hit
    /// still bursts, at the maximum it does not.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(Bullet.Entity.BulletEntity.MaxLiveEffectsForAHit - 1, 1)]
    [InlineData(Bullet.Entity.BulletEntity.MaxLiveEffectsForAHit, 0)]
    public void A_hit_bursts_only_while_the_effects_alive_are_under_the_budget(int alive, int bursts)
    {
        var field = new BulletField();
        var splat = field.Host.Resources.Load<Engine.Core.GameObject>(Game.Content.Projectiles.BulletEffects.PathOf(Game.Content.Projectiles.BulletEffects.Dust));
        // The fillers are of another kind than the pea's splat and lie far off the lawn. They use
        // up the budget without being counted in the final assertion or touched by the shot.
        for (var i = 0; i < alive; i++) field.Host.Instantiate(splat, new Vector3(-20, 0, 0), null, null);
        field.Headless.Step();
        var start = BulletField.Cell(2, 4);
        field.Zombie(2, 4, at: start + new Vector3(0.3f, 0, 0));
        field.Shoot<PlantBulletEntity>(Pea, start);

        field.Headless.Step();

        Assert.Equal(bursts, field.Named("PeaSplatEffect").Count);
    }

    [Fact]
    public void An_explosion_opens_with_its_create_sound_and_effect_on_the_spot()
    {
        var field = new BulletField();
        var at = BulletField.Cell(1, 6);
        var boom = field.Shoot<PlantBullet2>(Explosion, at);

        // Three frames instead of one show that the sound and the effect come once and are not
        // repeated each frame.
        field.Headless.Step(3);

        Assert.Equal(1, field.Plays(boom.createSound));
        Assert.Equal(at, Assert.Single(field.Named("ExplosionEffect")).Transform.Position);
    }

    [Theory]
    [InlineData(Pea, 9f, 5f)]
    [InlineData(SunWave, 1f, 4f)]
    [InlineData(Explosion, 3f, 0f)]
    [InlineData(LawnMower, 1f, 5f)]
    public void Kinds_fly_at_their_own_speed_whatever_the_shooter_set(string template, float shooterSpeed, float speed)
    {
        var field = new BulletField();
        var start = BulletField.Cell(0, 0);
        var bullet = field.Shoot<PlantBulletEntity>(template, start, b => b.speed = shooterSpeed);

        // Thirty frames are half a second, so a pea must be 2.5 units along although its shooter
        // asked for a speed of 9.
        field.Headless.Step(30);

        Assert.Equal(start.X + speed * 0.5f, bullet.Transform.Position.X, 3);
        Assert.Equal(start.Y, bullet.Transform.Position.Y);
    }

    /// <summary>
    /// The explosion, the wave and the colour bullet replace the shooter's duration with their own.
    /// The pea keeps what it is given, and for it 0 means no end.
    /// </summary>
    [Theory]
    [InlineData(Explosion, 5f, 0.6f)]
    [InlineData(SunWave, 0f, 5f)]
    [InlineData(Colour, 0f, 10f)]
    [InlineData(Pea, 1.5f, 1.5f)]
    [InlineData(Pea, 0f, 0f)]
    public void A_bullet_lasts_its_duration_and_without_one_lives_on(string template, float shooterDuration, float lifetime)
    {
        var field = new BulletField();
        var bullet = field.Shoot<PlantBulletEntity>(template, BulletField.Cell(2, 0), b => b.duration = shooterDuration);
        // Lifetime runs from the bullet's first frame, so that frame is taken before the measured
        // wait starts.
        field.Headless.Step();

        // A lifetime of 0 has no end to wait for, so 20 s stand in for it. Otherwise the checks
        // lie 0.05 s on either side: the explosion is alive at 0.55 s and gone at 0.65 s.
        var end = lifetime > 0 ? lifetime : 20f;
        field.Headless.Wait(end - 0.05f);
        Assert.False(bullet.GameObject.IsDestroyed);
        field.Headless.Wait(0.1f);
        Assert.Equal(lifetime > 0, bullet.GameObject.IsDestroyed);
    }

    [Theory]
    [InlineData(Pea, true)]
    [InlineData(LawnMower, true)]
    [InlineData(SunWave, false)]
    public void The_zombie_line_removes_the_bullets_that_reach_it_except_the_sun_wave(string template, bool removed)
    {
        var field = new BulletField();
        var line = field.Scene.Create("ZombieLine");
        line.Transform.LocalPosition = BulletField.Cell(2, 5);
        var box = line.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        box.Size = new Vector2(0.2f, 9f);
        line.AddComponent<Zombie.Controller.ZombieLineController>();
        var bullet = field.Shoot<PlantBulletEntity>(template, BulletField.Cell(2, 3));

        field.Headless.Wait(1.5f);

        Assert.Equal(removed, bullet.GameObject.IsDestroyed);
        // A surviving wave must also have got past the line; otherwise it could pass the test by
        // never reaching it.
        Assert.True(removed || bullet.Transform.Position.X > line.Transform.Position.X);
    }

    [Fact]
    public void The_sun_wave_swells_to_ten_times_its_size_and_is_not_for_the_edge_lines_to_remove()
    {
        var field = new BulletField();
        // The flag is set on purpose, to show that the wave clears it itself on its first frame.
        var wave = field.Shoot<PlantBullet6>(SunWave, BulletField.Cell(2, 0), b => b.isLineDestroy = true);

        field.Headless.Step();
        Assert.False(wave.isLineDestroy);
        Assert.True(wave.Transform.LocalScale.X < 2f);
        field.Headless.Wait(2f);
        // Exact equality on all three axes means the growth has finished within 2 s and stops at
        // 10. The wave lives 5 s, so it is still there to be measured.
        Assert.Equal(new System.Numerics.Vector3(10f), wave.Transform.LocalScale);
    }
}
