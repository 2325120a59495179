using System.Numerics;

namespace ZombieBullet.Entity.Bullets;

/// <summary>Thrown in an arc onto one lawn cell.</summary>
public class ZombieBullet2 : ZombieBulletEntity
{
    public Vector2 targetPosition;
    public int targetRow;
    public int targetColumn;
}
