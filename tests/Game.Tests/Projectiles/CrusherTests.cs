/*
 * Follows the two crusher bullets, the leaping PlantBullet3 and the hopping PlantBullet5, through
 * their landings, removal and the extras their cards grant. Skills are put on card 1005 for the
 * leaper or 1008 for the hopper before the shot, and the test then looks for their results in the
 * scene. Timing checks sit close before and after an expected moment, so a change to a jump's
 * length breaks them at once. Side products such as explosions, peas, suns and further leaps are
 * found by searching the field.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using PlantBullet.Entity.Bullets;
using static Game.Content.Projectiles.ProjectileTemplates;

namespace Game.Tests.Projectiles;

public class CrusherTests
{
    /// <summary>
    /// Two frames at 60 a second. An event checked this far before and after its time must fall
    /// inside a window of four frames.
    /// </summary>
    private const float Margin = 2f / 60f;

    private static GameObject SunTemplate()
    {
        var sun = new GameObject("Sun");
        sun.SetActive(false);
        sun.AddComponent<SpriteRenderer>();
        return sun;
    }

    /// <summary>
    /// Landings come 1.1 s apart and the crusher goes 0.2 s after the last: 1.3 s with one landing,
    /// 3.5 s with three.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 1.1f }, 1.3f)]
    [InlineData(3, new[] { 1.1f, 2.2f, 3.3f }, 3.5f)]
    public void The_leaping_crusher_lands_on_time_and_is_removed_after_its_last_landing(int series, float[] landings, float removal)
    {
        var field = new BulletField();
        var tray = field.Tray();
        if (series > 0) BulletField.GiveSkill(tray.GetCardById(1005), 6, 0, series);
        var crush = field.Shoot<PlantBullet3>(LeapCrush, BulletField.Cell(2, 4), b => b.middle = true);
        var box = crush.GetComponent<BoxCollider2D>();
        field.Headless.Step();
        // Taken after the first frame, because the landing times are counted from there and not
        // from the call to Shoot.
        var born = field.Host.Clock.Now;

        for (var i = 0; i < landings.Length; i++)
        {
            // The wait is worked out afresh from the clock on each pass, so rounding to whole
            // frames cannot add up over the landings.
            field.Headless.Wait((float)(born + landings[i] - Margin - field.Host.Clock.Now));
            Assert.Equal(i, field.Plays(crush.sound));
            // The box is off only until the first landing; between later ones it stays on.
            Assert.Equal(i > 0, box.Enabled);
            field.Headless.Wait(2 * Margin);
            Assert.Equal(i + 1, field.Plays(crush.sound));
            Assert.True(box.Enabled);
        }
        field.Headless.Wait((float)(born + removal - Margin - field.Host.Clock.Now));
        Assert.False(crush.GameObject.IsDestroyed);
        field.Headless.Wait(2 * Margin);
        Assert.True(crush.GameObject.IsDestroyed);
        Assert.Equal(landings.Length, field.Plays(crush.sound));
    }

    /// <summary>
    /// The middle flag wins when all three are set. With no flag at all the crusher keeps its
    /// column and comes down 2 units below its start instead of 0.5.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, -1.3f, -0.5f)]
    [InlineData(false, true, false, 1.3f, -0.5f)]
    [InlineData(true, true, true, 0f, -0.5f)]
    [InlineData(false, false, false, 0f, -2f)]
    public void The_leaping_crusher_jumps_to_the_column_its_flags_name(bool left, bool right, bool middle, float dx, float dy)
    {
        var field = new BulletField();
        var start = BulletField.Cell(2, 4);
        var crush = field.Shoot<PlantBullet3>(LeapCrush, start, b => (b.left, b.right, b.middle) = (left, right, middle));

        // By now the crusher has been removed, at 1.3 s; its transform still holds the place of
        // the landing.
        field.Headless.Wait(1.5f);

        Assert.Equal(start.X + dx, crush.Transform.Position.X, 3);
        Assert.Equal(start.Y + dy, crush.Transform.Position.Y, 3);
    }

    [Theory]
    [InlineData(100, true)]
    [InlineData(100000, false)]
    public void A_kill_by_the_leaping_crusher_shortens_its_card_cooldown_and_sets_off_a_new_leap(int health, bool killed)
    {
        var field = new BulletField();
        var card = field.Tray().GetCardById(1005);
        BulletField.GiveSkill(card, 4, 1);
        BulletField.GiveSkill(card, 10, 0);
        card.StartCoolDown();
        var full = card.currentCoolDown;
        // The leap goes one column to the right, so the victim stands in column 5. A blow of 1800
        // kills it at 100 health but not at 100000.
        field.Zombie(2, 5, health);
        field.Shoot<PlantBullet3>(LeapCrush, BulletField.Cell(2, 4), b =>
        {
            b.attack = 1800;
            b.right = true;
            b.effectRowIndex = 2;
        });

        // Just after the landing at 1.1 s and before the removal at 1.3 s, so the first leap and
        // the one it set off can be counted together.
        field.Headless.Wait(1.15f);

        // Without a kill the value is still the full one after 1.15 s, so the cooldown does not
        // run down by itself here and the drop of 3 comes from the kill alone.
        Assert.Equal(killed ? full - 3 : full, card.currentCoolDown, 3);
        var leaps = field.Scene.AllObjects().Select(o => o.GetComponent<PlantBullet3>()).Where(b => b != null).ToList();
        Assert.Equal(killed ? 2 : 1, leaps.Count);
        // The new leap takes over attack, flags and row from the first, so both must show the same
        // five values.
        Assert.All(leaps, b => Assert.Equal((1800f, false, true, false, 2), (b.attack, b.left, b.right, b.middle, b.effectRowIndex)));
    }

    [Fact]
    public void The_leaping_crusher_fires_small_bullets_while_it_lives_and_explodes_on_landing_by_its_card()
    {
        var field = new BulletField();
        var card = field.Tray().GetCardById(1005);
        BulletField.GiveSkill(card, 6, 1);
        BulletField.GiveSkill(card, 10, 1);
        field.Shoot<PlantBullet3>(LeapCrush, BulletField.Cell(2, 4), b => b.middle = true);

        field.Headless.Wait(1.12f);

        var booms = field.Scene.AllObjects().Select(o => o.GetComponent<PlantBullet2>()).Where(b => b != null).ToList();
        Assert.Equal(1800f, Assert.Single(booms).attack);
        var peas = field.Named(SmallPea);
        // About one pea for each 0.05 s of the 1.12 s gives 22; the range leaves room for frame
        // rounding.
        Assert.InRange(peas.Count, 22, 24);
        Assert.All(peas, p => Assert.Equal(20f, p.GetComponent<PlantBullet1>().attack));
    }

    /// <summary>
    /// A level of -1 means no skill is given. The suns per hop differ by index: 40 over 20 hops is
    /// two each, 20 over 20 is one each.
    /// </summary>
    [Theory]
    [InlineData(-1, -1, 10, 10)]
    [InlineData(10, 0, 20, 40)]
    [InlineData(10, 1, 20, 20)]
    public void The_hopping_crusher_hops_ten_times_or_twenty_by_its_card_leaving_suns(int level, int index, int hops, int suns)
    {
        var field = new BulletField();
        var tray = field.Tray();
        if (level > 0) BulletField.GiveSkill(tray.GetCardById(1008), level, index);
        var hop = field.Shoot<PlantBullet5>(HopCrush, BulletField.Cell(2, 4), b =>
        {
            b.middle = true;
            b.sunPrefab = SunTemplate();
        });
        field.Headless.Step();

        // A hop takes 0.55 s. Ten end at 5.5 s, so the bullet is checked alive at 5.4 s and gone
        // at 5.8 s.
        field.Headless.Wait(hops * 0.55f - 0.1f);
        Assert.False(hop.GameObject.IsDestroyed);
        field.Headless.Wait(0.4f);

        Assert.True(hop.GameObject.IsDestroyed);
        Assert.Equal(hops, field.Plays(hop.downSound));
        Assert.Equal(hops, field.Plays(hop.upSound));
        Assert.Equal(suns, field.Named("Sun").Count);
    }

    [Fact]
    public void The_bouncing_hopper_turns_back_at_either_end_of_the_lawn()
    {
        var field = new BulletField();
        BulletField.GiveSkill(field.Tray().GetCardById(1008), 10, 1);
        var hop = field.Shoot<PlantBullet5>(HopCrush, new Vector3(8f, -1.1f, 0), b => b.right = true);
        var xs = new List<float>();

        while (!hop.GameObject.IsDestroyed)
        {
            field.Headless.Step();
            // Read after each frame, including the one that destroys the bullet, so the last entry
            // is where the final hop ended.
            xs.Add(hop.Transform.Position.X);
        }

        // Right to 10.6, back by thirteen hops to -3.7, then right again for the last seven.
        Assert.Equal(10.6f, xs.Max(), 2);
        // The turns at 10.6 and -3.7 make a path of 2.6 + 14.3 + 9.1 = 26 units, which over twenty
        // hops is 1.3 a hop.
        Assert.Equal(-3.7f, xs.Min(), 2);
        Assert.Equal(5.4f, xs[^1], 2);
    }

    [Fact]
    public void Each_landing_of_the_hopper_explodes_with_its_attack_and_its_card_repeats_and_enlarges_the_explosion()
    {
        var field = new BulletField();
        var card = field.Tray().GetCardById(1008);
        BulletField.GiveSkill(card, 4, 0, 2);
        BulletField.GiveSkill(card, 6, 1);
        // Hopping right, each landing is at its own spot.
        field.Shoot<PlantBullet5>(HopCrush, BulletField.Cell(2, 0), b =>
        {
            b.right = true;
            b.attack = 700;
        });
        // An explosion is gone after 0.6 s, so the scene never shows the whole set at once.
        // Looking each frame and using TryAdd keeps each one with the time it was first seen.
        var made = new Dictionary<PlantBullet2, float>();

        while (field.Host.Clock.Now < 2.5f)
        {
            field.Headless.Step();
            foreach (var boom in field.Scene.AllObjects().Select(o => o.GetComponent<PlantBullet2>()))
                if (boom != null) made.TryAdd(boom, (float)field.Host.Clock.Now);
        }

        Assert.All(made.Keys, b => Assert.Equal((700f, new Vector3(2)), (b.attack, b.Transform.LocalScale)));
        var (first, at) = made.MinBy(m => m.Value);
        // Repeats go off exactly where the first explosion did, so equal positions pick out one
        // landing's set: the first and two repeats, half a second apart.
        var times = made.Where(m => m.Key.Transform.Position == first.Transform.Position).Select(m => m.Value - at).Order().ToList();
        Assert.Equal(3, times.Count);
        Assert.Equal(0.5f, times[1], 1);
        Assert.Equal(1f, times[2], 1);
    }
}
