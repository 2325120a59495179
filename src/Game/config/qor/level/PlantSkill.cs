using System.Text.Json;

namespace cfg.qor.level;

/// <summary>The records of "qor_level_plantskill" in file order.</summary>
public sealed class PlantSkill : ListTable<PlantSkillEntity>
{
    public const string FileName = "qor_level_plantskill";

    public PlantSkill(JsonElement root) : base(root, PlantSkillEntity.DeserializePlantSkillEntity) { }
}
