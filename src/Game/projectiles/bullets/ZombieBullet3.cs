namespace ZombieBullet.Entity.Bullets;

public class ZombieBullet3 : ZombieBulletEntity
{
}
