/*
 * Covers bullets whose effect reaches beyond the hit itself: the bomb that readies its card, the
 * seed that gives sun, the split bullet and its fragments, and the colour bullets. Each test
 * shoots onto an empty or single-zombie field, steps a few frames and gathers the products by
 * component type through All. Where chance plays a part, the tests use probabilities of 0 and 1,
 * ranges, or counts read from the scene.
 */
using System.Numerics;
using Engine.Rendering;
using PlantBullet.Entity.Bullets;
using static Game.Content.Projectiles.ProjectileTemplates;

namespace Game.Tests.Projectiles;

public class SkillBulletTests
{
    /// <summary>
    /// Searches the whole scene at the moment of the call, so products that have already been
    /// removed are missed.
    /// </summary>
    private static List<T> All<T>(BulletField field) where T : class =>
        field.Scene.AllObjects().Select(o => o.GetComponent<T>()).Where(c => c != null).ToList();

    /// <summary>
    /// The skill and the kill are both needed: a surviving zombie or a card without the skill
    /// leaves the cooldown running.
    /// </summary>
    [Theory]
    [InlineData(true, 100, true)]
    [InlineData(true, 100000, false)]
    [InlineData(false, 100, false)]
    public void A_kill_by_the_bomb_makes_its_card_ready_again_by_its_skill(bool skill, int health, bool ready)
    {
        var field = new BulletField();
        var card = field.Tray().GetCardById(1003);
        if (skill) BulletField.GiveSkill(card, 10, 0);
        card.StartCoolDown();
        field.Zombie(2, 4, health);
        field.Shoot<PlantBullet2_1>(BombExplosion, BulletField.Cell(2, 4), b => b.attack = 1800);

        field.Headless.Step(2);

        Assert.Equal(!ready, card.isCoolDown);
    }

    /// <summary>
    /// Sun is cut to a whole number, so 25.7 gives 25. A probability of 1 or 0 makes the explosion
    /// certain or impossible, which keeps the test free of chance.
    /// </summary>
    [Theory]
    [InlineData(25.7f, 0f, 25, 0)]
    [InlineData(0f, 1f, 0, 1)]
    [InlineData(0f, 0f, 0, 0)]
    public void A_thrown_seed_gives_sun_and_sets_off_explosions_as_its_thrower_set(float sunNumber, float boomProbability, int sun, int booms)
    {
        var field = new BulletField();
        var counter = field.Sun(100);
        var zombie = field.Zombie(2, 4);
        field.Shoot<PlantBullet4>(Seed, BulletField.Cell(2, 4), b =>
        {
            b.attack = 20;
            b.sunNumber = sunNumber;
            b.boomProbability = boomProbability;
        });

        field.Headless.Step();

        Assert.Equal(100 + sun, counter.sunValue);
        var made = All<PlantBullet2>(field);
        Assert.Equal(booms, made.Count);
        Assert.All(made, b => Assert.Equal(600f, b.attack));
        // Only a lower bound, since an explosion may add to the seed's own 20.
        Assert.True(zombie.Damage >= 20);
    }

    [Fact]
    public void A_split_bullet_bursts_into_ten_smaller_fragments_of_its_attack_that_strike_where_it_hit()
    {
        var field = new BulletField();
        var zombie = field.Zombie(2, 4, health: 100000);
        field.Shoot<PlantBullet8>(Split, BulletField.Cell(2, 4), b => b.attack = 35);

        field.Headless.Step();
        var fragments = All<PlantBullet8_1>(field);
        Assert.Equal(10, fragments.Count);
        Assert.All(fragments, f => Assert.Equal((35f, new Vector3(0.75f)), (f.attack, f.Transform.LocalScale)));
        // Counted in the frame of the hit, because the explosions are gone before the wait below
        // ends.
        var booms = All<PlantBullet2>(field).Count;
        field.Headless.Wait(1f);

        // The split bullet and its ten fragments each deal 35, together 385. Each explosion adds
        // 600 twice, so with one the total is 1585.
        Assert.Equal(35 * 11 + 1200 * booms, zombie.Damage);
    }

    [Fact]
    public void Fragments_drift_each_their_own_way_at_their_own_speed()
    {
        var field = new BulletField();
        var start = BulletField.Cell(2, 4);
        var fragments = Enumerable.Range(0, 6).Select(_ => field.Shoot<PlantBullet8_1>(Fragment, start, b => b.speed = 4)).ToList();

        field.Headless.Step(60);

        Assert.All(fragments, f =>
        {
            var drift = f.Transform.Position - start;
            // After one second no axis has drifted more than 1.5 units, although the shooter set a
            // speed of 4; the extra 0.001 absorbs float error.
            Assert.InRange(drift.X, -1.501f, 1.501f);
            Assert.InRange(drift.Y, -1.501f, 1.501f);
            Assert.Equal(10f, f.duration);
        });
        // Six different end points show that the fragments do not share one direction and speed.
        Assert.Equal(6, fragments.Select(f => f.Transform.Position).Distinct().Count());
    }

    [Fact]
    public void Colour_bullets_take_a_random_hue_each()
    {
        var field = new BulletField();
        var bullets = Enumerable.Range(0, 4).Select(_ => field.Shoot<PlantBullet7>(Colour, BulletField.Cell(2, 0))).ToList();

        field.Headless.Step();

        var hues = bullets.Select(b => b.GetComponent<SpriteRenderer>().Material.GetFloat(Material.Hue)).ToList();
        Assert.All(hues, h => Assert.InRange(h, 0f, 1f));
        // Four different values show that the hue is drawn for each bullet and not shared through
        // a common material.
        Assert.Equal(4, hues.Distinct().Count());
    }
}
