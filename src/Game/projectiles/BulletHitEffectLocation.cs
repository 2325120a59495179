namespace Bullet.Enum;

/// <summary>Where a bullet's hit effect appears.</summary>
public enum BulletHitEffectLocation
{
    /// <summary>At the bullet.</summary>
    Self = 0,

    /// <summary>At the object hit.</summary>
    Target = 1,
}
