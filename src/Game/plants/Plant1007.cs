/*
 * Throws bursts of three-seed volleys while any zombie is on the lawn. OnEffect starts StartAttack
 * by name; it resets the volley state, waits for the throwing motion, then calls ThrowVolley at
 * even gaps. ThrowVolley works out the damage once for the volley and hands it to Throw, which
 * creates and sets up one seed per barrel. The super skills either raise the damage of later
 * volleys or throw a quick run of them, sharing the same volley state.
 */
using System.Collections;
using Engine.Core;
using Engine.Routines;
using Grass.Manager;
using PlantBullet.Entity.Bullets;
using Skill.Entity;
using static Plant.Entity.LevelledPlantRules;

namespace Plant.Entity.Plants;

/// <summary>
/// Plant kind 1007, the volley thrower: bursts of volleys of homing seeds at any zombie on the lawn; the first
/// volley of a burst leaves barrels 0, 1, 2 and the later ones 0, 3, 4. One interval covers a rest and a burst.
/// </summary>
public sealed class Plant1007 : PlantEntity
{
    public const string MuzzlePrefix = "BulletPosition_";
    private static readonly int[] FirstVolley = { 0, 1, 2 };
    private static readonly int[] LaterVolley = { 0, 3, 4 };
    private static readonly SkillCoordinate QuickSeeds = new(2, 1);
    private static readonly SkillCoordinate OldSeeds = new(4, 0);
    private static readonly SkillCoordinate ExtraVolley = new(4, 1);
    private static readonly SkillCoordinate IronSeeds = new(8, 1);
    private static readonly SkillCoordinate SunSeeds = new(10, 0);
    private static readonly SkillCoordinate BurstingSeeds = new(10, 1);

    public float attackInterval = 2.4f;
    public float attack = 20f;
    public GameObject bulletPrefab;
    public float perBulletAttackInterval = 1.6f;
    /// <summary>
    /// Counts volleys, not seeds: 2 volleys of three barrels make 6 seeds a burst.
    /// </summary>
    public int bulletNumber = 2;

    /// <summary>
    /// Not a barrel number: 0 means the burst's first volley is still to come, 1 that it has been
    /// thrown.
    /// </summary>
    private int _currentBulletIndex;
    /// <summary>
    /// Kept apart from attack because OnLevelUp overwrites that field, which would wipe out the
    /// bonus.
    /// </summary>
    private float _extraAttack;

    /// <summary>Damage added to every seed by the first super skill.</summary>
    public float ExtraAttack => _extraAttack;

    /// <summary>
    /// With the starting values, 2.4 + 1.6 * 1 = 4 seconds from one burst to the next.
    /// </summary>
    public override void InitBuild() => intervalTime = attackInterval + perBulletAttackInterval * (bulletNumber - 1);

    protected override void OnBeforeUpdate() => SpeedUp(this);

    protected override bool OnCondition() => GrassManager.Instance != null && GrassManager.Instance.HasZombieByRow(-1);

    protected override void OnEffect() => StartCoroutine("StartAttack");

    private IEnumerator StartAttack()
    {
        _currentBulletIndex = 0;
        PlayAnimator("Attack", null);
        yield return new WaitForSeconds(0.3f);
        Log(this, "攻击");
        for (var i = 0; i < bulletNumber; i++)
        {
            ThrowVolley();
            yield return new WaitForSeconds(perBulletAttackInterval);
        }
    }

    private void ThrowVolley()
    {
        // The bonus is added before the factors, so they enlarge it too: (20 + 10) * 1.5 * 2 = 90.
        var a = (attack + _extraAttack) * (Value1(this, OldSeeds) ?? 1) * (Value1(this, IronSeeds) ?? 1);
        foreach (var barrel in _currentBulletIndex == 0 ? FirstVolley : LaterVolley) Throw(barrel, a);
        if (_currentBulletIndex == 0) _currentBulletIndex = 1;
    }

    private void Throw(int barrel, float a)
    {
        if (bulletPrefab == null) return;
        var muzzle = Transform.Find(MuzzlePrefix + barrel) ?? Transform;
        // The barrel's rotation goes to the seed, so each barrel can send its seed off in its own
        // direction.
        var seed = Instantiate(bulletPrefab, muzzle.Position, muzzle.LocalRotation).GetComponent<PlantBullet4>();
        if (seed == null) return;
        seed.quick = HasSkill(QuickSeeds);
        // Without the skill the seed keeps the value from its prefab; the same holds for the burst
        // chance below.
        if (Value1(this, SunSeeds) is { } sun) seed.sunNumber = sun;
        if (Value1(this, BurstingSeeds) is { } boom) seed.boomProbability = boom;
        seed.attack = a;
    }

    public override void OnLevelUp()
    {
        if (plantLevelEntity != null) attack = plantLevelEntity.Value1;
    }

    public override void OnSelectedSkill(SkillEntity skillEntity)
    {
        if (SkillEntity.IsSkill(skillEntity, ExtraVolley)) bulletNumber++;
    }

    protected override void OnAfterUseSuperSkill(SkillEntity superSkill) =>
        StartCoroutine(superSkill.index == 0 ? "SuperSkill0" : "SuperSkill1");

    private IEnumerator SuperSkill0()
    {
        // Each use adds to the bonus, so two uses worth 10 give 20.
        if (skillDic.TryGetValue(SkillCoordinate.SuperLevel, out var super)) _extraAttack += super.value1;
        yield break;
    }

    private IEnumerator SuperSkill1()
    {
        PlayAnimator("Attack", null);
        yield return new WaitForSeconds(0.3f);
        // The volley state is not reset here, so once a burst has thrown its first volley these
        // use barrels 0, 3 and 4. At level 6 this makes 6 volleys, or 18 seeds, 0.1 seconds apart.
        for (var i = 0; i < level; i++)
        {
            ThrowVolley();
            yield return new WaitForSeconds(0.1f);
        }
    }
}
