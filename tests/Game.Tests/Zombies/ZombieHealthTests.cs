/*
 * Checks what ChangeHealth and Death do to a zombie: how damage and healing are shared between
 * body and equipment, when the equipment or the head falls off, and how the zombie dies and is
 * removed. Negative values hurt and positive ones heal, and the second argument says whether the
 * equipment takes part. Health changes at once, but dropped pieces, animations and removal are
 * checked after stepping or waiting. The expected numbers rest on the shipped table and on a
 * difficulty that leaves health unscaled.
 */
using Engine.Animation;
using Engine.Rendering;
using Zombie.Entity;

namespace Game.Tests.Zombies;

public class ZombieHealthTests
{
    private const int BoxZombie = 2002; // 270 health under a 300 box
    private const int PlainZombie = 2001; // 270 health, nothing worn

    /// <summary>
    /// Dropped heads and equipment are root objects of their own, so they are counted among the
    /// scene's roots and not under the zombie.
    /// </summary>
    private static int Count(ZombieScene scene, string name) => scene.Host.Scene.Roots.Count(o => o.Name == name && !o.IsDestroyed);

    /// <summary>
    /// In the second case 20 is left on the box and 30 comes in: the box ends at -10, and those 10
    /// take the body from 270 to 260. In the third the box is skipped, so the body loses all 30. A
    /// stage of -1 stands for no picture.
    /// </summary>
    [Theory]
    [InlineData(300, 100, true, 200, 270, true, 1)] // the box takes the hit and shows its worn picture
    [InlineData(20, 30, true, -10, 260, false, -1)] // the box breaks and the rest of the hit reaches the body
    [InlineData(300, 30, false, 300, 240, true, 0)] // a hit that passes the equipment goes to the body
    public void Equipment_absorbs_damage_first(int equipmentLeft, int damage, bool containEquipment,
        int equipmentAfter, int bodyAfter, bool stillWorn, int stage)
    {
        using var scene = new ZombieScene();
        var zombie = scene.Spawn(BoxZombie);
        zombie.equipment.currentHealth = equipmentLeft;

        zombie.ChangeHealth(-damage, containEquipment);
        scene.Headless.Step();

        Assert.Equal((equipmentAfter, bodyAfter, stillWorn), (zombie.equipment.currentHealth, zombie.currentHealth, zombie.hasEquipment));
        var shown = zombie.Transform.Find(ZombieEntity.EquipmentChild).GameObject.GetComponent<SpriteRenderer>().Sprite;
        Assert.Equal(stage < 0 ? null : zombie.equipmentImgList[stage], shown);
        Assert.Equal(stillWorn ? 0 : 1, Count(scene, "ZombieLoseEquipment"));
        // Broken equipment is cleared down to its id, while its negative health stays readable, as
        // checked above.
        if (!stillWorn) Assert.Equal(0, zombie.equipment.id);
    }

    [Fact]
    public void The_falling_equipment_shows_the_last_picture_and_goes_after_its_animation()
    {
        using var scene = new ZombieScene();
        var zombie = scene.Spawn(BoxZombie);
        // Leaves 50 of 300, which is below 0.4 and so shows the last wear stage.
        zombie.ChangeHealth(-250, true);
        // Has to be read before the next blow, which breaks the box and takes the picture off the
        // zombie.
        var worn = zombie.currentEquipmentImg;
        zombie.ChangeHealth(-100, true);
        scene.Headless.Step();

        var piece = scene.Find("ZombieLoseEquipment");
        Assert.Same(worn, piece.GetComponentInChildren<SpriteRenderer>().Sprite);
        Assert.True(scene.Headless.WaitUntil(() => piece.IsDestroyed, 1.5f));
    }

    /// <summary>
    /// The zombie starts at 270, so 210 damage leaves exactly 60 and the head falls, while 209
    /// leaves 61 and it stays. 300 damage goes straight to -30, and the head loss must still happen
    /// along with the death. The death name matters as well: Death_1 and Death_3 keep the head on
    /// at the same 60 health.
    /// </summary>
    [Theory]
    [InlineData(210, "Death", true, true, false)] // exactly 60 left
    [InlineData(209, "Death", true, false, false)] // 61 left
    [InlineData(300, "Death", true, true, true)] // from above 60 to below 0: the head still falls
    [InlineData(210, "Death_2", true, true, false)] // the mower's death keeps the head loss
    [InlineData(210, "Death_1", true, false, false)]
    [InlineData(210, "Death_3", true, false, false)]
    [InlineData(210, "Death", false, false, false)] // kinds that keep their heads
    public void The_head_falls_at_60_health(int damage, string deathName, bool canLoseHead, bool headLost, bool dead)
    {
        using var scene = new ZombieScene();
        var zombie = scene.Spawn(PlainZombie);
        zombie.deathAnimationName = deathName;
        zombie.canLoseHead = canLoseHead;

        zombie.ChangeHealth(-damage, true);
        scene.Headless.Step();

        Assert.Equal((headLost, dead), (zombie.loseHead, zombie.isDeath));
        // Losing the head also disarms the zombie: its attack falls from 100 to 0.
        Assert.Equal(headLost ? 0 : 100, zombie.attack);
        Assert.Equal(headLost ? 1 : 0, Count(scene, "ZombieLoseHead"));
        // The head on the body is hidden when it falls; the one that drops is a separate object.
        Assert.Equal(!headLost, zombie.Transform.Find("Root/Body/Head").GameObject.ActiveSelf);
    }

    [Fact]
    public void The_fallen_head_wears_the_look_of_the_zombie_that_lost_it()
    {
        using var scene = new ZombieScene();
        var zombie = scene.Spawn(2005); // 650 health, a head band of its own
        // 650 less 590 leaves 60, just enough for the head to fall.
        zombie.ChangeHealth(-590, true);
        scene.Headless.Step();

        var head = zombie.Transform.Find("Root/Body/Head").GameObject.GetComponent<SpriteRenderer>();
        Assert.Same(head.Sprite, scene.Find("ZombieLoseHead").GetComponentInChildren<SpriteRenderer>().Sprite);
    }

    [Fact]
    public void A_headless_zombie_bleeds_5_every_fifth_of_a_second_until_it_dies_and_is_removed()
    {
        using var scene = new ZombieScene();
        var zombie = scene.SpawnAt(PlainZombie, 2, 7);
        zombie.ChangeHealth(-210, true);

        scene.Headless.Wait(1f);
        // From 60, five losses of 5 in one second give 35; the upper bound of 40 allows for the
        // fifth not having come yet.
        Assert.InRange(zombie.currentHealth, 35, 40);
        Assert.Equal(0, zombie.currentHealth % 5);
        Assert.False(zombie.isDeath);
        // 60 health lasts twelve losses, or about 2.4 seconds. One second has already passed, so
        // 1.5 more is just enough.
        Assert.True(scene.Headless.WaitUntil(() => zombie.isDeath, 1.5f));
        Assert.True(scene.Headless.WaitUntil(() => zombie.GameObject.IsDestroyed, 2f));
        // Removal must also take the zombie off its row's list, or the row would still count as
        // occupied.
        Assert.False(Grass.Manager.GrassManager.Instance.HasZombieByRow(2));
    }

    [Theory]
    [InlineData("Death_2", "Death_2")]
    [InlineData("Death_1", "Death_1")]
    [InlineData("Fly", "Death")] // a state the rig lacks falls back to the plain death
    public void Death_plays_the_named_animation_stops_the_zombie_and_removes_it(string requested, string played)
    {
        using var scene = new ZombieScene();
        var zombie = scene.SpawnAt(PlainZombie, 1, 6);

        zombie.Death(requested);
        scene.Headless.Step();

        Assert.Equal(played, zombie.GetComponent<Animator>().CurrentStateName);
        // Both the speed and the move flag are checked, so that a dying zombie does not slide on
        // during its animation.
        Assert.Equal((0f, true, true), (zombie.speed, zombie.isDeath, zombie.disabledMove));
        Assert.True(scene.Headless.WaitUntil(() => zombie.GameObject.IsDestroyed, 2f));
        Assert.False(Grass.Manager.GrassManager.Instance.HasZombieByRow(1));
    }

    [Fact]
    public void A_zombie_killed_before_the_zombie_line_gives_it_a_row_is_removed_all_the_same()
    {
        using var scene = new ZombieScene();
        var zombie = scene.Spawn(PlainZombie);
        // Guards the setup: without a row there is no lawn list to take the zombie from, and its
        // removal must cope with that.
        Assert.Equal(-1, zombie.rowIndex);

        zombie.ChangeHealth(-99999, false);

        Assert.True(scene.Headless.WaitUntil(() => zombie.GameObject.IsDestroyed, 2f));
        Assert.False(Grass.Manager.GrassManager.Instance.HasZombieByRow(-1));
    }

    [Fact]
    public void An_invincible_zombie_ignores_death_and_a_second_death_does_nothing()
    {
        using var scene = new ZombieScene();
        var zombie = scene.Spawn(PlainZombie);
        zombie.isInvincible = true;
        // Takes health well below zero, so only the invincible flag keeps the zombie alive.
        zombie.ChangeHealth(-500, false);
        scene.Headless.Step();
        Assert.False(zombie.isDeath);

        zombie.isInvincible = false;
        // Counts the sounds so far, so that the check below sees only those from the two Death
        // calls.
        var before = scene.Headless.Audio.Played.Count(c => c == zombie.deathSound);
        zombie.Death();
        // The second call must not play the sound again, even though it names another animation.
        zombie.Death("Death_1");
        scene.Headless.Step();
        Assert.Equal(before + 1, scene.Headless.Audio.Played.Count(c => c == zombie.deathSound));
    }

    [Fact]
    public void Healing_fills_the_body_first_and_gives_the_excess_to_the_equipment()
    {
        using var scene = new ZombieScene();
        var zombie = scene.Spawn(BoxZombie);
        zombie.ChangeHealth(-100, false);
        zombie.ChangeHealth(-150, true);

        zombie.ChangeHealth(130, true);

        // The body had 170 left and the box 150. Of the 130 healed, 100 fills the body to 270 and
        // the other 30 brings the box to 180.
        Assert.Equal((270, 180), (zombie.currentHealth, zombie.equipment.currentHealth));
    }
}
