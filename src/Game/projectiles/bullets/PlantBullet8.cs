using System.Numerics;
using Engine.Core;

namespace PlantBullet.Entity.Bullets;

/// <summary>A bullet that bursts into ten fragments on its hit, and now and then explodes too.</summary>
public sealed class PlantBullet8 : PlantBulletEntity
{
    private const int FragmentCount = 10;

    public GameObject bulletPrefab;
    public GameObject boomPrefab;

    protected override void OnStart()
    {
        base.OnStart();
        speed = 5;
    }

    protected override void OnEffect(GameObject target)
    {
        if (CheckProbability(0.1f)) Spawn(boomPrefab, 600);
        if (bulletPrefab != null)
            for (var i = 0; i < FragmentCount; i++)
                Spawn(bulletPrefab, attack).Transform.LocalScale = new Vector3(0.75f);
        PlantHit(target);
    }
}
