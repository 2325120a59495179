using Skill.Entity;

namespace Plant.Entity.Plants;

/// <summary>Plant kind 1008; its upgrades come from its card, and it acts every frame its condition holds.</summary>
public sealed class Plant1008 : PlantEntity
{
    // The skills of its card that the card and this kind's bullets act on.
    public static readonly SkillCoordinate CostCut = new(2, 0);
    public static readonly SkillCoordinate QuickerCoolDown = new(2, 1);
    public static readonly SkillCoordinate Aftershock = new(4, 0);
    public static readonly SkillCoordinate FreeCoolDownChance = new(4, 1);
    public static readonly SkillCoordinate WildHops = new(6, 0);
    public static readonly SkillCoordinate BigBurst = new(6, 1);
    public static readonly SkillCoordinate CheaperStill = new(8, 0);
    public static readonly SkillCoordinate StrongerAftershock = new(8, 1);
    public static readonly SkillCoordinate SunOrchard = new(10, 0);
    public static readonly SkillCoordinate Rebound = new(10, 1);

    public override void InitBuild() { }
}
