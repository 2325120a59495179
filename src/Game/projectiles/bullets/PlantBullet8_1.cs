using System.Numerics;
using Engine.Core;

namespace PlantBullet.Entity.Bullets;

/// <summary>A fragment of a split bullet, drifting in a random direction.</summary>
public sealed class PlantBullet8_1 : PlantBulletEntity
{
    private Vector2 _moveDirection;

    protected override void OnStart()
    {
        base.OnStart();
        speed = 1.5f;
        duration = 10;
        _moveDirection = new Vector2(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f));
    }

    protected override void BulletMove()
    {
        if (speed > 0) BodyPosition += Time.DeltaTime * speed * _moveDirection;
    }
}
