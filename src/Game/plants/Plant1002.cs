/*
 * Shoots along the plant's row at a set interval while the grass manager reports a zombie there.
 * PlantEntity.Update drives it: SpeedUp first, then the row check, then OnEffect once the interval
 * has passed, which starts AttackRoutine. That coroutine fires one shot and adds delayed ones for
 * the skills held, each through FireOnce. The super skill arrives through OnAfterUseSuperSkill,
 * which starts one of two coroutines by name: a single large bullet, or a run of full attacks.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Routines;
using Grass.Manager;
using PlantBullet.Entity;
using Skill.Entity;
using static Plant.Entity.LevelledPlantRules;

namespace Plant.Entity.Plants;

/// <summary>Plant kind 1002, the row shooter: it shoots along its row while a zombie is in it.</summary>
public sealed class Plant1002 : PlantEntity
{
    public const string Muzzle = "BulletPosition";
    private const float FollowUpShot = 0.05f;
    private static readonly SkillCoordinate FollowUpChance = new(4, 0);
    private static readonly SkillCoordinate HardBerry = new(4, 1);
    private static readonly SkillCoordinate DiamondBerry = new(8, 1);
    private static readonly SkillCoordinate ExtraShots = new(10, 0);
    private static readonly SkillCoordinate QuickSuper = new(10, 1);

    public float attackInterval = 1.4f;
    public float attack = 20f;
    public GameObject bulletPrefab;

    public override void InitBuild() => intervalTime = attackInterval;

    protected override void OnBeforeUpdate() => SpeedUp(this);

    protected override bool OnCondition() => GrassManager.Instance != null && GrassManager.Instance.HasZombieByRow(rowIndex);

    protected override void OnEffect() => Attack();

    /// <summary>One attack: a shot, then the follow-up shots its skills give.</summary>
    private void Attack() => StartCoroutine(AttackRoutine());

    private IEnumerator AttackRoutine()
    {
        FireOnce();
        // Without the skill Value1 is null and no roll is made; a chance of 0.3 gives a second
        // shot in about 30% of attacks.
        if (Value1(this, FollowUpChance) is { } chance && chance >= Rng.Range(0f, 1f))
        {
            yield return new WaitForSeconds(FollowUpShot);
            FireOnce();
        }
        if (Value1(this, ExtraShots) is { } extra)
            for (var shots = 0; shots < extra; shots++)
            {
                yield return new WaitForSeconds(FollowUpShot);
                FireOnce();
            }
    }

    // Its early speed-up strengthens every shot as well.
    private float AttackValue() => attack * (Value1(this, EarlySpeedUp) ?? 1);

    private void FireOnce()
    {
        var a = AttackValue();
        PlayAnimator("Attack", null);
        var bullet = Shoot();
        if (bullet == null) return;
        // The bonuses add to the pierce the prefab brings, and each is cut to a whole number
        // before the sum.
        bullet.pierce += (int)(Value1(this, HardBerry) ?? 0) + (int)(Value1(this, DiamondBerry) ?? 0);
        bullet.attack = a;
        bullet.effectRowIndex = rowIndex;
        Log(this, "攻击");
    }

    private PlantBulletEntity Shoot()
    {
        if (bulletPrefab == null) return null;
        var muzzle = Transform.Find(Muzzle) ?? Transform;
        return Instantiate(bulletPrefab, muzzle.Position).GetComponent<PlantBulletEntity>();
    }

    public override void OnLevelUp()
    {
        if (plantLevelEntity != null) attack = plantLevelEntity.Value1;
    }

    public override void OnSelectedSkill(SkillEntity skillEntity)
    {
        if (!SkillEntity.IsSkill(skillEntity, QuickSuper) || !skillDic.TryGetValue(SkillCoordinate.SuperLevel, out var super)) return;
        super.defaultCoolDown /= 2;
        super.coolDown = super.defaultCoolDown;
        // The running count is halved along with the total, so progress keeps its proportion: 10
        // of 40 becomes 5 of 20.
        super.currentCoolDown /= 2;
    }

    protected override void OnAfterUseSuperSkill(SkillEntity superSkill) =>
        StartCoroutine(superSkill.index == 0 ? "SuperSkill0" : "SuperSkill1");

    private IEnumerator SuperSkill0()
    {
        PlayAnimator("Attack", null);
        var a = AttackValue();
        yield return new WaitForSeconds(0.3f);
        var bullet = Shoot();
        if (bullet == null) yield break;
        bullet.attack = a * 4;
        bullet.speed /= 2;
        bullet.pierce = -1;
        bullet.Transform.LocalScale = new Vector3(3);
    }

    private IEnumerator SuperSkill1()
    {
        for (var i = 0; i < 2 * level; i++)
        {
            // Invoke finds Attack by its name, so a rename must change this string too. Each pass
            // is a whole attack with its own follow-up shots: at level 6, 12 attacks start 0.2
            // seconds apart.
            Invoke("Attack", 0.2f);
            yield return new WaitForSeconds(0.2f);
        }
    }
}
