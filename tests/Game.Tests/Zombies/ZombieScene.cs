using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Core;
using Game.Tests.Battle;
using Game.Tests.Config;
using Engine.Hosting;
using FGUI;
using Game.Scenes;
using Grass.Manager;
using Plant;
using Plant.Entity;
using Zombie.Entity;
using Zombie.Manager;

namespace Game.Tests.Zombies;

/// <summary>
/// The battle scene on a headless host. Waves, when given, replace the six-wave table in a
/// temporary copy of the shipped tables; the shipped tables are loaded again on dispose.
/// </summary>
public sealed class ZombieScene : IDisposable
{
    private readonly BattleLaunch _launch;

    public ZombieScene(int seed = 3, params object[] waves)
    {
        Headless = new HeadlessHost(seed);
        var tables = new Dictionary<string, string> { ["qor_gamedifficulty"] = UnscaledDifficulties() };
        if (waves.Length > 0) tables["qor_zombieturn0"] = JsonSerializer.Serialize(waves);
        _launch = new BattleLaunch(Host, replacedTables: tables);
        Headless.Step();
    }

    // The shipped difficulties with every multiplier 1: the tests count in the zombie table's numbers.
    private static string UnscaledDifficulties()
    {
        var rows = JsonNode.Parse(File.ReadAllText(Path.Combine(ShippedTables.Directory, "qor_gamedifficulty.json")))!.AsArray();
        foreach (var row in rows)
            foreach (var key in new[] { "health_power", "attack_power", "speed_power", "interval_power" }) row![key] = 1;
        return rows.ToJsonString();
    }

    public HeadlessHost Headless { get; }
    public GameHost Host => Headless.Host;
    public ZombieManager Zombies => ZombieManager.Instance;
    public ZombieTurnManager Waves => ZombieTurnManager.Instance;
    public GameManager Game => GameManager.Instance;

    /// <summary>A wave row as the table file holds it.</summary>
    public static object Wave(float wait, float duration, bool random, params string[] ids) => Wave(wait, duration, false, false, random, ids);

    public static object Wave(float wait, float duration, bool big, bool last, bool random, params string[] ids) => new Dictionary<string, object>
    {
        ["wait_time"] = wait,
        ["duration"] = duration,
        ["big_wave"] = big,
        ["last_wave"] = last,
        ["is_random"] = random,
        ["zombie_id_list"] = ids,
    };

    /// <summary>A zombie made by the manager, after its first frame.</summary>
    public ZombieEntity Spawn(int id)
    {
        var zombie = Zombies.CreateZombie(id);
        Headless.Step();
        return zombie;
    }

    /// <summary>A zombie standing over a lawn cell, so the cell's trigger has given it that row and column.</summary>
    public ZombieEntity SpawnAt(int id, int row, int column)
    {
        var zombie = Spawn(id);
        zombie.Transform.Position = Level1Scene.Cell(row, column);
        Headless.Step();
        return zombie;
    }

    /// <summary>A real plant of kind <paramref name="id"/> planted on a cell.</summary>
    public PlantEntity Plant(int id, int row, int column)
    {
        var obj = Component.Instantiate(PlantManager.Instance.plantDic[id], Level1Scene.Cell(row, column));
        Assert.True(GrassManager.Instance.grassEntity.PlacePlant(obj, row, column));
        var plant = obj.GetComponent<PlantEntity>();
        plant.Place();
        plant.InitBuild();
        return plant;
    }

    /// <summary>Ids of the live zombies in the scene, in the order they were made.</summary>
    public List<int> LiveZombieIds() =>
        Host.Scene.Roots.Select(o => o.GetComponent<ZombieEntity>()).Where(z => z != null && !z.isDeath).Select(z => z.id).ToList();

    public GameObject Find(string name) => Host.Scene.Find(name);

    public Vector3 RowPoint(int row) => Find("ZombieLine/Row_" + row).Transform.Position;

    public void Dispose() => _launch.Dispose();
}
