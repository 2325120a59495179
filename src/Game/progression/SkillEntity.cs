using cfg;

namespace Skill.Entity;

/// <summary>One skill offered at a level: its values and, for super skills, its cooldown.</summary>
public sealed class SkillEntity
{
    public int level;
    public string name;
    public int index;
    public string simpleDesc;
    public string minuteDesc;

    /// <summary>The player can fire it by clicking its plant (level-6 plant skills).</summary>
    public bool canUse;
    public float defaultCoolDown;
    public float coolDown;
    public float currentCoolDown;
    public bool isCoolDown;
    public float value1;
    public float value2;
    public float value3;

    /// <summary>The plant that owns this copy; null for card skills and the table copies.</summary>
    public Plant.Entity.PlantEntity plant;

    public static SkillEntity CreateSkillEntity(CardSkillEntity cardSkillEntity) => FromRow(cardSkillEntity, false);

    public static SkillEntity CreateSkillEntity(PlantSkillEntity plantSkillEntity) =>
        FromRow(plantSkillEntity, plantSkillEntity.Level == SkillCoordinate.SuperLevel);

    private static SkillEntity FromRow(SkillRowRecord row, bool canUse) => new()
    {
        level = row.Level,
        name = row.Name,
        index = row.Index,
        simpleDesc = row.SimpleDesc,
        minuteDesc = row.MinuteDesc,
        canUse = canUse,
        defaultCoolDown = row.CoolDown,
        coolDown = row.CoolDown,
        value1 = row.Value1,
        value2 = row.Value2,
        value3 = row.Value3,
    };

    /// <summary>Starts the cooldown; a skill whose cooldown is 0 or less never cools down.</summary>
    public void StartCoolDown()
    {
        if (coolDown <= 0) return;
        currentCoolDown = coolDown;
        isCoolDown = true;
    }

    /// <summary>Counts the cooldown down by <paramref name="time"/> seconds; at its end the owning plant shows it is ready.</summary>
    public void ReduceCoolDown(float time)
    {
        if (!isCoolDown) return;
        currentCoolDown -= time;
        if (currentCoolDown > 0) return;
        plant?.CoolDownEndHandle();
        currentCoolDown = 0;
        isCoolDown = false;
    }

    public bool IsAvailable() => !isCoolDown;

    public bool IsSkill(int level, int index) => this.level == level && this.index == index;

    /// <summary>Whether <paramref name="skill"/> is the skill offered at <paramref name="at"/>.</summary>
    public static bool IsSkill(SkillEntity skill, SkillCoordinate at) => skill != null && skill.IsSkill(at.Level, at.Index);

    /// <summary>A shallow copy, so the owner's cooldown is its own.</summary>
    public SkillEntity Clone() => (SkillEntity)MemberwiseClone();
}
