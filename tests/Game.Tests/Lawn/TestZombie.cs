using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Zombie.Entity;

namespace Game.Tests.Lawn;

/// <summary>The smallest zombie the lawn can see: a tagged object with a trigger and the zombie entity.</summary>
public sealed class TestZombie : ZombieEntity
{
    public override void InitBuild() { }

    // Keeps the row and column a test gives it; a real zombie forgets them on its first frame.
    protected override void Start() { }

    /// <summary>A detached zombie object for the grid model.</summary>
    public static GameObject Detached(int row, int column)
    {
        var obj = new GameObject("Zombie") { Tag = "Zombie" };
        var zombie = obj.AddComponent<TestZombie>();
        zombie.rowIndex = row;
        zombie.columnIndex = column;
        return obj;
    }

    /// <summary>A zombie in the running scene at <paramref name="position"/>.</summary>
    public static TestZombie InScene(Scene scene, Vector3 position)
    {
        var obj = scene.Create("Zombie");
        obj.Tag = "Zombie";
        obj.Transform.LocalPosition = position;
        var box = obj.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        box.Size = new Vector2(0.4f, 0.4f);
        return obj.AddComponent<TestZombie>();
    }
}
