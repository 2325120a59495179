namespace Skill.Entity;

/// <summary>
/// Where a skill sits among the offers: the level it is offered at and which of that level's skills it is.
/// Owners keep one chosen skill per level, so a coordinate finds at most one skill of an owner.
/// </summary>
public readonly record struct SkillCoordinate(int Level, int Index)
{
    /// <summary>The level whose skill is the super skill; its index selects super skill 0 or 1.</summary>
    public const int SuperLevel = 6;

    /// <summary>The owner's skill at this coordinate; null when it chose another skill at this level, or none.</summary>
    public SkillEntity In(Dictionary<int, SkillEntity> skillDic) =>
        skillDic.TryGetValue(Level, out var skill) && skill.index == Index ? skill : null;

    public static SkillCoordinate Of(SkillEntity skill) => new(skill.level, skill.index);
}
