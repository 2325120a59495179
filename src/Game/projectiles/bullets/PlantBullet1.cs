namespace PlantBullet.Entity.Bullets;

/// <summary>A straight shot along the row.</summary>
public sealed class PlantBullet1 : PlantBulletEntity
{
    protected override void OnStart()
    {
        base.OnStart();
        speed = 5;
    }
}
