using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Routines;
using FGUI;
using PlantBullet.Entity;
using Skill.Entity;
using static Plant.Entity.CardSkillRules;
using static Plant.Entity.LevelledPlantRules;

namespace Plant.Entity.Plants;

/// <summary>
/// Plant kind 1003, the area bomb: it explodes once when its swell is through, then is gone. Its card's skills
/// make the blast stronger or bigger, turn it into a slow series of weak blasts, or leave sun behind.
/// </summary>
public sealed class Plant1003 : PlantEntity
{
    // The skills of its card that the card and this kind's bullets act on.
    public static readonly SkillCoordinate CostCut = new(2, 0);
    public static readonly SkillCoordinate QuickerCoolDown = new(2, 1);
    public static readonly SkillCoordinate StrongerBlast = new(4, 0);
    public static readonly SkillCoordinate FreeCoolDownChance = new(4, 1);
    public static readonly SkillCoordinate SlowBurn = new(6, 0);
    public static readonly SkillCoordinate WideBlast = new(6, 1);
    public static readonly SkillCoordinate CheaperStill = new(8, 0);
    public static readonly SkillCoordinate StrongestBlast = new(8, 1);
    public static readonly SkillCoordinate ReadyOnKill = new(10, 0);
    public static readonly SkillCoordinate SunBlast = new(10, 1);

    private const int MaxSuns = 100;
    private const float SlowBurnShare = 0.1f;

    public float attack = 1800f;
    public GameObject bulletPrefab;

    // The swell keeps playing while the bomb stands, and its end would come round again on every loop.
    private bool _exploded;

    public override void InitBuild() { }

    protected override void OnEffect() => PlayAnimator("Attack", Explode);

    private void Explode()
    {
        if (_exploded) return;
        _exploded = true;
        Log(this, "攻击");
        var card = Card(this);
        var a = BlastAttack();
        if (Has(card, SunBlast)) StartCoroutine("SunBoom");
        if (Has(card, SlowBurn))
        {
            StartCoroutine("SuperBoom");
            return;
        }
        var blast = Blast();
        if (blast != null && Has(card, WideBlast)) blast.Transform.LocalScale = new Vector3(2);
        PlantBulletEntity.SetAttack(blast, a);
        Death(true);
    }

    /// <summary>The blast's damage: the stronger skill replaces the weaker one.</summary>
    private float BlastAttack()
    {
        var card = Card(this);
        return attack * (Value1(card, StrongestBlast) ?? Value1(card, StrongerBlast) ?? 1);
    }

    private GameObject Blast() => bulletPrefab == null ? null : Instantiate(bulletPrefab, Transform.Position);

    private IEnumerator SunBoom()
    {
        var sun = SunManager.Instance?.sunPrefab;
        if (sun == null) yield break;
        for (var i = 0; i < MaxSuns; i++)
        {
            Instantiate(sun, Transform.Position);
            yield return new WaitForSeconds(1);
        }
    }

    private IEnumerator SuperBoom()
    {
        var a = BlastAttack();
        var count = Value1(Card(this), SlowBurn) ?? 0;
        for (var i = 0; i < count; i++)
        {
            PlantBulletEntity.SetAttack(Blast(), a * SlowBurnShare);
            yield return new WaitForSeconds(1);
        }
        Death(true);
    }
}
