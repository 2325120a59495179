using System.Numerics;
using Engine.Core;
using Game.Tests.Battle;
using Engine.Hosting;
using FGUI;
using Game.Scenes;
using Grass.Manager;
using Plant;
using Plant.Entity;
using PlantBullet.Entity;
using Skill.Entity;
using Zombie.Entity;

namespace Game.Tests.LevelledPlants;

/// <summary>
/// The battle scene on a headless host, not started, so only the plants the test sets up
/// act. It notes every bullet and sun the moment it appears, with the time and what the shooter gave it.
/// </summary>
public sealed class PlantField : IDisposable
{
    public const float FrameTime = 0.02f;
    private readonly HashSet<GameObject> _seen = new();
    private readonly BattleLaunch _launch;

    public PlantField(int seed = 5)
    {
        Headless = new HeadlessHost(seed, FrameTime);
        _launch = new BattleLaunch(Host, autoPickSun: false);
        Headless.Step();
        foreach (var root in Host.Scene.Roots) _seen.Add(root);
    }

    public HeadlessHost Headless { get; }
    public GameHost Host => Headless.Host;
    public float Now => Host.Clock.TimeSinceStart;
    public List<Shot> Shots { get; } = new();
    public List<MadeSun> Suns { get; } = new();

    /// <summary>A bullet as its shooter left it: when, where, and its numbers.</summary>
    public sealed record Shot(float Time, Vector3 Position, float Attack, int Pierce, int Row, float Scale, PlantBulletEntity Bullet);

    public sealed record MadeSun(float Time, int Value);

    /// <summary>A real plant of kind <paramref name="id"/>, copied like the hand does, planted on a cell, then given its skills.</summary>
    public T Plant<T>(int id, int row, int column, params SkillEntity[] skills) where T : PlantEntity
    {
        var obj = Component.Instantiate(PlantManager.Instance.plantDic[id], Level1Scene.Cell(row, column));
        Headless.Step();
        var plant = obj.GetComponent<T>();
        Assert.True(GrassManager.Instance.grassEntity.PlacePlant(obj, row, column));
        plant.Place();
        plant.InitBuild();
        foreach (var skill in skills) Choose(plant, skill);
        _seen.Add(obj);
        return plant;
    }

    /// <summary>Stores the skill under its level and tells the plant, as the skill choice does.</summary>
    public static void Choose(PlantEntity plant, SkillEntity skill)
    {
        plant.skillDic[skill.level] = skill;
        plant.OnSelectedSkill(skill);
    }

    public static SkillEntity Chosen(int level, int index, float value1 = 0, float coolDown = 0) =>
        new() { level = level, index = index, value1 = value1, canUse = level == 6, defaultCoolDown = coolDown, coolDown = coolDown };

    /// <summary>A zombie off the right edge of the lawn that the grid counts in <paramref name="row"/>; no bullet reaches it.</summary>
    public GameObject ZombieInRow(int row)
    {
        var obj = Host.Scene.Create("Zombie");
        obj.Tag = "Zombie";
        obj.Transform.LocalPosition = new Vector3(40, 0, 0);
        obj.AddComponent<Game.Tests.Lawn.TestZombie>();
        _seen.Add(obj);
        GrassManager.Instance.ZombieWrap(obj, row);
        return obj;
    }

    public void RemoveZombie(GameObject zombie) => GrassManager.Instance.ZombieWrap(zombie, -1);

    /// <summary>Runs for <paramref name="seconds"/>, noting the new bullets and suns after every frame.</summary>
    public void Run(float seconds)
    {
        var frames = (int)MathF.Round(seconds / FrameTime);
        for (var i = 0; i < frames; i++)
        {
            Headless.Step();
            Note();
        }
    }

    private void Note()
    {
        foreach (var root in Host.Scene.Roots)
        {
            if (!_seen.Add(root)) continue;
            if (root.GetComponent<PlantBulletEntity>() is { } b)
                Shots.Add(new Shot(Now, root.Transform.Position, b.attack, b.pierce, b.effectRowIndex, root.Transform.LocalScale.X, b));
            if (root.GetComponent<SunController>() is { } s) Suns.Add(new MadeSun(Now, s.value));
        }
    }

    /// <summary>Barrel numbers of the shots, told apart by their height against the plant's muzzles.</summary>
    public static List<int> Barrels(PlantEntity plant, string prefix, IEnumerable<Shot> shots)
    {
        var muzzles = new List<float>();
        for (var i = 0; plant.Transform.Find(prefix + i) is { } m; i++) muzzles.Add(m.Position.Y);
        return shots.Select(s => muzzles.FindIndex(y => MathF.Abs(y - s.Position.Y) < 0.001f)).ToList();
    }

    public void Dispose() => _launch.Dispose();
}
