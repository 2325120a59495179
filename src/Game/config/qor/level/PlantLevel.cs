using System.Text.Json;

namespace cfg.qor.level;

/// <summary>The records of "qor_level_plantlevel" in file order.</summary>
public sealed class PlantLevel : ListTable<PlantLevelEntity>
{
    public const string FileName = "qor_level_plantlevel";

    public PlantLevel(JsonElement root) : base(root, PlantLevelEntity.DeserializePlantLevelEntity) { }
}
