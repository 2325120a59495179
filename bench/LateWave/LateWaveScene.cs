using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using FGUI;
using Game;
using Game.Content.Projectiles;
using Game.Scenes;
using Grass.Manager;
using Plant;
using PlantBullet.Entity;
using PlantBullet.Entity.Bullets;
using Zombie.Entity;
using Zombie.Manager;

namespace Bench.LateWave;

/// <summary>
/// The battle scene late in a big wave, on the real templates: a lawn full of plants, 150 zombies walking the
/// rows and 600 plant bullets in flight, topped up before every frame as hits use them up. A crowd scale
/// multiplies the zombies and bullets on the same lawn; other crowds pick the kind of each zombie.
/// </summary>
public sealed class LateWaveScene
{
    /// <summary>The kind of the <paramref name="index"/>-th zombie of a crowd.</summary>
    public delegate int CrowdKind(ZombieManager manager, int index);

    private const int Zombies = 150;
    private const int Bullets = 600;
    private const int ZombieHealth = 1_000_000;

    /// <summary>New bullets leave from the shooters' columns, as the plants' own shots do.</summary>
    private const int ShooterColumns = 7;

    /// <summary>The kind planted in each column, from the house outwards.</summary>
    private static readonly int[] Columns = { 1001, 1001, 1002, 1002, 1002, 1007, 1006, 1004 };

    private static readonly string[] BulletKinds =
        { ProjectileTemplates.Pea, ProjectileTemplates.Pea, ProjectileTemplates.Fire, ProjectileTemplates.Ice, ProjectileTemplates.Seed };

    private readonly GameObject[] _templates;
    private readonly Random _rng = new(5);

    private readonly int _bullets;

    private LateWaveScene(HeadlessHost headless, List<ZombieEntity> zombies, int bullets)
    {
        Headless = headless;
        _bullets = bullets;
        Crowd = zombies;
        _templates = BulletKinds.Select(k => headless.Host.Resources.Load<GameObject>(ProjectileTemplates.PathOf(k))).ToArray();
    }

    public HeadlessHost Headless { get; }
    public GameHost Host => Headless.Host;

    /// <summary>The zombies the scene was crowded with, in the order they were made.</summary>
    public IReadOnlyList<ZombieEntity> Crowd { get; }

    public int ZombiesOnLawn => Crowd.Count(z => z != null && !z.isDeath);
    public int BulletsInFlight => CountBullets(Host);

    /// <summary>
    /// The battle started, planted and crowded with ordinary kinds; null when the battle does not start. A bigger
    /// crowd repeats the kinds of the plain one, so each kind, and what its rules cost, grows with the scale.
    /// </summary>
    public static LateWaveScene Build(float frameTime, int crowdScale = 1)
    {
        var kinds = new List<int>();
        return Build(frameTime, Zombies * crowdScale, Bullets * crowdScale, (manager, i) =>
        {
            if (i == kinds.Count && i < Zombies) kinds.Add(manager.GetRandomZombieId(false));
            return kinds[i % Zombies];
        });
    }

    /// <summary>
    /// The battle started, planted, crowded with <paramref name="zombies"/> zombies of the kinds
    /// <paramref name="kindOf"/> picks, and <paramref name="bullets"/> bullets kept in flight; null when the battle
    /// does not start.
    /// </summary>
    public static LateWaveScene Build(float frameTime, int zombies, int bullets, CrowdKind kindOf)
    {
        var headless = new HeadlessHost(seed: 11, frameTime: frameTime, recordSounds: false);
        var host = headless.Host;
        GameSetup.Register(host);
        host.LoadScene(Level1Scene.Name);
        headless.Step();
        GameManager.Instance.PreparationEnd();
        if (!headless.WaitUntil(() => GameManager.Instance.started, 15f)) return null;
        ZombieTurnManager.Instance.disable = true;
        Plant(headless);
        return new LateWaveScene(headless, Spread(headless, zombies, kindOf), bullets);
    }

    /// <summary>Keeps the crowd alive and the bullets at their count; returns how many bullets were added.</summary>
    public int BeforeFrame()
    {
        Host.MakeCurrent();
        foreach (var z in Crowd) z.currentHealth = ZombieHealth;
        var added = Math.Max(0, _bullets - CountBullets(Host));
        for (var missing = added; missing > 0; missing--)
        {
            var row = _rng.Next(5);
            var at = Level1Scene.Cell(row, _rng.Next(ShooterColumns)) + new Vector3((float)_rng.NextDouble(), 0.1f, 0);
            var bullet = Component.Instantiate(_templates[_rng.Next(_templates.Length)], at).GetComponent<PlantBulletEntity>();
            bullet.attack = 20;
            // As their shooters do: straight bullets keep to their row; the thrower's homing seeds hit any row.
            if (bullet is not HomingBullet) bullet.effectRowIndex = row;
        }
        return added;
    }

    public void TearDown()
    {
        Host.MakeCurrent();
        FGUIManager.Instance?.DestroyAllComponent();
    }

    private static void Plant(HeadlessHost headless)
    {
        var manager = PlantManager.Instance;
        var grass = GrassManager.Instance;
        for (var row = 0; row < 5; row++)
            for (var column = 0; column < Columns.Length; column++)
            {
                var plant = Component.Instantiate(manager.plantDic[Columns[column]], Level1Scene.Cell(row, column));
                headless.Step();
                if (!grass.grassEntity.PlacePlant(plant, row, column)) continue;
                var entity = plant.GetComponent<Plant.Entity.PlantEntity>();
                entity.Place();
                entity.InitBuild();
            }
    }

    /// <summary>Zombies made by the zombie manager, spread over the right half of every row, kept alive by the frame.</summary>
    private static List<ZombieEntity> Spread(HeadlessHost headless, int count, CrowdKind kindOf)
    {
        var manager = ZombieManager.Instance;
        var zombies = new List<ZombieEntity>();
        for (var i = 0; i < count; i++)
        {
            var zombie = manager.CreateZombie(kindOf(manager, i));
            var cell = Level1Scene.Cell(i % 5, 4 + i / 5 % 5);
            zombie.Transform.Position = cell + new Vector3(i * 0.37f % 1.2f, 0, 0);
            zombies.Add(zombie);
        }
        headless.Step();
        return zombies;
    }

    private static int CountBullets(GameHost host) =>
        host.Scene.Roots.Count(o => o.GetComponent<PlantBulletEntity>() is { } b && !b.triggered && o.ActiveInHierarchy);
}
