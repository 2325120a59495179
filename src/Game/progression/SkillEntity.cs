namespace Skill.Entity;

/// <summary>One chosen skill: the level it was chosen at, which of the offered skills it was, and its values.</summary>
public sealed class SkillEntity
{
    public int level;
    public string name;
    public int index;
    public string simpleDesc;
    public string minuteDesc;
    public float value1;
    public float value2;
    public float value3;

    /// <summary>The player can fire it by clicking its plant (level-6 plant skills).</summary>
    public bool canUse;
    public float defaultCoolDown;
    public float coolDown;
    public float currentCoolDown;
    public bool isCoolDown;

    /// <summary>The plant that owns this copy; null for card skills and the table copies.</summary>
    public Plant.Entity.PlantEntity plant;

    /// <summary>Whether <paramref name="skill"/> is the skill offered at <paramref name="at"/>.</summary>
    public static bool IsSkill(SkillEntity skill, SkillCoordinate at) =>
        skill != null && skill.level == at.Level && skill.index == at.Index;

    /// <summary>A shallow copy, so the owner's cooldown is its own.</summary>
    public SkillEntity Clone() => (SkillEntity)MemberwiseClone();
}
