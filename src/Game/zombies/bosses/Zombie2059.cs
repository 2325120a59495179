using System.Collections;
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Engine.Routines;
using Engine.Tweening;
using Grass.Manager;
using Plant.Entity;
using ZombieBullet.Entity.Bullets;

namespace Zombie.Entity.Zombies;

/// <summary>
/// The leaping boss: at its first plant after each wrap it vanishes into the air and lands on a random plant;
/// once its count is full, a pause ends in a throw at the leftmost plant of every row.
/// </summary>
public class Zombie2059 : BossZombie
{
    /// <summary>Tries at finding a plant to land on before it lands where it vanished.</summary>
    public const int LandingTries = 100;
    /// <summary>Columns 0 and 1 are never landed on.</summary>
    public const int FirstLandingColumn = 2;
    public const float LandedSpeedFactor = 0.3f;
    /// <summary>Share of the leap's time each throw winds up for, and the seconds it stands after it.</summary>
    private const float ThrowWindUp = 0.6f;
    private const float AfterThrow = 0.1f;

    public AudioClip jumpSound;
    public GameObject bulletPrefab;

    internal bool _hasPole = true;
    internal bool _jumping;
    internal float _moveTime = 1.5f;
    internal float _jumpDistance = 2;
    internal float _waitTime = 3;

    public Zombie2059()
    {
        skillCount = 6;
        currentSkillCount = 6;
    }

    protected override int LastActionColumn => 1;

    protected override float SummonCycle => 30;

    protected override string WalkState => _hasPole ? "Walk" : "Walk1";

    protected override bool InAir => _jumping;

    public override void OnStart()
    {
        base.OnStart();
        WearBossLook();
    }

    protected override void OnWrapEnd()
    {
        speed = defaultSpeed;
        _hasPole = true;
        _animator?.Play("Idle");
        MaybeWait();
    }

    protected override void OnWaitEnd()
    {
        if (CheckSkill()) StartCoroutine("Skill");
    }

    public override void ZombieAttack()
    {
        if (_jumping) return;
        if (_hasPole) StartCoroutine("Jump");
        else base.ZombieAttack();
    }

    /// <summary>Fades out in a leap, hangs unseen and unhurt, and fades in on top of a random plant.</summary>
    public IEnumerator Jump()
    {
        var shadow = FindSkinPart("Shadow");
        _jumping = true;
        disabledMove = true;
        PlaySound(jumpSound);
        ZombieStopMove();
        _animator?.Play("Jump");
        _rigidbody.MoveXTo(_rigidbody.Position.X - _jumpDistance, _moveTime);
        LookFloatTo(Material.DissolveValue, 1, 2 * _moveTime);
        yield return new WaitForSeconds(_moveTime);
        shadow?.GameObject.SetActive(false);
        isInvincible = true;
        var target = Transform.Position;
        var grass = GrassManager.Instance;
        for (var i = 0; i < LandingTries; i++)
        {
            var row = Rng.Range(0, grass.rowCount);
            var plant = grass.GetPlantByIndex(row, Rng.Range(FirstLandingColumn, grass.columnCount));
            if (plant == null || plant.GetComponent<PlantEntity>() == null) continue;
            // On the plant, at the height the row's zombies walk: any higher and it would reach into the row above.
            target = new Vector3(plant.Transform.Position.X, RowEntry(row).Y, 0);
            break;
        }
        yield return new WaitForSeconds(_waitTime);
        Transform.Position = new Vector3(target.X, target.Y, 0);
        LookFloatTo(Material.DissolveValue, 0, 2 * _moveTime);
        yield return new WaitForSeconds(_moveTime);
        speed = defaultSpeed * LandedSpeedFactor;
        shadow?.GameObject.SetActive(true);
        isInvincible = false;
        _hasPole = false;
        _jumping = false;
        disabledMove = false;
    }

    /// <summary>Stands and throws at the leftmost plant of each row in turn, top to bottom.</summary>
    public override IEnumerator Skill()
    {
        var walkSpeed = defaultSpeed;
        defaultSpeed = 0;
        speed = 0;
        currentSkillCount = 0;
        disabledMove = true;
        _isSkill = true;
        var grass = GrassManager.Instance;
        for (var row = 0; row < grass.rowCount; row++)
        {
            _animator?.Play("Throw");
            yield return new WaitForSeconds(_moveTime * ThrowWindUp);
            ThrowAtLeftmostPlant(grass, row);
            _animator?.Play("Idle");
            yield return new WaitForSeconds(AfterThrow);
        }
        disabledMove = false;
        _isSkill = false;
        defaultSpeed = speed = walkSpeed;
    }

    private void ThrowAtLeftmostPlant(GrassManager grass, int row)
    {
        for (var column = 0; column < grass.columnCount; column++)
        {
            var plant = grass.GetPlantByIndex(row, column);
            if (plant == null || plant.GetComponent<PlantEntity>() == null) continue;
            var slipper = Instantiate(bulletPrefab, Transform.Position).GetComponent<ZombieBullet2>();
            PlaySound(jumpSound);
            var at = plant.Transform.Position;
            slipper.targetPosition = new Vector2(at.X, at.Y);
            slipper.targetRow = row;
            slipper.targetColumn = column;
            return;
        }
    }
}
