using System.Collections;
using System.Numerics;
using Bullet.Entity;
using Engine.Core;

namespace Zombie.Entity.Zombies;

/// <summary>The first boss: acts in the left half of the lawn, where it strikes first and wraps until its next strike is due.</summary>
public class Zombie2007 : BossZombie
{
    public const float StrikeDistance = 3f;
    public const int StrikeAttack = 6000;
    /// <summary>Share of the swing's cycle at which the strike lands.</summary>
    private const float StrikeAt = 0.9f;

    public GameObject skillPrefab;

    public Zombie2007()
    {
        skillCount = 4;
        currentSkillCount = 4;
    }

    protected override int LastActionColumn => 3;

    protected override string WalkState => "Move";

    protected override void OnActionColumn()
    {
        if (currentSkillCount < skillCount)
        {
            AddSkillCount();
            StartCoroutine("Wrap");
            return;
        }
        currentSkillCount = 0;
        StartCoroutine("Skill");
    }

    protected override void OnWrapEnd() => MaybeWait();

    /// <summary>Swings, and late in the swing drops a strike a little ahead of itself.</summary>
    public override IEnumerator Skill()
    {
        _isSkill = true;
        _animator?.Play("Skill");
        var animatorTime = 0f;
        while (animatorTime < StrikeAt)
        {
            animatorTime = CycleTime();
            yield return null;
        }
        var strike = Instantiate(skillPrefab, Transform.Position - new Vector3(StrikeDistance, 0, 0));
        strike.GetComponent<BulletEntity>().attack = StrikeAttack;
        _isSkill = false;
    }
}
