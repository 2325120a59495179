using System.Numerics;
using CardSlot;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Game.Scenes;
using Game.Tests.LevelledPlants;
using Game.Tests.Projectiles;
using Grass.Manager;
using Plant.Entity;
using Skill.Entity;

namespace Game.Tests.CardSkillPlants;

/// <summary>
/// The battle scene, not started, for the plants whose skills live on their card: the tests give the tray's card
/// its skills, plant the kind and set standing zombies on cells of the lawn.
/// </summary>
public sealed class CardSkillField : IDisposable
{
    public CardSkillField(int seed = 5) => Plants = new PlantField(seed);

    public PlantField Plants { get; }

    public static CardEntity Card(int id) => CardSlotManager.Instance.GetCardById(id);

    public static void Give(int id, int level, int index, float value1 = 0) =>
        Card(id).skillDic[level] = new SkillEntity { level = level, index = index, value1 = value1 };

    public T Plant<T>(int id, int row, int column) where T : PlantEntity => Plants.Plant<T>(id, row, column);

    /// <summary>A standing zombie on the cell, listed in its row, that bullets can hit.</summary>
    public FieldZombie Zombie(int row, int column, int health = 100000) =>
        FieldZombie.Stand(Plants.Host.Scene, Level1Scene.Cell(row, column), row, column, health);

    public static bool OnLawn(PlantEntity plant) =>
        GrassManager.Instance.grassEntity.GetPlantByIndex(plant.rowIndex, plant.columnIndex) == plant.GameObject;

    public int Plays(AudioClip clip) => Plants.Headless.Audio.Played.Count(c => c == clip);

    public List<PlantField.Shot> ShotsOf<T>() => Plants.Shots.Where(s => s.Bullet is T).ToList();

    public List<GameObject> Named(string name) =>
        Plants.Host.Scene.AllObjects().Where(o => o.Name.StartsWith(name, StringComparison.Ordinal) && !o.IsDestroyPending).ToList();

    public void Run(float seconds) => Plants.Run(seconds);

    public void Dispose() => Plants.Dispose();
}
