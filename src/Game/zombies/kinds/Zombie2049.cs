using System.Collections;
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Routines;
using Grass.Entity;
using Grass.Manager;
using Plant.Entity;
using ZombieBullet.Entity.Bullets;

namespace Zombie.Entity.Zombies;

/// <summary>Throws a slipper once at the leftmost plant of its row.</summary>
public class Zombie2049 : ZombieEntity
{
    public const float SlowdownAfterThrow = 0.5f;

    public AudioClip jumpSound;
    public GameObject bulletPrefab;
    private bool _hasPole = true;
    private bool _jumping;
    private readonly float _moveTime = 1.2f;
    private float _throwTime;
    private float _currentThrowTime;

    public override void InitBuild() { }

    public override void OnStart()
    {
        _throwTime = Rng.Range(3f, 8f);
        KindLook.Dress(this, _material);
    }

    /// <summary>Counts towards the throw while it still holds the slipper and stands on the lawn.</summary>
    public override void OnBeforeUpdate()
    {
        if (!_hasPole || columnIndex is < 0 or >= GrassEntity.Columns) return;
        _currentThrowTime += Time.DeltaTime;
        if (_currentThrowTime >= _throwTime) StartCoroutine("Jump");
    }

    public override void ZombieAttack()
    {
        if (!_jumping) base.ZombieAttack();
    }

    /// <summary>The throw: a wind-up, the slipper (unless the thrower fell meanwhile), then a slower walk with empty hands.</summary>
    protected IEnumerator Jump()
    {
        _hasPole = false;
        _jumping = true;
        disabledMove = true;
        ZombieStopMove();
        _animator?.Play("Throw");
        yield return new WaitForSeconds(_moveTime);
        if (!isDeath) ThrowAttack();
        moveAnimationName = "Walk1";
        _jumping = false;
        defaultSpeed *= SlowdownAfterThrow;
        speed = defaultSpeed;
        disabledMove = false;
    }

    /// <summary>Throws at the leftmost plant of the row, wherever the thrower stands; an empty row wastes the throw.</summary>
    public void ThrowAttack()
    {
        for (var column = 0; column < GrassEntity.Columns; column++)
        {
            var plantObj = GrassManager.Instance?.GetPlantByIndex(rowIndex, column);
            if (plantObj == null || plantObj.GetComponent<PlantEntity>() == null) continue;
            var bullet = Instantiate(bulletPrefab, Transform.Position).GetComponent<ZombieBullet2>();
            PlaySound(jumpSound);
            var target = plantObj.Transform.Position;
            bullet.targetPosition = new Vector2(target.X, target.Y);
            bullet.targetRow = rowIndex;
            bullet.targetColumn = column;
            return;
        }
    }
}
