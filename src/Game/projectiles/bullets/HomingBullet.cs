using System.Numerics;
using Engine.Core;
using Grass.Manager;
using Zombie.Entity;

namespace PlantBullet.Entity.Bullets;

/// <summary>
/// A bullet that flies straight right for its lead-in, then steers its body at the nearest zombie of the lawn,
/// taking a new one whenever its target dies. Without a live target it keeps flying right.
/// </summary>
public abstract class HomingBullet : PlantBulletEntity
{
    private const float ArrivedDistance = 0.00001f;

    private float _currentTime;
    private ZombieEntity _targetZombie;

    /// <summary>Seconds of straight flight before it steers.</summary>
    protected abstract float LeadIn { get; }

    /// <summary>Units per second while it steers.</summary>
    protected virtual float HomingSpeed => speed;

    protected override void OnBeforeUpdate()
    {
        if (_targetZombie == null || _targetZombie.isDeath) _targetZombie = GrassManager.Instance?.GetNearestZombieOfFrame();
    }

    protected override void BulletMove()
    {
        var dt = Time.DeltaTime;
        _currentTime += dt;
        var p = BodyPosition;
        if (_currentTime <= LeadIn || _targetZombie == null || _targetZombie.isDeath)
        {
            BodyPosition = p with { X = p.X + speed * dt };
            return;
        }
        var target = new Vector2(_targetZombie.Transform.Position.X, _targetZombie.Transform.Position.Y);
        var way = target - p;
        var distance = way.Length();
        if (distance < ArrivedDistance) return;
        var step = HomingSpeed * dt;
        BodyPosition = step >= distance ? target : p + way / distance * step;
    }
}
