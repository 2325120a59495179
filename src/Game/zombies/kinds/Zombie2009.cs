using System.Collections;
using Engine.Audio;
using Engine.Routines;
using Engine.Tweening;

namespace Zombie.Entity.Zombies;

/// <summary>A pole runner that leaps over the first plant it meets.</summary>
public class Zombie2009 : ZombieEntity
{
    public AudioClip jumpSound;
    private bool _hasPole = true;
    private bool _jumping;
    private readonly float _moveTime = 1.5f;
    private readonly float _jumpDistance;
    private readonly PoleStyle _style;

    public Zombie2009()
    {
        _style = PoleStyle.Of(GetType());
        _jumpDistance = _style.JumpDistance;
    }

    public override void InitBuild() { }

    public override void OnStart() => KindLook.Dress(this, _material);

    /// <summary>At a plant it leaps while it holds its pole, and bites only once the pole is gone.</summary>
    public override void ZombieAttack()
    {
        if (_jumping) return;
        if (_hasPole) StartCoroutine("Jump");
        else base.ZombieAttack();
    }

    protected IEnumerator Jump()
    {
        if (!_style.KeepsPole) _hasPole = false;
        _jumping = true;
        disabledMove = true;
        PlaySound(jumpSound);
        ZombieStopMove();
        _animator?.Play("Jump");
        _rigidbody.MoveXTo(_rigidbody.Position.X - _jumpDistance, _moveTime);
        yield return new WaitForSeconds(_moveTime);
        _jumping = false;
        disabledMove = false;
        if (_style.KeepsPole) yield break;
        moveAnimationName = "Walk1";
        defaultSpeed *= _style.SpeedFactorWithoutPole;
        speed = defaultSpeed;
    }
}
