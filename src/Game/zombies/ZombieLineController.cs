using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Grass.Manager;
using Zombie.Entity;

namespace Zombie.Controller;

/// <summary>The line between the zombie home and the lawn: gives each zombie that walks in a row, and removes the plant bullets that end there.</summary>
public sealed class ZombieLineController : Component
{
    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var obj = other.GameObject;
        if (obj == null || obj.IsDestroyed) return;
        if (obj.CompareTag("Zombie")) TakeZombie(obj);
        else if (obj.CompareTag("PlantBullet")) LineDestroy(obj);
    }

    private void TakeZombie(GameObject obj)
    {
        var zombie = obj.GetComponent<ZombieEntity>();
        if (zombie == null || zombie.rowIndex != -1) return;
        zombie.rowIndex = Rng.Range(0, 5);
        var j = Rng.Range(0.0000001f, 0.001f);
        if (Rng.Range(0, 2) == 0) j = -j;
        var row = Transform.Find("Row_" + zombie.rowIndex);
        var at = row != null ? row.Position : Transform.Position;
        obj.Transform.Position = new Vector3(at.X, at.Y + j, at.Z);
        GrassManager.Instance.AddZombie(obj);
    }

    private static void LineDestroy(GameObject bullet)
    {
        var entity = bullet.GetComponent<Bullet.Entity.BulletEntity>();
        if (entity != null && entity.isLineDestroy) Destroy(bullet);
    }
}
