using Bullet.Enum;

namespace ZombieBullet.Entity.Bullets;

/// <summary>A shot flying left along its row that hurts the plants it touches a little.</summary>
public class ZombieBullet3 : ZombieBulletEntity
{
    private const float ShotSpeed = 5;
    private const float ShotDuration = 10;
    private const float ShotAttack = 20;

    protected override void OnStart()
    {
        direction = BulletDirection.Left;
        speed = ShotSpeed;
        duration = ShotDuration;
        attack = ShotAttack;
    }
}
