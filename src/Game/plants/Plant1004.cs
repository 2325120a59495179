using Skill.Entity;

namespace Plant.Entity.Plants;

/// <summary>Plant kind 1004; its upgrades come from its card, and it acts every frame its condition holds.</summary>
public sealed class Plant1004 : PlantEntity
{
    // The skills of its card that the card and this kind's bullets act on.
    public static readonly SkillCoordinate FreeCoolDownChance = new(2, 1);
    public static readonly SkillCoordinate CostCut = new(4, 0);
    public static readonly SkillCoordinate QuickerCoolDown = new(4, 1);
    public static readonly SkillCoordinate CheaperStill = new(8, 1);

    public override void InitBuild() { }
}
