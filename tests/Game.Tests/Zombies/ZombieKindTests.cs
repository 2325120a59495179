/*
 * Checks what sets some zombie kinds apart: the courier's speed bonus, the performers' second look
 * and the hue of the colour variants. The first two are driven through ChangeHealth, since
 * breaking equipment or falling to a quarter of full health triggers a lasting change. The looks
 * rest on one material per zombie, shared by all its renderers, so hue and hit flicker cover the
 * whole body without reaching its neighbours.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Zombie.Entity;

namespace Game.Tests.Zombies;

public class ZombieKindTests
{
    private const int Courier = 2004;
    private const int Wall = 1004;

    /// <summary>
    /// The zombie's own renderer comes first, followed by those of its skin.
    /// </summary>
    private static SpriteRenderer[] Body(ZombieEntity zombie) =>
        new[] { zombie.GetComponent<SpriteRenderer>() }.Concat(zombie.GetSkinSpriteRendererArr()).ToArray();

    /// <summary>
    /// Any renderer of the body would do, because they share one material; the last test holds that
    /// rule.
    /// </summary>
    private static Material OwnMaterial(ZombieEntity zombie) => zombie.GetComponent<SpriteRenderer>().Material;

    /// <summary>
    /// The courier's box has 250 health. After 50 damage it has 200 left, so a further 250 breaks
    /// it, and a single blow of 300 does so at once. The healing that follows may fill the body but
    /// must not bring back the box or the bonus.
    /// </summary>
    public static TheoryData<string, (int Value, bool ContainEquipment)[], bool[]> CourierHits => new()
    {
        // health changes in order, and whether the bonus is still on after each
        { "dents keep the bonus", new[] { (-50, true), (-100, true) }, new[] { true, true } },
        { "a blow to the body alone keeps it", new[] { (-50, false) }, new[] { true } },
        { "the breaking blow takes it", new[] { (-50, true), (-250, true) }, new[] { true, false } },
        { "it never comes back", new[] { (-300, true), (40, true), (-10, true), (500, true) }, new[] { false, false, false, false } },
    };

    [Theory]
    [MemberData(nameof(CourierHits))]
    public void The_courier_walks_faster_until_its_box_breaks(string name, (int Value, bool ContainEquipment)[] changes, bool[] fast)
    {
        using var scene = new ZombieScene();
        var zombie = scene.SpawnAt(Courier, 2, 7);
        // Difficulty scales only the base speed; the bonus of 0.25 is added afterwards, unscaled.
        var plain = zombie.defaultSpeed * scene.Game.difficultyEntity.SpeedPower;
        Assert.Equal(plain + 0.25f, zombie.speed, 5);

        for (var i = 0; i < changes.Length; i++)
        {
            zombie.ChangeHealth(changes[i].Value, changes[i].ContainEquipment);
            // One flag serves both checks, because the bonus must last exactly as long as the box.
            Assert.True(fast[i] == zombie.hasEquipment, name);
            Assert.Equal(fast[i] ? plain + 0.25f : plain, zombie.speed, 5);
        }
    }

    [Theory]
    [InlineData(2008)]
    [InlineData(2018)]
    [InlineData(2028)]
    [InlineData(2038)]
    [InlineData(2048)]
    public void A_performer_shows_its_second_look_at_a_quarter_of_its_health_and_keeps_it_when_healed(int id)
    {
        using var scene = new ZombieScene();
        var zombie = scene.SpawnAt(id, 2, 7);
        var animator = zombie.GetComponent<Animator>();
        var flags = zombie.Transform.Find(ZombieEntity.EquipmentChild).GameObject;
        Assert.Equal("Walk", animator.CurrentStateName);

        // Leaves one point more than a quarter. With a maximum of 500 that is 126, still the first
        // look, and the next point lost makes it 125 and brings the change.
        zombie.ChangeHealth(-(zombie.maxHealth - (zombie.maxHealth / 4 + 1)), true);
        Assert.False(flags.ActiveSelf);
        Assert.Equal("Walk", zombie.moveAnimationName);

        zombie.ChangeHealth(-1, true); // a quarter left
        scene.Headless.Step();
        Assert.True(flags.ActiveSelf);
        // The flags must share the zombie's material, or they would miss its hue and its flicker.
        Assert.Same(OwnMaterial(zombie), flags.GetComponent<SpriteRenderer>().Material);
        Assert.Equal("Walk1", animator.CurrentStateName);
        Assert.Equal(("Walk1", "Attack1"), (zombie.moveAnimationName, zombie.attackAnimationName));

        // Heals by the full maximum, which is more than is missing, so health ends exactly at the
        // maximum.
        zombie.ChangeHealth(zombie.maxHealth, true);
        // Thirty frames give the old look time to return if anything were to restore it.
        scene.Headless.Step(30);
        Assert.Equal(zombie.maxHealth, zombie.currentHealth);
        Assert.True(flags.ActiveSelf);
        Assert.Equal("Walk1", animator.CurrentStateName);
        Assert.Equal(("Walk1", "Attack1"), (zombie.moveAnimationName, zombie.attackAnimationName));
    }

    [Fact]
    public void A_performer_hit_low_while_biting_bites_in_its_second_look_and_never_loses_its_head()
    {
        using var scene = new ZombieScene();
        var plant = scene.Plant(Wall, 2, 5);
        var zombie = scene.SpawnAt(2008, 2, 5);
        var animator = zombie.GetComponent<Animator>();
        scene.Headless.Step();
        Assert.Equal("Attack", animator.CurrentStateName);

        // Leaves 40 health, so the look changes in the middle of a bite.
        zombie.ChangeHealth(-(zombie.maxHealth - 40), true); // below the head-loss line too
        scene.Headless.Step();
        Assert.Equal("Attack1", animator.CurrentStateName);
        // A bite may already have landed, so the damage up to here is the base for the next check.
        var bitten = plant.maxHealth - plant.currentHealth;

        // One interval and a little more lets exactly one further bite land.
        scene.Headless.Wait(zombie.attackInterval + 0.05f);
        Assert.False(zombie.loseHead);
        // Attack is cut to a whole number because plants lose whole points of health.
        Assert.Equal(bitten + (int)zombie.attack, plant.maxHealth - plant.currentHealth);
        Assert.Equal("Attack1", animator.CurrentStateName);
    }

    [Theory]
    [InlineData(2008, 0f)]
    [InlineData(2018, 0.1f)]
    [InlineData(2028, 0.35f)]
    [InlineData(2038, 0.6f)]
    [InlineData(2048, 0.8f)]
    [InlineData(2009, 0f)]
    [InlineData(2019, 0.35f)]
    [InlineData(2029, 0.63f)]
    [InlineData(2039, 0.14f)]
    [InlineData(2049, 0.8f)]
    public void A_colour_variant_draws_its_whole_body_hue_shifted(int id, float hue)
    {
        using var scene = new ZombieScene();
        var zombie = scene.SpawnAt(id, 2, 4);
        var other = scene.SpawnAt(2001, 3, 4);
        scene.Headless.Step();

        Assert.Equal(hue, OwnMaterial(zombie).GetFloat(Material.Hue));
        // Renderers without a sprite draw nothing, so they are left out of the expected number of
        // draw commands.
        var painted = zombie.GetSkinSpriteRendererArr().Count(r => r.Sprite != null);
        var frame = new DrawList();
        scene.Host.BuildFrame(frame);
        // Hue 0 is left out, because everything unshifted in the frame, such as the other zombie,
        // would match it too.
        if (hue != 0) Assert.Equal(painted, frame.Commands.Count(c => c.Hue == hue));
        Assert.All(Body(other), r => Assert.Equal(0f, r.Material.GetFloat(Material.Hue)));
    }

    [Fact]
    public void Each_zombie_wears_one_material_of_its_own()
    {
        using var scene = new ZombieScene();
        // Both are of the same kind, so a material shared through their template would show up
        // here.
        var first = scene.SpawnAt(2028, 1, 6);
        var second = scene.SpawnAt(2028, 3, 6);

        Assert.All(Body(first), r => Assert.Same(OwnMaterial(first), r.Material));
        Assert.NotSame(OwnMaterial(first), OwnMaterial(second));

        first.ChangeHealth(-10, true);
        // After one flicker duration the brightening is near its peak of 2, so the check for more
        // than 1.5 leaves room for frame timing.
        scene.Headless.Wait(first.hitFlickerDuration);
        Assert.All(Body(first), r => Assert.True(r.Material.GetFloat(Material.Value) > 1.5f));
        Assert.All(Body(second), r => Assert.Equal(1f, r.Material.GetFloat(Material.Value)));
    }
}
