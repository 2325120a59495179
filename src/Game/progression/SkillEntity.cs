namespace Skill.Entity;

/// <summary>One chosen skill: the level it was chosen at, which of the offered skills it was, and its values.</summary>
public sealed class SkillEntity
{
    public int level;
    public int index;
    public float value1;
    public float value2;
    public float value3;

    /// <summary>The player can fire it by clicking its plant (level-6 plant skills).</summary>
    public bool canUse;
    public float defaultCoolDown;
    public float coolDown;
    public float currentCoolDown;
    public bool isCoolDown;

    /// <summary>Whether <paramref name="skill"/> is the skill offered at <paramref name="level"/> under <paramref name="index"/>.</summary>
    public static bool IsSkill(SkillEntity skill, int level, int index) =>
        skill != null && skill.level == level && skill.index == index;
}
