using Engine.Core;

namespace PlantBullet.Entity.Bullets;

/// <summary>A still explosion: every zombie that comes into it within 0.6 s takes its attack twice.</summary>
public sealed class PlantBullet2 : PlantBulletEntity
{
    protected override void OnStart()
    {
        base.OnStart();
        speed = 0;
        pierce = -1;
        duration = 0.6f;
        zombieDeathAnimationName = "Death_1";
    }

    protected override void OnEffect(GameObject target)
    {
        DoubleHit(target);
        if (pierce == 0) DestroySelf();
    }
}
