/*
 * Checks how zombies come into being, from the painted templates in zombieDic to the copies that
 * CreateZombie makes of them. Templates carry the plain table numbers, while a copy gets its
 * health, equipment and speed scaled by the scene's difficulty. The difficulty or template must
 * therefore be changed before CreateZombie is called. The last tests cover the random parts: the
 * starting height, the walk and the choice of id.
 */
using Engine.Animation;
using Engine.Rendering;
using Zombie.Entity;

namespace Game.Tests.Zombies;

public class ZombieCreationTests
{
    /// <summary>
    /// Required of every kind, whichever of them it plays in a given game.
    /// </summary>
    private static readonly string[] States =
        { "Idle", "Idle1", "Walk", "Attack", "Death", "Death_1", "Death_2", "Death_3", "DyingMove", "DyingAttack" };

    /// <summary>
    /// Reads the ids from the shipped table, so a new row there is tested without a change here.
    /// </summary>
    public static TheoryData<int> Kinds() => new(Data.ShippedData.Tables.Zombie.DataList.Select(z => z.Id));

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_kind_has_a_painted_template_with_its_table_numbers_states_and_equipment(int id)
    {
        using var scene = new ZombieScene();
        var record = cfg.ZarloUtils.Tables.Zombie.Get(id);
        var template = scene.Zombies.zombieDic[id];
        var zombie = template.GetComponent<ZombieEntity>();

        Assert.Equal((id, record.Name, record.Health, record.Speed, record.Attack, record.AttackInterval),
            (zombie.id, zombie.name, zombie.maxHealth, zombie.speed, zombie.attack, zombie.attackInterval));
        Assert.Equal("Zombie", template.Tag);
        var animator = template.GetComponent<Animator>();
        Assert.All(States, s => Assert.True(animator.HasState(s), $"zombie {id} lacks the state {s}"));
        var skin = zombie.GetSkinRootObj().GetComponentsInChildren<SpriteRenderer>(true);
        Assert.True(skin.Count >= 7);
        Assert.All(skin, r => Assert.NotNull(r.Sprite));

        var equipment = template.Transform.Find(ZombieEntity.EquipmentChild);
        Assert.Equal(record.EquipmentId_Ref != null, zombie.hasEquipment);
        // Kinds without equipment stop here, since EquipmentId_Ref is null for them and the lines
        // below would fail.
        if (!zombie.hasEquipment) return;
        Assert.Equal(record.EquipmentId_Ref.Health, zombie.equipment.maxHealth);
        // One distinct picture for each wear stage, 0 to 2; a repeated picture would hide a change
        // of stage.
        Assert.Equal(3, zombie.equipmentImgList.Distinct().Count(s => s != null));
        Assert.Same(zombie.equipmentImgList[0], equipment.GameObject.GetComponent<SpriteRenderer>().Sprite);
    }

    /// <summary>
    /// For 2002 the table's 270 health and 300 equipment times 1.5 give 405 and 450, and its speed
    /// of 0.36 halves to 0.18. Kind 2001 wears nothing, so its equipment stays at 0 under any
    /// factor.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 0.5f, 2002, 405, 450, 0.18f)]
    [InlineData(0.7f, 0.9f, 2004, 189, 175, 0.36f)]
    [InlineData(2f, 1.3f, 2001, 540, 0, 0.468f)]
    public void A_new_zombie_takes_the_difficulty_health_and_speed(float health, float speed, int id, int maxHealth, int equipment, float walk)
    {
        using var scene = new ZombieScene();
        scene.Game.difficultyEntity.HealthPower = health;
        scene.Game.difficultyEntity.SpeedPower = speed;
        var record = cfg.ZarloUtils.Tables.Zombie.Get(id);

        var zombie = scene.Zombies.CreateZombie(id);

        Assert.Equal((maxHealth, maxHealth, equipment, equipment),
            (zombie.maxHealth, zombie.currentHealth, zombie.equipment.maxHealth, zombie.equipment.currentHealth));
        Assert.Equal(walk, zombie.speed, 4);
        // Only the current speed is scaled: defaultSpeed keeps the table's value, and attack does
        // not depend on these two factors.
        Assert.Equal((record.Speed, record.Attack), (zombie.defaultSpeed, zombie.attack));
        // the template keeps the table's numbers for the next copy
        Assert.Equal(record.Health, scene.Zombies.zombieDic[id].GetComponent<ZombieEntity>().maxHealth);
    }

    [Fact]
    public void Scaled_health_is_truncated_toward_zero()
    {
        using var scene = new ZombieScene();
        scene.Game.difficultyEntity.HealthPower = 1.5f;
        var template = scene.Zombies.zombieDic[2002].GetComponent<ZombieEntity>();
        // Changes the template, because the new zombie is copied from it.
        template.maxHealth = template.currentHealth = 100;
        var piece = scene.Zombies.zombieEquipmentDic[template.equipmentId];
        piece.maxHealth = piece.currentHealth = 11;
        // The piece is a value type, so the edited copy has to be stored back or the dictionary
        // would keep the old health.
        scene.Zombies.zombieEquipmentDic[template.equipmentId] = piece;

        var zombie = scene.Zombies.CreateZombie(2002);

        // 100 times 1.5 is exactly 150, while 11 times 1.5 is 16.5 and must drop to 16, which
        // rounding to the nearest even number would also give but rounding up would not.
        Assert.Equal((150, 16), (zombie.maxHealth, zombie.equipment.currentHealth));
    }

    [Fact]
    public void Zombies_appear_at_the_home_spread_up_and_down_with_either_walk()
    {
        using var scene = new ZombieScene();
        var home = scene.Find("ZombieHome").Transform.Position;
        var zombies = Enumerable.Range(0, 40).Select(_ => scene.Zombies.CreateZombie(2001)).ToList();

        Assert.All(zombies, z => Assert.Equal(home.X, z.Transform.Position.X));
        Assert.All(zombies, z => Assert.InRange(z.Transform.Position.Y, home.Y - 2, home.Y + 2));
        // Heights are random, so a few of the 40 may coincide; more than 30 different ones still
        // rules out a small set of fixed places.
        Assert.True(zombies.Select(z => z.Transform.Position.Y).Distinct().Count() > 30);
        Assert.Equal(["Idle", "Idle1"], zombies.Select(z => z.moveAnimationName).Distinct().Order());
        // A row of -1 means that the zombie has not been given one yet.
        Assert.All(zombies, z => Assert.Equal(-1, z.rowIndex));
    }

    [Fact]
    public void A_random_id_leaves_the_bosses_out_unless_asked()
    {
        using var scene = new ZombieScene();
        int[] bosses = [2007, 2058, 2059];
        // 400 draws are enough for each ordinary id to turn up, which the count at the end relies
        // on.
        var plain = Enumerable.Range(0, 400).Select(_ => scene.Zombies.GetRandomZombieId(false)).ToList();
        var any = Enumerable.Range(0, 400).Select(_ => scene.Zombies.GetRandomZombieId(true)).ToList();

        Assert.DoesNotContain(plain, bosses.Contains);
        Assert.Contains(any, bosses.Contains);
        // The three bosses are the only ids that may be missing, so no other kind is left out by
        // mistake.
        Assert.Equal(scene.Zombies.zombieDic.Count - 3, plain.Distinct().Count());
    }
}
