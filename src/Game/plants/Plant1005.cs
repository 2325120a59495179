/*
 * Adds sun drops and bullet set-up to the leap and crush that CrusherPlant runs through its hooks.
 * BeforeLeap stores the card, BeforeCrush uses it to count the suns, and SetUp passes the three
 * direction flags to the crush bullet.
 */
using CardSlot;
using FGUI;
using PlantBullet.Entity;
using PlantBullet.Entity.Bullets;
using Skill.Entity;
using static Plant.Entity.CardSkillRules;

namespace Plant.Entity.Plants;

/// <summary>Plant kind 1005, the leaping crusher; its card's skills also make it drop sun as it lands.</summary>
public sealed class Plant1005 : CrusherPlant
{
    // The skills of its card that the card and this kind's bullets act on.
    public static readonly SkillCoordinate CostCut = new(2, 0);
    public static readonly SkillCoordinate QuickerCoolDown = new(2, 1);
    public static readonly SkillCoordinate SunOnLanding = new(4, 0);
    public static readonly SkillCoordinate CoolDownOnKill = new(4, 1);
    public static readonly SkillCoordinate LeapSeries = new(6, 0);
    public static readonly SkillCoordinate LeapVolley = new(6, 1);
    public static readonly SkillCoordinate SunsOnLanding = new(8, 0);
    public static readonly SkillCoordinate QuickestCoolDown = new(8, 1);
    public static readonly SkillCoordinate LeapAgain = new(10, 0);
    public static readonly SkillCoordinate BurstLanding = new(10, 1);

    /// <summary>
    /// Null until BeforeLeap has run, so that hook must come before BeforeCrush, which reads the
    /// card from here.
    /// </summary>
    private CardEntity _card;

    protected override void BeforeLeap() => _card = Card(this);

    protected override void BeforeCrush()
    {
        // The two skills add up: 1 sun for the first, 3 for the second, 4 with both.
        var suns = (Has(_card, SunOnLanding) ? 1 : 0) + (Has(_card, SunsOnLanding) ? 3 : 0);
        var sun = SunManager.Instance?.sunPrefab;
        if (sun == null) return;
        for (var i = 0; i < suns; i++) SunHop.Spawn(sun, Transform.Position);
    }

    protected override void SetUp(PlantBulletEntity bullet, bool left, bool right, bool middle)
    {
        // A null bullet or one of another kind fails this test and is left as it came.
        if (bullet is not PlantBullet3 crush) return;
        (crush.left, crush.right, crush.middle) = (left, right, middle);
    }
}
