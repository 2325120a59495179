using Skill.Entity;

namespace Plant.Entity.Plants;

/// <summary>Plant kind 1003; its upgrades come from its card, and it acts every frame its condition holds.</summary>
public sealed class Plant1003 : PlantEntity
{
    // The skills of its card that the card and this kind's bullets act on.
    public static readonly SkillCoordinate CostCut = new(2, 0);
    public static readonly SkillCoordinate QuickerCoolDown = new(2, 1);
    public static readonly SkillCoordinate FreeCoolDownChance = new(4, 1);
    public static readonly SkillCoordinate CheaperStill = new(8, 0);
    public static readonly SkillCoordinate ReadyOnKill = new(10, 0);

    public override void InitBuild() { }
}
