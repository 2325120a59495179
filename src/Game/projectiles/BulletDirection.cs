namespace Bullet.Enum;

/// <summary>Which way the straight motion of a bullet goes.</summary>
public enum BulletDirection
{
    Right = 0,
    Left = 1,
}
