namespace ZombieBullet.Entity.Bullets;

public class ZombieBullet1 : ZombieBulletEntity
{
}
