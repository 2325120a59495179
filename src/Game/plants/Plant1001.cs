/*
 * Drops suns from an interval timer that starts half full and that speed-up skills push forward
 * each update. Each effect run plays the animation and schedules one to three delayed drops, whose
 * worth depends on the plant's skills. Levelling up replaces the interval, two skills raise health
 * once when picked, and the super skill either fires a bullet for sun or drops a burst of suns.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Routines;
using FGUI;
using Skill.Entity;
using static Plant.Entity.LevelledPlantRules;

namespace Plant.Entity.Plants;

/// <summary>Plant kind 1001, the sun maker: its first sun comes after half an interval.</summary>
public sealed class Plant1001 : PlantEntity
{
    private static readonly Vector3 SuperBulletStart = new(-3.5f, -1, 0);
    private static readonly SkillCoordinate SunChance = new(2, 1);
    private static readonly SkillCoordinate RicherSun = new(4, 0);
    private static readonly SkillCoordinate ThickLeaves = new(4, 1);
    private static readonly SkillCoordinate RichestSun = new(8, 1);
    private static readonly SkillCoordinate SureExtraSun = new(10, 0);
    private static readonly SkillCoordinate AncientLeaves = new(10, 1);

    public float produceInterval = 24f;
    public GameObject sunPrefab;
    public GameObject superBulletPrefab;

    public override void InitBuild()
    {
        if (SunManager.Instance != null) sunPrefab = SunManager.Instance.sunPrefab;
        intervalTime = produceInterval;
        // With the default 24 s the timer starts at 12, leaving 12 s to the first sun.
        currentIntervalTime = produceInterval / 2f;
    }

    protected override void OnBeforeUpdate() => SpeedUp(this);

    protected override void OnEffect()
    {
        PlayAnimator("Produce", null);
        Invoke("ProduceSun1", 0.3f);
        // A chance of 0.25 passes for about a quarter of the draws; the extra sun is a separate
        // drop, so it also gets the richer-sun bonuses.
        if (Value1(this, SunChance) is { } chance && chance >= Rng.Range(0f, 1f)) Invoke("ProduceSun1", 0.3f);
        if (HasSkill(SureExtraSun)) Invoke("ProduceSun1", 0.3f);
    }

    /// <summary>
    /// Invoked through its name as a string, so a rename must change those strings too.
    /// </summary>
    private void ProduceSun1()
    {
        if (sunPrefab == null) return;
        var sun = FGUI.SunHop.Spawn(sunPrefab, Transform.Position).GetComponent<SunController>();
        if (sun != null)
        {
            if (Value1(this, RicherSun) is { } more) sun.value += (int)more;
            if (Value1(this, RichestSun) is { } most) sun.value += (int)most;
        }
        Log(this, "生产阳光");
    }

    public override void OnLevelUp()
    {
        if (plantLevelEntity == null) return;
        intervalTime = plantLevelEntity.Value1;
        // Progress made under the old interval is dropped: a new interval of 20 s restarts the
        // timer at 10.
        currentIntervalTime = intervalTime / 2f;
    }

    public override void OnSelectedSkill(SkillEntity skillEntity)
    {
        if (!SkillEntity.IsSkill(skillEntity, ThickLeaves) && !SkillEntity.IsSkill(skillEntity, AncientLeaves)) return;
        // Here value1 is a factor, cut to a whole number; the refill below also heals earlier
        // damage.
        maxHealth *= (int)skillEntity.value1;
        currentHealth = maxHealth;
    }

    protected override void OnAfterUseSuperSkill(SkillEntity superSkill) =>
        StartCoroutine(superSkill.index == 0 ? "SuperSkill0" : "SuperSkill1");

    private IEnumerator SuperSkill0()
    {
        PlayAnimator("Produce", null);
        SunManager.Instance?.ChangeSun(-50);
        yield return new WaitForSeconds(0.3f);
        if (superBulletPrefab == null) yield break;
        var bullet = Instantiate(superBulletPrefab, SuperBulletStart);
        // Attack grows with level: level 3 gives 90.
        PlantBullet.Entity.PlantBulletEntity.SetAttack(bullet, level * 30);
    }

    private IEnumerator SuperSkill1()
    {
        PlayAnimator("Produce", null);
        for (var i = 0; i < level; i++)
        {
            // Drops overlap because the loop waits less than the delay: at level 3 they come at
            // about 0.3, 0.4 and 0.5 s.
            Invoke("ProduceSun1", 0.3f);
            yield return new WaitForSeconds(0.1f);
        }
    }
}
