/*
 * Runs the narrator's effect lines that act on the lawn, such as rolling, shooting, bombing,
 * raining sun, planting, moving plants, bringing zombies and digging, and checks what they leave
 * behind. Lawn starts a quiet battle, Say pushes a line and returns once its talk is over and its
 * after phase has begun, and the test then waits or records objects with Watch. A line object
 * converts to false when it is destroyed, which is how tests see its end. Plants are set up
 * through the player's pointer and the tray, so sun, cooldown and cells follow the game's own
 * rules.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using FGUI;
using Game.Scenes;
using Garvo.Entity.Say;
using Garvo.Entity.Say.Effect;
using Garvo.Enum;
using Garvo.Manager;
using Plant.Entity;
using PlantBullet.Entity.Bullets;
using Zombie.Entity;
using Zombie.Manager;
using static Game.Tests.Narrator.NarratorBattle;

namespace Game.Tests.Narrator;

public sealed class LawnActionTests
{
    /// <summary>
    /// Two different card ids, so that a test can tell the plant it follows from those that merely
    /// occupy cells.
    /// </summary>
    private const int Filler = 1001;
    private const int Mover = 1002;

    /// <summary>A started battle without waves, falling sun or sun that picks itself up; the narrator stands still.</summary>
    private static NarratorBattle Lawn()
    {
        var n = new NarratorBattle().Started();
        ZombieTurnManager.Instance.disable = true;
        // An interval this long keeps sun from falling during a test, so balances can be compared
        // exactly.
        SunManager.Instance.fallSunInterval = float.MaxValue;
        GameConstant.isAutoPickSun = false;
        return n;
    }

    /// <summary>Starts the narrator's effect line <paramref name="id"/> and waits for its after phase.</summary>
    private static GarvoSayFunctionDefault Say(NarratorBattle n, int id)
    {
        n.Garvo.TalkPush(Line(id, SayType.Effect));
        var line = (GarvoSayFunctionDefault)n.Garvo.currentGarvoSayFunction;
        // Makes sure the line runs its own class, as in GarvoSay300 for id 300, and not a general
        // fallback that would talk and do nothing.
        Assert.Equal("Garvo.Entity.Say.Effect.GarvoSay" + id, line.GetType().FullName);
        // A made-up line has no voice; its talk need not take the silent five seconds.
        line.sayDuration = 0.05f;
        n.WaitUntil(() => line.isAfter, 1, "the talk did not end");
        return line;
    }

    /// <summary>
    /// Steps frame by frame for <paramref name="seconds"/> and keeps, for every object with a <typeparamref name="T"/>
    /// that shows up, in the order they show up, where it was in each frame it was seen.
    /// </summary>
    private static List<(T Item, List<Vector3> Path)> Watch<T>(NarratorBattle n, float seconds) where T : Component
    {
        // The list keeps the order of appearance, which a dictionary does not promise; the
        // dictionary only finds the path of an object already seen.
        var seen = new List<(T, List<Vector3>)>();
        var index = new Dictionary<T, List<Vector3>>();
        var end = n.Battle.Host.Clock.Now + seconds;
        while (n.Battle.Host.Clock.Now < end)
        {
            // Steps before looking, so the first position of a path is where the object was at the
            // end of its first visible frame, not where it was created.
            n.Battle.Headless.Step();
            foreach (var obj in n.Battle.Host.Scene.AllObjects())
            {
                // Inactive objects are passed over, so a test can hide one from later watches by
                // deactivating it.
                if (!obj.ActiveInHierarchy || obj.GetComponent<T>() is not { } item) continue;
                if (!index.TryGetValue(item, out var path))
                {
                    index[item] = path = new List<Vector3>();
                    seen.Add((item, path));
                }
                path.Add(obj.Transform.Position);
            }
        }
        return seen;
    }

    /// <summary>Waits out an after phase ended early: it ends within a second, and the object goes a frame later.</summary>
    private static void EndsSoon(NarratorBattle n, GarvoSayFunctionDefault line) =>
        n.WaitUntil(() => !line, 1 + 2 * n.Battle.Headless.FrameTime, "the after phase did not end within a second");

    private static BoxCollider2D Box(NarratorBattle n) => n.Garvo.garvoObj.GetComponent<BoxCollider2D>();

    private static ZombieEntity ZombieAt(Vector3 at, int id = 2001)
    {
        var zombie = ZombieManager.Instance.CreateZombie(id);
        zombie.Transform.Position = at;
        return zombie;
    }

    /// <summary>Plants through the player's pointer, free of cooldown, and sets the plant's level.</summary>
    private static PlantEntity Plant(NarratorBattle n, int id, int row, int column, int level)
    {
        var card = n.Battle.Card(id);
        card.coolDown = 0;
        // Raises the balance to the card's price only when it is too low. Tests that compare sun
        // therefore read the balance after their planting is done.
        n.Battle.Sun.sunValue = Math.Max(n.Battle.Sun.sunValue, card.sun);
        var plant = n.Battle.Plant(id, row, column).GetComponent<PlantEntity>();
        // Written straight to the plant without the level-up button. Level 0 means never levelled
        // up, and the lines that move plants or drop zombies choose only such plants.
        plant.level = level;
        return plant;
    }

    /// <summary>Every cell planted with a levelled filler, but for the cells given.</summary>
    private static void FillLawn(NarratorBattle n, params (int Row, int Column)[] except)
    {
        // Five rows of nine make 45 cells. Level 1 keeps the fillers from being chosen as the
        // plant to move.
        for (var row = 0; row < 5; row++)
            for (var column = 0; column < 9; column++)
                if (!except.Contains((row, column))) Plant(n, Filler, row, column, 1);
    }

    private static List<PlantEntity> Plants(NarratorBattle n)
    {
        var plants = new List<PlantEntity>();
        for (var row = 0; row < 5; row++)
            for (var column = 0; column < 9; column++)
                if (n.Battle.PlantAt(row, column) is { } p) plants.Add(p);
        return plants;
    }

    public enum Boss { OnTheLawn, ArrivesMidRoll }

    [Theory]
    [InlineData(Boss.OnTheLawn, 0f)]
    [InlineData(Boss.ArrivesMidRoll, 2.5f)]
    public void A_boss_stops_the_roll_at_the_next_hop_and_the_line_ends_within_a_second(Boss boss, float arrives)
    {
        using var n = Lawn();
        var body = n.Garvo.garvoObj.Transform;
        // The flag stands for the boss: set before the line it prevents the first hop, set later
        // it interrupts a roll under way.
        if (boss == Boss.OnTheLawn) n.Garvo.disableBowling = true;
        var line = Say(n, 300);
        if (boss == Boss.ArrivesMidRoll)
        {
            n.Wait(arrives);
            // Proves that the roll had really begun before it is stopped.
            Assert.NotEqual(GameManager.NarratorStage, body.Position);
            n.Garvo.disableBowling = true;
        }

        // The hop under way when the boss came is the last one.
        n.Wait(MathF.Ceiling(arrives) - arrives + 0.1f);
        var stoppedAt = body.Position;
        Assert.False(n.Garvo.isMoving);
        EndsSoon(n, line);
        // The remaining time of the line must not move the narrator any further.
        Assert.Equal(stoppedAt, body.Position);
        Assert.Equal(0, body.Rotation, 1);
        Assert.False(Box(n).Enabled);
        if (boss == Boss.OnTheLawn) Assert.Equal(GameManager.NarratorStage, stoppedAt);
    }

    [Fact]
    public void Rolling_the_narrator_spins_kills_the_zombie_it_touches_and_is_harmless_again_once_the_line_goes()
    {
        using var n = Lawn();
        var body = n.Garvo.garvoObj.Transform;
        var zombie = ZombieAt(body.Position);
        // Lets the zombie stand on the narrator for a while first, so that its later death can
        // only be due to the roll.
        n.Wait(0.3f);
        Assert.False(zombie.isDeath, "the narrator's box was on before the roll");

        var line = Say(n, 300);
        n.Wait(0.1f);
        Assert.True(Box(n).Enabled);
        // A killed zombie may already be destroyed, and a destroyed engine object equals null;
        // asking for isDeath alone would not cover that.
        Assert.True(zombie == null || zombie.isDeath, "the zombie under the rolling narrator lives");
        n.Wait(1.1f);
        // At 1.2 seconds the body is partly turned. The range only has to show a spin in progress,
        // which the end of the battle then interrupts.
        Assert.InRange(body.Rotation, 20, 180);

        // The battle ends mid-spin: the line goes, and with it the box; the body ends upright.
        n.Garvo.EndBattle();
        n.WaitUntil(() => !line, 0.1f, "the line outlived the battle");
        Assert.False(Box(n).Enabled);
        n.Wait(0.15f);
        Assert.Equal(0, body.Rotation, 1);
        // A fresh zombie on the same spot repeats the first check, now that the box is off again.
        var survivor = ZombieAt(body.Position);
        n.Wait(0.3f);
        Assert.False(survivor.isDeath, "the narrator still kills after its roll");
    }

    /// <summary>Pea counts of the runs in which the peas' rows go the same way: one run per sweep.</summary>
    private static List<int> Sweeps(List<float> ys)
    {
        // Starts with the first pea counted and the direction downwards, since the volleys begin
        // at the top.
        var runs = new List<int> { 1 };
        var down = true;
        for (var i = 1; i < ys.Count; i++)
        {
            var step = ys[i] - ys[i - 1];
            // A repeated row counts towards the current run. A turn opens a new run with the pea
            // after the turning point: rows 3, 2, 1, 2, 3 give runs of 3 and 2, the lowest pea
            // belonging to the first. That is why a first sweep of 21 is followed by 20.
            if (step != 0 && step < 0 != down)
            {
                down = !down;
                runs.Add(0);
            }
            runs[^1]++;
        }
        return runs;
    }

    [Theory]
    [InlineData(false, new[] { 21, 20 })]
    [InlineData(true, new[] { 21, 20, 20, 20, 20, 20, 20, 19 })]
    public void The_pea_volleys_sweep_the_column_left_of_the_lawn_slowly_twice_then_quickly(bool livesLongEnough, int[] sweeps)
    {
        using var n = Lawn();
        var line = Say(n, 301);
        // Stretches the after phase beyond the 11.5 seconds watched, so that all eight sweeps are
        // seen and can be compared in full.
        if (livesLongEnough) line.afterDuration = 30;

        var peas = Watch<PlantBullet1>(n, 11.5f);

        Assert.All(peas, p => Assert.Equal(GarvoSay301.Top.X, p.Path[0].X, 2));
        Assert.All(peas, p => Assert.InRange(p.Path[0].Y, GarvoSay301.Bottom.Y - 0.01f, GarvoSay301.Top.Y + 0.01f));
        Assert.Equal(GarvoSay301.Top.Y, peas[0].Path[0].Y, 2);
        var runs = Sweeps(peas.Select(p => p.Path[0].Y).ToList());
        if (livesLongEnough) Assert.Equal(sweeps, runs);
        else
        {
            Assert.Equal(sweeps, runs.Take(2));
            // Left at its own duration, the line stops partway through a sweep, so only the first
            // two runs are exact. The full series is 21 + 6 × 20 + 19 = 160 peas, so at most 159
            // means that it ended early.
            Assert.InRange(peas.Count, 120, 159);
        }
    }

    [Fact]
    public void The_narrators_pea_hurts_the_zombie_in_its_row()
    {
        using var n = Lawn();
        var zombie = ZombieAt(Level1Scene.Cell(2, 6));
        n.Wait(0.5f);
        // Read after half a second on the lawn, so the loss is measured from the health the zombie
        // has just before the pea exists.
        var health = zombie.currentHealth;
        var pea = Resources.Load<GameObject>(GarvoSayFunctionDefault.BulletRoot + GarvoSay301.Bullet);

        // Created three columns to the left in the same row, without the line that normally fires
        // it, so the harm is tested apart from the volleys.
        Engine.Core.Component.Instantiate(pea, Level1Scene.Cell(2, 3));

        n.WaitUntil(() => zombie.currentHealth < health, 2, "the narrator's pea did no harm");
    }

    [Fact]
    public void Ten_bombs_of_attack_1800_burst_where_they_are_dropped()
    {
        using var n = Lawn();
        Say(n, 302);

        var bombs = Watch<PlantBullet2>(n, 5);

        Assert.Equal(GarvoSay302.Bombs, bombs.Count);
        Assert.All(bombs, b => Assert.Equal(1800f, b.Item.attack));
        // Every recorded position equals the first, so a bomb neither falls nor drifts between its
        // appearance and its burst.
        Assert.All(bombs, b => Assert.All(b.Path, p => Assert.Equal(b.Path[0], p)));
        // As many different places as bombs: no two are dropped on the same spot.
        Assert.Equal(bombs.Count, bombs.Select(b => b.Path[0]).Distinct().Count());
    }

    [Fact]
    public void The_sun_rain_makes_ten_ordinary_suns_that_hop_half_a_unit_up_and_land_beside_the_narrator()
    {
        using var n = Lawn();
        var at = n.Garvo.garvoObj.Transform.Position;
        Say(n, 303);

        var suns = Watch<SunController>(n, 2.5f);

        Assert.Equal(GarvoSay303.Suns, suns.Count);
        foreach (var (sun, path) in suns)
        {
            // Seen at the end of the frame it was made in, a first tween step away from the narrator.
            Assert.InRange(Vector3.Distance(at, path[0]), 0, 0.1f);
            // The watch of 2.5 seconds outlasts the hop, so the last position recorded is the
            // resting place.
            var landed = path[^1];
            Assert.Equal(at.Y + 0.5f, path.Max(p => p.Y), 2);
            Assert.Equal(at.Y, landed.Y, 3);
            Assert.InRange(landed.X - at.X, -0.5f, 0.5f);
            Assert.Equal(25, sun.value);
        }
        // Each sun may land up to half a unit to either side; this rules out a constant offset,
        // which would pass the range check too.
        Assert.True(suns.Select(s => s.Path[^1].X).Distinct().Count() > 1, "every sun landed on the same spot");
    }

    [Theory]
    [InlineData(true, 30, -70, 0)]
    [InlineData(true, 300, 200, 200)]
    [InlineData(false, 30, 30, 30)]
    public void The_narrator_plants_a_card_of_the_tray_at_the_players_cost_but_leaves_no_debt(bool cards, int sun, int lowest, int end)
    {
        using var n = Lawn();
        var tray = n.Battle.Tray;
        // A price of 100 makes the cases easy to follow: 30 sun drops to -70 and is then lifted to
        // 0, while 300 drops to 200 and stays there. Without cards the 30 is untouched.
        if (cards)
            foreach (var card in tray.cardList) card.ChangeSun(100);
        else tray.cardList.Clear();
        n.Battle.Sun.sunValue = sun;
        var line = Say(n, 400);

        var low = sun;
        n.WaitUntil(() =>
        {
            // The debt lasts only briefly, so the lowest balance is sampled inside the wait
            // condition; reading the sun after the line would show just the 0.
            low = Math.Min(low, n.Battle.Sun.sunValue);
            return !line;
        }, cards ? 10 : 1 + 2 * n.Battle.Headless.FrameTime, "the line did not end (within a second without a card)");

        Assert.Equal((lowest, end), (low, n.Battle.Sun.sunValue));
        Assert.Equal(cards ? 1 : 0, Plants(n).Count(p => p.isPlaced));
        Assert.True(GarvoHandManager.Instance.IsEmpty());
        // With no card to take, the narrator does not even leave its place.
        if (!cards) Assert.Equal(GameManager.NarratorStage, n.Garvo.garvoObj.Transform.Position);
    }

    [Fact]
    public void The_narrator_moves_only_a_plant_never_levelled_up_and_for_free()
    {
        using var n = Lawn();
        // The two levelled plants are decoys at opposite corners; the level 0 plant in the middle
        // is the only one that may be moved.
        Plant(n, Filler, 0, 0, 1);
        Plant(n, Filler, 4, 8, 2);
        var mover = Plant(n, Mover, 2, 4, 0);
        var sun = n.Battle.Sun.sunValue;
        var line = Say(n, 900);

        n.WaitUntil(() => !line, 10, "the line did not end");

        // Moving destroys the old object and plants a new one, so the plant has to be looked up
        // again by its id below.
        Assert.True(mover == null, "the plant to move is still there");
        Assert.Null(n.Battle.PlantAt(2, 4));
        Assert.Equal((Filler, 1), (n.Battle.PlantAt(0, 0).id, n.Battle.PlantAt(0, 0).level));
        Assert.Equal((Filler, 2), (n.Battle.PlantAt(4, 8).id, n.Battle.PlantAt(4, 8).level));
        var moved = Assert.Single(Plants(n), p => p.id == Mover);
        Assert.True(moved.isPlaced);
        Assert.Equal(sun, n.Battle.Sun.sunValue);
        // The free flag belongs to the shared hand. If it stayed on after the move, a later
        // planting by the narrator would cost nothing.
        Assert.False(GarvoHandManager.Instance.free);
    }

    [Fact]
    public void A_lawn_of_levelled_plants_has_nothing_to_move()
    {
        using var n = Lawn();
        var plants = new[] { Plant(n, Filler, 0, 0, 1), Plant(n, Mover, 2, 4, 1), Plant(n, Filler, 4, 8, 3) };
        var line = Say(n, 900);

        EndsSoon(n, line);

        Assert.Equal(plants, new[] { n.Battle.PlantAt(0, 0), n.Battle.PlantAt(2, 4), n.Battle.PlantAt(4, 8) });
        Assert.Equal(GameManager.NarratorStage, n.Garvo.garvoObj.Transform.Position);
        Assert.True(GarvoHandManager.Instance.IsEmpty());
    }

    [Fact]
    public void A_lifted_plant_that_finds_no_free_cell_in_ten_hops_is_refunded()
    {
        using var n = Lawn();
        // Leaves one cell for the mover, which becomes the only level 0 plant on an otherwise full
        // lawn.
        FillLawn(n, (3, 5));
        Plant(n, Mover, 3, 5, 0);
        var hand = GarvoHandManager.Instance;
        var line = Say(n, 900);

        // The player plants in the cell the narrator lifted the plant from: the lawn is full.
        n.WaitUntil(() => !hand.IsEmpty(), 1, "the narrator lifted nothing");
        // Has to happen while the narrator holds the plant: earlier the cell is still taken, and
        // later the narrator could put the plant back there.
        Plant(n, Filler, 3, 5, 1);
        // Read after the player's planting has been paid for, so the difference below is the
        // refund alone, the full price of the mover's card.
        var paid = n.Battle.Sun.sunValue;
        n.WaitUntil(() => hand.IsEmpty(), 7, "the narrator kept the plant");

        Assert.Equal(paid + n.Battle.Card(Mover).sun, n.Battle.Sun.sunValue);
        Assert.DoesNotContain(Plants(n), p => p.id == Mover);
        // All 45 cells are taken, 44 by the first fillers and one by the player's, so the mover
        // found no place.
        Assert.Equal(45, Plants(n).Count);
        EndsSoon(n, line);
        Assert.False(hand.free);
    }

    /// <summary>Plants never levelled up, on the lawn and on the columns the narrator may drop a zombie on.</summary>
    public static TheoryData<(int Row, int Column)[], (int Row, int Column)[]> BringCases => new()
    {
        { new[] { (0, 0), (2, 1), (4, 1) }, Array.Empty<(int, int)>() },
        { new[] { (0, 0), (2, 1), (4, 1), (1, 0), (3, 6), (0, 8) }, new[] { (3, 6), (0, 8) } },
    };

    [Theory]
    [MemberData(nameof(BringCases))]
    public void The_narrator_brings_a_zombie_from_off_the_right_edge_and_drops_it_on_a_plant_past_column_1(
        (int Row, int Column)[] lowLevel, (int Row, int Column)[] targets)
    {
        using var n = Lawn();
        // In the first case the level 0 plants stand in columns 0 and 1 only, so nothing
        // qualifies. The second adds (3, 6) and (0, 8), which do, and (1, 0), which does not.
        foreach (var (row, column) in lowLevel) Plant(n, Filler, row, column, 0);
        // Far enough to the right but levelled, so it is no target; a zombie dropped here would
        // miss the expected points.
        Plant(n, Mover, 1, 5, 1);
        var drops = targets.Select(c => Level1Scene.Cell(c.Row, c.Column) + new Vector3(GarvoSay1000.DropAbovePlant, 0)).ToList();

        // Repeats the line on the same lawn, because a single run could end on a permitted target
        // by chance.
        for (var time = 0; time < 3; time++)
        {
            var line = Say(n, 1000);
            var zombies = Watch<ZombieEntity>(n, 1.6f);
            EndsSoon(n, line);

            if (drops.Count == 0)
            {
                Assert.Empty(zombies);
                Assert.Equal(GameManager.NarratorStage, n.Garvo.garvoObj.Transform.Position);
                continue;
            }
            var (zombie, path) = Assert.Single(zombies);
            // The first recorded position is the pickup point itself, so the zombie appears there
            // and not on the lawn.
            Assert.Equal(new Vector3(GarvoSay1000.Pickup, 0), path[0]);
            Assert.DoesNotContain(zombie.id, cfg.checks.ZombieIds.Bosses);
            // The carry ends on a drop point (a pole runner may leap off the plant a frame early).
            Assert.Contains(drops, d => path.Min(p => Vector3.Distance(d, p)) < 0.1f);
            // Hides the zombie from the next round's Watch, which would otherwise find two and
            // fail the check for a single one.
            zombie.GameObject.SetActive(false);
        }
    }

    [Fact]
    public void The_narrator_digs_up_a_plant_with_the_players_shovel()
    {
        using var n = Lawn();
        // With every cell planted, any cell the narrator picks holds a plant, and exactly one of
        // the 45 must be missing at the end.
        FillLawn(n);
        var line = Say(n, 500);

        n.WaitUntil(() => !line, 5, "the line did not end");

        Assert.Equal(44, Plants(n).Count);
        Assert.True(GarvoHandManager.Instance.IsEmpty());
        // The narrator borrows the shovel from the player's tray, so its selection has to be
        // cleared when the digging is done.
        Assert.False(n.Battle.Tray.shovel.Selected);
    }
}
