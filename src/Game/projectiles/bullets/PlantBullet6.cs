using Engine.Tweening;

namespace PlantBullet.Entity.Bullets;

/// <summary>A wave that swells as it rolls across the whole lawn; the edge lines let it pass.</summary>
public sealed class PlantBullet6 : PlantBulletEntity
{
    protected override void OnStart()
    {
        base.OnStart();
        speed = 4;
        pierce = -1;
        duration = 5;
        isLineDestroy = false;
        Transform.ScaleTo(10, 2);
    }
}
