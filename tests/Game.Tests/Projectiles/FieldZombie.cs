using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Grass.Manager;
using Zombie.Entity;

namespace Game.Tests.Projectiles;

/// <summary>A zombie that stands where the test puts it and keeps the row and column it is given.</summary>
public sealed class FieldZombie : ZombieEntity
{
    public override void InitBuild() { }

    // A real zombie forgets its cell on its first frame, until the lawn's triggers give it one.
    protected override void Start() { }

    /// <summary>Health lost so far.</summary>
    public int Damage => maxHealth - currentHealth;

    /// <summary>A standing zombie at <paramref name="at"/>, on (<paramref name="row"/>, <paramref name="column"/>) and listed in the grid, that bullets can hit.</summary>
    public static FieldZombie Stand(Scene scene, Vector3 at, int row, int column, int health)
    {
        var obj = scene.Create("Zombie");
        obj.Tag = "Zombie";
        obj.Transform.LocalPosition = at;
        var box = obj.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        box.Size = new Vector2(0.4f, 1.2f);
        var zombie = obj.AddComponent<FieldZombie>();
        zombie.rowIndex = row;
        zombie.columnIndex = column;
        zombie.maxHealth = zombie.currentHealth = health;
        zombie.disabledMove = true;
        zombie.canLoseHead = false;
        GrassManager.Instance.AddZombie(obj);
        return zombie;
    }
}
