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
using Zombie.Entity;
using Zombie.Manager;

namespace Bench;

/// <summary>
/// The battle scene late in a big wave, on the real templates: a lawn full of plants, 150 zombies walking the
/// rows and 600 plant bullets in flight, topped up between frames as hits use them up. Times headless frames.
/// </summary>
public sealed class LateWaveBenchmarks : IBenchmark
{
    private const int Zombies = 150;
    private const int Bullets = 600;
    private const int WarmUpFrames = 120;
    private const int MeasuredFrames = 241;
    private const float FrameTime = 1f / 60f;
    private const int ZombieHealth = 1_000_000;

    /// <summary>New bullets leave from the shooters' columns, as the plants' own shots do.</summary>
    private const int ShooterColumns = 7;

    /// <summary>The kind planted in each column, from the house outwards.</summary>
    private static readonly int[] Columns = { 1001, 1001, 1002, 1002, 1002, 1007, 1006, 1004 };

    private static readonly string[] BulletKinds =
        { ProjectileTemplates.Pea, ProjectileTemplates.Pea, ProjectileTemplates.Fire, ProjectileTemplates.Ice, ProjectileTemplates.Seed };

    public string Name => "late wave";

    public void Run(BenchReport report)
    {
        var headless = new HeadlessHost(seed: 11, frameTime: FrameTime);
        var host = headless.Host;
        GameSetup.Register(host);
        host.LoadScene(Level1Scene.Name);
        headless.Step();
        GameManager.Instance.PreparationEnd();
        if (!headless.WaitUntil(() => GameManager.Instance.started, 15f))
        {
            Console.WriteLine("  the battle did not start; no figures");
            return;
        }
        ZombieTurnManager.Instance.disable = true;
        Plant(headless);
        var zombies = Crowd(headless);
        var templates = BulletKinds.Select(k => host.Resources.Load<GameObject>(ProjectileTemplates.PathOf(k))).ToArray();
        var rng = new Random(5);

        var added = 0;
        void Frame()
        {
            foreach (var z in zombies) z.currentHealth = ZombieHealth;
            added += TopUp(host, templates, rng);
        }

        for (var i = 0; i < WarmUpFrames; i++)
        {
            Frame();
            headless.Step();
        }
        added = 0;
        var times = new List<double>();
        for (var i = 0; i < MeasuredFrames; i++)
        {
            Frame();
            times.Add(BenchReport.MedianMs(1, () => headless.Step()));
        }
        times.Sort();
        report.Info("zombies on the lawn", zombies.Count(z => z != null && !z.isDeath), "");
        report.Info("plant bullets in flight", CountBullets(host), "");
        report.Info("bullets used up per frame", (double)added / MeasuredFrames, "");
        report.Info("contacts in the last frame", host.Physics.ContactCount, "pairs");
        report.Figure("late-wave headless frame (median)", times[times.Count / 2], "ms", 3);
        host.MakeCurrent();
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

    /// <summary>Zombies of the ordinary kinds spread over the right half of every row, kept alive by the frame.</summary>
    private static List<ZombieEntity> Crowd(HeadlessHost headless)
    {
        var manager = ZombieManager.Instance;
        var zombies = new List<ZombieEntity>();
        for (var i = 0; i < Zombies; i++)
        {
            var zombie = manager.CreateZombie(manager.GetRandomZombieId(false));
            var cell = Level1Scene.Cell(i % 5, 4 + i / 5 % 5);
            zombie.Transform.Position = cell + new Vector3(i * 0.37f % 1.2f, 0, 0);
            zombies.Add(zombie);
        }
        headless.Step();
        return zombies;
    }

    /// <summary>Brings the bullets in flight back to their count; returns how many were added.</summary>
    private static int TopUp(GameHost host, GameObject[] templates, Random rng)
    {
        var added = Math.Max(0, Bullets - CountBullets(host));
        for (var missing = added; missing > 0; missing--)
        {
            var row = rng.Next(5);
            var at = Level1Scene.Cell(row, rng.Next(ShooterColumns)) + new Vector3((float)rng.NextDouble(), 0.1f, 0);
            var bullet = Component.Instantiate(templates[rng.Next(templates.Length)], at).GetComponent<PlantBulletEntity>();
            bullet.attack = 20;
            bullet.effectRowIndex = row;
        }
        return added;
    }

    private static int CountBullets(GameHost host) =>
        host.Scene.Roots.Count(o => o.GetComponent<PlantBulletEntity>() is { } b && !b.triggered && o.ActiveInHierarchy);
}
