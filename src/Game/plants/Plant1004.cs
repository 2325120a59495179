/*
 * Blocks the way and runs its skills from its own timers rather than from OnEffect. InitBuild
 * raises the health on the template; OnBeforeUpdate then reads the card each frame, makes sun,
 * fires, and picks the idle look that fits the health left. The base's ChangeHealth calls
 * OnChangeHealth for the bite effect, and its Death calls OnDeath, where the card's last skills
 * act before the plant is taken off the grass.
 */
using Bullet.Entity;
using Engine.Core;
using FGUI;
using PlantBullet.Entity;
using Skill.Entity;
using static Plant.Entity.CardSkillRules;

namespace Plant.Entity.Plants;

/// <summary>
/// Plant kind 1004, the wall: it only stands in the way, looking worn as it loses health. Its card's skills
/// thicken it, make it explode or ready its card when eaten, make sun or shoot along its row.
/// </summary>
public sealed class Plant1004 : PlantEntity
{
    // The skills of its card that the card and this kind's bullets act on.
    public static readonly SkillCoordinate ThickerSkin = new(2, 0);
    public static readonly SkillCoordinate FreeCoolDownChance = new(2, 1);
    public static readonly SkillCoordinate CostCut = new(4, 0);
    public static readonly SkillCoordinate QuickerCoolDown = new(4, 1);
    public static readonly SkillCoordinate LastBlast = new(6, 0);
    public static readonly SkillCoordinate SunBasking = new(6, 1);
    public static readonly SkillCoordinate Armoured = new(8, 0);
    public static readonly SkillCoordinate CheaperStill = new(8, 1);
    public static readonly SkillCoordinate ReadyWhenEaten = new(10, 0);
    public static readonly SkillCoordinate Turret = new(10, 1);

    public const string EatPosition = "EatPosition";
    private const float TurretInterval = 1f;
    private const float TurretAttack = 50f;

    public GameObject eatEffectPrefab;
    public GameObject boomPrefab;
    public GameObject bulletPrefab;
    public float produceSunInterval;
    public float currentProduceSunInterval;
    public float attackInterval;
    public float currentAttackInterval;

    public override void InitBuild()
    {
        var card = Card(this);
        // The factors multiply: 1000 health with 1.5 and 2 becomes 1500, then 3000. CreatePlant
        // writes the record's health before it calls InitBuild, so building the template again
        // does not compound them.
        foreach (var at in new[] { ThickerSkin, Armoured })
        {
            if (Value1(card, at) is not { } factor) continue;
            maxHealth = (int)(factor * maxHealth);
            currentHealth = maxHealth;
        }
    }

    protected override void OnBeforeUpdate()
    {
        if (currentHealth <= 0 || maxHealth <= 0) return;
        var card = Card(this);
        if (Value1(card, SunBasking) is { } every) MakeSun(every);
        if (Has(card, Turret)) Shoot();
        ShowWear();
    }

    private void MakeSun(float every)
    {
        produceSunInterval = every;
        // A zero or negative interval must stop here, or the check below would pass on each frame
        // and pour out sun.
        if (produceSunInterval <= 0) return;
        currentProduceSunInterval += Time.DeltaTime;
        if (currentProduceSunInterval < produceSunInterval) return;
        currentProduceSunInterval = 0;
        var sun = SunManager.Instance?.sunPrefab;
        if (sun != null) SunHop.Spawn(sun, Transform.Position);
    }

    private void Shoot()
    {
        attackInterval = TurretInterval;
        // The turret runs on time alone and does not look for a zombie in the row.
        currentAttackInterval += Time.DeltaTime;
        if (currentAttackInterval < attackInterval) return;
        currentAttackInterval = 0;
        if (bulletPrefab == null) return;
        var bullet = Instantiate(bulletPrefab, Transform.Position).GetComponent<PlantBulletEntity>();
        if (bullet == null) return;
        bullet.attack = TurretAttack;
        bullet.effectRowIndex = rowIndex;
    }

    private void ShowWear()
    {
        // The cast keeps the fraction, which whole-number division would drop. With 1000 health,
        // 700 left shows Idle, 500 Idle_1 and 200 Idle_2.
        var left = (float)currentHealth / maxHealth;
        var look = left >= 0.66f ? "Idle" : left >= 0.33f ? "Idle_1" : "Idle_2";
        animator?.Play(look);
    }

    protected override void OnChangeHealth(int value)
    {
        // ChangeHealth calls this before it changes the health, so the killing bite shows its
        // effect too; healing and zero do not.
        if (value >= 0 || eatEffectPrefab == null) return;
        var at = Transform.Find(EatPosition) ?? Transform;
        Instantiate(eatEffectPrefab, at.Position);
    }

    protected override void OnDeath(bool noSound)
    {
        // A silent death is a removal without the wall's parting effects: no blast, and no readied
        // card.
        if (noSound) return;
        var card = Card(this);
        if (Value1(card, LastBlast) is { } blast && boomPrefab != null)
        {
            var boom = Instantiate(boomPrefab, Transform.Position).GetComponent<BulletEntity>();
            if (boom != null) boom.attack = blast;
        }
        if (Has(card, ReadyWhenEaten)) card.ReduceCoolDown(9999);
    }
}
