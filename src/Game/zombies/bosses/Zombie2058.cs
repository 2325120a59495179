using System.Collections;
using Engine.Core;
using Engine.Rendering;
using Engine.Routines;
using FGUI;

namespace Zombie.Entity.Zombies;

/// <summary>
/// The final boss: acts only next to the house, always pauses after a wrap, grows enraged after each wrap and
/// pause, fires a barrage once its count is full, and drops the trophy when it dies.
/// </summary>
public class Zombie2058 : BossZombie
{
    public const int BarrageShots = 30;
    public const float BarrageGap = 0.2f;
    public const float MaxEnragedSpeed = 5f;

    public GameObject bulletPrefab;

    internal bool _hueFlag;
    internal float _hueTime = 6;
    internal float _initSpeed;

    public Zombie2058()
    {
        skillCount = 12;
        currentSkillCount = 0;
    }

    protected override int LastActionColumn => 0;

    protected override string WalkState => "Walk";

    /// <summary>The faster the boss has grown, the shorter its pause.</summary>
    protected override float PauseSeconds => waitTime - defaultSpeed;

    public override void OnStart()
    {
        _initSpeed = defaultSpeed;
        base.OnStart();
        WearBossLook();
    }

    public override void OnBeforeUpdate()
    {
        if (_hueFlag)
        {
            _hueFlag = false;
            StartCoroutine("UpdateHue");
        }
        base.OnBeforeUpdate();
    }

    protected override void OnWrapEnd()
    {
        speed = defaultSpeed;
        StartCoroutine("Wait");
        _hueFlag = true;
    }

    protected override void OnWaitEnd()
    {
        if (CheckSkill()) StartCoroutine("Skill");
        _hueFlag = true;
    }

    public override void OnDeath()
    {
        base.OnDeath();
        var trophy = GameManager.Instance?.trophyPrefab;
        if (trophy != null) Instantiate(trophy, Transform.Position);
    }

    /// <summary>Stands and fires a barrage, then calms down to its first walking speed.</summary>
    public override IEnumerator Skill()
    {
        speed = 0;
        currentSkillCount = 0;
        disabledMove = true;
        _isSkill = true;
        for (var i = 0; i < BarrageShots; i++)
        {
            Instantiate(bulletPrefab, Transform.Position);
            yield return new WaitForSeconds(BarrageGap);
        }
        disabledMove = false;
        _isSkill = false;
        speed = defaultSpeed;
        defaultSpeed = _initSpeed;
        if (_animator != null) _animator.Speed = 1;
    }

    /// <summary>Glows over for a while with a bite ten times as strong; its quicker step stays until the next barrage.</summary>
    public IEnumerator UpdateHue()
    {
        LookFloatTo(Material.Hue, 1, _hueTime);
        attack *= 10;
        defaultSpeed = Math.Min(defaultSpeed + 0.5f, MaxEnragedSpeed);
        if (_animator != null) _animator.Speed += 0.5f;
        yield return new WaitForSeconds(_hueTime);
        LookFloatTo(Material.Hue, 0, _hueTime);
        yield return new WaitForSeconds(_hueTime);
        SetLookFloat(Material.Hue, 0);
        attack /= 10;
    }
}
