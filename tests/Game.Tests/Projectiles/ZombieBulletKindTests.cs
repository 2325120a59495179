/*
 * Runs three zombie bullets against a full battle scene, because they act on placed plants, the
 * held item, sun, cards and the hand lock together. Throw plants a helper component that makes the
 * bullet during the next frame's updates, then steps that frame and returns the copy. WallAt
 * supplies the plants to be hit, and Take fills the hand through the same presses a player makes.
 * Most thrower settings are deliberately wrong values the bullet has to replace with its own. The
 * last test reads the layer collision table without throwing anything.
 */
using FGUI;
using System.Numerics;
using Bullet.Enum;
using Engine.Core;
using Game.Content.Plants;
using Game.Content.Projectiles;
using Game.Scenes;
using Game.Tests.Battle;
using Game.Content.Zombies;
using Grass.Manager;
using Hand;
using Hand.Enum;
using Plant.Entity;
using PlantBullet.Entity;
using ZombieBullet.Entity;
using ZombieBullet.Entity.Bullets;
using static Game.Content.Projectiles.ZombieProjectileTemplates;

namespace Game.Tests.Projectiles;

/// <summary>The strike, the thrown slipper and the barrage shot on the real battle lawn, with the hand and the tray.</summary>
public class ZombieBulletKindTests
{
    private const int Wall = 1004;
    private const int WallHealth = 4000;
    /// <summary>
    /// A place off the lawn cells, used to show that a held plant is struck there too.
    /// </summary>
    private static readonly Vector3 OverTheTray = new(Level1Scene.CameraX, 4.8f, 0);

    public enum Held { Plant, Shovel, LevelUp }

    /// <summary>Makes one copy of a zombie bullet inside a frame's updates, as a zombie's tick does.</summary>
    private sealed class Thrower : Component
    {
        public GameObject Template { get; set; }
        public Vector3 At { get; set; }
        public Action<ZombieBulletEntity> Setup { get; set; }
        /// <summary>
        /// Null until the first Update has run; Throw relies on that frame having passed before it
        /// reads this.
        /// </summary>
        public ZombieBulletEntity Made { get; private set; }

        protected override void Update()
        {
            // Update comes every frame, but only the first may make a copy; otherwise each later
            // frame would throw another bullet.
            if (Made is not null) return;
            Made = Instantiate(Template, At).GetComponent<ZombieBulletEntity>();
            // Runs in the same update as the copying, so no frame passes with the bullet half set
            // up.
            Setup?.Invoke(Made);
        }
    }

    /// <summary>Throws the template <paramref name="name"/> at <paramref name="at"/> in the next frame and returns the copy.</summary>
    private static T Throw<T>(BattleScene battle, string name, Vector3 at, Action<T> setup = null) where T : ZombieBulletEntity
    {
        var thrower = battle.Host.Scene.Create("Thrower").AddComponent<Thrower>();
        thrower.Template = battle.Host.Resources.Load<GameObject>(PathOf(name));
        thrower.At = at;
        // The helper knows only the base type, so the callback is wrapped. The cast holds only if
        // the template carries a T.
        thrower.Setup = b => setup?.Invoke((T)b);
        // The bullet does not exist until this frame has run. Callers that count frames must
        // remember that it is already behind them.
        battle.Headless.Step();
        return (T)thrower.Made;
    }

    /// <summary>A wall on the cell, its card made ready again for the next one.</summary>
    private static PlantEntity WallAt(BattleScene battle, int row, int column)
    {
        battle.Plant(Wall, row, column);
        battle.Card(Wall).ReduceCoolDown(9999);
        return battle.PlantAt(row, column);
    }

    private static void Take(BattleScene battle, Held held)
    {
        switch (held)
        {
            case Held.Plant: battle.PressCard(1002); break;
            case Held.Shovel: battle.PressShovel(); break;
            default: battle.PressLevelUp(); break;
        }
    }

    /// <summary>
    /// Shovel and level-up stay in the hand at no cost. A held plant is lost whether or not the
    /// pointer is over a cell.
    /// </summary>
    [Theory]
    [InlineData(Held.Plant, true)]
    [InlineData(Held.Plant, false)]
    [InlineData(Held.Shovel, true)]
    [InlineData(Held.LevelUp, true)]
    public void A_strike_on_the_hand_punishes_only_a_held_plant(Held held, bool overCell)
    {
        using var battle = new BattleScene();
        var card = battle.Card(1002);
        Take(battle, held);
        if (overCell) battle.PointAtCell(2, 5);
        else battle.PointAt(OverTheTray);
        // Kept before the strike, because a punished hand is empty afterwards and the object could
        // no longer be reached through it.
        var heldObject = battle.Hand.handItemEntity.item;

        Throw<ZombieBullet1>(battle, Strike, battle.PointerWorld);
        battle.Headless.Step();

        if (held != Held.Plant)
        {
            Assert.False(battle.Hand.IsEmpty());
            Assert.Same(heldObject, battle.Hand.handItemEntity.item);
            Assert.False(battle.Hand.handDisabled);
            Assert.Equal(SunManager.StartingSun, battle.Sun.sunValue);
            return;
        }
        // The plant is paid for and its card starts to cool down, although nothing is placed on
        // the lawn.
        Assert.Equal(SunManager.StartingSun - card.sun, battle.Sun.sunValue);
        Assert.True(card.isCoolDown);
        Assert.True(battle.Hand.IsEmpty());
        Assert.True(heldObject.IsDestroyed);
        Assert.True(battle.Preview.IsEmpty());
        Assert.Null(battle.PlantAt(2, 5));
        Assert.True(battle.Hand.handDisabled);

        // Locked 5 s longer than a click's 0.1 s.
        battle.Headless.Wait(4.9f);
        // The lock lasts 5.1 s in all. At 4.9 s this press must do nothing; at 5.15 s the same
        // press picks the card up.
        battle.PressCard(1001);
        Assert.True(battle.Hand.IsEmpty());
        battle.Headless.Wait(0.25f);
        battle.PressCard(1001);
        Assert.Equal(HandItemType.Plant, battle.Hand.handItemEntity.type);
    }

    [Fact]
    public void A_strike_deals_its_own_blow_once_to_every_placed_plant_it_touches()
    {
        using var battle = new BattleScene();
        var cells = new[] { (2, 2), (2, 3), (2, 4), (2, 5), (2, 6), (1, 4), (3, 4) };
        var walls = cells.Select(c => WallAt(battle, c.Item1, c.Item2)).ToArray();

        // The attack of 6000 would kill a wall of 4000 outright. The strike must deal its own 1800
        // instead.
        var strike = Throw<ZombieBullet1>(battle, Strike, Level1Scene.Cell(2, 4), b => b.attack = 6000);
        // The strike lives 0.4 s, so it is there at 0.35 s and gone at 0.45 s.
        battle.Headless.Wait(0.35f);
        Assert.False(strike.GameObject.IsDestroyed);
        battle.Headless.Wait(0.1f);

        Assert.True(strike.GameObject.IsDestroyed);
        // Of the seven walls only columns 3 to 5 of row 2 are touched. Each ends at 2200; a second
        // blow would leave 400.
        var expected = cells.Select(c => c is (2, 3) or (2, 4) or (2, 5) ? WallHealth - 1800 : WallHealth);
        Assert.Equal(expected, walls.Select(w => w.currentHealth));
        Assert.Contains(strike.hitSound, battle.Headless.Audio.Played);
    }

    /// <summary>
    /// One column or eight, the flight takes the same two seconds. In the last case the target is
    /// taken away on the way.
    /// </summary>
    [Theory]
    [InlineData(8, 7, false)]
    [InlineData(8, 0, false)]
    [InlineData(6, 3, true)]
    public void A_slipper_lands_two_seconds_after_its_first_frame_on_its_cell_only(int fromColumn, int targetColumn, bool targetRemoved)
    {
        using var battle = new BattleScene();
        var start = WallAt(battle, 2, fromColumn);
        var target = WallAt(battle, 2, targetColumn);
        var beside = WallAt(battle, 2, targetColumn + 1);
        var targetAt = Level1Scene.Cell(2, targetColumn);

        var slipper = Throw<ZombieBullet2>(battle, Slipper, Level1Scene.Cell(2, fromColumn), b =>
        {
            b.targetPosition = new Vector2(targetAt.X, targetAt.Y);
            b.targetRow = 2;
            b.targetColumn = targetColumn;
        });
        if (targetRemoved)
        {
            battle.Headless.Wait(1f);
            battle.Grass.RemovePlant(2, targetColumn);
            // One second is 60 frames, so with these 59 both branches stand at 119, a frame short
            // of two seconds.
            battle.Headless.Step(59);
        }
        else battle.Headless.Step(119);

        Assert.False(slipper.GameObject.IsDestroyed);
        Assert.Equal(WallHealth, target.currentHealth);
        // The three frames carry the slipper past frame 120, where it lands and is removed.
        battle.Headless.Step(3);

        Assert.True(slipper.GameObject.IsDestroyed);
        Assert.True(Vector2.Distance(new Vector2(targetAt.X, targetAt.Y), new Vector2(slipper.Transform.Position.X, slipper.Transform.Position.Y)) < 0.5f);
        // With its target gone the slipper still lands there, but it deals no damage and plays no
        // hit sound.
        Assert.Equal(targetRemoved ? WallHealth : WallHealth - 1800, target.currentHealth);
        Assert.Equal(WallHealth, start.currentHealth);
        Assert.Equal(WallHealth, beside.currentHealth);
        Assert.Equal(targetRemoved ? 0 : 1, battle.Headless.Audio.Played.Count(c => c == slipper.hitSound));
    }

    [Fact]
    public void A_barrage_shot_flies_left_at_its_own_speed_and_hurts_the_first_plant_only()
    {
        using var battle = new BattleScene();
        var far = WallAt(battle, 2, 2);
        var near = WallAt(battle, 2, 5);
        var from = Level1Scene.Cell(2, 8);

        // Speed, direction and attack are all set wrong on purpose: the shot must fly left, at 5
        // units a second, and deal 20.
        var shot = Throw<ZombieBullet3>(battle, Barrage, from, b =>
        {
            b.speed = 9;
            b.direction = BulletDirection.Right;
            b.attack = 500;
        });
        battle.Headless.Step(30);
        // Thirty frames at 5 units a second make 2.5 units, and the minus sign is the flight to
        // the left.
        Assert.Equal(from.X - 2.5f, shot.Transform.Position.X, 0.01f);
        Assert.Equal(from.Y, shot.Transform.Position.Y, 0.001f);

        Assert.True(battle.Headless.WaitUntil(() => shot.GameObject.IsDestroyed, 2f));
        Assert.Equal(WallHealth - 20, near.currentHealth);
        // This wall stands behind the near one in the same row, so it stays whole only because the
        // shot is used up first.
        Assert.Equal(WallHealth, far.currentHealth);
        Assert.Equal(1, battle.Headless.Audio.Played.Count(c => c == shot.hitSound));
        Assert.Contains(battle.Host.Scene.AllObjects(), o => o.Name == BulletEffects.DarkSpark.Name + "Effect");
    }

    /// <summary>
    /// The thrower's 99 s must not count. Each kind is checked 0.05 s before and after its own end,
    /// on a row without plants that could stop it sooner.
    /// </summary>
    [Theory]
    [InlineData(Strike, 0.4f)]
    [InlineData(Barrage, 10f)]
    public void A_zombie_bullet_keeps_its_own_lifetime_whatever_the_thrower_set(string name, float lifetime)
    {
        using var battle = new BattleScene();
        var bullet = Throw<ZombieBulletEntity>(battle, name, Level1Scene.Cell(4, 8), b => b.duration = 99);

        battle.Headless.Wait(lifetime - 0.05f);
        Assert.False(bullet.GameObject.IsDestroyed);
        battle.Headless.Wait(0.1f);
        Assert.True(bullet.GameObject.IsDestroyed);
    }

    /// <summary>
    /// The strings pick the layer to compare and also name the case in the test results.
    /// </summary>
    [Theory]
    [InlineData("a plant not yet placed", true)]
    [InlineData("a placed plant", true)]
    [InlineData("the held item", true)]
    [InlineData("a zombie", false)]
    [InlineData("a plant bullet", false)]
    [InlineData("a zombie bullet", false)]
    public void Zombie_bullets_meet_plants_and_the_held_item_only(string what, bool meets)
    {
        using var battle = new BattleScene();
        var own = battle.Host.Resources.Load<GameObject>(PathOf(Barrage)).Layer;
        // The last arm takes the zombie bullet case by comparing the bullets' layer with itself.
        var other = what switch
        {
            "a plant not yet placed" => battle.Host.Resources.Load<GameObject>(PlantTemplates.PathPrefix + 1001).Layer,
            "a placed plant" => TempPlantManager.PlacedLayer,
            "the held item" => HandManager.HeldLayer,
            "a zombie" => Layers.NameToLayer(ZombieTemplates.LayerName),
            "a plant bullet" => Layers.NameToLayer(PlantBulletEntity.TagName),
            _ => own,
        };

        Assert.Equal(meets, battle.Host.Physics.GetLayerCollision(own, other));
    }
}
