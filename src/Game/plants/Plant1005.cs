using Skill.Entity;

namespace Plant.Entity.Plants;

/// <summary>Plant kind 1005; its upgrades come from its card, and it acts every frame its condition holds.</summary>
public sealed class Plant1005 : PlantEntity
{
    // The skills of its card that the card and this kind's bullets act on.
    public static readonly SkillCoordinate CostCut = new(2, 0);
    public static readonly SkillCoordinate QuickerCoolDown = new(2, 1);
    public static readonly SkillCoordinate CoolDownOnKill = new(4, 1);
    public static readonly SkillCoordinate LeapSeries = new(6, 0);
    public static readonly SkillCoordinate LeapVolley = new(6, 1);
    public static readonly SkillCoordinate QuickestCoolDown = new(8, 1);
    public static readonly SkillCoordinate LeapAgain = new(10, 0);
    public static readonly SkillCoordinate BurstLanding = new(10, 1);

    public override void InitBuild() { }
}
