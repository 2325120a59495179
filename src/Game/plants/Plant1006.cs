/*
 * Fires bursts of bullets from barrels that take turns, and can add bullets in all five rows for a
 * while. OnEffect starts StartAttack by name, which calls ShootOnce for each bullet; FromBarrel
 * creates it at the current barrel and MoveBarrel steps on. The barrel position is shared state
 * that carries over between bursts and into SuperSkill1. SuperSkill0 only raises super0Flag and
 * sets its time: ShootOnce reads the flag, and OnBeforeUpdate counts the time and clears it.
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

/// <summary>
/// Plant kind 1006, the multi-barrel shooter: each burst walks its bullets over the barrels back and forth,
/// and one interval covers a rest and a whole burst.
/// </summary>
public sealed class Plant1006 : PlantEntity
{
    public const string MuzzlePrefix = "BulletPosition_";
    private const float SuperVolleyStep = 0.1f;
    private static readonly SkillCoordinate LongerBelt = new(2, 1);
    private static readonly SkillCoordinate HotterSeeds = new(4, 0);
    private static readonly SkillCoordinate PiercingSeeds = new(4, 1);
    private static readonly SkillCoordinate EndlessBelt = new(8, 1);
    private static readonly SkillCoordinate ColourSeeds = new(10, 0);
    private static readonly SkillCoordinate BurstingSeeds = new(10, 1);

    public float attackInterval = 1.4f;
    public float attack = 20f;
    public GameObject bulletPrefab;
    public float perBulletAttackInterval = 0.1f;
    public int bulletNumber = 10;
    public bool super0Flag;
    public float super0Time;
    public float currentSuper0Time;
    public GameObject colorBulletPrefab;
    public GameObject boomBulletPrefab;

    /// <summary>
    /// The highest barrel index, not a count: 2 means three barrels. MoveBarrel needs it to be at
    /// least 1, since its turn at either end lands one barrel inward.
    /// </summary>
    private int _totalBulletIndex = 2;
    private int _currentBulletIndex;
    private bool _asc;

    /// <summary>
    /// With the starting values this is 1.4 + 0.1 * 9 = 2.3 seconds from one burst to the next; ten
    /// bullets have nine gaps between them.
    /// </summary>
    public override void InitBuild() => intervalTime = attackInterval + perBulletAttackInterval * (bulletNumber - 1);

    protected override void OnBeforeUpdate()
    {
        SpeedUp(this);
        if (!super0Flag) return;
        currentSuper0Time += Time.DeltaTime;
        // The time runs only while the flag is up. A super time of 0 therefore ends at the first
        // update that sees the flag.
        if (currentSuper0Time < super0Time) return;
        super0Flag = false;
        currentSuper0Time = 0;
    }

    protected override bool OnCondition() =>
        GrassManager.Instance != null && GrassManager.Instance.HasZombieByRow(HasSkill(ColourSeeds) ? -1 : rowIndex);

    protected override void OnEffect() => StartCoroutine("StartAttack");

    private IEnumerator StartAttack()
    {
        PlayAnimator("Attack", null);
        Log(this, "攻击");
        for (var i = 0; i < bulletNumber; i++)
        {
            ShootOnce();
            yield return new WaitForSeconds(perBulletAttackInterval);
        }
    }

    /// <summary>
    /// The skill's factor is applied at each shot and not stored in attack, so OnLevelUp can
    /// replace attack without losing it.
    /// </summary>
    private float AttackValue() => attack * (Value1(this, HotterSeeds) ?? 1);

    private int PierceBonus() => (int)(Value1(this, PiercingSeeds) ?? 0);

    private void ShootOnce()
    {
        var a = AttackValue();
        var bullet = FromBarrel();
        if (bullet != null)
        {
            bullet.attack = a;
            bullet.pierce += PierceBonus();
            FilterRow(bullet);
        }
        // The barrel moves on even when no bullet could be made, so the pattern keeps its pace.
        MoveBarrel();
        if (!super0Flag || bulletPrefab == null) return;
        // One more bullet starts at each row's position for each bullet of the burst: a burst of
        // ten gives up to fifty extra. A row missing from the scene is skipped.
        for (var row = 0; row < 5; row++)
        {
            var start = GameObject.Find("Grass/Row_" + row + "/RowPosition");
            if (start == null) continue;
            var extra = Instantiate(bulletPrefab, start.Transform.Position).GetComponent<PlantBulletEntity>();
            if (extra == null) continue;
            extra.attack = a;
            extra.pierce += PierceBonus();
        }
    }

    private PlantBulletEntity FromBarrel()
    {
        if (bulletPrefab == null) return null;
        var muzzle = Transform.Find(MuzzlePrefix + _currentBulletIndex) ?? Transform;
        return Instantiate(bulletPrefab, muzzle.Position).GetComponent<PlantBulletEntity>();
    }

    /// <summary>Colour bullets hit in every row; the others keep to the plant's row.</summary>
    private void FilterRow(PlantBulletEntity bullet)
    {
        // The test compares prefabs, so it follows whatever OnSelectedSkill last put in
        // bulletPrefab.
        if (bulletPrefab != colorBulletPrefab) bullet.effectRowIndex = rowIndex;
    }

    /// <summary>Ping-pongs the barrel over 0 to the highest barrel: 0, 1, 2, 1, 0, 1, ...</summary>
    private void MoveBarrel()
    {
        if (_asc)
        {
            _currentBulletIndex++;
            if (_currentBulletIndex <= _totalBulletIndex) return;
            _currentBulletIndex -= 2;
            _asc = false;
        }
        else
        {
            // The first move comes this way, as _asc starts false: 0 drops to -1, is lifted to 1,
            // and the walk turns upward. Past the top, 3 becomes 1 in the same manner, so an end
            // barrel does not fire twice running.
            _currentBulletIndex--;
            if (_currentBulletIndex >= 0) return;
            _currentBulletIndex += 2;
            _asc = true;
        }
    }

    public override void OnLevelUp()
    {
        if (plantLevelEntity != null) attack = plantLevelEntity.Value1;
    }

    public override void OnSelectedSkill(SkillEntity skillEntity)
    {
        // The belts add up, and the value is cut to a whole number: 10 bullets and a value of 5
        // make 15, in the normal burst and in SuperSkill1 alike.
        if (SkillEntity.IsSkill(skillEntity, LongerBelt) || SkillEntity.IsSkill(skillEntity, EndlessBelt)) bulletNumber += (int)skillEntity.value1;
        if (SkillEntity.IsSkill(skillEntity, ColourSeeds)) bulletPrefab = colorBulletPrefab;
        if (SkillEntity.IsSkill(skillEntity, BurstingSeeds)) bulletPrefab = boomBulletPrefab;
    }

    protected override void OnAfterUseSuperSkill(SkillEntity superSkill) =>
        StartCoroutine(superSkill.index == 0 ? "SuperSkill0" : "SuperSkill1");

    private IEnumerator SuperSkill0()
    {
        super0Time = skillDic.TryGetValue(SkillCoordinate.SuperLevel, out var super) ? super.value1 : 0;
        // Starting from zero gives a second use its full time even if the first is still running.
        currentSuper0Time = 0;
        super0Flag = true;
        yield break;
    }

    private IEnumerator SuperSkill1()
    {
        PlayAnimator("Attack", null);
        var a = AttackValue();
        for (var i = 0; i < bulletNumber; i++)
        {
            var bullet = FromBarrel();
            if (bullet != null)
            {
                // This replaces the prefab's pierce, so PierceBonus is left out here; damage is
                // four times the value taken when the volley began.
                bullet.pierce = -1;
                bullet.attack = a * 4;
                FilterRow(bullet);
                bullet.Transform.LocalScale = new Vector3(3);
                bullet.speed /= 2;
            }
            yield return new WaitForSeconds(SuperVolleyStep);
            MoveBarrel();
        }
    }
}
